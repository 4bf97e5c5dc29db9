/*
 * Builds the skins shop as a hidden full-size box in the screen layer, then ties it to the menu's
 * keys. Build creates the box and Fill puts in the title, a masked carousel, two arrows and a
 * hint. One HorizontalScroll is shared by the arrows, the screen component and, after Connect, the
 * key handler, so all of them move the same carousel. Connect needs the finished screen in the
 * registry.
 */
using System.Numerics;
using Topple.Game.Composition.Art;
using Topple.Game.Economy;
using Topple.Game.Sound;
using Topple.Game.UI;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Composition.Screens.Menu;

/// <summary>Fills the skins shop screen: its title, the carousel of skin cards with arrows, and how to choose.</summary>
public sealed class SkinsShopBuilder : IScreenBuilder
{
    public Type Screen => typeof(SkinsShopScreen);

    public GameObject Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var screen = Ui.Box(context.ScreenLayer, "Skins shop").Fill().GameObject;
        // Hidden before it is filled, so the shop is not on view while its parts are still being
        // added.
        screen.SetActive(false);
        Fill(screen, context.Pictures);
        return screen;
    }

    /// <summary>The menu's keys move the shop's carousel while the shop is shown.</summary>
    public void Connect(ScreenContext context, ScreenRegistry screens)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(screens);
        var shop = screens.Find<SkinsShopScreen>()!;
        // On a canvas without MenuKeys the whole call is skipped, arguments included. Otherwise
        // the shop is paired with the scroll that Fill stored on its SkinsShopScreen.
        context.Canvas.GetComponent<MenuKeys>()?.menuScreens.Add((shop, shop.GetComponent<SkinsShopScreen>()!.scroll!));
    }

    private static void Fill(GameObject screen, IGamePictures art)
    {
        var title = MenuWidgets.Localized(screen, "Title", "Скины", "Skins", 96, Color.White, shadow: true);
        title.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -270), new Vector2(900, 140));

        // The image is transparent: it only gives the carousel its 1200 by 800 bounds, which the
        // mask uses to clip cards sliding past the edges.
        var area = Ui.Image(screen, "Skins", Color.Clear);
        area.Rect().Place(UiAnchor.Center, new Vector2(0, 80), new Vector2(1200, 800));
        area.GameObject.AddComponent<RectMask>();
        var template = SkinCardBuilder.Build(area.GameObject, art);
        // The template is a pattern for the scroll's elements and not a card of its own, so it
        // stays hidden.
        template.SetActive(false);
        var scroll = new HorizontalScroll
        {
            elementTemplate = template,
            spaceDistance = 430,
            maxScale = 1.2f,
            minScale = 0.86f,
            tresholdValueChangeScale = 300,
            swipeSpeed = 1080,
        };
        area.GameObject.AddComponent(scroll);
        area.GameObject.AddComponent(new SoundForScroll { key = SoundForScroll.CarouselClickGroup });

        var back = MenuWidgets.Round(screen, "Previous", art, IconNames.ArrowLeft, 120);
        back.Rect().Place(UiAnchor.Center, new Vector2(-420, -390), new Vector2(120, 120));
        // The handler captures the scroll, which is why the carousel is made before the arrows; -1
        // steps back and 1 steps forward.
        back.onClick.AddListener(() => scroll.Nudge(-1));
        var next = MenuWidgets.Round(screen, "Next", art, IconNames.ArrowRight, 120);
        next.Rect().Place(UiAnchor.Center, new Vector2(420, -390), new Vector2(120, 120));
        next.onClick.AddListener(() => scroll.Nudge(1));

        var hint = MenuWidgets.Localized(screen, "Hint", "Нажми на скин в центре, чтобы выбрать или открыть его", "Tap the skin in the centre to choose or unlock it", 44, Palette.Ink);
        hint.wrap = true;
        hint.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 200), new Vector2(860, 140), UiAnchor.BottomCenter);

        // Keeps the scroll where Connect reads it later.
        screen.AddComponent(new SkinsShopScreen { scroll = scroll });
    }
}
