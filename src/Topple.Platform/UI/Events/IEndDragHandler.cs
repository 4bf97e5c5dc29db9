namespace Topple.Platform.UI.Events;

/// <summary>Hears the end of a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}
