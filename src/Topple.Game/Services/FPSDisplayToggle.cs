using Topple.Platform.Input;
using Topple.Platform.Scenes;

namespace Topple.Game.Services;

/// <summary>F3, the desktop's habit, shows and hides the frame-rate overlay; it starts hidden.</summary>
public sealed class FPSDisplayToggle : Component, IKeyHandler
{
    public const Key ToggleKey = Key.F3;

    /// <summary>The overlay, on an object of its own that this component switches on and off.</summary>
    public FPSDisplay? display;

    public bool OnKey(Key key)
    {
        if (key != ToggleKey || display is null)
        {
            return false;
        }

        display.GameObject.SetActive(!display.GameObject.ActiveSelf);
        return true;
    }

    protected override void Awake() => display?.GameObject.SetActive(false);
}
