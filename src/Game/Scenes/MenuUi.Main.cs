/*
 * Builds the main menu screen and the two bars for stars and coins. The screen has the logo on
 * top, "PLAY" at the bottom and a column of buttons down either side. Most of these go through
 * Dispatch, while credits and create have their own handlers that play the click sound and then
 * leave for another scene. BuildStarsBar hangs its bar on the menu's Main_Menu object, so that
 * field must be set before it runs. The coins bar hangs on the canvas instead, and its label is
 * handed to the menu.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Gameplay;
using Game.Menus;
using Game.Ui;

namespace Game.Scenes;

internal sealed partial class MenuUi
{
    /// <summary>
    /// The side columns step by 132 (80, -52, -184, -316), which leaves 20 between buttons of this
    /// height; changing the height means changing those offsets too.
    /// </summary>
    private static readonly Vector2 SideButton = new(400f, 112f);

    private SceneObject BuildMainMenu()
    {
        var screen = _b.Group("Main_Menu", _canvas);

        var logo = _b.Panel("Logo", screen, new Vector2(860f, 210f));
        UiBuilder.Place(logo, new Vector2(0.5f, 1f), new Vector2(860f, 210f), new Vector2(0f, -40f));
        logo.GetComponent<Image>()!.CornerRadius = 60f;
        var title = _b.Label("Title", logo, GameInfo.Title.ToUpperInvariant(), 104f, GamePalette.Amber, bold: true);
        title.RectTransform!.Stretch(30f, 62f, 30f, 4f);
        Label("Subtitle", logo, "subtitle", "PARKING CHALLENGE", 38f, GamePalette.TextLight, new Vector2(0.5f, 0f), new Vector2(760f, 60f), new Vector2(0f, 22f));

        var play = Dispatch(TextButton("Start", screen, "play", "PLAY", ButtonStyle.Primary, new Vector2(520f, 160f), UiIcon.Play, new Vector2(0.5f, 0f), new Vector2(0f, 70f)));
        // The caption is found by its child name "Label", which must exist on the button.
        play.SceneObject.Find("Label")!.GetComponent<Text>()!.FontSize = 64f;
        play.DefaultFocus = true;

        Dispatch(TextButton("Setting", screen, "settings", "SETTINGS", ButtonStyle.Secondary, SideButton, UiIcon.Settings, new Vector2(0f, 0.5f), new Vector2(60f, 80f)));
        Dispatch(TextButton("Store", screen, "store", "STORE", ButtonStyle.Confirm, SideButton, UiIcon.Cart, new Vector2(0f, 0.5f), new Vector2(60f, -52f)));
        var credits = TextButton("Credits", screen, "credits", "CREDITS", ButtonStyle.Neutral, SideButton, UiIcon.Star, new Vector2(0f, 0.5f), new Vector2(60f, -184f));
        // This button is not passed to Dispatch, so the handler has to play the click sound
        // itself. The create button below works the same way.
        credits.Clicked += _ =>
        {
            menu.ClickSound();
            menu.Menu1();
        };
        var create = TextButton("CreateButton", screen, "create", "CREATE", ButtonStyle.Confirm, SideButton, GameIcons.Build, new Vector2(0f, 0.5f), new Vector2(60f, -316f));
        create.Clicked += _ =>
        {
            menu.ClickSound();
            scene.Runtime.Scenes.Load(Game.Editor.Scene.EditorScene.Name);
        };

        Dispatch(TextButton("More", screen, "more_games", "MORE GAMES", ButtonStyle.Secondary, SideButton, UiIcon.Next, new Vector2(1f, 0.5f), new Vector2(-60f, 80f)));
        Dispatch(TextButton("Rate_Us", screen, "rate_us", "RATE US", ButtonStyle.Primary, SideButton, UiIcon.Star, new Vector2(1f, 0.5f), new Vector2(-60f, -52f)));
        // The object is called "Back" for the dispatcher, although its caption reads "QUIT".
        Dispatch(TextButton("Back", screen, "quit", "QUIT", ButtonStyle.Danger, SideButton, UiIcon.Close, new Vector2(1f, 0.5f), new Vector2(-60f, -184f)));
        return screen;
    }

    /// <summary>On the main screen, top left across from the coins: the stars won over all levels (each level's best), out of three a level.</summary>
    private void BuildStarsBar()
    {
        var size = new Vector2(300f, 100f);
        // As a child of the main screen, the bar is shown and hidden together with it.
        var bar = _b.Panel("StarsBar", menu.Main_Menu, size);
        UiBuilder.Place(bar, new Vector2(0f, 1f), size, new Vector2(40f, -40f));
        bar.GetComponent<Image>()!.CornerRadius = 50f;
        UiBuilder.Place(_b.Icon("Star", bar, UiIcon.Star, 66f, GamePalette.Amber), new Vector2(0f, 0.5f), new Vector2(66f, 66f), new Vector2(20f, 0f));
        var levels = LevelCount;
        // The same level count goes into the sum and into the total it is measured against, so the
        // two agree. The LevelRecords service must be registered before the menu is built. The
        // text is worked out once here and the label is not kept for later updates.
        var total = _b.Label("starsText", bar, MenuTexts.StarTotal(scene.Runtime.Services.Require<LevelRecords>().TotalStars(levels), levels),
            GameTheme.HeadingSize, GamePalette.TextAccent, bold: true);
        total.RectTransform!.Stretch(96f, 0f, 20f, 0f);
    }

    /// <summary>
    /// Parented to the canvas, so the bar does not depend on the main screen being active.
    /// </summary>
    private void BuildCoinsBar()
    {
        var bar = _b.Panel("CoinsBar", _canvas, new Vector2(360f, 100f));
        UiBuilder.Place(bar, new Vector2(1f, 1f), new Vector2(360f, 100f), new Vector2(-40f, -40f));
        bar.GetComponent<Image>()!.CornerRadius = 50f;
        // The whole bar is one button, not just the plus sign, and it is dispatched under the name
        // "CoinsBar".
        Dispatch(bar.AddComponent<Button>());
        UiBuilder.Place(_b.Icon("Coin", bar, GameIcons.Coin, 66f, GamePalette.Amber), new Vector2(0f, 0.5f), new Vector2(66f, 66f), new Vector2(20f, 0f));
        var coins = _b.Label("coinsText", bar, MenuTexts.Coins(scene.Runtime.Prefs.GetInt(PreferenceKeys.Coins)), GameTheme.HeadingSize, GamePalette.TextAccent, bold: true);
        // The insets keep the figure clear of both neighbours: the coin ends 86 from the left edge
        // and the plus badge starts 80 from the right.
        coins.RectTransform!.Stretch(96f, 0f, 84f, 0f);
        var plus = Node("Add", bar, new Vector2(60f, 60f));
        UiBuilder.Place(plus, new Vector2(1f, 0.5f), new Vector2(60f, 60f), new Vector2(-20f, 0f));
        // No pointer target, so a press on the badge still counts as a press on the bar.
        plus.AddComponent(new Image { Color = GamePalette.Grass, Shape = ImageShape.Circle, Bevel = 4f, Gloss = true, PointerTarget = false });
        var sign = _b.Label("Plus", plus, "+", 52f, GamePalette.TextLight, bold: true);
        sign.RectTransform!.Stretch(0f, 4f, 0f, 0f);
        // Gives the menu the label through which it can change the displayed balance.
        menu.coinsText = coins;
    }
}
