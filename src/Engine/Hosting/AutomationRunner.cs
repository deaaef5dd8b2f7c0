using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Engine.Backend;
using Engine.Core;
using Engine.Mathematics;
using Engine.Services;
using Engine.Services.Ads;

namespace Engine.Hosting;

/// <summary>
/// Plays an automation script into a host, frame by frame, the way a tester would: presses go through the
/// real UI hit test as pointer input, keys through the input snapshot, and expectations read the game's state.
/// </summary>
/// <remarks>
/// Every input step takes frames of its own: a press, a key or a gamepad button is down in one frame and
/// up in the next, a hover moves the mouse over two; down, up, pointer, keyDown, keyUp, buttonDown,
/// buttonUp, type, drop and wheel take one frame each. Expectations, and waits of zero, take none.
/// The steps begin after the first frame, once the first scene's objects have started. The first failure
/// ends the script; the report is taken at that point, before the runtime shuts down.
/// An error in the log is a failure too (the step that was running gets it), unless the script says it
/// expects errors; every step is bounded, and so is the whole run when a time limit is set.
/// </remarks>
public sealed class AutomationRunner : IFrameDriver
{
    private const float TimeTolerance = 1e-4f;
    private const int MouseId = ScriptedInput.MouseId;
    private static readonly string[] MouseButtonNames = ["left", "right", "middle"];

    private readonly AutomationScript _script;
    private readonly AutomationRunnerOptions _options;
    private readonly List<ScriptFailure> _failures = [];
    private readonly List<string> _mismatches = [];
    private readonly ScriptedInput _input = new();
    private int _index;
    private bool _begun;
    private bool _finished;
    private int _phase;
    private float _elapsed;
    private int _stepFrames;
    private Vector2 _stepPoint;
    private ITrackPlayer? _trackPlayer;
    private Scene? _driveScene;
    private int _driveStepsPlayed;
    private float _driveStalledSeconds;
    private int _toastMark;
    private readonly ConcurrentQueue<string> _errorsLogged = new();
    private int _loggedErrorCount;
    private bool _loggedErrorsReported;
    private long _startTimestamp;

    public AutomationRunner(AutomationScript script, AutomationRunnerOptions? options = null)
    {
        _script = script;
        _options = options ?? new AutomationRunnerOptions();
    }

    public AutomationScript Script => _script;

    public bool IsFinished => _finished;

    public IReadOnlyList<ScriptFailure> Failures => _failures;

    /// <summary>Taken when the script ended (or the run stopped); null while it runs.</summary>
    public AutomationReport? Report { get; private set; }

    /// <summary>Seeds the preference store and publishes the script's settings. Call before the first scene loads.</summary>
    public void Prepare(Runtime runtime)
    {
        foreach (var (key, value) in _script.Prefs)
        {
            if (value.IsFloat)
            {
                runtime.Prefs.SetFloat(key, value.Float);
            }
            else
            {
                runtime.Prefs.SetInt(key, value.Int);
            }
        }

        // The script's device and ad settings go into the services the game registered for them.
        if (_script.Device is { } model && runtime.Services.Get<IDeviceInfo>() is DesktopDeviceInfo device)
        {
            device.ModelOverride = model;
        }

        if (_script.Ads is { } ads && runtime.Services.Get<IAdNetwork>() is SimulatedAdNetwork network)
        {
            network.ApplyScriptSettings(ads);
        }

        if (!_script.ExpectErrors)
        {
            foreach (var error in runtime.Log.Errors)
            {
                RecordLoggedError(error);
            }

            runtime.Log.LineWritten += OnLogLine;
        }

        _startTimestamp = Stopwatch.GetTimestamp();
    }

    /// <summary>The report, taking it now (with a failure for the unfinished step) if the host stopped the run early.</summary>
    public AutomationReport FinishReport(Runtime runtime)
    {
        if (Report is null)
        {
            if (_index < _script.Steps.Count && !_finished)
            {
                _failures.Add(new ScriptFailure(_index, "the run stopped before this step finished"));
            }

            _finished = true;
            TakeLoggedErrors();
            Report = AutomationReport.Capture(runtime, _failures);
            runtime.Log.LineWritten -= OnLogLine;
        }

        return Report;
    }

