namespace Game.Controls;

/// <summary>An area on which a one-finger drag may orbit the camera and a pinch may zoom it.</summary>
public sealed class TouchDrag : DragArea
{
}
