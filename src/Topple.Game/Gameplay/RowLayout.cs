using System.Numerics;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.Game.Gameplay;

/// <summary>
/// The row of dominoes a path becomes: the evenly spaced points with an open path's tail made to end exactly on
/// its last anchor, the pieces that stand on them and the row's end pieces. Pure, so the spawner, the content
/// linter and the level thumbnails share one answer.
/// </summary>
public sealed class RowLayout
{
    /// <summary>The fewest sampled points an open path needs for its tail to be repaired.</summary>
    public const int MinOpenPathPoints = 3;

    /// <summary>Pieces closer to each other than this share of the spacing would stand on top of one another.</summary>
    private const float MinClosingGap = 0.8f;

    /// <summary>A tail gap wider than this share of the spacing gets a piece of its own in the middle.</summary>
    private const float MaxTailGap = 1.65f;

    private RowLayout(List<Vector2> points, List<DominoStand> stands, List<RowEnd> ends)
    {
        Points = points;
        Stands = stands;
        Ends = ends;
    }

    /// <summary>The sampled points after the tail repair, including a last point that gets no piece.</summary>
    public IReadOnlyList<Vector2> Points { get; }

    /// <summary>One entry per piece, in row order.</summary>
    public IReadOnlyList<DominoStand> Stands { get; }

    /// <summary>The row's end pieces in the order the field lists them: the first piece, then the last.</summary>
    public IReadOnlyList<RowEnd> Ends { get; }

    /// <summary>
    /// Lays out the row of <paramref name="path"/>. An open path must be long enough to yield at least three
    /// sampled points (about two spacings), or its tail cannot be repaired.
    /// </summary>
    public static RowLayout Of(Path path, float spacing, float resolution)
    {
        var points = path.CalculateEvenlySpacedPoints(spacing, resolution);
        if (!path.IsClosed)
        {
            RepairTail(points, path[path.NumPoints - 1], spacing);
        }

        var stands = new List<DominoStand>(points.Count);
        var ends = new List<RowEnd>(2);
        var last = points.Count - 1;
        for (var i = 0; i < points.Count; i++)
        {
            // The walk of a closed path (or an open one that returns to its start) ends next to the first piece.
            if (i == last && Vector2.Distance(points[0], points[i]) < spacing * MinClosingGap)
            {
                break;
            }

            var direction = Vector2.Zero;
            if (i >= 1)
            {
                direction += points[i] - points[i - 1];
            }

            if (i != last)
            {
                direction += points[i + 1] - points[i];
            }

            stands.Add(new DominoStand(points[i], direction));
            if (i == 1)
            {
                ends.Add(new RowEnd(0, 1));
            }
            else if (i == last)
            {
                ends.Add(new RowEnd(i, i - 1));
            }
        }

        return new RowLayout(points, stands, ends);
    }

    private static void RepairTail(List<Vector2> points, Vector2 lastAnchor, float spacing)
    {
        if (points.Count < MinOpenPathPoints)
        {
            throw new ArgumentException(
                $"An open path must be at least about two spacings long ({2 * spacing} units); this one yields {points.Count} point(s) at spacing {spacing}.");
        }

        var last = points.Count - 1;
        points[last] = lastAnchor;
        if (Vector2.Distance(points[last - 1], points[last]) > spacing * MaxTailGap)
        {
            points.Insert(last, (points[last - 1] + points[last]) * 0.5f);
        }
        else
        {
            points[last - 1] = (points[last - 2] + points[last]) * 0.5f;
        }
    }
}
