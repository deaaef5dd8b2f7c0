using System.Collections.Concurrent;
using System.Reflection;
using Engine.Services;

namespace Engine.Core;

/// <summary>
/// Calls components' lifecycle hooks: keeps the lists of components that get a hook every frame or
/// physics step, runs pending starts, and brings a component's enabled state in line with its object.
/// Every hook goes through <see cref="Invoke"/>, so one component's exception is logged and never
/// stops the others.
/// </summary>
internal sealed class LifecycleDispatcher
{
    private static readonly ConcurrentDictionary<Type, Hooks> HookCache = new();

    private readonly Log _log;
    private readonly SequenceRunner _sequences;
    private readonly Scheduler _scheduler;
    private readonly List<Component?> _frameList = [];
    private readonly List<Component?> _physicsList = [];
    private readonly List<Component?> _afterFrameList = [];
    private readonly List<Component> _pendingStarts = [];
    private bool _compactFrame;
    private bool _compactPhysics;
    private bool _compactAfterFrame;

    public LifecycleDispatcher(Log log, SequenceRunner sequences, Scheduler scheduler)
    {
        _log = log;
        _sequences = sequences;
        _scheduler = scheduler;
    }

    public void RunPendingStarts()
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
            Invoke(c, LifecycleHook.Start);
        }

        _pendingStarts.Clear();
    }

    public void RunPhysicsStepHooks() => Dispatch(_physicsList, ref _compactPhysics, LifecycleHook.PhysicsStep);

    public void RunFrameHooks() => Dispatch(_frameList, ref _compactFrame, LifecycleHook.Frame);

    public void RunAfterFrameHooks() => Dispatch(_afterFrameList, ref _compactAfterFrame, LifecycleHook.AfterFrame);

    /// <summary>Runs OnCreate once, the first time the component's object is active in the hierarchy.</summary>
    public void CreateIfNeeded(Component c)
    {
        if (c.Created || c.Destroyed || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        c.Created = true;
        Invoke(c, LifecycleHook.Create);
    }

    /// <summary>Brings a component's enabled state in line with its flag and its object's activity.</summary>
    public void RefreshComponent(Component c)
    {
        var should = c.Enabled && c.Created && !c.Destroyed && !c.DestroyingNow && c.SceneObject.ActiveInHierarchy;
        if (should == c.IsActiveAndEnabledFlag)
        {
            return;
        }

        if (should)
        {
            c.IsActiveAndEnabledFlag = true;
            var hooks = HooksOf(c.GetType());
            if (hooks.HasFlag(Hooks.Frame))
            {
                c.FrameSlot = List(_frameList, c);
            }

            if (hooks.HasFlag(Hooks.Physics))
            {
                c.PhysicsSlot = List(_physicsList, c);
            }

            if (hooks.HasFlag(Hooks.AfterFrame))
            {
                c.AfterFrameSlot = List(_afterFrameList, c);
            }

            if (!c.Started && !c.StartPending)
            {
                c.StartPending = true;
                _pendingStarts.Add(c);
            }

            Invoke(c, LifecycleHook.Enable);
        }
        else
        {
            c.IsActiveAndEnabledFlag = false;
            Unlist(_frameList, ref c.FrameSlot, ref _compactFrame);
            Unlist(_physicsList, ref c.PhysicsSlot, ref _compactPhysics);
            Unlist(_afterFrameList, ref c.AfterFrameSlot, ref _compactAfterFrame);
            _sequences.StopAll(c);
            _scheduler.Cancel(c, null);
            Invoke(c, LifecycleHook.Disable);
        }
    }

    /// <summary>Marks the component destroyed and runs its OnDestroy when it ever got an OnCreate.</summary>
    public void Destroy(Component c)
    {
        c.Destroyed = true;
        if (c.Created)
        {
            Invoke(c, LifecycleHook.Destroy);
        }
    }

    /// <summary>Calls one hook; an exception is logged with the component and hook it came from.</summary>
    private void Invoke(Component c, LifecycleHook hook)
    {
        try
        {
            switch (hook)
            {
                case LifecycleHook.Create:
                    c.OnCreate();
                    break;
                case LifecycleHook.Enable:
                    c.OnEnable();
                    break;
                case LifecycleHook.Start:
                    c.OnStart();
                    break;
                case LifecycleHook.PhysicsStep:
                    c.OnPhysicsStep();
                    break;
                case LifecycleHook.Frame:
                    c.OnFrame();
                    break;
                case LifecycleHook.AfterFrame:
                    c.OnAfterFrame();
                    break;
                case LifecycleHook.Disable:
                    c.OnDisable();
                    break;
                case LifecycleHook.Destroy:
                    c.OnDestroy();
                    break;
            }
        }
        catch (Exception e)
        {
            _log.Exception(e, $"{c}.{LoggedName(hook)}");
        }
    }

    // The names failures have always been logged under, which readers of the log know: the
    // once-only hooks by their method, the per-frame ones by their dispatch list.
    private static string LoggedName(LifecycleHook hook) => hook switch
    {
        LifecycleHook.PhysicsStep => "Physics",
        LifecycleHook.Frame => "Frame",
        LifecycleHook.AfterFrame => "AfterFrame",
        _ => "On" + hook,
    };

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

    private void Dispatch(List<Component?> list, ref bool compact, LifecycleHook hook)
    {
        // Components listed during the pass wait for the next one (they have not started yet anyway).
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null || !c.Started)
            {
                continue;
            }

            Invoke(c, hook);
        }

        if (compact)
        {
            compact = false;
            Compact(list, hook);
        }
    }

    private static int List(List<Component?> list, Component c)
    {
        list.Add(c);
        return list.Count - 1;
    }

    // Removal leaves a hole so a pass in progress keeps its indices; the holes are closed after the pass.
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

    private static void Compact(List<Component?> list, LifecycleHook hook)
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

    private static void SetSlot(Component c, LifecycleHook hook, int slot)
    {
        switch (hook)
        {
            case LifecycleHook.Frame:
                c.FrameSlot = slot;
                break;
            case LifecycleHook.PhysicsStep:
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

    private enum LifecycleHook
    {
        Create,
        Enable,
        Start,
        PhysicsStep,
        Frame,
        AfterFrame,
        Disable,
        Destroy,
    }

    /// <summary>The per-frame hooks a component type overrides; only those put it on a dispatch list.</summary>
    [Flags]
    private enum Hooks
    {
        None = 0,
        Frame = 1,
        Physics = 2,
        AfterFrame = 4,
    }
}
