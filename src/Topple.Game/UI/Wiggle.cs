using System.Numerics;
using Topple.Platform.Scenes;

namespace Topple.Game.UI;

/// <summary>Rocks its object from side to side for a moment and dying away, as a lock does that refuses to open.</summary>
public sealed class Wiggle : Component
{
    /// <summary>The widest swing, in degrees either way.</summary>
    public float degrees = 14;

    public float seconds = 0.45f;

    public float swingsPerSecond = 9;

    private float left;

    public bool IsWiggling => left > 0;

    public void Play() => left = seconds;

    protected override void Update()
    {
        if (left <= 0)
        {
            return;
        }

        left = MathF.Max(0, left - Engine.Time.UnscaledDeltaTime);
        var fade = left / seconds;
        var angle = degrees * fade * MathF.Sin((seconds - left) * swingsPerSecond * MathF.Tau);
        GameObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
    }
}
