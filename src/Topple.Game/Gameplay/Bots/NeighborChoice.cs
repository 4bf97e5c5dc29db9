namespace Topple.Game.Gameplay.Bots;

/// <summary>
/// The neighbour strategy's pick among its candidates, as the literal rule makes it: the candidates are measured in
/// order, each within the checks the literal walk has left of its minute, the largest measure wins and the earlier
/// candidate wins on equal ones; the search ends with the best so far once the minute is used up.
/// Two things make it quicker without changing the pick. A candidate whose start piece was measured already, beside
/// another start domino, takes that measure: the parent is coloured, so the walk never reaches it either way. And
/// where each measure is long enough to be worth handing out, and the minute is far from used up, the next
/// candidates are measured side by side on the processor's cores, each with the checks left before them; a measure
/// made with more checks left is the one made with fewer as long as neither its count nor its checks reached the
/// fewer (it would have stopped at no earlier point).
/// </summary>
internal sealed class NeighborChoice
{
    /// <summary>How many candidates are measured at once at most, so a field's walks keep few buffers.</summary>
    private const int MostSideBySide = 8;

    /// <summary>
    /// How many candidates are handed out together at most: the more go together, the fewer times the search waits
    /// for the slowest core to finish its last one.
    /// </summary>
    private const int MostAhead = 256;

    /// <summary>
    /// How much work (<see cref="RegionWalk.Work"/>) the candidates still to measure take together, by the longest
    /// measure so far, before they are handed out to other cores: about half a millisecond, below which the handing
    /// out costs more than it saves and a loaded machine's cores may come late. Fifty short measures are worth it as
    /// much as a few long ones.
    /// </summary>
    private const long WorthHandingOut = 65_536;

    private readonly NeighborRegion region;
    private readonly List<BotAI.EmptyGroup> candidates;
    private readonly (int Start, int Parent)[] walks;
    private readonly Dictionary<(int Start, int Parent), Measured> made = [];

    /// <summary>How many candidates are measured at once at most on this machine.</summary>
    public static int SideBySide { get; } = Math.Clamp(Environment.ProcessorCount, 1, MostSideBySide);

    private NeighborChoice(NeighborRegion region, List<BotAI.EmptyGroup> candidates)
    {
        this.region = region;
        this.candidates = candidates;
        var links = region.Links;
        walks = new (int, int)[candidates.Count];
        for (var i = 0; i < candidates.Count; i++)
        {
            var parent = links.IndexOf(candidates[i].parentPoint);
            walks[i] = (links.IndexOf(candidates[i].startPoint), parent >= 0 && !region.IsFree(parent) ? -1 : parent);
        }
    }

    /// <summary>The candidate the literal rule picks, each measured one given its countEmpty; null for none.</summary>
    public static BotAI.EmptyGroup? Best(NeighborRegion region, List<BotAI.EmptyGroup> candidates, long checks) =>
        new NeighborChoice(region, candidates).Best(checks);

    private BotAI.EmptyGroup? Best(long checks)
    {
        var left = checks;
        var dearest = 0L;
        var longest = 0;
        BotAI.EmptyGroup? best = null;
        for (var i = 0; i < candidates.Count && left > 0; i++)
        {
            if (!made.TryGetValue(walks[i], out var measure) || !measure.StandsFor(left))
            {
                // Candidate i is always among those measured, with exactly the checks left.
                MeasureAhead(i, left, longest * (long)(candidates.Count - i) < WorthHandingOut ? 0 : dearest);
                measure = made[walks[i]];
            }

            var group = candidates[i];
            group.countEmpty = measure.Count;
            left -= measure.Checks;
            dearest = Math.Max(dearest, measure.Checks);
            longest = Math.Max(longest, measure.Work);
            if (best is null || group.countEmpty > best.countEmpty)
            {
                best = group;
            }
        }

        return best;
    }

    /// <summary>
    /// Measures candidate i and, while the measures so far say the minute would last (none when
    /// <paramref name="dearest"/> is 0), the next candidates whose walks are not measured yet, all with the checks
    /// left before candidate i.
    /// </summary>
    private void MeasureAhead(int i, long left, long dearest)
    {
        var batch = new List<(int Start, int Parent)> { walks[i] };
        var inBatch = new HashSet<(int Start, int Parent)> { walks[i] };
        var affordable = dearest == 0 || SideBySide == 1 ? 1 : Math.Min(MostAhead, left / 2 / dearest);
        for (var k = i + 1; k < walks.Length && batch.Count < affordable; k++)
        {
            if (!made.ContainsKey(walks[k]) && inBatch.Add(walks[k]))
            {
                batch.Add(walks[k]);
            }
        }

        if (batch.Count == 1)
        {
            made[walks[i]] = Measure(region.Links.Walk, walks[i], left);
            return;
        }

        var results = new Measured[batch.Count];
        var links = region.Links;
        Parallel.For(0, batch.Count, new ParallelOptions { MaxDegreeOfParallelism = SideBySide }, links.LendWalk, (k, _, walk) =>
        {
            results[k] = Measure(walk, batch[k], left);
            return walk;
        }, links.GiveBack);
        for (var k = 0; k < batch.Count; k++)
        {
            made[batch[k]] = results[k];
        }
    }

    private Measured Measure(RegionWalk walk, (int Start, int Parent) from, long left)
    {
        var (count, checks, work) = region.MeasureWithin(walk, from.Start, from.Parent, left);
        return new Measured(count, checks, left, work);
    }

    /// <summary>A candidate's measure with the checks it was given, and the work it took.</summary>
    private readonly record struct Measured(long Count, long Checks, long Given, int Work)
    {
        /// <summary>Whether the same walk given <paramref name="left"/> checks would have measured the same.</summary>
        public bool StandsFor(long left) => left == Given || (left < Given && Count < left && Checks < left);
    }
}
