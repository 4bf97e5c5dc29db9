namespace Topple.Platform.UI.Typography;

/// <summary>Glyph metrics for laying text out, in the same units as the font size.</summary>
public interface ITextMeasurer
{
    /// <summary>How far the pen moves after drawing the character.</summary>
    float Advance(UiFont font, char character, float fontSize);

    /// <summary>The distance from a line's top to its baseline, as a fraction of the font size.</summary>
    float AscentRatio { get; }
}
