namespace Topple.Platform.UI.Typography;

/// <summary>A typeface the interface asks for; the window finds a matching font file with Latin and Cyrillic.</summary>
public sealed record UiFont(string Family, bool IsBold)
{
    public static readonly UiFont Regular = new("DejaVu Sans", false);

    public static readonly UiFont Bold = new("DejaVu Sans", true);
}
