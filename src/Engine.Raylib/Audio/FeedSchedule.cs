using System.Diagnostics;

namespace Engine.Raylib.Audio;

/// <summary>
/// When a looping stream next asks the device whether a half of its buffer has played out. Asking
/// takes the mixer's lock; a half lasts a chunk's length of sound, so asking a few times per half is
/// enough to refill it long before the other half runs dry, however slow the frames.
/// </summary>
internal struct FeedSchedule
{
    /// <summary>Asks per half-buffer's playing time: the refill waits at most a quarter of it (plus one frame).</summary>
    public const int ChecksPerHalf = 4;

    private long _due;
    private float _askedPitch = 1f;

    public FeedSchedule()
    {
    }

    public readonly bool IsDue(long now) => now >= _due;

    /// <summary>After asking at <paramref name="now"/>: the next question waits a quarter of a half's playing time at this pitch.</summary>
    public void Asked(long now, int chunkFrames, int sampleRate, float pitch)
    {
        _askedPitch = Math.Max(pitch, 1f);
        var halfSeconds = chunkFrames / (sampleRate * _askedPitch);
        _due = now + (long)(halfSeconds / ChecksPerHalf * Stopwatch.Frequency);
    }

    /// <summary>Ask at the next feed: the stream has just started.</summary>
    public void AskNow() => _due = 0;

    /// <summary>A stream sped up by more than a quarter since the last question plays its half out sooner: ask at the next feed.</summary>
    public void PitchChanged(float pitch)
    {
        if (pitch > _askedPitch * 1.25f)
        {
            _due = 0;
        }
    }
}
