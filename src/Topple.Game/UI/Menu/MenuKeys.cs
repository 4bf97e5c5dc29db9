using Topple.Platform.Input;
using Topple.Platform.Scenes;

namespace Topple.Game.UI.Menu;

/// <summary>
/// The menus' keyboard: the arrows move the carousel of the screen in view, and Enter starts the level centred
/// on the main screen or presses the centred item of another menu. Keys are left alone while a window is open; Escape belongs to the back buttons.
/// </summary>
public sealed class MenuKeys : Component, IKeyHandler
{
    public MainScreen? mainScreen;

    /// <summary>Further menu screens, each with the carousel the arrows move and Enter presses.</summary>
    public List<(GameObject Screen, HorizontalScroll Scroll)> menuScreens = [];

    public bool OnKey(Key key)
    {
        var ui = UIManager.Instance;
        if (ui.Windows.Count > 0 || key is not (Key.Left or Key.Right or Key.Enter))
        {
            return false;
        }

        var step = key == Key.Right ? 1 : -1;
        if (mainScreen is not null && ui.CurrentScreen == mainScreen.GameObject)
        {
            if (mainScreen.SelectedScroll is not { } levels)
            {
                return false;
            }

            if (key == Key.Enter)
            {
                mainScreen.PlayCentredLevel();
            }
            else
            {
                levels.Nudge(step);
            }

            return true;
        }

        foreach (var (screen, scroll) in menuScreens)
        {
            if (ui.CurrentScreen != screen)
            {
                continue;
            }

            if (key == Key.Enter)
            {
                scroll.CenterElement?.GameObject.GetComponent<Topple.Platform.UI.Controls.Button>()?.Press();
            }
            else
            {
                scroll.Nudge(step);
            }

            return true;
        }

        return false;
    }
}
