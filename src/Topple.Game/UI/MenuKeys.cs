using Topple.Platform.Input;
using Topple.Platform.Scenes;

namespace Topple.Game.UI;

/// <summary>
/// The menus' keyboard: the arrows move the carousel of the screen in view, Enter starts the centred level,
/// and Escape closes the top window or leaves a menu screen for the main one.
/// </summary>
public sealed class MenuKeys : Component, IKeyHandler
{
    public MainScreen? mainScreen;

    /// <summary>Menu screens that Escape leaves for the main screen, each with the carousel the arrows move.</summary>
    public List<(GameObject Screen, HorizontalScroll Scroll)> menuScreens = [];

    public bool OnKey(Key key)
    {
        var ui = UIManager.Instance;
        if (key == Key.Escape && ui.Windows.Count > 0)
        {
            ui.HideWindow();
            return true;
        }

        if (ui.Windows.Count > 0)
        {
            return false;
        }

        var current = ui.CurrentScreen;
        if (mainScreen is not null && current == mainScreen.GameObject)
        {
            return MainScreenKey(key);
        }

        foreach (var (screen, scroll) in menuScreens)
        {
            if (current != screen)
            {
                continue;
            }

            switch (key)
            {
                case Key.Escape:
                    ui.ButtonBack();
                    return true;
                case Key.Left or Key.Right:
                    scroll.Nudge(key == Key.Right ? 1 : -1);
                    return true;
            }
        }

        return false;
    }

    private bool MainScreenKey(Key key)
    {
        switch (key)
        {
            case Key.Left or Key.Right when mainScreen!.currentMode == Gameplay.EnGameMode.SINGLEPLAYER && mainScreen.singleplayerScroll is { } scroll:
                scroll.Nudge(key == Key.Right ? 1 : -1);
                return true;
            case Key.Enter:
                mainScreen!.PlayCentredLevel();
                return true;
            default:
                return false;
        }
    }
}
