/*
 * Builds the menu window from three wide buttons, then ties it to the top bar and to the screens
 * those buttons show. Look makes the panel, the buttons and the tap hint and stores them on the
 * OtherWindow. Connect reads those fields, so it can only work on a window that Look has filled.
 */
using System.Numerics;
using Topple.Game.Achievements;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.Economy;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI.Windows;

/// <summary>
/// The window of further menus, opened by the top bar: its skins button opens the shop, its missions button the
/// achievements and its gifts button the gifts screen. It carries the menu's markers, which follow the screen
/// changes, the boxes' new skins and the achievements that open.
/// </summary>
public sealed class OtherWindowBuilder : WindowBuilder<OtherWindow>
{
    protected override void Connect(OtherWindow list, ScreenRegistry screens, ScreenContext context)
    {
        context.TopBar.otherButtonsWindow = list.GameObject;
        list.skinsShopScreen = screens.Find<SkinsShopScreen>();
        list.giftsScreen = screens.Find<GiftsScreen>();
        list.missionsScreen = screens.Find<AchievementsScreen>();
        var art = context.Pictures;
        var achievements = AchievementsManager.Instance;
        // The component sits on the canvas and not on the window, which starts hidden. The boxes
        // list holds one box, or is empty when the gifts screen, its component or its box is
        // missing.
        var markers = (CheckOtherButtonsEvents)context.Canvas.AddComponent(new CheckOtherButtonsEvents
        {
            mainMenuIndicator = MenuMarker.Add(context.TopBar.buttonBack!.GameObject, art, "Menu marker"),
            skinsIndicator = MenuMarker.Add(list.buttonSkinsShop!.GameObject, art),
            achievementsIndicator = MenuMarker.Add(list.buttonMissions!.GameObject, art),
            giftsIndicator = MenuMarker.Add(list.buttonGifts!.GameObject, art),
            boxes = screens.Find<GiftsScreen>()?.GetComponent<GiftsScreen>()?.box is { } box ? [box] : [],
            availableGifts = context.Canvas.GetComponent<CheckAvailableGifts>(),
            countItemsPickUp = achievements.GetCountItemsPickUp,
        });
        achievements.OpenDailyAchievement.AddListener(markers.AchievementOpened);
        achievements.OpenRegularAchievement.AddListener(markers.AchievementOpened);
        achievements.OpenSecretAchievement.AddListener(markers.AchievementOpened);
    }

    protected override OtherWindow Look(GameObject windows, IGamePictures art, GameContent content)
    {
        var (window, panel, _) = WindowFrame.Build(windows, "Menus", art, "Menu", new Vector2(900, 820));
        // Tops 180 apart leave 30 between buttons 150 high; the last ends at 710 of the panel's
        // 820.
        var skins = Entry(panel, art, "Skins", PanelNames.ButtonPrimary, IconNames.Domino, "Skins", 200);
        var missions = Entry(panel, art, "Missions", PanelNames.ButtonSecondary, IconNames.Trophy, "Missions", 380);
        var gifts = Entry(panel, art, "Gifts", PanelNames.ButtonGreen, IconNames.Gift, "Gifts", 560);
        // As a child of the gifts button the hint slides in with it. OtherWindow shows it while
        // TutorialInOtherButtons is 1, and pressing the button sets that to 0.
        var hint = Ui.Icon(gifts.GameObject, "Tap hint", art.Icon(IconNames.Play), 80);
        hint.Rect().Place(UiAnchor.MiddleRight, new Vector2(-40, 0), new Vector2(80, 80));
        hint.GameObject.AddComponent<Bounce>();
        var list = new OtherWindow { buttonSkinsShop = skins, buttonMissions = missions, buttonGifts = gifts, tutorialTap = hint.GameObject };
        window.AddComponent(list);
        return list;
    }

    /// <summary>A wide button resting at x 0 of a column of its own, where the entrance slides it in.</summary>
    private static Button Entry(GameObject panel, IGamePictures art, string name, string frame, string icon, string textKey, float top)
    {
        var button = MenuWidgets.Wide(panel, name, art, frame, icon, textKey, new Vector2(720, 150));
        // The column takes the place below the panel's top, and the button is centred inside it.
        // OtherWindow records zero as the resting place of all its buttons, so without separate
        // columns they would slide onto one another.
        var column = Ui.Box(panel, name + " column");
        column.Place(UiAnchor.TopCenter, new Vector2(0, -top), new Vector2(720, 150), UiAnchor.TopCenter);
        button.GameObject.SetParent(column.GameObject, keepWorldPose: false);
        button.Rect().Place(UiAnchor.Center, Vector2.Zero, new Vector2(720, 150));
        return button;
    }
}
