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
    private readonly FieldLinks links;
    private readonly bool[] free;

    public NeighborRegion(IReadOnlyList<Domino> bones, float radius)
    {
        this.bones = bones;
        links = FieldLinks.Of(bones, radius);
        free = new bool[bones.Count];
        for (var i = 0; i < bones.Count; i++)
        {
            free[i] = bones[i].IndexColor == -1;
        }
    }

    /// <summary>
    /// Finds which of the field's pieces stand in reach of one another and makes the walks' buffers, before the bots
    /// choose on the field, so no choice waits for either (or for the collection that making large buffers may set
    /// off); pieces settling further afterwards keep most of it.
    /// </summary>
    public static void LinkAhead(IReadOnlyList<Domino> bones, float radius) =>
        FieldLinks.Of(bones, radius).MakeWalks(NeighborChoice.SideBySide);

    /// <summary>
    /// Lets go of what the bots keep of the field, as a new level is laid out on it: a single-player level after a
    /// match would otherwise hold the match's buffers until a bot chose again.
    /// </summary>
    public static void ForgetField(IReadOnlyList<Domino> bones) => FieldLinks.Forget(bones);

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

    /// <summary>
    /// The same candidates as <see cref="Candidates"/>, read from the field's links: a start domino's pieces in reach
    /// are kept in field order. A start domino that is not on the field is looked for the long way.
    /// </summary>
    public List<BotAI.EmptyGroup> CandidatesBeside(IEnumerable<Domino> others)
    {
        var result = new List<BotAI.EmptyGroup>();
        foreach (var parent in others)
        {
            var place = links.IndexOf(parent);
            if (place < 0)
            {
                result.AddRange(Candidates(bones, [parent], links.Radius));
                continue;
            }

            foreach (var d in links.InReach(place))
            {
                if (free[d])
                {
                    result.Add(new BotAI.EmptyGroup(bones[d], parent));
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
        links.Walk.Count(links.IndexOf(group.startPoint), links.IndexOf(group.parentPoint), free, limit, long.MaxValue, out _);

    /// <summary>
    /// The measure as far as the literal walk gets with <paramref name="checkLimit"/> checks of a piece: exact when
    /// <paramref name="checks"/> (at most what the literal walk checks for it) stays below the limit.
    /// </summary>
    public long MeasureWithin(BotAI.EmptyGroup group, long checkLimit, out long checks)
    {
        var (count, made, _) = MeasureWithin(links.Walk, links.IndexOf(group.startPoint), links.IndexOf(group.parentPoint), checkLimit);
        checks = made;
        return count;
    }

    internal FieldLinks Links => links;

    internal bool IsFree(int piece) => free[piece];

    /// <summary><see cref="MeasureWithin(BotAI.EmptyGroup, long, out long)"/> by field places, on the given walk's buffers.</summary>
    internal (long Count, long Checks, int Work) MeasureWithin(RegionWalk walk, int start, int parent, long checkLimit)
    {
        var count = walk.Count(start, parent, free, checkLimit, checkLimit, out var checks);
        return (count, checks, walk.Work);
    }
}
