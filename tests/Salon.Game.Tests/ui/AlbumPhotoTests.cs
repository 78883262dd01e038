/*
 * Checks which stored album photos are accepted. Each row pairs a Base64 text with null for
 * acceptance or with part of the expected refusal, and the test passes both through AlbumPhoto
 * with a 750 x 1334 screen as the measure.
 */
using Salon.Engine.Graphics;
using Salon.Game.UI;
using SkiaSharp;

namespace Salon.Game.Tests.ui;

public class AlbumPhotoTests
{
    private static string Encoded(int w, int h, SKEncodedImageFormat format)
    {
        using var bmp = new SKBitmap(w, h);
        bmp.Erase(new SKColor(200, 120, 160));
        using var data = bmp.Encode(format, 70);
        return Convert.ToBase64String(data.ToArray());
    }

    /// <summary>
    /// The two oversized rows probe different limits: 3200x1400 is about 4.5 million pixels,
    /// whereas 6000x200 is only 1.2 million, fewer than the accepted 1080x1920, so its long side
    /// must be what refuses it. The 30 million letters are well-formed Base64, so only their length
    /// can be at fault.
    /// </summary>
    public static TheoryData<string, string?> Photos => new()
    {
        { Encoded(750, 1334, SKEncodedImageFormat.Jpeg), null },
        { Encoded(1080, 1920, SKEncodedImageFormat.Jpeg), null },
        { Encoded(75, 133, SKEncodedImageFormat.Png), "not a JPEG (PNG 75x133)" },
        { Encoded(3200, 1400, SKEncodedImageFormat.Jpeg), "too large (3200x1400)" },
        { Encoded(6000, 200, SKEncodedImageFormat.Jpeg), "too large (6000x200)" },
        { Convert.ToBase64String(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3 }), "not a readable JPEG" },
        { "not a photo", "not Base64" },
        { "", "empty" },
        { new string('A', 30_000_000), "too long" },
    };

    [Theory]
    [MemberData(nameof(Photos))]
    public void Only_a_jpeg_of_a_few_screens_is_decoded(string text, string? refusal)
    {
        var jpeg = AlbumPhoto.Jpeg(text, 750, 1334, out var problem);
        if (refusal is null)
        {
            Assert.NotNull(jpeg);
            using var texture = AlbumPhoto.Decode(text, 750, 1334, out _);
            Assert.NotNull(texture);
        }
        else
        {
            Assert.Null(jpeg);
            Assert.Contains(refusal, problem);
        }
    }
}
