/*
 * Samples drawn dress sprites at points of the face and body, to prove that picture and placement
 * agree. The tests draw a sprite, take its placement from DressLayout, and let AlphaAt turn a
 * face-root point into a texture pixel. High alpha means covered and zero means bare. The sample
 * points are fixed numbers with separate values for men and women, so moving a landmark or a
 * placement means revisiting them.
 */
using Salon.Content.Art;
using Salon.Content.Art.DressKit;
using Salon.Engine.Graphics;

namespace Salon.Content.Tests.Art.Dress;

/// <summary>The pictures land on the body: checked by sampling each sprite where its node placement puts a landmark.</summary>
public class DressFrameTests
{
    private static readonly ArtProvider Art = new();

    /// <summary>Alpha of the sprite at a face-root point, for a sprite placed under a holder at (0, holderY).</summary>
    private static int AlphaAt(Sprite s, DressPlacement p, float holderY, float x, float y)
    {
        var tex = s.Texture;
        // Undoes the placement: the texture's centre sits at the placement's position and the
        // scale stretches around it. With width 400, position 0 and scale 2, the point x = 100
        // falls on column 200 + 50 = 250.
        int tx = (int)MathF.Round(tex.Width / 2f + (x - p.Position.X) / p.Scale.X);
        int ty = (int)MathF.Round(tex.Height / 2f + (y - p.Position.Y - holderY) / p.Scale.Y);
        // Outside the picture nothing is drawn, so it reads as clear: a sprite placed far off
        // passes the bare checks but fails the covered ones.
        if (tx < 0 || ty < 0 || tx >= tex.Width || ty >= tex.Height) return 0;
        return tex.GetPixel32(tx, ty).A;
    }

    public static TheoryData<string> WornHair => new(DressLayout.HairNames);

    [Theory]
    [MemberData(nameof(WornHair))]
    public void HairCrownsTheHeadAndLeavesTheFaceAndFreedEarsOpen(string name)
    {
        var s = Art.Draw("Women/Hair/" + name)!;
        var p = DressLayout.Hair(name);
        // Takes the digit after "game", so game62 gives 6. Names without that prefix give 0 and
        // are measured with the women's points.
        int customer = name switch { _ when name.StartsWith("game") => name[4] - '0', _ => 0 };
        bool man = customer is 8 or 9 || name is "game8Normal" or "game9Normal";
        float y = DressLayout.DressNodeY;
        // The crown: hair just under the top of the head on the centre line.
        float top = name.Contains("LeyDown") ? 1850f : man ? 1540f : 1790f;
        // Sampled 60 units under the top, so a woman's ordinary style is tested at 1790 - 60 =
        // 1730. LeyDown styles use their own, higher top.
        Assert.True(AlphaAt(s, p, y, 0, top - 60f) > 200, "no hair on the crown");
        // Eyes, nose and mouth stay uncovered.
        float eyeY = man ? 980f : 1110f, eyeX = man ? 190f : 230f, noseY = man ? 745f : 835f, mouthY = man ? 535f : 630f;
        // Both eyes, the nose, the mouth and a point above the eyes on the centre line. Even the
        // faintest hair pixel there fails.
        foreach (var (fx, fy) in new[] { (eyeX, eyeY), (-eyeX, eyeY), (0f, noseY), (0f, mouthY), (0f, man ? 1100f : 1280f) })
            Assert.True(AlphaAt(s, p, y, fx, fy) == 0, $"hair covers the face at ({fx}, {fy})");
        // A freed ear shows its lobe, where the earring hangs (the earring itself draws above the hair).
        var (left, right) = DressLayout.FreeEars(name);
        float lobeX = man ? 381f : 455f, lobeY = man ? 650f : 810f;
        // The left ear lies at positive x and the right at negative x, so one pair of lobe numbers
        // serves both sides.
        foreach (var (free, side) in new[] { (left, 1f), (right, -1f) })
            if (free)
                Assert.True(AlphaAt(s, p, y, side * lobeX, lobeY) == 0, $"hair hides the {(side > 0 ? "left" : "right")} lobe");
    }

    [Theory]
    [InlineData("101$0", 1, true)]
    [InlineData("402$1280", 4, false)]
    [InlineData("500$0", 5, true)]
    [InlineData("600$0", 7, true)]
    [InlineData("804$350", 8, true)]
    [InlineData("905$-1", 9, true)]
    public void ClothesCoverTheChestAndLeaveTheNeckBare(string code, int customer, bool sleeved)
    {
        var s = Art.Draw("Women/Cloth/" + code)!;
        // A code without its own placement is worn at the customer's default, so the customer
        // number matters here as well as for the body points.
        var p = DressLayout.TryCloth(code, out var listed) ? listed : DressLayout.DefaultCloth(customer);
        bool man = customer >= 8;
        float y = DressLayout.DressNodeY;
        // Points on and beside the centre line, down to -1300. Sleeved clothes get one more point,
        // higher and further out.
        var points = new List<(float, float)> { (0f, 0f), (300f, -400f), (-300f, -880f), (0f, -1300f) };
        if (sleeved) points.Add((man ? 420f : 500f, man ? 200f : 250f));
        foreach (var (fx, fy) in points)
            Assert.True(AlphaAt(s, p, y, fx, fy) > 200, $"bare at ({fx}, {fy})");
        Assert.Equal(0, AlphaAt(s, p, y, 0, man ? 430f : 490f));
    }

    [Theory]
    [InlineData("1$-1", false)]
    [InlineData("20$-1", false)]
    [InlineData("36$-1", true)]
    [InlineData("44$-1", true)]
    public void NecklacesLeaveTheNeckAtItsSides(string code, bool man)
    {
        var s = Art.Draw("Women/Necklace/" + code)!;
        var p = DressLayout.Necklace(code);
        // The necklace hangs under a holder of its own, so that holder's offset is added to the
        // dress node's.
        float holder = DressLayout.DressNodeY + DressLayout.NecklaceHolderY;
        float sideX = man ? 105f : 100f, top = man ? 355f : 410f;
        bool chainNearTop = false;
        // Looks from 4 to 24 units below the top of the neck side in steps of 2. One height has to
        // show the chain on both sides at once; left and right found at different heights do not
        // count.
        for (float dy = 4; dy <= 24; dy += 2)
            chainNearTop |= AlphaAt(s, p, holder, sideX, top - dy) > 100 && AlphaAt(s, p, holder, -sideX, top - dy) > 100;
        Assert.True(chainNearTop, "the chain does not start at the neck sides");
    }

    [Fact]
    public void EveryEarringHangsFromItsHookAtTheTopEdge()
    {
        foreach (var path in DressPaths.All.Where(p => p.StartsWith("Women/Earring/", StringComparison.Ordinal)))
        {
            var tex = Art.Draw(path)!.Texture;
            // Something opaque in the top tenth, and the sprite is empty in its top corners.
            bool hook = false;
            // Row Height - 1 is the top edge. For a height of 100 the scan covers rows 99 down to
            // 90.
            for (int y = tex.Height - 1; y >= tex.Height * 9 / 10; y--)
                for (int x = 0; x < tex.Width; x++) hook |= tex.GetPixel32(x, y).A > 150;
            Assert.True(hook, $"{path} has nothing at its hook");
            // Clear top corners show that the opaque part found above is a hook and not a filled
            // edge.
            Assert.Equal(0, tex.GetPixel32(0, tex.Height - 1).A);
            Assert.Equal(0, tex.GetPixel32(tex.Width - 1, tex.Height - 1).A);
        }
    }
}
