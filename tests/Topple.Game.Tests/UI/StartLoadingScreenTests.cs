/*
 * Runs StartLoadingScreen against scenes whose build progress the test dictates. Register puts a
 * scene into the catalog whose Build routine yields the given fractions, and BuildLoadingScene
 * loads a screen that names the scene to go to. A Watcher in that screen adds the label and bar
 * fill to the shared list shown every frame, and the tests compare that history once the host has
 * stepped far enough.
 */
using Topple.Game.UI;
using Topple.Platform.Rendering;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.UI;

public class StartLoadingScreenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<(string Text, float Fill)> shown = [];
    private StartLoadingScreen screen = null!;

    [Fact]
    public void The_label_shows_the_truncated_percentage_and_the_bar_fills_while_the_game_scene_is_built()
    {
        // 0.8999 separates truncating from rounding: the label must read 89%, where rounding would
        // give 90%.
        Register("Game", 0.25f, 0.8999f, 1f);
        BuildLoadingScene("Game");

        Assert.True(host.StepUntil(() => host.Scene.Name == "Game", maxFrames: 20));

        // Frames that showed the same pair collapse into one entry, so the check covers the order
        // of states and not how many frames each lasted.
        Assert.Equal([("Loading", 0f), ("25%", 0.25f), ("89%", 0.8999f), ("100%", 1f)], shown.Distinct());
        Assert.NotNull(host.Scene.FindByName("Built"));
    }

    [Fact]
    public void A_load_that_finishes_in_its_first_frame_leaves_the_authored_text()
    {
        // With no steps, Build yields nothing and finishes the first time it is advanced, so there
        // is no fraction to put on the label.
        Register("Game");
        BuildLoadingScene("Game");

        Assert.True(host.StepUntil(() => host.Scene.Name == "Game", maxFrames: 5));

        Assert.Equal([("Loading", 0f)], shown.Distinct());
    }

    [Fact]
    public void An_unknown_scene_name_is_reported_and_the_loading_screen_stays()
    {
        BuildLoadingScene("Nowhere");

        host.Step(5);

        Assert.Equal("Test", host.Scene.Name);
        Assert.Contains(host.Log.Errors, e => e.Contains("'Nowhere'", StringComparison.Ordinal));
    }

    private void Register(string name, params float[] steps) =>
        SceneCatalog.Of(host.Engine).Register(new SceneDefinition(name, scene => Build(scene, steps)));

    /// <summary>
    /// Being an iterator, it runs up to one yield per advance; the object "Built" appears after the
    /// last fraction was consumed, which makes it proof of a finished build.
    /// </summary>
    private static IEnumerable<float> Build(Scene scene, float[] steps)
    {
        foreach (var step in steps)
        {
            yield return step;
        }

        scene.CreateObject("Built");
    }

    private void BuildLoadingScene(string next) => host.Load(scene =>
    {
        var canvas = Ui.Canvas(scene, "Canvas");
        var label = Ui.Label(canvas.GameObject, "Progress", "Loading");
        var bar = Ui.Image(canvas.GameObject, "Bar", Color.White);
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0;
        screen = canvas.GameObject.AddComponent<StartLoadingScreen>();
        screen.progress = label;
        screen.bar = bar;
        screen.nextSceneName = next;
        scene.CreateObject("Watcher").AddComponent(new Watcher(() => shown.Add((label.text, bar.fillAmount))));
    });

    /// <summary>Records what the loading screen shows after each frame's updates and routines.</summary>
    private sealed class Watcher(Action look) : Component
    {
        protected override void LateUpdate() => look();
    }

    public void Dispose() => host.Dispose();
}
