using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>Shared materials by colour, so that every part of the same colour draws (and batches) with one material.</summary>
public static class Paints
{
    private static readonly Dictionary<(Color, Color), Material> Cache = [];
    private static readonly Lock Gate = new();

    public static Material Of(RgbColor color) => Of(ToColor(color));

    public static Material Of(Color color) => Get(color, Color.Black);

    /// <summary>A surface that gives off its own light (lamps, markings that glow).</summary>
    public static Material Glowing(Color color, float strength = 1f) => Get(color, color * strength);

    public static Color ToColor(RgbColor c) => Color.FromBytes(c.R, c.G, c.B);

    private static Material Get(Color color, Color emission)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue((color, emission), out var material))
            {
                Cache[(color, emission)] = material = new Material($"Paint {color.R:0.##} {color.G:0.##} {color.B:0.##}", color)
                {
                    EmissionColor = emission with { A = 1f },
                };
            }

            return material;
        }
    }
}
