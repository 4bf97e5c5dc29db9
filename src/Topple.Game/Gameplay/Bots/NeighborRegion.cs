using System.Numerics;
using Topple.Game.Foundation;

namespace Topple.Game.Gameplay.Bots;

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
    /// More entries than the literal walk could queue and take out in a minute, at well over a nanosecond each.
    /// A plain measure stops counting here, which keeps the counts of crowded regions (they grow without bound) from
    /// overflowing.
    /// </summary>
    public const long LiteralEntriesPerMinute = 60_000_000_000;

    /// <summary>
    /// More pieces than the literal walk could check in a minute: every entry it takes out of the queue scans the
    /// whole remaining list (the field but the parent and the pieces walked already), at well over a nanosecond a
    /// piece. A choice whose measures check more than this many could not be made literally within a minute.
    /// </summary>
    public const long LiteralChecksPerMinute = 60_000_000_000;

    private readonly IReadOnlyList<Domino> bones;
    /// <summary>Every piece's free pieces in reach, in field order: those of piece i from neighbourStart[i] on.</summary>
    private readonly int[] neighbourStart;
    private readonly int[] neighbourList;
    private RegionWalk? walk;

    public NeighborRegion(IReadOnlyList<Domino> bones, float radius)
    {
        this.bones = bones;
        var positions = new Vector3[bones.Count];
        var free = new bool[bones.Count];
        for (var i = 0; i < bones.Count; i++)
        {
            positions[i] = bones[i].GameObject.Position;
            free[i] = bones[i].IndexColor == -1;
        }

        var links = FieldLinks.Of(bones, positions, radius);
        (neighbourStart, neighbourList) = links.Free(free);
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
    public long Measure(BotAI.EmptyGroup group, long limit) =>
        (walk ??= new RegionWalk(this)).Count(group, limit, long.MaxValue, out _);

    /// <summary>
    /// The measure as far as the literal walk gets with <paramref name="checkLimit"/> checks of a piece: exact when
    /// <paramref name="checks"/> (at most what the literal walk checks for it) stays below the limit.
    /// </summary>
    public long MeasureWithin(BotAI.EmptyGroup group, long checkLimit, out long checks) =>
        (walk ??= new RegionWalk(this)).Count(group, checkLimit, checkLimit, out checks);

    /// <summary>The free pieces in reach of a piece, in field order.</summary>
    internal ReadOnlySpan<int> Neighbours(int piece) =>
        neighbourList.AsSpan(neighbourStart[piece], neighbourStart[piece + 1] - neighbourStart[piece]);

    /// <summary>The first place of the piece in the field, or -1.</summary>
    internal int IndexOf(Domino domino)
    {
        for (var i = 0; i < bones.Count; i++)
        {
            if (ReferenceEquals(bones[i], domino))
            {
                return i;
            }
        }

        return -1;
    }

    internal int Count => bones.Count;
}
