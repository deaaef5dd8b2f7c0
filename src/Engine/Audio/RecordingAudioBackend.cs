using Engine.Backend;

namespace Engine.Audio;

/// <summary>
/// The silent backend of headless runs: nothing is heard, every start is kept so that tests can ask
/// what sounded and how loud.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private const int MaxKept = 4096;
    private readonly List<PlayedSound> _played = [];

    public bool IsAudible => false;

    /// <summary>The starts kept, oldest first (the oldest are dropped past a few thousand).</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>How many times the clip started, counting only audible starts when asked.</summary>
    public int CountOf(string clipName, bool audibleOnly = false)
    {
        var count = 0;
        foreach (var p in _played)
        {
            if (p.Clip == clipName && (!audibleOnly || p.IsAudible))
            {
                count++;
            }
        }

        return count;
    }

    public void Clear() => _played.Clear();

    public void Start(AudioVoice voice)
    {
        if (_played.Count == MaxKept)
        {
            _played.RemoveRange(0, MaxKept / 4);
        }

        _played.Add(new PlayedSound(voice.Clip.Name, voice.Source.Name, voice.IsOneShot, voice.Loop, voice.Volume, voice.Pitch, voice.StartTime, voice.StartFrame));
    }

    public void Refresh(AudioVoice voice)
    {
    }

    public void SetPaused(AudioVoice voice, bool paused)
    {
    }

    public void Stop(AudioVoice voice)
    {
    }

    public void Update()
    {
    }
}
