/*
 * Checks that a car rides a turning platform, whether parented to it or held on it by braked
 * tyres, and that it stays put once unparented. Each test builds its own PhysicsFixture, puts a
 * Turntable on a box and moves time on only through Run and RunSeconds. The order matters: the
 * starting pose is recorded just before the measured run, and the outcome is compared with the
 * platform's own motion rather than with a fixed angle.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Physics;

public class PlatformTests
{
    // Parented, the car is carried whatever its drag; standing on it, only the braked tyres carry it,
    // and drag (which acts on world velocity) would hold it back.
    [Theory]
    [InlineData(true, 0f, 2.5f)]
    [InlineData(false, 1500f, 0f)]
    public void A_car_on_a_turning_platform_turns_with_it(bool parented, float brakeTorque, float drag)
    {
        using var world = new PhysicsFixture();
        var platform = world.Box("Lifter", new Vector3(0f, 0.25f, 0f), new Vector3(14f, 0.5f, 14f));
        var spin = platform.AddComponent(new Turntable());
        var car = world.Car(new Vector3(3f, 0.7f, 0f));
        car.Body.Drag = drag;
        car.Drive(motorTorque: 0f, brakeTorque: brakeTorque);
        // Lets the car settle on its wheels while the platform is still, so the pose recorded
        // below holds no drop.
        world.RunSeconds(1f);
        spin.DegreesPerSecond = 30f;
        if (parented)
        {
            car.Root.Transform.SetParent(platform.Transform, keepWorldPose: true);
        }

        var startYaw = car.Yaw;
        var platformStart = platform.Transform.Rotation;
        var offset = car.Position - platform.Transform.Position;
        world.RunSeconds(3.333f);

        // Now times inverse start gives the world-space turn since the start, whatever rotation
        // the platform began with.
        var turn = platform.Transform.Rotation * Quaternion.Inverse(platformStart);
        var expected = platform.Transform.Position + Vector3.Transform(offset, turn);
        // Reads the angle of a pure turn about y. Easing to 30°/s takes a third of a second and
        // covers about 5°, the remaining three seconds 90°, so about 95° is expected.
        var platformTurned = 2f * MathF.Atan2(turn.Y, turn.W) * 180f / MathF.PI;
        Assert.InRange(platformTurned, 85f, 100f);
        Assert.InRange(MathF.Abs(car.Yaw - startYaw - platformTurned), 0f, 1.5f);
        Assert.InRange(Vector3.Distance(Flat(car.Position), Flat(expected)), 0f, 0.15f);
        Assert.True(car.Wheels.All(w => w.IsGrounded));
    }

    [Fact]
    public void Leaving_the_platform_keeps_the_world_pose_and_the_car_stays_there()
    {
        using var world = new PhysicsFixture();
        var platform = world.Box("Lifter", new Vector3(0f, 0.25f, 0f), new Vector3(14f, 0.5f, 14f));
        var spin = platform.AddComponent(new Turntable { DegreesPerSecond = 30f });
        var car = world.Car(new Vector3(3f, 0.7f, 0f));
        car.Body.Drag = 2.5f;
        world.Run(1);
        car.Root.Transform.SetParent(platform.Transform, keepWorldPose: true);
        world.RunSeconds(1.5f);
        // Zero stops the turntable at its next step without easing out, so the platform is already
        // still when the car leaves.
        spin.DegreesPerSecond = 0f;
        world.Run(1);

        var position = car.Root.Transform.Position;
        var rotation = car.Root.Transform.Rotation;
        car.Root.Transform.SetParent(null, keepWorldPose: true);
        Assert.Null(car.Root.Parent);
        Assert.InRange(Vector3.Distance(position, car.Root.Transform.Position), 0f, 1e-5f);
        // A quaternion and its negative are the same rotation, hence the absolute value; equal
        // rotations give 1.
        Assert.InRange(MathF.Abs(Quaternion.Dot(rotation, car.Root.Transform.Rotation)), 1f - 1e-6f, 1f + 1e-6f);

        world.RunSeconds(1f);
        Assert.InRange(Vector3.Distance(position, car.Root.Transform.Position), 0f, 0.02f);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Turns its object about the world's up axis every physics step, as an animated ramp does, easing into its speed.</summary>
    private sealed class Turntable : Component
    {
        private float _speed;

        public float DegreesPerSecond { get; set; }

        protected override void OnPhysicsStep()
        {
            var dt = Clock.DeltaTime;
            // The speed changes by at most 90°/s each second.
            _speed = DegreesPerSecond == 0f ? 0f : _speed + Math.Clamp(DegreesPerSecond - _speed, -90f * dt, 90f * dt);
            // The step's turn is multiplied on the left, which keeps the axis the world's up even
            // if the object is tilted.
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _speed * dt * MathF.PI / 180f) * Transform.Rotation;
        }
    }
}
