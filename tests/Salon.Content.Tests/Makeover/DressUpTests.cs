using System.Numerics;
using FrameWork;
using Salon.Content.Art.FaceKit;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.Makeover;

namespace Salon.Content.Tests.Makeover;

/// <summary>Dress items chosen in the strips sit where their pictures were drawn to sit.</summary>
[Collection("statics")]
public class DressUpTests
{
    [Fact]
    public void Items_take_their_placements_and_earrings_show_on_the_ears_the_hair_leaves_free()
    {
        var m = new MakeoverFixture(3);
        var seq = m.Sequencer;
        var dress = m.Women.Child(4);
        Sprite Load(string path) => m.Game.Host.Resources.Load<Sprite>(path)!;

        seq.ChangeHair("game44_left");
        Assert.Equal(new Vector3(-2, 540, 0), dress.Child(3).LocalPosition);
        Assert.Equal(0.9913228f, dress.Child(3).LocalScale.X, 0.0001f);
        dress.Child(2, 0).SetActive(false);
        dress.Child(2, 1).SetActive(false);
        seq.ChangeEarring(Load("Women/Earring/Game4/pearl__86_60$-1"));
        Assert.True(dress.Child(2, 0).ActiveSelf);
        Assert.False(dress.Child(2, 1).ActiveSelf);
        Assert.Equal(new Vector3(488, -88, 0), dress.Child(2, 0).LocalPosition);

        seq.ChangeNecklace(Load("Women/Necklace/1$-1"));
        Assert.Equal(new Vector3(-10, -255, 0), dress.Child(1, 0).LocalPosition);
        seq.ChangeNecklace(Load("Women/Necklace/36$-1"));
        Assert.Equal(new Vector3(2.5f, 2, 2), dress.Child(1, 0).LocalScale);
        seq.ChangeNecklace(Load("Women/Cloth/402$1280"));
        Assert.Equal(Vector3.Zero, dress.Child(1, 0).LocalScale);

        seq.ChangeCloth(Load("Women/Cloth/402$1280"));
        Assert.Equal(new Vector3(-10, -990, 0), dress.Child(0).LocalPosition);
        seq.ChangeCloth(Load("Women/Cloth/801$-1"));
        Assert.Equal(new Vector3(-10, -990, 0), dress.Child(0).LocalPosition);

        seq.ChangeHair("no-such-hair");
        Assert.Equal(Vector3.Zero, dress.Child(3).LocalScale);
    }

    /// <summary>Shows the step's strip and taps cell <paramref name="cell"/> with the finger; returns the picked picture.</summary>
    private static Sprite Pick(MakeoverFixture m, MessageStr step, int cell)
    {
        foreach (var open in m.Game.Panel("GamingPanel").Child(1).Children) open.SetActive(false);
        cmessage_center.Instance!.Send(step);
        m.Seconds(1f);
        var strip = m.Game.Panel("GamingPanel").Child(1).Children.Single(c => c.ActiveSelf);
        var target = GamePanel.Cells(strip)[cell];
        m.Game.Tap(target);
        m.Seconds(0.1f);
        return GamePanel.CellImage(target)!.Sprite!;
    }

    public static TheoryData<string, int, MessageStr, int, int[], Vector3> StripCases => new()
    {
        // name, chooseRoleId, step, cell, dress image path under the dress node, where the picture lands
        { "hair", 3, MessageStr.换发型, 3, new[] { 3 }, new Vector3(-2, 540, 0) },
        { "clothes", 0, MessageStr.换服饰, 2, new[] { 0 }, TableSpot },
        { "necklace", 2, MessageStr.换配饰, 0, new[] { 1, 0 }, TableSpot },
        { "earring", 4, MessageStr.换耳饰, 0, new[] { 2, 0 }, new Vector3(433, -121, 0) },
        { "customer 7's earring", 6, MessageStr.换耳饰, 0, new[] { 2, 1 }, new Vector3(-460, -98, 0) },
        { "men's clothes keep their place", 7, MessageStr.换服饰, 1, new[] { 0 }, new Vector3(0, -375, 0) },
        { "men's clothes keep their place (9)", 8, MessageStr.换服饰, 4, new[] { 0 }, new Vector3(0, -410, 0) },
        { "men's necklace", 8, MessageStr.换配饰, 2, new[] { 1, 0 }, new Vector3(-2, -507, 0) },
        { "men's necklace (8)", 7, MessageStr.换配饰, 0, new[] { 1, 0 }, new Vector3(-15, -360, 0) },
    };

    /// <summary>Stands for "where the placement table puts the picked code" (the women's strips are the template's).</summary>
    private static readonly Vector3 TableSpot = new(float.NaN);

