using Salon.Engine.Graphics;

namespace Salon.Engine.Rendering;

/// <summary>
/// Texels as both renderers sample them: colour premultiplied by alpha. Filtering then mixes a transparent
/// texel's weight, not its colour, so a soft edge next to transparent pixels never darkens.
/// </summary>
public static class Premultiplied
{
    public static Rgba32 Of(Rgba32 c)
    {
        if (c.A == 255) return c;
        int a = c.A;
        return new Rgba32((byte)((c.R * a + 127) / 255), (byte)((c.G * a + 127) / 255), (byte)((c.B * a + 127) / 255), c.A);
    }

    /// <summary>Writes <paramref name="source"/> premultiplied into <paramref name="target"/> (at least as long).</summary>
    public static void Copy(ReadOnlySpan<Rgba32> source, Span<Rgba32> target)
    {
        for (int i = 0; i < source.Length; i++) target[i] = Of(source[i]);
    }
}
