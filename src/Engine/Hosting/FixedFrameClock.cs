using Engine.Backend;

namespace Engine.Hosting;

/// <summary>Every frame lasts the same time, whatever the wall clock says: headless runs replay exactly.</summary>
public sealed class FixedFrameClock(float frameSeconds) : IFrameClock
{
    public void Start()
    {
    }

    public float NextFrameSeconds() => frameSeconds;
}
