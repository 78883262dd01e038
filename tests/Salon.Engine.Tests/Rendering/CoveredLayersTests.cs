/*
 * Draws one command list with two CPU renderers, one that may skip covered layers and one with
 * SkipCoveredLayers off, then compares the skip count with the table and the two frames pixel by
 * pixel. Scenario names tie the Cases table to the two switches in the test: a new name needs an
 * arm in the cover switch, which throws on unknown names, while the switch for the stripes falls
 * back to the plain ones. A second test covers the opacity check on its own.
 */
using System.Numerics;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using static Salon.Engine.Tests.Rendering.ScreenRects;

namespace Salon.Engine.Tests.Rendering;

/// <summary>
/// The covered-layer rule on a 100 x 100 frame: a striped picture under one cover. Whatever the rule decides,
/// the frame must be the same as when every draw is made; the table says which covers hide it.
/// </summary>
public class CoveredLayersTests
{
    /// <summary>
    /// The square reaches 20 pixels past the frame on each side, so at 5 degrees it still covers
    /// all of it. That case hides nothing because the cover's edges are slanted, not because it
    /// leaves a gap.
    /// </summary>
    private static Vector2[] Turned(float degrees)
    {
        var rot = Matrix3x2.CreateRotation(degrees * MathF.PI / 180, new Vector2(50, 50));
        return Rect(-20, -20, 120, 120).Select(p => Vector2.Transform(p, rot)).ToArray();
    }

    /// <summary>
    /// The odd texel goes to index 27, column 3 of row 3 in an 8 x 8 texture, so it lies inside the
    /// picture and not on its border.
    /// </summary>
    private static Texture2D Filled(Rgba32 colour, Rgba32? oneTexel = null)
    {
        var t = new Texture2D(8, 8, "cover");
        Array.Fill(t.Pixels, colour);
        if (oneTexel is { } odd) t.Pixels[27] = odd;
        t.Apply();
        return t;
    }

    /// <summary>Stripes from (20, 20) to (80, 80): red, a translucent green and a textured blue band.</summary>
    private static List<DrawCommand> Under(RectF? clip = null, string? material = null, float x0 = 20, float x1 = 80) => new()
    {
        DrawCommand.Quad(null, Rect(x0, 20, x1, 40), FullUv, Color.Red, clip: clip, material: material),
        DrawCommand.Quad(null, Rect(x0, 40, x1, 60), FullUv, new Color(0, 1, 0, 0.5f), clip: clip),
        DrawCommand.Quad(Filled(new Rgba32(0, 0, 255, 200)), Rect(x0, 60, x1, 80), FullUv, Color.White, clip: clip),
    };

    private static readonly Rgba32 Pink = new(250, 180, 210, 255);

