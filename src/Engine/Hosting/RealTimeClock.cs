using System.Diagnostics;
using Engine.Backend;

namespace Engine.Hosting;

/// <summary>Frames last as long as they really took, measured on the monotonic stopwatch.</summary>
public sealed class RealTimeClock : IFrameClock
{
    private readonly Stopwatch _watch = new();
    private TimeSpan _last;

    public void Start()
    {
        _watch.Restart();
        _last = _watch.Elapsed;
    }

    public float NextFrameSeconds()
    {
        var now = _watch.Elapsed;
        var seconds = (float)(now - _last).TotalSeconds;
        _last = now;
        return seconds;
    }
}
