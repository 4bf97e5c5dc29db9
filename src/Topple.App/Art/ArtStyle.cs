using System.Numerics;

namespace Topple.App.Art;

/// <summary>The few measures every painted picture shares, in pixels of the 1080×1920 reference layout.</summary>
public static class ArtStyle
{
    /// <summary>Icons are square pictures of this size.</summary>
    public const int IconSize = 128;

    /// <summary>The one corner radius of panels, buttons, cards and bars.</summary>
    public const float CornerRadius = 28f;

    /// <summary>The ink outline around coloured icons and buttons.</summary>
    public const float Outline = 5f;

    /// <summary>How deep the darker lip under a button face is.</summary>
    public const float ButtonLip = 9f;

    /// <summary>The one drop shadow: straight down, soft.</summary>
    public static readonly Vector2 ShadowOffset = new(0f, 6f);

    public const float ShadowBlur = 5f;
}
