/*
 * Tests four small helpers on a bare headless host: the frame-rate overlay, its F3 toggle, the
 * component that keeps the screen awake, and the button that restarts the scene. Each test adds
 * the component to a scene object and steps the host, then looks at what the engine's services
 * collected, logged or rebuilt. The host is created for each test and disposed after it.
 */
using Topple.Game.Services;
using Topple.Platform.Display;
using Topple.Platform.Input;
using Topple.Platform.Rendering;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.Services;

public class UtilitiesTests : IDisposable
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void The_frame_overlay_sizes_itself_from_the_window_and_smooths_the_frame_time()
    {
        host.Engine.ScreenSize = new Vector2(1080, 1920);
        host.FrameSeconds = 0.02f;
        var display = host.Scene.CreateObject("Fps").AddComponent<FPSDisplay>();

        host.Step();
        // The height of 38 matches a fiftieth of the 1920 window height, 38.4, with the fraction
        // dropped.
        Assert.Equal(new UiRect(0, 0, 1080, 38), display.rect);
        Assert.Equal(38, display.style.fontSize);
        Assert.Equal(new Color(0, 0, 0.5f, 1), display.style.textColor);
        // The smoothed time starts at zero and moves a tenth of the way to each new frame time: 0
        // + 0.1 × 20 ms = 2 ms, hence 500 fps. After 200 more frames it has settled on 20 ms.
        Assert.Equal("2.0 ms (500 fps)", display.Text);

        host.Step(200);
        Assert.Equal("20.0 ms (50 fps)", display.Text);
        var label = Assert.Single(ImmediateGui.Of(host.Engine).Collect());
        Assert.Equal(display.Text, label.Text);

        display.GameObject.SetActive(false);
        Assert.Empty(ImmediateGui.Of(host.Engine).Collect());
    }

    [Fact]
    public void F3_shows_and_hides_the_frame_overlay_which_starts_hidden()
    {
        var display = host.Scene.CreateObject("Fps").AddComponent<FPSDisplay>();
        host.Scene.CreateObject("Keys").AddComponent(new FPSDisplayToggle { display = display });
        host.Step();
        Assert.Empty(ImmediateGui.Of(host.Engine).Collect());

        host.Engine.Input.Push(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, Key: Key.F3));
        host.Step();
        Assert.Equal(display.Text, Assert.Single(ImmediateGui.Of(host.Engine).Collect()).Text);

        host.Engine.Input.Push(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, Key: Key.F3));
        host.Step();
        Assert.Empty(ImmediateGui.Of(host.Engine).Collect());
    }

    [Fact]
    public void Dont_sleep_keeps_the_screen_awake_through_the_desktop_control_and_says_once_when_there_is_none()
    {
        host.Scene.CreateObject("Awake").AddComponent<UtilitieDontSleepMode>();
        host.Step();
        Assert.Equal(ScreenSleep.NeverSleep, ScreenSleep.Of(host.Engine).SleepTimeout);
        // Without a control the wish is still recorded, and one message tells that the screen
        // cannot be kept awake.
        Assert.Single(host.Log.Infos, i => i.Contains("awake", StringComparison.Ordinal));

        var control = new CountingControl();
        ScreenSleep.Of(host.Engine).Control = control;
        // Three pokes in 65 seconds show that the control is called at intervals and not on every
        // frame.
        host.StepSeconds(65);
        Assert.Equal(3, control.Pokes);
    }

    [Fact]
    public void The_restart_button_rebuilds_the_active_scene_from_its_name()
    {
        var builds = 0;
        // The counter rises once for the first load and once for the restart, so 2 means exactly
        // one rebuild.
        SceneCatalog.Of(host.Engine).Register(SceneDefinition.FromAction("Game", scene =>
        {
            builds++;
            var canvas = Ui.Canvas(scene, "Canvas");
            Ui.Button(canvas.GameObject, "Restart", Color.White).GameObject.AddComponent<UtilitieRestart>();
        }));
        host.Load(SceneCatalog.Of(host.Engine).Find("Game")!);
        host.Step();
        // Taken before the tap, because afterwards the same name finds the rebuilt button.
        var old = host.Scene.FindByName("Restart")!;

        host.Tap(host.Engine.ScreenSize / 2);
        host.Step(2);

        Assert.Equal(2, builds);
        Assert.True(old.IsDestroyed);
        Assert.NotNull(host.Scene.FindByName("Restart"));
    }

    private sealed class CountingControl : IScreenSaverControl
    {
        public int Pokes { get; private set; }

        public void Poke() => Pokes++;
    }

    public void Dispose() => host.Dispose();
}
