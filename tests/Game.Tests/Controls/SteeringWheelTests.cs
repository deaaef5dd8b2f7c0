/*
 * Sets or drags the left layout's wheel and checks its angle, its drawn rotation and the steering
 * value that reaches the input manager. Angles are clockwise positive and stop at 270 degrees
 * either way; the value is the angle divided by 270. A finger's position is turned into angle one
 * frame after it arrives, so the drag tests run an extra frame before they read. An untouched
 * wheel returns by 20 degrees a frame.
 */
using System.Numerics;
using Engine.UI;
using Game.Controls;

namespace Game.Tests.Controls;

public class SteeringWheelTests
{
    /// <summary>
    /// Traced: 100 / 270 is 0.3704 and becomes 0.37. 4.05 / 270 is 0.015 and 6.75 / 270 is 0.025,
    /// and both round to the even hundredth, 0.02.
    /// </summary>
    [Theory]
    [InlineData(135f, 0.5f)]
    [InlineData(-135f, -0.5f)]
    [InlineData(270f, 1f)]
    [InlineData(1.35f, 0f)] // half a hundredth rounds to the even hundredth
    [InlineData(4.05f, 0.02f)]
    [InlineData(6.75f, 0.02f)]
    [InlineData(100f, 0.37f)]
    public void The_angle_becomes_a_steering_value_in_hundredths_written_to_the_input_manager(float angle, float expected)
    {
        using var f = new ControlsFixture();
        var wheel = f.Left.Wheel;
        wheel.steeringWheelResetPosSpeed = 0f; // hold the angle still for the reading
        wheel.steeringWheelAngle = angle;

        f.Run();

        Assert.Equal(expected, wheel.input);
        Assert.Equal(expected, f.Manager.Steerinput);
    }

    [Fact]
    public void Released_from_full_lock_it_reaches_straight_after_14_frames_and_shows_it_one_frame_later()
    {
        using var f = new ControlsFixture();
        var wheel = f.Left.Wheel;
        var rect = wheel.GetComponent<RectTransform>()!;
        wheel.steeringWheelAngle = 270f;

        f.Run(13);
        // 13 frames of 20 degrees take 260 off 270. The 14th has only 10 left and must stop at
        // zero instead of swinging to -10.
        Assert.Equal(10f, wheel.steeringWheelAngle, 3);
        f.Run();
        Assert.Equal(0f, wheel.steeringWheelAngle);
        // The drawn angle still shows the value from before this frame's step, and its sign is
        // opposite because a positive rotation on screen runs counterclockwise.
        Assert.Equal(-10f, rect.WorldAngle, 3);
        f.Run();
        Assert.Equal(0f, rect.WorldAngle, 3);
        Assert.Equal(0f, f.Manager.Steerinput);
    }

