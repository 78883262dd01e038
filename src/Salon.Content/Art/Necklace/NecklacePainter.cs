/*
 * Builds a necklace from a chain curve, a repeated chain pattern and a pendant, on a canvas whose
 * y axis points up. Paint is the entry point: chokers go to PaintBand and return early, while
 * other chains loop over their strands through ChainPath and DrawChain. DrawBail and DrawPendant
 * then hang the pendant from the lowest strand. Sizes derive from the distance between the neck
 * line and the canvas bottom, so one set of proportions serves short and long necklaces. No state
 * is kept between calls, and later strokes cover earlier ones, so drawing order matters
 * throughout.
 */
using Salon.Content.Art.DressKit;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;
using static Salon.Content.Art.Kit.Motifs;

namespace Salon.Content.Art.Necklace;

/// <summary>
/// Paints a necklace in face-root units: the chain leaves the neck sides at the chain-top line and droops to
/// its pendant, which ends just above the bottom of the canvas.
/// </summary>
internal static class NecklacePainter
{
    /// <summary>
    /// Takes bottom and top in the same y-up units as the chain. The top bound matters just for a
    /// man's choker, which is centred in its canvas; other necklaces hang from the fixed neck line.
    /// </summary>
    public static void Paint(SKCanvas c, NecklaceStyle s, bool man, float bottom, float top)
    {
        float half = man ? 105f : 100f;
        // Gives 352 for men and 407 for women, the height at which both chain ends start.
        float chainTop = (man ? 355f : 410f) - 3f;
        if (s.Chain == ChainKind.Choker && man)
        {
            // Centres the band between the canvas bounds rather than at the neck line, raised 6
            // units to offset part of its 10-unit sag. This branch draws no pendant, whatever the
            // style says.
            PaintBand(c, s, -half - 5, half + 5, (top + bottom) / 2f + 6f, 26f, 10f);
            return;
        }
        if (s.Chain == ChainKind.Choker)
        {
            float bandY = chainTop - 18f;
            PaintBand(c, s, -half - 2, half + 2, bandY, 24f, 14f);
            if (s.Pendant != PendantKind.None)
            {
                // The pendant is two sizes tall, so dividing by 2.4 leaves some room below it.
                // With bandY 389 and bottom 300, 63 / 2.4 gives 26.25, and the pendant's nominal
                // lower end is at 310.5. The cap of 34 stops it growing on tall canvases.
                float size = Math.Min(34f, (bandY - 26f - bottom) / 2.4f);
                // The band's lower edge at the middle is bandY - 26: half its thickness (12) plus
                // its sag (14). The ring ends there and the pendant starts there, so a change to
                // the thickness or sag passed above must be carried into these offsets.
                DrawBail(c, s.Metal, 0, bandY - 14f, bandY - 26f);
                DrawPendant(c, s, 0, bandY - 26f - size, size);
            }
            return;
        }

        float length = chainTop - bottom;
        // A fifth of the drop, held between 10 and 58. With chainTop 407 and bottom 207 the length
        // is 200 and the size 40. Zero without a pendant.
        float pendantSize = s.Pendant == PendantKind.None ? 0f : Math.Clamp(length * 0.2f, 10f, 58f);
        // Counts down so that strand 0, the longest and the one carrying the pendant, is painted
        // last and lies over the shorter ones.
        for (int i = s.Strands - 1; i >= 0; i--)
        {
            // Inner strands hang shorter so the layers fan out one above another.
            float low = bottom + 10f + pendantSize * 2.2f + i * Math.Max(14f, length * 0.16f);
            // Without a pendant the chain itself may come down to 14 units above the bottom.
            if (s.Pendant == PendantKind.None) low = bottom + 14f + i * Math.Max(14f, length * 0.18f);
            // Each further strand also starts 4 units nearer the centre on both sides, so the
            // strands do not share end points.
            using var path = ChainPath(half - i * 4f, chainTop, low);
            DrawChain(c, s, path, i);
            if (i == 0 && s.Pendant != PendantKind.None)
            {
                DrawBail(c, s.Metal, 0, low, low - pendantSize * 0.25f);
                DrawPendant(c, s, 0, low - pendantSize * 0.25f - pendantSize, pendantSize);
            }
            else if (i > 0 && s.Pendant != PendantKind.None)
            {
                // Shorter strands get a small gem at their lowest point instead of the pendant.
                // Odd strands use the stone colour and even ones a lighter tint, so a three-strand
                // necklace shows both.
                Gem(c, 0, low - 6f, Math.Max(4f, pendantSize * 0.22f), i % 2 == 1 ? s.Stone : Lighter(s.Stone, 0.3f));
            }
        }
    }

