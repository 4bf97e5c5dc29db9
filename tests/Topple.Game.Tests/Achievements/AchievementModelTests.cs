/*
 * Checks the achievement model and its manager without opening the list: collecting rewards,
 * setting and adding progress, runs of unique values, the daily draw, damaged saves and the events
 * for collectable achievements. Each test passes its own records to AchievementsFixture, feeds
 * values through the static AchievementsManager calls, then compares the live Achievement with
 * what SaveKeys holds. Restart keeps the save but replaces the game, so achievements have to be
 * looked up again afterwards. Heard returns only the sounds started since its previous call, which
 * makes the order of those calls part of a test.
 */
using Topple.Game.Achievements;
using static Topple.Game.Achievements.AchievementData;

namespace Topple.Game.Tests.Achievements;

public class AchievementModelTests
{
    [Fact]
    public void Two_levels_passed_at_once_pay_one_per_tap_and_a_tap_after_the_last_runs_the_completion_calls()
    {
        // The fixture pays 100 for the first target and 200 for the second, so full collection is
        // worth 300.
        var record = AchievementsFixture.Money(AchievementIds.Win10MultiplayerGames, 5, 10);
        record.tapAfterCompleteEvent = [new AchievementCall(AchievementCall.EnFunc.OpenLevel, 2)];
        using var f = new AchievementsFixture([record]);
        var a = f[record.id];
        var start = f.Coins;

        // 12 passes both targets, 5 and 10, yet the pick-up count is 1: it counts achievements
        // with something to collect, not their waiting levels.
        AchievementsManager.AddLevel(record.id, 12);
        Assert.Equal((true, 1), (a.CanPickUp, f.Manager.GetCountItemsPickUp()));

        a.GetReward();
        // The filter keeps only the accept and refuse sounds, so other effects played during
        // collection do not disturb the comparison.
        Assert.Equal(["Ach"], f.Heard().Where(s => s is "Ach" or "Dont"));
        f.LandCoins();
        Assert.Equal((1, true, start + 100, "200"), (a.RewardLevel, a.CanPickUp, f.Coins, a.GetRewardString()));

        a.GetReward();
        Assert.Equal(["Ach"], f.Heard().Where(s => s is "Ach" or "Dont"));
        f.LandCoins();
        Assert.Equal((2, true, false, start + 300, ""), (a.RewardLevel, a.RewardsIsOver, a.CanPickUp, f.Coins, a.GetRewardString()));
        // Collecting the last level must not run the completion call yet; only a further tap does.
        Assert.Equal(0, SaveKeys.MultiplayerLevel[2].Get());

        // With every level collected, this tap runs OpenLevel for level 2, which sets its saved
        // value to 1. The target stays at the last one, 10, the reward level stays at 2, no coins
        // are added and neither sound plays.
        a.GetReward();
        Assert.Equal((1, 10f, 2, start + 300), (SaveKeys.MultiplayerLevel[2].Get(), a.GetTargetValue(), SaveKeys.AchieveReward[record.id].Get(), f.Coins));
        Assert.DoesNotContain(f.Heard(), s => s is "Ach" or "Dont");
    }

    [Fact]
    public void A_tap_with_nothing_to_collect_is_refused_and_a_feed_of_an_id_not_active_is_ignored()
    {
        using var f = new AchievementsFixture([AchievementsFixture.Money(AchievementIds.Earn4000Coins, 1000)]);

        // Progress is 0 of 1000, so this plays the refusal sound. Expecting exactly one sound
        // below also shows that the two feeds of an unknown id stay silent.
        f[AchievementIds.Earn4000Coins].GetReward();
        AchievementsManager.AddLevel("Nowhere", 5);
        AchievementsManager.SetLevel("Nowhere", 5);

        Assert.Equal(["Dont"], f.Heard());
        Assert.Equal(0, f[AchievementIds.Earn4000Coins].RewardLevel);
        Assert.Equal(0f, AchievementsManager.GetLevel("Nowhere"));
    }

    /// <summary>
    /// The target is 50. The first flag keeps the higher value at any time, so 40 then 20 stays 40.
    /// The second keeps it only once the target is reached: 50 then 0 stays 50, but 30 then 0 drops
    /// to 0. With both set, the first flag already holds the 30.
    /// </summary>
    [Theory]
    [InlineData(true, false, 40f, 20f, 40f)]
    [InlineData(false, false, 40f, 20f, 20f)]
    [InlineData(false, true, 50f, 0f, 50f)]
    [InlineData(false, true, 30f, 0f, 0f)]
    [InlineData(true, true, 30f, 0f, 30f)]
    public void Setting_a_lower_value_keeps_the_higher_one_only_as_the_record_says(bool dontDecrease, bool dontDecreaseAfterCompletion, float first, float second, float kept)
    {
        var record = AchievementsFixture.Money(AchievementIds.WinWith90Percent, 50);
        (record.dontDecreaseValue, record.dontDecreaseValueAfterCompletion) = (dontDecrease, dontDecreaseAfterCompletion);
        using var f = new AchievementsFixture([record]);

        AchievementsManager.SetLevel(record.id, first);
        AchievementsManager.SetLevel(record.id, second);

        // The live value and the saved one must agree, otherwise a restart would change the
        // result.
        Assert.Equal((kept, kept), (AchievementsManager.GetLevel(record.id), SaveKeys.AchieveLevel[record.id].Get()));
    }

