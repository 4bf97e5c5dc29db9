namespace Topple.Game.Gameplay.Bots;

/// <summary>
/// The measures of <see cref="NeighborRegion"/>, one after another over the same buffers. Pieces are ranked in the
/// order the walk first reaches them (plain breadth-first order from the start piece, skipping the parent). For
/// piece x, first reached from b: its entries are, over the pieces p that queue it, the entries of p queued before
/// x's first entry; and the entries of a piece q queued before x's first entry are all of q's entries when q was
/// walked no later than b, none when q was reached after x, and otherwise (q waiting in the queue between b and x)
/// the entries queued for q before b's first entry was walked, plus one when b itself appended q ahead of x.
/// Each piece keeps the pieces that queue it in rank order with running sums of their entries, so the ones walked
/// no later than b cost one search; only the ones still waiting are visited, and each waiting sum is made once per
/// b and only when asked for. Counting stops at a limit: every partial count is at most the total, so a measure
/// stops as soon as any reaches it.
/// </summary>
internal sealed class RegionWalk
{
    private const long Unknown = -1;

    private readonly NeighborRegion region;
    private readonly int[] rank;
    private readonly int[] order;
    private readonly int[] reachedFrom;
    private readonly int[] foundBy;
    private readonly int[] firstQueuer;
    private readonly int[] nextQueuer;
    private readonly int[] summed;
    private readonly long[] entries;
    private readonly int[] windowStart;
    private int[] queuers = [];
    private long[] runningEntries = [];
    private long[] windows = [];
    private bool[] queuedByOpener = [];
    private int windowsUsed;
    private int size;
    private long limit;

    public RegionWalk(NeighborRegion region)
    {
        this.region = region;
        var n = region.Count;
        rank = new int[n];
        Array.Fill(rank, -1);
        order = new int[n];
        reachedFrom = new int[n];
        foundBy = new int[n];
        firstQueuer = new int[n + 1];
        nextQueuer = new int[n];
        summed = new int[n];
        entries = new long[n];
        windowStart = new int[n];
    }

    /// <summary>
    /// The walk's count from the group's start piece, or <paramref name="limit"/> when it is at least that; the
    /// count stops early, as it stands, once the literal walk would have checked <paramref name="checkLimit"/>
    /// pieces (<paramref name="checks"/> says how many it checks at least for the entries counted).
    /// </summary>
    public long Count(BotAI.EmptyGroup group, long limit, long checkLimit, out long checks)
    {
        this.limit = limit;
        Rank(region.IndexOf(group.startPoint), region.IndexOf(group.parentPoint));
        ListQueuers();
        windowsUsed = 0;
        entries[0] = 1;
        var total = Math.Min(limit, 1);
        checks = Math.Min(checkLimit, region.Count);
        for (var rx = 1; rx < size && total < limit && checks < checkLimit; rx++)
        {
            OpenWindow(rx);
            entries[rx] = QueuedBefore(rx, rx);
            total = Math.Min(limit, total + entries[rx]);

            // Every entry of this piece is taken from the queue before the pieces found after the head passed the
            // piece ranked just before it, so the remaining list it scans still holds all the others.
            var scanned = 1 + Math.Max(0, region.Count - 1 - foundBy[rx - 1]);
            var room = checkLimit - checks;
            checks = entries[rx] >= (room + scanned - 1) / scanned ? checkLimit : checks + (entries[rx] * scanned);
        }

        return total;
    }

    private void Rank(int start, int parent)
    {
        for (var r = 0; r < size; r++)
        {
            rank[order[r]] = -1;
        }

        rank[start] = 0;
        order[0] = start;
        reachedFrom[0] = -1;
        size = 1;
        for (var head = 0; head < size; head++)
        {
            foreach (var d in region.Neighbours(order[head]))
            {
                if (d != parent && rank[d] < 0)
                {
                    rank[d] = size;
                    order[size] = d;
                    reachedFrom[size] = head;
                    size++;
                }
            }

            foundBy[head] = size;
        }
    }

