using System.Numerics;

namespace Engine.UI.Authoring;

/// <summary>
/// How a <see cref="UiBuilder"/>'s widgets look: colours (red, green, blue, alpha, 0 to 1), text sizes and
/// corner radii in canvas units, and how raised a button face is. <see cref="Plain"/> is a flat, grey
/// look that works anywhere; a game registers its own as a service (<c>Services.Set&lt;UiTheme&gt;</c>) or
/// hands one to a builder.
/// </summary>
public sealed record UiTheme
{
    /// <summary>The toolkit's own look, used when no theme is given or registered.</summary>
    public static UiTheme Plain { get; } = new();

    public float TitleSize { get; init; } = 72f;
    public float HeadingSize { get; init; } = 48f;
    public float BodySize { get; init; } = 36f;
    public float SmallSize { get; init; } = 28f;
    public float ButtonCorner { get; init; } = 16f;
    public float PanelCorner { get; init; } = 20f;

    /// <summary>The darkening behind a dialog.</summary>
    public Vector4 Dim { get; init; } = new(0f, 0f, 0f, 0.6f);

    public Vector4 Panel { get; init; } = new(0.16f, 0.17f, 0.19f, 0.97f);

    /// <summary>A darker well inside a panel: setting rows, choices, fields, slider tracks.</summary>
    public Vector4 PanelInset { get; init; } = new(0.11f, 0.12f, 0.13f, 0.9f);

    public Vector4 PanelBorder { get; init; } = new(0.42f, 0.44f, 0.48f, 1f);

    /// <summary>A titled panel's title bar.</summary>
    public Vector4 Header { get; init; } = new(0.24f, 0.26f, 0.30f, 1f);

    /// <summary>Text and knobs on panels.</summary>
    public Vector4 Text { get; init; } = new(1f, 1f, 1f, 1f);

    public Vector4 TextMuted { get; init; } = new(0.75f, 0.76f, 0.79f, 1f);

    /// <summary>Icons and marks that stand out on a panel: a setting's icon, a list's arrow.</summary>
    public Vector4 TextAccent { get; init; } = new(0.62f, 0.78f, 1f, 1f);

    /// <summary>The shadow under light text; dark text has none.</summary>
    public Vector4 TextShadow { get; init; } = new(0f, 0f, 0f, 0.45f);

    /// <summary>What is chosen or filled: a choice's frame, a slider's fill, a list's selected item.</summary>
    public Vector4 Accent { get; init; } = new(0.30f, 0.56f, 0.95f, 1f);

    /// <summary>Marks drawn on the accent colour, such as a choice's tick.</summary>
    public Vector4 OnAccent { get; init; } = new(1f, 1f, 1f, 1f);

    /// <summary>The wash over a chosen choice.</summary>
    public Vector4 SelectionGlow { get; init; } = new(0.30f, 0.56f, 0.95f, 0.16f);

    public Vector4 SwitchOn { get; init; } = new(0.25f, 0.62f, 0.36f, 1f);
    public Vector4 SwitchOff { get; init; } = new(0.35f, 0.36f, 0.40f, 1f);

    public Vector4 PrimaryFace { get; init; } = new(0.30f, 0.56f, 0.95f, 1f);
    public Vector4 SecondaryFace { get; init; } = new(0.40f, 0.42f, 0.47f, 1f);
    public Vector4 ConfirmFace { get; init; } = new(0.25f, 0.62f, 0.36f, 1f);
    public Vector4 DangerFace { get; init; } = new(0.80f, 0.26f, 0.26f, 1f);
    public Vector4 NeutralFace { get; init; } = new(0.30f, 0.31f, 0.35f, 1f);

    /// <summary>Labels and icons on a primary button.</summary>
    public Vector4 PrimaryLabel { get; init; } = new(1f, 1f, 1f, 1f);

    /// <summary>Labels and icons on every other button.</summary>
    public Vector4 ButtonLabel { get; init; } = new(1f, 1f, 1f, 1f);

    /// <summary>Height in canvas units of a button's darker lower edge; 0 for flat faces.</summary>
    public float FaceBevel { get; init; }

    /// <summary>A soft light band over the upper part of button faces.</summary>
    public bool FaceGloss { get; init; }

    /// <summary>Drop shadows under button faces and panels.</summary>
    public bool Shadows { get; init; }

    public Vector4 FaceOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => PrimaryFace,
        ButtonStyle.Secondary => SecondaryFace,
        ButtonStyle.Confirm => ConfirmFace,
        ButtonStyle.Danger => DangerFace,
        _ => NeutralFace,
    };

    public Vector4 LabelOf(ButtonStyle style) => style == ButtonStyle.Primary ? PrimaryLabel : ButtonLabel;

    /// <summary>A button's rounded (or round) face in the style's colour, raised as the theme says.</summary>
    public void StyleButtonFace(Image face, ButtonStyle style, bool round = false)
    {
        face.Color = FaceOf(style);
        face.Shape = round ? ImageShape.Circle : ImageShape.RoundedRectangle;
        face.CornerRadius = ButtonCorner;
        face.Bevel = FaceBevel;
        face.Gloss = FaceGloss;
        face.Shadow = Shadows;
        face.OutlineWidth = 0f;
    }

    /// <summary>A rounded panel with a border.</summary>
    public void StylePanel(Image panel)
    {
        panel.Color = Panel;
        panel.Shape = ImageShape.RoundedRectangle;
        panel.CornerRadius = PanelCorner;
        panel.OutlineColor = PanelBorder;
        panel.OutlineWidth = 4f;
        panel.Shadow = Shadows;
    }

    /// <summary>A flat, darker well inside a panel: setting rows, choices, fields.</summary>
    public void StyleInset(Image face)
    {
        face.Color = PanelInset;
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = ButtonCorner;
        face.OutlineColor = new Vector4(1f, 1f, 1f, 0.08f);
        face.OutlineWidth = 3f;
    }

    /// <summary>A label's size, colour and weight; light text gets a shadow, and long text shrinks to fit.</summary>
    public void StyleLabel(Text text, float size, Vector4 color, bool bold)
    {
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        text.ShadowColor = color.X + color.Y + color.Z > 1.5f ? TextShadow : Vector4.Zero;
        text.ShrinkToFit = true;
    }

    public void StyleDropdownList(Dropdown dropdown)
    {
        dropdown.ListColor = Panel;
        dropdown.SelectedItemColor = Accent;
        dropdown.ItemTextColor = Text;
        dropdown.ListOutlineColor = PanelBorder;
    }
}
