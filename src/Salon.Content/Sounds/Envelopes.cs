namespace Salon.Content.Sounds;

/// <summary>Envelope shapes. Every one starts and ends at or near zero so no voice clicks in or out.</summary>
internal static class Envelopes
{
    /// <summary>Fast linear attack, then exponential decay at <paramref name="rate"/> per second.</summary>
    public static Envelope Perc(double attack, double rate) => (t, len) =>
        (t < attack ? t / attack : Math.Exp(-rate * (t - attack))) * Tail(t, len, 0.005);

    /// <summary>Linear rise, hold, linear fall: the body of a sustained voice.</summary>
    public static Envelope Ar(double attack, double release) => (t, len) =>
        Math.Clamp(Math.Min(t / attack, (len - t) / release), 0, 1);

    /// <summary>A half-sine swell over the whole length: a stroke of a brush or a wipe.</summary>
    public static Envelope Swell(double power = 1) => (t, len) =>
        Math.Pow(Math.Max(0, Math.Sin(Math.PI * t / len)), power);

    /// <summary>
    /// Back-and-forth strokes: <paramref name="perSecond"/> swells per second over a floor. Used inside a
    /// circular buffer the rate should divide the loop so the rhythm wraps cleanly.
    /// </summary>
    public static Envelope Strokes(double perSecond, double floor = 0.15, double power = 1.5) => (t, _) =>
        floor + (1 - floor) * Math.Pow(Math.Abs(Math.Sin(Math.PI * perSecond * t)), power);

    /// <summary>Steady level (for loops, where the wrap-around takes the place of fades).</summary>
    public static Envelope Flat(double level = 1) => (_, _) => level;

    /// <summary>Multiplies two envelopes.</summary>
    public static Envelope Times(this Envelope a, Envelope b) => (t, len) => a(t, len) * b(t, len);

    /// <summary>Uneven wobble around 1 (a hand never moves quite evenly); repeats every 1/hz seconds.</summary>
    public static Envelope Flutter(double depth, double hz) => (t, _) =>
        1 + depth * (0.6 * Math.Sin(2 * Math.PI * hz * t) + 0.4 * Math.Sin(2 * Math.PI * hz * 3 * t + 1));

    private static double Tail(double t, double len, double fade) => Math.Clamp((len - t) / fade, 0, 1);
}
