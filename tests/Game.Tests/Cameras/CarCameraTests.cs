/*
 * Checks how the chase rig follows, turns, rolls and picks its target, using a bare runtime and a
 * car moved by hand. Vehicle makes a tagged kinematic car and Rig builds a started camera rig; the
 * car comes first, since the rig looks for it by tag and starts on it. A test then sets the rig's
 * fields, moves the car and calls Step, which gives the rig one follow step per frame. Each test
 * owns its runtime and disposes it at the end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Cameras;

namespace Game.Tests.Cameras;

public class CarCameraTests
{
    /// <summary>
    /// Expected distances and turn rates below are worked out from this step of 1/60 s.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_rig_finds_the_vehicle_by_its_tag_and_its_camera_and_pivot_when_built()
    {
        using var runtime = new Runtime();
        var car = Vehicle(runtime, Vector3.Zero, 0f);
        var rig = ChaseCameraRigBuilder.Build(runtime.ActiveScene);
        // The rig has its target and body only once it has started, so one frame runs before the
        // checks.
        runtime.RunFrame(Frame);

        Assert.Same(car.Transform, rig.Target);
        Assert.Same(car.GetComponent<RigidBody>(), rig.rigidbody);
        Assert.Equal("mainCamera", rig.mainCamera!.SceneObject.Name);
        Assert.NotNull(rig.mainCamera.SceneObject.GetComponent<Camera>());
        Assert.Same(rig.mainCamera.Parent, rig.pivot);
    }

    [Fact]
    public void It_slides_after_the_vehicle_with_a_lag_and_lands_on_it_when_the_rate_covers_the_step()
    {
        using var runtime = new Runtime();
        var car = Vehicle(runtime, Vector3.Zero, 0f);
        var rig = Rig(runtime, followVelocity: false);
        car.Transform.Position = new Vector3(10f, 0f, 0f);

        Step(runtime);
        // A 10 m gap closed at a rate of 10 per second for 1/60 s gives 10 * 10 / 60 = 1.6667 m.
        Assert.Equal(10f * 10f / 60f, rig.Transform.Position.X, 4);

        // 60 per second times 1/60 s is 1, the whole gap, so the rig lands exactly on the car
        // without overshooting.
        rig.m_MoveSpeed = 60f;
        Step(runtime);
        Assert.Equal(new Vector3(10f, 0f, 0f), rig.Transform.Position);
    }

    [Fact]
    public void A_zero_time_step_moves_nothing()
    {
        using var runtime = new Runtime();
        var car = Vehicle(runtime, new Vector3(5f, 0f, 5f), 90f);
        var rig = Rig(runtime, followVelocity: false);
        Step(runtime, 5);
        // Tuples compare by value, so one assertion covers the pose and the state carried between
        // steps.
        var before = (rig.Transform.Position, rig.Transform.Rotation, rig.m_TurnFactor, rig.m_PreviousHeading, rig.targetRotation);
        car.Transform.Position = new Vector3(50f, 0f, 0f);

        // Frames still run, but with no game time passing, although the car now stands far from
        // the rig.
        runtime.Clock.TimeScale = 0f;
        Step(runtime, 5);

        Assert.Equal(before, (rig.Transform.Position, rig.Transform.Rotation, rig.m_TurnFactor, rig.m_PreviousHeading, rig.targetRotation));
    }

    /// <summary>
    /// The last number is the lowest turn factor accepted at the end; a negative one is a marker
    /// that the factor must instead have fallen below 0.01.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Spins => new()
    {
        // what, spin limit, target spin in degrees per second, seconds, expected turn factor range [min, max]
        { "a slow turn lets the factor rise", 90f, 60f, 3f, 0.9f },
        { "a spin at the limit stops turning", 90f, 120f, 1f, -0.01f },
        { "no limit turns at full speed at once", 0f, 400f, 0.1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Spins))]
    public void In_heading_mode_a_spinning_vehicle_stops_the_rig_turning_with_it(string what, float limit, float spin, float seconds, float expected)
    {
        using var runtime = new Runtime();
        var car = Vehicle(runtime, Vector3.Zero, 0f);
        var rig = Rig(runtime, followVelocity: false);
        rig.m_SpinTurnLimit = limit;

        var heading = 0f;
        // The rows give 180, 60 and 6 frames. At 120 degrees per second the car turns 2 degrees in
        // each.
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            heading += spin * Frame;
            car.Transform.Rotation = GameMath.Euler(0f, heading, 0f);
            Step(runtime);
        }

        // A negative expectation picks the upper limit; comparing with it directly would pass for
        // any factor from zero up.
        if (expected < 0f)
        {
            Assert.True(rig.m_TurnFactor < 0.01f, $"{what}: {rig.m_TurnFactor}");
        }
        else
        {
            Assert.True(rig.m_TurnFactor >= expected, $"{what}: {rig.m_TurnFactor}");
        }
    }

    [Fact]
    public void The_turn_factor_drops_fast_when_a_spin_starts_and_climbs_back_slowly_after()
    {
        using var runtime = new Runtime();
        var car = Vehicle(runtime, Vector3.Zero, 0f);
        var rig = Rig(runtime, followVelocity: false);
        // Four seconds at rest let the factor climb close to 1, so that the drop has its full
        // height to fall.
        Step(runtime, 240);
        Assert.True(rig.m_TurnFactor > 0.99f);

        var heading = 0f;
        // 18 frames are 0.3 s; at 200 degrees per second the car turns 3.3 degrees a frame, 60 in
        // all.
        for (var i = 0; i < 18; i++)
        {
            heading += 200f * Frame;
            car.Transform.Rotation = GameMath.Euler(0f, heading, 0f);
            Step(runtime);
        }

        // Kept before the car rests for another 18 frames. Over equal times the factor falls from
        // above 0.99 to below 0.1 but climbs back to less than 0.5, which shows the two rates
        // differ.
        var afterSpin = rig.m_TurnFactor;
        Step(runtime, 18);

        Assert.True(afterSpin < 0.1f, $"0.3 s into the spin: {afterSpin}");
        Assert.True(rig.m_TurnFactor is > 0.05f and < 0.5f, $"0.3 s after it: {rig.m_TurnFactor}");
    }

    /// <summary>
    /// The same four headings in both modes; a rig that began at a fixed heading could pass only
    /// the 0 rows.
    /// </summary>
    public static TheoryData<float, bool> StartHeadings => new()
    {
        { 0f, true }, { 90f, true }, { 180f, true }, { -135f, true },
        { 0f, false }, { 90f, false }, { 180f, false }, { -135f, false },
    };

    [Theory]
    [MemberData(nameof(StartHeadings))]
    public void The_rig_starts_on_the_vehicle_behind_it_whichever_way_it_faces(float heading, bool followVelocity)
    {
        using var runtime = new Runtime();
        var car = Vehicle(runtime, new Vector3(4f, 0f, -12f), heading);
        var rig = Rig(runtime, followVelocity);
        Assert.Equal(car.Transform.Position, rig.Transform.Position);
        // 0.999 allows between 2 and 3 degrees of error.
        Assert.True(Vector3.Dot(rig.Transform.Forward, car.Transform.Forward) > 0.999f, $"faces {rig.Transform.Forward}");

        // Nothing to swing round to, and no spin read from the start heading.
        Step(runtime, 60);
        Assert.True(Vector3.Dot(rig.Transform.Forward, car.Transform.Forward) > 0.999f, $"a second later faces {rig.Transform.Forward}");
        Assert.True(rig.m_TurnFactor > 0.5f, $"turn factor {rig.m_TurnFactor}");
    }

    [Fact]
    public void Reversing_fast_in_follow_velocity_mode_keeps_the_rig_behind_the_vehicle()
    {
        using var runtime = new Runtime();
        var car = Vehicle(runtime, Vector3.Zero, 0f);
        var rig = Rig(runtime, followVelocity: true);
        // Turning this fast, a rig that aimed along the reverse travel would have visibly swung
        // round within the two seconds.
        rig.m_TurnSpeed = 30f;

        for (var i = 0; i < 120; i++)
        {
            car.Transform.Position -= new Vector3(0f, 0f, 10f * Frame);
            Step(runtime);
        }

        // Confirms the setup first: moving the kinematic body 1/6 m back per frame must read as
        // -10 m/s, or the check on the rig would prove nothing.
        Assert.Equal(-10f, car.GetComponent<RigidBody>()!.Velocity.Z, 2);
        Assert.True(rig.Transform.Forward.Z > 0.99f, $"faces {rig.Transform.Forward}");
    }

    /// <summary>
    /// The speed limit is only pinned down to lie between 3 and 10 m/s. The car faces +z and slides
    /// sideways along +x, so the rig's forward X tells the two aims apart: 0 for the heading, 1 for
    /// the travel.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f)] // too slow: aims along the vehicle's heading (+z)
    [InlineData(10f, 1f)] // fast: aims along its travel (+x)
    public void In_follow_velocity_mode_the_rig_aims_along_the_travel_only_above_the_speed_limit(float speed, float expectedForwardX)
    {
        using var runtime = new Runtime();
        var car = Vehicle(runtime, Vector3.Zero, 0f);
        var rig = Rig(runtime, followVelocity: true);
        rig.m_TurnSpeed = 30f;

        for (var i = 0; i < 60; i++)
        {
            car.Transform.Position += new Vector3(speed * Frame, 0f, 0f);
            Step(runtime);
        }

        Assert.Equal(speed, car.GetComponent<RigidBody>()!.Velocity.X, 2);

        Assert.Equal(expectedForwardX, rig.Transform.Forward.X, 1);
        // Despite its name, targetRotation holds an up direction; in this mode it stays at world
        // up.
        Assert.Equal(Vector3.UnitY, rig.targetRotation);
    }

    [Fact]
    public void Without_roll_speed_the_roll_target_is_world_up_and_with_it_the_roll_follows_a_tilted_vehicle()
    {
        using var runtime = new Runtime();
        var car = Vehicle(runtime, Vector3.Zero, 0f);
        // A 30 degree roll leans the car's up to about (-0.5, 0.87, 0), hence the negative X
        // expected below.
        car.Transform.Rotation = GameMath.Euler(0f, 0f, 30f);
        var rig = Rig(runtime, followVelocity: false);
        Step(runtime, 60);
        Assert.True(rig.targetRotation.X < -0.05f, $"rolled towards the vehicle's up: {rig.targetRotation}");

        // One step is enough: at zero speed the target is set to world up and not eased towards
        // it.
        rig.m_RollSpeed = 0f;
        Step(runtime);
        Assert.Equal(Vector3.UnitY, rig.targetRotation);
    }

    [Fact]
    public void Level_aim_keeps_the_current_forward_when_the_vehicle_points_straight_up()
    {
        using var runtime = new Runtime();
        var car = Vehicle(runtime, Vector3.Zero, 0f);
        var rig = Rig(runtime, followVelocity: false);
        rig.m_FollowTilt = false;
        // Without a limit the turn factor is full at once, so a wrong aim would show within the 30
        // steps.
        rig.m_SpinTurnLimit = 0f;
        rig.Transform.Rotation = GameMath.Euler(0f, 45f, 0f);
        // Pointing straight up, the car's forward has no level part left to aim along, so the rig
        // must keep its own 45 degree yaw.
        car.Transform.Rotation = GameMath.Euler(-90f, 0f, 0f);

        Step(runtime, 30);

        Assert.Equal(45f, GameMath.ToEuler(rig.Transform.Rotation).Y, 1);
    }

    [Fact]
    public void Switching_the_vehicle_off_retargets_another_active_player_at_the_next_step()
    {
        using var runtime = new Runtime();
        var first = Vehicle(runtime, Vector3.Zero, 0f);
        var rig = Rig(runtime, followVelocity: false);
        // Added after the rig has started on the first car, so the switch can only come from that
        // car going inactive.
        var second = Vehicle(runtime, new Vector3(20f, 0f, 0f), 0f);
        Assert.Same(first.Transform, rig.Target);

        first.SetActive(false);
        Step(runtime);

        Assert.Same(second.Transform, rig.Target);
    }

    private static SceneObject Vehicle(Runtime runtime, Vector3 position, float heading)
    {
        var car = runtime.CreateObject("Car");
        car.Tag = TargetFollower.PlayerTag;
        car.Transform.SetPositionAndRotation(position, GameMath.Euler(0f, heading, 0f));
        // Kinematic: the body follows the transform the test moves, and reports that movement as its velocity.
        car.AddComponent(new RigidBody { UseGravity = false }).IsKinematic = true;
        return car;
    }

    /// <summary>A built rig after its first frame (so it has started), stepped once per frame.</summary>
    private static CarCamera Rig(Runtime runtime, bool followVelocity)
    {
        var rig = ChaseCameraRigBuilder.Build(runtime.ActiveScene);
        rig.m_FollowVelocity = followVelocity;
        // Manual update keeps the first frame to start-up, with no follow step. Frame-end update
        // is set afterwards, so each later frame moves the rig once, after the test has moved the
        // car.
        rig.m_UpdateType = UpdateType.ManualUpdate;
        runtime.RunFrame(Frame);
        rig.m_UpdateType = UpdateType.FrameEndUpdate;
        return rig;
    }

    private static void Step(Runtime runtime, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.RunFrame(Frame);
        }
    }
}
