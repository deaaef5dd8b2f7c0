using Engine.Core;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// A pressable control. A click (down and up on it without dragging) while it is interactable hands
/// the button's scene object to every listener: scenes bind their dispatcher here.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action<SceneObject>? Clicked;

    public void OnPointerClick(PointerEventData eventData) => Click();

    public override void OnSubmit() => Click();

    /// <summary>Acts as if pressed, when interactable.</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            Clicked?.Invoke(SceneObject);
        }
    }
}
