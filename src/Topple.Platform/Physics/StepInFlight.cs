using Jitter2;

namespace Topple.Platform.Physics;

/// <summary>
/// A simulation step running on a worker thread while the frame goes on. Nothing touches the simulation until
/// <see cref="Finish"/> has waited for it, so the step sees exactly the world it would have seen on the frame's
/// own thread; a failure inside it is thrown again there.
/// </summary>
internal sealed class StepInFlight
{
    private Task? running;
    private float seconds;

    public bool IsRunning => running is not null;

    public void Start(World world, float stepSeconds, bool multithreaded)
    {
        seconds = stepSeconds;
        running = Task.Run(() => world.Step(stepSeconds, multithreaded));
    }

    /// <summary>Waits for the running step; returns its length, or null when none was running.</summary>
    public float? Finish()
    {
        if (running is not { } step)
        {
            return null;
        }

        running = null;
        step.GetAwaiter().GetResult();
        return seconds;
    }
}
