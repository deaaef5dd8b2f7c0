namespace Engine.Rendering;

/// <summary>How a material's surface combines with what is already drawn behind it.</summary>
public enum MaterialBlend
{
    /// <summary>Covers what is behind it and writes depth; the colour's alpha is ignored.</summary>
    Opaque,

    /// <summary>
    /// Mixed over what is behind it by the colour's alpha (times the texture's). Drawn after every opaque
    /// surface, far to near, tested against depth without writing it; casts no shadow.
    /// </summary>
    AlphaBlended,
}
