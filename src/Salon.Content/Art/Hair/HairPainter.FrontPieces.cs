/*
 * Draws the hair that hangs apart from the main mass, in coordinates where y grows upward, so a
 * tip has a smaller y than its root. PaintFrontPieces picks Braid or Tail from the style's extra
 * and passes a side of 1 or -1, which mirrors the piece across x = 0. Both stop above _lowest and
 * paint Tie last, so the band covers the join.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Hair;

/// <summary>The pieces that hang in front of the face and shoulders: braids, pigtails, side tails and their ties.</summary>
internal sealed partial class HairPainter
{
    private void PaintFrontPieces(SKCanvas c)
    {
        // Side 0 counts as 1, since a sign of 0 would put the piece on the centre line.
        float side = _s.Side == 0 ? 1f : MathF.Sign(_s.Side);
        // Extras without a case draw nothing here; buns, puffs and the like are merged into the
        // outline by BackMass.
        switch (_s.Extra)
        {
            case HairExtra.TwoBraids:
                Braid(c, -1f);
                Braid(c, 1f);
                break;
            case HairExtra.SideBraid:
                Braid(c, side);
                break;
            case HairExtra.Pigtails:
                Tail(c, -1f, 1280f);
                Tail(c, 1f, 1280f);
                break;
            case HairExtra.SidePony:
                Tail(c, side, 1200f);
                break;
            case HairExtra.HighPony:
                Tail(c, side, _top - 160f);
                break;
        }
    }

    private void Braid(SKCanvas c, float side)
    {
        // A braid on a free side hangs behind the ear, clear of the earring; otherwise it falls over the shoulder.
        bool free = side > 0 ? _freeLeft : _freeRight;
        float startY = free ? _f.EarTop + 40f : _f.IsMan ? 620f : 780f;
        // The 90 leaves room for the tuft, which reaches 70 below endY.
        float endY = Math.Max(_lowest + 90f, _f.IsMan ? 100f : Math.Min(150f, End));
        float x0 = side * (free ? Math.Min(_maxHalf - 45f, _f.EarOuter + 45f) : _f.IsMan ? 300f : 340f);
        float x1 = side * (free ? Math.Min(_maxHalf - 45f, _f.EarOuter + 30f) : _f.IsMan ? 250f : 280f);
        // At least four links, about 70 tall: 780 down to 150 gives 9 of 70, while a 220 drop
        // gives 4 of 55. Dividing again by n makes the links fill the length exactly.
        int n = Math.Max(4, (int)((startY - endY) / 70f));
        float seg = (startY - endY) / n;
        using var rim = Stroke(_rim, 5f);
        for (int i = 0; i < n; i++)
        {
            float t = (i + 0.5f) / n;
            float y = startY - seg * (i + 0.5f);
            float x = x0 + (x1 - x0) * t;
            float w = 62f * (1f - t * 0.35f);
            float tilt = i % 2 == 0 ? 1f : -1f;
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(tilt * 18f);
            // An oval is 1.5 seg tall but they sit one seg apart, so each link overlaps the one
            // above and no gap opens.
            var oval = Box(-w * 0.62f, seg * 0.75f, w * 0.62f, -seg * 0.75f);
            using (var fill = Radial(new SKPoint(-w * 0.2f, seg * 0.2f), w, Mix(_base, _hi, 0.35f), Mix(_base, _dark, 0.3f))) c.DrawOval(oval, fill);
            c.DrawOval(oval, rim);
            using (var strand = Stroke(Alpha(_hi, 0.45f), 4f)) c.DrawLine(-w * 0.25f, seg * 0.35f, w * 0.2f, -seg * 0.3f, strand);
            c.Restore();
        }
        // Tie and a soft tuft at the end.
        using var tuft = new SKPath();
        tuft.MoveTo(x1 - 30f, endY + 10f);
        tuft.QuadTo(x1 - 45f, endY - 40f, x1 - 10f, endY - 70f);
        tuft.QuadTo(x1, endY - 50f, x1 + 10f, endY - 70f);
        tuft.QuadTo(x1 + 45f, endY - 40f, x1 + 30f, endY + 10f);
        tuft.Close();
        using (var fill = Fill(_base)) c.DrawPath(tuft, fill);
        c.DrawPath(tuft, rim);
        Tie(c, x1, endY + 10f, 30f);
    }

    private void Tail(SKCanvas c, float side, float attachY)
    {
        float w = _f.IsMan ? 50f : 62f;
        // Sits just outside the ear, pulled inward when w plus a margin of 6 would pass _maxHalf.
        float cx = side * Math.Min(_maxHalf - w - 6f, _f.EarOuter + w + 8f);
        // Hangs 650 from the root but starts its tip no higher than 700: a root at 1280 ends at
        // 630, one at 1400 at 700 instead of 750.
        float tip = Math.Max(_lowest + 20f, Math.Min(attachY - 650f, 700f));
        using var tail = new SKPath();
        tail.MoveTo(cx - side * 30f, attachY + 20f);
        tail.CubicTo(cx + side * w * 1.6f, attachY - 40f, cx + side * w * 0.9f, tip + 200f, cx + side * 10f, tip);
        tail.CubicTo(cx - side * w * 0.9f, tip + 220f, cx - side * w * 1.2f, attachY - 100f, cx - side * 30f, attachY + 20f);
        tail.Close();
        var b = tail.Bounds;
        // With y upward, b.Bottom is the root end, so the tail darkens towards its tip.
        using (var fill = Vertical(b.Bottom, b.Top, Mix(_base, _hi, 0.3f), Mix(_base, _dark, 0.4f))) c.DrawPath(tail, fill);
        c.Save();
        c.ClipPath(tail, antialias: true);
        // PaintCurls draws from the shared _rng, so moving this call changes the random details
        // painted after it.
        if (Curly) PaintCurls(c, b);
        else
        {
            using var light = Stroke(Alpha(_hi, 0.45f), 5f);
            for (int i = -2; i <= 2; i++)
            {
                using var p = new SKPath();
                p.MoveTo(cx - side * 20f, attachY);
                p.QuadTo(cx + side * (w + i * 15f), (attachY + tip) / 2f, cx + i * 8f, tip + 20f);
                c.DrawPath(p, light);
            }
        }
        // The clip ends before the rim, or the outer half of its stroke would be cut off.
        c.Restore();
        using (var rim = Stroke(_rim, 6f)) c.DrawPath(tail, rim);
        Tie(c, cx - side * 22f, attachY + 6f, 34f);
    }

    private void Tie(SKCanvas c, float x, float y, float size)
    {
        var colour = _s.AccessoryColour ?? new SKColor(0xFF, 0x8C, 0xC0);
        using var fill = Radial(new SKPoint(x - size * 0.2f, y + size * 0.2f), size * 1.2f, Lighter(colour, 0.4f), colour);
        c.DrawOval(x, y, size, size * 0.55f, fill);
        using var rim = Stroke(Darker(colour, 0.35f), 3f);
        c.DrawOval(x, y, size, size * 0.55f, rim);
    }
}
