/*
 * Plays a shipped level frame by frame with scripted mouse and keys, and measures how far the
 * chase view stands from straight behind the car. Tests begin with Start or StartAndSwingAway,
 * which load the level and wait out the held brakes, then step time with Frames and tap keys with
 * PressKey. Both of those go through Frame, which writes the whole input for one frame before
 * running it. The swing tests compare the angle left with the angle just after the drag, so they
 * don't depend on exactly how far the drag turned the view.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Game.Cameras;
using Game.Gameplay;
using Game.Settings;
using Game.Tests.Content;
using Game.Tests.Gameplay;

namespace Game.Tests.Cameras;

/// <summary>The chase view swinging back behind the car, the recentre key and the view key.</summary>
public sealed class CameraComfortTests : IDisposable
{
    /// <summary>
    /// Where the pointer rests when a frame names no position, and where the drags begin.
    /// </summary>
    private static readonly Vector2 OpenView = new(640f, 420f);

    private readonly GameplayRun _run = new(ShippedLevels.Played);

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Looked up anew at each read, so it needs a started level; the tests use it only after Start.
    /// </summary>
    private CameraDrag Orbit => _run.Runtime.FindComponent<CameraDrag>()!;

    /// <summary>The view's angle from straight behind the car, in degrees.</summary>
    private float YawOffBehind => MathF.Abs(Engine.Mathematics.GameMath.DeltaAngle(Orbit.rotationYAxis, 0f));

    [Fact]
    public void After_a_drag_the_view_swings_back_once_the_car_has_driven_two_seconds_without_one()
    {
        StartAndSwingAway();
        var swung = YawOffBehind;

        // Standing still the view stays where the player put it.
        Frames(4f, accelerate: false);
        Assert.Equal(swung, YawOffBehind, 1);

        // 1.5 s is short of the two-second delay, so at least 90% of the swing must remain. The
        // 2.5 s below bring the driving to 4 s, enough for the delay and the swing back.
        Frames(1.5f, accelerate: true);
        Assert.True(YawOffBehind > swung * 0.9f, $"still {YawOffBehind} of {swung} degrees off after 1.5 s of driving");

        Frames(2.5f, accelerate: true);
        Assert.True(YawOffBehind < 2f, $"{YawOffBehind} degrees off behind after 4 s of driving");
        Assert.Equal(GameplayOrbitCameraPitch, Orbit.rotationXAxis, 0);
    }

    [Fact]
    public void Holding_the_drag_while_driving_keeps_the_view_where_it_is()
    {
        // Returns with the button still down and the pointer 600 px right of OpenView. The loop
        // below carries on from that point, so the drag has neither a jump nor a release.
        StartAndSwingAway(keepHolding: true);
        var swung = YawOffBehind;

        // The drag goes on, slowly, while the car drives.
        for (var i = 0; i < 180; i++)
        {
            // Half a pixel a frame, 89.5 px over the 180 frames: enough to count as dragging, too
            // little to turn the view far.
            Frame(accelerate: true, mouseHeld: true, mouse: OpenView + new Vector2(600f + i * 0.5f, 0f));
        }


        Assert.True(YawOffBehind > swung * 0.9f, $"{YawOffBehind} of {swung} degrees off while dragging");
    }

    [Fact]
    public void With_camera_follows_off_the_view_stays_but_the_recentre_key_still_brings_it_back()
    {
        AssistOptions.CameraFollows.Set(_run.Runtime.Prefs, on: false);
        StartAndSwingAway();
        var swung = YawOffBehind;

        Frames(3f, accelerate: true);
        Assert.True(YawOffBehind > swung * 0.9f, $"{YawOffBehind} of {swung} degrees off with the setting off");

        // The car is off the throttle here, so the swing back comes from the key and not from
        // driving.
        PressKey(CameraKeys.Recentre);
        Frames(0.5f, accelerate: false);
        Assert.True(YawOffBehind < 1f, $"{YawOffBehind} degrees off behind half a second after the recentre key");
    }

    [Fact]
    public void The_view_key_cycles_chase_high_chase_and_the_drivers_view_over_the_steering_wheel()
    {
        Start();
        var cycle = _run.Runtime.FindComponent<CameraViewCycle>()!;
        var camera = _run.Runtime.FindWithTag("MainCamera")!.Transform;
        var car = _run.Runtime.FindWithTag(TargetFollower.PlayerTag)!;
        var wheel = car.FindDescendant("Steering_Wheel")!.Transform;
        Assert.Equal(ChaseView.Chase, cycle.View);
        // Read before the first key press, as the height that the high view must beat by 2 m.
        var chaseHeight = camera.Position.Y;

        PressKey(CameraKeys.CycleView);
        Frames(1.5f, accelerate: false);
        Assert.Equal(ChaseView.HighChase, cycle.View);
        Assert.True(camera.Position.Y > chaseHeight + 2f, $"high chase at {camera.Position.Y} m, chase at {chaseHeight} m");

        PressKey(CameraKeys.CycleView);
        // Driven, so that the camera has to stay with a moving car; the eye point below is worked
        // out from where the wheel is after these frames.
        Frames(1f, accelerate: true);
        Assert.Equal(ChaseView.Cockpit, cycle.View);
        Assert.False(Orbit.Enabled);

        // At the driver's head: just behind and above the wheel, looking the way the car faces.
        var eyes = wheel.Position + Vector3.Transform(CameraViewCycle.EyesFromWheel, car.Transform.Rotation);
        Assert.True(Vector3.Distance(eyes, camera.Position) < 0.01f, $"camera {camera.Position}, eyes {eyes}");
        // A dot product of 0.98 allows about 11 degrees between the two directions.
        Assert.True(Vector3.Dot(camera.Forward, car.Transform.Forward) > 0.98f);
        Assert.False(car.FindDescendant("Pillar_B")!.ActiveSelf);

        PressKey(CameraKeys.CycleView);
        // Leaving the driver's view must undo what it changed: the orbit runs again, the pillar is
        // shown and the camera is back outside the car.
        Frames(0.5f, accelerate: false);
        Assert.Equal(ChaseView.Chase, cycle.View);
        Assert.True(Orbit.Enabled);
        Assert.True(car.FindDescendant("Pillar_B")!.ActiveSelf);
        Assert.True(Vector3.Distance(camera.Position, car.Transform.Position) > 3f);
    }

    /// <summary>
    /// In degrees; compared with no decimals, so the pitch only has to round to 20.
    /// </summary>
    private const float GameplayOrbitCameraPitch = 20f;

    /// <summary>
    /// Starts the first level, waits out the car's held brakes, and drags the open view round; unless
    /// <paramref name="keepHolding"/>, lets go and lets the coast die.
    /// </summary>
    private void StartAndSwingAway(bool keepHolding = false)
    {
        Start();
        // 31 held frames, 20 px apart: the first presses at OpenView without moving, the last is
        // 600 px to the right.
        for (var step = 0; step <= 30; step++)
        {
            Frame(accelerate: false, mouseHeld: true, mouse: OpenView + new Vector2(step * 20f, 0f));
        }

        if (keepHolding)
        {
            return;
        }

        // The first of these frames releases the button, as Frames holds it only when asked.
        Frames(2f, accelerate: false);
        // Guards the tests that follow: with hardly any swing, their 90% and 2 degree limits would
        // prove little.
        Assert.True(YawOffBehind > 30f, $"the drag turned the view {YawOffBehind} degrees");
    }

    private void Start()
    {
        _run.Start(level: 1, vehicle: 0);
        Orbit.inputMode = OrbitInput.Desktop;
        Frames(1.2f, accelerate: false); // the car holds its brakes for its first second
    }

    private void Frames(float seconds, bool accelerate, bool mouseHeld = false)
    {
        // Rounded, not cut off, so a quotient just below a whole number doesn't lose a frame.
        for (var i = 0; i < (int)MathF.Round(seconds / HeadlessHost.FrameLength); i++)
        {
            Frame(accelerate, mouseHeld);
        }
    }

    /// <summary>A key down for one frame and up in the next, as a tap.</summary>
    private void PressKey(Key key)
    {
        // Both frames also let go of W, so a tap interrupts any driving.
        Frame(accelerate: false, key: (key, true));
        Frame(accelerate: false, key: (key, false));
    }

    /// <summary>
    /// Input must be set between BeginFrame and EndFrame, before RunFrame lets the game read it. W
    /// and the mouse are written in each call, so leaving them out releases them; another key keeps
    /// its state until a call names it.
    /// </summary>
    private void Frame(bool accelerate, bool mouseHeld = false, Vector2? mouse = null, (Key Key, bool Down)? key = null)
    {
        var runtime = _run.Runtime;
        runtime.Input.BeginFrame();
        runtime.Input.SetMouse(mouse ?? OpenView, mouseHeld, false, false);
        runtime.Input.SetKey(Key.W, accelerate);
        if (key is { } k)
        {
            runtime.Input.SetKey(k.Key, k.Down);
        }

        runtime.Input.EndFrame();
        runtime.RunFrame(HeadlessHost.FrameLength);
    }
}
