/*
 * Turns a list of designs into numbered level files, one folder per call. WriteAll builds each
 * design into level data through Level, serializes it, and only then clears out leftovers. A
 * design's place in the list is its level number, so reordering the list renumbers the files.
 * Nothing is rolled back: when a design fails, the files before it are already rewritten and no
 * leftover is deleted.
 */
using System.Globalization;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Bots;
using Topple.Game.Gameplay.Content;
using Topple.Game.Gameplay.Levels;
using Topple.Platform.Scenes;

namespace Topple.LevelGen;

/// <summary>Writes one mode's level files 01.json, 02.json, ... and removes numbered files beyond the last design.</summary>
internal static class LevelWriter
{
    public static void WriteAll(string folder, IReadOnlyList<LevelDesign> designs, LintSettings settings)
    {
        Directory.CreateDirectory(folder);
        for (var i = 0; i < designs.Count; i++)
        {
            try
            {
                // The level is built and serialized before the file is opened, so a design that
                // throws leaves its own old file as it was.
                File.WriteAllText(Path.Combine(folder, FileName(i + 1)), LevelFileWriter.Write(Level(designs[i], settings)));
            }
            catch (ArgumentException e)
            {
                // Adds the design's name, which the inner message may lack, and keeps the type,
                // which the program's top-level catch relies on.
                throw new ArgumentException($"level \"{designs[i].Name}\": {e.Message}", e);
            }
        }

        foreach (var stale in Directory.GetFiles(folder, "*.json"))
        {
            // NumberStyles.None accepts digits only, so "notes.json" or "-1.json" stays. With 30
            // designs, "30.json" is kept and "31.json" goes.
            if (int.TryParse(Path.GetFileNameWithoutExtension(stale), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > designs.Count)
            {
                File.Delete(stale);
            }
        }
    }

    /// <summary>The level a design makes: a multiplayer one when it names a lock, else a single-player one with its bots placed.</summary>
    private static LevelData Level(LevelDesign design, LintSettings settings)
    {
        // Enum.Parse is case-sensitive and throws ArgumentException for an unknown lock name,
        // which WriteAll reports with the design's name.
        LevelData level = design.TypeLock is { } typeLock
            ? new LevelDataMultiplayer { typeLock = Enum.Parse<LevelDataMultiplayer.EnTypeLockLevel>(typeLock), cost = design.Cost }
            : new LevelDataSingleplayer();
        level.name = design.Name;
        level.countStartPoints = design.CountStartPoints;
        level.rowsArea = design.RowsArea;
        foreach (var path in design.Paths)
        {
            var creator = new GameObject(design.Name).AddComponent<PathCreator>();
            creator.path = path;
            level.creators.Add(creator);
        }

        if (level is LevelDataSingleplayer single)
        {
            // Picks become positions only against a layout, and the layout is taken from this
            // level, so its paths must be added first.
            var layout = FieldLayout.Of(level, settings.Spacing, settings.Resolution, settings.OffsetY);
            single.botsStartPoints = [.. design.Bots.Select(bot => new BotData { startPoints = [.. bot.Select(pick => pick.Position(layout))] })];
        }

        return level;
    }

    /// <summary>
    /// Pads to at least two digits: 7 gives "07.json", 100 gives "100.json".
    /// </summary>
    private static string FileName(int number) => number.ToString("00", CultureInfo.InvariantCulture) + ".json";
}
