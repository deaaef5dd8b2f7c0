using System.Diagnostics;
using System.Globalization;

namespace Engine.Core;

/// <summary>
/// Times a scene load as the player feels it: from the frame that asked for it (a button press) to the end
/// of the new scene's first frame, drawing included, with the part spent building the scene beside it.
/// </summary>
public sealed class SceneLoadTiming
{
    private long _requestedAt;
    private long _buildStartedAt;
    private long _buildEndedAt;
    private bool _awaitingFirstFrame;

    /// <summary>The scene whose load was timed last; empty before the first.</summary>
    public string SceneName { get; private set; } = "";

    /// <summary>Milliseconds from the request to the end of the scene's first frame; 0 before the first load is done.</summary>
    public double ToFirstFrameMilliseconds { get; private set; }

    /// <summary>Milliseconds spent building the scene's objects.</summary>
    public double BuildMilliseconds { get; private set; }

    /// <summary>How many loads have been timed to their first frame.</summary>
    public int Count { get; private set; }

    internal void Requested() => _requestedAt = Stopwatch.GetTimestamp();

    internal void BuildStarted(string scene)
    {
        _buildStartedAt = Stopwatch.GetTimestamp();

        // A scene loaded at once (the host's first) was never asked for in a frame: it counts from here.
        if (_requestedAt == 0)
        {
            _requestedAt = _buildStartedAt;
        }

        SceneName = scene;
    }

    internal void BuildEnded()
    {
        _buildEndedAt = Stopwatch.GetTimestamp();
        _awaitingFirstFrame = true;
    }

    /// <summary>Called at the end of every frame; the first after a load finishes its timing and returns the log line, else null.</summary>
    internal string? FrameEnded()
    {
        if (!_awaitingFirstFrame)
        {
            return null;
        }

        _awaitingFirstFrame = false;
        var now = Stopwatch.GetTimestamp();
        ToFirstFrameMilliseconds = Stopwatch.GetElapsedTime(_requestedAt, now).TotalMilliseconds;
        BuildMilliseconds = Stopwatch.GetElapsedTime(_buildStartedAt, _buildEndedAt).TotalMilliseconds;
        _requestedAt = 0;
        Count++;
        return string.Create(CultureInfo.InvariantCulture,
            $"Scene '{SceneName}' load: {ToFirstFrameMilliseconds:0.0} ms from the request to its first frame (built in {BuildMilliseconds:0.0} ms).");
    }
}
