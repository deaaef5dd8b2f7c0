namespace Game.Controls.Bindings;

/// <summary>Everything the player can bind to a key and a gamepad button, in the order the controls page lists them.</summary>
public enum ControlAction
{
    Accelerate,
    Brake,
    SteerLeft,
    SteerRight,
    Gear,
    Pause,
    Boost,
    LookBack,
    CameraRecentre,
    CameraView,
}
