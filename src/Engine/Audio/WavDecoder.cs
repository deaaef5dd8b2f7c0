/*
 * Turns the bytes of a RIFF/WAVE file into an AudioClip of float samples. Decode checks the
 * header, then walks the chunks in file order, remembering the format chunk and skipping those it
 * doesn't know. The first data chunk ends the walk: its bytes go to WavFormat.Read, which checks
 * the format values and converts each sample. Input rejected by these checks raises an
 * InvalidDataException built by Fault, which names the sound. Nothing is kept between calls.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Reads RIFF/WAVE data: integer PCM of 8, 16, 24 or 32 bits and 32-bit float, plain or extensible.</summary>
internal static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Decode(string name, ReadOnlySpan<byte> wav)
    {
        // The length test comes first so that the slices after it stay in range.
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw Fault(name, "not a WAV file (no RIFF/WAVE header)");
        }

        ushort format = 0;
        int channels = 0, sampleRate = 0, bits = 0;
        var haveFormat = false;
        var offset = 12;
        while (offset + 8 <= wav.Length)
        {
            var id = wav.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(offset + 4, 4));
            var body = offset + 8;
            // The comparison is unsigned, so a size above int.MaxValue is caught here too; past
            // this block, size fits the remaining bytes and the casts to int lose nothing.
            if (size > (uint)(wav.Length - body))
            {
                // A writer that never went back to fix the size leaves it too large; take what is there for data.
                if (!id.SequenceEqual("data"u8))
                {
                    throw Fault(name, $"chunk '{Ascii(id)}' claims {size} bytes but only {wav.Length - body} remain");
                }

                size = (uint)(wav.Length - body);
            }

            var chunk = wav.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (chunk.Length < 16)
                {
                    throw Fault(name, $"format chunk too short ({chunk.Length} bytes)");
                }

                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // An extensible header holds the real format code in the first two bytes of its
                // sub-format field, at offset 24. If the chunk is too short for that, the code
                // stays 0xFFFE and Read rejects it.
                if (format == FormatExtensible && chunk.Length >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
                }

                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                {
                    throw Fault(name, "data chunk comes before the format chunk");
                }

                return new WavFormat(name, format, channels, sampleRate, bits).Read(chunk);
            }

            // Chunks are padded to an even length, and the pad byte isn't counted in size: a
            // 5-byte body at 20 puts the next header at 26.
            offset = body + (int)size + (int)(size & 1);
        }

        throw Fault(name, haveFormat ? "no data chunk" : "no format chunk");
    }

    internal static InvalidDataException Fault(string name, string what) => new($"Sound '{name}': {what}.");

    private static string Ascii(ReadOnlySpan<byte> id)
    {
        Span<char> chars = stackalloc char[id.Length];
        for (var i = 0; i < id.Length; i++)
        {
            chars[i] = id[i] is >= 32 and < 127 ? (char)id[i] : '?';
        }

        return new string(chars);
    }

    private readonly record struct WavFormat(string Name, ushort Format, int Channels, int SampleRate, int Bits)
    {
        /// <summary>
        /// The range checks must precede the division below: they keep the frame size above zero.
        /// </summary>
        public AudioClip Read(ReadOnlySpan<byte> data)
        {
            if (Channels is < 1 or > 8)
            {
                throw Fault(Name, $"unsupported channel count {Channels}");
            }

            if (SampleRate is < 1000 or > 384000)
            {
                throw Fault(Name, $"implausible sample rate {SampleRate}");
            }

            var supported = (Format == FormatPcm && Bits is 8 or 16 or 24 or 32) || (Format == FormatFloat && Bits == 32);
            if (!supported)
            {
                throw Fault(Name, $"unsupported encoding (format {Format}, {Bits} bits)");
            }

            var bytesPerSample = Bits / 8;
            // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2
            // frames, and the last 2 bytes are ignored.
            var frames = data.Length / (bytesPerSample * Channels);
            var samples = new float[frames * Channels];
            for (var i = 0; i < samples.Length; i++)
            {
                var s = data.Slice(i * bytesPerSample, bytesPerSample);
                // Integers are scaled to -1 up to just below 1; floats pass through unclamped.
                // 8-bit samples are unsigned with silence at 128, so 0 becomes -1. The 24-bit case
                // fills the top three bytes of an int, so the shift back extends the sign: FF FF
                // FF gives -1 before scaling.
                samples[i] = (Format, Bits) switch
                {
                    (FormatFloat, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                    (_, 8) => (s[0] - 128) / 128f,
                    (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                    (_, 24) => ((s[0] << 8 | s[1] << 16 | s[2] << 24) >> 8) / 8388608f,
                    _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                };
            }

            return AudioClip.FromSamples(Name, samples, SampleRate, Channels);
        }
    }
}
