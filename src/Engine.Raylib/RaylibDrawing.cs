using Engine.Backend;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Raylib.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>Draws frames into the open window: the renderer with the host's painters, and the UI over them.</summary>
internal sealed class RaylibDrawing : IHostDrawing
{
    private readonly RaylibWindow _window;
    private readonly RaylibRenderer _renderer;
    private readonly UiPainter _ui;

    public RaylibDrawing(RaylibWindow window, Runtime runtime, IReadOnlyList<IScreenPainter> painters, Task<FontAtlases>? fontAtlases)
    {
        _window = window;
        _ui = new UiPainter(fontAtlases);
        _renderer = new RaylibRenderer(runtime);
        foreach (var painter in painters)
        {
            _renderer.AddPainter(painter);
        }

        // The UI goes over everything the game paints in screen space; it also draws the toasts.
        _renderer.AddPainter(new UiLayer(_ui));
        window.Renderer = _renderer;
    }

    public IFrameRenderer Renderer => _renderer;

    public void BeginFrame()
    {
        BeginDrawing();
        ClearBackground(new RlColor(0, 0, 0, 255));
    }

    public void DrawReadout(string text)
    {
        DrawRectangle(8, 8, 12 + MeasureText(text, 20), 28, new RlColor(0, 0, 0, 160));
        DrawText(text, 14, 12, 20, new RlColor(255, 255, 255, 255));
    }

    public bool TryWriteScreen(string path)
    {
        // What was batched so far must reach the screen before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            return ExportImage(image, path);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public void EndFrame() => EndDrawing();

    // Without a swap the window keeps showing the last frame; the events must still be read, or a key
    // pressed in this frame would read as pressed again in the next.
    public void SkipFrame()
    {
        Rlgl.DrawRenderBatchActive();
        PollInputEvents();
    }

    public void Dispose()
    {
        _ui.Dispose();
        _renderer.Dispose();
        _window.Renderer = null;
    }

    private sealed class UiLayer(UiPainter painter) : IScreenPainter
    {
        public void Draw(Runtime runtime) => painter.Draw(runtime);
    }
}
