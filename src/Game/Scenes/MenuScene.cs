using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Gameplay;

namespace Game.Scenes;

/// <summary>A first menu: the game's title and a "Play" button that starts level 1.</summary>
public static class MenuScene
{
    public const string Name = "Menu";

    public static void Build(Scene scene)
    {
        WriteFirstRunSettings(scene.Runtime.Prefs);
        var b = new UiBuilder(scene);
        var canvas = b.Canvas("Canvas");
        canvas.AddComponent(new Image { Color = UiPalette.Night, PointerTarget = false });
        var title = b.Label("Title", canvas, GameInfo.Title, UiTheme.TitleSize * 1.6f, UiPalette.TextAccent, bold: true);
        UiBuilder.Place(title.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(1400f, 200f), new Vector2(0f, 180f));
        var play = b.Button("Play", canvas, "Play", ButtonStyle.Primary, new Vector2(460f, 150f), UiIcon.Play);
        UiBuilder.Place(play.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(460f, 150f), new Vector2(0f, -120f));
        play.Clicked += _ =>
        {
            scene.Runtime.Prefs.SetInt(PreferenceKeys.Level_No, 1);
            scene.Runtime.Scenes.Load(GamePlayScene.Name);
        };
    }

    /// <summary>The settings a first run starts with: sound, music and shadows on, high graphics, wheel on the left.</summary>
    private static void WriteFirstRunSettings(PreferenceStore prefs)
    {
        (string Key, int Value)[] defaults =
        [
            (PreferenceKeys.LevelsUnlocked, 1), (PreferenceKeys.Control_Setting, 0), (PreferenceKeys.Control_Change, 0),
            (PreferenceKeys.Graphics, 3), (PreferenceKeys.Music, 1), (PreferenceKeys.Sound, 1), (PreferenceKeys.Shadow, 1),
        ];
        foreach (var (key, value) in defaults)
        {
            if (!prefs.HasKey(key))
            {
                prefs.SetInt(key, value);
            }
        }
    }
}
