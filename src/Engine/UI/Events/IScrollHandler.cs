namespace Engine.UI.Events;

/// <summary>A component that wants to know when the mouse wheel turned over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
