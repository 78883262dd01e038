/*
 * Supplies the colours, paints and small motifs from which dress pictures are drawn. Mix underlies
 * Lighter and Darker, and these feed the gradient and rim colours of the motifs. Methods that
 * return a paint or path hand it to the caller to dispose, while those that take a canvas draw at
 * once and release their own. Shapes assume y points up, so adding to y moves towards the top.
 */
using SkiaSharp;

namespace Salon.Content.Art.DressKit;

/// <summary>Shared paint recipes for the dress art: soft gradients, warm rims, highlights and sparkles.</summary>
internal static class DressPaint
{
    /// <summary>
    /// Blends alpha along with the colour, so mixing a see-through colour with white also makes it
    /// more solid. The casts drop fractions: 0 and 255 at t = 0.5 give 127.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White, t);
    /// <summary>
    /// Shades towards a dark plum rather than black; at t = 1 the result is exactly that plum.
    /// </summary>
    public static SKColor Darker(SKColor c, float t) => Mix(c, new SKColor(0x3A, 0x1E, 0x2A), t);
    /// <summary>
    /// Replaces the alpha instead of multiplying it. Clamping comes before the cast, so 1.2 gives
    /// 255 rather than an out-of-range byte.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0f, 255f));

    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A vertical gradient from <paramref name="top"/> (at y0) to <paramref name="bottom"/> (at y1).</summary>
    public static SKPaint Vertical(SKColor top, SKColor bottom, float y0, float y1) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), new[] { top, bottom }, SKShaderTileMode.Clamp),
    };

    /// <summary>A radial gradient for rounded volume: light centre, darker edge.</summary>
    public static SKPaint Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, Math.Max(radius, 0.5f), new[] { inner, outer }, SKShaderTileMode.Clamp),
    };

    /// <summary>A round gem or bead with a soft shade, a rim and a white highlight.</summary>
    public static void Gem(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        // The light centre sits up and to the left. The far edge is about 1.46 r from it, just
        // past the gradient's 1.4 r, and so gets the full dark colour.
        using (var p = Radial(new SKPoint(x - r * 0.3f, y + r * 0.35f), r * 1.4f, Lighter(colour, 0.45f), Darker(colour, 0.35f)))
            c.DrawCircle(x, y, r, p);
        // The floor keeps the rim of small beads visible: a radius of 5 would give 0.6 and gets
        // 0.8.
        using (var rim = Stroke(Darker(colour, 0.45f), Math.Max(0.8f, r * 0.12f)))
            c.DrawCircle(x, y, r, rim);
        using var hi = Fill(WithAlpha(SKColors.White, 0.85f));
        c.DrawOval(x - r * 0.35f, y + r * 0.38f, r * 0.28f, r * 0.2f, hi);
    }

    /// <summary>A four-point twinkle star.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float r, float alpha = 0.95f)
    {
        using var path = new SKPath();
        // The control points sit close to the centre and pull the sides inwards; at 0.5 r the
        // sides would be straight.
        float k = r * 0.22f;
        path.MoveTo(x, y + r);
        path.QuadTo(x + k, y + k, x + r, y);
        path.QuadTo(x + k, y - k, x, y - r);
        path.QuadTo(x - k, y - k, x - r, y);
        path.QuadTo(x - k, y + k, x, y + r);
        path.Close();
        using var p = Fill(WithAlpha(SKColors.White, alpha));
        c.DrawPath(path, p);
        using var glow = Fill(WithAlpha(new SKColor(0xFF, 0xF6, 0xC8), alpha * 0.35f));
        c.DrawCircle(x, y, r * 0.45f, glow);
    }

    /// <summary>A five-point star with rounded feel (drawn as a filled path).</summary>
    public static SKPath Star(float x, float y, float outer, float inner, float rotationDeg = 90f)
    {
        var path = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, alternate between outer and inner radius. At the
            // default 90 degrees the first point faces up.
            float r = i % 2 == 0 ? outer : inner;
            double a = (rotationDeg + i * 36) * Math.PI / 180;
            var pt = new SKPoint(x + (float)(Math.Cos(a) * r), y + (float)(Math.Sin(a) * r));
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        return path;
    }

    /// <summary>A heart with its point at the bottom (y up).</summary>
    public static SKPath Heart(float x, float y, float size)
    {
        var p = new SKPath();
        float s = size;
        // Starts at the bottom tip and runs up the left side to the notch, then mirrors back down.
        // With size 10 the tip is 9 below y and the notch 4.5 above.
        p.MoveTo(x, y - s * 0.9f);
        p.CubicTo(x - s * 1.2f, y - s * 0.1f, x - s * 0.9f, y + s * 0.9f, x, y + s * 0.45f);
        p.CubicTo(x + s * 0.9f, y + s * 0.9f, x + s * 1.2f, y - s * 0.1f, x, y - s * 0.9f);
        p.Close();
        return p;
    }

    /// <summary>A simple five-petal flower.</summary>
    public static void Flower(SKCanvas c, float x, float y, float r, SKColor petal, SKColor centre)
    {
        // One gradient centred on the flower serves all the petals, so each is lightest at its
        // inner end. Petals reach 1.03 r, inside the gradient's 1.1 r.
        using var pp = Radial(new SKPoint(x, y), r * 1.1f, Lighter(petal, 0.35f), petal);
        for (int i = 0; i < 5; i++)
        {
            double a = (90 + i * 72) * Math.PI / 180;
            c.DrawCircle(x + (float)Math.Cos(a) * r * 0.55f, y + (float)Math.Sin(a) * r * 0.55f, r * 0.48f, pp);
        }
        using var cp = Fill(centre);
        // Drawn last to cover the gap in the middle, as the petals stop 0.07 r short of the
        // centre.
        c.DrawCircle(x, y, r * 0.32f, cp);
    }
}
