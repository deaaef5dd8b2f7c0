namespace Engine.Audio;

/// <summary>
/// A sound in memory: interleaved PCM samples in -1..1, made in code or decoded from a WAV file.
/// Clips never change after they are made, so backends may upload them once and keep the upload.
/// </summary>
public sealed class AudioClip
{
    private readonly float[]? _samples;
    private readonly Lazy<float[]>? _rendered;

    private AudioClip(string name, float[] samples, int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"Clip '{name}': {samples.Length} samples do not divide into {channels} channels.", nameof(samples));
        }

        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = samples.Length / channels;
    }

    private AudioClip(string name, int frameCount, Func<float[]> render, int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frameCount;
        _rendered = new Lazy<float[]>(() =>
        {
            var samples = render();
            if (samples.Length != frameCount * channels)
            {
                throw new InvalidOperationException($"Clip '{name}': made {samples.Length} samples, not the {frameCount * channels} it was to have.");
            }

            return samples;
        });
    }

    public string Name { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The interleaved samples (frame by frame, channel by channel).</summary>
    /// <remarks>A clip made by <see cref="FromRender"/> makes them here on the first read, on whichever thread reads first.</remarks>
    public ReadOnlySpan<float> Samples => _samples ?? _rendered!.Value;

    /// <summary>Whether the samples exist yet: always for a clip given its samples, after the first read for one made by <see cref="FromRender"/>.</summary>
    public bool HasSamples => _samples is not null || _rendered!.IsValueCreated;

    /// <summary>A clip that owns <paramref name="samples"/>: the caller must not change the array afterwards.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate, int channels = 1) =>
        new(name, samples, sampleRate, channels);

    /// <summary>
    /// A clip of a known length whose samples <paramref name="render"/> makes only when they are first read:
    /// a run that plays it without a sound device (headless) never pays for making it.
    /// </summary>
    public static AudioClip FromRender(string name, int frameCount, Func<float[]> render, int sampleRate, int channels = 1) =>
        new(name, frameCount, render, sampleRate, channels);

    /// <summary>A clip from 16-bit PCM samples, converted to -1..1.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> samples, int sampleRate, int channels = 1)
    {
        var floats = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            floats[i] = samples[i] / 32768f;
        }

        return new AudioClip(name, floats, sampleRate, channels);
    }

    /// <summary>Decodes a WAV file; a file that is not a readable WAV throws <see cref="InvalidDataException"/> naming it.</summary>
    public static AudioClip FromWavFile(string path) =>
        WavDecoder.Decode(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    /// <summary>Decodes WAV bytes; malformed data throws <see cref="InvalidDataException"/> naming the clip and the fault.</summary>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> wav) => WavDecoder.Decode(name, wav);

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {Channels} ch)";
}
