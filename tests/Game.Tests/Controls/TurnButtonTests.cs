using Game.Controls;

namespace Game.Tests.Controls;

public class TurnButtonTests
{
    public static TheoryData<string, float, float, float, bool> Ramps => new()
    {
        // button, seconds held, seconds since release, expected input, expected ispress
        { "RightTurn", 0.1f, 0f, 0.5f, true },
        { "RightTurn", 0.1f, 0.1f, 0.2f, true },
        { "RightTurn", 0.1f, 0.2f, 0f, false },
        { "RightTurn", 1f, 0f, 1f, true },
        { "LeftTurn", 0.1f, 0f, 0.5f, true },
        { "LeftTurn", 1f, 0.6f, 0.1f, true },
        { "LeftTurn", 1f, 0.7f, 0f, false },
    };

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
        Assert.True(RightTurn.ispress);
        f.Up(0);
        f.Run(4, ControlsFixture.Frame / 4f);

        Assert.False(RightTurn.ispress);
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
        f.Run(1 + Steps(0.05f));

        Assert.True(LeftTurn.ispress && RightTurn.ispress);
        Assert.Equal(0.75f, LeftTurn.input, 3);
        Assert.Equal(0.35f, RightTurn.input, 3);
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

        Assert.False(LeftTurn.ispress);
        Assert.Equal(0f, LeftTurn.input);
        Assert.False(f.Left.LeftTurn.pressing);
    }

    [Fact]
    public void Hiding_a_layout_clears_the_direction_its_button_shares_with_the_other_layout()
    {
        using var f = new ControlsFixture();
        f.Scheme(ControlType.Button);
        RightTurn.input = 0.8f;
        RightTurn.ispress = true;

        f.Runtime.FindObject("Left_Steering")!.SetActive(false);

        Assert.Equal((0f, false), (RightTurn.input, RightTurn.ispress));
    }

    private static int Steps(float seconds) => (int)MathF.Round(seconds / ControlsFixture.Frame);
}
