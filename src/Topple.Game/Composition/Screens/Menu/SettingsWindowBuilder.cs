/*
 * Creates the settings window through MenuWindowsBuilder.Settings and, in Connect, gives it to the
 * top bar, which is the only link made here.
 */
using Topple.Game.UI;
using Topple.Game.UI.Windows;
using Topple.Platform.Scenes;

namespace Topple.Game.Composition.Screens.Menu;

/// <summary>The settings window, opened by the top bar.</summary>
public sealed class SettingsWindowBuilder : IScreenBuilder
{
    public Type Screen => typeof(SettingsWindow);

    public GameObject Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return MenuWindowsBuilder.Settings(context.WindowLayer, context.Pictures).GameObject;
    }

    public void Connect(ScreenContext context, ScreenRegistry screens)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(screens);
        var window = screens.Find<SettingsWindow>()!;
        // The window has to be registered and the context's top bar present by now; the ! above
        // satisfies the compiler but does not test for a missing window.
        context.TopBar.settingsWindow = window;
    }
}
