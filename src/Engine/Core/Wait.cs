namespace Engine.Core;

/// <summary>What a timed sequence waits for before it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, Sequence? other)
    {
        Kind = kind;
        Seconds = seconds;
        Other = other;
    }

    public WaitKind Kind { get; }

    public float Seconds { get; }

    public Sequence? Other { get; }

    /// <summary>Resume in the next frame, after the per-frame updates.</summary>
    public static Wait NextFrame => new(WaitKind.Frame, 0f, null);

    /// <summary>Resume after the next physics step.</summary>
    public static Wait NextPhysicsStep => new(WaitKind.PhysicsStep, 0f, null);

    /// <summary>Resume once this many scaled seconds have passed (not while the time scale is 0).</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.ScaledSeconds, seconds, null);

    /// <summary>Resume once this many real seconds have passed, whatever the time scale.</summary>
    public static Wait ForUnscaledSeconds(float seconds) => new(WaitKind.UnscaledSeconds, seconds, null);

    /// <summary>Resume when another sequence has finished or been stopped.</summary>
    public static Wait For(Sequence other) => new(WaitKind.Sequence, 0f, other);

    public override string ToString() => Kind switch
    {
        WaitKind.ScaledSeconds or WaitKind.UnscaledSeconds => $"{Kind} {Seconds}s",
        _ => Kind.ToString(),
    };
}

public enum WaitKind
{
    Frame,
    PhysicsStep,
    ScaledSeconds,
    UnscaledSeconds,
    Sequence,
}
