/*
 * Numbers level files by each design's position in the list. For each design, WriteAll wraps the
 * paths in PathCreators on a level object, computes the FieldLayout from it and passes both design
 * and layout to LevelJsonWriter. Surplus files are deleted only after every level is written, so a
 * design that fails leaves them in place.
 */
using System.Globalization;
using Topple.Game.Gameplay;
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
            var level = new LevelDataMultiplayer();
            foreach (var path in designs[i].Paths)
            {
                var creator = new GameObject(designs[i].Name).AddComponent<PathCreator>();
                creator.path = path;
                level.creators.Add(creator);
            }

            try
            {
                // Layout and text are computed before the file is opened, so a design rejected
                // here leaves its existing file untouched.
                var layout = FieldLayout.Of(level, settings.Spacing, settings.Resolution, settings.OffsetY);
                File.WriteAllText(Path.Combine(folder, FileName(i + 1)), LevelJsonWriter.Write(designs[i], layout));
            }
            catch (ArgumentException e)
            {
                throw new ArgumentException($"level \"{designs[i].Name}\": {e.Message}", e);
            }
        }

        foreach (var stale in Directory.GetFiles(folder, "*.json"))
        {
            // NumberStyles.None accepts digits only, so names such as notes.json or -1.json are
            // left alone.
            if (int.TryParse(Path.GetFileNameWithoutExtension(stale), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > designs.Count)
            {
                File.Delete(stale);
            }
        }
    }

    private static string FileName(int number) => number.ToString("00", CultureInfo.InvariantCulture) + ".json";
}
