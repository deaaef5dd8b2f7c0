/*
 * Plays the crash flow from JSON automation scripts: key presses, button presses and timed waits,
 * with expectations on panels, texts and logged events. Each test hands its script to Play, which
 * parses it, prepares the runtime, loads the GamePlay scene, runs it headless and returns a report
 * whose failures become the assertion message. One test uses the GameplayRun from the field; the
 * other disposes it and builds a runtime through the launcher, so the reward passes through the ad
 * objects. Both rest on the CrashCourse level and on a hit leaving the car in reverse.
 */
using Engine.Hosting;
using Game.Tests.Gameplay;

namespace Game.Tests.Vehicle;

/// <summary>The crash add-on's flow played by an automation script, as a tester drives it with the keyboard.</summary>
public sealed class CrashScriptTests : IDisposable
{
    private readonly GameplayRun _run = new(CrashCourse.Create());

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Between one hit and the next approach lie 0.5 + 1.2 + 1 = 2.7 s, longer than the grace
    /// period, so the next contact is counted. The two waits after NoThanks bracket the one-second
    /// delay: hidden at 0.9 s, shown at 1.1 s.
    /// </summary>
    [Fact]
    public void A_package_car_driven_into_a_wall_three_times_offers_the_revive_and_fails_a_second_after_no_thanks()
    {
        // W drives; each hit shifts into reverse, so W then backs the car off and R shifts back to drive.
        var report = Play("""
            {"prefs": {"Level_No": 1, "CurrentVehicle": 0, "Music": 1, "Sound": 1, "Control_Change": 0},
             "steps": [
               {"frames": 30},
               {"expect": {"inactive": ["RevivePanel", "hitText"]}},
               {"keyDown": "W"},
               {"until": {"text": {"hitText": "2x"}}, "timeout": 6},
               {"keyUp": "W"},
               {"wait": 0.5},
               {"keyDown": "W"}, {"wait": 1.2}, {"keyUp": "W"},
               {"key": "R"},
               {"wait": 1},
               {"keyDown": "W"},
               {"until": {"text": {"hitText": "1x"}}, "timeout": 6},
               {"keyUp": "W"},
               {"wait": 0.5},
               {"keyDown": "W"}, {"wait": 1.2}, {"keyUp": "W"},
               {"key": "R"},
               {"wait": 1},
               {"keyDown": "W"},
               {"until": {"text": {"hitText": "0x"}}, "timeout": 6},
               {"keyUp": "W"},
               {"until": {"active": ["RevivePanel", "NoThanks"]}, "timeout": 4},
               {"press": "NoThanks"},
               {"wait": 0.9},
               {"expect": {"inactive": ["Failedpanel"]}},
               {"wait": 0.2},
               {"expect": {"active": ["Failedpanel"], "inactive": ["RevivePanel"],
                           "events": ["level_start", {"name": "level_fail", "params": {"levelNo": 1}}]}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void A_revive_paid_by_a_watched_video_puts_the_car_back_with_one_hit_left_and_the_next_hit_fails_the_level()
    {
        // The real ad objects and the simulated network, instead of the test's recording video double.
        _run.Dispose();
        SharedState.Reset();
        using var runtime = ParkingGame.Launcher.CreateRuntime(dataDirectory: null, headless: true);
        // Must come before Play loads the scene, so that the scene finds the crash course as its
        // content.
        runtime.Services.Set(CrashCourse.Create());
        var script = """
            {"prefs": {"Level_No": 1, "LevelsUnlocked": 1, "CurrentVehicle": 0, "Music": 1, "Sound": 1, "Control_Change": 0},
             "ads": {"videoSeconds": 1},
             "steps": [
               {"frames": 30},
               HIT2, HIT1,
               {"keyDown": "W"}, {"until": {"text": {"hitText": "0x"}}, "timeout": 6}, {"keyUp": "W"},
               {"until": {"active": ["RevivePanel"]}, "timeout": 3},
               {"press": "Revive"},
               {"until": {"active": ["GamePlaypanel"], "inactive": ["RevivePanel"], "toast": "Reward has added"}, "timeout": 4},
               {"expect": {"text": {"hitText": "1x"},
                           "events": [{"name": "rewarded_video_ads", "params": {"reward": "revive", "status": true}}]}},
               {"wait": 1},
               {"key": "R"},
               {"keyDown": "W"}, {"until": {"text": {"hitText": "0x"}}, "timeout": 8}, {"keyUp": "W"},
               {"wait": 1.4},
               {"expect": {"inactive": ["Failedpanel", "RevivePanel"]}},
               {"wait": 0.2},
               {"expect": {"active": ["Failedpanel"], "events": [{"name": "level_fail", "params": {"levelNo": 1}}]}}
             ]}
            """.Replace("HIT2", HitAndBackOff("2x"), StringComparison.Ordinal).Replace("HIT1", HitAndBackOff("1x"), StringComparison.Ordinal);

        var report = Play(runtime, "GamePlay", script);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        SharedState.Reset();
    }

    /// <summary>Drives into the wall until the counter shows <paramref name="left"/>, backs off in the reverse the hit put in, and shifts to drive again.</summary>
    private static string HitAndBackOff(string left) =>
        """{"keyDown": "W"}, {"until": {"text": {"hitText": "LEFT"}}, "timeout": 6}, {"keyUp": "W"}, {"wait": 0.5}, {"keyDown": "W"}, {"wait": 1.2}, {"keyUp": "W"}, {"key": "R"}, {"wait": 1}"""
            .Replace("LEFT", left, StringComparison.Ordinal);

    /// <summary>
    /// For tests that keep the field's run.
    /// </summary>
    private AutomationReport Play(string script) => Play(_run.Runtime, "GamePlay", script);

    private static AutomationReport Play(Engine.Core.Runtime runtime, string scene, string script)
    {
        // At 60 frames a second 3000 frames are 50 s. With all timeouts used up the longer script
        // needs about 41.5 s, so a step's own timeout is reached first; a longer script needs a
        // higher limit here and in Run.
        var runner = new AutomationRunner(ScriptParser.Parse(script), new AutomationRunnerOptions { FrameLimit = 3000 });
        // Comes before the scene load, so whatever the script sets up on the runtime is already
        // there when the scene's objects start.
        runner.Prepare(runtime);
        runtime.Scenes.LoadNow(scene);
        new HeadlessHost(runtime).Run(runner, 3000);
        return runner.FinishReport(runtime);
    }
}
