using System.Text;

namespace Topple.Game.UI;

/// <summary>
/// What a nickname may hold: printable characters only, at most <see cref="MaxLength"/> of them, so a pasted
/// page or an edited save can neither break a line of the menu nor fill it.
/// </summary>
public static class NickText
{
    public const int MaxLength = 20;

    public static string Clean(string? nick)
    {
        if (string.IsNullOrEmpty(nick))
        {
            return "";
        }

        var kept = new StringBuilder(Math.Min(nick.Length, MaxLength));
        var letters = 0;
        foreach (var rune in nick.EnumerateRunes())
        {
            if (letters == MaxLength)
            {
                break;
            }

            if (Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) is System.Globalization.UnicodeCategory.Format or System.Globalization.UnicodeCategory.LineSeparator or System.Globalization.UnicodeCategory.ParagraphSeparator)
            {
                continue;
            }

            kept.Append(rune.ToString());
            letters++;
        }

        return kept.ToString();
    }
}
