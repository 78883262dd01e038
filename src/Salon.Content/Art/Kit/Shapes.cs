using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;

namespace Salon.Content.Art.Kit;

/// <summary>The outlines every recipe shares (star, heart, smooth curve, box) and the basic shaded forms drawn from them.</summary>
public static class Shapes
{
    /// <summary>
    /// A star of <paramref name="points"/> points, the first at <paramref name="rotation"/> degrees (-90 is straight up
    /// on a y-down canvas, 90 on a y-up one). A <paramref name="corner"/> radius rounds its tips and notches.
    /// </summary>
    public static SKPath StarPath(float cx, float cy, float outer, float inner, int points = 5, float rotation = -90, float corner = 0)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            double a = (rotation + i * 180.0 / points) * Math.PI / 180;
            float x = cx + r * (float)Math.Cos(a), y = cy + r * (float)Math.Sin(a);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        if (corner <= 0) return p;
        using var round = SKPathEffect.CreateCorner(corner);
        using var paint = new SKPaint { PathEffect = round };
        var rounded = new SKPath();
        paint.GetFillPath(p, rounded);
        p.Dispose();
        return rounded;
    }

    /// <summary>
    /// A plump heart about <paramref name="size"/> wide, centred on (cx, cy), its point down on screen: toward +y on a
    /// y-down canvas, toward -y when <paramref name="yUp"/>.
    /// </summary>
    public static SKPath HeartPath(float cx, float cy, float size, bool yUp = false)
    {
        var p = new SKPath();
        float s = size / 2, d = yUp ? -1 : 1;
        p.MoveTo(cx, cy + d * s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy + d * s * 0.05f, cx - s * 0.95f, cy - d * s * 1.05f, cx, cy - d * s * 0.45f);
        p.CubicTo(cx + s * 0.95f, cy - d * s * 1.05f, cx + s * 1.3f, cy + d * s * 0.05f, cx, cy + d * s * 0.9f);
        p.Close();
        return p;
    }

    /// <summary>A smooth curve through the points (Catmull-Rom turned into cubic segments).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, bool closed = true)
    {
        var path = new SKPath();
        int n = pts.Count;
        if (n < 2) return path;
        path.MoveTo(pts[0]);
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            SKPoint p0 = pts[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            SKPoint p1 = pts[i];
            SKPoint p2 = pts[(i + 1) % n];
            SKPoint p3 = pts[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            path.CubicTo(c1, c2, p2);
        }
        if (closed) path.Close();
        return path;
    }

    /// <summary>One loop of a bow, from its knot at (x, y) out to the side <paramref name="dir"/> (-1 left, 1 right).</summary>
    public static SKPath BowLoop(float x, float y, float size, float dir)
    {
        var loop = new SKPath();
        loop.MoveTo(x, y);
        loop.CubicTo(x + dir * size * 0.7f, y + size * 0.9f, x + dir * size * 1.3f, y + size * 0.5f, x + dir * size * 1.15f, y);
        loop.CubicTo(x + dir * size * 1.3f, y - size * 0.5f, x + dir * size * 0.7f, y - size * 0.9f, x, y);
        loop.Close();
        return loop;
    }

    /// <summary>A rectangle from two corners in any order (handy where y runs up).</summary>
    public static SKRect Box(float x0, float y0, float x1, float y1) =>
        new(Math.Min(x0, x1), Math.Min(y0, y1), Math.Max(x0, x1), Math.Max(y0, y1));

    /// <summary>Merges <paramref name="other"/> into <paramref name="into"/> (left as it was if the union fails).</summary>
    public static void Union(SKPath into, SKPath other)
    {
        using var u = into.Op(other, SKPathOp.Union);
        if (u is null) return;
        into.Reset();
        into.AddPath(u);
    }

    public static void UnionCircle(SKPath into, float x, float y, float r)
    {
        using var p = new SKPath();
        p.AddCircle(x, y, r);
        Union(into, p);
    }

    public static void UnionOval(SKPath into, float x, float y, float rx, float ry)
    {
        using var p = new SKPath();
        p.AddOval(Box(x - rx, y + ry, x + rx, y - ry));
        Union(into, p);
    }

    /// <summary>Fills a path with a paint, then a soft darker rim of the base colour; the fill is disposed.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKPaint fill, SKColor rimBase, float rim = 3f)
    {
        canvas.DrawPath(path, fill);
        using var stroke = Stroke(Shade(rimBase, -0.35f).WithAlpha(200), rim);
        canvas.DrawPath(path, stroke);
        fill.Dispose();
    }

    /// <summary>A rounded bar with a cylinder gradient and a rim.</summary>
    public static void Bar(SKCanvas canvas, SKRect rect, float radius, SKColor c, float rim = 3f)
    {
        using var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        Shape(canvas, path, Cylinder(rect.Left, rect.Right, c), c, rim);
    }

    /// <summary>A glossy ball or ellipse with a radial gradient and a rim.</summary>
    public static void Blob(SKCanvas canvas, SKRect oval, SKColor c, float rim = 3f)
    {
        using var path = new SKPath();
        path.AddOval(oval);
        var r = Math.Max(oval.Width, oval.Height) * 0.65f;
        Shape(canvas, path, Radial(oval.MidX - oval.Width * 0.18f, oval.MidY - oval.Height * 0.2f, r,
            Shade(c, 0.4f), c, Shade(c, -0.2f)), c, rim);
    }

    /// <summary>A small soft white gleam.</summary>
    public static void Gleam(SKCanvas canvas, float cx, float cy, float rx, float ry, byte alpha = 170)
    {
        using var p = Radial(cx, cy, Math.Max(rx, ry), SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0));
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.Scale(1f, ry / Math.Max(1f, rx));
        canvas.Translate(-cx, -cy);
        canvas.DrawCircle(cx, cy, rx, p);
        canvas.Restore();
    }

    /// <summary>A soft elliptical blob: full colour in the middle, fading to nothing at its rim.</summary>
    public static void SoftOval(SKCanvas c, SKPoint centre, float rx, float ry, SKColor color, float core = 0.35f)
    {
        c.Save();
        c.Translate(centre.X, centre.Y);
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
        using (var p = Radial(new SKPoint(centre.X - rx * 0.25f, centre.Y + ry * 0.3f), Math.Max(rx, ry) * 1.2f, Lighter(color, 0.25f), color))
            c.DrawOval(rect, p);
        if (rim is { } r && rimWidth > 0)
            using (var s = Stroke(r, rimWidth)) c.DrawOval(rect, s);
    }
}
