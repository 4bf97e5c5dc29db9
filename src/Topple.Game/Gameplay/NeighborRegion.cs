using System.Numerics;
using Topple.Game.Foundation;

namespace Topple.Game.Gameplay;

/// <summary>
/// Measures the free region a bot would open from a candidate piece. The measure is a walk with a queue and no
/// visited mark: every walked piece appends each free piece in reach that has not been walked yet, duplicates
/// included, and every append counts. The bots' preferences depend on that exact count, which grows much faster
/// than the region (a row of 200 pieces counts over ten million). <see cref="MeasurePlain"/> is the walk as it
/// reads; <see cref="Measure"/> gives the same count without walking the duplicates, from the order in which
/// the walk first reaches each piece.
/// </summary>
public sealed class NeighborRegion
{
    /// <summary>
    /// More entries than the literal walk could queue, take out and rescan for in a minute: it spends well over a
    /// nanosecond on each, so a choice whose measures add up to this many could not be made literally in a minute.
    /// Counting stops here, which also keeps the counts of crowded regions (they grow without bound) from overflowing.
    /// </summary>
    public const long LiteralEntriesPerMinute = 60_000_000_000;

    private readonly IReadOnlyList<Domino> bones;
    private readonly float radius;
    private readonly Vector3[] positions;
    private readonly bool[] free;
    private readonly Dictionary<(int, int, int), List<int>> cells = [];
    private readonly Dictionary<Domino, int> indexOf = new(ReferenceEqualityComparer.Instance);
    private readonly int[]?[] neighbours;
    private RegionWalk? walk;

    public NeighborRegion(IReadOnlyList<Domino> bones, float radius)
    {
        this.bones = bones;
        this.radius = radius;
        positions = new Vector3[bones.Count];
        free = new bool[bones.Count];
        neighbours = new int[]?[bones.Count];
        for (var i = 0; i < bones.Count; i++)
        {
            positions[i] = bones[i].GameObject.Position;
            free[i] = bones[i].IndexColor == -1;
            indexOf.TryAdd(bones[i], i);
            if (free[i])
            {
                var key = Cell(positions[i]);
                if (!cells.TryGetValue(key, out var list))
                {
                    cells[key] = list = [];
                }

                list.Add(i);
            }
        }
    }

    /// <summary>Every free piece within the radius of another participant's start domino, parent by parent.</summary>
    public static List<BotAI.EmptyGroup> Candidates(IReadOnlyList<Domino> bones, IEnumerable<Domino> others, float radius)
    {
        var result = new List<BotAI.EmptyGroup>();
        foreach (var parent in others)
        {
            var at = parent.GameObject.Position;
            foreach (var d in bones)
            {
                if (d != parent && d.IndexColor == -1 && Instruments.GetDistance(at, d.GameObject.Position) < radius)
                {
                    result.Add(new BotAI.EmptyGroup(d, parent));
                }
            }
        }

        return result;
    }

    /// <summary>The region's measure, walked literally: every queued piece rescans what remains.</summary>
    public static long MeasurePlain(IReadOnlyList<Domino> bones, BotAI.EmptyGroup group, float radius)
    {
        var remaining = new List<Domino>(bones);
        remaining.Remove(group.parentPoint);
        var queue = new Queue<Domino>();
        queue.Enqueue(group.startPoint);
        var count = 1L;
        while (queue.Count > 0)
        {
            var current = queue.Dequeue();
            var at = current.GameObject.Position;
            foreach (var d in remaining)
            {
                if (d != current && d.IndexColor == -1 && Instruments.GetDistance(at, d.GameObject.Position) < radius)
                {
                    queue.Enqueue(d);
                    count++;
                }
            }

            remaining.Remove(current);
        }

        return count;
    }

    /// <summary>
    /// The same count as <see cref="MeasurePlain"/>. The walk first reaches the pieces in plain breadth-first order,
    /// so a piece's appends are the entries of its neighbours that come before its own first entry; those follow
    /// from the order alone (see <see cref="RegionWalk"/>), in about the region's links times the few pieces each
    /// finds still waiting. Measures are made one after another and share the walk's buffers.
    /// </summary>
    public long Measure(BotAI.EmptyGroup group) => Measure(group, LiteralEntriesPerMinute);

    /// <summary>The measure, or <paramref name="limit"/> when it is at least that.</summary>
    public long Measure(BotAI.EmptyGroup group, long limit) => (walk ??= new RegionWalk(this)).Count(group, limit);

    /// <summary>The free pieces in reach of a piece, in field order, found on first use.</summary>
    internal int[] Neighbours(int piece)
    {
        if (neighbours[piece] is { } known)
        {
            return known;
        }

        var found = new List<int>();
        var at = positions[piece];
        var (cx, cy, cz) = Cell(at);
        for (var x = cx - 1; x <= cx + 1; x++)
        {
            for (var y = cy - 1; y <= cy + 1; y++)
            {
                for (var z = cz - 1; z <= cz + 1; z++)
                {
                    if (cells.TryGetValue((x, y, z), out var list))
                    {
                        found.AddRange(list.Where(d => d != piece && Instruments.GetDistance(at, positions[d]) < radius));
                    }
                }
            }
        }

        found.Sort();
        int[] result = [.. found];
        neighbours[piece] = result;
        return result;
    }

    internal int IndexOf(Domino domino) => indexOf.TryGetValue(domino, out var i) ? i : -1;

    internal int Count => bones.Count;

    private (int, int, int) Cell(Vector3 p) =>
        ((int)MathF.Floor(p.X / radius), (int)MathF.Floor(p.Y / radius), (int)MathF.Floor(p.Z / radius));
}
