using Topple.Game.Screens.Singleplayer;
using Topple.Game.Tests.UI.Landscape;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.Screens;

public class LoseScreenGapTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_skip_or_a_next_button_restart_rises_into_their_slot_and_leaves_no_gap_above_it(bool landscape)
    {
        var window = landscape ? SurveyScene.Landscape : SurveyScene.Portrait;
        var slot = TopOf(window, "a lose with the skip", lose => lose.buttonSkip!);
        var restart = TopOf(window, "a lose with neither skip nor next", lose => lose.buttonRestart!);

        // Restart is taller than the slot's buttons: its top stands a little above theirs, never below.
        Assert.InRange(restart, slot - 20, slot);
    }

    /// <summary>The window pixel row of the element's upper edge on the lose screen.</summary>
    private static float TopOf(Vector2 window, string lose, Func<SingleplayerLoseScreen, Component> element)
    {
        using var scene = new SurveyScene(window);
        SurveyedScreens.All[lose](scene);
        return element(scene.Ui.CurrentScreen!.GetComponent<SingleplayerLoseScreen>()!).Rect().GetScreenRect().Y;
    }
}
