/*
 * Fills a scene with a pause button, score bar and dial, lays a dimming layer over them and puts a
 * settings dialog on top. The order of creation matters, because later siblings are drawn in
 * front. Each widget is made by UiBuilder and then positioned with Place, whose offset runs from
 * the chosen anchor point of the parent to the same point of the widget. Build returns the canvas
 * and attaches no callbacks.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;

namespace Engine.Tests.UI;

/// <summary>A settings dialog over an in-game bar, using every kind of widget, for looking at the plain theme.</summary>
internal static class SampleScreen
{
    public static SceneObject Build(Scene scene)
    {
        var b = new UiBuilder(scene);
        var canvas = b.Canvas("Canvas");

        // The in-game bar behind the dialog.
        UiBuilder.Place(b.IconButton("Pause", canvas, UiIcon.Pause, ButtonStyle.Secondary, 130f).SceneObject,
            new Vector2(0f, 1f), new Vector2(130f, 130f), new Vector2(40f, -40f));
        var score = b.Panel("ScoreBar", canvas, new Vector2(330f, 96f));
        UiBuilder.Place(score, new Vector2(1f, 1f), new Vector2(330f, 96f), new Vector2(-40f, -50f));
        // Half of the bar's height of 96, which makes its ends fully round.
        score.GetComponent<Image>()!.CornerRadius = 48f;
        UiBuilder.Place(b.Icon("Star", score, UiIcon.Star, 64f, b.Theme.Accent), new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(22f, 0f));
        // The inset of 96 keeps the text clear of the star, which ends at 22 + 64 = 86.
        b.Label("scoreText", score, "1,500", b.Theme.HeadingSize, b.Theme.TextAccent, bold: true).RectTransform!.Stretch(96f, 0f, 24f, 0f);

        // A dial a finger turns: a turned image with a canvas group and an event trigger.
        var wheel = b.Icon("Dial", canvas, UiIcon.Settings, 300f, new Vector4(1f, 1f, 1f, 0.85f));
        UiBuilder.Place(wheel, new Vector2(0f, 0f), new Vector2(300f, 300f), new Vector2(60f, 60f));
        var wheelRect = wheel.GetComponent<RectTransform>()!;
        // Place left the pivot in the lower left corner. Moving it to the centre makes the dial
        // turn about its middle, and the position then has to grow by half the size, 60 + 150 =
        // 210, to keep the dial where it was.
        wheelRect.Pivot = new Vector2(0.5f, 0.5f);
        wheelRect.AnchoredPosition = new Vector2(210f, 210f);
        wheelRect.Rotation = Engine.Mathematics.GameMath.Euler(0f, 0f, -35f);
        // An image that is not a pointer target is skipped by hit testing, so the trigger added
        // below would get no events through it.
        wheel.GetComponent<Image>()!.PointerTarget = true;
        wheel.AddComponent<CanvasGroup>();
        wheel.AddComponent<Engine.UI.Events.EventTrigger>();

        // Has to come after the bar and dial and before the panel, so that it covers the first two
        // and leaves the dialog bright.
        b.Dim("Dim", canvas);
        var panel = b.TitledPanel("Settingpanel", canvas, new Vector2(1240f, 860f), "SETTINGS");
        UiBuilder.Place(panel, new Vector2(0.5f, 0.5f), new Vector2(1240f, 860f), new Vector2(0f, -40f));
        // The positive offset pushes the close button 30 units past the panel's top and right
        // edges, so it overlaps the corner.
        UiBuilder.Place(b.IconButton("Cross", panel, UiIcon.Close, ButtonStyle.Danger, 100f).SceneObject,
            new Vector2(1f, 1f), new Vector2(100f, 100f), new Vector2(30f, 30f));

        // The accented letters and the ß make missing glyphs in the font visible.
        var subtitle = b.Label("Subtitle", panel, "Paramètres · Configuración · Größe · Perché", b.Theme.BodySize, b.Theme.TextAccent, bold: true);
        UiBuilder.Place(subtitle.SceneObject, new Vector2(0.5f, 1f), new Vector2(1100f, 60f), new Vector2(0f, -90f));

        // Shared by the three toggles, which are 124 apart: a height of 104 and a gap of 20. The
        // last one ends at 428 + 104 = 532, just above the text field at 556, so a taller toggle
        // means moving everything below it.
        var toggleSize = new Vector2(540f, 104f);
        UiBuilder.Place(b.Toggle("Music", panel, "Music", UiIcon.Music, toggleSize, on: true).SceneObject,
            new Vector2(0f, 1f), toggleSize, new Vector2(60f, -180f));
        UiBuilder.Place(b.Toggle("Sound", panel, "Sound", UiIcon.Sound, toggleSize, on: false).SceneObject,
            new Vector2(0f, 1f), toggleSize, new Vector2(60f, -304f));
        UiBuilder.Place(b.Toggle("Shadow", panel, "Shadows", UiIcon.Shadow, toggleSize, on: true).SceneObject,
            new Vector2(0f, 1f), toggleSize, new Vector2(60f, -428f));

        var fieldSize = new Vector2(540f, 88f);
        UiBuilder.Place(b.TextField("PlayerName", panel, fieldSize, "Weekend driver", maxLength: 24).SceneObject,
            new Vector2(0f, 1f), fieldSize, new Vector2(60f, -556f));

        // The three choices are laid out from the right edge in steps of 180, a width of 170 and a
        // gap of 10. Only Left starts selected.
        var choice = new Vector2(170f, 150f);
        UiBuilder.Place(b.Choice("Left", panel, "Left", UiIcon.ArrowLeft, choice, selected: true).SceneObject,
            new Vector2(1f, 1f), choice, new Vector2(-420f, -180f));
        UiBuilder.Place(b.Choice("Up", panel, "Up", UiIcon.ArrowUp, choice, selected: false).SceneObject,
            new Vector2(1f, 1f), choice, new Vector2(-240f, -180f));
        UiBuilder.Place(b.Choice("Right", panel, "Right", UiIcon.ArrowRight, choice, selected: false).SceneObject,
            new Vector2(1f, 1f), choice, new Vector2(-60f, -180f));

        // The right column continues below the choices, which end at 180 + 150 = 330. Each label
        // is 40 high with its control 4 below it: 352 + 40 + 4 = 396 for the slider, and 470 + 40
        // + 4 = 514 for the drop-down.
        var volumeLabel = b.Label("VolumeLabel", panel, "Volume", b.Theme.SmallSize, b.Theme.TextMuted, bold: true, TextAlignment.Left);
        UiBuilder.Place(volumeLabel.SceneObject, new Vector2(1f, 1f), new Vector2(520f, 40f), new Vector2(-60f, -352f));
        UiBuilder.Place(b.Slider("Volume", panel, new Vector2(520f, 56f), 0f, 1f, 0.7f).SceneObject,
            new Vector2(1f, 1f), new Vector2(520f, 56f), new Vector2(-60f, -396f));

        var languageLabel = b.Label("LanguageLabel", panel, "Langue", b.Theme.SmallSize, b.Theme.TextMuted, bold: true, TextAlignment.Left);
        UiBuilder.Place(languageLabel.SceneObject, new Vector2(1f, 1f), new Vector2(520f, 40f), new Vector2(-60f, -470f));
        UiBuilder.Place(b.Dropdown("Language", panel, new Vector2(520f, 88f), ["English", "Français", "Español", "Italiano", "Deutsch"], 1).SceneObject,
            new Vector2(1f, 1f), new Vector2(520f, 88f), new Vector2(-60f, -514f));

        // Three buttons stand 380 apart around the panel's middle, leaving gaps of 40. Together
        // they span 1100 of the panel's 1240, so there is little room to widen them.
        var buttonSize = new Vector2(340f, 120f);
        UiBuilder.Place(b.Button("Resume", panel, "Resume", ButtonStyle.Primary, buttonSize, UiIcon.Play).SceneObject,
            new Vector2(0.5f, 0f), buttonSize, new Vector2(-380f, 60f));
        UiBuilder.Place(b.Button("Restart", panel, "Restart", ButtonStyle.Secondary, buttonSize, UiIcon.Restart).SceneObject,
            new Vector2(0.5f, 0f), buttonSize, new Vector2(0f, 60f));
        var next = b.Button("Next", panel, "Next", ButtonStyle.Confirm, buttonSize, UiIcon.Next);
        // Shows the Confirm style in its disabled state beside two enabled buttons.
        next.Interactable = false;
        UiBuilder.Place(next.SceneObject, new Vector2(0.5f, 0f), buttonSize, new Vector2(380f, 60f));
        return canvas;
    }
}
