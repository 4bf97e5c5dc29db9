using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>A stroke of the given width through a list of points, with round joins and ends.</summary>
public sealed class Polyline : Shape
{
    /// <summary>Segments are grouped in runs this long, each with a circle round it, so far runs are skipped whole.</summary>
    private const int RunLength = 8;

    private readonly Vector2[] points;
    private readonly (Vector2 Center, float Radius)[] runs;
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
        runs = new (Vector2, float)[((this.points.Length - 2) / RunLength) + 1];
        for (var r = 0; r < runs.Length; r++)
        {
            var run = this.points.AsSpan(r * RunLength, Math.Min(RunLength + 1, this.points.Length - (r * RunLength)));
            var center = Bounds.Of(run.ToArray()).Center;
            var radius = 0f;
            foreach (var p in run)
            {
                radius = MathF.Max(radius, Vector2.Distance(p, center));
            }

            runs[r] = (center, radius);
        }
    }

    public override Bounds Bounds { get; }

    public override float Distance(Vector2 point)
    {
        // Every segment of a run lies inside its circle, so the nearest circle's far side bounds the answer and
        // only runs whose near side comes closer need their segments measured.
        Span<float> toCenter = runs.Length <= 256 ? stackalloc float[runs.Length] : new float[runs.Length];
        var best = float.MaxValue;
        for (var r = 0; r < runs.Length; r++)
        {
            toCenter[r] = Vector2.Distance(point, runs[r].Center);
            best = MathF.Min(best, toCenter[r] + runs[r].Radius);
        }

        best = MathF.Min(best, Vector2.Distance(point, points[0]));
        for (var r = 0; r < runs.Length; r++)
        {
            if (toCenter[r] - runs[r].Radius >= best)
            {
                continue;
            }

            var end = Math.Min(points.Length, ((r + 1) * RunLength) + 1);
            for (var i = (r * RunLength) + 1; i < end; i++)
            {
                best = MathF.Min(best, Capsule.DistanceToSegment(point, points[i - 1], points[i]));
            }
        }

        return best - (width / 2);
    }
}
