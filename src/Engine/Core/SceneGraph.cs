/*
 * Owns the life of scene objects from creation to removal. Creation inside a scene or template
 * build is only recorded; when the outermost build ends, the new objects become active together,
 * so their hooks find a complete hierarchy. Builds, SetActive, reparenting and destruction share
 * one path: Recompute updates the activity flags and collects the objects that flipped, then
 * Activate passes their components to the dispatcher. Destroy requests wait in a queue until
 * DestroyMarked, and a requested scene waits until LoadPendingScene, which belongs after it. Hooks
 * may call back in here midway, so working lists are rented per call.
 */
using System.Numerics;
using Engine.Services;

namespace Engine.Core;

/// <summary>
/// The runtime's objects: the active and kept scenes, building objects and templates, keeping each
/// object's activity in step with its hierarchy, destruction at the end of the frame, and scene loads.
/// Component hooks go through the <see cref="LifecycleDispatcher"/>.
/// </summary>
internal sealed class SceneGraph
{
    private readonly Runtime _runtime;
    private readonly LifecycleDispatcher _lifecycle;
    private readonly Log _log;
    /// <summary>
    /// Objects and components share one queue, which keeps the order of marking across both kinds.
    /// </summary>
    private readonly List<ILiving> _destroyQueue = [];
    /// <summary>
    /// Filled by CreateObject while a build is open and emptied by the EndBuild that closes the
    /// outermost one.
    /// </summary>
    private readonly List<SceneObject> _unborn = [];
    private readonly Stack<List<SceneObject>> _listPool = new();
    /// <summary>
    /// Counts nested builds: a template instantiated inside a scene build raises it to 2, and its
    /// EndBuild brings it back to 1 without activating anything.
    /// </summary>
    private int _buildDepth;
    private SceneRegistry.Entry? _pendingSceneLoad;

    public SceneGraph(Runtime runtime, LifecycleDispatcher lifecycle, Log log)
    {
        _runtime = runtime;
        _lifecycle = lifecycle;
        _log = log;
        ActiveScene = new Scene(runtime, "", -1);
        KeptScene = new Scene(runtime, "KeptAcrossScenes", -1);
    }

    public Scene ActiveScene { get; private set; }

    public Scene KeptScene { get; }

    /// <summary>The scene asked for this frame; it loads after the frame's destruction.</summary>
    public SceneRegistry.Entry? PendingSceneLoad
    {
        get => _pendingSceneLoad;
        set
        {
            _pendingSceneLoad = value;
            // Only a real request starts the clock. LoadPendingScene sets null just before
            // loading, and that must not overwrite the time of the request.
            if (value is not null)
            {
                LoadTiming.Requested();
            }
        }
    }

    /// <summary>How long the last scene load took, from the request to its first frame.</summary>
    public SceneLoadTiming LoadTiming { get; } = new();

    // ------------------------------------------------------------------ scenes

    /// <summary>Destroys the active scene's objects and builds the entry's scene in their place.</summary>
    public void LoadScene(SceneRegistry.Entry entry)
    {
        LoadTiming.BuildStarted(entry.Name);
        // Runs from the last root down because DestroyNow takes the root out of the list being
        // walked. Objects in KeptScene are not touched.
        for (var i = ActiveScene.RootCount - 1; i >= 0; i--)
        {
            DestroyNow(ActiveScene.GetRoot(i));
        }

        ActiveScene = new Scene(_runtime, entry.Name, entry.BuildIndex);
        BeginBuild();
        try
        {
            entry.Build(ActiveScene);
        }
        catch (Exception e)
        {
            // A builder that throws does not stop the load: what it had created by then stays in
            // the new scene and is activated by EndBuild.
            _log.Exception(e, $"building the scene '{entry.Name}'");
        }
        finally
        {
            EndBuild();
        }

        LoadTiming.BuildEnded();
        _log.Info($"Scene '{entry.Name}' loaded.");
    }

    public void LoadPendingScene()
    {
        if (PendingSceneLoad is { } load)
        {
            // Cleared before the load, so a scene requested by a builder or hook during it stays
            // pending instead of being wiped afterwards.
            PendingSceneLoad = null;
            LoadScene(load);
        }
    }

    public void KeepAcrossScenes(SceneObject obj)
    {
        // The whole tree moves, even when a child asks, since a child shares its root's scene.
        var root = obj.Transform.Root.SceneObject;
        if (root.Scene == KeptScene)
        {
            return;
        }

        // Must come before SetScene, which overwrites the reference to the old scene.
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

    public SceneObject CreateObject(Scene scene, string name, SceneObject? parent)
    {
        // A parent's scene wins over the scene argument, so parent and child start in the same
        // one.
        var obj = new SceneObject(_runtime, name, parent?.Scene ?? scene);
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
            // Set directly without Recompute: the object has no children or components yet and its
            // own flag starts true, so only an open build can hold it back.
            obj.ActiveInHierarchy = !obj.Unborn;
        }

        return obj;
    }

