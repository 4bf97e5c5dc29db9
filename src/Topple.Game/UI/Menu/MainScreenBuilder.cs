using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.Economy;
using Topple.Game.Gameplay;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Services;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI.Menu;

/// <summary>
/// Fills the main screen: the two mode buttons on a track with the sliding marker, the level carousel with its
/// arrows, the skins button showing the player's colour, and the multiplayer side with the nickname, the rating, a
/// quick match and the level list.
/// </summary>
public sealed class MainScreenBuilder : ScreenBuilder<MainScreen>
{
    private const float TrackY = -270;
    private const float ModeX = 222;

    /// <summary>The modes' track in a landscape window, narrowed to stand between the list button and the coins.</summary>
    private const float TrackInLandscape = 0.85f;

    /// <summary>The marker's warm orange on the single-player side and violet on the multiplayer side.</summary>
    private static readonly Color SoloColor = Color.FromHex("#FF9A3C");
    private static readonly Color MultiplayerColor = Color.FromHex("#7A5CFF");

    /// <summary>The menu: the list button, the menu picture, the coins to tap and the settings.</summary>
    public override ScreenPresentation Presentation { get; } = new(EnTypeViewBack.LIST, UIManager.EnTypeBackground.NORMAL, EnTypeViewMoney.SHOW_AND_TAP, true);

    protected override MainScreen Look(ScreenContext context)
    {
        var main = Fill(HiddenBox(context.ScreenLayer, "Main"), context.Pictures);
        main.costUnlockMultiplayer = context.Content.Tuning.Ui.CostUnlockMultiplayer;
        context.Canvas.AddComponent(new MenuKeys { mainScreen = main });
        return main;
    }

    /// <summary>The skins button opens the shop.</summary>
    protected override void Connect(MainScreen screen, ScreenRegistry screens, ScreenContext context) =>
        screen.skinsShopScreen = screens.Find<SkinsShopScreen>();

    private static MainScreen Fill(GameObject screen, IGamePictures art)
    {
        var main = new MainScreen();
        var track = Ui.Image(screen, "Mode track", Palette.Ink.WithAlpha(0.28f), art.Panel(PanelNames.Pill));
        track.raycastTarget = false;
        track.Rect().Place(UiAnchor.TopCenter, new Vector2(0, TrackY), new Vector2(900, 150))

            // A landscape window has the height for the row of cards only: the modes move up between the list
            // button and the coins.
            .InLandscape(r => r.Place(UiAnchor.TopCenter, new Vector2(0, -30), new Vector2(900, 150)).Scaled(TrackInLandscape));
        var marker = Ui.Image(track.GameObject, "Marker", SoloColor, art.Panel(PanelNames.Card));
        marker.raycastTarget = false;
        marker.Rect().Place(-ModeX, 0, 440, 126);
        main.selectIcon = marker.Rect();
        main.selectIconView = marker;

        main.soloMode = Mode(track.GameObject, "Solo", art, -ModeX, IconNames.Domino, "Solo mode", EnGameMode.SINGLEPLAYER, SoloColor);
        main.multiplayerMode = Mode(track.GameObject, "Multiplayer", art, ModeX, IconNames.User, "Online mode", EnGameMode.MULTIPLAYER, MultiplayerColor);
        (main.iconLockMultiplayer, main.textCostUnlockMultiplayer) = Lock(main.multiplayerMode.button!.GameObject, art);

        main.soloMode.content = Side(screen, "Solo side");
        // In landscape the strip reaches a little over the side's top, where the first card's tap hint stands, and
        // below the window's foot, so the row stands low enough for the hint to stay under the modes.
        var levelsInLandscape = new LandscapeStrip(Width: 1400, Top: -30, Bottom: -100, MaxScale: 1.05f, MinScale: 0.9f);
        main.soloMode.scroll = main.singleplayerScroll = HorizontalScrollBuilder.Build(main.soloMode.content, "Levels", art, SingleplayerLevelElementBuilder.Build, new Vector2(0, 140), new Vector2(1240, 1000), spacing: 450, arrowsY: -330, levelsInLandscape);
        main.multiplayerMode.content = Side(screen, "Multiplayer side");
        (main.nickView, main.ratingView, main.iconPlayerSkin) = MultiplayerCard(main.multiplayerMode.content, art);
        // "Быстрая игра" takes the room its two words need, the short "Уровни" gives it; stacked in landscape, both are as
        // wide, high enough to keep clear of the share button in the corner.
        main.buttonRandomMultiplayerLevel = MenuWidgets.Wide(main.multiplayerMode.content, "Quick match", art, PanelNames.ButtonGreen, IconNames.Play, "Quick match", new Vector2(500, 130));
        main.buttonRandomMultiplayerLevel.Rect().Place(-190, -300, 500, 130).InLandscape(570, 130, 500, 130);
        main.buttonMultiplayerLevels = MenuWidgets.Wide(main.multiplayerMode.content, "Multiplayer levels", art, PanelNames.ButtonPrimary, IconNames.List, "Levels", new Vector2(360, 130));
        main.buttonMultiplayerLevels.Rect().Place(260, -300, 360, 130).InLandscape(570, -50, 500, 130);
        main.buttonSkinsShop = SkinsButton(screen, art);
        ShareButton(screen, art).Rect().Place(UiAnchor.BottomRight, new Vector2(-80, 220), new Vector2(150, 150), UiAnchor.BottomRight)
            .InLandscape(UiAnchor.BottomRight, new Vector2(-60, 60), new Vector2(150, 150), UiAnchor.BottomRight);
        screen.AddComponent(main);
        return main;
    }

