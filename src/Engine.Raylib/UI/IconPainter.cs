/*
 * Draws each icon straight into the current raylib target as a few overlapping filled shapes,
 * keeping nothing between calls but a scratch buffer. Draw halves the square's side into h and
 * picks a case, whose numbers are mostly fractions of h measured from the centre, with negative y
 * pointing up. The small helpers turn those fractions into pixels and take care of winding. Later
 * shapes cover earlier ones, so darker details have to come after the body they sit on. An icon
 * value with no case draws nothing.
 */
using System.Numerics;
using Engine.UI;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>The game's icons, drawn from primitives in one colour inside a square (raylib coordinates, y down).</summary>
internal static class IconPainter
{
    /// <summary>
    /// Scratch points for Star, reused to avoid an allocation per draw: the centre, ten rim points
    /// and the first rim point again make 12. Star overwrites them on every call, so stars must be
    /// drawn from one thread at a time.
    /// </summary>
    private static readonly Vector2[] Fan = new Vector2[12];
    /// <summary>
    /// Horizontal positions of the three gates, in fractions of h.
    /// </summary>
    private static readonly float[] Gates = [-0.6f, 0f, 0.6f];

    /// <summary>
    /// The position c is the centre of the square, not its corner, and size is the full side: size
    /// 40 at (100, 100) gives h = 20 and a square from 80 to 120.
    /// </summary>
    public static void Draw(UiIcon icon, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        var col = ShapePainter.ToColor(colour);
        // Only the colour channels are scaled, so details fade together with the icon when its
        // alpha drops.
        var dark = ShapePainter.ToColor(new Vector4(colour.X * 0.45f, colour.Y * 0.45f, colour.Z * 0.45f, colour.W));
        switch (icon)
        {
            case UiIcon.Pause:
                // Bar takes a left edge, so the bars span -0.42 to -0.12 and 0.12 to 0.42 of h,
                // mirrored about the centre.
                Bar(c.X - h * 0.42f, c.Y - h * 0.7f, h * 0.3f, h * 1.4f, col);
                Bar(c.X + h * 0.12f, c.Y - h * 0.7f, h * 0.3f, h * 1.4f, col);
                break;
            case UiIcon.Play:
                Tri(P(c, h, -0.45f, -0.7f), P(c, h, -0.45f, 0.7f), P(c, h, 0.7f, 0f), col);
                break;
            case UiIcon.Settings:
                for (var i = 0; i < 8; i++)
                {
                    // The second argument is the pivot inside the rectangle, placed at c. Each
                    // tooth thus reaches from 0.48 to 0.98 of h before turning in 45 degree steps;
                    // its root lies under the ring, whose outer radius is 0.7, and 0.28 sticks
                    // out.
                    RaylibApi.DrawRectanglePro(new Rectangle(c.X, c.Y, h * 0.34f, h * 0.5f), new Vector2(h * 0.17f, h * 0.98f), i * 45f, col);
                }

                RaylibApi.DrawRing(c, h * 0.28f, h * 0.7f, 0f, 360f, 40, col);
                break;
            case UiIcon.Gear:
                // The shift pattern of a gear lever: three gates joined across the middle.
                foreach (var x in Gates)
                {
                    RaylibApi.DrawLineEx(P(c, h, x, -0.7f), P(c, h, x, 0.7f), h * 0.16f, col);
                    // Lines end flat; the discs, at 0.17 against the line's half width of 0.08,
                    // give each gate a round knob.
                    RaylibApi.DrawCircleV(P(c, h, x, -0.7f), h * 0.17f, col);
                    RaylibApi.DrawCircleV(P(c, h, x, 0.7f), h * 0.17f, col);
                }

                RaylibApi.DrawLineEx(P(c, h, -0.6f, 0f), P(c, h, 0.6f, 0f), h * 0.16f, col);
                break;
            case UiIcon.Music:
                // DrawEllipse takes whole-pixel centres, hence the casts; the stems keep their
                // fractions.
                RaylibApi.DrawEllipse((int)(c.X - h * 0.45f), (int)(c.Y + h * 0.55f), h * 0.3f, h * 0.24f, col);
                RaylibApi.DrawEllipse((int)(c.X + h * 0.5f), (int)(c.Y + h * 0.4f), h * 0.3f, h * 0.24f, col);
                RaylibApi.DrawLineEx(P(c, h, -0.2f, 0.55f), P(c, h, -0.2f, -0.6f), h * 0.14f, col);
                RaylibApi.DrawLineEx(P(c, h, 0.75f, 0.4f), P(c, h, 0.75f, -0.8f), h * 0.14f, col);
                // The beam runs from -0.27 to 0.82, the outer edges of the two stems, and is deep
                // enough at each end to cover the stem tops at -0.6 and -0.8.
                Quad(P(c, h, -0.27f, -0.52f), P(c, h, 0.82f, -0.75f), P(c, h, 0.82f, -0.98f), P(c, h, -0.27f, -0.78f), col);
                break;
            case UiIcon.Sound:
                Bar(c.X - h * 0.85f, c.Y - h * 0.28f, h * 0.4f, h * 0.56f, col);
                Quad(P(c, h, -0.5f, -0.28f), P(c, h, 0.05f, -0.75f), P(c, h, 0.05f, 0.75f), P(c, h, -0.5f, 0.28f), col);
                // Ring angles are in degrees from the right, growing clockwise on screen, so -50
                // to 50 opens the waves away from the speaker.
                RaylibApi.DrawRing(P(c, h, 0.05f, 0f), h * 0.4f, h * 0.55f, -50f, 50f, 16, col);
                RaylibApi.DrawRing(P(c, h, 0.05f, 0f), h * 0.72f, h * 0.87f, -50f, 50f, 16, col);
                break;
            case UiIcon.Shadow:
                // Same colour at 45% of the alpha, drawn first so that the ball covers the part
                // beneath it.
                RaylibApi.DrawEllipse((int)(c.X + h * 0.2f), (int)(c.Y + h * 0.62f), h * 0.75f, h * 0.22f,
                    ShapePainter.ToColor(colour with { W = colour.W * 0.45f }));
                RaylibApi.DrawCircleV(P(c, h, -0.1f, -0.2f), h * 0.55f, col);
                break;
            case UiIcon.ArrowLeft:
                Arrow(c, h, new Vector2(-1f, 0f), col);
                break;
            case UiIcon.ArrowRight:
                Arrow(c, h, new Vector2(1f, 0f), col);
                break;
            case UiIcon.ArrowUp:
                Arrow(c, h, new Vector2(0f, -1f), col);
                break;
            case UiIcon.ArrowDown:
                // A bare head without the shaft that Arrow adds, so changes to Arrow do not reach
                // this icon.
                Tri(P(c, h, -0.75f, -0.35f), P(c, h, 0.75f, -0.35f), P(c, h, 0f, 0.45f), col);
                break;
            case UiIcon.Accelerator:
                Pedal(c, h, 0.62f, 1.0f, col, dark);
                break;
            case UiIcon.Brake:
                Pedal(c, h, 0.95f, 0.62f, col, dark);
                break;
            case UiIcon.Close:
                RaylibApi.DrawLineEx(P(c, h, -0.6f, -0.6f), P(c, h, 0.6f, 0.6f), h * 0.3f, col);
                RaylibApi.DrawLineEx(P(c, h, 0.6f, -0.6f), P(c, h, -0.6f, 0.6f), h * 0.3f, col);
                break;
            case UiIcon.Check:
                RaylibApi.DrawLineEx(P(c, h, -0.7f, 0.05f), P(c, h, -0.2f, 0.55f), h * 0.3f, col);
                // Starts 0.1 left of where the first stroke ends, so the flat line ends overlap
                // and fill the corner.
                RaylibApi.DrawLineEx(P(c, h, -0.3f, 0.55f), P(c, h, 0.75f, -0.6f), h * 0.3f, col);
                break;
            case UiIcon.Home:
                Tri(P(c, h, 0f, -0.85f), P(c, h, -0.9f, -0.05f), P(c, h, 0.9f, -0.05f), col);
                // The wall starts at -0.1, above the roof's base at -0.05, so no gap shows between
                // them.
                Bar(c.X - h * 0.6f, c.Y - h * 0.1f, h * 1.2f, h * 0.85f, col);
                break;
            case UiIcon.Restart:
                // The arc leaves 90 degrees open on the right, from 330 round to 60; the arrowhead
                // covers its upper end.
                RaylibApi.DrawRing(c, h * 0.48f, h * 0.72f, 60f, 330f, 32, col);
                Tri(P(c, h, 0.25f, -0.95f), P(c, h, 0.25f, -0.25f), P(c, h, 0.85f, -0.6f), col);
                break;
            case UiIcon.Lock:
                // With y down, 180 to 360 degrees is the upper half. The legs continue it at 0.38,
                // midway between the radii 0.3 and 0.46, with the same 0.16 thickness, and end
                // inside the body.
                RaylibApi.DrawRing(P(c, h, 0f, -0.2f), h * 0.3f, h * 0.46f, 180f, 360f, 20, col);
                RaylibApi.DrawLineEx(P(c, h, -0.38f, -0.22f), P(c, h, -0.38f, 0f), h * 0.16f, col);
                RaylibApi.DrawLineEx(P(c, h, 0.38f, -0.22f), P(c, h, 0.38f, 0f), h * 0.16f, col);
                RaylibApi.DrawRectangleRounded(new Rectangle(c.X - h * 0.65f, c.Y - h * 0.05f, h * 1.3f, h * 0.95f), 0.25f, 6, col);
                RaylibApi.DrawCircleV(P(c, h, 0f, 0.4f), h * 0.14f, dark);
                break;
            case UiIcon.Coin:
                RaylibApi.DrawCircleV(c, h * 0.9f, col);
                RaylibApi.DrawRing(c, h * 0.58f, h * 0.7f, 0f, 360f, 32, dark);
                Bar(c.X - h * 0.1f, c.Y - h * 0.35f, h * 0.2f, h * 0.7f, dark);
                break;
            case UiIcon.Star:
                Star(c, h * 0.95f, h * 0.42f, col);
                break;
            case UiIcon.Next:
                Tri(P(c, h, -0.85f, -0.65f), P(c, h, -0.85f, 0.65f), P(c, h, 0.05f, 0f), col);
                Tri(P(c, h, -0.05f, -0.65f), P(c, h, -0.05f, 0.65f), P(c, h, 0.85f, 0f), col);
                break;
            case UiIcon.Back:
                RaylibApi.DrawLineEx(P(c, h, 0.35f, -0.7f), P(c, h, -0.35f, 0f), h * 0.3f, col);
                RaylibApi.DrawLineEx(P(c, h, -0.35f, 0f), P(c, h, 0.35f, 0.7f), h * 0.3f, col);
                // The radius is half the stroke width, which rounds off the corner where the two
                // lines meet.
                RaylibApi.DrawCircleV(P(c, h, -0.35f, 0f), h * 0.15f, col);
                break;
            case UiIcon.SteeringWheel:
                RaylibApi.DrawRing(c, h * 0.72f, h * 0.95f, 0f, 360f, 48, col);
                RaylibApi.DrawCircleV(c, h * 0.26f, col);
                // The spokes stop at 0.8, inside the rim's 0.72 to 0.95, so they join it without
                // poking out.
                RaylibApi.DrawLineEx(P(c, h, -0.8f, -0.05f), P(c, h, 0.8f, -0.05f), h * 0.2f, col);
                RaylibApi.DrawLineEx(c, P(c, h, 0f, 0.8f), h * 0.2f, col);
                break;
            case UiIcon.Tilt:
                // The pivot is half the rectangle's size, so body and screen turn about the same
                // centre and stay aligned; both need the same angle.
                RaylibApi.DrawRectanglePro(new Rectangle(c.X, c.Y, h * 0.8f, h * 1.4f), new Vector2(h * 0.4f, h * 0.7f), 25f, col);
                RaylibApi.DrawRectanglePro(new Rectangle(c.X, c.Y, h * 0.55f, h * 1.05f), new Vector2(h * 0.275f, h * 0.525f), 25f, dark);
                RaylibApi.DrawRing(c, h * 0.92f, h * 1.02f, 200f, 250f, 10, col);
                RaylibApi.DrawRing(c, h * 0.92f, h * 1.02f, 20f, 70f, 10, col);
                break;
            case UiIcon.Cart:
                Quad(P(c, h, -0.8f, -0.5f), P(c, h, 0.9f, -0.5f), P(c, h, 0.65f, 0.3f), P(c, h, -0.55f, 0.3f), col);
                RaylibApi.DrawLineEx(P(c, h, -0.95f, -0.8f), P(c, h, -0.75f, -0.45f), h * 0.14f, col);
                RaylibApi.DrawCircleV(P(c, h, -0.4f, 0.65f), h * 0.16f, col);
                RaylibApi.DrawCircleV(P(c, h, 0.5f, 0.65f), h * 0.16f, col);
                break;
            case UiIcon.Video:
                RaylibApi.DrawRectangleRounded(new Rectangle(c.X - h * 0.9f, c.Y - h * 0.6f, h * 1.8f, h * 1.2f), 0.3f, 6, col);
                Tri(P(c, h, -0.25f, -0.35f), P(c, h, -0.25f, 0.35f), P(c, h, 0.4f, 0f), dark);
                break;
        }
    }

