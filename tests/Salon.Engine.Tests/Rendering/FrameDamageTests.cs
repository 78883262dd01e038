/*
 * Plays a run of scene changes through one FrameDamage and checks the areas it reports. Each step
 * changes the shared Scene, builds its commands, measures them, and then draws the same commands
 * in full with a renderer whose reuse options are off. Pixels inside the reported areas are copied
 * into an array that plays the window, and that array must equal the full drawing. Too little
 * damage thus shows up as a stale pixel, too much as an area above the step's limit. A second test
 * feeds in a NaN coordinate, which leaves a draw without bounds.
 */
using System.Numerics;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using static Salon.Engine.Tests.Rendering.ScreenRects;

namespace Salon.Engine.Tests.Rendering;

/// <summary>
/// A window that redraws only the damaged area keeps last frame's pixels everywhere else. Played over a run of
/// frames that change the way a painting step does, such a frame must equal the frame drawn from scratch, and
/// new paint must damage only where it lands, not the whole layer.
/// </summary>
public class FrameDamageTests
{
    private const int Size = 100;

    private sealed class Scene
    {
        public readonly Texture2D Backdrop = Pattern("backdrop", opaque: true);
        public Texture2D Face = Pattern("face");
        public readonly Texture2D Turned = Pattern("turned");
        public readonly Texture2D Shape = Pattern("shape");
        /// <summary>
        /// One array is handed to each frame's bar command, so a colour changed in place also
        /// changes the array the previous frame's command points to. Comparing array references
        /// would report no change.
        /// </summary>
        public readonly DrawVertex[] BarVertices = DrawCommand.Quad(null, Rect(0, 0, 100, 12), FullUv, Color.Blue).Vertices;
        public Color ClearColour = Color.White;
        public float ToolX = 10, ShadowX = 60;
        public int Particles = 2;
        public bool Hint;
        public RectF BarClip = new(0, 0, 50, 12);

        public List<DrawCommand> Commands()
        {
            var list = new List<DrawCommand> { DrawCommand.Quad(Backdrop, Rect(0, 0, 100, 100), FullUv, Color.White) };
            // The hint is inserted at index 1, so its coming and going shifts the later draws by
            // one place in the list. The limit of 12 x 12 px for its going leaves no room for
            // damaging the face as well.
            if (Hint) list.Add(DrawCommand.Quad(null, Rect(2, 2, 10, 10), FullUv, Color.Green)); // under the painted layer
            list.AddRange(new[]
            {
                DrawCommand.Quad(Face, Rect(20, 20, 84, 84), FullUv, Color.White), // magnified 4x, as the mouth framing does
                DrawCommand.Quad(Turned, TurnedCorners(), FullUv, new Color(1, 1, 1, 0.8f)),
                DrawCommand.Quad(Shape, Rect(ShadowX, 50, ShadowX + 24, 74), FullUv, Color.White, material: Materials.GuideShadow),
            });
            for (int i = 0; i < Particles; i++)
                list.Add(DrawCommand.Quad(null, Rect(ToolX + 4 * i, 80, ToolX + 4 * i + 3, 83), FullUv, Color.Green));
            list.Add(DrawCommand.Quad(null, Rect(ToolX, 60, ToolX + 15, 75), FullUv, Color.Red));
            list.Add(new DrawCommand { Vertices = BarVertices, Indices = new[] { 0, 1, 2, 0, 2, 3 }, Clip = BarClip });
            return list;
        }

        private static Vector2[] TurnedCorners()
        {
            var turn = Matrix3x2.CreateRotation(0.5f, new Vector2(40, 40));
            return Rect(25, 25, 57, 57).Select(p => Vector2.Transform(p, turn)).ToArray();
        }

        public static Texture2D Pattern(string name, bool opaque = false)
        {
            var t = new Texture2D(16, 16, name);
            for (int y = 0; y < 16; y++)
                for (int x = 0; x < 16; x++)
                    t.Pixels[y * 16 + x] = new Rgba32((byte)(x * 16), (byte)(y * 16), 180, (byte)(opaque || (x + y) % 5 != 0 ? 255 : 0));
            t.Apply();
            return t;
        }
    }

    private static void Paint(Texture2D tex, int x, int y)
    {
        // Announces just the one texel it changed. On the face 16 texels span 64 px, so a stamp
        // covers about 4 x 4 px plus what filtering spreads, well inside the 30 x 30 limit.
        tex.SetPixel(x, y, Color.Black);
        tex.Apply(new RectInt(x, y, 1, 1));
    }

    /// <summary>
    /// What Measure may return: null for the whole frame, an empty list for nothing, or a list of
    /// rectangles whose summed area has a limit.
    /// </summary>
    private enum Expect { Whole, Nothing, Part }

