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

    // Declared after the entries: statics start in the order they are written.
    public static IReadOnlyList<AssistOption> All { get; } =
    [
        AutomaticReverse,
        LevelStart.BayArrowSetting.Option,
    ];
}
