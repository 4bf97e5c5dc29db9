/*
 * Holds the syllable lists and the one rule that NamesSource.Find reads by reflection and
 * NameGenerator turns into names.
 */
namespace Topple.Game.Multiplayer.Names;

/// <summary>Soft fantasy names of a start, a vowel, sometimes a middle or two, and an ending: "Isamira", "Velorethwen".</summary>
public sealed class FantasyFemaleNames2 : BaseNames
{
    private static readonly Dictionary<string, List<string>> SyllableSets = new(StringComparer.Ordinal)
    {
        ["vowels"] = ["a", "e", "i", "o", "u", "y"],
        ["consonants"] = Syllables.Consonants,
        ["start"] =
        [
            "Ad", "Aer", "Ar", "Bel", "Bet", "Beth", "Ce'N", "Cyr", "Eilin", "El", "Em", "Emel", "G", "Gl", "Glor", "Is",
            "Isl", "Iv", "Lay", "Lis", "May", "Ner", "Pol", "Por", "Sal", "Sil", "Vel", "Vor", "X", "Xan", "Xer", "Yv", "Zub",
        ],
        ["middle"] = ["bre", "da", "dhe", "ga", "lda", "le", "lra", "mi", "ra", "ri", "ria", "re", "se", "ya"],
        ["end"] =
        [
            "ba", "beth", "da", "kira", "laith", "lle", "ma", "mina", "mira", "na", "nn", "nne", "nor", "ra", "rin",
            "ssra", "ta", "th", "tha", "thra", "tira", "tta", "vea", "vena", "we", "wen", "wyn",
        ],
    };

    /// <summary>
    /// Tokens run in order, each a chance and a key of the map above. The start, vowel and end
    /// always add; the first middle adds on 35 of 99 draws, the second on 10. "Is", "a" and "mira"
    /// with both middles skipped give "Isamira".
    /// </summary>
    private static readonly List<string> Rules = ["%100start%100vowels%35middle%10middle%100end"];

    /// <summary>
    /// Declared here because NamesSource.Find accepts only methods of the class itself; the
    /// inherited one throws.
    /// </summary>
    public static new List<string> GetSyllableSet(string key) => Syllables.Of(SyllableSets, key, nameof(FantasyFemaleNames2));

    public static new List<string> GetRules() => Rules;
}
