using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A filled shape, a texture or an icon in the object's rectangle, in <see cref="Graphic.Color"/>.
/// An icon wins over a texture, a texture over the plain shape. Rounded corners, an outline, a drop
/// shadow and a bevelled lower edge give buttons and panels their finished look.
/// </summary>
public sealed class Image : Graphic
{
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius in canvas units for <see cref="ImageShape.RoundedRectangle"/>.</summary>
    public float CornerRadius { get; set; } = 16f;

    public Vector4 OutlineColor { get; set; }

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Drop shadow below the shape.</summary>
    public bool Shadow { get; set; }

    /// <summary>Height in canvas units of a darker lower edge that makes the shape look raised; 0 for flat.</summary>
    public float Bevel { get; set; }

    /// <summary>A soft lighter band over the upper part.</summary>
    public bool Gloss { get; set; }

    /// <summary>An icon drawn in the image's colour, fitted into its square; none when null.</summary>
    public UiIcon? Icon { get; set; }

    public UiTexture? Texture { get; set; }
}
