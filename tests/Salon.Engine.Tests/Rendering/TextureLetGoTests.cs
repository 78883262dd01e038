/*
 * Checks how a texture may drop its pixel array to save memory and get it back through a refill
 * callback. Marked builds a texture from a known drawing and marks it with AllowLettingGo; LetGo
 * then drops the pixels, and the next read or write calls the refill. The tests count refills and
 * collect log lines to show when pixels return, when they must be kept, and what a reader gets if
 * the refill fails.
 */
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Tests.Rendering;

public class TextureLetGoTests
{
    private const int Side = 130; // over the pool's smallest size, as the large pictures that are let go

    /// <summary>
    /// Each call returns a new array with the same content, so a refill equals the first drawing
    /// without sharing it. Pixel (3, 1) is index 133 and becomes (133, 1, 90, 200); red wraps after
    /// 255.
    /// </summary>
    private static Rgba32[] Drawing(byte alpha = 200)
    {
        var px = new Rgba32[Side * Side];
        for (int i = 0; i < px.Length; i++) px[i] = new Rgba32((byte)i, (byte)(i / Side), 90, alpha);
        return px;
    }

    /// <summary>
    /// Refills is a function because the counter goes on changing after this method returns; a
    /// plain int would stay at 0.
    /// </summary>
    private static (Texture2D Texture, List<string> Lines, Func<int> Refills) Marked(Func<Rgba32[]?> refill)
    {
        var tex = Texture2D.FromPixels(Side, Side, Drawing(), "pic");
        var lines = new List<string>();
        int refills = 0;
        tex.AllowLettingGo(() => { refills++; return refill(); }, lines.Add);
        return (tex, lines, () => refills);
    }

    [Fact]
    public void Let_go_pixels_come_back_exactly_on_the_next_read_and_are_not_let_go_again()
    {
        var (tex, lines, refills) = Marked(() => Drawing());
        Assert.True(tex.LetGo());
        Assert.True(tex.IsLetGo);
        Assert.Equal(0, refills());

        Assert.Equal(Drawing()[Side + 3], tex.GetPixel32(3, 1));
        Assert.Equal(Drawing(), tex.Pixels);
        Assert.Equal(1, refills());
        Assert.False(tex.LetGo()); // a reader may hold the array now
        Assert.Empty(lines);
    }

    [Fact]
    public void A_write_after_letting_go_lands_in_the_refilled_pixels()
    {
        var (tex, _, _) = Marked(() => Drawing());
        tex.LetGo();
        tex.SetPixel(4, 5, Color.Black);
        tex.Apply();

        var expected = Drawing();
        expected[5 * Side + 4] = Color.Black.ToRgba32();
        Assert.Equal(expected, tex.Pixels);
        Assert.False(tex.IsLetGo);
    }

    [Fact]
    public void Pixels_applied_to_since_marking_are_kept()
    {
        var (tex, _, refills) = Marked(() => Drawing());
        // Apply alone, with no pixel changed, is enough to make LetGo refuse, since the refill
        // might no longer match what was applied.
        tex.Apply();
        Assert.False(tex.LetGo());
        Assert.Equal(Drawing(), tex.Pixels);
        Assert.Equal(0, refills());
    }

    /// <summary>
    /// The last case has the right length and differs only at index 77, where (77, 0, 90, 200)
    /// becomes all zero, so a check of the length alone would let it through.
    /// </summary>
    public static TheoryData<string, Func<Rgba32[]?>> FailingRefills => new()
    {
        { "throws", () => throw new IOException("disk gone") },
        { "gone", () => null },
        { "wrong size", () => new Rgba32[7] },
        { "other picture", () => { var p = Drawing(); p[77] = default; return p; } },
    };

    [Theory]
    [MemberData(nameof(FailingRefills))]
    public void A_refill_that_fails_logs_once_and_reads_transparent(string why, Func<Rgba32[]?> refill)
    {
        var (tex, lines, _) = Marked(refill);
        Assert.True(tex.LetGo());

        Assert.All(tex.Pixels, p => Assert.Equal(0, p.A));
        // This is a further read of Pixels after the failed refill, and the log must still hold a
        // single line.
        Assert.Equal(Side * Side, tex.Pixels.Length);
        var line = Assert.Single(lines);
        Assert.True(line.Contains("'pic'") && line.Contains("transparent"), $"{why}: {line}");
    }

    [Fact]
    public void Opacity_is_known_without_bringing_the_pixels_back()
    {
        var opaque = Texture2D.FromPixels(Side, Side, Drawing(alpha: 255), "wall");
        // The refill throws, so an opacity check that read the pixels would get transparent ones
        // and answer false.
        opaque.AllowLettingGo(() => throw new InvalidOperationException("read back"), _ => { });
        opaque.LetGo();
        Assert.True(new TextureOpacity().IsOpaque(opaque));
        Assert.True(opaque.IsLetGo);
    }

    [Fact]
    public void A_disposed_let_go_texture_neither_refills_nor_keeps_pixels()
    {
        var (tex, lines, refills) = Marked(() => Drawing());
        tex.LetGo();
        Assert.Null(tex.DisposeKeepingPixels());
        Assert.Equal(0, refills());
        Assert.Empty(lines);
    }
}
