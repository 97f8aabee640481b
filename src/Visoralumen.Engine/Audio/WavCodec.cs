/*
 * Converts between WAV bytes and interleaved float samples. Decode walks the chunks, keeps the
 * fields of the format chunk and returns at the first data chunk, whose bytes ReadSamples scales
 * by format and bit depth. Encode writes a fixed 44-byte header followed by 16-bit samples. A
 * missing header, missing data or an unsupported encoding throws InvalidDataException.
 */
using System.Buffers.Binary;

namespace Visoralumen.Engine.Audio;

/// <summary>Reads PCM and float WAV files and writes 16-bit PCM ones.</summary>
internal static class WavCodec
{
    public static bool IsWav(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && data[..4].SequenceEqual("RIFF"u8) && data.Slice(8, 4).SequenceEqual("WAVE"u8);

    public static (float[] Samples, int Channels, int Rate) Decode(ReadOnlySpan<byte> data)
    {
        if (!IsWav(data))
            throw new InvalidDataException("Not a WAV file.");
        int format = 0, channels = 0, rate = 0, bits = 0;
        var pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            // A size beyond the end of the file is cut to the bytes left, so a truncated file
            // still yields the samples it has.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(pos + 4, 4)), (uint)(data.Length - pos - 8));
            var body = data.Slice(pos + 8, size);
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // 0xFFFE marks the extensible layout, where the real format code is the first two
                // bytes of the sub-format at offset 24; hence the 26 bytes.
                if (format == 0xFFFE && size >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels <= 0 || rate <= 0)
                    throw new InvalidDataException("WAV data before its format.");
                return (ReadSamples(body, format, bits), channels, rate);
            }

            // Chunks are padded to an even length: a size of 5 moves on by 8 + 5 + 1 = 14 bytes.
            pos += 8 + size + (size & 1);
        }

        throw new InvalidDataException("WAV file without data.");
    }

    public static byte[] Encode(ReadOnlySpan<float> samples, int channels, int rate)
    {
        var bytes = new byte[44 + (samples.Length * 2)];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own tag and size field, 8 bytes.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], bytes.Length - 8);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        // Bytes per second, then bytes per frame: 44100 Hz stereo gives 176400 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], samples.Length * 2);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps loud samples from wrapping in the cast; 1 becomes 32767 and -1
            // becomes -32767.
            var v = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + (i * 2))..], v);
        }

        return bytes;
    }

    private static float[] ReadSamples(ReadOnlySpan<byte> body, int format, int bits)
    {
        var bytesPer = bits / 8;
        if (bytesPer is < 1 or > 4 || (format != 1 && format != 3) || (format == 3 && bits != 32))
            throw new InvalidDataException($"Unsupported WAV encoding (format {format}, {bits} bits).");
        // Bytes after the last whole sample are dropped.
        var n = body.Length / bytesPer;
        var samples = new float[n];
        for (var i = 0; i < n; i++)
        {
            var b = body.Slice(i * bytesPer, bytesPer);
            // 8-bit samples are unsigned around 128, the others signed. The 24-bit case shifts up
            // and back by 8 to spread the sign bit: bytes FF FF FF become -1, not 16777215.
            samples[i] = (format, bits) switch
            {
                (3, _) => BinaryPrimitives.ReadSingleLittleEndian(b),
                (_, 8) => (b[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
                (_, 24) => ((b[0] | (b[1] << 8) | (b[2] << 16)) << 8 >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648f,
            };
        }

        return samples;
    }
}
