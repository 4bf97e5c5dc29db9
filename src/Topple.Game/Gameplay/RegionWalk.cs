namespace Topple.Game.Gameplay;

/// <summary>
/// One measure of <see cref="NeighborRegion"/>. Pieces are ranked in the order the walk first reaches them
/// (plain breadth-first order from the start piece, skipping the parent). For piece x, first reached from b:
/// its entries are, over its neighbours p, the entries of p queued before x's first entry; and the entries of a
/// piece q queued before x's first entry are all of q's entries when q was walked no later than b, none when q
/// was reached after x, and otherwise (q waiting in the queue between b and x) the entries of q's neighbours
/// queued before b's first entry, plus one when b itself appended q ahead of x.
/// Counting stops at a limit (at most <see cref="NeighborRegion.LiteralEntriesPerMinute"/>): every partial count is
/// at most the total, so the walk stops as soon as any reaches it.
/// </summary>
internal sealed class RegionWalk
{
    private readonly NeighborRegion region;
    private readonly int parent;
    private readonly int[] rank;
    private readonly List<int> order = [];
    private readonly List<int> reachedFrom = [];
    private readonly List<long> entries = [];
    private readonly List<long[]> sums = [];
    private long[] groupSums = [];

    public RegionWalk(NeighborRegion region, BotAI.EmptyGroup group)
    {
        this.region = region;
        parent = region.IndexOf(group.parentPoint);
        rank = new int[region.Count];
        Array.Fill(rank, -1);
        Reach(region.IndexOf(group.startPoint), -1);
        for (var head = 0; head < order.Count; head++)
        {
            foreach (var d in region.Neighbours(order[head]))
            {
                if (d != parent && rank[d] < 0)
                {
                    Reach(d, head);
                }
            }
        }
    }

    public long Count(long limit)
    {
        var saturated = limit;
        var total = 0L;
        for (var rx = 0; rx < order.Count; rx++)
        {
            var x = order[rx];
            if (rx == 0)
            {
                sums.Add([]);
                entries.Add(1);
                total++;
                continue;
            }

            var rb = reachedFrom[rx];

            // The pieces b reaches are ranked one after another and share b's sums; only the last piece of the
            // run needs them all, so they are made once, as far as the run's end, when its first piece comes up.
            if (rx == 1 || reachedFrom[rx - 1] != rb)
            {
                var end = rx;
                while (end + 1 < order.Count && reachedFrom[end + 1] == rb)
                {
                    end++;
                }

                var sum = new long[end - rb - 1];
                for (var rq = rb + 1; rq < end; rq++)
                {
                    var s = 0L;
                    foreach (var r in region.Neighbours(order[rq]))
                    {
                        s = Math.Min(saturated, s + (r == parent ? 0 : Before(r, rb)));
                    }

                    sum[rq - rb - 1] = s;
                }

                groupSums = sum;
            }

            sums.Add(groupSums);
            var own = 0L;
            foreach (var p in region.Neighbours(x))
            {
                own = Math.Min(saturated, own + (p == parent ? 0 : Before(p, rx)));
            }

            entries.Add(own);
            total = Math.Min(saturated, total + own);
            if (total == saturated)
            {
                return total;
            }
        }

        return total;
    }

    /// <summary>How many entries of piece q were queued before the first entry of the piece ranked rx.</summary>
    private long Before(int q, int rx)
    {
        var rq = rank[q];
        if (rq < 0 || rx == 0 || rq >= rx)
        {
            return 0;
        }

        var rb = reachedFrom[rx];
        if (rq <= rb)
        {
            return entries[rq];
        }

        // q waits in the queue between b and x: its entries before b's, plus the one b gave it ahead of x.
        var b = order[rb];
        return sums[rx][rq - rb - 1] + (q < order[rx] && region.InReach(q, b) ? 1 : 0);
    }

    private void Reach(int piece, int fromRank)
    {
        rank[piece] = order.Count;
        order.Add(piece);
        reachedFrom.Add(fromRank);
    }
}
