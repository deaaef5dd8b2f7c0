using System.Numerics;

namespace Engine.UI.Authoring;

/// <summary>How the game's widgets look: button faces, panels, text sizes. The builder applies it; screens may too.</summary>
public static class UiTheme
{
    public const float TitleSize = 72f;
    public const float HeadingSize = 48f;
    public const float BodySize = 36f;
    public const float SmallSize = 28f;
    public const float ButtonCorner = 26f;
    public const float PanelCorner = 36f;

    public static Vector4 FaceOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => UiPalette.Amber,
        ButtonStyle.Secondary => UiPalette.Sky,
        ButtonStyle.Confirm => UiPalette.Grass,
        ButtonStyle.Danger => UiPalette.Cherry,
        _ => UiPalette.Slate,
    };

    public static Vector4 LabelOf(ButtonStyle style) => style == ButtonStyle.Primary ? UiPalette.TextDark : UiPalette.TextLight;

    /// <summary>A raised, glossy, rounded face.</summary>
    public static void StyleButtonFace(Image face, ButtonStyle style, bool round = false)
    {
        face.Color = FaceOf(style);
        face.Shape = round ? ImageShape.Circle : ImageShape.RoundedRectangle;
        face.CornerRadius = ButtonCorner;
        face.Bevel = 8f;
        face.Gloss = true;
        face.Shadow = true;
        face.OutlineWidth = 0f;
    }

    /// <summary>A dark rounded panel with a light border and a drop shadow.</summary>
    public static void StylePanel(Image panel)
    {
        panel.Color = UiPalette.Panel;
        panel.Shape = ImageShape.RoundedRectangle;
        panel.CornerRadius = PanelCorner;
        panel.OutlineColor = UiPalette.PanelBorder;
        panel.OutlineWidth = 4f;
        panel.Shadow = true;
    }

    /// <summary>A flat, darker well inside a panel: setting rows, choices, fields.</summary>
    public static void StyleInset(Image face)
    {
        face.Color = UiPalette.PanelInset;
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = ButtonCorner;
        face.OutlineColor = new Vector4(1f, 1f, 1f, 0.08f);
        face.OutlineWidth = 3f;
    }

    public static void StyleLabel(Text text, float size, Vector4 color, bool bold)
    {
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        text.ShadowColor = color.X + color.Y + color.Z > 1.5f ? UiPalette.TextShadow : UiPalette.Clear;
        text.ShrinkToFit = true;
    }

    public static void StyleDropdownList(Dropdown dropdown)
    {
        dropdown.ListColor = UiPalette.Panel;
        dropdown.SelectedItemColor = UiPalette.Amber;
        dropdown.ItemTextColor = UiPalette.TextLight;
        dropdown.ListOutlineColor = UiPalette.PanelBorder;
    }
}