    /// <summary>One mode's side, under the modes' track: the phone's lower part, or all under the top bar in landscape.</summary>
    private static GameObject Side(GameObject screen, string name) =>
        Ui.Box(screen, name).Fill(0, 0, 0, 380).InLandscape(r => r.Fill(0, 0, 0, 210)).GameObject;

    private static ButtonMode Mode(GameObject track, string name, IGamePictures art, float x, string icon, string textKey, EnGameMode mode, Color selectColor)
    {
        var button = Ui.Button(track, name, Color.Clear);
        button.Rect().Place(x, 0, 440, 126);
        var picture = art.Icon(icon);
        // The icon stays inside the marker's rounded end and the caption is centred in the room right of it.
        var image = Ui.Icon(button.GameObject, "Icon", picture, 84);
        var caption = MenuWidgets.Localized(button.GameObject, "Title", textKey, 54, Color.White, shadow: true);
        caption.Rect().Place(56, 0, 300, 110);
        return new ButtonMode { mode = mode, selectColor = selectColor, button = button, imageMode = image, iconOn = picture, iconOff = picture, onPositionX = -150, header = caption.GameObject };
    }

    /// <summary>The lock on the multiplayer button, with the price in coins beneath it.</summary>
    private static (GameObject Lock, Text Cost) Lock(GameObject button, IGamePictures art)
    {
        var group = Ui.Box(button, "Lock").Fill().GameObject;
        Ui.Icon(group, "Padlock", art.Icon(IconNames.Lock), 70).Rect()
            .Place(UiAnchor.MiddleLeft, new Vector2(40, 0), new Vector2(70, 70), UiAnchor.MiddleLeft);
        var price = Ui.Image(group, "Price", Palette.Ink, art.Panel(PanelNames.Card));
        price.raycastTarget = false;
        price.Rect().Place(UiAnchor.MiddleRight, new Vector2(-24, -4), new Vector2(170, 64), UiAnchor.MiddleRight);
        Ui.Icon(price.GameObject, "Coin", art.Icon(IconNames.Coin), 60).Rect()
            .Place(UiAnchor.MiddleLeft, new Vector2(4, 0), new Vector2(60, 60), UiAnchor.MiddleLeft);
        var cost = MenuWidgets.Shadowed(price.GameObject, "Cost", "2000", 38, Palette.Sunshine);
        cost.Rect().Fill(58, 0, 8, 0);

        // The narrowed track of a landscape window would take the price under a readable size.
        cost.GameObject.ArrangeByOrientation(o => cost.fontSize = o == UiOrientation.Landscape ? 42 : 38);
        return (group, cost);
    }

