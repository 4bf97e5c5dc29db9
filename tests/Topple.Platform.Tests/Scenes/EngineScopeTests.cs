/*
 * Checks which engine Engine.Current gives on this thread as headless hosts are created, stepped
 * and disposed. A new host takes the thread over, and stepping another host borrows it for that
 * frame. Disposing a host hands the thread back to one still running, or to whatever was there
 * before. The last test covers the teardown of an engine's own systems.
 */
#pragma warning disable RS0030 // These tests check which engine the thread's static lookups reach.
namespace Topple.Platform.Tests.Scenes;

public class EngineScopeTests
{
    [Fact]
    public void A_host_is_the_threads_engine_until_it_is_disposed_and_another_games_frame_borrows_the_thread_only_while_it_runs()
    {
        // Remembered and compared at the end, so the test does not depend on what the thread had
        // before it.
        var outside = Engine.Current;
        using (var first = new HeadlessHost())
        {
            var seen = first.Scene.CreateObject("probe").AddComponent<CurrentEngineProbe>();
            using (var second = new HeadlessHost())
            {
                Assert.Same(second.Engine, Engine.Current);

                // Steps the first host while the second holds the thread; the probe notes the
                // engine seen from inside Update.
                first.Step();

                Assert.Same(first.Engine, seen.DuringUpdate);
                Assert.Same(second.Engine, Engine.Current);
            }

            Assert.Same(first.Engine, Engine.Current);
        }

        Assert.Same(outside, Engine.Current);
    }

    [Fact]
    public void Hosts_disposed_out_of_order_leave_the_one_still_running_as_the_threads_engine()
    {
        var outside = Engine.Current;
        var first = new HeadlessHost();
        var second = new HeadlessHost();

        first.Dispose();
        Assert.Same(second.Engine, Engine.Current);

        // The first host is already gone, so the thread must go back past it to the outside
        // engine.
        second.Dispose();
        Assert.Same(outside, Engine.Current);
    }

    [Fact]
    public void Disposing_a_host_disposes_its_engines_systems_last_added_first_and_ends_its_frames()
    {
        var disposed = new List<string>();
        var host = new HeadlessHost();
        host.Engine.AddSystem(new DisposableSystem("physics", disposed));
        host.Engine.AddSystem(new DisposableSystem("audio", disposed));

        host.Dispose();
        // The second call must do nothing: the list below holds each system once.
        host.Dispose();

        Assert.Equal(["audio", "physics"], disposed);
        Assert.Throws<ObjectDisposedException>(() => host.Step());
    }

    private sealed class CurrentEngineProbe : Component
    {
        public Engine? DuringUpdate { get; private set; }

        protected internal override void Update() => DuringUpdate = Engine.Current;
    }

    private sealed class DisposableSystem(string name, List<string> disposed) : IEngineSystem, IDisposable
    {
        public void Dispose() => disposed.Add(name);
    }
}
