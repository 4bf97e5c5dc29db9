using System.Text;
using System.Text.Json;

namespace Topple.Platform.Storage;

/// <summary>
/// Reads the values of a preferences file whose checksum holds, one by one: the groups by name in any letter case
/// (a file edited by hand reads as written), and each value kept when it fits its group's type, or else dropped
/// with a note so that only it falls back to its default. A group the game never writes makes the file unusable
/// rather than losing its values in silence.
/// </summary>
internal static class PreferencesValues
{
    // The float literals the writer uses for values JSON numbers cannot hold.
    private static readonly string[] NamedFloats = ["NaN", "Infinity", "-Infinity"];

    public static PreferencesFileReading Read(ReadOnlySpan<byte> payload)
    {
        var reader = new Utf8JsonReader(payload);
        reader.Read();
        var values = new List<KeyValuePair<string, PreferenceValue>>();
        var dropped = new List<string>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var group = reader.GetString()!;
            reader.Read();
            if (KindOf(group) is not { } kind)
            {
                return PreferencesFileReading.Damaged($"it holds the group \"{group}\", which the game never writes");
            }

            if (reader.TokenType == JsonTokenType.Null)
            {
                continue;
            }

            if (reader.TokenType != JsonTokenType.StartObject)
            {
                return PreferencesFileReading.Damaged($"its group \"{group}\" is not a set of named values");
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                if (ValueOf(ref reader, kind) is { } value)
                {
                    values.Add(new(key, value));
                }
                else
                {
                    dropped.Add($"The saved value '{key}' ({Shown(ref reader)}) cannot be kept as {Describe(kind)}; it is reset to its default.");
                }

                reader.Skip();
            }
        }

        return PreferencesFileReading.Good(values, dropped);
    }

    private static PreferenceKind? KindOf(string group) =>
        group.Equals("ints", StringComparison.OrdinalIgnoreCase) ? PreferenceKind.Int :
        group.Equals("floats", StringComparison.OrdinalIgnoreCase) ? PreferenceKind.Float :
        group.Equals("strings", StringComparison.OrdinalIgnoreCase) ? PreferenceKind.String :
        null;

    private static PreferenceValue? ValueOf(ref Utf8JsonReader reader, PreferenceKind kind) => (kind, reader.TokenType) switch
    {
        (PreferenceKind.Int, JsonTokenType.Number) when reader.TryGetInt32(out var number) => PreferenceValue.Of(number),
        (PreferenceKind.Float, JsonTokenType.Number) when reader.TryGetSingle(out var number) && float.IsFinite(number) => PreferenceValue.Of(number),
        (PreferenceKind.Float, JsonTokenType.String) when Array.IndexOf(NamedFloats, reader.GetString()) is >= 0 and var named =>
            PreferenceValue.Of(float.Parse(NamedFloats[named], System.Globalization.CultureInfo.InvariantCulture)),
        (PreferenceKind.String, JsonTokenType.String) => PreferenceValue.Of(reader.GetString()!),
        (PreferenceKind.String, JsonTokenType.Null) => PreferenceValue.Of(string.Empty),
        _ => null,
    };

    private static string Describe(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "a whole number",
        PreferenceKind.Float => "a number",
        _ => "a text",
    };

    private static string Shown(ref Utf8JsonReader reader)
    {
        if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
        {
            return reader.TokenType == JsonTokenType.StartObject ? "an object" : "a list";
        }

        var text = Encoding.UTF8.GetString(reader.ValueSpan);
        return text.Length <= 40 ? text : text[..40] + "…";
    }
}
