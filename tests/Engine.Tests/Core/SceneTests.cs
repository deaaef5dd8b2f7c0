/*
 * Checks how a Runtime changes scenes, which objects outlive the change, and how a Template places
 * its copies. The constructor registers two scenes whose builders attach Probe components writing
 * to the shared _events list, then loads Menu, so a test begins with Menu active. Load accepts or
 * refuses a request and leaves the switch to the end of the next frame run, which is why the tests
 * call RunFrame before looking at the new scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly List<string> _events = [];
    private readonly Runtime _runtime;

    public SceneTests()
    {
        // The order of the Add calls sets the build index: Menu is 0 and GamePlay is 1, which the
        // tests use as numbers.
        var scenes = new SceneRegistry()
            .Add("Menu", scene => scene.CreateObject("MenuRoot").AddComponent(new Probe(_events, "Menu")))
            .Add("GamePlay", scene =>
            {
                var root = scene.CreateObject("Level");
                root.AddComponent(new Probe(_events, "Level"));
                scene.CreateObject("Car", root).AddComponent(new Probe(_events, "Car"));
            });
        _runtime = new Runtime(scenes);
        _runtime.Scenes.LoadNow("Menu");
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end_and_kept_objects_survive()
    {
        var kept = _runtime.CreateObject("Ads");
        kept.AddComponent(new Probe(_events, "Ads"));
        kept.KeepAcrossScenes();
        var menu = _runtime.FindObject("MenuRoot")!;
        // This frame gets the Start hooks out of the way, so they do not mix with the frame under
        // test.
        _runtime.RunFrame(Frame);
        menu.GetComponent<Probe>()!.DuringFrame = p => p.Runtime.Scenes.Load("GamePlay");
        _events.Clear();

        _runtime.RunFrame(Frame);

        // The old scene still finishes its frame and is torn down completely before the new one is
        // built. The kept object gets no Disable or Destroy, and the new probes do not start until
        // a later frame.
        Assert.Equal(
        [
            "Menu.Physics", "Ads.Physics", "Menu.Frame", "Ads.Frame", "Menu.AfterFrame", "Ads.AfterFrame",
            "Menu.Disable", "Menu.Destroy", "Level.Create", "Car.Create", "Level.Enable", "Car.Enable",
        ], _events);
        Assert.Equal("GamePlay", _runtime.ActiveScene.Name);
        Assert.Equal(1, _runtime.ActiveScene.BuildIndex);
        Assert.False(menu.IsAlive);
        Assert.True(kept.IsAlive);
        Assert.Same(kept, _runtime.FindObject("Ads"));
        Assert.Same(_runtime.KeptScene, kept.Scene);
    }

    [Fact]
    public void An_object_moved_under_a_kept_object_is_kept_with_it_and_stays_findable()
    {
        var kept = _runtime.CreateObject("Ads");
        kept.KeepAcrossScenes();
        var banner = _runtime.CreateObject("Banner");
        // Taking a kept object as parent moves Banner into the kept scene as well. Removing the
        // parent later does not send it back.
        banner.Transform.SetParent(kept.Transform);

        _runtime.Scenes.Load("GamePlay");
        _runtime.RunFrame(Frame);
        banner.Transform.SetParent(null);

        Assert.True(banner.IsAlive);
        Assert.Same(_runtime.KeptScene, banner.Scene);
        Assert.Same(banner, _runtime.FindObject("Banner"));
    }

    [Fact]
    public void Scenes_load_by_build_index_and_unknown_ones_are_refused()
    {
        Assert.False(_runtime.Scenes.Load("Nowhere"));
        // There are two scenes, so 7 is out of range; the answer is false and not an exception.
        Assert.False(_runtime.Scenes.Load(7));
        Assert.True(_runtime.Scenes.Load(1));
        // True means the load was accepted. Menu stays active until the frame below ends.
        Assert.Equal("Menu", _runtime.ActiveScene.Name);

        _runtime.RunFrame(Frame);

        Assert.Equal("GamePlay", _runtime.ActiveScene.Name);
        Assert.NotNull(_runtime.FindObject("Car"));
    }

    [Fact]
    public void A_template_is_instantiated_at_a_pose_with_its_children_following()
    {
        // The builder runs again for each Instantiate, so every copy gets a Wheel of its own. The
        // local position is set before the root's pose counts, and the wheel has to follow that
        // pose.
        var template = new Template("Car", root =>
        {
            var wheel = _runtime.CreateObject("Wheel", root);
            wheel.Transform.LocalPosition = new Vector3(1f, 0f, 2f);
        });
        var pose = GameMath.Euler(0f, 90f, 0f);

        var first = _runtime.Instantiate(template, new Vector3(10f, 0f, 5f), pose);
        var second = _runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity);

        MathAssert.Close(new Vector3(10f, 0f, 5f), first.Transform.Position);
        MathAssert.SameRotation(pose, first.Transform.Rotation);
        // (1, 0, 2) turned right by 90 degrees is (2, 0, -1).
        MathAssert.Close(new Vector3(12f, 0f, 4f), first.Find("Wheel")!.Transform.Position);
        // With no turn and no offset, the wheel's world position equals its local one.
        MathAssert.Close(new Vector3(1f, 0f, 2f), second.Find("Wheel")!.Transform.Position);
        Assert.NotSame(first.Find("Wheel"), second.Find("Wheel"));
    }
}
