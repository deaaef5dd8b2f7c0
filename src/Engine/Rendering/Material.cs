using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// How a surface looks: colour times main texture (tiled), plus a glow. A material is shared by every
/// renderer that holds it, so changing it shows on all of them at once.
/// </summary>
public sealed class Material
{
    public const string MainTextureName = "_MainTex";
    public const string ColorName = "_Color";
    public const string EmissionColorName = "_EmissionColor";

    public Material(string name = "", Color? color = null)
    {
        Name = name;
        Color = color ?? Color.White;
    }

    /// <summary>A copy that can then be changed on its own.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        MainTextureScale = source.MainTextureScale;
        MainTextureOffset = source.MainTextureOffset;
        EmissionColor = source.EmissionColor;
        Blend = source.Blend;
    }

    public string Name { get; set; }

    /// <summary>The surface's colour; with <see cref="MaterialBlend.AlphaBlended"/> its alpha is how much it covers.</summary>
    public Color Color { get; set; }

    public MaterialBlend Blend { get; set; }

    public bool IsBlended => Blend == MaterialBlend.AlphaBlended;

    /// <summary>Null draws the plain colour.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>How many times the main texture repeats across the surface's texture coordinates.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    public Vector2 MainTextureOffset { get; set; }

    /// <summary>Light the surface gives off itself, added after lighting and unaffected by shadow (black: none).</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    public void SetTexture(string name, Texture? texture)
    {
        if (name == MainTextureName)
        {
            MainTexture = texture;
        }
    }

    public Texture? GetTexture(string name) => name == MainTextureName ? MainTexture : null;

    public void SetTextureScale(string name, Vector2 scale)
    {
        if (name == MainTextureName)
        {
            MainTextureScale = scale;
        }
    }

    public Vector2 GetTextureScale(string name) => name == MainTextureName ? MainTextureScale : Vector2.One;

    public void SetColor(string name, Color color)
    {
        switch (name)
        {
            case ColorName:
                Color = color;
                break;
            case EmissionColorName:
                EmissionColor = color;
                break;
        }
    }

    public Color GetColor(string name) => name switch
    {
        ColorName => Color,
        EmissionColorName => EmissionColor,
        _ => Color.Black,
    };

    public override string ToString() => Name;
}
