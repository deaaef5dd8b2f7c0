/*
 * Plays level 1 through JSON automation scripts that press buttons and keys, wait, and check the
 * screen. Most tests start the level on the shared GameplayRun and pass a script to Play, which
 * returns a report that must be Ok; the one about a damaged file launches the whole game on its
 * own data folder instead. Where movement matters, StartTraced adds a CarTrace that samples the
 * car's distance along its starting heading each frame. It has to be called before Play, since it
 * starts the level and the trace records only what follows.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Game.Controls.Bindings;
using Game.Gameplay;
using Game.Tests.Content;
using Game.Tests.Gameplay;

namespace Game.Tests.Controls;

/// <summary>The controls page and the automatic reverse, played on level 1 by automation scripts as a tester plays them by keyboard.</summary>
public sealed class ControlsScriptTests : IDisposable
{
    /// <summary>
    /// The pause help as it reads with the default bindings. It has to match the screen exactly,
    /// down to the runs of spaces and the line breaks.
    /// </summary>
    private const string DefaultHelp =
        "W / Up  accelerate     S / Down  brake\nA D / Left Right  steer     R  forward / reverse\nQ  look back     Esc  pause and resume\nC  recentre the view     V  next view";

    private readonly GameplayRun _run = new(ShippedLevels.Played);

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The bindings the running game uses, so the tests see what the controls page really changed
    /// and not just its status text.
    /// </summary>
    private ControlBindings Bindings => _run.Runtime.Services.Require<ControlBindings>();

    [Fact]
    public void Accelerate_rebound_on_the_controls_page_drives_the_car_and_the_pause_help_shows_the_new_key()
    {
        var trace = StartTraced();
        var report = Play("""
            {"steps": [
              {"wait": 1.2},
              {"press": "Setting"},
              {"press": "ControlsButton"},
              {"expect": {"active": ["Controls_Panel", "Settingpanel"]}},
              {"press": "Bind_Accelerate_Key"},
              {"expect": {"text": {"ControlsStatus": "Press a key for Accelerate. Esc cancels."}}},
              {"key": "I"},
              {"expect": {"text": {"ControlsStatus": "Accelerate: I."}}},
              {"press": "ControlsDone"},
              {"expect": {"active": ["Settingpanel"], "inactive": ["Controls_Panel"]}},
              {"press": "Cross"},
              {"keyDown": "W"}, {"wait": 1}, {"keyUp": "W"},
              {"keyDown": "I"}, {"wait": 1.5}, {"keyUp": "I"},
              {"press": "Pause"},
              {"expect": {"text": {"Keys": "I / Up  accelerate     S / Down  brake\nA D / Left Right  steer     R  forward / reverse\nQ  look back     Esc  pause and resume\nC  recentre the view     V  next view"}}}
            ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        Assert.True(trace.FarthestBefore(Key.I) < 0.2f, $"W still drove: {trace.FarthestBefore(Key.I)} m");
        // The accelerator is held for 1.5 s on its new key, and more than a metre forward of the
        // start shows that the key drives the car.
        Assert.True(trace.Final > 1f, $"the car went {trace.Final} m with the new key");
    }

    [Fact]
    public void A_key_another_action_holds_swaps_the_two_escape_cancels_and_reset_puts_every_default_back()
    {
        _run.Start(level: 1);
        // Escape has two roles here. While an entry waits for input it cancels the wait; otherwise
        // it acts only as the pause key. Once Pause is on P, Escape leaves the page open and P
        // closes it, and after the reset Escape again closes first the page and then the settings
        // panel.
        var report = Play("""
            {"steps": [
              {"press": "Setting"},
              {"press": "ControlsButton"},
              {"press": "Bind_Accelerate_Key"},
              {"key": "S"},
              {"expect": {"text": {"ControlsStatus": "S was on Brake: the two swapped."}}},
              {"press": "Bind_Boost_Gamepad"},
              {"expect": {"text": {"ControlsStatus": "Press a gamepad button for Boost. Esc cancels."}}},
              {"key": "Escape"},
              {"expect": {"active": ["Controls_Panel", "Settingpanel"], "text": {"ControlsStatus": "Click an entry, then press the new key or button."}}},
              {"press": "Bind_Pause_Key"},
              {"key": "P"},
              {"key": "Escape"},
              {"expect": {"active": ["Controls_Panel"]}},
              {"key": "P"},
              {"expect": {"active": ["Settingpanel"], "inactive": ["Controls_Panel"]}},
              {"press": "ControlsButton"},
              {"press": "ControlsReset"},
              {"expect": {"text": {"ControlsStatus": "Every control is back to its default."}}},
              {"key": "Escape"},
              {"expect": {"active": ["Settingpanel"], "inactive": ["Controls_Panel"]}},
              {"key": "Escape"},
              {"expect": {"inactive": ["Settingpanel"]}}
            ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        // Compares every action and not only those changed above, so a leftover of the swap would
        // show.
        foreach (var action in ControlBindings.Actions)
        {
            Assert.Equal(ControlBindings.DefaultOf(action), Bindings[action]);
        }
    }

    // The arrows move the menu's focus, except while an entry waits for its key: then they are the key.
    [Fact]
    public void An_arrow_key_can_be_bound_without_moving_the_menu_focus()
    {
        _run.Start(level: 1);
        // Down is Brake's alternative key by default, so the press has to cause a swap as well as
        // leave the focus where it was.
        var report = Play("""
            {"steps": [
              {"press": "Setting"},
              {"press": "ControlsButton"},
              {"press": "Bind_Accelerate_AltKey"},
              {"expect": {"focused": "Bind_Accelerate_AltKey"}},
              {"key": "Down"},
              {"expect": {"focused": "Bind_Accelerate_AltKey", "text": {"ControlsStatus": "Down was on Brake: the two swapped."}}}
            ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void The_swap_leaves_the_brake_on_the_old_accelerator_key()
    {
        _run.Start(level: 1);
        // The last steps leave Brake's gamepad entry waiting for two frames with no button
        // pressed, which must not alter its binding.
        var report = Play("""
            {"steps": [
              {"press": "Setting"}, {"press": "ControlsButton"},
              {"press": "Bind_Accelerate_Key"}, {"key": "S"},
              {"press": "Bind_Brake_Gamepad"}, {"frames": 2}
            ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        // Only the two main keys trade places: S goes to Accelerate and W to Brake, while the
        // alternative keys and the buttons stay as they were.
        Assert.Equal(new ActionBinding(Key.S, Key.Up, GamepadButton.South), Bindings[ControlAction.Accelerate]);
        Assert.Equal(new ActionBinding(Key.W, Key.Down, GamepadButton.West), Bindings[ControlAction.Brake]);
    }

    [Fact]
    public void Holding_the_brake_at_a_standstill_backs_the_car_out_and_holding_the_accelerator_drives_it_forward_again()
    {
        var trace = StartTraced();
        // After 0.2 s the brake has not been held long enough, so the gear is still forward;
        // reverse must then come within another 0.5 s. When W is pressed the car is rolling back,
        // so it first has to brake to a standstill, hence the wait of up to 3 s for forward. The R
        // presses at the end check that the gear key still works both ways.
        var report = Play("""
            {"steps": [
              {"wait": 1.2},
              {"expect": {"active": ["Forward"], "inactive": ["Reverse"]}},
              {"keyDown": "S"},
              {"wait": 0.2},
              {"expect": {"active": ["Forward"], "inactive": ["Reverse"]}},
              {"until": {"active": ["Reverse"], "inactive": ["Forward"]}, "timeout": 0.5},
              {"wait": 1.5},
              {"keyUp": "S"},
              {"keyDown": "W"},
              {"until": {"active": ["Forward"], "inactive": ["Reverse"]}, "timeout": 3},
              {"wait": 2},
              {"keyUp": "W"},
              {"key": "R"},
              {"expect": {"active": ["Reverse"], "inactive": ["Forward"]}},
              {"key": "R"},
              {"expect": {"active": ["Forward"], "inactive": ["Reverse"]}}
            ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        // Distances behind the start are negative, so the smallest one tells how far the car
        // backed up: -0.8 is 0.8 m.
        Assert.True(trace.Least < -0.8f, $"the car backed up only {-trace.Least} m");
        // Measured from the farthest point back and not from the start: a car that backed to -2 m
        // passes once it is beyond -0.5 m, though it is still behind where it began.
        Assert.True(trace.Final > trace.Least + 1.5f, $"from {trace.Least} m the car went forward to {trace.Final} m");
        Assert.False(GamePlay.isFailed);
    }

    [Fact]
    public void With_automatic_reverse_off_the_brake_only_brakes_and_the_gear_key_still_reverses()
    {
        // Set before the level starts, so the option is already off when the car is first driven.
        Game.Settings.AssistOptions.AutomaticReverse.Set(_run.Runtime.Prefs, false);
        var trace = StartTraced();
        var report = Play("""
            {"steps": [
              {"wait": 1.2},
              {"keyDown": "S"}, {"wait": 1.5}, {"keyUp": "S"},
              {"expect": {"active": ["Forward"], "inactive": ["Reverse"]}},
              {"key": "R"},
              {"expect": {"active": ["Reverse"]}},
              {"keyDown": "W"}, {"wait": 1.5}, {"keyUp": "W"}
            ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        // W is first pressed after the brake is released and the gear key used, so this covers the
        // whole 1.5 s of braking. Both directions count, as the brake must not creep the car
        // either way.
        Assert.True(trace.FarthestBefore(Key.W) < 0.1f, $"the brake moved the car {trace.FarthestBefore(Key.W)} m");
        // With the gear in reverse, the accelerator must take the car backwards, to a negative
        // distance.
        Assert.True(trace.Final < -0.8f, $"in reverse the accelerator moved the car {trace.Final} m");
    }

    [Fact]
    public void A_damaged_controls_file_starts_the_game_on_the_default_keys_with_a_warning_in_the_log()
    {
        using var data = new TempFolder();
        // The JSON breaks off in the middle of a value, so the file as a whole cannot be parsed.
        data.Write(ControlBindings.FileName, "{\"accelerate\": {\"key\": ");
        // HELP is replaced by the help text serialized as JSON, which adds the quotes and turns
        // the line breaks into escapes. Pasted in as it is, the text would make the script
        // invalid.
        var script = """
            {"prefs": {"Level_No": 1, "CurrentVehicle": 0, "Music": 1, "Sound": 1},
             "steps": [
               {"wait": 1.2},
               {"press": "Pause"},
               {"expect": {"text": {"Keys": HELP}}}
             ]}
            """.Replace("HELP", System.Text.Json.JsonSerializer.Serialize(DefaultHelp), StringComparison.Ordinal);
        // Goes through the launcher because the controls file has to be read from the data folder
        // as the game starts.
        var report = ParkingGame.Launcher.RunHeadless(ScriptParser.Parse(script), data.Path, scene: "GamePlay", frames: 3000);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        // The launcher writes its log into the same data folder. The two checks cover the cause of
        // the warning and what the game does about it.
        var log = File.ReadAllText(data.File("parking.log"));
        Assert.Contains("controls.json cannot be read", log, StringComparison.Ordinal);
        Assert.Contains("the default controls are used", log, StringComparison.Ordinal);
    }

    /// <summary>Starts level 1 with the car's path recorded from its start, along its first heading.</summary>
    private CarTrace StartTraced()
    {
        _run.Start(level: 1);
        var trace = _run.Runtime.CreateObject("CarTrace").AddComponent<CarTrace>();
        // The car is set after the component is added but before the frames that Play runs,
        // because OnStart reads its position and heading.
        trace.Car = _run.Controller.PlayerObject!;
        return trace;
    }

    private AutomationReport Play(string script)
    {
        var runner = new AutomationRunner(ScriptParser.Parse(script), new AutomationRunnerOptions { FrameLimit = 3000 });
        runner.Prepare(_run.Runtime);
        // The level start may already have used up frames, so the limit is counted from the
        // clock's present value: with 10 frames behind it, the host may run up to frame 3010.
        new HeadlessHost(_run.Runtime).Run(runner, _run.Runtime.Clock.FrameCount + 3000);
        return runner.FinishReport(_run.Runtime);
    }

    /// <summary>How far the car has gone along its starting heading (negative behind its start), frame by frame, with the keys held.</summary>
    private sealed class CarTrace : Component
    {
        private readonly List<(float Distance, bool I, bool W)> _samples = [];
        private Vector3 _start;
        private Vector3 _heading;

        public SceneObject Car { get; set; } = null!;

        public float Final => _samples.Count == 0 ? 0f : _samples[^1].Distance;

        /// <summary>
        /// Never having moved backwards gives about zero here, as the first samples are taken at
        /// the start.
        /// </summary>
        public float Least => _samples.Count == 0 ? 0f : _samples.Min(s => s.Distance);

        /// <summary>The farthest the car got from its start, either way, before <paramref name="key"/> (I or W) was first held.</summary>
        public float FarthestBefore(Key key) =>
            _samples.TakeWhile(s => !(key == Key.I ? s.I : s.W)).Select(s => MathF.Abs(s.Distance)).DefaultIfEmpty(0f).Max();

        protected override void OnStart()
        {
            _start = Car.Transform.Position;
            // The heading is stored once, so later steering turns the car but not the line it is
            // measured along.
            _heading = Car.Transform.Forward;
        }

        protected override void OnFrame()
        {
            // Frames in which the car is gone or has no rigid body add no sample.
            if (Car.Alive() is { } car && car.GetComponent<RigidBody>() is not null)
            {
                // The dot product keeps only the part of the movement that lies along the heading:
                // 3 m straight back gives -3, and a purely sideways shift gives 0.
                _samples.Add((Vector3.Dot(car.Transform.Position - _start, _heading), Input.GetKey(Key.I), Input.GetKey(Key.W)));
            }
        }
    }
}
