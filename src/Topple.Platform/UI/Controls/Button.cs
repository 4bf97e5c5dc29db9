using Topple.Platform.Events;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Events;

namespace Topple.Platform.UI.Controls;

/// <summary>
/// A pressable control. A press and release on it raises <see cref="onClick"/>; while held it tints its graphic
/// darker, under a hovering mouse slightly darker, and when not interactable it shows greyed out and ignores
/// presses (it still keeps them from reaching the field beneath).
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public GameEvent onClick = new();
    public bool interactable = true;

    /// <summary>The graphic that shows the button's state; the graphic on the same object when left empty.</summary>
    public Graphic? targetGraphic;
    public Color normalColor = Color.White;
    public Color highlightedColor = new(0.96f, 0.96f, 0.96f);
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    private bool pressed;
    private bool hovered;

    public bool IsPressed => pressed && interactable;

    public bool IsHovered => hovered && interactable;

    /// <summary>The tint for the current state, multiplied into the target graphic's colour when drawn.</summary>
    public Color CurrentTint =>
        !interactable ? disabledColor :
        pressed ? pressedColor :
        hovered ? highlightedColor :
        normalColor;

    /// <summary>Presses the button from code, as a click would, when it is interactable and active.</summary>
    public void Press()
    {
        if (interactable && IsActiveAndEnabled)
        {
            onClick.Invoke();
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData e) => pressed = true;

    void IPointerUpHandler.OnPointerUp(PointerEventData e) => pressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => Press();

    void IPointerEnterHandler.OnPointerEnter(PointerEventData e) => hovered = true;

    void IPointerExitHandler.OnPointerExit(PointerEventData e) => hovered = false;

    protected internal override void Awake()
    {
        targetGraphic ??= GameObject.GetComponent<Graphic>();
        if (targetGraphic is not null)
        {
            targetGraphic.TintSource = this;
        }
    }

    protected internal override void OnDisable()
    {
        pressed = false;
        hovered = false;
    }
}