    private static (Text Nick, Text Rating, Image Skin) MultiplayerCard(GameObject side, IGamePictures art)
    {
        var card = Ui.Image(side, "Player card", Color.White, art.Panel(PanelNames.Panel));
        card.raycastTarget = false;
        card.Rect().Place(UiAnchor.Center, new Vector2(0, 160), new Vector2(900, 760)).InLandscape(-190, 0, 900, 640);
        var skin = Ui.Icon(card.GameObject, "Skin", null, 240);
        skin.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -50), new Vector2(240, 240), UiAnchor.TopCenter);

        var nickButton = Ui.Image(card.GameObject, "Nick", Palette.Sky, art.Panel(PanelNames.Pill));
        nickButton.raycastTarget = false;
        nickButton.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -330), new Vector2(700, 120), UiAnchor.TopCenter);
        Ui.Icon(nickButton.GameObject, "User", art.Icon(IconNames.User), 84).Rect()
            .Place(UiAnchor.MiddleLeft, new Vector2(20, 2), new Vector2(84, 84), UiAnchor.MiddleLeft);
        var nick = MenuWidgets.Shadowed(nickButton.GameObject, "Name", "Player27", 58, Color.White);
        nick.bestFit = true;
        nick.truncate = true;
        nick.ellipsis = true;

        // A name too long for the pill is cut with an ellipsis rather than shrunk below what reads at 960×540.
        nick.GameObject.ArrangeByOrientation(o => nick.minFontSize = o == UiOrientation.Landscape ? RoundWidgets.LandscapeSmallestText : 30);
        nick.Rect().Fill(120, 0, 30, 0);
        nick.GameObject.AddComponent(new Button { targetGraphic = nickButton });
        nick.raycastTarget = true;

        var ratingRow = Ui.Image(card.GameObject, "Rating", Palette.Sunshine.WithAlpha(0.3f), art.Panel(PanelNames.Pill));
        ratingRow.raycastTarget = false;
        ratingRow.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -490), new Vector2(700, 120), UiAnchor.TopCenter);
        Ui.Icon(ratingRow.GameObject, "Trophy", art.Icon(IconNames.Trophy), 90).Rect()
            .Place(UiAnchor.MiddleLeft, new Vector2(20, 2), new Vector2(90, 90), UiAnchor.MiddleLeft);
        var title = MenuWidgets.Localized(ratingRow.GameObject, "Title", "Rating", 52, Palette.Ink);
        title.alignment = Platform.UI.Typography.TextAnchor.MiddleLeft;
        title.Rect().Fill(130, 0, 200, 0);
        var rating = MenuWidgets.Plain(ratingRow.GameObject, "Value", "14", 64, Palette.Ink);
        rating.alignment = Platform.UI.Typography.TextAnchor.MiddleRight;
        rating.Rect().Fill(400, 0, 40, 0);

        return (nick, rating, skin);
    }

    private static Button SkinsButton(GameObject screen, IGamePictures art)
    {
        var frame = Ui.Image(screen, "Skins", Color.White, art.Panel(PanelNames.ButtonRound));
        frame.raycastTarget = false;
        frame.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 170), new Vector2(230, 230), UiAnchor.BottomCenter)
            .InLandscape(UiAnchor.TopLeft, new Vector2(70, -200), new Vector2(230, 230), UiAnchor.TopLeft);
        var button = Ui.Button(frame.GameObject, "Skin", Color.White);
        button.GameObject.GetComponent<Image>()!.preserveAspect = true;
        button.Rect().Place(0, 8, 170, 170);
        var caption = MenuWidgets.Localized(frame.GameObject, "Caption", "Skins", 54, Palette.Ink);
        caption.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, -20), new Vector2(400, 70), UiAnchor.TopCenter);
        return button;
    }

    /// <summary>A round share button for a screen, with the share picture.</summary>
    private static Button ShareButton(GameObject parent, IGamePictures art)
    {
        var button = MenuWidgets.Round(parent, "Share", art, IconNames.Share, 150);
        button.GameObject.AddComponent<ShareUIClient>();
        return button;
    }
}
