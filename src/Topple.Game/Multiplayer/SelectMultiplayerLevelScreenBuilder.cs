using System.Numerics;
using Topple.Game.UI;
using Topple.Game.UI.Menu;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Multiplayer;

/// <summary>The multiplayer level list: a title over the carousel of level cards, opened from the main screen.</summary>
public sealed class SelectMultiplayerLevelScreenBuilder : IScreenBuilder
{
    public ScreenPresentation Presentation { get; } = new(EnTypeViewBack.HOME, UIManager.EnTypeBackground.NORMAL, EnTypeViewMoney.SHOW_AND_TAP, true);

    public Type Screen => typeof(SelectMultiplayerLevelScreen);

    public GameObject Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var art = context.Pictures;
        var screen = Ui.Box(context.ScreenLayer, "Multiplayer levels").Fill().GameObject;
        screen.SetActive(false);
        var title = MenuWidgets.Localized(screen, "Title", "Levels", 96, Color.White, shadow: true);
        title.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -260), new Vector2(900, 140), UiAnchor.TopCenter)

            // A landscape window keeps its height for the cards: the title stands in the top bar's row.
            .InLandscape(UiAnchor.TopCenter, new Vector2(0, -35), new Vector2(700, 140), UiAnchor.TopCenter);
        var list = screen.AddComponent<SelectMultiplayerLevelScreen>();
        var inLandscape = new LandscapeStrip(Width: 1400, Top: 190, Bottom: 0, MaxScale: 1.05f, MinScale: 0.9f);
        list.scroll = HorizontalScrollBuilder.Build(screen, "Levels", art, MultiplayerLevelElementBuilder.Build, new Vector2(0, 40), new Vector2(1240, 1000), spacing: 470, arrowsY: -440, inLandscape);
        return screen;
    }

    public void Connect(ScreenContext context, ScreenRegistry screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        screens.Find<MainScreen>()!.GetComponent<MainScreen>()!.multiplayerLevelsScreen = screens.Find<SelectMultiplayerLevelScreen>();
    }
}
