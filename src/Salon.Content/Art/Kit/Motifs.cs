using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Kit;

/// <summary>
/// Decorative motifs: hearts, stars, sparkles, flowers, gems, bows, clouds and soft bokeh, for backgrounds, the
/// interface and the dress-up pieces.
/// </summary>
public static class Motifs
{
    public static void Heart(SKCanvas c, float cx, float cy, float size, SKColor colour, float rim = 3)
    {
        using var p = HeartPath(cx, cy, size);
        Shape(c, p, Radial(cx - size * 0.15f, cy - size * 0.2f, size * 0.7f, Shade(colour, 0.45f), colour, Shade(colour, -0.15f)), colour, rim);
        Gleam(c, cx - size * 0.22f, cy - size * 0.18f, size * 0.1f, size * 0.07f, 200);
    }

    public static void Star(SKCanvas c, float cx, float cy, float size, SKColor colour, float rim = 3)
    {
        using var p = StarPath(cx, cy, size / 2, size / 4.4f, corner: size / 2 * 0.18f);
        Shape(c, p, Radial(cx - size * 0.1f, cy - size * 0.15f, size * 0.6f, Shade(colour, 0.5f), colour, Shade(colour, -0.15f)), colour, rim);
        Gleam(c, cx - size * 0.1f, cy - size * 0.12f, size * 0.08f, size * 0.06f, 220);
    }

    /// <summary>A four-pointed glint with a soft glow round it.</summary>
    public static void Sparkle(SKCanvas c, float cx, float cy, float size, SKColor colour)
    {
        using var p = StarPath(cx, cy, size / 2, size / 9, 4, 0, corner: size / 2 * 0.18f);
        using var glow = Radial(cx, cy, size * 0.6f, colour.WithAlpha(120), colour.WithAlpha(0));
        c.DrawCircle(cx, cy, size * 0.6f, glow);
        using var fill = Fill(colour);
        c.DrawPath(p, fill);
    }

    /// <summary>A slim four-point twinkle of curved rays, white with a warm glow: the shine on jewels and bows.</summary>
    public static void Twinkle(SKCanvas c, float x, float y, float r, float alpha = 0.95f)
    {
        using var path = new SKPath();
        float k = r * 0.22f;
        path.MoveTo(x, y + r);
        path.QuadTo(x + k, y + k, x + r, y);
        path.QuadTo(x + k, y - k, x, y - r);
        path.QuadTo(x - k, y - k, x - r, y);
        path.QuadTo(x - k, y + k, x, y + r);
        path.Close();
        using var p = Fill(Alpha(SKColors.White, alpha));
        c.DrawPath(path, p);
        using var glow = Fill(Alpha(new SKColor(0xFF, 0xF6, 0xC8), alpha * 0.35f));
        c.DrawCircle(x, y, r * 0.45f, glow);
    }

    /// <summary>A rimmed flower with a glossy heart, for backgrounds and fields of flowers.</summary>
    public static void Flower(SKCanvas c, float cx, float cy, float size, SKColor petal, SKColor heart, int petals = 5, float turn = 0)
    {
        float r = size / 2;
        // one shaded path for all petals keeps big flower fields cheap to draw
        using var path = new SKPath();
        for (int i = 0; i < petals; i++)
        {
            double a = turn + i * Math.PI * 2 / petals;
            float px = cx + (float)Math.Cos(a) * r * 0.55f, py = cy + (float)Math.Sin(a) * r * 0.55f;
            path.AddCircle(px, py, r * 0.45f);
        }
        // the rim goes under the fill, so only its outer half shows and the petals read as one flower
        using (var rim = Stroke(Shade(petal, -0.35f), 2 * Math.Max(1.5f, size * 0.03f))) c.DrawPath(path, rim);
        using (var fill = Radial(cx - r * 0.2f, cy - r * 0.25f, r * 1.1f, Shade(petal, 0.45f), petal, Shade(petal, -0.15f))) c.DrawPath(path, fill);
        Blob(c, new SKRect(cx - r * 0.3f, cy - r * 0.3f, cx + r * 0.3f, cy + r * 0.3f), heart, Math.Max(1.5f, size * 0.03f));
    }

