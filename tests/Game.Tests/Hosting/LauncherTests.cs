/*
 * Exercises the executable's entry point in process: scripts, reports, stored preferences, options
 * and exit statuses. Nearly every test goes through the private Run helper, which adds a data
 * folder and, unless told otherwise, the Demo scene, then returns the status with both output
 * texts. Status 0 stands for a passed run, 1 for a script whose expectation failed, and 2 for
 * options or scripts that are refused.
 */
using System.Text.Json;
using Engine.Hosting;
using Engine.Storage;
using ParkingGame;

namespace Game.Tests.Hosting;

public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// A new instance, and so a new folder, is made for each test case. Runs within one test share
    /// it, which is how preferences carry over.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("launcher-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_script_whose_expectations_hold_exits_0_and_writes_the_report_and_analytics_file()
    {
        // The stored count of 4 and one press of Space make 5, and the script looks for that 5 in
        // the preference, the toast and the event. The bare report name ends up in the test's
        // folder through Run.
        var (status, output, _) = Run("""
            {"prefs": {"DemoPresses": 4},
             "steps": [{"key": "Space"}, {"expect": {"scene": "Demo", "prefs": {"DemoPresses": 5}, "toast": "5 presses",
                                                      "events": [{"name": "demo_press", "params": {"presses": 5}}]}}]}
            """, "--report", "report.json");

        Assert.Equal(0, status);
        Assert.Contains("Script passed: 2 steps in 3 frames.", output, StringComparison.Ordinal);
        using var report = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "report.json")));
        Assert.True(report.RootElement.GetProperty("ok").GetBoolean());
        Assert.Equal(5, report.RootElement.GetProperty("prefs").GetProperty("DemoPresses").GetInt32());
        // The 5 has no quotation marks, so the parameter must be written as a number and not as
        // text.
        Assert.Contains("\"presses\":5", File.ReadAllText(Path.Combine(_folder, "data", "analytics.jsonl")), StringComparison.Ordinal);
    }

    [Fact]
    public void Whole_flow_tests_run_the_game_in_process_and_in_memory()
    {
        // No data folder is passed and no preferences are set, so the count starts from nothing
        // and two presses make 2.
        var report = Launcher.RunHeadless(ScriptParser.Parse("""{"steps": [{"key": "Space"}, {"key": "Space"}]}"""), scene: "Demo");

        Assert.True(report.Ok);
        Assert.Equal(("Demo", PreferenceValue.FromInt(2)), (report.Scene, report.Prefs["DemoPresses"]));
        Assert.Equal(["demo_press", "demo_press"], report.Events.Select(e => e.Name));
    }

    [Fact]
    public void Preferences_written_in_one_run_are_there_in_the_next_run_with_the_same_data_folder()
    {
        // The second run presses nothing, so the 1 it expects can only come from what the first
        // one saved.
        Assert.Equal(0, Run("""{"steps": [{"key": "Space"}]}""").Status);
        Assert.Equal(0, Run("""{"steps": [{"expect": {"prefs": {"DemoPresses": 1}}}]}""").Status);
    }

    [Fact]
    public void Pressing_the_demo_button_counts_in_the_store_and_in_its_text()
    {
        var (status, _, error) = Run("""
            {"steps": [{"expect": {"text": {"countText": "Presses: 0"}}},
                       {"press": "Press"}, {"press": "Press"},
                       {"expect": {"text": {"countText": "Presses: 2"}, "prefs": {"DemoPresses": 2}}}]}
            """);

        Assert.True(status == 0, error);
    }

    [Fact]
    public void A_failed_expectation_exits_1_and_names_the_step()
    {
        // Steps are counted from 0: the wait is step 0 and the failed expectation is step 1, as
        // the message says.
        var (status, _, error) = Run("""{"steps": [{"frames": 3}, {"expect": {"prefs": {"DemoPresses": 1}}}]}""");

        Assert.Equal(1, status);
        Assert.Contains("Failed: step 1: preference \"DemoPresses\" is absent, not 1", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_script_the_frame_limit_ends_the_run_and_passes()
    {
        var (status, _, _) = Run(script: null, "--frames", "10", "--report", "r.json");

        Assert.Equal(0, status);
        using var report = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "r.json")));
        Assert.Equal(10, report.RootElement.GetProperty("frames").GetInt64());
    }

    [Theory]
    [InlineData("--fly", "unknown option \"--fly\"")]
    [InlineData("--frames", "--frames: missing N")]
    [InlineData("--frames abc", "--frames: expected a whole number of at least 1, got \"abc\"")]
    [InlineData("--frames 0", "--frames: expected a whole number of at least 1, got \"0\"")]
    [InlineData("--scene Garage", "--scene: there is no scene \"Garage\" (scenes: 0 \"Startup\", 1 \"Menu\", 2 \"GamePlay\", 3 \"Menu 1\", 4 \"GamePlayTest\", 5 \"Demo\", 6 \"Editor\")")]
    [InlineData("--scene 7", "--scene: there is no scene \"7\"")]
    [InlineData("--script", "--script: missing FILE")]
    [InlineData("--script nowhere.json", "nowhere.json: cannot read the script")]
    [InlineData("--headless=yes", "--headless: takes no value")]
    [InlineData("--frames 1 --report /proc/report.json", "--report /proc/report.json: cannot write the report")]
    [InlineData("--timeout", "--timeout: missing SECONDS")]
    [InlineData("--timeout 0", "--timeout: expected a number of seconds above 0, got \"0\"")]
    [InlineData("--timeout -5", "--timeout: expected a number of seconds above 0, got \"-5\"")]
    [InlineData("--timeout soon", "--timeout: expected a number of seconds above 0, got \"soon\"")]
    public void A_wrong_option_exits_2_with_a_message_naming_it(string arguments, string expected)
    {
        // Run puts "--scene Demo" after these arguments. A bare "--frames" is therefore followed
        // by another option, which must be reported as a missing value and not taken as one. "-5"
        // also starts with a dash, yet has to be read as the value of --timeout.
        var (status, _, error) = Run(script: null, arguments.Split(' '));

        Assert.Equal(2, status);
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_malformed_script_exits_2_naming_the_step_and_field()
    {
        // The script is well-formed JSON with an unknown key name. It is refused with 2, unlike an
        // expectation that fails during the run, which gives 1.
        var (status, _, error) = Run("""{"steps": [{"frames": 1}, {"key": "Spacebar"}]}""");

        Assert.Equal(2, status);
        Assert.Contains("step 1 (key): field \"key\": unknown key \"Spacebar\"", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_every_option_and_exits_0()
    {
        // The helper still passes its usual options, so help has to be printed even when it is not
        // the only argument.
        var (status, output, _) = Run(script: null, "--help");

        Assert.Equal(0, status);
        foreach (var option in new[] { "--headless", "--script FILE", "--report FILE", "--data-dir DIR", "--scene NAME|INDEX", "--frames N", "--timeout SECONDS", "--validate-levels [DIR]", "--help" })
        {
            Assert.Contains(option, output, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Validating_the_shipped_levels_reports_every_file_and_exits_0()
    {
        // The folder after this option is optional. Run adds "--scene Demo" behind it, and
        // "--scene" must not be mistaken for that folder.
        var (status, output, _) = Run(script: null, "--validate-levels");

        // With every level's track recorded there is no warning left to name a file; the summary counts them.
        Assert.Equal(0, status);
        Assert.Contains("0 error(s)", output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_start_scene_can_be_named_or_given_by_build_index()
    {
        // Both forms name the same scene: Demo has index 5 in the list that an unknown scene name
        // prints. Passing --scene here also keeps Run from adding its own.
        Assert.Equal(0, Run("""{"steps": [{"expect": {"scene": "Demo"}}]}""", "--scene", "Demo").Status);
        Assert.Equal(0, Run("""{"steps": [{"expect": {"scene": "Demo"}}]}""", "--scene", "5").Status);
    }

    /// <summary>Runs the executable's entry point headless in the test's folder, with the script (if any) as a file.</summary>
    private (int Status, string Output, string Error) Run(string? script, params string[] arguments)
    {
        // The same path for each run of a test, so a later run finds what an earlier one stored.
        List<string> args = ["--headless", "--data-dir", Path.Combine(_folder, "data")];
        if (script is not null)
        {
            var path = Path.Combine(_folder, "script.json");
            // Each run overwrites the same script file, which works because the runs of a test
            // follow one another.
            File.WriteAllText(path, script);
            args.AddRange(["--script", path]);
        }

        // Arguments ending in .json are placed in the test's folder, so "r.json" never lands in
        // the working directory. Path.Combine returns a rooted second path as it is, so
        // "/proc/report.json" reaches the launcher unchanged.
        args.AddRange(arguments.Select(a => a.EndsWith(".json", StringComparison.Ordinal) ? Path.Combine(_folder, a) : a));

        // These runs exercise the executable on the demonstration scene unless they name another.
        if (!arguments.Contains("--scene"))
        {
            args.AddRange(["--scene", "Demo"]);
        }
        using var output = new StringWriter();
        using var error = new StringWriter();
        var status = Launcher.Run([.. args], output, error);
        return (status, output.ToString(), error.ToString());
    }
}
