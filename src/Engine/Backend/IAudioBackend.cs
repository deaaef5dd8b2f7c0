using Engine.Audio;

namespace Engine.Backend;

/// <summary>
/// Makes voices heard. The audio system calls it on the main thread: <see cref="Start"/> once per voice,
/// <see cref="Refresh"/> when its volume or pitch changed, <see cref="SetPaused"/>, then <see cref="Stop"/>
/// once (also when a non-looping voice ran to its end), and <see cref="Update"/> once per frame.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when nothing can be heard (no device, or a headless run).</summary>
    bool IsAudible { get; }

    void Start(AudioVoice voice);

    void Refresh(AudioVoice voice);

    void SetPaused(AudioVoice voice, bool paused);

    void Stop(AudioVoice voice);

    /// <summary>Per-frame work after the voices were updated (feeding streams).</summary>
    void Update();
}
