/*
 * Checks how the achievements list lays out its entries when the window turns between portrait and
 * landscape. List opens the screen with a fixed set of records, Resize turns the window and steps
 * the frames the layout needs, and the helpers compare screen rectangles, in which Y grows
 * downwards. One test follows the columns and headers there and back; the other follows the scroll
 * position and then taps an entry.
 */
using Topple.Game.Achievements;
using Topple.Platform.UI.Layout;
using static Topple.Game.Achievements.AchievementData;

namespace Topple.Game.Tests.Achievements;

public class AchievementListLandscapeTests
{
    private static readonly Vector2 Landscape = new(960, 540);
    private static readonly Vector2 Portrait = new(540, 960);

    /// <summary>Two tasks of the day and thirteen others, so the others end in a row with one entry.</summary>
    private static readonly string[] Daily = [AchievementIds.Play30Minutes, AchievementIds.SpinRoulette20Times];

    /// <summary>
    /// Behind the two daily entries these take positions 2 to 14. Two columns make six full rows of
    /// them and leave position 14 alone.
    /// </summary>
    private static readonly string[] Others =
    [
        AchievementIds.RateUs, AchievementIds.Earn4000Coins, AchievementIds.Spend5000Coins, AchievementIds.Open20Boxes,
        AchievementIds.Open30Gifts, AchievementIds.ShareWinInSocialNetworks, AchievementIds.CheckOtherGames,
        AchievementIds.CompleteLevels1To20, AchievementIds.CompleteLevels21To40, AchievementIds.CompleteLevels41To60,
        AchievementIds.CompleteLevels61To80, AchievementIds.CompleteLevels80To100, AchievementIds.MakeMoveLessSecond50Times,
    ];

    [Fact]
    public void In_a_landscape_window_each_section_stands_in_two_columns_under_its_header_and_turning_back_stacks_it_again()
    {
        using var f = List(Portrait);
        // Kept from before the turn, headers included, to be compared once the window is back in
        // portrait.
        var portrait = Rects(f);
        AssertStacked(f);

        Resize(f, Landscape);
        var entries = f.Entries.Select(e => e.Rect().GetScreenRect()).ToArray();
        var header = Header(f, "Achievements");
        AssertSideBySide(entries[0], entries[1]);
        Assert.True(header.Y >= entries[0].Y + entries[0].Height, "the others' header stands under the day's row");
        Assert.True(entries[2].Y >= header.Y + header.Height, "the others stand under their header");
        // The last argument is a precision of one decimal, which lets rounding in the layout pass.
        Assert.Equal(entries[0].X, header.X, 1);
        // Pairs run from (2, 3) to (12, 13); entry 14 has no partner and is checked after the
        // loop. The first pair is compared with entry 0, across the header.
        for (var i = 2; i + 1 < entries.Length; i += 2)
        {
            AssertSideBySide(entries[i], entries[i + 1]);
            Assert.True(entries[i].Y > entries[i - 2].Y, $"row of entry {i} under the one before");
        }

        Assert.Equal(entries[0].X, entries[^1].X, 1);
        Assert.True(entries[^1].Y > entries[^2].Y, "the last entry alone in its row");

        Resize(f, Portrait);
        // No tolerance here: turning back must give exactly the rectangles of the start, so no
        // offset may build up from turn to turn.
        Assert.Equal(portrait, Rects(f));
        AssertStacked(f);
    }

    [Fact]
    public void A_turn_keeps_the_entry_at_the_top_of_the_view_there_and_a_tap_on_it_still_collects_its_reward()
    {
        using var f = List(Landscape);
        var screen = f.List.GetComponent<AchievementsScreen>()!;
        var spend = f.Entry(AchievementIds.Spend5000Coins);
        // The entry's anchored Y falls below zero down the list, so its negative is the scroll
        // distance that brings the entry to the top.
        screen.scroll!.Offset = -spend.Rect().anchoredPosition.Y;
        f.Host.Step();
        Assert.Equal(TopOfView(f), spend.Rect().GetScreenRect().Y, 1);

        Resize(f, Portrait);
        Assert.Equal(TopOfView(f), spend.Rect().GetScreenRect().Y, 1);

        Resize(f, Landscape);
        Assert.Equal(TopOfView(f), spend.Rect().GetScreenRect().Y, 1);

        // Reaches the target of 1 that List gives this record, so its reward is ready to collect.
        AchievementsManager.SetLevel(AchievementIds.Spend5000Coins, 1);
        var coins = f.Coins;
        // The position is read after both turns, so the tap only hits if touch follows the entry
        // to its new place.
        f.Host.Tap(spend.Rect().GetScreenRect().Center);
        f.Host.Step();
        // The reward travels as flying coins, which have to land before the balance is read.
        f.LandCoins();
        Assert.Equal(coins + 100, f.Coins);
        Assert.True(f[AchievementIds.Spend5000Coins].RewardsIsOver);
    }

    /// <summary>
    /// The daily count equals the number of daily records, so both are shown and the entries'
    /// positions don't depend on a choice.
    /// </summary>
    private static AchievementsFixture List(Vector2 window)
    {
        var f = new AchievementsFixture(
            [.. Daily.Select(id => AchievementsFixture.Money(id, EnSpecialType.DAILY, 10)), .. Others.Select(id => AchievementsFixture.Money(id, 1))],
            countDaily: Daily.Length,
            window: window);
        f.OpenList();
        return f;
    }

    private static void Resize(AchievementsFixture f, Vector2 window)
    {
        f.Host.Engine.ScreenSize = window;
        // The layout follows the new size while frames are stepped; rectangles read earlier would
        // still be the old ones.
        f.Host.Step(2);
    }

    private static UiRect[] Rects(AchievementsFixture f) =>
        [.. f.List.GetComponent<AchievementsScreen>()!.list!.GameObject.Children.Select(c => c.Rect().GetScreenRect())];

    /// <summary>
    /// Headers are found by object name, which is their text key; Single throws if one is missing
    /// or appears twice.
    /// </summary>
    private static UiRect Header(AchievementsFixture f, string key) =>
        f.List.GetComponent<AchievementsScreen>()!.list!.GameObject.Children.Single(c => c.Name == key).Rect().GetScreenRect();

    private static float TopOfView(AchievementsFixture f) => f.List.GetComponent<AchievementsScreen>()!.scroll!.Rect().GetScreenRect().Y;

    /// <summary>
    /// Each entry is compared with the next. Touching edges pass, and so does a gap, which leaves
    /// room for a section's header.
    /// </summary>
    private static void AssertStacked(AchievementsFixture f)
    {
        var entries = f.Entries.Select(e => e.Rect().GetScreenRect()).ToArray();
        for (var i = 0; i + 1 < entries.Length; i++)
        {
            Assert.Equal(entries[i].X, entries[i + 1].X, 1);
            Assert.True(entries[i + 1].Y >= entries[i].Y + entries[i].Height, $"entry {i + 1} under entry {i}");
        }
    }

    /// <summary>
    /// The order of the arguments matters: left must be the entry of the first column.
    /// </summary>
    private static void AssertSideBySide(UiRect left, UiRect right)
    {
        Assert.Equal(left.Y, right.Y, 1);
        Assert.True(right.X >= left.X + left.Width, "the second entry right of the first");
    }
}
