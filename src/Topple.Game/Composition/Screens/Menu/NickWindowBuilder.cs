/*
 * Creates the nickname window through MenuWindowsBuilder.Nick and links it with the main screen in
 * both directions. Both must be registered before Connect runs, because it finds them by type.
 */
using Topple.Game.UI;
using Topple.Game.UI.Menu;
using Topple.Game.UI.Windows;
using Topple.Platform.Scenes;

namespace Topple.Game.Composition.Screens.Menu;

/// <summary>The nickname window, opened from the main screen, which shows the new name.</summary>
public sealed class NickWindowBuilder : IScreenBuilder
{
    public Type Screen => typeof(EnterNickWindow);

    public GameObject Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return MenuWindowsBuilder.Nick(context.WindowLayer, context.Pictures).GameObject;
    }

    public void Connect(ScreenContext context, ScreenRegistry screens)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(screens);
        var window = screens.Find<EnterNickWindow>()!;
        var main = screens.Find<MainScreen>()!.GetComponent<MainScreen>()!;
        // The main screen gets the window as Find returns it, whereas the window's component gets
        // the MainScreen component itself, so the two references differ in kind.
        main.enterNickWindow = window;
        window.GetComponent<EnterNickWindow>()!.mainScreen = main;
    }
}