    public void FeedInput(Runtime runtime)
    {
        if (_begun && !_finished && _index < _script.Steps.Count)
        {
            BeginStepFrame(runtime, _script.Steps[_index]);
        }

        _input.WriteTo(runtime.Input);
    }

    public void AfterFrame(Runtime runtime)
    {
        if (Report is not null)
        {
            return;
        }

        // The frame's errors belong to the step it ran.
        TakeLoggedErrors();

        if (!_begun)
        {
            // The first frame starts the first scene's objects; the script acts on what they set up.
            _begun = true;
            Advance(runtime);
        }
        else if (!_finished && _index < _script.Steps.Count)
        {
            _elapsed += runtime.Clock.UnscaledDeltaTime;
            _stepFrames++;
            if (EndStepFrame(runtime, _script.Steps[_index]))
            {
                NextStep();
                Advance(runtime);
            }
        }

        if (!_finished && runtime.QuitRequested)
        {
            StopEarly("the game quit before this step finished");
        }

        // An error ends the script where it happened; a session without steps left plays on.
        if (!_finished && _loggedErrorCount > 0 && _index < _script.Steps.Count)
        {
            _finished = true;
        }

        if (!_finished && _options.TimeoutSeconds is { } timeout && Stopwatch.GetElapsedTime(_startTimestamp).TotalSeconds > timeout)
        {
            var running = _index < _script.Steps.Count ? $" ({ScriptParser.FieldName(_script.Steps[_index].Kind)})" : "";
            StopEarly($"the run took longer than its time limit of {timeout:0.###} s (--timeout) while this step{running} was running");
            if (_index >= _script.Steps.Count)
            {
                _failures.Add(new ScriptFailure(-1, $"the run took longer than its time limit of {timeout:0.###} s (--timeout)"));
            }
        }

        if (!_finished && _options.FrameLimit is { } limit && runtime.Clock.FrameCount >= limit)
        {
            StopEarly($"the run stopped after {limit} frames, before this step finished");
        }

        if (_finished)
        {
            TakeLoggedErrors();
            Report = AutomationReport.Capture(runtime, _failures);
            runtime.Log.LineWritten -= OnLogLine;
        }
    }

    // ------------------------------------------------------------------ steps

    /// <summary>Runs the steps that need no frame, up to the next one that does (or the end).</summary>
    private void Advance(Runtime runtime)
    {
        while (!_finished && _index < _script.Steps.Count)
        {
            if (!TryRunWithoutFrames(runtime, _script.Steps[_index]))
            {
                return;
            }

            NextStep();
        }

        if (_index >= _script.Steps.Count && !_options.KeepRunningAfterSteps)
        {
            _finished = true;
        }
    }

    private bool TryRunWithoutFrames(Runtime runtime, ScriptStep step)
    {
        switch (step.Kind)
        {
            case ScriptStepKind.Wait:
                return step.Seconds <= TimeTolerance;
            case ScriptStepKind.Frames:
                return step.FrameCount == 0;
            case ScriptStepKind.Screenshot when runtime.Services.Get<IScreenCapture>() is null:
                runtime.Log.Info($"Skipped the screenshot \"{step.Target}\": the headless host has no screen.");
                return true;
            case ScriptStepKind.Expect:
                if (Holds(runtime, step.Expectation!))
                {
                    _toastMark = runtime.Toasts.History.Count;
                }
                else
                {
                    FailWithMismatches(step, "");
                }

                return true;
            case ScriptStepKind.Until when Holds(runtime, step.Expectation!):
                _toastMark = runtime.Toasts.History.Count;
                return true;
            default:
                return false;
        }
    }

