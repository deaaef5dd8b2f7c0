/*
 * Checks the managed WAV decoder on files built in memory with WavBuilder: the scale of the
 * samples in several encodings, the handling of unknown and oversized chunks, and the message
 * given for each kind of malformed file. The tables Encodings and Malformed feed the two theories,
 * so a new case is a new row. Only the last test goes through a file on disk.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class WavDecodingTests
{
    [Fact]
    public void A_stereo_16_bit_file_decodes_to_interleaved_samples_with_its_rate_and_length()
    {
        var wav = WavBuilder.Riff(
            WavBuilder.Format(1, 2, 8000, 16),
            WavBuilder.Chunk("LIST", [1, 2, 3]), // unknown chunks (odd-sized, padded) are skipped
            WavBuilder.Chunk("data", WavBuilder.Pcm16(0, 16384, -32768, 32767, 8192, -8192)));

        var clip = AudioClip.FromWav("door", wav);

        Assert.Equal("door", clip.Name);
        Assert.Equal(8000, clip.SampleRate);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(3, clip.FrameCount);
        Assert.Equal(3f / 8000f, clip.Length);
        // Samples are divided by 32768, so -32768 becomes exactly -1 and 32767 stays just below 1.
        // These quotients are exact in a float, so no tolerance is needed.
        Assert.Equal([0f, 0.5f, -1f, 32767f / 32768f, 0.25f, -0.25f], clip.Samples.ToArray());
    }

    /// <summary>
    /// Rows hold the format code, the bits per sample, the raw bytes and the expected samples.
    /// 8-bit data is unsigned around 128, so 255 gives 127/128 and 0 gives -1. Wider integers are
    /// signed and little-endian: the bytes 0, 0, 0x40 are 0x400000, which over 2^23 is 0.5.
    /// </summary>
    public static TheoryData<ushort, int, byte[], float[]> Encodings => new()
    {
        { 1, 8, [128, 255, 0], [0f, 127f / 128f, -1f] },
        { 1, 24, [0, 0, 0x40, 0, 0, 0xC0], [0.5f, -0.5f] },
        { 1, 32, [0, 0, 0, 0x40], [0.5f] },
        { 3, 32, Floats(0.25f, -0.75f), [0.25f, -0.75f] },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Other_integer_widths_and_float_samples_decode_to_the_same_scale(ushort format, int bits, byte[] data, float[] expected)
    {
        var wav = WavBuilder.Riff(WavBuilder.Format(format, 1, 22050, bits), WavBuilder.Chunk("data", data));

        Assert.Equal(expected, AudioClip.FromWav("x", wav).Samples.ToArray());
    }

    [Fact]
    public void A_data_size_left_too_large_by_a_streaming_writer_takes_what_is_there()
    {
        // The header claims uint.MaxValue bytes but 8 follow, which are read as 4 mono frames. A
        // format chunk that overruns the file is refused instead, as a row of Malformed shows.
        var wav = WavBuilder.Riff(WavBuilder.Format(1, 1, 8000, 16), WavBuilder.Chunk("data", WavBuilder.Pcm16(1, 2, 3, 4), claimedSize: uint.MaxValue));

        Assert.Equal(4, AudioClip.FromWav("live", wav).FrameCount);
    }

    /// <summary>
    /// Each row holds a label that only describes the case, the file's bytes and a piece of the
    /// expected message. In the row with data before format both chunks are well formed and only
    /// their order is wrong.
    /// </summary>
    public static TheoryData<string, byte[], string> Malformed => new()
    {
        { "not a WAV at all", "OggS and more bytes"u8.ToArray(), "no RIFF/WAVE header" },
        { "header cut short", "RIFF"u8.ToArray(), "no RIFF/WAVE header" },
        { "no format chunk", WavBuilder.Riff(WavBuilder.Chunk("LIST", [0, 0])), "no format chunk" },
        { "data before format", WavBuilder.Riff(WavBuilder.Chunk("data", [0, 0]), WavBuilder.Format(1, 1, 8000, 16)), "data chunk comes before the format chunk" },
        { "no data chunk", WavBuilder.Riff(WavBuilder.Format(1, 1, 8000, 16)), "no data chunk" },
        { "format chunk too short", WavBuilder.Riff(WavBuilder.Chunk("fmt ", [1, 0, 1, 0])), "format chunk too short" },
        { "format chunk overruns the file", WavBuilder.Riff(WavBuilder.Chunk("fmt ", new byte[16], claimedSize: 400)), "chunk 'fmt ' claims 400 bytes" },
        { "compressed encoding", WavBuilder.Riff(WavBuilder.Format(2, 1, 8000, 4), WavBuilder.Chunk("data", [0, 0])), "unsupported encoding (format 2, 4 bits)" },
        { "no channels", WavBuilder.Riff(WavBuilder.Format(1, 0, 8000, 16), WavBuilder.Chunk("data", [0, 0])), "unsupported channel count 0" },
        { "zero sample rate", WavBuilder.Riff(WavBuilder.Format(1, 1, 0, 16), WavBuilder.Chunk("data", [0, 0])), "implausible sample rate 0" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_file_is_refused_with_its_name_and_the_fault(string _, byte[] wav, string fault)
    {
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("horn", wav));

        Assert.Contains("'horn'", e.Message, StringComparison.Ordinal);
        Assert.Contains(fault, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_on_disk_is_named_after_the_file()
    {
        // The GUID keeps test runs at the same time from sharing a path, which is why only the
        // start of the name is checked.
        var path = Path.Combine(Path.GetTempPath(), $"horn-{Guid.NewGuid():N}.wav");
        File.WriteAllBytes(path, WavBuilder.Riff(WavBuilder.Format(1, 1, 8000, 16), WavBuilder.Chunk("data", WavBuilder.Pcm16(5))));
        try
        {
            Assert.StartsWith("horn-", AudioClip.FromWavFile(path).Name, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Writes 4 bytes per value in little-endian order whatever the machine's own order, as WAV
    /// data requires.
    /// </summary>
    private static byte[] Floats(params float[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (var i = 0; i < values.Length; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 4), values[i]);
        }

        return bytes;
    }
}
