namespace Game.Controls.Bindings;

/// <summary>The three places an action keeps its inputs: two keyboard keys and a gamepad button.</summary>
public enum BindingSlot
{
    Key,
    AltKey,
    Gamepad,
}
