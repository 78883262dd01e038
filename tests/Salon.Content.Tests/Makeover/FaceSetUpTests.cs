/*
 * Checks what the WomenMakeUps sequencer has put on the faces once the opening steps have run:
 * lashes, hair, pimples and brows, mostly against SetUpTables. The lash, hair and pimple tests go
 * through SetUp, which lets the host run until those steps are done. The brow test starts from a
 * MakeoverFixture instead, and the drawing test calls PickThree alone with a scripted sequence.
 */
using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Makeover;

namespace Salon.Content.Tests.Makeover;

/// <summary>The visit's opening steps as the sequencer plays them on a fresh face root.</summary>
[Collection("statics")]
public class FaceSetUpTests
{
    private static Vector2 At(Node node) => new(node.LocalPosition.X, node.LocalPosition.Y);

    private static string? SpriteOf(Node node) => node.GetComponent<UiImage>()?.Sprite?.Name;

    /// <summary>A face root whose sequencer has played the set-up and the pimples.</summary>
    private static FaceRig SetUp(int n)
    {
        var rig = new FaceRig(n);
        // The rig's two frames only start the faces; the sequencer needs this second of host time
        // to work through its list.
        rig.Host.RunSeconds(1f);
        var steps = rig.Women.GetComponent<WomenMakeUps>()!.AllNeedDoesMessage;
        // The brow and pimple messages must have left the list, or the callers would be inspecting
        // a half-finished face.
        Assert.DoesNotContain(MessageStr.生成眉毛, steps);
        Assert.DoesNotContain(MessageStr.生成痘痘, steps);
        return rig;
    }

