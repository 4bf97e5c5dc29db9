namespace Topple.Platform.RaylibBackend;

/// <summary>
/// What one frame cost the garbage collector, from the runtime's own counters: the bytes allocated on every thread
/// (the physics workers' too), the collections of each generation begun, how many of the full ones stopped the
/// program for their whole length (rather than running beside it), and the time the program stood paused.
/// </summary>
public readonly record struct FrameMemory(long AllocatedBytes, int Gen0Collections, int Gen1Collections, int Gen2Collections, int BlockingGen2Collections, double PauseMs)
{
    /// <summary>The runtime's counters now, as running totals since the process began.</summary>
    public static FrameMemory Totals() => new(
        GC.GetTotalAllocatedBytes(precise: false),
        GC.CollectionCount(0),
        GC.CollectionCount(1),
        GC.CollectionCount(2),
        0,
        GC.GetTotalPauseDuration().TotalMilliseconds);

    /// <summary>
    /// What happened between two readings of the totals. Whether a full collection blocked is asked of the runtime
    /// only when one happened, since asking allocates; several in one frame count as one when the last of them did.
    /// </summary>
    public FrameMemory Since(FrameMemory earlier)
    {
        var collections = Gen0Collections - earlier.Gen0Collections;
        var full = Gen2Collections - earlier.Gen2Collections;
        var blocked = full > 0 && GC.GetGCMemoryInfo(GCKind.FullBlocking).Index > GC.GetGCMemoryInfo(GCKind.Any).Index - collections ? 1 : 0;
        return new(
            AllocatedBytes - earlier.AllocatedBytes,
            Gen0Collections - earlier.Gen0Collections,
            Gen1Collections - earlier.Gen1Collections,
            full,
            blocked,
            PauseMs - earlier.PauseMs);
    }

    public static FrameMemory operator +(FrameMemory a, FrameMemory b) => new(
        a.AllocatedBytes + b.AllocatedBytes,
        a.Gen0Collections + b.Gen0Collections,
        a.Gen1Collections + b.Gen1Collections,
        a.Gen2Collections + b.Gen2Collections,
        a.BlockingGen2Collections + b.BlockingGen2Collections,
        a.PauseMs + b.PauseMs);
}
