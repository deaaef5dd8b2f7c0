namespace Engine.Hosting;

/// <summary>
/// Replays a recorded driving track into the vehicle's controls, one physics step at a time. The gameplay
/// code registers one in the runtime's services; automation's drive step uses it.
/// </summary>
public interface ITrackPlayer
{
    /// <summary>Starts replaying the track file; false with a reason when it cannot be read or nothing can drive.</summary>
    bool Start(string path, out string? error);

    /// <summary>True until the replay has reached the track's end.</summary>
    bool IsPlaying { get; }

    /// <summary>Steps of the track replayed so far: it stands still while nothing drives (no car, the game paused).</summary>
    int StepsPlayed { get; }

    /// <summary>
    /// While playing: true once the game has decided the run the way the track drives it (the level is
    /// won), so the rest of the track is not needed.
    /// </summary>
    bool GoalReached { get; }

    /// <summary>
    /// While playing: why the track can no longer be driven to its end (the game decided the run against
    /// it, say "the level was lost"), or null while it can.
    /// </summary>
    string? Interruption { get; }
}