    /// <summary>
    /// Runs from left to right as two mirrored cubics meeting at (0, low). The control points
    /// beside that join also lie at low, which makes the tangent level there and keeps the curve
    /// free of a kink. The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath ChainPath(float half, float top, float low)
    {
        var p = new SKPath();
        float drop = top - low;
        p.MoveTo(-half, top);
        p.CubicTo(-half * 0.96f, top - drop * 0.6f, -half * 0.5f, low, 0, low);
        p.CubicTo(half * 0.5f, low, half * 0.96f, top - drop * 0.6f, half, top);
        return p;
    }

    /// <summary>
    /// Lays the chosen chain pattern over one strand's path. Fine and cord chains stroke the whole
    /// path in layers; chunky links, beads and pearls are placed one at a time through AlongPath.
    /// </summary>
    private static void DrawChain(SKCanvas c, NecklaceStyle s, SKPath path, int strand)
    {
        switch (s.Chain)
        {
            case ChainKind.Fine:
                // The widths shrink from 6 to 4, leaving a 1-unit dark edge on both sides of the
                // metal. The dashed highlight, 5 on and 6 off, breaks the line up so it reads as
                // links.
                using (var under = Stroke(Darker(s.Metal, 0.35f), 6f)) c.DrawPath(path, under);
                using (var link = Stroke(s.Metal, 4f)) c.DrawPath(path, link);
                using (var shine = Stroke(Lighter(s.Metal, 0.6f), 1.6f))
                {
                    shine.PathEffect = SKPathEffect.CreateDash(new[] { 5f, 6f }, 0);
                    c.DrawPath(path, shine);
                }
                break;
            case ChainKind.Cord:
                using (var under = Stroke(Darker(s.Metal, 0.35f), 9f)) c.DrawPath(path, under);
                using (var cord = Stroke(s.Metal, 6.5f)) c.DrawPath(path, cord);
                using (var hi = Stroke(Alpha(Lighter(s.Metal, 0.5f), 0.7f), 1.8f)) c.DrawPath(path, hi);
                break;
            case ChainKind.Chunky:
                // Links are 22 units long before their stroke but spaced about 17 apart, so
                // neighbours overlap like a real chain.
                AlongPath(path, 17f, (x, y, ang) =>
                {
                    // Save and Restore must bracket the move and turn. Otherwise each link's
                    // transform would add to the previous one's and would also shift whatever is
                    // painted afterwards.
                    c.Save();
                    c.Translate(x, y);
                    c.RotateDegrees(ang);
                    using var link = Stroke(Darker(s.Metal, 0.3f), 6.5f);
                    c.DrawOval(0, 0, 11f, 6.5f, link);
                    using var shine = Stroke(Lighter(s.Metal, 0.25f), 4f);
                    c.DrawOval(0, 0, 11f, 6.5f, shine);
                    c.Restore();
                });
                break;
            case ChainKind.Beads:
                // Captured by the callback, so it counts beads along the strand and restarts for
                // the next one. Even beads take the main colour and odd ones a lightened stone: by
                // 0.2 on strand 0 and 0.35 on strand 1.
                int k = 0;
                AlongPath(path, 19f, (x, y, _) => Gem(c, x, y, 8.5f, k++ % 2 == 0 ? s.Metal : Lighter(s.Stone, strand * 0.15f + 0.2f)));
                break;
            case ChainKind.Pearls:
                // The 15-unit pearls nearly touch at this spacing. Their highlight is offset
                // towards larger y, which is up on this canvas.
                AlongPath(path, 16f, (x, y, _) =>
                {
                    using var p = Radial(new SKPoint(x - 2.5f, y + 3f), 10f, SKColors.White, new SKColor(0xE6, 0xD6, 0xD0));
                    c.DrawCircle(x, y, 7.5f, p);
                    using var rim = Stroke(new SKColor(0xC8, 0xB0, 0xAE), 1f);
                    c.DrawCircle(x, y, 7.5f, rim);
                });
                break;
            default:
                // A plain line for any chain kind that has no case above.
                using (var plain = Stroke(s.Metal, 4f)) c.DrawPath(path, plain);
                break;
        }
    }

    /// <summary>
    /// Calls at for evenly spaced points, both ends included, with the tangent angle in degrees.
    /// The spacing is a target: it is stretched so that whole steps fit. A length of 330 with
    /// spacing 16 gives 20 steps of 16.5 and 21 calls. At least two steps are used, so even a very
    /// short path is asked for its start, middle and end.
    /// </summary>
    private static void AlongPath(SKPath path, float spacing, Action<float, float, float> at)
    {
        using var m = new SKPathMeasure(path, false);
        float len = m.Length;
        int n = Math.Max(2, (int)(len / spacing));
        float step = len / n;
        for (int i = 0; i <= n; i++)
            if (m.GetPositionAndTangent(i * step, out var pos, out var tan))
                at(pos.X, pos.Y, (float)(Math.Atan2(tan.Y, tan.X) * 180 / Math.PI));
    }

