namespace Topple.Platform.UI.Events;

/// <summary>Hears the pointer leaving this object.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}
