using Topple.Platform.Scenes;

namespace Topple.Game.Achievements;

/// <summary>
/// Keeps the count of open secret achievements (collectable or completed) in its own achievement, at start and
/// whenever a secret one is fed while collectable. That achievement is a regular one, so its own feed never
/// calls back here.
/// </summary>
public sealed class CheckSecretsAchievements : Component
{
    public void CheckState() =>
        AchievementsManager.SetLevel(AchievementIds.OpenAllSecretsAchievements, AchievementsManager.Instance.GetOpenStatusSecretAchievements().Count(open => open));

    protected override void Start()
    {
        AchievementsManager.Instance.OpenSecretAchievement.AddListener(CheckState);
        CheckState();
    }
}
