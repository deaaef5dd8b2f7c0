using Game.Content;

namespace Game.Tracks;

/// <summary>
/// One recording of a car's inputs in level time: steps the car drove before it started, and steps it
/// skipped, count as hands off, so the track replays from the level's start.
/// </summary>
internal sealed class StepRecording
{
    private readonly TrackRecorder _recorder;
    private int _recordedUpTo;

    public StepRecording(int capacity = 0) => _recorder = new TrackRecorder(capacity);

    public bool IsOn { get; private set; }

    public int StepCount => _recorder.StepCount;

    public void Start()
    {
        _recorder.Clear();
        _recordedUpTo = -1;
        IsOn = true;
    }

    /// <summary>Adds what the driver held in the car's step <paramref name="step"/>.</summary>
    public void Record(in DriverInput held, int step)
    {
        if (!IsOn)
        {
            return;
        }

        for (var s = _recordedUpTo + 1; s < step; s++)
        {
            _recorder.Record(DriverInput.Neutral);
        }

        _recorder.Record(held);
        _recordedUpTo = step;
    }

    /// <summary>Stops and returns the track, or null when it was not on or recorded nothing.</summary>
    public TrackData? Stop(int level, int vehicle, int stepsPerSecond)
    {
        if (!IsOn)
        {
            return null;
        }

        IsOn = false;
        return _recorder.StepCount == 0 ? null : _recorder.ToTrack(level, vehicle, stepsPerSecond);
    }

    /// <summary>Stops and forgets what was recorded.</summary>
    public void Cancel()
    {
        IsOn = false;
        _recorder.Clear();
    }
}
