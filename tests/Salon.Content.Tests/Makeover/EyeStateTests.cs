/*
 * Checks how EyeStates switches a customer between closed, half-open and open eyes. Each test
 * builds a FaceRig, calls its Show, then reads either the nodes' active flags or the rendered
 * pixels. The three faces are the first children of Women, in the order closed, half-open, open,
 * and the tests reach them by those indexes.
 */
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.Makeover;

namespace Salon.Content.Tests.Makeover;

/// <summary>
/// FaceRig writes the customer into the shared GameDate.Instance; classes in one xUnit collection
/// do not run in parallel, so they cannot change it under each other.
/// </summary>
[Collection("statics")]
public class EyeStateTests
{
    /// <summary>
    /// Glass is left out because its own flag tells whether the glasses are still worn, not whether
    /// the face shows; it stays on while the open face is hidden.
    /// </summary>
    private static bool Shows(Node face) => face.Children.Where(c => c.Name != "Glass").Any(c => c.ActiveSelf);

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void Exactly_one_face_shows_and_men_never_show_lashes(int n)
    {
        var rig = new FaceRig(n);
        // a new customer sits down with open eyes
        Assert.Equal(EyeStyle.OpenEye, EyeStates.Showing(rig.Women));
        // The closed face is entered twice, once from half-open and once from open, so leftovers
        // from either state would show.
        foreach (var style in new[] { EyeStyle.HalfOpenEye, EyeStyle.CloseEye, EyeStyle.OpenEye, EyeStyle.CloseEye })
        {
            rig.Show(style);
            Assert.Equal(style == EyeStyle.CloseEye, Shows(rig.Women.Child(0)));
            Assert.Equal(style == EyeStyle.HalfOpenEye, Shows(rig.Women.Child(1)));
            Assert.Equal(style == EyeStyle.OpenEye, Shows(rig.Women.Child(2)));
            Assert.Equal(style, EyeStates.Showing(rig.Women));
            foreach (var face in rig.Women.Children.Take(3))
            {
                var lashes = face.Children.Single(c => c.Name == EyeStates.EyelashName);
                if (n >= 8) Assert.False(lashes.ActiveSelf);
            }
        }
    }

    [Fact]
    public void Glasses_stay_on_through_a_blink_and_off_once_taken_off()
    {
        var rig = new FaceRig(1);
        var glass = rig.Women.Child(2, 5);
        rig.Show(EyeStyle.CloseEye);
        // This needs the open face's node itself to stay active while the eyes are closed: a blink
        // hides the face's other children, not the face.
        Assert.True(glass.ActiveInHierarchy);
        glass.SetActive(false);
        rig.Show(EyeStyle.OpenEye);
        Assert.False(glass.ActiveSelf);
    }

    /// <summary>
    /// The blink cycles open, half-open, closed: between any two of them only the eyes and lashes may change,
    /// never the skin, the overlays, the pimples or the glasses.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(9)]
    public void A_blink_changes_nothing_but_the_eyes(int n)
    {
        var rig = new FaceRig(n, new System.Numerics.Vector2(0, -702), 0.6806266f);
        rig.Women.Child(2, 0, 0).SetActive(true); // the pimples too, on every face
        rig.Women.Child(1, 0, 0).SetActive(true);
        rig.Women.Child(0, 0, 0).SetActive(true);
        var frames = new Dictionary<EyeStyle, Rgba32[]>();
        foreach (var style in new[] { EyeStyle.OpenEye, EyeStyle.HalfOpenEye, EyeStyle.CloseEye })
        {
            rig.Show(style);
            rig.Host.RunFrame(0.01f);
            frames[style] = rig.Pixels();
        }
        var eyes = EyeRegions(rig.Women);
        foreach (var (a, b) in new[] { (EyeStyle.OpenEye, EyeStyle.HalfOpenEye), (EyeStyle.HalfOpenEye, EyeStyle.CloseEye) })
        {
            int changed = 0, outside = 0;
            for (int i = 0; i < frames[a].Length; i++)
            {
                // Index i becomes column i % 750 and row i / 750, so 1510 is x 10, y 2. The eye
                // rectangles count y from the bottom, so row 0 has to be the bottom row.
                if (Near(frames[a][i], frames[b][i])) continue;
                changed++;
                if (!eyes.Any(r => r.Contains(i % 750, i / 750))) outside++;
            }
            // Without this lower bound, a Show that did nothing would give equal frames and pass
            // the check below.
            Assert.True(changed > 500, $"{a} and {b} should differ at the eyes");
            Assert.True(outside == 0, $"customer {n}: {outside} pixels outside the eyes change between {a} and {b}");
        }
    }

    private static bool Near(Rgba32 a, Rgba32 b) =>
        Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.G - b.G) <= 2 && Math.Abs(a.B - b.B) <= 2;

    /// <summary>Screen rectangles (lower-left origin, 2 px margin) of every eye and lash picture of the three faces.</summary>
    private static List<RectF> EyeRegions(Node women)
    {
        var regions = new List<RectF>();
        // Regions of the three faces are pooled, since a switch takes one face's eyes away and
        // brings another's in.
        foreach (var face in women.Children.Take(3))
            foreach (var holder in face.Children.Where(c => c.Name is "Eye" or EyeStates.EyelashName))
                foreach (var node in holder.SelfAndDescendants())
                    if (node.GetComponent<UiImage>() is not null)
                    {
                        var r = node.GetComponent<UiRect>()!.ScreenRect();
                        regions.Add(new RectF(r.X - 2, r.Y - 2, r.Width + 4, r.Height + 4));
                    }
        return regions;
    }
}
