/*
 * Builds the looks of the menus' windows and of a share button. Each window method takes the same
 * path: WindowFrame.Build makes an inactive window with a titled panel, the method places widgets
 * on that panel, and the widgets are stored in a component attached to the window object, not to
 * the panel. The method returns that component, and the builder of the single window passes on its
 * GameObject, on which the component can be found again. No click handlers are set here; the
 * components only receive their buttons.
 */
using System.Numerics;
using Topple.Game.Composition.Art;
using Topple.Game.Services;
using Topple.Game.UI;
using Topple.Game.UI.Windows;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;

namespace Topple.Game.Composition.Screens.Menu;

/// <summary>
/// The looks of the menus' windows: settings, the list of further menus, the nickname, the star rating and the
/// share sheet. Their buttons are columns of wide painted buttons that slide in when the window opens. Each
/// window's builder uses its part and ties the window to the screens that open it.
/// </summary>
public static class MenuWindowsBuilder
{
    public static SettingsWindow Settings(GameObject windows, IGamePictures art)
    {
        var (window, panel, _) = WindowFrame.Build(windows, "Settings", art, "Настройки", "Settings", new Vector2(900, 1180));
        // The component gets both pictures of each pair, because the sound and music rows below
        // are built with the "on" icon only.
        var settings = new SettingsWindow
        {
            soundOn = art.Icon(IconNames.SoundOn),
            soundOff = art.Icon(IconNames.SoundOff),
            musicOn = art.Icon(IconNames.MusicOn),
            musicOff = art.Icon(IconNames.MusicOff),
        };
        // Rows are 150 high and start 180 apart, at 200, 380, 560, 740 and 920, which leaves gaps
        // of 30. The title ends at 160 and the last row at 1070 of the panel's 1180, so a sixth
        // row needs a taller panel.
        settings.buttonSound = WindowFrame.Row(panel, "Sound", art, PanelNames.ButtonSecondary, IconNames.SoundOn, "Звук", "Sound", 200);
        // Row returns only the button, so its picture is reached through the child named "Icon".
        // The ! checks nothing at run time: without a child of that name this line throws.
        settings.iconSound = settings.buttonSound.GameObject.FindChild("Icon")!.GetComponent<Image>();
        settings.buttonMusic = WindowFrame.Row(panel, "Music", art, PanelNames.ButtonSecondary, IconNames.MusicOn, "Музыка", "Music", 380);
        settings.iconMusic = settings.buttonMusic.GameObject.FindChild("Icon")!.GetComponent<Image>();
        settings.buttonRate = WindowFrame.Row(panel, "Rate", art, PanelNames.ButtonPrimary, IconNames.Star, "Оценить", "Rate us", 560);
        settings.buttonMoreGames = WindowFrame.Row(panel, "More games", art, PanelNames.ButtonGreen, IconNames.Domino, "Другие игры", "More games", 740);
        settings.buttonPrivacyPolicy = WindowFrame.Row(panel, "Privacy policy", art, PanelNames.ButtonGrey, IconNames.Check, "Конфиденциальность", "Privacy policy", 920);
        window.AddComponent(settings);
        return settings;
    }

    public static OtherWindow List(GameObject windows, IGamePictures art)
    {
        var (window, panel, _) = WindowFrame.Build(windows, "Menus", art, "Меню", "Menu", new Vector2(900, 460));
        var skins = MenuWidgets.Wide(panel, "Skins", art, PanelNames.ButtonPrimary, IconNames.Domino, "Скины", "Skins", new Vector2(720, 150));
        var column = Ui.Box(panel, "Column");
        column.Place(UiAnchor.TopCenter, new Vector2(0, -200), new Vector2(720, 150), UiAnchor.TopCenter);
        // The button was created directly under the panel and moves into the column here. Its old
        // pose is dropped, and the next line places it relative to the column, so that placement
        // has to follow the move.
        skins.GameObject.SetParent(column.GameObject, keepWorldPose: false);
        skins.Rect().Place(UiAnchor.Center, Vector2.Zero, new Vector2(720, 150));
        var list = new OtherWindow { buttonSkinsShop = skins };
        window.AddComponent(list);
        return list;
    }

