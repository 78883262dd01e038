/*
 * Turns text into a label texture. RenderCore measures the block, picks a scale that fits the size
 * limit, has Layout gather the placed glyphs into one path, then strokes that path for shadow,
 * outline and fill. Glyph paths are parsed on first use and shared by all fonts through a locked
 * static cache.
 */
using System.Numerics;
using Salon.Engine.Diagnostics;
using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Engine.Text;

public sealed partial class StrokeFont
{
    private static readonly Dictionary<char, SKPath> s_paths = new();

    private static SKPath? PathOf(char c)
    {
        // The cache is static, so the lock covers both lookup and insert when labels are rendered
        // on several threads.
        lock (s_paths)
        {
            if (s_paths.TryGetValue(c, out var p)) return p;
            if (!GlyphTable.TryGetValue(c, out var g)) return null;
            // Path data that does not parse is cached as an empty path, so it draws nothing and is
            // not parsed again.
            p = SKPath.ParseSvgPathData(g.Path) ?? new SKPath();
            s_paths[c] = p;
            return p;
        }
    }

    /// <summary>Largest label texture side; bigger labels are rasterised smaller and stretched when drawn.</summary>
    public const int MaxTextureSide = 4096;

    private Texture2D RenderCore(string text, TextStyle style, Log? log)
    {
        var block = Measure(text, style.Size);
        float pad = PaddingFor(style);
        var full = BlockSize(text, style);
        float fullW = full.X, fullH = full.Y;
        // A block 8192 wide and 1000 high gives 0.5, hence a 4096 by 500 texture; smaller blocks
        // stay at 1.
        float shrink = MathF.Min(1f, MaxTextureSide / MathF.Max(fullW, fullH));
        if (shrink < 1f)
            log?.Warning($"label of {text.Length} characters at size {style.Size} is too big; rasterised at {shrink:0.##}x");
        int w = Math.Clamp((int)MathF.Ceiling(fullW * shrink), 1, MaxTextureSide);
        int h = Math.Clamp((int)MathF.Ceiling(fullH * shrink), 1, MaxTextureSide);
        using var glyphs = Layout(text, style, block, pad);
        return SkiaTextures.Draw(w, h, canvas =>
        {
            // Everything below is drawn in full-size pixels; this scale alone fits it to the
            // texture.
            canvas.Scale(shrink);
            float k = style.Size / 100f;
            float stroke = GlyphStroke * k;
            // A stroke is centred on its path, so the width grows by twice the outline to show
            // OutlineWidth on each side.
            float outline = style.Outline is null ? 0 : style.OutlineWidth * 2;
            if (style.Shadow is { } shadow)
            {
                canvas.Save();
                // Shadow offsets count y upwards and the canvas downwards, hence the minus.
                canvas.Translate(style.ShadowOffset.X, -style.ShadowOffset.Y);
                StrokeAll(canvas, glyphs, stroke + outline, shadow);
                canvas.Restore();
            }
            // Painted before the fill, for all glyphs at once, so no outline covers a neighbour's
            // letter.
            if (style.Outline is { } oc) StrokeAll(canvas, glyphs, stroke + outline, oc);
            StrokeAll(canvas, glyphs, stroke, style.Fill);
        }, "label");
    }

    /// <summary>All glyph outlines placed on their lines, in texture pixels (y down).</summary>
    private SKPath Layout(string text, TextStyle style, Vector2 block, float pad)
    {
        float k = style.Size / 100f;
        var all = new SKPath();
        var lines = text.Split('\n');
        for (int li = 0; li < lines.Length; li++)
        {
            var line = lines[li];
            float lineW = LineWidth(line, style.Size);
            float x = pad + (block.X - lineW) * Math.Clamp(style.HorizontalAlign, 0, 2) / 2f;
            // At size 40 and spacing 1.25, baselines lie 50 pixels apart.
            float baseline = pad + (li * LineSpacing * 100f + Ascent) * k;
            foreach (var c in line)
            {
                if (PathOf(c) is { } path)
                {
                    // Scales em units to pixels first, then moves; the other order would scale the
                    // position too.
                    var m = SKMatrix.CreateScale(k, k).PostConcat(SKMatrix.CreateTranslation(x + SideBearing * k, baseline));
                    all.AddPath(path, ref m);
                }
                x += Advance(c) * k;
            }
        }
        return all;
    }

    private static void StrokeAll(SKCanvas canvas, SKPath glyphs, float width, Color color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = width,
            Color = ToSk(color),
        };
        canvas.DrawPath(glyphs, paint);
    }

    private static SKColor ToSk(Color c)
    {
        var b = c.ToRgba32();
        return new SKColor(b.R, b.G, b.B, b.A);
    }
}
