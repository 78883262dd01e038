/*
 * Fills one garment outline with shaded cloth and, where wanted, a print. Piece lays a vertical
 * gradient, clips to the outline for the print and the side shade, then lifts the clip to stroke
 * the rim. Pattern runs inside that clip, so it can draw across the whole bounding box without
 * spilling over the edge. The scattered motifs take their jitter from the painter's one random
 * generator, so the order and size of the pieces painted earlier decide where later motifs land.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Motifs;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Cloth;

/// <summary>How a piece is filled: its shaded fabric and its print.</summary>
internal sealed partial class ClothPainter
{
    private void Piece(SKCanvas c, SKPath path, SKColor colour, ClothPattern pattern)
    {
        var b = path.Bounds;
        // With y up, b.Bottom is the upper edge. The other end is held at -1000 or above: a skirt
        // reaching down to -1420 uses -1000.
        using (var fill = Vertical(b.Bottom, Math.Max(b.Top, -1000f), Lighter(colour, 0.18f), Darker(colour, 0.12f)))
            c.DrawPath(path, fill);
        c.Save();
        c.ClipPath(path, antialias: true);
        if (pattern != ClothPattern.Plain) Pattern(c, b, pattern, _s.PatternColour ?? SKColors.White);
        // Soft shade towards the sides for roundness.
        using (var shade = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(-650, 0), new SKPoint(650, 0),
                new[] { Alpha(Darker(colour, 0.4f), 0.35f), Alpha(colour, 0f), Alpha(colour, 0f), Alpha(Darker(colour, 0.4f), 0.35f) },
                new[] { 0f, 0.3f, 0.7f, 1f }, SKShaderTileMode.Clamp),
        })
            c.DrawRect(b, shade);
        // The clip must go before the rim, or the outer half of the 6-unit line would be cut away.
        c.Restore();
        using var rim = Stroke(Darker(colour, 0.4f), 6f);
        c.DrawPath(path, rim);
    }

    private void Pattern(SKCanvas c, SKRect b, ClothPattern pattern, SKColor colour)
    {
        using var paint = Fill(Alpha(colour, 0.85f));
        float step = _man ? 110f : 120f;
        switch (pattern)
        {
            case ClothPattern.Stripes:
                using (var pen = Stroke(Alpha(colour, 0.8f), 34f))
                {
                    pen.StrokeCap = SKStrokeCap.Butt;
                    // Stripes 34 wide every 95 leave 61 of cloth between them.
                    for (float y = b.Bottom; y > b.Top; y -= 95f) c.DrawLine(b.Left, y, b.Right, y, pen);
                }
                break;
            case ClothPattern.Checks:
                using (var pen = Stroke(Alpha(colour, 0.35f), 40f))
                {
                    pen.StrokeCap = SKStrokeCap.Butt;
                    for (float y = b.Bottom; y > b.Top; y -= 110f) c.DrawLine(b.Left, y, b.Right, y, pen);
                    for (float x = -660f; x < 660f; x += 110f) c.DrawLine(x, b.Top, x, b.Bottom, pen);
                }
                break;
            default:
                int row = 0;
                // Odd rows shift by half a step, so with a step of 120 they start at -600 instead
                // of -660.
                for (float y = b.Bottom - step / 2f; y > b.Top; y -= step, row++)
                    for (float x = -660f + (row % 2) * step / 2f; x < 660f; x += step)
                    {
                        // Moves the motif sideways by at most 6 units either way.
                        float jx = x + (float)(_rng.NextDouble() - 0.5) * 12f;
                        switch (pattern)
                        {
                            case ClothPattern.Dots: c.DrawCircle(jx, y, 18f, paint); break;
                            case ClothPattern.Hearts: using (var h = HeartPath(jx, y, 44f, yUp: true)) c.DrawPath(h, paint); break;
                            case ClothPattern.Stars: using (var st = StarPath(jx, y, 24f, 11f, rotation: 90)) c.DrawPath(st, paint); break;
                            case ClothPattern.Flowers: Blossom(c, jx, y, 26f, Alpha(colour, 0.9f), new SKColor(0xFF, 0xE0, 0x6A)); break;
                        }
                    }
                break;
        }
    }
}