    /// <summary>
    /// Draws a curved band whose ends are centred on y and whose middle hangs sag lower. The
    /// curve's control points sit at x = 0, so x0 and x1 must mirror each other for an even shape,
    /// as both calls in Paint ensure.
    /// </summary>
    private static void PaintBand(SKCanvas c, NecklaceStyle s, float x0, float x1, float y, float thickness, float sag)
    {
        using var path = new SKPath();
        path.MoveTo(x0, y + thickness / 2);
        // A quadratic curve reaches halfway to its control point in the middle, hence sag * 2.
        // With y 389, thickness 24 and sag 14, the upper edge runs from 401 at the ends to 387 at
        // the centre.
        path.QuadTo(0, y + thickness / 2 - sag * 2, x1, y + thickness / 2);
        path.LineTo(x1, y - thickness / 2);
        path.QuadTo(0, y - thickness / 2 - sag * 2, x0, y - thickness / 2);
        path.Close();
        using (var fill = Vertical(y + thickness / 2, y - thickness / 2 - sag, Lighter(s.Metal, 0.3f), Darker(s.Metal, 0.2f)))
            c.DrawPath(path, fill);
        using (var rim = Stroke(Darker(s.Metal, 0.4f), 2f)) c.DrawPath(path, rim);
        using var stitch = Stroke(Alpha(SKColors.White, 0.6f), 1.5f);
        stitch.PathEffect = SKPathEffect.CreateDash(new[] { 4f, 5f }, 0);
        // The stitching follows the same sag along the band's centre line, with its ends drawn in
        // by 6 so the dashes stay off the rim.
        using var mid = new SKPath();
        mid.MoveTo(x0 + 6, y);
        mid.QuadTo(0, y - sag * 2, x1 - 6, y);
        c.DrawPath(mid, stitch);
        // Sets gems 40 units apart on the band's centre line. The expression reduces to y - sag *
        // (1 - t²), where t runs from -1 to 1 across the band, matching the quadratic curve. For a
        // band from -102 to 102 the gems fall at -80, -40, 0, 40 and 80; the middle one drops the
        // full sag.
        for (float x = x0 + 22; x < x1 - 10; x += 40)
            Gem(c, x, y - sag * 2 * (1 - MathF.Pow((x - (x0 + x1) / 2) / ((x1 - x0) / 2), 2)) * 0.5f, 4.5f, s.Stone);
    }

    /// <summary>
    /// The ring fills the gap between the two heights, with a radius of at least 3 so it stays
    /// visible on tiny pendants. Ends 10 units apart give a radius of 5.
    /// </summary>
    private static void DrawBail(SKCanvas c, SKColor metal, float x, float yTop, float yBottom)
    {
        using var ring = Stroke(Darker(metal, 0.2f), 3f);
        float r = Math.Max(3f, (yTop - yBottom) / 2f);
        c.DrawCircle(x, (yTop + yBottom) / 2f, r, ring);
    }