    public SceneObject Instantiate(Scene scene, Template template, Vector3? position, Quaternion? rotation, SceneObject? parent)
    {
        BeginBuild();
        SceneObject root;
        try
        {
            root = CreateObject(scene, template.Name, parent);
            template.Build(root);
            // Applied after the template's builder, so a given pose replaces the one it set, while
            // null leaves that pose alone. Both come before EndBuild, so in an outermost build the
            // hooks already see the final pose.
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

        // The batch is copied and _unborn emptied before any hook runs, because a hook may
        // instantiate a template, and that inner build must find only its own objects in the list.
        var born = RentList();
        born.AddRange(_unborn);
        _unborn.Clear();

        // The tops of the new subtrees, found by the flag while it is still set: asking the list whether
        // it holds each parent made a build of n objects cost n squared.
        var tops = RentList();
        foreach (var o in born)
        {
            // With A holding B, both new, only A is a top. A new object under an existing parent
            // is a top too.
            if (o.Parent is null || !o.Parent.Unborn)
            {
                tops.Add(o);
            }
        }

        // The flags must be cleared for the entire batch before Recompute, which treats an unborn
        // object as inactive.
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

    public void OnComponentAdded(Component component)
    {
        var obj = component.SceneObject;
        // Nothing is lost by returning here: when the object later becomes active, Activate goes
        // through its components, this one included.
        if (obj.Unborn || !obj.ActiveInHierarchy)
        {
            return;
        }

        _lifecycle.CreateIfNeeded(component);
        _lifecycle.RefreshComponent(component);
    }

    public void OnParentChanged(SceneObject obj)
    {
        if (obj.Parent is null)
        {
            obj.Scene.AddRoot(obj);
        }
        else
        {
            // Done while obj.Scene still names the scene that listed it as a root; SetScene below
            // changes that.
            obj.Scene.RemoveRoot(obj);

            // A child lives and dies with its parent's scene (a kept parent keeps it across loads).
            if (obj.Parent.Scene != obj.Scene)
            {
                SetScene(obj, obj.Parent.Scene);
            }
        }

        RefreshHierarchy(obj);
    }

    public void RefreshHierarchy(SceneObject root)
    {
        var changed = RentList();
        Recompute(root, root.Parent?.ActiveInHierarchy ?? true, changed, force: true);
        Activate(changed);
        ReturnList(changed);
    }

    /// <summary>
    /// Adds flipped objects to the list, parents before children. The walk stops at a child whose
    /// state is unchanged, since nothing below it can differ either. Force lets the starting object
    /// pass that test, so its direct children are checked even when its own state stayed the same.
    /// </summary>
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

    /// <summary>
    /// The first pass creates components on objects that are now active; the second refreshes those
    /// on each flipped object, including the ones that went inactive. Component loops use an index
    /// because a hook may add a component to the object being walked, which would break a foreach.
    /// </summary>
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
                _lifecycle.CreateIfNeeded(o.ComponentList[i]);
            }
        }

        foreach (var o in changed)
        {
            for (var i = 0; i < o.ComponentList.Count; i++)
            {
                _lifecycle.RefreshComponent(o.ComponentList[i]);
            }
        }
    }

    // ------------------------------------------------------------------ destruction

    public void MarkForDestroy(SceneObject obj)
    {
        // The flag keeps an object from being queued twice; it stays active until DestroyMarked
        // reaches it.
        if (obj.Destroyed || obj.MarkedForDestroy)
        {
            return;
        }

        obj.MarkedForDestroy = true;
        _destroyQueue.Add(obj);
    }

    public void MarkForDestroy(Component c)
    {
        if (c.Destroyed || c.MarkedForDestroy)
        {
            return;
        }

        c.MarkedForDestroy = true;
        _destroyQueue.Add(c);
    }

    /// <summary>Destroys what was marked during the frame, in the order it was marked.</summary>
    public void DestroyMarked()
    {
        // Count is read again on each turn, so whatever an OnDisable or OnDestroy hook marks is
        // destroyed in this same pass. An object already gone with its parent is skipped by
        // DestroyNow.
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
    }

    /// <summary>Destroys every object of both scenes at once (the runtime is shutting down).</summary>
    public void DestroyAll()
    {
        for (var i = ActiveScene.RootCount - 1; i >= 0; i--)
        {
            DestroyNow(ActiveScene.GetRoot(i));
        }

        for (var i = KeptScene.RootCount - 1; i >= 0; i--)
        {
            DestroyNow(KeptScene.GetRoot(i));
        }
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
        // Collected after the disabling hooks have run, so children they added or moved are taken
        // as they now stand. Parents come before their children.
        Collect(obj, all);
        foreach (var o in all)
        {
            for (var i = 0; i < o.ComponentList.Count; i++)
            {
                var c = o.ComponentList[i];
                if (!c.Destroyed)
                {
                    _lifecycle.Destroy(c);
                }
            }

            o.Destroyed = true;
        }

        ReturnList(all);
        // Only the top is unlinked; its descendants stay attached to it and leave the scene with
        // it.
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
        _lifecycle.RefreshComponent(c);
        _lifecycle.Destroy(c);
        // Removed last, so the hooks above still run with the component in its object's list.
        c.SceneObject.RemoveComponent(c);
    }

    // Pooled scratch lists: builds and destruction run inside the frame loop and must not allocate.
    private List<SceneObject> RentList() => _listPool.Count > 0 ? _listPool.Pop() : new List<SceneObject>();

    /// <summary>
    /// The caller must not use the list after this, as the next RentList may hand it out again.
    /// </summary>
    private void ReturnList(List<SceneObject> list)
    {
        list.Clear();
        _listPool.Push(list);
    }
}
