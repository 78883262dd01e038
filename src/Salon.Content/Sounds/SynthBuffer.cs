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

    /// <summary>Envelopes and glides are evaluated every this many samples and interpolated in between.</summary>
    private const int ControlBlock = 16;

    /// <summary>Where an event's first sample lands (wrapped into the buffer when circular).</summary>
    private long Cursor(long index)
    {
        long n = Data.Length;
        return Circular ? ((index % n) + n) % n : index;
    }

    /// <summary>Adds at the cursor and moves it on, wrapping round a circular buffer.</summary>
    private void Put(ref long cursor, double value)
    {
        if (Circular)
        {
            Data[cursor] += (float)value;
            if (++cursor == Data.Length) cursor = 0;
            return;
        }
        if ((ulong)cursor < (ulong)Data.Length) Data[cursor] += (float)value;
        cursor++;
    }

    /// <summary>
    /// A control signal (envelope, glide, cutoff) sampled once per block and ramped linearly in between.
    /// Read it once per sample, in order, with <see cref="Next"/>.
    /// </summary>
    private struct Control
    {
        private readonly Func<double, double> _f;
        private double _value, _step;
        private int _left, _block;

        public Control(Func<double, double> f)
        {
            _f = f;
            _value = f(0);
            _step = (f(ControlBlock / (double)Rate) - _value) / ControlBlock;
            _left = ControlBlock;
            _block = 0;
        }

        public double Next()
        {
            if (_left == 0)
            {
                _block++;
                double target = _f((_block + 1) * ControlBlock / (double)Rate);
                _step = (target - _value) / ControlBlock;
                _left = ControlBlock;
            }
            _left--;
            double v = _value;
            _value += _step;
            return v;
        }
    }

    /// <summary>An oscillator whose frequency may glide; optional vibrato in Hz and semitone depth.</summary>
    public void Tone(double start, double length, Func<double, double> freq, double amp, Envelope env,
        Wave wave = Wave.Sine, double vibratoHz = 0, double vibratoSemis = 0)
    {
        long cursor = Cursor((long)(start * Rate));
        int n = (int)(length * Rate);
        var level = new Control(t => env(t, length));
        var pitch = new Control(t => vibratoHz > 0
            ? freq(t) * Math.Pow(2, vibratoSemis / 12 * Math.Sin(2 * Math.PI * vibratoHz * t))
            : freq(t));
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            phase += pitch.Next() / Rate;
            phase -= Math.Floor(phase);
            Put(ref cursor, amp * level.Next() * Shape(wave, phase));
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
        long cursor = Cursor((long)(start * Rate));
        int n = (int)(length * Rate);
        double w = 2 * Math.PI * freq / Rate, wm = w * ratio;
        int attack = Math.Max(1, (int)(0.002 * Rate)), tail = Math.Max(1, (int)(0.005 * Rate));
        // Both decays run as per-sample factors rather than an exponential per sample.
        double body = 1, bodyStep = Math.Exp(-decay / Rate);
        double idx = index, idxStep = Math.Exp(-indexDecay / Rate);
        for (int i = 0; i < n; i++)
        {
            double env = i < attack ? i / (double)attack : (body *= bodyStep);
            if (n - i < tail) env *= (n - i) / (double)tail;
            Put(ref cursor, amp * env * Math.Sin(w * i + idx * Math.Sin(wm * i)));
            idx *= idxStep;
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
        long cursor = Cursor((long)(start * Rate));
        int n = (int)(length * Rate);
        if (n <= 0) return;
        var layer = new double[n];
        var first = new StateVariable();
        var second = new StateVariable();
        var coefficient = new Control(t => 2 * Math.Sin(Math.PI * Math.Clamp(cutoff(t), 20, Rate / 6.5) / Rate));
        double power = 0;
        for (int i = 0; i < n; i++)
        {
            double f = coefficient.Next();
            double x = Rng.NextDouble() * 2 - 1;
            layer[i] = second.Step(first.Step(x, f, q, kind), f, q, kind);
            power += layer[i] * layer[i];
        }
        double rms = Math.Sqrt(power / n);
        if (rms < 1e-12) return;
        double gain = amp * 0.35 / rms;
        var level = new Control(t => env(t, length));
        for (int i = 0; i < n; i++) Put(ref cursor, gain * level.Next() * layer[i]);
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

    /// <summary>Renders a phrase once into its own buffer, so it can be laid down many times with <see cref="Mix"/>.</summary>
    public float[] Phrase(double seconds, Action<SynthBuffer> render)
    {
        var phrase = new SynthBuffer(new float[Math.Max(1, (int)(seconds * Rate))], circular: false, Rng);
        render(phrase);
        return phrase.Data;
    }

    /// <summary>Adds a rendered phrase at a time (wrapping round a circular buffer).</summary>
    public void Mix(float[] phrase, double start)
    {
        long cursor = Cursor((long)(start * Rate));
        foreach (float v in phrase) Put(ref cursor, v);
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
