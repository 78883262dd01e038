/*
 * Checks the conversion between screen points and a picture's local units and texels. The main
 * test sends texels to the screen with LocalToScreen and brings them back with TryScreenToTexel
 * under several parent transforms. The others use TryScreenToLocal for a mirrored node and for one
 * whose mapping cannot be inverted.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Painting;
using Salon.Engine.Tests.UI;
using Salon.Engine.UI;

namespace Salon.Engine.Tests.Painting;

public class TexelMapperTests
{
    /// <summary>
    /// A 100 x 60 picture under a transformed parent: the texel each case names is drawn where the mapper says,
    /// and the mapper brings that screen point back to the same texel.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector2> Transforms() => new()
    {
        { "plain", Vector3.Zero, Vector3.Zero, Vector3.One, new Vector2(0.5f, 0.5f) },
        { "moved, scaled, lower-left pivot", new Vector3(-120, 210, 0), Vector3.Zero, new Vector3(2.5f, 2.5f, 1), Vector2.Zero },
        { "turned 30 degrees", new Vector3(40, -30, 0), new Vector3(0, 0, 30), new Vector3(1.5f, 0.75f, 1), new Vector2(0.5f, 0.5f) },
        { "mirrored by scale", new Vector3(80, 0, 0), Vector3.Zero, new Vector3(-1, 1, 1), new Vector2(0.5f, 0.5f) },
        { "turned about Y", new Vector3(-50, 90, 0), new Vector3(0, 180, 0), new Vector3(0.6f, 0.6f, 1), new Vector2(0.3f, 0.7f) },
    };

    [Theory]
    [MemberData(nameof(Transforms))]
    public void A_texel_maps_back_from_where_it_is_drawn(string _, Vector3 pos, Vector3 euler, Vector3 scale, Vector2 pivot)
    {
        var s = new UiScene();
        // The transform sits on the parent and the picture has its own offset of (7, -5), so the
        // mapper has to combine the whole chain of nodes.
        var parent = new Node("Parent") { LocalPosition = pos, LocalEulerAngles = euler, LocalScale = scale };
        parent.SetParent(s.Root);
        var rect = UiFactory.CreateRect(parent, "Pic", new Vector2(100, 60), new Vector2(7, -5));
        rect.Pivot = pivot;
        var sprite = new RectInt(0, 0, 100, 60);
        // The halves are texel centres: (10.5, 20.5) is the middle of column 10, row 20.
        foreach (var texel in new[] { new Vector2(10.5f, 20.5f), new Vector2(90.5f, 5.5f), new Vector2(50.5f, 59.5f) })
        {
            // Adding Rect.Min turns a texel counted from the picture's corner into the node's
            // local units, whichever pivot the case sets.
            var local = rect.Rect.Min + texel; // native size: one texel per local unit
            var screen = TexelMapper.LocalToScreen(s.Host.Screen, rect.Node, local);
            Assert.True(TexelMapper.TryScreenToTexel(s.Host.Screen, rect.Node, rect.Rect, sprite, screen, out var back));
            // A hundredth of a texel leaves room for float rounding through the rotation and its
            // inverse.
            Assert.True(Vector2.Distance(texel, back) < 1e-2f, $"{texel} came back as {back}");
        }
    }

    [Fact]
    public void A_half_turn_about_Y_mirrors_in_x()
    {
        var s = new UiScene();
        var node = new Node("Turned") { LocalEulerAngles = new Vector3(0, 180, 0) };
        node.SetParent(s.Root);
        var right = s.Screen(new Vector2(30, 12));
        Assert.True(TexelMapper.TryScreenToLocal(s.Host.Screen, node, right, out var local));
        // A half turn about Y negates x and keeps y, so the point 30 right and 12 up of the centre
        // is (-30, 12) to the node.
        Assert.Equal(-30, local.X, 3);
        Assert.Equal(12, local.Y, 3);
    }

    [Fact]
    public void A_node_flattened_to_a_line_maps_nothing()
    {
        var s = new UiScene();
        // With an x scale of 0 every local x lands on the same screen column, so no single local
        // point can be recovered and the call has to return false.
        var node = new Node("Flat") { LocalScale = new Vector3(0, 1, 1) };
        node.SetParent(s.Root);
        Assert.False(TexelMapper.TryScreenToLocal(s.Host.Screen, node, s.Screen(Vector2.Zero), out _));
    }
}
