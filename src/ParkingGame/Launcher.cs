using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Engine.Storage;
using Game;
using Game.Content;
using Game.Gameplay;
using Game.Scenes;
using Game.Settings;
using Game.UserLevels;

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

    /// <summary>
    /// The wall-clock bound of a scripted or headless run when --timeout is not given: far beyond any sane
    /// script (headless play runs many times faster than real time), short of a run left hanging.
    /// </summary>
    public const double DefaultTimeoutSeconds = 900;

    private static int ValidateLevels(string? userFolder, TextWriter output, TextWriter error)
    {
        var content = ContentPaths.Find();
        if (userFolder is not null)
        {
            // The player's levels are checked for the cars of the content found, if any.
            return UserLevelValidator.Run(userFolder, content, output) == 0 ? Passed : ExpectationFailed;
        }

        if (content is null)
        {
            error.WriteLine("--validate-levels: no content folder was found next to the game or above the current folder.");
            return ExpectationFailed;
        }

        return LevelValidator.Run(content, output) == 0 ? Passed : ExpectationFailed;
    }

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

        if (options.ValidateLevels)
        {
            return ValidateLevels(options.ValidateLevelsFolder, output, error);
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

        if (options.ReportPath is { } target && ReportTarget.Problem(target) is { } reportProblem)
        {
            error.WriteLine($"--report {target}: cannot write the report: {reportProblem}");
            return UsageError;
        }

        var dataFolder = DataFolder.Resolve(options.DataDirectory, GameInfo.DataFolderName);
        using var folderLock = DataFolderLock.TryAcquire(dataFolder, GameInfo.LockFileName, out var folderInUse, out var folderProblem);
        if (folderLock is null)
        {
            var message = (options.DataDirectory is null ? $"The data folder {dataFolder}" : $"--data-dir {options.DataDirectory}") + $": {folderProblem}.";
            error.WriteLine(message);
            if (folderInUse && !options.Headless)
            {
                ShowFolderInUse(message + " Close the other copy first, or start this one with another --data-dir.", script, options);
            }

            return UsageError;
        }

        // Listening from the first line on, so warnings written while the runtime starts (a damaged
        // preference file, a log that cannot be opened) reach the terminal too.
        using var runtime = CreateRuntime(dataFolder, options.Headless, logListener: (level, message) =>
        {
            if (level >= LogLevel.Warning)
            {
                error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");
            }
        });

        using var signals = ShutdownSignals.Attach(runtime);
        var runner = new AutomationRunner(script ?? AutomationScript.Empty, new AutomationRunnerOptions
        {
            FrameLimit = options.Frames,
            KeepRunningAfterSteps = script is null,

            // A player's session in the window has no time limit; anything automated has one.
            TimeoutSeconds = options.TimeoutSeconds ?? (script is not null || options.Headless ? DefaultTimeoutSeconds : null),
            ScriptDirectory = options.ScriptPath is { } p ? Path.GetDirectoryName(Path.GetFullPath(p)) : null,
        });
        runner.Prepare(runtime);
        runtime.Scenes.LoadNow(firstScene);

        var ran = true;
        if (options.Headless)
        {
            new HeadlessHost(runtime).Run(runner, options.Frames);
        }
        else
        {
            ran = WindowLauncher.Run(runtime, runner);
        }

        var report = runner.FinishReport(runtime);
        if (options.ReportPath is { } reportPath)
        {
            try
            {
                report.WriteTo(reportPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"--report {reportPath}: cannot write the report: {e.Message}");
                return UsageError;
            }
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

        return report.Ok && ran ? Passed : ExpectationFailed;
    }

    /// <summary>Tells the player in the window that the data folder is taken; runs with no data folder, so nothing is touched.</summary>
    /// <remarks>A script still runs against the message screen (its screenshots show what the player sees); its preferences go nowhere.</remarks>
    private static void ShowFolderInUse(string message, AutomationScript? script, LaunchOptions options)
    {
        SharedState.Reset();
        using var runtime = new Runtime(FolderInUseScene.CreateRegistry(message), new RuntimeOptions { Headless = false });
        var runner = new AutomationRunner(script ?? AutomationScript.Empty, new AutomationRunnerOptions
        {
            FrameLimit = options.Frames,
            KeepRunningAfterSteps = script is null,
            ScriptDirectory = options.ScriptPath is { } p ? Path.GetDirectoryName(Path.GetFullPath(p)) : null,
        });
        runner.Prepare(runtime);
        runtime.Scenes.LoadNow(FolderInUseScene.Name);
        WindowLauncher.Run(runtime, runner);
    }

    /// <summary>
    /// The game's runtime with every scene and every service registered (<see cref="GameServices"/>: the
    /// desktop stand-ins for the outside world), writing into <paramref name="dataDirectory"/> (null keeps everything in memory). No scene is loaded yet, and
    /// nothing of a runtime created before in this process is left in the game's shared state.
    /// <paramref name="content"/> reuses levels and vehicles already loaded (read-only); null loads them.
    /// <paramref name="logListener"/> hears every log line from the runtime's first one on.
    /// </summary>
    public static Runtime CreateRuntime(string? dataDirectory, bool headless, GameplayContent? content = null,
        Action<LogLevel, string>? logListener = null)
    {
        SharedState.Reset();
        var runtime = new Runtime(GameScenes.CreateRegistry(), new RuntimeOptions { DataDirectory = dataDirectory, LogFileName = GameInfo.LogFileName, Headless = headless, LogListener = logListener });
        GameServices.Register(runtime, new GameServiceOptions { Content = content });

        // The player's window size, mode, pacing and UI size, before anything is built or opened.
        DisplaySettings.ApplyStored(runtime);

        // An aid whose stored value is damaged reads as its default; the log says which.
        AssistOptions.ReportDamaged(runtime.Prefs, runtime.Log);
        return runtime;
    }

    /// <summary>
    /// Plays a script against the whole game headless, in this process, and returns its report: what
    /// whole-flow tests use. The first scene is <paramref name="scene"/> (a name or build index), else build index 0.
    /// Frames last <paramref name="frameSeconds"/> each (1/60 s unless told).
    /// </summary>
    public static AutomationReport RunHeadless(AutomationScript script, string? dataDirectory = null, string? scene = null, long? frames = null,
        double timeoutSeconds = DefaultTimeoutSeconds, GameplayContent? content = null, float frameSeconds = HeadlessHost.FrameLength)
    {
        using var runtime = CreateRuntime(dataDirectory, headless: true, content);
        var runner = new AutomationRunner(script, new AutomationRunnerOptions { FrameLimit = frames, TimeoutSeconds = timeoutSeconds });
        runner.Prepare(runtime);
        runtime.Scenes.LoadNow(scene ?? "0");
        new HeadlessHost(runtime, frameSeconds).Run(runner, frames);
        return runner.FinishReport(runtime);
    }

    private static bool SceneExists(SceneRegistry scenes, string nameOrIndex) =>
        int.TryParse(nameOrIndex, out var index) ? scenes.TryGet(index, out _) : scenes.TryGet(nameOrIndex, out _);
}
