using Topple.Game.Gameplay;
using Topple.Platform.Events;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.UI.Menu;

/// <summary>
/// One side of the main screen, for one way to play: its button, its panel, its icon, its title, the marker's
/// tint while it is selected, its carousel and what selecting it brings, so the screen treats both sides alike.
/// </summary>
public sealed class ButtonMode
{
    /// <summary>The way to play this side opens.</summary>
    public EnGameMode mode;

    /// <summary>The selection marker's tint while this side is selected.</summary>
    public Color selectColor = Color.White;

    /// <summary>The side's carousel, which the arrow keys and Enter drive; null on a side without one.</summary>
    public HorizontalScroll? scroll;

    /// <summary>Raised each time the side is selected, once the marker has set off.</summary>
    public GameEvent selected = new();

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
