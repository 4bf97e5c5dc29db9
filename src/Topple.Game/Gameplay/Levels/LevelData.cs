using System.Numerics;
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

    /// <summary>The one colour every row of <see cref="icon"/> is painted in; null when each row has its own.</summary>
    public Color? iconRows;

    /// <summary>One creator per path, in the order the rows are spawned.</summary>
    public List<PathCreator> creators = [];

    /// <summary>Start dominoes the player chooses before the dominoes fall.</summary>
    public int countStartPoints = 1;

    /// <summary>
    /// Half the size of the area its rows stand in, across (x) and along (z), for a level larger than the field's
    /// usual area; null for the usual one. The platform is cut around it and the camera frames what stands.
    /// </summary>
    public Vector2? rowsArea;

    /// <summary>A name for logs and authoring tools; the game shows level numbers.</summary>
    public string name = "";

    public override string ToString() => name;
}
