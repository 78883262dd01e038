/*
 * Checks that a photo turned into text by Sys comes back with its size and near its colours, and
 * that unusable text raises FormatException.
 */
using FrameWork;
using Salon.Engine.Graphics;

namespace Salon.Game.Tests.framework;

public class PhotoTextTests
{
    [Fact]
    public void Photo_survives_the_text_round_trip_with_its_size_and_roughly_its_colours()
    {
        _ = new GameFixture();
        var tex = new Texture2D(64, 40);
        for (int y = 0; y < 40; y++)
            for (int x = 0; x < 64; x++)
                tex.SetPixel(x, y, x < 32 ? new Color(0.9f, 0.4f, 0.6f) : new Color(0.2f, 0.6f, 0.9f));

        string text = Sys.Instance.Texture2DToBase64(tex);
        var back = Sys.Instance.Base64ToTexture2D(text);

        // These limits let the text sit in a JSON string without escapes.
        Assert.All(text, c => Assert.True(c < 128 && c != '"' && c != '\\' && !char.IsWhiteSpace(c)));
        Assert.Equal((64, 40), (back.Width, back.Height));
        // Both samples lie 24 pixels from the colour border at x = 32, away from any blending
        // there.
        var left = back.GetPixel(8, 20);
        var right = back.GetPixel(56, 20);
        Assert.InRange(left.R, 0.85f, 0.95f);
        Assert.InRange(right.B, 0.85f, 0.95f);
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("aGVsbG8gd29ybGQ=")]
    public void Bad_photo_text_is_a_format_failure(string text)
    {
        _ = new GameFixture();
        Assert.Throws<FormatException>(() => Sys.Instance.Base64ToTexture2D(text));
    }
}
