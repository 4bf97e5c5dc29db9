using Topple.Game.Achievements;
using Topple.Game.Ads;
using Topple.Game.Economy;
using Topple.Game.Multiplayer;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Services;
using Topple.Game.UI;
using Topple.Game.UI.Menu;
using Topple.Game.UI.Windows;

namespace Topple.Game.Composition;

/// <summary>
/// Every screen and window of the game scene, in drawing order within its layer: the one place a new screen is
/// registered. A screen with a look of its own replaces its plain builder here with its own builder class.
/// </summary>
public static class GameScreens
{
    public static IReadOnlyList<IScreenBuilder> All { get; } =
    [
        // The menus.
        new MainScreenBuilder(),

        new SkinsShopScreenBuilder(),

        new GiftsScreenBuilder(),

        new AchievementsScreenBuilder(),

        new SelectMultiplayerLevelScreenBuilder(),

        // A multiplayer match.
        new MultiplayerGameplayScreenBuilder(),

        new MultiplayerResultScreenBuilder(),

        // A single-player round, and the fall screen of both modes.
        new SingleplayerGameplayScreenBuilder(),

        new FillAnimationScreenBuilder(),

        new SingleplayerWinScreenBuilder(),

        new SingleplayerLoseScreenBuilder(),

        // The windows.
        new PlayerSearchWindowBuilder(),

        new VideoNotAvailableWindowBuilder(),

        new SettingsWindowBuilder(),

        new OtherWindowBuilder(),

        new EnterNickWindowBuilder(),

        new AndroidRateWindowBuilder(),

        new ShareSheetWindowBuilder(),

        new SkinRewardedViewWindowBuilder(),

        new GiftsAvailableBuilder(),
    ];
}
