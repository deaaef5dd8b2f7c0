/*
 * Draws a set of small vector icons from simple canvas shapes, at a given centre, size and colour.
 * The public methods share one signature and keep no state, so calls may come in any order. Each
 * works from half the size and places its pieces as fractions of it, so the drawing scales as a
 * whole. Three of the arrows turn one shared shape by a direction. Within an icon, details in a
 * contrasting shade come after the shape they sit on.
 */
using Engine.Backend;
using System.Numerics;
using static Engine.UI.IconShapes;

namespace Engine.UI;

/// <summary>The drawings of the toolkit's own icons (<see cref="UiIcon"/>'s fields), in half-size units from the centre, y down.</summary>
internal static class StandardIcons
{
    public static void Pause(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        // The bars span -0.42 to -0.12 and 0.12 to 0.42, so the pair is symmetrical about the
        // centre with a 0.24 gap.
        canvas.Bar(c.X - h * 0.42f, c.Y - h * 0.7f, h * 0.3f, h * 1.4f, colour);
        canvas.Bar(c.X + h * 0.12f, c.Y - h * 0.7f, h * 0.3f, h * 1.4f, colour);
    }

    public static void Play(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        canvas.Triangle(At(c, h, -0.45f, -0.7f), At(c, h, -0.45f, 0.7f), At(c, h, 0.7f, 0f), colour);
    }

    /// <summary>A cog.</summary>
    public static void Settings(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        for (var i = 0; i < 8; i++)
        {
            // Half of the 0.34 width as the pivot's x centres each tooth on its spoke. The 0.98
            // reach less the 0.5 length leaves its inner end at 0.48, inside the ring drawn next,
            // so the teeth join it while the hole of radius 0.28 stays open.
            canvas.RotatedRectangle(c, new Vector2(h * 0.34f, h * 0.5f), new Vector2(h * 0.17f, h * 0.98f), i * 45f, colour);
        }

        canvas.Ring(c, h * 0.28f, h * 0.7f, 0f, 360f, 40, colour);
    }

    public static void Music(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        canvas.Ellipse(new Vector2(c.X - h * 0.45f, c.Y + h * 0.55f), h * 0.3f, h * 0.24f, colour);
        canvas.Ellipse(new Vector2(c.X + h * 0.5f, c.Y + h * 0.4f), h * 0.3f, h * 0.24f, colour);
        canvas.Line(At(c, h, -0.2f, 0.55f), At(c, h, -0.2f, -0.6f), h * 0.14f, colour);
        canvas.Line(At(c, h, 0.75f, 0.4f), At(c, h, 0.75f, -0.8f), h * 0.14f, colour);
        // The beam's ends, -0.27 and 0.82, are the outer edges of the stems: -0.2 and 0.75, each
        // widened by half of the 0.14 stroke. It is deep enough to cover both stem tops.
        canvas.Quad(At(c, h, -0.27f, -0.52f), At(c, h, 0.82f, -0.75f), At(c, h, 0.82f, -0.98f), At(c, h, -0.27f, -0.78f), colour);
    }

    public static void Sound(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        canvas.Bar(c.X - h * 0.85f, c.Y - h * 0.28f, h * 0.4f, h * 0.56f, colour);
        // The cone starts at -0.5 while the box behind it ends at -0.45, and the overlap avoids a
        // seam. Both sound waves are centred on its mouth at 0.05, so move them together.
        canvas.Quad(At(c, h, -0.5f, -0.28f), At(c, h, 0.05f, -0.75f), At(c, h, 0.05f, 0.75f), At(c, h, -0.5f, 0.28f), colour);
        canvas.Ring(At(c, h, 0.05f, 0f), h * 0.4f, h * 0.55f, -50f, 50f, 16, colour);
        canvas.Ring(At(c, h, 0.05f, 0f), h * 0.72f, h * 0.87f, -50f, 50f, 16, colour);
    }

