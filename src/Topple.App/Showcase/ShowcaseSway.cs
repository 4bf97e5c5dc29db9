using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.App.Showcase;

/// <summary>
/// Rocks every piece of the field a few degrees back and forth in a wave that runs along the rows, so the
/// "showcase-wave" scene measures a field in motion: every transform and the shadow map change each frame. The
/// camera glides in as it does when a round's pieces start to fall.
/// </summary>
public sealed class ShowcaseSway : Component
{
    public float amplitudeDegrees = 6f;

    public float wavesPerSecond = 0.8f;

    private (GameObject Piece, Quaternion Upright, float Phase)[] pieces = [];

    protected override void Start()
    {
        pieces = [.. GameObject.Children.Select(p => (p, p.LocalRotation, p.LocalPosition.Z * 2.5f))];
        Engine.FindFirst<CameraRigAnimator>()?.SetTrigger(CameraRigAnimator.MoveTrigger);
    }

    protected override void Update()
    {
        var t = (float)Engine.Time.Time * wavesPerSecond * 2f * MathF.PI;
        var amplitude = amplitudeDegrees * MathF.PI / 180f;
        foreach (var (piece, upright, phase) in pieces)
        {
            piece.LocalRotation = upright * Quaternion.CreateFromAxisAngle(Vector3.UnitX, amplitude * MathF.Sin(t - phase));
        }
    }
}
