using System.Globalization;
using Topple.Game.Gameplay;

namespace Topple.App;

/// <summary>
/// Follows the game scene's level for the frame report: which level is open, how many dominoes it stood, and
/// whether its pieces are falling in the frame just drawn. Author scenes have no level; the watch then says so.
/// </summary>
internal sealed class RoundWatch
{
    private int? levelIndex;

    public string? Level { get; private set; }

    /// <summary>Dominoes the level stood before any start domino was split.</summary>
    public int? Dominoes { get; private set; }

    public bool Falling { get; private set; }

    /// <summary>Bring the watch up to date after a frame.</summary>
    public void Observe()
    {
        if (!LevelManager.Exists)
        {
            Falling = false;
            return;
        }

        var level = LevelManager.Instance;
        Falling = level.IsTimer;
        if (level.Bones.Count == 0 || level.IsTimer || levelIndex == level.IndexCurrentLevel)
        {
            return;
        }

        levelIndex = level.IndexCurrentLevel;
        var number = (level.IndexCurrentLevel + 1).ToString(CultureInfo.InvariantCulture);
        var name = level.GetCurrentLevel().name;
        Level = string.IsNullOrEmpty(name) ? $"{level.CurrentMode} {number}" : $"{level.CurrentMode} {number} \"{name}\"";
        Dominoes = level.Bones.Count;
    }
}
