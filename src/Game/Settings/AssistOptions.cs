namespace Game.Settings;

/// <summary>
/// Every on/off aid the player can set on the settings' assists page, in the order the page lists them.
/// A new aid adds its entry here; the page draws whatever this list holds.
/// </summary>
public static class AssistOptions
{
    public static IReadOnlyList<AssistOption> All { get; } =
    [
        LevelStart.BayArrowSetting.Option,
    ];
}