    /// <summary>
    /// A repeated value drops everything up to and including its earlier occurrence and then joins
    /// the end: 3, 5, 3, 7 becomes 5, 3 at the second 3, then 5, 3, 7. Once five different values
    /// are held the target is met and the run freezes, so the later 1 and 6 change nothing.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 3, 5, 3, 7 }, new float[] { 5, 3, 7 })]
    [InlineData(new float[] { 1, 2, 3, 1 }, new float[] { 2, 3, 1 })]
    [InlineData(new float[] { 1, 2, 2 }, new float[] { 2 })]
    [InlineData(new float[] { 1, 2, 3, 4, 5, 1, 6 }, new float[] { 1, 2, 3, 4, 5 })]
    public void Unique_values_count_the_latest_run_without_a_repeat_until_the_target(float[] fed, float[] run)
    {
        var record = AchievementsFixture.Money(AchievementIds.Play5GamesContractWithNewSkin, 5);
        record.collectionUniqueValues = true;
        using var f = new AchievementsFixture([record]);

        foreach (var skin in fed)
        {
            AchievementsManager.AddLevel(record.id, skin);
        }

        // Setting the level directly must leave a run untouched, since its level is the number of
        // values held.
        AchievementsManager.SetLevel(record.id, 0);
        Assert.Equal(run, f[record.id].uniqueValues);
        Assert.Equal(run.Length, AchievementsManager.GetLevel(record.id));
    }

    [Fact]
    public void A_run_of_unique_values_goes_on_after_a_restart()
    {
        var record = AchievementsFixture.Money(AchievementIds.Play5GamesContractWithNewSkin, 5);
        record.collectionUniqueValues = true;
        using var f = new AchievementsFixture([record]);
        // These feeds leave the run 5, 3, 7. Adding 5 after the restart drops the old 5 and gives
        // 3, 7, 5, which works only if the values and their order were saved, not just their
        // count.
        foreach (var skin in new float[] { 3, 5, 3, 7 })
        {
            AchievementsManager.AddLevel(record.id, skin);
        }

        f.Restart(TimeSpan.FromMinutes(5));
        AchievementsManager.AddLevel(record.id, 5);

        Assert.Equal([3f, 7f, 5f], f[record.id].uniqueValues);
    }

    [Fact]
    public void The_daily_draw_stays_for_the_day_with_its_progress_and_is_drawn_again_cleared_the_next_day()
    {
        string[] pool = [AchievementIds.Play30Minutes, AchievementIds.Open30Gifts, AchievementIds.SpinRoulette20Times, AchievementIds.MakeMoveLessSecond50Times, AchievementIds.PaintOver50PercentLevelInMultiplayer];
        using var f = new AchievementsFixture([.. pool.Select(id => AchievementsFixture.Money(id, EnSpecialType.DAILY, 100)), AchievementsFixture.Money(AchievementIds.RateUs, 1)], countDaily: 3);
        // The test cannot know which ids come up, so it records them here and uses them as the
        // expectation after the restart. Daily achievements come first in the manager's list,
        // which puts RateUs at index 3.
        var drawn = f.Manager.Achievements.Take(3).Select(a => a.Data.id).ToList();
        Assert.Equal(3, drawn.Distinct().Count());
        Assert.All(drawn, id => Assert.Contains(id, pool));
        Assert.Equal(AchievementIds.RateUs, f.Manager.Achievements[3].Data.id);
        Assert.Equal(drawn, Enumerable.Range(0, 3).Select(i => SaveKeys.DailyAchievement[i].Get()));
        var notDrawn = pool.Except(drawn).First();
        AchievementsManager.AddLevel(drawn[1], 7);
        AchievementsManager.AddLevel(notDrawn, 7);
        Assert.False(f.Manager.HasAchieve(notDrawn));

        // Noon plus three hours is still the same day, so the draw and the progress of 7 must both
        // survive.
        f.Restart(TimeSpan.FromHours(3));
        Assert.Equal(drawn, f.Manager.Achievements.Take(3).Select(a => a.Data.id));
        Assert.Equal(7f, AchievementsManager.GetLevel(drawn[1]));

        f.Restart(TimeSpan.FromDays(1));
        var next = f.Manager.Achievements.Take(3).ToList();
        // The new draw may pick some of the same ids again, so the test checks for cleared
        // progress instead of different ids.
        Assert.All(next, a => Assert.Equal((0f, 0), (a.CurrentValue, a.RewardLevel)));
        Assert.Equal(next.Select(a => a.Data.id), Enumerable.Range(0, 3).Select(i => SaveKeys.DailyAchievement[i].Get()));
        Assert.Equal(f.Host.Clock.Now.DayOfYear, SaveKeys.LastDailyAchievementUpdate.Get());
    }

