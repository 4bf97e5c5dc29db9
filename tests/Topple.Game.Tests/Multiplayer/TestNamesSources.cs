/*
 * Supplies the name sources that NameGeneratorTests asks for by full class name. Each faulty
 * source breaks one rule and is otherwise usable as far as its check needs, so the message it
 * causes can be told apart. The methods are static and hide those of BaseNames with "new", so a
 * source that leaves one out falls back on the base's version. RuleUnderTest is the working one,
 * with a rule the test can change.
 */
using Topple.Game.Multiplayer.Names;

namespace Topple.Game.Tests.Multiplayer;

// Names sources with faults, found by the generator by their class names like the game's own.
#pragma warning disable CA1812, CA1822, IDE0060 // Reached only through reflection by name, with the form a source must have.

internal sealed class SourceWithoutRules : BaseNames
{
    public static new List<string> GetSyllableSet(string key) => ["a"];
}

internal sealed class SourceWithEmptyRules : BaseNames
{
    public static new List<string> GetRules() => [];

    public static new List<string> GetSyllableSet(string key) => ["a"];
}

internal sealed class SourceWithMalformedRule : BaseNames
{
    /// <summary>
    /// The first rule is valid, so the fault is found only if the later ones are checked too.
    /// </summary>
    public static new List<string> GetRules() => ["%100start", "%101start"];

    public static new List<string> GetSyllableSet(string key) => ["a"];
}

internal sealed class SourceWithoutSyllables : BaseNames
{
    public static new List<string> GetRules() => ["%100start"];
}

internal sealed class SourceWithEmptySyllables : BaseNames
{
    public static new List<string> GetRules() => ["%50start%50end"];

    /// <summary>
    /// Only "end" is empty, and its token has a chance of 50, so loading must check keys whether or
    /// not they would be drawn.
    /// </summary>
    public static new List<string> GetSyllableSet(string key) => key == "end" ? [] : ["a"];
}

internal sealed class SourceMissingAKey : BaseNames
{
    private static readonly Dictionary<string, List<string>> Sets = new() { ["start"] = ["a"] };

    public static new List<string> GetRules() => ["%100start%20middle"];

    /// <summary>
    /// The lookup throws for "middle", which the rule names but Sets lacks; loading must turn that
    /// into its own message.
    /// </summary>
    public static new List<string> GetSyllableSet(string key) => Sets[key];
}

internal sealed class NotANamesSource
{
    public static List<string> GetRules() => ["%100start"];
}

internal abstract class IndirectBase : BaseNames;

/// <summary>
/// Complete apart from its base, so only the extra step of inheritance can make it fail.
/// </summary>
internal sealed class IndirectSource : IndirectBase
{
    public static new List<string> GetRules() => ["%100start"];

    public static new List<string> GetSyllableSet(string key) => ["a"];
}

/// <summary>One rule per test, set before the generator is created; syllables are "A", "B" by key.</summary>
internal sealed class RuleUnderTest : BaseNames
{
    public static List<string> Rules { get; set; } = ["%100start"];

    public static new List<string> GetRules() => Rules;

    /// <summary>
    /// An unexpected key shows up as "?" in the name.
    /// </summary>
    public static new List<string> GetSyllableSet(string key) => key switch
    {
        "start" => ["A"],
        "end" => ["B"],
        "space" => ["_"],
        _ => ["?"],
    };
}
#pragma warning restore CA1812, CA1822, IDE0060
