/*
 * Holds one ready-made interpolation delegate per value type, each giving a at t = 0 and going
 * past b when t exceeds 1.
 */
using System.Numerics;
using Salon.Engine.Graphics;

namespace Salon.Engine.Tweens;

/// <summary>Unclamped interpolation per value kind (eases may overshoot, so no clamping here).</summary>
public static class Lerps
{
    public static readonly Func<float, float, float, float> Float = (a, b, t) => a + (b - a) * t;
    public static readonly Func<double, double, float, double> Double = (a, b, t) => a + (b - a) * t;
    /// <summary>
    /// Rounds to nearest, halves away from zero: 0 to 5 at 0.5 gives 3, where a bare cast would
    /// give 2.
    /// </summary>
    public static readonly Func<int, int, float, int> Int = (a, b, t) => (int)Math.Round(a + (b - a) * (double)t, MidpointRounding.AwayFromZero);
    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = (a, b, t) => a + (b - a) * t;
    /// <summary>
    /// The full name is needed because this field hides the Color type.
    /// </summary>
    public static readonly Func<Color, Color, float, Color> Color = global::Salon.Engine.Graphics.Color.LerpUnclamped;
}
