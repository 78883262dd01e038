/*
 * Turns a catalogue row into vector shapes, one switch case per kind of earring. Paint first
 * derives a shared frame from the canvas height and u: y0, where the piece starts under the stud;
 * length, how far it may hang; hw, its half-width limit; line, the pen width; and metal. Each case
 * builds down from y0 towards y0 - length with those values, and the lobe stud goes on last over
 * the top end. Chain, Drop and Berry draw parts for the cases. EarringFamily also reads
 * HalfWidthShare to choose the canvas width, so a wider share widens both the piece and its
 * canvas.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;
using static Salon.Content.Art.Kit.Motifs;

namespace Salon.Content.Art.Earring;

/// <summary>
/// Paints one earring in texels with y up and the origin at the canvas centre. The hook is at (hookX, top);
/// u is texels per face-root unit, so rims and the stud keep one size on the face whatever the node scale.
/// </summary>
internal static class EarringPainter
{
    /// <summary>Half-width of the drawn piece as a share of the native height.</summary>
    public static float HalfWidthShare(EarringKind kind) => kind switch
    {
        EarringKind.Hoop or EarringKind.Rainbow or EarringKind.Chandelier => 0.42f,
        EarringKind.Cherry => 0.36f,
        _ => 0.3f,
    };

    /// <summary>
    /// Expects top to be half the canvas height, as EarringFamily passes it, because the full
    /// height is recovered as top * 2.
    /// </summary>
    public static void Paint(SKCanvas c, EarringCatalogue.Entry e, float top, float u, bool man)
    {
        float x = e.HookX;
        float stud = 6f * u;
        // With height 172 and u 1, top is 86, stud 6 and y0 78.8; a woman's length is then (172 -
        // 9.6) * 0.97 = 157.5, which ends at -78.7, short of the canvas edge at -86.
        float y0 = top - stud * 1.2f;
        // Men's pieces stay short; the women's fill most of their canvas.
        float length = (top * 2f - stud * 1.6f) * (man ? 0.55f : 0.97f);
        // The second limit matters for men's short pieces: a hoop 192 high at u 1 has length
        // 100.3, so hw drops from 80.6 to 60.2.
        float hw = Math.Min(top * 2f * HalfWidthShare(e.Kind), length * 0.6f);
        // The floor of 1.2 texels takes over once u is under 0.5, so lines do not thin out further
        // on sprites that are enlarged when worn.
        float line = Math.Max(1.2f, 2.4f * u);
        // The lobe stud after the switch takes this colour too, whatever colours the case itself
        // drew with.
        var metal = e.Kind is EarringKind.Hoop or EarringKind.Bar ? e.Main : e.Accent;

        switch (e.Kind)
        {
            case EarringKind.Hoop:
            {
                // Half of length caps the radius because the ring stands 2r high and has to fit
                // between y0 and y0 - length.
                float r = Math.Min(hw, length / 2f);
                using var outer = Stroke(Darker(metal, 0.35f), line * 2.6f);
                using var ring = Stroke(metal, line * 1.8f);
                using var shine = Stroke(Lighter(metal, 0.7f), line * 0.6f);
                // The strokes go from wide to narrow on one radius, so the dark one stays visible
                // as an edge 0.4 line wide on each side of the metal.
                c.DrawCircle(x, y0 - r, r - line, outer);
                c.DrawCircle(x, y0 - r, r - line, ring);
                using (var arc = new SKPath())
                {
                    arc.AddArc(new SKRect(x - r + line, y0 - 2 * r + line, x + r - line, y0 - line), 200, 70);
                    c.DrawPath(arc, shine);
                }
                // A hoop whose two colours are equal stays plain; otherwise the gem sits at the
                // ring's lowest point.
                if (e.Accent != e.Main) Gem(c, x, y0 - 2 * r + line, Math.Max(2f, r * 0.2f), e.Accent);
                break;
            }
            case EarringKind.Pearl:
            {
                Chain(c, x, y0, y0 - length * 0.35f, metal, line);
                // Setting the centre r above y0 - length rests the bead on the bottom limit, as
                // the star, stud, moon and flower cases also do. The bead's colours are fixed, so
                // Main has no effect on this kind.
                float r = Math.Min(hw, length * 0.32f);
                using var p = Radial(new SKPoint(x - r * 0.3f, y0 - length + r * 1.3f), r * 1.4f, SKColors.White, new SKColor(0xE2, 0xD2, 0xCC));
                c.DrawCircle(x, y0 - length + r, r, p);
                using var rim = Stroke(new SKColor(0xC8, 0xB0, 0xAE), line * 0.6f);
                c.DrawCircle(x, y0 - length + r, r, rim);
                Twinkle(c, x - r * 0.35f, y0 - length + r * 1.4f, r * 0.35f);
                break;
            }
            case EarringKind.Drop:
            {
                // The stone takes 62% of length and the chain the other 38%, so together they use
                // it exactly: length 100 gives a chain of 38 and a stone of 62, at most 23.6 to
                // each side.
                float h = length * 0.62f;
                Chain(c, x, y0, y0 - (length - h), metal, line);
                Drop(c, x, y0 - (length - h), h, Math.Min(hw, h * 0.38f), e.Main, metal, line);
                break;
            }
            case EarringKind.Tassel:
            {
                float capH = length * 0.14f;
                Gem(c, x, y0 - capH * 0.45f, Math.Min(hw * 0.3f, capH * 0.4f), metal);
                // The threads start 15.4% of length below y0, which leaves room for the cap gem,
                // and flare from 0.35 tw to 0.9 tw on each side at the bottom.
                float t0 = y0 - capH * 1.1f, t1 = y0 - length;
                float tw = Math.Min(hw, length * 0.22f);
                using var threads = new SKPath();
                threads.MoveTo(x - tw * 0.35f, t0);
                threads.LineTo(x + tw * 0.35f, t0);
                threads.QuadTo(x + tw, t1 + length * 0.2f, x + tw * 0.9f, t1);
                threads.LineTo(x - tw * 0.9f, t1);
                threads.QuadTo(x - tw, t1 + length * 0.2f, x - tw * 0.35f, t0);
                threads.Close();
                using (var fill = Vertical(t0, t1, Lighter(e.Main, 0.25f), Darker(e.Main, 0.15f))) c.DrawPath(threads, fill);
                using (var strand = Stroke(Alpha(Lighter(e.Main, 0.55f), 0.7f), line * 0.5f))
                    for (int i = -3; i <= 3; i++) c.DrawLine(x + i * tw * 0.12f, t0 - length * 0.05f, x + i * tw * 0.26f, t1 + line, strand);
                // Drawn last to hide the upper ends of the strands: for length 150 they begin 7.5
                // below t0, and the band covers 1.05 to 11.55 below it.
                using (var band = Fill(metal)) c.DrawRoundRect(x - tw * 0.45f, t0 - capH * 0.55f, tw * 0.9f, capH * 0.5f, line, line, band);
                break;
            }
            case EarringKind.Chandelier:
            {
                float r = Math.Min(hw * 0.9f, length * 0.4f);
                float cy = y0 - length * 0.3f;
                Chain(c, x, y0, cy + r * 0.2f, metal, line);
                using (var arc = new SKPath())
                {
                    arc.MoveTo(x - r, cy);
                    // A quadratic curve gets half way to its control point, so the bar's lowest
                    // point is cy - 0.45r, the very height the middle pendant starts from.
                    arc.QuadTo(x, cy - r * 0.9f, x + r, cy);
                    using var pen = Stroke(metal, line * 1.6f);
                    c.DrawPath(arc, pen);
                }
                Gem(c, x, cy, r * 0.24f, e.Accent);
                for (int i = -2; i <= 2; i++)
                {
                    float px = x + i * r * 0.48f;
                    float py = cy - r * 0.45f + Math.Abs(i) * r * 0.2f;
                    // Room left down to y0 - length, cut by a quarter for each step outwards, so
                    // the five pendants get 50%, 75%, 100%, 75% and 50% of it. The chain uses 0.4
                    // of that before the gem.
                    float drop = (length - (y0 - py)) * (1f - Math.Abs(i) * 0.25f);
                    Chain(c, px, py, py - drop * 0.4f, metal, line * 0.8f);
                    // In C# -1 % 2 is -1, so comparing with 0 also sorts negative i correctly: -2,
                    // 0 and 2 get Accent, -1 and 1 the lighter tint.
                    Gem(c, px, py - drop * 0.4f - r * 0.12f, Math.Max(1.5f, r * (0.16f - Math.Abs(i) * 0.02f)), i % 2 == 0 ? e.Accent : Lighter(e.Accent, 0.4f));
                }
                break;
            }
            case EarringKind.Star:
            {
                float r = Math.Min(hw, length * 0.3f);
                // Ends 1.9r above the bottom limit, just inside the star's outer circle at 2r, so
                // chain and star overlap and the star is painted over it.
                Chain(c, x, y0, y0 - length + 2 * r * 0.95f, metal, line);
                using var star = StarPath(x, y0 - length + r, r, r * 0.48f, rotation: 90);
                using (var fill = Radial(new SKPoint(x, y0 - length + r * 1.2f), r * 1.3f, Lighter(e.Main, 0.5f), e.Main)) c.DrawPath(star, fill);
                using (var rim = Stroke(Darker(e.Main, 0.35f), line * 0.8f)) c.DrawPath(star, rim);
                Twinkle(c, x + r * 0.75f, y0 - length + r * 1.7f, r * 0.32f);
                break;
            }
            case EarringKind.Heart:
            {
                // Capping r at 0.36 of length keeps the chain at 0.388 of it or more, since the
                // chain ends 1.7r above the bottom limit.
                float r = Math.Min(hw, length * 0.36f);
                Chain(c, x, y0, y0 - length + r * 1.7f, metal, line);
                using var heart = HeartPath(x, y0 - length + r * 0.9f, 2 * r, yUp: true);
                using (var fill = Radial(new SKPoint(x - r * 0.3f, y0 - length + r * 1.3f), r * 1.5f, Lighter(e.Main, 0.45f), Darker(e.Main, 0.15f))) c.DrawPath(heart, fill);
                using (var rim = Stroke(metal, line)) c.DrawPath(heart, rim);
                Twinkle(c, x - r * 0.4f, y0 - length + r * 1.15f, r * 0.3f);
                break;
            }
            case EarringKind.Rainbow:
            {
                Chain(c, x, y0, y0 - length * 0.18f, Silver, line);
                float r = Math.Min(hw, length * 0.45f);
                // Puts the crown of the arc, cy + r, exactly at the end of the chain.
                float cy = y0 - length * 0.18f - r;
                var bands = new[] { new SKColor(0xFF, 0x6B, 0x6B), new SKColor(0xFF, 0xB3, 0x47), new SKColor(0xFF, 0xE0, 0x5A), new SKColor(0x6B, 0xD6, 0x7A), new SKColor(0x5C, 0xB8, 0xF0), new SKColor(0xA8, 0x7C, 0xF0) };
                // Six bands in a radius of seven parts leave a hole one part wide in the middle: r
                // 140 gives bw 20 and band radii of 130, 110, 90, 70, 50 and 30.
                float bw = r / 7f;
                for (int i = 0; i < bands.Length; i++)
                {
                    // The pen is 5% wider than the band spacing, so neighbours overlap and no seam
                    // shows between them.
                    using var pen = Stroke(bands[i], bw * 1.05f);
                    // Flat caps end the bands level with cy; round ones would bulge out below it.
                    pen.StrokeCap = SKStrokeCap.Butt;
                    float rr = r - bw * (i + 0.5f);
                    using var arc = new SKPath();
                    // With y up, 0 to 180 degrees runs from the right foot over the top to the
                    // left one.
                    arc.AddArc(new SKRect(x - rr, cy - rr, x + rr, cy + rr), 0, 180);
                    c.DrawPath(arc, pen);
                }
                // Little clouds at both feet of the arc.
                using var cloud = Fill(SKColors.White);
                using var cloudRim = Stroke(new SKColor(0xC8, 0xD8, 0xEE), line * 0.6f);
                foreach (float side in new[] { -1f, 1f })
                {
                    // The middle of the band stack, which spans bw to 7bw: with bw 20 that is 80
                    // from x.
                    float fx = x + side * (r - bw * 3f);
                    for (int k = -1; k <= 1; k++)
                    {
                        // The rim goes under the white fill of the same radius, so only the outer
                        // half of its line remains along the puff's edge.
                        c.DrawCircle(fx + k * bw * 2f, cy - bw * (k == 0 ? 1.5f : 0.6f), bw * 2.1f, cloudRim);
                        c.DrawCircle(fx + k * bw * 2f, cy - bw * (k == 0 ? 1.5f : 0.6f), bw * 2.1f, cloud);
                    }
                }
                break;
            }
            case EarringKind.Cherry:
            {
                float r = Math.Min(hw * 0.5f, length * 0.17f);
                float fork = y0 - length * 0.3f;
                using (var stem = Stroke(new SKColor(0x5A, 0x9A, 0x3A), line * 1.2f))
                {
                    c.DrawLine(x, y0, x, fork, stem);
                    using var p = new SKPath();
                    p.MoveTo(x, fork);
                    // Each stem stops at the top of its cherry, 2r and 2.4r above the bottom
                    // limit, so moving a Berry below means moving its stem end too.
                    p.QuadTo(x - r * 1.6f, fork - length * 0.2f, x - r * 1.2f, y0 - length + r * 2f);
                    p.MoveTo(x, fork);
                    p.QuadTo(x + r * 1.2f, fork - length * 0.25f, x + r * 1.1f, y0 - length + r * 2.4f);
                    c.DrawPath(p, stem);
                }
                using (var leaf = new SKPath())
                {
                    leaf.MoveTo(x, fork);
                    leaf.QuadTo(x + r * 1.6f, fork + r * 1.4f, x + r * 2.2f, fork + r * 0.3f);
                    leaf.QuadTo(x + r * 1.2f, fork - r * 0.6f, x, fork);
                    using var lp = Vertical(fork + r, fork - r, Lighter(e.Accent, 0.3f), Darker(e.Accent, 0.2f));
                    c.DrawPath(leaf, lp);
                }
                // The centres lie 2.3r apart sideways, more than two radii, so the cherries never
                // touch.
                Berry(c, x - r * 1.2f, y0 - length + r, r, e.Main);
                Berry(c, x + r * 1.1f, y0 - length + r * 1.4f, r, e.Main);
                break;
            }
            case EarringKind.Feather:
            {
                float h = length * 0.82f;
                float w = Math.Min(hw * 0.7f, h * 0.2f);
                // Top of the vane, 0.18 of length under y0, chosen so that the tip falls on y0 -
                // length.
                float fy = y0 - length + h;
                Chain(c, x, y0, fy, metal, line);
                using var vane = new SKPath();
                vane.MoveTo(x, fy);
                // The control points at 1.4w and 0.9w only pull on the curve, which bulges to
                // about 0.87w at its widest.
                vane.CubicTo(x + w * 1.4f, fy - h * 0.25f, x + w * 0.9f, fy - h * 0.8f, x, fy - h);
                vane.CubicTo(x - w * 0.9f, fy - h * 0.8f, x - w * 1.4f, fy - h * 0.25f, x, fy);
                vane.Close();
                using (var fill = Vertical(fy, fy - h, Lighter(e.Main, 0.45f), e.Main)) c.DrawPath(vane, fill);
                using (var barbs = Stroke(Alpha(Darker(e.Main, 0.25f), 0.6f), line * 0.5f))
                    for (int i = 1; i < 8; i++)
                    {
                        // Dividing by 8.5 puts the seventh and last barb at 0.82h, leaving the
                        // narrow tip bare.
                        float by = fy - h * i / 8.5f;
                        c.DrawLine(x, by, x - w * 0.8f, by - h * 0.06f, barbs);
                        c.DrawLine(x, by, x + w * 0.8f, by - h * 0.06f, barbs);
                    }
                using (var quill = Stroke(Lighter(metal, 0.2f), line * 0.7f)) c.DrawLine(x, fy, x, fy - h * 1.02f, quill);
                break;
            }
            case EarringKind.Bolt:
            {
                float h = length * 0.85f, w = Math.Min(hw, h * 0.32f);
                float by = y0 - length + h;
                using var bolt = new SKPath();
                // The outline runs down the left edge to the tip at by - h and back up the right;
                // the paired points near half height make the zigzag.
                bolt.MoveTo(x + w * 0.3f, by);
                bolt.LineTo(x - w * 0.7f, by - h * 0.55f);
                bolt.LineTo(x - w * 0.05f, by - h * 0.5f);
                bolt.LineTo(x - w * 0.35f, by - h);
                bolt.LineTo(x + w * 0.8f, by - h * 0.38f);
                bolt.LineTo(x + w * 0.1f, by - h * 0.43f);
                bolt.LineTo(x + w * 0.6f, by);
                bolt.Close();
                using (var fill = Vertical(by, by - h, Lighter(e.Main, 0.4f), e.Main)) c.DrawPath(bolt, fill);
                using (var rim = Stroke(Darker(e.Main, 0.4f), line * 0.8f)) c.DrawPath(bolt, rim);
                break;
            }
            case EarringKind.Bar:
            {
                float h = length * 0.85f, w = Math.Max(line * 2.2f, Math.Min(hw * 0.35f, h * 0.09f));
                var rect = new SKRect(x - w, y0 - length, x + w, y0 - length + h);
                // Shading across the bar from dark through light to Main makes the flat shape read
                // as a round rod, and a corner radius of w, half the width, turns its ends into
                // semicircles.
                using (var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(x - w, 0), new SKPoint(x + w, 0), new[] { Darker(e.Main, 0.2f), Lighter(e.Main, 0.6f), e.Main }, SKShaderTileMode.Clamp) })
                    c.DrawRoundRect(rect, w, w, fill);
                using (var rim = Stroke(Darker(e.Main, 0.4f), line * 0.6f)) c.DrawRoundRect(rect, w, w, rim);
                if (e.Accent != e.Main) Gem(c, x, y0 - length + w * 1.4f, w * 1.3f, e.Accent);
                break;
            }
            case EarringKind.Stud:
            {
                float r = Math.Min(hw * 0.8f, length * 0.3f);
                Chain(c, x, y0, y0 - length + 2 * r, e.Accent, line);
                Gem(c, x, y0 - length + r, r, e.Main);
                Twinkle(c, x + r * 0.8f, y0 - length + r * 1.6f, r * 0.4f);
                break;
            }
            case EarringKind.Moon:
            {
                float r = Math.Min(hw, length * 0.36f);
                float cy = y0 - length + r;
                Chain(c, x, y0, cy + r * 0.9f, e.Main, line);
                using var moon = new SKPath();
                moon.AddCircle(x, cy, r);
                using var bite = new SKPath();
                // The cutting circle is shifted up and to the right, so the crescent is thickest
                // at the lower left and only about 0.05r thick straight above the centre, where
                // the chain meets it.
                bite.AddCircle(x + r * 0.5f, cy + r * 0.3f, r * 0.82f);
                // Subtracting the shape, instead of painting over it, keeps the opening
                // transparent and lets the rim follow both edges of the crescent.
                using var crescent = moon.Op(bite, SKPathOp.Difference);
                using (var fill = Radial(new SKPoint(x - r * 0.5f, cy), r * 1.2f, Lighter(e.Main, 0.55f), e.Main)) c.DrawPath(crescent, fill);
                using (var rim = Stroke(Darker(e.Main, 0.4f), line * 0.7f)) c.DrawPath(crescent, rim);
                Gem(c, x + r * 0.35f, cy - r * 0.25f, r * 0.2f, e.Accent);
                break;
            }
            case EarringKind.Flower:
            {
                float r = Math.Min(hw, length * 0.3f);
                // The chain is gold whatever the row says, while the lobe stud still follows
                // Accent.
                Chain(c, x, y0, y0 - length + r * 1.8f, Gold, line);
                Blossom(c, x, y0 - length + r, r, e.Main, e.Accent);
                Twinkle(c, x + r * 0.8f, y0 - length + r * 1.7f, r * 0.3f);
                break;
            }
        }
        // The stud that sits on the lobe, drawn last so the piece hangs from it.
        Gem(c, x, top - stud * 0.9f, stud * 0.8f, metal);
    }

    /// <summary>
    /// For chains that ignore the row's colours: silver on the rainbow, gold on the flower.
    /// </summary>
    private static readonly SKColor Silver = new(0xCF, 0xD6, 0xE4), Gold = new(0xF2, 0xC2, 0x4E);

    /// <summary>
    /// Draws a straight link from y0 down to y1 in two strokes, the darker one half as wide again,
    /// which leaves an edge of 0.25 line on each side.
    /// </summary>
    private static void Chain(SKCanvas c, float x, float y0, float y1, SKColor metal, float line)
    {
        // A link under one texel long, or one whose end lies above its start, is left out, so
        // callers can pass a computed end without checking it.
        if (y0 - y1 < 1f) return;
        using var under = Stroke(Darker(metal, 0.35f), line * 1.5f);
        using var pen = Stroke(metal, line);
        c.DrawLine(x, y0, x, y1, under);
        c.DrawLine(x, y0, x, y1, pen);
    }

    private static void Drop(SKCanvas c, float x, float yTop, float h, float w, SKColor stone, SKColor metal, float line)
    {
        using var path = new SKPath();
        // Centre of the round end, set so that its lowest point, cy - w, equals yTop - h: h 62 and
        // w 23.6 put it 38.4 below the tip.
        float cy = yTop - h + w;
        path.MoveTo(x, yTop);
        path.CubicTo(x + w * 0.3f, yTop - h * 0.3f, x + w, cy + w * 0.6f, x + w, cy);
        // The sweep is negative because y points up: it passes from the right side under the stone
        // to the left. A positive one would go over the top and fold the outline.
        path.ArcTo(new SKRect(x - w, cy - w, x + w, cy + w), 0, -180, false);
        path.CubicTo(x - w, cy + w * 0.6f, x - w * 0.3f, yTop - h * 0.3f, x, yTop);
        path.Close();
        using (var fill = Radial(new SKPoint(x - w * 0.3f, cy + w * 0.3f), h, Lighter(stone, 0.55f), Darker(stone, 0.2f))) c.DrawPath(path, fill);
        using (var rim = Stroke(metal, line)) c.DrawPath(path, rim);
        Twinkle(c, x - w * 0.35f, cy + w * 0.35f, w * 0.4f);
    }

    /// <summary>
    /// The glow and the white fleck share a point up and left of the centre, 3.5 each way for r 10,
    /// so both cherries look lit from the same side.
    /// </summary>
    private static void Berry(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using (var p = Radial(new SKPoint(x - r * 0.35f, y + r * 0.35f), r * 1.4f, Lighter(colour, 0.4f), Darker(colour, 0.25f))) c.DrawCircle(x, y, r, p);
        using var hi = Fill(Alpha(SKColors.White, 0.8f));
        c.DrawOval(x - r * 0.35f, y + r * 0.35f, r * 0.25f, r * 0.18f, hi);
    }
}
