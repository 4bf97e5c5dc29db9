namespace Topple.Platform.Ads;

/// <summary>A call the simulated networks make later, unless it is cancelled first (a new load, a destroyed advert).</summary>
internal sealed class ScheduledCall(double due, Action action)
{
    public double Due { get; } = due;

    public Action Action { get; } = action;

    public bool IsCancelled { get; private set; }

    public void Cancel() => IsCancelled = true;
}
