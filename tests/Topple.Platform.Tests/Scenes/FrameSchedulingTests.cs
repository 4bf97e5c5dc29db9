/*
 * Checks the engine's queue of work handed in from outside and the synchronization context it sets
 * for the length of a frame. An await begun in a frame captures that context, so its continuation
 * joins the queue of that engine and runs in a later Step of it; Schedule puts a callback in the
 * same queue directly. Within a frame the queue is drained after input and before the updates.
 */
namespace Topple.Platform.Tests.Scenes;

/// <summary>Work finished on other threads comes back to the frame loop of its own engine, never runs beside it.</summary>
public class FrameSchedulingTests
{
    [Fact]
    public async Task An_await_begun_in_a_frame_resumes_on_a_later_frame_of_its_own_engine_after_a_worker_finishes()
    {
        using var game = new HeadlessHost();
        var waiter = game.Scene.CreateObject("waiter").AddComponent<AwaitingComponent>();
        // Start runs in this step and begins the await, so it is this game's frame context that
        // the await captures.
        game.Step();
        using var otherGame = new HeadlessHost();

        // The result is set from a pool thread; the continuation may only be queued by it, hence a
        // count of 1 and nothing resumed yet.
        await Task.Run(() => waiter.Work.SetResult(Environment.CurrentManagedThreadId));
        Assert.Null(waiter.ResumedIn);
        Assert.Equal(1, game.Engine.ScheduledCount);

        // A frame of another engine must leave this game's queue alone.
        otherGame.Step();
        Assert.Null(waiter.ResumedIn);
        // Read after the await above, since the test itself may have resumed on another thread
        // than it began on.
        var frameThread = Environment.CurrentManagedThreadId;
        game.Step();

        Assert.Same(game.Engine, waiter.ResumedIn);
        Assert.Equal(frameThread, waiter.ResumedOnThread);
        Assert.NotEqual(frameThread, waiter.WorkerThread);
        Assert.Equal(game.Engine.Time.FrameCount, waiter.ResumedOnFrame);
        Assert.Equal(0, game.Engine.ScheduledCount);
    }

    [Fact]
    public async Task Scheduled_work_runs_after_input_and_before_updates_and_work_it_schedules_waits_for_the_next_frame()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        host.Scene.CreateObject("updater").AddComponent(new Updater { order = order });
        host.Step();
        order.Clear();

        await Task.Run(() => host.Engine.Schedule(() =>
        {
            order.Add("scheduled");
            // Handed in while the queue is being drained, this must wait a frame; otherwise work
            // that reschedules itself would keep a frame from ending.
            host.Engine.Schedule(() => order.Add("scheduled by scheduled work"));
        }));
        host.Step();
        Assert.Equal(["scheduled", "update"], order);

        host.Step();
        Assert.Equal(["scheduled", "update", "scheduled by scheduled work", "update"], order);
    }

    [Fact]
    public void Failing_scheduled_work_is_logged_and_the_rest_of_the_frame_runs()
    {
        using var host = new HeadlessHost();
        // With rethrowing on, the failure would leave Step as an exception instead of going to the
        // log.
        host.Engine.RethrowErrors = false;
        var ran = new List<string>();
        // The failing callback goes in first, so that the second one shows the queue is worked
        // through to its end.
        host.Engine.Schedule(() => throw new InvalidOperationException("broken callback"));
        host.Engine.Schedule(() => ran.Add("after it"));

        host.Step();

        Assert.Equal(["after it"], ran);
        Assert.Contains(host.Log.Errors, e => e.Contains("broken callback", StringComparison.Ordinal));
    }

    [Fact]
    public void Outside_a_frame_the_thread_keeps_its_own_synchronization_context()
    {
        using var host = new HeadlessHost();
        var outside = SynchronizationContext.Current;
        SynchronizationContext? during = null;
        host.Scene.CreateObject("probe").AddComponent(new Updater { onUpdate = () => during = SynchronizationContext.Current });

        host.Step();

        Assert.NotNull(during);
        Assert.NotSame(outside, during);
        // Were the frame's context left behind, later awaits of the calling code would be queued
        // on the engine and wait for a Step.
        Assert.Same(outside, SynchronizationContext.Current);
    }

    [Fact]
    public void A_frame_with_nothing_handed_in_allocates_nothing_for_the_queue_the_frames_context_or_the_windows_pause_check()
    {
        using var host = new HeadlessHost();
        host.Scene.CreateObject("idle").AddComponent(new Updater());
        // These frames get one-time allocations, such as those of starting the component, out of
        // the way before measuring.
        host.Step(3);

        // The counter covers this thread alone, so tests running beside this one do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 2; frame++)
        {
            // The window says before every frame whether the game is paused, mostly that nothing changed.
            host.Engine.SetPaused(false);
            host.Engine.Step(1f / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class AwaitingComponent : Component
    {
        /// <summary>
        /// The option keeps SetResult from running continuations inline on the thread that calls
        /// it.
        /// </summary>
        public TaskCompletionSource<int> Work { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public int WorkerThread { get; private set; }

        public Engine? ResumedIn { get; private set; }

        public int ResumedOnThread { get; private set; }

        public long ResumedOnFrame { get; private set; }

        /// <summary>
        /// The method runs synchronously up to its await, still inside the frame, which is what
        /// ties it to the frame's context; the task is dropped because Start cannot wait for it.
        /// </summary>
        protected internal override void Start() => _ = WaitForWorker();

        private async Task WaitForWorker()
        {
            WorkerThread = await Work.Task;
#pragma warning disable RS0030 // The test asks which engine the thread's static lookups reach when the await resumes.
            ResumedIn = Engine.Current;
#pragma warning restore RS0030
            ResumedOnThread = Environment.CurrentManagedThreadId;
            // This reads the component's own engine, unlike the static lookup above, so the frame
            // number is right even if that lookup were wrong.
            ResumedOnFrame = Engine.Time.FrameCount;
        }
    }

    private sealed class Updater : Component
    {
        public List<string>? order;
        public Action? onUpdate;

        protected internal override void Update()
        {
            order?.Add("update");
            onUpdate?.Invoke();
        }
    }
}
