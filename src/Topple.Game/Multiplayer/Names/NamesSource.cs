using System.Reflection;
using System.Text.RegularExpressions;

namespace Topple.Game.Multiplayer.Names;

/// <summary>
/// A names source found by its class name and checked whole: its rules are well formed and every key they draw
/// has syllables, so a fault shows when the game starts rather than at some later match.
/// </summary>
public sealed partial class NamesSource
{
    private const BindingFlags DeclaredStatic = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private readonly MethodInfo syllableSet;

    private NamesSource(string className, IReadOnlyList<string> rules, MethodInfo syllableSet)
    {
        ClassName = className;
        Rules = rules;
        this.syllableSet = syllableSet;
    }

    public string ClassName { get; }

    public IReadOnlyList<string> Rules { get; }

    /// <summary>A whole rule: one or more tokens from its first character; whatever follows them is ignored.</summary>
    [GeneratedRegex("^(?<token>(%([0-9]{1,2}|100))([a-z]+))+", RegexOptions.CultureInvariant)]
    public static partial Regex RuleRegex();

    /// <summary>One token: group 1 the chance out of 99, group 2 the key of its syllable list.</summary>
    [GeneratedRegex("^%([0-9]{1,2}|100)([a-z]+)", RegexOptions.CultureInvariant)]
    public static partial Regex TokenRegex();

    /// <summary>Finds the class, derived directly from <see cref="BaseNames"/>, in the game or in any loaded assembly.</summary>
    public static NamesSource Find(string className)
    {
        var type = FindType(className);
        if (type is null || type.BaseType != typeof(BaseNames))
        {
            throw new NameGeneratorException(className + " is not a derived class of BaseNames.");
        }

        var getRules = type.GetMethod(nameof(BaseNames.GetRules), DeclaredStatic, Type.EmptyTypes)
            ?? throw new NameGeneratorException("Class " + className + " does not implement GetRules");
        var rules = (getRules.Invoke(null, null) as IEnumerable<string>)?.ToList() ?? [];
        if (rules.Count == 0)
        {
            throw new NameGeneratorException("Rule list empty");
        }

        foreach (var rule in rules)
        {
            if (!RuleRegex().IsMatch(rule))
            {
                throw new NameGeneratorException("Rule " + rule + " has incorrect format.");
            }
        }

        var syllableSet = type.GetMethod(nameof(BaseNames.GetSyllableSet), DeclaredStatic, [typeof(string)])
            ?? throw new NameGeneratorException("Class " + className + " does not implement GetSyllableSet");
        var source = new NamesSource(className, rules, syllableSet);
        // A token of chance 0 never reads its list, so only the keys that can be drawn must have syllables.
        foreach (var key in rules.SelectMany(Tokens).Where(t => t.Chance > 0).Select(t => t.Key).Distinct(StringComparer.Ordinal))
        {
            if (source.SyllableSet(key).Count == 0)
            {
                throw new NameGeneratorException("Syllable list for key:" + key + " is empty");
            }
        }

        return source;
    }

    /// <summary>The tokens of a rule that matched the rule format, in order.</summary>
    public static IEnumerable<(int Chance, string Key)> Tokens(string rule)
    {
        foreach (Capture capture in RuleRegex().Match(rule).Groups["token"].Captures)
        {
            var token = TokenRegex().Match(capture.Value);
            if (token.Success)
            {
                yield return (int.Parse(token.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), token.Groups[2].Value);
            }
        }
    }

    public IReadOnlyList<string> SyllableSet(string key)
    {
        try
        {
            return syllableSet.Invoke(null, [key]) as IReadOnlyList<string> ?? [];
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw e.InnerException is NameGeneratorException ? e.InnerException
                : new NameGeneratorException($"Class {ClassName} has no syllable list for key:{key}");
        }
    }

    private static Type? FindType(string className) =>
        AppDomain.CurrentDomain.GetAssemblies()
            .Select(a => a.GetType(className, throwOnError: false))
            .FirstOrDefault(t => t is not null);
}
