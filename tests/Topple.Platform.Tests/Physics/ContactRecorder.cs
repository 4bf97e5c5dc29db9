namespace Topple.Platform.Tests.Physics;

/// <summary>Remembers every object its own object started touching, in order.</summary>
internal sealed class ContactRecorder : Component
{
    public List<GameObject> Touched { get; } = [];

    protected internal override void OnContactBegin(GameObject other) => Touched.Add(other);
}
