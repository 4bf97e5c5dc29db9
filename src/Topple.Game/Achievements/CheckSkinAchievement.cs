using Topple.Game.Foundation;
using Topple.Platform.Scenes;

namespace Topple.Game.Achievements;

/// <summary>The first skin is owned from the very first start, and counts for its collection then.</summary>
public sealed class CheckSkinAchievement : Component
{
    protected override void Start()
    {
        var first = SaveKeys.Skin[0];
        if (!first.Exists)
        {
            first.Set(1);
            AchievementsManager.AddLevel(AchievementIds.CollectAllOneColorPrints, 1);
        }
    }
}
