/*
 * Checks the CPU renderer by reading back single pixels. Most tests build a 100 x 100 host with
 * Make, add quads with AddQuad, run one frame and probe points well inside or outside the expected
 * shape; those about clipping and bad indices hand commands straight to Draw. The last ones follow
 * a frame into a captured texture, with a renderer attached and without one. Renderer pixels count
 * from the top left, while captured textures count rows from the bottom.
 */
using System.Numerics;
using Salon.Engine.Capture;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Tests.Rendering;

public class CpuRendererTests
{
    // A 100 x 100 screen: 10 px per world unit, world origin at pixel (50, 50).
    private static (GameHost Host, CpuRenderer Renderer) Make()
    {
        var host = new GameHost(new HostOptions { ScreenWidth = 100, ScreenHeight = 100 });
        var renderer = new CpuRenderer(100, 100);
        // Attaching the renderer is what makes RunFrame draw into it, so the tests need no Draw
        // call of their own.
        host.Renderer = renderer;
        return (host, renderer);
    }

    /// <summary>
    /// Size and position are in world units, so a size of (4, 2) gives 40 x 20 pixels. Quads added
    /// later become later siblings and draw over earlier ones of the same sorting order.
    /// </summary>
    private static TestQuad AddQuad(GameHost host, string name, Color tint, Vector2 size, Vector3 pos = default, Node? parent = null)
    {
        var node = host.World.CreateNode(name, parent);
        node.LocalPosition = pos;
        var q = node.AddComponent<TestQuad>();
        q.Tint = tint;
        q.Size = size;
        return q;
    }

    /// <summary>Left half red, right half blue (2 x 1 pixels, so sampling stays crisp away from the middle).</summary>
    private static Texture2D LeftRedRightBlue()
    {
        var t = new Texture2D(2, 1, "halves");
        t.SetPixel(0, 0, Color.Red);
        t.SetPixel(1, 0, Color.Blue);
        t.Apply();
        return t;
    }

