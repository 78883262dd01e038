/*
 * Writes PNG pictures of the faces for a person to look at; nothing is asserted, and without
 * FACE_SHOT_DIR both tests return at once and pass. FaceShots draws a sheet with a row per
 * customer and a column per eye style, plus one whole-screen picture each, while FaceDiffShot
 * writes customer 5's open and half-open screens.
 */
using System.Numerics;
using Salon.Game.Makeover;
using SkiaSharp;

namespace Salon.Content.Tests.Makeover;

/// <summary>With FACE_SHOT_DIR set, renders the three faces of every customer, cropped round the eyes, on one sheet.</summary>
[Collection("statics")]
public class FaceShots
{
    [Fact]
    public void WritesFaceSheetWhenAsked()
    {
        var dir = Environment.GetEnvironmentVariable("FACE_SHOT_DIR");
        if (string.IsNullOrEmpty(dir)) return;
        Directory.CreateDirectory(dir);
        const int w = 560, h = 300;
        using var sheet = new SKBitmap(w * 3, h * 9);
        using var canvas = new SKCanvas(sheet);
        for (int n = 1; n <= 9; n++)
        {
            // eyes at the screen centre: FR (0, 1100) at scale 0.7
            var rig = new FaceRig(n, new Vector2(0, -1100 * 0.7f), 0.7f);
            rig.Host.RunSeconds(1f); // the set-up step and the pimples
            var styles = new[] { EyeStyle.OpenEye, EyeStyle.HalfOpenEye, EyeStyle.CloseEye };
            for (int i = 0; i < 3; i++)
            {
                rig.Show(styles[i]);
                rig.Host.RunFrame(0.01f);
                using var shot = SKBitmap.Decode(rig.Png());
                // The crop is centred on the 750 by 1334 screen, from x 95 and y 517. Customer 2's
                // half-open face lands at (560, 300) on the sheet.
                canvas.DrawBitmap(shot, SKRect.Create(375 - w / 2, 667 - h / 2, w, h), SKRect.Create(i * w, (n - 1) * h, w, h));
            }
            // Open moves and rescales the face root, so it has to come after the three crops.
            File.WriteAllBytes(Path.Combine(dir, $"customer{n}-open.png"), Open(rig));
        }
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(Path.Combine(dir, "faces.png"), png.ToArray());
    }

    /// <summary>
    /// Puts the root at FaceRig's default position and scale, so the whole face is pictured rather
    /// than the enlarged eyes.
    /// </summary>
    private static byte[] Open(FaceRig rig)
    {
        rig.Women.LocalPosition = new Vector3(0, -510, 0);
        rig.Women.LocalScale = new Vector3(0.474007f, 0.474007f, 1);
        rig.Show(EyeStyle.OpenEye);
        rig.Host.RunFrame(0.01f);
        return rig.Png();
    }
}

[Collection("statics")]
public class FaceDiffShot
{
    [Fact]
    public void WritesDiffWhenAsked()
    {
        var dir = Environment.GetEnvironmentVariable("FACE_SHOT_DIR");
        if (string.IsNullOrEmpty(dir)) return;
        // Same placement as the pixel comparison in EyeStateTests, so the two pictures show what
        // that test compares for customer 5.
        var rig = new FaceRig(5, new Vector2(0, -702), 0.6806266f);
        rig.Show(EyeStyle.OpenEye); rig.Host.RunFrame(0.01f);
        File.WriteAllBytes(Path.Combine(dir, "c5-open.png"), rig.Png());
        rig.Show(EyeStyle.HalfOpenEye); rig.Host.RunFrame(0.01f);
        File.WriteAllBytes(Path.Combine(dir, "c5-half.png"), rig.Png());
    }
}
