using Engine.Core;
using Engine.Input;
using Game.VehiclePackage;

namespace Game.Vehicle;

/// <summary>
/// Drives the vehicle package's cars from the keyboard by pressing and releasing its on-screen
/// driving buttons, so the package sees the same input as from touch.
/// </summary>
public sealed class KeyboardDriveButtons : Component
{
    public ControllerButton? raceButton;
    public ControllerButton? brakeButton;
    public ControllerButton? leftButton;
    public ControllerButton? rightButton;
    public ControllerButton? nitroButton;

    protected override void OnFrame()
    {
        Apply(raceButton, Key.W, Key.Up);
        Apply(brakeButton, Key.S, Key.Down);
        Apply(leftButton, Key.A, Key.Left);
        Apply(rightButton, Key.D, Key.Right);
        Apply(nitroButton, Key.F, Key.None);
    }

    // A key of the row going down presses the button; otherwise one going up releases it, even while
    // the row's other key is still held.
    private void Apply(ControllerButton? button, Key first, Key second)
    {
        if (button is null)
        {
            return;
        }

        if (Input.GetKeyDown(first) || (second != Key.None && Input.GetKeyDown(second)))
        {
            button.pressing = true;
        }
        else if (Input.GetKeyUp(first) || (second != Key.None && Input.GetKeyUp(second)))
        {
            button.pressing = false;
        }
    }
}
