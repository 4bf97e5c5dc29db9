using Topple.Platform.Input;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.UI;

/// <summary>
/// The desktop's keys. Escape closes the top window, whatever window it is; on a screen it presses the screen's own
/// way out when it marks one (the result screens' menu) and otherwise does what the top bar's back button does,
/// except on the main screen, where there is nothing to go back to. Enter or Space presses the main button of the
/// window or screen on top. Each goes through the button itself, so a hidden or refusing button stays so; a key
/// that found nothing to press is left to others.
/// </summary>
public sealed class KeyboardShortcuts : Component, IKeyHandler
{
    /// <summary>The top bar's back button.</summary>
    public Button? buttonBack;

    /// <summary>The window layer's back button, shown when the top window may be closed.</summary>
    public Button? buttonBackWindow;

    public bool OnKey(Key key) => key switch
    {
        Key.Escape => Back(),
        Key.Enter or Key.Space => Top()?.GetComponent<DefaultButton>()?.Press() ?? false,
        _ => false,
    };

    private bool Back()
    {
        var ui = UIManager.Instance;
        if (ui.Windows.Count > 0)
        {
            if (buttonBackWindow is { IsActiveAndEnabled: true })
            {
                buttonBackWindow.Press();
            }
            else
            {
                ui.HideWindow();
            }

            return true;
        }

        if (Top()?.GetComponent<DefaultButton>()?.PressEscape() == true)
        {
            return true;
        }

        if (ui.CurrentScreen == ui.mainScreen || buttonBack is null || !buttonBack.IsActiveAndEnabled)
        {
            return false;
        }

        buttonBack.Press();
        return true;
    }

    private static GameObject? Top()
    {
        var ui = UIManager.Instance;
        return ui.Windows.Count > 0 ? ui.Windows.First() : ui.CurrentScreen;
    }
}
