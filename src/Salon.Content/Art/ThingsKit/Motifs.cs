/*
 * Builds heart and star outlines and paints them, along with sparkles, flowers, clouds and bokeh,
 * at a position and size given by the caller. Heart, Star and Sparkle take their outline from the
 * two path builders, then shade it with paints from the Paint helpers. No state is kept; Bokeh
 * alone is random, and it draws from the generator passed in.
 */
using SkiaSharp;
using static Salon.Content.Art.ThingsKit.Paint;

namespace Salon.Content.Art.ThingsKit;

/// <summary>Decorative motifs: hearts, stars, flowers, clouds and soft bokeh, for backgrounds and interface art.</summary>
internal static class Motifs
{
    /// <summary>
    /// Two mirrored curves run from the bottom tip to the notch and back. For size 100 the tip is
    /// 45 below cy and the notch 22.5 above it. The caller owns the returned path and must dispose
    /// it.
    /// </summary>
    public static SKPath HeartPath(float cx, float cy, float size)
    {
        var p = new SKPath();
        float s = size / 2;
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy + s * 0.05f, cx - s * 0.95f, cy - s * 1.05f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 0.95f, cy - s * 1.05f, cx + s * 1.3f, cy + s * 0.05f, cx, cy + s * 0.9f);
        p.Close();
        return p;
    }

    public static SKPath StarPath(float cx, float cy, float outer, float inner, int points = 5, float rotation = -90)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            // Even steps are tips and odd ones are valleys. With 5 points the step is 36 degrees,
            // so the default start of -90 puts the first tip straight up and the first valley at
            // -54.
            float r = i % 2 == 0 ? outer : inner;
            double a = (rotation + i * 180.0 / points) * Math.PI / 180;
            float x = cx + r * (float)Math.Cos(a), y = cy + r * (float)Math.Sin(a);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        using var round = SKPathEffect.CreateCorner(outer * 0.18f);
        using var paint = new SKPaint { PathEffect = round };
        var rounded = new SKPath();
        // Bakes the corner rounding into a new path, so callers can fill or stroke it without the
        // effect. The sharp path is disposed here and the rounded one belongs to the caller.
        paint.GetFillPath(p, rounded);
        p.Dispose();
        return rounded;
    }

    public static void Heart(SKCanvas c, float cx, float cy, float size, SKColor colour, float rim = 3)
    {
        using var p = HeartPath(cx, cy, size);
        // Shape disposes the gradient paint it is given, so it must not be reused or wrapped in a
        // using here.
        Shape(c, p, Radial(cx - size * 0.15f, cy - size * 0.2f, size * 0.7f, Shade(colour, 0.45f), colour, Shade(colour, -0.15f)), colour, rim);
        Gleam(c, cx - size * 0.22f, cy - size * 0.18f, size * 0.1f, size * 0.07f, 200);
    }

    public static void Star(SKCanvas c, float cx, float cy, float size, SKColor colour, float rim = 3)
    {
        using var p = StarPath(cx, cy, size / 2, size / 4.4f);
        Shape(c, p, Radial(cx - size * 0.1f, cy - size * 0.15f, size * 0.6f, Shade(colour, 0.5f), colour, Shade(colour, -0.15f)), colour, rim);
        Gleam(c, cx - size * 0.1f, cy - size * 0.12f, size * 0.08f, size * 0.06f, 220);
    }

    public static void Sparkle(SKCanvas c, float cx, float cy, float size, SKColor colour)
    {
        using var p = StarPath(cx, cy, size / 2, size / 9, 4, 0);
        // WithAlpha replaces the alpha of the colour, so the glow is equally strong for a
        // translucent colour. It reaches 0.6 of the size, just past the tips at 0.5.
        using var glow = Radial(cx, cy, size * 0.6f, colour.WithAlpha(120), colour.WithAlpha(0));
        c.DrawCircle(cx, cy, size * 0.6f, glow);
        using var fill = Fill(colour);
        c.DrawPath(p, fill);
    }

    public static void Flower(SKCanvas c, float cx, float cy, float size, SKColor petal, SKColor heart, int petals = 5, float turn = 0)
    {
        float r = size / 2;
        // one shaded path for all petals keeps big flower fields cheap to draw
        using var path = new SKPath();
        for (int i = 0; i < petals; i++)
        {
            // The turn is in radians, unlike the rotation of StarPath, which is in degrees. Petal
            // centres at 0.55r plus a radius of 0.45r end exactly at r, so the petals fill the
            // given size.
            double a = turn + i * Math.PI * 2 / petals;
            float px = cx + (float)Math.Cos(a) * r * 0.55f, py = cy + (float)Math.Sin(a) * r * 0.55f;
            path.AddCircle(px, py, r * 0.45f);
        }
        // the rim goes under the fill, so only its outer half shows and the petals read as one flower
        using (var rim = Stroke(Shade(petal, -0.35f), 2 * Math.Max(1.5f, size * 0.03f))) c.DrawPath(path, rim);
        using (var fill = Radial(cx - r * 0.2f, cy - r * 0.25f, r * 1.1f, Shade(petal, 0.45f), petal, Shade(petal, -0.15f))) c.DrawPath(path, fill);
        Blob(c, new SKRect(cx - r * 0.3f, cy - r * 0.3f, cx + r * 0.3f, cy + r * 0.3f), heart, Math.Max(1.5f, size * 0.03f));
    }

    public static void Cloud(SKCanvas c, float cx, float cy, float width, SKColor colour)
    {
        float h = width * 0.42f;
        using var p = new SKPath();
        p.AddRoundRect(new SKRect(cx - width / 2, cy - h * 0.1f, cx + width / 2, cy + h * 0.45f), h * 0.3f, h * 0.3f);
        p.AddCircle(cx - width * 0.2f, cy, h * 0.38f);
        p.AddCircle(cx + width * 0.08f, cy - h * 0.18f, h * 0.5f);
        p.AddCircle(cx + width * 0.3f, cy + h * 0.05f, h * 0.32f);
        // Simplify merges the bar and puffs into one outline and can return null; the copy then
        // stands in, so both using variables still own separate paths.
        using var simple = p.Simplify() ?? new SKPath(p);
        using var fill = Vertical(cy - h * 0.7f, cy + h * 0.45f, SKColors.White.WithAlpha(colour.Alpha), colour);
        c.DrawPath(simple, fill);
    }

    /// <summary>Soft out-of-focus circles of light.</summary>
    public static void Bokeh(SKCanvas c, Random rnd, SKRect area, int count, SKColor[] colours, float minR, float maxR)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rnd.Range(area.Left, area.Right), y = rnd.Range(area.Top, area.Bottom), r = rnd.Range(minR, maxR);
            // The colour array must not be empty, or this index throws. Each circle takes four
            // draws in a fixed order, so the same generator state repeats the same picture.
            var col = colours[rnd.Next(colours.Length)];
            using var p = Radial(x, y, r, col.WithAlpha(110), col.WithAlpha(70), col.WithAlpha(0));
            c.DrawCircle(x, y, r, p);
        }
    }
}
