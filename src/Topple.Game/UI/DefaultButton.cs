using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.UI;

/// <summary>Marks the button that Enter or Space presses while this screen or window is the one on top.</summary>
public sealed class DefaultButton : Component
{
    /// <summary>The buttons in order of preference: the first one shown is pressed.</summary>
    public List<Button> buttons = [];

    /// <summary>Presses the first shown button; false when none is shown.</summary>
    public bool Press()
    {
        foreach (var button in buttons)
        {
            if (button.IsActiveAndEnabled && button.interactable)
            {
                button.Press();
                return true;
            }
        }

        return false;
    }
}
