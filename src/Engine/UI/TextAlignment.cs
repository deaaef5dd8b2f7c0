/*
 * Names nine text positions in a rectangle, row by row from the upper left.
 */
namespace Engine.UI;

public enum TextAlignment
{
    UpperLeft,
    Upper,
    UpperRight,
    Left,
    Center,
    Right,
    LowerLeft,
    Lower,
    LowerRight,
}
