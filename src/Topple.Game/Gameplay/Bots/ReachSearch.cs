using System.Numerics;
using Topple.Game.Foundation;

namespace Topple.Game.Gameplay.Bots;

/// <summary>
/// Which pieces stand within a radius of one another, found in one pass over a grid of cells, and which of those
/// pairs stand so near the radius that the slightest move could take them into reach or out of it: the pairs
/// whose distance lies within a margin of the radius, the only ones whose answer pieces moving less than half the
/// margin can change.
/// </summary>
internal static class ReachSearch
{
    /// <summary>The most cells the grid of pieces is made of; a sparser field gets larger cells.</summary>
    private const long MaxCells = 1 << 22;

    /// <summary>
    /// Every piece's pieces in reach, in field order (those of piece i are List[Start[i]] up to List[Start[i + 1]]),
    /// and the pairs within the margin of the radius.
    /// </summary>
    public static (int[] Start, int[] List, NearPair[] Near) Find(Vector3[] positions, float radius, float margin)
    {
        var n = positions.Length;
        var (cellStart, inCells, grid, cellOf) = Sort(positions, radius + margin);
        var examinedReach = (radius + margin) * (radius + margin) * 1.01f;
        var degree = new int[n + 1];
        var pairs = new List<(int Lower, int Higher)>(n * 8);
        var near = new List<NearPair>();
        for (var i = 0; i < n; i++)
        {
            var at = positions[i];
            var (x, y, z) = grid.Coordinates(cellOf[i]);
            for (var cz = Math.Max(0, z - 1); cz <= Math.Min(grid.Depth - 1, z + 1); cz++)
            {
                for (var cy = Math.Max(0, y - 1); cy <= Math.Min(grid.Height - 1, y + 1); cy++)
                {
                    var row = grid.Index(0, cy, cz);
                    var from = cellStart[row + Math.Max(0, x - 1)];
                    var to = cellStart[row + Math.Min(grid.Width - 1, x + 1) + 1];
                    for (var k = from; k < to; k++)
                    {
                        // Each pair once, from its lower piece; pieces clearly out of reach go without the exact distance.
                        var d = inCells[k];
                        if (d <= i || Vector3.DistanceSquared(at, positions[d]) >= examinedReach)
                        {
                            continue;
                        }

                        var distance = Instruments.GetDistance(at, positions[d]);
                        var inReach = distance < radius;
                        if (inReach)
                        {
                            pairs.Add((i, d));
                            degree[i + 1]++;
                            degree[d + 1]++;
                        }

                        if (MathF.Abs(distance - radius) <= margin)
                        {
                            near.Add(new NearPair(i, d, inReach));
                        }
                    }
                }
            }
        }

        var (start, list) = Lay(n, degree, pairs);
        return (start, list, [.. near]);
    }

    /// <summary>
    /// The pairs laid out as every piece's list in field order, without sorting: the pairs come by their lower
    /// piece in order, so each piece first gets its lower pieces in order, and then, going through the pieces in
    /// order once more, each lower piece gets its higher ones in order.
    /// </summary>
    public static (int[] Start, int[] List) Lay(int n, int[] degree, List<(int Lower, int Higher)> pairs)
    {
        var start = degree;
        for (var i = 0; i < n; i++)
        {
            start[i + 1] += start[i];
        }

        var list = new int[start[n]];
        var filled = new int[n];
        foreach (var (lower, higher) in pairs)
        {
            list[start[higher] + filled[higher]++] = lower;
        }

        var lowerCount = (int[])filled.Clone();
        for (var higher = 0; higher < n; higher++)
        {
            for (var k = start[higher]; k < start[higher] + lowerCount[higher]; k++)
            {
                var lower = list[k];
                list[start[lower] + filled[lower]++] = higher;
            }
        }

        return (start, list);
    }

    /// <summary>The pieces sorted into the cells of a grid whose cells are at least the given size.</summary>
    private static (int[] CellStart, int[] InCells, CellGrid Grid, int[] CellOf) Sort(Vector3[] positions, float size)
    {
        var n = positions.Length;
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            low = Vector3.Min(low, p);
            high = Vector3.Max(high, p);
        }

        var grid = CellGrid.Around(n == 0 ? Vector3.Zero : low, n == 0 ? Vector3.Zero : high, size, MaxCells);
        var cellOf = new int[n];
        var cellStart = new int[grid.Cells + 1];
        for (var i = 0; i < n; i++)
        {
            cellOf[i] = grid.CellOf(positions[i]);
            cellStart[cellOf[i] + 1]++;
        }

        for (var c = 1; c < cellStart.Length; c++)
        {
            cellStart[c] += cellStart[c - 1];
        }

        var filled = cellStart[..^1];
        var inCells = new int[n];
        for (var i = 0; i < n; i++)
        {
            inCells[filled[cellOf[i]]++] = i;
        }

        return (cellStart, inCells, grid, cellOf);
    }

    /// <summary>Two pieces, the lower first, standing within the margin of the radius; whether they are in reach.</summary>
    public readonly record struct NearPair(int First, int Second, bool InReach);
}
