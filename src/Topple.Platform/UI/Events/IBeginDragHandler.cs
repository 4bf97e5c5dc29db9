namespace Topple.Platform.UI.Events;

/// <summary>Hears the start of a drag: the pointer moved far enough while held, or the wheel turned.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}
