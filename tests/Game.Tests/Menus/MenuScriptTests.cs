/*
 * Plays whole menu flows as JSON scripts against the headless game and asserts that the report is
 * clean. MenuRun.Play parses the script, prepares the runner, loads the menu scene and runs at
 * most 3000 frames. Steps run in order: press, key and frames drive the game, until waits for a
 * state, and expect compares scene, panels, texts, preferences and events. A script's prefs block
 * seeds the store, and checks a script does not express are made on the MenuRun afterwards.
 */
using System.Text.Json;
using Game.Gameplay;
using Game.Localization;

namespace Game.Tests.Menus;

/// <summary>Whole menu flows played by automation scripts, as a tester would.</summary>
public sealed class MenuScriptTests : IDisposable
{
    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_first_start_with_an_empty_store_writes_the_defaults_and_shows_000_coins()
    {
        // The script seeds nothing, so the non-zero values it expects, such as 3 for Graphics,
        // must have been put there by the game itself. Zero coins are shown padded, as 000.
        var report = _run.Play("""
            {"steps": [
               {"frames": 1},
               {"expect": {"scene": "Menu", "active": ["Main_Menu"], "inactive": ["Vehicle_Selection", "Loading"], "text": {"coinsText": "000"},
                           "prefs": {"LevelsUnlocked": 1, "Control_Setting": 0, "Control_Change": 0, "Graphics": 3, "Music": 1, "Sound": 1, "Shadow": 1,
                                     "Color0": 1, "Color1": 1, "Color2": 1}}}
             ]}
            """);

        // The failures become the assert message, so a broken run names the expectations that did
        // not hold.
        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void Buying_a_vehicle_with_enough_coins_and_failing_without()
    {
        // The first purchase costs 400, so 1000 coins become 600, and the event must report that
        // remaining amount. The next vehicle costs more than 600: the press has to show
        // notEnoughCashPanel and leave the coins alone.
        var report = _run.Play("""
            {"prefs": {"Coins": 1000},
             "steps": [
               {"press": "Start"},
               {"press": "nextButton"},
               {"press": "buyButton"},
               {"expect": {"prefs": {"Coins": 600, "Vehicle1": 1}, "text": {"coinsText": "600"}, "active": ["selectButton", "Customize"],
                           "events": [{"name": "purchase_Item", "params": {"item_name": "Meridian", "item_price": 400, "current_amount": 600}}]}},
               {"press": "nextButton"},
               {"press": "buyButton"},
               {"expect": {"active": ["notEnoughCashPanel"], "prefs": {"Coins": 600}}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        // Asks whether the key exists instead of reading its value, so a refused purchase may not
        // even write a 0.
        Assert.False(_run.Runtime.Prefs.HasKey("Vehicle2"));
    }

    [Fact]
    public void An_open_level_lands_in_gameplay_with_its_number_and_a_locked_one_does_nothing()
    {
        // With two levels unlocked, 3 is locked and 2 is open. The locked one is pressed first and
        // given two frames, so a wrongly started load would show as the Loading panel or another
        // scene. Level 2 must then reach GamePlay within the timeout and store its own number, not
        // the 3 pressed earlier.
        var report = _run.Play("""
            {"prefs": {"LevelsUnlocked": 2},
             "steps": [
               {"press": "Start"},
               {"press": "selectButton"},
               {"press": "3"},
               {"frames": 2},
               {"expect": {"scene": "Menu", "active": ["Level_Selection"], "inactive": ["Loading"]}},
               {"press": "2"},
               {"until": {"scene": "GamePlay"}, "timeout": 2},
               {"expect": {"prefs": {"Level_No": 2, "CurrentVehicle": 0}}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void The_back_key_walks_the_panels_back()
    {
        // Escape goes up one level at a time: from the levels to the vehicles, then to the main
        // menu, where it opens the quit panel, and once more to close that. Each step also checks
        // lensFlareHider, which must disappear together with the panel it belongs to; left active,
        // it would stay over the menu.
        var report = _run.Play("""
            {"steps": [
               {"press": "Setting"},
               {"key": "Escape"},
               {"expect": {"active": ["Main_Menu"], "inactive": ["Setting_Panel", "lensFlareHider"]}},
               {"press": "Start"},
               {"press": "Customize"},
               {"key": "Escape"},
               {"expect": {"active": ["Vehicle_Selection"], "inactive": ["Color_Panel", "lensFlareHider"]}},
               {"press": "selectButton"},
               {"key": "Escape"},
               {"expect": {"active": ["Vehicle_Selection"], "inactive": ["Level_Selection", "lensFlareHider"]}},
               {"key": "Escape"},
               {"expect": {"active": ["Main_Menu"], "inactive": ["Vehicle_Selection"]}},
               {"key": "Escape"},
               {"expect": {"active": ["Quit_Panel", "lensFlareHider"]}},
               {"key": "Escape"},
               {"expect": {"active": ["Main_Menu"], "inactive": ["Quit_Panel", "lensFlareHider"]}},
               {"press": "CoinsBar"},
               {"key": "Escape"},
               {"expect": {"active": ["Main_Menu"], "inactive": ["Store_Panel", "lensFlareHider"]}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void Switching_to_Spanish_changes_the_texts_and_the_choice_holds_in_the_next_scenes()
    {
        // Language is expected to be null until a choice is made, so the English start must not
        // store anything. After the choice of 2, three kinds of text are checked: those on the
        // open settings page, one that changes later when Control_Setting is toggled, and those on
        // pages opened afterwards. Going to Menu 1 and back loads both scenes anew, which shows
        // that the choice outlives the scene it was made in.
        var report = _run.Play("""
            {"steps": [
               {"expect": {"text": {"Start": "PLAY", "Setting": "SETTINGS"}, "prefs": {"Language": null}}},
               {"press": "Setting"},
               {"press": "dropdown"},
               {"press": "Español"},
               {"expect": {"text": {"Music": "Música", "Control_Setting": "Izquierda", "Back": "LISTO"}, "prefs": {"Language": 2}}},
               {"press": "Control_Setting"},
               {"expect": {"text": {"Control_Setting": "Derecha"}}},
               {"key": "Escape"},
               {"expect": {"text": {"Start": "JUGAR", "Store": "TIENDA"}}},
               {"press": "Start"},
               {"expect": {"text": {"selectButton": "ELEGIR", "Customize": "PINTURA", "Back": "ATRÁS"}}},
               {"key": "Escape"},
               {"press": "Credits"},
               {"until": {"scene": "Menu 1"}, "timeout": 1},
               {"frames": 1},
               {"expect": {"text": {"Back": "ATRÁS"}}},
               {"press": "Back"},
               {"until": {"scene": "Menu"}, "timeout": 1},
               {"frames": 1},
               {"expect": {"text": {"Start": "JUGAR"}}},
               {"press": "Setting"},
               {"expect": {"text": {"dropdown": "Español"}}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    /// <summary>
    /// Through every language and back to English, each screen is visited between changes, so texts that
    /// were hidden while the language changed (and back) are checked as well as the shown ones.
    /// </summary>
    [Fact]
    public void Every_screen_follows_each_language_change_through_all_five_and_back_to_English()
    {
        // Maps each text key to its row of translations. The language number is the index into
        // that row, as it is into LanguageNames, so expectations come from the game's own table
        // and not from copies here.
        var table = LocalizationData.Load(LocalizationData.ResourceName, log: null).localizationItems.ToDictionary(i => i.key, i => i.values);

        // An expectation that each named text shows its key's row in the language.
        string Shows(int language, params (string Name, string Key)[] texts) => JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["expect"] = new Dictionary<string, object> { ["text"] = texts.ToDictionary(t => t.Name, t => table[t.Key][language]) },
        });

        var steps = new List<string>();
        // The game starts in language 0, so placing 0 last makes every round a real change,
        // including the return to English.
        foreach (var language in new[] { 1, 2, 3, 4, 0 })
        {
            // Serializing adds the quotes and escapes accented letters, so the name can go into
            // the script as it is.
            var name = JsonSerializer.Serialize(LocalizationManager.LanguageNames[language]);
            // With two dollar signs only doubled braces are filled in, so the single ones stay as
            // JSON.
            steps.Add($$"""{"press": "Setting"}, {"press": "dropdown"}, {"press": {{name}}}""");
            steps.Add(Shows(language, ("Title", "settings"), ("Music", "music"), ("Back", "done")));
            steps.Add("""{"key": "Escape"}""");
            // These texts sat behind the settings when the language changed, and must be right
            // once the main menu is back.
            steps.Add(Shows(language, ("Start", "play"), ("Store", "store")));
            steps.Add("""{"press": "Start"}""");
            steps.Add(Shows(language, ("Heading", "choose_vehicle"), ("selectButton", "select")));
            steps.Add("""{"press": "selectButton"}""");
            steps.Add(Shows(language, ("Title", "select_level")));
            // Two Escapes undo the two pages opened in this round, levels and then vehicles. The
            // next round begins with the Setting button, so it has to start from the main menu.
            steps.Add("""{"key": "Escape"}, {"key": "Escape"}, {"expect": {"active": ["Main_Menu"]}}""");
        }

        // Each piece holds one or more steps without a trailing comma, so joining with commas
        // gives a valid array. Five languages with nine pieces each make 45 pieces, all played in
        // one run so that the changes build on each other.
        var report = _run.Play("{\"steps\": [" + string.Join(",\n", steps) + "]}");

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        Assert.Equal(0, _run.Pref(PreferenceKeys.Language));
    }

    [Fact]
    public void A_level_opens_in_the_stored_language_and_its_settings_change_it_for_the_menu_too()
    {
        // The language is seeded as 2, so both the menu and the level must open in Spanish without
        // a choice being made. Italian is then chosen inside the level and must store 3, change
        // the open settings at once, and reach Level_No, which is checked after the settings
        // close. Back in the menu the Italian texts show that the level and the menu share one
        // stored choice.
        var report = _run.Play("""
            {"prefs": {"Language": 2},
             "steps": [
               {"expect": {"text": {"Start": "JUGAR"}}},
               {"press": "Start"},
               {"press": "selectButton"},
               {"press": "1"},
               {"until": {"scene": "GamePlay"}, "timeout": 3},
               {"frames": 2},
               {"expect": {"text": {"Level_No": "Nivel: 1"}}},
               {"press": "Pause"},
               {"expect": {"text": {"Title": "PAUSA", "Resume": "Continuar", "Restart": "Reiniciar"}}},
               {"press": "Resume"},
               {"press": "Setting"},
               {"expect": {"text": {"dropdown": "Español", "Music": "Música", "Control_Setting": "Izquierda", "LanguageCaption": "Idioma"}}},
               {"press": "dropdown"},
               {"press": "Italiano"},
               {"expect": {"text": {"Music": "Musica", "Control_Setting": "Sinistra"}, "prefs": {"Language": 3}}},
               {"press": "Control_Setting"},
               {"expect": {"text": {"Control_Setting": "Destra"}}},
               {"press": "Cross"},
               {"expect": {"text": {"Level_No": "Livello: 1"}}},
               {"press": "Pause"},
               {"press": "Menu"},
               {"until": {"scene": "Menu"}, "timeout": 3},
               {"frames": 1},
               {"expect": {"text": {"Start": "GIOCA", "Store": "NEGOZIO"}}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void The_store_coin_pack_asks_for_a_video_and_its_reward_pays_the_store_not_a_colour()
    {
        // Must be set before the script runs: the video double then pays out inside the call that
        // shows the video, so the script needs no wait between the press and the check.
        _run.Videos.WatchedToEnd = true;
        // The reward adds 1000 coins, taking 2500 to 3500. ColorReward has to stay 0, because the
        // same kind of video can also pay for a colour.
        var report = _run.Play("""
            {"prefs": {"Coins": 2500, "ColorReward": 0},
             "steps": [
               {"press": "Store"},
               {"press": "RewardCoinPack1"},
               {"expect": {"active": ["Store_Panel"], "prefs": {"Coins": 3500, "ColorReward": 0}}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        // One press must lead to exactly one request and one video; a second of either would mean
        // the button was handled twice.
        Assert.Equal(1, _run.CoinPack.Requested);
        Assert.Equal(1, _run.Videos.Shown);
    }
}
