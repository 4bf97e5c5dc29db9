using System.Collections.Concurrent;

namespace Topple.Platform.Scenes;

/// <summary>
/// Work handed to an engine from any thread, run on its frame loop at one fixed point of each frame. A drain runs
/// only what was queued before it began, so work that queues more work leaves it for the next frame.
/// </summary>
internal sealed class FrameQueue
{
    private readonly ConcurrentQueue<Action> queued = new();

    public int Count => queued.Count;

    public void Enqueue(Action work) => queued.Enqueue(work);

    public void Drain(Action<Action> run)
    {
        for (var left = queued.Count; left > 0 && queued.TryDequeue(out var work); left--)
        {
            run(work);
        }
    }
}
