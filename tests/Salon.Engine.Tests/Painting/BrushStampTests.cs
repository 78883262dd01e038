/*
 * Checks which buffer pixels a brush stamp visits, which it skips and what rectangle it reports as
 * touched. Count is a paint rule that tallies its calls and writes the brush alpha into the pixel,
 * so a test can read both the number of pixels and where each alpha landed. It is a struct passed
 * by ref, which is how its tallies get back to the test.
 */
using Salon.Engine.Graphics;
using Salon.Engine.Painting;

namespace Salon.Engine.Tests.Painting;

public class BrushStampTests
{
    private struct Count : IStampRule
    {
        public int Pixels;
        public float AlphaSum;
        public void Paint(ref Color pixel, int index, float brushAlpha)
        {
            Pixels++;
            AlphaSum += brushAlpha;
            pixel = new Color(1, 0, 0, brushAlpha);
        }
    }

    /// <summary>
    /// With every alpha at 1 no pixel is skipped for being empty, so the counts depend on size and
    /// clipping alone.
    /// </summary>
    private static Brush Solid(int size) => new(size, Enumerable.Repeat(1f, size * size).ToArray());

    [Theory]
    [InlineData(6, 36)]
    [InlineData(7, 36)] // an odd brush uses only its first 2 x (7 / 2) columns and rows
    [InlineData(1, 0)]
    public void A_stamp_covers_twice_half_the_brush_size_squared(int size, int covered)
    {
        using var tex = new Texture2D(40, 40);
        var buffer = new PixelBuffer(tex);
        var rule = new Count();
        // A centre of 20 in a 40 x 40 area keeps each of these brushes clear of the edges, so
        // clipping does not change the count.
        BrushStamp.Stamp(buffer, Solid(size), 20, 20, new RectInt(0, 0, 40, 40), ref rule);
        Assert.Equal(covered, rule.Pixels);
    }

    [Fact]
    public void Brush_pixels_land_around_the_centre_and_zero_alpha_is_skipped()
    {
        using var tex = new Texture2D(20, 20);
        var buffer = new PixelBuffer(tex);
        var alpha = new float[16];
        alpha[0] = 0.25f; // (0, 0): lands on (centre - 2, centre - 2)
        alpha[3 + 2 * 4] = 0.5f; // (3, 2): lands on (centre + 1, centre)
        var rule = new Count();
        BrushStamp.Stamp(buffer, new Brush(4, alpha), 10, 10, new RectInt(0, 0, 20, 20), ref rule);
        Assert.Equal(2, rule.Pixels);
        Assert.Equal(0.25f, buffer[8, 8].A);
        Assert.Equal(0.5f, buffer[11, 10].A);
    }

    [Fact]
    public void A_stamp_is_clipped_to_the_paintable_area_and_marks_only_what_it_touched()
    {
        using var tex = new Texture2D(30, 20);
        var buffer = new PixelBuffer(tex);
        var rule = new Count();
        // A size 8 brush at (2, 18) spans x -2..5 and y 14..21. The area allows x 1..29 and y
        // 1..18, which leaves x 1..5 and y 14..18: 5 x 5 = 25 pixels.
        var touched = BrushStamp.Stamp(buffer, Solid(8), 2, 18, new RectInt(1, 1, 29, 18), ref rule);
        Assert.Equal(new RectInt(1, 14, 5, 5), touched);
        Assert.Equal(25, rule.Pixels);
        Assert.Equal(touched, buffer.Dirty);
        // Centred at x = -20 the brush ends at x = -17, so nothing is touched and the empty
        // rectangle comes back.
        Assert.Equal(default, BrushStamp.Stamp(buffer, Solid(8), -20, 5, new RectInt(0, 0, 30, 20), ref rule));
    }

    [Fact]
    public void A_buffer_whose_texture_was_freed_takes_no_stamp()
    {
        var tex = new Texture2D(20, 20);
        var buffer = new PixelBuffer(tex);
        tex.Dispose(); // its pixel array may already belong to another texture
        var rule = new Count();
        Assert.Equal(default, BrushStamp.Stamp(buffer, Solid(4), 10, 10, new RectInt(0, 0, 20, 20), ref rule));
        Assert.Equal(0, rule.Pixels);
    }

    [Fact]
    public void Brush_from_a_texture_reads_the_alpha_of_a_square_of_its_width()
    {
        using var tex = new Texture2D(3, 2);
        tex.Pixels[2 + 1 * 3] = new Rgba32(9, 9, 9, 255);
        var brush = Brush.FromTexture(tex);
        Assert.Equal(3, brush.Size);
        Assert.Equal(1f, brush.Alpha[2 + 1 * 3]);
        Assert.Equal(0f, brush.Alpha[2 + 2 * 3]); // the row the texture lacks is empty
    }
}
