/*
 * Checks the shipped translation table twice: first as data, then through the scenes that show it.
 * The two table tests load the resource directly and compare its rows, while the other two switch
 * the language or load a scene on a MenuRun and read what comes out. The scene test walks the text
 * components and expects each one to carry a LocalizedText whose key is in the manager's data,
 * apart from those excluded by name, by content or by sitting on a level button. A new text that
 * reads the same in all languages therefore has to be added to the exclusion list, or the scene
 * test fails.
 */
using Engine.UI;
using Game.Localization;
using Game.Tests.Menus;

namespace Game.Tests.Localization;

public sealed class ShippedTranslationTests : IDisposable
{
    // Texts that show numbers, names or the game's title: the same in every language.
    private static readonly string[] Untranslated =
        ["coinsText", "vehicleName", "priceText", "PackAmount", "Title", "Logo", "Plus", "Caption", "Level_No", "hitText", "GameOver_Text",
         "coinsTextComplete", "coinsTextFail", "Letter", "starsText", "Keys", "Binding", "ControlsStatus"];

    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so preferences,
    /// the loaded scene and the chosen language do not leak from one to the next.
    /// </summary>
    private readonly MenuRun _run = new();

    /// <summary>Numbers, sizes and percentages ("60", "1600 x 900", "120%") read the same in every language.</summary>
    private static bool IsFigure(string content) =>
        content.Any(char.IsAsciiDigit) && content.All(c => char.IsAsciiDigit(c) || c is ' ' or 'x' or '%');

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_table_has_a_real_text_in_all_five_languages_for_every_key()
    {
        var table = LocalizationData.Load(LocalizationData.ResourceName, _run.Runtime.Log);

        // Assert.All passes on an empty list, so this lower bound keeps the checks below from
        // succeeding on a table that came back empty or cut short.
        Assert.True(table.localizationItems.Length > 60);
        // Equal counts before and after Distinct mean that no key occurs twice; the comparison is
        // ordinal, so keys that differ only in case count as two.
        Assert.Equal(table.localizationItems.Length, table.localizationItems.Select(i => i.key).Distinct(StringComparer.Ordinal).Count());
        Assert.All(table.localizationItems, item =>
        {
            Assert.Equal(5, item.values.Length);
            Assert.All(item.values, v => Assert.False(string.IsNullOrWhiteSpace(v), item.key));
        });
    }

    [Fact]
    public void Every_translation_of_a_line_with_numbers_has_the_same_placeholders_as_the_english_one()
    {
        var table = LocalizationData.Load(LocalizationData.ResourceName, _run.Runtime.Log);
        // Sorting lets a translation change the word order: "{1} of {0}" and "{0}: {1}" both give
        // "{0},{1}". Repeats are kept, so using {0} twice where the English line has it once is a
        // mismatch.
        static string Holes(string text) => string.Join(",", System.Text.RegularExpressions.Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Order(StringComparer.Ordinal));

        Assert.All(table.localizationItems, item => Assert.All(item.values, v => Assert.True(Holes(v) == Holes(item.values[0]), $"{item.key}: \"{v}\"")));
    }

    [Fact]
    public void The_win_panels_lines_follow_the_language_with_their_numbers()
    {
        _run.Open();
        var manager = LocalizationManager.instance!;
        // The values are picked to show rounding up to a tenth: 31.04 reads 31.1 and 12.02 reads
        // 12.1, where rounding to the nearest would give 31.0 and 12.0.
        var run = new Game.Gameplay.RunRating(31.04f, 29f, 12.02f, 0.1f);

        // Set after the menu has opened, so the texts below must look the language up when they
        // are built.
        manager.currentLanguage = (int)Languages.French;

        Assert.Equal("31.1 s : au-delà du temps cible de 29 s", Game.Gameplay.RunTexts.Reason(1, run));
        Assert.Equal("De travers de 12.1° (jusqu'à 8° admis)", Game.Gameplay.RunTexts.Reason(2, run));
        Assert.Equal("Temps : 31.1 s", Game.Gameplay.RunTexts.Time(run));
    }

    [Theory]
    [InlineData("Menu")]
    [InlineData("Menu 1")]
    [InlineData("GamePlay")]
    public void Every_text_of_the_scene_follows_the_language_through_a_key_the_table_has(string scene)
    {
        // The content service and the level number have to be in place before LoadNow, because the
        // same steps also serve the GamePlay row.
        _run.Runtime.Services.Set(Gameplay.TestContent.Create());
        _run.Runtime.Prefs.SetInt("Level_No", 1);
        _run.Runtime.Scenes.LoadNow(scene);
        _run.Frame();
        var manager = LocalizationManager.instance!;
        var texts = new List<Text>();
        // Inactive objects are included so that the texts of closed panels are checked as well.
        _run.Runtime.FindComponents(texts, includeInactive: true);

        var checkedTexts = 0;
        foreach (var text in texts)
        {
            var name = text.SceneObject.Name;
            // Only the direct parent is tested for a LevelButton; a text nested deeper under one
            // still needs a key.
            if (Untranslated.Contains(name) || text.Content.Length == 0 || IsFigure(text.Content) || text.SceneObject.Parent?.GetComponent<Game.Menus.LevelButton>() is not null)
            {
                continue;
            }

            var localized = text.SceneObject.GetComponent<LocalizedText>();
            Assert.True(localized is not null, $"{text.SceneObject.Path} has no localized text");
            Assert.True(manager.localData.ContainsKey(localized.key), $"{text.SceneObject.Path}: no row \"{localized.key}\"");
            checkedTexts++;
        }

        // Guards against a loop that skipped nearly everything: Menu must yield at least 41
        // checked texts, the other two scenes at least 9.
        Assert.True(checkedTexts > (scene == "Menu" ? 40 : 8), $"{checkedTexts} texts");
    }
}
