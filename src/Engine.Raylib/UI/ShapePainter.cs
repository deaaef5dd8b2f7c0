/*
 * Paints filled and outlined rectangles and ellipses from float RGBA colours, for UiPainter's
 * images, focus ring and toast. Each painting method first drops colours too faint to see, then
 * converts the rest with ToColor and draws. Corner radii arrive in pixels, and Roundness turns
 * them into the 0 to 1 fraction raylib expects. Nothing is kept between calls.
 */
using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>Filled and outlined rounded shapes in raylib's screen coordinates (y down).</summary>
internal static class ShapePainter
{
    private const int CornerSegments = 10;

    /// <summary>
    /// Clamping keeps the byte cast in range, and the added 0.5 rounds to nearest: 0.5 becomes
    /// 127.5 + 0.5, so 128.
    /// </summary>
    public static Color ToColor(Vector4 c) => new(
        (byte)(Math.Clamp(c.X, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.W, 0f, 1f) * 255f + 0.5f));

    public static Vector4 Darker(Vector4 c, float factor) => new(c.X * factor, c.Y * factor, c.Z * factor, c.W);

    public static void Rounded(Rectangle r, float radius, Vector4 color)
    {
        if (color.W <= 0.004f || r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        var roundness = Roundness(r, radius);
        if (roundness <= 0f)
        {
            RaylibApi.DrawRectangleRec(r, ToColor(color));
        }
        else
        {
            RaylibApi.DrawRectangleRounded(r, roundness, CornerSegments, ToColor(color));
        }
    }

    public static void RoundedOutline(Rectangle r, float radius, float width, Vector4 color)
    {
        if (color.W <= 0.004f || width <= 0f || r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        // Drawn inside the edge so the outline never grows the shape.
        var inset = new Rectangle(r.X + width * 0.5f, r.Y + width * 0.5f, r.Width - width, r.Height - width);
        // The radius shrinks by the same half width as each side, stopping at 0, so the corner
        // keeps its centre.
        RaylibApi.DrawRectangleRoundedLinesEx(inset, Roundness(inset, MathF.Max(0f, radius - width * 0.5f)), CornerSegments, width, ToColor(color));
    }

    public static void Ellipse(Rectangle r, Vector4 color)
    {
        if (color.W <= 0.004f)
        {
            return;
        }

        var center = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        // Nearly equal sides take the circle path, which keeps a fractional centre; DrawEllipse
        // needs whole pixels.
        if (MathF.Abs(r.Width - r.Height) < 0.5f)
        {
            RaylibApi.DrawCircleSector(center, r.Width * 0.5f, 0f, 360f, 48, ToColor(color));
        }
        else
        {
            RaylibApi.DrawEllipse((int)center.X, (int)center.Y, r.Width * 0.5f, r.Height * 0.5f, ToColor(color));
        }
    }

    public static void EllipseOutline(Rectangle r, float width, Vector4 color)
    {
        if (color.W <= 0.004f || width <= 0f)
        {
            return;
        }

        var center = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        var outer = MathF.Min(r.Width, r.Height) * 0.5f;
        RaylibApi.DrawRing(center, outer - width, outer, 0f, 360f, 48, ToColor(color));
    }

    private static float Roundness(Rectangle r, float radius)
    {
        // raylib measures roundness against half the short side: radius 10 on 100 by 40 gives 10 /
        // 20 = 0.5, and radius 30 is capped at 1.
        var shortSide = MathF.Min(r.Width, r.Height);
        return shortSide <= 0f ? 0f : Math.Clamp(radius / (shortSide * 0.5f), 0f, 1f);
    }
}