    [Fact]
    public void Frames_drawn_only_where_damaged_equal_frames_drawn_from_scratch()
    {
        var scene = new Scene();
        var damage = new FrameDamage();
        using var fresh = new CpuRenderer(Size, Size) { SkipCoveredLayers = false, ReuseStableDraws = false, KeepResampledImages = false };
        // Carries over from step to step like the window's own picture; a pixel outside the
        // reported areas keeps its old value here.
        var shown = new Color[Size, Size];
        // what changed, whether the frame still holds the last picture, what the damage should be, its largest area
        var frames = new (string What, Action Change, bool Holds, Expect Expect, int MaxArea)[]
        {
            ("the first frame", () => { }, false, Expect.Whole, 0),
            ("nothing", () => { }, true, Expect.Nothing, 0),
            ("a stamp on the magnified face", () => Paint(scene.Face, 7, 8), true, Expect.Part, 30 * 30),
            ("a stamp at the face's corner", () => Paint(scene.Face, 15, 0), true, Expect.Part, 30 * 30),
            ("a stamp on the turned layer", () => Paint(scene.Turned, 9, 3), true, Expect.Part, 30 * 30),
            ("a stamp at the turned layer's edge", () => Paint(scene.Turned, 0, 9), true, Expect.Part, 40 * 40),
            ("paint that changed no texel", () => scene.Face.Apply(default), true, Expect.Nothing, 0),
            ("the tool moved", () => scene.ToolX += 7.3f, true, Expect.Part, 40 * 30),
            ("the tool jumped and the bar changed", () => { scene.ToolX = 70; scene.BarVertices[1].Color = Color.Red; }, true, Expect.Part, 3 * 20 * 20 + 100 * 14),
            ("a particle came", () => scene.Particles++, true, Expect.Part, 40 * 30),
            ("a hint came under the face as it was painted", () => { scene.Hint = true; Paint(scene.Face, 4, 4); }, true, Expect.Part, 50 * 80),
            ("the hint went", () => scene.Hint = false, true, Expect.Part, 12 * 12),
            ("particles went", () => scene.Particles = 0, true, Expect.Part, 40 * 30),
            ("the guide shadow moved", () => scene.ShadowX -= 3, true, Expect.Part, 50 * 50),
            ("a clip widened", () => scene.BarClip = new RectF(0, 0, 70, 12), true, Expect.Part, 70 * 12),
            ("a reused vertex array changed in place", () => scene.BarVertices[0].Color = Color.Green, true, Expect.Part, 100 * 20),
            ("the backdrop repainted", () => { scene.Backdrop.SetPixel(3, 3, Color.Black); scene.Backdrop.Apply(); }, true, Expect.Whole, 0),
            ("the face disposed", () => scene.Face.Dispose(), true, Expect.Part, 70 * 70),
            ("a new face", () => scene.Face = Scene.Pattern("new face"), true, Expect.Part, 70 * 70),
            ("the clear colour", () => scene.ClearColour = Color.Black, true, Expect.Whole, 0),
            ("the frame lost", () => Paint(scene.Turned, 2, 2), false, Expect.Whole, 0),
            ("nothing after all that", () => { }, true, Expect.Nothing, 0),
        };
        foreach (var (what, change, holds, expect, maxArea) in frames)
        {
            change();
            var commands = scene.Commands();
            fresh.ClearColor = scene.ClearColour;
            var context = new StablePrefix.FrameContext(Size, Size, scene.ClearColour, 0);
            // Must run before the loop that takes the dirty areas, because this step's paint is
            // known from them. The last argument maps a material's name to its rim: ShadowRim for
            // the guide shadow, 0 for the rest.
            var areas = damage.Measure(commands, context, holds, name => name == Materials.GuideShadow ? Materials.ShadowRim : 0);
            fresh.Draw(commands);
            foreach (var cmd in commands) cmd.Texture?.TakeDirty(); // as the window's upload does

            // Null becomes one rectangle of the full 100 x 100 frame, and an empty list copies
            // nothing. Overlapping rectangles do no harm, as they copy the same pixel twice.
            foreach (var redrawn in areas ?? new[] { new RectInt(0, 0, Size, Size) })
                for (int y = redrawn.Y; y < redrawn.YMax; y++)
                    for (int x = redrawn.X; x < redrawn.XMax; x++)
                        shown[x, y] = fresh.GetPixel(x, y);
            string area = areas is null ? "whole" : string.Join(", ", areas);
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                    Assert.True(shown[x, y] == fresh.GetPixel(x, y), $"after '{what}' (damage {area}): pixel ({x}, {y}) was left stale");

            switch (expect)
            {
                case Expect.Whole: Assert.True(areas is null, $"after '{what}': {area}, not the whole frame"); break;
                case Expect.Nothing: Assert.True(areas is { Count: 0 }, $"after '{what}': {area}, not nothing"); break;
                default:
                    Assert.True(areas is { Count: > 0 } && areas.Sum(a => a.Width * a.Height) <= maxArea, $"after '{what}': {area}, not a part of at most {maxArea} px");
                    break;
            }
        }
    }

    [Fact]
    public void A_vertex_that_is_not_a_number_damages_the_whole_frame()
    {
        var damage = new FrameDamage();
        var context = new StablePrefix.FrameContext(Size, Size, Color.Black, 0);
        List<DrawCommand> Frame(float x) => new() { DrawCommand.Quad(null, Rect(x, 10, 20, 20), FullUv, Color.Red) };
        // Passing false for a kept picture gives the sequence its first frame. The later calls
        // depend on this order, since each is measured against the one before.
        damage.Measure(Frame(10), context, false, _ => 0);
        Assert.Null(damage.Measure(Frame(float.NaN), context, true, _ => 0));
        Assert.Null(damage.Measure(Frame(12), context, true, _ => 0)); // the draw it replaces had no bounds either
        Assert.NotNull(damage.Measure(Frame(14), context, true, _ => 0));
    }
}
