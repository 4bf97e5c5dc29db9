/*
 * Checks that the match card shortens a nickname too wide for it, by comparing the laid-out lines
 * with the name's box.
 */
using Topple.Game.Multiplayer;

namespace Topple.Game.Tests.Multiplayer;

public class NicknameCardTests
{
    [Fact]
    public void A_nickname_too_wide_for_its_match_card_ends_in_an_ellipsis_inside_the_card()
    {
        using var match = new MatchScene(countStartPoints: 1, MultiplayerRules.Default with { ChanceMissMove = 100 });
        // Twenty wide letters: the longest nickname a match shows, so it isn't cut before layout.
        var nick = new string('W', 20);
        SaveKeys.Nick.Set(nick);
        match.StartMatch();

        var name = match.Hud.indicators.Select(i => i.nameView!).Single(n => n.text == nick);
        var box = name.RectTransform!.Rect;
        var layout = name.GetLayout();

        Assert.EndsWith("W\u2026", layout.Shown, StringComparison.Ordinal);
        Assert.All(layout.Lines, line => Assert.InRange(line.X + line.Width, box.X, box.X + box.Width + 0.01f));
    }
}
