/*
 * Checks what the achievements list shows for records that each test supplies through
 * AchievementsFixture, which runs the composed game without a display. Progress goes in through
 * the static AchievementsManager calls, and the results are read back from the entry views' own
 * fields. OpenList has to run before Entries, Headers or Entry are read, because those look at the
 * children of the list object. Several tests feed progress after opening the list, so they also
 * require an open entry to refresh without being reopened.
 */
using Topple.Game.Achievements;
using static Topple.Game.Achievements.AchievementData;

namespace Topple.Game.Tests.Achievements;

public class AchievementListTests
{
    [Fact]
    public void The_list_shows_the_days_tasks_under_their_header_then_the_others_under_theirs()
    {
        // One daily record with a daily count of one leaves the draw no choice, so the expected
        // order can be written out in full.
        using var f = new AchievementsFixture(
            [AchievementsFixture.Money(AchievementIds.Play30Minutes, EnSpecialType.DAILY, 10), AchievementsFixture.Money(AchievementIds.RateUs, 1), AchievementsFixture.Money(AchievementIds.Earn4000Coins, 1000)],
            countDaily: 1);

        f.OpenList();

        Assert.Same(f.List, f.Screens.CurrentScreen);
        Assert.Equal(["Daily achievements", "Achievements"], f.Headers);
        // The non-daily entries keep the order of the records passed in, with the daily one placed
        // ahead of them.
        Assert.Equal([AchievementIds.Play30Minutes, AchievementIds.RateUs, AchievementIds.Earn4000Coins], f.Entries.Select(e => e.data!.Data.id));
        Assert.Equal("Rate the game 0/1", f.Entry(AchievementIds.RateUs).header!.text);
        Assert.All(f.Entries, e => Assert.False(e.secret!.ActiveSelf));
    }

    [Fact]
    public void A_count_past_its_target_shows_the_target_and_keeps_the_count()
    {
        using var f = new AchievementsFixture([AchievementsFixture.Money(AchievementIds.Earn4000Coins, 1000)]);
        f.OpenList();

        // The feed passes the target of 1000 with the list already open: the text stops at
        // 1000/1000 while the model keeps 1200.
        AchievementsManager.AddLevel(AchievementIds.Earn4000Coins, 1200);

        Assert.EndsWith(" 1000/1000", f.Entry(AchievementIds.Earn4000Coins).header!.text, StringComparison.Ordinal);
        Assert.Equal(1200f, f.Entry(AchievementIds.Earn4000Coins).data!.CurrentValue);
    }

    [Fact]
    public void Without_daily_tasks_only_the_others_header_is_made()
    {
        // The daily count is left at its default of 0, so no daily section has anything to hold.
        using var f = new AchievementsFixture([AchievementsFixture.Money(AchievementIds.RateUs, 1)]);

        f.OpenList();

        Assert.Equal(["Achievements"], f.Headers);
        Assert.Single(f.Entries);
    }

    [Fact]
    public void A_secret_shows_only_its_cover_until_it_is_reached()
    {
        using var f = new AchievementsFixture([AchievementsFixture.Money(AchievementIds.CheckOtherGames, EnSpecialType.SECRET, 1)]);
        f.OpenList();
        var entry = f.Entry(AchievementIds.CheckOtherGames);
        GameObject[] parts = [entry.header!.GameObject, entry.icon!.GameObject, entry.iconReward!.GameObject, entry.textReward!.GameObject, entry.bar!.GameObject];
        Assert.True(entry.secret!.ActiveSelf);
        Assert.All(parts, p => Assert.False(p.ActiveSelf));

        // Level 1 meets the target of 1. Nothing is tapped, so reaching the target alone must lift
        // the cover; collecting is not required.
        AchievementsManager.SetLevel(AchievementIds.CheckOtherGames, 1);

        Assert.False(entry.secret!.ActiveSelf);
        Assert.All(parts, p => Assert.True(p.ActiveSelf));
    }

