using Topple.Game.Tests.UI.Landscape;
using Topple.Game.UI;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.UI;

public class NotificationPlacementTests
{
    public static TheoryData<string, bool> Rounds()
    {
        var rounds = new TheoryData<string, bool>();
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
            Assert.InRange(card.X, 0, view.X - card.Width);
            Assert.InRange(card.Y, 0, view.Y - card.Height);
            foreach (var line in scene.Ui.CurrentScreen!.GetComponentsInChildren<KeptClearOfNotification>())
            {
                var r = line.GameObject.Rect().GetScreenRect().Intersect(card);
                Assert.False(r.Width > 0 && r.Height > 0, $"the notification covers {InterfaceSurvey.PathOf(line.GameObject)} at frame {frame}");
            }
        }
    }
}
