namespace Game.Cameras;

/// <summary>When a follower's follow step runs.</summary>
public enum UpdateType
{
    /// <summary>Each physics step, with the fixed step length.</summary>
    PhysicsUpdate = 0,

    /// <summary>Each frame after all per-frame updates, with the frame's time step.</summary>
    FrameEndUpdate = 1,

    /// <summary>Only when someone calls <see cref="TargetFollower.ManualUpdate"/>.</summary>
    ManualUpdate = 2,
}
