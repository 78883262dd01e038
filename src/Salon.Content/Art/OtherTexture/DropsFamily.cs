/*
 * Registers two liquid-drop sprites that share one outline and differ in tint, both drawn by Drop
 * on a local canvas with its origin in the middle.
 */
using Salon.Content.Art.Kit;
using SkiaSharp;
using Salon.Content.Art.FaceKit;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.OtherTexture;

/// <summary>"Women/OtherTexture/": the drops of extraction liquid ("di") and pore-shrinking liquid ("di2").</summary>
public sealed class DropsFamily : IArtFamily
{
    public const string Folder = "Women/OtherTexture/";

    public void Register(ArtProvider art)
    {
        art.Add(Folder + "di", () => Drop("di", new SKColor(0xB8, 0xE4, 0xFF)));
        art.Add(Folder + "di2", () => Drop("di2", new SKColor(0xD8, 0xF6, 0xE0)));
    }

    /// <summary>A plump, glossy drop centred in a 360 × 360 canvas.</summary>
    public static Sprite Drop(string name, SKColor tint) =>
        FaceCanvas.Local(name, 360, 360, c =>
        {
            var drop = new SKPath();
            // The outline spans -120 to 120 across and -150 to 150 in height, which keeps the
            // 6-unit rim inside the 360 canvas. The two curves meet at (0, 150) at an angle,
            // giving the pointed tip, whereas the tangents at the sides and at (0, -150) line up
            // and stay round.
            drop.MoveTo(0, 150);
            drop.CubicTo(40, 70, 120, 10, 120, -50);
            drop.CubicTo(120, -120, 60, -150, 0, -150);
            drop.CubicTo(-60, -150, -120, -120, -120, -50);
            drop.CubicTo(-120, 10, -40, 70, 0, 150);
            drop.Close();
            // Both gradient colours are partly transparent, so whatever lies behind the drop shows
            // through.
            using (var p = Paint.Radial(new SKPoint(-30, -20), 170, Paint.Alpha(SKColors.White, 0.9f), Paint.Alpha(tint, 0.85f))) c.DrawPath(drop, p);
            using (var p = Paint.Stroke(Paint.Alpha(Paint.Darker(tint, 0.25f), 0.8f), 6)) c.DrawPath(drop, p);
            Shapes.SoftOval(c, new SKPoint(-50, -20), 22, 40, Paint.Alpha(SKColors.White, 0.95f), 0.5f);
            Shapes.SoftOval(c, new SKPoint(45, -95), 12, 10, Paint.Alpha(SKColors.White, 0.85f), 0.5f);
        });
}
