using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// The keys, mouse and pointers a script holds, and what it types, drops and turns the wheel by in a frame.
/// Written over the devices' input every frame, so a held key or button stays held across steps until the
/// script lets it go, and the mouse rests where the script last put it.
/// </summary>
internal sealed class ScriptedInput
{
    /// <summary>Pointer 0 is the mouse: its left button makes it the UI's pointer 0.</summary>
    public const int MouseId = 0;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] _heldKeys = new bool[KeyCount];
    private readonly bool[] _releasedKeys = new bool[KeyCount];
    private readonly ScriptedPointer[] _pointers = new ScriptedPointer[InputState.MaxPointers];
    private readonly bool[] _heldButtons = new bool[ButtonCount];
    private readonly bool[] _releasedButtons = new bool[ButtonCount];

    // The mouse: where the script last put it (null until it does), its left, right and middle buttons.
    private readonly bool[] _mouseHeld = new bool[3];
    private Vector2? _mouse;
    private float _wheel;
    private string _typed = "";
    private readonly List<string> _drops = [];

    public void SetKey(Key key, bool held)
    {
        _heldKeys[(int)key] = held;
        _releasedKeys[(int)key] = !held;
    }

    public void SetButton(GamepadButton button, bool held)
    {
        _heldButtons[(int)button] = held;
        _releasedButtons[(int)button] = !held;
    }

    /// <summary>Moves the mouse to a point, buttons as they are; it rests there until a step moves it.</summary>
    public void Hover(Vector2 position) => _mouse = position;

    /// <summary>Puts pointer <paramref name="id"/> down (or moves it while down); for the mouse, with one of its buttons (0 left, 1 right, 2 middle).</summary>
    public void Press(int id, Vector2 position, int mouseButton = 0)
    {
        if (id == MouseId)
        {
            _mouse = position;
            _mouseHeld[mouseButton] = true;
            return;
        }

        var free = -1;
        for (var i = 0; i < _pointers.Length; i++)
        {
            if (_pointers[i].InUse && _pointers[i].Id == id)
            {
                free = i;
                break;
            }

            if (!_pointers[i].InUse && free < 0)
            {
                free = i;
            }
        }

        if (free >= 0)
        {
            _pointers[free] = new ScriptedPointer { InUse = true, Id = id, Position = position, Held = true };
        }
    }

    public void Release(int id, Vector2 position, int mouseButton = 0)
    {
        if (id == MouseId)
        {
            _mouse = position;
            _mouseHeld[mouseButton] = false;
            return;
        }

        for (var i = 0; i < _pointers.Length; i++)
        {
            if (_pointers[i].InUse && _pointers[i].Id == id)
            {
                _pointers[i].Position = position;
                _pointers[i].Held = false;
            }
        }
    }

    public bool IsHeld(int id, int mouseButton = 0)
    {
        if (id == MouseId)
        {
            return _mouseHeld[mouseButton];
        }

        foreach (var p in _pointers)
        {
            if (p.InUse && p.Id == id && p.Held)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether any of the mouse's buttons is held.</summary>
    public bool IsMouseHeld => _mouseHeld[0] || _mouseHeld[1] || _mouseHeld[2];

    /// <summary>The mouse moves to <paramref name="position"/> and the wheel turns in the next frame.</summary>
    public void Wheel(float notches, Vector2 position)
    {
        _mouse = position;
        _wheel += notches;
    }

    /// <summary>Text typed in the next frame.</summary>
    public void Type(string text) => _typed += text;

    /// <summary>A file dropped onto the window in the next frame.</summary>
    public void Drop(string path) => _drops.Add(path);

    /// <summary>Writes the scripted input over whatever the devices reported this frame.</summary>
    public void WriteTo(InputState input)
    {
        for (var k = 1; k < KeyCount; k++)
        {
            if (_heldKeys[k])
            {
                input.SetKey((Key)k, true);
            }
            else if (_releasedKeys[k])
            {
                input.SetKey((Key)k, false);
                _releasedKeys[k] = false;
            }
        }

        for (var b = 0; b < ButtonCount; b++)
        {
            if (_heldButtons[b])
            {
                input.SetButton((GamepadButton)b, true);
            }
            else if (_releasedButtons[b])
            {
                input.SetButton((GamepadButton)b, false);
                _releasedButtons[b] = false;
            }
        }

        // The mouse's left button is pointer 0, so mouse-reading code and the UI see the same presses.
        if (_mouse is { } mouse)
        {
            input.SetMouse(mouse, _mouseHeld[0], _mouseHeld[1], _mouseHeld[2]);
        }

        if (_wheel != 0f)
        {
            input.AddWheel(_wheel);
            _wheel = 0f;
        }

        if (_typed.Length != 0)
        {
            input.AddTypedText(_typed);
            _typed = "";
        }

        if (_drops.Count != 0)
        {
            foreach (var path in _drops)
            {
                input.AddDroppedFile(path);
            }

            _drops.Clear();
        }

        for (var i = 0; i < _pointers.Length; i++)
        {
            ref var p = ref _pointers[i];
            if (!p.InUse)
            {
                continue;
            }

            input.SetPointer(p.Id, p.Position, p.Held);
            if (!p.Held)
            {
                p.InUse = false;
            }
        }
    }

    private struct ScriptedPointer
    {
        public bool InUse;
        public int Id;
        public Vector2 Position;
        public bool Held;
    }
}
