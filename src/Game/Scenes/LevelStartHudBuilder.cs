using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.LevelStart;
using Game.Localization;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// Authors the driving HUD's start of a level: the banner with the level's name and its "Ready", "Go!"
/// countdown in the middle of the screen, and the arrow at the screen's edge that points to the bay.
/// </summary>
internal static class LevelStartHudBuilder
{
    public const float ArrowSize = 110f;

    public static void Build(UiBuilder b, SceneObject panel)
    {
        var banner = b.Panel("LevelStart", panel, new Vector2(900f, 250f));
        UiBuilder.Place(banner, new Vector2(0.5f, 0.5f), new Vector2(900f, 250f), new Vector2(0f, 70f));
        var face = banner.GetComponent<Image>()!;
        face.PointerTarget = false;
        face.CornerRadius = 60f;
        var name = b.Label("LevelName", banner, "", GameTheme.TitleSize, GamePalette.TextLight, bold: true);
        UiBuilder.Place(name.SceneObject, new Vector2(0.5f, 1f), new Vector2(860f, 110f), new Vector2(0f, -24f));
        var countdown = b.Label("Countdown", banner, LevelStartBanner.ReadyEnglish, GameTheme.TitleSize, GamePalette.Amber, bold: true);
        UiBuilder.Place(countdown.SceneObject, new Vector2(0.5f, 0f), new Vector2(860f, 110f), new Vector2(0f, 20f));
        banner.AddComponent(new LevelStartBanner
        {
            levelName = name,
            countdown = countdown,
            levelNameKey = LocalizedText.Attach(name, ""),
            countdownKey = LocalizedText.Attach(countdown, LevelStartBanner.ReadyKey),
        });

        // Placed by its centre from the screen's lower-left corner each frame.
        var arrow = b.Icon("BayArrow", panel, null, ArrowSize, GamePalette.Amber);
        var rect = arrow.GetComponent<RectTransform>()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        arrow.AddComponent<BayEdgeArrow>();
    }
}
