using Engine.Core;
using Engine.UI;

namespace Game.Localization;

/// <summary>
/// The scene's translation table and current language. Created before any <see cref="LocalizedText"/> of
/// its scene, it loads the table; the language drop-down calls <see cref="ChangeLanguage"/>, and every
/// enabled text follows through <see cref="onLanguageChange"/>. Each scene starts in English.
/// </summary>
public sealed class LocalizationManager : Component
{
    public delegate void OnLanguageChange();

    public const int LanguageCount = 5;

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

    /// <summary>Forgets the manager and every subscriber, for a fresh start (tests).</summary>
    public static void ResetStatics()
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

        currentLanguage = (int)Languages.English;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
