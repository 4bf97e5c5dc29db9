namespace Topple.Platform.UI.Events;

/// <summary>Hears a press that landed on this object or one of its children.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}
