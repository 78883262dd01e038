using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Content.Art.Kit;

/// <summary>
/// The colours and paints every recipe draws with: soft gradients, warm rims and small highlights, so every
/// picture (faces, clothes, tools, backgrounds, interface) reads as part of one toy-like world.
/// </summary>
public static class Paint
{
    /// <summary>The warm dark that props and interface art shade toward (their alpha is kept).</summary>
    private static readonly SKColor PropShadow = new(0x4A, 0x2A, 0x2A);

    /// <summary>The cocoa dark that skin, hair and fabric shade toward.</summary>
    private static readonly SKColor Cocoa = new(60, 25, 30);

    /// <summary>Draws a sprite whose name is its resource name after the folder.</summary>
    public static Sprite Make(string name, int width, int height, Action<SKCanvas> draw) =>
        Sprite.Create(SkiaTextures.Draw(width, height, draw, name), name, 100f);

    public static SKColor Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        byte L(byte x, byte y) => (byte)Math.Round(x + (y - x) * t);
        return new SKColor(L(a.Red, b.Red), L(a.Green, b.Green), L(a.Blue, b.Blue), L(a.Alpha, b.Alpha));
    }

    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White, t);

    /// <summary>Mixes toward the cocoa dark, alpha included (a see-through colour grows more solid).</summary>
    public static SKColor Darker(SKColor c, float t) => Mix(c, Cocoa, t);

    /// <summary>Mixes a colour toward white (t &gt; 0) or toward the warm prop shadow (t &lt; 0), keeping its alpha.</summary>
    public static SKColor Shade(SKColor c, float t) =>
        t >= 0 ? Mix(c, SKColors.White, t) : Mix(c, PropShadow.WithAlpha(c.Alpha), -t);

    /// <summary>The colour at an opacity from 0 to 1.</summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0f, 255f));

    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A gradient down the y axis, from the first colour at <paramref name="top"/> to the last at <paramref name="bottom"/>.</summary>
    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) => Linear(new SKPoint(0, top), new SKPoint(0, bottom), colors);

    public static SKPaint Horizontal(float left, float right, params SKColor[] colors) => Linear(new SKPoint(left, 0), new SKPoint(right, 0), colors);

    public static SKPaint Linear(SKPoint from, SKPoint to, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, null, SKShaderTileMode.Clamp),
    };

    /// <summary>A radial gradient: the first colour at the centre, the last at the radius.</summary>
    public static SKPaint Radial(float cx, float cy, float radius, params SKColor[] colors) => Radial(new SKPoint(cx, cy), radius, colors);

    public static SKPaint Radial(SKPoint centre, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        // a zero radius makes no shader at all (a black fill); a hair's width keeps the colour
        Shader = SKShader.CreateRadialGradient(centre, Math.Max(radius, 0.1f), colors, null, SKShaderTileMode.Clamp),
    };

    /// <summary>A cylinder look across a vertical part: light left of centre, darker edges.</summary>
    public static SKPaint Cylinder(float left, float right, SKColor c) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(left, 0), new SKPoint(right, 0),
            new[] { Shade(c, -0.25f), Shade(c, 0.35f), c, Shade(c, -0.3f) },
            new[] { 0f, 0.32f, 0.6f, 1f }, SKShaderTileMode.Clamp),
    };

    /// <summary>A stable seed from a resource path, so a recipe draws the same pixels every run.</summary>
    public static int Seed(string path)
    {
        uint h = 2166136261;
        foreach (var ch in path) { h ^= ch; h *= 16777619; }
        return (int)(h & 0x7FFFFFFF);
    }

    public static Random Seeded(string path) => new(Seed(path));

    public static float Range(this Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);

    public static SKPoint P(float x, float y) => new(x, y);

    public static SKPoint Add(SKPoint a, float dx, float dy) => new(a.X + dx, a.Y + dy);
}
