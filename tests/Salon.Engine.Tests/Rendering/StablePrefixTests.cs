/*
 * Checks that a CpuRenderer which starts from the kept picture of its unchanged leading draws
 * gives the same pixels as one that draws everything. A four-draw scene is changed step by step,
 * rebuilt into new commands for each frame and given to one long-lived renderer. The first test
 * compares each result with a throwaway renderer that has reuse turned off; the second reads
 * LastReused to see how many draws came from the kept picture. The order of the frames matters,
 * since what is kept depends on the frames before.
 */
using System.Numerics;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using static Salon.Engine.Tests.Rendering.ScreenRects;

namespace Salon.Engine.Tests.Rendering;

/// <summary>
/// Frames started from the kept picture of their unchanged draws must equal frames drawn from scratch, through
/// every kind of change a scene makes between frames.
/// </summary>
public class StablePrefixTests
{
    /// <summary>
    /// The tests change these fields between frames. Commands reads them anew, so most changes take
    /// effect at its next call, while textures and the vertex array are shared by the commands of
    /// all frames.
    /// </summary>
    private sealed class Scene
    {
        public readonly Texture2D Backdrop = Gradient("backdrop");
        public readonly Texture2D Face = Gradient("face", clearCorner: true);
        public readonly DrawVertex[] ToolVertices;
        public Color ClearColour = Color.White;
        public float ToolX = 10;
        public RectF? FaceClip;

        /// <summary>
        /// Only the vertex array of this quad is kept. Later commands point at the same array, so
        /// writing to an element changes the draw while the reference stays equal, which a
        /// comparison by reference would miss.
        /// </summary>
        public Scene() => ToolVertices = DrawCommand.Quad(null, Rect(0, 0, 10, 10), FullUv, Color.Blue).Vertices;

        public List<DrawCommand> Commands() => new()
        {
            DrawCommand.Quad(Backdrop, Rect(0, 0, 100, 90), FullUv, Color.White), // the clear colour shows below
            DrawCommand.Quad(Face, Rect(20.5f, 15.25f, 80.5f, 85), FullUv, new Color(1, 0.9f, 0.9f, 0.8f), clip: FaceClip),
            new DrawCommand { Vertices = ToolVertices, Indices = new[] { 0, 1, 2, 0, 2, 3 } }, // an array its owner reuses
            DrawCommand.Quad(null, Rect(ToolX, 60, ToolX + 15, 75), FullUv, Color.Red),
        };

        private static Texture2D Gradient(string name, bool clearCorner = false)
        {
            var t = new Texture2D(16, 16, name);
            for (int y = 0; y < 16; y++)
                for (int x = 0; x < 16; x++)
                    t.Pixels[y * 16 + x] = new Rgba32((byte)(x * 16), (byte)(y * 16), 180, (byte)(clearCorner && x + y < 8 ? 0 : 255));
            t.Apply();
            return t;
        }
    }

    [Fact]
    public void Every_frame_equals_a_frame_drawn_from_scratch_whatever_changed()
    {
        var scene = new Scene();
        using var reusing = new CpuRenderer(100, 100) { SkipCoveredLayers = false };
        var changes = new (string What, Action Change)[]
        {
            ("nothing", () => { }),
            ("nothing again", () => { }), // the draws that stayed are kept
            ("still nothing", () => { }),
            ("the top draw moved", () => scene.ToolX += 7.3f),
            ("a reused vertex array changed in place", () => scene.ToolVertices[0].Color = Color.Green),
            ("the bottom texture repainted", () => { scene.Backdrop.SetPixel(3, 3, Color.Black); scene.Backdrop.Apply(); }),
            ("a middle draw clipped", () => scene.FaceClip = new RectF(0, 0, 50, 50)),
            ("the clear colour", () => scene.ClearColour = Color.Black),
            ("a material registered", () => reusing.MaterialEffects.Register("Other", new NoMaterial())),
            ("the middle texture disposed", () => scene.Face.Dispose()),
            ("nothing after all that", () => { }),
        };
        int reusedAtRest = 0;
        foreach (var (what, change) in changes)
        {
            change();
            var commands = scene.Commands();
            reusing.ClearColor = scene.ClearColour;
            reusing.Draw(commands);
            // SkipCoveredLayers is off in both renderers, so they differ only in reuse and in the
            // frames they have seen.
            using var fresh = new CpuRenderer(100, 100) { SkipCoveredLayers = false, ReuseStableDraws = false, ClearColor = scene.ClearColour };
            fresh.Draw(commands);
            for (int y = 0; y < 100; y++)
                for (int x = 0; x < 100; x++)
                    Assert.True(reusing.GetPixel(x, y) == fresh.GetPixel(x, y), $"after '{what}': pixel ({x}, {y}) differs");
            // Read inside the loop because the later changes overwrite LastReused; this is the
            // third frame in a row with the same content.
            if (what == "still nothing") reusedAtRest = reusing.LastReused;
        }
        Assert.Equal(4, reusedAtRest); // an unchanged frame is the kept picture, nothing drawn
    }

    [Fact]
    public void A_layer_being_painted_that_pauses_a_frame_does_not_make_the_next_stroke_draw_from_scratch()
    {
        var scene = new Scene();
        using var renderer = new CpuRenderer(100, 100) { SkipCoveredLayers = false };
        void Frame() => renderer.Draw(scene.Commands());
        // A stamp changes draw 1 (the face) and draw 3 (the tool at ToolX), so the unchanged run
        // from the bottom is draw 0 alone and LastReused is 1.
        void Stamp(int x) { scene.Face.SetPixel(x, 8, Color.Black); scene.Face.Apply(); scene.ToolX += 2; Frame(); }
        for (int i = 0; i < 5; i++) Stamp(i); // the backdrop settles below the face being painted
        Assert.Equal(1, renderer.LastReused);
        scene.ToolX += 2; // the finger between two stamps: the tool moves, the face stays
        // In this frame the first three draws match the frame before. If the kept picture moved up
        // to include the face, the next stamp would spoil it and leave nothing to start from.
        Frame();
        Stamp(9);
        Assert.Equal(1, renderer.LastReused); // still from the kept backdrop, not from the clear colour
    }

    private sealed class NoMaterial : ICpuMaterial
    {
        public void Draw(SkiaSharp.SKCanvas canvas, DrawCommand command, Action drawPlain) => drawPlain();
    }
}
