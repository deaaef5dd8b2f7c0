using Engine.Backend;

namespace NullBackend;

/// <summary>Every frame lasts the same, so a test's frames are repeatable.</summary>
public sealed class StepClock(float seconds) : IFrameClock
{
    public void Start()
    {
    }

    public float NextFrameSeconds() => seconds;
}
