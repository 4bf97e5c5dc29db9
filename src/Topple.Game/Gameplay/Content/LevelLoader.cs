using System.Globalization;
using System.Numerics;
using System.Runtime.ExceptionServices;
using Topple.Game.Gameplay.Bots;
using Topple.Game.Gameplay.Content.Json;
using Topple.Game.Gameplay.Levels;
using Topple.Platform.Scenes;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.Game.Gameplay.Content;

/// <summary>
/// Reads the level files of both modes. A mode's levels are the files 01.json, 02.json, ... of its folder, in
/// number order and without gaps, because a level's index names its saved progress. Each path becomes a
/// <see cref="PathCreator"/> on a detached template object, which the spawner reads and never places. A level
/// is refused when it is larger than <see cref="ContentLimits"/> allow or breaks a rule of
/// <see cref="LevelStructure"/>: then it could not be played as written.
/// </summary>
public static class LevelLoader
{
    public const string SingleplayerFolder = "levels/singleplayer";
    public const string MultiplayerFolder = "levels/multiplayer";

    /// <param name="botColours">The colours kept for bots: a level may have no more bots than that.</param>
    public static List<LevelDataSingleplayer> LoadSingleplayer(string contentRoot, int botColours, LintSettings? settings = null) =>
        ReadAll(LevelFiles(System.IO.Path.Combine(contentRoot, SingleplayerFolder)), file => ReadSingleplayer(file, botColours, settings));

    public static List<LevelDataMultiplayer> LoadMultiplayer(string contentRoot, LintSettings? settings = null) =>
        ReadAll(LevelFiles(System.IO.Path.Combine(contentRoot, MultiplayerFolder)), file => ReadMultiplayer(file, settings));

    /// <param name="checkStructure">
    /// False reads a level that breaks a rule of <see cref="LevelStructure"/>, for the editor to show and mend; the
    /// file's fields are checked all the same.
    /// </param>
    public static LevelDataSingleplayer ReadSingleplayer(string file, int botColours, LintSettings? settings = null, bool checkStructure = true)
    {
        settings ??= new LintSettings();
        var written = ContentReader.Read(file, ContentJsonContext.Default.LevelFile);
        if (written.TypeLock is not null || written.Cost is not null)
        {
            throw new ContentException(file, written.TypeLock is not null ? "typeLock" : "cost", "single-player levels open one after another and have no lock");
        }

        var level = new LevelDataSingleplayer();
        settings = Fill(level, written, file, settings);
        var bots = written.Bots ?? [];
        var maxBots = Math.Min(botColours, ContentLimits.MaxBots);
        if (bots.Count > maxBots)
        {
            throw new ContentException(file, "bots", $"at most {maxBots} bots, one for each bot colour of the skins; found {bots.Count}");
        }

        for (var b = 0; b < bots.Count; b++)
        {
            var field = $"bots[{b}]";
            var positions = Required(bots[b], file, field, "an object with 'startPoints'").StartPoints;
            if (positions is not { Count: > 0 and <= ContentLimits.MaxBotStartPoints })
            {
                throw new ContentException(file, field + ".startPoints", $"expected a list of at least one [x, y, z] position and at most {ContentLimits.MaxBotStartPoints}{(positions is null ? "" : $", found {positions.Count}")}");
            }

            var bot = new BotData();
            for (var p = 0; p < positions.Count; p++)
            {
                var v = Numbers(positions[p], 3, file, $"{field}.startPoints[{p}]", "[x, y, z]");
                var position = new Vector3(v[0], v[1], v[2]);
                if (MathF.Abs(position.X) > settings.HalfWidth || MathF.Abs(position.Z) > settings.HalfDepth || MathF.Abs(position.Y - settings.OffsetY) > ContentLimits.MaxBotHeightOffset)
                {
                    throw new ContentException(file, $"{field}.startPoints[{p}]", $"a position on the platform (x within ±{Show(settings.HalfWidth)}, z within ±{Show(settings.HalfDepth)}, y within {Show(ContentLimits.MaxBotHeightOffset)} of {Show(settings.OffsetY)}); found [{Show(position.X)}, {Show(position.Y)}, {Show(position.Z)}]");
                }

                bot.startPoints.Add(position);
            }

            level.botsStartPoints.Add(bot);
        }

        if (checkStructure)
        {
            CheckStructure(level, file, settings);
        }

        return level;
    }

