/*
 * Plays runs on the CrashCourse test level to check how M_CarController counts hits and how the
 * run then ends by revive, failure or win. xUnit builds a new instance for each test, so each one
 * gets its own GameplayRun, started and stepped for half a second before the test body. The tests
 * place the car by hand, step the game with Frame or Seconds, then read the add-on, the car's
 * body, the panels and the static GamePlay flags. Ram is the shared way to cause one wall contact.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Game.Ads;
using Game.Gameplay;
using Game.Tests.Gameplay;
using Game.Tests.VehiclePackage;
using Game.Vehicle;
using Game.VehiclePackage;

namespace Game.Tests.Vehicle;

public sealed class CrashAddOnTests : IDisposable
{
    private readonly GameplayRun _run = new(CrashCourse.Create());
    /// <summary>
    /// Initialised before the constructor body runs, so it holds the culture from before the switch
    /// to the invariant one, and Dispose can put that back.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public CrashAddOnTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _run.Start();
        // The car is placed 0.1 above the floor, so it gets half a second to come to rest before a
        // test moves it.
        _run.Seconds(0.5f);
    }

    public void Dispose()
    {
        _run.Dispose();
        CultureInfo.CurrentCulture = _culture;
    }

    /// <summary>
    /// Looked up at each use instead of being kept in a field, so it follows whatever object the
    /// controller holds at that moment. The run must have started, or there is no player object to
    /// find.
    /// </summary>
    private SceneObject Car => _run.Controller.PlayerObject!;

    private M_CarController AddOn => Car.GetComponent<M_CarController>()!;

    private RigidBody Body => Car.GetComponent<RigidBody>()!;

    private MeshRenderer WallRenderer => _run.Runtime.FindObject("Wall")!.GetComponent<MeshRenderer>()!;

    /// <summary>
    /// Puts the car a metre short of the wall and sends it in at walking pace; returns in the frame of
    /// the contact when the add-on counts it, else after half a second.
    /// </summary>
    private void Ram()
    {
        // The car's position is its middle, so half its length is taken off as well as half the
        // wall's thickness (0.25). With a 4 m car the nose is 2, the middle goes to 10 - 0.25 - 2
        // - 1 = 6.75 and the front to 8.75, one metre from the wall face at 9.75.
        var nose = PackageCarRig.Vehicle.Size!.Value.Z / 2f;
        Car.Transform.SetPositionAndRotation(new Vector3(0f, 0.1f, CrashCourse.WallZ - 0.25f - nose - 1f), Quaternion.Identity);
        _run.Frame();
        Body.Velocity = new Vector3(0f, 0f, 4f);
        var hits = AddOn.hitCounter;
        // One metre at 4 m/s takes about 15 frames, half the limit. If the contact is not counted
        // the loop runs all 30 frames and returns without failing, so callers must check
        // hitCounter or the text themselves.
        for (var i = 0; i < 30 && AddOn.hitCounter == hits; i++)
        {
            _run.Frame();
        }
    }

    [Fact]
    public void Three_hits_show_2x_and_1x_then_offer_the_revive_and_after_it_the_next_hit_fails_the_level_after_1_5_s()
    {
        Ram();
        Assert.Equal("2x", _run.TextOf("hitText"));
        // Longer than the grace period after a hit; a Ram made too early would leave the counter
        // as it was.
        _run.Seconds(2.6f);
        Ram();
        Assert.Equal("1x", _run.TextOf("hitText"));
        _run.Seconds(2.6f);

        Ram();
        // Read at the third hit, before the revive, so that the place where the car wakes can be
        // compared with it below.
        var saved = AddOn.lastSavedPos;
        Assert.True(AddOn.isEnd);
        Assert.True(Body.IsKinematic);
        Assert.True(Car.GetComponent<PackageCarController>()!.AudioIsOff);
        // The hit only ends the drive; the offer follows within 1.1 s, and until it is declined
        // the level does not count as failed.
        _run.Seconds(1.1f);
        Assert.True(_run.IsActive("RevivePanel"));
        Assert.False(GamePlay.isFailed);

        // The video is asked for; an earned reward reaches gameplay through the reward dispatcher.
        _run.Press("Revive");
        Assert.Equal(1, _run.Videos.Shown);
        Data_GP.RewardedAdWatched();

        // The car rested against the wall at its last save: waking there is not a new hit.
        _run.Seconds(0.6f);
        Assert.Equal("1x", _run.TextOf("hitText"));
        Assert.False(Body.IsKinematic);
        Assert.Equal(saved, Car.Transform.Position, new LevelObjects.VectorTolerance(0.05f));
        // The saved place must lie short of the wall, near enough to be from this approach:
        // between z 2 and z 8 with the wall at 10.
        Assert.InRange(CrashCourse.WallZ - saved.Z, 2f, 8f);
        Assert.Same(AddOn.collidedObjMaterial, WallRenderer.Material);

        Ram();
        Assert.True(GamePlay.isFailed);
        // Brackets the 1.5 s delay: still hidden at 1.4 s, shown at 1.55 s.
        _run.Seconds(1.4f);
        Assert.False(_run.IsActive("Failedpanel"));
        _run.Seconds(0.15f);
        Assert.True(_run.IsActive("Failedpanel"));
        Assert.False(_run.IsActive("RevivePanel"));
    }

    [Fact]
    public void A_second_contact_inside_the_grace_period_is_not_counted_while_the_barrier_flashes()
    {
        Ram();
        Assert.Equal(2, AddOn.hitCounter);
        Assert.False(AddOn.canColEnter);

        // The counter stays put here, so this Ram uses its full half second, and the wall must
        // still wear the highlight material afterwards.
        Ram();
        Assert.Equal(2, AddOn.hitCounter);
        Assert.Same(VehicleTemplates.Highlight(_run.Runtime), WallRenderer.Material);

        // Together with the half second spent in the second Ram, about 2.6 s have passed since the
        // counted hit. By then contacts count again and the wall has its own paint back, compared
        // by reference.
        _run.Seconds(2.1f);
        Assert.True(AddOn.canColEnter);
        Assert.Same(CrashCourse.WallPaint, WallRenderer.Material);
        Ram();
        Assert.Equal(1, AddOn.hitCounter);
    }

    [Fact]
    public void An_obstacle_car_trigger_sets_it_off_once()
    {
        var hurdle = _run.Runtime.FindObject("HurdleCar 1")!;
        var animator = hurdle.GetComponent<Animator>()!;
        var obstacle = hurdle.Find("Car")!;
        var waiting = obstacle.Transform.Position;
        Assert.False(animator.Enabled);

        Car.Transform.Position = CrashCourse.HurdleTrigger + new Vector3(0f, 0.1f, 0f);
        _run.Seconds(1f);
        Assert.True(animator.Enabled);
        Assert.False(hurdle.GetComponent<Collider>()!.Enabled);
        // At the 6 m/s set in CrashCourse the obstacle covers about 6 m in this second; the range
        // leaves 2 m either way.
        Assert.InRange(Vector3.Distance(waiting, obstacle.Transform.Position), 4f, 8f);

        // Stopped (as a win does) and driven through again: nothing sets it off a second time.
        animator.Enabled = false;
        // The car has to leave the trigger before it returns, otherwise there would be no second
        // entry to test.
        Car.Transform.Position = new Vector3(0f, 0.1f, 0f);
        _run.Seconds(0.5f);
        Car.Transform.Position = CrashCourse.HurdleTrigger + new Vector3(0f, 0.1f, 0f);
        _run.Seconds(0.5f);
        Assert.False(animator.Enabled);
    }

    [Fact]
    public void The_finish_freezes_the_car_at_speed_stops_every_animation_silences_the_car_and_wins()
    {
        // Half a turn makes the car face -z, 14 m before the finish centre, which leaves room to
        // pick up speed.
        Car.Transform.SetPositionAndRotation(CrashCourse.Finish + new Vector3(0f, 0.1f, 14f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        _run.Seconds(0.5f);
        var race = Car.Find("PackageControls/raceButton")!.GetComponent<ControllerButton>()!;
        race.pressing = true;
        // Stops in the frame of the win, so the speed check below sees the car just after it was
        // frozen; 600 frames are the limit if the finish is not reached.
        for (var i = 0; i < 600 && !GamePlay.isWin; i++)
        {
            _run.Frame();
        }

        race.pressing = false;
        Assert.True(MathF.Abs(Car.GetComponent<PackageCarController>()!.ForwardSpeed) < 0.01f);
        _run.Seconds(0.2f);
        Assert.True(GamePlay.isWin);
        Assert.True(Body.IsKinematic);
        var frozen = Car.Transform.Position;
        // The trigger reaches 3 m from its centre and the car's front is half a length ahead of
        // its middle, so the win must come within half a metre of first touch.
        Assert.True(frozen.Z - CrashCourse.Finish.Z < 3f + PackageCarRig.Vehicle.Size!.Value.Z / 2f + 0.5f);
        Assert.False(_run.Runtime.FindObject("Deck")!.GetComponent<Animator>()!.Enabled);
        Assert.True(Car.GetComponent<PackageCarController>()!.AudioIsOff);

        _run.Seconds(1.4f);
        Assert.Equal(frozen, Car.Transform.Position);
        Assert.True(_run.IsActive("Winpanel"));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void A_car_crosses_a_spike_strip_the_passable_way_untouched_and_is_hit_by_it_the_other_way(bool passableWay, int hitsLeft)
    {
        var yaw = passableWay ? 0f : MathF.PI;
        // Sign of the driving direction along z. Multiplying by it turns both ways into one
        // progress value that starts at -9 and passes the strip at 0.
        var along = passableWay ? 1f : -1f;
        Car.Transform.SetPositionAndRotation(CrashCourse.Strip + new Vector3(0f, 0.1f, -along * 9f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        _run.Seconds(0.5f);

        var race = Car.Find("PackageControls/raceButton")!.GetComponent<ControllerButton>()!;
        race.pressing = true;
        // Ends once the car is 8 m past the strip or has been hit, whichever is first; the last
        // assertion tells the two endings apart.
        for (var i = 0; i < 600 && (Car.Transform.Position.Z - CrashCourse.Strip.Z) * along < 8f && AddOn.hitCounter == 3; i++)
        {
            // About 4 m/s, a careful pace.
            var speed = Car.GetComponent<PackageCarController>()!.ForwardSpeed * along;
            // Between 3.5 and 4.5 the button keeps its state: at a speed of 4 it stays pressed
            // while accelerating and stays released while slowing, so it does not flicker around
            // one limit.
            race.pressing = speed < 3.5f || (race.pressing && speed < 4.5f);

            _run.Frame();
        }

        Assert.Equal(hitsLeft, AddOn.hitCounter);
        Assert.Equal(passableWay, (Car.Transform.Position.Z - CrashCourse.Strip.Z) * along >= 8f);
    }

    [Fact]
    public void Development_key_m_wins_after_which_hits_do_not_count()
    {
        _run.Key(Key.M);
        Assert.True(GamePlay.isWin);
        Ram();
        Assert.Equal(3, AddOn.hitCounter);
    }

    [Fact]
    public void Development_key_n_opens_the_next_level_while_the_run_is_undecided()
    {
        _run.Key(Key.N);
        Assert.Equal(2, _run.Pref(PreferenceKeys.Level_No));
    }

    [Fact]
    public void With_the_accelerator_held_through_the_gear_change_of_a_hit_the_car_backs_off_the_wall()
    {
        _run.HoldKey(Key.W, true);
        for (var i = 0; i < 400 && AddOn.hitCounter == 3; i++)
        {
            _run.Frame();
        }

        Assert.Equal(2, AddOn.hitCounter);
        // The hit itself puts the input into reverse, so the accelerator still held from the
        // approach now drives the car away from the wall.
        Assert.True(_run.Input.isReverse);
        var atWall = Car.Transform.Position.Z;
        _run.Seconds(1.5f);
        Assert.True(atWall - Car.Transform.Position.Z > 1.5f, $"moved {atWall - Car.Transform.Position.Z:0.00} m back from the wall");
        _run.HoldKey(Key.W, false);
    }

    [Fact]
    public void Leaving_the_floor_fails_the_run_without_a_revive_offer()
    {
        // The floor is 300 m square around the origin, so its edge is at z 150. From 149 at 5 m/s
        // the car goes over it within the second stepped below.
        Car.Transform.SetPositionAndRotation(new Vector3(0f, 0.1f, 149f), Quaternion.Identity);
        _run.Frame();
        Body.Velocity = new Vector3(0f, 0f, 5f);
        _run.Seconds(1f);

        Assert.True(GamePlay.isFailed, $"undecided at {Car.Transform.Position}");
        Assert.True(Body.IsKinematic);
        Assert.True(Car.GetComponent<PackageCarController>()!.AudioIsOff);
        // A full second of free fall would be about 4.9 m, so the lower limit shows that the body
        // was stopped soon after it left the floor.
        Assert.InRange(Car.Transform.Position.Y, -3f, 1f);
        _run.Seconds(1.6f);
        Assert.True(_run.IsActive("Failedpanel"));
        Assert.False(_run.IsActive("RevivePanel"));
    }
}
