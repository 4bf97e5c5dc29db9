using System.Numerics;
using Topple.Platform.Scenes;

namespace Topple.Platform.UI.Layout;

/// <summary>
/// One active object of a canvas as laid out this frame: its rectangle in local units, the mapping to window
/// pixels, and what its canvas groups make of it.
/// </summary>
/// <param name="Clip">The window-pixel rectangle a mask above confines it to; null when nothing clips it.</param>
public readonly record struct UiNode(GameObject GameObject, UiRect Rect, Matrix3x2 ToScreen, float Alpha, bool Interactable, bool BlocksRaycasts, UiRect? Clip)
{
    /// <summary>True when the window pixel lies on the rectangle (rotation and scale included) and inside any clip.</summary>
    public bool Contains(Vector2 screenPoint) =>
        (Clip is not { } clip || clip.Contains(screenPoint))
        && Matrix3x2.Invert(ToScreen, out var inverse) && Rect.Contains(Vector2.Transform(screenPoint, inverse));

    /// <summary>The upright window-pixel rectangle around the node's rectangle.</summary>
    public UiRect ScreenBounds()
    {
        var r = Rect;
        var a = Vector2.Transform(r.Min, ToScreen);
        var b = Vector2.Transform(r.Max, ToScreen);
        var c = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), ToScreen);
        var d = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), ToScreen);
        return UiRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
