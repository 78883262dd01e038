/*
 * Checks the built-in stroke font: which characters it has, that they draw and advance, and how
 * text is measured and rendered into textures. The tests share StrokeFont.Default and pass a new
 * Log where messages matter. The last test draws sample lines onto a sheet and saves it as a PNG,
 * for a person to judge the looks that assertions cannot.
 */
using Salon.Engine.Diagnostics;
using Salon.Engine.Graphics;
using Salon.Engine.Text;
using SkiaSharp;

namespace Salon.Engine.Tests.Text;

public class StrokeFontTests
{
    /// <summary>
    /// The trailing space is part of the set: the font must have it, though it leaves no ink.
    /// </summary>
    private static readonly string Covered =
        "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789.,:;!?'\"-+x/%()&#@_ ";

    [Fact]
    public void Covers_the_letters_digits_and_punctuation_labels_use()
    {
        var missing = Covered.Where(c => !StrokeFont.Default.Has(c)).ToArray();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_glyph_leaves_ink_and_advances()
    {
        // Trim removes that space, which would fail the ink check below.
        foreach (var c in Covered.Trim())
        {
            using var tex = StrokeFont.Default.Render(c.ToString(), TextStyle.Plain(40, Color.Black));
            Assert.True(tex.Pixels.Any(p => p.A > 128), $"'{c}' drew nothing");
            Assert.True(StrokeFont.Default.Measure(c.ToString(), 40).X > 0, $"'{c}' has no advance");
        }
    }

    [Fact]
    public void Missing_characters_are_skipped_and_logged_once_each()
    {
        var log = new Log();
        using var a = StrokeFont.Default.Render("Hi 小美 美", TextStyle.Plain(30, Color.Black), log);
        using var b = StrokeFont.Default.Render("美", TextStyle.Plain(30, Color.Black), log);
        // 美 is met three times and 小 once, across two renders with the same log, which makes two
        // lines, one for each character.
        Assert.Equal(2, log.Lines.Count(l => l.Contains("no glyph")));
        // Without the two missing characters "Hi 小美 美" is "Hi" and two spaces, so a skipped
        // character must add no width.
        Assert.Equal(StrokeFont.Default.Measure("Hi  ", 30).X, StrokeFont.Default.Measure("Hi 小美 美", 30).X);
    }

    [Fact]
    public void Outline_and_shadow_grow_the_texture_but_not_the_text_block()
    {
        var plain = TextStyle.Plain(40, Color.White);
        var fancy = plain with { Outline = Color.Black, OutlineWidth = 4, Shadow = Color.Black, ShadowOffset = new(3, -3) };
        using var t1 = StrokeFont.Default.Render("Salon", plain);
        using var t2 = StrokeFont.Default.Render("Salon", fancy);
        Assert.True(t2.Width > t1.Width && t2.Height > t1.Height);
        // Padding is added on both sides and grows with outline and shadow. Taking it off twice
        // leaves the width of the text block, which must be the same for both styles.
        Assert.Equal(t1.Width - 2 * StrokeFont.PaddingFor(plain), t2.Width - 2 * StrokeFont.PaddingFor(fancy), 0.01);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    [InlineData(20000f)]
    public void Silly_sizes_still_give_a_small_valid_texture(float size)
    {
        var log = new Log();
        using var tex = StrokeFont.Default.Render("Hello", TextStyle.Plain(size, Color.Black), log);
        Assert.InRange(tex.Width, 1, StrokeFont.MaxTextureSide);
        Assert.InRange(tex.Height, 1, StrokeFont.MaxTextureSide);
        // NaN > 1000 is false, so NaN is expected to pass without the message.
        Assert.Equal(size > 1000, log.Contains("too big"));
    }

    /// <summary>Writes a specimen sheet next to the test binaries, to look at.</summary>
    [Fact]
    public void Renders_a_specimen_sheet()
    {
        // An entry with a default style is drawn plain at its Size. An entry with its own style
        // uses the size inside that style, and its Size column is not read.
        var lines = new (string Text, float Size, TextStyle Style)[]
        {
            ("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 40, default),
            ("abcdefghijklmnopqrstuvwxyz", 40, default),
            ("0123456789 .,:;!?'\"-+x/%()&#@_", 40, default),
            ("Qq Gg 2 3 5 6 9 & @ % y j f", 80, default),
            ("Beauty Salon!", 80, default),
            ("Coins: 1,250  Likes +36", 20, default),
            ("Tap to start", 56, new TextStyle(56, Color.FromHex("#FFFFFF"), Color.FromHex("#E0508A"), 5f, Color.FromHex("#7A2A5088"), new(3, -4))),
            ("Great job, Lily!", 48, new TextStyle(48, Color.FromHex("#FFE36E"), Color.FromHex("#8A4BD6"), 4f)),
        };
        using var sheet = new SKBitmap(new SKImageInfo(1000, 880, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        using var bg = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 880),
            new[] { new SKColor(255, 236, 244), new SKColor(232, 222, 255) }, SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, 1000, 880, new SKPaint { Shader = bg });
        float y = 20;
        foreach (var (text, size, style) in lines)
        {
            // A default TextStyle has Size 0, which marks the entries that need the plain style.
            var s = style.Size > 0 ? style : TextStyle.Plain(size, Color.FromHex("#5A3A6E")) with { HorizontalAlign = 0 };
            using var tex = StrokeFont.Default.Render(text, s);
            using var bmp = SkiaTextures.ToBitmap(tex);
            using var img = SKImage.FromBitmap(bmp);
            canvas.DrawImage(img, 20, y);
            // Each line starts 12 pixels below the texture before it. The sheet is 880 high and
            // Skia clips what falls below, so added lines may need a taller sheet.
            y += tex.Height + 12;
        }
        canvas.Flush();
        var path = Path.Combine(AppContext.BaseDirectory, "font-specimen.png");
        using (var data = sheet.Encode(SKEncodedImageFormat.Png, 100)) File.WriteAllBytes(path, data.ToArray());
        // Only a non-empty file is checked; the look of the glyphs is left to the eye.
        Assert.True(new FileInfo(path).Length > 0);
    }
}
