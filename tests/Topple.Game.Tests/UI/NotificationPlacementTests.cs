/*
 * Checks where the notification card lies on the screen while other things compete for the same
 * place. One test puts the scene into a named round and compares the card's screen rectangle with
 * the view and with the marked lines, frame by frame. The other opens a window while a level's
 * name is showing, and follows the name until its remaining time runs out. Both run in portrait
 * and in landscape.
 */
using Topple.Game.Ads;
using Topple.Game.Tests.UI.Landscape;
using Topple.Game.UI;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.UI;

public class NotificationPlacementTests
{
    public static TheoryData<string, bool> Rounds()
    {
        var rounds = new TheoryData<string, bool>();
        // Each name is a key into SurveyedScreens.All, which the test uses to set up the round, so
        // a name changed here must change there too. Four names in two orientations give eight
        // cases.
        foreach (var name in new[] { "level 9 as the fall begins under its name", "level 10's fall with five participants", "a match of three on the player's turn", "a match of five on the player's turn" })
        {
            rounds.Add(name, false);
            rounds.Add(name, true);
        }

        return rounds;
    }

    [Theory]
    [MemberData(nameof(Rounds))]
    public void The_notification_never_covers_a_participants_line_and_stays_in_the_view(string round, bool landscape)
    {
        using var scene = new SurveyScene(landscape ? SurveyScene.Landscape : SurveyScene.Portrait);
        SurveyedScreens.All[round](scene);

        for (var frame = 0; frame < 60; frame++)
        {
            scene.Host.Step();
            var notice = scene.Ui.notification!;
            Assert.True(notice.ActiveInHierarchy, $"the notification went after {frame} frames");
            var card = notice.Rect().GetScreenRect();
            var view = scene.Host.Engine.ViewSize;
            // The upper bound leaves room for the card itself: in a view 960 wide, a card 400 wide
            // may start at 560 at most.
            Assert.InRange(card.X, 0, view.X - card.Width);
            Assert.InRange(card.Y, 0, view.Y - card.Height);
            foreach (var line in scene.Ui.CurrentScreen!.GetComponentsInChildren<KeptClearOfNotification>())
            {
                var r = line.GameObject.Rect().GetScreenRect().Intersect(card);
                // Both sides must be positive for an overlap, so a card that only touches a line's
                // edge passes.
                Assert.False(r.Width > 0 && r.Height > 0, $"the notification covers {InterfaceSurvey.PathOf(line.GameObject)} at frame {frame}");
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_opened_under_the_levels_name_is_never_covered_and_the_name_comes_back_for_its_time_left(bool landscape)
    {
        using var scene = new SurveyScene(landscape ? SurveyScene.Landscape : SurveyScene.Portrait);
        var (ui, host) = (scene.Ui, scene.Host);
        scene.Level.StartSingleplayerGame(0);
        host.StepSeconds(1);
        Assert.Equal("Level 1", ui.ShownNotification);

        var window = ui.Screens.Find<VideoNotAvailableWindow>()!;
        ui.ShowWindow(window, true);
        var panel = window.FindChild("Panel")!.Rect();
        for (var frame = 0; frame < 180; frame++)
        {
            host.Step();
            var notice = ui.notification!;
            var covered = notice.Rect().GetScreenRect().Intersect(panel.GetScreenRect());
            // A hidden notification passes as well as one that lies clear of the panel; what
            // counts is that no frame shows both in one place.
            Assert.False(notice.ActiveInHierarchy && covered.Width > 0 && covered.Height > 0, $"the level's name covers the window at frame {frame}");
        }

        ui.HideWindow();
        host.Step();
        Assert.True(ui.notification!.ActiveInHierarchy, "the level's name did not come back when the window closed");
        Assert.Equal("Level 1", ui.ShownNotification);
        // One second of the name's time ran before the window opened, and the frames under the
        // window do not count, so the full time less 1 is left. The checks fall about 0.2 seconds
        // before and after that moment.
        var left = ui.timeNotification + (ui.timeNotificationPerCharacter * "Level 1".Length) - 1;
        host.StepSeconds(left - 0.2f);
        Assert.True(ui.notification.ActiveInHierarchy, "the level's name went before its time left was up");
        host.StepSeconds(0.4f);
        Assert.False(ui.notification.ActiveInHierarchy);
    }
}