    /// <summary>Who queues whom, by rank: going through the queuers in rank order lists each piece's in rank order.</summary>
    private void ListQueuers()
    {
        Array.Clear(firstQueuer, 0, size + 1);
        for (var r = 0; r < size; r++)
        {
            foreach (var d in region.Neighbours(order[r]))
            {
                if (rank[d] >= 0)
                {
                    firstQueuer[rank[d] + 1]++;
                }
            }
        }

        for (var q = 0; q < size; q++)
        {
            firstQueuer[q + 1] += firstQueuer[q];
            nextQueuer[q] = firstQueuer[q];
            summed[q] = 0;
        }

        var links = firstQueuer[size];
        if (queuers.Length < links)
        {
            queuers = new int[links];
            runningEntries = new long[links];
        }

        for (var r = 0; r < size; r++)
        {
            foreach (var d in region.Neighbours(order[r]))
            {
                if (rank[d] >= 0)
                {
                    queuers[nextQueuer[rank[d]]++] = r;
                }
            }
        }
    }

    /// <summary>
    /// The pieces b reaches are ranked one after another and share one window: the waiting sums of the pieces
    /// ranked between b and the last of them, opened when the first of them comes up (a measure that stops early
    /// opens no more than it uses), with a mark on each piece b itself appends.
    /// </summary>
    private void OpenWindow(int rx)
    {
        var rb = reachedFrom[rx];
        if (reachedFrom[rx - 1] == rb)
        {
            windowStart[rx] = windowStart[rx - 1];
            return;
        }

        var end = rx;
        while (end + 1 < size && reachedFrom[end + 1] == rb)
        {
            end++;
        }

        var length = Math.Max(0, end - rb - 1);
        if (windows.Length < windowsUsed + length)
        {
            var grown = Math.Max(windowsUsed + length, windows.Length * 2);
            Array.Resize(ref windows, grown);
            Array.Resize(ref queuedByOpener, grown);
        }

        windowStart[rx] = windowsUsed - rb - 1;
        Array.Fill(windows, Unknown, windowsUsed, length);
        Array.Clear(queuedByOpener, windowsUsed, length);
        foreach (var d in region.Neighbours(order[rb]))
        {
            var r = rank[d];
            if (r > rb && r - rb - 1 < length)
            {
                queuedByOpener[windowStart[rx] + r] = true;
            }
        }

        windowsUsed += length;
    }

    /// <summary>The entries queued for the piece ranked q before the first entry of the piece ranked at.</summary>
    private long QueuedBefore(int q, int at)
    {
        if (at == 0)
        {
            return 0;
        }

        var rb = reachedFrom[at];
        var to = firstQueuer[q + 1];
        var walked = UpperBound(firstQueuer[q], to, rb);
        var sum = RunningEntries(q, walked);
        var window = windowStart[at];
        var atField = order[at];
        for (var i = walked; i < to; i++)
        {
            var r = queuers[i];
            if (r >= at)
            {
                break;
            }

            var known = windows[window + r];
            if (known == Unknown)
            {
                known = windows[window + r] = QueuedBefore(r, rb);
            }

            var ahead = queuedByOpener[window + r] && order[r] < atField ? 1 : 0;
            sum = Math.Min(limit, sum + known + ahead);
        }

        return sum;
    }

    /// <summary>The entries of q's queuers before the given slot, all of them walked already.</summary>
    private long RunningEntries(int q, int upTo)
    {
        var from = firstQueuer[q];
        if (upTo == from)
        {
            return 0;
        }

        for (var i = from + summed[q]; i < upTo; i++)
        {
            var before = i == from ? 0 : runningEntries[i - 1];
            runningEntries[i] = Math.Min(limit, before + entries[queuers[i]]);
        }

        summed[q] = Math.Max(summed[q], upTo - from);
        return runningEntries[upTo - 1];
    }

    /// <summary>The first slot in [from, to) whose queuer ranks after r, found without branching on the data.</summary>
    private int UpperBound(int from, int to, int r)
    {
        var length = to - from;
        if (length == 0)
        {
            return from;
        }

        while (length > 1)
        {
            var half = length >> 1;
            from = queuers[from + half] <= r ? from + half : from;
            length -= half;
        }

        return queuers[from] <= r ? from + 1 : from;
    }
}
