using Engine.Core;
using Engine.UI;

namespace Game.Localization;

/// <summary>
/// Fills the text on its object from the translation table under <see cref="key"/>, when created, on
/// every language change while enabled, and when enabled after missing a change. An empty translation
/// leaves the text as it was.
/// </summary>
public sealed class LocalizedText : Component
{
    public string key = "";

    public Text? m_text;

    /// <summary>The language the text last read the table in; a text enabled under another one reads it again.</summary>
    public int lastSavedLanguage;

    private LocalizationManager.OnLanguageChange? _handler;

    /// <summary>Puts a localized text on <paramref name="text"/>'s object under <paramref name="key"/>.</summary>
    public static LocalizedText Attach(Text text, string key) => text.SceneObject.AddComponent(new LocalizedText { key = key });

    public void OnLanguageChange()
    {
        if (LocalizationManager.instance.Alive() is not { } manager || m_text.Alive() is not { } text)
        {
            return;
        }

        // Remembering the language read (not only the one at creation) matters when a hidden text misses
        // a change away and back: it would otherwise go on showing the language in between.
        lastSavedLanguage = manager.currentLanguage;
        var s = manager.GetLocalizedData(key);
        if (s.Length != 0)
        {
            text.Content = s;
        }
    }

    protected override void OnCreate()
    {
        m_text = GetComponent<Text>();
        OnLanguageChange();
    }

    protected override void OnEnable()
    {
        _handler ??= OnLanguageChange;
        LocalizationManager.onLanguageChange += _handler;
        if (LocalizationManager.instance.Alive() is { } manager && lastSavedLanguage != manager.currentLanguage)
        {
            OnLanguageChange();
        }
    }

    protected override void OnDisable()
    {
        if (_handler is not null)
        {
            LocalizationManager.onLanguageChange -= _handler;
        }
    }
}
