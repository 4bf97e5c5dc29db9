using System.Globalization;
using System.Text;

namespace Topple.Platform.UI.Typography;

/// <summary>
/// The interface's small mark-up: <c>&lt;size=N&gt;…&lt;/size&gt;</c> draws the enclosed text at size N (nested
/// sizes stack, an unclosed one runs to the end), and the entities <c>&amp;lt;</c>, <c>&amp;gt;</c> and
/// <c>&amp;amp;</c> stand for those characters. Anything else that looks like a tag is shown as typed.
/// Text a player typed goes through <see cref="Escape"/> before it is placed inside marked-up text.
/// </summary>
public static class RichText
{
    public const float MaxSize = 1000;

    /// <summary>Makes any text safe to embed in mark-up: it will be shown exactly as given.</summary>
    public static string Escape(string text) => text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal);

    public static List<TextSpan> Parse(string markup, float baseSize)
    {
        var spans = new List<TextSpan>();
        var sizes = new Stack<float>();
        var current = new StringBuilder();
        var size = baseSize;
        var i = 0;
        while (i < markup.Length)
        {
            var c = markup[i];
            if (c == '<' && TryReadTag(markup, i, out var length, out var openSize))
            {
                var closing = openSize is null;
                if (!closing || sizes.Count > 0)
                {
                    Flush(spans, current, size);
                    if (closing)
                    {
                        size = sizes.Pop();
                    }
                    else
                    {
                        sizes.Push(size);
                        size = openSize!.Value;
                    }

                    i += length;
                    continue;
                }
            }

            if (c == '&' && TryReadEntity(markup, i, out var entityLength, out var decoded))
            {
                current.Append(decoded);
                i += entityLength;
                continue;
            }

            current.Append(c);
            i++;
        }

        Flush(spans, current, size);
        return spans;
    }

    /// <summary>Reads "&lt;size=N&gt;" (openSize = N) or "&lt;/size&gt;" (openSize = null) at the position.</summary>
    private static bool TryReadTag(string s, int at, out int length, out float? openSize)
    {
        length = 0;
        openSize = null;
        var end = s.IndexOf('>', at);
        if (end < 0)
        {
            return false;
        }

        var body = s.AsSpan(at + 1, end - at - 1);
        length = end - at + 1;
        if (body.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        if (body.StartsWith("size=", StringComparison.OrdinalIgnoreCase)
            && float.TryParse(body[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out var n)
            && n > 0 && n <= MaxSize)
        {
            openSize = n;
            return true;
        }

        return false;
    }

    private static bool TryReadEntity(string s, int at, out int length, out char decoded)
    {
        foreach (var (entity, ch) in new[] { ("&lt;", '<'), ("&gt;", '>'), ("&amp;", '&') })
        {
            if (string.CompareOrdinal(s, at, entity, 0, entity.Length) == 0)
            {
                length = entity.Length;
                decoded = ch;
                return true;
            }
        }

        length = 0;
        decoded = '\0';
        return false;
    }

    private static void Flush(List<TextSpan> spans, StringBuilder current, float size)
    {
        if (current.Length > 0)
        {
            spans.Add(new TextSpan(current.ToString(), size));
            current.Clear();
        }
    }
}
