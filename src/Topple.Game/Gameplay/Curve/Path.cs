using System.Numerics;
using Topple.Platform.Scenes;

namespace Topple.Game.Gameplay.Curve;

/// <summary>
/// A chain of cubic bezier segments in the level plane (x is world x, y is world z). Anchors and controls
/// alternate in <see cref="Points"/>: anchor, control, control, anchor, ... so anchor k sits at index 3k.
/// An open path of n anchors holds 3n − 2 points; a closed one holds 3n, the last two being the controls
/// of the segment that returns to point 0. The game only samples paths; the editing operations serve the
/// authoring tools and keep that layout intact.
/// </summary>
public sealed partial class Path : IInstanceCopy
{
    private const float UnitEpsilon = 0.00001f;

    /// <summary>
    /// The most samples a segment gets. A segment on any platform needs a few hundred at most; the bound keeps an
    /// absurdly long one from taking minutes, and keeps the count a positive whole number for any length.
    /// </summary>
    private const float MaxDivisions = 100_000f;

    private readonly List<Vector2> points;
    private bool isClosed;
    private bool autoSetControlPoints;

    /// <summary>One open segment two units long around <paramref name="centre"/>, its controls set diagonally.</summary>
    public Path(Vector2 centre)
    {
        points =
        [
            centre + new Vector2(-1, 0),
            centre + new Vector2(-0.5f, 0.5f),
            centre + new Vector2(0.5f, -0.5f),
            centre + new Vector2(1, 0),
        ];
    }

    /// <summary>A path from authored points; they must follow the anchor/control layout of an open or closed path.</summary>
    public Path(IEnumerable<Vector2> points, bool isClosed)
    {
        this.points = [.. points];
        this.isClosed = isClosed;
        if (ExpectedLayoutError(this.points.Count, isClosed) is { } error)
        {
            throw new ArgumentException(error, nameof(points));
        }
    }

    private Path(Path source)
    {
        points = [.. source.points];
        isClosed = source.isClosed;
        autoSetControlPoints = source.autoSetControlPoints;
    }

    public IReadOnlyList<Vector2> Points => points;

    public int NumPoints => points.Count;

    /// <summary>An open path of n anchors has n − 1 segments, a closed one n.</summary>
    public int NumSegments => points.Count / 3;

    public Vector2 this[int i] => points[i];

    /// <summary>
    /// Null when <paramref name="count"/> points make a path of at least one segment, otherwise what is wrong.
    /// </summary>
    public static string? ExpectedLayoutError(int count, bool closed)
    {
        if (closed)
        {
            return count >= 6 && count % 3 == 0
                ? null
                : $"a closed path holds 3 points per anchor (anchor, control, control) and at least 2 anchors; found {count} points";
        }

        return count >= 4 && count % 3 == 1
            ? null
            : $"an open path holds 3n - 2 points for n anchors (anchor, control, control, ..., anchor) and at least 2 anchors; found {count} points";
    }

    /// <summary>Wraps an index one step past either end of the point list.</summary>
    public int LoopIndex(int i) => (i + points.Count) % points.Count;

    /// <summary>The four points of segment <paramref name="i"/>; the last segment of a closed path ends at point 0.</summary>
    public Vector2[] GetPointsInSegment(int i) =>
        [points[i * 3], points[(i * 3) + 1], points[(i * 3) + 2], points[LoopIndex((i * 3) + 3)]];

    /// <summary>
    /// Walks the whole path once and drops a point every <paramref name="spacing"/> units of arc length,
    /// starting with the first anchor. The leftover at the end of an open path (less than a spacing) is dropped;
    /// on a closed path the walk returns to point 0, so the last point lies within a spacing of the first.
    /// <paramref name="resolution"/> sets how finely each segment is sampled (ten samples per unit of length at 1).
    /// </summary>
    public List<Vector2> CalculateEvenlySpacedPoints(float spacing, float resolution = 1f)
    {
        // Zero or negative values would never finish the walk.
        if (!(spacing > 0) || !float.IsFinite(spacing))
        {
            throw new ArgumentOutOfRangeException(nameof(spacing), spacing, "The spacing must be a positive number.");
        }

        if (!(resolution > 0) || !float.IsFinite(resolution))
        {
            throw new ArgumentOutOfRangeException(nameof(resolution), resolution, "The resolution must be a positive number.");
        }

        var evenlySpaced = new List<Vector2> { points[0] };
        var previous = points[0];
        var carried = 0f;
        for (var s = 0; s < NumSegments; s++)
        {
            var p = GetPointsInSegment(s);
            var controlNetLength = Vector2.Distance(p[0], p[1]) + Vector2.Distance(p[1], p[2]) + Vector2.Distance(p[2], p[3]);
            var estimatedLength = Vector2.Distance(p[0], p[3]) + (controlNetLength / 2f);
            var divisions = Divisions(estimatedLength, resolution);
            var step = 1f / divisions;
            var t = 0f;
            while (t <= 1f)
            {
                t += step;
                var onCurve = Bezier.EvaluateCubic(p[0], p[1], p[2], p[3], t);
                carried += Vector2.Distance(previous, onCurve);
                while (carried >= spacing)
                {
                    var overshoot = carried - spacing;
                    var newPoint = onCurve + (Unit(previous - onCurve) * overshoot);
                    evenlySpaced.Add(newPoint);
                    carried = overshoot;
                    previous = newPoint;
                }

                previous = onCurve;
            }
        }

        return evenlySpaced;
    }

    /// <summary>A copied path creator owns its own path.</summary>
    public object CopyForInstance() => new Path(this);

    /// <summary>Samples of a segment: its estimated length × resolution × 10, rounded up, within 0 and the bound.</summary>
    private static int Divisions(float estimatedLength, float resolution)
    {
        var wanted = MathF.Ceiling(estimatedLength * resolution * 10f);
        return wanted <= MaxDivisions ? (int)wanted : (int)MaxDivisions;
    }

    private static Vector2 Unit(Vector2 v)
    {
        var length = v.Length();
        return length > UnitEpsilon ? v / length : Vector2.Zero;
    }
}
