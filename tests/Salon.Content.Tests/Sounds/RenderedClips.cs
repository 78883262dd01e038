using Salon.Content.Sounds;
using Salon.Engine.Audio;

namespace Salon.Content.Tests.Sounds;

/// <summary>Every clip rendered once for the whole test class, plus the numbers the tests look at.</summary>
public sealed class RenderedClips
{
    public RenderedClips()
    {
        var provider = new SoundProvider();
        foreach (string path in provider.Paths)
        {
            Assert.True(provider.TryLoad(path, typeof(AudioClip), out var asset));
            var clip = (AudioClip)asset!;
            Clips[clip.Name] = clip;
        }
    }

    public Dictionary<string, AudioClip> Clips { get; } = new(StringComparer.Ordinal);

    public AudioClip this[string name] => Clips[name];

    /// <summary>Zero crossings per second: a cheap brightness measure (hiss is high, hum is low).</summary>
    public static double CrossingsPerSecond(float[] s, int rate = 44100)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++) if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        return n * (double)rate / s.Length;
    }

    /// <summary>Normalised autocorrelation at a lag (1 = perfectly periodic at that lag).</summary>
    public static double Periodicity(float[] s, int lag)
    {
        double num = 0, den = 0;
        for (int i = 0; i + lag < s.Length; i++) { num += s[i] * (double)s[i + lag]; den += s[i] * (double)s[i]; }
        return den == 0 ? 0 : num / den;
    }

    /// <summary>RMS in consecutive windows of <paramref name="ms"/> milliseconds.</summary>
    public static double[] Envelope(float[] s, double ms, int rate = 44100)
    {
        int w = (int)(rate * ms / 1000);
        var e = new double[s.Length / w];
        for (int k = 0; k < e.Length; k++)
        {
            double sum = 0;
            for (int i = k * w; i < (k + 1) * w; i++) sum += s[i] * (double)s[i];
            e[k] = Math.Sqrt(sum / w);
        }
        return e;
    }

    /// <summary>Separate bursts: windows that rise above half the peak after falling below a tenth of it.</summary>
    public static int Bursts(float[] s, double ms = 2)
    {
        var e = Envelope(s, ms);
        double peak = e.Max();
        int count = 0;
        bool quiet = true;
        foreach (double v in e)
        {
            if (quiet && v > peak * 0.5) { count++; quiet = false; }
            else if (!quiet && v < peak * 0.1) quiet = true;
        }
        return count;
    }
}
