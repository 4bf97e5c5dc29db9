namespace Topple.Platform.Storage;

/// <summary>The values of a preferences file, grouped by the type they were written as.</summary>
internal sealed class PreferencesPayload
{
    public Dictionary<string, int> Ints { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> Floats { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; set; } = new(StringComparer.Ordinal);
}