    /// <summary>A ball over its shadow.</summary>
    public static void Shadow(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        // Multiplying the alpha, not replacing it, lets the shadow fade with the icon. Its top
        // edge at 0.40 stays just below the ball's bottom at 0.35.
        canvas.Ellipse(new Vector2(c.X + h * 0.2f, c.Y + h * 0.62f), h * 0.75f, h * 0.22f, colour with { W = colour.W * 0.45f });
        canvas.Circle(At(c, h, -0.1f, -0.2f), h * 0.55f, colour);
    }

    public static void ArrowLeft(IIconCanvas canvas, Vector2 c, float size, Vector4 colour) => Arrow(canvas, c, size * 0.5f, new Vector2(-1f, 0f), colour);

    public static void ArrowRight(IIconCanvas canvas, Vector2 c, float size, Vector4 colour) => Arrow(canvas, c, size * 0.5f, new Vector2(1f, 0f), colour);

    public static void ArrowUp(IIconCanvas canvas, Vector2 c, float size, Vector4 colour) => Arrow(canvas, c, size * 0.5f, new Vector2(0f, -1f), colour);

    /// <summary>A plain wedge, the mark of a list that opens downwards.</summary>
    public static void ArrowDown(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        canvas.Triangle(At(c, h, -0.75f, -0.35f), At(c, h, 0.75f, -0.35f), At(c, h, 0f, 0.45f), colour);
    }

    public static void Close(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        canvas.Line(At(c, h, -0.6f, -0.6f), At(c, h, 0.6f, 0.6f), h * 0.3f, colour);
        canvas.Line(At(c, h, 0.6f, -0.6f), At(c, h, -0.6f, 0.6f), h * 0.3f, colour);
    }

    public static void Check(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        canvas.Line(At(c, h, -0.7f, 0.05f), At(c, h, -0.2f, 0.55f), h * 0.3f, colour);
        // Starts 0.1 to the left of the first stroke's end so that the two overlap at the elbow.
        canvas.Line(At(c, h, -0.3f, 0.55f), At(c, h, 0.75f, -0.6f), h * 0.3f, colour);
    }

    public static void Home(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        canvas.Triangle(At(c, h, 0f, -0.85f), At(c, h, -0.9f, -0.05f), At(c, h, 0.9f, -0.05f), colour);
        // The body begins at -0.1, slightly above the roof's lower edge at -0.05, so no gap shows
        // between them.
        canvas.Bar(c.X - h * 0.6f, c.Y - h * 0.1f, h * 1.2f, h * 0.85f, colour);
    }

    public static void Restart(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        // Angles grow clockwise from the right, so the arc runs through the bottom, left and top,
        // leaving the right-hand quarter open. The arrowhead overlaps its upper end.
        canvas.Ring(c, h * 0.48f, h * 0.72f, 60f, 330f, 32, colour);
        canvas.Triangle(At(c, h, 0.25f, -0.95f), At(c, h, 0.25f, -0.25f), At(c, h, 0.85f, -0.6f), colour);
    }

    public static void Lock(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        // The half ring from 180 to 360 degrees is the upper one. Its band has middle radius 0.38
        // and thickness 0.16, which the two legs repeat to continue it down into the body.
        canvas.Ring(At(c, h, 0f, -0.2f), h * 0.3f, h * 0.46f, 180f, 360f, 20, colour);
        canvas.Line(At(c, h, -0.38f, -0.22f), At(c, h, -0.38f, 0f), h * 0.16f, colour);
        canvas.Line(At(c, h, 0.38f, -0.22f), At(c, h, 0.38f, 0f), h * 0.16f, colour);
        canvas.RoundedRectangle(c.X - h * 0.65f, c.Y - h * 0.05f, h * 1.3f, h * 0.95f, 0.25f, 6, colour);
        // Drawn last, since the body would otherwise cover the keyhole.
        canvas.Circle(At(c, h, 0f, 0.4f), h * 0.14f, Dark(colour));
    }

