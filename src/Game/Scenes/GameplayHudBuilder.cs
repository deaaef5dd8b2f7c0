/*
 * Builds the on-screen driving controls and returns the objects that other components must hold.
 * Build creates a left-handed and a right-handed layout through the same Layout method, then adds
 * the shared elements along the top. Pedal and GearLetter shape the parts of a layout. Presses go
 * straight to the controller and the input manager, while the returned GameplayHud lets the scene
 * hand the visible objects to them. Its paired arrays list the left layout first, an order the
 * scene's wiring depends on.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Engine.UI.Events;
using Engine.UI.Focus;
using Game.Controls;
using Game.Gameplay;
using Game.LevelStart;
using Game.Ui;
using Game.Vehicle.Sensors;

namespace Game.Scenes;

/// <summary>
/// Authors the driving HUD: the two hand layouts with their steering, pedals and gear, the pause and
/// settings buttons, the level label, the hit counter, the look-back control, the help hint, and the
/// level's start banner and bay arrow.
/// </summary>
internal static class GameplayHudBuilder
{
    /// <summary>
    /// Distance kept from the screen edges; most offsets below are built on it.
    /// </summary>
    private const float Margin = 48f;

    public static GameplayHud Build(UiBuilder b, SceneObject canvas, GamePlay controller, InputManager input)
    {
        var panel = b.Group("GamePlaypanel", canvas);

        // While driving, the arrow keys and the gamepad steer: the HUD's buttons have keys of their own.
        panel.AddComponent<UnfocusableArea>();
        var left = Layout(b, panel, "Left_Steering", steeringOnLeft: true, input);
        var right = Layout(b, panel, "Right_Steering", steeringOnLeft: false, input);
        // Both layouts exist from the start and the left-hand one is shown first; switching hands
        // is a matter of activating one root and deactivating the other.
        right.Root.SetActive(false);

        var pause = b.IconButton("Pause", panel, UiIcon.Pause, ButtonStyle.Secondary, 120f);
        UiBuilder.Place(pause.SceneObject, new Vector2(0f, 1f), new Vector2(120f, 120f), new Vector2(Margin, -Margin));
        pause.Clicked += controller.GamePlaybtn;
        var setting = b.IconButton("Setting", panel, UiIcon.Settings, ButtonStyle.Neutral, 120f);
        // The pause button ends at 48 + 120 = 168 and this one starts at 198, which leaves 30
        // between them.
        UiBuilder.Place(setting.SceneObject, new Vector2(0f, 1f), new Vector2(120f, 120f), new Vector2(Margin + 150f, -Margin));
        // Subscribed directly, as for the pause button, so the shared handler receives the event's
        // own argument.
        setting.Clicked += controller.GamePlaybtn;

        var levelPill = b.Panel("LevelBar", panel, new Vector2(340f, 96f));
        UiBuilder.Place(levelPill, new Vector2(0.5f, 1f), new Vector2(340f, 96f), new Vector2(0f, -Margin - 10f));
        // Half the height of 96, which rounds the ends completely; change the two together.
        levelPill.GetComponent<Image>()!.CornerRadius = 48f;
        var level = b.Label("Level_No", levelPill, "Level: 1", GameTheme.HeadingSize, GamePalette.TextLight, bold: true);
        level.RectTransform!.Stretch(24f, 0f, 24f, 0f);

        var hitAnim = b.Panel("hitAnim", panel, new Vector2(230f, 110f));
        UiBuilder.Place(hitAnim, new Vector2(1f, 1f), new Vector2(230f, 110f), new Vector2(-Margin, -Margin - 4f));
        var hitFace = hitAnim.GetComponent<Image>()!;
        hitFace.Color = GamePalette.Cherry;
        hitFace.CornerRadius = 55f;
        hitFace.OutlineColor = GamePalette.TextLight;
        hitFace.PointerTarget = false;
        UiBuilder.Place(b.Icon("Icon", hitAnim, UiIcon.Star, 60f, GamePalette.Amber), new Vector2(0f, 0.5f), new Vector2(60f, 60f), new Vector2(28f, 0f));
        var hitText = b.Label("hitText", hitAnim, "3x", GameTheme.HeadingSize, GamePalette.TextLight, bold: true);
        // The left inset clears the star, which ends at 28 + 60 = 88.
        hitText.RectTransform!.Stretch(96f, 0f, 24f, 0f);
        // Built hidden; the controller receives the object and its text separately, so it can
        // update the count and show the badge.
        hitAnim.SetActive(false);

        var lookBack = b.IconButton("LookBack", panel, UiIcon.Back, ButtonStyle.Neutral, 110f);
        // Sits below the hit counter in the same corner: that one ends 52 + 110 = 162 from the
        // top, this one starts at 198.
        UiBuilder.Place(lookBack.SceneObject, new Vector2(1f, 1f), new Vector2(110f, 110f), new Vector2(-Margin, -Margin - 150f));
        // Looking back lasts as long as the button is held, so it needs separate down and up
        // events where a click would give a single one.
        var lookBackTrigger = lookBack.SceneObject.AddComponent<EventTrigger>();
        lookBackTrigger.Add(PointerEventType.PointerDown, _ => controller.ReveseCamera_On());
        lookBackTrigger.Add(PointerEventType.PointerUp, _ => controller.ReveseCamera_Off());

        var help = b.Panel("Help", panel, new Vector2(760f, 90f));
        // The level pill ends at 58 + 96 = 154 from the top and this line covers 180 to 270, which
        // leaves 20 before the sensor bars at 290. Moving one means checking the others.
        UiBuilder.Place(help, new Vector2(0.5f, 1f), new Vector2(760f, 90f), new Vector2(0f, -180f));
        var helpFace = help.GetComponent<Image>()!;
        helpFace.PointerTarget = false;
        helpFace.Color = GamePalette.PanelInset;
        helpFace.CornerRadius = 45f;
        b.Label("Hint", help, "Drag the view to look around", GameTheme.SmallSize, GamePalette.TextMuted, bold: true)
            .RectTransform!.Stretch(24f, 0f, 24f, 0f);
        help.AddComponent<HelpHint>();
        LevelStartHudBuilder.Build(b, panel);

        // Under the level pill and the help line.
        SensorBarsBuilder.Build(b, panel, fromTop: 290f);

        return new GameplayHud
        {
            Panel = panel,
            Pause = pause.SceneObject,
            Left = left.Root,
            Right = right.Root,
            Steering = [left.Steering, right.Steering],
            ForwardIndicators = [left.Forward, right.Forward],
            ReverseIndicators = [left.Reverse, right.Reverse],
            HitAnim = hitAnim,
            HitText = hitText,
            LevelLabel = level,
            Help = help,
        };
    }

    /// <summary>One hand layout: steering on one side of the screen, pedals and gear on the other.</summary>
    private static (SceneObject Root, SteeringControls Steering, SceneObject Forward, SceneObject Reverse) Layout(
        UiBuilder b, SceneObject parent, string name, bool steeringOnLeft, InputManager input)
    {
        var root = b.Group(name, parent);
        // Horizontal anchor of the pedals: 1 is the right edge and 0 the left, always opposite the
        // steering.
        var pedalSide = steeringOnLeft ? 1f : 0f;
        // Sign that mirrors the layout. Offsets use -inward, so a margin of 48 becomes -48 from
        // the right edge or +48 from the left, and both move towards the middle.
        var inward = steeringOnLeft ? 1f : -1f;

        var steering = SteeringControlsBuilder.Build(b, root, steeringOnLeft ? HandLayout.Left : HandLayout.Right);

        var brake = Pedal(b, root, "Brake", GameIcons.Brake, ButtonStyle.Danger, new Vector2(170f, 200f));
        // The accelerator covers 48 to 218 from the edge and the brake starts at 258, which leaves
        // 40 between the pedals.
        UiBuilder.Place(brake, new Vector2(pedalSide, 0f), new Vector2(170f, 200f), new Vector2(-inward * (Margin + 210f), Margin));
        // The pedal needs both callbacks, since the input must also learn when it is let go. Both
        // layouts bind the same input methods, so the hand in use makes no difference to them.
        brake.AddComponent(new PedalButton { Pressed = input.BrakePress, Released = input.BrakeRelease });

        var accelerator = Pedal(b, root, "Accelerator", GameIcons.Accelerator, ButtonStyle.Confirm, new Vector2(170f, 280f));
        UiBuilder.Place(accelerator, new Vector2(pedalSide, 0f), new Vector2(170f, 280f), new Vector2(-inward * Margin, Margin));
        accelerator.AddComponent(new PedalButton { Pressed = input.GetSpeed, Released = input.GetSpeedZero });

        var gear = b.IconButton("Gear", root, null, ButtonStyle.Neutral, 150f);
        // Stands above the brake, whose top is at 48 + 200 = 248, with its own bottom edge at 288.
        UiBuilder.Place(gear.SceneObject, new Vector2(pedalSide, 0f), new Vector2(150f, 150f), new Vector2(-inward * (Margin + 220f), Margin + 240f));
        gear.Clicked += _ => input.GetSpeedDirection();
        // The button has an "Icon" child even though no icon was given; it is hidden to leave the
        // face to the letters.
        gear.SceneObject.Find("Icon")!.SetActive(false);
        var forward = GearLetter(b, gear.SceneObject, "Forward", "D", GamePalette.Grass);
        var reverse = GearLetter(b, gear.SceneObject, "Reverse", "R", GamePalette.Cherry);
        // Starts on "D". The two badges cover the same area, so just one of them should be active
        // at a time.
        reverse.SetActive(false);
        return (root, steering, forward, reverse);
    }

    /// <summary>
    /// An icon button is created square from one number, so the width goes in first and the real
    /// size, shape and corners are then set over it.
    /// </summary>
    private static SceneObject Pedal(UiBuilder b, SceneObject parent, string name, UiIcon icon, ButtonStyle style, Vector2 size)
    {
        var pedal = b.IconButton(name, parent, icon, style, size.X).SceneObject;
        pedal.GetComponent<RectTransform>()!.SizeDelta = size;
        var face = pedal.GetComponent<Image>()!;
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = 30f;
        return pedal;
    }

    private static SceneObject GearLetter(UiBuilder b, SceneObject gear, string name, string letter, Vector4 colour)
    {
        var badge = b.Group(name, gear);
        // The insets leave a true circle on the 150 button: 150 - 44 = 106 both across and down.
        badge.GetComponent<RectTransform>()!.Stretch(22f, 26f, 22f, 18f);
        // Not a pointer target, so the badge doesn't take the presses meant for the gear button
        // beneath it.
        badge.AddComponent(new Image { Color = colour, Shape = ImageShape.Circle, PointerTarget = false, Gloss = true });
        b.Label("Letter", badge, letter, GameTheme.HeadingSize + 8f, GamePalette.TextLight, bold: true);
        return badge;
    }
}
