using Jitter2;
using JitterThreads = Jitter2.Parallelization.ThreadPool;

namespace Topple.Platform.Physics;

/// <summary>
/// One step of the simulation. Spread over the solver's worker threads, the workers are put to sleep once it is
/// done: left alone they keep yielding the processor in a loop until the next step, a tenth of the machine's time
/// for nothing while the frame draws.
/// </summary>
internal static class WorldStep
{
    public static void Run(World world, float seconds, bool multithreaded)
    {
        world.Step(seconds, multithreaded);
        if (multithreaded)
        {
            JitterThreads.Instance.PauseWorkers();
        }
    }
}
