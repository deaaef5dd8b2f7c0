/*
 * Drives the car controller through a small physics world and checks what reaches the wheels,
 * body, lamps, sound and run state. A test sets the inputs by hand, advances the world by steps or
 * seconds, and reads the result. The car holds its brakes during the first second, so the other
 * DrivingWorld tests call Settle before they touch the controls. The last test uses a shipped
 * level, because it needs a real edge to fall from. Pedal and run flags are static and so shared
 * between tests.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Controls;
using Game.Tests.Content;
using Game.Gameplay;
using Game.Tracks;

namespace Game.Tests.Vehicle;

public class CarControllerTests
{
    /// <summary>
    /// Throttle, brake and reverse are all on, yet for 0.9 seconds the wheels get only the holding
    /// brake of 30 and both lamps stay dark.
    /// </summary>
    [Fact]
    public void In_the_first_second_the_car_only_holds_its_brakes_whatever_the_controls_do()
    {
        using var world = new DrivingWorld();
        world.Input.ForwardInput = 1f;
        world.Input.isbarke = true;
        world.Input.isReverse = true;
        world.RunSeconds(0.9f);

        Assert.False(world.Car.CanDrive);
        Assert.All(world.Wheels, w => Assert.Equal(0f, w.MotorTorque));
        Assert.All(world.Wheels, w => Assert.Equal(30f, w.BrakeTorque));
        Assert.False(world.Car.Brake_Lights.ActiveSelf);
        Assert.False(world.Car.Reverse_Lights.ActiveSelf);
        Assert.InRange(world.Speed, 0f, 0.05f);

        world.Input.isbarke = false;
        // 0.9 and 0.2 seconds make 1.1, just past the hold. The brake is let go first, as it would
        // otherwise override the throttle.
        world.RunSeconds(0.2f);
        Assert.True(world.Car.CanDrive);
        Assert.All(world.Wheels, w => Assert.Equal(world.Car.MaxEngineSpeed, w.MotorTorque));
        Assert.All(world.Wheels, w => Assert.Equal(0f, w.BrakeTorque));
        // The reverse input was left on throughout, so its lamp lights as soon as the car may
        // drive.
        Assert.True(world.Car.Reverse_Lights.ActiveSelf);
    }

    /// <summary>
    /// Only a full 1 or -1 counts as moving. Half a pedal, 0.5, gets the coasting drag just like
    /// none at all.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, true)]
    [InlineData(0f, false)]
    [InlineData(0.5f, false)]
    public void Drag_is_the_catalogues_moving_drag_only_while_a_pedal_is_fully_pressed(float forward, bool moving)
    {
        using var world = new DrivingWorld();
        world.Settle();
        world.Input.ForwardInput = forward;
        world.Run(1);
        Assert.Equal(moving ? world.Data.Drag!.Moving!.Value : world.Data.Drag!.Coasting!.Value, world.Body.Drag);
    }

    [Fact]
    public void Above_its_top_speed_the_motor_gives_nothing_but_the_brake_still_works()
    {
        using var world = new DrivingWorld();
        world.Settle();
        world.Input.ForwardInput = 1f;
        // The speed is set directly, so there is no need to accelerate for long. The next
        // assertion confirms that 60 really is above this car's top speed.
        world.Body.Velocity = new Vector3(0f, 0f, 60f);
        world.Run(1);
        Assert.True(world.Car.EngineVelocity > world.Data.TopSpeed);
        Assert.All(world.Wheels, w => Assert.Equal(0f, w.MotorTorque));

        // The throttle is still pressed and the car still fast, so this shows that the speed limit
        // cuts the motor without touching the brake.
        world.Input.isbarke = true;
        world.Run(1);
        Assert.All(world.Wheels, w => Assert.Equal(world.Car.brakeTorque, w.BrakeTorque));
    }

    [Fact]
    public void The_brake_overrides_the_throttle_and_lights_the_brake_lamps()
    {
        using var world = new DrivingWorld();
        world.Settle();
        world.Input.ForwardInput = 1f;
        world.RunSeconds(1f);
        // The throttle stays at 1 while the brake is pressed, so the zero motor torque can only
        // come from the brake taking priority.
        world.Input.isbarke = true;
        world.Run(2);

        Assert.All(world.Wheels, w => Assert.Equal(0f, w.MotorTorque));
        Assert.All(world.Wheels, w => Assert.Equal(world.Car.brakeTorque, w.BrakeTorque));
        Assert.True(world.Car.Brake_Lights.ActiveSelf);
        world.RunSeconds(1.5f);
        Assert.InRange(world.Speed, 0f, 0.05f);

        world.Input.isbarke = false;
        world.Run(2);
        Assert.False(world.Car.Brake_Lights.ActiveSelf);
    }

    /// <summary>
    /// Each row also sets inputs of other schemes where that matters: scheme 1 must ignore a wheel
    /// input of 0.8, and scheme 2 must steer by the tilt alone.
    /// </summary>
    public static TheoryData<int, float, float, bool, float, bool, float, float> SteeringCases => new()
    {
        // scheme, wheel input, accelerometer x, right held, right input, left held, left input, expected share of full lock (NaN: 60 degrees per unit tilt)
        { 0, 0.5f, 0f, false, 0f, false, 0f, 0.5f },
        { 0, -1f, 0f, false, 0f, false, 0f, -1f },
        { 1, 0f, 0f, true, 0.6f, false, 0f, 0.6f },
        { 1, 0f, 0f, false, 0f, true, 0.4f, -0.4f },
        { 1, 0f, 0f, true, 1f, true, 0.3f, 1f }, // both active: the one pressed later (here the right) steers
        { 1, 0.8f, 0f, false, 0f, false, 0f, 0f },
        { 2, 0.8f, 1f, false, 0f, false, 0f, float.NaN },
        { 2, 0f, -0.5f, false, 0f, false, 0f, float.NaN },
    };

    [Theory]
    [MemberData(nameof(SteeringCases))]
    public void Each_control_scheme_steers_the_front_wheels_and_the_interior_wheel(
        int scheme, float wheelInput, float tilt, bool rightHeld, float right, bool leftHeld, float left, float share)
    {
        using var world = new DrivingWorld();
        world.Runtime.Prefs.SetInt("Control_Change", scheme);
        world.Settle();
        world.Input.Steerinput = wheelInput;
        world.Runtime.Input.Acceleration = new Vector3(tilt, 0f, -1f);
        RightTurn.ispress = rightHeld;
        RightTurn.input = right;
        LeftTurn.ispress = leftHeld;
        LeftTurn.input = left;
        // Gives the right button the later press, which decides the row where both are held: the
        // result is the right's 1 and not the left's 0.3.
        RightTurn.pressOrder = LeftTurn.pressOrder + 1;
        world.Run(1);

        // A share is multiplied by the car's full lock. For tilt the angle is fixed per unit: a
        // tilt of 1 gives 60 degrees and -0.5 gives -30, whatever the car's lock is.
        var angle = float.IsNaN(share) ? tilt * 60f : share * world.Car.MaxSteeringAngle;
        Assert.Equal(angle, world.Car.Wheel_Collider_FL.SteerAngle, 3);
        Assert.Equal(angle, world.Car.Wheel_Collider_FR.SteerAngle, 3);
        // Only the front wheels steer; a rear wheel must stay straight.
        Assert.Equal(0f, world.Car.Wheel_Collider_RL.SteerAngle);

        // Seen from the seat (looking along the column, +z) the rim's top turns to the side the car
        // steers to, by its share of the wheel's lock, and no further than the lock.
        var rest = Engine.Mathematics.GameMath.Euler(world.Car.steeringWheelRotation with { Z = 0f });
        // Undoing the resting tilt of the column leaves only the turn of the rim. Applying that to
        // the up vector shows where the rim's top has gone.
        var top = Vector3.Transform(Vector3.UnitY, Quaternion.Inverse(rest) * world.Car.Steering_Wheel!.LocalRotation);
        // With x first, the angle is measured from straight up towards +x: a top at (1, 0) gives
        // 90 degrees, one at (-1, 0) gives -90.
        var turnedRight = MathF.Atan2(top.X, top.Y) * 180f / MathF.PI;
        // The clamp matters for tilt steering, where the angle may exceed the car's full lock
        // while the interior wheel stops at its own.
        Assert.Equal(Math.Clamp(angle / world.Car.MaxSteeringAngle, -1f, 1f) * Game.Vehicle.CarController.SteeringWheelLock, turnedRight, 1);
    }

    [Fact]
    public void Reaching_the_finish_stops_the_car_and_the_wheels_and_wins_once()
    {
        using var world = new DrivingWorld();
        // The bay is a trigger, so the car drives into it without being pushed back.
        world.Block("Bay", StaticObjects.Finish_Point, new Vector3(0f, 1f, 8f), new Vector3(3f, 2f, 3f), trigger: true);
        world.Settle();
        world.Input.ForwardInput = 1f;
        // Stops at the first step that completes the level, or after 600 steps, so a car that
        // never arrives fails the next assertion instead of looping.
        for (var i = 0; i < 600 && !world.Car.IsLevelCompleted; i++)
        {
            world.Run(1);
        }

        Assert.True(world.Car.IsLevelCompleted);
        world.Run(2);
        // A single pulse after further steps inside the bay shows that the win is handled once,
        // not on each step.
        Assert.Equal(1, world.Haptics.PulseCount);
        Assert.InRange(world.Speed, 0f, 0.05f);
        Assert.True(world.Car.Brake_Lights.ActiveSelf);
        Assert.All(world.Wheels, w => Assert.Equal(20f, w.BrakeTorque));
        var wheel = world.Car.Wheel_Transfrom_FL.Transform;
        var (position, rotation) = (wheel.LocalPosition, wheel.LocalRotation);
        // Steering after the win must change nothing: the visible wheel keeps the position and
        // rotation it had, even after another second.
        world.Input.Steerinput = 1f;
        world.RunSeconds(1f);
        Assert.Equal(position, wheel.LocalPosition);
        Assert.Equal(rotation, wheel.LocalRotation);
        Assert.InRange(world.Speed, 0f, 0.05f);
    }

    /// <summary>
    /// The first case is an undecided run, where the hit counts. In the other two the run is
    /// already won or failed, so the same wall must cause no collision state, pulse or flashing.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_barrier_fails_the_run_and_flashes_only_while_the_run_is_undecided(bool won, bool failed, bool reacts)
    {
        using var world = new DrivingWorld();
        var barrier = world.Block("Wall", StaticObjects.Barrier, new Vector3(0f, 0.5f, 7f), new Vector3(4f, 1f, 0.5f));
        // The barrier's material is remembered before the hit, since flashing replaces it on the
        // renderer.
        var own = barrier.GetComponent<MeshRenderer>()!.Material;
        world.Settle();
        // The run is decided before the car sets off, so it is in that state when it reaches the
        // wall.
        GamePlay.isWin = won;
        GamePlay.isFailed = failed;
        world.Input.ForwardInput = 1f;
        world.RunSeconds(4f);

        Assert.Equal(reacts, world.Car.IsCollided);
        Assert.Equal(reacts ? 1 : 0, world.Haptics.PulseCount);
        Assert.False(world.Car.IsLevelCompleted);
        var renderer = barrier.GetComponent<MeshRenderer>()!;
        if (!reacts)
        {
            Assert.Same(own, renderer.Material);
            return;
        }

        Assert.InRange(world.Speed, 0f, 0.3f);
        var seen = new HashSet<Material?>();
        // The material is sampled after each of 40 steps. Both its own and the flashing one must
        // turn up, and no third, which shows that it alternates and does not just change once.
        for (var i = 0; i < 40; i++)
        {
            world.Run(1);
            seen.Add(renderer.Material);
        }

        Assert.Equal(new HashSet<Material?> { own, world.Car.ChangeableMaterial }, seen);
    }

    [Fact]
    public void A_finish_entered_after_a_failure_does_nothing()
    {
        using var world = new DrivingWorld();
        world.Block("Bay", StaticObjects.Finish_Point, new Vector3(0f, 1f, 6f), new Vector3(3f, 2f, 3f), trigger: true);
        world.Settle();
        GamePlay.isFailed = true;
        world.Input.ForwardInput = 1f;
        world.RunSeconds(4f);
        Assert.False(world.Car.IsLevelCompleted);
        // The bay's centre is at z 6. Being past 8 shows that the car crossed it, so the missing
        // win is not due to a car that never got there.
        Assert.True(world.Body.Position.Z > 8f, "the car should have driven through the bay");
    }

    [Fact]
    public void The_engine_sound_follows_the_sound_setting_and_the_speed()
    {
        using var world = new DrivingWorld();
        world.Settle();
        world.Input.ForwardInput = 1f;
        world.RunSeconds(2f);
        var engine = world.Car.engineAudioSource;
        Assert.True(engine.IsPlaying);
        // Volume grows with speed and stops at half: a speed of 10 gives 0.25, and 20 or more
        // gives 0.5.
        Assert.Equal(Math.Clamp(world.Car.EngineVelocity * 0.05f, 0f, 1f) * 0.5f, engine.Volume, 3);
        Assert.InRange(engine.Pitch, world.Car.pitchMin, world.Car.pitchMax);

        // The setting is changed while the engine is running and must silence it within one step.
        world.Runtime.Prefs.SetInt("Sound", 0);
        world.Run(1);
        Assert.False(engine.IsPlaying);
    }

    [Fact]
    public void Enabled_again_the_controller_puts_the_centre_of_mass_back_on_its_marker()
    {
        using var world = new DrivingWorld();
        world.Settle();
        world.Car.Enabled = false;
        // The centre of mass is moved while the controller is off, so only enabling it again can
        // put it back on the marker.
        world.Body.CenterOfMass = new Vector3(0f, 2f, -1f);
        world.Car.Enabled = true;
        Assert.Equal(world.Car.COM.LocalPosition, world.Body.CenterOfMass);
    }

    [Fact]
    public void A_car_reversed_off_the_end_of_a_level_fails_the_run_instead_of_falling_for_ever()
    {
        using var drive = new LevelDrive(ShippedLevels.Content, 1, vehicle: 0);
        // Steps through the start of the level, where the car holds its brakes, before reverse is
        // pressed.
        for (var i = 0; i < 70; i++)
        {
            drive.Step();
        }

        drive.Controls.isReverse = true;
        drive.Controls.ForwardInput = -1f;
        // Ends when the run is decided, or after 2400 steps. If nothing decides it, the next
        // assertion fails and prints where the car was.
        for (var i = 0; i < 60 * 40 && !drive.IsDecided; i++)
        {
            drive.Step();
        }

        Assert.True(drive.Car.IsCollided, $"undecided at {drive.Car.Transform.Position}");
        Assert.False(drive.Car.IsLevelCompleted);
        // The car may be at most one unit below the fall depth, so the failure has to come soon
        // after it passes that depth.
        Assert.InRange(drive.Car.Transform.Position.Y, -Game.LevelObjects.LevelBounds.FallDepth - 1f, 1f);
    }
}
