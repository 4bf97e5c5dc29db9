using System.Numerics;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI.Menu;

/// <summary>
/// A carousel's strip in a landscape window: it spans its parent's width but <see cref="Margin"/> at each side,
/// where the arrows stand, so a wider window shows more of the row; <see cref="Top"/> and <see cref="Bottom"/>
/// inset it from the parent's edges (a negative inset reaches past them).
/// </summary>
public readonly record struct LandscapeStrip(float Margin, float Top, float Bottom)
{
    public void PlaceStrip(RectTransform strip) => strip.Fill(Margin, Bottom, Margin, Top);

    /// <summary>Half-way across a side margin, at the strip's middle height; the left arrow is <paramref name="side"/> −1.</summary>
    public void PlaceArrow(RectTransform arrow, int side, float size)
    {
        var anchor = side < 0 ? UiAnchor.MiddleLeft : UiAnchor.MiddleRight;
        arrow.Place(anchor, new Vector2(side * -Margin / 2, (Bottom - Top) / 2), new Vector2(size, size), UiAnchor.Center);
    }
}
