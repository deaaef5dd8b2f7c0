using Engine.Rendering;

namespace Game.Menus;

/// <summary>The menu's own body colours and one shared body material per vehicle index, for as long as the run lasts.</summary>
public sealed class MenuBodyPaint : IBodyColorSource
{
    private static readonly Dictionary<int, Material> Shared = [];

    public static MenuBodyPaint Instance { get; } = new();

    /// <summary>The first three are free; the rest are unlocked by rewarded videos.</summary>
    public IReadOnlyList<Color> Colors { get; } =
    [
        Color.FromBytes(216, 64, 47),
        Color.FromBytes(240, 240, 236),
        Color.FromBytes(38, 42, 50),
        Color.FromBytes(36, 110, 214),
        Color.FromBytes(255, 184, 28),
        Color.FromBytes(60, 178, 84),
        Color.FromBytes(146, 72, 196),
        Color.FromBytes(255, 120, 40),
        Color.FromBytes(40, 190, 200),
        Color.FromBytes(236, 88, 160),
    ];

    public Material MaterialFor(int vehicleIndex, Color sceneColor)
    {
        lock (Shared)
        {
            if (!Shared.TryGetValue(vehicleIndex, out var material))
            {
                material = new Material($"Body {vehicleIndex}", sceneColor);
                Shared[vehicleIndex] = material;
            }

            return material;
        }
    }
}