    private void BeginStepFrame(Runtime runtime, ScriptStep step)
    {
        switch (step.Kind)
        {
            case ScriptStepKind.Press:
                if (_phase == 0)
                {
                    if (FindTarget(runtime, step))
                    {
                        _input.Press(MouseId, _stepPoint);
                    }
                }
                else
                {
                    _input.Release(MouseId, _stepPoint);
                }

                break;
            case ScriptStepKind.Hold:
                if (_phase == 0)
                {
                    if (FindTarget(runtime, step))
                    {
                        _input.Press(MouseId, _stepPoint);
                    }
                }
                else if (_elapsed >= step.Seconds - TimeTolerance)
                {
                    _input.Release(MouseId, _stepPoint);
                    _phase = 2;
                }

                break;
            case ScriptStepKind.Down:
                if (FindTarget(runtime, step))
                {
                    _input.Press(MouseId, _stepPoint);
                }

                break;
            case ScriptStepKind.Up:
                if (FindTarget(runtime, step))
                {
                    if (_input.IsHeld(MouseId))
                    {
                        _input.Release(MouseId, _stepPoint);
                    }
                    else
                    {
                        Fail(step, $"the pointer is not down, so \"{step.Target}\" cannot be released (use a down step first)");
                    }
                }

                break;
            case ScriptStepKind.Pointer:
                PointerStep(step);
                break;
            case ScriptStepKind.Key:
                _input.SetKey(step.Key, _phase == 0);
                break;
            case ScriptStepKind.KeyDown:
                _input.SetKey(step.Key, true);
                break;
            case ScriptStepKind.KeyUp:
                _input.SetKey(step.Key, false);
                break;
            case ScriptStepKind.Button:
                _input.SetButton(step.Button, _phase == 0);
                break;
            case ScriptStepKind.ButtonDown:
                _input.SetButton(step.Button, true);
                break;
            case ScriptStepKind.ButtonUp:
                _input.SetButton(step.Button, false);
                break;
            case ScriptStepKind.Hover:
                // Two frames, a pixel apart, so the mouse is seen moving onto the object even on its first reading.
                if (_phase == 0 && FindTarget(runtime, step))
                {
                    _input.Hover(_stepPoint - Vector2.One);
                }
                else if (_phase == 1)
                {
                    _input.Hover(_stepPoint);
                }

                break;
            case ScriptStepKind.Drive when _phase == 0:
                StartTrack(runtime, step);
                break;
            case ScriptStepKind.Screenshot when _phase == 0:
                runtime.Services.Get<IScreenCapture>()!.RequestScreenshot(ResolveFromScriptFolder(step.Target));
                _phase = 1;
                break;
            case ScriptStepKind.Load when _phase == 0:
                LoadScene(runtime, step);
                break;
            case ScriptStepKind.Type:
                _input.Type(step.Target);
                break;
            case ScriptStepKind.Drop:
                // As a window reports a drop: the full path, whether or not there is a file there.
                _input.Drop(ResolveFromScriptFolder(step.Target));
                break;
            case ScriptStepKind.Wheel:
                _input.Wheel(step.Notches, step.Position);
                break;
        }
    }

    /// <summary>Called after each frame of a step that takes frames; true when the step is done.</summary>
    private bool EndStepFrame(Runtime runtime, ScriptStep step)
    {
        switch (step.Kind)
        {
            case ScriptStepKind.Wait:
                return _elapsed >= step.Seconds - TimeTolerance;
            case ScriptStepKind.Frames:
                return _stepFrames >= step.FrameCount;
            case ScriptStepKind.Press or ScriptStepKind.Key or ScriptStepKind.Button or ScriptStepKind.Hover:
                if (_phase == 0)
                {
                    _phase = 1;
                    return false;
                }

                return true;
            case ScriptStepKind.Hold:
                if (_phase == 0)
                {
                    _phase = 1;
                }

                return _phase == 2;
            case ScriptStepKind.Drive:
                return _trackPlayer is null || !_trackPlayer.IsPlaying || DriveCannotFinish(runtime, step);
            case ScriptStepKind.Screenshot:
                return ScreenshotDone(runtime, step);
            case ScriptStepKind.Load:
                return SceneLoaded(runtime, step);
            case ScriptStepKind.Until:
                if (Holds(runtime, step.Expectation!))
                {
                    _toastMark = runtime.Toasts.History.Count;
                    return true;
                }

                if (_elapsed >= step.Seconds - TimeTolerance)
                {
                    FailWithMismatches(step, $"not within {step.Seconds:0.###} s: ");
                    return true;
                }

                return false;
            default:
                return true;
        }
    }

