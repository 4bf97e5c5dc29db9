using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.UI;

/// <summary>Marks the buttons that Enter or Space, and Escape, press while this screen or window is the one on top.</summary>
public sealed class DefaultButton : Component
{
    /// <summary>The buttons Enter and Space press, in order of preference: the first one shown is pressed.</summary>
    public List<Button> buttons = [];

    /// <summary>The buttons Escape presses, in order of preference.</summary>
    public List<Button> escapeButtons = [];

    /// <summary>Presses the first shown button of Enter; false when none is shown.</summary>
    public bool Press() => PressFirst(buttons);

    /// <summary>Presses the first shown button of Escape; false when none is shown.</summary>
    public bool PressEscape() => PressFirst(escapeButtons);

    private static bool PressFirst(List<Button> candidates)
    {
        foreach (var button in candidates)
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
