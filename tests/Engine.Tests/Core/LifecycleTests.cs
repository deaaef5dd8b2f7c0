/*
 * Checks when a Runtime calls component hooks as objects are made, switched on and off, and
 * destroyed. Probe components write every hook as "label.Hook" into the shared _events list, and
 * the tests compare that list with an expected order. Many tests clear the list after their setup,
 * so that it holds just the hooks under test. Creating, enabling and disabling are reported during
 * the call that causes them, whereas starting waits for a frame and destruction for a frame's end.
 * xUnit makes a new instance for every case, so neither the list nor the runtime carries over.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// A frame of this length runs one physics step, which the expected lists rely on: one Physics
    /// entry per probe per frame.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly Runtime _runtime = new();
    private readonly List<string> _events = [];

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Builds a root with probe A and a child with probe B. The child's active flag is set before B
    /// is added, so with childActive false B joins an object that is already inactive and its
    /// OnCreate is held back.
    /// </summary>
    private Template Pair(bool childActive = true) => new("Pair", root =>
    {
        root.AddComponent(new Probe(_events, "A"));
        var child = _runtime.CreateObject("Child", root);
        child.SetActive(childActive);
        child.AddComponent(new Probe(_events, "B"));
    });

    [Theory]
    [InlineData("its own object")]
    [InlineData("its parent")]
    public void A_component_whose_object_is_destroyed_before_its_first_frame_never_starts(string destroyed)
    {
        var parent = _runtime.CreateObject("Parent");
        var child = _runtime.CreateObject("Child", parent);
        var probe = new Probe(_events, "A")
        {
            DuringCreate = p => (destroyed == "its parent" ? parent : p.SceneObject).Destroy(),
        };
        child.AddComponent(probe);

        _runtime.RunFrame(Frame);

        Assert.DoesNotContain("A.Start", _events);
        Assert.False(child.IsAlive);
    }

    [Fact]
    public void A_built_hierarchy_is_created_whole_before_anything_is_enabled()
    {
        Probe? seenFromCreate = null;
        var template = new Template("Pair", root =>
        {
            // A is added before the child exists, yet its OnCreate finds the child. The hook must
            // therefore wait until the whole builder has run. Outside a template, AddComponent
            // creates and enables at once.
            root.AddComponent(new Probe(_events, "A")).DuringCreate = p => seenFromCreate = p.SceneObject.Find("Child")?.GetComponent<Probe>();
            _runtime.CreateObject("Child", root).AddComponent(new Probe(_events, "B"));
        });

        _runtime.Instantiate(template);

        Assert.Equal(["A.Create", "B.Create", "A.Enable", "B.Enable"], _events);
        Assert.Equal("B", seenFromCreate?.Label);
    }

    [Fact]
    public void A_frame_runs_starts_then_physics_then_frame_then_sequences_then_after_frame()
    {
        var root = _runtime.Instantiate(Pair());
        var a = root.GetComponent<Probe>()!;
        _events.Clear();
        // The sequence starts inside A's first OnFrame and runs straight to its wait. It resumes
        // in the second frame, after every Frame hook and before the first AfterFrame.
        a.DuringFrame = p => p.StartSequence(OneFrameLater(p));

        _runtime.RunFrame(Frame);
        _runtime.RunFrame(Frame);

        Assert.Equal(
        [
            "A.Start", "B.Start", "A.Physics", "B.Physics", "A.Frame", "B.Frame", "A.AfterFrame", "B.AfterFrame",
            "A.Physics", "B.Physics", "A.Frame", "B.Frame", "A.NextFrame", "A.AfterFrame", "B.AfterFrame",
        ], _events);
        Assert.Equal(2, _runtime.Clock.PhysicsStepCount);

        static IEnumerator<Wait> OneFrameLater(Probe p)
        {
            // Clearing the hook here, before the first wait, keeps the second frame from starting
            // another sequence.
            p.DuringFrame = null;
            yield return Wait.NextFrame;
            p.Note("NextFrame");
        }
    }

    [Fact]
    public void An_object_made_during_a_frame_starts_before_its_first_frame_in_the_next()
    {
        var maker = _runtime.CreateObject("Maker").AddComponent(new Probe(_events, "M"));
        _runtime.RunFrame(Frame);
        maker.DuringFrame = p =>
        {
            p.DuringFrame = null;
            p.Runtime.CreateObject("New").AddComponent(new Probe(_events, "N"));
        };
        _events.Clear();

        _runtime.RunFrame(Frame);
        _runtime.RunFrame(Frame);

        // N is created and enabled in the middle of M's OnFrame, but gets no Frame or AfterFrame
        // in that frame. Its OnStart opens the next one, ahead of physics.
        Assert.Equal(
        [
            "M.Physics", "M.Frame", "N.Create", "N.Enable", "M.AfterFrame",
            "N.Start", "M.Physics", "N.Physics", "M.Frame", "N.Frame", "M.AfterFrame", "N.AfterFrame",
        ], _events);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children_along()
    {
        var root = _runtime.Instantiate(Pair());
        _runtime.RunFrame(Frame);
        // The child and its probe are fetched now, because the checks below need references to
        // them after they have been destroyed.
        var child = root.Find("Child")!;
        var b = child.GetComponent<Probe>()!;
        root.GetComponent<Probe>()!.DuringFrame = p => p.SceneObject.Destroy();
        _events.Clear();

        _runtime.RunFrame(Frame);

        // Destroy is called in A.Frame, yet both probes finish the frame. Then all are disabled
        // before any is destroyed, parent first in both rounds.
        Assert.Equal(
        [
            "A.Physics", "B.Physics", "A.Frame", "B.Frame", "A.AfterFrame", "B.AfterFrame",
            "A.Disable", "B.Disable", "A.Destroy", "B.Destroy",
        ], _events);
        Assert.False(root.IsAlive);
        Assert.False(b.IsAlive);
        // Alive() gives null for a destroyed object even though the C# reference itself is not
        // null.
        Assert.Null(child.Alive());
        Assert.Null(b.Alive());
        Assert.True(b.IsAbsent());
        Assert.Equal(0, _runtime.ActiveScene.RootCount);

        _events.Clear();
        _runtime.RunFrame(Frame);
        Assert.Empty(_events);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object_and_siblings_running()
    {
        var obj = _runtime.CreateObject("Obj");
        var a = obj.AddComponent(new Probe(_events, "A"));
        obj.AddComponent(new Probe(_events, "B"));
        _runtime.RunFrame(Frame);
        // Called between frames, this still leaves A one full frame of hooks before it is disabled
        // and destroyed at that frame's end.
        a.Destroy();
        _events.Clear();

        _runtime.RunFrame(Frame);

        Assert.Equal(["A.Physics", "B.Physics", "A.Frame", "B.Frame", "A.AfterFrame", "B.AfterFrame", "A.Disable", "A.Destroy"], _events);
        Assert.True(obj.IsAlive);
        Assert.Equal("B", obj.GetComponent<Probe>()!.Label);
    }

    [Fact]
    public void SetActive_on_a_parent_switches_its_children_and_keeps_their_own_flags()
    {
        var root = _runtime.Instantiate(Pair());
        var child = root.Find("Child")!;
        _events.Clear();

        root.SetActive(false);
        Assert.Equal(["A.Disable", "B.Disable"], _events);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        _events.Clear();
        // With the parent off, this changes the child's own flag and calls no hook. The flag then
        // keeps B off when the parent comes back, so A alone is enabled.
        child.SetActive(false);
        root.SetActive(true);
        Assert.Equal(["A.Enable"], _events);

        _events.Clear();
        child.SetActive(true);
        Assert.Equal(["B.Enable"], _events);
    }

    [Fact]
    public void An_inactive_object_is_created_only_when_it_is_first_activated()
    {
        var root = _runtime.Instantiate(Pair(childActive: false));
        _runtime.RunFrame(Frame);
        Assert.DoesNotContain("B.Create", _events);
        _events.Clear();

        root.Find("Child")!.SetActive(true);
        _runtime.RunFrame(Frame);

        // B goes through create, enable and start before any physics runs. A shows no Start here
        // because it had its one start in the earlier frame.
        Assert.Equal(["B.Create", "B.Enable", "B.Start", "A.Physics", "B.Physics"], _events.Take(5));
    }

    [Fact]
    public void A_disabled_component_gets_no_hooks_and_starts_only_once()
    {
        var a = _runtime.CreateObject("Obj").AddComponent(new Probe(_events, "A"));
        _runtime.RunFrame(Frame);
        a.Enabled = false;
        _runtime.RunFrame(Frame);
        a.Enabled = true;
        _runtime.RunFrame(Frame);

        // The middle frame leaves nothing but the Disable entry, and switching on again brings
        // Enable without a second Create or Start.
        Assert.Equal(
        [
            "A.Create", "A.Enable", "A.Start", "A.Physics", "A.Frame", "A.AfterFrame",
            "A.Disable",
            "A.Enable", "A.Physics", "A.Frame", "A.AfterFrame",
        ], _events);
    }

    [Fact]
    public void A_component_switched_off_before_it_is_attached_is_created_but_never_enabled()
    {
        var obj = _runtime.CreateObject("Obj");

        // The initializer sets the flag before AddComponent sees the probe. OnCreate depends on
        // the object being active, not on this flag, so it still runs.
        var probe = obj.AddComponent(new Probe(_events, "A") { Enabled = false });
        _runtime.RunFrame(Frame);

        Assert.Equal(["A.Create"], _events);
        Assert.False(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void Sequences_and_delayed_calls_started_in_OnCreate_run()
    {
        var template = new Template("Obj", root =>
            root.AddComponent(new Probe(_events, "A")).DuringCreate = p =>
            {
                // OnCreate comes before OnEnable, so both calls are made while the component has
                // not yet been enabled. They must be accepted all the same and must survive the
                // enabling that follows.
                p.Schedule(nameof(Probe.Ping), 0f);
                p.StartSequence(NoteAfterAFrame(p));
            });

        _runtime.Instantiate(template);
        _runtime.RunFrame(Frame);

        Assert.Contains("A.Ping", _events);
        Assert.Contains("A.Sequence", _events);

        static IEnumerator<Wait> NoteAfterAFrame(Probe p)
        {
            yield return Wait.NextFrame;
            p.Note("Sequence");
        }
    }

    [Fact]
    public void FindWithTag_sees_only_active_objects()
    {
        var parked = _runtime.CreateObject("Parked");
        parked.Tag = "Player";
        var hidden = _runtime.CreateObject("Hidden", parked);
        hidden.Tag = "Barrier";
        var driving = _runtime.CreateObject("Driving");
        driving.Tag = "Player";

        // Hidden keeps its own flag but is inactive through its parent, so neither tag search may
        // return an object below Parked.
        parked.SetActive(false);

        Assert.Same(driving, _runtime.FindWithTag("Player"));
        Assert.Null(_runtime.FindWithTag("Barrier"));
        parked.SetActive(true);
        // Both "Player" objects are active now, and the one created first is returned.
        Assert.Same(parked, _runtime.FindWithTag("Player"));
        Assert.Same(hidden, _runtime.FindWithTag("Barrier"));
    }

    [Theory]
    [InlineData("Create", "OnCreate")]
    [InlineData("Enable", "OnEnable")]
    [InlineData("Start", "OnStart")]
    [InlineData("Physics", "Physics")]
    [InlineData("Frame", "Frame")]
    [InlineData("AfterFrame", "AfterFrame")]
    [InlineData("Disable", "OnDisable")]
    [InlineData("Destroy", "OnDestroy")]
    public void A_hook_that_throws_is_logged_by_its_name_and_every_other_hook_still_runs(string noted, string loggedAs)
    {
        var obj = _runtime.CreateObject("Obj");
        obj.AddComponent(new Probe(_events, "A") { ThrowIn = noted });
        obj.AddComponent(new Probe(_events, "B"));
        _runtime.RunFrame(Frame);
        obj.Destroy();
        _runtime.RunFrame(Frame);

        // Probe writes the hook down before it throws, so the list is the same whichever hook
        // fails. It also shows that a failed Start is not tried again.
        Assert.Equal(
        [
            "A.Create", "A.Enable", "B.Create", "B.Enable",
            "A.Start", "B.Start", "A.Physics", "B.Physics", "A.Frame", "B.Frame", "A.AfterFrame", "B.AfterFrame",
            "A.Physics", "B.Physics", "A.Frame", "B.Frame", "A.AfterFrame", "B.AfterFrame",
            "A.Disable", "B.Disable", "A.Destroy", "B.Destroy",
        ], _events);
        // Physics, Frame and AfterFrame throw in both frames, yet one error is expected, so the
        // same failure repeated must not fill the log.
        var error = Assert.Single(_runtime.Log.Errors);
        Assert.StartsWith($"Exception in Probe on 'Obj'.{loggedAs}: System.InvalidOperationException: A fails in {noted}", error);
    }
}
