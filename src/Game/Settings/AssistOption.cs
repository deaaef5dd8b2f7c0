using Engine.Storage;

namespace Game.Settings;

/// <summary>
/// One on/off setting of the settings' assists page: the preference key it is stored under (1 on, 0 off),
/// the translation key and English text of its label, and its value while the player has never chosen.
/// </summary>
public sealed record AssistOption(string PreferenceKey, string TextKey, string English, bool DefaultOn)
{
    /// <summary>
    /// The stored choice, or the default when the player never chose. A stored value other than the integers
    /// 0 and 1 (a damaged or hand-edited file) reads as the default, so a bad value never turns an aid on or
    /// off by surprise.
    /// </summary>
    public bool IsOn(PreferenceStore prefs) =>
        Stored(prefs) switch
        {
            1 => true,
            0 => false,
            _ => DefaultOn,
        };

    /// <summary>True when a value is stored that no toggle writes: anything but the integers 0 and 1.</summary>
    public bool IsDamaged(PreferenceStore prefs) => prefs.HasKey(PreferenceKey) && Stored(prefs) is not (0 or 1);

    // The stored integer; -1 when there is none or it is a float, which no toggle writes.
    private int Stored(PreferenceStore prefs) =>
        prefs.TryGet(PreferenceKey, out var value) && !value.IsFloat ? value.Int : -1;

    public void Set(PreferenceStore prefs, bool on) => prefs.SetInt(PreferenceKey, on ? 1 : 0);
}
