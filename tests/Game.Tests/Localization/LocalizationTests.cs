/*
 * Checks switching languages at run time, storing the choice and loading the translation table.
 * The constructor builds a runtime with a dropdown and a manager holding a small table; tests add
 * texts with Text and switch with Choose, which goes through the dropdown as a player would. The
 * manager is reached through a static instance, so SharedState.Reset has to run before a further
 * manager can take over that role. The loading tests write their own JSON files to a temporary
 * folder.
 */
using Engine.Core;
using Engine.UI;
using Game.Gameplay;
using Game.Localization;

namespace Game.Tests.Localization;

public sealed class LocalizationTests : IDisposable
{
    private readonly Runtime _runtime = new(options: new RuntimeOptions { Headless = true, EchoLogToConsole = false });
    private readonly Dropdown _dropdown;
    private readonly LocalizationManager _manager;

    public LocalizationTests()
    {
        SharedState.Reset();
        _dropdown = _runtime.CreateObject("dropdown").AddComponent<Dropdown>();
        _dropdown.Options.AddRange(["English", "Français", "Español", "Italiano", "Deutsch"]);
        _manager = _runtime.CreateObject("LocalizationManager").AddComponent(new LocalizationManager
        {
            dropdown = _dropdown,
            localizationData = new LocalizationData
            {
                localizationItems =
                [
                    Row("play", "PLAY", "JOUER", "JUGAR", "GIOCA", "SPIELEN"),
                    Row("music", "Music", "Musique", "", "Musica", "Musik"),
                    Row("play", "twice", "twice", "twice", "twice", "twice"),
                ],
            },
        });
    }

    public void Dispose()
    {
        // The runtime goes first and the shared state is cleared after it, so the next test does
        // not inherit this one's manager.
        _runtime.Dispose();
        SharedState.Reset();
    }

    [Fact]
    public void Choosing_a_language_refreshes_every_enabled_text_and_an_empty_translation_keeps_the_text()
    {
        var play = Text("play", "Play");
        var music = Text("music", "Music");
        Assert.Equal("PLAY", play.Content);

        Choose(1);
        Assert.Equal(("JOUER", "Musique"), (play.Content, music.Content));

        Choose(2);
        Assert.Equal(2, _manager.currentLanguage);
        Assert.Equal(Languages.Spanish, _manager.language);
        // The empty Spanish entry leaves what was on screen, here the French "Musique", and does
        // not go back to the authored "Music".
        Assert.Equal(("JUGAR", "Musique"), (play.Content, music.Content));
    }

    [Fact]
    public void A_text_switched_off_during_a_change_catches_up_when_switched_on()
    {
        var play = Text("play", "Play");
        play.SceneObject.SetActive(false);

        Choose(4);
        // A disabled text misses the change and keeps its old content until it is enabled again.
        Assert.Equal("PLAY", play.Content);

        play.SceneObject.SetActive(true);
        Assert.Equal("SPIELEN", play.Content);

        Choose(3);
        // A text created after the change starts in the current language without waiting for
        // another one.
        var late = Text("play", "Play");
        Assert.Equal("GIOCA", late.Content);
    }

    /// <summary>Each sequence: languages chosen while the text is shown, then while it is hidden; on showing it again it reads the last one.</summary>
    [Theory]
    [InlineData(new[] { 1 }, new[] { 0 }, "PLAY")]
    [InlineData(new int[0], new[] { 1, 0 }, "PLAY")]
    [InlineData(new[] { 4, 2 }, new[] { 3, 2 }, "JUGAR")]
    [InlineData(new[] { 1 }, new[] { 2, 1 }, "JOUER")]
    [InlineData(new[] { 1 }, new[] { 3 }, "GIOCA")]
    public void A_text_shown_again_reads_the_current_language_whatever_changes_it_missed(int[] whileShown, int[] whileHidden, string expected)
    {
        var play = Text("play", "Play");
        foreach (var language in whileShown)
        {
            Choose(language);
        }

        play.SceneObject.SetActive(false);
        foreach (var language in whileHidden)
        {
            Choose(language);
        }

        play.SceneObject.SetActive(true);
        Assert.Equal(expected, play.Content);
    }

    [Fact]
    public void The_chosen_language_is_stored_and_a_new_manager_starts_in_it()
    {
        // Starting up only reads the preference; the key is first written when a language is
        // chosen.
        Assert.False(_runtime.Prefs.HasKey(PreferenceKeys.Language));
        Assert.Equal(0, _manager.currentLanguage);

        Choose(4);
        Assert.Equal(4, _runtime.Prefs.GetInt(PreferenceKeys.Language));

        // Drops the static state but not the runtime's preferences, so the new manager can know
        // the language only from the store.
        SharedState.Reset();
        var next = NewManager();
        Assert.Equal((4, Languages.German), (next.currentLanguage, next.language));
        Assert.Equal("SPIELEN", Text("play", "Play").Content);
    }

    /// <summary>
    /// Valid values are 0 to 4. The cases are one below, one above and one far above that range.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(99)]
    public void A_stored_language_that_is_not_one_starts_in_English(int stored)
    {
        _runtime.Prefs.SetInt(PreferenceKeys.Language, stored);
        SharedState.Reset();

        Assert.Equal(0, NewManager().currentLanguage);
        Assert.Equal("PLAY", Text("play", "Play").Content);
    }

