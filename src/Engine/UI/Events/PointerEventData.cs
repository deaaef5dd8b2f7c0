using System.Numerics;
using Engine.Core;

namespace Engine.UI.Events;

/// <summary>What a pointer handler learns about the pointer. One instance per pointer is reused between events.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer's id: 0 for the mouse, the touch's id otherwise.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Where the pointer is, in screen pixels from the lower-left corner.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this kind to the same handler (drags), or this frame's movement.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches for scroll events, positive away from the player.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object that took the pointer down, if any.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>True once a drag has started for this pointer.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>Set by a handler that has dealt with the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void BeginEvent() => Used = false;
}
