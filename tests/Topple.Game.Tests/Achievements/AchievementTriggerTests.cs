/*
 * Checks the parts of the game that feed achievements by themselves, such as play time, days of
 * play, opened secrets and the first skin, and the call that a tap on a completed achievement
 * runs. The tests drive the fixture's clock and frames or restart the game on the same save, then
 * read the level from AchievementsManager. Several of them restart to show that starting again
 * does not count the same thing twice.
 */
using Topple.Game.Achievements;
using static Topple.Game.Achievements.AchievementData;

namespace Topple.Game.Tests.Achievements;

public class AchievementTriggerTests
{
    [Fact]
    public void Minutes_of_play_count_whole_minutes_of_the_running_game_and_drop_the_rest_of_each()
    {
        using var f = new AchievementsFixture([AchievementsFixture.Money(AchievementIds.Play30Minutes, 30), AchievementsFixture.Money(AchievementIds.Play2Hours, 120)]);
        // Half-second frames add up exactly in a float, so the minute boundaries carry no rounding
        // error.
        f.Host.FrameSeconds = 0.5f;
        var minutes = f.Host.Scene.FindFirst<TimeInGame>()!;
        // Starting the game already runs a frame, so the timer is cleared to begin from a known
        // point.
        minutes.timer = 0;

        // 100 seconds give one minute and leave 40. The 90 paused seconds add nothing, and 50 more
        // make 150 in all: two minutes with 30 seconds left on the timer.
        f.Host.StepSeconds(100);
        f.Host.Engine.SetPaused(true);
        f.Host.StepSeconds(90);
        f.Host.Engine.SetPaused(false);
        f.Host.StepSeconds(50);

        Assert.Equal((2f, 2f), (AchievementsManager.GetLevel(AchievementIds.Play30Minutes), AchievementsManager.GetLevel(AchievementIds.Play2Hours)));
        Assert.Equal(30f, minutes.timer, 0.01f);
    }

    [Fact]
    public void Days_count_once_per_day_of_the_year_however_often_the_game_starts()
    {
        using var f = new AchievementsFixture([AchievementsFixture.Money(AchievementIds.ComeIntoGame7Days, 7)]);
        f.Restart(TimeSpan.FromHours(2));
        f.Restart(TimeSpan.FromHours(3));
        Assert.Equal(1f, AchievementsManager.GetLevel(AchievementIds.ComeIntoGame7Days));

        // The clock stands at about 17:00 on 10 March 2026, so this lands near noon on 10 March
        // 2027. The day of the year is the same, and the count stays at 1 although a year has
        // passed.
        f.Restart(TimeSpan.FromDays(365) - TimeSpan.FromHours(5));
        Assert.Equal(1f, AchievementsManager.GetLevel(AchievementIds.ComeIntoGame7Days));

        f.Restart(TimeSpan.FromDays(1));
        Assert.Equal(2f, AchievementsManager.GetLevel(AchievementIds.ComeIntoGame7Days));
    }

    [Fact]
    public void The_secret_count_holds_the_secrets_collectable_or_completed()
    {
        using var f = new AchievementsFixture(
        [
            AchievementsFixture.Money(AchievementIds.WinWith90Percent, EnSpecialType.SECRET, 90),
            AchievementsFixture.Money(AchievementIds.ShareWinInSocialNetworks, EnSpecialType.SECRET, 1),
            AchievementsFixture.Money(AchievementIds.CheckOtherGames, EnSpecialType.SECRET, 1),
            AchievementsFixture.Money(AchievementIds.OpenAllSecretsAchievements, 3),
        ]);

        AchievementsManager.SetLevel(AchievementIds.ShareWinInSocialNetworks, 1);
        // This secret is completed by collecting it, and the next is left collectable. Both count
        // as open, while the one at 60 of 90 does not.
        f[AchievementIds.ShareWinInSocialNetworks].GetReward();
        AchievementsManager.SetLevel(AchievementIds.CheckOtherGames, 1);
        AchievementsManager.SetLevel(AchievementIds.WinWith90Percent, 60);

        Assert.Equal([false, true, true], f.Manager.GetOpenStatusSecretAchievements());
        Assert.Equal(2f, AchievementsManager.GetLevel(AchievementIds.OpenAllSecretsAchievements));
        // The count must still be 2 after a restart, not 4 from adding the open secrets again.
        f.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(2f, AchievementsManager.GetLevel(AchievementIds.OpenAllSecretsAchievements));
    }

    [Fact]
    public void The_first_skin_is_owned_from_the_first_start_and_counts_once()
    {
        // Nothing is fed here: the first start alone grants skin 0 and counts it.
        using var f = new AchievementsFixture([AchievementsFixture.Money(AchievementIds.CollectAllOneColorPrints, 7)]);
        Assert.Equal((1, 1f), (SaveKeys.Skin[0].Get(), AchievementsManager.GetLevel(AchievementIds.CollectAllOneColorPrints)));

        f.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(1f, AchievementsManager.GetLevel(AchievementIds.CollectAllOneColorPrints));
    }

    [Fact]
    public void A_tap_on_a_completed_achievement_leads_to_its_multiplayer_level_once_multiplayer_is_bought()
    {
        var record = AchievementsFixture.Money(AchievementIds.Win10MultiplayerGames, 1);
        record.tapAfterCompleteEvent = [new AchievementCall(AchievementCall.EnFunc.MoveToLevel, 2)];
        using var f = new AchievementsFixture([record]);
        AchievementsManager.SetLevel(record.id, 1);
        f.OpenList();
        // The first tap only collects the reward. The MoveToLevel call belongs to taps made after
        // completion.
        f.Entry(record.id).Tap();
        f.LandCoins();

        // Multiplayer is not unlocked yet, so the tap must leave the player on the list.
        f.Entry(record.id).Tap();
        f.Host.Step();
        Assert.Same(f.List, f.Screens.CurrentScreen);

        SaveKeys.UnlockMultiplayer.Set(1);
        f.Entry(record.id).Tap();
        f.Host.Step(30);
        var levels = f.Screens.Screens.Find<Topple.Game.Multiplayer.SelectMultiplayerLevelScreen>()!;
        Assert.Same(levels, f.Screens.CurrentScreen);
        // The scroll has to centre on element 2, the number given in the record's MoveToLevel
        // call.
        Assert.Equal((2, -1), (levels.GetComponent<Topple.Game.Multiplayer.SelectMultiplayerLevelScreen>()!.scroll!.IndexCenterElement, levels.GetComponent<Topple.Game.Multiplayer.SelectMultiplayerLevelScreen>()!.StartElement));
    }
}
