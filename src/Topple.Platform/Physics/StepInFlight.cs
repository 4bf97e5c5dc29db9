using System.Runtime.ExceptionServices;
using Jitter2;

namespace Topple.Platform.Physics;

/// <summary>
/// A simulation step running on a thread of its own while the frame goes on. Nothing touches the simulation until
/// <see cref="Finish"/> has waited for it, so the step sees exactly the world it would have seen on the frame's
/// own thread; a failure inside it is thrown again there. The thread is made once and waits between steps, so
/// starting a step allocates nothing.
/// </summary>
internal sealed class StepInFlight : IDisposable
{
    private readonly SemaphoreSlim started = new(0);
    private readonly SemaphoreSlim finished = new(0);
    private Thread? thread;
    private World? world;
    private float seconds;
    private bool multithreaded;
    private bool stopping;
    private ExceptionDispatchInfo? failure;

    public bool IsRunning { get; private set; }

    public void Start(World stepped, float stepSeconds, bool useWorkerThreads)
    {
        world = stepped;
        seconds = stepSeconds;
        multithreaded = useWorkerThreads;
        IsRunning = true;
        if (thread is null)
        {
            thread = new Thread(Run) { IsBackground = true, Name = "Physics step" };
            thread.Start();
        }

        started.Release();
    }

    /// <summary>Waits for the running step; returns its length, or null when none was running.</summary>
    public float? Finish()
    {
        if (!IsRunning)
        {
            return null;
        }

        IsRunning = false;
        finished.Wait();
        if (failure is { } thrown)
        {
            failure = null;
            thrown.Throw();
        }

        return seconds;
    }

    public void Dispose()
    {
        Finish();
        if (thread is not null)
        {
            stopping = true;
            started.Release();
            thread.Join();
        }

        started.Dispose();
        finished.Dispose();
    }

    private void Run()
    {
        while (true)
        {
            started.Wait();
            if (stopping)
            {
                return;
            }

            try
            {
                WorldStep.Run(world!, seconds, multithreaded);
            }
            catch (Exception ex)
            {
                failure = ExceptionDispatchInfo.Capture(ex);
            }

            finished.Release();
        }
    }
}
