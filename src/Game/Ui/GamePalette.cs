/*
 * Holds the colours as fixed Vector4 values, which GameTheme copies into its widget theme when
 * that theme is first built, so a change here reaches each theme role that names the colour.
 */
using System.Numerics;

namespace Game.Ui;

/// <summary>The game's colours (red, green, blue, alpha, 0 to 1). Every screen takes its colours from here.</summary>
public static class GamePalette
{
    public static readonly Vector4 Night = new(0.05f, 0.07f, 0.14f, 1f);
    public static readonly Vector4 Panel = new(0.10f, 0.14f, 0.26f, 0.97f);
    public static readonly Vector4 PanelInset = new(0.06f, 0.09f, 0.18f, 0.9f);
    public static readonly Vector4 PanelBorder = new(0.33f, 0.50f, 0.86f, 1f);
    public static readonly Vector4 Header = new(0.17f, 0.30f, 0.62f, 1f);
    /// <summary>
    /// At alpha 0.62, about 38% of what lies behind still shows through.
    /// </summary>
    public static readonly Vector4 Dim = new(0.02f, 0.03f, 0.07f, 0.62f);

    /// <summary>
    /// Serves as accent and primary button face, and with alpha cut to 0.16 as the selection glow;
    /// TextDark is the label colour paired with it.
    /// </summary>
    public static readonly Vector4 Amber = new(1f, 0.71f, 0.13f, 1f);
    public static readonly Vector4 Sky = new(0.18f, 0.58f, 0.98f, 1f);
    public static readonly Vector4 Grass = new(0.27f, 0.80f, 0.33f, 1f);
    public static readonly Vector4 Cherry = new(0.93f, 0.27f, 0.30f, 1f);
    /// <summary>
    /// Shared by switched-off switches and neutral buttons, so changing it alters both.
    /// </summary>
    public static readonly Vector4 Slate = new(0.30f, 0.36f, 0.50f, 1f);

    public static readonly Vector4 TextLight = new(1f, 1f, 1f, 1f);
    public static readonly Vector4 TextMuted = new(0.70f, 0.77f, 0.90f, 1f);
    public static readonly Vector4 TextDark = new(0.20f, 0.11f, 0.02f, 1f);
    public static readonly Vector4 TextAccent = new(1f, 0.82f, 0.30f, 1f);
    public static readonly Vector4 TextShadow = new(0f, 0f, 0f, 0.45f);

    public static readonly Vector4 Clear = Vector4.Zero;
}