    /// <summary>
    /// The first drag ends at 89.2 because (2, -150) lies 0.8 degrees short of straight down.
    /// Points 4 units from the centre are in the dead zone, and the step out of it only sets a new
    /// starting direction, so the last row stays at 0.
    /// </summary>
    public static TheoryData<string, Vector2[], float> Drags => new()
    {
        // Offsets from the wheel's centre: where the finger goes down, then where it moves.
        { "right half moving down is clockwise", [new(150, 0), new(106, -106), new(2, -150)], 89.2f },
        { "left half moving up is clockwise too", [new(-150, 0), new(-106, 106)], 45f },
        { "right half moving up turns left", [new(150, 0), new(106, 106)], -45f },
        { "across the top without a jump", [new(-106, 106), new(0, 150), new(106, 106)], 90f },
        { "inside the dead zone nothing turns", [new(4, 0), new(0, -4), new(-4, 0), new(0, 4)], 0f },
        { "leaving the dead zone does not jump", [new(4, 0), new(0, -4), new(0, -150)], 0f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_finger_turns_the_wheel_by_its_angle_around_the_centre(string why, Vector2[] path, float expected)
    {
        using var f = new ControlsFixture();
        var centre = ControlsFixture.Centre(f.Left);
        foreach (var point in path)
        {
            f.Down(0, centre + point);
            f.Run();
        }

        f.Run(); // the last position is turned into angle in the next frame
        Assert.True(MathF.Abs(f.Left.Wheel.steeringWheelAngle - expected) < 0.05f, $"{why}: {f.Left.Wheel.steeringWheelAngle}");
        Assert.True(f.Left.Wheel.isValidTouch);
    }

    [Fact]
    public void Turning_past_full_lock_holds_it_and_turning_back_reduces_it_at_once()
    {
        using var f = new ControlsFixture();
        var wheel = f.Left.Wheel;
        var centre = ControlsFixture.Centre(f.Left);
        // Steps that never land on the vertical through the centre, where the side rule switches.
        f.Down(0, centre + Around(10));
        f.Run();
        // The finger travels 810 degrees, from 10 to 820, while the angle stops at 270. The excess
        // must not be stored up, or turning back would first have to use it up.
        for (var degrees = 25; degrees <= 820; degrees += 15)
        {
            f.Down(0, centre + Around(degrees));
            f.Run();
        }

        f.Run();
        Assert.Equal(270f, wheel.steeringWheelAngle);
        Assert.Equal(1f, f.Manager.Steerinput);

        // 820 degrees is two full turns and 100, so going to 70 is 30 degrees back: 270 - 30 =
        // 240.
        f.Down(0, centre + Around(70)); // back from 100 degrees
        f.Run(2);
        Assert.Equal(240f, wheel.steeringWheelAngle, 2);
    }

    [Fact]
    public void Lifting_the_finger_lets_the_wheel_spring_back_and_clears_isValidTouch()
    {
        using var f = new ControlsFixture();
        var wheel = f.Left.Wheel;
        var centre = ControlsFixture.Centre(f.Left);
        f.Down(0, centre + new Vector2(150, 0));
        f.Run();
        Assert.True(wheel.isValidTouch);

        f.Down(0, centre + new Vector2(106, -106));
        f.Run(2);
        f.Up(0);
        f.Run(2);

        Assert.False(wheel.steeringWheelPressed);
        Assert.False(wheel.isValidTouch);
        // The drag ends at 45 degrees, and both frames after the lift count for the return, the
        // one that delivers the lift included.
        Assert.Equal(45f - 2 * 20f, wheel.steeringWheelAngle, 2);
    }

    [Fact]
    public void Hiding_the_wheel_drops_the_finger_and_the_value_but_keeps_the_angle()
    {
        using var f = new ControlsFixture();
        var wheel = f.Left.Wheel;
        var centre = ControlsFixture.Centre(f.Left);
        f.Down(0, centre + new Vector2(150, 0));
        f.Run();
        f.Down(0, centre + new Vector2(106, -106));
        f.Run(2);

        f.Left.SteeringWheelObject.SetActive(false);

        // No frame runs after the hiding, so the wheel has to clear these as it is disabled and
        // not in its next update.
        Assert.False(wheel.steeringWheelPressed);
        Assert.False(wheel.isValidTouch);
        Assert.Equal(0f, wheel.input);
        Assert.Equal(45f, wheel.steeringWheelAngle, 2);
    }

    [Fact]
    public void Without_a_canvas_group_the_wheel_switches_itself_off()
    {
        using var f = new ControlsFixture();
        // Gets the other components the test adds by hand, so the missing canvas group is the one
        // thing to react to.
        var bare = f.Runtime.CreateObject("Steering_Wheel", f.Runtime.FindObject("Left_Steering"));
        bare.AddComponent<RectTransform>();
        bare.AddComponent<Image>();
        bare.AddComponent<Engine.UI.Events.EventTrigger>();
        bare.AddComponent<SteeringWheel>();
        f.Run();

        Assert.False(bare.ActiveSelf);
    }

    /// <summary>
    /// Zero is straight up and 90 gives (150, 0), to the right. The radius of 150 keeps the finger
    /// well outside the dead zone.
    /// </summary>
    private static Vector2 Around(float degreesClockwiseFromUp)
    {
        var a = degreesClockwiseFromUp * MathF.PI / 180f;
        return new Vector2(MathF.Sin(a), MathF.Cos(a)) * 150f;
    }
}
