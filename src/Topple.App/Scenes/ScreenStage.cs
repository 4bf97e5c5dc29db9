using System.Numerics;
using Topple.App.Art;
using Topple.App.Scenes.Menu;
using Topple.App.Scenes.Round;
using Topple.Game.Economy;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Gameplay;
using Topple.Game.Localization;
using Topple.Game.Services;
using Topple.Game.UI;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.App.Scenes;

/// <summary>
/// The interface side of the game scene: the canvas, the background, one object per screen and window, the
/// dimming layer and the notification, all handed to the screen manager. The screens fill themselves in.
/// </summary>
public sealed class ScreenStage
{
    public const string VideoNotAvailable = "Video not available";

    private readonly Dictionary<string, GameObject> screens = [];

    private ScreenStage()
    {
    }

    public IReadOnlyDictionary<string, GameObject> Screens => screens;

    /// <summary>The screen manager's full-screen background, which hides the field while it is up.</summary>
    public Image Background { get; private set; } = null!;

    /// <summary>The coins' flight layer, for the coin balance.</summary>
    public MoneyAnimation Coins { get; private set; } = null!;

    public static ScreenStage Build(Scene scene, GameArt art, IReadOnlyList<LocalizationBase.LocElement> texts)
    {
        var stage = new ScreenStage();
        var canvas = Ui.Canvas(scene, "Canvas").GameObject;
        var background = Ui.Panel(canvas, "Background", Color.White);
        background.raycastTarget = false;
        stage.Background = background;
        var layer = Ui.Box(canvas, "Screens").Fill().GameObject;
        foreach (var name in new[] { "Main", "Skins shop", "Multiplayer HUD", "Multiplayer result" })
        {
            stage.screens[name] = Hidden(Ui.Box(layer, name).Fill().GameObject);
        }

        var bar = TopBarBuilder.Build(canvas, art, texts);
        stage.screens["Singleplayer HUD"] = HudBuilder.Build(layer, art, texts, bar.buttonSkip!).GameObject;
        stage.screens["Fall"] = FallScreenBuilder.Build(layer, art).GameObject;
        stage.screens["Singleplayer win"] = WinScreenBuilder.Build(layer, art, texts).GameObject;
        stage.screens["Singleplayer lose"] = LoseScreenBuilder.Build(layer, art, texts).GameObject;
        stage.Coins = CoinFlightBuilder.Build(canvas, art, TopBarBuilder.CoinOf(bar));

        var main = MainScreenBuilder.Build(stage.screens["Main"], art);
        var shop = SkinsShopBuilder.Build(stage.screens["Skins shop"], art);
        main.skinsShopScreen = shop.GameObject;

        var blackout = Ui.Panel(canvas, "Blackout", new Color(0.08f, 0.1f, 0.2f, 0.55f), art.Panel("dimmer"));
        Hidden(blackout.GameObject);
        var windows = Ui.Box(canvas, "Windows").Fill().GameObject;
        stage.screens["Player search"] = Hidden(Ui.Box(windows, "Player search").Fill().GameObject);
        stage.screens[VideoNotAvailable] = NotAvailableWindowBuilder.Build(windows, art, texts);
        var (rate, share) = MenuWindows(windows, art, bar, main, shop);
        // The windows' back button lives on the dimming layer, so it goes when the last window closes.
        var back = Ui.Button(blackout.GameObject, "Window back", Color.White, art.Panel("button_round"));
        back.Rect().Place(UiAnchor.TopLeft, new Vector2(110, -110), new Vector2(150, 150));
        Ui.Icon(back.GameObject, "Icon", art.Icon("back"), 90);
        Hidden(back.GameObject);

        // An opaque card with dark text, so the level's name reads over any platform colour and over the sky.
        var notification = Ui.Image(canvas, "Notification", Color.White, art.Panel(PanelNames.Card));
        notification.raycastTarget = false;
        notification.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -300), new Vector2(620, 140));
        var label = Ui.Label(notification.GameObject, "Text", "", 64, Palette.Ink);
        label.Rect().Fill(left: 28, bottom: 6, right: 28, top: 6);

        // A level's title fits at full size; longer news shrinks to two lines inside the card's rounded corners.
        label.bestFit = true;
        label.minFontSize = 36;
        Hidden(notification.GameObject);

        var ui = canvas.AddComponent<UIManager>();
        ui.mainScreen = stage.screens["Main"];
        ui.background = background;
        ui.spriteBackgroundNormal = Backdrops.Vertical("Menu backdrop", "#6FB7F5", "#CDE9FF");
        ui.spriteBackgroundFinish = Backdrops.Vertical("Result backdrop", "#FFB36B", "#FFE3B8");
        ui.blackoutWindows = blackout.GameObject;
        ui.buttonBackWindow = back;
        ui.notification = notification.GameObject;
        canvas.AddComponent<SaveStatusNotice>();
        canvas.AddComponent(new MenuKeys { mainScreen = main, menuScreens = [(shop.GameObject, shop.scroll!)] });
        var keys = canvas.AddComponent<KeyboardShortcuts>();
        keys.buttonBack = bar.buttonBack;
        keys.buttonBackWindow = back;
        canvas.AddComponent<RateManager>().androidRateWindow = rate;
        canvas.AddComponent(new NativeShare { shareSheet = share });
        return stage;
    }

    /// <summary>The menus' windows, handed to the top bar and the main screen that open them.</summary>
    private static (GameObject Rate, ShareSheetWindow Share) MenuWindows(GameObject windows, GameArt art, UpBarManager bar, MainScreen main, SkinsShopScreen shop)
    {
        bar.settingsWindow = MenuWindowsBuilder.Settings(windows, art).GameObject;
        bar.otherButtonsWindow = MenuWindowsBuilder.List(windows, art, shop.GameObject).GameObject;
        main.enterNickWindow = MenuWindowsBuilder.Nick(windows, art, main).GameObject;
        return (MenuWindowsBuilder.Rate(windows, art).GameObject, MenuWindowsBuilder.ShareSheet(windows, art));
    }

    public void AssignTo(LevelManager level)
    {
        level.singleplayerGameplayScreen = screens["Singleplayer HUD"];
        level.multiplayerGameplayScreen = screens["Multiplayer HUD"];
        level.fallAnimationScreen = screens["Fall"];
        level.singleplayerWinScreen = screens["Singleplayer win"];
        level.singleplayerLoseScreen = screens["Singleplayer lose"];
        level.multiplayerResultScreen = screens["Multiplayer result"];
        level.playerSearchWindow = screens["Player search"];
    }

    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
