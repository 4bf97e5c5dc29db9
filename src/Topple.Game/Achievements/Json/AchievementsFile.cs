namespace Topple.Game.Achievements.Json;

/// <summary>The achievements file as written.</summary>
internal sealed class AchievementsFile
{
    public int? CountShowDailyAchievement { get; set; }

    public List<AchievementFile?>? Achievements { get; set; }
}
