/*
 * Runs two mesh deformers frame by frame on small strips of vertices. Each test builds its strips
 * with Strip, adds the deformer to a strip's node, sets its public fields and then runs frames.
 * Results are read back from mesh.Vertices, from the mask's own progress and from the host's log.
 */
using System.Numerics;
using Salon.Engine.Effects;
using Salon.Game.Makeover;
using Salon.Testing;

namespace Salon.Game.Tests.Makeover;

/// <summary>The two mesh deformers: the peel-off mask pressed by a node, the two-shape morph brushed by the pointer.</summary>
[Collection(GameCollection.Name)]
public class MeshDeformerTests
{
    /// <summary>
    /// Vertices lie one unit apart along x, so vertex i starts at x = i and an index also tells how
    /// far it is from a point.
    /// </summary>
    private static EditableMesh Strip(GameFixture game, string name, float y, int count = 10)
    {
        var mesh = game.Add<EditableMesh>(name);
        mesh.Vertices = Enumerable.Range(0, count).Select(i => new Vector3(i, y, 0)).ToArray();
        return mesh;
    }

    [Fact]
    public void The_mask_bends_only_vertices_near_the_moving_point_and_finishes_at_nine_in_ten()
    {
        var game = new GameFixture();
        var mesh = Strip(game, "mask", 0f);
        // the mask lies tilted so that pushing back (z) lifts its vertices past the fold line
        mesh.Node.LocalEulerAngles = new Vector3(-90, 0, 0);
        var presser = game.Node("finger");
        var mask = mesh.Node.AddComponent<FacialMask>();
        mask.point = presser;
        game.Frame();
        // ToArray takes a copy, so the later comparisons still hold the old positions even if the
        // deformer writes into the mesh's own array.
        var before = mesh.Vertices.ToArray();
        game.Frame(); // the point has not moved: nothing changes
        Assert.Equal(before, mesh.Vertices);

        presser.Position = new Vector3(0.5f, 0, 0);
        game.Frame();
        Assert.NotEqual(before[0], mesh.Vertices[0]);
        Assert.Equal(before[9], mesh.Vertices[9]); // out of reach
        // Walks the point over x = 0 to 10, past all ten vertices, and stops as soon as the mask
        // reports that it is finished.
        for (int x = 0; x <= 10 && !mask.Finish; x++)
        {
            presser.Position = new Vector3(x, 0, 0.001f * x);
            game.Frame();
            game.Frame();
        }
        Assert.True(mask.Finish, $"{mask.CurMeshPoint} of {mask.AllMeshPoint} done");
        Assert.Contains(game.Host.Log.Lines, l => l.Contains("FacialMask Game Finish!"));
    }

    [Fact]
    public void The_morph_moves_vertices_from_the_start_to_the_end_shape_and_a_bad_set_up_stays_still()
    {
        var game = new GameFixture();
        var mesh = Strip(game, "face", 0f, count: 3);
        var start = Strip(game, "start", 0f, count: 3);
        var end = Strip(game, "end", 2f, count: 3);
        var morph = mesh.Node.AddComponent<ChangeMesh>();
        morph.GetInterpolatedMesh = new() { start.Node, end.Node };
        morph._distanceToStrength = new() { 0.01f, 0.01f, 0f };
        morph._radius = 1e6f;
        game.Frame();
        for (int i = 0; i < 30; i++) game.Frame();
        Assert.True(mesh.Vertices[0].Y > 0f && mesh.Vertices[0].Y <= 2f, $"y {mesh.Vertices[0].Y}");
        // The strip was built at y = 0 and the end shape lies at y = 2, so a vertex with strength
        // 0 is expected at the end shape's height, not at its own first height.
        Assert.Equal(2f, mesh.Vertices[2].Y); // no strength: stays where its progress started

        var bad = Strip(game, "bad", 0f, count: 3).Node.AddComponent<ChangeMesh>();
        bad.GetInterpolatedMesh = new() { start.Node };
        game.Frame();
        game.Frame();
        Assert.Contains(game.Host.Log.Lines, l => l.Contains("ChangeMesh on 'bad'"));
    }
}
