using Topple.Game.Foundation;
using Topple.Platform.Scenes;

namespace Topple.Game.Achievements;

/// <summary>Counts the days the game is started on: the first start on a day of the year that differs from the last counted one.</summary>
public sealed class CheckEverydayRewardsAchievement : Component
{
    protected override void Start()
    {
        var today = Engine.Clock.Now.DayOfYear;
        if (SaveKeys.LastDayAchievement.Get() != today)
        {
            AchievementsManager.AddLevel(AchievementIds.ComeIntoGame7Days, 1);
            SaveKeys.LastDayAchievement.Set(today);
        }
    }
}
