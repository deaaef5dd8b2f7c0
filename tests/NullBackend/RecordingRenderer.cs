/*
 * Turns a frame into lines of text that tests can read. BeginFrame empties the list, then Render
 * adds one line per active camera, runs the painters in the order they were added, and finishes
 * with the UI text. Painters stay registered from frame to frame.
 */
using Engine.Backend;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace NullBackend;

/// <summary>
/// Draws by writing down what it would draw: each camera with the meshes it sees, the screen painters, and
/// each line of the UI's text laid out with the backend's font. The list holds the last frame only.
/// </summary>
public sealed class RecordingRenderer(FixedWidthFont fonts) : IFrameRenderer
{
    private readonly List<IScreenPainter> _painters = [];
    private readonly List<Text> _texts = [];

    public List<string> Drawn { get; } = [];

    public void AddPainter(IScreenPainter painter) => _painters.Add(painter);

    public void BeginFrame() => Drawn.Clear();

    public void Render(Runtime runtime)
    {
        // Set before anything is drawn, so the layout pass can measure with the same font that
        // later splits the lines.
        runtime.Ui.FontMetrics = fonts;
        var world = runtime.Rendering;
        foreach (var camera in world.CamerasInDrawOrder())
        {
            if (camera.IsActiveAndEnabled)
            {
                DrawCamera(world, camera);
            }
        }

        foreach (var painter in _painters)
        {
            painter.Draw(runtime);
        }

        DrawUi(runtime);
    }

    private void DrawCamera(RenderWorld world, Camera camera)
    {
        camera.SendBeforeCull();
        // Counts the enabled renderers that can draw, with no test against the camera's view.
        // Counting after the before-cull call lets that callback still switch renderers on or off.
        var meshes = 0;
        for (var i = 0; i < world.RendererCount; i++)
        {
            var renderer = world.GetRenderer(i);
            if (renderer.IsActiveAndEnabled && renderer.CanDraw)
            {
                meshes++;
            }
        }

        camera.SendBeforeRender();
        Drawn.Add($"camera {camera.SceneObject.Name}: {meshes} meshes");
        camera.SendAfterRender();
    }

    private void DrawUi(Runtime runtime)
    {
        runtime.Ui.UpdateLayout();
        foreach (var canvas in runtime.Ui.Canvases)
        {
            // Text under a nested canvas is gathered from its root, so visiting the nested one too
            // would list it twice.
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot)
            {
                continue;
            }

            // The buffer is shared between canvases and frames, so it is emptied to keep earlier
            // texts out.
            _texts.Clear();
            canvas.SceneObject.GetComponentsInChildren(_texts);
            foreach (var text in _texts)
            {
                if (!text.IsActiveAndEnabled)
                {
                    continue;
                }

                foreach (var line in text.GetLines(fonts, out _))
                {
                    Drawn.Add($"text {text.SceneObject.Name}: {text.Content.AsSpan(line.Start, line.Length)}");
                }
            }
        }
    }
}
