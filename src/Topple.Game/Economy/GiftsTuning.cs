using System.Globalization;
using Topple.Game.Foundation;

namespace Topple.Game.Economy;

/// <summary>
/// The authored figures of the gifts: the two chests' locks and coins, the wheel's sections (coins each, in order
/// of increasing angle) and its spins, the reward for adverts, the daily row (a week, a button a day), the reward
/// box's odds and prize, and how much longer than its cooldown a clock set back may lock a timed gift.
/// </summary>
public sealed record GiftsTuning : ITuningSection
{
    /// <summary>The gifts screen has a button for each day of a week.</summary>
    public const int DaysInRow = 7;

    /// <summary>The wheel is painted with this many sections, so the table names a prize for each, no more, no fewer.</summary>
    public const int WheelSections = 8;

    private const double Week = 7 * 24 * 3600;
    private const double LargestPrize = 1_000_000;

    public required float FreeChestCooldown { get; init; }

    public required int FreeChestCoins { get; init; }

    public required float VideoChestCooldown { get; init; }

    public required int VideoChestCoins { get; init; }

    /// <summary>The coins of each section, section 0 first.</summary>
    public required IReadOnlyList<int> RouletteSections { get; init; }

    public required float RouletteCooldown { get; init; }

    /// <summary>Seconds a spin turns.</summary>
    public required float TimeRotateEffect { get; init; }

    /// <summary>Whole laps a spin turns beyond the drawn angle.</summary>
    public required int CountLaps { get; init; }

    /// <summary>Extra spins for a video each while the free spin is locked.</summary>
    public required int CountSpinForAds { get; init; }

    public required int RewardForAdsCoins { get; init; }

    public required float RewardForAdsCooldown { get; init; }

    /// <summary>Videos that pay per lock of the reward for adverts.</summary>
    public required int CountAvailableAds { get; init; }

    /// <summary>The coins of each day of the row, the first day first.</summary>
    public required IReadOnlyList<int> DailyRewards { get; init; }

    /// <summary>The player's first boxes that open free.</summary>
    public required int CountFreeReward { get; init; }

    /// <summary>Percent chance of a face skin at a paid box: entry k when k + 1 boxes were opened before, the last entry for all later.</summary>
    public required IReadOnlyList<int> ProbabilityFaceSkin { get; init; }

    public required int MinMoneyReward { get; init; }

    /// <summary>One more than the box's largest coin prize.</summary>
    public required int MaxMoneyReward { get; init; }

    /// <summary>Seconds by which a clock set back may lengthen a timed gift's lock at most.</summary>
    public required float LongestSetBack { get; init; }

    public CooldownRules FreeChestRules => new(FreeChestCooldown, LongestSetBack);

    public CooldownRules VideoChestRules => new(VideoChestCooldown, LongestSetBack);

    public CooldownRules RouletteRules => new(RouletteCooldown, LongestSetBack);

    public IEnumerable<TuningRange> Ranges =>
    [
        new(nameof(FreeChestCooldown), FreeChestCooldown, 1, Week),
        new(nameof(FreeChestCoins), FreeChestCoins, 1, LargestPrize),
        new(nameof(VideoChestCooldown), VideoChestCooldown, 1, Week),
        new(nameof(VideoChestCoins), VideoChestCoins, 1, LargestPrize),
        new(nameof(RouletteSections) + ".count", RouletteSections.Count, WheelSections, WheelSections),
        .. Each(nameof(RouletteSections), RouletteSections, 1, LargestPrize),
        new(nameof(RouletteCooldown), RouletteCooldown, 1, Week),
        new(nameof(TimeRotateEffect), TimeRotateEffect, 0.1, 30),
        new(nameof(CountLaps), CountLaps, 1, 50),
        new(nameof(CountSpinForAds), CountSpinForAds, 0, 100),
        new(nameof(RewardForAdsCoins), RewardForAdsCoins, 1, LargestPrize),
        new(nameof(RewardForAdsCooldown), RewardForAdsCooldown, 1, Week),
        new(nameof(CountAvailableAds), CountAvailableAds, 1, 100),
        new(nameof(DailyRewards) + ".count", DailyRewards.Count, DaysInRow, DaysInRow),
        .. Each(nameof(DailyRewards), DailyRewards, 1, LargestPrize),
        new(nameof(CountFreeReward), CountFreeReward, 0, 100),
        new(nameof(ProbabilityFaceSkin) + ".count", ProbabilityFaceSkin.Count, 1, 100),
        .. Each(nameof(ProbabilityFaceSkin), ProbabilityFaceSkin, 0, 100),
        new(nameof(MinMoneyReward), MinMoneyReward, 1, LargestPrize),
        new(nameof(MaxMoneyReward), MaxMoneyReward, MinMoneyReward + 1.0, LargestPrize),
        new(nameof(LongestSetBack), LongestSetBack, 0, Week),
    ];

    private static IEnumerable<TuningRange> Each(string list, IReadOnlyList<int> values, double min, double max) =>
        values.Select((v, i) => new TuningRange(string.Create(CultureInfo.InvariantCulture, $"{list}[{i}]"), v, min, max));
}
