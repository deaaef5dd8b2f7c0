using System.Numerics;
using Engine.Core;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// A control the player presses: it can be switched off (and then looks it), and it tints its
/// object's drawing while hovered or pressed.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private int _pressCount;

    public bool Interactable { get; set; } = true;

    public Vector4 NormalTint { get; set; } = Vector4.One;

    public Vector4 HoverTint { get; set; } = new(1.08f, 1.08f, 1.08f, 1f);

    public Vector4 PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f, 1f);

    public Vector4 DisabledTint { get; set; } = new(0.62f, 0.62f, 0.66f, 0.6f);

    /// <summary>Interactable itself and not inside a canvas group that turns interaction off.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    public bool IsPressed => _pressCount > 0;

    public bool IsHovered => Runtime.Ui.Hovered == this;

    /// <summary>The colour multiplier the drawing applies to this object and its children.</summary>
    public Vector4 CurrentTint => !IsInteractable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : NormalTint;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            _pressCount++;
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData) => _pressCount = Math.Max(0, _pressCount - 1);

    protected internal override void OnDisable() => _pressCount = 0;
}