    [Fact]
    public void The_points_light_up_one_per_collected_level_and_a_completed_entry_shows_its_mark_alone()
    {
        using var f = new AchievementsFixture([AchievementsFixture.Money(AchievementIds.Open20Boxes, 1, 2, 3), AchievementsFixture.Money(AchievementIds.RateUs, 1)]);
        f.OpenList();
        var boxes = f.Entry(AchievementIds.Open20Boxes);
        var rate = f.Entry(AchievementIds.RateUs);
        // Three targets switch on three of the five point objects. A record with a single target,
        // checked next, shows none.
        Assert.Equal([true, true, true, false, false], boxes.pointsLevels.Select(p => p.GameObject.ActiveSelf));
        Assert.All(rate.pointsLevels, p => Assert.False(p.GameObject.ActiveSelf));

        // A count of 3 meets the targets 1, 2 and 3 together, and each tap collects one level. Two
        // taps light two points and leave the third level waiting: its reward is 100 × 3 = 300 and
        // the bar is full at 3/3.
        AchievementsManager.AddLevel(AchievementIds.Open20Boxes, 3);
        boxes.Tap();
        boxes.Tap();
        Assert.Equal([boxes.activePointLevel, boxes.activePointLevel, boxes.noActivePointLevel], boxes.pointsLevels.Take(3).Select(p => p.sprite));
        Assert.Equal((boxes.backgroundActive, "300", 1f), (boxes.backgroundReward!.sprite, boxes.textReward!.text, boxes.bar!.fillAmount));

        AchievementsManager.SetLevel(AchievementIds.RateUs, 1);
        // Pressing the Button component instead of calling Tap also proves that the button is
        // wired to the entry.
        rate.GameObject.GetComponent<Topple.Platform.UI.Controls.Button>()!.Press();
        Assert.Equal((false, false, true, "", rate.backgroundComplete), (rate.bar!.GameObject.ActiveSelf, rate.iconReward!.GameObject.ActiveSelf, rate.completeCheck!.ActiveSelf, rate.textReward!.text, rate.backgroundReward!.sprite));
        // One level of this entry is still uncollected, so it must not carry the completion mark.
        Assert.False(boxes.completeCheck!.ActiveSelf);
    }

    [Fact]
    public void The_missions_marker_shows_while_a_reward_waits_and_a_tap_in_the_list_collects_it_with_flying_coins()
    {
        using var f = new AchievementsFixture([AchievementsFixture.Money(AchievementIds.Earn4000Coins, 1000)]);
        var m = f.Markers;
        Assert.False(m.achievementsIndicator!.ActiveSelf);

        AchievementsManager.AddLevel(AchievementIds.Earn4000Coins, 1000);
        Assert.True(m.achievementsIndicator!.ActiveSelf);
        Assert.True(m.mainMenuIndicator!.ActiveSelf);

        f.OpenList();
        // Taken before the press, so the later comparison covers exactly this reward of 100.
        var coins = f.Coins;
        f.Entry(AchievementIds.Earn4000Coins).GameObject.GetComponent<Topple.Platform.UI.Controls.Button>()!.Press();
        Assert.True(f.Host.Scene.FindFirst<Topple.Game.Economy.MoneyAnimation>()!.FlightsInAir > 0);
        f.LandCoins();
        Assert.Equal(coins + 100, f.Coins);
        // The marker is read back on the main screen, after the only waiting reward has been
        // collected.
        f.Leave();
        Assert.False(m.achievementsIndicator!.ActiveSelf);
    }

    [Fact]
    public void Damaged_saved_values_still_make_a_list()
    {
        var unique = AchievementsFixture.Money(AchievementIds.Play5GamesContractWithNewSkin, 5);
        unique.collectionUniqueValues = true;
        // The saved callback runs while the scene loads, just before the game is built, so the
        // manager starts up on these damaged values.
        using var f = new AchievementsFixture(
            [AchievementsFixture.Money(AchievementIds.Earn4000Coins, 10), AchievementsFixture.Money(AchievementIds.Spend5000Coins, 10), AchievementsFixture.Money(AchievementIds.RateUs, 1), unique],
            saved: () =>
            {
                SaveKeys.AchieveLevel[AchievementIds.Earn4000Coins].Set(float.NaN);
                SaveKeys.AchieveLevel[AchievementIds.Spend5000Coins].Set(-5f);
                SaveKeys.AchieveLevel[AchievementIds.RateUs].Set(float.MaxValue);
                SaveKeys.AchieveLevel[unique.id].Set(1e30f);
            });

        f.OpenList();

        Assert.Equal(4, f.Entries.Count);
        // The bar fill stays within 0 to 1: -5 of 10 gives 0, and float.MaxValue of 1 gives 1.
        Assert.Equal(0f, f.Entry(AchievementIds.Spend5000Coins).bar!.fillAmount);
        Assert.Equal(1f, f.Entry(AchievementIds.RateUs).bar!.fillAmount);
    }
}
