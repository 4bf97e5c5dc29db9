namespace Topple.Platform.UI.Events;

/// <summary>Hears a press and release on this object, unless a drag took the press over.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}
