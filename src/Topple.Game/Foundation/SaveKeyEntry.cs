using System.Globalization;
using System.Text.RegularExpressions;

namespace Topple.Game.Foundation;

/// <summary>
/// One entry of the saved-value inventory: a key's name (with "{0}" where an index goes, and a record's id
/// appended after it for keys kept per record), the type it is stored as, and the default its readers pass.
/// </summary>
public abstract class SaveKeyEntry
{
    private const string IndexPlaceholder = "{0}";
    private readonly Regex shape;

    private protected SaveKeyEntry(string name, Type valueType, bool perRecord, string defaultText)
    {
        Name = name;
        PerRecord = perRecord;
        DefaultText = defaultText;
        Type = valueType == typeof(int) ? TypeOfKey.INTEGER
            : valueType == typeof(float) ? TypeOfKey.FLOAT
            : valueType == typeof(string) ? TypeOfKey.STRING
            : throw new ArgumentException($"The saved value '{name}' has the type {valueType.Name}; only int, float and string can be stored.");
        var pattern = Regex.Escape(name).Replace(Regex.Escape(IndexPlaceholder), "(?:0|[1-9][0-9]*)", StringComparison.Ordinal);
        shape = new Regex("^" + pattern + (perRecord ? ".+" : string.Empty) + "$", RegexOptions.CultureInvariant);
    }

    /// <summary>The key as written in the inventory: "{0}" stands for a decimal index.</summary>
    public string Name { get; }

    /// <summary>A record's id (a chest's name, an achievement's id) is appended directly after the name.</summary>
    public bool PerRecord { get; }

    public TypeOfKey Type { get; }

    /// <summary>What the readers pass as the default, in words where it depends on the reader.</summary>
    public string DefaultText { get; }

    /// <summary>The inventory's way of writing the key, for messages: Name, then "+ id" for a per-record key.</summary>
    public override string ToString() => PerRecord ? $"\"{Name}\" + id" : $"\"{Name}\"";

    /// <summary>Whether a stored key (without the project prefix) is one of this entry's keys.</summary>
    public bool Matches(string key) => shape.IsMatch(key);

    private protected static string Describe(object value) => value is string text
        ? (text.Length == 0 ? "empty" : $"\"{text}\"")
        : Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;

    /// <summary>The concrete key: the index written in decimal without leading zeros, then the record's id.</summary>
    private protected string Format(int? index, string? record)
    {
        var key = index is { } i ? Name.Replace(IndexPlaceholder, i.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal) : Name;
        return record is null ? key : key + record;
    }
}
