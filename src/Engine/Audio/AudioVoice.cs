namespace Engine.Audio;

/// <summary>
/// One sound being played: a source's main clip or one of its one-shots. The audio system owns and
/// reuses these; a backend reads them and may keep its own state in <see cref="BackendState"/>.
/// </summary>
public sealed class AudioVoice
{
    public AudioClip Clip { get; internal set; } = null!;

    public AudioSource Source { get; internal set; } = null!;

    public bool IsOneShot { get; internal set; }

    public bool Loop { get; internal set; }

    /// <summary>The one-shot's own volume factor (1 for the main clip).</summary>
    public float VolumeScale { get; internal set; } = 1f;

    /// <summary>What is heard: source volume, one-shot scale, master volume and both mutes applied.</summary>
    public float Volume { get; internal set; }

    public float Pitch { get; internal set; } = 1f;

    /// <summary>Seconds into the clip (at pitch 1).</summary>
    public float Position { get; internal set; }

    public bool IsPaused { get; internal set; }

    /// <summary>Unscaled engine time when it started.</summary>
    public float StartTime { get; internal set; }

    public long StartFrame { get; internal set; }

    /// <summary>Whatever the backend attaches to the voice while it plays (a sound slot, a stream).</summary>
    public object? BackendState { get; set; }

    internal bool Active;
}
