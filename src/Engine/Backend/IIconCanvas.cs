using System.Numerics;

namespace Engine.Backend;

/// <summary>
/// The shapes an icon is drawn with, in screen coordinates with y down, colours as red, green, blue and
/// alpha from 0 to 1. The drawing backend implements it; <see cref="Engine.UI.UiIcon"/> drawings only call it.
/// </summary>
public interface IIconCanvas
{
    void Circle(Vector2 centre, float radius, Vector4 colour);

    /// <summary>An ellipse; the backend may put its centre on a whole pixel.</summary>
    void Ellipse(Vector2 centre, float radiusX, float radiusY, Vector4 colour);

    /// <summary>A band between two radii from one angle to another, in degrees clockwise from the right.</summary>
    void Ring(Vector2 centre, float innerRadius, float outerRadius, float startDegrees, float endDegrees, int segments, Vector4 colour);

    void Line(Vector2 from, Vector2 to, float thickness, Vector4 colour);

    /// <summary>A filled triangle; its corners may come in either order.</summary>
    void Triangle(Vector2 a, Vector2 b, Vector2 c, Vector4 colour);

    /// <summary>A filled fan: the first point is its hub, the others go round it counter-clockwise on screen.</summary>
    void TriangleFan(ReadOnlySpan<Vector2> points, Vector4 colour);

    /// <summary>A rectangle from its top-left corner; <paramref name="roundness"/> 0 to 1 of the shorter side rounds its corners.</summary>
    void RoundedRectangle(float x, float y, float width, float height, float roundness, int segments, Vector4 colour);

    /// <summary>A rectangle placed at <paramref name="position"/> by the point <paramref name="origin"/> of it, turned about that point.</summary>
    void RotatedRectangle(Vector2 position, Vector2 size, Vector2 origin, float degrees, Vector4 colour);
}
