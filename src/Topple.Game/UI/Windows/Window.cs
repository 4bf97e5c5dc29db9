using Topple.Platform.Scenes;

namespace Topple.Game.UI.Windows;

/// <summary>
/// Base of the game's modal windows, opened and closed through the screen manager's window stack. A derived
/// window runs this step first before its first frame and then adds its own.
/// </summary>
public abstract class Window : Component
{
    protected override void Start()
    {
    }

    /// <summary>What the window's own close button does beyond closing; nothing by default.</summary>
    protected virtual void ButtonClose()
    {
    }
}
