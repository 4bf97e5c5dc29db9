/*
 * Feeds one step to an achievement whenever the wheel finishes rotating.
 */
using Topple.Game.Economy;
using Topple.Platform.Scenes;

namespace Topple.Game.Achievements;

/// <summary>Counts every finished spin of the wheel.</summary>
public sealed class CheckRouletteAchievement : Component
{
    /// <summary>
    /// Assign before Start; when null, no listener is added.
    /// </summary>
    public Roulette? roulette;

    protected override void Start() =>
        roulette?.FinishRotate.AddListener(() => AchievementsManager.AddLevel(AchievementIds.SpinRoulette20Times, 1));
}
