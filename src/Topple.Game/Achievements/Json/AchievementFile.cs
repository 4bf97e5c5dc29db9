/*
 * Carries one record from the achievements JSON, with nullable members so that an absent field
 * reads as null instead of false or an empty list.
 */
namespace Topple.Game.Achievements.Json;

/// <summary>One achievement record as written.</summary>
internal sealed class AchievementFile
{
    /// <summary>
    /// Property names are matched in camel case, so renaming one changes the JSON field it reads.
    /// </summary>
    public string? Id { get; set; }

    public string? SpecialType { get; set; }

    public string? Icon { get; set; }

    public string? IconComplete { get; set; }

    public bool? ShowBar { get; set; }

    public bool? ShowBackgroundReward { get; set; }

    public string? TypeReward { get; set; }

    public List<LevelFile?>? RewardCash { get; set; }

    public List<LevelFile?>? RewardSavingKey { get; set; }

    public List<LevelFile?>? RewardEvent { get; set; }

    public List<CallFile?>? TapAfterCompleteEvent { get; set; }

    public bool? DontDecreaseValue { get; set; }

    public bool? DontDecreaseValueAfterCompletion { get; set; }

    public bool? CollectionUniqueValues { get; set; }
}
