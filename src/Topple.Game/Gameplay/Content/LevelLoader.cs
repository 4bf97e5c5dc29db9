using System.Globalization;
using System.Numerics;
using Topple.Game.Gameplay.Content.Json;
using Topple.Platform.Scenes;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.Game.Gameplay.Content;

/// <summary>
/// Reads the level files of both modes. A mode's levels are the files 01.json, 02.json, ... of its folder, in
/// number order and without gaps, because a level's index names its saved progress. Each path becomes a
/// <see cref="PathCreator"/> on a detached template object, which the spawner reads and never places.
/// </summary>
public static class LevelLoader
{
    public const string SingleplayerFolder = "levels/singleplayer";
    public const string MultiplayerFolder = "levels/multiplayer";

    public static List<LevelDataSingleplayer> LoadSingleplayer(string contentRoot) =>
        [.. LevelFiles(System.IO.Path.Combine(contentRoot, SingleplayerFolder)).Select(ReadSingleplayer)];

    public static List<LevelDataMultiplayer> LoadMultiplayer(string contentRoot) =>
        [.. LevelFiles(System.IO.Path.Combine(contentRoot, MultiplayerFolder)).Select(ReadMultiplayer)];

    public static LevelDataSingleplayer ReadSingleplayer(string file)
    {
        var written = ContentReader.Read(file, ContentJsonContext.Default.LevelFile);
        if (written.TypeLock is not null || written.Cost is not null)
        {
            throw new ContentException(file, written.TypeLock is not null ? "typeLock" : "cost", "single-player levels open one after another and have no lock");
        }

        var level = new LevelDataSingleplayer();
        Fill(level, written, file);
        var bots = written.Bots ?? [];
        for (var b = 0; b < bots.Count; b++)
        {
            var field = $"bots[{b}]";
            var positions = Required(bots[b], file, field, "an object with 'startPoints'").StartPoints;
            if (positions is not { Count: > 0 })
            {
                throw new ContentException(file, field + ".startPoints", "expected a list of at least one [x, y, z] position");
            }

            var bot = new BotData();
            for (var p = 0; p < positions.Count; p++)
            {
                var v = Numbers(positions[p], 3, file, $"{field}.startPoints[{p}]", "[x, y, z]");
                bot.startPoints.Add(new Vector3(v[0], v[1], v[2]));
            }

            level.botsStartPoints.Add(bot);
        }

        return level;
    }

    public static LevelDataMultiplayer ReadMultiplayer(string file)
    {
        var written = ContentReader.Read(file, ContentJsonContext.Default.LevelFile);
        if (written.Bots is not null)
        {
            throw new ContentException(file, "bots", "multiplayer levels have no authored bots: opponents choose their own start dominoes");
        }

        var level = new LevelDataMultiplayer();
        Fill(level, written, file);
        level.typeLock = written.TypeLock is null
            ? LevelDataMultiplayer.EnTypeLockLevel.OPEN
            : Enum.TryParse<LevelDataMultiplayer.EnTypeLockLevel>(written.TypeLock, ignoreCase: false, out var lockType) && Enum.IsDefined(lockType)
                ? lockType
                : throw new ContentException(file, "typeLock", $"expected one of {string.Join(", ", Enum.GetNames<LevelDataMultiplayer.EnTypeLockLevel>())}, found \"{written.TypeLock}\"");
        level.cost = LockCost.Check(written.Cost, level.typeLock is LevelDataMultiplayer.EnTypeLockLevel.MONEY, level.typeLock is LevelDataMultiplayer.EnTypeLockLevel.ADS, file, "cost");
        return level;
    }

    private static void Fill(LevelData level, LevelFile written, string file)
    {
        level.name = written.Name ?? System.IO.Path.GetFileNameWithoutExtension(file);
        level.countStartPoints = written.CountStartPoints is >= 1 and var count
            ? count
            : throw new ContentException(file, "countStartPoints", written.CountStartPoints is null ? "missing: expected a whole number of at least 1" : $"expected at least 1, found {written.CountStartPoints}");
        if (written.Paths is not { Count: > 0 } paths)
        {
            throw new ContentException(file, "paths", "expected a list of at least one path");
        }

        for (var i = 0; i < paths.Count; i++)
        {
            var creator = new GameObject($"{level.name} path {i + 1}").AddComponent<PathCreator>();
            creator.path = ReadPath(paths[i], file, $"paths[{i}]");
            level.creators.Add(creator);
        }
    }

    private static Path ReadPath(PathFile? written, string file, string field)
    {
        var path = Required(written, file, field, "an object with 'points' and 'isClosed'");
        var closed = path.IsClosed ?? false;
        var points = path.Points ?? throw new ContentException(file, field + ".points", "missing: expected a list of [x, z] anchor and control points");
        if (Path.ExpectedLayoutError(points.Count, closed) is { } layout)
        {
            throw new ContentException(file, field + ".points", "expected " + layout);
        }

        var plane = new List<Vector2>(points.Count);
        for (var p = 0; p < points.Count; p++)
        {
            var v = Numbers(points[p], 2, file, $"{field}.points[{p}]", "[x, z]");
            plane.Add(new Vector2(v[0], v[1]));
        }

        return new Path(plane, closed);
    }

    private static float[] Numbers(float[]? values, int count, string file, string field, string shape)
    {
        if (values is null || values.Length != count)
        {
            throw new ContentException(file, field, $"expected {shape}: {count} numbers, found {(values is null ? "null" : values.Length.ToString(CultureInfo.InvariantCulture))}");
        }

        if (values.Any(v => !float.IsFinite(v)))
        {
            throw new ContentException(file, field, $"expected finite numbers {shape}");
        }

        return values;
    }

    private static T Required<T>(T? value, string file, string field, string expected)
        where T : class =>
        value ?? throw new ContentException(file, field, "expected " + expected + ", found null");

    /// <summary>The level files of a folder in index order; anything else with a .json name is an error.</summary>
    private static IEnumerable<string> LevelFiles(string folder)
    {
        if (!Directory.Exists(folder))
        {
            throw new ContentException(folder, "", "the level folder is missing");
        }

        var numbered = new List<(int Number, string File)>();
        foreach (var file in Directory.GetFiles(folder, "*.json"))
        {
            var stem = System.IO.Path.GetFileNameWithoutExtension(file);
            if (!int.TryParse(stem, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 1 || stem != number.ToString("00", CultureInfo.InvariantCulture))
            {
                throw new ContentException(file, "", "level files are named by their number with at least two digits: 01.json, 02.json, ...");
            }

            numbered.Add((number, file));
        }

        if (numbered.Count == 0)
        {
            throw new ContentException(folder, "", "expected level files 01.json, 02.json, ...; found none");
        }

        numbered.Sort((a, b) => a.Number.CompareTo(b.Number));
        for (var i = 0; i < numbered.Count; i++)
        {
            if (numbered[i].Number != i + 1)
            {
                var missing = (i + 1).ToString("00", CultureInfo.InvariantCulture) + ".json";
                throw new ContentException(System.IO.Path.Combine(folder, missing), "", "missing: level files are numbered without gaps, because a level's number names its saved progress");
            }
        }

        var files = numbered.Select(n => n.File).ToList();
        return files;
    }
}
