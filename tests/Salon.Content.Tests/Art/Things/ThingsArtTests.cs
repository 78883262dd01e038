/*
 * Checks the drawn pictures for tools, pedicure, backgrounds, UI and brushes against what their
 * users rely on: names, canvas sizes, working ends, brush falloff and scrubbing results. The tests
 * take sprites from one static provider through Draw, which fails on a missing path. Pixel rows
 * count from the bottom, so tests that measure from the top convert with the height. The foot slot
 * test hands its target and brush to PaintScrub and compares the returned share with the finish
 * fraction.
 */
using Salon.Content.Art;
using Salon.Content.Art.Brushes;
using Salon.Engine.Graphics;

namespace Salon.Content.Tests.Art.Things;

public class ThingsArtTests
{
    private static readonly ArtProvider Art = new();

    /// <summary>
    /// These are path prefixes; the trailing slash keeps a folder from matching a longer folder
    /// name.
    /// </summary>
    private static readonly string[] Folders =
        { "Women/Tools/", "Pedicure/", "Scene/Pedicure/", "Bg/", "UI/", "Brushes/" };

    /// <summary>
    /// Throws with the path in the message, so missing art is reported by name and not as a null
    /// reference.
    /// </summary>
    private static Sprite Draw(string path) => Art.Draw(path) ?? throw new Xunit.Sdk.XunitException($"no art for {path}");

