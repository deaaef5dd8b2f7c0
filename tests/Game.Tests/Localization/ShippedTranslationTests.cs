using Engine.UI;
using Game.Localization;
using Game.Tests.Menus;

namespace Game.Tests.Localization;

public sealed class ShippedTranslationTests : IDisposable
{
    // Texts that show numbers, names or the game's title: the same in every language.
    private static readonly string[] Untranslated =
        ["coinsText", "vehicleName", "priceText", "PackAmount", "Title", "Logo", "Plus", "Caption", "Level_No", "hitText", "GameOver_Text",
         "coinsTextComplete", "coinsTextFail", "Letter"];

    private readonly MenuRun _run = new();

    /// <summary>Numbers, sizes and percentages ("60", "1600 x 900", "120%") read the same in every language.</summary>
    private static bool IsFigure(string content) =>
        content.Any(char.IsAsciiDigit) && content.All(c => char.IsAsciiDigit(c) || c is ' ' or 'x' or '%');

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_table_has_a_real_text_in_all_five_languages_for_every_key()
    {
        var table = LocalizationData.Load(LocalizationData.ResourceName, _run.Runtime.Log);

        Assert.True(table.localizationItems.Length > 60);
        Assert.Equal(table.localizationItems.Length, table.localizationItems.Select(i => i.key).Distinct(StringComparer.Ordinal).Count());
        Assert.All(table.localizationItems, item =>
        {
            Assert.Equal(5, item.values.Length);
            Assert.All(item.values, v => Assert.False(string.IsNullOrWhiteSpace(v), item.key));
        });
    }

    [Theory]
    [InlineData("Menu")]
    [InlineData("Menu 1")]
    [InlineData("GamePlay")]
    public void Every_text_of_the_scene_follows_the_language_through_a_key_the_table_has(string scene)
    {
        _run.Runtime.Services.Set(Gameplay.TestContent.Create());
        _run.Runtime.Prefs.SetInt("Level_No", 1);
        _run.Runtime.Scenes.LoadNow(scene);
        _run.Frame();
        var manager = LocalizationManager.instance!;
        var texts = new List<Text>();
        _run.Runtime.FindComponents(texts, includeInactive: true);

        var checkedTexts = 0;
        foreach (var text in texts)
        {
            var name = text.SceneObject.Name;
            if (Untranslated.Contains(name) || text.Content.Length == 0 || IsFigure(text.Content) || text.SceneObject.Parent?.GetComponent<Game.Menus.LevelButton>() is not null)
            {
                continue;
            }

            var localized = text.SceneObject.GetComponent<LocalizedText>();
            Assert.True(localized is not null, $"{text.SceneObject.Path} has no localized text");
            Assert.True(manager.localData.ContainsKey(localized.key), $"{text.SceneObject.Path}: no row \"{localized.key}\"");
            checkedTexts++;
        }

        Assert.True(checkedTexts > (scene == "Menu" ? 40 : 8), $"{checkedTexts} texts");
    }
}
