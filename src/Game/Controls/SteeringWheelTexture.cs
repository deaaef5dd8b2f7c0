using System.Numerics;
using Engine.UI;
using Game.Ui;

namespace Game.Controls;

/// <summary>
/// The steering wheel's picture, painted once in code: a soft shadow, a rounded rubber rim with grips
/// and an amber top mark (so a turn shows at a glance), three brushed spokes and a hub with a cap.
/// </summary>
internal static class SteeringWheelTexture
{
    public const int Size = 512;

    private static readonly UiTexture Shared = new(Size, Size, Paint);

    /// <summary>The one texture every wheel shows, painted; it never changes after painting.</summary>
    public static UiTexture Texture
    {
        get
        {
            _ = Shared.Pixels;
            return Shared;
        }
    }

    /// <summary>The same texture, painted when it is first drawn: what the wheel's image holds, so a run that draws nothing never paints it.</summary>
    public static UiTexture ForImage => Shared;

    private static void Paint(UiTexture texture)
    {
        const float half = Size * 0.5f;
        const float pixel = 1f / half;
        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                // Wheel units: centre at 0, rim edge at 1, y up.
                var p = new Vector2((column + 0.5f - half) / half, (half - row - 0.5f) / half);
                var colour = PaintPixel(p, pixel);
                texture.SetPixel(column, row, ToByte(colour.X), ToByte(colour.Y), ToByte(colour.Z), ToByte(colour.W));
            }
        }

        texture.MarkChanged();
    }

    private static Vector4 PaintPixel(Vector2 p, float pixel)
    {
        var r = p.Length();
        var colour = Vector4.Zero;

        // A soft, centred shadow just outside the rim: it stays put however the wheel turns, and
        // the scene shows through between the spokes.
        var shadow = 0.4f * SmoothStep(0.84f, 0.9f, r) * (1f - SmoothStep(0.9f, 1f, r));
        colour = Over(colour, new Vector4(0f, 0f, 0.02f, shadow));

        // Spokes left, right and down, shaded across their width like a rounded bar.
        foreach (var (direction, width) in Spokes)
        {
            var along = Vector2.Dot(p, direction);
            var across = MathF.Abs(direction.X * p.Y - direction.Y * p.X);
            var distance = MathF.Max(across - width, MathF.Max(0.22f - along, along - 0.8f));
            var shade = 1f - (across / width) * (across / width);
            var metal = Vector4.Lerp(new Vector4(0.30f, 0.33f, 0.40f, 1f), new Vector4(0.66f, 0.70f, 0.78f, 1f), MathF.Max(0f, shade));
            colour = Over(colour, WithCoverage(metal, Coverage(distance, pixel)));
        }

        // Hub: a dark boss with a lighter bevelled edge.
        var hub = Vector4.Lerp(new Vector4(0.14f, 0.16f, 0.21f, 1f), new Vector4(0.42f, 0.46f, 0.56f, 1f), SmoothStep(0.2f, 0.27f, r));
        colour = Over(colour, WithCoverage(hub, Coverage(r - 0.28f, pixel)));

        // Rim: a rubber torus lit from above, with finger grips on either side.
        var t = (r - 0.82f) / 0.1f;
        if (MathF.Abs(t) < 1.2f)
        {
            var round = MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            var fromUp = MathF.Atan2(p.X, p.Y);
            var light = 0.5f + 0.5f * (p.Y / MathF.Max(r, 1e-6f)) * (-t);
            var grip = MathF.Abs(MathF.Sin(fromUp)) > 0.55f ? 0.04f * MathF.Cos(fromUp * 90f) : 0f;
            var rubber = new Vector4(0.09f, 0.10f, 0.13f, 1f) + new Vector4(0.26f, 0.28f, 0.34f, 0f) * (round * round * round * light + grip);
            if (MathF.Abs(fromUp) < 0.11f)
            {
                rubber = Vector4.Lerp(GamePalette.Amber * 0.7f, GamePalette.Amber, round) with { W = 1f };
            }

            colour = Over(colour, WithCoverage(rubber, Coverage(MathF.Abs(r - 0.82f) - 0.1f, pixel)));
        }

        // Cap: the game's amber badge in the middle.
        var cap = Vector4.Lerp(GamePalette.Amber, new Vector4(1f, 0.86f, 0.45f, 1f), SmoothStep(0.12f, 0f, Vector2.Distance(p, new Vector2(-0.03f, 0.04f))));
        colour = Over(colour, WithCoverage(cap, Coverage(r - 0.13f, pixel)));
        return colour;
    }

    private static readonly (Vector2 Direction, float Width)[] Spokes =
    [
        (Vector2.Normalize(new Vector2(-1f, -0.08f)), 0.085f),
        (Vector2.Normalize(new Vector2(1f, -0.08f)), 0.085f),
        (new Vector2(0f, -1f), 0.1f),
    ];

    /// <summary>How much of a pixel a shape covers, from the signed distance to its edge (negative inside).</summary>
    private static float Coverage(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    private static Vector4 WithCoverage(Vector4 colour, float coverage) => colour with { W = colour.W * coverage };

    /// <summary>Straight-alpha "over" compositing.</summary>
    private static Vector4 Over(Vector4 below, Vector4 above)
    {
        var alpha = above.W + below.W * (1f - above.W);
        if (alpha <= 0f)
        {
            return Vector4.Zero;
        }

        var rgb = (new Vector3(above.X, above.Y, above.Z) * above.W + new Vector3(below.X, below.Y, below.Z) * below.W * (1f - above.W)) / alpha;
        return new Vector4(rgb, alpha);
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
