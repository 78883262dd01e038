/*
 * Checks FrameDiff on small synthetic frames: equal ones, a square that is missing, moved or
 * merely soft-edged, and a single changed pixel in a corner block. Frame means and block results
 * are tested together, because a local change can vanish in a mean over the whole frame. Frames of
 * unequal size must throw.
 */
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Tests.Rendering;

public class FrameDiffTests
{
    private const int W = 160, H = 96;

    /// <summary>A soft backdrop with a dark 24 x 24 square at (x, y); <paramref name="blurEdges"/> greys its rim as anti-aliasing would.</summary>
    private static Texture2D Frame(int x = 60, int y = 30, bool square = true, bool blurEdges = false)
    {
        var t = new Texture2D(W, H);
        for (int py = 0; py < H; py++)
            for (int px = 0; px < W; px++)
            {
                byte g = (byte)(200 + px / 8);
                var c = new Rgba32(g, g, 230, 255);
                bool inside = square && px >= x && px < x + 24 && py >= y && py < y + 24;
                // The rim is the one-pixel ring outside the square, 26 * 26 - 24 * 24 = 100 of
                // 15,360 pixels, coloured halfway between square and backdrop.
                bool rim = square && blurEdges && !inside && px >= x - 1 && px <= x + 24 && py >= y - 1 && py <= y + 24;
                if (inside) c = new Rgba32(40, 20, 60, 255);
                else if (rim) c = new Rgba32((byte)((g + 40) / 2), (byte)((g + 20) / 2), 145, 255);
                t.Pixels[py * W + px] = c;
            }
        return t;
    }

    [Fact]
    public void Identical_frames_do_not_differ()
    {
        var d = FrameDiff.Compare(Frame(), Frame());
        Assert.Equal((0.0, 0), (d.MaxMean, d.StrongBlocks));
        Assert.Equal(10 * 6, d.Blocks);
    }

    [Theory]
    // what changed, whether the 16 x 16 blocks must catch it
    [InlineData("anti-aliased rim", false)]
    [InlineData("missing layer", true)]
    [InlineData("moved 4 px", true)]
    public void Strong_blocks_catch_a_missing_or_moved_layer_but_not_anti_aliasing(string change, bool caught)
    {
        // Moving by 4 px changes a strip from x 60 to 63, which fills 4 of the 16 columns in the
        // block starting at x 48, against one column for the rim.
        var other = change switch
        {
            "anti-aliased rim" => Frame(blurEdges: true),
            "missing layer" => Frame(square: false),
            _ => Frame(x: 64),
        };
        var d = FrameDiff.Compare(Frame(), other);
        Assert.Equal(caught, d.StrongBlocks > 0);
        if (!caught) Assert.True(d.MaxMean < 2, $"mean {d.MaxMean}");
    }

    [Fact]
    public void The_worst_block_is_where_the_frames_differ_and_edge_blocks_average_their_own_pixels()
    {
        var a = new Texture2D(20, 20);
        var b = new Texture2D(20, 20);
        b.Pixels[19 * 20 + 19] = new Rgba32(255, 255, 255, 0); // the top-right corner block is 4 x 4 pixels
        var d = FrameDiff.Compare(a, b);
        Assert.Equal((2, 4), (d.BlocksAcross, d.Blocks));
        // Blocks are numbered along rows: row 1 * 2 across + column 1 = 3. The block's mean
        // divides by the 16 pixels it holds, giving 15.94; dividing by 256 would give about 1.
        Assert.Equal(3, d.WorstBlockIndex);
        Assert.Equal(255.0 / 16, d.WorstBlockMean, 6);
        Assert.Equal(255.0 / 400, d.MeanR, 6);
        Assert.Equal(0, d.MeanA);
    }

    [Fact]
    public void Frames_of_different_sizes_are_refused()
    {
        Assert.Throws<ArgumentException>(() => FrameDiff.Compare(new Texture2D(4, 4), new Texture2D(4, 5)));
    }
}
