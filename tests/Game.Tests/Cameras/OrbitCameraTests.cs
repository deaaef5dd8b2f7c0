/*
 * Drives a CameraDrag and its TouchZoom with scripted pointer and mouse input, frame by frame, and
 * compares pose, speeds and saved preferences with values worked out by hand. Orbit() builds a
 * camera under a pivot and wires it to the drag areas and wheel held as fields. A test then sets
 * their flags directly and calls _world.Frame, whose callback supplies that frame's input.
 * Movement is the difference between two frames, so a pointer must be down for one frame before
 * the frame that moves it.
 */
using System.Numerics;
using Engine.Mathematics;
using Game.Cameras;
using Game.Controls;
using Game.Gameplay;

namespace Game.Tests.Cameras;

public sealed class OrbitCameraTests : IDisposable
{
    private const float Dt = CameraWorld.Dt;

    private readonly CameraWorld _world = new();
    private readonly TouchDrag _dragLeft = new();
    private readonly TouchDrag _dragRight = new();
    private readonly NoTouchDrag _blockLeft = new();
    private readonly SteeringWheel _wheelRight = new();
    /// <summary>
    /// Replaced by each Orbit() call, so after a second call it refers to the newest camera's zoom.
    /// </summary>
    private TouchZoom _zoom = null!;

    public void Dispose()
    {
        _world.Dispose();
    }

    [Fact]
    public void A_first_start_stores_the_starting_pose_once_and_disabling_stores_the_current_one()
    {
        var orbit = Orbit(OrbitInput.Touch);
        _world.Frame();
        var prefs = _world.Runtime.Prefs;
        // The first stored pose is not read from this camera: Orbit() gives it a pitch of 10, yet
        // 60 is saved.
        Assert.Equal((16f, 60f, 0f), (prefs.GetFloat("distance"), prefs.GetFloat("rotationXAxis"), prefs.GetFloat("rotationYAxis")));
        Assert.Equal(15f, orbit.targetDistance); // 18, clamped by the first frame

        orbit.rotationYAxis = 33f;
        orbit.Enabled = false;
        Assert.Equal((15f, 10f, 33f), (prefs.GetFloat("distance"), prefs.GetFloat("rotationXAxis"), prefs.GetFloat("rotationYAxis")));

        var second = Orbit(OrbitInput.Touch);
        _world.Frame();
        // Storing the starting pose again would have put 16 back. The second camera also begins at
        // yaw 0, so it does not take over the saved 33.
        Assert.Equal(15f, prefs.GetFloat("distance"));
        Assert.Equal(0f, second.rotationYAxis);
    }

    [Fact]
    public void One_finger_moving_on_a_drag_area_adds_orbit_speed_that_coasts_away()
    {
        var orbit = Orbit(OrbitInput.Touch);
        _world.Frame(i => i.SetPointer(3, new Vector2(400f, 300f), true));
        _dragLeft.dragOnSurfaces = true;

        _world.Frame(i => i.SetPointer(3, new Vector2(440f, 280f), true));

        // The speed gained this frame, after this frame's turn and one frame of coasting.
        var gained = new Vector2(40f, -20f) * Dt * 0.1f * 7.5f;
        // With Dt at 0.02, gained is (0.6, -0.3). Yaw becomes 0.6, and pitch 10.3 because the
        // vertical speed is subtracted. The turn uses the speed before it decays, which leaves
        // xRot at 0.6 × 0.96 = 0.576.
        Assert.Equal(gained.X, orbit.rotationYAxis, 4);
        Assert.Equal(10f - gained.Y, orbit.rotationXAxis, 4);
        Assert.Equal(gained.X * (1f - 2f * Dt), orbit.xRot, 5);

        _world.Frame(i => i.SetPointer(3, new Vector2(440f, 280f), true)); // stationary: no new speed
        Assert.Equal(gained.X * MathF.Pow(1f - 2f * Dt, 2), orbit.xRot, 5);
    }

