using Engine.Core;

namespace Engine.UI.Events;

/// <summary>
/// A list of pointer handlers that code adds to an object at run time. Only the kinds of event it has
/// entries for stop at this object; others pass on to the objects above it.
/// </summary>
public sealed class EventTrigger : Component
{
    public List<EventTriggerEntry> Entries { get; } = [];

    public void Add(PointerEventType eventType, Action<PointerEventData> callback) => Entries.Add(new EventTriggerEntry(eventType, callback));

    public bool Handles(PointerEventType eventType)
    {
        foreach (var e in Entries)
        {
            if (e.EventType == eventType)
            {
                return true;
            }
        }

        return false;
    }

    internal void Invoke(PointerEventType eventType, PointerEventData data)
    {
        // Index loop: a handler may add entries while we run.
        for (var i = 0; i < Entries.Count; i++)
        {
            var e = Entries[i];
            if (e.EventType == eventType)
            {
                e.Callback(data);
            }
        }
    }
}
