/*
 * Plays one whole visit through the headless launcher: the menu opens a level from the player's
 * own folder, a recorded track drives it to the win panel, and the Menu button leads back to the
 * list. The test only prepares the data folder and the script. The expectations inside the script
 * do the checking, and their failures come back in the report.
 */
using System.Text.Json;
using Engine.Hosting;
using Game.Content;
using Game.Tests.Content;
using ParkingGame;

namespace Game.Tests.UserLevels;

public sealed class MyLevelsPlayScriptTests
{
    /// <summary>
    /// Coins, LevelsUnlocked and Level_No must hold their starting values of 100, 4 and 3 after the
    /// win. The three stars go under a key with the level's own name, while BestStars1 stays unset.
    /// </summary>
    [Fact]
    public void A_level_of_my_own_plays_from_the_list_pays_nothing_keeps_its_stars_and_leads_back_to_the_list()
    {
        using var data = new TempFolder();
        // The first shipped level saved as the player's own, so its recorded track wins it.
        File.Copy(ContentPaths.LevelFile(ShippedContent.Folder, 1), Directory.CreateDirectory(data.File("levels")).FullName + "/Corner park.json");
        // Serializing the path gives it quotes and escapes, so it can replace the bare word TRACK
        // and leave the script valid JSON.
        var track = JsonSerializer.Serialize(ContentPaths.TrackFile(ShippedContent.Folder, 1));

        // Without ad fill no interstitial covers the win panel: what is under test is the list and the records.

        var report = Launcher.RunHeadless(ScriptParser.Parse("""
            {"prefs": {"Coins": 100, "LevelsUnlocked": 4, "Level_No": 3},
             "ads": {"fill": false},
             "steps": [
               {"press": "Start"},
               {"press": "selectButton"},
               {"press": "MyLevelsTab"},
               {"frames": 2},
               {"expect": {"inactive": ["MyLevelProven_Corner park"]}},
               {"press": "MyLevel_Corner park"},
               {"until": {"scene": "GamePlay"}, "timeout": 10},
               {"drive": TRACK},
               {"until": {"active": ["Winpanel"]}, "timeout": 10},
               {"expect": {"prefs": {"Coins": 100, "LevelsUnlocked": 4, "Level_No": 3, "BestStars1": null, "MyLevel_BestStars_Corner park": 3}}},
               {"press": "Menu"},
               {"until": {"scene": "Menu"}, "timeout": 10},
               {"frames": 3},
               {"expect": {"active": ["Level_Selection", "MyLevel_Corner park"], "inactive": ["ContentPanel"], "focused": "MyLevel_Corner park"}}
             ]}
            """.Replace("TRACK", track, StringComparison.Ordinal)), data.Path, scene: "Menu");

        // The joined failures become the assertion message, so a failed step can be read from the
        // test output.
        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }
}