    /// <summary>
    /// The tolerance of 0.03 is about 7 steps of 255, enough for byte rounding and filtering but
    /// far below the gap between the colours compared.
    /// </summary>
    private static void AssertColor(Color expected, Color actual, float tolerance = 0.03f)
    {
        Assert.True(MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
                    && MathF.Abs(expected.B - actual.B) <= tolerance && MathF.Abs(expected.A - actual.A) <= tolerance,
            $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Untextured_quad_fills_its_area_over_the_clear_colour()
    {
        var (host, r) = Make();
        r.ClearColor = Color.White;
        AddQuad(host, "q", Color.Green, new Vector2(4, 2), new Vector3(2, 0, 0)); // pixels x 50..90, y 40..60
        host.RunFrame(1 / 60f);

        // The first probe is the quad's centre; the other two lie 5 pixels outside its left and
        // top edges.
        AssertColor(Color.Green, r.GetPixel(70, 50));
        AssertColor(Color.White, r.GetPixel(45, 50));
        AssertColor(Color.White, r.GetPixel(70, 35));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Vertex_colour_tints_the_texture_and_alpha_blends(bool asMesh)
    {
        var (host, r) = Make();
        var white = new Texture2D(4, 4, "white");
        Array.Fill(white.Pixels, Rgba32.White);
        white.Apply();
        var q = AddQuad(host, "q", new Color(1, 0.5f, 0, 0.5f), new Vector2(10, 10));
        q.Texture = white;
        q.AsMesh = asMesh;
        host.RunFrame(1 / 60f);

        // Half of (1, 0.5, 0) over an opaque black background gives (0.5, 0.25, 0), and the frame
        // itself stays opaque. The mesh variant has to give the same result.
        AssertColor(new Color(0.5f, 0.25f, 0, 1), r.GetPixel(50, 50));
    }

    [Fact]
    public void Later_siblings_draw_on_top_unless_a_sorting_scope_lifts_an_earlier_one()
    {
        var (host, r) = Make();
        var lifted = AddQuad(host, "first", Color.Red, new Vector2(4, 4));
        AddQuad(host, "second", Color.Blue, new Vector2(4, 4));
        host.RunFrame(1 / 60f);
        AssertColor(Color.Blue, r.GetPixel(50, 50));

        // The scope is added after a frame has been drawn, so the draw order has to be worked out
        // again for the next one.
        lifted.Node.AddComponent<TestSortingScope>().Order = 5;
        host.RunFrame(1 / 60f);
        AssertColor(Color.Red, r.GetPixel(50, 50));
    }

    [Theory]
    // rotation (degrees), where red should be, where blue should be: pixels in top-left coordinates
    [InlineData(0, 0, 0, 30, 50, 70, 50, false)]
    [InlineData(0, 180, 0, 70, 50, 30, 50, false)] // a half turn about Y mirrors in x
    [InlineData(0, 180, 0, 70, 50, 30, 50, true)]
    [InlineData(90, 0, 0, 50, 70, 50, 30, false)] // a quarter turn about Z carries local +x (blue) up the screen
    [InlineData(90, 0, 0, 50, 70, 50, 30, true)]
    public void Rotation_maps_texture_sides(float z, float y, float x, int redX, int redY, int blueX, int blueY, bool asMesh)
    {
        var (host, r) = Make();
        var q = AddQuad(host, "q", Color.White, new Vector2(6, 6));
        q.Texture = LeftRedRightBlue();
        q.AsMesh = asMesh;
        // The case rows list the angles as z, y, x, while the vector takes x, y, z.
        q.Node.LocalEulerAngles = new Vector3(x, y, z);
        host.RunFrame(1 / 60f);

        // The quad covers pixels 20..80 and the probes sit 20 pixels from its centre, clear of the
        // blended middle. For the quarter turn, the red side at local (-2, 0) goes to (0, -2),
        // which is pixel (50, 70).
        AssertColor(Color.Red, r.GetPixel(redX, redY));
        AssertColor(Color.Blue, r.GetPixel(blueX, blueY));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scaled_edge_next_to_transparent_texels_blends_towards_the_background_never_darker(bool asMesh)
    {
        // 13 texels across 40 pixels: opaque pink on the right, transparent black on the left. Filtering straight
        // alpha would mix the black into the edge (a dark seam round every window cut into a frame).
        var (host, r) = Make();
        r.ClearColor = Color.White;
        var tex = new Texture2D(13, 4, "cut-out");
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 13; x++)
                tex.Pixels[y * 13 + x] = x < 7 ? new Rgba32(0, 0, 0, 0) : new Rgba32(240, 200, 220, 255);
        tex.Apply();
        var q = AddQuad(host, "frame", Color.White, new Vector2(4, 4));
        q.Texture = tex;
        q.AsMesh = asMesh;
        host.RunFrame(1 / 60f);

        var pink = new Color(240 / 255f, 200 / 255f, 220 / 255f, 1);
        // The quad covers pixels 30..70, so a texel is about 3.08 pixels wide and the cut before
        // texel 7 falls near pixel 51.5, inside this range.
        for (int x = 45; x < 60; x++)
        {
            var c = r.GetPixel(x, 50);
            // Any mix of the pink and the white background is at least as bright as the pink in
            // each channel, so a lower value means black got in.
            Assert.True(c.R >= pink.R - 0.01f && c.G >= pink.G - 0.01f && c.B >= pink.B - 0.01f,
                $"pixel {x} is {c}, darker than both the sprite and the background");
        }
    }

    [Fact]
    public void Texture_changes_show_after_apply_and_disposed_textures_leave_the_cache_at_once()
    {
        var (host, r) = Make();
        var tex = LeftRedRightBlue();
        var q = AddQuad(host, "q", Color.White, new Vector2(6, 6));
        q.Texture = tex;
        host.RunFrame(1 / 60f);
        AssertColor(Color.Red, r.GetPixel(30, 50));

        tex.SetPixel(0, 0, Color.Green);
        // The renderer already holds the red version, so it has to notice the change and refresh
        // that entry. The count of 1 below shows that no second entry was added.
        tex.Apply();
        host.RunFrame(1 / 60f);
        AssertColor(Color.Green, r.GetPixel(30, 50));
        Assert.Equal(1, r.CachedTextureCount);

        tex.Dispose();
        Assert.Equal(0, r.CachedTextureCount); // before any frame: a renderer may not draw again for a long time
        // Takes the dead texture off the quad, so the next frame has no reason to bring it back
        // into the cache.
        q.Texture = null;
        host.RunFrame(1 / 60f);
        Assert.Equal(0, r.CachedTextureCount);
    }

    [Fact]
    public void Clip_rectangle_limits_the_draw()
    {
        var r = new CpuRenderer(100, 100) { ClearColor = Color.Black };
        var corners = new Vector2[] { new(0, 0), new(100, 0), new(100, 100), new(0, 100) };
        var uvs = new Vector2[4];
        // The clip is x, y, width and height, so it ends at x 40 and y 60. The probe at (38, 58)
        // would be black if the last two numbers were read as a corner.
        r.Draw(new[] { DrawCommand.Quad(null, corners, uvs, Color.White, clip: new RectF(10, 20, 30, 40)) });

        AssertColor(Color.White, r.GetPixel(15, 25));
        AssertColor(Color.White, r.GetPixel(38, 58));
        AssertColor(Color.Black, r.GetPixel(5, 25));
        AssertColor(Color.Black, r.GetPixel(15, 65));
    }

    [Theory]
    // clip x, y, width, height; the pixel columns and rows it keeps (those whose centres lie inside)
    [InlineData(10f, 20f, 30f, 40f, 10, 20, 30, 40)]
    [InlineData(9.6f, 19.4f, 30f, 40f, 10, 19, 30, 40)]
    [InlineData(29.32f, 0.2f, 0.1f, 624.37f, 29, 0, 0, 625)] // a sliver keeps no column
    [InlineData(-3.7f, 2.5f, 5f, 0.9f, -4, 2, 5, 1)]
    public void A_clip_keeps_the_pixels_whose_centres_lie_inside_it(float x, float y, float w, float h, int px, int py, int pw, int ph)
    {
        var cmd = DrawCommand.Quad(null, new Vector2[4], new Vector2[4], Color.White, clip: new RectF(x, y, w, h));
        // A column is kept from ceil(x - 0.5) up to, not including, ceil(x + w - 0.5), and rows
        // likewise. For x 9.6 and width 30 that is 10 up to 40; for x 29.32 and width 0.1 both
        // ends are 29, so the width is 0. A negative start stays negative, as nothing here cuts
        // the clip to the screen.
        Assert.Equal(new RectInt(px, py, pw, ph), cmd.ClipPixels);
        // No clip gives null, which must stay distinct from an empty rectangle that keeps no
        // pixels.
        Assert.Null(DrawCommand.Quad(null, new Vector2[4], new Vector2[4], Color.White).ClipPixels);
    }

    [Fact]
    public void Guide_shadow_material_draws_a_soft_translucent_dark_shape()
    {
        var (host, r) = Make();
        r.ClearColor = Color.White;
        var white = new Texture2D(8, 8, "white");
        Array.Fill(white.Pixels, Rgba32.White);
        white.Apply();
        var q = AddQuad(host, "guide", Color.White, new Vector2(4, 4)); // pixels 30..70
        q.Texture = white;
        q.Material = "Women/Tools/ToughShadow";
        host.RunFrame(1 / 60f);

        var inside = r.GetPixel(50, 50);
        Assert.InRange(inside.R, 0.4f, 0.8f); // darker than the white sprite, yet the background shows through
        Assert.True(inside.R > inside.G, "tinted, not grey");
        // The quad ends at pixel 70, so any darkening here comes from the blur; 15 pixels out, at
        // 85, it has to be gone.
        var justOutside = r.GetPixel(71, 50);
        Assert.InRange(justOutside.R, 0.8f, 0.995f); // the edge is blurred beyond the shape
        AssertColor(Color.White, r.GetPixel(85, 50));

        // With a name other than the shadow's, the white sprite leaves the white background white,
        // so the dark tint must not appear.
        q.Material = "Other";
        host.RunFrame(1 / 60f);
        AssertColor(Color.White, r.GetPixel(50, 50));
    }

    [Fact]
    public void Bad_indices_skip_the_command_with_one_log_line()
    {
        var r = new CpuRenderer(10, 10) { ClearColor = Color.Black, Log = new Diagnostics.Log() };
        // Index 7 points past the two vertices, so the command as a whole has to be dropped before
        // anything is read through it.
        var bad = new DrawCommand
        {
            Vertices = new DrawVertex[] { new(Vector2.Zero, Vector2.Zero, Color.White), new(new(10, 0), Vector2.Zero, Color.White) },
            Indices = new[] { 0, 1, 7 },
        };
        r.Draw(new[] { bad });
        // Drawing the same bad command again must not log again, or a broken draw would add a line
        // in every frame.
        r.Draw(new[] { bad });
        AssertColor(Color.Black, r.GetPixel(5, 1));
        Assert.Single(r.Log.Lines, l => l.Contains("skipped"));
    }

    [Fact]
    public void End_of_frame_capture_reads_the_rendered_frame_bottom_row_first()
    {
        var (host, _) = Make();
        AddQuad(host, "top", Color.Red, new Vector2(10, 5), new Vector3(0, 2.5f, 0));     // upper half
        AddQuad(host, "bottom", Color.Blue, new Vector2(10, 5), new Vector3(0, -2.5f, 0)); // lower half
        var capture = ScreenCapture.CaptureAtEndOfFrame(host);
        // The capture is only a request at this point; it is filled in at the end of the frame
        // that runs next.
        Assert.False(capture.IsCompleted);
        host.RunFrame(1 / 60f);

        using var tex = capture.Result!;
        Assert.Equal((100, 100), (tex.Width, tex.Height));
        // Row 5 of the texture is near the bottom of the screen, so it is blue; the renderer's own
        // GetPixel would find red at that y.
        AssertColor(Color.Blue, tex.GetPixel(50, 5));
        AssertColor(Color.Red, tex.GetPixel(50, 95));
    }

    [Fact]
    public void Capture_without_a_renderer_draws_the_scene_on_the_cpu()
    {
        // No renderer is assigned to this host, so the capture has to draw the scene itself before
        // it can call back.
        var host = new GameHost(new HostOptions { ScreenWidth = 40, ScreenHeight = 40 });
        AddQuad(host, "q", Color.Green, new Vector2(10, 10));
        Texture2D? got = null;
        ScreenCapture.CaptureAtEndOfFrame(host, t => got = t);
        host.RunFrame(1 / 60f);
        Assert.NotNull(got);
        AssertColor(Color.Green, got!.GetPixel(20, 20));
        got.Dispose();
    }

    /// <summary>
    /// Reports an override at all times and passes on the Order field, so a test can lift a node by
    /// setting one number.
    /// </summary>
    private sealed class TestSortingScope : Component, ISortingScope
    {
        public int Order;
        public bool OverrideSorting => true;
        public int SortingOrder => Order;
    }
}
