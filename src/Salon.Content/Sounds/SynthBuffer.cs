namespace Salon.Content.Sounds;

/// <summary>Shape of a voice's loudness over its own time t (seconds from its start) within a length.</summary>
internal delegate double Envelope(double t, double length);

internal enum Wave { Sine, Triangle, Saw, Square }

internal enum FilterKind { Low, Band, High }

/// <summary>
/// A mono 44.1 kHz buffer and the primitives the clip recipes are written in: tones, FM bells, filtered
/// noise and clicks. A circular buffer wraps every event around its end, so what is written into it loops
/// without a seam.
/// </summary>
internal sealed class SynthBuffer
{
    public const int Rate = 44100;

    public SynthBuffer(double seconds, string seed, bool circular = false)
        : this(new float[Math.Max(1, (int)Math.Round(seconds * Rate))], circular, new Random(StableSeed(seed)))
    {
    }

    private SynthBuffer(float[] data, bool circular, Random rng)
    {
        Data = data;
        Circular = circular;
        Rng = rng;
    }

    public float[] Data { get; }
    public bool Circular { get; }
    public Random Rng { get; }
    public double Seconds => Data.Length / (double)Rate;

    private void Add(long index, double value)
    {
        if (Circular) index = ((index % Data.Length) + Data.Length) % Data.Length;
        else if (index < 0 || index >= Data.Length) return;
        Data[index] += (float)value;
    }

    /// <summary>An oscillator whose frequency may glide; optional vibrato in Hz and semitone depth.</summary>
    public void Tone(double start, double length, Func<double, double> freq, double amp, Envelope env,
        Wave wave = Wave.Sine, double vibratoHz = 0, double vibratoSemis = 0)
    {
        long s0 = (long)(start * Rate);
        int n = (int)(length * Rate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double f = freq(t);
            if (vibratoHz > 0) f *= Math.Pow(2, vibratoSemis / 12 * Math.Sin(2 * Math.PI * vibratoHz * t));
            phase += f / Rate;
            phase -= Math.Floor(phase);
            Add(s0 + i, amp * env(t, length) * Shape(wave, phase));
        }
    }

    public void Tone(double start, double length, double freq, double amp, Envelope env, Wave wave = Wave.Sine)
        => Tone(start, length, _ => freq, amp, env, wave);

    /// <summary>
    /// A two-operator FM voice: bells and coins with an inharmonic ratio, marimba and chimes with a whole one.
    /// The modulation index decays faster than the tone, so the strike is bright and the tail pure.
    /// </summary>
    public void Bell(double start, double length, double freq, double amp, double ratio = 3.5, double index = 2.5,
        double decay = 6, double indexDecay = 12)
    {
        long s0 = (long)(start * Rate);
        int n = (int)(length * Rate);
        double w = 2 * Math.PI * freq / Rate, wm = w * ratio;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double env = Envelopes.Perc(0.002, decay)(t, length);
            double idx = index * Math.Exp(-indexDecay * t);
            Add(s0 + i, amp * env * Math.Sin(w * i + idx * Math.Sin(wm * i)));
        }
    }

    /// <summary>
    /// Noise through two cascaded state-variable filters whose cutoff may move over time (steep enough that
    /// a swish stays a swish and does not turn to hiss). q is damping: small values ring, 1.4 is flat.
    /// The filtered layer is levelled before its envelope, so amp means the same loudness whatever the
    /// filter lets through: a layer of amp 1 has an RMS of 0.35, like noise peaking near 1.
    /// </summary>
    public void Noise(double start, double length, double amp, Envelope env, FilterKind kind,
        Func<double, double> cutoff, double q = 1.0)
    {
        long s0 = (long)(start * Rate);
        int n = (int)(length * Rate);
        if (n <= 0) return;
        var layer = new double[n];
        var first = new StateVariable();
        var second = new StateVariable();
        double power = 0;
        for (int i = 0; i < n; i++)
        {
            double fc = Math.Clamp(cutoff(i / (double)Rate), 20, Rate / 6.5);
            double f = 2 * Math.Sin(Math.PI * fc / Rate);
            double x = Rng.NextDouble() * 2 - 1;
            layer[i] = second.Step(first.Step(x, f, q, kind), f, q, kind);
            power += layer[i] * layer[i];
        }
        double rms = Math.Sqrt(power / n);
        if (rms < 1e-12) return;
        double gain = amp * 0.35 / rms;
        for (int i = 0; i < n; i++) Add(s0 + i, gain * env(i / (double)Rate, length) * layer[i]);
    }

    /// <summary>One Chamberlin state-variable stage.</summary>
    private struct StateVariable
    {
        private double _low, _band;

        public double Step(double x, double f, double q, FilterKind kind)
        {
            _low += f * _band;
            double high = x - _low - q * _band;
            _band += f * high;
            return kind switch { FilterKind.Low => _low, FilterKind.Band => _band, _ => high };
        }
    }

    public void Noise(double start, double length, double amp, Envelope env, FilterKind kind, double cutoff, double q = 1.0)
        => Noise(start, length, amp, env, kind, _ => cutoff, q);

    /// <summary>A tiny transient: a few milliseconds of band-limited noise with a sharp decay.</summary>
    public void Click(double at, double amp, double brightness = 3000, double decay = 400)
        => Noise(at, 0.03, amp, Envelopes.Perc(0.0005, decay), FilterKind.Band, brightness, 0.6);

    /// <summary>
    /// A continuous layer over the whole loop (a hiss, a motor). It is rendered a little longer than the
    /// buffer and its overshoot is cross-faded into its beginning at equal power, so the layer runs on
    /// through the wrap without a jump. Envelopes used inside should repeat within the loop length.
    /// </summary>
    public void Bed(Action<SynthBuffer> render, double crossfade = 0.12)
    {
        int n = Data.Length, x = Math.Min(n / 2, (int)(crossfade * Rate));
        var temp = new SynthBuffer(new float[n + x], circular: false, Rng);
        render(temp);
        for (int j = 0; j < n; j++)
        {
            double v = temp.Data[j];
            if (j < x)
            {
                double a = j / (double)x;
                v = temp.Data[j] * Math.Sqrt(a) + temp.Data[n + j] * Math.Sqrt(1 - a);
            }
            Data[j] += (float)v;
        }
    }

    /// <summary>Many short grains scattered over a span: crackle, fizz, crunch, grit.</summary>
    public void Grains(double start, double length, double perSecond, Action<double, Random> grain)
    {
        int count = (int)(length * perSecond);
        for (int i = 0; i < count; i++) grain(start + Rng.NextDouble() * length, Rng);
    }

    private static double Shape(Wave wave, double phase) => wave switch
    {
        Wave.Sine => Math.Sin(2 * Math.PI * phase),
        Wave.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Wave.Saw => 2 * phase - 1,
        _ => phase < 0.5 ? 1 : -1,
    };

    /// <summary>FNV-1a over the name: the same clip is the same noise on every run and machine.</summary>
    private static int StableSeed(string text)
    {
        uint h = 2166136261;
        foreach (char c in text) { h ^= c; h *= 16777619; }
        return (int)(h & 0x7fffffff);
    }
}
