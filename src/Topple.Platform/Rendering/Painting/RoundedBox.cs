using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>A rectangle with rounded corners (a plain one for a radius of 0).</summary>
public sealed class RoundedBox : Shape
{
    private readonly Vector2 center;
    private readonly Vector2 halfSize;
    private readonly float radius;

    public RoundedBox(Vector2 center, Vector2 halfSize, float radius)
    {
        this.center = center;
        this.halfSize = halfSize;
        this.radius = MathF.Min(radius, MathF.Min(halfSize.X, halfSize.Y));
    }

    /// <summary>The box filling the rectangle from (x, y) with the given size.</summary>
    public static RoundedBox FromRect(float x, float y, float width, float height, float radius) =>
        new(new Vector2(x + (width / 2), y + (height / 2)), new Vector2(width / 2, height / 2), radius);

    public override float Distance(Vector2 point)
    {
        var q = Vector2.Abs(point - center) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public override Bounds Bounds => Bounds.Around(center, halfSize);
}
