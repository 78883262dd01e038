using SkiaSharp;

namespace Salon.Engine.Rendering;

/// <summary>
/// Per row of a premultiplied image, the run of columns from its first to its last texel with alpha above 0
/// (a premultiplied texel is the word 0 exactly when it is transparent). Compositing a row needs only that
/// run: the big layers are mostly transparent margin around a shape, and hair or clothes leave whole rows
/// open. Two integers a row.
/// </summary>
internal sealed class ShownRows
{
    private readonly int[] _runs; // per row: start, end (end = start = 0 when nothing shows)

    public ShownRows(int height) => _runs = new int[height * 2];

    public int Height => _runs.Length / 2;

    /// <summary>Columns [Start, End) of <paramref name="row"/> that can hold anything.</summary>
    public (int Start, int End) this[int row] => (_runs[row * 2], _runs[row * 2 + 1]);

    /// <summary>Finds and records the run of one row; false when nothing shows in it.</summary>
    public bool Measure(int row, ReadOnlySpan<uint> texels)
    {
        int start = texels.IndexOfAnyExcept(0u);
        if (start < 0) return false;
        _runs[row * 2] = start;
        _runs[row * 2 + 1] = texels.LastIndexOfAnyExcept(0u) + 1;
        return true;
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
            var (s, e) = this[y];
            if (e <= s) continue;
            left = Math.Min(left, s);
            right = Math.Max(right, e);
            if (top < 0) top = y;
            bottom = y + 1;
        }
        return top < 0 ? SKRectI.Empty : new SKRectI(left, top, right, bottom);
    }
}
