/*
 * Checks the rules a GiftTuning table must keep before the gifts can use it. The default table has
 * to pass Check, and each broken variant has to be refused with a ContentException that names the
 * field at fault.
 */
using Topple.Game.Economy;
using Topple.Game.Gameplay.Content;

namespace Topple.Game.Tests.Economy;

public class GiftTuningTests
{
    [Fact]
    public void The_shipped_numbers_are_playable_eight_sections_and_seven_days()
    {
        GiftTuning.Default.Check("gifts.json");
        Assert.Equal((8, 7), (GiftTuning.Default.Roulette.Sections.Count, GiftTuning.Default.DailyRewards.Count));
    }

    /// <summary>
    /// Each row spoils one setting of the default table and names the field to be reported. A bad
    /// list entry is reported by its index, as in sections[1], while a bad length is reported under
    /// the list's own name. Equal money bounds (700 and 700) are refused, so the maximum must
    /// exceed the minimum. NaN has its own row because it compares false with every number, so a
    /// plain "not above zero" test would let it through.
    /// </summary>
    public static TheoryData<GiftTuning, string> Broken => new()
    {
        { GiftTuning.Default with { Roulette = new RouletteTuning { Sections = [] } }, "roulette.sections" },
        { GiftTuning.Default with { Roulette = new RouletteTuning { Sections = [.. Enumerable.Repeat(GiftPrize.Coins(1), 17)] } }, "roulette.sections" },
        { GiftTuning.Default with { Roulette = new RouletteTuning { Cooldown = 0 } }, "roulette.cooldown" },
        { GiftTuning.Default with { Roulette = new RouletteTuning { Sections = [GiftPrize.Coins(5), GiftPrize.Coins(-5)] } }, "roulette.sections[1].reward" },
        { GiftTuning.Default with { DailyRewards = [.. GiftTuning.Default.DailyRewards.Take(6)] }, "dailyRewards" },
        { GiftTuning.Default with { Box = new BoxTuning { ProbabilityFaceSkin = [10, 120] } }, "box.probabilityFaceSkin[1]" },
        { GiftTuning.Default with { Box = new BoxTuning { ProbabilityFaceSkin = [] } }, "box.probabilityFaceSkin" },
        { GiftTuning.Default with { Box = new BoxTuning { MinMoneyReward = 700, MaxMoneyReward = 700 } }, "box.maxMoneyReward" },
        { GiftTuning.Default with { FreeChest = GiftTuning.Default.FreeChest with { Cooldown = float.NaN } }, "freeChest.cooldown" },
        { GiftTuning.Default with { VideoChest = GiftTuning.Default.VideoChest with { Name = "a b" } }, "videoChest.name" },
        { GiftTuning.Default with { RewardForAds = new RewardForAdsTuning { CountAvailableAds = 0 } }, "rewardForAds.countAvailableAds" },
        { GiftTuning.Default with { RewardForAds = new RewardForAdsTuning { Reward = new GiftPrize(EnRewardType.INVOKE_FUNC, 0) } }, "rewardForAds.reward.type" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_table_the_gifts_could_not_be_played_with_is_refused_naming_the_file_and_the_field(GiftTuning tuning, string field)
    {
        // The table comes from memory; the file name is handed over just to be repeated in the
        // exception.
        var refused = Assert.Throws<ContentException>(() => tuning.Check("gifts.json"));
        Assert.Equal(("gifts.json", field), (refused.File, refused.Field));
    }
}
