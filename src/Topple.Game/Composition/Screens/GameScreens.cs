using Topple.Game.Composition.Screens.Ads;
using Topple.Game.Composition.Screens.Menu;
using Topple.Game.Composition.Screens.Round;
using Topple.Game.Multiplayer;

namespace Topple.Game.Composition.Screens;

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

        new SkinsShopBuilder(),

        // A multiplayer match.
        new MultiplayerGameplayScreenBuilder(),

        new PlainScreenBuilder<MultiplayerResultScreen>("Multiplayer result"),

        // A single-player round, and the fall screen of both modes.
        new HudBuilder(),

        new FallScreenBuilder(),

        new WinScreenBuilder(),

        new LoseScreenBuilder(),

        // The windows.
        new PlainScreenBuilder<PlayerSearchWindow>("Player search", ScreenKind.Window),

        new NotAvailableWindowBuilder(),

        new SettingsWindowBuilder(),

        new MenuListWindowBuilder(),

        new NickWindowBuilder(),

        new RateWindowBuilder(),

        new ShareSheetBuilder(),

        new NewSkinWindowBuilder(),
    ];
}
