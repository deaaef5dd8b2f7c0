/*
 * Checks that the native loader decodes WAV and OGG files into clips with the right format and
 * samples, and that it refuses broken or missing files with a fitting exception. WAV and broken
 * files are written to a temporary folder that each test instance creates and Dispose deletes,
 * while the OGG tone is read from the Fixtures folder in the source tree.
 */
using System.Runtime.CompilerServices;
using Engine.Raylib.Audio;

namespace Engine.Tests.Audio;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not overlap with others in
/// the same collection.
/// </summary>
[Collection("Window")]
public sealed class RaylibClipLoaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("clips-").FullName;

    [Fact]
    public void A_file_decodes_to_the_same_clip_as_the_managed_decoder_gives()
    {
        var wav = WavBuilder.Riff(WavBuilder.Format(1, 2, 11025, 16), WavBuilder.Chunk("data", WavBuilder.Pcm16(0, 16384, -16384, 8192, 32767, -32767)));
        var path = Path.Combine(_folder, "horn.wav");
        File.WriteAllBytes(path, wav);

        var clip = RaylibClipLoader.Load(path);

        var managed = Engine.Audio.AudioClip.FromWav("horn", wav);
        Assert.Equal(("horn", 11025, 2, 3), (clip.Name, clip.SampleRate, clip.Channels, clip.FrameCount));
        for (var i = 0; i < managed.Samples.Length; i++)
        {
            // Three decimals leave room for small rounding differences between the two decoders.
            Assert.Equal(managed.Samples[i], clip.Samples[i], 3);
        }
    }

    [Fact]
    public void An_ogg_file_decodes_to_its_tone()
    {
        // Fixtures/tone-440.ogg was made here with: sox -n -r 22050 -c 1 tone-440.ogg synth 0.25 sine 440 vol 0.5
        var clip = RaylibClipLoader.Load(Fixture("tone-440.ogg"));

        Assert.Equal(("tone-440", 22050, 1), (clip.Name, clip.SampleRate, clip.Channels));
        Assert.InRange(clip.Length, 0.24f, 0.26f);
        var crossings = 0;
        for (var i = 1; i < clip.FrameCount; i++)
        {
            // Each rise through zero marks one period, so crossings per second give the frequency:
            // 440 Hz over 0.25 s is about 110.
            crossings += clip.Samples[i - 1] < 0f && clip.Samples[i] >= 0f ? 1 : 0;
        }

        Assert.InRange(crossings / clip.Length, 430f, 450f);
    }

    [Theory]
    [InlineData("broken.ogg")]
    [InlineData("broken.wav")]
    public void A_file_that_does_not_decode_is_refused_with_its_name(string file)
    {
        var path = Path.Combine(_folder, file);
        File.WriteAllText(path, "this is not sound");

        var e = Assert.Throws<InvalidDataException>(() => RaylibClipLoader.Load(path));
        Assert.Contains("'broken'", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_reported_as_missing()
    {
        Assert.Throws<FileNotFoundException>(() => RaylibClipLoader.Load(Path.Combine(_folder, "nothing.ogg")));
    }

    /// <summary>
    /// The compiler fills in here with the calling source file's path, so the tests need the source
    /// tree in place at run time.
    /// </summary>
    private static string Fixture(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", name);

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
