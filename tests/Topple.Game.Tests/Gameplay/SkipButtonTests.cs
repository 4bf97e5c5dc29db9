/*
 * Starts a single-player level on a headless field and records what ChangeViewMoney sends, so the
 * test sees both the value and how often it comes.
 */
using Topple.Game.UI;

namespace Topple.Game.Tests.Gameplay;

/// <summary>The single-player HUD offers the skip button in place of the coins exactly on the levels below levelDisableSkip.</summary>
public class SkipButtonTests
{
    [Theory]
    [InlineData(3, 0, EnTypeViewMoney.SHOW_SKIP_BUTTON)]
    [InlineData(3, 2, EnTypeViewMoney.SHOW_SKIP_BUTTON)]
    [InlineData(3, 3, EnTypeViewMoney.HIDE)]
    [InlineData(3, 4, EnTypeViewMoney.HIDE)]
    [InlineData(1, 0, EnTypeViewMoney.SHOW_SKIP_BUTTON)]
    [InlineData(1, 1, EnTypeViewMoney.HIDE)]
    [InlineData(0, 0, EnTypeViewMoney.HIDE)]
    public void The_level_flow_shows_the_skip_button_below_the_authored_level_only(int levelDisableSkip, int index, EnTypeViewMoney expected)
    {
        var levels = Enumerable.Range(0, 5).Select(_ => FieldScene.LevelOf(1, [], [new Vector2(-1, 0), new Vector2(1, 0)])).ToArray();
        var field = new FieldScene(levels);
        field.Level.levelDisableSkip = levelDisableSkip;
        var shown = new List<EnTypeViewMoney>();
        // The listener must be added before the start, because the value is announced while
        // StartSingleplayerGame runs.
        field.Ui.ChangeViewMoney.AddListener(shown.Add);

        field.Level.StartSingleplayerGame(index);

        // A one-item list also fails on a second announcement. With levelDisableSkip 3, index 2
        // shows the button and index 3 hides it.
        Assert.Equal([expected], shown);
        Assert.Same(field.Level.singleplayerGameplayScreen, field.Ui.CurrentScreen);
    }
}
