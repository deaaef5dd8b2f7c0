using Engine.Core;
using Engine.UI;

namespace Game.Localization;

/// <summary>
/// Fills the text on its object from the translation table under <see cref="key"/>, when created and on
/// every language change while enabled. An empty translation leaves the text as it was.
/// </summary>
public sealed class LocalizedText : Component
{
    public string key = "";

    public Text? m_text;

    /// <summary>The language in effect when the text was created.</summary>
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
        lastSavedLanguage = LocalizationManager.instance.Alive()?.currentLanguage ?? 0;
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
