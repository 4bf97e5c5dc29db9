/*
 * Checks which engine the static Engine.Current reaches as hosts are made, stepped and disposed,
 * and what disposing a host does to its engine. Making a HeadlessHost puts its engine on the
 * thread, a Step borrows the thread for one frame, and disposal hands it back to a host still
 * running or to whatever was there before. The tests compare with the value captured at the start,
 * so they hold whatever that was.
 */
namespace Topple.Platform.Tests.Scenes;

public class EngineScopeTests
{
    [Fact]
    public void A_host_is_the_threads_engine_until_it_is_disposed_and_another_games_frame_borrows_the_thread_only_while_it_runs()
    {
#pragma warning disable RS0030 // These tests check which engine the thread's static lookups reach.
        var outside = Engine.Current;
#pragma warning restore RS0030
        using (var first = new HeadlessHost())
        {
            var seen = first.Scene.CreateObject("probe").AddComponent<CurrentEngineProbe>();
            using (var second = new HeadlessHost())
            {
#pragma warning disable RS0030 // These tests check which engine the thread's static lookups reach.
                Assert.Same(second.Engine, Engine.Current);
#pragma warning restore RS0030

                // The second host's engine holds the thread here, so the first must swap itself in
                // for the frame and swap back afterwards.
                first.Step();

                Assert.Same(first.Engine, seen.DuringUpdate);
#pragma warning disable RS0030 // These tests check which engine the thread's static lookups reach.
                Assert.Same(second.Engine, Engine.Current);
#pragma warning restore RS0030
            }

#pragma warning disable RS0030 // These tests check which engine the thread's static lookups reach.
            Assert.Same(first.Engine, Engine.Current);
#pragma warning restore RS0030
        }

#pragma warning disable RS0030 // These tests check which engine the thread's static lookups reach.
        Assert.Same(outside, Engine.Current);
#pragma warning restore RS0030
    }

    [Fact]
    public void Hosts_disposed_out_of_order_leave_the_one_still_running_as_the_threads_engine()
    {
#pragma warning disable RS0030 // These tests check which engine the thread's static lookups reach.
        var outside = Engine.Current;
#pragma warning restore RS0030
        var first = new HeadlessHost();
        var second = new HeadlessHost();

        // The first host is not the thread's engine now, so its disposal must not put back what
        // stood before it.
        first.Dispose();
#pragma warning disable RS0030 // These tests check which engine the thread's static lookups reach.
        Assert.Same(second.Engine, Engine.Current);
#pragma warning restore RS0030

        second.Dispose();
#pragma warning disable RS0030 // These tests check which engine the thread's static lookups reach.
        // The host that came before the second is already disposed, so the thread goes back past
        // it to the engine from outside.
        Assert.Same(outside, Engine.Current);
#pragma warning restore RS0030
    }

    [Fact]
    public void Disposing_a_host_disposes_its_engines_systems_last_added_first_and_ends_its_frames()
    {
        var disposed = new List<string>();
        var host = new HeadlessHost();
        host.Engine.AddSystem(new DisposableSystem("physics", disposed));
        host.Engine.AddSystem(new DisposableSystem("audio", disposed));

        host.Dispose();
        // A repeated disposal must do nothing; otherwise each name would be in the list twice.
        host.Dispose();

        Assert.Equal(["audio", "physics"], disposed);
        Assert.Throws<ObjectDisposedException>(() => host.Step());
    }

    private sealed class CurrentEngineProbe : Component
    {
        public Engine? DuringUpdate { get; private set; }

#pragma warning disable RS0030 // These tests check which engine the thread's static lookups reach.
        /// <summary>
        /// The borrowed engine can be seen only from inside the frame, so the probe notes it there
        /// for the test to read later.
        /// </summary>
        protected internal override void Update() => DuringUpdate = Engine.Current;
#pragma warning restore RS0030
    }

    /// <summary>
    /// Systems share the caller's list, which makes the order of disposal between them visible.
    /// </summary>
    private sealed class DisposableSystem(string name, List<string> disposed) : IEngineSystem, IDisposable
    {
        public void Dispose() => disposed.Add(name);
    }
}
