using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI.Authoring;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// A small stand-in scene at build index 0 so the executable starts and automation has something to act
/// on until the start-up, menu and gameplay scenes exist: a lit floor with three boxes seen by a camera,
/// and a "Press" button with a "countText" that counts its presses (Space counts too).
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    private static readonly Color[] BoxColours = [new(0.9f, 0.2f, 0.12f), new(0.95f, 0.78f, 0.2f), new(0.2f, 0.45f, 0.9f)];

    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("Demo");
        var counter = root.AddComponent<DemoPressCounter>();

        var sun = scene.CreateObject("Sun", root);
        sun.Transform.Rotation = GameMath.Euler(new Vector3(50f, -30f, 0f));
        sun.AddComponent<Light>();
        Solid(scene, root, "Floor", Mesh.CreatePlane(30f, 30f, 6), new Color(0.45f, 0.47f, 0.44f), Vector3.Zero);
        for (var i = 0; i < BoxColours.Length; i++)
        {
            Solid(scene, root, $"Box{i + 1}", Mesh.CreateBox(new Vector3(1.5f, 1.2f, 1.5f)), BoxColours[i], new Vector3((i - 1) * 2.5f, 0.6f, 6f));
        }

        var eye = scene.CreateObject("Main Camera", root);
        eye.Transform.Position = new Vector3(0f, 4f, -3f);
        eye.Transform.LookAt(new Vector3(0f, 0.5f, 6f));
        eye.AddComponent<Camera>();

        var ui = GameTheme.Builder(scene);
        var canvas = ui.Canvas("Canvas");
        var button = ui.Button("Press", canvas, "Press", ButtonStyle.Primary, new Vector2(360f, 120f));
        UiBuilder.Place(button.SceneObject, new Vector2(0.5f, 0f), new Vector2(360f, 120f), new Vector2(0f, 240f));
        button.Clicked += _ => counter.CountPress();
        button.DefaultFocus = true;

        counter.countText = ui.Label("countText", canvas, "", GameTheme.HeadingSize, GamePalette.TextLight, bold: true);
        counter.countText.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(800f, 100f), new Vector2(0f, -60f));
    }

    private static void Solid(Scene scene, SceneObject parent, string name, Mesh mesh, Color colour, Vector3 position)
    {
        var solid = scene.CreateObject(name, parent);
        solid.Transform.LocalPosition = position;
        var renderer = solid.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(name, colour);
    }
}