    [Fact]
    public void An_index_outside_the_languages_keeps_the_current_one_but_still_tells_the_texts()
    {
        Choose(1);
        var told = 0;
        // Subscribed after the first choice, so only the notification from the second is counted.
        LocalizationManager.onLanguageChange += () => told++;
        // Adds a sixth entry, so that index 5 exists in the dropdown but has no language behind
        // it.
        _dropdown.Options.Add("Klingon");

        Choose(5);

        // The two fields part here: language falls back to English while currentLanguage, the
        // index, stays at French.
        Assert.Equal(Languages.English, _manager.language);
        Assert.Equal(1, _manager.currentLanguage);
        Assert.Equal(1, told);
    }

    [Fact]
    public void A_key_given_twice_keeps_its_first_row_and_is_reported()
    {
        var errors = new List<string>();
        // Collects every log line from now on, so it has to be attached before the second manager
        // meets its duplicate row.
        _runtime.Log.LineWritten += (_, line) => errors.Add(line);
        SharedState.Reset();
        var second = _runtime.CreateObject("Second").AddComponent(new LocalizationManager
        {
            localizationData = new LocalizationData { localizationItems = [Row("a", "1", "2", "3", "4", "5"), Row("a", "x", "x", "x", "x", "x")] },
        });

        Assert.Equal("1", second.GetLocalizedData("a"));
        Assert.Contains(errors, e => e.Contains("\"a\" twice", StringComparison.Ordinal));
        // After the reset the newly added manager is the shared instance, in place of the one from
        // the constructor.
        Assert.Same(second, LocalizationManager.instance);
    }

    [Fact]
    public void A_missing_or_malformed_table_is_reported_and_leaves_every_text_as_authored()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "LocalizationData.json"), """{"localizationItems": [{"key": "play", "values": 3}]}""");
        var errors = new List<string>();
        _runtime.Log.LineWritten += (_, line) => errors.Add(line);

        // Load takes the name without its extension. A row with a number for its values and a file
        // that does not exist both give an empty table and one log line each, not an exception.
        Assert.Empty(LocalizationData.Load("LocalizationData", _runtime.Log, folder.Path).localizationItems);
        Assert.Empty(LocalizationData.Load("Nowhere", _runtime.Log, folder.Path).localizationItems);
        Assert.Equal(2, errors.Count);
        Assert.Contains("LocalizationData.json is malformed", errors[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// One bad entry rejects the whole table: in the second case row 0 is well formed, yet no rows
    /// are left. The message names the field with its index, so the author can find the entry.
    /// </summary>
    [Theory]
    [InlineData("""{"localizationItems": null}""", "localizationItems: missing")]
    [InlineData("""{"localizationItems": [{"key": "play", "values": ["PLAY"]}, null]}""", "localizationItems[1]: expected an object, found null")]
    [InlineData("""{"localizationItems": [{"key": null, "values": ["PLAY"]}]}""", "localizationItems[0].key: expected a non-empty text")]
    [InlineData("""{"localizationItems": [{"key": "play", "values": null}]}""", "localizationItems[0].values: missing")]
    [InlineData("""{"localizationItems": [{"key": "play", "values": ["PLAY", null]}]}""", "localizationItems[0].values[1]: expected a text, found null")]
    public void A_table_with_a_null_row_key_or_text_is_reported_with_file_and_field_and_starting_still_works(string json, string field)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "LocalizationData.json"), json);

        var table = LocalizationData.Load("LocalizationData", _runtime.Log, folder.Path);
        var o = _runtime.CreateObject("Languages");
        // Starting a manager on the emptied table must not throw.
        o.AddComponent(new LocalizationManager { localizationData = table });

        Assert.Empty(table.localizationItems);
        Assert.True(_runtime.Log.Contains($"LocalizationData.json is malformed ({field})"), string.Join("\n", _runtime.Log.Lines));
    }

    /// <summary>
    /// Has no dropdown, so its language can come only from the stored preference. Both callers
    /// reset the shared state first, so that this manager becomes the instance the texts use.
    /// </summary>
    private LocalizationManager NewManager() => _runtime.CreateObject("Next").AddComponent(new LocalizationManager
    {
        localizationData = new LocalizationData { localizationItems = [Row("play", "PLAY", "JOUER", "JUGAR", "GIOCA", "SPIELEN")] },
    });

    /// <summary>
    /// The Text component is added before LocalizedText, which writes to it. On return the content
    /// is already translated: "Play" has become "PLAY" in English.
    /// </summary>
    private Text Text(string key, string authored)
    {
        var o = _runtime.CreateObject("Text " + key);
        var text = o.AddComponent(new Text { Content = authored });
        o.AddComponent(new LocalizedText { key = key });
        return text;
    }

    /// <summary>
    /// Setting the value alone does not notify the texts; ChangeLanguage reads the dropdown, so the
    /// value must be set first.
    /// </summary>
    private void Choose(int index)
    {
        _dropdown.Value = index;
        _manager.ChangeLanguage();
    }

    /// <summary>
    /// The texts go in the order of the dropdown: English, French, Spanish, Italian, German, at
    /// indices 0 to 4.
    /// </summary>
    private static LocalizationItem Row(string key, params string[] values) => new() { key = key, values = values };
}
