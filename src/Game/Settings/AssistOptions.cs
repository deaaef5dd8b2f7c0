using Game.Gameplay;

namespace Game.Settings;

/// <summary>
/// Every on/off aid the player can set on the settings' assists page, in the order the page lists them.
/// A new aid adds its entry here; the page draws whatever this list holds.
/// </summary>
public static class AssistOptions
{
    // Declared before the list: static properties are set in the order they are written.

    /// <summary>After a drag, the chase view swings back behind the car once it has driven 2 s without one.</summary>
    public static AssistOption CameraFollows { get; } = new(PreferenceKeys.Camera_Follows, "camera_follows", "Camera follows", DefaultOn: true);

    public static IReadOnlyList<AssistOption> All { get; } =
    [
        CameraFollows,
    ];
}
