namespace Game.Gameplay;

/// <summary>The vehicle package's settings object, found in the runtime's services: which mobile controls its vehicles follow.</summary>
public interface IMobileControlSettings
{
    /// <summary>0 touch buttons, 1 tilt, 2 steering wheel.</summary>
    int MobileControlMode { get; set; }
}
