using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// What the window shows when the data folder is held by another copy of the game: the reason and a
/// "Quit" button, nothing else. It runs with no data folder at all, so it cannot touch the other copy's files.
/// </summary>
public static class FolderInUseScene
{
    public const string Name = "FolderInUse";

    public static SceneRegistry CreateRegistry(string message) => new SceneRegistry().Add(Name, 0, scene => Build(scene, message));

    private static void Build(Scene scene, string message)
    {
        var eye = scene.CreateObject("Main Camera");
        eye.AddComponent(new Camera { ClearColor = new Color(0.05f, 0.07f, 0.14f) });

        var b = GameTheme.Builder(scene);
        var canvas = b.Canvas("Canvas");
        canvas.AddComponent(new Image { Color = GamePalette.Night, PointerTarget = false });
        var title = b.Label("Title", canvas, GameInfo.Title, GameTheme.TitleSize, GamePalette.TextAccent, bold: true);
        UiBuilder.Place(title.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(1500f, 120f), new Vector2(0f, 200f));
        var text = b.Label("Message", canvas, message, GameTheme.HeadingSize * 0.6f, GamePalette.TextLight);
        UiBuilder.Place(text.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(1700f, 260f), new Vector2(0f, 20f));
        var quit = b.Button("Quit", canvas, "Quit", ButtonStyle.Primary, new Vector2(360f, 110f));
        UiBuilder.Place(quit.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(360f, 110f), new Vector2(0f, -200f));
        quit.Clicked += _ => scene.Runtime.Quit();
        quit.DefaultFocus = true;
        canvas.AddComponent<QuitOnBackKey>();
    }
}
