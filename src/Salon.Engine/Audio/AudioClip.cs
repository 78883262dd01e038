namespace Salon.Engine.Audio;

/// <summary>
/// A sound as mono or stereo 16-bit PCM, interleaved: half the memory of float samples, and the precision a
/// sound card plays anyway. The mixer reads it as floats (-1..1, one step being 1/32768).
/// </summary>
public sealed class AudioClip
{
    /// <summary>The float value of one PCM step.</summary>
    public const float Step = 1f / 32768f;

    /// <summary>Float samples (-1..1) are stored rounded to 16 bits; see <see cref="Quantize"/>.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, Quantize(samples), sampleRate, channels) { }

    public AudioClip(string name, short[] pcm, int sampleRate = 44100, int channels = 1)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Pcm = pcm;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>The samples, shared with whoever made the clip: nothing may write to them.</summary>
    public short[] Pcm { get; }

    public int SampleRate { get; }
    public int Channels { get; }

    public int FrameCount => Pcm.Length / Channels;

    public float Length => FrameCount / (float)SampleRate;

    /// <summary>The samples as floats (-1..1), a new array each call.</summary>
    public float[] ToFloats()
    {
        var floats = new float[Pcm.Length];
        for (int i = 0; i < floats.Length; i++) floats[i] = Pcm[i] * Step;
        return floats;
    }

    /// <summary>
    /// Float samples rounded to the nearest 16-bit step (within half a step; full scale +1 reads back one step
    /// short); values past -1..1 are clamped and ones that are not numbers become silence.
    /// </summary>
    public static short[] Quantize(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            float v = samples[i];
            pcm[i] = float.IsFinite(v) ? (short)Math.Clamp(MathF.Round(v * 32768f), -32768f, 32767f) : (short)0;
        }
        return pcm;
    }
}
