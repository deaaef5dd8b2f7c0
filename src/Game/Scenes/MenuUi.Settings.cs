/*
 * Builds the settings dialog's general page: switches and steering side on the left, graphics,
 * controls and language on the right. Each control comes from the shared UI builder, is placed and
 * tied to a translation key, and is then stored on the menu controller or the localization
 * manager. Buttons passed through Dispatch are told apart by name in the menu's handler, so
 * renaming one changes what its click does. Build needs the canvas first and hides the finished
 * dialog.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Localization;
using Game.Settings;
using Game.Ui;

namespace Game.Scenes;

internal sealed partial class MenuUi
{
    private SceneObject BuildSettings(LocalizationManager localization)
    {
        // Dialog adds the size of this 45-unit downward shift to the overhang it reserves when
        // fitting the panel to the screen.
        var dialog = Dialog("Setting_Panel", new Vector2(1500f, 990f), "settings", "SETTINGS", new Vector2(0f, -45f));
        // Both this button and DONE are named "Back", so the dispatcher sees the same name from
        // either. Leaving main false keeps the starting focus on DONE.
        CloseButton(dialog);

        // What was the whole dialog is its first page; the others hang beside it.
        var panel = SettingsPagesBuilder.Build(_b, dialog).Page(SettingsPages.General)!;

        var toggle = new Vector2(620f, 108f);
        menu.Music_Btn = Toggle(panel, "Music", "music", "Music", UiIcon.Music, toggle, new Vector2(70f, -120f));
        menu.Sound_Btn = Toggle(panel, "Sound", "sound", "Sound", UiIcon.Sound, toggle, new Vector2(70f, -250f));
        menu.Shadow_Btn = Toggle(panel, "Shadow", "shadows", "Shadows", UiIcon.Shadow, toggle, new Vector2(70f, -380f));

        Label("HandCaption", panel, "steering_side", "STEERING SIDE", GameTheme.SmallSize, GamePalette.TextMuted, new Vector2(0f, 1f), new Vector2(620f, 44f), new Vector2(70f, -520f),
            alignment: TextAlignment.Left);
        var hand = Dispatch(_b.Button("Control_Setting", panel, "Left", ButtonStyle.Secondary, new Vector2(620f, 110f)));
        UiBuilder.Place(hand.SceneObject, new Vector2(0f, 1f), new Vector2(620f, 110f), new Vector2(70f, -574f));
        LocalizedText.Attach(hand.SceneObject.Find("Label")!.GetComponent<Text>()!, "Left");
        menu.Control_Change = hand;

        Label("GraphicsCaption", panel, "graphics", "GRAPHICS", GameTheme.SmallSize, GamePalette.TextMuted, new Vector2(1f, 1f), new Vector2(620f, 44f), new Vector2(-70f, -120f),
            alignment: TextAlignment.Left);
        // Three choices fill the 620-unit column: 3 x 196 plus two gaps of 16, hence the step of
        // 212 between -494, -282 and -70.
        var choice = new Vector2(196f, 150f);
        menu.low_btn = Choice(panel, "Low", "low", "Low", UiIcon.Star, choice, new Vector2(-494f, -170f)).SceneObject;
        menu.medium_btn = Choice(panel, "Medium", "medium", "Medium", UiIcon.Star, choice, new Vector2(-282f, -170f)).SceneObject;
        menu.high_btn = Choice(panel, "High", "high", "High", UiIcon.Star, choice, new Vector2(-70f, -170f)).SceneObject;

        Label("ControlsCaption", panel, "controls", "CONTROLS", GameTheme.SmallSize, GamePalette.TextMuted, new Vector2(1f, 1f), new Vector2(620f, 44f), new Vector2(-70f, -346f),
            alignment: TextAlignment.Left);
        menu.Steering = Choice(panel, "Steering", "wheel", "Wheel", GameIcons.SteeringWheel, choice, new Vector2(-494f, -396f));
        menu.Arrow = Choice(panel, "Arrow", "arrows", "Arrows", UiIcon.ArrowRight, choice, new Vector2(-282f, -396f));
        menu.Accel = Choice(panel, "Accel", "tilt", "Tilt", GameIcons.Tilt, choice, new Vector2(-70f, -396f));

        Label("LanguageCaption", panel, "language", "LANGUAGE", GameTheme.SmallSize, GamePalette.TextMuted, new Vector2(1f, 1f), new Vector2(620f, 44f), new Vector2(-70f, -572f),
            alignment: TextAlignment.Left);
        var dropdown = _b.Dropdown("dropdown", panel, new Vector2(620f, 96f), LocalizationManager.LanguageNames);
        UiBuilder.Place(dropdown.SceneObject, new Vector2(1f, 1f), new Vector2(620f, 96f), new Vector2(-70f, -624f));
        localization.dropdown = dropdown;
        // The event's value is dropped and ChangeLanguage takes no argument, so the manager is
        // given the dropdown itself before the handler is added.
        dropdown.ValueChanged += _ => localization.ChangeLanguage();

        // A child of the dialog, not of the general page, so switching pages does not hide it.
        Dispatch(TextButton("Back", dialog, "done", "DONE", ButtonStyle.Confirm, new Vector2(360f, 100f), UiIcon.Check, new Vector2(0.5f, 0f), new Vector2(0f, 24f)))
            .DefaultFocus = true;

        // The controls page, drawn over the settings that open it.
        var controls = ControlsPanelBuilder.Build(_b, _canvas);
        var openControls = ControlsPanelBuilder.OpenButton(_b, panel, controls, new Vector2(360f, 110f));
        UiBuilder.Place(openControls.SceneObject, new Vector2(0f, 0f), new Vector2(360f, 110f), new Vector2(70f, 30f));
        return dialog;
    }

    /// <summary>
    /// Offsets count from the page's top left corner. The switch is drawn as on until other code
    /// sets its state. The caption follows the given key, while the words under Off and On have
    /// keys of their own; if either is missing, the build stops with a null reference.
    /// </summary>
    private Button Toggle(SceneObject panel, string name, string key, string english, UiIcon icon, Vector2 size, Vector2 offset)
    {
        var toggle = Dispatch(_b.Toggle(name, panel, english, icon, size, on: true));
        UiBuilder.Place(toggle.SceneObject, new Vector2(0f, 1f), size, offset);
        Localize(toggle.SceneObject, key);
        LocalizedText.Attach(toggle.SceneObject.Find("Off/Word")!.GetComponent<Text>()!, "off");
        LocalizedText.Attach(toggle.SceneObject.Find("On/Word")!.GetComponent<Text>()!, "on");
        return toggle;
    }

    /// <summary>
    /// Offsets count from the top right corner, so x is negative. The choice starts unselected;
    /// marking the current one is left to the code that holds the button.
    /// </summary>
    private Button Choice(SceneObject panel, string name, string key, string english, UiIcon icon, Vector2 size, Vector2 offset)
    {
        var choice = Dispatch(_b.Choice(name, panel, english, icon, size, selected: false));
        UiBuilder.Place(choice.SceneObject, new Vector2(1f, 1f), size, offset);
        Localize(choice.SceneObject, key);
        return choice;
    }
}
