/*
 * Pins down how one stamp changes a layer's pixels and which changes it counts. Layer builds a
 * small revealing or erasing layer, the tests set the brush alpha and call Stamp, then read the
 * pixels back through Current. No game host or frame is involved, so results depend only on the
 * layer, target and brush given.
 */
using Salon.Engine.Graphics;
using Salon.Engine.Painting;
using Salon.Game.Makeover;

namespace Salon.Game.Tests.Makeover;

/// <summary>The pixel rules of one stamp after another on a pixel, for revealing and erasing layers.</summary>
public class SlotLayerTests
{
    private static SlotLayer Layer(bool erasing, float layerAlpha, float targetAlpha, int size = 8)
    {
        var tex = new Texture2D(size, size);
        // a picture holds bytes: the fixtures' channels are ones a byte holds exactly (0.2 = 51 / 255, 0.4 = 102 / 255)
        var target = Enumerable.Repeat(new Color(0.2f, 0.4f, 0.6f, targetAlpha).ToRgba32(), size * size).ToArray();
        // The brush is 4 by 4 with alpha 0 throughout, so it paints nothing until a test fills its
        // Alpha array in place.
        var brush = new Brush(4, new float[16]);
        if (!erasing) return SlotLayer.Reveal(tex, target, brush);
        // The erasing layer starts white, unlike the target, so a pixel that shows the target's
        // colour afterwards must have been written by a stamp.
        Array.Fill(tex.Pixels, new Color(1, 1, 1, layerAlpha).ToRgba32());
        return new SlotLayer(new PixelBuffer(tex), target, brush, erasing: true);
    }

    public static TheoryData<string, bool, float, float, float[], float, int> Cases() => new()
    {
        // name, erasing, layer alpha, target alpha, brush alpha of each stamp, alpha after, changes counted
        { "a weak brush stops where it first got", false, 0, 1, new[] { 0.6f, 0.6f, 0.6f }, 0.6f, 0 },
        { "a stronger brush adds to what is there", false, 0, 1, new[] { 0.3f, 0.5f }, 0.8f, 0 },
        { "reaching the target counts once", false, 0, 0.8f, new[] { 1f, 1f, 1f }, 0.8f, 1 },
        { "growth past the target stops at it", false, 0, 1, new[] { 0.4f, 0.7f }, 1f, 1 },
        { "a faint target is never painted", false, 0, 0.04f, new[] { 1f }, 0f, 0 },
        { "erasing needs brush alpha at least the pixel's", true, 0.8f, 0, new[] { 0.6f, 0.79f }, 0.8f, 0 },
        { "erasing clears to the target and counts once", true, 0.8f, 0, new[] { 0.8f, 1f }, 0f, 1 },
        { "erasing stops at the target's alpha", true, 0.9f, 0.4f, new[] { 1f, 1f }, 0.4f, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Stamps_follow_the_growth_and_erasing_rules(string _, bool erasing, float layerAlpha, float targetAlpha,
        float[] stamps, float alphaAfter, int changes)
    {
        var layer = Layer(erasing, layerAlpha, targetAlpha);
        int counted = 0;
        // Growth depends on the order of stamps: 0.3 then 0.5 gives 0.8, while 0.6 repeated stays
        // at 0.6, and 0.4 then 0.7 is capped at the target's 1.
        foreach (var o in stamps)
        {
            Array.Fill(layer.Brush.Alpha, o);
            counted += layer.Stamp(4, 4, false, out bool _);
        }
        var px = layer.Current[4, 4];
        Assert.Equal(alphaAfter, px.A, 4);
        // The 4 by 4 brush fits inside the 8 by 8 layer, so a change counts 16 pixels. Three full
        // stamps must total 16, not 48.
        Assert.Equal(changes * 16, counted);
        // The colour is checked only where a stamp has written; an untouched erasing pixel is
        // still white, and a pixel never painted has no colour to compare.
        if (changes > 0 || (!erasing && alphaAfter > 0)) Assert.Equal((0.2f, 0.4f, 0.6f), (px.R, px.G, px.B));
    }

    [Fact]
    public void The_left_column_and_the_bottom_and_top_rows_are_never_painted()
    {
        var layer = Layer(false, 0, 1, size: 6);
        Array.Fill(layer.Brush.Alpha, 1f);
        // Shares the small layer's pixel buffer, so layer.Current shows what this stamp paints.
        // The 12 by 12 brush overhangs the 6 by 6 picture on every side, leaving only the border
        // rule to limit it.
        var big = new SlotLayer(layer.Current, layer.Target, new Brush(12, Enumerable.Repeat(1f, 144).ToArray()), erasing: false);
        Assert.Equal(36, big.NeedChangeCount);
        // Five columns (1 to 5) by four rows (1 to 4) give 20, although NeedChangeCount includes
        // the whole 36.
        Assert.Equal(5 * 4, big.Stamp(3, 3, false, out bool _));
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(0, layer.Current[0, i].A); // column 0
            Assert.Equal(0, layer.Current[i, 0].A); // row 0
            Assert.Equal(0, layer.Current[i, 5].A); // top row
        }
    }

    [Fact]
    public void Scraping_a_pixel_down_to_nothing_is_reported_only_for_scraping_slots()
    {
        var layer = Layer(true, 1, 0);
        Array.Fill(layer.Brush.Alpha, 1f);
        layer.Stamp(4, 4, false, out bool quiet);
        Assert.False(quiet);
        // Stamps around another centre, so that some pixels still have alpha left to scrape away.
        layer.Stamp(2, 2, true, out bool buzz);
        Assert.True(buzz);
    }
}
