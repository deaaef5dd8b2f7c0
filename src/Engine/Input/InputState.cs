using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Everything the player did this frame, captured once at the start of the frame by the host (from
/// the devices, or from an automation script). Screen positions are pixels from the lower-left corner,
/// y up. The mouse's left button acts as pointer 0.
/// </summary>
/// <remarks>
/// Axes: "Mouse X" and "Mouse Y" are the mouse movement this frame in pixels times 0.1 (y positive
/// upwards); "Mouse ScrollWheel" is 0.1 per wheel notch, positive away from the player; "Horizontal"
/// and "Vertical" are -1, 0 or +1 from A/D or Left/Right and S/W or Down/Up.
/// </remarks>
public sealed class InputState
{
    public const int MaxPointers = 10;

    /// <summary>Characters a frame can carry as typed text; more in one frame are dropped.</summary>
    public const int MaxTypedCharacters = 256;

    private const float MouseAxisScale = 0.1f;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _previousKeys = new bool[KeyCount];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly bool[] _previousButtons = new bool[ButtonCount];
    private readonly bool[] _mouse = new bool[3];
    private readonly bool[] _previousMouse = new bool[3];
    private readonly Track[] _tracks = new Track[MaxPointers];
    private readonly Pointer[] _pointers = new Pointer[MaxPointers];
    private readonly char[] _typed = new char[MaxTypedCharacters];
    private int _typedCount;
    private string[] _dropped = [];
    private int _pointerCount;
    private Vector2 _previousMousePosition;
    private bool _hasMousePosition;
    private bool _backUsed;
    private bool _backCaptured;

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public float MouseWheel { get; private set; }

    /// <summary>Tilt in units of g, as a phone reports it: x to the right, y up the screen, z out of the screen; lying flat it reads (0, 0, -1).</summary>
    public Vector3 Acceleration { get; set; }

    public bool GamepadConnected { get; set; }

    public Vector2 GamepadLeftStick { get; set; }

    public Vector2 GamepadRightStick { get; set; }

    /// <summary>Analogue triggers, 0 to 1.</summary>
    public float GamepadLeftTrigger { get; set; }

    public float GamepadRightTrigger { get; set; }

    /// <summary>
    /// The characters typed this frame, in order: printable text only (letters with their case, digits,
    /// punctuation, spaces), never control characters; Enter, Backspace and the arrows are keys.
    /// </summary>
    /// <remarks>Valid for this frame only: the next frame's text is written into the same buffer.</remarks>
    public ReadOnlySpan<char> TypedText => _typed.AsSpan(0, _typedCount);

    /// <summary>The full paths of the files dropped onto the window this frame; empty in most frames.</summary>
    /// <remarks>A frame's list is never changed afterwards, so it may be kept.</remarks>
    public IReadOnlyList<string> DroppedFiles => _dropped;

    public int PointerCount => _pointerCount;

    public Pointer GetPointer(int index) => _pointers[index];

    public bool TryGetPointerById(int id, out Pointer pointer)
    {
        for (var i = 0; i < _pointerCount; i++)
        {
            if (_pointers[i].Id == id)
            {
                pointer = _pointers[i];
                return true;
            }
        }

        pointer = default;
        return false;
    }

    public bool GetKey(Key key) => _keys[(int)key];

    public bool GetKeyDown(Key key) => _keys[(int)key] && !_previousKeys[(int)key];

    public bool GetKeyUp(Key key) => !_keys[(int)key] && _previousKeys[(int)key];

    public bool AnyKey
    {
        get
        {
            for (var i = 1; i < KeyCount; i++)
            {
                if (_keys[i])
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// The back key of a phone: <see cref="BackKey"/> on the desktop (or the gamepad's <see cref="BackButton"/>),
    /// as the game sees it: never while <see cref="BackKeyCaptured"/>, nor in a frame whose press was already used.
    /// </summary>
    public bool BackPressed => !BackKeyCaptured && !_backUsed && BackKeyDown;

    /// <summary>The back key went down this frame, whoever owns it.</summary>
    public bool BackKeyDown =>
        (BackKey != Key.None && GetKeyDown(BackKey)) || (AltBackKey != Key.None && GetKeyDown(AltBackKey)) ||
        (BackButton is { } button && GetButtonDown(button));

    /// <summary>The keyboard's back key: Escape unless the game binds another.</summary>
    public Key BackKey { get; set; } = Key.Escape;

    /// <summary>A second back key, <see cref="Key.None"/> for none.</summary>
    public Key AltBackKey { get; set; }

    /// <summary>The gamepad's back button (East unless the game binds another; null for none).</summary>
    public GamepadButton? BackButton { get; set; } = GamepadButton.East;

    /// <summary>
    /// Set while something drawn above the game (a full-screen ad) owns the back key, so the screens under it
    /// do not react to it. It also reads true while a text field edits (Escape is the field's then), whatever
    /// was set.
    /// </summary>
    public bool BackKeyCaptured
    {
        get => _backCaptured || BackHeldByTextField;
        set => _backCaptured = value;
    }

    /// <summary>A text field is editing: the UI sets it when editing starts and clears it when editing ends.</summary>
    internal bool BackHeldByTextField { get; set; }

    /// <summary>The back key's press of this frame has been acted on; the rest of the frame does not see it.</summary>
    public void UseBackPress() => _backUsed = true;

    public bool GetButton(GamepadButton button) => _buttons[(int)button];

    public bool GetButtonDown(GamepadButton button) => _buttons[(int)button] && !_previousButtons[(int)button];

    public bool GetButtonUp(GamepadButton button) => !_buttons[(int)button] && _previousButtons[(int)button];

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public bool GetMouseButton(int button) => (uint)button < 3 && _mouse[button];

    public bool GetMouseButtonDown(int button) => (uint)button < 3 && _mouse[button] && !_previousMouse[button];

    public bool GetMouseButtonUp(int button) => (uint)button < 3 && !_mouse[button] && _previousMouse[button];

    public float GetAxis(string name) => name switch
    {
        "Mouse X" => MouseDelta.X * MouseAxisScale,
        "Mouse Y" => MouseDelta.Y * MouseAxisScale,
        "Mouse ScrollWheel" => MouseWheel * MouseAxisScale,
        "Horizontal" => Pair(Key.D, Key.Right) - Pair(Key.A, Key.Left),
        "Vertical" => Pair(Key.W, Key.Up) - Pair(Key.S, Key.Down),
        _ => 0f,
    };

    // ---- Filled by the host, in this order, once per frame. ----

    /// <summary>Starts a new frame: this frame's states become last frame's.</summary>
    public void BeginFrame()
    {
        Array.Copy(_keys, _previousKeys, KeyCount);
        Array.Copy(_buttons, _previousButtons, ButtonCount);
        Array.Copy(_mouse, _previousMouse, 3);
        _previousMousePosition = MousePosition;
        MouseWheel = 0f;
        _typedCount = 0;
        if (_dropped.Length != 0)
        {
            _dropped = [];
        }

        _backUsed = false;
        for (var i = 0; i < MaxPointers; i++)
        {
            ref var t = ref _tracks[i];
            t.WasHeld = t.Held;
            t.Previous = t.Position;
            t.Reported = false;
        }
    }

    public void SetKey(Key key, bool held) => _keys[(int)key] = held;

    public void SetButton(GamepadButton button, bool held) => _buttons[(int)button] = held;

    /// <summary>The mouse this frame; the left button held makes it pointer 0.</summary>
    public void SetMouse(Vector2 position, bool left, bool right, bool middle)
    {
        if (!_hasMousePosition)
        {
            _previousMousePosition = position;
            _hasMousePosition = true;
        }

        MousePosition = position;
        _mouse[0] = left;
        _mouse[1] = right;
        _mouse[2] = middle;
        if (left || _previousMouse[0])
        {
            SetPointer(0, position, left);
        }
    }

    public void AddWheel(float notches) => MouseWheel += notches;

    /// <summary>
    /// Adds typed characters to this frame's text. Control characters and halves of broken surrogate pairs
    /// are left out; what does not fit in <see cref="MaxTypedCharacters"/> is dropped (a pair whole).
    /// </summary>
    public void AddTypedText(ReadOnlySpan<char> text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                {
                    if (_typedCount + 2 <= MaxTypedCharacters)
                    {
                        _typed[_typedCount++] = c;
                        _typed[_typedCount++] = text[i + 1];
                    }

                    i++;
                }
            }
            else if (!char.IsLowSurrogate(c) && !char.IsControl(c) && _typedCount < MaxTypedCharacters)
            {
                _typed[_typedCount++] = c;
            }
        }
    }

    /// <summary>A file dropped onto the window this frame (its full path). An empty path is ignored.</summary>
    public void AddDroppedFile(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return;
        }

        // Drops are rare and few: a new array each time keeps every frame's list as it was handed out.
        var grown = new string[_dropped.Length + 1];
        _dropped.CopyTo(grown, 0);
        grown[^1] = path;
        _dropped = grown;
    }

    /// <summary>A touch (or a scripted pointer) this frame. A pointer not reported in a frame counts as lifted.</summary>
    public void SetPointer(int id, Vector2 position, bool held)
    {
        var free = -1;
        for (var i = 0; i < MaxPointers; i++)
        {
            ref var t = ref _tracks[i];
            if (t.InUse && t.Id == id)
            {
                t.Position = position;
                t.Held = held;
                t.Reported = true;
                return;
            }

            if (!t.InUse && free < 0)
            {
                free = i;
            }
        }

        if (free < 0 || !held)
        {
            return;
        }

        _tracks[free] = new Track { InUse = true, Id = id, Position = position, Previous = position, Held = true, Reported = true };
    }

    /// <summary>Finishes the frame's capture: works out pointer phases and movement.</summary>
    public void EndFrame()
    {
        MouseDelta = MousePosition - _previousMousePosition;
        _pointerCount = 0;
        for (var i = 0; i < MaxPointers; i++)
        {
            ref var t = ref _tracks[i];
            if (!t.InUse)
            {
                continue;
            }

            if (!t.Reported)
            {
                t.Held = false;
            }

            PointerPhase phase;
            if (t.Held)
            {
                phase = !t.WasHeld ? PointerPhase.Began : t.Position != t.Previous ? PointerPhase.Moved : PointerPhase.Stationary;
            }
            else if (t.WasHeld)
            {
                phase = PointerPhase.Ended;
            }
            else
            {
                t.InUse = false;
                continue;
            }

            var delta = phase == PointerPhase.Began ? Vector2.Zero : t.Position - t.Previous;
            _pointers[_pointerCount++] = new Pointer(t.Id, t.Position, delta, phase);
        }
    }

    private float Pair(Key a, Key b) => GetKey(a) || GetKey(b) ? 1f : 0f;

    private struct Track
    {
        public bool InUse;
        public int Id;
        public Vector2 Position;
        public Vector2 Previous;
        public bool Held;
        public bool WasHeld;
        public bool Reported;
    }
}
