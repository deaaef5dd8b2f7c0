using Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Decodes sound files in the formats the native library reads (OGG, WAV, MP3, FLAC) into clips.
/// Needs neither a window nor an audio device.
/// </summary>
public static unsafe class RaylibClipLoader
{
    /// <summary>The clip in <paramref name="path"/>, named after the file; an unreadable file throws <see cref="InvalidDataException"/>.</summary>
    public static AudioClip Load(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"Sound '{name}': no file at {path}.", path);
        }

        var wave = RL.LoadWave(path);
        if (!RL.IsWaveValid(wave))
        {
            throw new InvalidDataException($"Sound '{name}': {path} could not be decoded.");
        }

        try
        {
            var count = (int)(wave.SampleCount * wave.Channels);
            var decoded = RL.LoadWaveSamples(wave);
            var samples = new ReadOnlySpan<float>(decoded, count).ToArray();
            RL.UnloadWaveSamples(decoded);
            return AudioClip.FromSamples(name, samples, (int)wave.SampleRate, (int)wave.Channels);
        }
        finally
        {
            RL.UnloadWave(wave);
        }
    }
}
