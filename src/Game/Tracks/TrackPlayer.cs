using Game.Content;

namespace Game.Tracks;

/// <summary>
/// Gives the recorded input for any physics step of a checked track. Stepping forward one step at a time
/// costs nothing but a comparison; a jump elsewhere is a binary search. Nothing is allocated after construction.
/// </summary>
public sealed class TrackPlayer
{
    private readonly DriverInput[] _inputs;

    // _ends[i] is the first step after segment i.
    private readonly int[] _ends;
    private int _current;

    /// <param name="track">A track as <see cref="TrackFiles"/> returns it: every segment present with a positive step count.</param>
    public TrackPlayer(TrackData track)
    {
        var segments = track.Segments ?? [];
        _inputs = new DriverInput[segments.Length];
        _ends = new int[segments.Length];
        var end = 0;
        for (var i = 0; i < segments.Length; i++)
        {
            var segment = segments[i];
            end += segment.Steps ?? 0;
            _ends[i] = end;
            _inputs[i] = new DriverInput(segment.Throttle, segment.Steer, segment.Brake, segment.Reverse);
        }

        StepCount = end;
        var lead = 0;
        for (var i = 0; i < segments.Length && _inputs[i] == DriverInput.Neutral; i++)
        {
            lead = _ends[i];
        }

        LeadingNeutralSteps = lead;
    }

    public int StepCount { get; }

    /// <summary>Steps from the start during which the driver's hands and feet are off.</summary>
    public int LeadingNeutralSteps { get; }

    public bool IsFinished(int step) => step >= StepCount;

    /// <summary>The input of physics step <paramref name="step"/> (0-based); neutral before the first and after the last.</summary>
    public DriverInput InputAt(int step)
    {
        if (step < 0 || step >= StepCount)
        {
            return DriverInput.Neutral;
        }

        var start = _current == 0 ? 0 : _ends[_current - 1];
        if (step < start || step >= _ends[_current])
        {
            _current = step >= _ends[_current] && _current + 1 < _ends.Length && step < _ends[_current + 1]
                ? _current + 1
                : FindSegment(step);
        }

        return _inputs[_current];
    }

    private int FindSegment(int step)
    {
        int lo = 0, hi = _ends.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (_ends[mid] <= step)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }
}
