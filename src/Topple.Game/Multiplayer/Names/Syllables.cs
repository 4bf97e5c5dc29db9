namespace Topple.Game.Multiplayer.Names;

/// <summary>What the names sources share: the consonant list and the lookup that names a missing key.</summary>
internal static class Syllables
{
    public static List<string> Consonants =>
    [
        "b", "c", "ch", "ck", "cz", "d", "dh", "f", "g", "gh", "h", "j", "k", "kh", "l", "m", "n", "p", "ph", "q", "r",
        "rh", "s", "sh", "t", "th", "ts", "tz", "v", "w", "x", "z", "zh",
    ];

    public static List<string> Of(Dictionary<string, List<string>> sets, string key, string source) =>
        sets.TryGetValue(key, out var list) ? list : throw new NameGeneratorException($"Class {source} has no syllable list for key:{key}");
}
