using System.Numerics;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI.Menu;

/// <summary>
/// A carousel's strip in a landscape window: <see cref="Width"/> wide in the middle of its parent, so it shows the
/// centred card and a whole neighbour at each side with no card cut at its edges, the arrows just outside it;
/// <see cref="Top"/> and <see cref="Bottom"/> inset it from the parent's edges (a negative inset reaches past them).
/// The cards grow less towards the centre than on a phone (<see cref="MaxScale"/>, <see cref="MinScale"/>): the
/// window's height has room for little more than a card, and a side card's captions stay readable.
/// </summary>
public readonly record struct LandscapeStrip(float Width, float Top, float Bottom, float MaxScale, float MinScale)
{
    /// <summary>The room between the strip's edge and an arrow's centre.</summary>
    private const float ArrowGap = 90;

    public void PlaceStrip(RectTransform strip)
    {
        ArgumentNullException.ThrowIfNull(strip);
        strip.Fill(0, Bottom, 0, Top);
        strip.anchorMin = strip.anchorMin with { X = 0.5f };
        strip.anchorMax = strip.anchorMax with { X = 0.5f };
        strip.sizeDelta = strip.sizeDelta with { X = Width };
    }

    /// <summary>Beside the strip at its middle height; the left arrow is <paramref name="side"/> −1.</summary>
    public void PlaceArrow(RectTransform arrow, int side, float size) =>
        arrow.Place(UiAnchor.Center, new Vector2(side * ((Width / 2) + ArrowGap), (Bottom - Top) / 2), new Vector2(size, size));
}
