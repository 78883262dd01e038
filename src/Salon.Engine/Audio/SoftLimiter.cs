namespace Salon.Engine.Audio;

/// <summary>
/// Keeps a summed mix inside -1..1 without audible clicks: a gain envelope that drops at once when a frame
/// would pass the ceiling and recovers over about 80 ms, so several loud clips duck smoothly together
/// instead of being clipped. Quiet mixes pass through untouched.
/// </summary>
internal sealed class SoftLimiter
{
    public const float Ceiling = 0.95f;

    // per-frame recovery towards full gain at 44.1 kHz (time constant about 80 ms)
    private const float Release = 0.99972f;

    private float _gain = 1f;

    public float Gain => _gain;

    public void Process(Span<float> interleavedStereo, float preGain)
    {
        int frames = interleavedStereo.Length / 2;
        float gain = _gain;
        for (int f = 0; f < frames; f++)
        {
            float l = interleavedStereo[f * 2] * preGain;
            float r = interleavedStereo[f * 2 + 1] * preGain;
            // a broken clip (NaN or infinity) must not poison the whole stream
            if (!float.IsFinite(l)) l = 0f;
            if (!float.IsFinite(r)) r = 0f;
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            gain = 1f - (1f - gain) * Release;
            if (peak * gain > Ceiling) gain = Ceiling / peak;
            interleavedStereo[f * 2] = l * gain;
            interleavedStereo[f * 2 + 1] = r * gain;
        }
        _gain = gain;
    }
}
