using Topple.App.Scenes;
using Topple.Game.Composition;
using Topple.Game.Gameplay;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.UI;
using Topple.Game.UI.Menu;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.App.Tests.Scenes;

/// <summary>
/// A double click where a single click leads to a level: the second click, in the same frame or up to a fifth of
/// a second later, must not choose a start domino.
/// </summary>
public class DoubleClickTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(12)]
    public void A_double_click_on_the_centred_level_card_opens_the_level_with_no_start_domino_chosen(int framesBetween)
    {
        using var host = new HeadlessHost();
        ShippedGame.Load(host);
        Assert.True(host.StepUntil(() => host.Scene.Name == GameScene.Name && UIManager.Instance.CurrentScreen == UIManager.Instance.mainScreen, 600));
        host.StepSeconds(1);
        var card = UIManager.Instance.mainScreen!.GetComponent<MainScreen>()!.singleplayerScroll!.CenterElement!;

        DoubleClick(host, card.GetScreenRect().Center, framesBetween);
        host.StepSeconds(1);

        Assert.Same(UIManager.Instance.Screens.Find<SingleplayerGameplayScreen>(), UIManager.Instance.CurrentScreen);
        Assert.DoesNotContain(LevelManager.Instance.StartBones, start => start.IndexColor == 0);
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(12)]
    public void A_double_click_on_next_opens_the_next_level_with_no_start_domino_chosen(int framesBetween)
    {
        using var host = new HeadlessHost();

        // In a landscape window the button stands over the middle of the next level's field.
        host.Engine.ScreenSize = new System.Numerics.Vector2(960, 540);
        ShippedGame.Load(host, new LevelStart(0, Autoplay: false));
        var ui = () => UIManager.Instance;
        Assert.True(host.StepUntil(() => host.Scene.Name == GameScene.Name && LevelManager.Instance.Bones.Count > 0, 600));
        WinOutright(LevelManager.Instance);
        host.StepSeconds(1);
        Assert.Same(ui().Screens.Find<SingleplayerWinScreen>(), ui().CurrentScreen);
        var next = ui().CurrentScreen!.GetComponent<SingleplayerWinScreen>()!.buttonNext!;

        var at = next.Rect().GetScreenRect().Center;
        DoubleClick(host, at, framesBetween);
        host.StepSeconds(1);

        Assert.Equal(1, LevelManager.Instance.IndexCurrentLevel);
        Assert.Same(UIManager.Instance.Screens.Find<SingleplayerGameplayScreen>(), ui().CurrentScreen);
        Assert.DoesNotContain(LevelManager.Instance.StartBones, start => start.IndexColor == 0);
    }

    /// <summary>Paints the whole field in the player's colour, as a perfect round would, and shows its result.</summary>
    private static void WinOutright(LevelManager level)
    {
        foreach (var piece in level.Bones)
        {
            piece.SetColor(0);
        }

        level.ShowFinishUI();
    }

    /// <summary>Two clicks with the given frames between them: none when both reach the game in one frame.</summary>
    private static void DoubleClick(HeadlessHost host, System.Numerics.Vector2 at, int framesBetween)
    {
        host.Tap(at);
        host.Step(framesBetween);

        host.Tap(at);
        host.Step();
    }
}
