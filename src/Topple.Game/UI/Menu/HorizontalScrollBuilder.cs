using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.Sound;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI.Menu;

/// <summary>
/// The menus' carousel: a strip of cards copied from one template, clicking as it scrolls, with a previous and a
/// next arrow beneath it. The level row and the skins shop both use it, so they scroll and answer alike.
/// </summary>
public static class HorizontalScrollBuilder
{
    private const float ArrowX = 420;
    private const float ArrowSize = 120;

    /// <param name="card">Builds the card template inside the strip.</param>
    /// <param name="centre">The strip's centre from its parent's centre.</param>
    /// <param name="size">The strip's size.</param>
    /// <param name="spacing">The distance between neighbouring cards.</param>
    /// <param name="arrowsY">The arrows' height from the parent's centre.</param>
    /// <param name="landscape">Where the strip and its arrows stand in a landscape window; the cards keep their
    /// spacing, so a turn of the window leaves the row where it was.</param>
    public static HorizontalScroll Build(GameObject parent, string name, IGamePictures art, Func<GameObject, IGamePictures, GameObject> card, Vector2 centre, Vector2 size, float spacing, float arrowsY, LandscapeStrip? landscape = null)
    {
        ArgumentNullException.ThrowIfNull(card);

        // The strip shows the centred card and its neighbours; in a wide window the cards being recycled at its
        // ends stay out of sight instead of popping in and out beside the row.
        var area = Ui.Image(parent, name, Color.Clear);
        area.Rect().Place(UiAnchor.Center, centre, size);
        area.GameObject.AddComponent<RectMask>();
        var template = card(area.GameObject, art);
        template.SetActive(false);
        var scroll = new HorizontalScroll
        {
            elementTemplate = template,
            spaceDistance = spacing,
            maxScale = 1.2f,
            tresholdValueChangeScale = 300,
            minScale = 0.86f,

            // A drag across the whole window moves the row by about one window of cards.
            swipeSpeed = 1080,
        };
        area.GameObject.AddComponent(scroll);
        area.GameObject.AddComponent(new SoundForScroll { key = SoundForScroll.CarouselClickGroup });

        var back = MenuWidgets.Round(parent, "Previous", art, IconNames.ArrowLeft, ArrowSize);
        back.Rect().Place(UiAnchor.Center, new Vector2(-ArrowX, arrowsY), new Vector2(ArrowSize, ArrowSize));
        back.onClick.AddListener(() => scroll.Nudge(-1));
        var next = MenuWidgets.Round(parent, "Next", art, IconNames.ArrowRight, ArrowSize);
        next.Rect().Place(UiAnchor.Center, new Vector2(ArrowX, arrowsY), new Vector2(ArrowSize, ArrowSize));
        next.onClick.AddListener(() => scroll.Nudge(1));
        if (landscape is { } strip)
        {
            area.Rect().InLandscape(strip.PlaceStrip);
            var phone = (scroll.maxScale, scroll.minScale);
            area.GameObject.ArrangeByOrientation(o => (scroll.maxScale, scroll.minScale) = o == UiOrientation.Landscape ? (strip.MaxScale, strip.MinScale) : phone);
            back.Rect().InLandscape(r => strip.PlaceArrow(r, -1, ArrowSize));
            next.Rect().InLandscape(r => strip.PlaceArrow(r, 1, ArrowSize));
        }

        return scroll;
    }
}
