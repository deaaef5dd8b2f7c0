/*
 * Selects the plain shape an Image fills, Rectangle by default.
 */
namespace Engine.UI;

public enum ImageShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
}
