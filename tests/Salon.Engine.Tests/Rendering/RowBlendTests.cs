/*
 * Checks the renderer's own row loops against Skia pixel for pixel, with no tolerance. Two tests
 * call RowBlend directly on packed 32-bit words, beside Skia drawing the same bitmaps; the third
 * draws whole frames with two CpuRenderers whose settings differ in BlendRowsDirectly alone. Frame
 * supplies the textures and a table of cases, among them shifts, clips, tints and a material. The
 * helpers at the end make repeatable textures and give word access to bitmaps.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using SkiaSharp;
using static Salon.Engine.Tests.Rendering.ScreenRects;

namespace Salon.Engine.Tests.Rendering;

/// <summary>
/// The renderer lays 1:1 image draws into the frame with its own row loops. They must give Skia's pixels to
/// the level: the row loops against Skia's own blit over every premultiplied source pixel, and whole frames
/// with the row loops against the same frames drawn by Skia, through the cases that take or leave the loops.
/// </summary>
public class RowBlendTests
{
    [Theory]
    [InlineData(255)]
    [InlineData(89)]  // the translucent picture over the play screen's backdrop
    [InlineData(254)]
    [InlineData(128)]
    [InlineData(1)]
    public void Rows_blend_as_Skia_blits_the_same_image(int alpha)
    {
        // Every premultiplied source (each alpha, each channel value up to it) over a spread of targets, in rows
        // whose length is not a multiple of the vector width.
        const int width = 509;
        // Summing a + 1 over the 256 alphas gives 32,896 pairs. At 509 per row that is 64.6,
        // rounded up to 65 rows, with the last 189 words left at zero in both bitmaps.
        var pairs = new List<(uint Source, uint Target)>();
        for (int a = 0; a < 256; a++)
            for (int c = 0; c <= a; c++)
            {
                // Spreads the targets over many values, with each channel held at or below the
                // target's alpha, as premultiplied pixels require. For a = 100 and c = 1, d = 1307
                // % 256 = 27, the alpha is raised to 40, and the channels become 27, 13 and 13.
                uint d = (uint)(c * 7 + a * 13) % 256;
                uint targetAlpha = c % 3 == 0 ? 255u : Math.Max(d, 40u);
                uint target = targetAlpha << 24 | Math.Min(d, targetAlpha) << 16 | (targetAlpha - Math.Min(d, targetAlpha)) << 8 | Math.Min(d / 2, targetAlpha);
                // The source channels c, (a - c) / 2 and c / 3 cannot exceed a, so the word is a
                // valid premultiplied pixel.
                pairs.Add(((uint)(a << 24 | c << 16 | (a - c) / 2 << 8 | c / 3), target));
            }
        int height = (pairs.Count + width - 1) / width;
        using var source = Bitmap(width, height, pairs.Select(p => p.Source));
        using var skia = Bitmap(width, height, pairs.Select(p => p.Target));
        // Copied before Skia draws, because Words is a view of the bitmap; taken afterwards, the
        // row loop would start from Skia's result instead of the target.
        var ours = Words(skia).ToArray();

        using (var image = SKImage.FromBitmap(source))
        using (var canvas = new SKCanvas(skia))
        using (var paint = new SKPaint { Color = new SKColor(255, 255, 255, (byte)alpha) })
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        var from = Words(source);
        // Each row is blended by a call of its own, so the tail past the last whole vector is
        // exercised on 65 rows.
        for (int y = 0; y < height; y++) RowBlend.Over(ours.AsSpan(y * width, width), from.Slice(y * width, width), alpha);

        AssertSameWords(Words(skia), ours, $"alpha {alpha}");
    }

    [Theory]
    [InlineData(89)]
    [InlineData(200)]
    [InlineData(1)]
    public void An_opaque_row_over_a_plain_colour_is_the_fill_and_then_the_blend(int alpha)
    {
        const int width = 263, height = 64;
        var rnd = new Random(alpha);
        // The seed is the alpha, so a run repeats. The top byte is fixed at 255 to make each pixel
        // opaque, and random bits fill the other 24.
        using var source = Bitmap(width, height, Enumerable.Range(0, width * height).Select(_ => 0xFF000000u | (uint)rnd.Next(1 << 24)), SKAlphaType.Opaque);
        var colour = new SKColor(250, 214, 228);
        using var skia = Bitmap(width, height, Enumerable.Repeat(0u, width * height));
        using (var image = SKImage.FromBitmap(source))
        using (var canvas = new SKCanvas(skia))
        using (var fill = new SKPaint { Color = colour, IsAntialias = true })
        using (var paint = new SKPaint { Color = new SKColor(255, 255, 255, (byte)alpha) })
        {
            canvas.DrawRect(0, 0, width, height, fill);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        }
        // Starts at zero and is not filled with the colour: OpaqueOverColour gets that colour as
        // one word and must give in a single pass what Skia gets from the fill followed by the
        // image.
        var ours = new uint[width * height];
        uint under = NativeTexels.Word(new Rgba32(colour.Red, colour.Green, colour.Blue, 255));
        for (int y = 0; y < height; y++)
            RowBlend.OpaqueOverColour(ours.AsSpan(y * width, width), Words(source).Slice(y * width, width), alpha, under);

        AssertSameWords(Words(skia), ours, $"alpha {alpha}");
    }

    /// <summary>A frame of draws; each case is drawn with the row loops and by Skia alone, and must match to the level.</summary>
    private sealed class Frame
    {
        private const int Size = 240;
        /// <summary>
        /// White, so the tint given by Fill is the colour drawn, however far the 8 x 8 texels are
        /// stretched.
        /// </summary>
        public readonly Texture2D Backdrop = Solid(8, 8, Rgba32.White);
        public readonly Texture2D Picture = Noise(Size, Size, opaque: true, seed: 1);
        public readonly Texture2D Layer = ShapeInMargin(300, 260);
        public readonly Texture2D Icon = ShapeInMargin(60, 44);
        public readonly Texture2D Tile = Noise(100, 90, opaque: true, seed: 2);

        /// <summary>
        /// Each case builds its commands from the Frame passed in, listed from bottom to top.
        /// Several cases vary one condition of another, such as a backdrop that ends at 239.5
        /// instead of 240 or a picture shifted by (10, -6), so the name of a failing case points to
        /// the condition that was mishandled.
        /// </summary>
        public static List<(string What, Func<Frame, DrawCommand[]> Draws)> Cases() => new()
        {
            ("a backdrop under a translucent picture", f => new[] { f.Fill(0, 0, Size, Size), f.Over(f.Picture, 0, 0, 0.35f) }),
            ("a backdrop under a picture at opacity 0", f => new[] { f.Fill(0, 0, Size, Size), f.Over(f.Picture, 0, 0, 0) }),
            ("the picture shifted off the backdrop", f => new[] { f.Fill(0, 0, Size, Size), f.Over(f.Picture, 10, -6, 0.35f) }),
            ("a backdrop ending inside a pixel", f => new[] { f.Fill(0, 0, Size - 0.5f, Size), f.Over(f.Picture, 0, 0, 0.35f) }),
            ("a translucent picture whose texture coordinates run past its edge", f => new[] { f.Fill(0, 0, 150, 90), f.Over(f.Tile, 0, 0, 0.35f, fill: 1.5f) }),
            ("a translucent backdrop", f => new[] { f.Fill(0, 0, Size, Size, 0.5f), f.Over(f.Picture, 0, 0, 0.35f) }),
            ("a scaled layer in a transparent margin", f => new[] { f.Fill(0, 0, Size, Size), f.Scaled(f.Layer, 12.4f, 20.7f, 0.7f) }),
            ("the layer faded", f => new[] { f.Fill(0, 0, Size, Size), f.Over(f.Picture, 0, 0, 0.35f), f.Scaled(f.Layer, 12.4f, 20.7f, 0.7f, alpha: 0.6f) }),
            ("the layer at opacity 0", f => new[] { f.Fill(0, 0, Size, Size), f.Scaled(f.Layer, 12.4f, 20.7f, 0.7f, alpha: 0) }),
            ("the layer clipped", f => new[] { f.Fill(0, 0, Size, Size), f.Scaled(f.Layer, 12.4f, 20.7f, 0.7f, clip: new RectF(30.3f, 41, 90, 77.6f)) }),
            ("the layer half off the frame", f => new[] { f.Fill(0, 0, Size, Size), f.Scaled(f.Layer, -110, 150, 0.9f) }),
            ("a 1:1 layer with solid runs, partly off the frame", f => new[] { f.Fill(0, 0, Size, Size), f.Over(f.Layer, -70, 12, 1) }),
            ("1:1 icons, one partly off the frame", f => new[] { f.Fill(0, 0, Size, Size), f.Over(f.Icon, 40, 50, 1), f.Over(f.Icon, 210, -20, 1), f.Over(f.Icon, 90, 60, 0.5f) }),
            ("a 1:1 icon filled to 40 % of its width", f => new[] { f.Fill(0, 0, Size, Size), f.Over(f.Icon, 40, 50, 1, fill: 0.4f) }),
            ("a 1:1 icon tinted a colour", f => new[] { f.Fill(0, 0, Size, Size), f.Over(f.Icon, 40, 50, 1, tint: new Color(0.9f, 0.4f, 0.6f, 1)) }),
            ("a 1:1 icon under a material", f => new[] { f.Fill(0, 0, Size, Size), f.Over(f.Icon, 40, 50, 1, material: Materials.GuideShadow) }),
        };

        public DrawCommand Fill(float x0, float y0, float x1, float y1, float alpha = 1) =>
            DrawCommand.Quad(Backdrop, Rect(x0, y0, x1, y1), FullUv, new Color(0.98f, 0.84f, 0.9f, alpha));

        public DrawCommand Over(Texture2D tex, float x, float y, float alpha, float fill = 1, Color? tint = null, string? material = null)
        {
            // The quad's width and its u range grow by the same factor, so texels stay 1:1 with
            // pixels. The icon at fill 0.4 is 24 px wide and shows u 0 to 0.4; the tile at 1.5 is
            // 150 px wide and asks for texels past its 100.
            var uvs = new Vector2[] { new(0, 0), new(fill, 0), new(fill, 1), new(0, 1) };
            var c = tint ?? Color.White;
            // Opacity comes from the alpha argument; the tint's own alpha is not used.
            return DrawCommand.Quad(tex, Rect(x, y, x + tex.Width * fill, y + tex.Height), uvs, new Color(c.R, c.G, c.B, alpha), material);
        }

        /// <summary>
        /// At scale 0.7 the 300 x 260 layer covers 210 x 182 px, so it has to be resampled before
        /// rows can be laid, and a fractional corner also puts its edges inside pixels.
        /// </summary>
        public DrawCommand Scaled(Texture2D tex, float x, float y, float scale, float alpha = 1, RectF? clip = null) =>
            DrawCommand.Quad(tex, Rect(x, y, x + tex.Width * scale, y + tex.Height * scale), FullUv, new Color(1, 1, 1, alpha), clip: clip);
    }

    [Fact]
    public void Frames_laid_row_by_row_are_the_pixels_Skia_draws()
    {
        var frame = new Frame();
        foreach (var (what, draws) in Frame.Cases())
        {
            var commands = draws(frame);
            // ReuseStableDraws is off in both renderers so that the second Draw goes through the
            // blending again instead of reusing a kept result.
            using var rows = new CpuRenderer(240, 240) { ReuseStableDraws = false, ClearColor = Color.Black };
            using var skia = new CpuRenderer(240, 240) { ReuseStableDraws = false, ClearColor = Color.Black, BlendRowsDirectly = false };
            for (int i = 0; i < 2; i++) // the second frame copies what the first resampled
            {
                rows.Draw(commands);
                skia.Draw(commands);
            }
            AssertSameFrame(skia, rows, what);
        }
    }

    private static void AssertSameFrame(CpuRenderer expected, CpuRenderer actual, string what)
    {
        for (int y = 0; y < expected.Height; y++)
            for (int x = 0; x < expected.Width; x++)
            {
                var e = expected.GetPixel(x, y).ToRgba32();
                var a = actual.GetPixel(x, y).ToRgba32();
                Assert.True(e == a, $"'{what}': pixel ({x}, {y}) is {a}, Skia draws {e}");
            }
    }

    private static void AssertSameWords(ReadOnlySpan<uint> expected, ReadOnlySpan<uint> actual, string what)
    {
        for (int i = 0; i < expected.Length; i++)
            Assert.True(expected[i] == actual[i], $"{what}: pixel {i} is {actual[i]:X8}, Skia gives {expected[i]:X8}");
    }

    private static SKBitmap Bitmap(int width, int height, IEnumerable<uint> words, SKAlphaType alpha = SKAlphaType.Premul)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, NativeTexels.ColorType, alpha));
        var target = Words(bitmap);
        // Pixels without a word stay zero, which the padded last row of the pair test relies on.
        // More words than pixels would run past the span and throw.
        target.Clear();
        int i = 0;
        foreach (var w in words) target[i++] = w;
        return bitmap;
    }

    /// <summary>
    /// A view into the bitmap's memory, not a copy: writes change the bitmap, and the bitmap must
    /// outlive the span. The callers' slices at y * width need four bytes per pixel and no padding
    /// between rows.
    /// </summary>
    private static Span<uint> Words(SKBitmap b) => MemoryMarshal.Cast<byte, uint>(b.GetPixelSpan());

    private static Texture2D Solid(int w, int h, Rgba32 c)
    {
        var t = new Texture2D(w, h, "solid");
        Array.Fill(t.Pixels, c);
        t.Apply();
        return t;
    }

    private static Texture2D Noise(int w, int h, bool opaque, int seed)
    {
        var t = new Texture2D(w, h, "noise");
        var rnd = new Random(seed);
        for (int i = 0; i < t.Pixels.Length; i++)
            t.Pixels[i] = new Rgba32((byte)rnd.Next(256), (byte)rnd.Next(256), (byte)rnd.Next(256), opaque ? (byte)255 : (byte)rnd.Next(256));
        t.Apply();
        return t;
    }

    /// <summary>A soft-edged ring with a colour ramp (a hole in the middle, transparent rows above and below) in a wide margin.</summary>
    private static Texture2D ShapeInMargin(int w, int h)
    {
        var t = new Texture2D(w, h, "shape");
        float cx = w * 0.55f, cy = h * 0.5f, outer = Math.Min(w, h) * 0.35f, inner = outer * 0.45f;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float r = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                // The product of two one-pixel ramps, one at each edge of the ring. For the 300 x
                // 260 layer outer is 91 and inner 40.95: r = 60 gives 1, r = 41.45 gives 0.5,
                // stored as 127, and r = 40 or r = 91 gives 0.
                float a = Math.Clamp(outer - r, 0, 1) * Math.Clamp(r - inner, 0, 1);
                // Colour is written even where alpha is 0, so a blend that skipped premultiplying
                // would let the margin's colour through.
                t.Pixels[y * w + x] = new Rgba32((byte)(x * 255 / w), (byte)(255 - y * 255 / h), 140, (byte)(a * 255));
            }
        t.Apply();
        return t;
    }
}
