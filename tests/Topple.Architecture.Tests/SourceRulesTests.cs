/*
 * Reads the repository's C# sources as text and fails on lines that break two rules: exemptions
 * from RS0030 must be short and closed, and string literals in the game's code must hold no
 * Cyrillic. Both tests walk the files given by Sources, gather all faults as path and line, and
 * assert once at the end, so one run reports every offender. Paths are taken from the checkout
 * that FindRoot finds above the test binaries.
 */
using System.Text.RegularExpressions;

namespace Topple.Architecture.Tests;

/// <summary>Rules of the sources that no compiler checks: exemptions from the banned list, and where texts live.</summary>
public partial class SourceRulesTests
{
    /// <summary>An exemption covers a few lines, not a file: longer than this and it is most likely left open.</summary>
    private const int MaxExemptLines = 15;

    private static readonly string Root = FindRoot();

    [Fact]
    public void Every_exemption_from_the_banned_list_is_closed_around_the_lines_that_need_it()
    {
        var faults = new List<string>();
        foreach (var file in Sources("src", "tests", "bench", "tools"))
        {
            var lines = File.ReadAllLines(file);
            // Zero-based index of the disable line still waiting for its restore, or null when
            // none is open.
            int? open = null;
            for (var i = 0; i < lines.Length; i++)
            {
                var line = lines[i].Trim();
                if (line.StartsWith("#pragma warning disable RS0030", StringComparison.Ordinal))
                {
                    open = i;
                }
                else if (line.StartsWith("#pragma warning restore RS0030", StringComparison.Ordinal) && open is { } from)
                {
                    if (i - from > MaxExemptLines)
                    {
                        faults.Add($"{Relative(file)}:{from + 1}: an exemption of {i - from} lines");
                    }

                    open = null;
                }
            }

            // Still open after the last line means that no restore followed.
            if (open is { } never)
            {
                faults.Add($"{Relative(file)}:{never + 1}: an exemption never restored, so it covers the rest of the file");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void No_player_visible_russian_text_is_written_in_the_games_code()
    {
        var faults = new List<string>();
        foreach (var file in Sources(Path.Combine("src", "Topple.Game")))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                // Only the part before the first // is examined, so comments may be in Russian.
                var code = lines[i].Split("//", 2)[0];
                // Log messages are not shown to the player, so a line that mentions Log. is passed
                // over whole.
                if (code.Contains("Log.", StringComparison.Ordinal))
                {
                    continue;
                }

                if (Literal().Matches(code).Any(m => Cyrillic().IsMatch(m.Value)))
                {
                    faults.Add($"{Relative(file)}:{i + 1}: {lines[i].Trim()}");
                }
            }
        }

        Assert.True(faults.Count == 0, "texts belong in content/texts.json:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Build output is left out by comparing whole folder names, so a folder called binary would
    /// still be read. A listed folder that does not exist throws and fails the test.
    /// </summary>
    private static IEnumerable<string> Sources(params string[] folders) =>
        folders.SelectMany(folder => Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories))
            .Where(file => !file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"));

    private static string Relative(string file) => Path.GetRelativePath(Root, file);

    /// <summary>The checkout: the nearest folder above the test's binaries holding the solution.</summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Topple.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("The checkout was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Matches a quoted string on one line, taking a backslash with the character after it, so that
    /// an escaped quote does not end the match.
    /// </summary>
    [GeneratedRegex("\"(?:[^\"\\\\]|\\\\.)*\"")]
    private static partial Regex Literal();

    /// <summary>
    /// U+0400 to U+04FF is the Unicode Cyrillic block, so letters of other Cyrillic alphabets count
    /// as well as Russian ones.
    /// </summary>
    [GeneratedRegex("[\\u0400-\\u04FF]")]
    private static partial Regex Cyrillic();
}
