using Engine.Core;
using Engine.UI.Authoring;

namespace Game.Ui;

/// <summary>
/// The game's look for the engine's widgets: night-blue panels, amber for the main action and what is
/// chosen, raised glossy buttons. The sizes are here too, for screens that lay out text themselves.
/// </summary>
public static class GameTheme
{
    public const float TitleSize = 72f;
    public const float HeadingSize = 48f;
    public const float BodySize = 36f;
    public const float SmallSize = 28f;
    public const float ButtonCorner = 26f;
    public const float PanelCorner = 36f;

    /// <summary>The theme every screen of the game is built with; registered in the game's runtime so the engine's own screens wear it too.</summary>
    public static readonly UiTheme Look = new()
    {
        TitleSize = TitleSize,
        HeadingSize = HeadingSize,
        BodySize = BodySize,
        SmallSize = SmallSize,
        ButtonCorner = ButtonCorner,
        PanelCorner = PanelCorner,
        Dim = GamePalette.Dim,
        Panel = GamePalette.Panel,
        PanelInset = GamePalette.PanelInset,
        PanelBorder = GamePalette.PanelBorder,
        Header = GamePalette.Header,
        Text = GamePalette.TextLight,
        TextMuted = GamePalette.TextMuted,
        TextAccent = GamePalette.TextAccent,
        TextShadow = GamePalette.TextShadow,
        Accent = GamePalette.Amber,
        OnAccent = GamePalette.TextDark,
        SelectionGlow = GamePalette.Amber with { W = 0.16f },
        SwitchOn = GamePalette.Grass,
        SwitchOff = GamePalette.Slate,
        PrimaryFace = GamePalette.Amber,
        SecondaryFace = GamePalette.Sky,
        ConfirmFace = GamePalette.Grass,
        DangerFace = GamePalette.Cherry,
        NeutralFace = GamePalette.Slate,
        PrimaryLabel = GamePalette.TextDark,
        ButtonLabel = GamePalette.TextLight,
        FaceBevel = 8f,
        FaceGloss = true,
        Shadows = true,
    };

    /// <summary>A builder for the game's screens in <paramref name="scene"/>.</summary>
    public static UiBuilder Builder(Scene scene) => new(scene, Look);
}
