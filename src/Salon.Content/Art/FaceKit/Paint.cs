/*
 * Derives colours, builds Skia paints and draws simple ovals on a caller's canvas, keeping no
 * state between calls. Tinting runs through one linear mix, and the oval drawing builds on the
 * same colour and paint helpers. Paints and paths handed back are new objects that the caller owns
 * and should dispose, while the drawing methods dispose the paints they create.
 */
using SkiaSharp;

namespace Salon.Content.Art.FaceKit;

/// <summary>Small painting helpers shared by the face recipes: fills, soft blobs, colour mixing.</summary>
public static class Paint
{
    /// <summary>
    /// Expects t in 0..1, since channels are not clamped before the byte cast. Fractions are cut
    /// off: red 60 to 255 at 0.5 gives 157.5, stored as 157. Alpha is mixed too.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Replaces the colour's alpha instead of multiplying it; 0.35 becomes 89.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0, 255));

    /// <summary>
    /// Pulls toward an opaque dark brown, so shades stay warm and a translucent colour also grows
    /// more opaque.
    /// </summary>
    public static SKColor Darker(SKColor c, float t) => Mix(c, new SKColor(60, 25, 30), t);

    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White, t);

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A radial fill from <paramref name="inner"/> at the centre to <paramref name="outer"/> at the radius.</summary>
    public static SKPaint Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, Math.Max(radius, 0.1f), new[] { inner, outer }, SKShaderTileMode.Clamp),
    };

    public static SKPaint Linear(SKPoint a, SKPoint b, SKColor ca, SKColor cb) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(a, b, new[] { ca, cb }, SKShaderTileMode.Clamp),
    };

    /// <summary>A soft elliptical blob: full colour in the middle, fading to nothing at its rim.</summary>
    public static void SoftOval(SKCanvas c, SKPoint centre, float rx, float ry, SKColor color, float core = 0.35f)
    {
        c.Save();
        c.Translate(centre.X, centre.Y);
        // Squashes a circle of radius rx into the oval, gradient included: rx 40 and ry 20 scale y
        // by 0.5. Translating first keeps the centre itself unscaled.
        c.Scale(1, ry / Math.Max(rx, 0.1f));
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), Math.Max(rx, 0.1f),
                new[] { color, color, color.WithAlpha(0) }, new[] { 0f, core, 1f }, SKShaderTileMode.Clamp),
        };
        c.DrawCircle(0, 0, rx, p);
        c.Restore();
    }

    /// <summary>A solid oval with a gentle inner gradient and a soft warm rim.</summary>
    public static void Oval(SKCanvas c, SKPoint centre, float rx, float ry, SKColor color, SKColor? rim = null, float rimWidth = 0)
    {
        var rect = new SKRect(centre.X - rx, centre.Y - ry, centre.X + rx, centre.Y + ry);
        // The light centre sits off the middle, and past 1.2 times the larger radius the clamp
        // holds the plain colour.
        using (var p = Radial(new SKPoint(centre.X - rx * 0.25f, centre.Y + ry * 0.3f), Math.Max(rx, ry) * 1.2f, Lighter(color, 0.25f), color))
            c.DrawOval(rect, p);
        // The stroke straddles the edge, so half of rimWidth falls outside the oval.
        if (rim is { } r && rimWidth > 0)
            using (var s = Stroke(r, rimWidth)) c.DrawOval(rect, s);
    }

    /// <summary>A smooth closed curve through the points (Catmull-Rom).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, bool closed = true)
    {
        var path = new SKPath();
        int n = pts.Count;
        if (n < 2) return path;
        path.MoveTo(pts[0]);
        int segs = closed ? n : n - 1;
        for (int i = 0; i < segs; i++)
        {
            // Indices wrap, so a closed curve's first segment takes the last point as its
            // predecessor.
            SKPoint p0 = pts[(i - 1 + n) % n], p1 = pts[i], p2 = pts[(i + 1) % n], p3 = pts[(i + 2) % n];
            // An open curve has no neighbours past its ends, so the end points are repeated
            // instead of wrapping round.
            if (!closed) { if (i == 0) p0 = p1; if (i + 2 >= n) p3 = p2; }
            // The tangent at a point is half the span between its neighbours, and a Bézier handle
            // is a third of that, hence the sixth.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            path.CubicTo(c1, c2, p2);
        }
        if (closed) path.Close();
        return path;
    }

    public static SKPoint P(float x, float y) => new(x, y);

    public static SKPoint Add(SKPoint a, float dx, float dy) => new(a.X + dx, a.Y + dy);
}
