using Salon.Content.Art.Kit;
using Salon.Engine.Graphics;

namespace Salon.Content.Tests.Art;

public class ThumbnailTests
{
    private static readonly Rgba32 Red = new(255, 0, 0, 255), Blue = new(0, 0, 255, 255);

    /// <summary>200 x 100, clear but for a 40 x 20 block at (120, 10) (rows bottom first): red, its top 5 rows blue.</summary>
    private static Sprite Fixture()
    {
        var px = new Rgba32[200 * 100];
        for (int y = 10; y < 30; y++)
            for (int x = 120; x < 160; x++)
                px[y * 200 + x] = y >= 25 ? Blue : Red;
        return new Sprite(Texture2D.FromPixels(200, 100, px, "tex"), new RectInt(0, 0, 200, 100), new(0.5f, 0.5f), 100f, "item$-1");
    }

    [Theory]
    [InlineData(1000, 44, 24)] // never enlarged: the block and its 2-texel margin
    [InlineData(22, 22, 12)]   // the longer side fits, the shape is kept
    public void Crops_to_the_drawn_part_with_a_margin_and_scales_it_to_the_longer_side(int longSide, int w, int h)
    {
        var thumb = Thumbnail.Of(Fixture(), longSide);
        Assert.Equal((w, h), (thumb.Texture.Width, thumb.Texture.Height));
        Assert.Equal(new RectInt(0, 0, w, h), thumb.Rect);
        Assert.Equal("item$-1", thumb.Name);
        var px = thumb.Texture.Pixels;
        Assert.Equal(0, px[0].A); // the margin stays clear
        Assert.Equal(Red, px[(h / 4) * w + w / 2]);
        Assert.Equal(Blue, px[(h - 1 - h / 8 - 1) * w + w / 2]); // not turned upside down
    }

    [Fact]
    public void A_picture_with_nothing_drawn_keeps_its_whole_rectangle()
    {
        var empty = new Sprite(Texture2D.FromPixels(40, 20, new Rgba32[800], "e"), new RectInt(0, 0, 40, 20), new(0.5f, 0.5f));
        var thumb = Thumbnail.Of(empty, 10);
        Assert.Equal((10, 5), (thumb.Texture.Width, thumb.Texture.Height));
    }
}
