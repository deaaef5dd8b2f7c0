using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// The keys and pointers a script holds. Written over the devices' input every frame, so a held key or
/// pointer stays held across steps until the script lets it go.
/// </summary>
internal sealed class ScriptedInput
{
    /// <summary>Pointer 0 is the mouse's left button.</summary>
    public const int MouseId = 0;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _heldKeys = new bool[KeyCount];
    private readonly bool[] _releasedKeys = new bool[KeyCount];
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly ScriptedPointer[] _pointers = new ScriptedPointer[InputState.MaxPointers];
    private readonly bool[] _heldButtons = new bool[ButtonCount];
    private readonly bool[] _releasedButtons = new bool[ButtonCount];
    private Vector2? _hover;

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

    /// <summary>Rests the mouse, no button down, at a point; it stays there until a press moves it.</summary>
    public void Hover(Vector2 position) => _hover = position;

    public void Press(int id, Vector2 position)
    {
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

    public void Release(int id, Vector2 position)
    {
        for (var i = 0; i < _pointers.Length; i++)
        {
            if (_pointers[i].InUse && _pointers[i].Id == id)
            {
                _pointers[i].Position = position;
                _pointers[i].Held = false;
            }
        }
    }

    public bool IsHeld(int id)
    {
        foreach (var p in _pointers)
        {
            if (p.InUse && p.Id == id && p.Held)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Writes the scripted keys and pointers over whatever the devices reported this frame.</summary>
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

        if (_hover is { } hover && !IsHeld(MouseId))
        {
            input.SetMouse(hover, false, false, false);
        }

        for (var i = 0; i < _pointers.Length; i++)
        {
            ref var p = ref _pointers[i];
            if (!p.InUse)
            {
                continue;
            }

            // Pointer 0 is the mouse's left button, so mouse-reading code sees scripted presses too.
            if (p.Id == MouseId)
            {
                input.SetMouse(p.Position, p.Held, false, false);
            }
            else
            {
                input.SetPointer(p.Id, p.Position, p.Held);
            }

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
