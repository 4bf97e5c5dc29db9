using System.Numerics;
using Topple.Platform.Mathematics;
using Topple.Platform.Scenes;

namespace Topple.Platform.UI.Layout;

/// <summary>
/// The rectangle of a user-interface object, placed in its parent's rectangle. Units are the canvas' reference
/// units with y up. The anchors are fractions of the parent's rectangle (0,0 its lower left, 1,1 its upper
/// right); the size is the anchors' span plus <see cref="sizeDelta"/>; the pivot is the point of the own
/// rectangle, as a fraction, that sits at the anchors' reference point moved by <see cref="anchoredPosition"/>.
/// Scale and rotation come from the object's local scale and local rotation (about z), applied at the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>The own rectangle in local units, relative to the pivot.</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The laid-out size in reference units.</summary>
    public Vector2 Size => ((anchorMax - anchorMin) * ParentRect().Size) + sizeDelta;

    /// <summary>Sets the size whatever the anchors span.</summary>
    public void SetSize(Vector2 size) => sizeDelta = size - ((anchorMax - anchorMin) * ParentRect().Size);

    /// <summary>Pins all four edges to the parent's, inset by the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
    }

    /// <summary>From this rectangle's local units to its parent's.</summary>
    public Matrix3x2 LocalToParent() => LocalToParent(ParentRect());

    internal Matrix3x2 LocalToParent(UiRect parentRect)
    {
        var anchorPoint = parentRect.PointAt(Vector2.Lerp(anchorMin, anchorMax, pivot));
        var scale = GameObject.LocalScale;
        var angle = RotationZ(GameObject.LocalRotation) * Rotations.DegToRad;
        return Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(anchorPoint + anchoredPosition);
    }

    /// <summary>From local units to window pixels; identity when the object is under no canvas.</summary>
    public Matrix3x2 LocalToScreen() => ToScreen(includeSelf: true);

    /// <summary>
    /// Where the pivot is on the window, in pixels from the top left. Setting it moves the anchored position so
    /// the pivot lands on that pixel (a flying coin, say, that follows another rectangle across panels).
    /// </summary>
    public Vector2 ScreenPosition
    {
        get => Vector2.Transform(Vector2.Zero, LocalToScreen());
        set
        {
            if (Matrix3x2.Invert(ToScreen(includeSelf: false), out var screenToParent))
            {
                var wanted = Vector2.Transform(value, screenToParent);
                var now = Vector2.Transform(Vector2.Zero, LocalToParent());
                anchoredPosition += wanted - now;
            }
        }
    }

    private Matrix3x2 ToScreen(bool includeSelf) => FromCanvas(GameObject, includeSelf, out var matrix, out _) ? matrix : Matrix3x2.Identity;

    /// <summary>The rectangle's corners in window pixels: lower left, upper left, upper right, lower right.</summary>
    public Vector2[] GetScreenCorners()
    {
        var m = LocalToScreen();
        var r = Rect;
        return
        [
            Vector2.Transform(r.Min, m),
            Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m),
            Vector2.Transform(r.Max, m),
            Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m),
        ];
    }

    /// <summary>The window-pixel rectangle that bounds the object (exact when it is not rotated).</summary>
    public UiRect GetScreenRect()
    {
        // Asked for every frame by what keeps clear of other controls, so the corners are not gathered in an array.
        var m = LocalToScreen();
        var r = Rect;
        var (a, b) = (Vector2.Transform(r.Min, m), Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m));
        var (c, d) = (Vector2.Transform(r.Max, m), Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m));
        return UiRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>A window pixel in this rectangle's local units; false when the mapping is degenerate (scale 0).</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToScreen(), out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    /// <summary>This rectangle in its own local units, given the parent's rectangle.</summary>
    internal UiRect RectWithin(UiRect parentRect)
    {
        var size = ((anchorMax - anchorMin) * parentRect.Size) + sizeDelta;
        return new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    internal static UiRect CanvasRect(Canvas canvas, Vector2 screen)
    {
        var size = canvas.SizeFor(screen);
        return new UiRect(-size.X / 2, -size.Y / 2, size.X, size.Y);
    }

    /// <summary>The rotation about z in degrees, counter-clockwise on the screen.</summary>
    internal static float RotationZ(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) / Rotations.DegToRad;

    private UiRect ParentRect() => FromCanvas(GameObject, includeSelf: false, out _, out var rect) ? rect : new UiRect(0, 0, 0, 0);

    /// <summary>
    /// From the nearest canvas down to the object (or to its parent): the matrix from its local units to window
    /// pixels and its rectangle; false under no canvas. Found by recursion up the parents, so the objects between
    /// are not gathered in a list: controls ask for this every frame.
    /// </summary>
    private static bool FromCanvas(GameObject? go, bool includeSelf, out Matrix3x2 matrix, out UiRect rect)
    {
        if (go is null)
        {
            (matrix, rect) = (Matrix3x2.Identity, default);
            return false;
        }

        if (go.GetComponent<Canvas>() is { } canvas)
        {
            var screen = canvas.AreaSize;
            (matrix, rect) = (canvas.CanvasToScreen(screen), CanvasRect(canvas, screen));
            return true;
        }

        if (!FromCanvas(go.Parent, includeSelf: true, out matrix, out rect))
        {
            return false;
        }

        if (includeSelf && go.GetComponent<RectTransform>() is { } rt)
        {
            matrix = rt.LocalToParent(rect) * matrix;
            rect = rt.RectWithin(rect);
        }

        return true;
    }
}
