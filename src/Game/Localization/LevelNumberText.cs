using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Localization;

/// <summary>
/// The HUD's "Level: N": the word comes from the translation table (key <see cref="Key"/>) and follows
/// every language change, as a <see cref="LocalizedText"/> does; the number stays as it is.
/// </summary>
public sealed class LevelNumberText : Component
{
    public const string Key = "gp_level";
    public const string EnglishWord = "Level";

    public int level;

    private Text? _text;
    private LocalizationManager.OnLanguageChange? _handler;

    /// <summary>Shows <paramref name="number"/> on <paramref name="text"/>, putting the component on its object the first time.</summary>
    public static void Show(Text text, int number)
    {
        var label = text.SceneObject.GetComponent<LevelNumberText>() ?? text.SceneObject.AddComponent<LevelNumberText>();
        label._text = text;
        label.level = number;
        label.Refresh();
    }

    public void Refresh()
    {
        if ((_text ??= GetComponent<Text>()).Alive() is not { } text)
        {
            return;
        }

        var word = LocalizationManager.instance.Alive()?.GetLocalizedData(Key) is { Length: > 0 } translated ? translated : EnglishWord;
        text.Content = word + ": " + level.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        _handler ??= Refresh;
        LocalizationManager.onLanguageChange += _handler;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_handler is not null)
        {
            LocalizationManager.onLanguageChange -= _handler;
        }
    }
}
