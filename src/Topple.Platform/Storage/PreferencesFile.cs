using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Topple.Platform.Storage;

/// <summary>
/// The preferences file: one JSON object holding the format version, the values grouped by type and a SHA-256 that
/// covers both the format number and the values' exact bytes, so a file cut short, half written, changed by hand or
/// with a damaged format number is told apart from a good one:
/// <c>{"format":2,"checksum":"…","values":{"ints":{…},"floats":{…},"strings":{…}}}</c>. The checksum is taken over
/// the text <c>format N</c>, a line break and the values; every later format keeps this frame, so a file from a
/// newer version is recognised as intact. Format 1 files, whose checksum covers the values alone, are still read.
/// </summary>
internal static class PreferencesFile
{
    public const int FormatVersion = 2;

    /// <summary>The first format whose checksum covers its format number.</summary>
    private const int FirstCheckedFormat = 2;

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
        writer.WriteString("checksum", Checksum(FormatVersion, payloadBuffer.WrittenSpan));
        writer.WritePropertyName("values");
        writer.WriteRawValue(payloadBuffer.WrittenSpan, skipInputValidation: true);
        writer.WriteEndObject();
    }

    public static PreferencesFileReading Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(path, MaxLength);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return PreferencesFileReading.Missing;
        }
        catch (UnusableFileException ex)
        {
            return PreferencesFileReading.Damaged(ex.Message);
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

        // The JSON reader throws outside its own exception type on malformed UTF-8, so such bytes never reach it.
        if (!Utf8.IsValid(bytes))
        {
            return PreferencesFileReading.Damaged("it holds bytes that are not text");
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
        var checksum = ReadOnlySpan<byte>.Empty;
        var payload = ReadOnlySpan<byte>.Empty;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // Names and the checksum are compared as raw bytes: nothing is decoded from a file that may be damaged,
            // and the game never escapes a character in them.
            var name = reader.ValueIsEscaped ? [] : reader.ValueSpan;
            var isFormat = name.SequenceEqual("format"u8);
            var isChecksum = name.SequenceEqual("checksum"u8);
            var isValues = name.SequenceEqual("values"u8);
            reader.Read();
            if (isFormat && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var version))
            {
                format = version;
            }
            else if (isChecksum && reader.TokenType == JsonTokenType.String && !reader.ValueIsEscaped)
            {
                checksum = reader.ValueSpan;
            }
            else if (isValues && reader.TokenType == JsonTokenType.StartObject)
            {
                var start = (int)reader.TokenStartIndex;
                reader.Skip();
                payload = bytes[start..(int)reader.BytesConsumed];
            }
            else
            {
                reader.Skip();
            }
        }

        // Reading past the closing brace fails on anything but white space after it.
        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
        {
            return PreferencesFileReading.Damaged("it is not a preferences file");
        }

        if (format is not { } number || number < 1 || checksum.IsEmpty || payload.IsEmpty)
        {
            return PreferencesFileReading.Damaged("its format version, checksum or values are missing");
        }

        if (!Ascii.Equals(checksum, Checksum(number, payload)))
        {
            return PreferencesFileReading.Damaged("its checksum does not match its format and values: it was cut short or changed");
        }

        if (number > FormatVersion)
        {
            return PreferencesFileReading.Newer(number);
        }

        return PreferencesValues.Read(payload);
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

    private static string Checksum(int format, ReadOnlySpan<byte> payload)
    {
        if (format < FirstCheckedFormat)
        {
            return Convert.ToHexStringLower(SHA256.HashData(payload));
        }

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.ASCII.GetBytes(string.Create(CultureInfo.InvariantCulture, $"format {format}\n")));
        hash.AppendData(payload);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
