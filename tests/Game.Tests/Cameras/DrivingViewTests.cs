using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Game.Tests.Content;
using Game.Tests.Gameplay;

namespace Game.Tests.Cameras;

/// <summary>The driving views on the shipped levels, played through the gameplay scene by keyboard.</summary>
public sealed class DrivingViewTests : IDisposable
{
    private readonly GameplayRun _run = new(ShippedLevels.Content);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Reversing_at_full_speed_keeps_the_chase_camera_behind_the_car_and_the_mirror_looking_out_of_its_back()
    {
        _run.Start(level: 1, vehicle: 0);
        _run.Seconds(1.2f); // the car holds its brakes for its first second
        _run.Key(Key.R);
        _run.HoldKey(Key.W);
        _run.Seconds(5f);

        var car = _run.Controller.PlayerObject!.Transform;
        var velocity = car.SceneObject.GetComponent<RigidBody>()!.Velocity;
        Assert.True(Vector3.Dot(velocity, car.Forward) < -3f, $"reversing at {velocity}");

        var eye = _run.Runtime.FindObject("mainCamera")!.Transform;
        var behind = Vector3.Dot(eye.Position - car.Position, car.Forward);
        Assert.True(behind < -3f, $"the chase camera is {behind} m ahead of the car");
        Assert.True(Vector3.Dot(eye.Forward, car.Forward) > 0.8f, $"the chase camera looks along {eye.Forward}, the car faces {car.Forward}");

        var mirror = _run.Runtime.FindObject("Reverse_Cam")!.Transform;
        Assert.True(Vector3.Dot(mirror.Forward, car.Forward) < -0.95f, $"the mirror looks along {mirror.Forward}, the car faces {car.Forward}");
    }
}
