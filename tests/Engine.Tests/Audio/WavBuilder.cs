/*
 * Builds WAV bytes from the inside out: Pcm16 makes sample data, Chunk and Format wrap content in
 * chunks, and Riff puts the file header before them. Values are not validated, so a test can ask
 * for wrong orders, sizes or formats.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Tests.Audio;

/// <summary>Writes small RIFF/WAVE files by hand, chunk by chunk, so tests can also break them on purpose.</summary>
internal static class WavBuilder
{
    /// <summary>
    /// Byte rate and block size are derived: 2 channels at 8000 Hz and 16 bits give 32000 bytes a
    /// second and 4 bytes a frame.
    /// </summary>
    public static byte[] Format(ushort format, int channels, int sampleRate, int bits)
    {
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, format);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), sampleRate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        return Chunk("fmt ", fmt);
    }

    /// <summary>
    /// An odd body gets a zero pad byte that the size field leaves out: 3 bytes make 8 + 3 + 1 =
    /// 12. A claimedSize changes the size field alone, not the body.
    /// </summary>
    public static byte[] Chunk(string id, byte[] body, uint? claimedSize = null)
    {
        var chunk = new byte[8 + body.Length + (body.Length & 1)];
        Encoding.ASCII.GetBytes(id, chunk);
        BinaryPrimitives.WriteUInt32LittleEndian(chunk.AsSpan(4), claimedSize ?? (uint)body.Length);
        body.CopyTo(chunk, 8);
        return chunk;
    }

    public static byte[] Riff(params byte[][] chunks)
    {
        var body = chunks.SelectMany(c => c).ToArray();
        var file = new byte[12 + body.Length];
        Encoding.ASCII.GetBytes("RIFF", file);
        // The size counts what follows this field: the 4 bytes of WAVE plus the chunks.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4), (uint)(4 + body.Length));
        Encoding.ASCII.GetBytes("WAVE", file.AsSpan(8));
        body.CopyTo(file, 12);
        return file;
    }

    public static byte[] Pcm16(params short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), samples[i]);
        }

        return bytes;
    }
}
