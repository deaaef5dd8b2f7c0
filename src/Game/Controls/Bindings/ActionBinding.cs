using Engine.Input;

namespace Game.Controls.Bindings;

/// <summary>
/// The inputs of one action: a main key, a second key (<see cref="Key.None"/> for none) and a gamepad
/// button (null for none).
/// </summary>
public readonly record struct ActionBinding(Key Key, Key AltKey, GamepadButton? Button)
{
    public bool Uses(Key key) => key != Key.None && (Key == key || AltKey == key);

    public Key KeyIn(BindingSlot slot) => slot == BindingSlot.AltKey ? AltKey : Key;

    public ActionBinding WithKey(BindingSlot slot, Key key) => slot == BindingSlot.AltKey ? this with { AltKey = key } : this with { Key = key };
}
