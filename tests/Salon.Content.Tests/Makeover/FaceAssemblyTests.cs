/*
 * Compares the face root that FaceRig builds for each customer with FaceTables and with values
 * written out here. Nothing is played beyond the rig's own two frames, so this is the state before
 * the lashes, brows and pimple places are checked elsewhere. Nodes are reached by child index,
 * which makes the order of children part of what is tested.
 */
using System.Numerics;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Makeover;

namespace Salon.Content.Tests.Makeover;

[Collection("statics")]
public class FaceAssemblyTests
{
    /// <summary>
    /// A node without an image or sprite gives null, so a comparison with a name fails instead of
    /// throwing.
    /// </summary>
    private static string? SpriteOf(Node node) => node.GetComponent<UiImage>()?.Sprite?.Name;

    private static Vector2 At(Node node) => new(node.LocalPosition.X, node.LocalPosition.Y);

    /// <summary>
    /// Customer numbers start at 1 while table rows start at 0, hence the n - 1 lookups.
    /// </summary>
    public static TheoryData<int> Customers => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    [Theory]
    [MemberData(nameof(Customers))]
    public void Open_and_half_open_eyes_take_the_customers_pictures_and_places(int n)
    {
        var rig = new FaceRig(n);
        // Only the open face (child 2) and the half-open face (child 1) have eye pictures to
        // check; the closed face has no row here.
        foreach (var (face, open, table) in new[] { (2, true, FaceTables.Open), (1, false, FaceTables.Half) })
        {
            var place = table[n - 1];
            for (int side = 0; side < 2; side++)
            {
                var eye = rig.Women.Child(face, 3, side);
                // The double lid is asked for in one case only, customer 6's left eye; that
                // customer's right eye takes the ordinary picture.
                var (eyeName, whiteName) = FaceAssembly.EyeSprites(n, open, doubleLid: n == 6 && side == 0);
                Assert.Equal(eyeName, SpriteOf(eye));
                Assert.Equal(whiteName, SpriteOf(eye.Child(0)));
                Assert.Equal(side == 0 ? place.EyeLeft : place.EyeRight, At(eye));
                // The white is a child of the eye and the pupil a child of the white, so each
                // table position is relative to its parent and moves with it.
                Assert.Equal(side == 0 ? place.WhiteLeft : place.WhiteRight, At(eye.Child(0)));
                var pupil = eye.Child(0, 0);
                // The right eye has x scale -1, so offsets inside it run the other way: a positive
                // x moves the pupil left.
                Assert.Equal(side == 0 ? place.PupilLeft : place.PupilRight, At(pupil));
                Assert.Equal(place.PupilScale, pupil.LocalScale.X);
                Assert.Equal(-1f, rig.Women.Child(face, 3, 1).LocalScale.X); // the right eye stays mirrored
                if (n == 4) Assert.Equal("GAME4-眼珠", SpriteOf(pupil));
                // the picture's own size, so a later native-size change cannot move anything
                Assert.Equal(eye.GetComponent<UiImage>()!.Sprite!.Size, eye.GetComponent<UiRect>()!.Size);
            }
        }
    }

    /// <summary>
    /// The theory above takes its expected values from these same tables, so it would accept a
    /// wrong cell. Row 5 is customer 6.
    /// </summary>
    [Fact]
    public void Table_rows_follow_the_placement_tables()
    {
        // a few cells written out, so a slip in the tables themselves shows
        Assert.Equal(new Vector2(-215, 1110), FaceTables.Open[5].EyeRight);
        Assert.Equal(new Vector2(12, 23), FaceTables.Half[5].PupilRight);
        Assert.Equal(new Vector2(-15, -45), FaceTables.Half[6].PupilLeft);
        Assert.Equal(new Vector2(-17, 5), FaceTables.Open[7].PupilLeft);
        Assert.Equal(0.6179772f, FaceTables.Half[8].PupilScale);
        Assert.Equal(new Vector2(-16, 8), FaceTables.Open[0].PupilLeft);
        Assert.Equal(new Vector2(3.6f, -0.5998917f), FaceTables.Half[0].WhiteRight);
    }

