using System.Numerics;
using Topple.Game.Gameplay.Bots;
using Topple.Game.Gameplay.Levels;
using Topple.Platform.Scenes;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.Game.Gameplay.Editing;

/// <summary>
/// The level being edited, in the editor's own hands: everything its file holds, plus each path's switch for
/// automatic controls, which only the editor uses. <see cref="Copy"/> gives the independent copy the undo
/// history keeps; <see cref="ToLevel"/> the level the game, the checks and the file writer read.
/// </summary>
public sealed class LevelDocument
{
    public EnGameMode Mode { get; set; }

    public string Name { get; set; } = "";

    public int CountStartPoints { get; set; } = 1;

    /// <summary>The level's own area of rows (half width, half depth), or null for the usual field.</summary>
    public Vector2? RowsArea { get; set; }

    public List<Path> Paths { get; private init; } = [];

    /// <summary>Single-player levels: per bot, the world positions of its start dominoes.</summary>
    public List<List<Vector3>> Bots { get; private init; } = [];

    /// <summary>Multiplayer levels: how the level is unlocked.</summary>
    public LevelDataMultiplayer.EnTypeLockLevel TypeLock { get; set; }

    /// <summary>Coins for a coin lock, videos for an advert lock, otherwise 0.</summary>
    public int Cost { get; set; }

    /// <summary>A new level of the mode: one path of one segment across the middle of the platform.</summary>
    public static LevelDocument New(EnGameMode mode) => new() { Mode = mode, Name = "New level", Paths = [new Path(Vector2.Zero)] };

    public static LevelDocument FromLevel(LevelData level)
    {
        var document = new LevelDocument
        {
            Mode = level is LevelDataMultiplayer ? EnGameMode.MULTIPLAYER : EnGameMode.SINGLEPLAYER,
            Name = level.name,
            CountStartPoints = level.countStartPoints,
            RowsArea = level.rowsArea,
            Paths = [.. level.creators.Select(creator => (Path)creator.path.CopyForInstance())],
        };
        if (level is LevelDataSingleplayer single)
        {
            document.Bots.AddRange(single.botsStartPoints.Select(bot => bot.startPoints.ToList()));
        }
        else if (level is LevelDataMultiplayer multiplayer)
        {
            (document.TypeLock, document.Cost) = (multiplayer.typeLock, multiplayer.cost);
        }

        return document;
    }

    /// <summary>A copy that shares nothing with this one.</summary>
    public LevelDocument Copy() => new()
    {
        Mode = Mode,
        Name = Name,
        CountStartPoints = CountStartPoints,
        RowsArea = RowsArea,
        Paths = [.. Paths.Select(path => (Path)path.CopyForInstance())],
        Bots = [.. Bots.Select(bot => bot.ToList())],
        TypeLock = TypeLock,
        Cost = Cost,
    };

    /// <summary>The level as the game reads it; a single-player level keeps no lock and a multiplayer one no bots.</summary>
    public LevelData ToLevel()
    {
        LevelData level = Mode == EnGameMode.MULTIPLAYER
            ? new LevelDataMultiplayer { typeLock = TypeLock, cost = Cost }
            : new LevelDataSingleplayer { botsStartPoints = [.. Bots.Select(bot => new BotData { startPoints = [.. bot] })] };
        level.name = Name;
        level.countStartPoints = CountStartPoints;
        level.rowsArea = RowsArea;
        for (var i = 0; i < Paths.Count; i++)
        {
            var creator = new GameObject($"{Name} path {i + 1}").AddComponent<PathCreator>();
            creator.path = (Path)Paths[i].CopyForInstance();
            level.creators.Add(creator);
        }

        return level;
    }

    /// <summary>Whether the two hold the same level to the last bit, automatic switches included.</summary>
    public bool SameAs(LevelDocument other) =>
        Mode == other.Mode && Name == other.Name && CountStartPoints == other.CountStartPoints && RowsArea == other.RowsArea
        && TypeLock == other.TypeLock && Cost == other.Cost
        && Paths.Count == other.Paths.Count && Paths.Zip(other.Paths).All(pair => SamePath(pair.First, pair.Second))
        && Bots.Count == other.Bots.Count && Bots.Zip(other.Bots).All(pair => pair.First.SequenceEqual(pair.Second));

    private static bool SamePath(Path a, Path b) =>
        a.IsClosed == b.IsClosed && a.AutoSetControlPoints == b.AutoSetControlPoints && a.Points.SequenceEqual(b.Points);
}
