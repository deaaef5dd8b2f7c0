namespace Engine.UI.Events;

/// <summary>A component that wants to know when a pointer went down on the object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
