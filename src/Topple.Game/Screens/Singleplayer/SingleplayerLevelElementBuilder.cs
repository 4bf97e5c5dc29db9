using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.UI;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>
/// The level card the carousel copies: a cream card with the level's picture, its number over the count, a
/// play or lock badge, the best share and, on the first card, a tap hint. A locked card turns grey.
/// </summary>
public static class SingleplayerLevelElementBuilder
{
    public static readonly Vector2 Size = new(400, 560);

    public static GameObject Build(GameObject parent, IGamePictures art)
    {
        var element = new SingleplayerLevelElement
        {
            iconPlay = art.Icon(IconNames.Play),
            iconLock = art.Icon(IconNames.Lock),
        };
        var card = LevelCardBuilder.Build(parent, art, element, Size, picture: 348, number: (92, 92, 100));
        card.AddComponent(new Button());

        var status = Ui.Image(card, "Status", Palette.Sand, art.Panel(PanelNames.Card));
        status.raycastTarget = false;
        status.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 22), new Vector2(300, 76));
        var badge = Ui.Icon(status.GameObject, "Badge", art.Icon(IconNames.Play), 64);
        badge.Rect().Place(UiAnchor.MiddleLeft, new Vector2(14, 2), new Vector2(64, 64), UiAnchor.MiddleLeft);
        element.imageStatusOpen = badge;
        element.lockWiggle = badge.GameObject.AddComponent<Wiggle>();
        var statusText = MenuWidgets.Plain(status.GameObject, "Caption", "PLAY", 40, Palette.Ink);
        statusText.bestFit = true;
        // "ЗАКРЫТО" shrinks to fit; no further, so a side card's caption reads in a landscape window too.
        statusText.minFontSize = 37;
        statusText.Rect().Fill(84, 0, 16, 0);
        element.textStatusOpen = statusText;

        var best = Ui.Image(card, "Best", Color.White, art.Panel(PanelNames.ButtonPrimary));
        best.raycastTarget = false;
        best.Rect().Place(UiAnchor.TopRight, new Vector2(12, 22), new Vector2(170, 70), UiAnchor.TopRight);
        Ui.Icon(best.GameObject, "Crown", art.Icon(IconNames.Crown), 56).Rect()
            .Place(UiAnchor.MiddleLeft, new Vector2(8, 2), new Vector2(56, 56), UiAnchor.MiddleLeft);
        element.bestScoreHeader = best.GameObject;
        var bestText = MenuWidgets.Shadowed(best.GameObject, "Share", "0%", 42, Color.White);
        bestText.Rect().Fill(62, 0, 10, 0);
        element.textBestScores = bestText;

        var hint = Ui.Image(card, "Tap hint", Color.White, art.Panel(PanelNames.ButtonGreen));
        hint.raycastTarget = false;
        hint.Rect().Place(UiAnchor.TopCenter, new Vector2(0, 14), new Vector2(250, 80), UiAnchor.BottomCenter);
        MenuWidgets.Localized(hint.GameObject, "Caption", "Tap!", 46, Color.White, shadow: true).Rect().Fill(10, 0, 10, 0);
        hint.GameObject.AddComponent(new Game.UI.Bounce());
        element.tutorialTap = hint.GameObject;

        card.AddComponent(element);
        return card;
    }
}
