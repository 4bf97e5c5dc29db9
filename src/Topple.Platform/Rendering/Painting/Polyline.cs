using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>A stroke of the given width through a list of points, with round joins and ends.</summary>
public sealed class Polyline : Shape
{
    private readonly Vector2[] points;
    private readonly float width;

    public Polyline(IEnumerable<Vector2> points, float width)
    {
        this.points = [.. points];
        if (this.points.Length == 0)
        {
            throw new ArgumentException("A stroke needs at least one point.", nameof(points));
        }

        this.width = width;
        Bounds = Bounds.Of(this.points).Expand(width / 2);
    }

    public override Bounds Bounds { get; }

    public override float Distance(Vector2 point)
    {
        var best = Vector2.Distance(point, points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            best = MathF.Min(best, Capsule.DistanceToSegment(point, points[i - 1], points[i]));
        }

        return best - (width / 2);
    }
}
