/*
 * Builds the card as a tree of UI objects and hands the parts to a MultiplayerLevelElement, which
 * decides later what shows. Build makes the element first, lets LevelCardBuilder lay out the
 * common face around it, then adds the play badge, the lock and three strips that share one place
 * at the bottom. Description makes the bare strip, and Price adds an icon and a number to it. The
 * element's UpdateView shows the badge on an open level, or the strip matching the level's lock
 * type.
 */
using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.UI;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Multiplayer;

/// <summary>
/// The multiplayer level card the list copies: the level's picture, its number over the count, a play badge or a
/// lock, and under a lock its price: coins, videos to watch, or the achievement that opens it.
/// </summary>
public static class MultiplayerLevelElementBuilder
{
    public static readonly Vector2 Size = new(420, 600);

    public static GameObject Build(GameObject parent, IGamePictures art)
    {
        ArgumentNullException.ThrowIfNull(art);
        var element = new MultiplayerLevelElement
        {
            lockAds = art.Icon(IconNames.Advert),
            lockMoney = art.Icon(IconNames.Lock),
            lockAchievement = art.Icon(IconNames.Trophy),
        };
        var card = LevelCardBuilder.Build(parent, art, element, Size, picture: 360, number: (84, 150, 90));
        element.buttonPlay = (Button)card.AddComponent(new Button());

        var play = Ui.Image(card, "Play", Color.White, art.Panel(PanelNames.ButtonGreen));
        // The badge takes no touches, so a tap on it reaches the button on the card beneath.
        play.raycastTarget = false;
        play.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 30), new Vector2(300, 96), UiAnchor.BottomCenter);
        Ui.Icon(play.GameObject, "Badge", art.Icon(IconNames.Play), 64).Rect().Place(UiAnchor.MiddleLeft, new Vector2(16, 2), new Vector2(64, 64), UiAnchor.MiddleLeft);
        MenuWidgets.Localized(play.GameObject, "Caption", "PLAY", 44, Color.White, shadow: true).Rect().Fill(86, 0, 16, 0);
        element.iconPlay = play.GameObject;

        // This picture is only a start: UpdateView swaps it by lock type for one of the three
        // sprites given to the element above.
        element.iconLock = Ui.Icon(card, "Lock", art.Icon(IconNames.Lock), 120);
        element.iconLock.raycastTarget = false;
        element.iconLock.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -150), new Vector2(120, 120), UiAnchor.TopCenter);

        (element.descriptionMoney, element.costForMoney) = Price(card, art, "Unlock with coins", IconNames.Coin);
        (element.descriptionAds, element.costForAds) = Price(card, art, "Unlock with videos", IconNames.Advert);
        // This strip needs no number, so it keeps Description's caption layout, with the trophy in
        // the space at the left.
        element.descriptionAchievements = Description(card, art, "Unlock with achievement").GameObject;
        Ui.Icon(element.descriptionAchievements, "Trophy", art.Icon(IconNames.Trophy), 64).Rect().Place(UiAnchor.MiddleLeft, new Vector2(14, 0), new Vector2(64, 64), UiAnchor.MiddleLeft);

        // Attached last, when buttonPlay is already set, because Start subscribes the tap through
        // it and skips a null button.
        card.AddComponent(element);
        return card;
    }

    /// <summary>The strip under a locked card: what opens it, and beside a coin or video icon the price.</summary>
    private static (GameObject Strip, Text Cost) Price(GameObject card, IGamePictures art, string textKey, string icon)
    {
        var strip = Description(card, art, textKey);
        // Child 0 is the caption, the first thing Description adds. Its bottom inset of 54 clears
        // the icon, which ends at 9 + 44 = 53, and leaves 132 - 54 - 4 = 74 in height, twice the
        // text size of 37.
        strip.GameObject.Children[0].Rect().Fill(16, 54, 16, 4);
        Ui.Icon(strip.GameObject, "Icon", art.Icon(icon), 44).Rect().Place(UiAnchor.BottomCenter, new Vector2(-50, 9), new Vector2(44, 44), UiAnchor.BottomCenter);
        // The zero stands until UpdateView writes the coins or the videos left.
        var cost = MenuWidgets.Plain(strip.GameObject, "Cost", "0", 38, Palette.Ink);
        cost.alignment = Platform.UI.Typography.TextAnchor.MiddleLeft;
        cost.Rect().Place(UiAnchor.BottomCenter, new Vector2(40, 8), new Vector2(140, 44), UiAnchor.BottomCenter);
        return (strip.GameObject, cost);
    }

    private static Image Description(GameObject card, IGamePictures art, string textKey)
    {
        var strip = Ui.Image(card, textKey, Palette.Sand, art.Panel(PanelNames.Card));
        strip.raycastTarget = false;
        strip.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 16), new Vector2(370, 132), UiAnchor.BottomCenter);

        // Two lines rather than one shrunk: "Награда за достижение" on one line came out at half the size.
        var caption = MenuWidgets.Localized(strip.GameObject, "Caption", textKey, 37, Palette.Ink);
        caption.wrap = true;
        caption.lineSpacing = 1;
        // Equal to the size passed above, so the text can't shrink; change the two together.
        caption.minFontSize = 37;
        // The left inset of 84 clears the trophy, which spans 14 to 78; Price replaces this
        // layout.
        caption.Rect().Fill(84, 0, 16, 0);
        return strip;
    }
}
