using Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// A clip uploaded as one sound plus a few aliases that share its samples, so that one-shots of the
/// same clip can overlap. Aliases are made only when needed and only from a valid sound: an alias of
/// an invalid sound takes the process down.
/// </summary>
internal sealed unsafe class ClipSounds
{
    /// <summary>Copies of one clip that may sound at once; the next start takes over the oldest.</summary>
    public const int MaxSlots = 6;

    private readonly List<SoundSlot> _slots = new(MaxSlots);
    private readonly Sound _sound;

    public ClipSounds(AudioClip clip)
    {
        var samples = clip.Samples;
        var bytes = (uint)(samples.Length * sizeof(float));
        var data = (float*)RL.MemAlloc(bytes);
        samples.CopyTo(new Span<float>(data, samples.Length));
        var wave = new Wave
        {
            // The field counts frames per channel, whatever its name says.
            SampleCount = (uint)clip.FrameCount,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 32,
            Channels = (uint)clip.Channels,
            Data = data,
        };
        _sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        IsValid = RL.IsSoundValid(_sound);
        if (IsValid)
        {
            _slots.Add(new SoundSlot(this, _sound));
        }
    }

    public bool IsValid { get; }

    /// <summary>A slot for <paramref name="voice"/>: a free one, a new alias, or the one started longest ago.</summary>
    public SoundSlot? Acquire(AudioVoice voice)
    {
        if (!IsValid)
        {
            return null;
        }

        SoundSlot? free = null;
        SoundSlot? oldest = null;
        foreach (var slot in _slots)
        {
            var v = slot.Voice;
            if (v is null || v.BackendState != slot || (!v.IsPaused && !RL.IsSoundPlaying(slot.Sound)))
            {
                free = slot;
                break;
            }

            if (oldest is null || v.StartFrame < oldest.Voice!.StartFrame)
            {
                oldest = slot;
            }
        }

        if (free is null && _slots.Count < MaxSlots)
        {
            var alias = RL.LoadSoundAlias(_sound);
            if (RL.IsSoundValid(alias))
            {
                free = new SoundSlot(this, alias) { IsAlias = true };
                _slots.Add(free);
            }
        }

        free ??= oldest;
        if (free is null)
        {
            return null;
        }

        if (free.Voice is { } previous && previous.BackendState == free)
        {
            RL.StopSound(free.Sound);
            previous.BackendState = null;
        }

        free.Voice = voice;
        return free;
    }

    public void Unload()
    {
        // Aliases first: they borrow the sound's samples.
        foreach (var slot in _slots)
        {
            if (slot.IsAlias)
            {
                RL.UnloadSoundAlias(slot.Sound);
            }
        }

        _slots.Clear();
        RL.UnloadSound(_sound);
    }
}
