using Topple.Platform.Rendering;

namespace Topple.Game.Gameplay.Levels;

/// <summary>
/// An authored level: the paths its dominoes stand along and how many start dominoes the player picks.
/// Levels are read-only once loaded.
/// </summary>
public abstract class LevelData
{
    /// <summary>The picture shown in level lists; the app draws it from the level's own paths.</summary>
    public Sprite? icon;

    /// <summary>One creator per path, in the order the rows are spawned.</summary>
    public List<PathCreator> creators = [];

    /// <summary>Start dominoes the player chooses before the dominoes fall.</summary>
    public int countStartPoints = 1;

    /// <summary>A name for logs and authoring tools; the game shows level numbers.</summary>
    public string name = "";

    public override string ToString() => name;
}
