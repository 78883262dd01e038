/*
 * Compares CpuRenderer's drawing of large scaled images with a plain Skia drawing of the same
 * commands, and checks how long resampled copies live. One renderer is kept through a run of scene
 * changes, so a stale copy from an earlier frame would show as wrong pixels, while Straight builds
 * its reference anew each time. The cached byte count tells whether copies for old places are
 * dropped and whether disposal empties the cache. PlacedImages is also driven directly, to see
 * that five placements of one image survive the end of a frame.
 */
using System.Numerics;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using SkiaSharp;
using static Salon.Engine.Tests.Rendering.ScreenRects;

namespace Salon.Engine.Tests.Rendering;

/// <summary>
/// Large filtered image draws are cut to the texels that show and resampled once where they land. Every frame
/// must look like the whole image drawn straight onto the frame, through every change a scene makes between
/// frames, and the resampled copies must not outlive their place or their texture.
/// </summary>
public class ResampledImagesTests
{
    // Skia rounds a few levels apart between its pipelines at soft edges; a pixel's shift on the disc's hard edge is far above it.
    private const int Tolerance = 12;

    private sealed class Scene
    {
        public readonly Texture2D Disc = DiscInMargin();
        public Vector2[] Corners = Rect(20.3f, 30.6f, 140.3f, 150.6f); // 256 texels onto 120 px
        public Vector2[] Uvs = FullUv;
        public Color Tint = Color.White;
        public RectF? Clip;
        public bool Twice;

        public List<DrawCommand> Commands()
        {
            var list = new List<DrawCommand> { DrawCommand.Quad(Disc, Corners, Uvs, Tint, clip: Clip) };
            // The same texture at a second place and scale, 96 px for 256 texels, so one texture
            // needs two different copies in a single frame. Its u runs from 1 to 0, which mirrors
            // it.
            if (Twice) list.Add(DrawCommand.Quad(Disc, Rect(100, 40, 196, 136), new Vector2[] { new(1, 0), new(0, 0), new(0, 1), new(1, 1) }, Tint, clip: Clip));
            return list;
        }

        /// <summary>A hard-edged disc with a colour ramp, off-centre inside a wide transparent margin.</summary>
        private static Texture2D DiscInMargin()
        {
            var t = new Texture2D(256, 256, "disc");
            for (int y = 0; y < 256; y++)
                for (int x = 0; x < 256; x++)
                {
                    // Radius 90 around (140, 155) leaves columns 0 to 50 and 230 to 255
                    // transparent. With unequal margins, a wrong offset after cutting the image to
                    // what shows would visibly shift the disc, above all when mirrored.
                    bool inside = (x - 140) * (x - 140) + (y - 155) * (y - 155) < 90 * 90;
                    t.Pixels[y * 256 + x] = inside ? new Rgba32((byte)x, (byte)(255 - y), 90, 255) : default;
                }
            t.Apply();
            return t;
        }
    }

    [Fact]
    public void Every_frame_looks_like_the_whole_images_drawn_straight_whatever_changed()
    {
        var scene = new Scene();
        using var renderer = new CpuRenderer(200, 200) { ClearColor = Color.White };
        // Changes add up: fading acts on an image already turned and mirrored, and the mirrored
        // coordinates stay to the end. The scale-up lays 256 texels onto 512 px, twice their size.
        var changes = new (string What, Action Change)[]
        {
            ("first frame", () => { }),
            ("the same again", () => { }),
            ("moved by a fraction of a pixel", () => scene.Corners = Rect(21.7f, 29.2f, 141.7f, 149.2f)),
            ("scaled up past its texels", () => scene.Corners = Rect(-150, -120, 362, 392)),
            ("turned 5 degrees", () => scene.Corners = Turned(Rect(20, 30, 140, 150), 5)),
            ("mirrored", () => scene.Uvs = new Vector2[] { new(1, 0), new(0, 0), new(0, 1), new(1, 1) }),
            ("faded", () => scene.Tint = new Color(1, 1, 1, 0.6f)),
            ("tinted a colour", () => scene.Tint = new Color(0.9f, 0.5f, 0.7f, 1)),
            ("partly off the frame", () => (scene.Tint, scene.Corners) = (Color.White, Rect(-60.5f, 120.25f, 100, 280))),
            ("clipped", () => scene.Clip = new RectF(0, 130, 60, 50)),
            ("repainted", () => { scene.Clip = null; Repaint(scene.Disc); }),
            ("drawn twice, once mirrored", () => scene.Twice = true),
            ("only once again", () => scene.Twice = false),
        };
        foreach (var (what, change) in changes)
        {
            change();
            var commands = scene.Commands();
            renderer.Draw(commands);
            using var straight = Straight(commands, 200, 200);
            AssertAlike(straight, renderer, what);
        }
    }

