namespace Engine.Hosting;

/// <summary>The F3 readout's text: frame time averaged over a quarter second, frames per second, draw calls.</summary>
internal sealed class FrameStatsReadout
{
    private const float RefreshSeconds = 0.25f;

    private string _text = "";
    private float _sinceRefresh = RefreshSeconds;
    private float _summedSeconds;
    private int _frames;

    public bool Visible { get; set; }

    /// <summary>Counts a frame and returns the text to show.</summary>
    public string Next(float frameSeconds, int drawCalls)
    {
        _summedSeconds += frameSeconds;
        _frames++;
        _sinceRefresh += frameSeconds;
        // The text is rebuilt a few times a second, not every frame, so the readout costs no garbage per frame.
        if (_sinceRefresh >= RefreshSeconds)
        {
            var ms = _frames == 0 ? 0f : _summedSeconds / _frames * 1000f;
            _text = $"{ms:0.0} ms  {(ms > 0f ? 1000f / ms : 0f):0} fps  {drawCalls} draw calls";
            _sinceRefresh = _summedSeconds = 0f;
            _frames = 0;
        }

        return _text;
    }
}
