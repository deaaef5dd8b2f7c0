/*
 * Opens the "My levels" tab in a real window, once with three kinds of level and once with an
 * empty folder, and saves a picture of each. Both cases go through one helper, which fills a fresh
 * data folder, builds a script around the caller's check, runs it in a window and reads the
 * report. The pictures land in the shared review folder and outlive the test, while the data
 * folder is temporary.
 */
using Engine.Backend;
using Engine.Hosting;
using Engine.Raylib;
using Game.Tests.Content;
using Game.UserLevels;
using ParkingGame;

namespace Game.Tests.UserLevels;

/// <summary>"My levels" drawn in a real window, with levels and without; the pictures are saved for review.</summary>
public sealed class MyLevelsScreenshotTests
{
    private static readonly string Folder = ReviewScreenshots.Folder;

    [WindowFact]
    public void The_list_draws_a_proven_a_plain_and_a_damaged_level_and_the_empty_list_says_how_to_make_one()
    {
        Directory.CreateDirectory(Folder);
        Shoot("my-levels", data =>
        {
            var damaged = LevelFixture.Create();
            // A negative reward is enough to make the level damaged, yet it still has to appear as
            // a row.
            damaged.Reward = -5;
            data.Write("levels/Corner park.json", LevelFileWriter.ToJson(LevelFixture.Create()));
            // Only this level gets a track file, so the proven mark must show on Corner park and
            // stay off backyard.
            data.Write("tracks/Corner park.json", """{ "level": 0, "vehicle": 0, "stepsPerSecond": 50, "segments": [ { "steps": 10, "throttle": 1 } ] }""");
            data.Write("levels/backyard.json", LevelFileWriter.ToJson(LevelFixture.Create()));
            data.Write("levels/Broken one.json", LevelFileWriter.ToJson(damaged));
        }, """{"expect": {"active": ["MyLevelProven_Corner park", "MyLevel_backyard", "MyLevel_Broken one"], "inactive": ["MyLevelProven_backyard", "MyLevelsEmpty"]}}""");
        Shoot("my-levels-empty", _ => { }, """{"expect": {"active": ["MyLevelsEmpty"]}}""");
    }

    /// <summary>
    /// The fill callback runs before the runtime exists, so the levels are on disk when the menu
    /// first looks. The check is one JSON step, run after the tab has opened and before the picture
    /// is taken.
    /// </summary>
    private static void Shoot(string name, Action<TempFolder> fill, string check)
    {
        using var data = new TempFolder("tight-spot-my-levels-shot-");
        fill(data);
        // The path is pasted into a JSON string, where a backslash would start an escape, hence
        // the forward slashes.
        var shot = Path.Combine(Folder, name + ".png").Replace("\\", "/", StringComparison.Ordinal);
        var script = """
            {"prefs": {"MyLevel_BestStars_Corner park": 2, "MyLevel_BestTime_Corner park": {"float": 20.5}},
             "steps": [
               {"press": "Start"},
               {"press": "selectButton"},
               {"until": {"active": ["Level_Selection"]}, "timeout": 5},
               {"press": "MyLevelsTab"},
               {"wait": 0.5},
               @check,
               {"screenshot": "@shot"}
             ]}
            """.Replace("@check", check, StringComparison.Ordinal).Replace("@shot", shot, StringComparison.Ordinal);
        // State shared between runs in this process is cleared first, so an earlier test cannot
        // leak into the picture.
        SharedState.Reset();
        using var runtime = Launcher.CreateRuntime(data.Path, headless: false);
        var host = new WindowHost(runtime, new WindowHostOptions { Title = name, Width = 1280, Height = 720 });
        // The window host doubles as the screen capture service, so it has to be registered before
        // the runner reaches the screenshot step.
        runtime.Services.Set<IScreenCapture>(host);
        // Two limits end a stuck script: 3600 frames or 120 seconds.
        var runner = new AutomationRunner(ScriptParser.Parse(script), new AutomationRunnerOptions { FrameLimit = 60 * 60, TimeoutSeconds = 120 });
        runner.Prepare(runtime);
        runtime.Scenes.LoadNow("Menu");
        host.Run(runner);
        var report = runner.FinishReport(runtime);
        runtime.Shutdown();
        Assert.True(report.Ok, string.Join("\n", report.Failures));
        // A clean report alone does not show that the picture reached the disk, so the file is
        // checked as well.
        Assert.True(File.Exists(shot), "no screenshot was saved");
    }
}
