/*
 * Tests ViewClearance, which moves a camera closer to its pivot when scenery blocks the view
 * between them. Real colliders are placed on the view line, a few frames are run, and the camera's
 * position and IsPulledIn are read back. One test covers a wall that comes and goes, the other the
 * colliders that must be ignored.
 */
using System.Numerics;
using Engine.Physics;
using Game.Cameras;

namespace Game.Tests.Cameras;

public sealed class ViewClearanceTests : IDisposable
{
    private readonly CameraWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_wall_between_the_pivot_and_the_camera_pulls_the_camera_in_front_of_it_at_once_and_it_eases_back_when_the_wall_goes()
    {
        // The camera 8 m behind the pivot and 2 m above it; a wall across the view line 5 m behind it.
        var pivot = _world.Create("pivot", new Vector3(0f, 1f, 0f));
        var eye = _world.Create("mainCamera", parent: pivot);
        eye.Transform.LocalPosition = new Vector3(0f, 2f, -8f);
        var clearance = eye.AddComponent<ViewClearance>();
        var wall = _world.Create("Wall", new Vector3(0f, 1f, -5f));
        wall.AddComponent(new BoxCollider { Size = new Vector3(20f, 4f, 0.4f) });
        _world.Frame();

        var z = eye.Transform.Position.Z;
        Assert.True(clearance.IsPulledIn);
        // The wall is 0.4 thick around z = -5, so its near face is at -4.8. The camera may stop on
        // that face, give or take 0.01, or up to 0.6 in front of it.
        Assert.InRange(z, -4.8f + -0.01f, -4.2f);
        // Still the full height of 1 + 2: the camera is pulled in horizontally and does not slide
        // down the view line.
        Assert.Equal(3f, eye.Transform.Position.Y, 3);

        wall.SetActive(false);
        _world.Frame();
        Assert.True(eye.Transform.Position.Z > -6f, $"eases out, not jumps: at {eye.Transform.Position.Z}");

        // Three seconds at 0.02 s a frame, enough for the easing to settle.
        _world.Frames(150);
        Assert.Equal(-8f, eye.Transform.Position.Z, 2);
        Assert.False(clearance.IsPulledIn);
    }

    [Fact]
    public void The_cars_own_body_and_triggers_do_not_count_as_scenery()
    {
        var car = _world.Create("Car", Vector3.Zero);
        car.Tag = TargetFollower.PlayerTag;
        // Twelve long, so it reaches 6 behind the car's centre, while the camera is set 8 behind
        // its pivot.
        car.AddComponent(new BoxCollider { Size = new Vector3(2f, 1.5f, 12f) });
        car.AddComponent(new RigidBody { UseGravity = false }).IsKinematic = true;
        var zone = _world.Create("Finish", new Vector3(0f, 1f, -5f));
        zone.AddComponent(new BoxCollider { Size = new Vector3(6f, 6f, 2f), IsTrigger = true });
        var rig = ChaseCameraRigBuilder.Build(_world.Runtime.ActiveScene);
        var eye = rig.mainCamera!.SceneObject;
        eye.Transform.LocalPosition = new Vector3(0f, 0f, -8f);
        var clearance = eye.AddComponent<ViewClearance>();
        _world.Frames(2);

        Assert.False(clearance.IsPulledIn);
        Assert.Equal(8f, eye.Transform.LocalPosition.Length(), 3);
    }
}
