namespace Engine.UI.Events;

/// <summary>A component that wants to know when the dragging pointer moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
