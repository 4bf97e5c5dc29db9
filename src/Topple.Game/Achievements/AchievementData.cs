namespace Topple.Game.Achievements;

/// <summary>
/// One authored achievement, read from content/achievements.json: what it counts (its id, by which the game feeds
/// it), whether it is regular, secret or daily, its reward levels in ascending order of target, and the rules for
/// how its value may change. The look of the list is the game's own; a record names only its picture.
/// </summary>
public sealed class AchievementData
{
    public string id = string.Empty;

    public EnSpecialType specialType;

    /// <summary>The picture's name; <see cref="iconComplete"/> replaces it once every reward is collected when <see cref="useIconComplete"/> is set.</summary>
    public string icon = string.Empty;

    public bool useIconComplete;

    public string iconComplete = string.Empty;

    public bool showBackgroundReward = true;

    public bool showBar = true;

    /// <summary>What a tap does once every reward is collected.</summary>
    public List<AchievementCall> tapAfterCompleteEvent = [];

    public EnTypeReward typeReward;

    /// <summary>The reward levels of <see cref="EnTypeReward.MONEY"/> and <see cref="EnTypeReward.CRYSTAL"/>.</summary>
    public List<LevelInt> rewardCash = [];

    public List<LevelString> rewardSavingKey = [];

    public List<LevelEvent> rewardEvent = [];

    /// <summary><see cref="Achievement.SetLevel"/> never lowers the value.</summary>
    public bool dontDecreaseValue;

    /// <summary><see cref="Achievement.SetLevel"/> no longer changes the value once it has reached the current target.</summary>
    public bool dontDecreaseValueAfterCompletion;

    /// <summary>The value counts the distinct values of the latest feeds in a row.</summary>
    public bool collectionUniqueValues;

    public enum EnSpecialType
    {
        NONE = 0,
        SECRET = 1,
        DAILY = 2,
    }

    public enum EnTypeReward
    {
        MONEY = 0,

        /// <summary>The game has no crystal balance: such a level is never paid, so the content check refuses it.</summary>
        CRYSTAL = 1,

        SAVE_KEY = 2,
        INVOKE_FUNC = 3,
    }

    /// <summary>The number of reward levels of the list <see cref="typeReward"/> selects.</summary>
    public int GetCountTargetLevels() => typeReward switch
    {
        EnTypeReward.MONEY or EnTypeReward.CRYSTAL => rewardCash.Count,
        EnTypeReward.SAVE_KEY => rewardSavingKey.Count,
        _ => rewardEvent.Count,
    };

    /// <summary>The target of reward level <paramref name="level"/> of the selected list.</summary>
    public float TargetOf(int level) => typeReward switch
    {
        EnTypeReward.MONEY or EnTypeReward.CRYSTAL => rewardCash[level].targetValue,
        EnTypeReward.SAVE_KEY => rewardSavingKey[level].targetValue,
        _ => rewardEvent[level].targetValue,
    };

    /// <summary>A reward level paid in coins.</summary>
    public sealed record LevelInt(float targetValue, int reward);

    /// <summary>A reward level that writes a saved value; <see cref="rewardView"/> is the text key of what it gives.</summary>
    public sealed record LevelString(float targetValue, string saveKey, int saveValue, string rewardView);

    /// <summary>A reward level that runs calls; <see cref="rewardView"/> is the text key of what it gives.</summary>
    public sealed record LevelEvent(float targetValue, IReadOnlyList<AchievementCall> invokingFunc, string rewardView);
}
