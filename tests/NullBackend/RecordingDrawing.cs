using Engine.Backend;

namespace NullBackend;

/// <summary>Frames drawn by the <see cref="RecordingRenderer"/>; a screenshot is a text file of what the frame drew.</summary>
public sealed class RecordingDrawing(List<string> events, FixedWidthFont fonts) : IHostDrawing
{
    private readonly RecordingRenderer _renderer = new(fonts);
    private bool _inFrame;

    public IFrameRenderer Renderer => _renderer;

    public RecordingRenderer Recorder => _renderer;

    public int FramesShown { get; private set; }

    /// <summary>Frames ended without being shown (they asked for a scene load).</summary>
    public int FramesSkipped { get; private set; }

    public List<string> Readouts { get; } = [];

    public void BeginFrame()
    {
        if (_inFrame)
        {
            throw new InvalidOperationException("A frame began before the last one was shown.");
        }

        _inFrame = true;
        _renderer.BeginFrame();
    }

    public void DrawReadout(string text) => Readouts.Add(text);

    public bool TryWriteScreen(string path)
    {
        if (!_inFrame)
        {
            return false;
        }

        File.WriteAllLines(path, _renderer.Drawn);
        return true;
    }

    public void EndFrame()
    {
        _inFrame = false;
        FramesShown++;
    }

    public void SkipFrame()
    {
        _inFrame = false;
        FramesSkipped++;
    }

    public void Dispose() => events.Add("drawing disposed");
}
