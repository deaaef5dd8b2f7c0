using Game.Controls;
using Game.Gameplay;

namespace Game.VehiclePackage;

/// <summary>The vehicle package's settings object: which mobile controls its cars follow. One per runtime, in its services.</summary>
public sealed class PackageSettings : IMobileControlSettings
{
    /// <summary>0 touch buttons, 1 tilt, 2 steering wheel (see <see cref="Gameplay.MobileControlMode"/>).</summary>
    public int MobileControlMode { get; set; } = Gameplay.MobileControlMode.TouchButtons;

    /// <summary>The package's mode for one of the game's control schemes.</summary>
    public static int ModeFor(ControlType scheme) => scheme switch
    {
        ControlType.Button => Gameplay.MobileControlMode.TouchButtons,
        ControlType.Accel => Gameplay.MobileControlMode.Tilt,
        _ => Gameplay.MobileControlMode.SteeringWheel,
    };
}
