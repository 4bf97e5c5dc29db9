namespace Topple.Platform.UI.Layout;

/// <summary>How a canvas fits its reference layout into the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>
    /// One uniform scale that fits the whole reference layout (the smaller of the two ratios); the canvas grows in
    /// the other direction, so stretched panels still fill the window and nothing authored is ever cut off.
    /// </summary>
    Expand,

    /// <summary>The window's height is always the reference height; a narrow window cuts the sides off.</summary>
    MatchHeight,
}
