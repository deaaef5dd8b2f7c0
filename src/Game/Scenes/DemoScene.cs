using System.Numerics;
using Engine.Core;

namespace Game.Scenes;

/// <summary>
/// A small stand-in scene at build index 0 so the executable starts and automation has something to act
/// on until the start-up, menu and gameplay scenes exist: a floor, a few boxes and the Space counter.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("Demo");
        root.AddComponent<DemoPressCounter>();
        var floor = scene.CreateObject("Floor", root);
        floor.Transform.LocalScale = new Vector3(20f, 0.2f, 20f);
        for (var i = 0; i < 3; i++)
        {
            var box = scene.CreateObject($"Box{i + 1}", root);
            box.Transform.LocalPosition = new Vector3((i - 1) * 2.5f, 0.6f, 4f);
        }
    }
}
