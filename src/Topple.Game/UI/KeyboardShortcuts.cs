using Topple.Platform.Input;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.UI;

/// <summary>
/// The desktop's keys: Escape closes the top window when it can be closed, and otherwise does what the top bar's
/// back button does; Enter or Space presses the main button of the window or screen on top. A held key does not
/// repeat them, and each goes through the button itself, so a hidden or refusing button stays so.
/// </summary>
public sealed class KeyboardShortcuts : Component, IKeyHandler
{
    /// <summary>The top bar's back button.</summary>
    public Button? buttonBack;

    /// <summary>The window layer's back button, shown when the top window may be closed.</summary>
    public Button? buttonBackWindow;

    public void OnKey(InputEvent e)
    {
        if (e.Repeat)
        {
            return;
        }

        switch (e.Key)
        {
            case Key.Escape:
                Back();
                break;
            case Key.Enter:
            case Key.Space:
                Top()?.GetComponent<DefaultButton>()?.Press();
                break;
        }
    }

    private void Back()
    {
        var ui = UIManager.Instance;
        if (ui.Windows.Count > 0)
        {
            buttonBackWindow?.Press();
            return;
        }

        buttonBack?.Press();
    }

    private static GameObject? Top()
    {
        var ui = UIManager.Instance;
        return ui.Windows.Count > 0 ? ui.Windows.First() : ui.CurrentScreen;
    }
}
