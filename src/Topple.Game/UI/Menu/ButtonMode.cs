using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.UI.Menu;

/// <summary>One of the main screen's two modes: its button, its panel, its icon and its title.</summary>
public sealed class ButtonMode
{
    /// <summary>The mode button; the selection marker stops at its x.</summary>
    public Button? button;

    /// <summary>The mode's panel, faded and locked through its canvas group.</summary>
    public GameObject? content;
    public Image? imageMode;
    public Sprite? iconOn;
    public Sprite? iconOff;

    /// <summary>The icon's x while the mode is selected; it rests at 0 otherwise.</summary>
    public float onPositionX;
    public GameObject? header;
}
