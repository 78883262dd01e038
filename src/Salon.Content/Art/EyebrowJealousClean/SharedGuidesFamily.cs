using Salon.Content.Art.Kit;
using SkiaSharp;
using Salon.Content.Art.FaceKit;

namespace Salon.Content.Art.EyebrowJealousClean;

/// <summary>"Women/EyebrowJealousClean/": the blank layer targets and the dashed guides shared by every customer.</summary>
public sealed class SharedGuidesFamily : IArtFamily
{
    public const string Folder = "Women/EyebrowJealousClean/";

    /// <summary>One size for the blank brow target, every stray-hair layer and the buck-tooth layer.</summary>
    public const int BlankWidth = 400, BlankHeight = 560;

    /// <summary>One size for the clean nostril target and the nose-hair layer.</summary>
    public const int NostrilWidth = 140, NostrilHeight = 90;

    public void Register(ArtProvider art)
    {
        art.Add(Folder + "JealousClean", () => FaceCanvas.Blank("JealousClean", BlankWidth, BlankHeight));
        art.Add(Folder + "VibrissaClean", () => FaceCanvas.Local("VibrissaClean", NostrilWidth, NostrilHeight, c =>
        {
            // Just the soft shadow of clean nostrils.
            foreach (var side in new[] { -1f, 1f })
                Shapes.SoftOval(c, new SKPoint(side * 22, 0), 14, 8, Paint.Alpha(new SKColor(0x9A, 0x60, 0x50), 0.35f), 0.4f);
        }));
        art.Add(Folder + "眼影底图", () => FaceCanvas.Local("眼影底图", 400, 360, c =>
        {
            var band = new SKRect(5 - 160, 105 - 60, 5 + 160, 105 + 60);
            Shapes.SoftOval(c, new SKPoint(band.MidX, band.MidY), 160, 60, Paint.Alpha(SKColors.White, 0.45f), 0.6f);
            DashedOval(c, new SKRect(band.Left + 10, band.Top + 8, band.Right - 10, band.Bottom - 8));
        }));
        art.Add(Folder + "腮红虚线", () => FaceCanvas.Local("腮红虚线", 360, 120, c =>
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var r = new SKRect(side * 130 - 48, -48, side * 130 + 48, 48);
                using (var f = Paint.Fill(Paint.Alpha(SKColors.White, 0.3f))) c.DrawOval(r, f);
                DashedOval(c, r);
            }
        }));
    }

    private static void DashedOval(SKCanvas c, SKRect r)
    {
        using var s = Paint.Stroke(Paint.Alpha(new SKColor(0xFF, 0x6E, 0xA8), 0.95f), 4);
        s.PathEffect = SKPathEffect.CreateDash(new[] { 10f, 7f }, 0);
        c.DrawOval(r, s);
    }
}
