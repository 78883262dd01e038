/*
 * Checks that a renderer paints a picture when someone asks for one and merely counts the other
 * frames as skipped. Make wires a 40 x 40 host, its renderer and a red quad together. The tests
 * then run frames, change the quad's tint and read pixels back through ReadFrame or ScreenCapture.
 * The returned textures are disposed by the tests.
 */
using System.Numerics;
using Salon.Engine.Capture;
using Salon.Engine.Graphics;
using Salon.Engine.Tests.Rendering;

namespace Salon.Engine.Tests.Capture;

public class OnDemandRendererTests
{
    private static (GameHost Host, OnDemandRenderer Renderer, TestQuad Quad) Make()
    {
        var host = new GameHost(new HostOptions { ScreenWidth = 40, ScreenHeight = 40 });
        var renderer = new OnDemandRenderer(40, 40);
        host.Renderer = renderer;
        var quad = host.World.CreateNode("q").AddComponent<TestQuad>();
        quad.Size = new Vector2(10, 10);
        quad.Tint = Color.Red;
        return (host, renderer, quad);
    }

    private static void AssertColor(Color expected, Texture2D frame)
    {
        // Pixel (20, 20) is the middle of the 40 x 40 frame, where the quad is drawn. The
        // tolerance of 0.03 per channel absorbs rounding, and alpha is not compared.
        var c = frame.GetPixel(20, 20);
        Assert.True(MathF.Abs(c.R - expected.R) < 0.03f && MathF.Abs(c.G - expected.G) < 0.03f
            && MathF.Abs(c.B - expected.B) < 0.03f, $"expected {expected}, got {c}");
    }

    [Fact]
    public void Frames_nobody_asks_to_see_build_no_pixels_and_a_later_read_shows_the_scene_as_it_stands()
    {
        var (host, renderer, quad) = Make();
        host.RunFrames(30);
        Assert.Equal((0, 30), (renderer.FramesDrawn, renderer.FramesSkipped));
        quad.Tint = Color.Green;
        using (var frame = renderer.ReadFrame()!) AssertColor(Color.Green, frame);
        // No frame ran since the first read, so this one reuses that picture and FramesDrawn stays
        // at 1.
        using (var again = renderer.ReadFrame()!) AssertColor(Color.Green, again);
        Assert.Equal(1, renderer.FramesDrawn);
    }

    [Fact]
    public void A_capture_shows_its_own_frame_as_drawn_even_if_end_of_frame_work_changes_the_scene_first()
    {
        var (host, renderer, quad) = Make();
        host.RunFrames(3);
        // Queued ahead of the capture, so the quad is already blue when the capture's own
        // end-of-frame work comes up. The result must still be red.
        host.RunAtEndOfFrame(() => quad.Tint = Color.Blue);
        var capture = ScreenCapture.CaptureAtEndOfFrame(host);
        host.RunFrame(1 / 60f);
        using (var tex = capture.Result!) AssertColor(Color.Red, tex);
        host.RunFrames(5);
        // Skipped frames are the 3 before the capture plus the 5 after it.
        Assert.Equal((1, 8), (renderer.FramesDrawn, renderer.FramesSkipped));
    }

    [Fact]
    public void The_images_of_a_picture_are_let_go_after_a_while_of_frames_nobody_asked_to_see()
    {
        var (host, renderer, quad) = Make();
        using var tex = new Texture2D(4, 4, "kept");
        quad.Texture = tex;
        host.RunFrames(1);
        using (renderer.ReadFrame()) { }
        Assert.Equal(1, renderer.CachedTextureCount);
        host.RunFrames(30);
        Assert.Equal(1, renderer.CachedTextureCount); // a short while: kept for the next picture
        host.RunFrames(600);
        Assert.Equal(0, renderer.CachedTextureCount); // the texture lives on, its native copy does not
    }
}
