using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.UI;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Economy;

/// <summary>
/// The skin card the shop's carousel copies: the skin on its domino, a tick when it is the player's colour, a
/// lock while it is closed and, beneath, its price in coins, the videos still to watch or the gift it comes as.
/// </summary>
public static class SkinElementBuilder
{
    public static GameObject Build(GameObject parent, IGamePictures art)
    {
        var background = Ui.Image(parent, "Skin card", Color.White, art.Panel(PanelNames.Card));
        background.Rect().sizeDelta = new Vector2(380, 500);
        var card = background.GameObject;
        card.AddComponent(new Button());
        var element = new SkinElement
        {
            openBackground = art.Panel(PanelNames.Card),
            lockBackground = art.Panel(PanelNames.ButtonGrey),
            selectBackground = art.Panel(PanelNames.ButtonGreen),
        };

        var skin = Ui.Icon(card, "Skin", null, 300);
        skin.Rect().Place(0, 40, 300, 300);
        element.iconSkin = skin;
        element.iconSelected = Badge(card, art, IconNames.Check, UiAnchor.TopRight, new Vector2(16, 16));
        element.iconLock = Badge(card, art, IconNames.Lock, UiAnchor.TopLeft, new Vector2(-16, 16));
        (element.iconMoney, element.costMoney) = Price(card, art, "Coins", IconNames.Coin, "500");
        (element.iconAds, element.costAds) = Price(card, art, "Videos", IconNames.Advert, "3");
        var (gift, caption) = Price(card, art, "Gift", IconNames.Gift, "");
        caption.GameObject.AddComponent<Game.Localization.Localizations>().FromTable("Gift");
        element.iconGift = gift;
        card.AddComponent(element);
        return card;
    }

    private static GameObject Badge(GameObject card, IGamePictures art, string icon, Vector2 corner, Vector2 offset) =>
        Ui.Icon(card, icon, art.Icon(icon), 96).Rect().Place(corner, offset, new Vector2(96, 96)).GameObject;

    /// <summary>A dark plate along the card's foot with an icon and a figure.</summary>
    private static (GameObject Plate, Text Figure) Price(GameObject card, IGamePictures art, string name, string icon, string figure)
    {
        var plate = Ui.Image(card, name, Palette.Ink, art.Panel(PanelNames.Card));
        plate.raycastTarget = false;
        plate.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 30), new Vector2(290, 96), UiAnchor.BottomCenter);
        Ui.Icon(plate.GameObject, "Icon", art.Icon(icon), 80).Rect()
            .Place(UiAnchor.MiddleLeft, new Vector2(12, 2), new Vector2(80, 80), UiAnchor.MiddleLeft);
        var label = MenuWidgets.Shadowed(plate.GameObject, "Figure", figure, 50, Palette.Sunshine);
        label.bestFit = true;
        // "Подарок" shrinks to fit; no further, so a side card's caption reads in a landscape window too.
        label.minFontSize = 37;
        label.Rect().Fill(96, 0, 16, 0);
        return (plate.GameObject, label);
    }
}
