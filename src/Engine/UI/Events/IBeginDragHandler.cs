namespace Engine.UI.Events;

/// <summary>A component that wants to know when the pointer that went down on the object moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
