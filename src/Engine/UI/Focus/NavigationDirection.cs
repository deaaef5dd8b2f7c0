namespace Engine.UI.Focus;

/// <summary>A way the focus can move on screen: screen y grows upwards.</summary>
public enum NavigationDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
}
