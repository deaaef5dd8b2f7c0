using Engine.Core;
using Engine.UI;
using Game.Gameplay;

namespace Game.Localization;

/// <summary>
/// The scene's translation table and current language. Created before any <see cref="LocalizedText"/> of
/// its scene, it loads the table; the language drop-down calls <see cref="ChangeLanguage"/>, and every
/// enabled text follows through <see cref="onLanguageChange"/>. The choice is kept in the preference
/// store under <see cref="PreferenceKeys.Language"/>, so every scene starts in the language the player
/// picked last (English when nothing was picked).
/// </summary>
public sealed class LocalizationManager : Component
{
    public delegate void OnLanguageChange();

    public const int LanguageCount = 5;

    /// <summary>The language drop-downs' options, each language in its own words, in the order of <see cref="Languages"/>.</summary>
    public static readonly string[] LanguageNames = ["English", "Français", "Español", "Italiano", "Deutsch"];

    /// <summary>Raised after every language change, whatever was chosen.</summary>
    public static event OnLanguageChange? onLanguageChange;

    /// <summary>The manager created most recently.</summary>
    public static LocalizationManager? instance;

    /// <summary>The language last chosen in the drop-down.</summary>
    public Languages language;

    /// <summary>The language chooser; its options are the languages in table order.</summary>
    public Dropdown? dropdown;

    public Dictionary<string, string[]> localData = new(StringComparer.Ordinal);

    /// <summary>The table; loaded from the resource when the scene does not hand one over.</summary>
    public LocalizationData? localizationData;

    public int currentLanguage;

    /// <summary>Forgets the manager and every subscriber, for a fresh runtime (see <see cref="SharedState"/>).</summary>
    internal static void ResetShared()
    {
        instance = null;
        onLanguageChange = null;
    }

    /// <summary>The text of <paramref name="key"/> in the current language; "" for a key or language the table lacks.</summary>
    public string GetLocalizedData(string key)
    {
        // The table should hold every key a text uses; a gap keeps the authored text rather than failing.
        if (!localData.TryGetValue(key, out var values) || (uint)currentLanguage >= (uint)values.Length)
        {
            return "";
        }

        return values[currentLanguage] ?? "";
    }

    /// <summary>Applies the drop-down's selected index; bound to its value-changed event.</summary>
    public void ChangeLanguage()
    {
        var v = dropdown.Alive()?.Value ?? -1;
        if (v is >= 0 and < LanguageCount)
        {
            language = (Languages)v;
            currentLanguage = v;
            Runtime.Prefs.SetInt(PreferenceKeys.Language, v);
        }
        else
        {
            language = Languages.English;
        }

        onLanguageChange?.Invoke();
    }

    protected override void OnCreate()
    {
        instance = this;
        localizationData ??= LocalizationData.Load(LocalizationData.ResourceName, Runtime.Log);
        foreach (var item in localizationData.localizationItems)
        {
            if (!localData.TryAdd(item.key, item.values))
            {
                Runtime.Log.Error($"The translation table holds the key \"{item.key}\" twice; the first row is used.");
            }
        }

        currentLanguage = StoredLanguage(Runtime.Prefs.GetInt(PreferenceKeys.Language));
        language = (Languages)currentLanguage;
    }

    /// <summary>The drop-down is wired after the manager is made; it opens on the language in effect.</summary>
    protected override void OnStart() => dropdown.Alive()?.SetValueWithoutNotify(currentLanguage);

    /// <summary>A stored language index, or English for anything that is not one (absent keys read 0).</summary>
    public static int StoredLanguage(int stored) => stored is >= 0 and < LanguageCount ? stored : (int)Languages.English;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
