using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>A line from one point to another with round ends: a stroke of the given width.</summary>
public sealed class Capsule(Vector2 from, Vector2 to, float width) : Shape
{
    public override float Distance(Vector2 point) => DistanceToSegment(point, from, to) - (width / 2);

    public override Bounds Bounds => new Bounds(Vector2.Min(from, to), Vector2.Max(from, to)).Expand(width / 2);

    internal static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + (ab * t));
    }
}
