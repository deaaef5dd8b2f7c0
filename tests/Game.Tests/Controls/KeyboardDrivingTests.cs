/*
 * Holds and releases keys, or feeds gamepad and tilt readings, and checks that they drive the same
 * controls a finger would. Hold and Let change the key state and Run or RunFor lets frames act on
 * it; a device callback writes its readings into the input state for the frames of that Run.
 * Steering picks the value to read for the scheme under test, while pedals and gear are read from
 * the manager. A frame is a sixtieth of a second.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Controls;

namespace Game.Tests.Controls;

public class KeyboardDrivingTests
{
    /// <summary>
    /// Each scheme gets one key per direction, mixing letters and arrows; the sign is 1 for right
    /// and -1 for left.
    /// </summary>
    public static TheoryData<ControlType, Key, int> SteeringKeys => new()
    {
        { ControlType.Steering, Key.D, 1 },
        { ControlType.Steering, Key.Left, -1 },
        { ControlType.Button, Key.Right, 1 },
        { ControlType.Button, Key.A, -1 },
        { ControlType.Accel, Key.D, 1 },
        { ControlType.Accel, Key.Left, -1 },
    };

    [Theory]
    [MemberData(nameof(SteeringKeys))]
    public void Steering_keys_work_the_widget_of_the_scheme_and_it_returns_to_straight_after_release(ControlType scheme, Key key, int sign)
    {
        using var f = new ControlsFixture();
        f.Scheme(scheme);

        f.Hold(key);
        f.RunFor(0.3f);
        Assert.Equal(sign, MathF.Sign(Steering(f, scheme)));
        f.Let(key);
        // A second is ample for the springs. The wheel is at most 96 degrees out after 18 frames
        // and loses 20 a frame, and a full arrow value of 1 fades in a third of a second.
        f.RunFor(1f);

        Assert.Equal(0f, Steering(f, scheme));
    }

    [Theory]
    [InlineData(ControlType.Steering)]
    [InlineData(ControlType.Button)]
    [InlineData(ControlType.Accel)]
    public void With_a_left_and_a_right_key_held_the_one_pressed_last_steers(ControlType scheme)
    {
        using var f = new ControlsFixture();
        f.Scheme(scheme);

        // One key is a letter and the other an arrow, so the rule has to hold across both sets of
        // keys.
        f.Hold(Key.A);
        f.RunFor(0.3f);
        f.Hold(Key.Right);
        // Half a second leaves the wheel time to come back through straight before it shows the
        // other sign.
        f.RunFor(0.5f);
        Assert.Equal(1, MathF.Sign(Steering(f, scheme)));

        // A is still down and must steer again without a new press.
        f.Let(Key.Right);
        f.RunFor(0.5f);
        Assert.Equal(-1, MathF.Sign(Steering(f, scheme)));
    }

    [Fact]
    public void In_the_wheel_scheme_the_keys_turn_the_shown_wheel_at_its_key_speed_and_a_finger_takes_over()
    {
        using var f = new ControlsFixture(HandLayout.Right);
        f.Hold(Key.D);
        f.RunFor(0.5f);

        // 360 degrees a second, 6 a frame, for 30 frames: less the frame the stand-in finger goes
        // down in and the last move, which the wheel reads next frame.
        Assert.Equal(168f, f.Right.Wheel.steeringWheelAngle, 2);
        // Only the shown right-hand wheel may turn; the hidden left one stays straight.
        Assert.Equal(0f, f.Left.Wheel.steeringWheelAngle);
        Assert.True(f.Right.Wheel.isValidTouch);

        var centre = ControlsFixture.Centre(f.Right);
        f.Down(0, centre + new Vector2(150, 0));
        f.Run();
        // D is still held here. The angle is taken after the finger's first frame and must not
        // move again, since the real finger rests and the key no longer turns the wheel.
        var held = f.Right.Wheel.steeringWheelAngle;
        f.RunFor(0.2f);
        Assert.Equal(held, f.Right.Wheel.steeringWheelAngle);
    }

    [Fact]
    public void Key_tilt_eases_to_its_amount_and_reaches_the_physics_steps_although_the_device_is_read_every_frame()
    {
        using var f = new ControlsFixture();
        f.Scheme(ControlType.Accel);
        var probe = f.Runtime.CreateObject("Probe").AddComponent<TiltProbe>();
        f.Run(); // let the probe start
        // Writes a level reading in each frame, which would wipe out the key's tilt if that were
        // not applied again after it.
        void FlatDevice(InputState input) => input.Acceleration = new Vector3(0f, 0f, -1f);

        f.Hold(Key.D);
        f.Run(1, device: FlatDevice);
        // The tilt grows by 0.05 a frame, so it reaches 0.6 after 12 frames; the 20 frames below
        // also prove that it stops there.
        Assert.Equal(0.05f, f.Input.Acceleration.X, 4);
        f.Run(20, device: FlatDevice);

        Assert.Equal(0.6f, f.Input.Acceleration.X, 4);
        Assert.Equal(0.6f, probe.LastX, 4);
        // The vector keeps length 1 as gravity would: with X at 0.6 the rest of it shrinks to 0.8.
        Assert.Equal(1f, f.Input.Acceleration.Length(), 4);
    }

    [Fact]
    public void A_stick_giving_a_reading_tilts_by_itself_and_the_keys_stand_back()
    {
        using var f = new ControlsFixture();
        f.Scheme(ControlType.Accel);
        void Stick(InputState input)
        {
            input.GamepadConnected = true;
            input.GamepadLeftStick = new Vector2(-0.4f, 0f);
            // A unit vector again: 0.4 squared plus 0.9165 squared is 1.
            input.Acceleration = new Vector3(-0.4f, 0f, -0.9165f);
        }

        f.Hold(Key.D);
        f.Run(10, device: Stick);

        // Compared exactly, because even one frame of the held D would shift the value by 0.05.
        Assert.Equal(-0.4f, f.Input.Acceleration.X);
    }

    public static TheoryData<string, Key[], Key[], float, bool> PedalRows => new()
    {
        // what, keys pressed, then keys let go, ForwardInput, isbarke
        { "W holds the accelerator", [Key.W], [], 1f, false },
        { "Up holds the accelerator", [Key.Up], [], 1f, false },
        { "letting go lifts it", [Key.W], [Key.W], 0f, false },
        { "the other key of the row keeps it down", [Key.W, Key.Up], [Key.W], 1f, false },
        { "S holds the brake", [Key.S], [], 0f, true },
        { "Down holds the brake", [Key.Down], [], 0f, true },
        { "letting go releases it", [Key.Down], [Key.Down], 0f, false },
        { "both pedals at once", [Key.W, Key.S], [], 1f, true },
    };

    [Theory]
    [MemberData(nameof(PedalRows))]
    public void Pedal_keys_press_and_release_the_pedals(string what, Key[] pressed, Key[] released, float forward, bool brake)
    {
        using var f = new ControlsFixture();
        f.Hold(pressed);
        f.Run(2);
        f.Let(released);
        f.Run(2);

        // Both pedals are compared as a pair, so a row also proves that its keys leave the other
        // pedal alone.
        Assert.True((forward, brake) == (f.Manager.ForwardInput, f.Manager.isbarke), $"{what}: {f.Manager.ForwardInput}, {f.Manager.isbarke}");
    }

    [Fact]
    public void Switching_the_keyboard_off_lets_go_of_what_its_keys_hold()
    {
        using var f = new ControlsFixture();
        f.Hold(Key.W, Key.S, Key.D);
        f.Run(10);

        // The keys are never let go, so the releases can come only from switching the component
        // off. The wheel is at most 48 degrees out by then and is straight within 3 of the 30
        // frames.
        f.Keyboard.Enabled = false;
        f.Run(30);

        Assert.Equal((0f, false), (f.Manager.ForwardInput, f.Manager.isbarke));
        Assert.Equal(0f, f.Left.Wheel.steeringWheelAngle);
    }

    [Fact]
    public void R_changes_gear_and_the_next_press_of_the_accelerator_drives_the_new_way()
    {
        using var f = new ControlsFixture();
        f.Hold(Key.W);
        f.Run();
        f.Hold(Key.R);
        f.Run();
        Assert.True(f.Manager.isReverse);
        Assert.Equal(1f, f.Manager.ForwardInput); // a held pedal keeps its direction

        // The accelerator has to be lifted first, because only a new press takes up the changed
        // gear.
        f.Let(Key.W, Key.R);
        f.Run();
        f.Hold(Key.W);
        f.Run();

        Assert.Equal(-1f, f.Manager.ForwardInput);
    }

    [Fact]
    public void A_gamepad_drives_with_its_triggers_and_steers_with_the_left_stick()
    {
        using var f = new ControlsFixture();
        f.Scheme(ControlType.Button);
        void Pad(InputState input)
        {
            input.GamepadConnected = true;
            input.GamepadRightTrigger = 0.9f;
            input.GamepadLeftStick = new Vector2(-0.8f, 0.1f);
            input.SetButton(GamepadButton.West, true);
        }

        f.Run(3, device: Pad);

        // A trigger at 0.9 gives the full 1: it acts as a pressed pedal, not as a proportional
        // one.
        Assert.Equal(1f, f.Manager.ForwardInput);
        Assert.True(f.Manager.isbarke);
        Assert.True(LeftTurn.ispress);
        Assert.False(RightTurn.ispress);
    }

    /// <summary>
    /// The schemes share no common output, so each is read at its own source; all three are
    /// positive to the right.
    /// </summary>
    private static float Steering(ControlsFixture f, ControlType scheme) => scheme switch
    {
        ControlType.Steering => f.Manager.Steerinput,
        ControlType.Button => TurnButton.Steering(),
        _ => f.Input.Acceleration.X,
    };

    /// <summary>Reads the tilt where the car does: in the physics step.</summary>
    private sealed class TiltProbe : Component
    {
        public float LastX { get; private set; }

        /// <summary>
        /// Keeps the value of the latest physics step, so a tilt visible only between steps would
        /// not show here.
        /// </summary>
        protected override void OnPhysicsStep() => LastX = Input.Acceleration.X;
    }
}
