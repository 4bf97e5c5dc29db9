/*
 * Feeds one step to an achievement for each chest opening, through listeners added at Start.
 */
using Topple.Game.Economy;
using Topple.Platform.Scenes;

namespace Topple.Game.Achievements;

/// <summary>Counts every opening of the timed chests.</summary>
public sealed class CheckChestAchievement : Component
{
    /// <summary>
    /// Fill before Start; chests added later get no listener.
    /// </summary>
    public List<Chest> chests = [];

    protected override void Start()
    {
        foreach (var chest in chests)
        {
            chest.OpenedChest.AddListener(() => AchievementsManager.AddLevel(AchievementIds.Open30Gifts, 1));
        }
    }
}