    // The preferences go in first, so the scene's objects read them as they are built.
    private void LoadScene(Runtime runtime, ScriptStep step)
    {
        foreach (var (key, value) in step.Prefs)
        {
            if (value is not { } set)
            {
                runtime.Prefs.DeleteKey(key);
            }
            else if (set.IsFloat)
            {
                runtime.Prefs.SetFloat(key, set.Float);
            }
            else
            {
                runtime.Prefs.SetInt(key, set.Int);
            }
        }

        if (!runtime.Scenes.Registry.TryGet(step.Target, out _))
        {
            Fail(step, $"there is no scene \"{step.Target}\"");
            return;
        }

        runtime.Scenes.Load(step.Target);
        _phase = 1;
    }

    // Done once the new scene has run a whole frame, so its objects have started before the next step.
    private bool SceneLoaded(Runtime runtime, ScriptStep step)
    {
        if (_phase == 0)
        {
            return true;
        }

        if (_phase == 1 && runtime.Scenes.PendingLoad is null && runtime.ActiveScene.Name == step.Target)
        {
            _phase = 2;
            return false;
        }

        return _phase == 2;
    }

    private void PointerStep(ScriptStep step)
    {
        switch (step.PointerAction)
        {
            case ScriptPointerAction.Down:
                _input.Press(step.PointerId, step.Position, step.MouseButton);
                break;
            case ScriptPointerAction.Move when _input.IsHeld(step.PointerId, step.MouseButton):
                _input.Press(step.PointerId, step.Position, step.MouseButton);
                break;
            case ScriptPointerAction.Up when _input.IsHeld(step.PointerId, step.MouseButton):
                _input.Release(step.PointerId, step.Position, step.MouseButton);
                break;
            default:
                Fail(step, step.PointerId == MouseId && step.MouseButton != 0
                    ? $"the mouse's {MouseButtonNames[step.MouseButton]} button is not down"
                    : $"pointer {step.PointerId} is not down");
                break;
        }
    }

    private void StartTrack(Runtime runtime, ScriptStep step)
    {
        _phase = 1;
        _trackPlayer = runtime.Services.Get<ITrackPlayer>();
        if (_trackPlayer is null)
        {
            Fail(step, "no track player is registered; driving tracks replay in the gameplay scene");
            return;
        }

        if (!_trackPlayer.Start(ResolveInputPath(step.Target), out var error))
        {
            _trackPlayer = null;
            Fail(step, $"the track \"{step.Target}\" cannot be replayed: {error}");
            return;
        }

        _driveScene = runtime.ActiveScene;
        _driveStepsPlayed = _trackPlayer.StepsPlayed;
        _driveStalledSeconds = 0f;
    }

    /// <summary>
    /// A track plays on the car's physics steps, so it waits for ever once they stop coming. True (with the
    /// failure recorded, unless the level was won) when the scene changed, the game decided the run, or
    /// the track made no progress for a while.
    /// </summary>
    private bool DriveCannotFinish(Runtime runtime, ScriptStep step)
    {
        if (runtime.ActiveScene != _driveScene)
        {
            Fail(step, $"the scene changed to \"{runtime.ActiveScene.Name}\" before the track ended");
            return true;
        }

        if (_trackPlayer!.Interruption is { } interruption)
        {
            Fail(step, $"{interruption} before the track ended");
            return true;
        }

        if (_trackPlayer.GoalReached)
        {
            runtime.Log.Info($"Step {step.Index} (drive): the run was decided in the track's favour before its end; the step is done.");
            return true;
        }

        if (_trackPlayer.StepsPlayed != _driveStepsPlayed)
        {
            _driveStepsPlayed = _trackPlayer.StepsPlayed;
            _driveStalledSeconds = 0f;
            return false;
        }

        _driveStalledSeconds += runtime.Clock.UnscaledDeltaTime;
        if (_driveStalledSeconds < _options.DriveStallSeconds)
        {
            return false;
        }

        var reason = (runtime.Services.Get<IAdNetwork>() as SimulatedAdNetwork)?.FullScreenAd is { } ad
            ? $"a full-screen ad ({ad}) covered the game"
            : runtime.Clock.TimeScale == 0f ? "the game stayed paused"
            : "nothing drove the track (no car took its steps)";
        Fail(step, $"{reason} for {_options.DriveStallSeconds:0.#} s before the track ended");
        return true;
    }