    /// <inheritdoc cref="ReadSingleplayer"/>
    public static LevelDataMultiplayer ReadMultiplayer(string file, LintSettings? settings = null, bool checkStructure = true)
    {
        settings ??= new LintSettings();
        var written = ContentReader.Read(file, ContentJsonContext.Default.LevelFile);
        if (written.Bots is not null)
        {
            throw new ContentException(file, "bots", "multiplayer levels have no authored bots: opponents choose their own start dominoes");
        }

        var level = new LevelDataMultiplayer();
        settings = Fill(level, written, file, settings);
        level.typeLock = written.TypeLock is null
            ? LevelDataMultiplayer.EnTypeLockLevel.OPEN
            : Enum.TryParse<LevelDataMultiplayer.EnTypeLockLevel>(written.TypeLock, ignoreCase: false, out var lockType) && Enum.IsDefined(lockType)
                ? lockType
                : throw new ContentException(file, "typeLock", $"expected one of {string.Join(", ", Enum.GetNames<LevelDataMultiplayer.EnTypeLockLevel>())}, found \"{written.TypeLock}\"");
        level.cost = LockCost.Check(written.Cost, level.typeLock is LevelDataMultiplayer.EnTypeLockLevel.MONEY, level.typeLock is LevelDataMultiplayer.EnTypeLockLevel.ADS, file, "cost");
        if (checkStructure)
        {
            CheckStructure(level, file, settings);
        }

        return level;
    }

    /// <summary>Lays the field out as the spawner will, and refuses a level that could not be played as written.</summary>
    private static void CheckStructure(LevelData level, string file, LintSettings settings)
    {
        FieldLayout field;
        try
        {
            field = FieldLayout.Of(level, settings.Spacing, settings.Resolution, settings.OffsetY);
        }
        catch (LayoutException e)
        {
            throw new ContentException(file, $"paths[{e.Path}]", e.Message);
        }

        if (LevelStructure.Faults(level, field, settings) is [var fault, ..])
        {
            throw new ContentException(file, fault.Field, fault.Expected);
        }
    }

    /// <summary>Reads what both modes' files hold; returns the settings the level is checked by, with its own area of rows.</summary>
    private static LintSettings Fill(LevelData level, LevelFile written, string file, LintSettings settings)
    {
        // Only an absent name falls back to the file's: 07.json without one is called "07".
        level.name = written.Name ?? System.IO.Path.GetFileNameWithoutExtension(file);
        // A null count fails the pattern too, and the message then says "missing" rather than
        // giving a number.
        level.countStartPoints = written.CountStartPoints is >= 1 and var count
            ? count
            : throw new ContentException(file, "countStartPoints", written.CountStartPoints is null ? "missing: expected a whole number of at least 1" : $"expected at least 1, found {written.CountStartPoints}");
        if (written.RowsArea is not null)
        {
            var area = Numbers(written.RowsArea, 2, file, "rowsArea", "[half width, half depth]");
            // Both limits are themselves allowed. Numbers has already refused NaN, which would
            // pass these comparisons.
            if (area.Any(v => v is < ContentLimits.MinRowsAreaHalfSize or > ContentLimits.MaxRowsAreaHalfSize))
            {
                throw new ContentException(file, "rowsArea", $"half sizes from {Show(ContentLimits.MinRowsAreaHalfSize)} to {Show(ContentLimits.MaxRowsAreaHalfSize)}; found [{Show(area[0])}, {Show(area[1])}]");
            }

            // The area must be on the level before ForLevel derives the settings from it, and both
            // must come before the paths, whose points ReadPath checks against the new half sizes.
            level.rowsArea = new Vector2(area[0], area[1]);
            settings = FieldSettings.ForLevel(settings, level);
        }

        if (written.Paths is not { Count: > 0 } paths)
        {
            throw new ContentException(file, "paths", "expected a list of at least one path");
        }

        // Checked before the loop, so an oversized list creates no template objects.
        if (paths.Count > ContentLimits.MaxPaths)
        {
            throw new ContentException(file, "paths", $"at most {ContentLimits.MaxPaths} paths, found {paths.Count}");
        }

        for (var i = 0; i < paths.Count; i++)
        {
            // Object names count from 1 and error fields from 0: "path 1" of a level is paths[0]
            // in its file.
            var creator = new GameObject($"{level.name} path {i + 1}").AddComponent<PathCreator>();
            creator.path = ReadPath(paths[i], file, $"paths[{i}]", settings);
            level.creators.Add(creator);
        }

        return settings;
    }

