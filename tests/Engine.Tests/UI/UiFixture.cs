using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless runtime with one canvas at its reference size (1 canvas unit = 1 pixel) and helpers to drive pointers.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        Harness = new RuntimeHarness(new Runtime());
        Runtime.Screen.Resize(width, height);
        CanvasObject = Runtime.CreateObject("Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
    }

    public RuntimeHarness Harness { get; }

    public Runtime Runtime => Harness.Runtime;

    public SceneObject CanvasObject { get; }

    public Canvas Canvas { get; }

    /// <summary>An object with a rectangle of the given size whose lower-left corner is at (x, y) of its parent.</summary>
    public SceneObject Box(string name, float x, float y, float width, float height, SceneObject? parent = null, bool target = true)
    {
        var o = Runtime.CreateObject(name, parent ?? CanvasObject);
        var rect = o.AddComponent<RectTransform>();
        rect.Place(Vector2.Zero, new Vector2(width, height), new Vector2(x, y));
        if (target)
        {
            o.AddComponent<Image>();
        }

        return o;
    }

    public Button ButtonAt(string name, float x, float y, float width = 200f, float height = 100f, SceneObject? parent = null) =>
        Box(name, x, y, width, height, parent).AddComponent<Button>();

    /// <summary>Runs one frame with the given pointers held (any pointer not listed is lifted).</summary>
    public void Frame(params (int Id, float X, float Y)[] held) => Harness.Frame(input =>
    {
        foreach (var (id, x, y) in held)
        {
            input.SetPointer(id, new Vector2(x, y), true);
        }
    });

    /// <summary>Down on one frame, up on the next: a tap.</summary>
    public void Tap(float x, float y)
    {
        Frame((0, x, y));
        Frame();
    }

    public void Dispose() => Harness.Dispose();
}
