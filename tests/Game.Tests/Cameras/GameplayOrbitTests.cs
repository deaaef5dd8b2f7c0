/*
 * Drives the orbit camera in the real gameplay scene with mouse drags and the wheel. The content
 * passed to GameplayRun supplies only a light as its world, so the scene builds the chase camera
 * that the tests look up. Each test starts the level, switches the orbit to desktop input and then
 * feeds frames through Drag, WheelFrame or Frame, reading back yaw or distance.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Game.Cameras;
using Game.Gameplay;
using Game.Tests.Gameplay;

namespace Game.Tests.Cameras;

public sealed class GameplayOrbitTests : IDisposable
{
    private readonly GameplayRun _run = new(WithChaseCamera(TestContent.Create()));

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Dragging_the_open_view_in_the_gameplay_scene_swings_the_chase_camera_and_the_pedals_do_not()
    {
        _run.Start();
        var orbit = _run.Runtime.FindComponent<CameraDrag>()!;
        orbit.inputMode = OrbitInput.Desktop;
        Assert.NotNull(orbit.dragleft);
        Assert.Equal("pivot", orbit.target!.SceneObject.Name);

        Drag(new Vector2(640f, 420f), new Vector2(120f, 0f));
        var turned = orbit.rotationYAxis;
        Assert.True(turned > 1f, $"yaw {turned}");
        Assert.False(_run.IsActive("Help"));

        // Lets the view coast to rest; motion left over from the first drag would otherwise count
        // against the pedal drag.
        _run.Frames(120);
        var coasted = orbit.rotationYAxis;
        _run.Runtime.Ui.TryFindOnScreen("Accelerator", out var pedal);
        Drag(pedal.Center, new Vector2(-120f, 0f));
        Assert.Equal(coasted, orbit.rotationYAxis, 1);
    }

    [Theory]
    [InlineData(1280, 60)]
    [InlineData(1920, 60)]
    [InlineData(1280, 144)]
    public void A_mouse_drag_across_the_screen_turns_the_view_about_a_quarter_round_at_any_size_and_frame_rate(int width, int rate)
    {
        // Resized before the level starts, at 16:9, so 1280 gives 720 and 1920 gives 1080.
        _run.Runtime.Screen.Resize(width, width * 9 / 16);
        _run.Start();
        var orbit = _run.Runtime.FindComponent<CameraDrag>()!;
        orbit.inputMode = OrbitInput.Desktop;

        // Half a second across the whole width, then the coast runs out.
        var frames = rate / 2;
        var from = new Vector2(width * 0.1f, width * 9 / 16 * 0.6f);
        // The end is included so that i / frames reaches 1 and the pointer covers the full width.
        // At 1280 px that is 30 steps of about 43 px at 60 frames per second, or 72 of about 18 px
        // at 144.
        for (var i = 0; i <= frames; i++)
        {
            Frame(from + new Vector2(width * (i / (float)frames), 0f), true, 1f / rate);
        }

        for (var i = 0; i < rate * 2; i++)
        {
            Frame(from + new Vector2(width, 0f), false, 1f / rate);
        }

        // A quarter turn, give or take 15 degrees.
        Assert.InRange(orbit.rotationYAxis, 75f, 105f);
    }

    [Fact]
    public void A_wheel_notch_moves_the_camera_half_a_metre_and_it_settles_within_a_third_of_a_second()
    {
        _run.Start();
        var orbit = _run.Runtime.FindComponent<CameraDrag>()!;
        orbit.inputMode = OrbitInput.Desktop;
        _run.Seconds(1f);
        var before = orbit.targetDistance;

        WheelFrame(1f);
        _run.Seconds(0.3f);

        // The target distance drops by the full 0.5 m, while the actual distance eases after it
        // and may still be 3 cm off.
        Assert.Equal(before - 0.5f, orbit.targetDistance, 3);
        Assert.True(MathF.Abs(orbit.distance - orbit.targetDistance) < 0.03f, $"at {orbit.distance}, settling at {orbit.targetDistance}");
    }

    private void WheelFrame(float notches)
    {
        var runtime = _run.Runtime;
        runtime.Input.BeginFrame();
        runtime.Input.SetMouse(new Vector2(640f, 420f), false, false, false);
        // Added for a single frame, between BeginFrame and EndFrame, so the scene sees one notch.
        runtime.Input.AddWheel(notches);
        runtime.Input.EndFrame();
        runtime.RunFrame(HeadlessHost.FrameLength);
    }

    private void Drag(Vector2 from, Vector2 by)
    {
        // Seven held frames: the first presses at the start, the other six each move a sixth of
        // the way, 20 px for a 120 px drag. The release comes at the end point, so letting go adds
        // no movement.
        for (var step = 0; step <= 6; step++)
        {
            var at = from + by * (step / 6f);
            Frame(at, true);
        }

        Frame(from + by, false);
    }

    private void Frame(Vector2 mouse, bool held, float frameLength = HeadlessHost.FrameLength)
    {
        var runtime = _run.Runtime;
        runtime.Input.BeginFrame();
        runtime.Input.SetMouse(mouse, held, false, false);
        runtime.Input.EndFrame();
        runtime.RunFrame(frameLength);
    }

    /// <summary>The test levels and vehicles in a world that lets the gameplay scene build its own chase camera.</summary>
    private static GameplayContent WithChaseCamera(GameplayContent content) => new()
    {
        LevelTemplates = content.LevelTemplates,
        VehicleTemplates = content.VehicleTemplates,
        FloorTextures = content.FloorTextures,
        FloorMaterial = content.FloorMaterial,
        BuildWorld = scene => scene.CreateObject("Directional Light").AddComponent<Light>(),
    };
}
