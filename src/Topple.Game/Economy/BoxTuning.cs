using Topple.Game.Gameplay.Content;

namespace Topple.Game.Economy;

/// <summary>
/// The reward box: how many first openings are free, the percent chance of a face skin at each later opening
/// (entry k when k + 1 boxes were opened before, the last entry for all after), and the coin prize's range.
/// </summary>
public sealed record BoxTuning
{
    public int CountFreeReward { get; init; } = 1;

    public IReadOnlyList<int> ProbabilityFaceSkin { get; init; } = [10, 20, 30];

    /// <summary>The least coin prize.</summary>
    public int MinMoneyReward { get; init; } = 300;

    /// <summary>One more than the largest coin prize.</summary>
    public int MaxMoneyReward { get; init; } = 700;

    internal void Check(string file, string field)
    {
        GiftTuning.CheckCount(CountFreeReward, 0, 100, file, field + ".countFreeReward");
        if (ProbabilityFaceSkin.Count == 0)
        {
            throw new ContentException(file, field + ".probabilityFaceSkin", "expected at least one percentage for the openings after the free ones, found none");
        }

        for (var i = 0; i < ProbabilityFaceSkin.Count; i++)
        {
            GiftTuning.CheckCount(ProbabilityFaceSkin[i], 0, 100, file, $"{field}.probabilityFaceSkin[{i}]");
        }

        GiftTuning.CheckCount(MinMoneyReward, 1, GiftTuning.LargestPrize, file, field + ".minMoneyReward");
        if (MaxMoneyReward <= MinMoneyReward || MaxMoneyReward > GiftTuning.LargestPrize)
        {
            throw new ContentException(file, field + ".maxMoneyReward", $"expected more than minMoneyReward ({MinMoneyReward}) and at most {GiftTuning.LargestPrize}, found {MaxMoneyReward}");
        }
    }
}
