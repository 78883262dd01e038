/*
 * Draws the whole hand in one pass from overlapping shapes: cuff, fingers, palm, then thumb. Each
 * later shape hides the joins of the earlier ones, so the order matters, and one fill and one edge
 * paint are shared to keep the skin even.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Templates;

/// <summary>A soft cartoon hand seen from the back, fingers up, wrist at the bottom (drawn as a right hand).</summary>
internal static class HandPainter
{
    private static readonly SKColor Skin = new(0xFC, 0xD9, 0xC2);
    private static readonly SKColor Line = new(0xE2, 0xA9, 0x8E);

    public static void Hand(SKCanvas c)
    {
        using var fill = Radial(P(-20, 10), 190, Lighter(Skin, 0.2f), Skin);
        using var edge = Stroke(Line, 3);
        // sleeve cuff at the wrist
        using (var cuff = Linear(P(0, -150), P(0, -100), new SKColor(0xFF, 0xB3, 0xCF), new SKColor(0xFF, 0x8F, 0xB8)))
            c.DrawRoundRect(new SKRect(-62, -148, 62, -98), 16, 16, cuff);
        var fingers = new[] { (-48f, 70f, 17f), (-16f, 95f, 18f), (16f, 92f, 18f), (46f, 66f, 16f) };
        foreach (var (x, top, r) in fingers)
        {
            // Fingers start at y = 0, well inside the palm, which reaches y = 40 and covers their
            // lower ends. The tallest ends at 95 + 40 = 135, under the canvas half-height of 150.
            var rect = new SKRect(x - r, 0, x + r, top + 40);
            c.DrawRoundRect(rect, r, r, fill);
            c.DrawRoundRect(rect, r, r, edge);
            SoftOval(c, P(x, top + 26), r * 0.6f, r * 0.45f, Alpha(SKColors.White, 0.45f));
        }
        using var palm = new SKPath();
        palm.AddRoundRect(new SKRect(-68, -105, 66, 40), 46, 46);
        c.DrawPath(palm, fill);
        c.DrawPath(palm, edge);
        // The path is left open: filling closes it, but the outline skips the side against the
        // palm, so no line separates them.
        using var thumb = new SKPath();
        thumb.MoveTo(60, -40);
        thumb.CubicTo(100, -20, 112, 20, 96, 36);
        thumb.CubicTo(84, 46, 70, 30, 58, 8);
        c.DrawPath(thumb, fill);
        c.DrawPath(thumb, edge);
        SoftOval(c, P(-20, -30), 36, 26, Alpha(new SKColor(0xFF, 0xA8, 0xA8), 0.25f));
    }
}
