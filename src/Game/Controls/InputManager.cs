using Engine.Core;

namespace Game.Controls;

/// <summary>
/// The hub of the driver controls: the throttle, brake, gear and steering values the vehicle reads,
/// and the on-screen controls of the chosen scheme and hand layout.
/// </summary>
/// <remarks>Being filled in: the driving values and the pedal and gear entry points exist already.</remarks>
public sealed partial class InputManager : Component
{
    public static InputManager? Instance;

    /// <summary>-1, 0 or +1: full throttle backwards, none, forwards.</summary>
    public float ForwardInput;

    /// <summary>The brake is held.</summary>
    public bool isbarke;

    /// <summary>The reverse gear is selected.</summary>
    public bool isReverse;

    /// <summary>-1 (full left) to +1 (full right), written by the steering wheel every frame.</summary>
    public float Steerinput;

    public ControlType current_ControlType;

    public void GetSpeed() => ForwardInput = isReverse ? -1f : 1f;

    public void GetSpeedZero() => ForwardInput = 0f;

    public void BrakePress() => isbarke = true;

    public void BrakeRelease() => isbarke = false;
}
