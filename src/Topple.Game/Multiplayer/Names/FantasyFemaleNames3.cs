/*
 * Holds the syllables and rule of tag-like names, which NamesSource.Find checks and NameGenerator
 * draws from.
 */
namespace Topple.Game.Multiplayer.Names;

/// <summary>Gamer tags built from a handful of prefixes: "Super", "Mega-Priest", "Onemage.Priestplayer228".</summary>
public sealed class FantasyFemaleNames3 : BaseNames
{
    /// <summary>
    /// The "_" separator is shown as a space, since the generator replaces it in the finished name.
    /// </summary>
    private static readonly Dictionary<string, List<string>> SyllableSets = new(StringComparer.Ordinal)
    {
        ["vowels"] = ["_", "", ".", "-"],
        ["consonants"] = Syllables.Consonants,
        ["start"] = ["Super", "Mega", "Loki", "Onemage", "player"],
        ["middle"] = ["Priest", "player"],
        ["end"] = ["pro", "xxx", "228"],
    };

    /// <summary>
    /// Only the start is certain: "Mega" can stand alone, or end in a separator as "Mega-".
    /// </summary>
    private static readonly List<string> Rules = ["%100start%50vowels%35middle%10middle%10end"];

    public static new List<string> GetSyllableSet(string key) => Syllables.Of(SyllableSets, key, nameof(FantasyFemaleNames3));

    public static new List<string> GetRules() => Rules;
}
