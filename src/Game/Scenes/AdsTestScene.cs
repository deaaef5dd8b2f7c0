/*
 * Builds a test screen in which every button is wired to a live component. The test panel
 * component and the interstitial caller are created first, because the button rows and dialogs
 * subscribe to their methods. Row lays out the two lines of buttons, and Dialog makes the three
 * hidden panels that are then assigned to the test component. The game's store panel is placed
 * below them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Ads;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// A scene for trying the ads and the gameplay panels without playing: the test panel of
/// <see cref="GamePlayTest_GP"/> (pause, game over, success, back), buttons that show each kind of ad,
/// and the store's coin pack.
/// </summary>
public static class AdsTestScene
{
    public const string Name = "GamePlayTest";

    public static void Build(Scene scene)
    {
        // GameScenes registers this scene without its ad wrapper, so the ad objects are ensured
        // here, before anything can call them.
        AdsKit.EnsureFor(scene);
        var b = GameTheme.Builder(scene);
        var canvas = b.Canvas("Canvas");
        canvas.AddComponent(new Image { Color = GamePalette.Night, PointerTarget = false });
        var test = scene.CreateObject("TestPanel").AddComponent<GamePlayTest_GP>();
        var caller = scene.CreateObject("InterstitialPlacement").AddComponent<Adscaller_GP>();

        var gameOn = b.Group("gameOn", canvas);
        var title = b.Label("Title", gameOn, "Test panel", GameTheme.TitleSize, GamePalette.TextAccent, bold: true);
        UiBuilder.Place(title.SceneObject, new Vector2(0.5f, 1f), new Vector2(1000f, 110f), new Vector2(0f, -60f));
        Row(b, gameOn, 250f,
            ("btnPause", "Pause", ButtonStyle.Secondary, UiIcon.Pause, test.btnPause),
            ("btnGameOver", "Game over", ButtonStyle.Danger, UiIcon.Close, test.btnGameOver),
            ("btnGameSuccess", "Success", ButtonStyle.Confirm, UiIcon.Star, test.btnGameSuccess));
        // The banner and rewarded buttons look up their controller at the moment of the press, so
        // a missing or destroyed one makes the press do nothing. The interstitial button is bound
        // to the caller created above.
        Row(b, gameOn, 400f,
            ("ShowBanner", "Banner", ButtonStyle.Neutral, null, () => AdMob_GP.Instance.Alive()?.ShowBanner()),
            ("ShowInterstitial", "Interstitial", ButtonStyle.Neutral, null, caller.AdmobInterstitail),
            ("ShowRewarded", "Rewarded video", ButtonStyle.Neutral, UiIcon.Video, () => RewardedAdsController.Instance.Alive()?.ShowRewardedAd()));
        var store = StorePanelBuilder.Build(b, gameOn);
        UiBuilder.Place(store.SceneObject, new Vector2(0.5f, 0f), StorePanelBuilder.Size, new Vector2(0f, 120f));

        // These fields take the outer objects, so the test component can switch a whole panel with
        // its dimmed background.
        test.gameOn = gameOn;
        test.pasuePannel = Dialog(b, canvas, "pasuePannel", "Paused", test);
        test.gameOverPannel = Dialog(b, canvas, "gameOverPannel", "Game over", test);
        test.gameSuccessPannel = Dialog(b, canvas, "gameSuccessPannel", "Level complete", test);
    }

    /// <summary>
    /// Builds one dialog and returns the dim layer, not the panel inside it: activating the
    /// returned object brings up background, heading and buttons together. Both buttons call the
    /// same test component whichever dialog they sit in.
    /// </summary>
    private static SceneObject Dialog(UiBuilder b, SceneObject canvas, string name, string heading, GamePlayTest_GP test)
    {
        var dim = b.Dim(name, canvas);
        var panel = b.TitledPanel("Panel", dim, new Vector2(900f, 520f), heading);
        UiBuilder.Place(panel, new Vector2(0.5f, 0.5f), new Vector2(900f, 520f), Vector2.Zero);
        var back = b.Button("btnBack", panel, "Back", ButtonStyle.Primary, new Vector2(360f, 120f), UiIcon.Back);
        // Offsets of -200 and 200 with a width of 360 leave a gap of 40 between the two buttons.
        UiBuilder.Place(back.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(360f, 120f), new Vector2(-200f, -40f));
        back.Clicked += _ => test.btnBack();
        var menu = b.Button("btnBackMainMenu", panel, "Menu", ButtonStyle.Secondary, new Vector2(360f, 120f), UiIcon.Home);
        UiBuilder.Place(menu.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(360f, 120f), new Vector2(200f, -40f));
        menu.Clicked += _ => test.btnBackMainMenu();
        dim.SetActive(false);
        return dim;
    }

    /// <summary>
    /// Places the buttons side by side, fromTop units below the parent's top edge.
    /// </summary>
    private static void Row(UiBuilder b, SceneObject parent, float fromTop, params (string Name, string Label, ButtonStyle Style, UiIcon? Icon, Action Press)[] buttons)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            // These variables are declared inside the loop, so every click handler captures its
            // own press action and not the last one.
            var (name, label, style, icon, press) = buttons[i];
            var button = b.Button(name, parent, label, style, new Vector2(420f, 120f), icon);
            // The middle of three is centred: indexes 0, 1 and 2 give -470, 0 and 470, which
            // leaves 50 between buttons 420 wide. Another count would sit off centre.
            UiBuilder.Place(button.SceneObject, new Vector2(0.5f, 1f), new Vector2(420f, 120f), new Vector2((i - 1) * 470f, -fromTop));
            button.Clicked += _ => press();
        }
    }
}
