using Engine.Storage;

namespace Game.Settings;

/// <summary>
/// One on/off setting of the settings' assists page: the preference key it is stored under (1 on, 0 off),
/// the translation key and English text of its label, and its value while the player has never chosen.
/// </summary>
public sealed record AssistOption(string PreferenceKey, string TextKey, string English, bool DefaultOn)
{
    /// <summary>
    /// The stored choice, or the default when the player never chose. A stored value other than 0 or 1
    /// (a damaged file) reads as the default, so a bad value never turns an aid on or off by surprise.
    /// </summary>
    public bool IsOn(PreferenceStore prefs)
    {
        if (!prefs.HasKey(PreferenceKey))
        {
            return DefaultOn;
        }

        return prefs.GetInt(PreferenceKey, -1) switch
        {
            1 => true,
            0 => false,
            _ => DefaultOn,
        };
    }

    public void Set(PreferenceStore prefs, bool on) => prefs.SetInt(PreferenceKey, on ? 1 : 0);
}
