/*
 * Checks the face art of ArtProvider by folder: how many paths there are, that they draw whole and
 * correctly named sprites, and that drawing is repeatable. The lists are matched by path prefix
 * and exact spelling, so renaming a resource shows up as a missing path or a wrong count. Layers
 * meant to start blank are told apart by IsBlankByRole and must then really be blank. The lens
 * folder is counted by its own test, through its pairs of icon and lens.
 */
using Salon.Content.Art;
using Salon.Engine.Graphics;

namespace Salon.Content.Tests.Art.Faces;

public class FaceFoldersTests
{
    private static readonly ArtProvider Art = new();

    /// <summary>
    /// The closing slash makes a prefix stand for one whole folder: without it, a sibling whose
    /// name merely begins the same way would match too.
    /// </summary>
    private static readonly string[] Folders =
    {
        "Women/Role/", "Women/EyeBall/", "Women/EyebrowJealousClean/", "Women/OtherTexture/",
        "Women/Game1/", "Women/Game2/", "Women/Game3/", "Women/Game4/", "Women/Game5/", "Women/Game6/", "Women/Game7/", "Women/Game8/", "Women/Game9/",
    };

    // Layers whose job is to start blank.
    private static bool IsBlankByRole(string path) =>
        path == "Women/EyebrowJealousClean/JealousClean" || (path.StartsWith("Women/Role/Role", StringComparison.Ordinal) && path.EndsWith("妆前瑕疵选区", StringComparison.Ordinal) && !path.Contains("Role1"));

    /// <summary>
    /// Rows of folder prefix and expected number of paths. Adding or removing a face layer means
    /// updating the row of its folder.
    /// </summary>
    public static IEnumerable<object[]> FolderCounts() => new[]
    {
        new object[] { "Women/Role/", 27 }, new object[] { "Women/EyebrowJealousClean/", 4 }, new object[] { "Women/OtherTexture/", 2 },
        // Customer 1 also holds the glasses she wears.
        new object[] { "Women/Game1/", 39 }, new object[] { "Women/Game2/", 39 }, new object[] { "Women/Game3/", 44 },
        new object[] { "Women/Game4/", 42 }, new object[] { "Women/Game5/", 43 }, new object[] { "Women/Game6/", 50 },
        new object[] { "Women/Game7/", 39 }, new object[] { "Women/Game8/", 33 }, new object[] { "Women/Game9/", 34 },
    };

    /// <summary>
    /// Counts direct children only: a path with a further slash after the prefix belongs to a
    /// subfolder and is left out.
    /// </summary>
    [Theory]
    [MemberData(nameof(FolderCounts))]
    public void EachFolderHoldsItsFullList(string folder, int count) =>
        Assert.Equal(count, Art.Paths.Count(p => p.StartsWith(folder, StringComparison.Ordinal) && !p[folder.Length..].Contains('/')));

