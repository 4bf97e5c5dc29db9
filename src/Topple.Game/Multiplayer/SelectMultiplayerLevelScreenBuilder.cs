using System.Numerics;
using Topple.Game.UI;
using Topple.Game.UI.Menu;
using Topple.Platform.Rendering;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Multiplayer;

/// <summary>The multiplayer level list: a title over the carousel of level cards, opened from the main screen.</summary>
public sealed class SelectMultiplayerLevelScreenBuilder : ScreenBuilder<SelectMultiplayerLevelScreen>
{
    public override ScreenPresentation Presentation { get; } = new(EnTypeViewBack.HOME, UIManager.EnTypeBackground.NORMAL, EnTypeViewMoney.SHOW_AND_TAP, true);

    protected override SelectMultiplayerLevelScreen Look(ScreenContext context)
    {
        var art = context.Pictures;
        var screen = HiddenBox(context.ScreenLayer, "Multiplayer levels");
        var title = MenuWidgets.Localized(screen, "Title", "Levels", 96, Color.White, shadow: true);
        title.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -260), new Vector2(900, 140), UiAnchor.TopCenter)

            // A landscape window keeps its height for the cards: the title stands in the top bar's row.
            .InLandscape(UiAnchor.TopCenter, new Vector2(0, -35), new Vector2(700, 140), UiAnchor.TopCenter);
        var list = screen.AddComponent<SelectMultiplayerLevelScreen>();
        var inLandscape = new LandscapeStrip(Width: 1400, Top: 190, Bottom: 0, MaxScale: 1.05f, MinScale: 0.9f);
        list.scroll = HorizontalScrollBuilder.Build(screen, "Levels", art, MultiplayerLevelElementBuilder.Build, new Vector2(0, 40), new Vector2(1240, 1000), spacing: 470, arrowsY: -440, inLandscape);
        return list;
    }

    protected override void Connect(SelectMultiplayerLevelScreen screen, ScreenRegistry screens, ScreenContext context) =>
        screens.Find<MainScreen>()!.GetComponent<MainScreen>()!.multiplayerLevelsScreen = screen.GameObject;
}
