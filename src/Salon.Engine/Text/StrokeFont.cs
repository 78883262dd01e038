using System.Numerics;
using Salon.Engine.Diagnostics;
using Salon.Engine.Graphics;

namespace Salon.Engine.Text;

/// <summary>
/// Our own rounded stroke font: every glyph is a few strokes (lines and arcs) on a 100-unit em, drawn by
/// Skia with round caps and joins, so it needs no font file. Characters without a glyph are skipped and
/// logged once each to the log given.
/// </summary>
public sealed partial class StrokeFont
{
    public static StrokeFont Default { get; } = new();

    /// <summary>Line height as a multiple of the em size.</summary>
    public float LineSpacing { get; set; } = 1.25f;

    /// <summary>Whether the font has a glyph for the character (space included).</summary>
    public bool Has(char c) => c == ' ' || c == '\n' || GlyphTable.ContainsKey(c);

    /// <summary>Pixels of margin around the text block that a style needs (stroke, outline, shadow).</summary>
    public static float PaddingFor(TextStyle style)
    {
        float stroke = style.Size * GlyphStroke / 100f;
        float pad = stroke / 2 + (style.Outline is null ? 0 : style.OutlineWidth);
        if (style.Shadow is not null) pad += MathF.Max(MathF.Abs(style.ShadowOffset.X), MathF.Abs(style.ShadowOffset.Y));
        return MathF.Ceiling(pad + 1);
    }

    /// <summary>Size of the text block (advance widths, line count) in pixels, without padding.</summary>
    public Vector2 Measure(string text, float size)
    {
        var lines = (text ?? "").Split('\n');
        float w = 0;
        foreach (var line in lines) w = MathF.Max(w, LineWidth(line, size));
        return new Vector2(w, size * (1 + LineSpacing * (lines.Length - 1)));
    }

    private float LineWidth(string line, float size)
    {
        float w = 0;
        foreach (var c in line) w += Advance(c) * size / 100f;
        return w;
    }

    private static float Advance(char c) => c == ' ' ? SpaceAdvance : GlyphTable.TryGetValue(c, out var g) ? g.Advance : 0f;

    private static void ReportMissing(char c, Log? log) =>
        log?.WriteOnce($"font: no glyph U+{(int)c:X4}", LogLevel.Warning, $"font has no glyph for '{c}' (U+{(int)c:X4}); skipped");

    /// <summary>
    /// Rasterises text into a new texture (straight RGBA) covering <see cref="BlockSize"/>: one texture pixel
    /// per pixel of size, unless that would pass <see cref="MaxTextureSide"/>. The caller owns it.
    /// </summary>
    public Texture2D Render(string text, TextStyle style, Log? log = null)
    {
        text ??= "";
        foreach (var c in text)
            if (!Has(c) && !char.IsControl(c)) ReportMissing(c, log);
        if (!(style.Size > 0) || float.IsInfinity(style.Size)) style = style with { Size = 1 };
        return RenderCore(text, style, log);
    }

    /// <summary>
    /// The area a rendered label covers, in whole pixels: the text block plus the style's padding on every
    /// side, rounded up so an unshrunk texture maps one to one.
    /// </summary>
    public Vector2 BlockSize(string text, TextStyle style)
    {
        float pad = PaddingFor(style);
        var m = Measure(text ?? "", style.Size);
        return new Vector2(MathF.Max(1, MathF.Ceiling(m.X + pad * 2)), MathF.Max(1, MathF.Ceiling(m.Y + pad * 2)));
    }
}
