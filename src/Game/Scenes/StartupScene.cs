/*
 * Builds the opening screen in code: backdrop, painted bay lines, title, tagline and a loading
 * bar. Creation order is drawing order, so the backdrop and lines come before the text. A separate
 * object outside the canvas carries the scene switch, the progress component that links the switch
 * to the bar's fill, and the gameplay warm-up. The texts are plain labels with no translation key
 * attached.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Ads;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// The scene the game starts in (build index 0): the title over a parking bay, a loading bar that fills
/// for the scene switch's <see cref="SceneSwitch_GP.time"/>, then the menu. The ad objects of the run are made here.
/// </summary>
public static class StartupScene
{
    public const string Name = "Startup";
    /// <summary>
    /// Passed to the scene switch as its time, so this sets how long the loading screen lasts.
    /// </summary>
    public const int LoadingSeconds = 3;

    public static void Build(Scene scene)
    {
        AdsKit.EnsureFor(scene);
        var b = GameTheme.Builder(scene);
        var canvas = b.Canvas("Canvas");
        canvas.AddComponent(new Image { Color = GamePalette.Night, PointerTarget = false });
        BayMarkings(b, canvas);

        var title = b.Label("Title", canvas, GameInfo.Title, GameTheme.TitleSize * 2f, GamePalette.TextAccent, bold: true);
        UiBuilder.Place(title.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(1500f, 220f), new Vector2(0f, 120f));
        var tagline = b.Label("Tagline", canvas, "Park it. Don't scratch it.", GameTheme.HeadingSize, GamePalette.TextMuted);
        UiBuilder.Place(tagline.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(1200f, 80f), new Vector2(0f, -20f));

        // The corner radius of 17 is half the bar's height of 34, which makes the ends fully
        // round.
        var track = scene.CreateObject("LoadingBar", canvas);
        track.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(900f, 34f), new Vector2(0f, 200f));
        track.AddComponent(new Image
        {
            Color = GamePalette.PanelInset,
            Shape = ImageShape.RoundedRectangle,
            CornerRadius = 17f,
            OutlineColor = GamePalette.PanelBorder,
            OutlineWidth = 3f,
            PointerTarget = false,
        });
        var fill = scene.CreateObject("Fill", track).AddComponent<RectTransform>();
        // Both anchors start at x = 0 and SizeDelta is zero, so the fill has the track's full
        // height and no width. Its width is then AnchorMax.X times the track's: 0.5 would give 450
        // of 900 units.
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.SizeDelta = Vector2.Zero;
        fill.SceneObject.AddComponent(new Image { Color = GamePalette.Amber, Shape = ImageShape.RoundedRectangle, CornerRadius = 17f, Gloss = true, PointerTarget = false });
        var loading = b.Label("Loading", canvas, "Loading...", GameTheme.SmallSize, GamePalette.TextMuted, bold: true);
        UiBuilder.Place(loading.SceneObject, new Vector2(0.5f, 0f), new Vector2(600f, 50f), new Vector2(0f, 130f));

        // The switch is made first because the progress component needs a reference to it.
        var switcher = scene.CreateObject("SceneSwitch").AddComponent(new SceneSwitch_GP { time = LoadingSeconds });
        switcher.SceneObject.AddComponent(new StartupProgress { sceneSwitch = switcher, fill = fill });
        switcher.SceneObject.AddComponent<GameplayWarmUp>();
    }

    /// <summary>Painted bay lines behind the title, like a car park seen from above.</summary>
    private static void BayMarkings(UiBuilder b, SceneObject canvas)
    {
        var paint = new Vector4(1f, 1f, 1f, 0.07f);
        // i - 4 centres the nine columns: x runs from -920 to 920 in steps of 230. Each pass draws
        // a long line from the top edge and a short one from the bottom.
        for (var i = 0; i < 9; i++)
        {
            var line = b.Scene.CreateObject("Bay", canvas);
            line.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(14f, 300f), new Vector2((i - 4) * 230f, 0f));
            line.AddComponent(new Image { Color = paint, PointerTarget = false });
            var low = b.Scene.CreateObject("Bay", canvas);
            low.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(14f, 110f), new Vector2((i - 4) * 230f, 0f));
            low.AddComponent(new Image { Color = paint, PointerTarget = false });
        }

        // Placed 300 units down, where the long lines end. Its 2200 width reaches past the
        // outermost lines at -920 and 920.
        var kerb = b.Scene.CreateObject("Kerb", canvas);
        kerb.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(2200f, 14f), new Vector2(0f, -300f));
        kerb.AddComponent(new Image { Color = paint, PointerTarget = false });
    }
}
