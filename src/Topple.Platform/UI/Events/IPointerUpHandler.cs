namespace Topple.Platform.UI.Events;

/// <summary>Hears the release of a press this object received, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}
