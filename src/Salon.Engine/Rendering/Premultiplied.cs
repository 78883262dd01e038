using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Salon.Engine.Graphics;

namespace Salon.Engine.Rendering;

/// <summary>
/// Texels as both renderers sample them: colour premultiplied by alpha. Filtering then mixes a transparent
/// texel's weight, not its colour, so a soft edge next to transparent pixels never darkens.
/// </summary>
public static class Premultiplied
{
    // Per 4 pixels: each channel's byte index picks its pixel's alpha; the alpha lanes become 255 below, so
    // alpha is multiplied by 255 and divided by 255 again, which leaves it as it was.
    private static readonly Vector128<byte> AlphaOf = Vector128.Create((byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15);
    private static readonly Vector128<byte> AlphaLanes = Vector128.Create(0, 0, 0, (byte)255, 0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255);

    public static Rgba32 Of(Rgba32 c)
    {
        if (c.A == 255) return c;
        int a = c.A;
        return new Rgba32((byte)((c.R * a + 127) / 255), (byte)((c.G * a + 127) / 255), (byte)((c.B * a + 127) / 255), c.A);
    }

    /// <summary>Writes <paramref name="source"/> premultiplied into <paramref name="target"/> (at least as long); the same texels as <see cref="Of"/>.</summary>
    public static void Copy(ReadOnlySpan<Rgba32> source, Span<Rgba32> target)
    {
        if (target.Length < source.Length) throw new ArgumentException("the target is shorter than the source", nameof(target));
        int i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var src = MemoryMarshal.AsBytes(source);
            var dst = MemoryMarshal.AsBytes(target);
            for (; i + 4 <= source.Length; i += 4)
            {
                var v = Vector128.Create(src.Slice(i * 4, 16));
                var alpha = Vector128.Shuffle(v, AlphaOf) | AlphaLanes;
                var (lo, hi) = Vector128.Widen(v);
                var (alo, ahi) = Vector128.Widen(alpha);
                Vector128.Narrow(Div255(lo * alo), Div255(hi * ahi)).CopyTo(dst.Slice(i * 4, 16));
            }
        }
        for (; i < source.Length; i++) target[i] = Of(source[i]);
    }

    /// <summary>(x + 127) / 255 rounded down, exact for every product of two bytes.</summary>
    private static Vector128<ushort> Div255(Vector128<ushort> x)
    {
        x += Vector128.Create((ushort)127);
        return (x + Vector128.Create((ushort)1) + Vector128.ShiftRightLogical(x, 8)) >> 8;
    }
}
