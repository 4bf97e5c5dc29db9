namespace Topple.Game.Tests.Foundation;

public class SingletonTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void A_missing_manager_is_made_under_its_type_name_and_then_reused()
    {
        var first = Probe.Instance;

        Assert.Equal("(singleton) Probe", first.GameObject.Name);
        Assert.Same(first, Probe.Instance);
    }

    [Fact]
    public void A_manager_standing_in_the_scene_is_found()
    {
        var placed = host.Scene.CreateObject("managers").AddComponent<Probe>();

        Assert.Same(placed, Probe.Instance);
    }

    [Fact]
    public void After_its_scene_is_unloaded_the_lookup_never_returns_the_destroyed_manager()
    {
        var old = Probe.Instance;
        host.Load(_ => { });

        var fresh = Probe.Instance;

        Assert.True(old.IsDestroyed);
        Assert.NotSame(old, fresh);
        Assert.False(fresh.IsDestroyed);
    }

    public sealed class Probe : Singleton<Probe>
    {
    }
}
