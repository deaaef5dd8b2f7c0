namespace Engine.UI.Events;

/// <summary>One handler of an <see cref="EventTrigger"/>: the kind of event and what to call.</summary>
public sealed record EventTriggerEntry(PointerEventType EventType, Action<PointerEventData> Callback);
