using Game.Gameplay;

namespace Game.Settings;

/// <summary>
/// Every on/off aid the player can set on the settings' assists page, in the order the page lists them.
/// A new aid adds its entry here; the page draws whatever this list holds.
/// </summary>
public static class AssistOptions
{
    /// <summary>The level's best run drives beside the player as a see-through car.</summary>
    public static readonly AssistOption GhostCar = new(PreferenceKeys.GhostCar, "ghost_car", "Ghost car", DefaultOn: true);

    public static IReadOnlyList<AssistOption> All { get; } =
    [
        GhostCar,
    ];
}