    [Fact]
    public void A_pool_smaller_than_the_daily_count_is_drawn_whole_and_lowers_the_count()
    {
        // Three are asked for but only two daily records exist, so both are drawn and the
        // manager's count falls to 2. The ids are sorted before comparison because the draw order
        // is not part of the rule.
        using var f = new AchievementsFixture(
            [AchievementsFixture.Money(AchievementIds.Play30Minutes, EnSpecialType.DAILY, 10), AchievementsFixture.Money(AchievementIds.Open30Gifts, EnSpecialType.DAILY, 2)],
            countDaily: 3);

        Assert.Equal(2, f.Manager.countShowDailyAchievement);
        Assert.Equal([AchievementIds.Open30Gifts, AchievementIds.Play30Minutes], f.Manager.Achievements.Select(a => a.Data.id).Order());
    }

    [Fact]
    public void Damaged_saved_values_are_kept_within_what_the_record_can_show()
    {
        var unique = AchievementsFixture.Money(AchievementIds.Play5GamesContractWithNewSkin, 5);
        unique.collectionUniqueValues = true;
        using var f = new AchievementsFixture(
            [AchievementsFixture.Money(AchievementIds.Play30Minutes, EnSpecialType.DAILY, 10), AchievementsFixture.Money(AchievementIds.Earn4000Coins, 10), AchievementsFixture.Money(AchievementIds.Spend5000Coins, 10, 20), AchievementsFixture.Money(AchievementIds.RateUs, 1), unique],
            countDaily: 1,
            saved: () =>
            {
                // Marking today as already drawn makes the manager read the saved draw. Its id
                // matches no record, so no daily achievement is active; without this line a fresh
                // draw would pick Play30Minutes.
                SaveKeys.LastDailyAchievementUpdate.Set(AchievementsFixture.Noon.DayOfYear);
                SaveKeys.DailyAchievement[0].Set("GoneSinceLastVersion");
                SaveKeys.AchieveLevel[AchievementIds.Earn4000Coins].Set(float.NaN);
                SaveKeys.AchieveLevel[AchievementIds.Spend5000Coins].Set(-5f);
                SaveKeys.AchieveReward[AchievementIds.Spend5000Coins].Set(-3);
                SaveKeys.AchieveLevel[AchievementIds.RateUs].Set(1e30f);
                SaveKeys.AchieveReward[AchievementIds.RateUs].Set(99);
                // 3e9 is above int.MaxValue, so the saved count cannot simply be converted to an
                // int. The run is limited to the target of 5 values.
                SaveKeys.AchieveLevel[unique.id].Set(3e9f);
            });

        Assert.DoesNotContain(f.Manager.Achievements, a => a.Data.specialType == EnSpecialType.DAILY);
        Assert.Equal(0f, f[AchievementIds.Earn4000Coins].CurrentValue);
        // The NaN is replaced by 0, and the error log has to name the achievement concerned.
        Assert.Contains(f.Host.Log.Errors, e => e.Contains(AchievementIds.Earn4000Coins, StringComparison.Ordinal));
        // A negative value is kept as it is and cannot be collected, while the reward level of -3
        // is raised to 0.
        Assert.Equal((-5f, 0, false), (f[AchievementIds.Spend5000Coins].CurrentValue, f[AchievementIds.Spend5000Coins].RewardLevel, f[AchievementIds.Spend5000Coins].CanPickUp));
        // A reward level of 99 is lowered to 1, the number of levels in the record, and the target
        // still reads as the last one.
        Assert.Equal((1, true, 1f), (f[AchievementIds.RateUs].RewardLevel, f[AchievementIds.RateUs].RewardsIsOver, f[AchievementIds.RateUs].GetTargetValue()));
        Assert.Equal(5, f[unique.id].uniqueValues.Count);
    }

    [Theory]
    [InlineData(EnSpecialType.NONE)]
    [InlineData(EnSpecialType.SECRET)]
    [InlineData(EnSpecialType.DAILY)]
    public void Every_feed_while_collectable_raises_the_event_of_the_achievements_kind(EnSpecialType kind)
    {
        var id = kind == EnSpecialType.DAILY ? AchievementIds.Play30Minutes : AchievementIds.Earn4000Coins;
        // A daily record becomes active only through the draw, so that case needs a daily count of
        // 1.
        using var f = new AchievementsFixture([AchievementsFixture.Money(id, kind, 10)], countDaily: kind == EnSpecialType.DAILY ? 1 : 0);
        var heard = new List<EnSpecialType>();
        f.Manager.OpenRegularAchievement.AddListener(() => heard.Add(EnSpecialType.NONE));
        f.Manager.OpenSecretAchievement.AddListener(() => heard.Add(EnSpecialType.SECRET));
        f.Manager.OpenDailyAchievement.AddListener(() => heard.Add(EnSpecialType.DAILY));

        // 9 of 10 raises nothing, adding 1 reaches the target and raises the event, and setting 12
        // raises it again because the reward is still waiting. Expecting exactly two entries of
        // this kind also proves that the other two events stay silent.
        AchievementsManager.AddLevel(id, 9);
        AchievementsManager.AddLevel(id, 1);
        AchievementsManager.SetLevel(id, 12);

        Assert.Equal([kind, kind], heard);
    }
}
