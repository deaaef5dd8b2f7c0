using Engine.Core;

namespace Game.Controls;

/// <summary>The left arrow button: ramps its shared steering value up while held and back when released.</summary>
/// <remarks>Being filled in: the shared values the vehicle reads exist already.</remarks>
public sealed class LeftTurn : Component
{
    /// <summary>0 to 1, shared by every left arrow button.</summary>
    public static float input;

    /// <summary>Set while held and until the value has ramped back to 0.</summary>
    public static bool ispress;
}
