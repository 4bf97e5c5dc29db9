using System.Runtime.CompilerServices;

namespace Topple.Game.Gameplay.Bots;

/// <summary>
/// The measures of <see cref="NeighborRegion"/>, one after another over buffers kept with the field's links. Pieces
/// are ranked in the order the walk first reaches them (plain breadth-first order from the start piece, skipping the
/// parent). For piece x, first reached from b: its entries are, over the pieces p that queue it, the entries of p
/// queued before x's first entry; and the entries of a piece q queued before x's first entry are all of q's entries
/// when q was walked no later than b, none when q was reached after x, and otherwise (q waiting in the queue between
/// b and x) the entries queued for q before b's first entry was walked, plus one when b itself appended q ahead of x.
/// Each piece keeps the pieces that queue it in rank order with running sums of their entries, so the ones walked
/// no later than b cost one search; only the ones still waiting are visited, and each waiting sum is made once per
/// b and only when asked for. Counting stops at a limit: every partial count is at most the total, so a measure
/// stops as soon as any reaches it. The ranking goes only as far as the counting needs, since a measure that
/// stops early never looks at the pieces beyond.
/// </summary>
internal sealed class RegionWalk
{
    private const long Unknown = -1;

    private readonly int fieldSize;

    /// <summary>The field's pieces in reach of one another, as <see cref="FieldLinks"/> lays them out.</summary>
    private readonly int[] linkStart;
    private readonly int[] linkList;

    // By field index.
    private readonly int[] rank;

    // By rank.
    private readonly int[] order;
    private readonly int[] slots;
    private readonly int[] queuersListed;
    private readonly int[] reachedFrom;
    private readonly int[] foundBy;
    private readonly int[] summed;
    private readonly long[] entries;
    private readonly int[] windowStart;

    /// <summary>
    /// The ranks that queue a piece, in rank order, from the piece's first slot on: a piece is queued by the pieces
    /// in its reach at most, since reach goes both ways, so each ranked piece is given as many slots, after those of
    /// the piece ranked before it.
    /// </summary>
    private readonly int[] queuers;
    private readonly long[] runningEntries;

    private long[] windows = [];
    private bool[] queuedByOpener = [];
    private bool[] free = [];
    private int parent;
    private int windowsUsed;
    private int size;
    private int walked;
    private long limit;

    public RegionWalk(int[] linkStart, int[] linkList)
    {
        this.linkStart = linkStart;
        this.linkList = linkList;
        fieldSize = linkStart.Length - 1;
        rank = new int[fieldSize];
        Array.Fill(rank, -1);
        order = new int[fieldSize];
        slots = new int[fieldSize + 1];
        queuersListed = new int[fieldSize];
        reachedFrom = new int[fieldSize];
        foundBy = new int[fieldSize];
        summed = new int[fieldSize];
        entries = new long[fieldSize];
        windowStart = new int[fieldSize];
        queuers = new int[linkList.Length];
        runningEntries = new long[linkList.Length];
    }

    /// <summary>
    /// The walk's count from the start piece over the free pieces, or <paramref name="limit"/> when it is at least
    /// that; the count stops early, as it stands, once the literal walk would have checked
    /// <paramref name="checkLimit"/> pieces (<paramref name="checks"/> says how many it checks at least for the
    /// entries counted).
    /// </summary>
    public long Count(int start, int parentPiece, bool[] freePieces, long limit, long checkLimit, out long checks)
    {
        this.limit = limit;
        free = freePieces;
        parent = parentPiece;
        Restart(start);
        windowsUsed = 0;
        entries[0] = 1;
        var total = Math.Min(limit, 1);
        checks = Math.Min(checkLimit, fieldSize);
        for (var rx = 1; total < limit && checks < checkLimit; rx++)
        {
            WalkUpTo(rx);
            if (rx >= size)
            {
                break;
            }

            OpenWindow(rx);
            entries[rx] = QueuedBefore(rx, rx);
            total = Math.Min(limit, total + entries[rx]);

            // Every entry of this piece is taken from the queue before the pieces found after the head passed the
            // piece ranked just before it, so the remaining list it scans still holds all the others.
            var scanned = 1 + Math.Max(0, fieldSize - 1 - foundBy[rx - 1]);
            var room = checkLimit - checks;
            checks = entries[rx] >= (room + scanned - 1) / scanned ? checkLimit : checks + (entries[rx] * scanned);
        }

        return total;
    }

