/*
 * Plays JSON scripts with load steps against a registry of two scenes and checks the report, the
 * preferences and the load records. Run ties it together: it parses the script, prepares the
 * runner, loads "First", plays the steps through HeadlessHost and hands back the runtime with the
 * report. The caller disposes that runtime. Malformed scripts need no runtime, since ScriptParser
 * already throws on them.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Services;

namespace Engine.Tests.Hosting;

/// <summary>A load step plays the next scene of a script in the same process: preferences first, then the scene.</summary>
public sealed class LoadStepTests
{
    [Fact]
    public void The_scene_is_built_with_the_steps_preferences_and_has_run_a_frame_before_the_next_step()
    {
        // No preference in the script is -1, so a builder that did not run would show up.
        var seenWhenBuilt = -1;
        using var runtime = Run("""
            {"prefs": {"Level": 1, "Stale": 9},
             "steps": [
               {"load": "Second", "prefs": {"Level": 7, "Speed": {"float": 2.5}, "Stale": null}},
               {"expect": {"scene": "Second", "prefs": {"Level": 7, "Speed": {"float": 2.5}, "Stale": null}, "active": ["Started"]}},
               {"load": "Second", "prefs": {"Level": 8}},
               {"expect": {"prefs": {"Level": 8}}}
             ]}
            """, scene => seenWhenBuilt = scene.Runtime.Prefs.GetInt("Level"), out var report);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        // The builder runs for both load steps and overwrites the value, first 7 and then 8.
        // Reading 8 shows that the second step's preference was in place before its build.
        Assert.Equal(8, seenWhenBuilt);
        // Three loads: "First" from Run, then "Second" twice. Loading the scene that is already
        // active is a load of its own and is not skipped.
        Assert.Equal(3, runtime.Scenes.LastLoad.Count);
        Assert.Equal("Second", runtime.Scenes.LastLoad.SceneName);
        Assert.True(runtime.Scenes.LastLoad.ToFirstFrameMilliseconds >= runtime.Scenes.LastLoad.BuildMilliseconds);
        Assert.Equal(2, runtime.Log.Lines.Count(l => l.Contains("Scene 'Second' load:", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_unknown_scene_fails_the_step_and_leaves_the_scene_as_it_was()
    {
        using var runtime = Run("""{"steps": [{"load": "Nowhere"}, {"frames": 1}]}""", _ => { }, out var report);

        var failure = Assert.Single(report.Failures);
        Assert.Equal(0, failure.Step);
        Assert.Contains("there is no scene \"Nowhere\"", failure.Message, StringComparison.Ordinal);
        Assert.Equal("First", runtime.ActiveScene.Name);
    }

    [Theory]
    [InlineData("""{"load": ""}""", "non-empty text")]
    [InlineData("""{"load": "Second", "prefs": 3}""", "prefs must be an object")]
    [InlineData("""{"load": "Second", "prefs": {"Level": "high"}}""", "prefs.Level must be an integer")]
    [InlineData("""{"load": "Second", "timeout": 3}""", "unknown field \"timeout\"")]
    public void A_malformed_load_step_is_refused_naming_the_step_and_field(string step, string message)
    {
        // In a $$ raw string only double braces insert a value, so the single braces of the JSON
        // stay as text.
        var error = Assert.Throws<ScriptFormatException>(() => ScriptParser.Parse($$"""{"steps": [{{step}}]}"""));

        Assert.Contains("step 0 (load)", error.Message, StringComparison.Ordinal);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    private static Runtime Run(string script, Action<Scene> buildSecond, out AutomationReport report)
    {
        var registry = new SceneRegistry()
            .Add("First", 0, _ => { })
            .Add("Second", 1, scene =>
            {
                buildSecond(scene);
                // The object is called "Started" only after its OnStart, so the script's "active"
                // check fails if the expect step comes before the new scene's starts.
                scene.CreateObject("Unstarted").AddComponent(new ActivatesOnStart());
            });
        var runtime = new Runtime(registry);
        runtime.Services.Set<IEventAnalytics>(new DesktopEventAnalytics());
        runtime.Services.Set<IAdAnalytics>(new DesktopAdAnalytics());
        var runner = new AutomationRunner(ScriptParser.Parse(script), new AutomationRunnerOptions { FrameLimit = 600 });
        runner.Prepare(runtime);
        runtime.Scenes.LoadNow("First");
        new HeadlessHost(runtime).Run(runner, 600);
        // Report is nullable, so it is read only after the host has played the run to its end.
        report = runner.Report!;
        return runtime;
    }

    // Shows that the scene's starts ran: its object is renamed in OnStart.
    private sealed class ActivatesOnStart : Component
    {
        protected override void OnStart() => SceneObject.Name = "Started";
    }
}
