using Game.Gameplay;

namespace Game.Settings;

/// <summary>
/// Every on/off aid the player can set on the settings' assists page, in the order the page lists them.
/// A new aid adds its entry here; the page draws whatever this list holds.
/// </summary>
public static class AssistOptions
{
    /// <summary>Beeps and HUD bars when a barrier or parked car is near the front or back.</summary>
    public static readonly AssistOption ParkingSensors = new(PreferenceKeys.ParkingSensors, "assist_parking_sensors", "Parking sensors", DefaultOn: true);

    /// <summary>The rear wheels' path at the current steering, drawn on the ground while reversing.</summary>
    public static readonly AssistOption GuideLines = new(PreferenceKeys.GuideLines, "assist_guide_lines", "Guide lines", DefaultOn: true);

    public static IReadOnlyList<AssistOption> All { get; } =
    [
        ParkingSensors,
        GuideLines,
    ];
}
