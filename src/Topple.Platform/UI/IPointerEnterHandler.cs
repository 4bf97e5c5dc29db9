namespace Topple.Platform.UI;

/// <summary>Hears the pointer moving onto this object.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}