    [Theory]
    [InlineData("no drag area")]
    [InlineData("blocking area")]
    [InlineData("wheel held")]
    [InlineData("three fingers")]
    public void The_finger_orbit_waits_for_a_free_drag_but_any_touch_hides_the_help(string situation)
    {
        var help = WithHelp();
        var orbit = Orbit(OrbitInput.Touch);
        // Each case breaks one condition and leaves the rest as a working drag needs them, so a
        // failure points at that condition.
        _dragLeft.dragOnSurfaces = situation != "no drag area";
        _blockLeft.dragOnSurfaces = situation == "blocking area";
        _wheelRight.isValidTouch = situation == "wheel held";
        var fingers = situation == "three fingers" ? 3 : 1;
        _world.Frame(i => Touch(i, fingers, 0f));

        // The 30-pixel shift would turn the camera if the situation allowed it; with fingers at
        // rest the zeros below would prove nothing.
        _world.Frame(i => Touch(i, fingers, 30f));

        Assert.Equal(0f, orbit.xRot);
        Assert.Equal(0f, orbit.rotationYAxis);
        Assert.False(help.ActiveSelf);
    }

    [Fact]
    public void Pitch_never_leaves_its_limits_and_a_large_coasting_rate_stops_the_orbit_in_one_frame()
    {
        var orbit = Orbit(OrbitInput.Touch);
        orbit.rotationXAxis = 70f;
        // Pitch would become 70 - (-15) = 85, which is past the limit and is held at 80.
        orbit.yRot = -15f;
        // Speed is multiplied by 1 - smoothTime × Dt each frame, so this value makes the factor 0.
        orbit.smoothTime = 1f / Dt;

        _world.Frame();

        Assert.Equal(80f, orbit.rotationXAxis);
        Assert.Equal(0f, orbit.yRot);
    }

    [Fact]
    public void The_camera_sits_on_its_orbit_around_the_parent_and_eases_toward_the_target_distance()
    {
        var orbit = Orbit(OrbitInput.Touch);
        // A TouchZoom that does not run leaves its touchValue as it was created, which gives the
        // small known change checked at the end.
        _zoom.Enabled = false;
        _world.Frame();

        var expectedDistance = 15f * 5f * Dt; // from 0 toward the clamped 15 at rate 5
        Assert.Equal(expectedDistance, orbit.distance, 4);
        var rotation = GameMath.Euler(10f, 0f, 0f);
        // The offset is straight back by the distance, 1.5 after one frame, and then turned by the
        // pitch. It is a local position because the pivot is the camera's parent.
        Assert.Equal(Vector3.Transform(new Vector3(0f, 0f, -orbit.distance), rotation), orbit.Transform.LocalPosition);
        Assert.Equal(rotation, orbit.Transform.LocalRotation);
        _world.Frame();
        // The first frame hides this step, as 18 - 0.005 is still clamped to 15. The second shows
        // it: 15 - 0.005 = 14.995.
        Assert.Equal(15f - 0.05f * 0.1f, orbit.targetDistance, 5); // a switched-off pinch keeps its 0.1
    }

    [Fact]
    public void Spreading_two_fingers_on_a_drag_area_zooms_out_and_a_finger_on_a_wheel_keeps_the_zoom_going()
    {
        var orbit = Orbit(OrbitInput.Touch);
        _dragLeft.dragOnSurfaces = true;
        _world.Frame(i => Pinch(i, 100f));
        // Starts below the limit of 15, so the rise to 12 is not clamped.
        orbit.targetDistance = 10f;

        _world.Frame(i => Pinch(i, 140f));
        // touchValue is the old gap minus the new one, 100 - 140. The distance changes by -0.05
        // times that, so spreading the fingers moves the camera out.
        Assert.Equal(-40f, _zoom.touchValue);
        Assert.Equal(10f + 0.05f * 40f, orbit.targetDistance, 4);

        _wheelRight.isValidTouch = true;
        _world.Frame(i => Pinch(i, 200f));
        // The gap grew by another 60, but a held wheel freezes touchValue instead of updating or
        // clearing it.
        Assert.Equal(-40f, _zoom.touchValue);

        _world.Frames(2); // the fingers lift, then are gone
        Assert.Equal(0f, _zoom.touchValue);
    }

