using System.Globalization;
using System.Text;

namespace Topple.Game.Localization;

/// <summary>
/// What a text of the texts file must be for the game to show it: no longer than any caption could use, and, where
/// the game fills numbers in, placeholders that take exactly those numbers and stay of a sane width once filled, so
/// that formatting it never throws or stalls a frame while the game runs.
/// </summary>
internal static class TextRules
{
    public const int MaxLength = 500;

    /// <summary>The largest width or number of digits a placeholder may ask for ("{0,999}", "{0:D999}").</summary>
    private const int MaxPlaceholderNumber = 999;

    /// <summary>What is wrong with the text as the game uses it; null when nothing is.</summary>
    public static string? Problem(string text, int numbers)
    {
        if (text.Length > MaxLength)
        {
            return $"it is {text.Length.ToString("N0", CultureInfo.InvariantCulture)} characters long; a text may have at most {MaxLength}";
        }

        if (numbers == 0)
        {
            return null;
        }

        var fillIn = $"the game fills in {numbers} number{(numbers == 1 ? "" : "s")} as {{0}}{(numbers > 1 ? $" to {{{numbers - 1}}}" : "")}";
        CompositeFormat format;
        try
        {
            format = CompositeFormat.Parse(text);
        }
        catch (FormatException)
        {
            return $"\"{Start(text)}\" has a broken placeholder; {fillIn}, and a brace of its own is written {{{{ or }}}}";
        }

        if (format.MinimumArgumentCount > numbers)
        {
            return $"\"{Start(text)}\" has the placeholder {{{format.MinimumArgumentCount - 1}}}, but {fillIn}";
        }

        if (LargestPlaceholderNumber(text) > MaxPlaceholderNumber)
        {
            return $"\"{Start(text)}\" asks for a width or a number of digits above {MaxPlaceholderNumber}";
        }

        var filled = string.Format(CultureInfo.InvariantCulture, format, [.. Enumerable.Repeat<object?>(int.MinValue, numbers)]);
        return filled.Length > MaxLength
            ? $"\"{Start(text)}\" is {filled.Length.ToString("N0", CultureInfo.InvariantCulture)} characters long once filled in; a text may have at most {MaxLength}"
            : null;
    }

    private static string Start(string text) => text.Length <= 60 ? text : text[..60] + "…";

    /// <summary>The largest number written inside a placeholder; escaped braces "{{" and "}}" are plain text.</summary>
    private static long LargestPlaceholderNumber(string text)
    {
        long largest = 0;
        long number = 0;
        var inPlaceholder = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (!inPlaceholder)
            {
                var escaped = i + 1 < text.Length && text[i + 1] == c;
                inPlaceholder = c == '{' && !escaped;
                i += (c is '{' or '}') && escaped ? 1 : 0;
                continue;
            }

            if (char.IsAsciiDigit(c))
            {
                number = Math.Min((number * 10) + (c - '0'), MaxPlaceholderNumber + 1);
                largest = Math.Max(largest, number);
                continue;
            }

            number = 0;
            inPlaceholder = c != '}';
        }

        return largest;
    }
}
