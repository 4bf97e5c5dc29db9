namespace Topple.Platform.UI.Events;

/// <summary>Hears the pointer moving onto this object.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}
