using System.Text.Json;
using Topple.Game.Gameplay.Content;
using Topple.Platform.Storage;

namespace Topple.Game.Localization;

/// <summary>
/// Reads the game's texts file into the entries of <see cref="LocalizationBase"/>. The file is checked as a
/// whole: every key present once, with a Russian and an English text that are not blank and that the game can show
/// as it uses them (<see cref="TextRules"/>); the file the game loads must also hold every key of
/// <see cref="GameTexts"/>.
/// </summary>
public static class TranslationTable
{
    public const int FormatVersion = 1;

    /// <summary>Reads the file; a missing, unreadable or invalid file throws with a message that names it.</summary>
    public static List<LocalizationBase.LocElement> Load(string path)
    {
        string json;
        try
        {
            // Read as File.ReadAllText would: a byte-order mark picks the encoding, UTF-8 otherwise.
            using var text = new StreamReader(new MemoryStream(RegularFile.ReadAllBytes(path, ContentLimits.MaxFileBytes)), detectEncodingFromByteOrderMarks: true);
            json = text.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TranslationTableException($"{path}: the texts file cannot be used: {e.Message}", e);
        }

        var elements = Parse(json, path);
        var missing = GameTexts.All.Select(text => text.Key).Except(elements.Select(e => e.key), StringComparer.Ordinal).ToList();
        if (missing.Count > 0)
        {
            var named = string.Join(", ", missing.Select(key => $"\"{key}\""));
            throw new TranslationTableException($"{path}: the game looks up texts the file does not hold: {named}");
        }

        return elements;
    }

    /// <summary>Reads the text of a texts file; <paramref name="fileName"/> only names it in messages.</summary>
    public static List<LocalizationBase.LocElement> Parse(string json, string fileName)
    {
        TextsFile? file;
        try
        {
            file = JsonSerializer.Deserialize(json, TextsFileJsonContext.Default.TextsFile);
        }
        catch (JsonException e)
        {
            var where = e.Path is { Length: > 0 } path ? $" at {path}" : "";
            var line = e.LineNumber is { } number ? $" (line {number + 1})" : "";
            throw new TranslationTableException($"{fileName}{where}{line}: {e.Message}", e);
        }

        if (file is null)
        {
            // Reached when the whole document is the JSON literal null, which deserializes without
            // an exception.
            throw new TranslationTableException($"{fileName}: expected an object with \"version\" and \"texts\"");
        }

        // An absent version is null, which also differs from 1, so it is refused here and reported
        // as "nothing".
        if (file.Version != FormatVersion)
        {
            var found = file.Version is { } version ? version.ToString(System.Globalization.CultureInfo.InvariantCulture) : "nothing";
            throw new TranslationTableException($"{fileName}: \"version\" must be {FormatVersion}, found {found}");
        }

        if (file.Texts is null)
        {
            throw new TranslationTableException($"{fileName}: \"texts\" is missing; expected a list of texts");
        }

        return ReadEntries(file.Texts, fileName);
    }

    private static List<LocalizationBase.LocElement> ReadEntries(List<TextsFileEntry?> entries, string fileName)
    {
        var elements = new List<LocalizationBase.LocElement>(entries.Count);
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i] ?? throw new TranslationTableException($"{fileName}: texts[{i}] is null; expected a text");
            var key = Required(entry.Key, "key", i, fileName, "");
            if (!seen.TryAdd(key, i))
            {
                throw new TranslationTableException($"{fileName}: texts[{i}].key \"{key}\" is already used by texts[{seen[key]}]");
            }

            var ofKey = $" for the key \"{key}\"";
            var numbers = GameTexts.NumbersOf(key);
            elements.Add(new LocalizationBase.LocElement(key, Usable(entry.Ru, "ru", i, fileName, ofKey, numbers), Usable(entry.En, "en", i, fileName, ofKey, numbers)));
        }

        return elements;
    }

    private static string Usable(string? value, string field, int index, string fileName, string ofKey, int numbers)
    {
        var text = Required(value, field, index, fileName, ofKey);
        return TextRules.Problem(text, numbers) is { } problem
            ? throw new TranslationTableException($"{fileName}: texts[{index}].{field}{ofKey}: {problem}")
            : text;
    }

    /// <summary>
    /// Returns the value untrimmed, so spaces around a key remain part of it.
    /// </summary>
    private static string Required(string? value, string field, int index, string fileName, string ofKey)
    {
        if (value is null)
        {
            throw new TranslationTableException($"{fileName}: texts[{index}].{field} is missing{ofKey}; expected a text");
        }

        if (string.IsNullOrWhiteSpace(value))
        {
            throw new TranslationTableException($"{fileName}: texts[{index}].{field} is blank{ofKey}; expected a text");
        }

        return value;
    }
}
