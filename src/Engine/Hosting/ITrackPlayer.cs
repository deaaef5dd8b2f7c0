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
}
