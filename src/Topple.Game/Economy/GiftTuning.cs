using Topple.Game.Gameplay.Content;

namespace Topple.Game.Economy;

/// <summary>
/// The authored numbers of the gifts: the two chests, the roulette, the reward for adverts, the daily row and the
/// reward box. <see cref="Check"/> refuses a table the gifts could not be played with, naming the field.
/// </summary>
public sealed record GiftTuning
{
    /// <summary>The daily row is a week of rewards; the gifts screen has a button for each day.</summary>
    public const int DaysInRow = 7;

    /// <summary>No authored lock or prize comes near these; beyond them a typo is more likely than intent.</summary>
    public const float LongestCooldown = 7 * 24 * 3600;

    public const int LargestPrize = 1_000_000;

    public const int MostSections = 16;

    public static GiftTuning Default { get; } = new();

    public ChestTuning FreeChest { get; init; } = new("Free", false, 1800, GiftPrize.Coins(100));

    public ChestTuning VideoChest { get; init; } = new("Video", true, 1800, GiftPrize.Coins(250));

    public RouletteTuning Roulette { get; init; } = new();

    public RewardForAdsTuning RewardForAds { get; init; } = new();

    /// <summary>The prize of each day of the row, first day first.</summary>
    public IReadOnlyList<GiftPrize> DailyRewards { get; init; } =
        [GiftPrize.Coins(50), GiftPrize.Coins(100), GiftPrize.Coins(150), GiftPrize.Coins(200), GiftPrize.Coins(250), GiftPrize.Coins(300), GiftPrize.Coins(500)];

    public BoxTuning Box { get; init; } = new();

    /// <summary>Throws a <see cref="ContentException"/> for <paramref name="file"/> at the first field that cannot be played.</summary>
    public void Check(string file)
    {
        FreeChest.Check(file, "freeChest");
        VideoChest.Check(file, "videoChest");
        Roulette.Check(file, "roulette");
        RewardForAds.Check(file, "rewardForAds");
        if (DailyRewards.Count != DaysInRow)
        {
            throw new ContentException(file, "dailyRewards", $"expected {DaysInRow} rewards, one per day of the row, found {DailyRewards.Count}");
        }

        for (var i = 0; i < DailyRewards.Count; i++)
        {
            CheckPrize(DailyRewards[i], file, $"dailyRewards[{i}]");
        }

        Box.Check(file, "box");
    }

    internal static void CheckCooldown(float seconds, string file, string field)
    {
        if (!(seconds > 0 && seconds <= LongestCooldown))
        {
            throw new ContentException(file, field, $"expected seconds above 0 and at most {LongestCooldown} (a week), found {seconds}");
        }
    }

    internal static void CheckCount(int count, int least, int most, string file, string field)
    {
        if (count < least || count > most)
        {
            throw new ContentException(file, field, $"expected a whole number from {least} to {most}, found {count}");
        }
    }

    internal static void CheckPrize(GiftPrize? prize, string file, string field)
    {
        if (prize is null)
        {
            throw new ContentException(file, field, "expected a prize, found none");
        }

        if (prize.Type is not (EnRewardType.MONEY or EnRewardType.CRYSTAL))
        {
            throw new ContentException(file, field + ".type", $"expected MONEY or CRYSTAL, found {prize.Type}");
        }

        CheckCount(prize.Reward, prize.Type == EnRewardType.MONEY ? 1 : 0, LargestPrize, file, field + ".reward");
    }
}
