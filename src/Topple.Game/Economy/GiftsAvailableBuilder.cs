using System.Numerics;
using Topple.Game.Composition.Art;
using Topple.Game.UI;
using Topple.Game.UI.Windows;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Economy;

/// <summary>The invitation to the gifts screen, opened at start when a gift waits; its button leads there.</summary>
public sealed class GiftsAvailableBuilder : IScreenBuilder
{
    public Type Screen => typeof(GiftsAvailable);

    public GameObject Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var art = context.Pictures;
        var texts = context.Content.Texts;
        var (window, panel, _) = WindowFrame.Build(context.WindowLayer, "Gifts available", art, "Gifts", new Vector2(880, 760));
        Ui.Icon(panel, "Gift", art.Icon(IconNames.Gift), 220).Rect().Place(0, 90, 220, 220);
        var waiting = MenuWidgets.Plain(panel, "Waiting", "", 50, Palette.Slate).Localized(texts, "Gifts are waiting");
        waiting.Rect().Place(0, -100, 780, 80);
        var pickUp = RoundWidgets.CaptionedButton(panel, "Pick up", art, texts, PanelNames.ButtonGreen, IconNames.Gift, "Collect", new Vector2(480, 150));
        pickUp.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 50), new Vector2(480, 150), UiAnchor.BottomCenter);
        window.AddComponent(new GiftsAvailable { buttonPickUp = pickUp });
        window.AddComponent<DefaultButton>().buttons = [pickUp];
        return window;
    }

    public void Connect(ScreenContext context, ScreenRegistry screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        screens.Find<GiftsAvailable>()!.GetComponent<GiftsAvailable>()!.giftsScreen = screens.Find<GiftsScreen>();
    }
}
