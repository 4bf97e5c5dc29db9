using Topple.App.Scenes;
using Topple.Game.UI;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.App.Tests.Scenes;

/// <summary>
/// An open window's back button takes the place of the top bar's back button: the player sees one round button
/// there, not two overlapping, and a second tap where the first opened the window closes it.
/// </summary>
public class WindowBackButtonTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    public void The_windows_back_button_stands_over_the_top_bars_and_closes_the_window_it_opened(int width, int height)
    {
        using var host = new HeadlessHost();
        host.Engine.ScreenSize = new Vector2(width, height);
        ShippedGame.Load(host);
        Assert.True(host.StepUntil(() => host.Scene.Name == GameScene.Name && UIManager.Instance.CurrentScreen == UIManager.Instance.mainScreen, 600));
        host.StepSeconds(3);
        var barButton = host.Scene.FindByName("Top bar")!.GetComponent<UpBarManager>()!.buttonBack!;

        host.Tap(barButton.Rect().GetScreenRect().Center);
        host.StepSeconds(0.5f);
        var window = UIManager.Instance.buttonBackWindow!;
        Assert.True(window.GameObject.ActiveInHierarchy);

        // Measured with the window open: the bar's button still grows a little under the mouse.
        var (bar, back) = (barButton.Rect().GetScreenRect(), window.Rect().GetScreenRect());
        Assert.True(Vector2.Distance(bar.Center, back.Center) < back.Width * 0.1f, $"the window's back button at {back.Center}, the bar's at {bar.Center}");

        host.Tap(bar.Center);
        host.StepSeconds(0.5f);

        Assert.Empty(UIManager.Instance.Windows);
        Assert.Empty(host.Log.Errors);
    }
}
