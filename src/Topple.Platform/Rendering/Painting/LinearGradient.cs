using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>A colour blend along the line from one point to another; beyond the ends the end colours hold.</summary>
public sealed class LinearGradient : Paint
{
    private readonly Vector2 from;
    private readonly Vector2 direction;
    private readonly Color start;
    private readonly Color end;

    public LinearGradient(Vector2 from, Vector2 to, Color start, Color end)
    {
        this.from = from;
        var along = to - from;
        direction = along.LengthSquared() > 0 ? along / along.LengthSquared() : Vector2.Zero;
        this.start = start;
        this.end = end;
    }

    /// <summary>A top-to-bottom blend between two heights of the picture.</summary>
    public static LinearGradient Vertical(float top, float bottom, Color topColor, Color bottomColor) =>
        new(new Vector2(0, top), new Vector2(0, bottom), topColor, bottomColor);

    public override Color At(Vector2 point) =>
        Color.Lerp(start, end, Math.Clamp(Vector2.Dot(point - from, direction), 0f, 1f));
}
