namespace Topple.Platform.UI;

/// <summary>Hears the pointer leaving this object.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}
