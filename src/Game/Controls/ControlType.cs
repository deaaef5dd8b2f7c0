namespace Game.Controls;

/// <summary>The driver's control scheme; the numbers are the stored values of "Control_Change".</summary>
public enum ControlType
{
    Steering = 0,
    Button = 1,
    Accel = 2,
}
