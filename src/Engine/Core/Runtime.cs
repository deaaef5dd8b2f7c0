using System.Numerics;
using Engine.Audio;
using Engine.Backend;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services;
using Engine.Storage;
using Engine.UI;

namespace Engine.Core;

/// <summary>
/// One running game: composes its clock, input, physics, UI, services, objects and lifecycle, and runs
/// the frame loop. Hosts call <see cref="RunFrame"/> once per frame; see <see cref="Component"/> for the
/// order within it. The objects live in a <see cref="SceneGraph"/>; component hooks are called by a
/// <see cref="LifecycleDispatcher"/>.
/// </summary>
public sealed class Runtime : IDisposable
{
    private readonly SceneSearch _search;
    private float _accumulator;
    private bool _disposed;

    public Runtime(SceneRegistry? scenes = null, RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        Log = new Log { EchoToConsole = Options.EchoLogToConsole };
        if (Options.LogListener is { } listener)
        {
            Log.LineWritten += listener;
        }

        string? prefsPath = null;
        if (Options.DataDirectory is { } dir)
        {
            Directory.CreateDirectory(dir);
            Log.OpenFile(System.IO.Path.Combine(dir, Options.LogFileName));
            prefsPath = System.IO.Path.Combine(dir, "preferences.json");
        }

        Prefs = new PreferenceStore(prefsPath, Log);
        Sequences = new SequenceRunner(this);
        Scheduler = new Scheduler(this);
        Lifecycle = new LifecycleDispatcher(Log, Sequences, Scheduler);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Rendering = new RenderWorld(this);
        Audio = new AudioSystem(this);
        Graph = new SceneGraph(this, Lifecycle, Log);
        _search = new SceneSearch(Graph);
        Scenes = new SceneManager(this, scenes ?? new SceneRegistry());
    }

    public RuntimeOptions Options { get; }

    public Clock Clock { get; } = new();

    public InputState Input { get; } = new();

    public Screen Screen { get; } = new();

    public Log Log { get; }

    public PreferenceStore Prefs { get; }

    public ServiceRegistry Services { get; } = new();

    public MainThreadQueue MainThread { get; } = new();

    public PhysicsWorld Physics { get; }

    public UiSystem Ui { get; }

    public RenderWorld Rendering { get; }

    public AudioSystem Audio { get; }

    public Toasts Toasts { get; } = new();

    public SceneManager Scenes { get; }

    public Scene ActiveScene => Graph.ActiveScene;

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene KeptScene => Graph.KeptScene;

    public bool IsHeadless => Options.Headless;

    /// <summary>Set by <see cref="Quit"/>; the host ends its loop after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    internal SequenceRunner Sequences { get; }

    internal Scheduler Scheduler { get; }

    internal LifecycleDispatcher Lifecycle { get; }

    internal SceneGraph Graph { get; }

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// True when the last frame drew nothing because it asked for a scene load: its picture would have shown
    /// the scene that is going away. The host then leaves the last picture up instead of showing the frame,
    /// so the new scene's first frame reaches the screen one frame's drawing sooner.
    /// </summary>
    public bool SkippedDrawing { get; private set; }

    // ------------------------------------------------------------------ objects

    /// <summary>Creates an empty object in the active scene, under <paramref name="parent"/> when given.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null) => Graph.CreateObject(ActiveScene, name, parent);

    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Graph.Instantiate(ActiveScene, template, position, rotation, parent);

    public SceneObject Instantiate(Template template, SceneObject? parent = null) =>
        Graph.Instantiate(ActiveScene, template, null, null, parent);

    /// <summary>The first active object carrying the tag, or null.</summary>
    public SceneObject? FindWithTag(string tag) => _search.FindActive(tag, byTag: true);

    /// <summary>The first active object with the name, or null.</summary>
    public SceneObject? FindObject(string name) => _search.FindActive(name, byTag: false);

    /// <summary>The first object with the name, active or not.</summary>
    public SceneObject? FindObjectIncludingInactive(string name) => _search.FindIncludingInactive(name);

    /// <summary>Every component of type T on active objects (or all objects), in hierarchy order.</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class =>
        _search.FindComponents(results, includeInactive);

    public T? FindComponent<T>(bool includeInactive = false) where T : class => _search.FindComponent<T>(includeInactive);

    /// <summary>Visits every object of the active and kept scenes, depth first.</summary>
    public void ForEachObject(Action<SceneObject> visit) => _search.ForEachObject(visit);

    // ------------------------------------------------------------------ frame loop

    /// <summary>
    /// Runs one frame after the host has filled <see cref="Input"/>: posted work, starts, physics steps,
    /// UI events, updates, sequences and delayed calls, after-updates, sound, drawing (not when a scene load is
    /// pending: see <see cref="SkippedDrawing"/>), then destruction and scene loads.
    /// </summary>
    public void RunFrame(float unscaledDeltaTime, IFrameRenderer? renderer = null)
    {
        Clock.BeginFrame(unscaledDeltaTime);
        MainThread.Drain(Log);
        Lifecycle.RunPendingStarts();
        RunPhysicsSteps();
        Ui.DispatchPointerEvents();
        Lifecycle.RunFrameHooks();
        Sequences.ResumeAfterFrame();
        Scheduler.RunDue();
        Lifecycle.RunAfterFrameHooks();
        Audio.Update();
        Toasts.Update(Clock.UnscaledDeltaTime);
        SkippedDrawing = renderer is not null && Graph.PendingSceneLoad is not null;
        if (renderer is not null && !SkippedDrawing)
        {
            try
            {
                renderer.Render(this);
            }
            catch (Exception e)
            {
                Log.Exception(e, "drawing");
            }
        }

        if (Graph.LoadTiming.FrameEnded() is { } loadTime)
        {
            Log.Info(loadTime);
        }

        Graph.DestroyMarked();
        Graph.LoadPendingScene();
        Prefs.FlushIfDue(Clock.UnscaledTime);
    }

    private void RunPhysicsSteps()
    {
        var step = Clock.FixedDeltaTime;
        _accumulator += Clock.DeltaTime;
        var steps = 0;
        while (_accumulator >= step && step > 0f)
        {
            if (steps == Clock.MaxStepsPerFrame)
            {
                // Too far behind to catch up without a spiral: the game runs slower than real time
                // instead, so scaled time, delayed calls and waits stay in step with the physics.
                var behind = _accumulator - (_accumulator % step);
                _accumulator -= behind;
                Clock.FallBehind(behind);
                break;
            }

            _accumulator -= step;
            steps++;

            // Each step sees moving bodies where a frame at exactly this step would have left them,
            // so what the step code reads of their transforms does not depend on the frame rate.
            Physics.Interpolate(0f);
            Clock.InPhysicsStep = true;
            Lifecycle.RunPhysicsStepHooks();
            try
            {
                Physics.Step(step);
            }
            catch (Exception e)
            {
                Log.Exception(e, "the physics step");
            }

            Clock.AdvanceFixedTime(step);
            Clock.PhysicsStepCount++;
            Sequences.ResumeAfterPhysicsStep();
            Clock.InPhysicsStep = false;
        }

        Clock.StepInterpolation = step > 0f ? Math.Clamp(_accumulator / step, 0f, 1f) : 0f;
        Physics.Interpolate(Clock.StepInterpolation);
    }

    // ------------------------------------------------------------------ ending

    /// <summary>Disables and destroys everything, then writes the preference store. Called by the host at exit.</summary>
    public void Shutdown()
    {
        Graph.DestroyAll();
        Prefs.Flush();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Prefs.Flush();
        Physics.Close();
        Log.Dispose();
    }
}
