using Engine.Core;
using Game.Controls;
using Game.Gameplay;

namespace Game.VehiclePackage;

/// <summary>The vehicle package's settings object: which mobile controls its cars follow. One per runtime, in its services.</summary>
public sealed class PackageSettings : IMobileControlSettings
{
    /// <summary>0 touch buttons, 1 tilt, 2 steering wheel (see <see cref="Gameplay.MobileControlMode"/>).</summary>
    public int MobileControlMode { get; set; } = Gameplay.MobileControlMode.TouchButtons;

    /// <summary>
    /// The runtime's settings object; registered on first use with the mode that matches the saved
    /// control scheme, for runtimes where no driving hub has set it (headless drives of a level).
    /// </summary>
    public static IMobileControlSettings Of(Runtime runtime)
    {
        if (runtime.Services.Get<IMobileControlSettings>() is { } settings)
        {
            return settings;
        }

        var created = new PackageSettings { MobileControlMode = ModeFor((ControlType)runtime.Prefs.GetInt(PreferenceKeys.Control_Change)) };
        runtime.Services.Set<IMobileControlSettings>(created);
        return created;
    }

    /// <summary>The package's mode for one of the game's control schemes.</summary>
    public static int ModeFor(ControlType scheme) => scheme switch
    {
        ControlType.Button => Gameplay.MobileControlMode.TouchButtons,
        ControlType.Accel => Gameplay.MobileControlMode.Tilt,
        _ => Gameplay.MobileControlMode.SteeringWheel,
    };
}
