namespace Game.Controls;

/// <summary>An area on which a drag keeps the orbit camera still (the pedals, the buttons).</summary>
public sealed class NoTouchDrag : DragArea
{
}
