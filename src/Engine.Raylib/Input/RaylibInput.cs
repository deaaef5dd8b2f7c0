using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Backend;
using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;
using GamepadButton = Engine.Input.GamepadButton;
using RlButton = Raylib_cs.GamepadButton;

namespace Engine.Raylib.Input;

/// <summary>
/// Reads raylib's keyboard, typed characters, dropped files, mouse and first gamepad for the host loop.
/// The mouse is pointer 0 while its left button is held; the gamepad's left stick doubles as the accelerometer, so controls that read the
/// tilt can be played on the desktop.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private const int Gamepad = 0;

    private static readonly KeyboardKey[] Keys = BuildKeyMap();
    private static readonly Key[] EngineKeys = BuildEngineKeyMap();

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

    public void Read(DeviceReadings readings)
    {
        for (var k = 1; k < Keys.Length; k++)
        {
            readings.SetKey((Key)k, IsKeyDown(Keys[k]), IsKeyPressed(Keys[k]));
        }

        ReadQueuedPresses(readings);

        readings.SetMouse(
            GetMousePosition(),
            IsMouseButtonDown(MouseButton.Left),
            IsMouseButtonDown(MouseButton.Right),
            IsMouseButtonDown(MouseButton.Middle));
        readings.AddWheel(GetMouseWheelMove());
        ReadTypedText(readings);
        if (IsFileDropped())
        {
            ReadDroppedFiles(readings);
        }

        // With no gamepad the readings keep their rest state: sticks centred, buttons up, lying flat.
        if (!IsGamepadAvailable(Gamepad))
        {
            return;
        }

        // raylib's stick y grows downwards; the engine's grows upwards. Triggers rest at −1.
        var left = DeadZone(new Vector2(GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), -GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY)));
        var right = DeadZone(new Vector2(GetGamepadAxisMovement(Gamepad, GamepadAxis.RightX), -GetGamepadAxisMovement(Gamepad, GamepadAxis.RightY)));
        readings.GamepadConnected = true;
        readings.GamepadLeftStick = left;
        readings.GamepadRightStick = right;
        readings.GamepadLeftTrigger = (GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        readings.GamepadRightTrigger = (GetGamepadAxisMovement(Gamepad, GamepadAxis.RightTrigger) + 1f) * 0.5f;
        readings.Acceleration = TiltFromStick(left);
        foreach (var (button, device) in Buttons)
        {
            readings.SetButton(button, IsGamepadButtonDown(Gamepad, device));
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

    // A key pressed and let go between two frames is neither down nor pressed by raylib's key states; only
    // its queue of presses remembers it.
    private static void ReadQueuedPresses(DeviceReadings readings)
    {
        for (var i = 0; i < 64; i++)
        {
            var code = GetKeyPressed();
            if (code <= 0)
            {
                return;
            }

            if (KeyOf(code) is var key and not Key.None && !readings.WasPressed(key))
            {
                readings.SetKey(key, readings.IsHeld(key), pressed: true);
            }
        }
    }

    // raylib queues the characters typed since the last frame; its queue is short, the bound is only a guard.
    private static void ReadTypedText(DeviceReadings readings)
    {
        for (var i = 0; i < InputState.MaxTypedCharacters; i++)
        {
            var codePoint = GetCharPressed();
            if (codePoint == 0)
            {
                return;
            }

            readings.AddTypedCharacter(codePoint);
        }
    }

    private static unsafe void ReadDroppedFiles(DeviceReadings readings)
    {
        var list = LoadDroppedFiles();
        try
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (Marshal.PtrToStringUTF8((IntPtr)list.Paths[i]) is { Length: > 0 } path)
                {
                    readings.AddDroppedFile(path);
                }
            }
        }
        finally
        {
            UnloadDroppedFiles(list);
        }
    }

    private static Vector2 DeadZone(Vector2 stick) => stick.LengthSquared() < 0.01f ? Vector2.Zero : stick;

    /// <summary>The engine key behind a raylib key code (None for keys the engine does not name).</summary>
    public static Key KeyOf(int keyCode) => keyCode > 0 && keyCode < EngineKeys.Length ? EngineKeys[keyCode] : Key.None;

    private static Key[] BuildEngineKeyMap()
    {
        var map = new Key[512];
        for (var k = 1; k < Keys.Length; k++)
        {
            map[(int)Keys[k]] = (Key)k;
        }

        return map;
    }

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
        map[(int)Key.Delete] = KeyboardKey.Delete;
        map[(int)Key.Home] = KeyboardKey.Home;
        map[(int)Key.End] = KeyboardKey.End;
        return map;
    }
}
