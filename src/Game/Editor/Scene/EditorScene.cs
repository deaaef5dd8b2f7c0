using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Editor.Ui;
using Game.Scenes;
using Game.Ui;
using EngineScene = Engine.Core.Scene;

namespace Game.Editor.Scene;

/// <summary>
/// Authors the level editor's scene "Editor": the sun, the editor's camera, the floor grid, the live
/// preview of the level being edited, the selection outline and the editor's screen, all driven by
/// one <see cref="EditorController"/>.
/// </summary>
public static class EditorScene
{
    public const string Name = "Editor";
    public const int BuildIndex = 6;

    public static void Build(EngineScene scene)
    {
        GameplayTexts.CreateManager(scene);

        var sun = scene.CreateObject("Directional Light");
        sun.Transform.Rotation = GameMath.Euler(new Vector3(58f, -30f, 0f));
        sun.AddComponent(new Light { Shadows = LightShadows.Hard, Intensity = 1.05f, Color = new Color(1f, 0.97f, 0.92f) });

        var eye = scene.CreateObject("EditorCamera");
        var camera = eye.AddComponent(new Camera { ClearColor = new Color(0.13f, 0.16f, 0.22f), FieldOfView = EditorView.FieldOfView });
        var view = eye.AddComponent(new EditorCamera { Camera = camera });

        var world = scene.CreateObject("EditorWorld");
        var preview = scene.CreateObject("LevelPreview", world).AddComponent<LevelPreview>();
        var grid = scene.CreateObject("Grid", world).AddComponent<EditorGrid>();
        var marker = scene.CreateObject("Selection", world).AddComponent<SelectionMarker>();
        var start = scene.CreateObject("StartMarker", world).AddComponent<StartMarker>();

        var ui = EditorUiBuilder.Build(GameTheme.Builder(scene));
        scene.CreateObject("EditorController").AddComponent(new EditorController(view, preview, grid, marker, ui) { Start = start });
    }
}
