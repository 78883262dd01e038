namespace Salon.Content.Sounds;

/// <summary>
/// The last stage of every clip: no DC, no clicks at the ends of one-shots, and one loudness per family.
/// Loudness is the RMS of the loudest 100 ms (what the ear takes from a short sound), scaled to the family's
/// target. Spiky sounds (snips, clicks) may take up to 6 dB more than their peak allows; a soft knee then
/// rounds their tips under the ceiling, so nothing clips and no clip drops out of its family.
/// </summary>
public static class Mastering
{
    /// <summary>-3 dBFS.</summary>
    public const float PeakCeiling = 0.708f;

    public static float TargetLoudness(SoundKind kind) => kind switch
    {
        SoundKind.Ui => 0.16f,
        SoundKind.Effect => 0.17f,
        SoundKind.Loop => 0.14f,
        _ => 0.2f,
    };

    internal static void Finish(float[] data, SoundKind kind)
    {
        bool loop = kind is SoundKind.Loop or SoundKind.Music;
        if (loop) RemoveMean(data);
        else
        {
            BlockDc(data);
            Fade(data, inSeconds: 0.0015, outSeconds: 0.015);
        }
        double loudness = Loudness(data);
        double peak = data.Length == 0 ? 0 : data.Max(MathF.Abs);
        if (loudness <= 1e-9 || peak <= 1e-9) return;
        double gain = Math.Min(TargetLoudness(kind) / loudness, 2 * PeakCeiling / peak);
        for (int i = 0; i < data.Length; i++) data[i] = SoftLimit((float)(data[i] * gain));
    }

    private const float Knee = 0.5f;

    /// <summary>Leaves everything under the knee alone and bends what lies above it smoothly under the ceiling.</summary>
    private static float SoftLimit(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee) return x;
        float room = PeakCeiling - Knee;
        return MathF.CopySign(Knee + room * MathF.Tanh((a - Knee) / room), x);
    }

    /// <summary>RMS of the loudest 100 ms window (whole clip when shorter), hopping by 10 ms.</summary>
    public static double Loudness(float[] data, int rate = SynthBuffer.Rate)
    {
        int win = Math.Min(data.Length, rate / 10), hop = Math.Max(1, rate / 100);
        if (win == 0) return 0;
        // Running sum of squares: each hop adds what enters the window and drops what leaves it.
        double sum = 0;
        for (int i = 0; i < win; i++) sum += data[i] * (double)data[i];
        double best = sum;
        for (int start = hop; start + win <= data.Length; start += hop)
        {
            for (int i = start - hop; i < start; i++) sum -= data[i] * (double)data[i];
            for (int i = start + win - hop; i < start + win; i++) sum += data[i] * (double)data[i];
            best = Math.Max(best, sum);
        }
        return Math.Sqrt(Math.Max(0, best) / win);
    }

    private static void RemoveMean(float[] data)
    {
        double mean = data.Average(v => (double)v);
        for (int i = 0; i < data.Length; i++) data[i] -= (float)mean;
    }

    /// <summary>One-pole high-pass near 15 Hz.</summary>
    private static void BlockDc(float[] data)
    {
        const double r = 0.998;
        double prevX = 0, prevY = 0;
        for (int i = 0; i < data.Length; i++)
        {
            double y = data[i] - prevX + r * prevY;
            prevX = data[i];
            prevY = y;
            data[i] = (float)y;
        }
    }

    private static void Fade(float[] data, double inSeconds, double outSeconds)
    {
        int fin = Math.Min(data.Length / 2, (int)(inSeconds * SynthBuffer.Rate));
        int fout = Math.Min(data.Length / 2, (int)(outSeconds * SynthBuffer.Rate));
        for (int i = 0; i < fin; i++) data[i] *= i / (float)fin;
        for (int i = 0; i < fout; i++) data[data.Length - 1 - i] *= i / (float)fout;
    }
}