    [Fact]
    public void Resampled_copies_go_with_their_place_and_their_texture()
    {
        var scene = new Scene();
        using var renderer = new CpuRenderer(200, 200);
        renderer.Draw(scene.Commands());
        // The texture's own image takes 262,144 bytes, so a larger count shows that a resampled
        // copy is held as well.
        long textureImage = 256 * 256 * 4, heldAtOnePlace = renderer.CachedImageBytes;
        Assert.True(heldAtOnePlace > textureImage, "the draw kept no resampled copy");

        // Whole-pixel steps keep the fraction 0.3, so a copy has the same size at each place and
        // byte counts can be compared exactly; one copy left behind would raise the sum.
        for (int step = 1; step <= 5; step++)
        {
            scene.Corners = Rect(20.3f + step, 30.6f, 140.3f + step, 150.6f);
            renderer.Draw(scene.Commands());
        }
        Assert.Equal(heldAtOnePlace, renderer.CachedImageBytes); // one copy, where it is now

        renderer.Draw(Array.Empty<DrawCommand>()); // the texture left the frame (it may be in a kept picture)
        Assert.Equal(heldAtOnePlace, renderer.CachedImageBytes);
        // An empty frame follows the disposal before the count is read. The empty frame above,
        // drawn with the texture still alive, had to keep the copy.
        scene.Disc.Dispose();
        renderer.Draw(Array.Empty<DrawCommand>());
        Assert.Equal(0, renderer.CachedImageBytes);
    }

    [Fact]
    public void A_texture_drawn_at_five_places_keeps_all_five_from_frame_to_frame()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(64, 64, NativeTexels.ColorType, SKAlphaType.Premul));
        bitmap.Erase(new SKColor(200, 90, 120, 180));
        using var image = SKImage.FromBitmap(bitmap);
        using var placements = new PlacedImages();
        var source = new SKRect(0, 0, 64, 64);
        SKImage[] Frame(long frame)
        {
            // ToArray makes the lazy Select ask for the five placements before EndFrame runs.
            // Scaled by 1.5, 64 texels cover 96 px, so placement 0 spans x 10.5 to 106.5, inside
            // its area from 9 to 108.
            var drawn = Enumerable.Range(0, 5).Select(i =>
            {
                var m = SKMatrix.CreateScaleTranslation(1.5f, 1.5f, 10.5f + 100 * i, 20.25f);
                return placements.For(image, m, source, new SKRectI(9 + 100 * i, 19, 108 + 100 * i, 118), SKColors.White, frame).Image;
            }).ToArray();
            placements.EndFrame(frame);
            return drawn;
        }

        var first = Frame(1);
        var second = Frame(2);
        Assert.Equal(5, placements.Count);
        for (int i = 0; i < 5; i++) Assert.Same(first[i], second[i]); // a resampled placement gets a new image
    }

    private static Vector2[] Turned(Vector2[] corners, float degrees)
    {
        var centre = (corners[0] + corners[2]) / 2;
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180, centre);
        return corners.Select(c => Vector2.Transform(c, turn)).ToArray();
    }

    private static void Repaint(Texture2D t)
    {
        // Rows 100 to 119 are filled across the full width, so columns that were transparent now
        // show. Bounds kept from before the repaint would cut the band off.
        for (int y = 100; y < 120; y++)
            for (int x = 0; x < 256; x++)
                t.Pixels[y * 256 + x] = new Rgba32(20, 160, 60, 255); // a band that also reaches into the margin
        t.Apply();
    }

    /// <summary>Each quad's whole image drawn straight onto a white frame through its matrix, filtered, edges antialiased.</summary>
    private static SKBitmap Straight(List<DrawCommand> commands, int width, int height)
    {
        var frame = new SKBitmap(new SKImageInfo(width, height, NativeTexels.ColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(frame);
        using var images = new TextureImageCache();
        canvas.Clear(SKColors.White);
        foreach (var cmd in commands)
        {
            if (cmd.Texture is not { IsDisposed: false } tex || !AffineQuad.TryMap(cmd, tex, out var quad)) continue;
            var tint = quad.Color.ToRgba32();
            // The tint is split: red, green and blue multiply through the filter, while alpha goes
            // through the paint. White needs no filter.
            using var filter = tint is { R: 255, G: 255, B: 255 } ? null
                : SKColorFilter.CreateBlendMode(new SKColor(tint.R, tint.G, tint.B), SKBlendMode.Modulate);
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, tint.A), ColorFilter = filter };
            var m = quad.Matrix;
            canvas.Save();
            // The clip is set before the matrix because it is given in frame pixels; after Concat
            // it would be scaled and turned with the image. Save and Restore keep both from
            // reaching the next command.
            if (cmd.ClipPixels is RectInt c) canvas.ClipRect(new SKRect(c.X, c.Y, c.XMax, c.YMax));
            canvas.Concat(in m);
            canvas.DrawImage(images.For(tex).Image, quad.Source, quad.Source, new SKSamplingOptions(SKFilterMode.Linear), paint);
            canvas.Restore();
        }
        return frame;
    }

    private static void AssertAlike(SKBitmap expected, CpuRenderer actual, string what)
    {
        for (int y = 0; y < expected.Height; y++)
            for (int x = 0; x < expected.Width; x++)
            {
                var s = expected.GetPixel(x, y);
                var e = new Rgba32(s.Red, s.Green, s.Blue, s.Alpha);
                var a = actual.GetPixel(x, y).ToRgba32();
                // The largest difference over the four channels decides, so 12 levels off passes
                // and 13 fails.
                int d = Math.Max(Math.Max(Math.Abs(e.R - a.R), Math.Abs(e.G - a.G)), Math.Max(Math.Abs(e.B - a.B), Math.Abs(e.A - a.A)));
                Assert.True(d <= Tolerance, $"after '{what}': pixel ({x}, {y}) is {a}, plainly drawn {e}");
            }
    }
}
