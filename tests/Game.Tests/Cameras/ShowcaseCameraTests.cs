/*
 * Tests the showroom cameras: CameraRotate, which circles a target and follows drags, and
 * CameraFly, which travels through a list of points. It also checks that CameraRotate and
 * CameraDrag clamp angles alike. CameraWorld advances time by a fixed 0.02 s a frame, so expected
 * values follow from the number of frames run. Rotate() supplies the usual setup of an eye 5 units
 * from its target.
 */
using System.Numerics;
using Engine.Mathematics;
using Game.Cameras;

namespace Game.Tests.Cameras;

public sealed class ShowcaseCameraTests : IDisposable
{
    private readonly CameraWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(-400f, -20f, 80f, -20f)]
    [InlineData(400f, -20f, 80f, 40f)]
    [InlineData(370f, -360f, 360f, 10f)]
    [InlineData(-370f, -360f, 360f, -10f)]
    [InlineData(85f, -20f, 80f, 80f)]
    public void Both_orbit_cameras_wrap_once_then_clamp_angles(float angle, float min, float max, float expected)
    {
        // One full turn is added or removed before clamping: -400 becomes -40 and is held at -20,
        // while 400 becomes 40 and fits. 85 needs no wrap and is held at 80.
        Assert.Equal(expected, CameraRotate.ClampAngle(angle, min, max), 4);
        Assert.Equal(expected, CameraDrag.ClampAngle(angle, min, max), 4);
    }

    [Fact]
    public void Idle_the_showroom_camera_circles_ten_degrees_a_second_and_eases_the_distance_a_tenth_a_frame()
    {
        var orbit = Rotate();
        // Beyond the limit on purpose; the camera must bring it down to 20.
        orbit.desiredDistance = 50f;

        _world.Frames(50);

        Assert.Equal(10f, orbit.xDeg, 3);
        Assert.Equal(20f, orbit.desiredDistance);
        // Each frame closes a tenth of the remaining gap, so 0.9 to the power of 50 of the initial
        // 15 is left, about 0.08, and the distance is near 19.92.
        var expected = 20f - (20f - 5f) * MathF.Pow(0.9f, 50);
        Assert.Equal(expected, orbit.currentDistance, 3);
        var target = orbit.targetObject!.Position;
        Assert.Equal(orbit.currentDistance, Vector3.Distance(orbit.Transform.Position, target), 3);
    }

    [Fact]
    public void A_drag_turns_the_showroom_camera_with_the_pointer_and_stops_at_the_pitch_limit()
    {
        var orbit = Rotate();
        orbit.OnBeginDrag();
        // Gives the drag a starting pointer position; the next frame's movement is measured from
        // here.
        _world.Frame(i => i.SetMouse(new Vector2(500f, 500f), true, false, false));

        _world.Frame(i => i.SetMouse(new Vector2(510f, 0f), true, false, false));

        // Ten pixels count as 1, giving 4 degrees. The idle circling would add 0.2 a frame, so
        // this also shows that it pauses during a drag.
        Assert.Equal(1f * 200f * 0.02f, orbit.xDeg, 3);
        Assert.Equal(80f, orbit.yDeg);
        orbit.OnEndrag();
        Assert.False(orbit.isDragging);
    }

    [Fact]
    public void Without_a_target_the_showroom_camera_makes_one_in_front_of_itself_once()
    {
        var eye = _world.Create("Eye", new Vector3(0f, 2f, 0f));
        var orbit = eye.AddComponent(new CameraRotate { averageDistance = 4f });
        orbit.Init();

        // The new target lies averageDistance, 4 units, along the eye's forward axis.
        Assert.Equal(new Vector3(0f, 2f, 4f), orbit.targetObject!.Position);
        Assert.Equal(CameraRotate.TargetName, orbit.targetObject.SceneObject.Name);
        Assert.Same(orbit, CameraRotate.instance);
        var count = 0;
        // Searches the whole world by name, so a duplicate target would be found even if the
        // camera no longer referred to it.
        _world.Runtime.ForEachObject(o => count += o.Name == CameraRotate.TargetName ? 1 : 0);
        Assert.Equal(1, count);
    }

    [Fact]
    public void SetPos_moves_the_goals_over_the_twenty_frames_after_it_starts_and_makes_no_change_when_already_there()
    {
        var orbit = Rotate();
        orbit.yDeg = 10f;
        var sequence = orbit.StartSequence(orbit.SetPos(orbit.xDeg, 30f, 9f));
        // Starting the sequence changes nothing yet; the first step comes with the next frame.
        // From 10 to 30 in 20 frames is 1 degree a frame, hence 20 at the halfway check.
        Assert.Equal(10f, orbit.yDeg);

        _world.Frames(10);
        Assert.Equal(20f, orbit.yDeg, 3);
        _world.Frames(10);
        Assert.Equal(30f, orbit.yDeg, 3);
        Assert.Equal(9f, orbit.desiredDistance, 3);
        Assert.False(sequence.IsRunning);

        orbit.StartSequence(orbit.SetPos(orbit.xDeg, orbit.yDeg, orbit.desiredDistance));
        // Runs longer than the 20 frames of a full move, so a step taken by mistake at any point
        // would show.
        _world.Frames(25);
        Assert.Equal(30f, orbit.yDeg, 3);
        Assert.Equal(9f, orbit.desiredDistance, 3);
    }

    [Fact]
    public void The_fly_in_with_one_point_places_the_camera_looks_once_and_switches_off()
    {
        var look = _world.Create("Look", new Vector3(0f, 0f, 10f));
        var point = _world.Create("P", new Vector3(0f, 0f, -5f));
        var fly = _world.Create("Eye").AddComponent(new CameraFly { points = [point.Transform], lookAtPos = look.Transform });

        _world.Frame();

        Assert.Equal(new Vector3(0f, 0f, -5f), fly.Transform.Position);
        Assert.False(fly.Enabled);
        // counter is the index of the next point, so 1 means the single point has been used up.
        Assert.Equal(1, fly.counter);
        Assert.Equal(Vector3.UnitZ, fly.Transform.Forward, new VectorClose());
    }

    [Fact]
    public void The_fly_in_moves_at_its_speed_and_never_past_a_point()
    {
        var look = _world.Create("Look", new Vector3(0f, 0f, 100f));
        var a = _world.Create("A", Vector3.Zero);
        var b = _world.Create("B", new Vector3(0.5f, 0f, 0f));
        var c = _world.Create("C", new Vector3(0.5f, 0f, 10f));
        var fly = _world.Create("Eye").AddComponent(new CameraFly { points = [a.Transform, b.Transform, c.Transform], lookAtPos = look.Transform, speed = 50 });

        _world.Frame(); // on A
        // The step is 50 × 0.02 = 1 unit, and the camera must stop on B instead of overshooting by
        // 0.5.
        _world.Frame(); // 1 unit of travel, but B is only 0.5 away
        Assert.Equal(b.Transform.Position, fly.Transform.Position);
        Assert.Equal(2, fly.counter);

        _world.Frame();
        Assert.Equal(new Vector3(0.5f, 0f, 1f), fly.Transform.Position, new VectorClose());
        // C is 10 units from B and only 1 has been covered, so the flight is not over.
        Assert.True(fly.Enabled);
    }

    private CameraRotate Rotate()
    {
        var target = _world.Create("Target", new Vector3(0f, 1f, 0f));
        var eye = _world.Create("Eye", new Vector3(0f, 1f, -5f));
        return eye.AddComponent(new CameraRotate { targetObject = target.Transform });
    }

    /// <summary>
    /// Compares positions within 0.001, because rotation and movement leave small rounding errors
    /// that exact equality would reject.
    /// </summary>
    private sealed class VectorClose : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
