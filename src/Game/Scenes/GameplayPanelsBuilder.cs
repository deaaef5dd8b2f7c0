/*
 * Creates the dialogs as hidden screens under the canvas and returns what the controller needs
 * from them in one GameplayPanels. Build passes its Bound function to one method per panel; each
 * gets its screen and frame from Dialog, then adds its widgets, partly through Row, CoinBar and
 * WatchHowButton. GameplayWinPanelBuilder uses Dialog, Row and CoinBar too, so a change to them
 * also alters the win panel. Positions are offsets from an anchor in the parent, (0, 0) being
 * bottom left and (1, 1) top right, so widgets hung from the top have a negative y.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Gameplay;
using Game.Hints;
using Game.Localization;
using Game.Settings;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// Authors the gameplay scene's dialogs, each a dimmed screen named as the controller's field with a
/// titled panel on it: pause, settings, the revive offer, and the win and fail results. All start hidden.
/// Every button hands itself to the controller's dispatcher.
/// </summary>
internal static class GameplayPanelsBuilder
{
    /// <summary>
    /// Row derives its spacing from this width, so widening it spreads the rows of the pause, win
    /// and fail dialogs alike. Three buttons with their gaps already take 3 * 380 + 2 * 40 = 1220
    /// of the pause dialog's 1300.
    /// </summary>
    private static readonly Vector2 WideButton = new(380f, 120f);

    public static GameplayPanels Build(UiBuilder b, SceneObject canvas, GamePlay controller, LocalizationManager localization)
    {
        // Subscribes the shared click handler and returns the same button, so a panel method can
        // wrap a creation call in place. A button made without it never reaches the controller's
        // dispatcher.
        Button Bound(Button button)
        {
            button.Clicked += controller.GamePlaybtn;
            return button;
        }

        var (pause, resume, pauseWatchHow) = PausePanel(b, canvas, Bound);
        var settings = SettingsPanel(b, canvas, Bound, localization);
        var (revive, noThanks) = RevivePanel(b, canvas, Bound);
        var (win, doubleReward, coinsComplete, summary) = GameplayWinPanelBuilder.Build(b, canvas, Bound);
        var (failed, skip, coinsFail, failWatchHow) = FailedPanel(b, canvas, Bound);

        // Drawn over the settings that open it.
        var controls = ControlsPanelBuilder.Build(b, canvas);
        // Finds the frame by the fixed name that Dialog gives it; renaming it there would make
        // this lookup fail. The button is not passed through Bound, because it is given the
        // controls panel to open directly.
        var openControls = ControlsPanelBuilder.OpenButton(b, settings.Settings.Find("Dialog")!, controls, new Vector2(380f, 110f));
        UiBuilder.Place(openControls.SceneObject, new Vector2(0f, 0f), new Vector2(380f, 110f), new Vector2(70f, 40f));
        return settings with
        {
            Pause = pause,
            Resume = resume,
            Revive = revive,
            NoThanks = noThanks,
            Win = win,
            DoubleReward = doubleReward,
            CoinsComplete = coinsComplete,
            Summary = summary,
            Failed = failed,
            Skip = skip,
            CoinsFail = coinsFail,
            PauseWatchHow = pauseWatchHow,
            FailWatchHow = failWatchHow,
        };
    }

    /// <summary>
    /// Returns two levels: the screen is what gets shown or hidden, the dialog is the parent for
    /// widgets. The name goes to the screen, while the dialog is called "Dialog" on each panel.
    /// </summary>
    internal static (SceneObject Screen, SceneObject Dialog) Dialog(UiBuilder b, SceneObject canvas, string name, string title, Vector2 size)
    {
        var screen = b.Dim(name, canvas);
        var dialog = b.TitledPanel("Dialog", screen, size, title);
        UiBuilder.Place(dialog, new Vector2(0.5f, 0.5f), size, new Vector2(0f, -30f));

        // A large UI size must not push a dialog off the screen.
        dialog.AddComponent(new FitInParent { Overhang = UiBuilder.TitleOverhang + 30f });
        // Hidden before the callers add their widgets, so the rest of the panel is built under an
        // inactive screen. The widgets keep their own active state and appear with the screen,
        // except those switched off separately.
        screen.SetActive(false);
        return (screen, dialog);
    }

    /// <summary>A row of wide buttons; the one named <paramref name="main"/> is where the focus starts when the panel opens.</summary>
    internal static SceneObject Row(UiBuilder b, SceneObject dialog, Func<Button, Button> bound, float y, string main,
        params (string Name, string Label, ButtonStyle Style, UiIcon Icon)[] buttons)
    {
        // The gap between neighbours is 40, and the row is centred on x = 0. Three buttons give a
        // spacing of 420 and centres at -420, 0 and 420; two give -210 and 210.
        var spacing = WideButton.X + 40f;
        var first = -(buttons.Length - 1) * spacing * 0.5f;
        SceneObject last = dialog;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, label, style, icon) = buttons[i];
            var button = bound(b.Button(name, dialog, label, style, WideButton, icon));
            // Compared by object name, not label. If main matches none of the names, no button in
            // the row takes the starting focus.
            button.DefaultFocus = name == main;
            last = button.SceneObject;
            UiBuilder.Place(last, new Vector2(0.5f, 0f), WideButton, new Vector2(first + i * spacing, y));
        }

        // The rightmost button, or the dialog itself when the row is empty. Callers that need
        // another button look it up by name.
        return last;
    }

    /// <summary>
    /// The keyboard text hangs from the top and the buttons stand on the bottom edge, so extra
    /// height opens up space between them.
    /// </summary>
    private static (SceneObject Screen, SceneObject Resume, WatchHowOffer WatchHow) PausePanel(UiBuilder b, SceneObject canvas, Func<Button, Button> bound)
    {
        var (screen, dialog) = Dialog(b, canvas, "Pausepanel", "PAUSED", new Vector2(1300f, 620f));
        // Created empty; the KeyboardHelp component added below sits on the same object as this
        // label.
        var keys = b.Label("Keys", dialog, "", GameTheme.BodySize, GamePalette.TextMuted, bold: false);
        keys.Wrap = true;
        keys.SceneObject.AddComponent<KeyboardHelp>();
        UiBuilder.Place(keys.SceneObject, new Vector2(0.5f, 1f), new Vector2(1120f, 200f), new Vector2(0f, -130f));
        var keysTitle = b.Label("KeysTitle", dialog, "Keyboard", GameTheme.SmallSize, GamePalette.TextAccent, bold: true);
        UiBuilder.Place(keysTitle.SceneObject, new Vector2(0.5f, 1f), new Vector2(600f, 44f), new Vector2(0f, -84f));
        Row(b, dialog, bound, 70f, "Resume",
            ("Resume", "Resume", ButtonStyle.Primary, UiIcon.Play),
            ("Restart", "Restart", ButtonStyle.Secondary, UiIcon.Restart),
            ("Menu", "Menu", ButtonStyle.Neutral, UiIcon.Home));

        // Once the hint is on offer for the level, the dialog grows by a row for it above the others.
        var watchHow = WatchHowButton(b, dialog, bound);
        // Row's buttons reach from 70 to 190 above the bottom edge, so 230 leaves a gap of 40. The
        // extra height of 160 is this button's 120 plus that gap. At the normal height of 620 the
        // keyboard text ends 290 above the bottom, and the hint, reaching 350, would cover it.
        UiBuilder.Place(watchHow, new Vector2(0.5f, 0f), WatchHowSize, new Vector2(0f, 230f));
        var offer = dialog.AddComponent(new WatchHowOffer { button = watchHow, dialog = dialog.GetComponent<RectTransform>(), extraHeight = 160f });
        // Row returns its last button, Menu, so Resume has to be found by the name given to it
        // above; the two strings must stay equal.
        return (screen, dialog.Find("Resume")!, offer);
    }

    private static readonly Vector2 WatchHowSize = new(520f, 120f);

    /// <summary>
    /// Shared by the pause and fail dialogs. The button starts inactive, and each caller places it
    /// and hands it to a WatchHowOffer on the dialog.
    /// </summary>
    private static SceneObject WatchHowButton(UiBuilder b, SceneObject dialog, Func<Button, Button> bound)
    {
        var button = bound(b.Button("WatchHow", dialog, "Watch how", ButtonStyle.Confirm, WatchHowSize, UiIcon.Play)).SceneObject;
        button.SetActive(false);
        return button;
    }

    /// <summary>
    /// Returns a partly filled record: the properties of the other panels are still null until
    /// Build copies it.
    /// </summary>
    private static GameplayPanels SettingsPanel(UiBuilder b, SceneObject canvas, Func<Button, Button> bound, LocalizationManager localization)
    {
        var (screen, panel) = Dialog(b, canvas, "Settingpanel", "SETTINGS", new Vector2(1500f, 960f));
        // Its parent is the outer panel rather than the general page, so closing does not depend
        // on one page. The positive offset pushes it 30 past the top right corner.
        var cross = bound(b.IconButton("Cross", panel, UiIcon.Close, ButtonStyle.Danger, 100f));
        cross.DefaultFocus = true;
        UiBuilder.Place(cross.SceneObject, new Vector2(1f, 1f), new Vector2(100f, 100f), new Vector2(30f, 30f));

        // What was the whole dialog is its first page; the others hang beside it.
        var dialog = SettingsPagesBuilder.Build(b, panel).Page(SettingsPages.General)!;

        // The left column steps down by 124, the toggle height of 104 plus a gap of 20: -130,
        // -254, -378. The on state is only a starting look, as no stored setting is read here.
        var toggleSize = new Vector2(600f, 104f);
        var music = bound(b.Toggle("Music", dialog, "Music", UiIcon.Music, toggleSize, on: true));
        UiBuilder.Place(music.SceneObject, new Vector2(0f, 1f), toggleSize, new Vector2(70f, -130f));
        var sound = bound(b.Toggle("Sound", dialog, "Sound", UiIcon.Sound, toggleSize, on: true));
        UiBuilder.Place(sound.SceneObject, new Vector2(0f, 1f), toggleSize, new Vector2(70f, -254f));
        var shadow = bound(b.Toggle("Shadow", dialog, "Shadows", UiIcon.Shadow, toggleSize, on: true));
        UiBuilder.Place(shadow.SceneObject, new Vector2(0f, 1f), toggleSize, new Vector2(70f, -378f));

        var sideCaption = b.Label("SideCaption", dialog, "Steering side", GameTheme.SmallSize, GamePalette.TextMuted, bold: true, TextAlignment.Left);
        UiBuilder.Place(sideCaption.SceneObject, new Vector2(0f, 1f), new Vector2(600f, 44f), new Vector2(70f, -510f));
        // No icon, so the label is the first child and names the layout shown.
        var side = bound(b.Button("Control_Setting", dialog, "Left", ButtonStyle.Secondary, toggleSize));
        UiBuilder.Place(side.SceneObject, new Vector2(0f, 1f), toggleSize, new Vector2(70f, -560f));

        // Three choices of 200 with two gaps of 20 span 640, the width that the captions and the
        // language dropdown share. Changing this size means moving the x values -510, -290 and -70
        // and those widths together.
        var choice = new Vector2(200f, 160f);
        SceneObject Choice(string name, string label, UiIcon icon, float x, float y)
        {
            var button = bound(b.Choice(name, dialog, label, icon, choice, selected: false)).SceneObject;
            UiBuilder.Place(button, new Vector2(1f, 1f), choice, new Vector2(x, y));
            return button;
        }

        Caption(b, dialog, "Graphics", -130f);
        var low = Choice("Low", "Low", UiIcon.Star, -510f, -180f);
        var medium = Choice("Medium", "Medium", UiIcon.Star, -290f, -180f);
        var high = Choice("High", "High", UiIcon.Star, -70f, -180f);
        Caption(b, dialog, "Controls", -380f);
        var steering = Choice("Steering", "Wheel", GameIcons.SteeringWheel, -510f, -430f);
        var arrow = Choice("Arrow", "Arrows", UiIcon.ArrowRight, -290f, -430f);
        var accel = Choice("Accel", "Tilt", GameIcons.Tilt, -70f, -430f);

        // The same languages as the menu's settings; the choice is stored, so the menu opens in it too.
        Caption(b, dialog, "Language", -630f);
        var languages = b.Dropdown("dropdown", dialog, new Vector2(640f, 96f), LocalizationManager.LanguageNames);
        UiBuilder.Place(languages.SceneObject, new Vector2(1f, 1f), new Vector2(640f, 96f), new Vector2(-70f, -680f));
        // Assigned before the handler is attached, so a language change raised by this dropdown
        // finds the manager already holding it. The event's argument is ignored.
        localization.dropdown = languages;
        languages.ValueChanged += _ => localization.ChangeLanguage();

        return new GameplayPanels
        {
            Settings = screen,
            Cross = cross.SceneObject,
            Music = music,
            Sound = sound,
            Shadow = shadow,
            Low = low,
            Medium = medium,
            High = high,
            Steering = steering,
            Arrow = arrow,
            Accel = accel,
            ControlSetting = side,
        };
    }

    /// <summary>
    /// Hangs from the right edge at the same -70 inset as the controls below it. The object's name
    /// comes from the text, for example "GraphicsCaption".
    /// </summary>
    private static void Caption(UiBuilder b, SceneObject dialog, string text, float y)
    {
        var caption = b.Label(text + "Caption", dialog, text, GameTheme.SmallSize, GamePalette.TextMuted, bold: true, TextAlignment.Left);
        UiBuilder.Place(caption.SceneObject, new Vector2(1f, 1f), new Vector2(640f, 44f), new Vector2(-70f, y));
    }

    /// <summary>
    /// Revive takes the starting focus while No thanks is inactive. Only No thanks is returned with
    /// the screen, since it has to be switched on later.
    /// </summary>
    private static (SceneObject Screen, SceneObject NoThanks) RevivePanel(UiBuilder b, SceneObject canvas, Func<Button, Button> bound)
    {
        var (screen, dialog) = Dialog(b, canvas, "RevivePanel", "CRASHED!", new Vector2(1100f, 640f));
        var pitch = b.Label("Pitch", dialog, "Watch a short video to get back on the road", GameTheme.BodySize, GamePalette.TextLight, bold: true);
        pitch.Wrap = true;
        UiBuilder.Place(pitch.SceneObject, new Vector2(0.5f, 1f), new Vector2(900f, 140f), new Vector2(0f, -110f));
        var revive = bound(b.Button("Revive", dialog, "Revive", ButtonStyle.Confirm, new Vector2(520f, 140f), UiIcon.Video));
        revive.DefaultFocus = true;
        UiBuilder.Place(revive.SceneObject, new Vector2(0.5f, 0f), new Vector2(520f, 140f), new Vector2(0f, 200f));
        var noThanks = bound(b.Button("NoThanks", dialog, "No thanks", ButtonStyle.Danger, new Vector2(300f, 90f))).SceneObject;
        UiBuilder.Place(noThanks, new Vector2(0.5f, 0f), new Vector2(300f, 90f), new Vector2(0f, 60f));
        noThanks.SetActive(false);
        return (screen, noThanks);
    }

    private static (SceneObject Screen, Button Skip, Text Coins, WatchHowOffer WatchHow) FailedPanel(UiBuilder b, SceneObject canvas, Func<Button, Button> bound)
    {
        var (screen, dialog) = Dialog(b, canvas, "Failedpanel", "LEVEL FAILED", new Vector2(1300f, 640f));
        var coins = CoinBar(b, dialog, "coinsTextFail", -130f);
        var skip = bound(b.Button("SkipLevel", dialog, "Skip level", ButtonStyle.Primary, new Vector2(520f, 120f), UiIcon.Video));
        UiBuilder.Place(skip.SceneObject, new Vector2(0.5f, 0f), new Vector2(520f, 120f), new Vector2(0f, 220f));
        // Visible but not clickable as built, which is why the focus starts on Restart instead.
        skip.Interactable = false;
        Row(b, dialog, bound, 60f, "Restart",
            ("Menu", "Menu", ButtonStyle.Neutral, UiIcon.Home),
            ("Restart", "Restart", ButtonStyle.Secondary, UiIcon.Restart));

        // On offer, the hint shares the skip button's row.
        var watchHow = WatchHowButton(b, dialog, bound);
        UiBuilder.Place(watchHow, new Vector2(0.5f, 0f), WatchHowSize, new Vector2(280f, 220f));
        // Alone, the skip button is centred. With the hint, both are 520 wide and sit at -280 and
        // 280, which leaves 560 - 520 = 40 between them. The partnerAlone value repeats the
        // placement of the skip button above, so move both together.
        var offer = dialog.AddComponent(new WatchHowOffer
        {
            button = watchHow,
            partner = skip.SceneObject.GetComponent<RectTransform>(),
            partnerAlone = new Vector2(0f, 220f),
            partnerBeside = new Vector2(-280f, 220f),
        });
        return (screen, skip, coins, offer);
    }

    /// <summary>
    /// The caller names the text object, so the win and fail totals can be told apart. The total
    /// reads as zero coins until someone sets the returned text.
    /// </summary>
    internal static Text CoinBar(UiBuilder b, SceneObject dialog, string textName, float y)
    {
        var bar = b.Panel("CoinBar", dialog, new Vector2(700f, 100f));
        UiBuilder.Place(bar, new Vector2(0.5f, 1f), new Vector2(700f, 100f), new Vector2(0f, y));
        var face = bar.GetComponent<Image>()!;
        face.Color = GamePalette.PanelInset;
        // Half the bar's height of 100, which makes its ends fully round.
        face.CornerRadius = 50f;
        UiBuilder.Place(b.Icon("Coin", bar, GameIcons.Coin, 64f, GamePalette.Amber), new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(26f, 0f));
        var text = b.Label(textName, bar, GamePlay.CoinTotal(0), GameTheme.HeadingSize, GamePalette.TextAccent, bold: true);
        // The coin icon ends at 26 + 64 = 90, so an inset of 100 keeps the text 10 clear of it.
        text.RectTransform!.Stretch(100f, 0f, 30f, 0f);
        return text;
    }
}
