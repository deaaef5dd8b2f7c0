namespace Engine.Core;

/// <summary>
/// A running timed sequence: a C# iterator that yields <see cref="Wait"/> values. It belongs to a
/// component and stops when that component is disabled or destroyed.
/// </summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Component Owner { get; }

    internal IEnumerator<Wait> Routine { get; }

    public bool IsRunning { get; internal set; } = true;

    internal Wait Current;

    internal float DueTime;

    /// <summary>Frame or physics-step count when it parked, so it never resumes in the same frame or step.</summary>
    internal long ParkedTick;

    internal SequenceRunner? Runner;

    public void Stop() => Runner?.Stop(this);
}
