using Engine.Hosting;
using ParkingGame;

namespace Game.Tests.Hints;

/// <summary>The "Watch how" hint played through the real gameplay scene with the shipped levels and their solutions.</summary>
public sealed class WatchHowScriptTests
{
    // Full throttle and full right lock from the start: level 2's car runs into the gate's side.
    private const string Crash = """
        {"keyDown": "W"}, {"keyDown": "D"},
        {"until": {"active": ["Failedpanel"]}, "timeout": 15},
        {"keyUp": "W"}, {"keyUp": "D"}
        """;

    // A script's "@crash" step stands for the crash above.
    private static AutomationReport Play(string script) =>
        Launcher.RunHeadless(ScriptParser.Parse(script.Replace("@crash", Crash, StringComparison.Ordinal)), scene: "GamePlay", frames: 60 * 180);

    [Fact]
    public void Two_failed_runs_offer_the_solution_whose_replay_wins_without_paying_and_returns_to_the_start()
    {
        var report = Play("""
            {"prefs": {"Level_No": 2, "LevelsUnlocked": 2, "CurrentVehicle": 0, "Coins": 500, "BestStars1": 3},
             "ads": {"fill": false},
             "steps": [
               @crash,
               {"expect": {"inactive": ["WatchHow"]}},
               {"press": "Restart"},
               {"until": {"scene": "GamePlay", "inactive": ["Failedpanel"]}, "timeout": 5},
               @crash,
               {"expect": {"active": ["WatchHow", "SkipLevel"]}},
               {"press": "WatchHow"},
               {"until": {"active": ["ReplayPanel"]}, "timeout": 5},
               {"expect": {"text": {"ReplayText": "Watching the solution"}, "inactive": ["GamePlaypanel", "Failedpanel"]}},
               {"keyDown": "S"}, {"keyDown": "A"},
               {"until": {"active": ["GamePlaypanel"], "inactive": ["ReplayPanel"]}, "timeout": 60},
               {"keyUp": "S"}, {"keyUp": "A"},
               {"expect": {"inactive": ["Winpanel", "Failedpanel"],
                           "prefs": {"Coins": 500, "LevelsUnlocked": 2, "BestStars2": null, "BestTime2": null}}},
               {"press": "Pause"},
               {"expect": {"active": ["Pausepanel", "WatchHow"]}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        Assert.Contains(report.Log, line => line.Contains("Level 2: replaying its solution", StringComparison.Ordinal));
        // The brake and steering keys held over the replay change nothing: it still reaches the bay.
        Assert.Contains(report.Log, line => line.Contains("Level 2: the solution replay reached the bay", StringComparison.Ordinal));
        Assert.DoesNotContain(report.Events, e => e.Name == "level_finish");

        // Two runs and the fresh one after the replay start; the replay itself is not a level start.
        Assert.Equal(3, report.Events.Count(e => e.Name == "level_start"));
        Assert.Equal(2, report.Events.Count(e => e.Name == "level_fail"));
    }

    // The solution replay is neither the player's run nor one to race: no ghost drives beside it, and the
    // fresh run after it has the ghost again.
    [Fact]
    public void A_solution_replay_shows_no_ghost_and_the_run_after_it_does()
    {
        var solution = Path.Combine(Game.Content.ContentPaths.Find()!, "tracks", "level-2.json").Replace("\\", "/", StringComparison.Ordinal);
        var report = Play($$$"""
            {"prefs": {"Level_No": 2, "LevelsUnlocked": 2, "CurrentVehicle": 0},
             "ads": {"fill": false},
             "steps": [
               {"drive": "{{{solution}}}"},
               {"until": {"active": ["Winpanel"]}, "timeout": 10},
               {"press": "Restart"},
               {"until": {"scene": "GamePlay", "inactive": ["Winpanel"]}, "timeout": 5},
               {"expect": {"active": ["Ghost_Car"]}},
               @crash,
               {"press": "Restart"},
               {"until": {"scene": "GamePlay", "inactive": ["Failedpanel"]}, "timeout": 5},
               @crash,
               {"press": "WatchHow"},
               {"until": {"active": ["ReplayPanel"]}, "timeout": 5},
               {"until": {"active": ["GamePlaypanel"], "inactive": ["ReplayPanel"]}, "timeout": 60},
               {"expect": {"active": ["Ghost_Car"]}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        // The run after the win, the run after the first crash and the run after the replay; not the replay.
        Assert.Equal(3, report.Log.Count(line => line.Contains("Level 2: the ghost of its best run", StringComparison.Ordinal)));
    }
}
