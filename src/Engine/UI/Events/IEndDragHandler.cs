namespace Engine.UI.Events;

/// <summary>A component that wants to know when the dragging pointer was lifted.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