    [Theory]
    [MemberData(nameof(StripCases))]
    public void A_strip_pick_puts_that_picture_on_the_customer_where_it_belongs(string name, int customer, MessageStr step, int cell, int[] path, Vector3 at)
    {
        _ = name;
        var m = new MakeoverFixture(customer);
        if (step == MessageStr.换耳饰) m.Sequencer.ChangeHair(customer == 6 ? "game73_left_right" : "game54_left_right");
        var picked = Pick(m, step, cell);
        var image = m.Women.Child(4).Child(path);
        Assert.True(image.ActiveInHierarchy);
        // the worn hair is its own picture, named as the icon without the "$" part
        var worn = image.GetComponent<UiImage>()!.Sprite!;
        if (step == MessageStr.换发型) Assert.Equal(picked.Name.Split('$')[0], worn.Name);
        else if (step == MessageStr.换服饰 && customer < 7)
        {
            // the women's strip shows icons; the outfit of the icon's name is what she wears, at full size
            Assert.Same(m.Game.Host.Resources.Load<Sprite>(GamePanel.ClothFolder + picked.Name), worn);
            Assert.True(Math.Max(picked.Rect.Width, picked.Rect.Height) <= 2 * 108, $"icon {picked.Rect}");
            Assert.True(worn.Rect.Height > 1000, $"worn {worn.Rect}");
        }
        else Assert.Same(picked, worn);
        var layout = m.Game.Host.Resources.Load<IDressLayout>(IDressLayout.Path)!;
        if (float.IsNaN(at.X))
            Assert.True(step == MessageStr.换服饰
                ? layout.TryCloth(picked.Name, out at)
                : layout.TryNecklace(picked.Name, out at, out _), $"{picked.Name} has a placement");
        Assert.Equal(at, image.LocalPosition);
        Assert.NotEqual(0f, image.LocalScale.X);
    }

    /// <summary>How far a hook may sit from the lobe centre and still look hung from it: a lobe is about 60 units
    /// tall, and customer 7 wears customer 4's pictures at its own placements, which leaves its pearl 31 off.</summary>
    private const float LobeReach = 32;

    /// <summary>Every earring of every customer, worn under a hairstyle that frees both ears, hooks onto the lobes.</summary>
    [Fact]
    public void Every_earring_hangs_from_the_ear_lobes()
    {
        var free = new Dictionary<int, string>
        {
            [3] = "1_left_right", [4] = "game41_left_right", [5] = "game52_left_right", [6] = "game61_left_right",
            [7] = "game73_left_right", [8] = "game81_left_right", [9] = "game91_left_right",
        };
        var misses = new List<string>();
        foreach (var (customer, hair) in free)
        {
            var m = new MakeoverFixture(customer - 1);
            m.Sequencer.ChangeHair(hair);
            var strip = m.Game.Panel("GamingPanel").Child(1).Child(7);
            cmessage_center.Instance!.Send(MessageStr.换耳饰);
            m.Seconds(0.5f);
            var lobe = FaceLayout.Of(customer).LobeHook;
            foreach (var cell in GamePanel.Cells(strip).Where(c => c.ActiveSelf))
            {
                var sprite = GamePanel.CellImage(cell)!.Sprite!;
                m.Sequencer.ChangeEarring(sprite);
                for (int side = 0; side < 2; side++)
                {
                    var ear = m.Women.Child(4).Child(2, side);
                    var hook = HookInFaceRoot(ear.GetComponent<UiImage>()!, m.Women);
                    var want = new Vector2(side == 0 ? lobe.X : -lobe.X, lobe.Y);
                    if (!ear.ActiveInHierarchy || Vector2.Distance(hook, want) > LobeReach)
                        misses.Add($"customer {customer} {sprite.Name} side {side}: hook at {hook}, lobe at {want}");
                }
            }
        }
        Assert.True(misses.Count == 0, string.Join("\n", misses));
    }

    /// <summary>The top of the picture's drawn part, at the middle of its top row, in face-root units.</summary>
    private static Vector2 HookInFaceRoot(UiImage image, Node faceRoot)
    {
        var sp = image.Sprite!;
        var px = sp.Texture.Pixels;
        int top = -1, x0 = 0, x1 = 0;
        for (int y = sp.Rect.Height - 1; y >= 0 && top < 0; y--)
            for (int x = 0; x < sp.Rect.Width; x++)
                if (px[(sp.Rect.Y + y) * sp.Texture.Width + sp.Rect.X + x].A > 128)
                {
                    if (top < 0) { top = y; x0 = x; }
                    x1 = x;
                }
        var rect = image.Node.GetComponent<UiRect>()!.Rect;
        var local = new Vector3(rect.Min.X + (x0 + x1 + 1) / 2f * rect.Size.X / sp.Rect.Width,
            rect.Min.Y + (top + 1f) * rect.Size.Y / sp.Rect.Height, 0);
        Matrix4x4.Invert(faceRoot.WorldMatrix, out var toRoot);
        var p = Vector3.Transform(Vector3.Transform(local, image.Node.WorldMatrix), toRoot);
        return new Vector2(p.X, p.Y);
    }
}
