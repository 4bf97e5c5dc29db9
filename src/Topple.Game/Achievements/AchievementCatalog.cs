namespace Topple.Game.Achievements;

/// <summary>The checked achievement records and how many daily ones a day draws.</summary>
public sealed record AchievementCatalog(int CountShowDailyAchievement, IReadOnlyList<AchievementData> Records)
{
    /// <summary>The text key of an achievement's name, the same in both languages' tables.</summary>
    public static string NameKey(string id) => "Achievement_" + id;
}
