using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Content.Art.ThingsKit;

/// <summary>
/// Drawing helpers shared by the tool, pedicure, background and interface recipes: soft gradients, warm rims and
/// small highlights so every prop reads as part of one toy-like world.
/// </summary>
internal static class Paint
{
    /// <summary>Draws a sprite whose name is its resource name after the folder.</summary>
    public static Sprite Make(string name, int width, int height, Action<SKCanvas> draw) =>
        Sprite.Create(SkiaTextures.Draw(width, height, draw, name), name, 100f);

    public static SKColor Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>Mixes a colour toward white (t &gt; 0) or toward a warm dark (t &lt; 0).</summary>
    public static SKColor Shade(SKColor c, float t)
    {
        if (t >= 0) return Mix(c, SKColors.White, t);
        return Mix(c, new SKColor(0x4A, 0x2A, 0x2A, c.Alpha), -t);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        byte L(byte x, byte y) => (byte)Math.Round(x + (y - x) * t);
        return new SKColor(L(a.Red, b.Red), L(a.Green, b.Green), L(a.Blue, b.Blue), L(a.Alpha, b.Alpha));
    }

    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, null, SKShaderTileMode.Clamp),
    };

    public static SKPaint Horizontal(float left, float right, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(left, 0), new SKPoint(right, 0), colors, null, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(float cx, float cy, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(1f, radius), colors, null, SKShaderTileMode.Clamp),
    };

    /// <summary>A cylinder look across a vertical part: light left of centre, darker edges.</summary>
    public static SKPaint Cylinder(float left, float right, SKColor c) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(left, 0), new SKPoint(right, 0),
            new[] { Shade(c, -0.25f), Shade(c, 0.35f), c, Shade(c, -0.3f) },
            new[] { 0f, 0.32f, 0.6f, 1f }, SKShaderTileMode.Clamp),
    };

    /// <summary>Fills a path with a paint, then a soft darker rim of the base colour.</summary>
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

    /// <summary>A stable per-path seed, so a recipe draws the same pixels every run.</summary>
    public static Random Seeded(string path)
    {
        uint h = 2166136261;
        foreach (var ch in path) { h ^= ch; h *= 16777619; }
        return new Random((int)(h & 0x7FFFFFFF));
    }

    public static float Range(this Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);
}
