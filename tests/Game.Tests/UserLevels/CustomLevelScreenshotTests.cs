/*
 * Plays two custom levels in a real window and saves pictures of their HUD and panels for a person
 * to look at. The private Play fills the steps into a script, makes a runtime that is not
 * headless, begins the level and lets a WindowHost run it. The first level is won by the straight
 * track and the second is failed by driving into a wall. Checks inside the scripts fail the test
 * through the report; how the pictures look is not compared.
 */
using Engine.Backend;
using Engine.Hosting;
using Engine.Raylib;
using Game.UserLevels.Play;
using ParkingGame;

namespace Game.Tests.UserLevels;

/// <summary>A level of the player's own played in a real window: the HUD, the pause panel and both results, saved for review.</summary>
public sealed class CustomLevelScreenshotTests
{
    private static readonly string Folder = ReviewScreenshots.Folder;

    [WindowFact]
    public void A_test_drive_and_a_saved_level_draw_their_hud_and_panels_and_are_saved_for_review()
    {
        Directory.CreateDirectory(Folder);
        // The empty name stands for a level never saved, so the HUD is expected to show "Cone
        // Alley", the name inside the yard's data.
        Play(new CustomLevel("", CustomYard.Level(), CustomLevelOrigin.Editor), """
            {"wait": 1},
            {"expect": {"text": {"Level_No": "Cone Alley"}}},
            {"screenshot": "@shots/custom-test-drive-hud.png"},
            {"press": "Pause"},
            {"wait": 0.3},
            {"screenshot": "@shots/custom-test-drive-paused.png"},
            {"press": "Resume"},
            {"drive": "@track"},
            {"until": {"active": ["Winpanel"]}, "timeout": 30},
            {"wait": 0.5},
            {"expect": {"inactive": ["Next", "DoubleReward", "coinsTextComplete"]}},
            {"screenshot": "@shots/custom-test-drive-won.png"}
            """);
        // The long name shows how the HUD copes with a label of this length, and the walled yard
        // makes holding W end in a fail.
        Play(new CustomLevel("my very own long-named parking yard", CustomYard.Walled(), CustomLevelOrigin.MyLevels), """
            {"wait": 1},
            {"screenshot": "@shots/custom-my-level-hud.png"},
            {"keyDown": "W"},
            {"until": {"active": ["Failedpanel"]}, "timeout": 30},
            {"keyUp": "W"},
            {"wait": 0.5},
            {"expect": {"inactive": ["SkipLevel", "coinsTextFail"]}},
            {"screenshot": "@shots/custom-my-level-failed.png"}
            """);
    }

    private static void Play(CustomLevel level, string steps)
    {
        using var data = new TempFolder("tight-spot-custom-shot-");
        // Backslashes become forward slashes because the path goes into a JSON string, where a
        // backslash starts an escape. The screenshot folder gets the same treatment below.
        var track = data.Write("straight.json", CustomYard.StraightTrack).Replace("\\", "/", StringComparison.Ordinal);
        var script = $$"""
            {"prefs": {"Level_No": 2, "LevelsUnlocked": 2, "CurrentVehicle": 0, "Coins": 850, "Graphics": 1},
             "ads": {"fill": false},
             "steps": [{{steps}}]}
            """
            .Replace("@shots", Folder.Replace("\\", "/", StringComparison.Ordinal), StringComparison.Ordinal)
            .Replace("@track", track, StringComparison.Ordinal);
        SharedState.Reset();
        using var runtime = Launcher.CreateRuntime(data.Path, headless: false);
        runtime.Services.Require<CustomLevelPlay>().Begin(level);
        var host = new WindowHost(runtime, new WindowHostOptions { Title = "custom level", Width = 1280, Height = 720 });
        // Set before the run, since the host is what the screenshot steps capture from.
        runtime.Services.Set<IScreenCapture>(host);
        var runner = new AutomationRunner(ScriptParser.Parse(script), new AutomationRunnerOptions { FrameLimit = 60 * 120, TimeoutSeconds = 240 });
        runner.Prepare(runtime);
        runtime.Scenes.LoadNow("GamePlay");
        host.Run(runner);
        var report = runner.FinishReport(runtime);
        runtime.Shutdown();
        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }
}
