using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>
/// The four floor surfaces a level run picks from, drawn in code: fine asphalt, coarse asphalt, concrete
/// slabs and painted tarmac, in that order (the order their tiling is chosen by). Each tile repeats seamlessly.
/// </summary>
public static class FloorTextures
{
    public const int Size = 256;

    public static Texture[] Create() => [FineAsphalt(), CoarseAsphalt(), ConcreteSlabs(), PaintedTarmac()];

    /// <summary>Dark, even asphalt with a fine grain.</summary>
    public static Texture FineAsphalt() => Paint("Asphalt", (x, y) =>
    {
        var grain = (Noise.Hash(x, y, 11) * 0.5f) + (Noise.Smooth(x, y, 8, 12) * 0.35f) + (Noise.Smooth(x, y, 64, 13) * 0.15f);
        var shade = 0.2f + (grain * 0.11f);
        return new Color(shade, shade * 1.01f, shade * 1.04f);
    });

    /// <summary>Worn asphalt with light stones in it and darker patches.</summary>
    public static Texture CoarseAsphalt() => Paint("Worn asphalt", (x, y) =>
    {
        var grain = Noise.Hash(x, y, 21);
        var patches = Noise.Smooth(x, y, 48, 22);
        var shade = 0.24f + (grain * 0.07f) - (patches * 0.06f);
        if (Noise.Hash(x / 2, y / 2, 23) > 0.93f)
        {
            shade += 0.16f * Noise.Hash(x, y, 24);
        }

        return new Color(shade, shade * 0.99f, shade * 0.97f);
    });

    /// <summary>Light concrete in square slabs with dark joints.</summary>
    public static Texture ConcreteSlabs() => Paint("Concrete", (x, y) =>
    {
        var slab = Size / 2;
        var jx = x % slab;
        var jy = y % slab;
        var joint = jx < 2 || jy < 2;
        var cloud = Noise.Smooth(x, y, 32, 31);
        var shade = 0.56f + (Noise.Hash(x, y, 32) * 0.05f) + (cloud * 0.08f) - (Noise.Hash(x / slab, y / slab, 33) * 0.05f);
        if (joint)
        {
            shade *= 0.55f;
        }

        return new Color(shade, shade * 0.985f, shade * 0.95f);
    });

    /// <summary>Tarmac under a green-grey coat of paint, worn through in places.</summary>
    public static Texture PaintedTarmac() => Paint("Painted tarmac", (x, y) =>
    {
        var mottle = (Noise.Smooth(x, y, 32, 41) * 0.04f) + (Noise.Hash(x, y, 43) * 0.035f);
        var wear = Math.Clamp((Noise.Smooth(x, y, 64, 42) - 0.68f) * 2.2f, 0f, 0.55f);
        var painted = new Color(0.26f + mottle, 0.33f + mottle, 0.31f + mottle);
        var bare = new Color(0.23f + mottle, 0.23f + mottle, 0.24f + mottle);
        return Color.Lerp(painted, bare, wear);
    });

    private static Texture Paint(string name, Func<int, int, Color> pixel)
    {
        var texture = new Texture(Size, Size) { Name = name };
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                texture.SetPixel(x, y, pixel(x, y));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Value noise on a torus, so that every tile meets its neighbours without a seam.</summary>
    private static class Noise
    {
        public static float Hash(int x, int y, int seed)
        {
            unchecked
            {
                var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 982451653));
                h = (h ^ (h >> 13)) * 1274126177u;
                h ^= h >> 16;
                return (h & 0xFFFFFF) / (float)0xFFFFFF;
            }
        }

        /// <summary>Smooth noise with cells of <paramref name="cell"/> pixels, wrapping at the texture's edge.</summary>
        public static float Smooth(int x, int y, int cell, int seed)
        {
            var cells = Size / cell;
            var fx = (float)x / cell;
            var fy = (float)y / cell;
            var x0 = (int)fx;
            var y0 = (int)fy;
            var tx = Fade(fx - x0);
            var ty = Fade(fy - y0);
            var a = Hash(x0 % cells, y0 % cells, seed);
            var b = Hash((x0 + 1) % cells, y0 % cells, seed);
            var c = Hash(x0 % cells, (y0 + 1) % cells, seed);
            var d = Hash((x0 + 1) % cells, (y0 + 1) % cells, seed);
            return (a + ((b - a) * tx)) + (((c + ((d - c) * tx)) - (a + ((b - a) * tx))) * ty);
        }

        private static float Fade(float t) => t * t * (3f - (2f * t));
    }
}
