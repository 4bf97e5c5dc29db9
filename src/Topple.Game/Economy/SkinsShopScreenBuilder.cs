using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.UI;
using Topple.Game.UI.Menu;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Economy;

/// <summary>Fills the skins shop screen: its title, the carousel of skin cards with arrows, and how to choose.</summary>
public sealed class SkinsShopScreenBuilder : ScreenBuilder<SkinsShopScreen>
{
    /// <summary>A menu screen: home, the menu picture, the coins to tap and the settings.</summary>
    public override ScreenPresentation Presentation { get; } = new(EnTypeViewBack.HOME, UIManager.EnTypeBackground.NORMAL, EnTypeViewMoney.SHOW_AND_TAP, true);

    protected override SkinsShopScreen Look(ScreenContext context) => Fill(HiddenBox(context.ScreenLayer, "Skins shop"), context.Pictures);

    /// <summary>The menu's keys move the shop's carousel while the shop is shown.</summary>
    protected override void Connect(SkinsShopScreen screen, ScreenRegistry screens, ScreenContext context) =>
        context.Canvas.GetComponent<MenuKeys>()?.menuScreens.Add((screen.GameObject, screen.scroll!));

    private static SkinsShopScreen Fill(GameObject screen, IGamePictures art)
    {
        var title = MenuWidgets.Localized(screen, "Title", "Skins", 96, Color.White, shadow: true);
        title.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -270), new Vector2(900, 140))

            // A landscape window keeps its height for the cards: the title stands in the top bar's row.
            .InLandscape(UiAnchor.TopCenter, new Vector2(0, -35), new Vector2(700, 140));

        // Landscape shows the centred skin and a whole one at each side.
        var inLandscape = new LandscapeStrip(Width: 1300, Top: 180, Bottom: 150, MaxScale: 1f, MinScale: 0.9f);
        var scroll = HorizontalScrollBuilder.Build(screen, "Skins", art, SkinElementBuilder.Build, new Vector2(0, 80), new Vector2(1200, 800), spacing: 430, arrowsY: -390, inLandscape);

        var hint = MenuWidgets.Localized(screen, "Hint", "Skins shop hint", 44, Palette.Ink);
        hint.wrap = true;
        hint.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 200), new Vector2(860, 140), UiAnchor.BottomCenter)
            .InLandscape(UiAnchor.BottomCenter, new Vector2(0, 30), new Vector2(1600, 110), UiAnchor.BottomCenter);

        var shop = new SkinsShopScreen { scroll = scroll };
        screen.AddComponent(shop);
        return shop;
    }
}
