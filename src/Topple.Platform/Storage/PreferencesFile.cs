using System.Buffers;
using System.Security.Cryptography;
using System.Text.Json;

namespace Topple.Platform.Storage;

/// <summary>
/// The preferences file: one JSON object holding the format version, the values grouped by type and the SHA-256 of
/// the values' exact bytes, so a file cut short, half written or changed by hand is told apart from a good one:
/// <c>{"format":1,"checksum":"…","values":{"ints":{…},"floats":{…},"strings":{…}}}</c>.
/// </summary>
internal static class PreferencesFile
{
    public const int FormatVersion = 1;

    /// <summary>Far beyond any real file: anything larger is garbage and is not read into memory.</summary>
    public const long MaxLength = 64L * 1024 * 1024;

    /// <summary>Writes the values into the buffer, replacing what it held.</summary>
    public static void Write(IReadOnlyDictionary<string, PreferenceValue> values, ArrayBufferWriter<byte> payloadBuffer, ArrayBufferWriter<byte> output)
    {
        payloadBuffer.ResetWrittenCount();
        output.ResetWrittenCount();
        using (var payloadWriter = new Utf8JsonWriter(payloadBuffer))
        {
            JsonSerializer.Serialize(payloadWriter, ToPayload(values), PreferencesJsonContext.Default.PreferencesPayload);
        }

        using var writer = new Utf8JsonWriter(output);
        writer.WriteStartObject();
        writer.WriteNumber("format", FormatVersion);
        writer.WriteString("checksum", Checksum(payloadBuffer.WrittenSpan));
        writer.WritePropertyName("values");
        writer.WriteRawValue(payloadBuffer.WrittenSpan, skipInputValidation: true);
        writer.WriteEndObject();
    }

    public static PreferencesFileReading Load(string path)
    {
        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxLength)
            {
                return PreferencesFileReading.Damaged($"it is {stream.Length} bytes long, far more than any preferences file");
            }

            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return PreferencesFileReading.Missing;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return PreferencesFileReading.Damaged($"it cannot be read: {ex.Message}");
        }

        return Parse(bytes);
    }

    public static PreferencesFileReading Parse(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
        {
            return PreferencesFileReading.Damaged("it is empty");
        }

        try
        {
            return ParseJson(bytes);
        }
        catch (JsonException ex)
        {
            return PreferencesFileReading.Damaged($"it is not a complete preferences file ({ex.Message})");
        }
    }

    private static PreferencesFileReading ParseJson(ReadOnlySpan<byte> bytes)
    {
        var reader = new Utf8JsonReader(bytes);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            return PreferencesFileReading.Damaged("it is not a preferences file");
        }

        int? format = null;
        string? checksum = null;
        var payload = ReadOnlySpan<byte>.Empty;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "format" when reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var version):
                    format = version;
                    break;
                case "checksum" when reader.TokenType == JsonTokenType.String:
                    checksum = reader.GetString();
                    break;
                case "values" when reader.TokenType == JsonTokenType.StartObject:
                    var start = (int)reader.TokenStartIndex;
                    reader.Skip();
                    payload = bytes[start..(int)reader.BytesConsumed];
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }

        // Reading past the closing brace fails on anything but white space after it.
        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
        {
            return PreferencesFileReading.Damaged("it is not a preferences file");
        }

        if (format > FormatVersion)
        {
            return PreferencesFileReading.Newer(format.Value);
        }

        if (format != FormatVersion || checksum is null || payload.IsEmpty)
        {
            return PreferencesFileReading.Damaged("its format version, checksum or values are missing");
        }

        if (!string.Equals(checksum, Checksum(payload), StringComparison.OrdinalIgnoreCase))
        {
            return PreferencesFileReading.Damaged("its checksum does not match its values: it was cut short or changed");
        }

        var values = JsonSerializer.Deserialize(payload, PreferencesJsonContext.Default.PreferencesPayload);
        return values is null
            ? PreferencesFileReading.Damaged("it holds no values")
            : PreferencesFileReading.Good(FromPayload(values));
    }

    private static PreferencesPayload ToPayload(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        // Sorted, so the same values always give the same file and a developer can compare two of them.
        var payload = new PreferencesPayload();
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            var value = values[key];
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    payload.Ints.Add(key, value.Int);
                    break;
                case PreferenceKind.Float:
                    payload.Floats.Add(key, value.Float);
                    break;
                default:
                    payload.Strings.Add(key, value.String ?? string.Empty);
                    break;
            }
        }

        return payload;
    }

    private static List<KeyValuePair<string, PreferenceValue>> FromPayload(PreferencesPayload payload)
    {
        var values = new List<KeyValuePair<string, PreferenceValue>>();
        foreach (var (key, value) in payload.Ints ?? [])
        {
            values.Add(new(key, PreferenceValue.Of(value)));
        }

        foreach (var (key, value) in payload.Floats ?? [])
        {
            values.Add(new(key, PreferenceValue.Of(value)));
        }

        foreach (var (key, value) in payload.Strings ?? [])
        {
            values.Add(new(key, PreferenceValue.Of(value ?? string.Empty)));
        }

        return values;
    }

    private static string Checksum(ReadOnlySpan<byte> payload) => Convert.ToHexStringLower(SHA256.HashData(payload));
}
