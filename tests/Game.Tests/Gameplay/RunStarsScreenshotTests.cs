/*
 * Runs two automation scripts in a real window and saves pictures of the win panel, the menu and
 * the level grid. Play fills in the script's placeholders, builds a runtime on a fresh data
 * folder, attaches the window and lets an AutomationRunner work through the steps. The scripts
 * also check texts and preferences, so a picture is only taken after the state it should show has
 * been confirmed or given time to settle.
 */
using Engine.Backend;
using Engine.Hosting;
using Engine.Raylib;
using Game.Content;
using Game.Tests.Content;
using Game.Tracks;
using ParkingGame;

namespace Game.Tests.Gameplay;

/// <summary>The win panel's stars, the level grid's and the menu total drawn in a small real window; the pictures are saved for review.</summary>
public sealed class RunStarsScreenshotTests : IDisposable
{
    private static readonly string Folder = ReviewScreenshots.Folder;

    /// <summary>
    /// Steps are sixtieths of a second: about one second without input, 8.5 s of full throttle, a
    /// touch of the brake, then 22 steps of steering one way and a single step the other way, which
    /// leaves the car askew at the bay.
    /// </summary>
    private const string Crooked = """
        {"level": 1, "vehicle": 0, "stepsPerSecond": 60, "segments": [{"steps": 62}, {"steps": 510, "throttle": 1}, {"steps": 2, "brake": true},
          {"steps": 22, "throttle": 1, "steer": 1}, {"steps": 1, "throttle": 1, "steer": -1}, {"steps": 1200, "throttle": 1}]}
        """;

    // A small window: the game itself always opens at 1280 x 720, where scripts take their shots.
    private const int Width = 960;
    /// <summary>
    /// Three quarters of 1280 x 720 on both sides, so the picture keeps its 16:9 shape.
    /// </summary>
    private const int Height = 540;

    private readonly TempFolder _folder = new("tight-spot-stars-shot-");

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void The_win_panel_level_grid_and_menu_total_are_drawn_in_a_small_window_and_saved_for_review()
    {
        Directory.CreateDirectory(Folder);
        // A first win, so "New best" shows; the swerve before the bay misses the precision star, whose reason wraps.
        Play("GamePlay", """
            {"prefs": {"Level_No": 1, "LevelsUnlocked": 1, "CurrentVehicle": 0, "Coins": 850, "Graphics": 1},
             "ads": {"fill": false},
             "steps": [
               {"drive": "@crooked"},
               {"until": {"active": ["Winpanel"]}, "timeout": 60},
               {"expect": {"active": ["NewBest"], "text": {"StarReason3": "Askew by 13.1° and 0.68 m off centre", "coinsEarned": "+150"}, "prefs": {"BestStars1": 2}}},
               {"wait": 0.5},
               {"screenshot": "@shots/win-two-stars-@size.png"}
             ]}
            """);
        // The four records add up to 3 + 2 + 1 + 3 = 9 stars. Level 5 is unlocked without a
        // record, so the grid also shows an open level that has not been won.
        Play("Menu", """
            {"prefs": {"LevelsUnlocked": 5, "BestStars1": 3, "BestTime1": {"float": 10}, "BestStars2": 2, "BestTime2": {"float": 30},
                       "BestStars3": 1, "BestTime3": {"float": 80}, "BestStars4": 3, "BestTime4": {"float": 40}},
             "ads": {"fill": false},
             "steps": [
               {"wait": 2.5},
               {"expect": {"text": {"starsText": "9 / 90"}}},
               {"screenshot": "@shots/menu-stars-@size.png"},
               {"press": "Start"},
               {"wait": 1},
               {"press": "selectButton"},
               {"wait": 1.5},
               {"screenshot": "@shots/levels-stars-@size.png"}
             ]}
            """);
    }

    /// <summary>
    /// Plays one script from the given scene and fails with the report's own messages.
    /// </summary>
    private void Play(string scene, string script)
    {
        // Paths go inside JSON strings, where a backslash would start an escape, so they are
        // written with forward slashes.
        script = script
            .Replace("@shots", Folder.Replace("\\", "/", StringComparison.Ordinal), StringComparison.Ordinal)
            .Replace("@size", $"{Width}x{Height}", StringComparison.Ordinal)
            .Replace("@crooked", _folder.Write("crooked.json", Crooked).Replace("\\", "/", StringComparison.Ordinal), StringComparison.Ordinal);
        SharedState.Reset();
        // Declared before the runtime, so it is disposed after it and the data folder outlasts its
        // user.
        using var data = new TempFolder("tight-spot-stars-data-");
        using var runtime = Launcher.CreateRuntime(data.Path, headless: false);
        var host = new WindowHost(runtime, new WindowHostOptions { Title = "stars", Width = Width, Height = Height });
        // Screenshot steps need a capture service, and here the window itself is that service, so
        // it is registered before the script runs.
        runtime.Services.Set<IScreenCapture>(host);
        // 7200 frames are two minutes at 60 frames a second.
        var runner = new AutomationRunner(ScriptParser.Parse(script), new AutomationRunnerOptions { FrameLimit = 60 * 120, TimeoutSeconds = 240 });
        runner.Prepare(runtime);
        runtime.Scenes.LoadNow(scene);
        host.Run(runner);
        var report = runner.FinishReport(runtime);
        runtime.Shutdown();
        // Asserted only after Shutdown, so a failed script does not skip it.
        Assert.True(report.Ok, $"{scene}: " + string.Join("\n", report.Failures));
    }
}
