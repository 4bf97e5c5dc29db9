using System.Globalization;
using System.Text.Json;
using Topple.Game.Gameplay.Content;

namespace Topple.Game.Composition;

/// <summary>
/// Reads content/tuning.json once at start-up. Every field must be present and lie in its range; a fault stops
/// the load with the file, the field and the range expected.
/// </summary>
public static class TuningLoader
{
    public const string FileName = "tuning.json";

    public static GameTuning Load(string contentRoot) => Read(Path.Combine(contentRoot, FileName));

    public static GameTuning Read(string file)
    {
        // Every field of a section is a number; a section itself is an object.
        var tuning = ContentReader.Read(file, TuningJsonContext.Default.GameTuning, field => field.Contains('.', StringComparison.Ordinal) ? "a number (counts and prices are whole numbers)" : null);
        foreach (var (name, section) in tuning.Sections)
        {
            foreach (var range in section.Ranges)
            {
                if (!range.Holds)
                {
                    var field = name + "." + JsonNamingPolicy.CamelCase.ConvertName(range.Property);
                    throw new ContentException(file, field, string.Create(CultureInfo.InvariantCulture, $"expected a number from {range.Min} to {range.Max}, found {range.Value}"));
                }
            }
        }

        return tuning;
    }
}