    // scenario, how many of the three stripes are left out
    public static TheoryData<string, int> Cases => new()
    {
        { "plain", 3 },
        { "textured", 3 },
        { "tinted rgb", 3 },
        { "translucent tint", 0 },
        { "texture with one clear texel", 0 },
        { "partly covering", 2 },
        { "edge a fraction short", 0 },
        { "clipped cover", 2 },
        { "turned 5 degrees", 0 },
        { "turned 90 degrees", 3 },
        { "mirrored", 3 },
        { "cover has a material", 0 },
        { "under has a material", 2 },
        { "under wider but clipped inside the cover", 3 },
        { "under wider", 0 },
        { "disposed cover texture", 0 },
        { "cover drawn first", 0 },
        { "whole frame", 3 }, // nor is the clear colour drawn
        { "whole frame but a column", 3 }, // the clear colour still shows there
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_layer_is_left_out_only_where_the_frame_stays_the_same(string scenario, int hidden)
    {
        // The wide stripes run from x 0 to 100, past the cover's 10..90, so none is hidden. A clip
        // of 15..85 brings them back inside and all three are. The material goes on the first
        // stripe only, which is then drawn while the other two are skipped.
        var under = scenario switch
        {
            "under has a material" => Under(material: "ToughShadow"),
            "under wider but clipped inside the cover" => Under(clip: new RectF(15, 15, 70, 70), x0: 0, x1: 100),
            "under wider" => Under(x0: 0, x1: 100),
            _ => Under(),
        };
        // The defaults give an opaque, unclipped cover without a material, so each arm below
        // changes just the property that its scenario is about.
        DrawCommand Cover(Vector2[] corners, Texture2D? tex = null, Color? tint = null, RectF? clip = null, string? material = null, Vector2[]? uv = null) =>
            DrawCommand.Quad(tex, corners, uv ?? FullUv, tint ?? Color.FromBytes(Pink.R, Pink.G, Pink.B, 255), material, clip: clip);
        var frame = Rect(10, 10, 90, 90);
        // Stripes end at y 40, 60 and 80. A cover that stops at 70, or is clipped at 62, hides the
        // first two and must leave the third. The cover starting at x 20.3 misses the stripes'
        // left edge at 20, so it hides none.
        var cover = scenario switch
        {
            "plain" => Cover(frame),
            "textured" => Cover(frame, Filled(Pink, new Rgba32(10, 20, 30, 255))),
            "tinted rgb" => Cover(frame, Filled(Pink), new Color(0.5f, 1, 0.8f, 1)),
            "translucent tint" => Cover(frame, tint: new Color(1, 1, 1, 0.99f)),
            "texture with one clear texel" => Cover(frame, Filled(Pink, new Rgba32(0, 0, 0, 254))),
            "partly covering" => Cover(Rect(10, 10, 90, 70)),
            "edge a fraction short" => Cover(Rect(20.3f, 10, 90, 90)),
            "clipped cover" => Cover(frame, clip: new RectF(0, 0, 100, 62)), // keeps the rows of the first two stripes
            "turned 5 degrees" => Cover(Turned(5)),
            "turned 90 degrees" => Cover(Turned(90), Filled(Pink)),
            "mirrored" => Cover(Rect(90, 10, 10, 90), Filled(Pink), uv: new Vector2[] { new(1, 0), new(0, 0), new(0, 1), new(1, 1) }),
            "cover has a material" => Cover(frame, Filled(Pink), material: "ToughShadow"),
            "under has a material" or "under wider but clipped inside the cover" or "under wider" or "cover drawn first" => Cover(frame),
            "disposed cover texture" => Cover(frame, Filled(Pink)),
            "whole frame" => Cover(Rect(0, 0, 100, 100), Filled(Pink)),
            "whole frame but a column" => Cover(Rect(0, 0, 99.5f, 100), Filled(Pink)),
            _ => throw new ArgumentException(scenario),
        };
        // Disposed only after the command was built, so the renderer meets a command that still
        // refers to a dead texture.
        if (scenario == "disposed cover texture") cover.Texture!.Dispose();
        // List order is paint order: a cover placed first lies under the stripes and can hide none
        // of them.
        var commands = scenario == "cover drawn first" ? new[] { cover }.Concat(under).ToList() : under.Append(cover).ToList();

        using var culled = new CpuRenderer(100, 100) { ClearColor = Color.White };
        using var full = new CpuRenderer(100, 100) { ClearColor = Color.White, SkipCoveredLayers = false };
        culled.Draw(commands);
        full.Draw(commands);

        Assert.Equal(hidden, culled.LastSkipped);
        // The comparison is exact, with no tolerance, so a wrongly skipped layer shows up even
        // where it would change a pixel by a single step.
        for (int y = 0; y < 100; y++)
            for (int x = 0; x < 100; x++)
                Assert.True(culled.GetPixel(x, y) == full.GetPixel(x, y), $"{scenario}: pixel ({x}, {y}) differs");
    }

    [Fact]
    public void Texture_opacity_follows_the_texture_as_it_changes()
    {
        var opacity = new TextureOpacity();
        var tex = Filled(Pink);
        // Asking once before the change matters: an answer remembered for this texture must not
        // outlive the next Apply.
        Assert.True(opacity.IsOpaque(tex));
        tex.Pixels[63] = new Rgba32(1, 2, 3, 0); // the last texel: past every whole vector of the scan
        tex.Apply();
        Assert.False(opacity.IsOpaque(tex));
    }
}
