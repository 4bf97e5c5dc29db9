using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Topple.Game.Foundation;

namespace Topple.Game.Gameplay.Bots;

/// <summary>
/// Which pieces of a field stand within a radius of one another, every piece's list in field order. A field's pieces
/// stand still while the bots choose, so the lists are made once per field and kept beside it for the next choice,
/// as long as every piece is the same and stands where it stood; each choice then keeps the pieces still free.
/// </summary>
internal sealed class FieldLinks
{
    /// <summary>The most cells the grid of pieces is made of; a sparser field gets larger cells.</summary>
    private const long MaxCells = 1 << 22;

    private static readonly ConditionalWeakTable<IReadOnlyList<Domino>, FieldLinks> Kept = new();

    private readonly Domino[] pieces;
    private readonly Vector3[] positions;
    private readonly Dictionary<Domino, int> places;
    private readonly float radius;

    /// <summary>The pieces in reach of piece i are list[start[i]] up to list[start[i + 1]].</summary>
    private readonly int[] start;
    private readonly int[] list;

    private readonly ConcurrentBag<RegionWalk> spareWalks = [];
    private RegionWalk? walk;

    private FieldLinks(IReadOnlyList<Domino> bones, float radius)
    {
        pieces = [.. bones];
        positions = new Vector3[pieces.Length];
        places = new Dictionary<Domino, int>(pieces.Length, ReferenceEqualityComparer.Instance);
        for (var i = 0; i < pieces.Length; i++)
        {
            positions[i] = pieces[i].GameObject.Position;
            places.TryAdd(pieces[i], i);
        }

        this.radius = radius;
        (start, list) = Find(positions, radius);
    }

    public float Radius => radius;

    /// <summary>The walk's buffers, made for the first measure on the field and kept for the next.</summary>
    public RegionWalk Walk => walk ??= new RegionWalk(start, list);

    /// <summary>Buffers for a walk beside the others, kept for the next once given back.</summary>
    public RegionWalk LendWalk() => spareWalks.TryTake(out var spare) ? spare : new RegionWalk(start, list);

    public void GiveBack(RegionWalk lent) => spareWalks.Add(lent);

    /// <summary>The links of the field, kept from an earlier choice where nothing about its pieces changed.</summary>
    public static FieldLinks Of(IReadOnlyList<Domino> bones, float radius)
    {
        if (Kept.TryGetValue(bones, out var known) && known.Fits(bones, radius))
        {
            return known;
        }

        var made = new FieldLinks(bones, radius);
        Kept.AddOrUpdate(bones, made);
        return made;
    }

    /// <summary>The pieces in reach of a piece, in field order.</summary>
    public ReadOnlySpan<int> InReach(int piece) => list.AsSpan(start[piece], start[piece + 1] - start[piece]);

    /// <summary>The first place of the piece in the field, or -1.</summary>
    public int IndexOf(Domino domino) => places.TryGetValue(domino, out var place) ? place : -1;

    private static (int[] Start, int[] List) Find(Vector3[] positions, float radius)
    {
        var n = positions.Length;
        var roughReach = radius * radius * 1.01f;
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            low = Vector3.Min(low, p);
            high = Vector3.Max(high, p);
        }

        var grid = CellGrid.Around(n == 0 ? Vector3.Zero : low, n == 0 ? Vector3.Zero : high, radius, MaxCells);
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

        var start = new int[n + 1];
        var found = new List<int>(n * 8);
        for (var i = 0; i < n; i++)
        {
            start[i] = found.Count;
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
                        // Pieces clearly out of reach are left out without the exact distance, which decides the rest.
                        var d = inCells[k];
                        if (d != i && Vector3.DistanceSquared(at, positions[d]) < roughReach &&
                            Instruments.GetDistance(at, positions[d]) < radius)
                        {
                            found.Add(d);
                        }
                    }
                }
            }

            CollectionsMarshal.AsSpan(found)[start[i]..].Sort();
        }

        start[n] = found.Count;
        return (start, [.. found]);
    }

    private bool Fits(IReadOnlyList<Domino> bones, float reach)
    {
        if (reach != radius || bones.Count != pieces.Length)
        {
            return false;
        }

        for (var i = 0; i < pieces.Length; i++)
        {
            if (!ReferenceEquals(bones[i], pieces[i]) || bones[i].GameObject.Position != positions[i])
            {
                return false;
            }
        }

        return true;
    }
}
