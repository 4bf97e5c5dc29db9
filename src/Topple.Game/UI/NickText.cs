using System.Text;
using Topple.Platform.UI.Typography;

namespace Topple.Game.UI;

/// <summary>
/// What a nickname may hold: printable characters the fonts can draw, at most <see cref="MaxLength"/> of them, so a
/// pasted page or an edited save can neither break a line of the menu nor fill it, and what is saved is what is shown.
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

            if (!DrawableCharacters.Contains(rune) || Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) is System.Globalization.UnicodeCategory.Format or System.Globalization.UnicodeCategory.LineSeparator or System.Globalization.UnicodeCategory.ParagraphSeparator)
            {
                continue;
            }

            kept.Append(rune.ToString());
            letters++;
        }

        return kept.ToString();
    }
}
