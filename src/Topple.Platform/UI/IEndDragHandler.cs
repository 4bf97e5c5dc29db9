namespace Topple.Platform.UI;

/// <summary>Hears the end of a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}