    private void Restart(int start)
    {
        for (var r = 0; r < size; r++)
        {
            rank[order[r]] = -1;
        }

        size = 0;
        Rank(start, -1);
        walked = 0;
    }

    /// <summary>
    /// Walks the pieces ranked before <paramref name="rx"/>: ranks the free pieces each reaches for the first time and
    /// lists it among the queuers of every free piece it reaches, so each piece's queuers come in rank order.
    /// </summary>
    private void WalkUpTo(int rx)
    {
        for (; walked < rx && walked < size; walked++)
        {
            var piece = order[walked];
            for (var k = linkStart[piece]; k < linkStart[piece + 1]; k++)
            {
                var d = linkList[k];
                if (!free[d] || d == parent)
                {
                    continue;
                }

                if (rank[d] < 0)
                {
                    Rank(d, walked);
                }

                var r = rank[d];
                queuers[slots[r] + queuersListed[r]++] = walked;
            }

            foundBy[walked] = size;
        }
    }

    /// <summary>Gives the piece the next rank and a slot for each piece in its reach, after the slots of the last.</summary>
    private void Rank(int piece, int from)
    {
        rank[piece] = size;
        order[size] = piece;
        reachedFrom[size] = from;
        summed[size] = 0;
        queuersListed[size] = 0;
        slots[size + 1] = slots[size] + linkStart[piece + 1] - linkStart[piece];
        size++;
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
        var opener = order[rb];
        for (var k = linkStart[opener]; k < linkStart[opener + 1]; k++)
        {
            var r = rank[linkList[k]];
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
        var from = slots[q];
        var listed = queuers.AsSpan(from, queuersListed[q]);
        var walkedQueuers = UpperBound(listed, rb);
        var sum = RunningEntries(q, from, walkedQueuers);
        var window = windowStart[at];
        var atField = order[at];
        foreach (var r in listed[walkedQueuers..])
        {
            if (r >= at)
            {
                break;
            }

            ref var known = ref windows[window + r];
            if (known == Unknown)
            {
                var waiting = QueuedBefore(r, rb);
                known = ref windows[window + r];
                known = waiting;
            }

            var ahead = queuedByOpener[window + r] && order[r] < atField ? 1 : 0;
            sum = Math.Min(limit, sum + known + ahead);
        }

        return sum;
    }

    /// <summary>The entries of the first queuers of the piece ranked q, from the slot given on, all walked already.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private long RunningEntries(int q, int from, int count)
    {
        if (count == 0)
        {
            return 0;
        }

        var running = runningEntries.AsSpan(from, count);
        for (var i = summed[q]; i < count; i++)
        {
            var before = i == 0 ? 0 : running[i - 1];
            running[i] = Math.Min(limit, before + entries[queuers[from + i]]);
        }

        summed[q] = Math.Max(summed[q], count);
        return running[count - 1];
    }

    /// <summary>How many of the listed queuers rank no later than r, found without branching on the data.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int UpperBound(ReadOnlySpan<int> listed, int r)
    {
        if (listed.IsEmpty)
        {
            return 0;
        }

        var from = 0;
        var length = listed.Length;
        while (length > 1)
        {
            var half = length >> 1;
            from = listed[from + half] <= r ? from + half : from;
            length -= half;
        }

        return listed[from] <= r ? from + 1 : from;
    }
}
