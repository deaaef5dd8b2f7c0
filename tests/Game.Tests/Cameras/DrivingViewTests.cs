using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Game.Gameplay;
using Game.Settings;
using Game.Tests.Content;
using Game.Tests.Gameplay;

namespace Game.Tests.Cameras;

/// <summary>The driving views on the shipped levels, played through the gameplay scene by keyboard.</summary>
public sealed class DrivingViewTests : IDisposable
{
    private readonly GameplayRun _run = new(ShippedLevels.Played);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Reversing_at_full_speed_keeps_the_chase_camera_behind_the_car_and_the_mirror_looking_out_of_its_back()
    {
        // Driven with the gear key: the brake held at a standstill below would otherwise engage reverse itself.
        AssistOptions.AutomaticReverse.Set(_run.Runtime.Prefs, false);
        _run.Start(level: 1, vehicle: 0);
        _run.Seconds(1.2f); // the car holds its brakes for its first second

        // Up the level first, so five seconds of reversing stay on the floor.
        _run.HoldKey(Key.W, true);
        _run.Seconds(4f);
        _run.HoldKey(Key.W, false);
        _run.HoldKey(Key.S, true);
        _run.Seconds(2f);
        _run.HoldKey(Key.S, false);
        _run.Key(Key.R);
        _run.HoldKey(Key.W, true);
        _run.Seconds(5f);

        var car = _run.Controller.PlayerObject!.Transform;
        var velocity = car.SceneObject.GetComponent<RigidBody>()!.Velocity;
        Assert.False(_run.Controller.PlayerObject is null || GamePlay.isFailed, "the run failed while reversing");
        Assert.True(Vector3.Dot(velocity, car.Forward) < -2f, $"reversing at {velocity}");

        var eye = _run.Runtime.FindObject("mainCamera")!.Transform;
        var behind = Vector3.Dot(eye.Position - car.Position, car.Forward);
        Assert.True(behind < -3f, $"the chase camera is {behind} m ahead of the car");
        Assert.True(Vector3.Dot(eye.Forward, car.Forward) > 0.8f, $"the chase camera looks along {eye.Forward}, the car faces {car.Forward}");

        var mirror = _run.Runtime.FindObject("Reverse_Cam")!.Transform;
        Assert.True(Vector3.Dot(mirror.Forward, car.Forward) < -0.95f, $"the mirror looks along {mirror.Forward}, the car faces {car.Forward}");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(17)]
    public void At_the_start_of_a_level_with_a_wall_close_behind_the_car_the_camera_stays_on_the_cars_side_of_it(int level)
    {
        _run.Start(level, vehicle: 0);
        _run.Seconds(0.5f);

        // Neither on the line of sight nor at the wall's height between the car and the point under the camera.
        var car = _run.Controller.PlayerObject!;
        var body = car.GetComponent<RigidBody>();
        var eye = _run.Runtime.FindObject("mainCamera")!.Transform;
        var pivot = eye.Parent!.Position;
        var sight = eye.Position - pivot;
        var flat = sight with { Y = 0f };
        var physics = _run.Runtime.Physics;
        Assert.False(physics.RayCast(pivot, sight, out var hit, sight.Length(), body), $"{hit.Collider?.SceneObject.Name} hides the car");
        Assert.False(physics.RayCast(pivot, flat, out hit, flat.Length(), body), $"the camera looks down over {hit.Collider?.SceneObject.Name}, {hit.Distance:0.0} m behind the car");
        Assert.True(Vector3.Dot(eye.Position - car.Transform.Position, car.Transform.Forward) < -1f, "the camera is still behind the car");
    }
}
