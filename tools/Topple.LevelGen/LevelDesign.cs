using System.Numerics;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.LevelGen;

/// <summary>
/// One level as designed: its paths, the player's start dominoes, and either the bots' picks (single-player)
/// or the lock of the level (multiplayer).
/// </summary>
internal sealed record LevelDesign(string Name, int CountStartPoints, Path[] Paths)
{
    /// <summary>Per bot, the dominoes it starts on.</summary>
    public BotPick[][] Bots { get; init; } = [];

    /// <summary>Half the size of the area the rows stand in, for a level larger than the usual field.</summary>
    public Vector2? RowsArea { get; init; }

    public string? TypeLock { get; init; }

    public int Cost { get; init; }
}
