using Engine.Backend;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The runtime's sound: the voices that sources are playing, a master volume and mute, and the backend
/// that makes them heard. Headless runs keep the default <see cref="RecordingAudioBackend"/>: silent,
/// but it remembers what played. Positions advance here, so a voice ends on time without any device.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>At most this many voices at once; a new one replaces the oldest one-shot.</summary>
    public const int MaxVoices = 48;

    private readonly List<AudioVoice> _voices = [];
    private readonly Stack<AudioVoice> _pool = new();
    private IAudioBackend _backend;
    private float _masterVolume = 1f;
    private bool _saidSilent;

    internal AudioSystem(Runtime runtime)
    {
        Runtime = runtime;
        Recorder = new RecordingAudioBackend();
        _backend = Recorder;
    }

    public Runtime Runtime { get; }

    /// <summary>The headless backend; it records only while it is the <see cref="Backend"/>.</summary>
    public RecordingAudioBackend Recorder { get; }

    /// <summary>Who plays the voices. Replacing it moves the voices that are playing to the new one.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _backend))
            {
                return;
            }

            foreach (var v in _voices)
            {
                _backend.Stop(v);
                v.BackendState = null;
            }

            _backend = value;

            // A device backend reports on the device itself; falling back to the recorder later is not a headless run.
            _saidSilent |= !ReferenceEquals(value, Recorder);
            foreach (var v in _voices)
            {
                _backend.Start(v);
                if (v.IsPaused)
                {
                    _backend.SetPaused(v, true);
                }
            }
        }
    }

    /// <summary>Scales every voice, 0..1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Silences everything without stopping it.</summary>
    public bool Muted { get; set; }

    public int VoiceCount => _voices.Count;

    public AudioVoice GetVoice(int index) => _voices[index];

    internal AudioVoice Start(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        if (_voices.Count >= MaxVoices)
        {
            StopVoice(OldestVoice());
        }

        var v = _pool.Count > 0 ? _pool.Pop() : new AudioVoice();
        v.Clip = clip;
        v.Source = source;
        v.IsOneShot = oneShot;
        v.Loop = !oneShot && source.Loop;
        v.VolumeScale = volumeScale;
        v.Position = 0f;
        v.IsPaused = false;
        v.StartTime = Runtime.Clock.UnscaledTime;
        v.StartFrame = Runtime.Clock.FrameCount;
        v.Volume = HeardVolume(v);
        v.Pitch = source.Pitch;
        v.Active = true;
        _voices.Add(v);
        if (!_saidSilent && ReferenceEquals(_backend, Recorder))
        {
            _saidSilent = true;
            Runtime.Log.Info("no audio device (headless run); sounds are recorded, not heard");
        }

        _backend.Start(v);
        return v;
    }

    internal void StopVoice(AudioVoice v)
    {
        if (!v.Active)
        {
            return;
        }

        v.Active = false;
        _voices.Remove(v);
        _backend.Stop(v);
        v.Source.VoiceEnded(v);
        v.BackendState = null;
        v.Source = null!;
        v.Clip = null!;
        _pool.Push(v);
    }

    internal void SetPaused(AudioVoice v, bool paused)
    {
        if (v.Active && v.IsPaused != paused)
        {
            v.IsPaused = paused;
            _backend.SetPaused(v, paused);
        }
    }

    /// <summary>Stops every voice of <paramref name="source"/> (its main clip, its one-shots, or both).</summary>
    internal void StopAll(AudioSource source, bool main, bool oneShots)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (i < _voices.Count && _voices[i].Source == source && (_voices[i].IsOneShot ? oneShots : main))
            {
                StopVoice(_voices[i]);
            }
        }
    }

    internal void PauseAll(AudioSource source, bool paused)
    {
        foreach (var v in _voices)
        {
            if (v.Source == source)
            {
                SetPaused(v, paused);
            }
        }
    }

    /// <summary>
    /// Once a frame, after every OnAfterFrame: advances the voices (not those started this frame), ends the
    /// non-looping ones that ran out, hands changed volumes and pitches to the backend.
    /// </summary>
    internal void Update()
    {
        var clock = Runtime.Clock;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (i >= _voices.Count)
            {
                continue;
            }

            var v = _voices[i];
            if (!v.IsPaused && v.StartFrame != clock.FrameCount)
            {
                var dt = v.Source.UseScaledTime ? clock.DeltaTime : clock.UnscaledDeltaTime;
                v.Position += dt * v.Pitch;
                var length = v.Clip.Length;
                if (v.Position >= length)
                {
                    if (!v.Loop || length <= 0f)
                    {
                        StopVoice(v);
                        continue;
                    }

                    v.Position %= length;
                }
            }

            var volume = HeardVolume(v);
            var pitch = v.Source.Pitch;
            if (volume != v.Volume || pitch != v.Pitch)
            {
                v.Volume = volume;
                v.Pitch = pitch;
                _backend.Refresh(v);
            }
        }

        _backend.Update();
    }

    /// <summary>Stops everything; the host calls this before it closes its backend.</summary>
    public void StopEverything()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (i < _voices.Count)
            {
                StopVoice(_voices[i]);
            }
        }
    }

    private float HeardVolume(AudioVoice v)
    {
        var s = v.Source;
        return Muted || s.Mute ? 0f : s.Volume * v.VolumeScale * _masterVolume;
    }

    private AudioVoice OldestVoice()
    {
        foreach (var v in _voices)
        {
            if (v.IsOneShot)
            {
                return v;
            }
        }

        return _voices[0];
    }
}