    private bool ScreenshotDone(Runtime runtime, ScriptStep step)
    {
        if (runtime.Services.Get<IScreenCapture>()!.TryTakeResult(out var path, out var error))
        {
            if (error is not null)
            {
                Fail(step, $"the screenshot \"{step.Target}\" was not saved: {error}");
            }
            else
            {
                runtime.Log.Info($"Saved the screenshot {path}.");
            }

            return true;
        }

        if (_stepFrames >= _options.ScreenshotFrameLimit)
        {
            Fail(step, $"the screenshot \"{step.Target}\" was not saved within {_options.ScreenshotFrameLimit} frames");
            return true;
        }

        return false;
    }

    private bool FindTarget(Runtime runtime, ScriptStep step)
    {
        if (runtime.Ui.TryFindOnScreen(step.Target, out Rect rect))
        {
            _stepPoint = rect.Center;
            return true;
        }

        Fail(step, $"no active UI object named \"{step.Target}\" is on screen");
        return false;
    }

    // A relative path in a script means the same file wherever the script is run from: the script's
    // folder comes first; the working folder and the game's own folder are fallbacks for reading.
    private string ResolveInputPath(string path)
    {
        if (Path.IsPathRooted(path))
        {
            return path;
        }

        foreach (var folder in new[] { _options.ScriptDirectory, Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            if (folder is not null && File.Exists(Path.Combine(folder, path)))
            {
                return Path.Combine(folder, path);
            }
        }

        return path;
    }

    // Where a screenshot is written and what a drop hands over: the script's folder, wherever it is run from.
    private string ResolveFromScriptFolder(string path) =>
        Path.GetFullPath(path, _options.ScriptDirectory ?? Environment.CurrentDirectory);

    private bool Holds(Runtime runtime, Expectation expectation)
    {
        _mismatches.Clear();
        ExpectationCheck.Check(expectation, runtime, _toastMark, _mismatches);
        return _mismatches.Count == 0;
    }

    private void FailWithMismatches(ScriptStep step, string prefix)
    {
        foreach (var mismatch in _mismatches)
        {
            _failures.Add(new ScriptFailure(step.Index, prefix + mismatch));
        }

        _finished = true;
    }

    private void Fail(ScriptStep step, string message)
    {
        _failures.Add(new ScriptFailure(step.Index, message));
        _finished = true;
    }

    private void StopEarly(string message)
    {
        if (_index < _script.Steps.Count)
        {
            _failures.Add(new ScriptFailure(_index, message));
        }

        _finished = true;
    }

    // Worker threads log too: their errors wait here for the main thread.
    private void OnLogLine(LogLevel level, string message)
    {
        if (level >= LogLevel.Error)
        {
            _errorsLogged.Enqueue(message);
        }
    }

    private void TakeLoggedErrors()
    {
        while (_errorsLogged.TryDequeue(out var message))
        {
            RecordLoggedError(message);
        }
    }

    private void RecordLoggedError(string message)
    {
        // A burst of errors is one fault more often than not: the first few say enough.
        const int ErrorsListed = 5;
        _loggedErrorCount++;
        if (_loggedErrorsReported || Report is not null)
        {
            return;
        }

        var step = _begun && _index < _script.Steps.Count ? _index : -1;
        var end = message.IndexOfAny(['\r', '\n']);
        var firstLine = end < 0 ? message : message[..end];
        if (_loggedErrorCount <= ErrorsListed)
        {
            _failures.Add(new ScriptFailure(step, $"an error was logged: {firstLine}"));
        }
        else
        {
            _failures.Add(new ScriptFailure(step, "more errors were logged; the log has them all"));
            _loggedErrorsReported = true;
        }
    }

    private void NextStep()
    {
        _index++;
        _phase = 0;
        _elapsed = 0f;
        _stepFrames = 0;
        _trackPlayer = null;
        _driveScene = null;
    }
}
