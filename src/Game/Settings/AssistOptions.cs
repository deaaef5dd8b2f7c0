using Engine.Services;
using Engine.Storage;
using Game.Gameplay;

namespace Game.Settings;

/// <summary>
/// Every on/off aid the player can set on the settings' assists page, in the order the page lists them.
/// A new aid adds its entry here; the page draws whatever this list holds.
/// </summary>
public static class AssistOptions
{
    /// <summary>Holding the brake at a standstill engages reverse, holding the accelerator engages forward again.</summary>
    public static AssistOption AutomaticReverse { get; } = new(PreferenceKeys.AutomaticReverse, "assist_auto_reverse", "Automatic reverse", DefaultOn: true);

    /// <summary>Beeps and HUD bars when a barrier or parked car is near the front or back.</summary>
    public static AssistOption ParkingSensors { get; } = new(PreferenceKeys.ParkingSensors, "assist_parking_sensors", "Parking sensors", DefaultOn: true);

    /// <summary>The rear wheels' path at the current steering, drawn on the ground while reversing.</summary>
    public static AssistOption GuideLines { get; } = new(PreferenceKeys.GuideLines, "assist_guide_lines", "Guide lines", DefaultOn: true);

    /// <summary>The level's best run drives beside the player as a see-through car.</summary>
    public static AssistOption GhostCar { get; } = new(PreferenceKeys.GhostCar, "ghost_car", "Ghost car", DefaultOn: true);

    /// <summary>After a drag, the chase view swings back behind the car once it has driven 2 s without one.</summary>
    public static AssistOption CameraFollows { get; } = new(PreferenceKeys.Camera_Follows, "camera_follows", "Camera follows", DefaultOn: true);

    // Declared after the entries: statics start in the order they are written.
    public static IReadOnlyList<AssistOption> All { get; } =
    [
        AutomaticReverse,
        ParkingSensors,
        GuideLines,
        LevelStart.BayArrowSetting.Option,
        GhostCar,
        CameraFollows,
    ];

    /// <summary>
    /// Says in the log which aids hold a value no toggle writes (a hand-edited or damaged preference file):
    /// each reads as its default until the player sets it again. The value itself is left as it is.
    /// </summary>
    public static void ReportDamaged(PreferenceStore prefs, Log log)
    {
        foreach (var option in All)
        {
            if (option.IsDamaged(prefs))
            {
                log.Warning($"The setting \"{option.English}\" ({option.PreferenceKey}) holds a value it never stores; it reads as its default until it is set again.");
            }
        }
    }
}
