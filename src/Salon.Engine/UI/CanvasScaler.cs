using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.UI;

/// <summary>
/// Scales a root canvas with the screen: layouts are authored for <see cref="ReferenceResolution"/> and the
/// scale blends between fitting the width (0) and the height (1) in log space, so halfway between a
/// doubled width and an unchanged height is a factor of sqrt(2), not 1.5.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(750, 1334);

    /// <summary>0 = match width, 1 = match height.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The canvas scale factor for a screen of this size.</summary>
    public float ScaleFor(int screenWidth, int screenHeight) =>
        ComputeScale(new Vector2(screenWidth, screenHeight), ReferenceResolution, MatchWidthOrHeight);

    public static float ComputeScale(Vector2 screen, Vector2 reference, float match)
    {
        if (reference.X <= 0 || reference.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
        float logW = MathF.Log2(screen.X / reference.X);
        float logH = MathF.Log2(screen.Y / reference.Y);
        float m = Math.Clamp(match, 0f, 1f);
        return MathF.Pow(2, logW + (logH - logW) * m);
    }
}
