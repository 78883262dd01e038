using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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

    /// <summary>Whether the loops run 8 pixels at a time on this machine (else one by one, with the same result).</summary>
    public static bool IsVectorised => Vector256.IsHardwareAccelerated;

    /// <summary>
    /// <paramref name="source"/> over <paramref name="target"/> (as long), at opacity <paramref name="alpha"/>
    /// (the paint's alpha, 255 = as the image is): d = (s * (alpha + 1) + d * inv(sa)) / 256 per channel.
    /// Skia draws nothing at opacity 0; callers leave such draws out.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Over(Span<uint> target, ReadOnlySpan<uint> source, int alpha)
    {
        if (target.Length != source.Length) throw new ArgumentException("the rows differ in length", nameof(source));
        uint scale = (uint)alpha + 1;
        int i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            ref uint s0 = ref MemoryMarshal.GetReference(source);
            ref uint t0 = ref MemoryMarshal.GetReference(target);
            var opaque = Vector256.Create(255u);
            var weight = Vector256.Create((ushort)scale);
            for (; i + 8 <= target.Length; i += 8)
            {
                var s = Vector256.LoadUnsafe(ref s0, (nuint)i);
                var a = s >> 24;
                if (a == Vector256<uint>.Zero) continue;
                if (alpha == 255 && a == opaque)
                {
                    s.StoreUnsafe(ref t0, (nuint)i);
                    continue;
                }
                // Each pixel's weight of what lies under it, in both 16-bit halves of its word.
                var left = Vector256.Create(0xFFFFu) - (a.AsUInt16() * weight).AsUInt32();
                var under = (left + (left >> 8)) >> 8;
                Mix(s, Vector256.LoadUnsafe(ref t0, (nuint)i), weight, (under | (under << 16)).AsUInt16()).StoreUnsafe(ref t0, (nuint)i);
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
            ref uint s0 = ref MemoryMarshal.GetReference(source);
            ref uint t0 = ref MemoryMarshal.GetReference(target);
            var weight = Vector256.Create((ushort)scale);
            var mask = Vector256.Create(RedBlue);
            var high = Vector256.Create((ushort)0xFF00);
            // The colour's share, the same for every pixel: blue and red, then green and alpha, in 16-bit lanes.
            var restRb = Vector256.Create((under & RedBlue) * underScale).AsUInt16();
            var restAg = Vector256.Create(((under >> 8) & RedBlue) * underScale).AsUInt16();
            for (; i + 8 <= target.Length; i += 8)
            {
                var s = Vector256.LoadUnsafe(ref s0, (nuint)i);
                var rb = ((s & mask).AsUInt16() * weight + restRb) >> 8;
                var ag = (((s >> 8) & mask).AsUInt16() * weight + restAg) & high;
                (rb | ag).AsUInt32().StoreUnsafe(ref t0, (nuint)i);
            }
        }
        for (; i < target.Length; i++) target[i] = One(source[i], under, scale);
    }

    /// <summary>
    /// (s * weight + d * underWeight) / 256 per channel, in 16-bit lanes: blue and red of each pixel sit in
    /// the low bytes of its two halves, green and alpha in the high bytes. Sums stay below 65536 for
    /// premultiplied pixels.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Mix(Vector256<uint> s, Vector256<uint> d, Vector256<ushort> weight, Vector256<ushort> underWeight)
    {
        var mask = Vector256.Create(RedBlue);
        var rb = ((s & mask).AsUInt16() * weight + (d & mask).AsUInt16() * underWeight) >> 8;
        var ag = (((s >> 8) & mask).AsUInt16() * weight + ((d >> 8) & mask).AsUInt16() * underWeight) & Vector256.Create((ushort)0xFF00);
        return (rb | ag).AsUInt32();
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
