/*
 * Paints small overlays for the face scenes, each method drawing one picture around the origin
 * with y upwards. They are stateless and layer translucent ovals and paths from back to front, so
 * the order of calls within a method decides what covers what. SceneArtFamily pairs them with
 * canvas sizes only slightly larger than the shapes, so enlarging a shape here may call for a
 * larger canvas there. The two scattered pictures use fixed seeds and so repeat exactly.
 */
using SkiaSharp;
using Salon.Content.Art.FaceKit;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Templates;

/// <summary>Small face-scene pieces: pimples, nose layers, foundation, stickers and hints.</summary>
internal static class FacePieces
{
    private static readonly SKColor Rose = new(0xE8, 0x6A, 0x74);
    private static readonly SKColor Cream = new(0xFF, 0xF4, 0xD6);

    public static void Pimple(SKCanvas c)
    {
        SoftOval(c, P(0, -2), 30, 27, Alpha(Rose, 0.55f), 0.2f);
        Oval(c, P(0, 0), 13, 12, new SKColor(0xF0, 0x86, 0x86));
        SoftOval(c, P(-4, 4), 5, 4, Alpha(SKColors.White, 0.8f), 0.3f);
    }

    /// <summary>
    /// The dashed ring reaches 32 from the centre (radius 30 plus half the stroke) and the glow 34,
    /// which fits the 72-texel canvas with its half-width of 36.
    /// </summary>
    public static void Marker(SKCanvas c)
    {
        using var ring = Stroke(Alpha(SKColors.White, 0.9f), 4);
        ring.PathEffect = SKPathEffect.CreateDash(new[] { 9f, 6f }, 0);
        c.DrawCircle(0, 0, 30, ring);
        SoftOval(c, P(0, 0), 34, 34, Alpha(new SKColor(0xFF, 0xF0, 0x8A), 0.25f), 0.7f);
    }

    public static void Pus(SKCanvas c)
    {
        Oval(c, P(0, 0), 11, 13, Cream, new SKColor(0xF2, 0xDC, 0xA0), 2);
        SoftOval(c, P(-3, 4), 4, 4, Alpha(SKColors.White, 0.9f));
    }

    public static void Scar(SKCanvas c) => SoftOval(c, P(0, 0), 20, 16, Alpha(new SKColor(0xC9, 0x7A, 0x74), 0.45f), 0.4f);

    public static void Blackheads(SKCanvas c)
    {
        SoftOval(c, P(0, 0), 60, 40, Alpha(new SKColor(0xB0, 0x8A, 0x70), 0.16f), 0.5f);
        // A fixed seed gives the same dots on each drawing. Their centres fall within 45 across
        // and 30 up or down, inside the brown halo drawn first.
        var rnd = new Random(7);
        for (int i = 0; i < 26; i++)
        {
            float x = (float)(rnd.NextDouble() * 90 - 45), y = (float)(rnd.NextDouble() * 60 - 30);
            SoftOval(c, P(x, y), 3.2f, 3.2f, Alpha(new SKColor(0x4A, 0x36, 0x30), 0.75f), 0.5f);
        }
    }

    public static void StripMarker(SKCanvas c)
    {
        using var dash = Stroke(Alpha(SKColors.White, 0.95f), 4);
        dash.PathEffect = SKPathEffect.CreateDash(new[] { 10f, 7f }, 0);
        c.DrawRoundRect(new SKRect(-55, -30, 55, 30), 18, 18, dash);
    }

    /// <summary>
    /// Shared by the moisture and water film pictures, which differ only in the tint of the large
    /// oval; the two white highlights stay the same.
    /// </summary>
    public static void Sheen(SKCanvas c, SKColor tint)
    {
        SoftOval(c, P(0, 60), 90, 130, Alpha(tint, 0.45f), 0.45f);
        SoftOval(c, P(-22, 110), 18, 50, Alpha(SKColors.White, 0.7f), 0.3f);
        SoftOval(c, P(30, 20), 10, 10, Alpha(SKColors.White, 0.8f), 0.4f);
    }

