using Engine.Core;
using Game.Controls.Bindings;
using Game.VehiclePackage;

namespace Game.Vehicle;

/// <summary>
/// Drives the vehicle package's cars from the player's keys and buttons by pressing and releasing its
/// on-screen steering and boost buttons, so the package sees the same input as from touch.
/// </summary>
/// <remarks>
/// The pedals are not pressed here: the package's cars also read the driving hub, which the keyboard
/// driving feeds, automatic reverse included (a brake button held here would hold the car still while the
/// hub backs it up).
/// </remarks>
public sealed class KeyboardDriveButtons : Component
{
    public ControllerButton? leftButton;
    public ControllerButton? rightButton;
    public ControllerButton? nitroButton;

    private ControlBindings? _bindings;

    protected override void OnFrame()
    {
        var bindings = _bindings ??= Runtime.Services.Get<ControlBindings>() ?? ControlBindings.Defaults();
        Apply(bindings, leftButton, ControlAction.SteerLeft);
        Apply(bindings, rightButton, ControlAction.SteerRight);
        Apply(bindings, nitroButton, ControlAction.Boost);
    }

    // A key of the action going down presses the button; otherwise one going up releases it, even while
    // the action's other key is still held.
    private void Apply(ControlBindings bindings, ControllerButton? button, ControlAction action)
    {
        if (button is null)
        {
            return;
        }

        if (bindings.Pressed(Input, action))
        {
            button.pressing = true;
        }
        else if (bindings.Released(Input, action))
        {
            button.pressing = false;
        }
    }
}
