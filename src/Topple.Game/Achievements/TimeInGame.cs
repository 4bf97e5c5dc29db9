using Topple.Platform.Scenes;

namespace Topple.Game.Achievements;

/// <summary>
/// Counts minutes of play, in the game's scaled time; while the game is paused (in the background) nothing
/// counts. The part of a minute
/// beyond 60 s is dropped when it is counted, and a partial minute is lost when the game closes.
/// </summary>
public sealed class TimeInGame : Component
{
    /// <summary>Seconds counted toward the next minute.</summary>
    public float timer;

    protected override void Update()
    {
        if (Engine.IsPaused)
        {
            return;
        }

        timer += Engine.Time.DeltaTime;
        if (timer >= 60)
        {
            AchievementsManager.AddLevel(AchievementIds.Play30Minutes, 1);
            AchievementsManager.AddLevel(AchievementIds.Play2Hours, 1);
            timer = 0;
        }
    }
}
