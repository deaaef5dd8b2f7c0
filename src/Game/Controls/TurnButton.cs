using Engine.Core;
using Engine.UI.Events;

namespace Game.Controls;

/// <summary>
/// An arrow button of the arrow scheme. Each direction keeps one steering value for all its buttons
/// (one per hand layout): it ramps up while held and back down after release, and the direction
/// stays active until the value has run out, so the wheels return to straight along the ramp.
/// </summary>
public abstract class TurnButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>A finger (or a key standing in for one) is on this button now.</summary>
    public bool pressing;

    /// <summary>The direction's shared value, 0 to 1.</summary>
    public abstract float Value { get; }

    /// <summary>The direction's shared "active" flag.</summary>
    public abstract bool IsActive { get; }

    protected abstract ref float SharedInput { get; }

    protected abstract ref bool SharedPress { get; }

    protected abstract float Increase { get; }

    protected abstract float Decrease { get; }

    public void OnPointerDown(PointerEventData eventData) => Press();

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void Press()
    {
        SharedPress = true;
        pressing = true;
    }

    public void Release() => pressing = false;

    protected override void OnPhysicsStep()
    {
        ref var input = ref SharedInput;
        input += Clock.DeltaTime * (pressing ? Increase : -Decrease);
        if (input < 0f)
        {
            SharedPress = false;
            input = 0f;
        }

        if (input > 1f)
        {
            input = 1f;
        }
    }

    // A scheme or layout change while held must not leave the car steering; this also clears the
    // value the other layout's button of the same direction shares.
    protected override void OnDisable()
    {
        SharedInput = 0f;
        SharedPress = false;
        pressing = false;
    }
}
