namespace Game.Gameplay;

/// <summary>The vehicle package's mobile control modes, as <see cref="IMobileControlSettings.MobileControlMode"/> numbers them.</summary>
public static class MobileControlMode
{
    public const int TouchButtons = 0;
    public const int Tilt = 1;
    public const int SteeringWheel = 2;
}
