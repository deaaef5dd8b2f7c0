/*
 * Presses the arrow buttons with fingers and checks the static input and ispress values that
 * LeftTurn and RightTurn share across both layouts, and the steering TurnButton makes of them. The
 * values change in physics steps: up by 5 a second while held, down by 3 a second after release,
 * between 0 and 1. Pointer events come after a frame's step, which is why many tests run one frame
 * more than the time they measure.
 */
using Game.Controls;

namespace Game.Tests.Controls;

public class TurnButtonTests
{
    public static TheoryData<string, float, float, float, bool> Ramps
    {
        get
        {
            // seconds held, seconds since release, expected input, expected ispress: the same for either button
            (float, float, float, bool)[] ramp =
            [
                (0.1f, 0f, 0.5f, true),
                (0.1f, 0.1f, 0.2f, true),
                (0.1f, 0.2f, 0f, false),
                (1f, 0f, 1f, true),
                (1f, 0.2f, 0.4f, true),
                (1f, 0.35f, 0f, false),
            ];
            var data = new TheoryData<string, float, float, float, bool>();
            // Both buttons get the same rows, so a ramp that differs between left and right fails.
            foreach (var button in (string[])["LeftTurn", "RightTurn"])
            {
                foreach (var (held, released, input, ispress) in ramp)
                {
                    data.Add(button, held, released, input, ispress);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Ramps))]
    public void Holding_ramps_the_value_up_and_the_direction_stays_active_until_the_release_ramp_runs_out(
        string button, float held, float released, float input, bool ispress)
    {
        using var f = new ControlsFixture();
        f.Scheme(ControlType.Button);
        f.Run();
        var target = f.Runtime.FindObject(button)!;

        // Pointer events arrive after a frame's physics step, so a press counts from the next frame's
        // step and a release from the step after the frame that lifts the finger.
        f.Down(0, ControlsFixture.CentreOf(target));
        f.Run(Steps(held));
        f.Up(0);
        // The extra frame holds the last step of the press, since the lift is delivered after that
        // step.
        f.Run(1 + Steps(released));

        var (value, active) = button == "LeftTurn" ? (LeftTurn.input, LeftTurn.ispress) : (RightTurn.input, RightTurn.ispress);
        Assert.Equal(input, value, 3);
        Assert.Equal(ispress, active);
    }

    [Fact]
    public void A_tap_between_two_physics_steps_only_flags_the_direction_until_the_next_step()
    {
        using var f = new ControlsFixture();
        f.Scheme(ControlType.Button);
        f.Run();
        var right = f.Runtime.FindObject("RightTurn")!;

        // Quarter-step frames: down and up both land before the next physics step.
        f.Run(3, ControlsFixture.Frame / 4f);
        f.Down(0, ControlsFixture.CentreOf(right));
        f.Run(1, ControlsFixture.Frame / 4f);
        // The press itself sets the flag; the value has to wait for a step.
        Assert.True(RightTurn.ispress);
        f.Up(0);
        f.Run(4, ControlsFixture.Frame / 4f);

        Assert.False(RightTurn.ispress);
        // No step ran while the finger was down, so the value never left 0, and the step that
        // follows clears the flag.
        Assert.Equal(0f, RightTurn.input);
    }

    [Fact]
    public void Both_buttons_held_ramp_together_with_fingers_of_their_own()
    {
        using var f = new ControlsFixture();
        f.Scheme(ControlType.Button);
        f.Run();

        f.Down(1, ControlsFixture.CentreOf(f.Runtime.FindObject("LeftTurn")!));
        f.Down(2, ControlsFixture.CentreOf(f.Runtime.FindObject("RightTurn")!));
        f.Run(Steps(0.1f));
        f.Up(2);
        // The left button has been held for 9 steps by the end: 9 / 12 = 0.75. The right one has 6
        // steps up to 0.5 and 3 down at 0.05 each, which leaves 0.35.
        f.Run(1 + Steps(0.05f));

        Assert.True(LeftTurn.ispress && RightTurn.ispress);
        Assert.Equal(0.75f, LeftTurn.input, 3);
        Assert.Equal(0.35f, RightTurn.input, 3);
    }

    [Fact]
    public void A_tap_steers_as_far_to_the_left_as_to_the_right()
    {
        float Swept(string button)
        {
            // A fixture for each direction, so the second tap does not start with what the first
            // one left behind.
            using var f = new ControlsFixture();
            f.Scheme(ControlType.Button);
            var probe = f.Runtime.CreateObject("Probe").AddComponent<SteeringProbe>();
            f.Run();
            f.Down(0, ControlsFixture.CentreOf(f.Runtime.FindObject(button)!));
            f.RunFor(0.1f);
            f.Up(0);
            // The value fades from 0.5 in about 10 frames, so a second covers the whole tail of
            // the tap.
            f.RunFor(1f);
            return probe.Swept;
        }

        // Share of full lock times seconds: how far the tap turns the car.
        var left = Swept("LeftTurn");
        var right = Swept("RightTurn");
        // Guards the comparison below, which two zeros would also pass. The expected size is about
        // 0.067: the steps add up to 1.75 on the way up and 2.25 on the way down, times a sixtieth
        // of a second.
        Assert.True(left < -0.01f, $"left {left}");
        Assert.Equal(-left, right, 4);
    }

    /// <summary>
    /// The result is the winning button's own value, not the difference of the two. In the first
    /// row left is still at 0.45 when right has made one step, and the steering is that step's
    /// 0.0833. In the last row both start at 1 and lose 0.3 in 6 steps, and left, pressed later,
    /// gives -0.7.
    /// </summary>
    public static TheoryData<string, string[], float> LaterPressCases => new()
    {
        // what the fingers do, step by step ("+L" puts finger L down, "-L" lifts it, a number runs that many seconds), the steering then
        { "a counter-steer right after a left tap", ["+L", "0.1", "-L", "+R", "0.017"], 0.0833f },
        { "both held, right last", ["+L", "0.3", "+R", "0.1"], 0.5f },
        { "both held, left last", ["+R", "0.3", "+L", "0.1"], -0.5f },
        { "the later one let go while the other is held", ["+L", "0.3", "+R", "0.3", "-R", "0.017"], -1f },
        { "both let go: the later one fades out first", ["+R", "0.3", "+L", "0.3", "-L", "-R", "0.1"], -0.7f },
    };

    [Theory]
    [MemberData(nameof(LaterPressCases))]
    public void With_both_directions_active_the_held_and_later_pressed_one_steers(string what, string[] moves, float steering)
    {
        using var f = new ControlsFixture();
        f.Scheme(ControlType.Button);
        f.Run();
        foreach (var move in moves)
        {
            // A number such as "0.1" also ends up with finger 2 here, but its branch below does
            // not use it.
            var finger = move.Length > 1 && move[1] == 'L' ? 1 : 2;
            switch (move[0])
            {
                case '+':
                    f.Down(finger, ControlsFixture.CentreOf(f.Runtime.FindObject(finger == 1 ? "LeftTurn" : "RightTurn")!));
                    break;
                case '-':
                    f.Up(finger);
                    break;
                default:
                    f.RunFor(float.Parse(move, System.Globalization.CultureInfo.InvariantCulture));
                    break;
            }
        }

        // The finger's event arrives after the frame's physics step: the step of the frame after counts.
        f.Run();
        Assert.True(MathF.Abs(TurnButton.Steering() - steering) < 0.001f, $"{what}: steering {TurnButton.Steering()}, not {steering}");
    }

    [Fact]
    public void Switching_the_scheme_while_held_straightens_at_once()
    {
        using var f = new ControlsFixture();
        f.Scheme(ControlType.Button);
        f.Run();
        f.Down(0, ControlsFixture.CentreOf(f.Runtime.FindObject("LeftTurn")!));
        f.RunFor(0.5f);
        Assert.Equal(1f, LeftTurn.input);

        f.Scheme(ControlType.Steering);

        // No frame runs after the change of scheme, so hiding the buttons must clear the values
        // itself instead of letting them fade.
        Assert.False(LeftTurn.ispress);
        Assert.Equal(0f, LeftTurn.input);
        Assert.False(f.Left.LeftTurn.pressing);
    }

    [Fact]
    public void Hiding_a_layout_clears_the_direction_its_button_shares_with_the_other_layout()
    {
        using var f = new ControlsFixture();
        f.Scheme(ControlType.Button);
        // Written straight into the shared values with no finger down, so only the hiding can
        // clear them.
        RightTurn.input = 0.8f;
        RightTurn.ispress = true;

        f.Runtime.FindObject("Left_Steering")!.SetActive(false);

        Assert.Equal((0f, false), (RightTurn.input, RightTurn.ispress));
    }

    private static int Steps(float seconds) => (int)MathF.Round(seconds / ControlsFixture.Frame);

    /// <summary>Adds up the arrow steering over time, reading it in the physics step as the car does.</summary>
    private sealed class SteeringProbe : Engine.Core.Component
    {
        public float Swept { get; private set; }

        /// <summary>
        /// Weights each reading by the step's length, so the sum measures how long as well as how
        /// hard the car was steered.
        /// </summary>
        protected override void OnPhysicsStep() => Swept += TurnButton.Steering() * Clock.DeltaTime;
    }
}
