using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>A closed polygon, convex or not, with its corners in either winding order.</summary>
public sealed class Polygon : Shape
{
    private readonly Vector2[] corners;

    public Polygon(IEnumerable<Vector2> corners)
    {
        this.corners = [.. corners];
        if (this.corners.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three corners.", nameof(corners));
        }

        Bounds = Bounds.Of(this.corners);
    }

    public override Bounds Bounds { get; }

    /// <summary>
    /// A convex polygon with every corner rounded by a radius, keeping its outline where the edges run straight:
    /// the edges move inwards by the radius and the smaller polygon grows back round.
    /// </summary>
    public static Shape Rounded(IReadOnlyList<Vector2> convexCorners, float radius)
    {
        var n = convexCorners.Count;
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = convexCorners[i];
            var b = convexCorners[(i + 1) % n];
            area += (a.X * b.Y) - (b.X * a.Y);
        }

        var inward = area > 0 ? 1f : -1f;
        var inner = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var previous = convexCorners[(i + n - 1) % n];
            var corner = convexCorners[i];
            var next = convexCorners[(i + 1) % n];
            var d1 = Vector2.Normalize(corner - previous);
            var d2 = Vector2.Normalize(next - corner);
            var n1 = inward * new Vector2(-d1.Y, d1.X);
            var n2 = inward * new Vector2(-d2.Y, d2.X);

            // The corner moves along its bisector far enough that both neighbouring edges move by the radius.
            var bisector = Vector2.Normalize(n1 + n2);
            inner[i] = corner + (bisector * (radius / Vector2.Dot(bisector, n1)));
        }

        return new Polygon(inner).Expand(radius);
    }

    public override float Distance(Vector2 point)
    {
        var v = corners;
        var nearest = Vector2.DistanceSquared(point, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var edge = v[j] - v[i];
            var w = point - v[i];
            var t = Math.Clamp(Vector2.Dot(w, edge) / edge.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, (w - (edge * t)).LengthSquared());

            // Count edge crossings of a ray to the right: an odd count means the point is inside.
            var above = point.Y >= v[i].Y;
            var below = point.Y < v[j].Y;
            var left = (edge.X * w.Y) > (edge.Y * w.X);
            if ((above && below && left) || (!above && !below && !left))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(nearest);
    }
}
