namespace Engine.Rendering;

/// <summary>How a material's surface combines with what is already drawn behind it.</summary>
public enum MaterialBlend
{
    /// <summary>Drawn with the other opaque surfaces, in the world's order, writing depth: it hides what is behind it.</summary>
    Opaque,

    /// <summary>
    /// Mixed over what is behind it by the colour's alpha (times the texture's). Drawn after every opaque
    /// surface, far to near, tested against depth without writing it; casts no shadow.
    /// </summary>
    AlphaBlended,
}
