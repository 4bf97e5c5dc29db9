/*
 * Builds the window that invites the player to the gifts screen, and links it to that screen. Look
 * creates the frame, picture, text and button, then attaches the GiftsAvailable component; Connect
 * gives that component the screen to show. A tap on the button closes the window and passes
 * giftsScreen to the UI manager.
 */
using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.UI;
using Topple.Game.UI.Windows;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Economy;

/// <summary>The invitation to the gifts screen, opened at start when a gift waits; its button leads there.</summary>
public sealed class GiftsAvailableBuilder : WindowBuilder<GiftsAvailable>
{
    protected override void Connect(GiftsAvailable window, ScreenRegistry screens, ScreenContext context) =>
        window.giftsScreen = screens.Find<GiftsScreen>();

    protected override GiftsAvailable Look(GameObject windows, IGamePictures art, GameContent content)
    {
        var texts = content.Texts;
        var (window, panel, _) = WindowFrame.Build(windows, "Gifts available", art, "Gifts", new Vector2(880, 760));
        Ui.Icon(panel, "Gift", art.Icon(IconNames.Gift), 220).Rect().Place(0, 90, 220, 220);
        var waiting = MenuWidgets.Plain(panel, "Waiting", "", 50, Palette.Slate).Localized(texts, "Gifts are waiting");
        waiting.Rect().Place(0, -100, 780, 80);
        var pickUp = RoundWidgets.CaptionedButton(panel, "Pick up", art, texts, PanelNames.ButtonGreen, IconNames.Gift, "Collect", new Vector2(480, 150));
        pickUp.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 50), new Vector2(480, 150), UiAnchor.BottomCenter);
        // The button is set before the component is attached, because GiftsAvailable.Start adds
        // the tap listener and silently skips a null button.
        var gifts = new GiftsAvailable { buttonPickUp = pickUp };
        window.AddComponent(gifts);
        window.AddComponent<DefaultButton>().buttons = [pickUp];
        return gifts;
    }
}
