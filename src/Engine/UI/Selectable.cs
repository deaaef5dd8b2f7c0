using System.Numerics;
using Engine.Core;
using Engine.UI.Events;
using Engine.UI.Focus;

namespace Engine.UI;

/// <summary>
/// A control the player presses: it can be switched off (and then looks it), and it tints its
/// object's drawing while hovered, focused or pressed. The keys and the gamepad reach it through the
/// UI's focus (<see cref="UiFocus"/>).
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private int _pressCount;

    public bool Interactable { get; set; } = true;

    /// <summary>The screen's or panel's main control: the focus goes to it when its panel opens.</summary>
    public bool DefaultFocus { get; set; }

    /// <summary>Off for controls the keys must never land on, such as a list's click-catcher behind it.</summary>
    public bool Navigable { get; set; } = true;

    public Vector4 NormalTint { get; set; } = Vector4.One;

    public Vector4 HoverTint { get; set; } = new(1.08f, 1.08f, 1.08f, 1f);

    public Vector4 PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f, 1f);

    public Vector4 DisabledTint { get; set; } = new(0.62f, 0.62f, 0.66f, 0.6f);

    /// <summary>Interactable itself and not inside a canvas group that turns interaction off.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    public bool IsPressed => _pressCount > 0;

    public bool IsHovered => Runtime.Ui.Hovered == this;

    public bool IsFocused => Runtime.Ui.Focus.Current == this;

    /// <summary>The colour multiplier the drawing applies to this object and its children.</summary>
    public Vector4 CurrentTint => !IsInteractable ? DisabledTint : IsPressed ? PressedTint : IsHovered || IsFocused ? HoverTint : NormalTint;

    /// <summary>Enter or the gamepad's South button pressed while this control has the focus.</summary>
    public virtual void OnSubmit()
    {
    }

    /// <summary>A direction pressed while focused; true when the control used it itself (a slider's left and right).</summary>
    public virtual bool OnNavigate(NavigationDirection direction) => false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            _pressCount++;
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData) => _pressCount = Math.Max(0, _pressCount - 1);

    protected internal override void OnEnable() => Runtime.Ui.Focus.Add(this);

    protected internal override void OnDisable()
    {
        _pressCount = 0;
        Runtime.Ui.Focus.Remove(this);
    }
}
