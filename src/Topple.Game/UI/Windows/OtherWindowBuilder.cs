using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.Economy;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI.Windows;

/// <summary>The window of further menus, opened by the top bar; its skins button opens the shop.</summary>
public sealed class OtherWindowBuilder : IScreenBuilder
{
    public Type Screen => typeof(OtherWindow);

    public GameObject Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Look(context.WindowLayer, context.Pictures).GameObject;
    }

    public void Connect(ScreenContext context, ScreenRegistry screens)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(screens);
        var window = screens.Find<OtherWindow>()!;
        context.TopBar.otherButtonsWindow = window;
        window.GetComponent<OtherWindow>()!.skinsShopScreen = screens.Find<SkinsShopScreen>();
    }

    private static OtherWindow Look(GameObject windows, IGamePictures art)
    {
        var (window, panel, _) = WindowFrame.Build(windows, "Menus", art, "Menu", new Vector2(900, 460));
        var skins = MenuWidgets.Wide(panel, "Skins", art, PanelNames.ButtonPrimary, IconNames.Domino, "Skins", new Vector2(720, 150));
        var column = Ui.Box(panel, "Column");
        column.Place(UiAnchor.TopCenter, new Vector2(0, -200), new Vector2(720, 150), UiAnchor.TopCenter);
        skins.GameObject.SetParent(column.GameObject, keepWorldPose: false);
        skins.Rect().Place(UiAnchor.Center, Vector2.Zero, new Vector2(720, 150));
        var list = new OtherWindow { buttonSkinsShop = skins };
        window.AddComponent(list);
        return list;
    }
}
