/*
 * Checks where the built steering controls stand on the screen and which of them answer a finger.
 * The fixture holds both hand layouts at once and shows the one it is given, so each test picks
 * its controls from f.Left or f.Right.
 */
using Engine.UI;
using Game.Controls;

namespace Game.Tests.Controls;

public class SteeringControlsBuilderTests
{
    [Theory]
    [InlineData(HandLayout.Left)]
    [InlineData(HandLayout.Right)]
    public void Each_layout_puts_wheel_and_arrows_in_the_steering_hands_corner_with_left_before_right(HandLayout hand)
    {
        using var f = new ControlsFixture(hand);
        var controls = hand == HandLayout.Left ? f.Left : f.Right;
        var screenMiddle = f.Runtime.Screen.Width / 2f;

        Assert.Equal(("Steering_Wheel", "Button_Control"), (controls.SteeringWheelObject.Name, controls.ButtonControl.Name));
        var wheel = controls.SteeringWheelObject.GetComponent<RectTransform>()!.ScreenBounds;
        var left = ControlsFixture.CentreOf(controls.LeftTurn.SceneObject);
        var right = ControlsFixture.CentreOf(controls.RightTurn.SceneObject);
        var onLeft = hand == HandLayout.Left;
        Assert.Equal(onLeft, wheel.XMax < screenMiddle);
        // For the left hand, testing the right arrow is enough: the left arrow lies further left,
        // as the next check shows.
        Assert.Equal(onLeft, right.X < screenMiddle);
        Assert.True(left.X < right.X);
        Assert.True(wheel.YMin >= 0f && wheel.XMin >= 0f && wheel.XMax <= f.Runtime.Screen.Width);
        // Ties the fixture's Centre to the real wheel, since other tests aim their fingers by it.
        Assert.Equal(wheel.Center, ControlsFixture.Centre(controls));
    }

    [Fact]
    public void The_right_hand_arrows_answer_a_finger_and_the_hidden_left_hand_ones_do_not()
    {
        using var f = new ControlsFixture(HandLayout.Right);
        f.Scheme(ControlType.Button);
        f.Run();

        f.Down(0, ControlsFixture.CentreOf(f.Right.RightTurn.SceneObject));
        f.Run(3);

        Assert.True(RightTurn.ispress);
        // The static ispress is shared by both layouts and cannot tell whose button was hit; the
        // pressing flag belongs to one button and can.
        Assert.True(f.Right.RightTurn.pressing);
        Assert.False(f.Left.RightTurn.pressing);
    }
}
