using SkiaSharp;

namespace Salon.Engine.Rendering;

/// <summary>Named materials the renderers give an effect; any other name draws plainly.</summary>
public static class Materials
{
    /// <summary>A guide picture drawn as a soft translucent shadow of its shape (where still to paint).</summary>
    public const string GuideShadow = "ToughShadow";

    /// <summary>The material is asked for by name or by resource path ending in the name.</summary>
    public static bool IsGuideShadow(string? material) =>
        material is not null && (material == GuideShadow || material.EndsWith("/" + GuideShadow, StringComparison.Ordinal));

    /// <summary>Shadow tone and strength: a dark plum at 45 % of the shape's alpha.</summary>
    public static readonly (float R, float G, float B, float Alpha) ShadowTone = (0.22f, 0.10f, 0.20f, 0.45f);

    public const float ShadowBlurSigma = 2.5f;

    /// <summary>The layer paint the CPU renderer restores a guide through: recolour, then soften.</summary>
    internal static readonly SKPaint GuideShadowLayer = CreateShadowLayer();

    private static SKPaint CreateShadowLayer()
    {
        var (r, g, b, a) = ShadowTone;
        var matrix = new float[]
        {
            0, 0, 0, 0, r,
            0, 0, 0, 0, g,
            0, 0, 0, 0, b,
            0, 0, 0, a, 0,
        };
        return new SKPaint
        {
            ColorFilter = SKColorFilter.CreateColorMatrix(matrix),
            ImageFilter = SKImageFilter.CreateBlur(ShadowBlurSigma, ShadowBlurSigma),
        };
    }
}
