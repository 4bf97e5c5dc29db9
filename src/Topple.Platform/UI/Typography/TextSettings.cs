namespace Topple.Platform.UI.Typography;

/// <summary>Everything besides the text that decides where its characters go.</summary>
public readonly record struct TextSettings(
    UiFont Font,
    float FontSize,
    TextAnchor Alignment,
    bool Wrap,
    bool Truncate,
    float LineSpacing,
    bool RichText);