    [Fact]
    public void EveryPathDrawsAWholeSpriteNamedAfterItsResource()
    {
        var paths = Art.Paths.Where(p => Folders.Any(f => p.StartsWith(f, StringComparison.Ordinal))).ToList();
        // Guards the loop below, which would report no problems if the prefixes matched nothing.
        Assert.NotEmpty(paths);
        var problems = new List<string>();
        foreach (var path in paths)
        {
            var sprite = Art.Draw(path)!;
            string expected = path[(path.LastIndexOf('/') + 1)..];
            if (sprite.Name != expected) problems.Add($"{path}: named {sprite.Name}");
            // The sprite has to span its full texture, not a cut-out from a larger sheet.
            if (sprite.Rect.Width != sprite.Texture.Width || sprite.Rect.Height != sprite.Texture.Height) problems.Add($"{path}: not the whole texture");
            bool anyInk = sprite.Texture.Pixels.Any(p => p.A > 12);
            // Equality catches both faults at once: ink on a layer that should be blank (true,
            // true) and no ink on an ordinary one (false, false). Pixels of alpha 12 or less do
            // not count as ink.
            if (anyInk == IsBlankByRole(path)) problems.Add($"{path}: {(anyInk ? "should be blank" : "is empty")}");
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// These names mix hyphens, underscores, brackets and letter case. They are looked up exactly
    /// as written, so tidying one in the art without its users would break the lookup.
    /// </summary>
    [Theory]
    [InlineData("Women/Game2/Game2_瑕疵")]
    [InlineData("Women/Game4/GAME4-眼珠")]
    [InlineData("Women/Game4/game4_唇妆-1$200")]
    [InlineData("Women/Game4/game4_唇妆2$-1")]
    [InlineData("Women/Game3/game3-唇妆5$0")]
    [InlineData("Women/Game8/game8-唇妆-1$150")]
    [InlineData("Women/Game4/game4-眼影-1$200")]
    [InlineData("Women/Game1/game1-眼影1$0")]
    [InlineData("Women/Game1/game1_闭眼睫毛_换")]
    [InlineData("Women/Game1/game1_睁眼睫毛-换")]
    [InlineData("Women/Game1/game1-睁眼_眼白")]
    [InlineData("Women/Game1/game1_半睁眼_眼白")]
    [InlineData("Women/Game3/微张")]
    [InlineData("Women/Game9/微张")]
    [InlineData("Women/Game1/泥膜(脸上)")]
    [InlineData("Women/Game2/鼻头-后")]
    [InlineData("Women/Game6/game6-瘦脸带")]
    [InlineData("Women/Game1/眼镜")]
    [InlineData("Women/Game5/眼镜")]
    public void IrregularNamesResolveLetterForLetter(string path) => Assert.True(Art.TryLoad(path, typeof(Sprite), out var s) && s is Sprite);

    /// <summary>
    /// Near misses of real names: the lookup must refuse them rather than settle for a similar
    /// picture.
    /// </summary>
    [Theory]
    [InlineData("Women/Game5/game5-眉毛")]
    [InlineData("Women/Game8/game8_闭眼睫毛_换")]
    [InlineData("Women/Game1/game1_睁双眼")]
    [InlineData("Women/Game2/game2-唇妆1$0")]
    [InlineData("Women/Role/Role10")]
    [InlineData("Women/EyeBall/美瞳9")]
    public void NamesOutsideTheListsAreMissing(string path) => Assert.False(Art.TryLoad(path, typeof(Sprite), out _));

    [Fact]
    public void EveryLensHasItsIconAndItsLensAtPupilSize()
    {
        var lenses = Art.Paths.Where(p => p.StartsWith("Women/EyeBall/", StringComparison.Ordinal)).ToList();
        // In this folder a dollar sign marks an icon, and the rest of the paths are the lenses
        // themselves.
        var icons = lenses.Where(p => p.Contains('$')).ToList();
        Assert.True(icons.Count >= 4);
        foreach (var icon in icons)
        {
            // The lens path is the icon path cut before the dollar sign, so an icon named X$100
            // needs a lens named X.
            var lens = Art.Draw(icon[..icon.IndexOf('$')]);
            Assert.NotNull(lens);
            Assert.Equal((150, 150), (lens!.Texture.Width, lens.Texture.Height));
        }
        // Together with the loop this proves a strict pairing: a lens without an icon makes the
        // total too large, and two icons sharing one lens make it too small.
        Assert.Equal(icons.Count * 2, lenses.Count);
    }

    /// <summary>
    /// A picture may be dropped from memory and drawn again later, so a recipe has to give the same
    /// pixels each time, including those with scattered detail.
    /// </summary>
    [Theory]
    [InlineData("Women/Role/Role3")]
    [InlineData("Women/Game1/game1-杂毛")]
    [InlineData("Women/Game3/龇牙牙齿")]
    [InlineData("Women/Game6/game6-斑点")]
    [InlineData("Women/Game2/game2-眼影2$300")]
    [InlineData("Women/EyeBall/美瞳2")]
    public void RecipesAreDeterministic(string path) =>
        Assert.Equal(Art.Draw(path)!.Texture.Pixels, Art.Draw(path)!.Texture.Pixels);
}
