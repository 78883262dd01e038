/*
 * Paints open mouths, teeth and nose hair as small sprites in local coordinates, with y growing
 * upwards. GameFamily.Draw picks the public recipe by sprite name. SlightlyOpen and WideOpen
 * differ only in the size, position and opening they give OpenMouth, while BuckTeeth and
 * SingleTooth share Tooth. SingleTooth and NoseHair also pass a second step that adds a halo to
 * the bitmap.
 */
using SkiaSharp;
using Salon.Content.Art.FaceKit;
using Salon.Content.Art.Kit;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.GameN;

/// <summary>Open mouths, bared buck teeth and the single tooth the drill smooths away.</summary>
public static class MouthRecipes
{
    /// <summary>Lips parted around a dark mouth, with the upper teeth showing; <paramref name="opening"/> sets how wide.</summary>
    public static void OpenMouth(SKCanvas c, SKPoint ctr, float w, float h, SKColor lip, float opening)
    {
        float hw = w / 2, hh = h / 2;
        var mouth = new SKPath();
        mouth.MoveTo(ctr.X - hw, ctr.Y);
        mouth.CubicTo(ctr.X - hw * 0.5f, ctr.Y + hh * 0.9f, ctr.X + hw * 0.5f, ctr.Y + hh * 0.9f, ctr.X + hw, ctr.Y);
        // Only the lower lip depends on the opening. Its control points hang 1.6 half-heights
        // below the centre at opening 1 and 0.885 at 0.45; the curve itself reaches three quarters
        // of that, so a 70-high mouth opens 42 downwards.
        mouth.CubicTo(ctr.X + hw * 0.55f, ctr.Y - hh * 1.3f * opening - hh * 0.3f, ctr.X - hw * 0.55f, ctr.Y - hh * 1.3f * opening - hh * 0.3f, ctr.X - hw, ctr.Y);
        mouth.Close();
        using (var p = Paint.Linear(new SKPoint(ctr.X, ctr.Y + hh), new SKPoint(ctr.X, ctr.Y - hh), new SKColor(0x7A, 0x2A, 0x3A), new SKColor(0xA8, 0x40, 0x50)))
            c.DrawPath(mouth, p);
        c.Save();
        // Keeps teeth and tongue inside the mouth. The clip is lifted before the lip stroke, which
        // would otherwise lose the outer half of its width.
        c.ClipPath(mouth, antialias: true);
        using (var p = Paint.Fill(new SKColor(0xFF, 0xFB, 0xF4))) c.DrawRoundRect(new SKRect(ctr.X - hw * 0.7f, ctr.Y + hh * 0.1f, ctr.X + hw * 0.7f, ctr.Y + hh), 8, 8, p);
        Shapes.SoftOval(c, new SKPoint(ctr.X, ctr.Y - hh * 0.9f), hw * 0.45f, hh * 0.4f, Paint.Alpha(new SKColor(0xF0, 0x80, 0x90), 0.9f));
        c.Restore();
        // Lip thickness follows the height, 11.2 at 70 and 8 at 50, and never drops below 6.
        using (var p = Paint.Stroke(lip, Math.Max(6, h * 0.16f))) c.DrawPath(mouth, p);
        Shapes.SoftOval(c, new SKPoint(ctr.X - hw * 0.2f, ctr.Y - hh * 1.05f * opening - hh * 0.1f), hw * 0.25f, 4, Paint.Alpha(SKColors.White, 0.6f));
    }

    public static Sprite SlightlyOpen(string name, CustomerLook look, SKPoint lipsInCanvas) =>
        FaceCanvas.Local(name, 200, 130, c => OpenMouth(c, lipsInCanvas, look.IsMan ? 130 : 150, look.IsMan ? 50 : 60, look.Lips, 0.45f));

    /// <summary>Customer 4's lips opened wide for the lipstick.</summary>
    public static Sprite WideOpen(string name, CustomerLook look) =>
        FaceCanvas.Local(name, 200, 140, c => OpenMouth(c, new SKPoint(8, 8), 150, 70, look.Lips, 1f));

    private static void Tooth(SKCanvas c, SKRect r)
    {
        // With y growing upwards, Top is the lower edge, so the tooth is pure white at its tip and
        // creamier towards the gum.
        using (var p = Paint.Linear(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xF0, 0xEA, 0xDC)))
            c.DrawRoundRect(r, r.Width * 0.35f, r.Width * 0.35f, p);
        using (var p = Paint.Stroke(new SKColor(0xD8, 0xC8, 0xB8), 2.5f)) c.DrawRoundRect(r, r.Width * 0.35f, r.Width * 0.35f, p);
    }

    /// <summary>Two big front teeth poking down from the upper row.</summary>
    public static Sprite BuckTeeth(string name) =>
        FaceCanvas.Local(name, 160, 80, c =>
        {
            // The gum goes first so that the teeth, which reach up to 22, cover its lower part and
            // leave a strip up to 30 visible.
            using (var p = Paint.Fill(new SKColor(0xE8, 0x8A, 0x98))) c.DrawRoundRect(new SKRect(-64, 14, 64, 30), 8, 8, p);
            for (int i = -2; i <= 1; i++)
            {
                bool front = i is -1 or 0;
                // The left edges come out at -52, -24, 2 and 26. The shift of 2 applies to the
                // middle pair, which also hangs down to -28 while its neighbours stop at -2.
                float x = i * 26 + (front ? 2 : 0);
                Tooth(c, new SKRect(x, front ? -28 : -2, x + 24, 22));
            }
        });

    /// <summary>One buck tooth (36 × 48) in the middle of the blank-sized layer, with a faint halo for rubbing.</summary>
    public static Sprite SingleTooth(string name) =>
        FaceCanvas.Local(name, 400, 560, c => Tooth(c, new SKRect(-18, -24, 18, 24)), bmp => Halo.Add(bmp, 3.3f, SKColors.White));

    /// <summary>A few dark hairs peeking from both nostrils, with a faint halo for trimming.</summary>
    public static Sprite NoseHair(string name, CustomerLook look) =>
        FaceCanvas.Local(name, 140, 90, c =>
        {
            var rnd = Paint.Seeded(name);
            using var p = Paint.Stroke(Paint.Darker(look.Hair, 0.1f), 3.5f);
            foreach (var side in new[] { -1f, 1f })
                for (int i = 0; i < 6; i++)
                {
                    // Roots scatter by 8 around x = 22 on either side, so each nostril's hairs
                    // start between 14 and 30 from the middle.
                    float x = side * 22 + (float)(rnd.NextDouble() * 16 - 8);
                    var hair = new SKPath();
                    hair.MoveTo(x, 8);
                    // Each hair bends 6 outwards, then ends up to 7 to either side of its root and
                    // between 18 and 28 below the centre.
                    hair.QuadTo(x + side * 6, -6, x + (float)(rnd.NextDouble() * 14 - 7), -18 - (float)rnd.NextDouble() * 10);
                    c.DrawPath(hair, p);
                }
        }, bmp => Halo.Add(bmp, 0.5f, look.Hair));
}
