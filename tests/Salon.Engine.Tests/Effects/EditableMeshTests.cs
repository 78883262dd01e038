/*
 * Checks the draw commands an EditableMesh produces from its vertex, uv and triangle arrays. Make
 * builds a one-triangle mesh on a 100 x 100 screen, and Draw calls CollectDraws directly, so no
 * frame or renderer is involved. The tests follow positions through the node's transform to
 * pixels, map uvs into a sprite, reject bad indices and measure a generated grid.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Effects;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Tests.Effects;

public class EditableMeshTests
{
    // 100 x 100 screen: 10 px per world unit, world origin at pixel (50, 50), y down in pixels.
    private static (GameHost Host, EditableMesh Mesh) Make()
    {
        var host = new GameHost(new HostOptions { ScreenWidth = 100, ScreenHeight = 100 });
        var mesh = host.World.CreateNode("mask").AddComponent<EditableMesh>();
        // The third vertex has a depth of 5 to show that z does not shift the projected pixel.
        mesh.Vertices = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 5) };
        mesh.Uv = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1) };
        mesh.Triangles = new[] { 0, 1, 2 };
        return (host, mesh);
    }

    private static List<DrawCommand> Draw(GameHost host, EditableMesh mesh)
    {
        var output = new List<DrawCommand>();
        mesh.CollectDraws(new RenderContext(host.Screen, output));
        return output;
    }

    [Fact]
    public void Vertices_are_projected_through_the_node_transform_and_edits_show_next_draw()
    {
        var (host, mesh) = Make();
        mesh.Node.LocalPosition = new Vector3(1, 2, 0);
        mesh.Node.LocalScale = new Vector3(2, 2, 1);
        mesh.Node.LocalEulerAngles = new Vector3(0, 180, 0); // a turn about Y mirrors x
        mesh.Color = new Color(1, 0, 0, 0.5f);

        var cmd = Assert.Single(Draw(host, mesh));
        // Vertex (1, 0) is scaled to (2, 0), mirrored to (-2, 0) and moved to (-1, 2). At 10 px
        // per unit with y down, that is 50 - 10 = 40 and 50 - 20 = 30.
        Assert.Equal(new[] { new Vector2(60, 30), new Vector2(40, 30), new Vector2(60, 10) }, cmd.Vertices.Select(v => Round(v.Position)));
        Assert.Equal(new[] { 0, 1, 2 }, cmd.Indices);
        Assert.All(cmd.Vertices, v => Assert.Equal(mesh.Color, v.Color));
        Assert.Same(mesh.Node, cmd.Source);

        // Changes an element in place, so the property setter does not run. The mesh has to read
        // the array again at each draw.
        mesh.Vertices[1] = new Vector3(2, 0, 0);
        Assert.Equal(new Vector2(20, 30), Round(Draw(host, mesh)[0].Vertices[1].Position));
    }

    [Fact]
    public void Uvs_map_into_the_sprite_rectangle_with_v_turned_to_run_down()
    {
        var (host, mesh) = Make();
        var tex = new Texture2D(4, 4);
        mesh.Texture = tex;
        // With no sprite the whole texture is used and v becomes 1 - v, so (0, 0) turns into (0,
        // 1).
        Assert.Equal(new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 0) }, Draw(host, mesh)[0].Vertices.Select(v => v.Uv));

        // the top-right quarter of the texture (rows 2..3 counted from the bottom)
        mesh.Sprite = new Sprite(tex, new RectInt(2, 2, 2, 2), new Vector2(0.5f, 0.5f));
        var cmd = Draw(host, mesh)[0];
        Assert.Same(tex, cmd.Texture);
        // The rectangle spans 0.5 to 1 in both directions, counted from the bottom. Uv (0, 1)
        // lands at (0.5, 1) and, with v turned over, at (0.5, 0).
        Assert.Equal(new[] { new Vector2(0.5f, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0) }, cmd.Vertices.Select(v => v.Uv));
        tex.Dispose();
    }

    /// <summary>
    /// Three vertices allow indices 0 to 2, so 3 and -1 both fall outside. Drawing three times must
    /// still leave a single log line.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, "multiple of 3")]
    [InlineData(new[] { 0, 1, 3 }, "outside 3 vertices")]
    [InlineData(new[] { 0, -1, 2 }, "outside 3 vertices")]
    public void Broken_triangles_are_not_drawn_and_logged_once(int[] triangles, string expected)
    {
        var (host, mesh) = Make();
        mesh.Triangles = triangles;
        for (int i = 0; i < 3; i++) Assert.Empty(Draw(host, mesh));
        Assert.Single(host.Log.Lines, l => l.Contains(expected));
    }

    [Fact]
    public void Grid_covers_the_size_around_the_pivot_with_two_triangles_per_cell()
    {
        var (_, mesh) = Make();
        mesh.SetGrid(new Vector2(4, 2), columns: 4, rows: 2);
        // Four columns and two rows need 5 x 3 corner points, shared between neighbouring cells.
        // The 8 cells take 6 indices each, 48 in all.
        Assert.Equal(15, mesh.VertexCount);
        Assert.Equal(4 * 2 * 6, mesh.Triangles.Length);
        // The size is split evenly around the node's origin, so vertices run from minus half the
        // size to plus half, with uv (1, 1) at the last one.
        Assert.Equal(new Vector3(-2, -1, 0), mesh.Vertices[0]);
        Assert.Equal(new Vector3(2, 1, 0), mesh.Vertices[^1]);
        Assert.Equal(Vector2.One, mesh.Uv[^1]);
    }

    /// <summary>
    /// Rotating by 180 degrees in floats leaves tiny remainders that would break exact comparison,
    /// so positions are rounded to three decimals.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
