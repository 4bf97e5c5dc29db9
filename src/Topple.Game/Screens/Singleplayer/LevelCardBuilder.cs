using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.UI;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>
/// Makes the face of a level card, as either mode's carousel copies it: the card, the picture at its top and the
/// level's number beneath, with the open and locked looks the card switches between.
/// </summary>
public static class LevelCardBuilder
{
    /// <summary>The grey a locked level's picture is dimmed to.</summary>
    private static readonly Color LockedPicture = new(0.6f, 0.6f, 0.66f, 0.8f);

    /// <param name="card">The card's own component, whose face this fills; the caller adds it once the card is whole.</param>
    /// <param name="size">The card's size.</param>
    /// <param name="picture">The picture's side.</param>
    /// <param name="number">The number's font size, and its line's foot and height from the card's foot.</param>
    public static GameObject Build(GameObject parent, IGamePictures art, LevelCard card, Vector2 size, float picture, (float Font, float Bottom, float Height) number)
    {
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(card);
        var background = Ui.Image(parent, "Level card", Color.White, art.Panel(PanelNames.Card));
        background.Rect().sizeDelta = size;
        card.background = background;
        card.iconOpenBackground = art.Panel(PanelNames.Card);
        card.iconLockBackground = art.Panel(PanelNames.ButtonGrey);
        card.lockColorIcon = LockedPicture;
        card.thumbnails = new LevelThumbnails(art);

        var image = Ui.Image(background.GameObject, "Picture", Color.White);
        image.preserveAspect = true;
        image.raycastTarget = false;
        image.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -26), new Vector2(picture, picture));
        card.iconLevel = image;

        var label = MenuWidgets.Plain(background.GameObject, "Number", "1/20", number.Font, Palette.Ink);
        label.richText = true;
        label.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, number.Bottom), new Vector2(size.X - 40, number.Height));
        card.textIndexLevel = label;
        return background.GameObject;
    }
}
