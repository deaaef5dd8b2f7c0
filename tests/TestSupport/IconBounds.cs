using Engine.Backend;
using System.Numerics;
using Engine.UI;

namespace TestSupport;

/// <summary>
/// An icon canvas that draws nothing and keeps the box round everything an icon drew, so a test can
/// check that an icon stays inside its square wherever and however large it is drawn.
/// </summary>
public sealed class IconBounds : IIconCanvas
{
    public int Shapes { get; private set; }

    public Vector2 Min { get; private set; } = new(float.MaxValue);

    public Vector2 Max { get; private set; } = new(float.MinValue);

    /// <summary>The box round <paramref name="icon"/> drawn at <paramref name="centre"/> with side <paramref name="size"/>.</summary>
    public static IconBounds Of(UiIcon icon, Vector2 centre, float size)
    {
        var bounds = new IconBounds();
        icon.Draw(bounds, centre, size, Vector4.One);
        return bounds;
    }

    public void Circle(Vector2 centre, float radius, Vector4 colour) => Box(centre, new Vector2(radius));

    public void Ellipse(Vector2 centre, float radiusX, float radiusY, Vector4 colour) => Box(centre, new Vector2(radiusX, radiusY));

    public void Ring(Vector2 centre, float innerRadius, float outerRadius, float startDegrees, float endDegrees, int segments, Vector4 colour) =>
        Box(centre, new Vector2(outerRadius));

    public void Line(Vector2 from, Vector2 to, float thickness, Vector4 colour)
    {
        Box(from, new Vector2(thickness * 0.5f));
        Box(to, new Vector2(thickness * 0.5f));
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Vector4 colour)
    {
        Point(a);
        Point(b);
        Point(c);
    }

    public void TriangleFan(ReadOnlySpan<Vector2> points, Vector4 colour)
    {
        foreach (var p in points)
        {
            Point(p);
        }
    }

    public void RoundedRectangle(float x, float y, float width, float height, float roundness, int segments, Vector4 colour)
    {
        Point(new Vector2(x, y));
        Point(new Vector2(x + width, y + height));
    }

    public void RotatedRectangle(Vector2 position, Vector2 size, Vector2 origin, float degrees, Vector4 colour)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, new Vector2(size.X, 0f), size, new Vector2(0f, size.Y)])
        {
            Point(position + Vector2.Transform(corner - origin, turn));
        }
    }

    private void Box(Vector2 centre, Vector2 half)
    {
        Point(centre - half);
        Point(centre + half);
    }

    private void Point(Vector2 p)
    {
        Shapes++;
        Min = Vector2.Min(Min, p);
        Max = Vector2.Max(Max, p);
    }
}
