namespace Topple.Platform.UI.Events;

/// <summary>The pointer events an <see cref="EventTrigger"/> entry can listen to.</summary>
public enum PointerEventType
{
    PointerDown,
    PointerUp,
    PointerClick,
    PointerEnter,
    PointerExit,
    BeginDrag,
    Drag,
    EndDrag,
}
