using SkiaSharp;

namespace Salon.Engine.Rendering;

/// <summary>
/// Per row of a premultiplied image, the run of columns from its first to its last texel with alpha above 0
/// (a premultiplied texel is the word 0 exactly when it is transparent), and inside it the longest run of
/// opaque texels. Compositing a row needs only the first run, and its opaque core is a plain copy: the big
/// layers are mostly transparent margin around a solid shape, and hair or clothes leave whole rows open.
/// Four integers a row.
/// </summary>
internal sealed class ShownRows
{
    /// <summary>Shorter opaque runs are left to the blend loop, which copies them as fast.</summary>
    private const int MinCore = 32;

    private readonly int[] _runs; // per row: start, end, core start, core end (all 0 when nothing shows)

    public ShownRows(int height) => _runs = new int[height * 4];

    public int Height => _runs.Length / 4;

    /// <summary>Columns [Start, End) of <paramref name="row"/> that can hold anything, and [CoreStart, CoreEnd) inside them that are opaque (empty when short).</summary>
    public (int Start, int End, int CoreStart, int CoreEnd) this[int row] =>
        (_runs[row * 4], _runs[row * 4 + 1], _runs[row * 4 + 2], _runs[row * 4 + 3]);

    /// <summary>Finds and records the runs of one row.</summary>
    public void Measure(int row, ReadOnlySpan<uint> texels)
    {
        int start = texels.IndexOfAnyExcept(0u);
        if (start < 0) return;
        int end = texels.LastIndexOfAnyExcept(0u) + 1;
        var (coreStart, coreEnd) = LongestOpaque(texels[..end], start);
        _runs[row * 4] = start;
        _runs[row * 4 + 1] = end;
        (_runs[row * 4 + 2], _runs[row * 4 + 3]) = coreEnd - coreStart >= MinCore ? (coreStart, coreEnd) : (start, start);
    }

    private static (int Start, int End) LongestOpaque(ReadOnlySpan<uint> texels, int from)
    {
        int bestStart = from, bestEnd = from;
        while (from < texels.Length)
        {
            int a = texels[from..].IndexOfAnyInRange(0xFF000000u, 0xFFFFFFFFu);
            if (a < 0) break;
            a += from;
            int b = texels[a..].IndexOfAnyExceptInRange(0xFF000000u, 0xFFFFFFFFu);
            b = b < 0 ? texels.Length : a + b;
            if (b - a > bestEnd - bestStart) (bestStart, bestEnd) = (a, b);
            from = b;
        }
        return (bestStart, bestEnd);
    }

    /// <summary>The runs of every row of an image <paramref name="width"/> texels wide, stored row after row.</summary>
    public static unsafe ShownRows Of(IntPtr texels, int width, int height)
    {
        var rows = new ShownRows(height);
        for (int y = 0; y < height; y++) rows.Measure(y, new ReadOnlySpan<uint>((uint*)texels + (long)y * width, width));
        return rows;
    }

    /// <summary>The smallest rectangle holding every run; empty when no row shows anything.</summary>
    public SKRectI Bounds()
    {
        int left = int.MaxValue, top = -1, right = 0, bottom = 0;
        for (int y = 0; y < Height; y++)
        {
            var (s, e, _, _) = this[y];
            if (e <= s) continue;
            left = Math.Min(left, s);
            right = Math.Max(right, e);
            if (top < 0) top = y;
            bottom = y + 1;
        }
        return top < 0 ? SKRectI.Empty : new SKRectI(left, top, right, bottom);
    }
}
