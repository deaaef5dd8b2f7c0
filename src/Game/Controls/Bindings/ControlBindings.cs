using Engine.Input;
using Engine.Services;

namespace Game.Controls.Bindings;

/// <summary>
/// The keys and gamepad buttons of every action, as the player set them on the controls page: what the
/// driving controls, the back key and every key hint read. Kept in <see cref="FileName"/> in the data folder
/// (in memory only without one); a damaged file or entry falls back to the defaults, with a log line.
/// </summary>
/// <remarks>
/// One input does one thing: giving an action a key or button another action holds swaps the two, so no
/// key ever ends up on two actions. Escape cancels a rebinding and the window's own keys are kept for the
/// window (<see cref="IsReserved"/>). The analogue inputs (the triggers for the pedals, the left stick for
/// steering) are not bound: they always work beside the buttons.
/// </remarks>
public sealed class ControlBindings
{
    public const string FileName = "controls.json";

    private static readonly ControlAction[] AllActions = Enum.GetValues<ControlAction>();

    private readonly ActionBinding[] _bindings = new ActionBinding[AllActions.Length];
    private readonly ControlBindingsFile? _file;
    private readonly InputState? _input;

    /// <param name="filePath">The controls file; null keeps the bindings in memory.</param>
    /// <param name="log">Where a damaged or unwritable file is reported.</param>
    /// <param name="input">The input whose back key follows the pause action; null for none.</param>
    public ControlBindings(string? filePath, Log? log, InputState? input)
    {
        _input = input;
        _file = filePath is null || log is null ? null : new ControlBindingsFile(filePath, log);
        SetDefaults();
        _file?.LoadInto(_bindings);
        Applied();
    }

    /// <summary>The default bindings, kept in memory: what a runtime without the service drives by.</summary>
    public static ControlBindings Defaults() => new(null, null, null);

    public static IReadOnlyList<ControlAction> Actions => AllActions;

    /// <summary>Moves on with every change, so what shows the keys can tell when to write them again.</summary>
    public int Version { get; private set; }

    public ActionBinding this[ControlAction action] => _bindings[(int)action];

    public static ActionBinding DefaultOf(ControlAction action) => action switch
    {
        ControlAction.Accelerate => new(Key.W, Key.Up, GamepadButton.South),
        ControlAction.Brake => new(Key.S, Key.Down, GamepadButton.West),
        ControlAction.SteerLeft => new(Key.A, Key.Left, GamepadButton.DpadLeft),
        ControlAction.SteerRight => new(Key.D, Key.Right, GamepadButton.DpadRight),
        ControlAction.Gear => new(Key.R, Key.None, GamepadButton.North),
        ControlAction.Pause => new(Key.Escape, Key.None, GamepadButton.East),
        ControlAction.Boost => new(Key.F, Key.None, GamepadButton.RightShoulder),
        ControlAction.LookBack => new(Key.Q, Key.None, GamepadButton.LeftShoulder),
        ControlAction.CameraRecentre => new(Key.C, Key.None, GamepadButton.DpadDown),
        ControlAction.CameraView => new(Key.V, Key.None, GamepadButton.DpadUp),
        _ => default,
    };

    /// <summary>Keys a binding may not take: Escape cancels a rebinding, F3, F11 and F12 belong to the window.</summary>
    public static bool IsReserved(Key key) => key is Key.None or Key.Escape or Key.F3 or Key.F11 or Key.F12;

    /// <summary>One of the action's keys or its button is held.</summary>
    public bool Held(InputState input, ControlAction action)
    {
        var b = _bindings[(int)action];
        return (b.Key != Key.None && input.GetKey(b.Key)) || (b.AltKey != Key.None && input.GetKey(b.AltKey)) ||
            (b.Button is { } button && input.GetButton(button));
    }

    /// <summary>One of the action's keys or its button went down this frame.</summary>
    public bool Pressed(InputState input, ControlAction action)
    {
        var b = _bindings[(int)action];
        return (b.Key != Key.None && input.GetKeyDown(b.Key)) || (b.AltKey != Key.None && input.GetKeyDown(b.AltKey)) ||
            (b.Button is { } button && input.GetButtonDown(button));
    }

    /// <summary>One of the action's keys or its button came up this frame.</summary>
    public bool Released(InputState input, ControlAction action)
    {
        var b = _bindings[(int)action];
        return (b.Key != Key.None && input.GetKeyUp(b.Key)) || (b.AltKey != Key.None && input.GetKeyUp(b.AltKey)) ||
            (b.Button is { } button && input.GetButtonUp(button));
    }

    /// <summary>
    /// Puts <paramref name="key"/> in a keyboard slot of <paramref name="action"/>. When another slot held it,
    /// that slot takes the key this one had and is returned (it may be the action's own other slot); null when
    /// nothing else changed. A reserved key is refused (no change, null).
    /// </summary>
    public (ControlAction Action, BindingSlot Slot)? Assign(ControlAction action, BindingSlot slot, Key key)
    {
        if (slot == BindingSlot.Gamepad || IsReserved(key))
        {
            return null;
        }

        var old = _bindings[(int)action].KeyIn(slot);
        if (old == key)
        {
            return null;
        }

        (ControlAction, BindingSlot)? other = null;
        for (var i = 0; i < _bindings.Length && other is null; i++)
        {
            foreach (var s in (ReadOnlySpan<BindingSlot>)[BindingSlot.Key, BindingSlot.AltKey])
            {
                if ((i != (int)action || s != slot) && _bindings[i].KeyIn(s) == key)
                {
                    _bindings[i] = _bindings[i].WithKey(s, old);
                    other = ((ControlAction)i, s);
                    break;
                }
            }
        }

        _bindings[(int)action] = _bindings[(int)action].WithKey(slot, key);
        Changed();
        return other;
    }

    /// <summary>Gives <paramref name="action"/> the gamepad <paramref name="button"/>; the action that held it takes this one's old button, and is returned.</summary>
    public (ControlAction Action, BindingSlot Slot)? Assign(ControlAction action, GamepadButton button)
    {
        var old = _bindings[(int)action].Button;
        if (old == button)
        {
            return null;
        }

        (ControlAction, BindingSlot)? other = null;
        for (var i = 0; i < _bindings.Length; i++)
        {
            if (i != (int)action && _bindings[i].Button == button)
            {
                _bindings[i] = _bindings[i] with { Button = old };
                other = ((ControlAction)i, BindingSlot.Gamepad);
                break;
            }
        }

        _bindings[(int)action] = _bindings[(int)action] with { Button = button };
        Changed();
        return other;
    }

    public void ResetToDefaults()
    {
        SetDefaults();
        Changed();
    }

    private void SetDefaults()
    {
        foreach (var action in AllActions)
        {
            _bindings[(int)action] = DefaultOf(action);
        }
    }

    private void Changed()
    {
        Applied();
        _file?.Save(_bindings);
    }

    // The engine's back key is the pause action's.
    private void Applied()
    {
        Version++;
        if (_input is { } input)
        {
            var pause = _bindings[(int)ControlAction.Pause];
            input.BackKey = pause.Key;
            input.AltBackKey = pause.AltKey;
            input.BackButton = pause.Button;
        }
    }
}
