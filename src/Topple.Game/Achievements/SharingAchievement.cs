using Topple.Game.Services;
using Topple.Platform.Scenes;

namespace Topple.Game.Achievements;

/// <summary>Notes that a share of the game's picture has run to its end.</summary>
public sealed class SharingAchievement : Component
{
    protected override void Start() =>
        NativeShare.Instance.CompleteShare.AddListener(() => AchievementsManager.SetLevel(AchievementIds.ShareWinInSocialNetworks, 1));
}
