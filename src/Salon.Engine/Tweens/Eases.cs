/*
 * Maps a tween's progress within one cycle to the progress actually applied. Tween.Seek calls
 * Evaluate on each update, after any Yoyo reversal, and hands the result to Apply: a ValueTween
 * passes it to its lerp, a Sequence multiplies it by its duration to get a timeline position.
 * Nothing is stored between calls, so the same ease and progress give the same result however the
 * frames fall.
 */
namespace Salon.Engine.Tweens;

/// <summary>
/// Pure easing functions: progress 0..1 in, eased progress out (0 at 0, 1 at 1). Back and Elastic overshoot
/// outside 0..1 on purpose.
/// </summary>
public static class Eases
{
    private const float BackS = 1.70158f;
    /// <summary>
    /// Larger overshoot for InOutBack, whose two halves are each scaled to half height.
    /// </summary>
    private const float BackS2 = BackS * 1.525f;

    public static float Evaluate(Ease ease, float t)
    {
        // NaN fails both comparisons below and would otherwise reach the setter through the curve.
        if (float.IsNaN(t)) return 0f;
        // Exact ends matter because some formulas miss them: InExpo at 0 would give 2^-10, about
        // 0.001.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            // Each half is a squeezed quadratic meeting at 0.5: 0.25 gives 0.125 and 0.75 gives
            // 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1 - MathF.Pow(1 - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return 1 - MathF.Pow(1 - t, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8 * t * t * t * t : 1 - MathF.Pow(-2 * t + 2, 4) / 2;
            case Ease.InSine: return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case Ease.InExpo: return MathF.Pow(2, 10 * t - 10);
            case Ease.OutExpo: return 1 - MathF.Pow(2, -10 * t);
            case Ease.InOutExpo: return t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2;
            case Ease.InCirc: return 1 - MathF.Sqrt(1 - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1 - (t - 1) * (t - 1));
            case Ease.InOutCirc:
                return t < 0.5f ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2 : (MathF.Sqrt(1 - MathF.Pow(-2 * t + 2, 2)) + 1) / 2;
            // Dips below zero first: 0.5 gives about -0.088.
            case Ease.InBack: return (BackS + 1) * t * t * t - BackS * t * t;
            case Ease.OutBack: { float u = t - 1; return 1 + (BackS + 1) * u * u * u + BackS * u * u; }
            case Ease.InOutBack:
                return t < 0.5f
                    ? MathF.Pow(2 * t, 2) * ((BackS2 + 1) * 2 * t - BackS2) / 2
                    : (MathF.Pow(2 * t - 2, 2) * ((BackS2 + 1) * (t * 2 - 2) + BackS2) + 2) / 2;
            case Ease.InElastic: return -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * (2 * MathF.PI / 3));
            case Ease.OutElastic: return MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            case Ease.InOutElastic:
            {
                const float c5 = 2 * MathF.PI / 4.5f;
                return t < 0.5f
                    ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * c5)) / 2
                    : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * c5) / 2 + 1;
            }
            // The bounce-in is the bounce-out turned around, so 0.5 gives 1 - 0.765625 = 0.234375.
            case Ease.InBounce: return 1 - OutBounce(1 - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2;
            // An undefined enum value runs linearly instead of throwing.
            default: return t;
        }
    }

    /// <summary>
    /// Four parabolas joined where each reaches 1. Since n equals d squared, the first arc hits 1
    /// at t = 1/d.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        // Shifting t centres the arc on its low point, 0.75: for t = 0.5 the shifted value is
        // about -0.045, giving 0.765625.
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
