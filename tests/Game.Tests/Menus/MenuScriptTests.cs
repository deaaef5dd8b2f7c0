namespace Game.Tests.Menus;

/// <summary>Whole menu flows played by automation scripts, as a tester would.</summary>
public sealed class MenuScriptTests : IDisposable
{
    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_first_start_with_an_empty_store_writes_the_defaults_and_shows_000_coins()
    {
        var report = _run.Play("""
            {"steps": [
               {"frames": 1},
               {"expect": {"scene": "Menu", "active": ["Main_Menu"], "inactive": ["Vehicle_Selection", "Loading"], "text": {"coinsText": "000"},
                           "prefs": {"LevelsUnlocked": 1, "Control_Setting": 0, "Control_Change": 0, "Graphics": 3, "Music": 1, "Sound": 1, "Shadow": 1,
                                     "Color0": 1, "Color1": 1, "Color2": 1}}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void Buying_a_vehicle_with_enough_coins_and_failing_without()
    {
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
        Assert.False(_run.Runtime.Prefs.HasKey("Vehicle2"));
    }

    [Fact]
    public void An_open_level_lands_in_gameplay_with_its_number_and_a_locked_one_does_nothing()
    {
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
    public void Switching_to_Spanish_changes_the_texts_and_a_new_visit_starts_in_English()
    {
        var report = _run.Play("""
            {"steps": [
               {"expect": {"text": {"Start": "PLAY", "Setting": "SETTINGS"}}},
               {"press": "Setting"},
               {"press": "dropdown"},
               {"press": "Español"},
               {"expect": {"text": {"Music": "Música", "Control_Setting": "Izquierda", "Back": "LISTO"}}},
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
               {"expect": {"text": {"Back": "BACK"}}},
               {"press": "Back"},
               {"until": {"scene": "Menu"}, "timeout": 1},
               {"frames": 1},
               {"expect": {"text": {"Start": "PLAY"}}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void The_store_coin_pack_asks_for_a_video_and_its_reward_pays_the_store_not_a_colour()
    {
        _run.Videos.WatchedToEnd = true;
        var report = _run.Play("""
            {"prefs": {"Coins": 2500, "ColorReward": 0},
             "steps": [
               {"press": "Store"},
               {"press": "RewardCoinPack1"},
               {"expect": {"active": ["Store_Panel"], "prefs": {"Coins": 3500, "ColorReward": 0}}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        Assert.Equal(1, _run.CoinPack.Requested);
        Assert.Equal(1, _run.Videos.Shown);
    }
}
