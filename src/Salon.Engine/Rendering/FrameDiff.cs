using Salon.Engine.Graphics;

namespace Salon.Engine.Rendering;

/// <summary>
/// How far two frames of the same size differ: the mean absolute difference of each channel (0..255) over
/// the whole frame, and how many square blocks differ strongly (their mean colour difference above a bar).
/// Anti-aliased edges change a few pixels of a block; a missing, misplaced or recoloured layer changes most of it.
/// </summary>
public sealed class FrameDiff
{
    public const int DefaultBlockSize = 16;

    /// <summary>A block whose mean colour difference (average of R, G, B, 0..255) is above this differs strongly.</summary>
    public const double DefaultStrongBlockMean = 16;

    private readonly double[] _blockMeans;

    private FrameDiff(double r, double g, double b, double a, double[] blockMeans, int blocksAcross, int blockSize, double strongBar)
    {
        MeanR = r; MeanG = g; MeanB = b; MeanA = a;
        _blockMeans = blockMeans;
        BlocksAcross = blocksAcross;
        BlockSize = blockSize;
        StrongBar = strongBar;
        foreach (var m in blockMeans)
            if (m > strongBar) StrongBlocks++;
        for (int i = 0; i < blockMeans.Length; i++)
            if (blockMeans[i] > WorstBlockMean) (WorstBlockMean, WorstBlockIndex) = (blockMeans[i], i);
    }

    public double MeanR { get; }
    public double MeanG { get; }
    public double MeanB { get; }
    public double MeanA { get; }

    /// <summary>The largest of the four channel means.</summary>
    public double MaxMean => Math.Max(Math.Max(MeanR, MeanG), Math.Max(MeanB, MeanA));

    public int BlockSize { get; }
    public int BlocksAcross { get; }
    public int Blocks => _blockMeans.Length;
    public int StrongBlocks { get; }
    public double StrongBar { get; }
    public double WorstBlockMean { get; }

    /// <summary>Index of the block that differs most (row-major over the frame's rows as stored).</summary>
    public int WorstBlockIndex { get; }

    /// <summary>Mean colour difference of block (bx, by), counted over the frame's rows as stored.</summary>
    public double BlockMean(int bx, int by) => _blockMeans[by * BlocksAcross + bx];

    public bool IsStrong(int bx, int by) => BlockMean(bx, by) > StrongBar;

    public static FrameDiff Compare(Texture2D a, Texture2D b, int blockSize = DefaultBlockSize, double strongBlockMean = DefaultStrongBlockMean)
    {
        if (a.Width != b.Width || a.Height != b.Height)
            throw new ArgumentException($"frames of different sizes: {a.Width}x{a.Height} and {b.Width}x{b.Height}");
        ArgumentOutOfRangeException.ThrowIfLessThan(blockSize, 1);
        int w = a.Width, h = a.Height;
        int bw = (w + blockSize - 1) / blockSize, bh = (h + blockSize - 1) / blockSize;
        var sums = new double[bw * bh];
        long r = 0, g = 0, bl = 0, al = 0;
        var pa = a.Pixels;
        var pb = b.Pixels;
        for (int y = 0; y < h; y++)
        {
            int row = y * w, blockRow = y / blockSize * bw;
            for (int x = 0; x < w; x++)
            {
                var p = pa[row + x];
                var q = pb[row + x];
                int dr = Math.Abs(p.R - q.R), dg = Math.Abs(p.G - q.G), db = Math.Abs(p.B - q.B);
                r += dr; g += dg; bl += db; al += Math.Abs(p.A - q.A);
                sums[blockRow + x / blockSize] += dr + dg + db;
            }
        }
        for (int by = 0; by < bh; by++)
            for (int bx = 0; bx < bw; bx++)
            {
                int cw = Math.Min(blockSize, w - bx * blockSize), ch = Math.Min(blockSize, h - by * blockSize);
                sums[by * bw + bx] /= 3.0 * cw * ch;
            }
        double n = Math.Max(1, (double)w * h);
        return new FrameDiff(r / n, g / n, bl / n, al / n, sums, bw, blockSize, strongBlockMean);
    }
}
