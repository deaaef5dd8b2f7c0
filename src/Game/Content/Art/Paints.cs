using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>
/// A runtime's shared materials by colour, so that every part of the same colour draws (and batches) with one
/// material; another runtime in the same process has its own.
/// </summary>
public static class Paints
{
    public static Material Of(Runtime runtime, RgbColor color) => Of(runtime, ToColor(color));

    public static Material Of(Runtime runtime, Color color) => Get(runtime, color, Color.Black);

    /// <summary>A surface that gives off its own light (lamps, markings that glow).</summary>
    public static Material Glowing(Runtime runtime, Color color, float strength = 1f) => Get(runtime, color, color * strength);

    /// <summary>A see-through surface (windows) that covers <paramref name="cover"/> of what is behind it.</summary>
    public static Material Glass(Runtime runtime, Color color, float cover)
    {
        var tint = color with { A = Math.Clamp(cover, 0f, 1f) };
        var cache = runtime.Services.GetOrAdd<PaintCache>().Glass;
        if (!cache.TryGetValue(tint, out var material))
        {
            cache[tint] = material = new Material($"Glass {tint.R:0.##} {tint.G:0.##} {tint.B:0.##} {tint.A:0.##}", tint) { Blend = MaterialBlend.AlphaBlended };
        }

        return material;
    }

    public static Color ToColor(RgbColor c) => Color.FromBytes(c.R, c.G, c.B);

    private static Material Get(Runtime runtime, Color color, Color emission)
    {
        var cache = runtime.Services.GetOrAdd<PaintCache>().ByColours;
        if (!cache.TryGetValue((color, emission), out var material))
        {
            cache[(color, emission)] = material = new Material($"Paint {color.R:0.##} {color.G:0.##} {color.B:0.##}", color)
            {
                EmissionColor = emission with { A = 1f },
            };
        }

        return material;
    }

    /// <summary>A runtime's materials by colour and glow, kept among its services.</summary>
    private sealed class PaintCache
    {
        public Dictionary<(Color, Color), Material> ByColours { get; } = [];

        public Dictionary<Color, Material> Glass { get; } = [];
    }
}