    [Fact]
    public void On_the_desktop_the_mouse_orbits_during_a_drag_on_the_view_and_the_wheel_zooms()
    {
        var help = WithHelp();
        var orbit = Orbit(OrbitInput.Desktop);
        _world.Frame(i => i.SetMouse(new Vector2(600f, 300f), true, false, false));
        Assert.False(help.ActiveSelf);
        orbit.targetDistance = 10f;

        _world.Frame(i => i.SetMouse(new Vector2(650f, 300f), true, false, false)); // held, but not dragging the view
        Assert.Equal(0f, orbit.rotationYAxis);

        _dragLeft.dragOnSurfaces = true;
        // The push is 120 × 5 × 0.02 = 12 for a 60 Hz frame; a 0.02 s frame is 1.2 times as long,
        // which gives 14.4.
        _world.Frame(i => i.SetMouse(new Vector2(700f, 300f), true, false, false));
        // The push is given per frame at 60 Hz: these frames are longer, so it is larger.
        Assert.Equal(120f * 5f * 0.02f * (CameraWorld.Dt * 60f), orbit.rotationYAxis, 4);

        _world.Frame(i => i.AddWheel(1f));
        Assert.Equal(10f - 5f * 0.1f, orbit.targetDistance, 4);
    }

    [Fact]
    public void Without_a_live_target_or_with_the_orbit_off_the_camera_stays_put()
    {
        var orbit = Orbit(OrbitInput.Touch);
        orbit.enorbit = false;
        _world.Frame();
        // This is the offset set in Orbit(), which a single orbit step would overwrite.
        Assert.Equal(new Vector3(1f, 2f, 3f), orbit.Transform.LocalPosition);

        orbit.enorbit = true;
        orbit.target!.SceneObject.Destroy();
        _world.Frame(); // destroyed at the end of this frame
        // Read only after the frame in which the target goes, because the camera may still move
        // during that frame.
        var pose = orbit.Transform.LocalPosition;
        _world.Frames(3);
        Assert.Equal(pose, orbit.Transform.LocalPosition);
    }

    private CameraDrag Orbit(OrbitInput input)
    {
        var pivot = _world.Create("pivot");
        var eye = _world.Create("mainCamera", parent: pivot);
        eye.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        _zoom = eye.AddComponent(new TouchZoom { dragleft = _dragLeft, dragright = _dragRight, steeringWheelRight = _wheelRight });
        return eye.AddComponent(new CameraDrag
        {
            target = pivot.Transform,
            rotationXAxis = 10f,
            touchZoom = _zoom,
            dragleft = _dragLeft,
            dragright = _dragRight,
            NTAD_Left = _blockLeft,
            steeringWheelRight = _wheelRight,
            inputMode = input,
        });
    }

    private Engine.Core.SceneObject WithHelp()
    {
        // Inactive, so the bare controller (none of its panels built) never runs its own hooks.
        var holder = _world.Create("GamePlay stand-in");
        // Must come before AddComponent, or the controller would be added to an active object.
        holder.SetActive(false);
        var controller = holder.AddComponent<GamePlay>();
        GamePlay.Instance = controller;
        controller.Help = _world.Create("Help");
        return controller.Help;
    }

    /// <summary>
    /// Puts down pointers 1 to fingers, 200 pixels apart, and shifts them all sideways by the same
    /// amount, so the gaps between them stay constant.
    /// </summary>
    private static void Touch(Engine.Input.InputState input, int fingers, float shift)
    {
        for (var f = 0; f < fingers; f++)
        {
            input.SetPointer(f + 1, new Vector2(300f + f * 200f + shift, 300f), true);
        }
    }

    /// <summary>
    /// Places two pointers evenly about (500, 400), so their midpoint stays still and only the gap
    /// changes: 100 gives x = 450 and 550.
    /// </summary>
    private static void Pinch(Engine.Input.InputState input, float apart)
    {
        input.SetPointer(1, new Vector2(500f - apart / 2f, 400f), true);
        input.SetPointer(2, new Vector2(500f + apart / 2f, 400f), true);
    }
}
