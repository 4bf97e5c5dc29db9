using Topple.Platform.Scenes;

namespace Topple.Platform.UI.Events;

/// <summary>A list of pointer events and callbacks on one object; every entry for an event runs, in list order.</summary>
public sealed class EventTrigger : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<EventTriggerEntry> triggers = [];

    /// <summary>Appends an entry for the event that calls the action.</summary>
    public EventTriggerEntry Add(PointerEventType eventType, Action<PointerEventData> action)
    {
        var entry = new EventTriggerEntry(eventType);
        entry.callback.AddListener(action);
        triggers.Add(entry);
        return entry;
    }

    public void OnPointerDown(PointerEventData e) => Raise(PointerEventType.PointerDown, e);

    public void OnPointerUp(PointerEventData e) => Raise(PointerEventType.PointerUp, e);

    public void OnPointerClick(PointerEventData e) => Raise(PointerEventType.PointerClick, e);

    public void OnPointerEnter(PointerEventData e) => Raise(PointerEventType.PointerEnter, e);

    public void OnPointerExit(PointerEventData e) => Raise(PointerEventType.PointerExit, e);

    public void OnBeginDrag(PointerEventData e) => Raise(PointerEventType.BeginDrag, e);

    public void OnDrag(PointerEventData e) => Raise(PointerEventType.Drag, e);

    public void OnEndDrag(PointerEventData e) => Raise(PointerEventType.EndDrag, e);

    /// <summary>A copy gets its own entries (with no listeners yet), so it never fires the template's callbacks.</summary>
    protected internal override void OnCopied() => triggers = [.. triggers.Select(t => new EventTriggerEntry(t.eventType))];

    private void Raise(PointerEventType type, PointerEventData e)
    {
        foreach (var entry in triggers.ToArray())
        {
            if (entry.eventType == type)
            {
                entry.callback.Invoke(e);
            }
        }
    }
}
