/*
 * Runs a four-wheeled car through a headless world and checks how it speeds up, coasts, steers,
 * brakes, parks, climbs and poses its wheels. Each test builds its own PhysicsFixture, so nothing
 * carries over between them. The usual order is to place the car, let it settle on its wheels, set
 * a velocity or call Drive, and then step the world while measuring. Accepted ranges are wide
 * where they stand for rough physics and tight where the car has to be at rest or keep its line.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class CarDrivingTests
{
    [Fact]
    public void Motor_torque_accelerates_smoothly_to_a_top_speed_set_by_drag()
    {
        using var world = new PhysicsFixture();
        var car = world.Car(new Vector3(0f, 0.2f, 0f));
        // The car is placed slightly above its resting height, so a second of settling keeps the
        // drop out of the speeds measured below.
        world.RunSeconds(1f);
        car.Drive(motorTorque: 300f);
        var speeds = new List<float>();
        var previous = car.Speed;
        var largestStepChange = 0f;
        for (var i = 0; i < 8 * 60; i++)
        {
            world.Run(1);
            largestStepChange = MathF.Max(largestStepChange, MathF.Abs(car.Speed - previous));
            previous = car.Speed;
            // Samples after steps 60, 120 and so on up to 480, which gives eight speeds one second
            // apart.
            if (i % 60 == 59)
            {
                speeds.Add(car.Speed);
            }
        }

        for (var i = 1; i < speeds.Count; i++)
        {
            Assert.True(speeds[i] > speeds[i - 1], $"speed fell from {speeds[i - 1]} to {speeds[i]} in second {i}");
            // Each second may add no more speed than the one before, as drag eats into a constant
            // torque. For i = 1 the earlier gain counts from zero: with 2 m/s after the first
            // second, the next sample may be at most 4.001.
            Assert.True(speeds[i] - speeds[i - 1] <= speeds[i - 1] - (i > 1 ? speeds[i - 2] : 0f) + 1e-3f, "acceleration grows");
        }

        Assert.InRange(speeds[^1], 4f, 9f);
        // A change of 0.1 m/s within one 1/60 s step is 6 m/s², so a single jolt fails here even
        // when the sampled speeds look smooth.
        Assert.InRange(largestStepChange, 0f, 0.1f);
        Assert.True(car.Wheels[0].Rpm > 0f);
        Assert.InRange(MathF.Abs(car.Position.X), 0f, 0.05f);
    }

    [Fact]
    public void Released_controls_let_the_car_roll_on_and_coast_to_a_stop()
    {
        using var world = new PhysicsFixture();
        var car = world.Car(new Vector3(0f, 0.2f, 0f));
        car.Body.Velocity = new Vector3(0f, 0f, 3f);
        // Replaces the fixture's drag of 0.5. With exponential decay, ten steps leave 3 *
        // e^(-2.5/6), about 2 m/s, and the whole roll covers about 3 / 2.5 = 1.2 m; the ranges
        // below sit around these figures.
        car.Body.Drag = 2.5f;
        world.Run(10);
        var rolling = car.Speed;
        Assert.InRange(rolling, 1.5f, 2.5f);
        world.RunSeconds(6f);
        Assert.InRange(car.Speed, 0f, 1e-3f);
        Assert.InRange(car.Position.Z, 0.5f, 3f);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(-20f)]
    [InlineData(35f)]
    public void Steering_turns_towards_the_sign_of_the_angle_on_a_radius_that_fits_the_wheelbase(float steer)
    {
        using var world = new PhysicsFixture();
        var car = world.Car(new Vector3(0f, 0.2f, 0f));
        world.RunSeconds(0.5f);
        car.Body.Velocity = new Vector3(0f, 0f, 1.5f);
        car.Body.Drag = 0f;
        car.Drive(motorTorque: 30f, steer: steer);
        var start = car.Yaw;
        var travelled = 0f;
        var last = car.Position;
        for (var i = 0; i < 90; i++)
        {
            world.Run(1);
            // Adds up the short chords between steps, because the straight line from start to end
            // would understate a curved path.
            travelled += Vector3.Distance(car.Position, last);
            last = car.Position;
        }

        // A plain difference is enough because the car turns far less than 180 degrees in 1.5 s,
        // so Yaw does not wrap.
        var turned = car.Yaw - start;
        Assert.Equal(MathF.Sign(steer), MathF.Sign(turned));

        // Rolling without sideways slip: heading change = distance / radius, radius = wheelbase / tan(steer).
        var expected = travelled * MathF.Tan(MathF.Abs(steer) * MathF.PI / 180f) / 2.6f * 180f / MathF.PI;
        // The range is lopsided: tyre slip may cost up to a quarter of the ideal turn, while
        // turning more than the geometry gives is held to a tenth.
        Assert.InRange(MathF.Abs(turned), expected * 0.75f, expected * 1.1f);
    }

    [Fact]
    public void Brake_torque_stops_the_car_in_a_straight_line()
    {
        using var world = new PhysicsFixture();
        var car = world.Car(new Vector3(0f, 0.2f, 0f));
        world.RunSeconds(0.5f);
        car.Body.Velocity = new Vector3(0f, 0f, 6f);
        world.Run(2);
        var startZ = car.Position.Z;
        car.Drive(motorTorque: 0f, brakeTorque: 1500f);
        world.RunSeconds(3f);
        Assert.InRange(car.Speed, 0f, 1e-3f);
        // Stopping from 6 m/s within d metres takes 36 / (2d) m/s², so 1 to 6 m allows a mean
        // deceleration between 18 and 3 m/s².
        Assert.InRange(car.Position.Z - startZ, 1f, 6f);
        Assert.InRange(MathF.Abs(car.Position.X), 0f, 0.02f);
        Assert.InRange(MathF.Abs(car.Yaw), 0f, 0.5f);
    }

    [Fact]
    public void A_parked_car_neither_creeps_nor_jitters()
    {
        using var world = new PhysicsFixture();
        var car = world.Car(new Vector3(0f, 0.2f, 0f), yawDegrees: 30f);
        world.RunSeconds(2f);
        var parked = car.Position;
        var yaw = car.Yaw;
        var fastest = 0f;
        for (var i = 0; i < 10 * 60; i++)
        {
            world.Run(1);
            // Keeps the peak speed, since a car that shakes about one spot would pass the distance
            // check alone.
            fastest = MathF.Max(fastest, car.Speed);
        }

        Assert.InRange(Vector3.Distance(parked, car.Position), 0f, 1e-3f);
        Assert.InRange(MathF.Abs(car.Yaw - yaw), 0f, 0.01f);
        Assert.InRange(fastest, 0f, 1e-3f);
    }

    [Theory]
    [InlineData(10f, 1500f, false)]
    [InlineData(15f, 1500f, false)]
    [InlineData(15f, 0f, true)]
    public void On_a_slope_the_held_brake_keeps_the_car_in_place(float slopeDegrees, float brakeTorque, bool rolls)
    {
        using var world = new PhysicsFixture(floor: false);
        // The negative angle about x raises the +z end, so the car faces uphill.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slopeDegrees * MathF.PI / 180f);
        world.Box("Slope", Vector3.Zero, new Vector3(40f, 1f, 200f), tilt);
        var up = Vector3.Transform(Vector3.UnitY, tilt);
        // The slab is 1 m thick and centred on the origin, so its surface lies 0.5 m along up; 0.7
        // puts the car 0.2 m above it, as on the flat floor.
        var car = world.Car(up * 0.7f);
        car.Root.Transform.Rotation = tilt;
        car.Drive(motorTorque: 0f, brakeTorque: brakeTorque);
        world.RunSeconds(2f);
        // Measured only after two seconds, so settling on the springs does not count as sliding.
        var held = car.Position;
        world.RunSeconds(5f);
        var moved = Vector3.Distance(held, car.Position);
        if (rolls)
        {
            Assert.True(moved > 5f, $"moved only {moved} m on a {slopeDegrees} degree slope without a brake");
        }
        else
        {
            Assert.InRange(moved, 0f, 0.01f);
        }
    }

    [Fact]
    public void Motor_torque_climbs_a_fifteen_degree_ramp()
    {
        using var world = new PhysicsFixture();
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -15f * MathF.PI / 180f);
        // The ramp's low end is sunk into the floor. Its upper face comes out at about z = 18 and
        // is about 3.2 m high at z = 30.
        world.Box("Ramp", new Vector3(0f, 0f, 20f), new Vector3(10f, 1f, 30f), tilt);
        var car = world.Car(new Vector3(0f, 0.2f, 0f));
        world.RunSeconds(0.5f);
        car.Drive(motorTorque: 300f);
        var highest = float.MinValue;
        // Stops at z = 30, before the ramp's upper end near z = 34, so the car is still on the
        // slope when the checks run.
        for (var i = 0; i < 10 * 60 && car.Position.Z < 30f; i++)
        {
            world.Run(1);
            highest = MathF.Max(highest, car.Position.Y);
        }

        Assert.True(highest > 2.5f, $"the car reached only {highest} m up the ramp");
        Assert.True(car.Body.Velocity.Z > 0.5f);
        Assert.True(car.Wheels.All(w => w.IsGrounded));
    }

    [Fact]
    public void Full_lock_at_speed_turns_without_tipping_over()
    {
        using var world = new PhysicsFixture();
        var car = world.Car(new Vector3(0f, 0.2f, 0f));
        world.RunSeconds(0.5f);
        car.Body.Velocity = new Vector3(0f, 0f, 7f);
        car.Drive(motorTorque: 150f, steer: 45f);
        var lowestUp = 1f;
        for (var i = 0; i < 5 * 60; i++)
        {
            world.Run(1);
            // The y part of the body's up axis is the cosine of its lean, so the 0.95 limit below
            // allows about 18 degrees.
            lowestUp = MathF.Min(lowestUp, Vector3.Transform(Vector3.UnitY, car.Body.Rotation).Y);
        }

        Assert.True(lowestUp > 0.95f, $"the car leaned to {lowestUp}");
        Assert.True(car.Wheels.All(w => w.IsGrounded));
    }

    [Fact]
    public void A_wheels_world_pose_sits_on_the_ground_turned_by_the_steer_and_spun_by_the_roll()
    {
        using var world = new PhysicsFixture();
        var car = world.Car(new Vector3(0f, 0.2f, 0f));
        var wheel = car.Wheels[0];
        car.Drive(motorTorque: 0f, steer: 30f);
        world.RunSeconds(1f);

        Assert.True(wheel.IsGrounded);
        Assert.True(wheel.TryGetGroundHit(out var hit));
        Assert.Equal(0f, hit.Point.Y, 2);
        // A quarter of 1000 kg under normal gravity is about 2450 N.
        Assert.InRange(hit.Force, 2000f, 3000f);
        wheel.GetWorldPose(out var centre, out var rotation);
        Assert.Equal(wheel.Radius, centre.Y, 2);
        var rolling = Vector3.Transform(Vector3.UnitZ, rotation);
        // Reads the steer from the wheel's forward axis, which works while the wheel has hardly
        // rolled; spin would tip that axis out of the ground plane.
        Assert.Equal(30f, MathF.Atan2(rolling.X, rolling.Z) * 180f / MathF.PI, 0);

        car.Drive(motorTorque: 100f, steer: 30f);
        world.Run(10);
        wheel.GetWorldPose(out _, out var spun);
        var axle = Vector3.Transform(Vector3.UnitX, spun);
        // Spin turns the wheel about its axle, so the axle keeps its direction while the rest of
        // the pose changes.
        Assert.Equal(1f, Vector3.Dot(axle, Vector3.Transform(Vector3.UnitX, rotation)), 2);
        // The dot product is the cosine of half the angle between the poses, so 0.9999 asks for
        // more than about 1.6 degrees of spin. Abs is needed because q and -q are the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, spun)) < 0.9999f, "the wheel did not spin");
    }
}
