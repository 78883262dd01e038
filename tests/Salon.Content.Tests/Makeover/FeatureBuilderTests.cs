/*
 * Tests the UiBridge methods that build paintable features: brows, revealed make-up, beard, nose
 * hair, foam and lips. Visit starts a makeover and hangs an empty parent on the open face; a test
 * then has the bridge build a feature there and checks its node tree, its DrawSlot settings and
 * whether it became ControlAllDrag.CurDrawSlot. Slots are prepared on later frames, so checks on
 * their contents come after m.Frames(2). The current slot and the bridge are reached through
 * statics, which is why the class is in the shared collection.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using Salon.Engine.UI;
using Salon.Game.Makeover;
using Salon.Game.UI;

namespace Salon.Content.Tests.Makeover;

[Collection("statics")]
public class FeatureBuilderTests
{
    /// <summary>
    /// The role counts from 0, so role 3 is customer 4. The fixture is built before the bridge is
    /// fetched, because the bridge comes from a static lookup and is used here without a null
    /// check.
    /// </summary>
    private static (MakeoverFixture m, UiBridge bridge, Node parent) Visit(int role)
    {
        var m = new MakeoverFixture(role);
        var parent = new Node("FeatureParent");
        parent.SetParent(m.Women.Child(2));
        return (m, (UiBridge)UIBridgeManager.getBridge()!, parent);
    }

    /// <summary>
    /// Brushes come from the running sequencer, so a test can check that the slot holds the very
    /// same texture object.
    /// </summary>
    private static Texture2D Brush(MakeoverFixture m, int i) => m.Sequencer.PenSprite[i];

    private static UiImage Image(Node n, params int[] path) => n.Child(path).GetComponent<UiImage>()!;

    private static DrawSlot Slot(Node n, params int[] path) => n.Child(path).GetComponent<DrawSlot>()!;

    [Fact]
    public void Eyebrows_are_a_stray_hair_slot_on_the_brow_with_a_mirrored_copy_on_the_right()
    {
        var (m, bridge, left) = Visit(0);
        var right = new Node("RightParent");
        right.SetParent(m.Women.Child(2));
        var at = new Vector3(12, 30, 0);

        // Of the trailing arguments, 30 becomes the slot's drawStep, 3 the sorting order and 0.85
        // the finish fraction, while false keeps the slot from becoming current.
        var brow = bridge.CreatEyebrow(left, right, at, "Women/Game1/", "game1-眉毛", "game1-杂毛", Brush(m, 2), 30, 1f, 3, false, 0.85f)!;

        Assert.Equal("眉毛左", brow.Name);
        var copy = Assert.Single(right.Children);
        Assert.Equal("眉毛右", copy.Name);
        Assert.Equal("game1-眉毛", Image(brow, 0, 0).Sprite!.Name);
        Assert.Equal("JealousClean", Image(brow, 1, 0).Sprite!.Name);
        Assert.Equal(at, brow.Child(0, 0).LocalPosition);
        var slot = Slot(brow, 1, 0, 0);
        // The brow picture is under branch 0 and the stray hairs under branch 1, where the slot at
        // 1/0/0 paints into the image of its own parent, 1/0.
        Assert.Same(Image(brow, 1, 0), slot.NeedDrawImage);
        Assert.Same(Brush(m, 2), slot.Pentexure);
        Assert.Equal((0.85f, 30), (slot.FinishPercent, slot.drawStep));
        Assert.True(brow.Child(1, 0, 0).GetComponent<Canvas>()! is { Enabled: true, SortingOrder: 3 });
        // Both canvases carry order 3, but only the stray hairs' canvas is enabled, so only theirs
        // takes effect.
        Assert.True(brow.Child(0, 0).GetComponent<Canvas>()! is { Enabled: false, SortingOrder: 3 });
        Assert.NotSame(slot, ControlAllDrag.CurDrawSlot);
        // the copy: brow and hairs mirrored at the negated x, its slot reading its own target
        Assert.Equal(new Vector3(-1, 1, 1), copy.Child(0, 0).LocalScale);
        Assert.Equal(-at.X, copy.Child(0, 0).LocalPosition.X);
        Assert.Equal(new Vector3(-1, 1, 1), copy.Child(1, 0, 0).LocalScale);
        Assert.Equal(-at.X, copy.Child(1, 0, 0).LocalPosition.X);
        Assert.Same(Image(copy, 1, 0), Slot(copy, 1, 0, 0).NeedDrawImage);

        m.Frames(2);
        Assert.True(slot.IsPrepared && Slot(copy, 1, 0, 0).IsPrepared);
        // A count of zero would mean the slot found no pixels to change, and the shaving step
        // would have no work.
        Assert.True(slot.CurNeedChangeCount > 0, "the stray hairs have nothing to shave");
    }

    // Per-customer placement of the right brow (chooseRoleId, right target 1/0, left brow 0/0, right brow 0/0).
    [Theory]
    [InlineData(5, 0f, 0f, 12f, 30f, -12f, 30f)]
    [InlineData(6, 0f, 30f, 12f, 30f, -12f, 30f)]
    [InlineData(8, 12f, 30f, -15f, -100f, 20f, -100f)]
    public void Some_customers_place_their_brows_their_own_way(int role, float tx, float ty, float lx, float ly, float rx, float ry)
    {
        var (m, bridge, left) = Visit(role);
        var right = new Node("RightParent");
        right.SetParent(m.Women.Child(2));
        int n = role + 1;
        // Every row passes (12, 30). Roles 5 and 6 mirror it to (-12, 30) for the right brow and
        // differ only in the right target; role 8 ignores it for both brows and uses (-15, -100)
        // and (20, -100).
        var brow = bridge.CreatEyebrow(left, right, new Vector3(12, 30, 0), $"Women/Game{n}/", $"game{n}-眉毛", $"game{n}-杂毛", Brush(m, 2), 30, 1f, 3, false, 0.85f)!;
        var copy = right.Child(0);
        Assert.Equal(new Vector2(tx, ty), copy.Child(1, 0).LocalPosition2);
        Assert.Equal(new Vector2(lx, ly), brow.Child(0, 0).LocalPosition2);
        Assert.Equal(new Vector2(rx, ry), copy.Child(0, 0).LocalPosition2);
    }

    // finish fraction, sorting order, guide shown and its folder, current
    [Theory]
    [InlineData(0.9f, 3, true, "眼影底图", false)]
    [InlineData(0.8f, -1, false, "game1-眼线-睁", true)]
    public void A_revealing_slot_takes_its_picture_finish_order_guide_and_currency(float finish, int order, bool guide, string guideName, bool current)
    {
        var (m, bridge, parent) = Visit(0);
        var made = bridge.CreatTemplateToNeedOBJ(parent, new Vector3(5, 6, 0), "Women/Game1/", "game1-眼线-睁", guide, guideName, Brush(m, 2), 20, 1.5f, order, current, finish)!;

        Assert.Equal("game1-眼线-睁", made.Name);
        var holder = made.Child(0);
        Assert.Equal(new Vector3(5, 6, 0), holder.LocalPosition);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), holder.LocalScale);
        Assert.Equal("game1-眼线-睁", Image(made, 0).Sprite!.Name);
        var slot = Slot(made, 0, 0);
        var fresh = new DrawSlot();
        // The 0.9 row expects whatever a new DrawSlot starts with, read from a fresh one; the 0.8
        // row expects the passed value.
        Assert.Equal(finish == 0.9f ? fresh.FinishPercent : finish, slot.FinishPercent);
        var canvas = holder.GetComponent<Canvas>()!;
        // An order of -1 means no sorting of its own: the canvas stays disabled.
        if (order == -1) Assert.False(canvas.Enabled);
        else Assert.True(canvas is { Enabled: true, SortingOrder: 3 });
        var shadow = made.Child(0, 0, 0);
        // The guide node is built and given its picture either way; the flag only decides whether
        // it is active.
        Assert.Equal(guide, shadow.ActiveSelf);
        Assert.Equal(guideName, shadow.GetComponent<UiImage>()!.Sprite!.Name);
        Assert.Equal(current, ReferenceEquals(slot, ControlAllDrag.CurDrawSlot));
        m.Frames(2);
        Assert.True(slot.IsPrepared);
        Assert.False(slot.PrePhotoWasNotEmpty); // it reveals from nothing
    }

    [Fact]
    public void Erasing_features_come_off_transparent_targets_the_visit_frees()
    {
        var (m, bridge, parent) = Visit(8);
        // The visit may already have made textures, so the count is taken first and only those
        // added after it are examined.
        int made = bridge.AllCreatTexture.Count;
        var beard = bridge.CreatHuZiTransform(parent, new Vector3(0, -300, 0), "Women/Game9/", "game9-泡沫胡子", Brush(m, 5), 30, 1.8f, 4, true, 0.9f)!;
        var hair = bridge.CreatVibrissa(parent, new Vector3(0, 30, 0), "Women/Game9/", "鼻毛", Brush(m, 1), 30, 1f, 4, false, 1.2f)!;
        var skin = bridge.CreatCallus(parent, new Vector3(7, -6, 0), "Pedicure/", "泡沫", 1f, Vector3.Zero, false, "", Brush(m, 1), 35, 1f, 3, false, 0.8f)!;

        Assert.Equal(new[] { "胡子", "鼻毛", "泡沫清理" }, new[] { beard.Name, hair.Name, skin.Name });
        Assert.Same(Slot(beard, 0, 0), ControlAllDrag.CurDrawSlot);
        Assert.Equal("VibrissaClean", Image(hair, 0).Sprite!.Name);
        // A finish fraction above 1 reaches the slot unclamped.
        Assert.Equal(1.2f, Slot(hair, 0, 0).FinishPercent);
        var clearTargets = bridge.AllCreatTexture.Skip(made).ToList();
        // Three features but two new targets: the nose hair works on the VibrissaClean picture
        // instead of a transparent texture.
        Assert.Equal(2, clearTargets.Count);
        foreach (var (feature, layer) in new[] { (beard, "game9-泡沫胡子"), (skin, "泡沫") })
        {
            var target = Image(feature, 0).Sprite!.Texture;
            Assert.Contains(target, clearTargets);
            Assert.All(target.Pixels, p => Assert.Equal(0, p.A));
            Assert.Equal(layer, Image(feature, 0, 0).Sprite!.Name);
            // The target has the size of the layer's texture, so the two correspond pixel for
            // pixel.
            Assert.Equal((Image(feature, 0, 0).Sprite!.Texture.Width, Image(feature, 0, 0).Sprite!.Texture.Height), (target.Width, target.Height));
        }
        m.Frames(2);
        // These slots start from a picture that is there to be removed, the opposite of the
        // revealing slot, whose flag is false.
        Assert.All(new[] { Slot(beard, 0, 0), Slot(hair, 0, 0), Slot(skin, 0, 0) }, s => Assert.True(s.IsPrepared && s.PrePhotoWasNotEmpty));

        m.Game.GoHome();
        // Leaving takes time to play out; the textures are checked only after these 2.5 seconds.
        m.Game.Seconds(2.5f);
        Assert.All(clearTargets, t => Assert.True(t.IsDisposed));
        Assert.Empty(bridge.AllCreatTexture);
        bridge.DestroyCreatTexture2D(); // a second time finds nothing to do
        Assert.Empty(bridge.AllCreatTexture);
    }

    [Fact]
    public void Lips_reveal_the_open_mouth_colour_along_its_shadowed_outline()
    {
        var (m, bridge, parent) = Visit(3);
        var closed = m.Game.Host.Resources.Load<Sprite>("Women/Game4/game4_唇妆-1$200");
        // Stops here if the picture name does not resolve, before a null sprite reaches the
        // builder.
        Assert.NotNull(closed);
        var mouth = bridge.CreatMouse(parent, new Vector3(0, -20, 0), closed, "Women/Game4/", "game4_唇妆-1$200", Brush(m, 1), 30, 1f, 4, false)!;

        Assert.Equal(("嘴巴", "CloseMouseNormal", "OpenMouse"), (mouth.Name, mouth.Child(0).Name, mouth.Child(1).Name));
        // The closed lips are built but hidden, leaving the open mouth as the one to paint.
        Assert.False(mouth.Child(0, 0).ActiveSelf);
        var slot = Slot(mouth, 1, 0, 0);
        // No finish fraction is passed to CreatMouse, so 0.8 is the builder's own value.
        Assert.Equal(0.8f, slot.FinishPercent);
        Assert.Same(Image(mouth, 1, 0), slot.NeedDrawImage);
        var guide = Image(mouth, 1, 0, 0, 0);
        Assert.True(guide.Enabled);
        Assert.Equal(Materials.GuideShadow, guide.Material);
        Assert.Equal("game4_唇妆-1$200", guide.Sprite!.Name);
        // Guide and painted mouth share one sprite object, which keeps the outline in the shape of
        // the colour it surrounds.
        Assert.Same(Image(mouth, 1, 0).Sprite, guide.Sprite);
        Assert.Equal(4, mouth.Child(0, 0).GetComponent<Canvas>()!.SortingOrder); // customer 4 draws the closed lips in the same order
    }
}
