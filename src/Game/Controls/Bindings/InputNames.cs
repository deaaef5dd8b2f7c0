using Engine.Input;

namespace Game.Controls.Bindings;

/// <summary>
/// How keys and gamepad buttons are written for the player (on the controls page and in the key help), and
/// how the controls file names them (the enum names, which scripts use too).
/// </summary>
public static class InputNames
{
    /// <summary>What a key cap shows: "W", "Up", "Esc", "Shift", "1".</summary>
    public static string Of(Key key) => key switch
    {
        Key.None => "-",
        Key.Escape => "Esc",
        Key.Backspace => "Backspace",
        Key.LeftShift => "L Shift",
        Key.RightShift => "R Shift",
        Key.LeftControl => "L Ctrl",
        Key.RightControl => "R Ctrl",
        Key.LeftAlt => "L Alt",
        Key.RightAlt => "R Alt",
        Key.Minus => "Minus",
        Key.Equal => "=",
        Key.Comma => ",",
        Key.Period => ".",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        _ => key.ToString(),
    };

    /// <summary>A gamepad button by the letter its face position usually carries (bottom A, right B, left X, top Y).</summary>
    public static string Of(GamepadButton? button) => button switch
    {
        null => "-",
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.Start => "Start",
        GamepadButton.Select => "Select",
        GamepadButton.DpadUp => "D-pad up",
        GamepadButton.DpadDown => "D-pad down",
        GamepadButton.DpadLeft => "D-pad left",
        GamepadButton.DpadRight => "D-pad right",
        _ => button.Value.ToString(),
    };
}
