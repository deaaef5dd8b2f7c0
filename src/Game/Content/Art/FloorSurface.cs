using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>The floor textures and the one floor material every level's floor is drawn with.</summary>
public sealed class FloorSurface
{
    public FloorSurface()
    {
        Textures = FloorTextures.Create();
        Material = new Material("Floor")
        {
            MainTexture = Textures[0],
            MainTextureScale = new Vector2(12f, 12f),
        };
    }

    public Texture[] Textures { get; }

    /// <summary>Shared by the level templates; the level controller picks its texture and tiling per run.</summary>
    public Material Material { get; }
}
