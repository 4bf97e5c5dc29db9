using Topple.Game.Composition.Screens.Ads;
using Topple.Game.Composition.Screens.Menu;
using Topple.Game.Multiplayer;
using Topple.Game.Screens.Singleplayer;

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

        // A single-player round.
        new PlainScreenBuilder<SingleplayerGameplayScreen>("Singleplayer HUD"),

        // A multiplayer match.
        new PlainScreenBuilder<MultiplayerGameplayScreen>("Multiplayer HUD"),

        // Both modes, while the dominoes fall.
        new PlainScreenBuilder<FillAnimationScreen>("Fall"),

        // The results.
        new PlainScreenBuilder<SingleplayerWinScreen>("Singleplayer win"),

        new PlainScreenBuilder<SingleplayerLoseScreen>("Singleplayer lose"),

        new PlainScreenBuilder<MultiplayerResultScreen>("Multiplayer result"),

        // The windows.
        new PlainScreenBuilder<PlayerSearchWindow>("Player search", ScreenKind.Window),

        new NotAvailableWindowBuilder(),
    ];
}
