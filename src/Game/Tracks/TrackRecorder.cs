using Game.Content;

namespace Game.Tracks;

/// <summary>Collects the driver's input step by step, merging equal neighbours into one segment as it goes.</summary>
public sealed class TrackRecorder
{
    private readonly List<DriverInput> _inputs;
    private readonly List<int> _counts;

    /// <param name="capacity">Segments held before the lists grow: a recording made while the game runs sizes it so a drive allocates nothing.</param>
    public TrackRecorder(int capacity = 0)
    {
        _inputs = new List<DriverInput>(capacity);
        _counts = new List<int>(capacity);
    }

    public int StepCount { get; private set; }

    public int SegmentCount => _inputs.Count;

    /// <summary>Adds the input of the next physics step.</summary>
    public void Record(in DriverInput input)
    {
        StepCount++;
        var last = _inputs.Count - 1;
        if (last >= 0 && _inputs[last] == input)
        {
            _counts[last]++;
            return;
        }

        _inputs.Add(input);
        _counts.Add(1);
    }

    public void Clear()
    {
        _inputs.Clear();
        _counts.Clear();
        StepCount = 0;
    }

    public TrackData ToTrack(int level, int vehicle, int stepsPerSecond)
    {
        var segments = new TrackSegmentData[_inputs.Count];
        for (var i = 0; i < segments.Length; i++)
        {
            var input = _inputs[i];
            segments[i] = new TrackSegmentData
            {
                Steps = _counts[i],
                Throttle = input.Throttle,
                Steer = input.Steer,
                Brake = input.Brake,
                Reverse = input.Reverse,
            };
        }

        return new TrackData { Level = level, Vehicle = vehicle, StepsPerSecond = stepsPerSecond, Segments = segments };
    }
}