    /// <summary>A small rimless five-petal flower of radius <paramref name="r"/>, for prints and trinkets.</summary>
    public static void Blossom(SKCanvas c, float x, float y, float r, SKColor petal, SKColor centre)
    {
        using var pp = Radial(new SKPoint(x, y), r * 1.1f, Lighter(petal, 0.35f), petal);
        for (int i = 0; i < 5; i++)
        {
            double a = (90 + i * 72) * Math.PI / 180;
            c.DrawCircle(x + (float)Math.Cos(a) * r * 0.55f, y + (float)Math.Sin(a) * r * 0.55f, r * 0.48f, pp);
        }
        using var cp = Fill(centre);
        c.DrawCircle(x, y, r * 0.32f, cp);
    }

    /// <summary>A round gem or bead with a soft shade, a rim and a white highlight (drawn on a y-up canvas).</summary>
    public static void Gem(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using (var p = Radial(new SKPoint(x - r * 0.3f, y + r * 0.35f), r * 1.4f, Lighter(colour, 0.45f), Darker(colour, 0.35f)))
            c.DrawCircle(x, y, r, p);
        using (var rim = Stroke(Darker(colour, 0.45f), Math.Max(0.8f, r * 0.12f)))
            c.DrawCircle(x, y, r, rim);
        using var hi = Fill(Alpha(SKColors.White, 0.85f));
        c.DrawOval(x - r * 0.35f, y + r * 0.38f, r * 0.28f, r * 0.2f, hi);
    }

    /// <summary>
    /// A bow of two loops round a knot (drawn on a y-up canvas). The rim defaults to a width that grows with the bow;
    /// <paramref name="gleam"/> adds a small highlight on the left loop.
    /// </summary>
    public static void Bow(SKCanvas c, float x, float y, float size, SKColor colour, float? rim = null, bool gleam = true)
    {
        using var fill = Radial(new SKPoint(x, y + size * 0.2f), size * 1.3f, Lighter(colour, 0.45f), colour);
        using var edge = Stroke(Darker(colour, 0.35f), rim ?? Math.Max(3f, size * 0.06f));
        foreach (float d in new[] { -1f, 1f })
        {
            using var loop = BowLoop(x, y, size, d);
            c.DrawPath(loop, fill);
            c.DrawPath(loop, edge);
        }
        using var knot = Fill(Darker(colour, 0.1f));
        c.DrawCircle(x, y, size * 0.26f, knot);
        c.DrawCircle(x, y, size * 0.26f, edge);
        if (!gleam) return;
        using var hi = Fill(Alpha(SKColors.White, 0.7f));
        c.DrawOval(x - size * 0.55f, y + size * 0.3f, size * 0.16f, size * 0.1f, hi);
    }

    public static void Cloud(SKCanvas c, float cx, float cy, float width, SKColor colour)
    {
        float h = width * 0.42f;
        using var p = new SKPath();
        p.AddRoundRect(new SKRect(cx - width / 2, cy - h * 0.1f, cx + width / 2, cy + h * 0.45f), h * 0.3f, h * 0.3f);
        p.AddCircle(cx - width * 0.2f, cy, h * 0.38f);
        p.AddCircle(cx + width * 0.08f, cy - h * 0.18f, h * 0.5f);
        p.AddCircle(cx + width * 0.3f, cy + h * 0.05f, h * 0.32f);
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
            var col = colours[rnd.Next(colours.Length)];
            using var p = Radial(x, y, r, col.WithAlpha(110), col.WithAlpha(70), col.WithAlpha(0));
            c.DrawCircle(x, y, r, p);
        }
    }
}
