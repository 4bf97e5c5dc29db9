/*
 * Checks on two portrait window sizes that the first level's tap hint and the notification with
 * the level's name do not cover each other. The window size is set before the level starts, and
 * two frames pass before the rectangles are read.
 */
using Topple.Game.Screens.Singleplayer;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.Screens;

public class TapHintTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_first_levels_tap_hint_stands_clear_of_the_levels_name_shown_over_it(int width, int height)
    {
        using var field = new FieldScene(FieldScene.LevelOf(1, [], [new Vector2(0, -2.2f), new Vector2(0, 2.2f)]));
        field.Host.Engine.ScreenSize = new Vector2(width, height);
        field.Level.StartSingleplayerGame(0);
        field.Host.Step(2);
        var hud = field.Ui.Screens.Find<SingleplayerGameplayScreen>()!.GetComponent<SingleplayerGameplayScreen>()!;
        var notification = field.Ui.notification!;
        Assert.True(hud.tutorialTap!.ActiveInHierarchy);
        Assert.True(notification.ActiveInHierarchy);

        var overlap = hud.tutorialTap.Rect().GetScreenRect().Intersect(notification.Rect().GetScreenRect());

        // The area is compared, not the sides, so rectangles that merely touch along an edge pass.
        Assert.True(overlap.Width * overlap.Height == 0, $"the hint and the level's name share {overlap}");
    }
}
