namespace Topple.Game.Foundation;

/// <summary>
/// Every value the game saves, named once with the type it is stored as and the default its readers pass. Code
/// reaches the key store only through these entries; "{0}" is a decimal index and a per-record key has the
/// record's id appended. Keys of features still to come are listed too, so the names and types are settled
/// before the first save that holds them.
/// </summary>
public static class SaveKeys
{
    // The level flow and the round's end.
    public static readonly SaveKey<int> PlayerSkinIndex = new("PlayerSkinIndex", 0);
    public static readonly SaveKey<int> TutorialInGame = new("TutorialInGame", 1);

    /// <summary>Present once the level was first won; only its presence is read.</summary>
    public static readonly IndexedSaveKey<int> SingleplayerLevelWin = new("SingleplayerLevelWin{0}", 0, "presence only");
    public static readonly SaveKey<int> LastOpenLevel = new("LastOpenLevel", 0);

    /// <summary>1 when the single-player level of that index is open.</summary>
    public static readonly IndexedSaveKey<int> SingleplayerLevel = new("SingleplayerLevel{0}", 0);

    /// <summary>The best share, in percent, of a won round of the level; the saved name keeps its old spelling, so existing saves still read.</summary>
    public static readonly IndexedSaveKey<int> SingleplayerLevelRecord = new("SingleplayerLevelRecond{0}", 0, "0, or -1 where a level never won must be told apart");
    public static readonly SaveKey<int> CountWinSingleplayer = new("CountWinSingleplayer", 0);
    public static readonly SaveKey<int> CountWinMultiplayer = new("CountWinMultiplayer", 0);

    // Single-player result screens.
    public static readonly IndexedSaveKey<int> RewardForLevel = new("RewardForLevel{0}", 0);

    // Multiplayer.
    public static readonly IndexedSaveKey<int> MultiplayerLevel = new("MultiplayerLevel{0}", 0);
    public static readonly IndexedSaveKey<int> MultiplayerLevelAds = new("MultiplayerLevelAds{0}", 0, "the level's cost");
    public static readonly SaveKey<int> UnlockMultiplayer = new("UnlockMultiplayer", 0);
    public static readonly SaveKey<string> Nick = new("Nick", "Player27", "the authored default nickname, or \"Player27\"");

    // Coins and skins.
    public static readonly SaveKey<int> Money = new("Money", 0, "the authored start balance");
    public static readonly IndexedSaveKey<int> Skin = new("Skin{0}", 0);
    public static readonly IndexedSaveKey<int> SkinAds = new("SkinAds{0}", 0, "the skin's cost");

    // Gifts: the reward box, the timed chests, the roulette, the reward for adverts, the daily rewards.
    public static readonly SaveKey<int> BoxCountOpening = new("BoxCountOpening", 0);
    public static readonly RecordSaveKey<int> ChestTimer = new("ChestTimer", 0);
    public static readonly RecordSaveKey<string> ChestLastTime = new("ChestLastTime", string.Empty, "the current time as text");
    public static readonly SaveKey<int> RouletteTimer = new("RouletteTimer", 0);
    public static readonly SaveKey<string> RouletteLastTime = new("RouletteLastTime", string.Empty, "the current time as text");
    public static readonly SaveKey<int> CountSpinForAds = new("CountSpinForAds", 0, "the authored spin count");
    public static readonly SaveKey<int> RewardForAds = new("RewardForAds", 0);
    public static readonly SaveKey<string> RewardForAdsLastTime = new("RewardForAdsLastTime", string.Empty, "the current time as text");
    public static readonly SaveKey<int> CountAvailableAds = new("CountAvailableAds", 0, "the authored count");
    public static readonly SaveKey<int> EverydayRewardLastDay = new("EverydayRewardLastDay", 0, "today's day of the year");
    public static readonly SaveKey<int> EverydayRewardOpenDays = new("EverydayRewardopenDays", 0);
    public static readonly SaveKey<int> EverydayRewardPickUp = new("EverydayRewardPickUp", 1);
    public static readonly SaveKey<int> FirstTime = new("FirstTime", 1);

    // Achievements.
    public static readonly RecordSaveKey<float> AchieveLevel = new("achieve_level_", 0f);
    public static readonly RecordSaveKey<int> AchieveReward = new("achieve_reward_", 0);
    public static readonly IndexedRecordSaveKey<float> AchievementUniqueValue = new("AchievementUniqueValue{0}", 0f);
    public static readonly IndexedSaveKey<string> DailyAchievement = new("DailyAchievement{0}", string.Empty);
    public static readonly SaveKey<int> LastDailyAchievementUpdate = new("LastDailyAchievementUpdate", -1);
    public static readonly SaveKey<int> LastDayAchievement = new("LastDayAchievement", -1);

    // Menu markers and hints.
    public static readonly SaveKey<int> ShowSkinsIndicator = new("isShowSkinsIndicator", 0);
    public static readonly SaveKey<int> ShowAchievementsIndicator = new("isShowAchievementsIndicator", 0, "written only");
    public static readonly SaveKey<int> TutorialInOtherButtons = new("TutorialInOtherButtons", 1);
    public static readonly SaveKey<int> TutorialButtonList = new("TutorialButtonList", 1);

    // Sound switches.
    public static readonly SaveKey<int> Sound = new("Sound", 1);
    public static readonly SaveKey<int> Music = new("Music", 1);

    /// <summary>The whole inventory, in the order above.</summary>
    public static IReadOnlyList<SaveKeyEntry> All { get; } = typeof(SaveKeys).GetFields()
        .Where(f => f.IsStatic && typeof(SaveKeyEntry).IsAssignableFrom(f.FieldType))
        .OrderBy(f => f.MetadataToken)
        .Select(f => (SaveKeyEntry)f.GetValue(null)!)
        .ToArray();

    /// <summary>
    /// The entries a stored key (without the project prefix) belongs to: one for a key of the inventory, none for a
    /// stray one. An authored key, such as an achievement reward's, must name a value of the inventory.
    /// </summary>
    public static IReadOnlyList<SaveKeyEntry> Find(string key) => All.Where(e => e.Matches(key)).ToArray();
}
