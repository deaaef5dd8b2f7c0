/*
 * Runs HostLoop on a NullBackendParts and checks both ends: what the backend's window, audio and
 * event list recorded, and what the runtime's screen, input and log hold afterwards. Each test
 * builds the backend, gets a runtime with the probe scene already loaded from StartProbeScene,
 * scripts input by frame number or sets up the window, and then calls Run with a maxFrames. The
 * scripting has to come before Run, because Run returns only when the loop is over. Tests that
 * must act or look in the middle of a run pass a FrameActions as the driver, whose actions run
 * after the frame they are numbered with.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using NullBackend;

namespace Engine.Tests.Backend;

/// <summary>
/// The host loop run on a backend of the tests' own (tests/NullBackend), which sees only the engine's
/// public contract. What a window backend is for must work through it: drawing, sound, input, screenshots.
/// </summary>
public class NullBackendTests
{
    [Fact]
    public void A_scene_is_drawn_heard_and_played_through_the_contract_alone()
    {
        using var folder = new TempFolder();
        var backend = new NullBackendParts(width: 640, height: 360);
        var (runtime, scene) = StartProbeScene(backend);
        using var _ = runtime;
        // Both ends of the range count, so frames 2, 3 and 4 hold the key, which gives the three
        // held frames asserted below.
        backend.Input.HoldKey(ProbeScene.HornKey, fromFrame: 2, toFrame: 4);
        // Window pixels from the top-left: inside the top-left quarter, where the button is.
        backend.Input.Click(new Vector2(100f, 60f), frame: 3);
        var loop = new HostLoop(runtime, backend.ToHostParts());
        var shot = Path.Combine(folder.Path, "shots", "frame.txt");
        // The request is made before the loop runs and is served during it; the outcome is
        // collected afterwards with TryTakeResult. The test does not make the "shots" folder
        // itself, so saving has to create it.
        loop.Screenshots.RequestScreenshot(shot);

        var result = loop.Run(driver: null, maxFrames: 6);

        Assert.Equal(new HostRunResult(WindowOpened: true, Frames: 6), result);
        Assert.Equal((640, 360), (runtime.Screen.Width, runtime.Screen.Height));
        var drawing = backend.Window.Drawing!;
        Assert.Equal(6, drawing.FramesShown);
        // Six frames were shown but the list holds one frame's worth of entries, so the recorder
        // does not pile up drawings from frame to frame.
        Assert.Equal(["camera Eye: 1 meshes", "text Label: Honk"], drawing.Recorder.Drawn);
        Assert.True(backend.Fonts.Measurements > 0, "the UI laid its text out with the backend's font");
        Assert.Equal(["before cull", "before render", "after render"], scene.Render.Calls.Take(3));
        // Three calls a frame, before cull, before render and after render, over six frames make
        // 18.
        Assert.Equal(18, scene.Render.Calls.Count);

        Assert.Equal(3, scene.Horn.HeldFrames);
        // The sound is started once for the whole press, although the key was held for three
        // frames.
        Assert.Equal(["horn"], backend.Audio.Started);
        Assert.Equal(1, scene.Clicks);

        Assert.True(loop.Screenshots.TryTakeResult(out var saved, out var error));
        Assert.Equal((shot, null), (saved, error));
        // This backend saves a screenshot as text, one line for each thing drawn, which is why it
        // can be read back as lines.
        Assert.Contains("camera Eye: 1 meshes", File.ReadAllLines(shot));

        // The order matters: the runtime shuts down while audio and drawing still exist, so its
        // shutdown hooks can still reach them, and the window goes last, after the drawing made on
        // it.
        Assert.Equal(["window opened", "audio opened", "runtime shut down", "audio closed", "drawing disposed", "window closed"], backend.Events);
        // Once the loop has ended, the runtime must be back on its own recorder and not hold on to
        // the audio backend that was just closed.
        Assert.Same(runtime.Audio.Recorder, runtime.Audio.Backend);
        Assert.Equal(0, backend.Audio.Playing);
        Assert.Equal(0, runtime.Log.ErrorCount);
    }

    [Fact]
    public void The_window_keys_full_screen_readout_and_screenshot_act_on_the_window_and_size_and_pacing_follow()
    {
        using var folder = new TempFolder();
        var backend = new NullBackendParts(width: 640, height: 360);
        var (runtime, _) = StartProbeScene(backend);
        using var __ = runtime;
        // Each key is down for a single frame and on a frame of its own, so every effect below can
        // be traced to one key press.
        backend.Input.HoldKey(Key.F11, fromFrame: 2, toFrame: 2);
        backend.Input.HoldKey(Key.F3, fromFrame: 3, toFrame: 3);
        backend.Input.HoldKey(Key.F12, fromFrame: 4, toFrame: 4);
        // These run after their frame, so frame 6 is the first that can see the new size and
        // pacing, and frame 7 the first that can see full screen switched off.
        var atFrame = new FrameActions
        {
            [5] = r =>
            {
                // The size is changed on the window itself, as a user dragging its edge would, and
                // the runtime's Screen has to pick it up. The pacing set below travels the other
                // way, from Screen to the window.
                backend.Window.Width = 800;
                backend.Window.Height = 450;
                r.Screen.TargetFrameRate = 30;
                r.Screen.VSyncCount = 0;
            },
            [6] = r => r.Screen.FullScreen = false,
        };
        var parts = backend.ToHostParts(screenshotDirectory: folder.Path);

        new HostLoop(runtime, parts).Run(atFrame, maxFrames: 8);

        // F11 went full screen; the game's own setting then left it again.
        Assert.Equal([WindowMode.Borderless, WindowMode.Windowed], backend.Window.Modes);
        Assert.False(runtime.Screen.FullScreen);
        // The run ends windowed, so the final state alone could not show that the runtime's Screen
        // had also reported full screen in between.
        Assert.True(atFrame.SawFullScreen);
        // Shown from frame 3 to the last, frame 8.
        Assert.Equal(6, backend.Window.Drawing!.Readouts.Count);
        Assert.Contains("draw calls", backend.Window.Drawing.Readouts[^1], StringComparison.Ordinal);
        // F12 was down for one frame and must leave exactly one file. The name ends in .png, but
        // the content is this backend's text, so it is read as lines.
        var screenshot = Assert.Single(Directory.GetFiles(folder.Path, "screenshot-*.png"));
        Assert.Contains("text Label: Honk", File.ReadAllLines(screenshot));
        Assert.Equal((800, 450), (runtime.Screen.Width, runtime.Screen.Height));
        // A VSyncCount of 0 reaches the window as VSync off.
        Assert.Equal((30, false), (backend.Window.TargetFrameRate, backend.Window.VSync));
    }

    [Fact]
    public void The_window_follows_the_screens_mode_and_asked_size_and_F11_returns_to_the_last_full_screen_mode()
    {
        var backend = new NullBackendParts(width: 1280, height: 720);
        backend.Window.DesktopWidth = 2560;
        backend.Window.DesktopHeight = 1440;
        var (runtime, _) = StartProbeScene(backend);
        using var __ = runtime;
        // Frame 6 comes after the return to windowed mode asked for after frame 4, so this press
        // switches full screen on and not off.
        backend.Input.HoldKey(Key.F11, fromFrame: 6, toFrame: 6);
        var atFrame = new FrameActions
        {
            [1] = r => r.Screen.Mode = WindowMode.FullScreen,

            // Asked in full screen, the size waits for the window.
            [2] = r => r.Screen.RequestWindowSize(1600, 900),
            [4] = r => r.Screen.Mode = WindowMode.Windowed,
        };

        new HostLoop(runtime, backend.ToHostParts()).Run(atFrame, maxFrames: 8);

        // The last entry is FullScreen because that mode was used before. In the test above, where
        // no full screen mode had been used, the same key gave Borderless.
        Assert.Equal([WindowMode.FullScreen, WindowMode.Windowed, WindowMode.FullScreen], backend.Window.Modes);
        // The size was asked for after frame 2, in full screen, and is applied once, after the
        // window has returned to windowed mode.
        Assert.Equal([(1600, 900)], backend.Window.Sizes);
        // A request is cleared when it has been applied; otherwise it would be applied again on
        // later frames.
        Assert.Null(runtime.Screen.RequestedWindowSize);
        // The run ends in full screen, yet Screen still gives the window's own 1600 by 900. The
        // desktop's size is reported separately and does not replace it.
        Assert.Equal((1600, 900), (runtime.Screen.Width, runtime.Screen.Height));
        Assert.Equal((2560, 1440), (runtime.Screen.DesktopWidth, runtime.Screen.DesktopHeight));
        Assert.Equal(WindowMode.FullScreen, runtime.Screen.Mode);
    }

    [Fact]
    public void The_gamepad_accelerometer_and_wheel_reach_the_snapshot_and_rest_on_a_frame_without_them()
    {
        var backend = new NullBackendParts();
        var (runtime, _) = StartProbeScene(backend);
        using var _ = runtime;
        // Nothing is set for frame 2, so whatever frame 2 reads is the resting state and not
        // something the test wrote.
        backend.Input.OnFrame(1, devices =>
        {
            devices.GamepadConnected = true;
            devices.GamepadLeftStick = new Vector2(0.5f, -0.25f);
            devices.GamepadRightStick = new Vector2(-1f, 1f);
            devices.GamepadLeftTrigger = 0.75f;
            devices.GamepadRightTrigger = 1f;
            devices.SetButton(GamepadButton.South, true);
            devices.Acceleration = new Vector3(0.6f, 0f, -0.8f);
            // Wheel movements within one frame add up: 1 and 2 are read as 3.
            devices.AddWheel(1f);
            devices.AddWheel(2f);
        });
        var seen = new List<string>();
        var driver = new FrameActions();
        // The same action runs after both frames, so the two lines can be compared value by value.
        driver[1] = driver[2] = r => seen.Add(Describe(r.Input));

        new HostLoop(runtime, backend.ToHostParts()).Run(driver, maxFrames: 2);

        // At rest the sticks, triggers and wheel go to zero, but the accelerometer goes to (0, 0,
        // -1), not to a zero vector.
        Assert.Equal(
        [
            "pad True <0.5, -0.25> <-1, 1> 0.75 1 South True, tilt <0.6, 0, -0.8>, wheel 3",
            "pad False <0, 0> <0, 0> 0 0 South False, tilt <0, 0, -1>, wheel 0",
        ], seen);
    }

    [Fact]
    public void Typed_characters_dropped_files_a_quick_tap_the_right_button_and_the_wheel_reach_the_snapshot_for_their_frame_only()
    {
        var backend = new NullBackendParts(width: 640, height: 360);
        var (runtime, _) = StartProbeScene(backend);
        using var _ = runtime;
        // Backspace, carriage return and escape are keys, not text; a character beyond U+FFFF arrives whole.
        backend.Input.Type("Bay\b\r\u001b 3 \U0001F697", frame: 1);
        // Two drops in the same frame are both kept, in the order they were made.
        backend.Input.Drop("/home/player/levels/corner.json", frame: 1);
        backend.Input.Drop("/home/player/Desktop/tight squeeze.json", frame: 1);
        backend.Input.OnFrame(1, devices =>
        {
            // The highest Unicode code point is 0x10FFFF, so this is one past the end. Like the
            // lone surrogate below, it must leave the typed text untouched and not throw.
            devices.AddTypedCharacter(0x110000);          // no such character: ignored
            devices.AddTypedCharacter(0xD800);            // half a pair on its own: ignored
            devices.SetMouse(new Vector2(40f, 60f), left: false, right: true, middle: false);
            devices.AddWheel(-2f);
        });
        // The button is released while the pointer stays put, so the second line shows the button
        // going up with the position unchanged.
        backend.Input.OnFrame(2, devices => devices.SetMouse(new Vector2(40f, 60f), left: false, right: false, middle: false));
        // A Backspace tapped within the frame: down for the game in that frame, up in the next.
        backend.Input.TapKey(Key.Backspace, frame: 1);
        var seen = new List<string>();
        var driver = new FrameActions();
        driver[1] = driver[2] = r => seen.Add(
            $"typed \"{r.Input.TypedText}\", dropped [{string.Join(" | ", r.Input.DroppedFiles)}], right {r.Input.GetMouseButton(1)} at {r.Input.MousePosition}, wheel {r.Input.MouseWheel}, backspace {r.Input.GetKey(Key.Backspace)}");

        new HostLoop(runtime, backend.ToHostParts()).Run(driver, maxFrames: 2);

        // The mouse was set in pixels from the top, while the snapshot measures from the bottom:
        // 360 - 60 = 300. Of the typed string, the three control characters are gone and the rest
        // keeps its order.
        Assert.Equal(
        [
            "typed \"Bay 3 \U0001F697\", dropped [/home/player/levels/corner.json | /home/player/Desktop/tight squeeze.json], right True at <40, 300>, wheel -2, backspace True",
            "typed \"\", dropped [], right False at <40, 300>, wheel 0, backspace False",
        ], seen);
    }

    [Fact]
    public void A_window_that_cannot_open_runs_no_frame_says_why_and_still_shuts_the_runtime_down()
    {
        var backend = new NullBackendParts();
        // The text given here is the reason the window reports, and it must turn up in the log as
        // "No window: no display."
        backend.Window.RefuseToOpen = "no display";
        var (runtime, scene) = StartProbeScene(backend);
        using var _ = runtime;

        var result = new HostLoop(runtime, backend.ToHostParts()).Run(driver: null, maxFrames: 5);

        Assert.Equal(new HostRunResult(WindowOpened: false, Frames: 0), result);
        // No "audio opened" appears, so a failed window stops the start before audio is touched,
        // while the runtime is still shut down.
        Assert.Equal(["runtime shut down"], backend.Events);
        Assert.Null(backend.Window.Drawing);
        Assert.Empty(scene.Render.Calls);
        Assert.True(runtime.Log.Contains("No window: no display."));
        Assert.Equal(["The window could not be opened (is there a display?)."], runtime.Log.Errors);
    }

    /// <summary>
    /// The scene is captured by the builder lambda, which runs inside LoadNow. Until that call
    /// returns the variable is null, so the load must stay ahead of the return. The scene writes
    /// into the backend's own event list, which puts its entries and the backend's in one common
    /// order.
    /// </summary>
    private static (Runtime Runtime, ProbeScene Scene) StartProbeScene(NullBackendParts backend)
    {
        ProbeScene? scene = null;
        var runtime = new Runtime(new SceneRegistry().Add("Probe", s => scene = ProbeScene.Build(s, backend.Events)));
        runtime.Scenes.LoadNow("Probe");
        return (runtime, scene!);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point and the separators inside vectors the same on
    /// every machine, as the expected strings need.
    /// </summary>
    private static string Describe(InputState input) =>
        FormattableString.Invariant(
            $"pad {input.GamepadConnected} {input.GamepadLeftStick} {input.GamepadRightStick} {input.GamepadLeftTrigger} {input.GamepadRightTrigger} South {input.GetButton(GamepadButton.South)}, tilt {input.Acceleration}, wheel {input.MouseWheel}");

    /// <summary>Runs a test's action after the numbered frame (from 1), and notes whether full screen was ever on.</summary>
    private sealed class FrameActions : Dictionary<long, Action<Runtime>>, IFrameDriver
    {
        /// <summary>
        /// The driver does not end a run by itself, so a test using it has to pass maxFrames.
        /// </summary>
        public bool IsFinished => false;

        public bool SawFullScreen { get; private set; }

        /// <summary>
        /// Left empty because input in these tests comes from the backend's scripted devices.
        /// </summary>
        public void FeedInput(Runtime runtime)
        {
        }

        public void AfterFrame(Runtime runtime)
        {
            // This is latched before the action runs, so it reports what the frame itself left
            // behind. A change made by the action is noted after the next frame.
            SawFullScreen |= runtime.Screen.FullScreen;
            // FrameCount is already 1 after the first frame, so keys start at 1. Frames without an
            // entry are passed over.
            if (TryGetValue(runtime.Clock.FrameCount, out var action))
            {
                action(runtime);
            }
        }
    }
}
