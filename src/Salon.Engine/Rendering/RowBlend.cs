using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Salon.Engine.Rendering;

/// <summary>
/// Rows of premultiplied 32-bit pixels laid over frame rows 1:1, with exactly Skia's arithmetic for an image
/// drawn unscaled on whole pixels (its sprite blit), so a frame composited here is the very picture Skia would
/// give. Skia's blit reads and tests every source pixel of the rectangle and blends each one; these loops are
/// handed only the part of a row that holds anything (<see cref="ShownRows"/>), copy runs of opaque pixels and
/// skip runs of transparent ones. The channel order does not matter; alpha is the top byte of a word.
/// </summary>
internal static class RowBlend
{
    private const uint RedBlue = 0x00FF00FFu;

    /// <summary>
    /// <paramref name="source"/> over <paramref name="target"/> (as long), at opacity <paramref name="alpha"/>
    /// (the paint's alpha, 255 = as the image is): d = (s * (alpha + 1) + d * inv(sa)) / 256 per channel.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Over(Span<uint> target, ReadOnlySpan<uint> source, int alpha)
    {
        if (target.Length != source.Length) throw new ArgumentException("the rows differ in length", nameof(source));
        uint scale = (uint)alpha + 1;
        int i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var opaque = Vector256.Create(255u);
            var mask = Vector256.Create(RedBlue);
            for (; i + 8 <= target.Length; i += 8)
            {
                var s = Vector256.Create(source.Slice(i, 8));
                var a = s >> 24;
                if (a == Vector256<uint>.Zero) continue;
                var t = target.Slice(i, 8);
                if (alpha == 255 && a == opaque)
                {
                    s.CopyTo(t);
                    continue;
                }
                var d = Vector256.Create((ReadOnlySpan<uint>)t);
                var left = Vector256.Create(0xFFFFu) - a * scale;
                var under = (left + (left >> 8)) >> 8;
                var rb = (((s & mask) * scale + (d & mask) * under) >> 8) & mask;
                var ag = (((s >> 8) & mask) * scale + ((d >> 8) & mask) * under) & ~mask;
                (rb | ag).CopyTo(t);
            }
        }
        for (; i < target.Length; i++)
        {
            uint s = source[i];
            if (s == 0) continue;
            target[i] = alpha == 255 && s >= 0xFF000000u ? s : One(s, target[i], scale);
        }
    }

    /// <summary>
    /// An opaque <paramref name="source"/> at opacity <paramref name="alpha"/> over a plain opaque
    /// <paramref name="under"/> colour, written to <paramref name="target"/>: the same pixels as filling the
    /// target with the colour and then <see cref="Over"/>, in one pass that never reads the target.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void OpaqueOverColour(Span<uint> target, ReadOnlySpan<uint> source, int alpha, uint under)
    {
        if (target.Length != source.Length) throw new ArgumentException("the rows differ in length", nameof(source));
        uint scale = (uint)alpha + 1;
        uint left = 0xFFFFu - 255 * scale;
        uint underScale = (left + (left >> 8)) >> 8;
        int i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            // Each channel of the colour, already weighted, in the order a pixel's bytes widen to.
            var rest = Vector256.Create(
                (ushort)((under & 0xFF) * underScale), (ushort)(((under >> 8) & 0xFF) * underScale),
                (ushort)(((under >> 16) & 0xFF) * underScale), (ushort)((under >> 24) * underScale),
                (ushort)((under & 0xFF) * underScale), (ushort)(((under >> 8) & 0xFF) * underScale),
                (ushort)(((under >> 16) & 0xFF) * underScale), (ushort)((under >> 24) * underScale),
                (ushort)((under & 0xFF) * underScale), (ushort)(((under >> 8) & 0xFF) * underScale),
                (ushort)(((under >> 16) & 0xFF) * underScale), (ushort)((under >> 24) * underScale),
                (ushort)((under & 0xFF) * underScale), (ushort)(((under >> 8) & 0xFF) * underScale),
                (ushort)(((under >> 16) & 0xFF) * underScale), (ushort)((under >> 24) * underScale));
            var weight = Vector256.Create((ushort)scale);
            for (; i + 8 <= target.Length; i += 8)
            {
                var s = Vector256.AsByte(Vector256.Create(source.Slice(i, 8)));
                var (lo, hi) = Vector256.Widen(s);
                // Every sum stays below 65536: s * scale + colour * (256 - scale) <= 255 * 256.
                var mixed = Vector256.Narrow((lo * weight + rest) >> 8, (hi * weight + rest) >> 8);
                Vector256.AsUInt32(mixed).CopyTo(target.Slice(i, 8));
            }
        }
        for (; i < target.Length; i++) target[i] = One(source[i], under, scale);
    }

    /// <summary>One pixel: Skia's blend of a premultiplied source at a paint's opacity over the target.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint One(uint s, uint d, uint scale)
    {
        uint left = 0xFFFFu - (s >> 24) * scale;
        uint under = (left + (left >> 8)) >> 8;
        uint rb = (((s & RedBlue) * scale + (d & RedBlue) * under) >> 8) & RedBlue;
        uint ag = (((s >> 8) & RedBlue) * scale + ((d >> 8) & RedBlue) * under) & ~RedBlue;
        return rb | ag;
    }
}
