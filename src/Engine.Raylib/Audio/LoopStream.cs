using System.Diagnostics;
using Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// A looping voice fed frame-exactly from its clip through an audio stream, so the loop has no gap and
/// its pitch and volume can follow the game every frame without restarting anything.
/// </summary>
internal sealed unsafe class LoopStream
{
    /// <summary>Frames handed over per refill: long enough to survive a slow frame at pitch 2.5.</summary>
    public const int ChunkFrames = 8192;

    private readonly float* _chunk;
    private AudioClip? _clip;
    private int _readFrame;
    private FeedSchedule _schedule = new();

    public LoopStream(int sampleRate, int channels)
    {
        SampleRate = sampleRate;
        Channels = channels;
        RL.SetAudioStreamBufferSizeDefault(ChunkFrames);
        Stream = RL.LoadAudioStream((uint)sampleRate, 32, (uint)channels);

        // Back to the library's own choice for streams that others open.
        RL.SetAudioStreamBufferSizeDefault(0);
        _chunk = (float*)RL.MemAlloc((uint)(ChunkFrames * channels * sizeof(float)));
        IsValid = RL.IsAudioStreamValid(Stream);
    }

    public AudioStream Stream { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public bool IsValid { get; }

    public AudioVoice? Voice { get; private set; }

    /// <summary>The volume and pitch the device has for this stream.</summary>
    public SentLevels Levels;

    public void Begin(AudioVoice voice)
    {
        Voice = voice;
        _clip = voice.Clip;
        _readFrame = Math.Clamp((int)(voice.Position * _clip.SampleRate), 0, Math.Max(0, _clip.FrameCount - 1));
        _schedule.AskNow();
        Feed();
        RL.SetAudioStreamVolume(Stream, voice.Volume);
        RL.SetAudioStreamPitch(Stream, voice.Pitch);
        Levels.Sent(voice.Volume, voice.Pitch);
        RL.PlayAudioStream(Stream);
    }

    public void End()
    {
        if (Voice is { IsPaused: true })
        {
            // Stopping a paused stream leaves its old samples queued; run it (silently) so the stop empties it.
            RL.SetAudioStreamVolume(Stream, 0f);
            RL.ResumeAudioStream(Stream);
        }

        RL.StopAudioStream(Stream);
        Voice = null;
        _clip = null;
    }

    /// <summary>Refills whichever halves of the stream's buffer have been played.</summary>
    public void Feed()
    {
        if (_clip is null || _clip.FrameCount == 0)
        {
            return;
        }

        var now = Stopwatch.GetTimestamp();
        if (!_schedule.IsDue(now))
        {
            return;
        }

        // At most both halves; a stream that keeps asking would otherwise spin here.
        for (var i = 0; i < 2 && RL.IsAudioStreamProcessed(Stream); i++)
        {
            FillChunk();
            RL.UpdateAudioStream(Stream, _chunk, ChunkFrames);
        }

        _schedule.Asked(now, ChunkFrames, SampleRate, Voice?.Pitch ?? 1f);
    }

    /// <summary>After the device was given a new pitch.</summary>
    public void PitchChanged(float pitch) => _schedule.PitchChanged(pitch);

    public void Unload()
    {
        RL.UnloadAudioStream(Stream);
        RL.MemFree(_chunk);
    }

    private void FillChunk()
    {
        var samples = _clip!.Samples;
        var frames = _clip.FrameCount;
        var written = 0;
        while (written < ChunkFrames)
        {
            var run = Math.Min(ChunkFrames - written, frames - _readFrame);
            samples.Slice(_readFrame * Channels, run * Channels).CopyTo(new Span<float>(_chunk + (written * Channels), run * Channels));
            written += run;
            _readFrame += run;
            if (_readFrame >= frames)
            {
                _readFrame = 0;
            }
        }
    }
}
