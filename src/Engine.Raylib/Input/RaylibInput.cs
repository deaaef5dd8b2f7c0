using System.Numerics;
using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;
using GamepadButton = Engine.Input.GamepadButton;
using RlButton = Raylib_cs.GamepadButton;

namespace Engine.Raylib.Input;

/// <summary>
/// Reads raylib's keyboard, mouse and first gamepad into the frame's <see cref="InputState"/>.
/// The mouse is pointer 0 while its left button is held; the gamepad's left stick doubles as the
/// accelerometer, so controls that read the tilt can be played on the desktop.
/// </summary>
internal static class RaylibInput
{
    private const int Gamepad = 0;

    private static readonly KeyboardKey[] Keys = BuildKeyMap();

    private static readonly (GamepadButton Engine, RlButton Device)[] Buttons =
    [
        (GamepadButton.South, RlButton.RightFaceDown),
        (GamepadButton.East, RlButton.RightFaceRight),
        (GamepadButton.West, RlButton.RightFaceLeft),
        (GamepadButton.North, RlButton.RightFaceUp),
        (GamepadButton.LeftShoulder, RlButton.LeftTrigger1),
        (GamepadButton.RightShoulder, RlButton.RightTrigger1),
        (GamepadButton.Start, RlButton.MiddleRight),
        (GamepadButton.Select, RlButton.MiddleLeft),
        (GamepadButton.DpadUp, RlButton.LeftFaceUp),
        (GamepadButton.DpadDown, RlButton.LeftFaceDown),
        (GamepadButton.DpadLeft, RlButton.LeftFaceLeft),
        (GamepadButton.DpadRight, RlButton.LeftFaceRight),
    ];

    /// <summary>Fills the device part of this frame's snapshot; <paramref name="screenHeight"/> flips y to point up.</summary>
    public static void Poll(InputState input, int screenHeight)
    {
        for (var k = 1; k < Keys.Length; k++)
        {
            input.SetKey((Key)k, IsKeyDown(Keys[k]));
        }

        var mouse = GetMousePosition();
        input.SetMouse(
            new Vector2(mouse.X, screenHeight - mouse.Y),
            IsMouseButtonDown(MouseButton.Left),
            IsMouseButtonDown(MouseButton.Right),
            IsMouseButtonDown(MouseButton.Middle));
        input.AddWheel(GetMouseWheelMove());

        var connected = IsGamepadAvailable(Gamepad);
        input.GamepadConnected = connected;
        if (!connected)
        {
            input.GamepadLeftStick = input.GamepadRightStick = Vector2.Zero;
            input.GamepadLeftTrigger = input.GamepadRightTrigger = 0f;
            input.Acceleration = new Vector3(0f, 0f, -1f);
            foreach (var (button, _) in Buttons)
            {
                input.SetButton(button, false);
            }

            return;
        }

        // raylib's stick y grows downwards; the engine's grows upwards. Triggers rest at −1.
        var left = DeadZone(new Vector2(GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), -GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY)));
        var right = DeadZone(new Vector2(GetGamepadAxisMovement(Gamepad, GamepadAxis.RightX), -GetGamepadAxisMovement(Gamepad, GamepadAxis.RightY)));
        input.GamepadLeftStick = left;
        input.GamepadRightStick = right;
        input.GamepadLeftTrigger = (GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        input.GamepadRightTrigger = (GetGamepadAxisMovement(Gamepad, GamepadAxis.RightTrigger) + 1f) * 0.5f;
        input.Acceleration = TiltFromStick(left);
        foreach (var (button, device) in Buttons)
        {
            input.SetButton(button, IsGamepadButtonDown(Gamepad, device));
        }
    }

    /// <summary>
    /// A phone's gravity reading for a stick position: right tilts x towards +1, up tilts y towards +1,
    /// and the rest of 1 g stays on −z, as if the phone were held flat and tipped.
    /// </summary>
    public static Vector3 TiltFromStick(Vector2 stick)
    {
        if (stick.LengthSquared() > 1f)
        {
            stick = Vector2.Normalize(stick);
        }

        return new Vector3(stick.X, stick.Y, -MathF.Sqrt(MathF.Max(0f, 1f - stick.LengthSquared())));
    }

    /// <summary>The raylib key behind an engine key (Null for <see cref="Key.None"/>).</summary>
    public static KeyboardKey KeyFor(Key key) => Keys[(int)key];

    private static Vector2 DeadZone(Vector2 stick) => stick.LengthSquared() < 0.01f ? Vector2.Zero : stick;

    private static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[Enum.GetValues<Key>().Length];
        for (var k = Key.A; k <= Key.Z; k++)
        {
            map[(int)k] = KeyboardKey.A + (k - Key.A);
        }

        for (var k = Key.Digit0; k <= Key.Digit9; k++)
        {
            map[(int)k] = KeyboardKey.Zero + (k - Key.Digit0);
        }

        for (var k = Key.F1; k <= Key.F12; k++)
        {
            map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        }

        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        map[(int)Key.Minus] = KeyboardKey.Minus;
        map[(int)Key.Equal] = KeyboardKey.Equal;
        map[(int)Key.Comma] = KeyboardKey.Comma;
        map[(int)Key.Period] = KeyboardKey.Period;
        return map;
    }
}
