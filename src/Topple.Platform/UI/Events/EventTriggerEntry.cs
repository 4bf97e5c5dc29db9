using Topple.Platform.Events;

namespace Topple.Platform.UI.Events;

/// <summary>One entry of an <see cref="EventTrigger"/>: the event it listens to and what it calls.</summary>
public sealed class EventTriggerEntry(PointerEventType eventType)
{
    public PointerEventType eventType = eventType;
    public GameEvent<PointerEventData> callback = new();
}
