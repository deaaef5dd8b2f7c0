/*
 * Turns each icon drawing call into one raylib call, passing positions and sizes through and
 * converting colours with ShapePainter.ToColor. It keeps no state, so shapes stack in call order
 * under whatever matrix and scissor are in force. UiPainter relies on that: it moves the origin
 * first, then hands this canvas to the icon.
 */
using Engine.Backend;
using System.Numerics;
using Engine.UI;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>Draws icons' shapes with raylib, in its screen coordinates (y down).</summary>
internal sealed class RaylibIconCanvas : IIconCanvas
{
    public void Circle(Vector2 centre, float radius, Vector4 colour) =>
        RaylibApi.DrawCircleV(centre, radius, ShapePainter.ToColor(colour));

    /// <summary>raylib takes an ellipse's centre in whole pixels.</summary>
    public void Ellipse(Vector2 centre, float radiusX, float radiusY, Vector4 colour) =>
        RaylibApi.DrawEllipse((int)centre.X, (int)centre.Y, radiusX, radiusY, ShapePainter.ToColor(colour));

    public void Ring(Vector2 centre, float innerRadius, float outerRadius, float startDegrees, float endDegrees, int segments, Vector4 colour) =>
        RaylibApi.DrawRing(centre, innerRadius, outerRadius, startDegrees, endDegrees, segments, ShapePainter.ToColor(colour));

    public void Line(Vector2 from, Vector2 to, float thickness, Vector4 colour) =>
        RaylibApi.DrawLineEx(from, to, thickness, ShapePainter.ToColor(colour));

    /// <summary>raylib fills triangles wound counter-clockwise on screen; this takes either order.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Vector4 colour)
    {
        // Twice the signed area, whose sign tells the winding. With y down, a (0,0), b (1,0), c
        // (0,1) give 1, which is clockwise on screen, so b and c swap; otherwise back-face culling
        // could drop the triangle.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f)
        {
            (b, c) = (c, b);
        }

        RaylibApi.DrawTriangle(a, b, c, ShapePainter.ToColor(colour));
    }

    public unsafe void TriangleFan(ReadOnlySpan<Vector2> points, Vector4 colour)
    {
        // Pinned so the garbage collector cannot move the points while raylib reads them. Unlike
        // Triangle, the order is passed on unchanged, so the caller must supply raylib's winding.
        fixed (Vector2* first = points)
        {
            RaylibApi.DrawTriangleFan(first, points.Length, ShapePainter.ToColor(colour));
        }
    }

    public void RoundedRectangle(float x, float y, float width, float height, float roundness, int segments, Vector4 colour) =>
        RaylibApi.DrawRectangleRounded(new Rectangle(x, y, width, height), roundness, segments, ShapePainter.ToColor(colour));

    public void RotatedRectangle(Vector2 position, Vector2 size, Vector2 origin, float degrees, Vector4 colour) =>
        RaylibApi.DrawRectanglePro(new Rectangle(position.X, position.Y, size.X, size.Y), origin, degrees, ShapePainter.ToColor(colour));
}
