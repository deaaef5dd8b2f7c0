namespace Engine.UI.Events;

/// <summary>A component that wants to know when a pointer went down and up on the object without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