    private static Path ReadPath(PathFile? written, string file, string field, LintSettings settings)
    {
        var path = Required(written, file, field, "an object with 'points' and 'isClosed'");
        // A path that does not say is open.
        var closed = path.IsClosed ?? false;
        var points = path.Points ?? throw new ContentException(file, field + ".points", "missing: expected a list of [x, z] anchor and control points");
        if (points.Count > ContentLimits.MaxPathPoints)
        {
            throw new ContentException(file, field + ".points", $"at most {ContentLimits.MaxPathPoints} points, found {points.Count}");
        }

        // Null means the number of points fits. Anchors sit at every third index with two controls
        // between them: one open segment has 4 points, and closing it adds two controls, which
        // makes 6.
        if (Path.ExpectedLayoutError(points.Count, closed) is { } layout)
        {
            throw new ContentException(file, field + ".points", "expected " + layout);
        }

        // A curve never leaves the hull of its points, so points near the platform keep the whole row near it.
        var reachX = settings.HalfWidth + ContentLimits.ControlPointMargin;
        var reachZ = settings.HalfDepth + ContentLimits.ControlPointMargin;
        // The plane's Y holds the file's z: [3, 5] becomes X 3, Y 5.
        var plane = new List<Vector2>(points.Count);
        for (var p = 0; p < points.Count; p++)
        {
            var v = Numbers(points[p], 2, file, $"{field}.points[{p}]", "[x, z]");
            // The margin leaves room for control points beyond the edge. The dominoes themselves
            // get none: LevelStructure later holds each to HalfWidth and HalfDepth.
            if (MathF.Abs(v[0]) > reachX || MathF.Abs(v[1]) > reachZ)
            {
                throw new ContentException(file, $"{field}.points[{p}]", $"a point on the platform or within {Show(ContentLimits.ControlPointMargin)} of its edge (x within ±{Show(reachX)}, z within ±{Show(reachZ)}); found [{Show(v[0])}, {Show(v[1])}]");
            }

            plane.Add(new Vector2(v[0], v[1]));
        }

        return new Path(plane, closed);
    }

    /// <summary>
    /// Returns the given array itself once it has exactly the expected length and only finite
    /// values, so callers can index it without further checks.
    /// </summary>
    private static float[] Numbers(float[]? values, int count, string file, string field, string shape)
    {
        if (values is null || values.Length != count)
        {
            throw new ContentException(file, field, $"expected {shape}: {count} numbers, found {(values is null ? "null" : values.Length.ToString(CultureInfo.InvariantCulture))}");
        }

        // NaN compares false with any bound, so the callers' range checks would let it through; it
        // has to be stopped here.
        if (values.Any(v => !float.IsFinite(v)))
        {
            throw new ContentException(file, field, $"expected finite numbers {shape}");
        }

        return values;
    }

    /// <summary>
    /// At most three decimals, with a point whatever the machine's culture: 2 gives "2" and 0.1234
    /// gives "0.123".
    /// </summary>
    private static string Show(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static T Required<T>(T? value, string file, string field, string expected)
        where T : class =>
        value ?? throw new ContentException(file, field, "expected " + expected + ", found null");

    /// <summary>
    /// Reads the files side by side, since each level is read and laid out on its own and the game waits for them
    /// at start-up, keeping their order; a fault is reported for the first bad file in that order, as one by one.
    /// </summary>
    private static List<T> ReadAll<T>(List<string> files, Func<string, T> read)
    {
        var levels = new T[files.Count];
        var faults = new ExceptionDispatchInfo?[files.Count];
        Parallel.For(0, files.Count, i =>
        {
            try
            {
                levels[i] = read(files[i]);
            }
            catch (Exception e)
            {
                faults[i] = ExceptionDispatchInfo.Capture(e);
            }
        });
        Array.Find(faults, fault => fault is not null)?.Throw();
        return [.. levels];
    }

    /// <summary>The level files of a folder in index order; anything else with a .json name is an error.</summary>
    private static List<string> LevelFiles(string folder)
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
