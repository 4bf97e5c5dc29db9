using System.Numerics;
using Topple.Platform.Scenes;

namespace Topple.Platform.UI.Layout;

/// <summary>Short, chainable placement for screen builders.</summary>
public static class RectTransformExtensions
{
    /// <summary>The object's rectangle; every object made by <see cref="Ui"/> has one.</summary>
    public static RectTransform Rect(this GameObject go) =>
        go.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{go.Name}' has no RectTransform.");

    public static RectTransform Rect(this Component c) => c.GameObject.Rect();

    /// <summary>
    /// Pins the rectangle to one point of its parent (see <see cref="UiAnchor"/>) with its own matching point
    /// (or the given pivot), moved by the offset, at a fixed size.
    /// </summary>
    public static RectTransform Place(this RectTransform rt, Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = pivot ?? anchor;
        rt.anchoredPosition = offset;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>Centred in the parent, moved by the offset.</summary>
    public static RectTransform Place(this RectTransform rt, float x, float y, float width, float height) =>
        rt.Place(UiAnchor.Center, new Vector2(x, y), new Vector2(width, height));

    /// <summary>Fills the parent, inset by the margins.</summary>
    public static RectTransform Fill(this RectTransform rt, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        rt.Stretch(left, bottom, right, top);
        return rt;
    }

    /// <summary>Spans the parent's width at the top (or bottom, with anchorY 0) with a fixed height.</summary>
    public static RectTransform Band(this RectTransform rt, float anchorY, float height, float offsetY = 0)
    {
        rt.anchorMin = new Vector2(0, anchorY);
        rt.anchorMax = new Vector2(1, anchorY);
        rt.pivot = new Vector2(0.5f, anchorY);
        rt.sizeDelta = new Vector2(0, height);
        rt.anchoredPosition = new Vector2(0, offsetY);
        return rt;
    }

    public static RectTransform Scaled(this RectTransform rt, float scale)
    {
        rt.GameObject.LocalScale = new Vector3(scale, scale, 1);
        return rt;
    }

    /// <summary>
    /// Where the rectangle stands in a landscape canvas: the placement it has now is kept as the portrait one, the
    /// given step places it for landscape, and the one that matches the canvas is applied now and whenever the
    /// canvas turns. Call it after the portrait placement, as the last word on the rectangle's place. The scale is
    /// kept per orientation only when the two differ, so a card that grows for its turn keeps growing across a turn.
    /// The placements are kept as values, so copies of a template place themselves.
    /// </summary>
    public static RectTransform InLandscape(this RectTransform rt, Action<RectTransform> place)
    {
        ArgumentNullException.ThrowIfNull(place);
        var portrait = RectPlacement.Of(rt);
        place(rt);
        var landscape = RectPlacement.Of(rt);
        var scaled = portrait.Scale != landscape.Scale;
        rt.GameObject.ArrangeByOrientation((go, o) => (o == UiOrientation.Landscape ? landscape : portrait).ApplyTo(go.Rect(), scaled));
        return rt;
    }

    /// <summary>In a landscape canvas, pinned as <see cref="Place(RectTransform, Vector2, Vector2, Vector2, Vector2?)"/> pins it.</summary>
    public static RectTransform InLandscape(this RectTransform rt, Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null) =>
        rt.InLandscape(r => r.Place(anchor, offset, size, pivot));

    /// <summary>In a landscape canvas, centred in the parent and moved by the offset.</summary>
    public static RectTransform InLandscape(this RectTransform rt, float x, float y, float width, float height) =>
        rt.InLandscape(r => r.Place(x, y, width, height));

    /// <summary>
    /// Runs the arrangement now with the canvas' orientation and again each time the canvas turns: for what a
    /// placement alone does not say (a text's size, a list's spacing, an element only one orientation shows).
    /// </summary>
    public static GameObject ArrangeByOrientation(this GameObject go, Action<UiOrientation> arrange)
    {
        Layout(go).Add(arrange);
        return go;
    }

    /// <summary>
    /// As <see cref="ArrangeByOrientation(GameObject, Action{UiOrientation})"/>, for an arrangement that reaches what
    /// it changes through the object it is given, so a template's copies (list entries) arrange themselves.
    /// </summary>
    public static GameObject ArrangeByOrientation(this GameObject go, Action<GameObject, UiOrientation> arrange)
    {
        Layout(go).Add(arrange);
        return go;
    }

    private static OrientationLayout Layout(GameObject go) => go.GetComponent<OrientationLayout>() ?? go.AddComponent<OrientationLayout>();
}
