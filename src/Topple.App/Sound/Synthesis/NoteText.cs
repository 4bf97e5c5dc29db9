using System.Globalization;

namespace Topple.App.Sound.Synthesis;

/// <summary>
/// Reads melodies written as "pitch:beats" words, such as "E5:1 G5:0.5 r:1" ("r" is a rest). Sharps are '#',
/// flats 'b'. The tunes live in code, so a typo is a programming error and throws at once with the word at fault.
/// </summary>
internal static class NoteText
{
    private static readonly Dictionary<char, int> Steps = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    public static List<Note> Parse(string text, float velocity = 1f)
    {
        var notes = new List<Note>();
        var beat = 0.0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = word.Split(':');
            if (parts.Length != 2 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var beats) || beats <= 0)
            {
                throw new FormatException($"Note '{word}' is not of the form pitch:beats.");
            }

            if (parts[0] != "r")
            {
                notes.Add(new Note(beat, beats, Pitch(parts[0]), velocity));
            }

            beat += beats;
        }

        return notes;
    }

    /// <summary>A pitch name with its octave ("C4" is middle C, 60) as a MIDI number.</summary>
    public static int Pitch(string name)
    {
        if (name.Length < 2 || !Steps.TryGetValue(name[0], out var step))
        {
            throw new FormatException($"'{name}' is not a pitch.");
        }

        var rest = name[1..];
        if (rest[0] == '#')
        {
            step++;
            rest = rest[1..];
        }
        else if (rest[0] == 'b' && rest.Length > 1)
        {
            step--;
            rest = rest[1..];
        }

        if (!int.TryParse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"'{name}' has no octave.");
        }

        return ((octave + 1) * 12) + step;
    }
}
