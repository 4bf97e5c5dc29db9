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
    private int[] linkStart = [0];
    private int[] linkList = [];

    /// <summary>Each piece's rank, by field index; -1 for a piece not ranked.</summary>
    private readonly int[] rank;

    /// <summary>What the count reads of each ranked piece, by rank, kept together since it reads it together.</summary>
    private readonly Ranked[] ranked;

    /// <summary>
    /// The ranks that queue each ranked piece, in rank order, from the piece's first slot on, each with the running
    /// sum of the entries of those before: a piece is queued by the pieces in its reach at most, since reach goes
    /// both ways, so each ranked piece is given as many slots, after those of the piece ranked before it.
    /// </summary>
    private Queuer[] queuers;

    private WaitingSum[] windows = [];
    private bool[] free = [];
    private int parent;
    private int windowsUsed;
    private int size;
    private int walked;
    private int nextSlot;
    private long limit;

    /// <summary>Buffers for walks over a field of the given size whose lists hold up to the given number of links.</summary>
    public RegionWalk(int fieldSize, int links)
    {
        this.fieldSize = fieldSize;
        rank = new int[fieldSize];
        Array.Fill(rank, -1);
        ranked = new Ranked[fieldSize];
        queuers = new Queuer[links];
        windows = new WaitingSum[links];
    }

    /// <summary>The walks from now on go over these lists of the field's links.</summary>
    public void Bind(int[] start, int[] list)
    {
        linkStart = start;
        linkList = list;
        if (queuers.Length < list.Length)
        {
            queuers = new Queuer[list.Length];
        }
    }

    /// <summary>
    /// How much the last count went through, the links of the pieces it ranked and the waiting sums it opened: a
    /// count's time goes with it.
    /// </summary>
    public int Work => nextSlot + windowsUsed;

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
        ranked[0].Entries = 1;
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
            var entries = ranked[rx].Entries = QueuedBefore(rx, rx);
            total = Math.Min(limit, total + entries);

            // Every entry of this piece is taken from the queue before the pieces found after the head passed the
            // piece ranked just before it, so the remaining list it scans still holds all the others.
            var scanned = 1 + Math.Max(0, fieldSize - 1 - ranked[rx - 1].FoundBy);
            var room = checkLimit - checks;
            checks = entries >= (room + scanned - 1) / scanned ? checkLimit : checks + (entries * scanned);
        }

        return total;
    }

    private void Restart(int start)
    {
        for (var r = 0; r < size; r++)
        {
            rank[ranked[r].Piece] = -1;
        }

        size = 0;
        nextSlot = 0;
        Rank(start, -1);
        walked = 0;
    }

    /// <summary>
    /// Walks the pieces ranked before <paramref name="rx"/>: ranks the free pieces each reaches for the first time and
    /// lists it among the queuers of every free piece it reaches that is not walked yet, so each piece's queuers come
    /// in rank order.
    /// </summary>
    private void WalkUpTo(int rx)
    {
        for (; walked < rx && walked < size; walked++)
        {
            var piece = ranked[walked].Piece;
            for (var k = linkStart[piece]; k < linkStart[piece + 1]; k++)
            {
                var d = linkList[k];
                if (!free[d] || d == parent)
                {
                    continue;
                }

                // A piece walked already was taken out of the remaining list: this one never queues it again.
                var r = rank[d];
                if (r < 0)
                {
                    r = size;
                    Rank(d, walked);
                }
                else if (r < walked)
                {
                    continue;
                }

                ref var queued = ref ranked[r];
                queuers[queued.Slot + queued.Listed++].Rank = walked;
            }

            ranked[walked].FoundBy = size;
        }
    }

    /// <summary>Gives the piece the next rank and a slot for each piece in its reach, after the slots of the last.</summary>
    private void Rank(int piece, int from)
    {
        rank[piece] = size;
        ranked[size] = new Ranked { Piece = piece, ReachedFrom = from, Slot = nextSlot };
        nextSlot += linkStart[piece + 1] - linkStart[piece];
        size++;
    }

    /// <summary>
    /// The pieces b reaches are ranked one after another and share one window: the waiting sums of the pieces
    /// ranked between b and the last of them, opened when the first of them comes up (a measure that stops early
    /// opens no more than it uses), with a mark on each piece b itself appends.
    /// </summary>
    private void OpenWindow(int rx)
    {
        var rb = ranked[rx].ReachedFrom;
        if (ranked[rx - 1].ReachedFrom == rb)
        {
            ranked[rx].Window = ranked[rx - 1].Window;
            return;
        }

        var end = rx;
        while (end + 1 < size && ranked[end + 1].ReachedFrom == rb)
        {
            end++;
        }

        var length = Math.Max(0, end - rb - 1);
        if (windows.Length < windowsUsed + length)
        {
            var grown = Math.Max(windowsUsed + length, windows.Length * 2);
            Array.Resize(ref windows, grown);
        }

        var window = ranked[rx].Window = windowsUsed - rb - 1;
        Array.Fill(windows, new WaitingSum(Unknown, int.MaxValue), windowsUsed, length);
        var opener = ranked[rb].Piece;
        for (var k = linkStart[opener]; k < linkStart[opener + 1]; k++)
        {
            var r = rank[linkList[k]];
            if (r > rb && r - rb - 1 < length)
            {
                windows[window + r].AppendedAt = linkList[k];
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

        ref var target = ref ranked[at];
        var rb = target.ReachedFrom;
        var window = target.Window;
        var atField = target.Piece;
        var listed = queuers.AsSpan(ranked[q].Slot, ranked[q].Listed);
        var walkedQueuers = UpperBound(listed, rb);
        var sum = RunningEntries(ref ranked[q], listed, walkedQueuers);
        foreach (var queuer in listed[walkedQueuers..])
        {
            var r = queuer.Rank;
            if (r >= at)
            {
                break;
            }

            ref var cell = ref windows[window + r];
            if (cell.Sum == Unknown)
            {
                cell.Sum = QueuedBefore(r, rb);
            }

            var ahead = cell.AppendedAt < atField ? 1 : 0;
            sum = Math.Min(limit, sum + cell.Sum + ahead);
        }

        return sum;
    }

    /// <summary>The entries of the first <paramref name="count"/> queuers of a ranked piece, all walked already.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private long RunningEntries(ref Ranked piece, Span<Queuer> listed, int count)
    {
        if (count == 0)
        {
            return 0;
        }

        for (var i = piece.Summed; i < count; i++)
        {
            var before = i == 0 ? 0 : listed[i - 1].Running;
            listed[i].Running = Math.Min(limit, before + ranked[listed[i].Rank].Entries);
        }

        piece.Summed = Math.Max(piece.Summed, count);
        return listed[count - 1].Running;
    }

    /// <summary>How many of the listed queuers rank no later than r, found without branching on the data.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int UpperBound(ReadOnlySpan<Queuer> listed, int r)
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
            from = listed[from + half].Rank <= r ? from + half : from;
            length -= half;
        }

        return listed[from].Rank <= r ? from + 1 : from;
    }

    /// <summary>
    /// A ranked piece: where it stands in the field, the rank it was first reached from, how many pieces were ranked
    /// once it was walked, its queuers' first slot, how many are listed and how many summed, its window and entries.
    /// </summary>
    private struct Ranked
    {
        public int Piece;
        public int ReachedFrom;
        public int FoundBy;
        public int Slot;
        public int Listed;
        public int Summed;
        public int Window;
        public long Entries;
    }

    /// <summary>One queuer of a piece, and the entries of the piece's queuers up to and with it.</summary>
    private struct Queuer
    {
        public int Rank;
        public long Running;
    }

    /// <summary>
    /// A piece's waiting sum in a window, and where in the field it stands when the window's opener appended it
    /// (after every piece when it did not), which says whether it was appended ahead of a piece the opener reached.
    /// </summary>
    private struct WaitingSum(long sum, int appendedAt)
    {
        public long Sum = sum;
        public int AppendedAt = appendedAt;
    }
}
