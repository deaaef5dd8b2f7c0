using System.Numerics;
using Engine.Core;
using Engine.UI.Authoring;

namespace Game.Scenes;

/// <summary>
/// A small stand-in scene at build index 0 so the executable starts and automation has something to act
/// on until the start-up, menu and gameplay scenes exist: a floor, a few boxes, and a "Press" button with
/// a "countText" that counts its presses (Space counts too).
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("Demo");
        var counter = root.AddComponent<DemoPressCounter>();
        var floor = scene.CreateObject("Floor", root);
        floor.Transform.LocalScale = new Vector3(20f, 0.2f, 20f);
        for (var i = 0; i < 3; i++)
        {
            var box = scene.CreateObject($"Box{i + 1}", root);
            box.Transform.LocalPosition = new Vector3((i - 1) * 2.5f, 0.6f, 4f);
        }

        var ui = new UiBuilder(scene);
        var canvas = ui.Canvas("Canvas");
        var button = ui.Button("Press", canvas, "Press", ButtonStyle.Primary, new Vector2(360f, 120f));
        UiBuilder.Place(button.SceneObject, new Vector2(0.5f, 0f), new Vector2(360f, 120f), new Vector2(0f, 80f));
        button.Clicked += _ => counter.CountPress();

        counter.countText = ui.Label("countText", canvas, "", UiTheme.HeadingSize, UiPalette.TextLight, bold: true);
        counter.countText.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(800f, 100f), new Vector2(0f, -60f));
    }
}
