/*
 * Has MenuWindowsBuilder lay out the window, then in Connect gives the top bar this window and
 * gives the window the shop.
 */
using Topple.Game.Economy;
using Topple.Game.UI;
using Topple.Game.UI.Windows;
using Topple.Platform.Scenes;

namespace Topple.Game.Composition.Screens.Menu;

/// <summary>The window of further menus, opened by the top bar; its skins button opens the shop.</summary>
public sealed class MenuListWindowBuilder : IScreenBuilder
{
    public Type Screen => typeof(OtherWindow);

    public GameObject Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return MenuWindowsBuilder.List(context.WindowLayer, context.Pictures).GameObject;
    }

    public void Connect(ScreenContext context, ScreenRegistry screens)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(screens);
        // Looked up in the registry because Build keeps no reference; if the window were missing,
        // the component lookup below would throw.
        var window = screens.Find<OtherWindow>()!;
        context.TopBar.otherButtonsWindow = window;
        window.GetComponent<OtherWindow>()!.skinsShopScreen = screens.Find<SkinsShopScreen>();
    }
}
