using System.Numerics;
using System.Text;
using Engine.Input;

namespace Engine.Backend;

/// <summary>
/// What an <see cref="IInputSource"/> read from its devices for one frame. Mouse positions are window
/// pixels from the top-left corner, y down, as windowing systems report them; the engine turns them into
/// its own screen space (from the lower-left, y up) when it copies them into <see cref="InputState"/>.
/// </summary>
public sealed class DeviceReadings
{
    /// <summary>The accelerometer of a device lying flat, screen up: all of 1 g on −z.</summary>
    public static readonly Vector3 LyingFlat = new(0f, 0f, -1f);

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private bool _hasMouse;
    private Vector2 _mousePosition;
    private bool _left;
    private bool _right;
    private bool _middle;
    private float _wheel;
    private readonly char[] _typed = new char[InputState.MaxTypedCharacters];
    private int _typedCount;
    private readonly List<string> _dropped = [];

    public DeviceReadings() => Clear();

    public bool GamepadConnected { get; set; }

    /// <summary>Sticks with y growing upwards, each axis −1 to 1.</summary>
    public Vector2 GamepadLeftStick { get; set; }

    public Vector2 GamepadRightStick { get; set; }

    /// <summary>Analogue triggers, 0 at rest to 1.</summary>
    public float GamepadLeftTrigger { get; set; }

    public float GamepadRightTrigger { get; set; }

    /// <summary>Tilt in units of g, as a phone reports it (see <see cref="InputState.Acceleration"/>).</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>
    /// A key's state: <paramref name="held"/> now, and <paramref name="pressed"/> when it went down since the
    /// last reading (a tap shorter than a frame is pressed without being held; the game sees it held for one
    /// frame). The host's own keys read presses.
    /// </summary>
    public void SetKey(Key key, bool held, bool pressed = false)
    {
        _held[(int)key] = held;
        _pressed[(int)key] = pressed;
    }

    public bool IsHeld(Key key) => _held[(int)key];

    public bool WasPressed(Key key) => _pressed[(int)key];

    /// <summary>The mouse in window pixels from the top-left, and its left, right and middle buttons.</summary>
    public void SetMouse(Vector2 windowPosition, bool left, bool right, bool middle)
    {
        _hasMouse = true;
        _mousePosition = windowPosition;
        (_left, _right, _middle) = (left, right, middle);
    }

    /// <summary>Wheel notches turned since the last reading, positive away from the player.</summary>
    public void AddWheel(float notches) => _wheel += notches;

    public void SetButton(GamepadButton button, bool held) => _buttons[(int)button] = held;

    /// <summary>
    /// A character typed since the last reading, as a Unicode code point (what a window's text input
    /// reports; a character above U+FFFF becomes a surrogate pair). Invalid code points are ignored; control
    /// characters are left out when the readings reach the snapshot.
    /// </summary>
    public void AddTypedCharacter(int codePoint)
    {
        if (!Rune.TryCreate(codePoint, out var rune) || _typedCount + rune.Utf16SequenceLength > _typed.Length)
        {
            return;
        }

        _typedCount += rune.EncodeToUtf16(_typed.AsSpan(_typedCount));
    }

    /// <summary>The characters typed this frame, in order.</summary>
    public ReadOnlySpan<char> TypedText => _typed.AsSpan(0, _typedCount);

    /// <summary>A file dropped onto the window since the last reading, by its full path.</summary>
    public void AddDroppedFile(string path) => _dropped.Add(path);

    public IReadOnlyList<string> DroppedFiles => _dropped;

    /// <summary>Back to nothing read: the state an input source receives each frame.</summary>
    internal void Clear()
    {
        Array.Clear(_held);
        Array.Clear(_pressed);
        Array.Clear(_buttons);
        _hasMouse = false;
        _mousePosition = Vector2.Zero;
        _left = _right = _middle = false;
        _wheel = 0f;
        _typedCount = 0;
        _dropped.Clear();
        GamepadConnected = false;
        GamepadLeftStick = GamepadRightStick = Vector2.Zero;
        GamepadLeftTrigger = GamepadRightTrigger = 0f;
        Acceleration = LyingFlat;
    }

    /// <summary>Writes the readings into this frame's snapshot, between its BeginFrame and the frame driver's input.</summary>
    internal void CopyTo(InputState input, int screenHeight)
    {
        // A tap shorter than a frame is down for this frame and up in the next, so a quick Backspace still counts.
        for (var k = 1; k < KeyCount; k++)
        {
            input.SetKey((Key)k, _held[k] || _pressed[k]);
        }

        if (_hasMouse)
        {
            input.SetMouse(new Vector2(_mousePosition.X, screenHeight - _mousePosition.Y), _left, _right, _middle);
        }

        input.AddWheel(_wheel);
        input.AddTypedText(TypedText);
        for (var i = 0; i < _dropped.Count; i++)
        {
            input.AddDroppedFile(_dropped[i]);
        }

        input.GamepadConnected = GamepadConnected;
        input.GamepadLeftStick = GamepadLeftStick;
        input.GamepadRightStick = GamepadRightStick;
        input.GamepadLeftTrigger = GamepadLeftTrigger;
        input.GamepadRightTrigger = GamepadRightTrigger;
        input.Acceleration = Acceleration;
        for (var b = 0; b < ButtonCount; b++)
        {
            input.SetButton((GamepadButton)b, _buttons[b]);
        }
    }
}
