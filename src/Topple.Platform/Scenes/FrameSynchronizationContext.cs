namespace Topple.Platform.Scenes;

/// <summary>
/// The synchronization context of an engine's frames: an <c>await</c> that begins inside a frame (an update, a
/// routine, a button's handler) resumes on the same engine's frame loop, with that engine current, whichever
/// thread finished the awaited work.
/// </summary>
internal sealed class FrameSynchronizationContext(Engine engine) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => engine.Schedule(() => d(state));

    /// <summary>Waiting on another thread for the frame loop could stall both; the frame loop only takes posts.</summary>
    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Work is handed to the frame loop with Post or Engine.Schedule, never waited for.");

    public override SynchronizationContext CreateCopy() => this;
}
