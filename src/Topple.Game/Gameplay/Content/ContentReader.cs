using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Topple.Platform.Storage;

namespace Topple.Game.Gameplay.Content;

/// <summary>
/// Reads one content file into its written form, turning every read or syntax failure into a
/// <see cref="ContentException"/>. Only a plain file of at most <see cref="ContentLimits.MaxFileBytes"/> is read, so a
/// named pipe, a device or a vast file in a level's place is refused instead of stalling the start.
/// </summary>
internal static class ContentReader
{
    /// <param name="kindAt">
    /// What the field at a path holds, for a file whose records the serializer names instead of the field's own
    /// kind when a value cannot be converted; null where the message's own kind is right.
    /// </param>
    public static T Read<T>(string file, JsonTypeInfo<T> typeInfo, Func<string, string?>? kindAt = null)
        where T : class
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(file, ContentLimits.MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, "", $"the file cannot be used: {e.Message}", e);
        }

        try
        {
            return JsonSerializer.Deserialize(bytes, typeInfo)
                ?? throw new ContentException(file, "", "expected a JSON object, found null");
        }
        catch (JsonException e) when (MissingField(e) is { } missing)
        {
            var within = FieldOf(e.Path);
            throw new ContentException(file, within.Length == 0 ? missing : within + "." + missing, "missing: the field is required", e);
        }
        catch (JsonException e)
        {
            // A syntax error has no meaningful field: the reader stopped somewhere after the fault.
            var field = IsValueError(e) ? FieldOf(e.Path) : "";
            throw new ContentException(file, field, Explain(e, kindAt?.Invoke(field)), e);
        }
    }

    /// <summary>"$.paths[0].points[3]" → "paths[0].points[3]".</summary>
    private static string FieldOf(string? jsonPath) =>
        jsonPath is null or "$" ? "" : jsonPath.StartsWith("$.", StringComparison.Ordinal) ? jsonPath[2..] : jsonPath.TrimStart('$');

    private static bool IsValueError(JsonException e) =>
        e.Message.Contains("could not be mapped", StringComparison.Ordinal) || e.Message.Contains("could not be converted to", StringComparison.Ordinal);

    /// <summary>The first required field the serializer found missing, or null for any other fault.</summary>
    private static string? MissingField(JsonException e)
    {
        const string Marker = "missing required properties including: '";
        var start = e.Message.IndexOf(Marker, StringComparison.Ordinal);
        if (start < 0)
        {
            return null;
        }

        start += Marker.Length;
        var end = e.Message.IndexOf('\'', start);
        return end > start ? e.Message[start..end] : null;
    }

    private static string Explain(JsonException e, string? kind)
    {
        var at = e.LineNumber is { } line ? $" (line {line + 1}, position {(e.BytePositionInLine ?? 0) + 1})" : "";
        var message = e.Message;
        if (message.Contains("could not be mapped", StringComparison.Ordinal))
        {
            return "unknown field; check its spelling against content/README.md" + at;
        }

        if (message.Contains("could not be converted to", StringComparison.Ordinal))
        {
            return $"expected {kind ?? Kind(message)}{at}";
        }

        // Syntax errors carry their own position in the message.
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return "not valid JSON: " + (cut > 0 ? message[..cut] : message) + at;
    }

    /// <summary>
    /// Lists are tested first because their type name also holds the element's: a message naming
    /// List`1[System.Single[]] contains "Single" and would otherwise ask for a number.
    /// </summary>
    private static string Kind(string message) =>
        message.Contains("List", StringComparison.Ordinal) || message.Contains("[]", StringComparison.Ordinal) ? "a list in [ ]" :
        message.Contains("Int32", StringComparison.Ordinal) ? "a whole number" :
        message.Contains("Single", StringComparison.Ordinal) ? "a number" :
        message.Contains("Boolean", StringComparison.Ordinal) ? "true or false" :
        message.Contains("String", StringComparison.Ordinal) ? "a text in double quotes" :
        "an object in { }";
}