    public static void FoundationPatch(SKCanvas c)
    {
        SoftOval(c, P(0, 0), 145, 115, Alpha(new SKColor(0xF6, 0xD2, 0xB4), 0.85f), 0.55f);
        SoftOval(c, P(-30, 25), 50, 30, Alpha(SKColors.White, 0.25f), 0.3f);
    }

    public static void FoundationDrop(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(0, 36);
        // The tip is at the top, (0, 36). The curves meet at the widest points, x = 24 and -24,
        // with vertical tangents and at the bottom with a flat one, so only the tip is sharp.
        path.CubicTo(12, 14, 24, -4, 24, -14);
        path.CubicTo(24, -30, 12, -36, 0, -36);
        path.CubicTo(-12, -36, -24, -30, -24, -14);
        path.CubicTo(-24, -4, -12, 14, 0, 36);
        using (var p = Radial(P(-8, -6), 40, new SKColor(0xFB, 0xE0, 0xC6), new SKColor(0xE9, 0xB8, 0x92))) c.DrawPath(path, p);
        SoftOval(c, P(-8, -10), 6, 9, Alpha(SKColors.White, 0.85f));
    }

    public static void Sticker(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(-70, 0);
        // Both curves share their end points, and a quadratic curve rises to half its control
        // height: 14 for the upper edge and 7 for the lower. The result is a crescent 7 thick in
        // the middle.
        path.QuadTo(0, 28, 70, 0);
        path.QuadTo(0, 14, -70, 0);
        using (var p = Fill(Alpha(new SKColor(0xFF, 0xF3, 0xE8), 0.9f))) c.DrawPath(path, p);
        using (var s = Stroke(Alpha(new SKColor(0xE8, 0xB0, 0xA0), 0.8f), 1.5f)) c.DrawPath(path, s);
    }

    public static void TapHint(SKCanvas c)
    {
        SoftOval(c, P(0, 0), 58, 58, Alpha(new SKColor(0xFF, 0xE0, 0x6A), 0.35f), 0.5f);
        using var ring = Stroke(Alpha(SKColors.White, 0.95f), 6);
        c.DrawCircle(0, 0, 34, ring);
        Oval(c, P(0, 0), 16, 16, new SKColor(0xFF, 0x8F, 0xB8));
    }

    public static void CreamDab(SKCanvas c)
    {
        SoftOval(c, P(0, 0), 42, 22, Alpha(new SKColor(0xFF, 0xF8, 0xEE), 0.95f), 0.6f);
        SoftOval(c, P(-10, 6), 12, 6, Alpha(SKColors.White, 0.9f));
    }

    public static void Shimmer(SKCanvas c)
    {
        var rnd = new Random(11);
        for (int i = 0; i < 24; i++)
        {
            // The shift of 5 puts centres between x = -125 and 135. With a radius of up to 10 they
            // stay inside the 320-wide canvas.
            float x = (float)(rnd.NextDouble() * 260 - 130) + 5, y = (float)(rnd.NextDouble() * 70 - 35);
            float r = 2 + (float)rnd.NextDouble() * 3;
            SoftOval(c, P(x, y), r * 2, r * 2, Alpha(SKColors.White, 0.5f + (float)rnd.NextDouble() * 0.4f), 0.3f);
        }
        using var star = Fill(Alpha(SKColors.White, 0.9f));
        foreach (var (x, y) in new[] { (-80f, 10f), (40f, -12f), (110f, 18f) }) Sparkle(c, x, y, 11, star);
    }

    /// <summary>
    /// Draws a four-pointed star whose sides bend inwards because each curve uses the centre as its
    /// control point. With r = 26 at the origin, the side from (0, 26) to (26, 0) passes through
    /// (6.5, 6.5) instead of (13, 13). The caller owns the paint, which may be reused for several
    /// stars.
    /// </summary>
    internal static void Sparkle(SKCanvas c, float x, float y, float r, SKPaint paint)
    {
        using var path = new SKPath();
        path.MoveTo(x, y + r);
        path.QuadTo(x, y, x + r, y);
        path.QuadTo(x, y, x, y - r);
        path.QuadTo(x, y, x - r, y);
        path.QuadTo(x, y, x, y + r);
        c.DrawPath(path, paint);
    }
}
