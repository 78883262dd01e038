namespace Salon.Engine.Rendering;

/// <summary>
/// The materials both renderers know, by name, and the looks they share. Each renderer registers its effect
/// for every name here in its <see cref="MaterialRegistry{TEffect}"/>; any other name draws plainly.
/// </summary>
public static class Materials
{
    /// <summary>A guide picture drawn as a soft translucent shadow of its shape (where still to paint).</summary>
    public const string GuideShadow = "ToughShadow";

    /// <summary>Every material name a renderer must give an effect.</summary>
    public static IReadOnlyList<string> All { get; } = new[] { GuideShadow };

    /// <summary>Shadow tone and strength: a dark plum at 45 % of the shape's alpha.</summary>
    public static readonly (float R, float G, float B, float Alpha) ShadowTone = (0.22f, 0.10f, 0.20f, 0.45f);

    /// <summary>Softness of the shadow's edge, in screen pixels.</summary>
    public const float ShadowBlurSigma = 2.5f;

    /// <summary>How far past its shape the shadow's soft edge reaches, in screen pixels.</summary>
    public const float ShadowRim = ShadowBlurSigma * 3 + 1;
}
