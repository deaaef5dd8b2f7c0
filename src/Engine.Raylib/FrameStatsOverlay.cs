using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>The F3 readout: frame time (average over a quarter second) and draw calls, top-left.</summary>
internal sealed class FrameStatsOverlay
{
    private const float RefreshSeconds = 0.25f;

    private string _text = "";
    private float _sinceRefresh = RefreshSeconds;
    private float _summedSeconds;
    private int _frames;

    public bool Visible { get; set; }

    public void Draw(float frameSeconds, int drawCalls)
    {
        if (!Visible)
        {
            return;
        }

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

        DrawRectangle(8, 8, 12 + MeasureText(_text, 20), 28, new RlColor(0, 0, 0, 160));
        DrawText(_text, 14, 12, 20, new RlColor(255, 255, 255, 255));
    }
}
