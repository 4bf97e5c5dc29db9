using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Achievements;

/// <summary>The achievements screen: the list of every active achievement, scrolled back to its top at each showing.</summary>
public sealed class AchievementsScreen : Component
{
    public AchievementViewManager? list;
    public ScrollView? scroll;

    protected override void OnEnable()
    {
        if (scroll is not null)
        {
            scroll.NormalizedPosition = 0;
        }
    }
}