    public static EnterNickWindow Nick(GameObject windows, IGamePictures art)
    {
        var (window, panel, _) = WindowFrame.Build(windows, "Nickname", art, "Твой никнейм", "Your nickname", new Vector2(900, 560));
        var field = Ui.InputField(panel, "Field", Color.White, "Player27", 60, sprite: art.Panel(PanelNames.Card));
        field.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -190), new Vector2(740, 140), UiAnchor.TopCenter);
        var accept = MenuWidgets.Wide(panel, "OK", art, PanelNames.ButtonGreen, IconNames.Check, "Готово", "OK", new Vector2(460, 150));
        // Measured from the bottom, the button covers 360 to 510 of the panel's 560, while the
        // field covers 190 to 330 from the top. That leaves 30 between them, so a change of either
        // height has to respect the other.
        accept.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 50), new Vector2(460, 150), UiAnchor.BottomCenter);
        var nick = new EnterNickWindow { field = field, buttonAccept = accept };
        window.AddComponent(nick);
        window.AddComponent<DefaultButton>().buttons = [accept];
        return nick;
    }

    public static AndroidRateWindow Rate(GameObject windows, IGamePictures art)
    {
        var (window, panel, _) = WindowFrame.Build(windows, "Rating", art, "Нравится игра?", "Enjoying the game?", new Vector2(900, 560));
        var ask = MenuWidgets.Localized(panel, "Ask", "Поставь нам оценку", "Tap a star to rate us", 48, Palette.Slate);
        ask.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -160), new Vector2(800, 80), UiAnchor.TopCenter);
        var rate = new AndroidRateWindow();
        for (var i = 0; i < 5; i++)
        {
            // Subtracting 2 centres the five stars: i = 0 gives x = -300, i = 2 gives 0 and i = 4
            // gives 300. Steps of 150 leave 10 between pictures 140 wide. Another number of stars
            // needs another middle index.
            var at = new Vector2((i - 2) * 150, -70);
            Ui.Icon(panel, $"Star {i + 1} outline", art.Icon(IconNames.StarEmpty), 140).Rect().Place(at.X, at.Y, 140, 140);
            // The full star is a button with alpha 0, laid exactly over its outline, so at first
            // only the outline is seen.
            var star = Ui.Button(panel, $"Star {i + 1}", Color.White.WithAlpha(0), art.Icon(IconNames.Star));
            star.GameObject.GetComponent<Image>()!.preserveAspect = true;
            star.Rect().Place(at.X, at.Y, 140, 140);
            // Stars are added from left to right, so index 0 in the list is "Star 1" and index 4
            // is "Star 5".
            rate.stars.Add(star);
        }

        window.AddComponent(rate);
        return rate;
    }

    public static ShareSheetWindow ShareSheet(GameObject windows, IGamePictures art)
    {
        // The title is kept here, unlike in the other windows, because the sheet's component holds
        // it beside the message.
        var (window, panel, title) = WindowFrame.Build(windows, "Share", art, "Куда отправить?", "Where to send?", new Vector2(900, 920));
        var message = MenuWidgets.Plain(panel, "Message", "", 42, Palette.Slate, bold: false);
        // The text is empty at build time and its length unknown, so it wraps and is cut to stay
        // in its 800 by 120 box, which ends 40 above the first row.
        message.wrap = true;
        message.truncate = true;
        message.alignment = TextAnchor.MiddleCenter;
        message.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -160), new Vector2(800, 120), UiAnchor.TopCenter);
        var sheet = new ShareSheetWindow
        {
            title = title,
            message = message,
            buttonCopyPicture = WindowFrame.Row(panel, "Copy picture", art, PanelNames.ButtonPrimary, IconNames.Star, "Скопировать картинку", "Copy the picture", 320),
            buttonOpenFolder = WindowFrame.Row(panel, "Open folder", art, PanelNames.ButtonSecondary, IconNames.Home, "Открыть папку", "Open its folder", 500),
            buttonCopyPath = WindowFrame.Row(panel, "Copy path", art, PanelNames.ButtonGreen, IconNames.List, "Скопировать путь", "Copy its path", 680),
        };
        window.AddComponent(sheet);
        return sheet;
    }

    /// <summary>A round share button for a screen, with the share picture.</summary>
    public static Button ShareButton(GameObject parent, IGamePictures art)
    {
        var button = MenuWidgets.Round(parent, "Share", art, IconNames.Share, 150);
        // The component sits on the button's own object, so a screen only has to place the
        // returned button.
        button.GameObject.AddComponent<ShareUIClient>();
        return button;
    }
}
