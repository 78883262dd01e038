using SkiaSharp;
using Salon.Content.Art;
using Salon.Content.Art.FaceKit;
using Salon.Engine.Graphics;

namespace Salon.Content.Tests.Art.Faces;

/// <summary>Features land on the face's landmarks once each sprite sits at its node position.</summary>
public class FeaturePlacementTests
{
    private static readonly ArtProvider Art = new();

    // Centroid of the opaque pixels, in texels from the canvas centre (+y up).
    private static SKPoint Centroid(Texture2D t)
    {
        double sx = 0, sy = 0, n = 0;
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                int a = t.GetPixel32(x, y).A;
                if (a <= 128) continue;
                sx += x; sy += y; n++;
            }
        return new SKPoint((float)(sx / n - t.Width / 2.0), (float)(sy / n - t.Height / 2.0));
    }

    private static SKPoint InFaceRoot(SKPoint canvasCentre, SKPoint texel, float scale = 1) =>
        new(canvasCentre.X + texel.X * scale, canvasCentre.Y + texel.Y * scale);

    public static IEnumerable<object[]> Customers() => Enumerable.Range(1, 9).Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(Customers))]
    public void OpenEyeWhiteFillsTheOpeningAndHoldsTheIris(int n)
    {
        var at = n == 6 ? FaceLayout.DoubleEye(6, true)!.Value : FaceLayout.OpenEye[n - 1];
        var name = n == 6 ? $"Women/Game6/game6-睁眼_眼白双" : $"Women/Game{n}/game{n}-睁眼_眼白";
        var white = Art.Draw(name)!.Texture;
        var f = FaceLayout.Of(n);
        var centre = InFaceRoot(at.WhiteCentre, Centroid(white), at.WhiteScale);
        // The opening's centroid sits a little below O (the upper lid arches higher than the lower one dips): within 12.
        Assert.InRange(centre.X, f.Opening.X - 12, f.Opening.X + 12);
        Assert.InRange(centre.Y, f.Opening.Y - 12, f.Opening.Y + 12);
        // The iris centre is on the white.
        float ix = (f.Iris.X - at.WhiteCentre.X) / at.WhiteScale + white.Width / 2f, iy = (f.Iris.Y - at.WhiteCentre.Y) / at.WhiteScale + white.Height / 2f;
        Assert.True(white.GetPixel32((int)ix, (int)iy).A > 200);
    }

    [Theory]
    [MemberData(nameof(Customers))]
    public void EyeOpeningIsClearWhereTheWhiteIs(int n)
    {
        // The lid sprite leaves the opening transparent so the white (drawn above it) shows unshaded.
        var at = n == 6 ? FaceLayout.Customer6RightOpen : FaceLayout.OpenEye[n - 1];
        var eye = Art.Draw($"Women/Game{n}/game{n}_睁眼")!.Texture;
        var o = at.OpeningInEye;
        Assert.Equal(0, eye.GetPixel32((int)(eye.Width / 2f + o.X), (int)(eye.Height / 2f + o.Y)).A);
        Assert.Contains(eye.Pixels, p => p.A > 200);
    }

    [Theory]
    [MemberData(nameof(Customers))]
    public void LipItemsAreCentredOnTheLips(int n)
    {
        foreach (var path in Art.Paths.Where(p => p.StartsWith($"Women/Game{n}/", StringComparison.Ordinal) && p.Contains("唇妆")))
        {
            var c = Centroid(Art.Draw(path)!.Texture);
            Assert.InRange(c.X, -4, 4);
            Assert.InRange(c.Y, -8, 8);
        }
    }

    [Theory]
    [MemberData(nameof(Customers))]
    public void EarLobesHoldTheEarringHooks(int n)
    {
        // Both earrings hook at the lobe hooks: the face image must have ear there, and open air just beyond the ear.
        var face = Art.Draw($"Women/Role/Role{n}")!.Texture;
        var hook = FaceLayout.Of(n).LobeHook;
        int Alpha(float x, float y) => face.GetPixel32((int)(face.Width / 2f + x - FaceLayout.FaceImageCentre.X),
            (int)(face.Height / 2f + y - FaceLayout.FaceImageCentre.Y)).A;
        foreach (var side in new[] { 1f, -1f })
        {
            Assert.True(Alpha(side * hook.X, hook.Y) > 200, $"customer {n}: no lobe at the {(side > 0 ? "left" : "right")} hook");
            Assert.True(Alpha(side * hook.X, hook.Y + 120) > 200, $"customer {n}: the {(side > 0 ? "left" : "right")} ear ends at its lobe");
            Assert.Equal(0, Alpha(side * (hook.X + 60), hook.Y));
        }
    }

    [Fact]
    public void BlushLandsOnTheCheeks()
    {
        for (int n = 1; n <= 7; n++)
        {
            var (centre, _, _) = FaceLayout.Blush[n - 1];
            var t = Art.Draw($"Women/Game{n}/腮红1")!.Texture;
            var c = InFaceRoot(centre, Centroid(t), 2);
            // Both cheeks together centre on the face's midline at cheek height.
            Assert.InRange(c.X, -6, 6);
            Assert.InRange(c.Y, FaceLayout.CheekCentre.Y - 50, FaceLayout.CheekCentre.Y + 50);
        }
    }

    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)] [InlineData(6)] [InlineData(7)]
    public void HalfOpenLashesCarryTheLoweredLidOverTheIris(int n)
    {
        // Lashes draw above the eyes; the iris is taller than the half-open opening, so its top must be under skin.
        var lash = Art.Draw($"Women/Game{n}/game{n}_半睁眼睫毛")!.Texture;
        var centre = FaceLayout.LashCentre[n - 1].Half;
        var lid = FaceLayout.LashLidPoint[n - 1].Half;
        var o = new SKPoint(centre.X + lid.X, centre.Y + lid.Y - 20);
        foreach (var (dx, dy) in new[] { (0f, 60f), (-50f, 45f), (40f, 50f) })
        {
            int x = (int)(o.X + dx - centre.X + lash.Width / 2f), y = (int)(o.Y + dy - centre.Y + lash.Height / 2f);
            Assert.True(lash.GetPixel32(x, y).A > 200, $"customer {n}: no lid at ({dx}, {dy}) above the opening centre");
        }
    }
}
