namespace Topple.Platform.UI.Typography;

/// <summary>
/// Metrics of a typical sans-serif without reading a font file: used until the window has loaded a real font,
/// and in tests, where it makes layouts exact and repeatable. Narrow and wide letters differ so wrapping
/// behaves like real text.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float AscentRatio => 0.8f;

    public float Advance(UiFont font, char character, float fontSize)
    {
        var em = character switch
        {
            ' ' => 0.3f,
            'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.3f,
            'm' or 'w' or 'M' or 'W' or 'ш' or 'щ' or 'ж' or 'Ш' or 'Щ' or 'Ж' or 'ю' or 'Ю' or 'м' or 'М' => 0.85f,
            >= '0' and <= '9' => 0.6f,
            _ when char.IsUpper(character) => 0.7f,
            _ => 0.55f,
        };
        return em * fontSize * (font.IsBold ? 1.05f : 1f);
    }
}
