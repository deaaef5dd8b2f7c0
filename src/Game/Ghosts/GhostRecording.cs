namespace Game.Ghosts;

/// <summary>
/// The poses of the run being driven, one per physics step. The buffer is made for two minutes of driving
/// up front and doubles past that, so a step of a usual run allocates nothing; a run past
/// <see cref="GhostFiles.MaxSeconds"/> stops being recorded and is kept as no ghost.
/// </summary>
public sealed class GhostRecording(int stepsPerSecond)
{
    private const int FirstSeconds = 120;

    private GhostPose[] _poses = new GhostPose[(FirstSeconds * stepsPerSecond) + 1];

    public int StepsPerSecond => stepsPerSecond;

    public int Count { get; private set; }

    /// <summary>True once the run outgrew what a ghost may hold.</summary>
    public bool TooLong { get; private set; }

    /// <summary>Records the pose after <paramref name="step"/> steps; a step skipped (the recorder came late) repeats the pose before it.</summary>
    public void Record(int step, in GhostPose pose)
    {
        if (TooLong || step < Count)
        {
            return;
        }

        if (step >= GhostFiles.MaxPoses(stepsPerSecond))
        {
            TooLong = true;
            return;
        }

        if (step >= _poses.Length)
        {
            Array.Resize(ref _poses, Math.Min(Math.Max(_poses.Length * 2, step + 1), GhostFiles.MaxPoses(stepsPerSecond)));
        }

        var fill = Count == 0 ? pose : _poses[Count - 1];
        while (Count < step)
        {
            _poses[Count++] = fill;
        }

        _poses[Count++] = pose;
    }

    /// <summary>The recorded run as a ghost, or null when it is too short or too long to be one.</summary>
    public GhostRun? ToRun(int level, int vehicle, int stars, float seconds) =>
        TooLong || Count < 2 ? null : new GhostRun(level, vehicle, stars, seconds, stepsPerSecond, _poses.AsSpan(0, Count).ToArray());
}
