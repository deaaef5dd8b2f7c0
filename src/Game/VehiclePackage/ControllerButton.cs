using Engine.Core;
using Engine.UI.Events;

namespace Game.VehiclePackage;

/// <summary>
/// One of the package's on-screen driving buttons (accelerator, brake, left, right, boost). The car
/// reads <see cref="pressing"/>, and the smoothed <see cref="input"/> that follows it, every physics step.
/// </summary>
public sealed class ControllerButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Held down, by a pointer or by anything that presses it for one (the keyboard).</summary>
    public bool pressing;

    /// <summary>0 to 1: rises towards 1 while pressed and falls back when released.</summary>
    public float input;

    /// <summary>How fast <see cref="input"/> follows the button, per second.</summary>
    public float sensitivity = 5f;

    public void OnPointerDown(PointerEventData eventData) => pressing = true;

    public void OnPointerUp(PointerEventData eventData) => pressing = false;

    /// <summary>Moves <see cref="input"/> towards the pressed state; the car calls it once a physics step.</summary>
    public float Follow(float seconds)
    {
        var goal = pressing ? 1f : 0f;
        var step = sensitivity * seconds;
        input = input < goal ? MathF.Min(goal, input + step) : MathF.Max(goal, input - step);
        return input;
    }
}
