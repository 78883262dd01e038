/*
 * Converts between WAV bytes and AudioClip, whose samples are 16-bit. Encode lays out a fixed
 * 44-byte header followed by the samples, and Write saves that to disk. Decode first walks the
 * chunks, noting the format fields and the data slice, and interprets the samples only after the
 * walk, so the two chunks may come in either order. From there 16-bit PCM is copied straight
 * across by Read16, while other depths pass through ReadSample as floats and are rounded to 16
 * bits by the clip's constructor.
 */
using System.Buffers.Binary;
using System.Text;

namespace Salon.Engine.Audio;

/// <summary>
/// Reads and writes RIFF WAV. Writes 16-bit PCM; reads 8-, 16-, 24- and 32-bit PCM and 32-bit float,
/// mono or stereo (more channels are folded to stereo by taking the first two).
/// </summary>
public static class WavCodec
{
    public static byte[] Encode(AudioClip clip)
    {
        int channels = clip.Channels;
        int dataBytes = clip.Pcm.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(s);
        // The RIFF size leaves out its own 8-byte tag and size field: 44 + dataBytes - 8.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.SampleRate);
        // Bytes per second, then bytes per frame below: 44100 Hz stereo gives 176400 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.SampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < clip.Pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], clip.Pcm[i]);
        return bytes;
    }

    public static void Write(string path, AudioClip clip) => File.WriteAllBytes(path, Encode(clip));

    /// <summary>Decodes WAV bytes; throws <see cref="InvalidDataException"/> with the reason when they are not a WAV it reads.</summary>
    public static AudioClip Decode(ReadOnlySpan<byte> data, string name)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"'{name}' is not a RIFF WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        ReadOnlySpan<byte> pcm = default;
        bool haveData = false;
        int pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            // Read unsigned into a long, so a huge declared size cannot turn negative before it is
            // clamped to the bytes left.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(data[(pos + 4)..]);
            int body = pos + 8;
            // a truncated last chunk keeps what is there (recorders that crash leave such files)
            int len = (int)Math.Min(size, data.Length - body);
            if (id.SequenceEqual("fmt "u8) && len >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(data[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(data[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 14)..]);
                // 0xFFFE marks the extensible layout, where the real format code opens the
                // sub-format field at offset 24. A chunk too short to hold it keeps 0xFFFE and is
                // rejected below.
                if (format == 0xFFFE && len >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 24)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                pcm = data.Slice(body, len);
                haveData = true;
            }
            // Chunks are padded to even length and the size omits the pad byte: a 5-byte body
            // moves on by 6.
            pos = body + len + (len & 1);
        }
        // Zero channels also means no fmt chunk of at least 16 bytes was found; stopping here
        // keeps the frame division below from dividing by zero.
        if (channels == 0 || rate <= 0) throw new InvalidDataException($"'{name}' has no usable fmt chunk");
        if (!haveData) throw new InvalidDataException($"'{name}' has no data chunk");
        bool isFloat = format == 3;
        if (!(format == 1 && bits is 8 or 16 or 24 or 32) && !(isFloat && bits == 32))
            throw new InvalidDataException($"'{name}' uses WAV format {format} with {bits} bits, which is not read");

        int bytesPer = bits / 8;
        // Integer division drops a partial last frame: 10 bytes of 16-bit stereo give 2 frames.
        int frames = pcm.Length / (bytesPer * channels);
        int outChannels = Math.Min(channels, 2);
        if (bits == 16 && !isFloat) return new AudioClip(name, Read16(pcm, frames, channels, outChannels), rate, outChannels);
        var samples = new float[frames * outChannels];
        for (int f = 0; f < frames; f++)
            for (int c = 0; c < outChannels; c++)
            {
                // Steps by the file's channel count but reads just the first outChannels, which
                // skips any extra channels.
                var at = pcm[((f * channels + c) * bytesPer)..];
                samples[f * outChannels + c] = ReadSample(at, bits, isFloat);
            }
        return new AudioClip(name, samples, rate, outChannels);
    }

    // 16-bit data is what a clip holds: taken as it is, without a round trip through floats
    private static short[] Read16(ReadOnlySpan<byte> pcm, int frames, int channels, int outChannels)
    {
        var samples = new short[frames * outChannels];
        for (int f = 0; f < frames; f++)
            for (int c = 0; c < outChannels; c++)
                samples[f * outChannels + c] = BinaryPrimitives.ReadInt16LittleEndian(pcm[((f * channels + c) * 2)..]);
        return samples;
    }

    private static float ReadSample(ReadOnlySpan<byte> at, int bits, bool isFloat)
    {
        if (isFloat)
        {
            float v = BinaryPrimitives.ReadSingleLittleEndian(at);
            return float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) : 0f;
        }
        // 8-bit samples are unsigned with silence at 128, so 0 reads as -1. For 24 bits, shifting
        // left then right by 8 carries the sign down: FF FF FF becomes -1, not 16777215.
        return bits switch
        {
            8 => (at[0] - 128) / 128f,
            16 => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
            24 => ((at[0] | (at[1] << 8) | (at[2] << 16)) << 8 >> 8) / 8388608f,
            _ => BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f,
        };
    }
}
