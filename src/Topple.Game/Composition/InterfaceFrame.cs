using System.Numerics;
using Topple.Game.Composition.Art;
using Topple.Game.Economy;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Services;
using Topple.Game.UI;
using Topple.Game.UI.Menu;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Composition;

/// <summary>
/// The interface side of the game scene: the canvas with, from the back, the background, the layer of screens,
/// the top bar, the coins' flight, the dimming layer, the layer of windows, the windows' back button and the
/// notification; the screen manager, which learns every screen the builders make by its type; and the handlers
/// that work across screens (the save notice, the keys, the rating, the sharing).
/// </summary>
public sealed record InterfaceFrame(UIManager Screens, Image Background, UpBarManager TopBar, MoneyAnimation Coins)
{
    public static InterfaceFrame Build(Scene scene, IGameAssets assets, IEnumerable<IScreenBuilder> builders)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(builders);
        var pictures = assets.Pictures;
        var texts = assets.Content.Texts;
        var root = Ui.Canvas(scene, "Canvas");
        root.landscapeReferenceSize = Canvas.LandscapeReferenceSize;
        var canvas = root.GameObject;
        var background = Ui.Panel(canvas, "Background", Color.White);
        background.raycastTarget = false;
        var screenLayer = Ui.Box(canvas, "Screens").Fill().GameObject;
        var bar = UpBarManagerBuilder.Build(canvas, pictures, texts);
        var coins = MoneyAnimationBuilder.Build(canvas, pictures, UpBarManagerBuilder.CoinOf(bar));

        var blackout = Ui.Panel(canvas, "Blackout", new Color(0.08f, 0.1f, 0.2f, 0.55f), pictures.Panel("dimmer"));
        blackout.GameObject.SetActive(false);
        var windowLayer = Ui.Box(canvas, "Windows").Fill().GameObject;
        // The windows' back button lives on the dimming layer, so it goes when the last window closes; it covers
        // the top bar's back button, so the player sees one button there and taps it again to close.
        var back = Ui.Button(blackout.GameObject, "Window back", Color.White, pictures.Panel("button_round"));
        back.Rect().Place(UiAnchor.TopLeft, UpBarManagerBuilder.BackButtonCentre, new Vector2(150, 150), UiAnchor.Center);
        Ui.Icon(back.GameObject, "Icon", pictures.Icon("back"), 90);
        back.GameObject.SetActive(false);

        // An opaque card with dark text, so the level's name reads over any platform colour and over the sky. It
        // stands below the top bar, and steps off a round's lines. A landscape window frames the platform across
        // the view's whole height in its middle, so there the card stands in the free column at the right, under
        // the bar, narrower and taller, where it hides no piece the player is about to tap. A nearly square
        // window leaves no such column: there, over the field, the card takes its upright width in the top bar's
        // band, between the bar's buttons and just low enough for two lines of news, above the platform.
        var place = Ui.Box(canvas, "Notification place")
            .Place(UiAnchor.TopCenter, new Vector2(0, -300), new Vector2(620, 140))
            .InLandscape(UiAnchor.TopRight, new Vector2(-20, -230), new Vector2(360, 240));
        var squareWindowPlace = Ui.Box(canvas, "Notification place in a square window")
            .Place(UiAnchor.TopCenter, new Vector2(0, -300), new Vector2(620, 140))
            .InLandscape(UiAnchor.TopCenter, new Vector2(0, -8), new Vector2(620, 132), UiAnchor.TopCenter);
        var notification = Ui.Image(place.GameObject, "Notification", Color.White, pictures.Panel(PanelNames.Card));
        notification.raycastTarget = false;
        notification.Rect().Fill();
        notification.GameObject.AddComponent<NotificationPlacement>().squareWindowPlace = squareWindowPlace;
        var label = Ui.Label(notification.GameObject, "Text", "", 64, Palette.Ink);
        // Inside the card's painted face, which its shadow and rim leave narrower than the picture, deepest below.
        label.Rect().Fill(left: 36, bottom: 28, right: 36, top: 20);

        // A level's title fits at full size; longer news shrinks to two lines inside the card's rounded corners.
        label.bestFit = true;
        label.minFontSize = 36;
        notification.GameObject.SetActive(false);

        var tuning = assets.Content.Tuning;
        var ui = UIManager.Register(canvas.AddComponent<UIManager>());
        (ui.timeNotification, ui.timeNotificationPerCharacter) = (tuning.Ui.TimeNotification, tuning.Ui.TimeNotificationPerCharacter);
        canvas.AddComponent<SaveStatusNotice>().timeNotice = tuning.Ui.TimeNotice;
        var context = new ScreenContext(canvas, screenLayer, windowLayer, bar, pictures, assets.Content);
        var all = builders.ToList();
        foreach (var builder in all)
        {
            ui.Screens.Add(builder.Screen, builder.Build(context), builder.Presentation);
        }

        ui.mainScreen = ui.Screens.Find<MainScreen>();
        ui.background = background;
        ui.spriteBackgroundNormal = pictures.Backdrop(Backdrop.Menu);
        ui.spriteBackgroundFinish = pictures.Backdrop(Backdrop.Result);
        ui.blackoutWindows = blackout.GameObject;
        ui.buttonBackWindow = back;
        ui.notification = notification.GameObject;
        var keys = canvas.AddComponent<KeyboardShortcuts>();
        keys.buttonBack = bar.buttonBack;
        keys.buttonBackWindow = back;
        RateManager.Register(canvas.AddComponent<RateManager>());
        var share = NativeShare.Register(canvas.AddComponent<NativeShare>());
        share.captureTimeout = tuning.Services.CaptureTimeout;
        var sheetTitle = texts.FirstOrDefault(e => e.key == NativeShare.SheetTitleKey);
        (share.textWindowRu, share.textWindowEn) = (sheetTitle?.rusText ?? "", sheetTitle?.engText ?? "");
        foreach (var builder in all)
        {
            builder.Connect(context, ui.Screens);
        }

        return new InterfaceFrame(ui, background, bar, coins);
    }
}
