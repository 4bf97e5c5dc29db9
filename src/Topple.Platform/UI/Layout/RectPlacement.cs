using System.Numerics;

namespace Topple.Platform.UI.Layout;

/// <summary>Everything that places a rectangle in its parent, kept so it can be put back: anchors, pivot, offset, size and scale.</summary>
public readonly record struct RectPlacement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 AnchoredPosition, Vector2 SizeDelta, Vector3 Scale)
{
    public static RectPlacement Of(RectTransform rt) =>
        new(rt.anchorMin, rt.anchorMax, rt.pivot, rt.anchoredPosition, rt.sizeDelta, rt.GameObject.LocalScale);

    /// <summary>Puts the placement back; without the scale when the caller leaves it to an animation.</summary>
    public void ApplyTo(RectTransform rt, bool withScale = true)
    {
        rt.anchorMin = AnchorMin;
        rt.anchorMax = AnchorMax;
        rt.pivot = Pivot;
        rt.anchoredPosition = AnchoredPosition;
        rt.sizeDelta = SizeDelta;
        if (withScale)
        {
            rt.GameObject.LocalScale = Scale;
        }
    }
}
