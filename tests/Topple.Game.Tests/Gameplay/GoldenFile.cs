using System.Text;

namespace Topple.Game.Tests.Gameplay;

/// <summary>
/// A checked-in text file of what some content becomes. A difference fails with the first lines that changed,
/// old beside new, and how many changed; with TOPPLE_UPDATE_GOLDEN=1 the files are written afresh instead.
/// </summary>
internal static class GoldenFile
{
    public const string UpdateVariable = "TOPPLE_UPDATE_GOLDEN";
    private const int LinesShown = 6;

    public static string Root => System.IO.Path.Combine(Directory.GetParent(ShippedContent.Root)!.FullName, "tests", "Topple.Game.Tests", "Golden");

    public static bool Updating => Environment.GetEnvironmentVariable(UpdateVariable) == "1";

    /// <summary>Compares the lines with the golden file, or writes it when updating; null when they agree.</summary>
    public static string? Check(string relativePath, IReadOnlyList<string> actual)
    {
        var path = System.IO.Path.Combine(Root, relativePath);
        if (Updating)
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            File.WriteAllText(path, string.Join('\n', actual) + "\n");
            return null;
        }

        if (!File.Exists(path))
        {
            return $"{relativePath}: there is no golden file yet; write it with {UpdateVariable}=1 dotnet test --filter Golden";
        }

        var expected = File.ReadAllLines(path);
        return Difference(relativePath, expected, actual);
    }

    public static string? Difference(string name, IReadOnlyList<string> expected, IReadOnlyList<string> actual)
    {
        var length = Math.Max(expected.Count, actual.Count);
        var changed = Enumerable.Range(0, length).Where(i => Line(expected, i) != Line(actual, i)).ToList();
        if (changed.Count == 0)
        {
            return null;
        }

        var message = new StringBuilder()
            .Append($"{name}: {changed.Count} of {length} lines differ (the golden file has {expected.Count}, the content now gives {actual.Count}).");
        foreach (var i in changed.Take(LinesShown))
        {
            message.Append($"\n  {Label(Line(expected, i) ?? Line(actual, i)!, i)}\n    was: {Line(expected, i) ?? "(none)"}\n    now: {Line(actual, i) ?? "(none)"}");
        }

        if (changed.Count > LinesShown)
        {
            message.Append($"\n  ... and {changed.Count - LinesShown} more");
        }

        return message.Append($"\nIf the change is intended, rewrite the golden files: {UpdateVariable}=1 dotnet test --filter Golden").ToString();
    }

    private static string? Line(IReadOnlyList<string> lines, int i) => i < lines.Count ? lines[i] : null;

    /// <summary>A line that starts with a number describes that piece; any other is named by its place in the file.</summary>
    private static string Label(string line, int i) =>
        int.TryParse(line.TrimStart().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture, out var piece) ? $"piece {piece}" : $"line {i + 1}";
}
