/*
 * Constant fractions that RectTransformExtensions.Place copies into both anchors and, when no
 * pivot is given, the pivot too, so a child's matching point lands on the parent's.
 */
using System.Numerics;

namespace Topple.Platform.UI.Layout;

/// <summary>Named points of a parent rectangle, as fractions (y up), for placing children.</summary>
public static class UiAnchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopCenter = new(0.5f, 1);
    /// <summary>
    /// Offsets are added with y up, so moving inward from here takes negative values, such as (-20,
    /// -20).
    /// </summary>
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 MiddleLeft = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 MiddleRight = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomCenter = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}
