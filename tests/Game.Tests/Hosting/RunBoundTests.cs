/*
 * Checks from two sides that a script which cannot finish is cut short. The theory plays a drive
 * step through Launcher.RunHeadless and reads the report object; the other test goes through
 * Launcher.Run with command-line arguments and reads the exit status and the report file. Both
 * expect the failure to carry the index of the step that was stuck, counted from 0.
 */
using System.Text.Json;
using Engine.Hosting;
using Game.Content;
using Game.Tests.Content;
using ParkingGame;

namespace Game.Tests.Hosting;

/// <summary>Scripts that used to wait for ever in the whole game now end within seconds, saying why.</summary>
public sealed class RunBoundTests : IDisposable
{
    private readonly TempFolder _folder = new("run-bound-");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The path is spliced into a JSON string literal, so characters such as a backslash must be
    /// escaped first.
    /// </summary>
    private static string Track(int level) => JsonEncodedText.Encode(ContentPaths.TrackFile(ShippedContent.Folder, level)).ToString();

    /// <summary>
    /// Each row holds the scene, the steps to put before the drive and the first failure expected.
    /// The steps text brings its own trailing comma: with the pause in front the drive is step 1,
    /// with nothing it is step 0.
    /// </summary>
    public static TheoryData<string, string, string> Hangs => new()
    {
        { "GamePlay", """{"press": "Pause"}, """, "step 1: the game stayed paused for 3 s before the track ended" },
        { "Menu", "", "step 0: nothing drove the track (no car took its steps) for 3 s before the track ended" },
    };

    [Theory]
    [MemberData(nameof(Hangs))]
    public void A_drive_that_can_never_finish_fails_within_seconds(string scene, string before, string expected)
    {
        var script = ScriptParser.Parse($$"""
            {"prefs": {"Level_No": 1, "LevelsUnlocked": 1, "CurrentVehicle": 0, "Control_Change": 0},
             "ads": {"fill": false},
             "steps": [{{before}}{"drive": "{{Track(1)}}"}]}
            """);

        // The cap of 3600 frames is ten times the 360 allowed below, so a run that only the cap
        // ended still fails the test.
        var report = Launcher.RunHeadless(script, scene: scene, frames: 60 * 60);

        // Falling back to "passed" makes a run without failures show up as a readable mismatch
        // instead of an index error.
        Assert.Equal(expected, report.Failures.Count > 0 ? report.Failures[0].ToString() : "passed");
        Assert.True(report.Frames < 60 * 6, $"the run took {report.Frames} frames");
    }

    [Fact]
    public void A_run_past_its_timeout_exits_1_and_the_report_names_the_step_that_was_running()
    {
        // Step 0 is over after two frames, so the wait, step 1, is what the half-second limit
        // interrupts.
        var script = _folder.Write("script.json", """{"steps": [{"frames": 2}, {"wait": 1000000}]}""");
        var report = _folder.File("report.json");
        using var output = new StringWriter();
        using var error = new StringWriter();

        var status = Launcher.Run(["--headless", "--scene", "Demo", "--data-dir", _folder.File("data"), "--script", script,
            "--report", report, "--timeout", "0.5"], output, error);

        Assert.Equal(1, status);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.False(json.RootElement.GetProperty("ok").GetBoolean());
        var failure = Assert.Single(json.RootElement.GetProperty("failures").EnumerateArray().ToList());
        Assert.Equal(1, failure.GetProperty("step").GetInt32());
        Assert.Equal("the run took longer than its time limit of 0.5 s (--timeout) while this step (wait) was running",
            failure.GetProperty("message").GetString());
    }
}
