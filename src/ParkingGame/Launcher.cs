using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Game.Scenes;

namespace ParkingGame;

/// <summary>
/// The executable's whole job, callable in-process: read the command line and the script, set up the
/// runtime and its services, start the first scene, run a host, write the report and pick the exit status.
/// </summary>
public static class Launcher
{
    public const int Passed = 0;
    public const int ExpectationFailed = 1;
    public const int UsageError = 2;
    public const int NoWindowHost = 3;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (!LaunchOptions.TryParse(args, out var options, out var optionError))
        {
            error.WriteLine(optionError);
            error.WriteLine("Run with --help for the options.");
            return UsageError;
        }

        if (options.Help)
        {
            output.Write(LaunchOptions.Usage);
            return Passed;
        }

        AutomationScript? script = null;
        if (options.ScriptPath is { } scriptPath)
        {
            try
            {
                script = ScriptParser.ParseFile(scriptPath);
            }
            catch (ScriptFormatException e)
            {
                error.WriteLine($"--script {scriptPath}: {e.Message}");
                return UsageError;
            }
        }

        var scenes = GameScenes.CreateRegistry();
        var firstScene = options.Scene ?? "0";
        if (!SceneExists(scenes, firstScene))
        {
            var known = string.Join(", ", scenes.Entries.Select(e => $"{e.BuildIndex} \"{e.Name}\""));
            error.WriteLine($"--scene: there is no scene \"{firstScene}\" (scenes: {known})");
            return UsageError;
        }

        var dataDirectory = options.DataDirectory ?? DataFolder.Default();
        using var runtime = new Runtime(scenes, new RuntimeOptions { DataDirectory = dataDirectory, Headless = options.Headless });
        runtime.Log.LineWritten += (level, message) =>
        {
            if (level >= LogLevel.Warning)
            {
                error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");
            }
        };
        RegisterServices(runtime, dataDirectory);

        var runner = new AutomationRunner(script ?? AutomationScript.Empty, new AutomationRunnerOptions
        {
            FrameLimit = options.Frames,
            KeepRunningAfterSteps = script is null,
            ScriptDirectory = options.ScriptPath is { } p ? Path.GetDirectoryName(Path.GetFullPath(p)) : null,
        });
        runner.Prepare(runtime);
        runtime.Scenes.LoadNow(firstScene);

        if (options.Headless)
        {
            new HeadlessHost(runtime).Run(runner, options.Frames);
        }
        else if (!WindowLauncher.TryRun(runtime, options, runner, error))
        {
            runtime.Shutdown();
            return NoWindowHost;
        }

        var report = runner.FinishReport(runtime);
        if (options.ReportPath is { } reportPath)
        {
            report.WriteTo(reportPath);
        }

        foreach (var failure in report.Failures)
        {
            error.WriteLine($"Failed: {failure}");
        }

        if (script is not null)
        {
            output.WriteLine(report.Ok
                ? $"Script passed: {script.Steps.Count} steps in {report.Frames} frames."
                : $"Script failed: {report.Failures.Count} failure(s) after {report.Frames} frames.");
        }

        return report.Ok ? Passed : ExpectationFailed;
    }

    /// <summary>The desktop stand-ins for the outside services, writing into the data folder.</summary>
    private static void RegisterServices(Runtime runtime, string dataDirectory)
    {
        runtime.Services.Set<IEventAnalytics>(new DesktopEventAnalytics(Path.Combine(dataDirectory, DesktopEventAnalytics.FileName), runtime.Log));
        runtime.Services.Set<IAdAnalytics>(new DesktopAdAnalytics(Path.Combine(dataDirectory, DesktopAdAnalytics.FileName), runtime.Log));
    }

    private static bool SceneExists(SceneRegistry scenes, string nameOrIndex) =>
        int.TryParse(nameOrIndex, out var index) ? scenes.TryGet(index, out _) : scenes.TryGet(nameOrIndex, out _);
}
