namespace Topple.Platform.UI.Events;

/// <summary>Hears each drag movement, in window pixels since the previous call; the mouse wheel drags too.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}
