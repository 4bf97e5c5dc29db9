namespace Topple.Platform.UI.Typography;

/// <summary>
/// Everything besides the text that decides where its characters go. <see cref="Ellipsis"/> ends a one-line text
/// that is too wide for its rectangle with "…" after the last whole character that fits.
/// </summary>
public readonly record struct TextSettings(
    UiFont Font,
    float FontSize,
    TextAnchor Alignment,
    bool Wrap,
    bool Truncate,
    float LineSpacing,
    bool RichText,
    bool Ellipsis = false);
