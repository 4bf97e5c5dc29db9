using System.Numerics;
using System.Text;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.UI.Typography;

/// <summary>
/// Text broken into lines and runs inside a rectangle: wrapped at spaces (or inside a word longer than the
/// line), aligned nine ways, optionally truncated to the lines that fit or, on one line, cut short with "…". Runs of different sizes on one line
/// share a baseline.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// One advance for each character of Shown, with 0 for a line break; kept after the build so
    /// that caret positions agree with the drawn runs.
    /// </summary>
    private readonly float[] advances;

    private TextLayout(string shown, float[] advances, List<TextLine> lines, List<PlacedRun> runs, Vector2 size, bool overflows)
    {
        Shown = shown;
        this.advances = advances;
        Lines = lines;
        Runs = runs;
        Size = size;
        Overflows = overflows;
    }

    /// <summary>The characters drawn, mark-up removed.</summary>
    public string Shown { get; }

    /// <summary>
    /// Holds the lines left after truncation, so characters past the last kept line belong to no
    /// entry here.
    /// </summary>
    public IReadOnlyList<TextLine> Lines { get; }

    public IReadOnlyList<PlacedRun> Runs { get; }

    /// <summary>The width of the widest line and the height of all lines, before truncation.</summary>
    public Vector2 Size { get; }

    /// <summary>True when the text does not fit the rectangle at this size.</summary>
    public bool Overflows { get; }

    /// <summary>The x of the caret before the character at the index of the shown text.</summary>
    public float CaretX(int index)
    {
        // The first line whose end reaches the index wins. Where a long word is split, the index
        // at the split therefore gives the end of the upper line, not the start of the lower one.
        foreach (var line in Lines)
        {
            if (index <= line.Start + line.Length)
            {
                var x = line.X;
                for (var i = line.Start; i < Math.Min(index, advances.Length); i++)
                {
                    x += advances[i];
                }

                return x;
            }
        }

        // Reached when the index lies beyond the last kept line, as after truncation; the caret
        // then stands at the right edge of that line's trimmed width.
        return Lines.Count > 0 ? Lines[^1].X + Lines[^1].Width : 0;
    }

    /// <summary>The caret index nearest to an x on the first line.</summary>
    public int IndexAt(float x)
    {
        if (Lines.Count == 0)
        {
            return 0;
        }

        var line = Lines[0];
        var best = line.Start;
        var bestDistance = MathF.Abs(x - line.X);
        var pen = line.X;
        for (var i = line.Start; i < line.Start + line.Length; i++)
        {
            pen += advances[i];
            var distance = MathF.Abs(x - pen);
            // The strict comparison leaves a tie with the earlier index. With a line at 0 and two
            // advances of 10, x = 14 is 14, 4 and 6 away from the three caret places and gives 1;
            // x = 15 also gives 1.
            if (distance < bestDistance)
            {
                best = i + 1;
                bestDistance = distance;
            }
        }

        return best;
    }

    public static TextLayout Build(string text, UiRect rect, TextSettings settings, ITextMeasurer measurer)
    {
        var spans = settings.RichText ? RichText.Parse(text, settings.FontSize) : [new TextSpan(text, settings.FontSize)];
        var shownBuilder = new StringBuilder();
        var sizeList = new List<float>();
        foreach (var span in spans)
        {
            shownBuilder.Append(span.Text);
            sizeList.AddRange(Enumerable.Repeat(span.Size, span.Text.Length));
        }

        var shown = shownBuilder.ToString();
        var sizes = sizeList.ToArray();
        var advances = new float[shown.Length];
        for (var i = 0; i < shown.Length; i++)
        {
            advances[i] = shown[i] == '\n' ? 0 : measurer.Advance(settings.Font, shown[i], sizes[i]);
        }

        var cut = settings.Ellipsis && !settings.Wrap && !shown.Contains('\n') && advances.Sum() > rect.Width + 0.01f;
        if (cut)
        {
            (shown, sizes, advances) = CutWithEllipsis(shown, sizes, advances, rect.Width, settings, measurer);
        }

        var ranges = BreakLines(shown, advances, settings.Wrap ? rect.Width : float.PositiveInfinity);
        return Place(shown, sizes, advances, ranges, rect, settings, measurer.AscentRatio, cut);
    }

    /// <summary>
    /// The whole characters that fit the width with "…" after them, spaces before it dropped. The "…" takes the
    /// size of the last character kept, so it reads as part of the word it shortens.
    /// </summary>
    private static (string Shown, float[] Sizes, float[] Advances) CutWithEllipsis(string shown, float[] sizes, float[] advances, float width, TextSettings settings, ITextMeasurer measurer)
    {
        const char ellipsis = '\u2026';
        var kept = 0;
        var pen = 0f;
        while (kept < shown.Length)
        {
            var size = sizes[kept];
            if (pen + advances[kept] + measurer.Advance(settings.Font, ellipsis, size) > width)
            {
                break;
            }

            pen += advances[kept];
            kept++;
        }

        if (kept > 0 && char.IsHighSurrogate(shown[kept - 1]))
        {
            kept--;
        }

        while (kept > 0 && shown[kept - 1] == ' ')
        {
            kept--;
        }

        var ellipsisSize = kept > 0 ? sizes[kept - 1] : (sizes.Length > 0 ? sizes[0] : settings.FontSize);
        return (
            shown[..kept] + ellipsis,
            [.. sizes.Take(kept), ellipsisSize],
            [.. advances.Take(kept), measurer.Advance(settings.Font, ellipsis, ellipsisSize)]);
    }

    private static List<(int Start, int End)> BreakLines(string shown, float[] advances, float width)
    {
        var ranges = new List<(int, int)>();
        var paragraphStart = 0;
        // Running one step past the last character closes the final paragraph, which has no line
        // break after it. Empty text thus still gives one empty line, and "a\n" gives two.
        for (var p = 0; p <= shown.Length; p++)
        {
            if (p < shown.Length && shown[p] != '\n')
            {
                continue;
            }

            var s = paragraphStart;
            // Ends because FitLine moves on by at least one character whenever text is left in the
            // paragraph.
            while (true)
            {
                var (lineEnd, next) = FitLine(shown, advances, s, p, width);
                ranges.Add((s, lineEnd));
                // A line broken at the paragraph's last space has its next start at p, and
                // stopping here avoids adding an empty line after it.
                if (next >= p)
                {
                    break;
                }

                s = next;
            }

            paragraphStart = p + 1;
        }

        return ranges;
    }

    /// <summary>The end of the line that starts at s within [s, end), and where the next line starts.</summary>
    private static (int LineEnd, int Next) FitLine(string shown, float[] advances, int s, int end, float width)
    {
        var x = 0f;
        var lastSpace = -1;
        for (var i = s; i < end; i++)
        {
            // The i > s test puts at least one character on a line even when it is wider than the
            // rectangle; without it the same start would be returned again and again.
            if (x + advances[i] > width && i > s)
            {
                if (shown[i] == ' ')
                {
                    return (i, i + 1);
                }

                // The space broken at belongs to neither line. With advances of 10 and a width of
                // 35, "ab cd" overflows at 'c' and returns (2, 3), giving "ab" and "cd"; "abcdef"
                // has no space and returns (3, 3), giving "abc" and "def". A space at the very
                // start of the line is not used, as it would leave the line empty.
                return lastSpace > s ? (lastSpace, lastSpace + 1) : (i, i);
            }

            if (shown[i] == ' ')
            {
                lastSpace = i;
            }

            x += advances[i];
        }

        return (end, end);
    }

    private static TextLayout Place(string shown, float[] sizes, float[] advances, List<(int Start, int End)> ranges, UiRect rect, TextSettings settings, float ascent, bool cut)
    {
        var heights = new float[ranges.Count];
        var widths = new float[ranges.Count];
        var maxSizes = new float[ranges.Count];
        for (var l = 0; l < ranges.Count; l++)
        {
            var (start, end) = ranges[l];
            var max = 0f;
            for (var i = start; i < end; i++)
            {
                max = MathF.Max(max, sizes[i]);
            }

            maxSizes[l] = max > 0 ? max : settings.FontSize;
            heights[l] = maxSizes[l] * settings.LineSpacing;
            var trimmed = end;
            while (trimmed > start && shown[trimmed - 1] == ' ')
            {
                trimmed--;
            }

            for (var i = start; i < trimmed; i++)
            {
                widths[l] += advances[i];
            }
        }

        var fullHeight = heights.Sum();
        var fullWidth = widths.Length > 0 ? widths.Max() : 0;
        var kept = ranges.Count;
        if (settings.Truncate)
        {
            var used = 0f;
            for (kept = 0; kept < ranges.Count && (kept == 0 || used + heights[kept] <= rect.Height + 0.01f); kept++)
            {
                used += heights[kept];
            }
        }

        var keptHeight = heights.Take(kept).Sum();
        var column = (int)settings.Alignment % 3;
        var row = (int)settings.Alignment / 3;
        var top = row switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Center.Y + (keptHeight / 2),
            _ => rect.Y + keptHeight,
        };
        var lines = new List<TextLine>();
        var runs = new List<PlacedRun>();
        for (var l = 0; l < kept; l++)
        {
            var (start, end) = ranges[l];
            var x = column switch
            {
                0 => rect.X,
                1 => rect.Center.X - (widths[l] / 2),
                _ => rect.X + rect.Width - widths[l],
            };
            lines.Add(new TextLine(start, end - start, x, top, widths[l], heights[l]));
            var glyphTop = top - ((settings.LineSpacing - 1) * maxSizes[l] / 2);
            var i = start;
            while (i < end)
            {
                var j = i;
                var w = 0f;
                while (j < end && sizes[j] == sizes[i])
                {
                    w += advances[j];
                    j++;
                }

                runs.Add(new PlacedRun(shown[i..j], sizes[i], new Vector2(x, glyphTop - ((maxSizes[l] - sizes[i]) * ascent)), w));
                x += w;
                i = j;
            }

            top -= heights[l];
        }

        // A text cut short still overflows, so a best-fit label keeps shrinking before it settles for "…".
        var overflows = cut || fullHeight > rect.Height + 0.01f || (!settings.Wrap && fullWidth > rect.Width + 0.01f);
        return new TextLayout(shown, advances, lines, runs, new Vector2(fullWidth, fullHeight), overflows);
    }
}
