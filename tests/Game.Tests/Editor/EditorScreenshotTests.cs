/*
 * Plays a scripted editing session in a real window and saves three screenshots of it. The click
 * positions are worked out beforehand with a separate EditorView and put into the JSON script,
 * which ScriptParser reads and AutomationRunner carries out while WindowHost runs the game. The
 * host must be registered as the screen capture and the runner prepared before the run starts. The
 * test judges the runner's report and the file sizes; how the pictures look is left to whoever
 * reviews them.
 */
using System.Globalization;
using System.Numerics;
using Engine.Backend;
using Engine.Hosting;
using Engine.Raylib;
using Game.Editor.Scene;
using ParkingGame;

namespace Game.Tests.Editor;

/// <summary>The editor in a real window: a selected thing with its fields, a level with a fault, the perspective view, saved for review.</summary>
public sealed class EditorScreenshotTests
{
    private static readonly string Folder = ReviewScreenshots.Folder;

    [WindowFact]
    public void The_editor_draws_a_selection_its_fields_a_fault_and_the_tilted_view_and_they_are_saved_for_review()
    {
        Directory.CreateDirectory(Folder);
        var view = new EditorView();
        // Has to match the floor that the editor opens with and the 1280 by 720 window below, or
        // the computed clicks would land on other floor points.
        view.Frame(new Vector2(30f, 40f), 1280f / 720f);
        string Click(float x, float z)
        {
            var at = view.FloorToScreen(new Vector2(x, z), new Vector2(1280f, 720f));
            // The invariant culture keeps the decimal point a dot; a comma from the machine's own
            // culture would break the JSON.
            var point = string.Create(CultureInfo.InvariantCulture, $"\"x\": {at.X:0.#}, \"y\": {at.Y:0.#}");
            return $$"""{"pointer": "down", {{point}}}, {"pointer": "up", {{point}}}, {"frames": 1}""";
        }

        // A backslash begins an escape inside a JSON string, so Windows paths are given forward
        // slashes.
        var shots = Folder.Replace("\\", "/", StringComparison.Ordinal);
        var script = """
            {"ads": {"fill": false},
             "steps": [
               {"frames": 3},
               {"press": "Palette_wall"}, @wall, {"key": "E"}, {"key": "E"},
               {"press": "Palette_parked-car"}, @car,
               {"press": "Palette_cone"}, @cone,
               {"press": "Palette_lamp-post"}, @lamp,
               @car,
               {"expect": {"text": {"SelectedTitle": "Barrier 2", "Field_look": "Parked car"}}},
               {"wait": 0.3},
               {"screenshot": "@shots/editor-selected.png"},
               {"press": "Palette_cone"}, @start,
               {"until": {"active": ["Problem_1"]}, "timeout": 1},
               {"wait": 0.3},
               {"screenshot": "@shots/editor-fault.png"},
               {"key": "T"},
               {"wait": 0.3},
               {"screenshot": "@shots/editor-tilted.png"}
             ]}
            """
            .Replace("@wall", Click(-6f, 2f), StringComparison.Ordinal)
            .Replace("@car", Click(6f, -4f), StringComparison.Ordinal)
            .Replace("@cone", Click(-2f, 6f), StringComparison.Ordinal)
            .Replace("@lamp", Click(9f, 10f), StringComparison.Ordinal)
            .Replace("@start", Click(0f, -14f), StringComparison.Ordinal)
            .Replace("@shots", shots, StringComparison.Ordinal);
        using var data = new TempFolder("tight-spot-editor-shot-");
        SharedState.Reset();
        using var runtime = Launcher.CreateRuntime(data.Path, headless: false);
        var host = new WindowHost(runtime, new WindowHostOptions { Title = "editor", Width = 1280, Height = 720 });
        runtime.Services.Set<IScreenCapture>(host);
        // The limits of 3600 frames and 120 seconds end a script that gets stuck, so it cannot
        // hold the window open forever.
        var runner = new AutomationRunner(ScriptParser.Parse(script), new AutomationRunnerOptions { FrameLimit = 60 * 60, TimeoutSeconds = 120 });
        runner.Prepare(runtime);
        runtime.Scenes.LoadNow(EditorScene.Name);
        host.Run(runner);
        var report = runner.FinishReport(runtime);
        runtime.Shutdown();

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        foreach (var shot in new[] { "editor-selected.png", "editor-fault.png", "editor-tilted.png" })
        {
            // Length throws if the file is missing, and the lower bound rules out an empty or
            // nearly empty image.
            Assert.True(new FileInfo(Path.Combine(Folder, shot)).Length > 10_000, shot);
        }
    }
}