    [Theory]
    [MemberData(nameof(FaceAssemblyTests.Customers), MemberType = typeof(FaceAssemblyTests))]
    public void Set_up_puts_each_faces_lashes_and_the_hair_in_place(int n)
    {
        var rig = SetUp(n);
        // Lash holders are child 3 on the closed face and child 4 on the others, where child 3
        // holds the eyes. The position tables have one row per customer.
        var lashes = new (int Face, int Holder, string Sprite, Vector2[] Left, Vector2[] Right)[]
        {
            (0, 3, $"game{n}_闭眼睫毛", SetUpTables.ClosedLashLeft, SetUpTables.ClosedLashRight),
            (1, 4, $"game{n}_半睁眼睫毛", SetUpTables.HalfLashLeft, SetUpTables.HalfLashRight),
            (2, 4, $"game{n}_睁眼睫毛", SetUpTables.OpenLashLeft, SetUpTables.OpenLashRight),
        };
        foreach (var (face, holderIndex, sprite, left, right) in lashes)
        {
            var holder = rig.Women.Child(face, holderIndex);
            Assert.Equal(EyeStates.EyelashName, holder.Name);
            // Customers 8 and 9 keep the holder but have it switched off, so there are no pictures
            // or places to compare.
            if (n >= 8)
            {
                Assert.False(holder.ActiveSelf);
                continue;
            }
            Assert.Equal(sprite, SpriteOf(holder.Child(0)));
            Assert.Equal(sprite, SpriteOf(holder.Child(1)));
            Assert.Equal(left[n - 1], At(holder.Child(0)));
            Assert.Equal(right[n - 1], At(holder.Child(1)));
            Assert.Equal(-1f, holder.Child(1).LocalScale.X);
        }
        var hair = rig.Women.Child(4, 3);
        Assert.Equal($"game{n}Normal", SpriteOf(hair));
        Assert.Equal(SetUpTables.HairAt[n - 1], At(hair));
        Assert.Equal(SetUpTables.HairScale[n - 1], hair.LocalScale.X, 5);
        // customer 4's piece goes after the mouth skeleton, which stays child 2
        var mouth = rig.Women.Child(3);
        Assert.NotNull(mouth.Child(2).GetComponent<Salon.Engine.Animation.SkeletonAnimation>());
        // Only customer 4 gets the extra SpineCreat piece; inserted earlier among the mouth's
        // children, it would shift the skeleton away from index 2.
        Assert.Equal(n == 4, mouth.Children.Any(c => c.Name == "SpineCreat"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(9)]
    public void Three_pimples_land_on_three_pool_places_alike_on_every_face(int n)
    {
        var pool = SetUpTables.PimplePool(n);
        // The test accepts any three pool places, so it repeats on four new rigs to cover more
        // than one draw.
        for (int run = 0; run < 4; run++)
        {
            var rig = SetUp(n);
            var open = rig.Women.Child(2, 0, 0);
            var places = Enumerable.Range(0, 3).Select(k => At(open.Child(0, k))).ToArray();
            // Three distinct values mean no two pimples lie on top of each other.
            Assert.Equal(3, places.Distinct().Count());
            Assert.All(places, p => Assert.Contains(p, pool));
            for (int k = 0; k < 3; k++)
            {
                // The open face has two groups, 0 and 1, that must agree place by place; the
                // half-open and closed faces have one group each. A mismatch would make pimples
                // jump during a blink.
                Assert.Equal(places[k], At(open.Child(1, k)));
                Assert.Equal(places[k], At(open.Child(0, k + 3))); // its pus
                Assert.Equal(places[k], At(rig.Women.Child(1, 0, 0, 0, k)));
                Assert.Equal(places[k], At(rig.Women.Child(0, 0, 0, 0, k)));
            }
            // shown on every face
            foreach (var face in new[] { 0, 1, 2 }) Assert.True(rig.Women.Child(face, 0, 0).ActiveSelf);
        }
    }

    [Fact]
    public void Drawing_three_different_places_skips_repeats_in_order()
    {
        // Traced: 4 is kept, the second 4 skipped, 1 kept, 4 and 1 skipped, 7 kept. That uses up
        // all six draws, and a seventh would throw on the empty queue.
        var draws = new Queue<int>(new[] { 4, 4, 1, 4, 1, 7 });
        Assert.Equal(new[] { 4, 1, 7 }, SetUpTables.PickThree(9, _ => draws.Dequeue()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void Every_face_gets_the_same_brows_and_the_nose_hair_sits_after_the_mouth_skeleton(int n)
    {
        // The fixture takes a role counted from 0, unlike FaceRig, which takes the customer
        // number.
        var m = new MakeoverFixture(n - 1);
        float browX = SetUpTables.Eyebrow[n - 1].X;
        foreach (var face in new[] { 0, 1, 2 })
        {
            Assert.Equal("眉毛左", m.Women.Child(face, 1, 0).Name);
            Assert.Equal("眉毛右", m.Women.Child(face, 2, 0).Name);
            // Customer 5's brow picture is JealousClean in place of a numbered one.
            Assert.Equal(n == 5 ? "JealousClean" : $"game{n}-眉毛", SpriteOf(m.Women.Child(face, 1, 0, 0, 0)));
        }
        foreach (var face in new[] { 0, 1 })
        {
            var right = m.Women.Child(face, 2, 0);
            Assert.Equal(Vector2.Zero, At(right));
            if (n != 9) Assert.Equal(-browX, right.Child(0, 0).LocalPosition.X); // customer 9's brows are placed on their own
            // The right side is the left one mirrored: its parent stays at zero and the x from the
            // table is negated.
            Assert.Equal(-browX, right.Child(1, 0).LocalPosition.X);
        }
        if (n == 9)
            foreach (var face in new[] { 0, 1 })
            {
                Assert.Equal(new Vector2(-15, -100), At(m.Women.Child(face, 1, 0, 0, 0)));
                Assert.Equal(new Vector2(20, -100), At(m.Women.Child(face, 2, 0, 0, 0)));
            }
        var mouth = m.Women.Child(3);
        Assert.NotNull(mouth.Child(2).GetComponent<Salon.Engine.Animation.SkeletonAnimation>());
        var noseHair = mouth.Children.Where(c => c.Name == "鼻毛").ToList();
        // Customers 5 and 9 have exactly one nose-hair node; being added after the skeleton, it
        // leaves index 2 alone.
        Assert.Equal(n is 5 or 9 ? 1 : 0, noseHair.Count);
    }
}
