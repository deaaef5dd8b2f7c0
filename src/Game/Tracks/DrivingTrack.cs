using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Game.Content;
using Game.Controls;
using Game.Gameplay;

namespace Game.Tracks;

/// <summary>
/// Records the driver's inputs per physics step, and replays a recorded track into the driver controls.
/// The car hands every physics step, counted from the level's start, to it just before it reads the
/// controls. A track is recorded in level time, and the level's moving objects run in level time too, so
/// a replay started while the track is still hands off joins it at the car's current step: it drives
/// exactly as from the level's start, wherever in that stretch (the car's first second, at least) it was
/// started. Started later, the replay's first active input comes with the car's next step.
/// </summary>
public sealed class DrivingTrack : ITrackPlayer
{
    private readonly Log _log;
    private TrackPlayer? _player;

    // The F9 key's recording, and the gameplay's own recording of a run (what proves a custom level); both may be on at once.
    private readonly StepRecording _keyed = new();
    private readonly StepRecording _run = new(RunCapacity);

    // The car the replay drives: the first to step after it started. A replay outlives a won level (the drive
    // is done once the run is decided), and the car of the level started next is the player's.
    private ITrackedCar? _driven;
    private int _firstStep;

    // Segments a run's recording holds before it grows: a few minutes of keyboard steering.
    private const int RunCapacity = 8192;

    public DrivingTrack(Log log) => _log = log;

    public bool IsPlaying { get; private set; }

    public int StepsPlayed { get; private set; }

    public bool GoalReached => IsPlaying && GamePlay.isWin;

    public string? Interruption => IsPlaying && GamePlay.isFailed ? "the level was lost" : null;

    public bool IsRecording => _keyed.IsOn;

    /// <summary>Physics steps recorded so far.</summary>
    public int RecordedSteps => _keyed.StepCount;

    /// <summary>The gameplay is recording the run from the level's start (see <see cref="StartRunRecording"/>).</summary>
    public bool IsRecordingRun => _run.IsOn;

    public bool Start(string path, out string? error)
    {
        var loaded = TrackFiles.Load(path);
        if (loaded.Value is not { } track)
        {
            error = loaded.Problems.Count > 0 ? loaded.Problems[0].ToString() : $"{path}: cannot be read";
            return false;
        }

        Play(track);
        error = null;
        return true;
    }

    /// <summary>Replays <paramref name="track"/> in step with the level's time (see the class notes), from the car's next physics step.</summary>
    public void Play(TrackData track)
    {
        _player = new TrackPlayer(track);
        _driven = null;
        _firstStep = -1;
        StepsPlayed = 0;
        IsPlaying = _player.StepCount > 0;
        _log.Info($"Track: replaying {_player.StepCount} steps of level {track.Level}");
    }

    public void StopPlaying()
    {
        _player = null;
        _driven = null;
        IsPlaying = false;
    }

    /// <summary>Starts recording; the steps the car has already driven count as hands off.</summary>
    public void StartRecording()
    {
        _keyed.Start();
        _log.Info("Track: recording");
    }

    /// <summary>Stops recording and returns the track, or null when nothing was recorded.</summary>
    public TrackData? StopRecording(int level, int vehicle, int stepsPerSecond) => _keyed.Stop(level, vehicle, stepsPerSecond);

    /// <summary>
    /// Starts the gameplay's recording of a run, apart from the F9 key's: started before the level's car
    /// takes its first step, it holds the whole drive from the start, whatever drives the car.
    /// </summary>
    public void StartRunRecording() => _run.Start();

    /// <summary>Stops the run's recording and returns it, or null when none was on.</summary>
    public TrackData? StopRunRecording(int level, int vehicle, int stepsPerSecond) => _run.Stop(level, vehicle, stepsPerSecond);

    /// <summary>Stops the run's recording and forgets it (the run was left undecided).</summary>
    public void CancelRunRecording() => _run.Cancel();

    /// <summary>Called by the car at the start of its physics step <paramref name="step"/> (0 is its first).</summary>
    internal void OnCarStep(ITrackedCar car, int step)
    {
        if (_player is not null && _driven is not null && _driven != car)
        {
            StopPlaying();
            _log.Info("Track: replay stopped; the car it drove is gone");
        }

        if (_player is { } player)
        {
            if (_firstStep < 0)
            {
                _driven = car;
                _firstStep = step <= player.LeadingNeutralSteps ? 0 : step - player.LeadingNeutralSteps;
            }

            // Past the last step the driver lets go of everything, once.
            var index = step - _firstStep;
            StepsPlayed = index + 1;
            Apply(car, player.InputAt(index));
            IsPlaying = !player.IsFinished(index + 1);
            if (player.IsFinished(index))
            {
                StopPlaying();
                _log.Info("Track: replay finished");
            }
        }

        if (_keyed.IsOn || _run.IsOn)
        {
            var held = Read(car);
            _keyed.Record(held, step);
            _run.Record(held, step);
        }
    }

    private static void Apply(ITrackedCar car, in DriverInput input)
    {
        if (InputManager.Instance is { } controls)
        {
            controls.ForwardInput = input.Throttle;
            controls.isbarke = input.Brake;
            controls.isReverse = input.Reverse;
        }

        car.SetSteerShare(input.Steer);
    }

    private static DriverInput Read(ITrackedCar car)
    {
        var controls = InputManager.Instance;
        var forward = controls?.ForwardInput ?? 0f;
        var throttle = forward > 0.5f ? 1 : forward < -0.5f ? -1 : 0;
        return new DriverInput(throttle, Math.Clamp(car.SteerShare(), -1f, 1f), controls?.isbarke ?? false, controls?.isReverse ?? false);
    }
}
