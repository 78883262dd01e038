using System.Runtime.InteropServices;
using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Engine.Rendering;

/// <summary>
/// Texture pixels as Skia's raster pipeline likes them best: its native 32-bit colour type, premultiplied,
/// top row first. Drawing such an image into a surface of the same type takes Skia's plain blit loops
/// instead of a per-pixel format conversion. The copy also tells whether every texel is opaque, whether
/// they are all one colour and where the texels that show lie, so callers can pick a cheaper draw.
/// </summary>
internal static class NativeTexels
{
    /// <summary>The colour type of fast surfaces and images on this platform (BGRA on the desktops we run on).</summary>
    public static SKColorType ColorType { get; } =
        SKImageInfo.PlatformColorType is SKColorType.Bgra8888 ? SKColorType.Bgra8888 : SKColorType.Rgba8888;

    private static readonly bool s_swapRedBlue = ColorType == SKColorType.Bgra8888;

    /// <param name="Content">The smallest rectangle (image space, top row first) holding every texel with alpha above 0; empty when none has.</param>
    /// <param name="Rows">Per row, the columns between its first and last such texel.</param>
    public readonly record struct Facts(bool IsOpaque, Rgba32? Uniform, SKRectI Content, ShownRows Rows);

    /// <summary>
    /// Writes <paramref name="tex"/> into <paramref name="target"/> (width * height words) and returns what
    /// it found; <see cref="Facts.Uniform"/> is the one straight colour of a single-coloured texture.
    /// </summary>
    public static Facts Copy(Texture2D tex, Span<uint> target)
    {
        int w = tex.Width, h = tex.Height;
        var pixels = MemoryMarshal.Cast<Rgba32, uint>(tex.Pixels.AsSpan());
        uint first = pixels.Length > 0 ? pixels[0] : 0;
        uint alphaAnd = 0xFF000000u;
        bool uniform = true;
        var rows = new ShownRows(h);
        for (int row = 0; row < h; row++)
        {
            var src = pixels.Slice((h - 1 - row) * w, w);
            var dst = target.Slice(row * w, w);
            for (int x = 0; x < src.Length; x++)
            {
                uint p = src[x];
                alphaAnd &= p;
                uniform &= p == first;
                dst[x] = Convert(p);
            }
            rows.Measure(row, dst);
        }
        bool opaque = alphaAnd == 0xFF000000u;
        return new Facts(opaque, uniform && pixels.Length > 0 ? Unpack(first) : null, rows.Bounds(), rows);
    }

    /// <summary>A straight colour as a premultiplied native word.</summary>
    public static uint Word(Rgba32 c) => Convert(c.R | (uint)c.G << 8 | (uint)c.B << 16 | (uint)c.A << 24);

    /// <summary>One straight little-endian RGBA word to a premultiplied native word.</summary>
    private static uint Convert(uint p)
    {
        uint a = p >> 24;
        uint r = p & 0xFF, g = (p >> 8) & 0xFF, b = (p >> 16) & 0xFF;
        if (a != 255)
        {
            r = (r * a + 127) / 255;
            g = (g * a + 127) / 255;
            b = (b * a + 127) / 255;
        }
        return s_swapRedBlue ? (a << 24) | (r << 16) | (g << 8) | b : (a << 24) | (b << 16) | (g << 8) | r;
    }

    private static Rgba32 Unpack(uint p) => new((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));
}
