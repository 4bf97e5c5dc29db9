using System.Globalization;
using Topple.Game.Gameplay;
using Topple.Platform.Scenes;

namespace Topple.App;

/// <summary>
/// Follows the game scene's level for the frame report and the start-up line: which level is open, how many
/// dominoes it stood, and whether its pieces are falling this frame. It looks once a frame, inside the frame,
/// where the game's managers can be reached. Author scenes have no level; the watch then says so.
/// </summary>
internal sealed class RoundWatch(Engine engine) : ILateSystem
{
    private int? levelIndex;
    private Scene? sceneWithoutLevel;

    public string? Level { get; private set; }

    /// <summary>Dominoes the level stood before any start domino was split.</summary>
    public int? Dominoes { get; private set; }

    public bool Falling { get; private set; }

    /// <summary>Whether a round's pieces have fallen and the round has ended since the watch began.</summary>
    public bool RoundOver { get; private set; }

    /// <summary>Raised once, on the first frame a level is open and takes the player's taps.</summary>
    public event Action<string>? LevelReady;

    public void LateTick()
    {
        // A scene without a level (the loading scene, an author scene) is searched once, not every frame.
        var scene = engine.ActiveScene;
        if (scene == sceneWithoutLevel)
        {
            return;
        }

        if (!LevelManager.Exists)
        {
            Falling = false;
            sceneWithoutLevel = engine.Loading is null ? scene : null;
            return;
        }

        var level = LevelManager.Instance;
        RoundOver |= Falling && !level.IsTimer;
        Falling = level.IsTimer;
        if (level.Bones.Count == 0 || level.IsTimer || levelIndex == level.IndexCurrentLevel)
        {
            return;
        }

        levelIndex = level.IndexCurrentLevel;
        var number = (level.IndexCurrentLevel + 1).ToString(CultureInfo.InvariantCulture);
        var name = level.GetCurrentLevel().name;
        var first = Level is null;
        Level = string.IsNullOrEmpty(name) ? $"{level.CurrentMode} {number}" : $"{level.CurrentMode} {number} \"{name}\"";
        Dominoes = level.Bones.Count;
        if (first && level.input?.gameMode is not null)
        {
            LevelReady?.Invoke(Level);
        }
    }
}
