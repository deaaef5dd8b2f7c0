using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Engine.Audio;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services;
using Engine.Storage;
using Engine.UI;

namespace Engine.Core;

/// <summary>
/// One running game: its scenes and objects, clock, input, physics, UI, services and the frame loop.
/// Hosts call <see cref="RunFrame"/> once per frame; see <see cref="Component"/> for the order within it.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static readonly ConcurrentDictionary<Type, Hooks> HookCache = new();

    private readonly List<Component?> _frameList = [];
    private readonly List<Component?> _physicsList = [];
    private readonly List<Component?> _afterFrameList = [];
    private readonly List<Component> _pendingStarts = [];
    private readonly List<ILiving> _destroyQueue = [];
    private readonly List<SceneObject> _unborn = [];
    private readonly Stack<List<SceneObject>> _listPool = new();
    private readonly Scene[] _scenesInOrder = new Scene[2];
    private bool _compactFrame;
    private bool _compactPhysics;
    private bool _compactAfterFrame;
    private int _buildDepth;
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
            Log.OpenFile(System.IO.Path.Combine(dir, "parking.log"));
            prefsPath = System.IO.Path.Combine(dir, "preferences.json");
        }

        Prefs = new PreferenceStore(prefsPath, Log);
        Sequences = new SequenceRunner(this);
        Scheduler = new Scheduler(this);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Rendering = new RenderWorld(this);
        Audio = new AudioSystem(this);
        ActiveScene = new Scene(this, "", -1);
        KeptScene = new Scene(this, "KeptAcrossScenes", -1);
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

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene KeptScene { get; }

    public bool IsHeadless => Options.Headless;

    /// <summary>Set by <see cref="Quit"/>; the host ends its loop after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    internal SequenceRunner Sequences { get; }

    internal Scheduler Scheduler { get; }

    internal SceneRegistry.Entry? PendingSceneLoad { get; set; }

    public void Quit() => QuitRequested = true;

    // ------------------------------------------------------------------ objects

    /// <summary>Creates an empty object in the active scene, under <paramref name="parent"/> when given.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null) => CreateObjectIn(ActiveScene, name, parent);

    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        InstantiateIn(ActiveScene, template, position, rotation, parent);

    public SceneObject Instantiate(Template template, SceneObject? parent = null) =>
        InstantiateIn(ActiveScene, template, null, null, parent);

    /// <summary>The first active object carrying the tag, or null.</summary>
    public SceneObject? FindWithTag(string tag) => FindActiveAnywhere(tag, byTag: true);

    /// <summary>The first active object with the name, or null.</summary>
    public SceneObject? FindObject(string name) => FindActiveAnywhere(name, byTag: false);

    /// <summary>The first object with the name, active or not.</summary>
    public SceneObject? FindObjectIncludingInactive(string name)
    {
        foreach (var scene in ScenesInOrder())
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                var found = scene.GetRoot(i).FindDescendant(name);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Every component of type T on active objects (or all objects), in hierarchy order.</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var scene in ScenesInOrder())
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                scene.GetRoot(i).GetComponentsInChildren(results, includeInactive);
            }
        }
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in ScenesInOrder())
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                var found = scene.GetRoot(i).GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Visits every object of the active and kept scenes, depth first.</summary>
    public void ForEachObject(Action<SceneObject> visit)
    {
        foreach (var scene in ScenesInOrder())
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                Visit(scene.GetRoot(i), visit);
            }
        }

        static void Visit(SceneObject o, Action<SceneObject> visit)
        {
            visit(o);
            for (var i = 0; i < o.Transform.ChildCount; i++)
            {
                Visit(o.Transform.GetChild(i).SceneObject, visit);
            }
        }
    }

    // ------------------------------------------------------------------ frame loop

    /// <summary>
    /// Runs one frame after the host has filled <see cref="Input"/>: posted work, starts, physics steps,
    /// UI events, updates, sequences and delayed calls, after-updates, sound, drawing, then destruction and scene loads.
    /// </summary>
    public void RunFrame(float unscaledDeltaTime, IFrameRenderer? renderer = null)
    {
        Clock.BeginFrame(unscaledDeltaTime);
        MainThread.Drain(Log);
        RunPendingStarts();
        RunPhysicsSteps();
        Ui.DispatchPointerEvents();
        Dispatch(_frameList, ref _compactFrame, Hook.Frame);
        Sequences.ResumeAfterFrame();
        Scheduler.RunDue();
        Dispatch(_afterFrameList, ref _compactAfterFrame, Hook.AfterFrame);
        Audio.Update();
        Toasts.Update(Clock.UnscaledDeltaTime);
        if (renderer is not null)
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

        EndFrame();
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
                // Too far behind: drop the backlog rather than spiral.
                _accumulator %= step;
                break;
            }

            _accumulator -= step;
            steps++;
            Clock.InPhysicsStep = true;
            Dispatch(_physicsList, ref _compactPhysics, Hook.Physics);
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

    private void RunPendingStarts()
    {
        // Components enabled by an OnStart are started in the same pass.
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var c = _pendingStarts[i];
            c.StartPending = false;
            if (c.Started || !c.IsActiveAndEnabledFlag || IsDoomed(c))
            {
                continue;
            }

            c.Started = true;
            try
            {
                c.OnStart();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{c}.OnStart");
            }
        }

        _pendingStarts.Clear();
    }

    /// <summary>
    /// Destroyed at the end of this frame: such a component never starts (a duplicate singleton that
    /// removed itself in OnCreate would otherwise start half set up).
    /// </summary>
    private static bool IsDoomed(Component c)
    {
        if (c.MarkedForDestroy)
        {
            return true;
        }

        for (var t = c.SceneObject.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.MarkedForDestroy)
            {
                return true;
            }
        }

        return false;
    }

    private void Dispatch(List<Component?> list, ref bool compact, Hook hook)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null || !c.Started)
            {
                continue;
            }

            try
            {
                switch (hook)
                {
                    case Hook.Frame:
                        c.OnFrame();
                        break;
                    case Hook.Physics:
                        c.OnPhysicsStep();
                        break;
                    default:
                        c.OnAfterFrame();
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{c}.{hook}");
            }
        }

        if (compact)
        {
            compact = false;
            Compact(list, hook);
        }
    }

    private static void Compact(List<Component?> list, Hook hook)
    {
        var w = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is null)
            {
                continue;
            }

            list[w] = c;
            SetSlot(c, hook, w);
            w++;
        }

        list.RemoveRange(w, list.Count - w);
    }

    private void EndFrame()
    {
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject o:
                    DestroyNow(o);
                    break;
                case Component c:
                    DestroyComponentNow(c);
                    break;
            }
        }

        _destroyQueue.Clear();
        if (PendingSceneLoad is { } load)
        {
            PendingSceneLoad = null;
            PerformSceneLoad(load);
        }

        Prefs.FlushIfDue(Clock.UnscaledTime);
    }

    // ------------------------------------------------------------------ scenes

    internal void PerformSceneLoad(SceneRegistry.Entry entry)
    {
        for (var i = ActiveScene.RootCount - 1; i >= 0; i--)
        {
            DestroyNow(ActiveScene.GetRoot(i));
        }

        ActiveScene = new Scene(this, entry.Name, entry.BuildIndex);
        BeginBuild();
        try
        {
            entry.Build(ActiveScene);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"building the scene '{entry.Name}'");
        }
        finally
        {
            EndBuild();
        }

        Log.Info($"Scene '{entry.Name}' loaded.");
    }

    internal void KeepAcrossScenes(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (root.Scene == KeptScene)
        {
            return;
        }

        root.Scene.RemoveRoot(root);
        KeptScene.AddRoot(root);
        SetScene(root, KeptScene);
    }

    private static void SetScene(SceneObject o, Scene scene)
    {
        o.Scene = scene;
        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            SetScene(o.Transform.GetChild(i).SceneObject, scene);
        }
    }

    // ------------------------------------------------------------------ construction

    internal SceneObject CreateObjectIn(Scene scene, string name, SceneObject? parent)
    {
        var obj = new SceneObject(this, name, parent?.Scene ?? scene);
        if (_buildDepth > 0)
        {
            obj.Unborn = true;
            _unborn.Add(obj);
        }

        if (parent is not null)
        {
            obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
        }
        else
        {
            obj.Scene.AddRoot(obj);
            obj.ActiveInHierarchy = !obj.Unborn;
        }

        return obj;
    }

    internal SceneObject InstantiateIn(Scene scene, Template template, Vector3? position, Quaternion? rotation, SceneObject? parent)
    {
        BeginBuild();
        SceneObject root;
        try
        {
            root = CreateObjectIn(scene, template.Name, parent);
            template.Build(root);
            if (position is { } p)
            {
                root.Transform.Position = p;
            }

            if (rotation is { } r)
            {
                root.Transform.Rotation = r;
            }
        }
        finally
        {
            EndBuild();
        }

        return root;
    }

    private void BeginBuild() => _buildDepth++;

    private void EndBuild()
    {
        if (--_buildDepth > 0)
        {
            return;
        }

        var born = RentList();
        born.AddRange(_unborn);
        _unborn.Clear();

        // The tops of the new subtrees, found by the flag while it is still set: asking the list whether
        // it holds each parent made a build of n objects cost n squared.
        var tops = RentList();
        foreach (var o in born)
        {
            if (o.Parent is null || !o.Parent.Unborn)
            {
                tops.Add(o);
            }
        }

        foreach (var o in born)
        {
            o.Unborn = false;
        }

        // Every new object's hooks see the finished hierarchy: first all OnCreate, then all OnEnable.
        var changed = RentList();
        foreach (var o in tops)
        {
            Recompute(o, o.Parent?.ActiveInHierarchy ?? true, changed, force: true);
        }

        Activate(changed);
        ReturnList(changed);
        ReturnList(tops);
        ReturnList(born);
    }

    // ------------------------------------------------------------------ activation

    internal void OnComponentAdded(Component component)
    {
        var obj = component.SceneObject;
        if (obj.Unborn || !obj.ActiveInHierarchy)
        {
            return;
        }

        CreateIfNeeded(component);
        RefreshComponent(component);
    }

    internal void OnParentChanged(SceneObject obj)
    {
        if (obj.Parent is null)
        {
            obj.Scene.AddRoot(obj);
        }
        else
        {
            obj.Scene.RemoveRoot(obj);

            // A child lives and dies with its parent's scene (a kept parent keeps it across loads).
            if (obj.Parent.Scene != obj.Scene)
            {
                SetScene(obj, obj.Parent.Scene);
            }
        }

        RefreshHierarchy(obj);
    }

    internal void RefreshHierarchy(SceneObject root)
    {
        var changed = RentList();
        Recompute(root, root.Parent?.ActiveInHierarchy ?? true, changed, force: true);
        Activate(changed);
        ReturnList(changed);
    }

    private static void Recompute(SceneObject obj, bool parentActive, List<SceneObject> changed, bool force)
    {
        var active = parentActive && obj.ActiveSelf && !obj.Unborn && !obj.Destroyed && !obj.MarkedForDestroyNow;
        if (active == obj.ActiveInHierarchy && !force)
        {
            return;
        }

        if (active != obj.ActiveInHierarchy)
        {
            obj.ActiveInHierarchy = active;
            changed.Add(obj);
        }

        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            Recompute(obj.Transform.GetChild(i).SceneObject, active, changed, force: false);
        }
    }

    private void Activate(List<SceneObject> changed)
    {
        foreach (var o in changed)
        {
            if (!o.ActiveInHierarchy)
            {
                continue;
            }

            for (var i = 0; i < o.ComponentList.Count; i++)
            {
                CreateIfNeeded(o.ComponentList[i]);
            }
        }

        foreach (var o in changed)
        {
            for (var i = 0; i < o.ComponentList.Count; i++)
            {
                RefreshComponent(o.ComponentList[i]);
            }
        }
    }

    private void CreateIfNeeded(Component c)
    {
        if (c.Created || c.Destroyed || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        c.Created = true;
        try
        {
            c.OnCreate();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{c}.OnCreate");
        }
    }

    /// <summary>Brings a component's enabled state in line with its flag and its object's activity.</summary>
    internal void RefreshComponent(Component c)
    {
        var should = c.Enabled && c.Created && !c.Destroyed && !c.DestroyingNow && c.SceneObject.ActiveInHierarchy;
        if (should == c.IsActiveAndEnabledFlag)
        {
            return;
        }

        var hooks = HooksOf(c.GetType());
        if (should)
        {
            c.IsActiveAndEnabledFlag = true;
            if (hooks.HasFlag(Hooks.Frame))
            {
                c.FrameSlot = _frameList.Count;
                _frameList.Add(c);
            }

            if (hooks.HasFlag(Hooks.Physics))
            {
                c.PhysicsSlot = _physicsList.Count;
                _physicsList.Add(c);
            }

            if (hooks.HasFlag(Hooks.AfterFrame))
            {
                c.AfterFrameSlot = _afterFrameList.Count;
                _afterFrameList.Add(c);
            }

            if (!c.Started && !c.StartPending)
            {
                c.StartPending = true;
                _pendingStarts.Add(c);
            }

            try
            {
                c.OnEnable();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{c}.OnEnable");
            }
        }
        else
        {
            c.IsActiveAndEnabledFlag = false;
            Unlist(_frameList, ref c.FrameSlot, ref _compactFrame);
            Unlist(_physicsList, ref c.PhysicsSlot, ref _compactPhysics);
            Unlist(_afterFrameList, ref c.AfterFrameSlot, ref _compactAfterFrame);
            Sequences.StopAll(c);
            Scheduler.Cancel(c, null);
            try
            {
                c.OnDisable();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{c}.OnDisable");
            }
        }
    }

    private static void Unlist(List<Component?> list, ref int slot, ref bool compact)
    {
        if (slot < 0)
        {
            return;
        }

        list[slot] = null;
        slot = -1;
        compact = true;
    }

    // ------------------------------------------------------------------ destruction

    internal void MarkForDestroy(SceneObject obj)
    {
        if (obj.Destroyed || obj.MarkedForDestroy)
        {
            return;
        }

        obj.MarkedForDestroy = true;
        _destroyQueue.Add(obj);
    }

    internal void MarkForDestroy(Component c)
    {
        if (c.Destroyed || c.MarkedForDestroy)
        {
            return;
        }

        c.MarkedForDestroy = true;
        _destroyQueue.Add(c);
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.Destroyed)
        {
            return;
        }

        // Disable the whole subtree first (OnDisable), then OnDestroy, then cut it loose.
        obj.MarkedForDestroyNow = true;
        RefreshHierarchy(obj);
        var all = RentList();
        Collect(obj, all);
        foreach (var o in all)
        {
            for (var i = 0; i < o.ComponentList.Count; i++)
            {
                var c = o.ComponentList[i];
                if (c.Destroyed)
                {
                    continue;
                }

                c.Destroyed = true;
                if (c.Created)
                {
                    try
                    {
                        c.OnDestroy();
                    }
                    catch (Exception e)
                    {
                        Log.Exception(e, $"{c}.OnDestroy");
                    }
                }
            }

            o.Destroyed = true;
        }

        ReturnList(all);
        if (obj.Transform.Parent is { } parent)
        {
            parent.DetachChildForDestroy(obj.Transform);
        }
        else
        {
            obj.Scene.RemoveRoot(obj);
        }

        static void Collect(SceneObject o, List<SceneObject> into)
        {
            into.Add(o);
            for (var i = 0; i < o.Transform.ChildCount; i++)
            {
                Collect(o.Transform.GetChild(i).SceneObject, into);
            }
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.Destroyed)
        {
            return;
        }

        c.DestroyingNow = true;
        RefreshComponent(c);
        c.Destroyed = true;
        if (c.Created)
        {
            try
            {
                c.OnDestroy();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{c}.OnDestroy");
            }
        }

        c.SceneObject.RemoveComponent(c);
    }

    /// <summary>Disables and destroys everything, then writes the preference store. Called by the host at exit.</summary>
    public void Shutdown()
    {
        for (var i = ActiveScene.RootCount - 1; i >= 0; i--)
        {
            DestroyNow(ActiveScene.GetRoot(i));
        }

        for (var i = KeptScene.RootCount - 1; i >= 0; i--)
        {
            DestroyNow(KeptScene.GetRoot(i));
        }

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

    // ------------------------------------------------------------------ helpers

    // A reused array rather than an iterator: finds run in the frame loop and must not allocate.
    private Scene[] ScenesInOrder()
    {
        _scenesInOrder[0] = ActiveScene;
        _scenesInOrder[1] = KeptScene;
        return _scenesInOrder;
    }

    private SceneObject? FindActiveAnywhere(string key, bool byTag)
    {
        foreach (var scene in ScenesInOrder())
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                var found = FindActive(scene.GetRoot(i), key, byTag);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static SceneObject? FindActive(SceneObject o, string key, bool byTag)
    {
        if (!o.ActiveInHierarchy)
        {
            return null;
        }

        if (byTag ? o.Tag == key : o.Name == key)
        {
            return o;
        }

        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            var found = FindActive(o.Transform.GetChild(i).SceneObject, key, byTag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private List<SceneObject> RentList() => _listPool.Count > 0 ? _listPool.Pop() : new List<SceneObject>();

    private void ReturnList(List<SceneObject> list)
    {
        list.Clear();
        _listPool.Push(list);
    }

    private static void SetSlot(Component c, Hook hook, int slot)
    {
        switch (hook)
        {
            case Hook.Frame:
                c.FrameSlot = slot;
                break;
            case Hook.Physics:
                c.PhysicsSlot = slot;
                break;
            default:
                c.AfterFrameSlot = slot;
                break;
        }
    }

    private static Hooks HooksOf(Type type) => HookCache.GetOrAdd(type, static t =>
    {
        var hooks = Hooks.None;
        if (Overrides(t, nameof(Component.OnFrame)))
        {
            hooks |= Hooks.Frame;
        }

        if (Overrides(t, nameof(Component.OnPhysicsStep)))
        {
            hooks |= Hooks.Physics;
        }

        if (Overrides(t, nameof(Component.OnAfterFrame)))
        {
            hooks |= Hooks.AfterFrame;
        }

        return hooks;
    });

    private static bool Overrides(Type t, string method) =>
        t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    private enum Hook
    {
        Frame,
        Physics,
        AfterFrame,
    }

    [Flags]
    private enum Hooks
    {
        None = 0,
        Frame = 1,
        Physics = 2,
        AfterFrame = 4,
    }
}
