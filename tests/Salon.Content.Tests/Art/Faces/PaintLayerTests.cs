using Salon.Content.Art;
using Salon.Content.Art.FaceKit;
using Salon.Engine.Graphics;

namespace Salon.Content.Tests.Art.Faces;

/// <summary>The painting code's needs of the face layers: shared sizes, clear borders, enough paint, faint halos.</summary>
public class PaintLayerTests
{
    private static readonly ArtProvider Art = new();

    private static Texture2D Tex(string path) => Art.Draw(path)!.Texture;

    private static IEnumerable<string> Customers(Func<int, string?> path) =>
        Enumerable.Range(1, 9).Select(path).OfType<string>().Where(Art.Has);

    public static IEnumerable<object[]> ErasingPairs()
    {
        const string blank = "Women/EyebrowJealousClean/JealousClean", nostrils = "Women/EyebrowJealousClean/VibrissaClean";
        foreach (var layer in Customers(n => $"Women/Game{n}/game{n}-杂毛")) yield return new object[] { layer, blank };
        yield return new object[] { "Women/Game3/龇牙牙齿", blank };
        yield return new object[] { "Women/Game5/鼻毛", nostrils };
        yield return new object[] { "Women/Game9/鼻毛", nostrils };
    }

    [Theory]
    [MemberData(nameof(ErasingPairs))]
    public void ErasingLayersShareTheirTargetsPixelSize(string layer, string target)
    {
        var (a, b) = (Tex(layer), Tex(target));
        Assert.Equal((b.Width, b.Height), (a.Width, a.Height));
    }

    // Every picture a brush paints or rubs: revealing targets and erasing layers.
    public static IEnumerable<object[]> PaintedPictures() =>
        new ArtProvider().Paths.Where(p => p.StartsWith("Women/Game", StringComparison.Ordinal) && IsPainted(p[(p.LastIndexOf('/') + 1)..]))
            .Select(p => new object[] { p });

    private static bool IsPainted(string name) =>
        name.EndsWith("-杂毛") || name.EndsWith("-眉毛-上色") || name.Contains("眼影") || name.Contains("-眼线-") || name.Contains("唇妆")
        || (name.StartsWith("腮红") && !name.StartsWith("腮红范围")) || name is "泥膜(脸上)" or "鼻毛" or "龇牙牙齿"
        || name.EndsWith("-遮瑕") || name.EndsWith("-剃须泡沫") || name.EndsWith("-泡沫胡子");

    [Theory]
    [MemberData(nameof(PaintedPictures))]
    public void PaintedPicturesKeepAClearBorderAndEnoughPaint(string path)
    {
        var t = Tex(path);
        for (int x = 0; x < t.Width; x++)
        {
            Assert.Equal(0, t.GetPixel32(x, 0).A);
            Assert.Equal(0, t.GetPixel32(x, t.Height - 1).A);
        }
        for (int y = 0; y < t.Height; y++) Assert.Equal(0, t.GetPixel32(0, y).A);
        // A slot divides by its counted pixels; a near-empty target would finish at once or never.
        Assert.True(t.Pixels.Count(p => p.A > 12) >= 400, $"{path} has too little paint");
    }

    public static IEnumerable<object[]> FinishAboveOne() => new[]
    {
        // Nose hair finishes at 1.2, the right buck tooth at 3.7 (the left at 2.5 uses the same picture).
        new object[] { "Women/Game5/鼻毛", 1.2f }, new object[] { "Women/Game9/鼻毛", 1.2f }, new object[] { "Women/Game3/龇牙牙齿", 3.7f },
    };

    [Theory]
    [MemberData(nameof(FinishAboveOne))]
    public void RubbingTheLayerAndItsSurroundingsPassesFinishAboveOne(string path, float finish)
    {
        var t = Tex(path);
        int visible = t.Pixels.Count(p => p.A > 12);
        // The player rubs the visible part and a little around it: everything within 70 texels of the centre.
        int cleared = 0;
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                float dx = x - t.Width / 2f, dy = y - t.Height / 2f;
                if (dx * dx + dy * dy <= 70 * 70 && t.GetPixel32(x, y).A > 0) cleared++;
            }
        Assert.True(cleared >= finish * visible, $"{path}: {cleared} cleared of {visible} visible, needs {finish}x");
    }
}
