using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays clips for its scene object: one main clip (<see cref="Play"/>, optionally looping) and any
/// number of overlapping one-shots (<see cref="PlayOneShot"/>). Sounds are not placed in space.
/// Volume, pitch and mute changes reach every voice of the source, one-shots included, within the frame.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private AudioClip? _clip;
    private AudioVoice? _main;
    private int _oneShots;
    private bool _paused;

    /// <summary>The main clip. Changing it stops the main clip that is playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            if (_main is not null)
            {
                Runtime.Audio.StopVoice(_main);
            }

            _clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together, kept within 0.05..4.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.05f, 4f);
    }

    /// <summary>Whether the main clip repeats; read when <see cref="Play"/> starts it.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>Starts the main clip before the component's first frame.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Advance on scaled time, so a pause (time scale 0) holds the sound; by default sounds run on unscaled time.</summary>
    public bool UseScaledTime { get; set; }

    /// <summary>True while the main clip plays (not paused). One-shots do not count: see <see cref="PlayingOneShots"/>.</summary>
    public bool IsPlaying => _main is not null && !_paused;

    public bool IsPaused => _paused && (_main is not null || _oneShots > 0);

    public int PlayingOneShots => _oneShots;

    /// <summary>Seconds into the main clip, 0 when it is not playing.</summary>
    public float Time => _main?.Position ?? 0f;

    /// <summary>Starts the main clip from its beginning (restarting it if it plays). Does nothing without a clip or while disabled.</summary>
    public void Play()
    {
        if (_clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        if (_main is not null)
        {
            Runtime.Audio.StopVoice(_main);
        }

        UnPause();
        _main = Runtime.Audio.Start(this, _clip, oneShot: false, 1f);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source is playing, scaled by <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        UnPause();
        Runtime.Audio.Start(this, clip, oneShot: true, float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale));
        _oneShots++;
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        _paused = false;
        if (SceneObject is not null && (_main is not null || _oneShots > 0))
        {
            Runtime.Audio.StopAll(this, main: true, oneShots: true);
        }
    }

    /// <summary>Holds every voice of this source where it is.</summary>
    public void Pause()
    {
        if (!_paused)
        {
            _paused = true;
            Runtime.Audio.PauseAll(this, true);
        }
    }

    public void UnPause()
    {
        if (_paused)
        {
            _paused = false;
            Runtime.Audio.PauseAll(this, false);
        }
    }

    internal void VoiceEnded(AudioVoice v)
    {
        if (ReferenceEquals(v, _main))
        {
            _main = null;
        }
        else if (v.IsOneShot)
        {
            _oneShots--;
        }
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();
}
