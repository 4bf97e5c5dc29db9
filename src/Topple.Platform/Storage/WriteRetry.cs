namespace Topple.Platform.Storage;

/// <summary>
/// Spaces out the attempts to write after a failure (1 s, then doubling up to 30 s), so a full or read-only disk
/// costs one try now and then rather than one every frame.
/// </summary>
internal sealed class WriteRetry(TimeProvider time)
{
    private static readonly TimeSpan FirstDelay = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestDelay = TimeSpan.FromSeconds(30);

    private long failedAt;
    private TimeSpan delay;

    public bool IsFailing { get; private set; }

    public bool IsWaiting => IsFailing && time.GetElapsedTime(failedAt) < delay;

    /// <summary>Notes a failed write; true for the first failure of a run, the one worth a log line.</summary>
    public bool Failed()
    {
        var first = !IsFailing;
        delay = first ? FirstDelay : TimeSpan.FromTicks(Math.Min(delay.Ticks * 2, LongestDelay.Ticks));
        failedAt = time.GetTimestamp();
        IsFailing = true;
        return first;
    }

    /// <summary>Notes a good write; true when it ends a run of failures.</summary>
    public bool Succeeded()
    {
        var recovered = IsFailing;
        IsFailing = false;
        return recovered;
    }
}
