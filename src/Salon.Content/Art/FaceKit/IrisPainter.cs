/*
 * Builds a cartoon iris as a stack of layers around the canvas origin: base disc, fibres, optional
 * lens pattern, rim, pupil and highlights. The caller must have moved the origin to the middle of
 * the picture, with y growing upward for the highlights to land as intended. The radii are fitted
 * to one another, so pattern shapes stay between the pupil's edge and the rim.
 */
using Salon.Content.Art.Kit;
using SkiaSharp;

namespace Salon.Content.Art.FaceKit;

/// <summary>Lens patterns a coloured lens may carry over its iris.</summary>
public enum IrisPattern { Plain, Starburst, Flower, Heart, Ring }

/// <summary>Paints irises and pupils: a 150 × 150 canvas with the iris (Ø 146) centred.</summary>
public static class IrisPainter
{
    /// <summary>
    /// Leaves a margin of 2 around the iris, whose radius is 73.
    /// </summary>
    public const int Size = 150;

    public static void Iris(SKCanvas c, SKColor colour, IrisPattern pattern = IrisPattern.Plain, SKColor? accent = null)
    {
        const float r = 73;
        var dark = Paint.Darker(colour, 0.45f);
        using (var p = Paint.Radial(new SKPoint(0, 0), r, Paint.Lighter(colour, 0.25f), dark)) c.DrawCircle(0, 0, r, p);
        // Fine radial fibres give the iris depth.
        using (var fibre = Paint.Stroke(Paint.Alpha(Paint.Lighter(colour, 0.45f), 0.35f), 2.5f))
            for (int i = 0; i < 36; i++)
            {
                double a = i * Math.PI * 2 / 36;
                // Fibres, one every 10 degrees, start at 30, just outside the pupil's 28, and stop
                // at 62, short of the rim.
                c.DrawLine((float)Math.Cos(a) * 30, (float)Math.Sin(a) * 30, (float)Math.Cos(a) * 62, (float)Math.Sin(a) * 62, fibre);
            }
        // Without an accent the pattern takes a much lighter tint of the iris colour. Plain has no
        // case below, so it ignores the accent.
        var acc = accent ?? Paint.Lighter(colour, 0.6f);
        switch (pattern)
        {
            case IrisPattern.Starburst:
                using (var p = Paint.Fill(Paint.Alpha(acc, 0.75f)))
                    for (int i = 0; i < 12; i++)
                    {
                        // Save and Restore around each ray keep the turns from adding up: ray 2
                        // stands at 60 degrees, not 90.
                        c.Save(); c.RotateDegrees(i * 30);
                        var s = new SKPath(); s.MoveTo(-5, 32); s.LineTo(0, 64); s.LineTo(5, 32); s.Close();
                        c.DrawPath(s, p); c.Restore();
                    }
                break;
            case IrisPattern.Flower:
                using (var p = Paint.Fill(Paint.Alpha(acc, 0.7f)))
                    for (int i = 0; i < 8; i++)
                    {
                        c.Save(); c.RotateDegrees(i * 45);
                        c.DrawOval(new SKRect(-9, 34, 9, 62), p); c.Restore();
                    }
                break;
            case IrisPattern.Heart:
                using (var p = Paint.Fill(Paint.Alpha(acc, 0.8f)))
                    for (int i = 0; i < 6; i++)
                    {
                        // Rotating before translating carries each heart around the iris at radius
                        // 50; the other order would stack them all on one spot. The heart's point
                        // faces the pupil.
                        c.Save(); c.RotateDegrees(i * 60); c.Translate(0, 50);
                        var h = new SKPath();
                        h.MoveTo(0, -8); h.CubicTo(-14, 2, -8, 14, 0, 7); h.CubicTo(8, 14, 14, 2, 0, -8);
                        c.DrawPath(h, p); c.Restore();
                    }
                break;
            case IrisPattern.Ring:
                using (var p = Paint.Stroke(Paint.Alpha(acc, 0.8f), 7)) c.DrawCircle(0, 0, 50, p);
                break;
        }
        // A width of 5 centred on radius 70 spans 67.5 to 72.5, just inside the disc's edge at 73.
        using (var rim = Paint.Stroke(Paint.Alpha(Paint.Darker(colour, 0.7f), 0.9f), 5)) c.DrawCircle(0, 0, r - 3, rim);
        using (var p = Paint.Radial(new SKPoint(0, 0), 30, new SKColor(0x1A, 0x10, 0x14), new SKColor(0x2A, 0x1C, 0x22))) c.DrawCircle(0, 0, 28, p);
        // Two highlights (upper left), the sparkle children love in cartoon eyes.
        using (var p = Paint.Fill(Paint.Alpha(SKColors.White, 0.95f))) c.DrawCircle(-24, 26, 15, p);
        using (var p = Paint.Fill(Paint.Alpha(SKColors.White, 0.8f))) c.DrawCircle(22, -22, 7, p);
    }
}