    /// <summary>Draws a pendant whose top is at (x, y + size) and whose body is centred at (x, y).</summary>
    private static void DrawPendant(SKCanvas c, NecklaceStyle s, float x, float y, float size)
    {
        // Offsets below are fractions of size, so a shape scales as a whole; adding to y moves up.
        // PendantKind.None matches no case and draws nothing.
        var stone = s.Stone;
        switch (s.Pendant)
        {
            case PendantKind.Heart:
                using (var path = HeartPath(x, y, 2 * size * 0.95f, yUp: true))
                {
                    using var fill = Radial(new SKPoint(x - size * 0.3f, y + size * 0.3f), size * 1.5f, Lighter(stone, 0.45f), Darker(stone, 0.2f));
                    c.DrawPath(path, fill);
                    using var rim = Stroke(s.Metal, Math.Max(2f, size * 0.09f));
                    c.DrawPath(path, rim);
                }
                Twinkle(c, x - size * 0.35f, y + size * 0.3f, size * 0.3f);
                break;
            case PendantKind.Star:
                using (var path = StarPath(x, y, size, size * 0.48f, rotation: 90))
                {
                    using var fill = Radial(new SKPoint(x, y + size * 0.2f), size * 1.2f, Lighter(stone, 0.5f), stone);
                    c.DrawPath(path, fill);
                    using var rim = Stroke(Darker(stone, 0.35f), Math.Max(1.5f, size * 0.07f));
                    c.DrawPath(path, rim);
                }
                Twinkle(c, x + size * 0.7f, y + size * 0.6f, size * 0.3f);
                break;
            case PendantKind.Drop:
                using (var path = new SKPath())
                {
                    path.MoveTo(x, y + size);
                    path.CubicTo(x + size * 0.25f, y + size * 0.55f, x + size * 0.7f, y - size * 0.05f, x + size * 0.7f, y - size * 0.35f);
                    // The box is a circle of radius 0.7 size, and angle 0 is exactly where the
                    // preceding curve ended. The negative sweep takes the arc through the smallest
                    // y, the round underside; a positive one would cut across the top of the drop.
                    path.ArcTo(new SKRect(x - size * 0.7f, y - size * 1.05f, x + size * 0.7f, y + size * 0.35f), 0, -180, false);
                    path.CubicTo(x - size * 0.7f, y - size * 0.05f, x - size * 0.25f, y + size * 0.55f, x, y + size);
                    path.Close();
                    using var fill = Radial(new SKPoint(x - size * 0.2f, y), size * 1.2f, Lighter(stone, 0.55f), Darker(stone, 0.2f));
                    c.DrawPath(path, fill);
                    using var rim = Stroke(s.Metal, Math.Max(2f, size * 0.08f));
                    c.DrawPath(path, rim);
                }
                Twinkle(c, x - size * 0.25f, y - size * 0.2f, size * 0.28f);
                break;
            case PendantKind.Flower:
                // Silver flowers get a warm Sun accent instead of their own metal. The test is for
                // that exact colour value, so a slightly different silver would keep its own.
                Blossom(c, x, y, size * 0.95f, stone, s.Metal == NecklaceCatalogue.Silver ? NecklaceCatalogue.Sun : s.Metal);
                break;
            case PendantKind.Moon:
                using (var moon = new SKPath())
                {
                    moon.AddCircle(x, y, size * 0.85f);
                    using var bite = new SKPath();
                    bite.AddCircle(x + size * 0.45f, y + size * 0.25f, size * 0.7f);
                    // Subtracting a circle shifted right and up leaves a crescent that is thickest
                    // at the lower left. The body is metal; the stone appears as the gem set in
                    // the opening.
                    using var crescent = moon.Op(bite, SKPathOp.Difference);
                    using var fill = Radial(new SKPoint(x - size * 0.4f, y), size, Lighter(s.Metal, 0.5f), s.Metal);
                    c.DrawPath(crescent, fill);
                    using var rim = Stroke(Darker(s.Metal, 0.35f), 2f);
                    c.DrawPath(crescent, rim);
                }
                Gem(c, x + size * 0.45f, y - size * 0.1f, size * 0.2f, stone);
                break;
            case PendantKind.Locket:
                using (var fill = Radial(new SKPoint(x - size * 0.3f, y + size * 0.3f), size * 1.3f, Lighter(s.Metal, 0.5f), Darker(s.Metal, 0.15f)))
                    c.DrawOval(x, y, size * 0.72f, size * 0.88f, fill);
                using (var rim = Stroke(Darker(s.Metal, 0.4f), 2.5f)) c.DrawOval(x, y, size * 0.72f, size * 0.88f, rim);
                using (var heart = HeartPath(x, y - size * 0.05f, 2 * size * 0.38f, yUp: true))
                using (var hp = Fill(stone)) c.DrawPath(heart, hp);
                Twinkle(c, x - size * 0.35f, y + size * 0.45f, size * 0.25f);
                break;
            case PendantKind.Bow:
                using (var bow = Fill(stone))
                using (var shade = Stroke(Darker(stone, 0.3f), 2f))
                {
                    // Mirrors one wing to the left and right. The knot is drawn after both, so it
                    // covers the place where they meet.
                    foreach (float dir in new[] { -1f, 1f })
                    {
                        // the kit's bow loop, a little slimmer on a pendant
                        using var wing = BowLoop(x, y, size * 0.87f, dir);
                        c.DrawPath(wing, bow);
                        c.DrawPath(wing, shade);
                    }
                    Gem(c, x, y, size * 0.28f, s.Metal);
                }
                break;
            case PendantKind.Tag:
                var rect = new SKRect(x - size * 0.5f, y - size * 0.85f, x + size * 0.5f, y + size * 0.85f);
                // On this y-up canvas rect.Bottom, the larger y, is the visible upper edge. It is
                // passed first so the light end of the gradient is on top.
                using (var fill = Vertical(rect.Bottom, rect.Top, Lighter(s.Metal, 0.5f), Darker(s.Metal, 0.15f))) c.DrawRoundRect(rect, size * 0.35f, size * 0.35f, fill);
                using (var rim = Stroke(Darker(s.Metal, 0.4f), 2.5f)) c.DrawRoundRect(rect, size * 0.35f, size * 0.35f, rim);
                using (var line = Stroke(Alpha(Darker(s.Metal, 0.4f), 0.5f), 2f))
                    for (int i = 0; i < 3; i++) c.DrawLine(x - size * 0.25f, y + size * (0.25f - i * 0.25f), x + size * 0.25f, y + size * (0.25f - i * 0.25f), line);
                Twinkle(c, x - size * 0.25f, y + size * 0.5f, size * 0.22f);
                break;
            case PendantKind.Tooth:
                using (var tooth = new SKPath())
                {
                    tooth.MoveTo(x - size * 0.42f, y + size * 0.8f);
                    tooth.QuadTo(x - size * 0.3f, y - size * 0.3f, x + size * 0.05f, y - size);
                    tooth.QuadTo(x + size * 0.2f, y - size * 0.1f, x + size * 0.42f, y + size * 0.8f);
                    tooth.Close();
                    // The tooth keeps fixed ivory tones and a silver cap; the style's metal and
                    // stone do not affect it.
                    using var fill = Vertical(y + size, y - size, SKColors.White, new SKColor(0xEC, 0xDF, 0xC8));
                    c.DrawPath(tooth, fill);
                    using var rim = Stroke(new SKColor(0xB8, 0x9E, 0x80), 2f);
                    c.DrawPath(tooth, rim);
                }
                using (var cap = Fill(NecklaceCatalogue.Silver)) c.DrawRoundRect(x - size * 0.48f, y + size * 0.7f, size * 0.96f, size * 0.28f, 4, 4, cap);
                break;
            case PendantKind.Coin:
                using (var fill = Radial(new SKPoint(x - size * 0.3f, y + size * 0.3f), size * 1.3f, Lighter(s.Metal, 0.55f), Darker(s.Metal, 0.2f)))
                    c.DrawCircle(x, y, size * 0.85f, fill);
                using (var rim = Stroke(Darker(s.Metal, 0.35f), 2.5f)) c.DrawCircle(x, y, size * 0.85f, rim);
                using (var inner = Stroke(Alpha(Darker(s.Metal, 0.3f), 0.6f), 1.6f)) c.DrawCircle(x, y, size * 0.62f, inner);
                using (var star = StarPath(x, y, size * 0.38f, size * 0.18f, rotation: 90))
                using (var sp = Fill(stone == s.Metal ? Lighter(s.Metal, 0.6f) : stone)) c.DrawPath(star, sp);
                break;
            case PendantKind.Butterfly:
                // One gradient centred on the body serves all four wing ovals, so the light
                // spreads outwards across them together. The body comes last to cover the inner
                // wing edges.
                using (var wingPaint = Radial(new SKPoint(x, y), size * 1.1f, Lighter(stone, 0.55f), stone))
                using (var rim = Stroke(Darker(stone, 0.35f), 1.8f))
                {
                    foreach (float dir in new[] { -1f, 1f })
                    {
                        c.DrawOval(x + dir * size * 0.5f, y + size * 0.25f, size * 0.5f, size * 0.42f, wingPaint);
                        c.DrawOval(x + dir * size * 0.5f, y + size * 0.25f, size * 0.5f, size * 0.42f, rim);
                        c.DrawOval(x + dir * size * 0.38f, y - size * 0.38f, size * 0.34f, size * 0.3f, wingPaint);
                        c.DrawOval(x + dir * size * 0.38f, y - size * 0.38f, size * 0.34f, size * 0.3f, rim);
                    }
                }
                using (var body = Fill(s.Metal)) c.DrawOval(x, y, size * 0.1f, size * 0.6f, body);
                Twinkle(c, x + size * 0.55f, y + size * 0.35f, size * 0.22f);
                break;
            case PendantKind.Cluster:
                Gem(c, x, y, size * 0.5f, stone);
                Gem(c, x - size * 0.55f, y + size * 0.35f, size * 0.3f, Lighter(stone, 0.3f));
                Gem(c, x + size * 0.55f, y + size * 0.35f, size * 0.3f, Lighter(stone, 0.3f));
                Gem(c, x, y - size * 0.7f, size * 0.28f, s.Metal);
                Twinkle(c, x + size * 0.3f, y + size * 0.3f, size * 0.25f);
                break;
        }
    }
}
