/*
 * Checks the lines that show each participant's share of the dominoes while they fall. One test
 * fills a hand-built FallView. The other two play a round in RoundScreensScene: they tap through
 * AddPlayerPoint and read the fall screen's views, stepping the host wherever a frame has to pass
 * before the result is due.
 */
using Topple.Game.Screens.Singleplayer;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Tests.Screens;

public class FallLinesTests
{
    /// <summary>
    /// 12.5 and 13.5 are the halves: the first goes down to the even 12, the second up to the even
    /// 14. Rounding halves up would give 13 and fail the first row.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.135f, "14%")]
    [InlineData(0.5f, "50%")]
    [InlineData(1f, "100%")]
    public void A_share_shows_in_whole_percent_with_halves_to_even_and_fills_its_bar(float share, string shown)
    {
        var view = new GameObject("line").AddComponent<FallView>();
        view.textPercent = new GameObject("percent").AddComponent<Text>();
        view.line = new GameObject("bar").AddComponent<Image>();

        view.UpdateView(share);

        Assert.Equal(shown, view.textPercent.text);
        Assert.Equal(share, view.line.fillAmount);
    }

    [Fact]
    public void The_lines_are_made_ready_while_the_level_stands_and_stay_hidden_until_the_tap()
    {
        using var f = new RoundScreensScene(countStartPoints: 1, bots: 2);
        f.Level.StartSingleplayerGame(1);
        f.Host.Step();

        Assert.False(f.Fall.GameObject.ActiveSelf);
        Assert.NotSame(f.Fall.GameObject, f.Screen);
        Assert.Equal(["You", "Rival 1", "Rival 2"], f.Fall.views.Take(3).Select(v => v.nick!.text));

        // The scene grants one start point, so this tap is the last one and swaps the HUD for the
        // fall screen without a frame being stepped.
        f.Level.SingleplayerController().AddPlayerPoint(f.Level.Bones[0]);

        Assert.Same(f.Fall.GameObject, f.Screen);
    }

    [Fact]
    public void With_two_bots_the_lines_name_the_player_and_each_rival_and_follow_every_colour_change()
    {
        using var f = new RoundScreensScene(countStartPoints: 1, bots: 2);
        f.Level.StartSingleplayerGame(1);

        f.Level.SingleplayerController().AddPlayerPoint(f.Level.Bones[0]);
        // A free domino goes to index 2, the second rival, yet the bars still read 0 until the
        // frame ends.
        f.Level.Bones.First(b => b.IndexColor == -1).SetColor(2);
        var views = f.Fall.views;
        Assert.All(views.Take(3), v => Assert.Equal(0f, v.line!.fillAmount));

        // The lines are recounted once, at the end of the frame.
        f.Host.Step();

        Assert.Equal(views.Select((_, i) => i < 3), views.Select(v => v.GameObject.ActiveSelf));
        Assert.Equal(["You", "Rival 1", "Rival 2"], views.Take(3).Select(v => v.nick!.text));
        Assert.Equal(f.Level.PlayersOnCurrentLevel.Select(p => p.icon), views.Take(3).Select(v => v.icon!.sprite));
        var total = (float)f.Level.Bones.Count;
        // With 50 dominoes, one of a colour gives 1 / 50 = 0.02, shown as "2%".
        var shares = Enumerable.Range(0, 3).Select(i => f.Level.Bones.Count(b => b.IndexColor == i) / total).ToArray();
        Assert.Equal(shares, views.Take(3).Select(v => v.line!.fillAmount));
        Assert.Equal(shares.Select(s => FallView.Percent(s) + "%"), views.Take(3).Select(v => v.textPercent!.text));
    }
}
