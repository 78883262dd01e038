namespace Salon.Engine.Audio;

/// <summary>A sound as mono or stereo float PCM (-1..1), interleaved.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    public int FrameCount => Samples.Length / Channels;

    public float Length => FrameCount / (float)SampleRate;
}
