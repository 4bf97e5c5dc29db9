using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;

namespace Topple.Platform.UI.Controls;

/// <summary>
/// A text label. Mark-up (<see cref="RichText"/>) is read only when <see cref="richText"/> is set, which authored
/// labels opt into; a label that shows what a player typed leaves it off, or escapes the typed part.
/// With <see cref="bestFit"/> the size shrinks, down to <see cref="minFontSize"/>, until the text fits.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public float fontSize = 40;
    public UiFont font = UiFont.Bold;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool wrap = true;

    /// <summary>Lines that do not fit the rectangle's height are dropped instead of running over.</summary>
    public bool truncate;

    /// <summary>A one-line text too wide for the rectangle ends in "…" after the last whole character that fits.</summary>
    public bool ellipsis;
    public bool richText;
    public bool bestFit;
    public float minFontSize = 20;
    public float lineSpacing = 1.15f;

    private (string Text, UiRect Rect, TextSettings Settings, ITextMeasurer Measurer)? cachedKey;
    private TextLayout? cached;

    public Text()
    {
        raycastTarget = false;
    }

    /// <summary>The lines and runs for the current rectangle, remembered until something that matters changes.</summary>
    public TextLayout GetLayout() => GetLayout(RectTransform?.Rect ?? new UiRect(0, 0, 0, 0));

    public TextLayout GetLayout(UiRect rect)
    {
        var measurer = UiEnvironment.Of(Engine).TextMeasurer;
        var settings = new TextSettings(font, fontSize, alignment, wrap, truncate, lineSpacing, richText, ellipsis);
        var key = (text ?? "", rect, settings, measurer);
        if (cached is not null && cachedKey == key)
        {
            return cached;
        }

        var layout = TextLayout.Build(key.Item1, rect, settings, measurer);
        for (var size = fontSize - 2; bestFit && layout.Overflows && size >= minFontSize; size -= 2)
        {
            var scale = size / fontSize;
            layout = TextLayout.Build(ScaleMarkup(key.Item1, scale), rect, settings with { FontSize = size }, measurer);
        }

        cachedKey = key;
        cached = layout;
        return layout;
    }

    /// <summary>Best fit shrinks marked-up sizes in proportion, so a small suffix stays smaller than the number.</summary>
    private string ScaleMarkup(string s, float scale)
    {
        if (!richText || !s.Contains("<size=", StringComparison.OrdinalIgnoreCase))
        {
            return s;
        }

        return System.Text.RegularExpressions.Regex.Replace(
            s,
            "<size=([0-9.]+)>",
            m => float.TryParse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture, out var n)
                ? $"<size={(n * scale).ToString(System.Globalization.CultureInfo.InvariantCulture)}>"
                : m.Value,
            System.Text.RegularExpressions.RegexOptions.IgnoreCase);
    }
}
