using Engine.Input;

namespace Engine.UI.Focus;

/// <summary>Reads the direction the player holds for the focus: the arrow keys, the d-pad, or the left stick past its dead zone.</summary>
internal static class NavigationInput
{
    /// <summary>How far the stick must lean before it counts as a direction.</summary>
    public const float StickDeadZone = 0.5f;

    public static NavigationDirection Held(InputState input)
    {
        if (input.GetKey(Key.Up) || input.GetButton(GamepadButton.DpadUp))
        {
            return NavigationDirection.Up;
        }

        if (input.GetKey(Key.Down) || input.GetButton(GamepadButton.DpadDown))
        {
            return NavigationDirection.Down;
        }

        if (input.GetKey(Key.Left) || input.GetButton(GamepadButton.DpadLeft))
        {
            return NavigationDirection.Left;
        }

        if (input.GetKey(Key.Right) || input.GetButton(GamepadButton.DpadRight))
        {
            return NavigationDirection.Right;
        }

        // The stick counts along its stronger axis only, so a slightly skewed push still goes straight.
        var stick = input.GamepadLeftStick;
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < StickDeadZone)
        {
            return NavigationDirection.None;
        }

        return MathF.Abs(stick.X) >= MathF.Abs(stick.Y)
            ? stick.X > 0f ? NavigationDirection.Right : NavigationDirection.Left
            : stick.Y > 0f ? NavigationDirection.Up : NavigationDirection.Down;
    }

    /// <summary>Enter or the gamepad's South button went down this frame.</summary>
    public static bool SubmitPressed(InputState input) => input.GetKeyDown(Key.Enter) || input.GetButtonDown(GamepadButton.South);
}
