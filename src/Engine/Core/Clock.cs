namespace Engine.Core;

/// <summary>
/// Engine time. Scaled time stops while <see cref="TimeScale"/> is 0 (pause); unscaled time always runs.
/// Inside a physics step <see cref="DeltaTime"/> is the fixed step length.
/// </summary>
public sealed class Clock
{
    private float _timeScale = 1f;
    private float _frameDelta;
    private float _unscaledDelta;

    // Summed in double: a float sum of 1/60 s frames falls seconds behind within an hour of play.
    private double _time;
    private double _unscaledTime;
    private double _fixedTime;

    /// <summary>Multiplies the flow of scaled time; 0 stops physics, scaled waits and delayed calls.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Length of one physics step in seconds (60 Hz).</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>
    /// At most this many physics steps run in one frame. A longer frame does not drop the rest: scaled time
    /// only moves on as far as the steps went, so the game runs slower than real time (<see cref="SecondsBehind"/>).
    /// </summary>
    public int MaxStepsPerFrame { get; set; } = 4;

    /// <summary>Frames longer than this (a debugger pause, a window drag) count as this long.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Scaled seconds since the last frame, or the step length inside a physics step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : _frameDelta;

    public float UnscaledDeltaTime => _unscaledDelta;

    /// <summary>Scaled seconds since the runtime started.</summary>
    public float Time => (float)_time;

    public float UnscaledTime => (float)_unscaledTime;

    /// <summary>Scaled time at the last physics step.</summary>
    public float FixedTime => (float)_fixedTime;

    /// <summary>Scaled seconds the game has fallen behind real time because frames came too slowly for the step limit.</summary>
    public double SecondsBehind { get; private set; }

    public long FrameCount { get; private set; }

    public long PhysicsStepCount { get; internal set; }

    public bool InPhysicsStep { get; internal set; }

    /// <summary>Fraction of a physics step that scaled time has run past the last step, for interpolation.</summary>
    public float StepInterpolation { get; internal set; }

    internal void BeginFrame(float unscaledDelta)
    {
        _unscaledDelta = Math.Clamp(float.IsFinite(unscaledDelta) ? unscaledDelta : 0f, 0f, MaximumDeltaTime);
        _frameDelta = _unscaledDelta * _timeScale;
        _time += _frameDelta;
        _unscaledTime += _unscaledDelta;
        FrameCount++;
    }

    internal void AdvanceFixedTime(float step) => _fixedTime += step;

    /// <summary>Takes back scaled time the physics steps could not cover in this frame.</summary>
    internal void FallBehind(float seconds)
    {
        _frameDelta -= seconds;
        _time -= seconds;
        SecondsBehind += seconds;
    }
}
