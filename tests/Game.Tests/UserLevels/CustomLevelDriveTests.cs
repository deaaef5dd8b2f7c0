/*
 * Drives a player's own level through the whole game without a window and checks what its run
 * leaves behind. Play does the work for both tests: it makes a runtime, begins the level, loads
 * the gameplay scene, runs a script of key presses and checks, and returns the result as an
 * Outcome. The first test wins by the keys, saves the recorded track and feeds it to a second run,
 * which must win with equal segments. The second test runs into a wall and expects no track.
 */
using Engine.Hosting;
using Game.Content;
using Game.Tests.Content;
using Game.UserLevels.Play;
using ParkingGame;

namespace Game.Tests.UserLevels;

/// <summary>A level of the player's own driven in the whole game with the shipped cars: its win records the drive that proves it.</summary>
public sealed class CustomLevelDriveTests
{
    private sealed record Outcome(AutomationReport Report, TrackData? WinningTrack, bool Won, CustomLevel? Current);

    /// <summary>The whole game, headless, playing <paramref name="level"/> as "My levels" would start it, then the script.</summary>
    private static Outcome Play(CustomLevel level, string steps, string folder)
    {
        // Disposed when Play returns, so the report and the run's results are read into the
        // Outcome before that.
        using var runtime = Launcher.CreateRuntime(folder, headless: true, ShippedLevels.Played);
        var play = runtime.Services.Require<CustomLevelPlay>();
        // Begun before the scene is loaded below, so that GamePlay finds a custom level to build
        // rather than the shipped level that Level_No 2 names.
        play.Begin(level);
        var script = ScriptParser.Parse($$"""
            {"prefs": {"Level_No": 2, "LevelsUnlocked": 2, "CurrentVehicle": 0, "Coins": 300, "Control_Change": 0},
             "ads": {"fill": false},
             "steps": [{{steps}}]}
            """);
        // The limit is 60 * 90 = 5400 frames, given to the host's Run as well. ScriptDirectory is
        // what a relative path in a step such as "tracks/alley.json" is looked up from.
        var runner = new AutomationRunner(script, new AutomationRunnerOptions { FrameLimit = 60 * 90, TimeoutSeconds = 120, ScriptDirectory = folder });
        runner.Prepare(runtime);
        runtime.Scenes.LoadNow("GamePlay");
        new HeadlessHost(runtime).Run(runner, 60 * 90);
        return new Outcome(runner.FinishReport(runtime), play.WinningTrack, play.LastRunWon, play.Current);
    }

    [Fact]
    public void A_win_by_the_keys_records_a_drive_that_wins_the_level_again_from_a_script_and_pays_nothing()
    {
        using var folder = new TempFolder();
        var level = new CustomLevel("alley", CustomYard.Level(), CustomLevelOrigin.MyLevels);

        // Straight on, with a touch of steering each way, so the drive holds steering as the keys ease it in and out.
        var driven = Play(level, """
            {"until": {"active": ["GamePlaypanel"]}, "timeout": 5},
            {"expect": {"text": {"Level_No": "alley"}}},
            {"keyDown": "W"}, {"wait": 1.6},
            {"keyDown": "D"}, {"wait": 0.15}, {"keyUp": "D"},
            {"keyDown": "A"}, {"wait": 0.15}, {"keyUp": "A"},
            {"until": {"active": ["Winpanel"]}, "timeout": 20},
            {"keyUp": "W"},
            {"expect": {"inactive": ["Next", "DoubleReward", "coinsTextComplete"],
                        "prefs": {"Coins": 300, "LevelsUnlocked": 2, "Level_No": 2, "BestStars2": null, "BestStars0": null}}}
            """, folder.Path);

        Assert.True(driven.Report.Ok, string.Join("\n", driven.Report.Failures));
        Assert.True(driven.Won);
        var track = driven.WinningTrack ?? throw new InvalidOperationException("no winning drive");
        // The preferences name level 2, so a 0 here shows that the track did not take the number
        // of a shipped level.
        Assert.Equal(0, track.Level);
        Assert.Equal(0, track.Vehicle);
        Assert.Equal(60, track.StepsPerSecond);
        Assert.Contains(track.Segments!, s => s.Steer > 0f);
        Assert.Contains(track.Segments!, s => s.Steer < 0f);
        Assert.DoesNotContain(driven.Report.Log, line => line.Contains("Ghost", StringComparison.Ordinal));

        // Saved as the level's track and driven by a script, the drive wins the level again, step for step.
        var path = Path.Combine(folder.Path, "tracks", "alley.json");
        // The folder is the one passed to Play as the script's directory, and the replay's drive
        // step names this same path relative to it.
        Assert.True(TrackFiles.TrySave(track, path, out var error), error);
        var replayed = Play(level, """
            {"drive": "tracks/alley.json"},
            {"until": {"active": ["Winpanel"]}, "timeout": 5}
            """, folder.Path);

        Assert.True(replayed.Report.Ok, string.Join("\n", replayed.Report.Failures));
        Assert.True(replayed.Won);
        Assert.Equal(Segments(track), Segments(replayed.WinningTrack!));
    }

    [Fact]
    public void A_drive_that_loses_the_run_leaves_nothing_recorded()
    {
        using var folder = new TempFolder();
        // The walled yard blocks the way at z = -8, between the start at -14 and the bay at 6, so
        // holding W is enough to fail.
        var level = new CustomLevel("alley", CustomYard.Walled(), CustomLevelOrigin.MyLevels);
        var lost = Play(level, """
            {"keyDown": "W"},
            {"until": {"active": ["Failedpanel"]}, "timeout": 20},
            {"expect": {"inactive": ["SkipLevel", "Winpanel"]}}
            """, folder.Path);

        Assert.True(lost.Report.Ok, string.Join("\n", lost.Report.Failures));
        Assert.False(lost.Won);
        Assert.Null(lost.WinningTrack);
        Assert.Equal(level, lost.Current);
    }

    /// <summary>
    /// Turns each segment into one line of text, so that a mismatch shows which segment differs.
    /// The R format keeps a float's exact value, so even a tiny change of steering fails the
    /// comparison.
    /// </summary>
    private static string[] Segments(TrackData track) =>
        [.. track.Segments!.Select(s => $"{s.Steps} {s.Throttle} {s.Steer:R} {s.Brake} {s.Reverse}")];
}
