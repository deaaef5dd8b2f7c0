/*
 * Feeds JSON scripts of presses, keys and expectations to the automation runner and judges the
 * report it returns. Play does the shared work: it parses the script, prepares the runtime, loads
 * the first scene and runs frames in a headless host until the script ends or the frame limit is
 * reached.
 */
using Engine.Hosting;

namespace Game.Tests.Gameplay;

/// <summary>Whole flows played by automation scripts, as a tester would, against the real menu and gameplay scenes.</summary>
public sealed class GameplayScriptTests : IDisposable
{
    private readonly GameplayRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void From_the_menu_a_level_starts_pauses_resumes_and_restarts()
    {
        // Escape is used twice with different effects: first it resumes from the pause panel,
        // later it closes the settings. Choosing the arrow controls moves Control_Setting to 1,
        // which swaps the left steering for the right. The restart must add a level_restart event
        // and a second level_start.
        var report = Play("Menu", """
            {"prefs": {"LevelsUnlocked": 1, "Music": 1, "Sound": 1, "Graphics": 3, "Shadow": 1},
             "steps": [
               {"press": "Start"},
               {"press": "selectButton"},
               {"press": "1"},
               {"until": {"scene": "GamePlay"}, "timeout": 2},
               {"frames": 2},
               {"expect": {"text": {"Level_No": "Level: 1"}, "active": ["Left_Steering", "Accelerator"], "inactive": ["Right_Steering", "Winpanel", "RevivePanel"],
                           "events": [{"name": "level_start", "params": {"level_no": 1, "scene": "game"}}]}},
               {"press": "Pause"},
               {"expect": {"active": ["Pausepanel"], "inactive": ["GamePlaypanel"]}},
               {"key": "Escape"},
               {"expect": {"active": ["GamePlaypanel"], "inactive": ["Pausepanel"]}},
               {"press": "Setting"},
               {"press": "Control_Setting"},
               {"press": "Arrow"},
               {"key": "Escape"},
               {"expect": {"active": ["Right_Steering"], "inactive": ["Left_Steering", "Settingpanel"], "prefs": {"Control_Setting": 1, "Control_Change": 1}}},
               {"press": "Pause"},
               {"press": "Restart"},
               {"frames": 2},
               {"expect": {"scene": "GamePlay", "inactive": ["Pausepanel"],
                           "events": ["level_start", {"name": "level_restart", "params": {"level_no": 1}}, "level_start"]}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void While_paused_the_driving_controls_are_off_the_screen_and_cannot_be_pressed()
    {
        var report = Play("GamePlay", """
            {"prefs": {"Level_No": 2, "Music": 1, "Sound": 1},
             "steps": [
               {"press": "Pause"},
               {"press": "Accelerator"},
               {"expect": {"active": ["Pausepanel"]}}
             ]}
            """);

        // Here the script is meant to fail: pressing a control that is off the screen is a
        // failure, and the first one reported must name that control.
        Assert.False(report.Ok);
        Assert.Contains("Accelerator", report.Failures[0].ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Prepare comes before the scene is loaded, so what it sets up is in place when the scene's
    /// objects start. The limit of 2000 frames ends a script that never gets to its last step.
    /// </summary>
    private AutomationReport Play(string scene, string script)
    {
        var runner = new AutomationRunner(ScriptParser.Parse(script), new AutomationRunnerOptions { FrameLimit = 2000 });
        runner.Prepare(_run.Runtime);
        _run.Runtime.Scenes.LoadNow(scene);
        new HeadlessHost(_run.Runtime).Run(runner, 2000);
        return runner.FinishReport(_run.Runtime);
    }
}
