/*
 * Checks the hair, clothes, necklaces and earrings that ArtProvider draws against the list in
 * DressPaths. The folder tests run once per folder prefix: one proves that listed paths give a
 * visible sprite, the other that the provider offers nothing beyond them. A third draws sample
 * recipes twice and compares the pixels.
 */
using Salon.Content.Art;
using Salon.Engine.Graphics;

namespace Salon.Content.Tests.Art.Dress;

public class DressArtTests
{
    private static readonly ArtProvider Art = new();

    public static TheoryData<string> Folders => new() { "Women/Hair/", "Women/Cloth/", "Women/Necklace/", "Women/Earring/" };

    [Theory]
    [MemberData(nameof(Folders))]
    public void EveryListedPathResolvesToAVisibleSpriteOfItsName(string folder)
    {
        var listed = DressPaths.All.Where(p => p.StartsWith(folder, StringComparison.Ordinal)).ToList();
        // Without this a misspelt folder would leave the loop empty and the test would pass
        // unchecked.
        Assert.NotEmpty(listed);
        foreach (var path in listed)
        {
            Assert.True(Art.TryLoad(path, typeof(Sprite), out var asset), $"missing {path}");
            var sprite = Assert.IsType<Sprite>(asset);
            Assert.Equal(path[(path.LastIndexOf('/') + 1)..], sprite.Name);
            Assert.True(VisiblePixels(sprite.Texture) > 200, $"{path} is (nearly) empty");
        }
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void NoPathBeyondTheListIsAnswered(string folder)
    {
        var extra = Art.Paths.Where(p => p.StartsWith(folder, StringComparison.Ordinal)).Except(DressPaths.All);
        Assert.Empty(extra);
    }

    [Theory]
    [InlineData("Women/Hair/game62")]
    [InlineData("Women/Hair/Role2/hair4_left_right$200")]
    [InlineData("Women/Cloth/802$-1")]
    [InlineData("Women/Necklace/4$1200")]
    [InlineData("Women/Earring/Game4/red__113_41$-1")]
    public void RecipesDrawTheSamePixelsEveryTime(string path)
    {
        var a = Art.Draw(path)!.Texture;
        var b = Art.Draw(path)!.Texture;
        // The pixels are one flat array, so equal data alone would not rule out a different width.
        Assert.Equal(a.Width, b.Width);
        Assert.True(a.Pixels.AsSpan().SequenceEqual(b.Pixels), $"{path} differs between draws");
    }

    /// <summary>
    /// Counts pixels with alpha above 12, so a faint haze does not pass for a drawing.
    /// </summary>
    internal static int VisiblePixels(Texture2D tex)
    {
        int n = 0;
        foreach (var p in tex.Pixels) if (p.A > 12) n++;
        return n;
    }
}
