using System.Text;

namespace Topple.Platform.UI.Typography;

/// <summary>
/// The characters the game's fonts are loaded with: Latin, Latin-1, Cyrillic and a few marks. Text the player
/// types is kept to them, so what is stored is what the window shows, never a "?" in its place.
/// </summary>
public static class DrawableCharacters
{
    private static readonly int[] List = Build();
    private static readonly HashSet<int> Set = [.. List];

    /// <summary>Every drawable code point, in order, as the fonts are loaded with them.</summary>
    public static IReadOnlyList<int> Codepoints => List;

    public static bool Contains(Rune rune) => Set.Contains(rune.Value);

    /// <summary>The text without the characters the fonts cannot draw.</summary>
    public static string Keep(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var kept = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (Contains(rune))
            {
                kept.Append(rune.ToString());
            }
        }

        return kept.ToString();
    }

    private static int[] Build()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        for (var c = 0xA0; c <= 0xFF; c++)
        {
            list.Add(c);
        }

        list.Add(0x401);
        for (var c = 0x410; c <= 0x44F; c++)
        {
            list.Add(c);
        }

        list.Add(0x451);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2116, 0x20BD, 0x2605, 0x2606, 0x2713, 0x2715, 0x25B6, 0x266A]);
        return [.. list];
    }
}
