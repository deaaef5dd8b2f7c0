using Engine.Backend;
using System.Numerics;

namespace Engine.UI;

/// <summary>Helpers icon drawings share: points in half-size units, bars, quads and the darker shade for detail.</summary>
public static class IconShapes
{
    /// <summary>The point (<paramref name="x"/>, <paramref name="y"/>) in units of <paramref name="half"/>, half the icon's size, from its centre.</summary>
    public static Vector2 At(Vector2 centre, float half, float x, float y) => new(centre.X + x * half, centre.Y + y * half);

    /// <summary>The shade icons use for detail drawn over their own colour.</summary>
    public static Vector4 Dark(Vector4 colour) => new(colour.X * 0.45f, colour.Y * 0.45f, colour.Z * 0.45f, colour.W);

    /// <summary>A rectangle with softly rounded ends, from its top-left corner.</summary>
    public static void Bar(this IIconCanvas canvas, float x, float y, float width, float height, Vector4 colour) =>
        canvas.RoundedRectangle(x, y, width, height, 0.35f, 6, colour);

    public static void Quad(this IIconCanvas canvas, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector4 colour)
    {
        canvas.Triangle(a, b, c, colour);
        canvas.Triangle(a, c, d, colour);
    }
}