    /// <summary>
    /// Turns fractions of h into pixels: with c = (100, 50) and h = 20, (-0.45, 0.7) lands on (91,
    /// 64).
    /// </summary>
    private static Vector2 P(Vector2 c, float h, float x, float y) => new(c.X + x * h, c.Y + y * h);

    /// <summary>
    /// Unlike P, this takes pixels with x and y as the top-left corner, so callers scale by h
    /// themselves. The 0.35 rounding is relative to the shorter side.
    /// </summary>
    private static void Bar(float x, float y, float w, float h, Color col) =>
        RaylibApi.DrawRectangleRounded(new Rectangle(x, y, w, h), 0.35f, 6, col);

    /// <summary>raylib fills triangles wound counter-clockwise on screen; any order works here.</summary>
    private static void Tri(Vector2 a, Vector2 b, Vector2 c, Color col)
    {
        // With y down, a positive cross product means clockwise on screen: (0,0), (1,0), (0,1)
        // gives 1, so b and c swap. Without the swap, back-face culling could drop the triangle.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f)
        {
            (b, c) = (c, b);
        }

        RaylibApi.DrawTriangle(a, b, c, col);
    }

    /// <summary>
    /// The corners must follow the outline in either direction, because the shape is split along
    /// the a to c diagonal; a crossed order would not fill it.
    /// </summary>
    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color col)
    {
        Tri(a, b, c, col);
        Tri(a, c, d, col);
    }

    /// <summary>
    /// Expects dir to have length 1, since it scales every distance.
    /// </summary>
    private static void Arrow(Vector2 c, float h, Vector2 dir, Color col)
    {
        // A quarter turn of dir, giving the direction across the arrow: up (0, -1) yields (1, 0).
        var side = new Vector2(-dir.Y, dir.X);
        var tip = c + dir * h * 0.9f;
        // The head's base is also where the shaft begins. Pointing right from x = 100 with h = 20,
        // the tip is at 118, the base at 101 and the shaft's end at 83.
        var baseCentre = c + dir * h * 0.05f;
        Tri(tip, baseCentre + side * h * 0.8f, baseCentre - side * h * 0.8f, col);
        Quad(baseCentre + side * h * 0.32f, baseCentre - side * h * 0.32f, c - dir * h * 0.85f - side * h * 0.32f, c - dir * h * 0.85f + side * h * 0.32f, col);
    }

    /// <summary>
    /// Width and height are half extents in fractions of h, so 1.0 fills the square's full height.
    /// </summary>
    private static void Pedal(Vector2 c, float h, float width, float height, Color col, Color groove)
    {
        var r = new Rectangle(c.X - h * width, c.Y - h * height, h * width * 2f, h * height * 2f);
        RaylibApi.DrawRectangleRounded(r, 0.35f, 8, col);
        var rows = height > 0.8f ? 4 : 3;
        for (var i = 0; i < rows; i++)
        {
            // Dividing by rows + 1 leaves equal gaps at the top and bottom too: four grooves sit
            // at fifths of the height, three at quarters.
            var y = r.Y + r.Height * (i + 1) / (rows + 1);
            RaylibApi.DrawLineEx(new Vector2(r.X + r.Width * 0.2f, y), new Vector2(r.X + r.Width * 0.8f, y), h * 0.1f, groove);
        }
    }

    private static void Star(Vector2 c, float outer, float inner, Color col)
    {
        Fan[0] = c;
        // Eleven steps for ten points: step 10 comes full circle to the top point and closes the
        // last triangle.
        for (var i = 0; i <= 10; i++)
        {
            // Counter-clockwise on screen, starting at the top point.
            var angle = -MathF.PI / 2f - i * MathF.PI / 5f;
            // Even steps are tips and odd ones notches; 0 and 10 are both even, so the outline
            // meets itself.
            var r = i % 2 == 0 ? outer : inner;
            Fan[i + 1] = new Vector2(c.X + MathF.Cos(angle) * r, c.Y + MathF.Sin(angle) * r);
        }

        // The fan goes to raylib as it is, without Tri's reordering, so the centre must come first
        // and the rim must run counter-clockwise. The count has to match the length of Fan.
        RaylibApi.DrawTriangleFan(Fan, 12, col);
    }
}
