namespace Game.Cameras;

/// <summary>
/// How the orbit camera is driven. Phones orbit with one finger and zoom with a pinch; the desktop orbits
/// with the mouse held and zooms with the wheel, as a desktop player expects.
/// </summary>
public enum OrbitInput
{
    Touch,
    Desktop,
}
