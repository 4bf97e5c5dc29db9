/*
 * Checks how Singleton<T>.Instance finds a manager: a registered one first, then one standing
 * unregistered in the scene, and otherwise an exception with the same text in the log. xUnit
 * builds the class anew for each test, so each starts with its own HeadlessHost and disposes it
 * afterwards. Instance is static, so the tests also pin which host it answers for after a scene
 * load, beside a second host and after an await.
 */
namespace Topple.Game.Tests.Foundation;

public class SingletonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void A_manager_the_scene_was_built_without_is_an_error_in_the_log_and_never_a_blank_stand_in()
    {
        var failure = Assert.Throws<MissingManagerException>(() => Probe.Instance);

        Assert.Contains("Probe", failure.Message);
        Assert.Equal([failure.Message], host.Log.Errors);
        // An empty scene shows that the failed lookup created no object to satisfy the caller.
        Assert.Empty(host.Scene.AllObjects());
        Assert.False(Probe.Exists);
    }

    [Fact]
    public void A_registered_manager_is_the_instance_and_one_standing_unregistered_in_the_scene_is_found()
    {
        var standing = host.Scene.CreateObject("standing").AddComponent<Probe>();
        var registered = Probe.Register(host.Scene.CreateObject("registered").AddComponent<Probe>());
        Assert.Same(registered, Probe.Instance);

        GameObject.Destroy(registered.GameObject);
        host.Step();

        Assert.Same(standing, Probe.Instance);
        Assert.Same(standing, Probe.Instance);
    }

    [Fact]
    public void After_its_scene_is_unloaded_the_lookup_gives_the_new_scenes_manager_never_the_destroyed_one()
    {
        var old = Probe.Register(host.Scene.CreateObject("managers").AddComponent<Probe>());
        Probe? fresh = null;
        host.Load(scene => fresh = Probe.Register(scene.CreateObject("managers").AddComponent<Probe>()));

        Assert.True(old.IsDestroyed);
        Assert.Same(fresh, Probe.Instance);
    }

    [Fact]
    public void Each_running_game_reaches_its_own_managers()
    {
        var mine = Probe.Register(host.Scene.CreateObject("managers").AddComponent<Probe>());
        // The newer host answers while it lives; once the using block disposes it, the lookup must
        // return to the first host's manager.
        using (var other = new HeadlessHost())
        {
            var theirs = Probe.Register(other.Scene.CreateObject("managers").AddComponent<Probe>());
            Assert.Same(theirs, Probe.Instance);
            other.Step();
        }

        Assert.Same(mine, Probe.Instance);
    }

    [Fact]
    public async Task Code_that_awaits_a_worker_inside_a_frame_reaches_the_managers_when_it_resumes()
    {
        var manager = Probe.Register(host.Scene.CreateObject("managers").AddComponent<Probe>());
        var waiter = host.Scene.CreateObject("waiter").AddComponent<WorkerWaiter>();
        host.Step();

        await Task.Run(() => waiter.work.SetResult());
        host.Step();

        Assert.Same(manager, waiter.found);
        Assert.Empty(host.Log.Errors);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Waits for work finished on a worker thread, then looks the manager up, as a save or a download would.</summary>
    private sealed class WorkerWaiter : Component
    {
        /// <summary>
        /// Without this option SetResult could run the rest of LookUpAfterWork inline on the worker
        /// thread.
        /// </summary>
        public readonly TaskCompletionSource work = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public Probe? found;

        /// <summary>
        /// The task is discarded, so an exception from the lookup would show only as found staying
        /// null.
        /// </summary>
        protected override void Start() => _ = LookUpAfterWork();

        private async Task LookUpAfterWork()
        {
            await work.Task;
            found = Probe.Instance;
        }
    }

    public sealed class Probe : Singleton<Probe>
    {
    }
}
