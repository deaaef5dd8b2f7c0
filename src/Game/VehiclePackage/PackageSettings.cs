using Engine.Core;
using Game.Gameplay;

namespace Game.VehiclePackage;

/// <summary>The vehicle package's settings object: which mobile controls its cars follow. One per runtime, in its services.</summary>
public sealed class PackageSettings : IMobileControlSettings
{
    /// <summary>0 touch buttons, 1 tilt, 2 steering wheel (see <see cref="Gameplay.MobileControlMode"/>).</summary>
    public int MobileControlMode { get; set; } = Gameplay.MobileControlMode.TouchButtons;

    /// <summary>The runtime's settings object, registered on first use.</summary>
    public static IMobileControlSettings Of(Runtime runtime)
    {
        if (runtime.Services.Get<IMobileControlSettings>() is { } settings)
        {
            return settings;
        }

        var created = new PackageSettings();
        runtime.Services.Set<IMobileControlSettings>(created);
        return created;
    }
}