    [Theory]
    [MemberData(nameof(Customers))]
    public void Every_face_gets_the_same_overlays_scars_and_pimples(int n)
    {
        var rig = new FaceRig(n);
        // The overlay holder sits one place later on the closed face (0, 2, 1) than on the other
        // two (0, 1, 1).
        var shines = new[] { rig.Women.Child(0, 0, 2, 1), rig.Women.Child(1, 0, 1, 1), rig.Women.Child(2, 0, 1, 1) };
        var expected = FaceTables.Overlays[n - 1];
        foreach (var shine in shines)
        {
            Assert.Equal(expected.Length, shine.ChildCount);
            for (int i = 0; i < expected.Length; i++)
            {
                var overlay = shine.Child(i);
                Assert.Equal(expected[i].Name, overlay.Name);
                Assert.Equal(expected[i].Sprite, SpriteOf(overlay));
                Assert.Equal(expected[i].At, At(overlay));
                Assert.Equal(expected[i].Scale, overlay.LocalScale.X, 5);
            }
        }
        // the nose-contour guide sits where the contour step looks for it, hidden, with the dashed outline
        if (n is 3 or 4 or 5 or 7 or 8)
            foreach (var shine in shines)
            {
                // The guide is the first child of one overlay, whose index depends on the
                // customer: 1 for customer 5, 0 for 7 and 8, 2 for 3 and 4. Reordering a
                // customer's overlays would break this lookup.
                int i = n switch { 5 => 1, 7 or 8 => 0, _ => 2 };
                var guide = shine.Child(i, 0);
                Assert.False(guide.ActiveSelf);
                Assert.Equal("腮红虚线", SpriteOf(guide));
                Assert.Equal("Women/Tools/ToughShadow", guide.GetComponent<UiImage>()!.Material);
            }
        if (n == 3)
        {
            // Customer 3's guide is 80 units lower on the closed face than on the open one.
            Assert.Equal(new Vector2(0, -80), At(shines[0].Child(2, 0)));
            Assert.Equal(new Vector2(0, 0), At(shines[2].Child(2, 0)));
        }
        if (n == 9) Assert.Equal(5, shines[2].Child(1).GetComponent<Canvas>()!.SortingOrder);

        // scars: the open face's groups carry it at child 6, the closed face's at child 3
        var scars = new[] { rig.Women.Child(2, 0, 0, 0, 6), rig.Women.Child(2, 0, 0, 1, 6), rig.Women.Child(1, 0, 0, 0, 6), rig.Women.Child(0, 0, 0, 0, 3) };
        // Customers without scars still have the scar nodes, switched off, so the child indexes
        // are the same for everyone.
        bool scarred = n is 1 or 3 or 4;
        foreach (var scar in scars)
        {
            Assert.Equal(scarred, scar.ActiveSelf);
            if (scarred) Assert.Equal($"game{n}-痘印", SpriteOf(scar));
        }
        // Customer 3's pimples are darkened; only the red channel is compared, on one pimple of
        // the open face and one of the closed.
        float tint = n == 3 ? 0.44f : 1f;
        foreach (var pimple in new[] { rig.Women.Child(2, 0, 0, 1, 2), rig.Women.Child(0, 0, 0, 0, 0) })
            Assert.Equal(tint, pimple.GetComponent<SkeletonAnimation>()!.Color.R, 5);
    }

    [Theory]
    [MemberData(nameof(Customers))]
    public void Open_face_extras_gunk_glasses_and_nose(int n)
    {
        var rig = new FaceRig(n);
        var leftEye = rig.Women.Child(2, 3, 0);
        // A null result means no gunk, leaving the white as the left eye's only child; otherwise
        // two spots follow it, giving three.
        if (FaceTables.EyeGunk(n) is { } spots)
        {
            Assert.Equal(3, leftEye.ChildCount);
            Assert.Equal(spots.First, At(leftEye.Child(1)));
            Assert.Equal(spots.Second, At(leftEye.Child(2)));
            Assert.Equal("a1", leftEye.Child(1).GetComponent<SkeletonAnimation>()!.CurrentAnimationName());
            Assert.Equal("a2", leftEye.Child(2).GetComponent<SkeletonAnimation>()!.CurrentAnimationName());
            // Time scale 0 holds the second spot's animation still.
            Assert.Equal(0f, leftEye.Child(2).GetComponent<SkeletonAnimation>()!.TimeScale);
        }
        else Assert.Equal(1, leftEye.ChildCount);

        var glass = rig.Women.Child(2, 5);
        Assert.Equal(n is 1 or 5, glass.ActiveSelf);
        if (n is 1 or 5) Assert.Equal("眼镜", SpriteOf(glass));

        var nose = rig.Women.Child(2, 0, 1, 0);
        Assert.Equal(n is 2 or 5 or 7 or 8, nose.GetComponent<Canvas>()!.Enabled);
        // Customer 8's nose sits at its own place, 90 units lower than the others'.
        Assert.Equal(n == 8 ? new Vector2(0, 315) : new Vector2(5, 405), At(nose));
    }
}
