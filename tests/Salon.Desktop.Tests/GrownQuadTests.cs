/*
 * Checks that GrownQuad widens a plain quad outwards without stretching its picture, and returns
 * null for draw commands it cannot widen. A separate test holds the engine's material names and
 * the window's GPU effects to the same list.
 */
using System.Numerics;
using Salon.Desktop.Window;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

namespace Salon.Desktop.Tests;

public class GrownQuadTests
{
    [Fact]
    public void A_quad_grows_by_the_margin_on_every_side_and_its_texture_coordinates_carry_on()
    {
        // 40 x 20 pixels showing u 0..1, v 0..0.5; mirrored in x (its first corner is on the right).
        var corners = new Vector2[] { new(50, 10), new(10, 10), new(10, 30), new(50, 30) };
        // Both axes change by 0.025 per pixel (1 / 40 and 0.5 / 20), so a margin of 4 pixels moves
        // each coordinate by 0.1.
        var uvs = new Vector2[] { new(0, 0), new(1, 0), new(1, 0.5f), new(0, 0.5f) };
        var quad = DrawCommand.Quad(null, corners, uvs, Color.White, material: "ToughShadow");

        var grown = GrownQuad.Of(quad, 4)!;
        // Outwards depends on the corner's side, not its index: the first corner is on the right,
        // so its x goes from 50 to 54.
        Assert.Equal(new[] { new Vector2(54, 6), new(6, 6), new(6, 34), new(54, 34) }, grown.Vertices.Select(v => v.Position));
        Assert.Equal(new Vector2(-0.1f, -0.1f), grown.Vertices[0].Uv);
        Assert.Equal(new Vector2(1.1f, 0.6f), grown.Vertices[2].Uv);
        Assert.Equal("ToughShadow", grown.Material);
    }

    [Fact]
    public void Meshes_and_shaded_quads_are_not_grown()
    {
        var tri = new DrawCommand
        {
            Vertices = new DrawVertex[] { new(Vector2.Zero, Vector2.Zero, Color.White), new(new(9, 0), Vector2.Zero, Color.White), new(new(0, 9), Vector2.Zero, Color.White) },
            Indices = new[] { 0, 1, 2 },
        };
        Assert.Null(GrownQuad.Of(tri, 4));
        var shaded = DrawCommand.Quad(null, new Vector2[] { new(0, 0), new(9, 0), new(9, 9), new(0, 9) }, new Vector2[4], Color.White);
        // One corner of another colour is enough to make the quad shaded.
        shaded.Vertices[2].Color = Color.Red;
        Assert.Null(GrownQuad.Of(shaded, 4));
    }

    [Fact]
    public void Every_material_both_renderers_know_has_a_gpu_effect()
    {
        // Sorting both sides ignores order, but a name missing from or extra on either side still
        // fails.
        Assert.Equal(Materials.All.OrderBy(n => n), GpuMaterials.BuiltIn.Select(m => m.Name).OrderBy(n => n));
    }
}
