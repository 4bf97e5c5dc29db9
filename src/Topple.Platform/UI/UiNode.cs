using System.Numerics;
using Topple.Platform.Scenes;

namespace Topple.Platform.UI;

/// <summary>
/// One active object of a canvas as laid out this frame: its rectangle in local units, the mapping to window
/// pixels, and what its canvas groups make of it.
/// </summary>
public readonly record struct UiNode(GameObject GameObject, UiRect Rect, Matrix3x2 ToScreen, float Alpha, bool Interactable, bool BlocksRaycasts)
{
    /// <summary>True when the window pixel lies on the rectangle (rotation and scale included).</summary>
    public bool Contains(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var inverse) && Rect.Contains(Vector2.Transform(screenPoint, inverse));
}