    [Fact]
    public void Every_picture_of_these_folders_is_named_after_its_path_and_has_visible_pixels()
    {
        var paths = Art.Paths.Where(p => Folders.Any(p.StartsWith)).ToList();
        // The floor keeps the test from passing on an empty or badly shrunken path list.
        Assert.True(paths.Count > 150, $"only {paths.Count} paths");
        var faults = new List<string>();
        foreach (var path in paths)
        {
            var sprite = Draw(path);
            // The expected name is what follows the last slash, so Bg/bg-5 must be named bg-5.
            if (sprite.Name != path[(path.LastIndexOf('/') + 1)..]) faults.Add($"{path}: named '{sprite.Name}'");
            if (sprite.PixelsPerUnit != 100f) faults.Add($"{path}: {sprite.PixelsPerUnit} pixels per unit");
            // Alpha of 12 or less counts as invisible, so a picture made of only a faint haze is
            // reported as empty.
            if (!sprite.Texture.Pixels.Any(p => p.A > 12)) faults.Add($"{path}: empty");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("Women/Tools/粉刺针")]
    [InlineData("Pedicure/泡沫")]
    [InlineData("Pedicure/FingerColor/two_nail_4$200")]
    [InlineData("Bg/bg-5")]
    [InlineData("UI/Portrait/Role7")]
    [InlineData("Brushes/WomenPen2")]
    public void Recipes_draw_the_same_pixels_every_time(string path) =>
        Assert.Equal(Draw(path).Texture.Pixels, Draw(path).Texture.Pixels);

    [Theory]
    // path, width, height: sizes the tool controller and the foot template rely on
    [InlineData("Women/Tools/粉刺针", 80, 560)]
    [InlineData("Women/Tools/牙钻", 300, 460)]
    [InlineData("Women/Tools/散粉刷", 320, 1100)]
    [InlineData("Pedicure/Tools/打磨机", 60, 200)]
    [InlineData("Pedicure/Tools/甲沟钳", 260, 420)]
    [InlineData("Pedicure/死皮", 170, 120)]
    [InlineData("Pedicure/泡沫", 340, 760)]
    [InlineData("Pedicure/One_polish", 130, 250)]
    [InlineData("Pedicure/Two_finish", 100, 180)]
    [InlineData("Pedicure/Two_temp", 100, 60)]
    [InlineData("Pedicure/Three_finish", 90, 152)]
    [InlineData("Pedicure/Four_temp", 84, 34)]
    [InlineData("Pedicure/Five_finish", 60, 64)]
    [InlineData("Pedicure/Five_temp", 60, 10)]
    [InlineData("Bg/bg-1", 750, 1334)]
    public void Pictures_have_the_sizes_their_placement_assumes(string path, int w, int h)
    {
        var s = Draw(path);
        Assert.Equal((w, h), (s.Texture.Width, s.Texture.Height));
    }

    /// <summary>
    /// Rows with one argument leave pressed null, and the test then looks for the tool's own path
    /// with -扁 added. The last row names its pressed picture because it does not follow that
    /// pattern.
    /// </summary>
    [Theory]
    [InlineData("Women/Tools/眼影刷")]
    [InlineData("Women/Tools/面妆刷")]
    [InlineData("Women/Tools/散粉刷")]
    [InlineData("Pedicure/Tools/清洁剂2", "Pedicure/Tools/清洁剂1")]
    public void Pressed_pictures_share_their_tool_canvas_but_look_different(string tool, string? pressed = null)
    {
        var a = Draw(tool).Texture;
        var b = Draw(pressed ?? tool + "-扁").Texture;
        // Equal canvases let the two pictures be swapped without the tool shifting or changing
        // size.
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        Assert.NotEqual(a.Pixels, b.Pixels);
    }

    /// <summary>
    /// The tolerance applies to both sides: the last row expects 217 with 8, so it accepts 209 to
    /// 225.
    /// </summary>
    [Theory]
    // path, expected x of the working end in canvas pixels from the left (NaN: the centre), tolerance
    [InlineData("Women/Tools/棉签", double.NaN, 8)]
    [InlineData("Women/Tools/眼线笔", double.NaN, 4)]
    [InlineData("Women/Tools/口红", double.NaN, 30)]
    [InlineData("Women/Tools/一勺面膜", double.NaN, 30)]
    [InlineData("Women/Tools/散粉刷-扁", double.NaN, 40)]
    [InlineData("Pedicure/Tools/粉刺针", double.NaN, 3)]
    [InlineData("Pedicure/Tools/打磨机", double.NaN, 6)]
    [InlineData("Pedicure/Tools/脱毛膏", 10, 12)]
    [InlineData("Pedicure/Tools/剪子", 53, 6)]
    [InlineData("Pedicure/Tools/甲沟钳", 217, 8)]
    public void Tools_touch_the_top_edge_at_their_working_end(string path, double tipX, int tolerance)
    {
        var tex = Draw(path).Texture;
        double expected = double.IsNaN(tipX) ? tex.Width / 2.0 : tipX;
        var (x, fromTop) = TopmostOpaque(tex);
        // A distance of 0 means the top row itself is opaque, so up to 14 rows without opaque
        // pixels may lie above the tip.
        Assert.True(fromTop <= 14, $"{path}: nothing opaque until {fromTop} px below the top");
        Assert.InRange(x, expected - tolerance, expected + tolerance);
    }

    [Fact]
    public void The_extractor_works_with_its_bottom_end_and_the_drill_bit_sits_where_it_is_placed()
    {
        // The needle canvas is 80 wide, so the ring is sampled at x 56 and its open middle at x
        // 40.
        var needle = Draw("Women/Tools/粉刺针").Texture;
        // the loop ring around a point 27 texels above the bottom edge (row 0 is the bottom)
        Assert.True(needle.GetPixel32(needle.Width / 2 + 16, 27).A > 128);
        Assert.True(needle.GetPixel32(needle.Width / 2, 27).A < 64, "the loop should be open in the middle");
        var drill = Draw("Women/Tools/牙钻").Texture;
        // Converts a distance from the top into a row from the bottom: on the 460 high canvas, 23
        // below the top is row 436.
        Assert.True(drill.GetPixel32(83, drill.Height - 1 - 23).A > 200, "drill bit 83 from the left, 23 below the top");
    }

    [Fact]
    public void Brushes_are_even_squares_with_an_opaque_core_and_a_soft_clear_rim()
    {
        foreach (var path in BrushArt.WomenPaths.Concat(BrushArt.PedicurePaths))
        {
            var t = Draw(path).Texture;
            Assert.Equal(t.Width, t.Height);
            // An even width makes c half the canvas exactly; a width of 64 gives c 32, and the row
            // sampled below then runs from x 32 to 63.
            Assert.Equal(0, t.Width % 2);
            int c = t.Width / 2;
            Assert.Equal(255, t.GetPixel32(c, c).A);
            Assert.Equal(0, t.GetPixel32(0, 0).A);
            Assert.Equal(0, t.GetPixel32(c, 0).A);
            var row = Enumerable.Range(c, c).Select(x => t.GetPixel32(x, c).A).ToList();
            // Pairs each pixel with its outer neighbour; equal values pass, so a flat core is
            // allowed, but alpha may not rise again.
            Assert.True(row.Zip(row.Skip(1)).All(p => p.First >= p.Second), $"{path}: alpha must fall off toward the rim");
            // A hard-edged disc would pass the falloff check, so at least one partly transparent
            // pixel is required too.
            Assert.Contains(row, a => a is > 0 and < 255);
        }
        Assert.Throws<ArgumentException>(() => BrushArt.Stamp(33, "odd"));
    }

    /// <summary>
    /// The foam picture has two rows because it is tested both ways: revealed with brush 0 and
    /// erased with brush 6.
    /// </summary>
    [Theory]
    // target, brush index in the pedicure list, stamp step, finish fraction; erasing layers marked
    [InlineData("Pedicure/泡沫", 0, 35, 0.85, false)]
    [InlineData("Pedicure/泡沫", 6, 35, 0.8, true)]
    [InlineData("Pedicure/死皮", 5, 20, 0.95, true)]
    [InlineData("Pedicure/One_polish", 6, 20, 0.55, false)]
    [InlineData("Pedicure/five_polish", 6, 20, 0.6, false)]
    [InlineData("Pedicure/FingerColor/one_nail_1", 6, 15, 0.6, false)]
    [InlineData("Pedicure/FingerColor/five_nail_6", 6, 15, 0.6, false)]
    public void A_thorough_scrub_finishes_every_foot_slot(string target, int brush, int step, double finish, bool erasing)
    {
        var tex = Draw(target).Texture;
        var pen = Draw(BrushArt.PedicurePaths.ElementAt(brush)).Texture;
        // Both calls return changed pixels over the pixels that needed to change, so one finish
        // check serves either kind of slot.
        double done = erasing ? PaintScrub.Erase(tex, pen, step) : PaintScrub.Reveal(tex, pen, step);
        Assert.True(done >= finish, $"{target}: a full scrub reaches only {done:0.000} of {finish}");
        // paint layers keep their outer column and rows clear: those pixels can never be counted
        for (int x = 0; x < tex.Width; x++) Assert.Equal(0, tex.GetPixel32(x, 0).A + tex.GetPixel32(x, tex.Height - 1).A);
        for (int y = 0; y < tex.Height; y++) Assert.Equal(0, tex.GetPixel32(0, y).A);
    }

    /// <summary>
    /// Scans from the highest row down and stops at the first with alpha above 160. X is the
    /// average of that row's opaque columns, cut to a whole number, so a tip covering 52 to 55
    /// gives 53.
    /// </summary>
    private static (int X, int FromTop) TopmostOpaque(Texture2D tex)
    {
        for (int row = tex.Height - 1; row >= 0; row--)
        {
            var xs = Enumerable.Range(0, tex.Width).Where(x => tex.GetPixel32(x, row).A > 160).ToList();
            if (xs.Count > 0) return ((int)xs.Average(), tex.Height - 1 - row);
        }
        // With nothing opaque the distance is the full height, which fails the caller's limit on
        // any canvas taller than 14.
        return (-1, tex.Height);
    }
}