    public static void Star(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        var outer = h * 0.95f;
        var inner = h * 0.42f;
        // Twelve points: the centre, ten outline points and the first outline point again.
        Span<Vector2> fan = stackalloc Vector2[12];
        fan[0] = c;
        // Step 10 is a full turn from step 0 and also uses the outer radius, so it lands on the
        // top point and closes the fan. Stopping at 9 would leave one wedge open.
        for (var i = 0; i <= 10; i++)
        {
            // Counter-clockwise on screen, starting at the top point.
            var angle = -MathF.PI / 2f - i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            fan[i + 1] = new Vector2(c.X + MathF.Cos(angle) * r, c.Y + MathF.Sin(angle) * r);
        }

        canvas.TriangleFan(fan, colour);
    }

    public static void Next(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        canvas.Triangle(At(c, h, -0.85f, -0.65f), At(c, h, -0.85f, 0.65f), At(c, h, 0.05f, 0f), colour);
        canvas.Triangle(At(c, h, -0.05f, -0.65f), At(c, h, -0.05f, 0.65f), At(c, h, 0.85f, 0f), colour);
    }

    public static void Back(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        canvas.Line(At(c, h, 0.35f, -0.7f), At(c, h, -0.35f, 0f), h * 0.3f, colour);
        canvas.Line(At(c, h, -0.35f, 0f), At(c, h, 0.35f, 0.7f), h * 0.3f, colour);
        // The radius is half the stroke's thickness, which rounds off the corner where the strokes
        // meet.
        canvas.Circle(At(c, h, -0.35f, 0f), h * 0.15f, colour);
    }

    public static void Cart(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        canvas.Quad(At(c, h, -0.8f, -0.5f), At(c, h, 0.9f, -0.5f), At(c, h, 0.65f, 0.3f), At(c, h, -0.55f, 0.3f), colour);
        // The handle ends just inside the basket's upper left corner, so the two read as joined.
        canvas.Line(At(c, h, -0.95f, -0.8f), At(c, h, -0.75f, -0.45f), h * 0.14f, colour);
        canvas.Circle(At(c, h, -0.4f, 0.65f), h * 0.16f, colour);
        canvas.Circle(At(c, h, 0.5f, 0.65f), h * 0.16f, colour);
    }

    public static void Video(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        canvas.RoundedRectangle(c.X - h * 0.9f, c.Y - h * 0.6f, h * 1.8f, h * 1.2f, 0.3f, 6, colour);
        // Must follow the frame, which would otherwise hide it.
        canvas.Triangle(At(c, h, -0.25f, -0.35f), At(c, h, -0.25f, 0.35f), At(c, h, 0.4f, 0f), Dark(colour));
    }

    /// <summary>
    /// Builds a head and shaft along dir, which must have length 1 for the fractions to hold. For
    /// (-1, 0) the tip is at x -0.9, the head's base at -0.05 and the shaft's end at 0.85.
    /// </summary>
    private static void Arrow(IIconCanvas canvas, Vector2 c, float h, Vector2 dir, Vector4 colour)
    {
        // A quarter turn of dir, giving the axis across the arrow for the head's and shaft's
        // widths.
        var side = new Vector2(-dir.Y, dir.X);
        var tip = c + dir * h * 0.9f;
        var baseCentre = c + dir * h * 0.05f;
        canvas.Triangle(tip, baseCentre + side * h * 0.8f, baseCentre - side * h * 0.8f, colour);
        // The corners go round the outline, with the far end's sides in reverse order; swapping
        // them would make the edges cross.
        canvas.Quad(baseCentre + side * h * 0.32f, baseCentre - side * h * 0.32f, c - dir * h * 0.85f - side * h * 0.32f, c - dir * h * 0.85f + side * h * 0.32f, colour);
    }
}
