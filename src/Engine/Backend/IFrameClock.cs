namespace Engine.Backend;

/// <summary>How long each frame lasted: fixed steps for a headless run, real time in a window.</summary>
public interface IFrameClock
{
    /// <summary>Starts timing, just before the first frame.</summary>
    void Start();

    /// <summary>Seconds since the previous call, or since <see cref="Start"/> for the first frame.</summary>
    float NextFrameSeconds();
}
