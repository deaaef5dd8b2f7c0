using Engine.Hosting;
using Game.Tests.Gameplay;

namespace Game.Tests.Vehicle;

/// <summary>The crash add-on's flow played by an automation script, as a tester drives it with the keyboard.</summary>
public sealed class CrashScriptTests : IDisposable
{
    private readonly GameplayRun _run = new(CrashCourse.Create());

    public void Dispose() => _run.Dispose();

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

    private AutomationReport Play(string script)
    {
        var runner = new AutomationRunner(ScriptParser.Parse(script), new AutomationRunnerOptions { FrameLimit = 3000 });
        runner.Prepare(_run.Runtime);
        _run.Runtime.Scenes.LoadNow("GamePlay");
        new HeadlessHost(_run.Runtime).Run(runner, 3000);
        return runner.FinishReport(_run.Runtime);
    }
}
