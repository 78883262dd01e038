/*
 * Paints the interface's surfaces: cards, cells, bars, switches, the photo frame, the pointing
 * hand, the ribbon and the full-screen background. Most are built the same way, with a darker
 * shape set a little lower as the shadow, then the body, then a rim, so the drawing order is the
 * depth order. Lock and Mark scale the canvas to a design size and leave it scaled; the others
 * work in the picture's own pixels. Symbols come from ButtonPainter and Motifs. Nothing is kept
 * between calls, and Screen takes its randomness from the caller.
 */
using Salon.Content.Art.Kit;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Ui;

/// <summary>Panels, cells, bars and frames: soft white cards with a pink trim.</summary>
internal static class PanelPainter
{
    /// <summary>
    /// Card takes its trim as an argument and does not read this, and Hand's cuff has the same
    /// value written in separately, so a change here reaches neither by itself.
    /// </summary>
    public static readonly SKColor Trim = Hex(0xFF9CC2);

    /// <summary>
    /// Three nested outlines, each 10 further in, with the corner radius falling from 40 to 32 to
    /// 24 by default. Radius should be at least 16, because the dotted line uses radius - 16.
    /// </summary>
    public static void Card(SKCanvas c, int w, int h, SKColor trim, float radius = 40)
    {
        var r = new SKRect(4, 4, w - 4, h - 8);
        using (var shadow = Fill(Shade(trim, -0.3f).WithAlpha(120))) c.DrawRoundRect(new SKRect(4, 10, w - 4, h - 2), radius, radius, shadow);
        using (var edge = Vertical(r.Top, r.Bottom, Shade(trim, 0.2f), trim)) c.DrawRoundRect(r, radius, radius, edge);
        var inner = new SKRect(r.Left + 10, r.Top + 10, r.Right - 10, r.Bottom - 10);
        using (var body = Vertical(inner.Top, inner.Bottom, SKColors.White, Hex(0xFFF4F8))) c.DrawRoundRect(inner, radius - 8, radius - 8, body);
        using var dots = Stroke(Shade(trim, 0.45f), 3);
        // A dash of 0.1 has almost no length, so what shows is the stroke's cap, repeated about
        // every 12 units. The width of 5 set next replaces the 3 given above and decides how large
        // the marks are.
        dots.PathEffect = SKPathEffect.CreateDash(new[] { 0.1f, 12f }, 0);
        dots.StrokeWidth = 5;
        c.DrawRoundRect(new SKRect(inner.Left + 10, inner.Top + 10, inner.Right - 10, inner.Bottom - 10), radius - 16, radius - 16, dots);
    }

    /// <summary>
    /// Selection changes the trim colour, which also tints the shadow, widens the rim from 5 to 8
    /// and adds a sparkle. The body keeps its place, so content laid over a cell does not shift
    /// when it is selected.
    /// </summary>
    public static void Cell(SKCanvas c, int size, bool selected)
    {
        var trim = selected ? Hex(0xFF7FAE) : Hex(0xF2D3E3);
        var r = new SKRect(4, 4, size - 4, size - 8);
        using (var shadow = Fill(Shade(trim, -0.25f).WithAlpha(110))) c.DrawRoundRect(new SKRect(4, 10, size - 4, size - 2), 28, 28, shadow);
        using (var body = Radial(size * 0.4f, size * 0.3f, size, SKColors.White, Hex(0xFFF0F6))) c.DrawRoundRect(r, 28, 28, body);
        using (var rim = Stroke(trim, selected ? 8 : 5)) c.DrawRoundRect(new SKRect(r.Left + 3, r.Top + 3, r.Right - 3, r.Bottom - 3), 25, 25, rim);
        if (selected) Motifs.Sparkle(c, size - 26, 26, 30, Hex(0xFFD45C));
    }

    /// <summary>
    /// Drawn in an 80-unit space. The disc behind the padlock is translucent, so whatever the icon
    /// is laid over shows through dimmed.
    /// </summary>
    public static void Lock(SKCanvas c, int size)
    {
        float s = size / 80f; c.Scale(s);
        using (var veil = Fill(Hex(0x6A4A7A).WithAlpha(90))) c.DrawCircle(40, 40, 38, veil);
        using (var shackle = Stroke(Hex(0xE0E6F0), 7)) c.DrawArc(new SKRect(26, 14, 54, 44), 180, 180, false, shackle);
        Blob(c, new SKRect(18, 32, 62, 66), Hex(0xFFD45C), 2.5f);
        using var hole = Fill(Hex(0xB07A2A)); c.DrawCircle(40, 46, 5, hole); c.DrawRect(38, 46, 4, 10, hole);
    }

    /// <summary>
    /// Drawn in a 64-unit space, with the tick centred on the disc at half its radius or so.
    /// </summary>
    public static void Mark(SKCanvas c, int size)
    {
        float s = size / 64f; c.Scale(s);
        Blob(c, new SKRect(4, 4, 60, 60), Hex(0x5FD39A), 3);
        ButtonPainter.Check(c, 32, 32, 16);
    }

    /// <summary>
    /// One method gives both layers of a progress bar: the empty groove, or the coloured filling.
    /// Both use an inset of 5 and a corner radius of r - 4, so the filling covers the groove
    /// exactly when laid over it at the same size.
    /// </summary>
    public static void Bar(SKCanvas c, int w, int h, bool fill)
    {
        float r = h / 2f;
        if (!fill)
        {
            using (var back = Fill(Hex(0xF4DCE8))) c.DrawRoundRect(new SKRect(1, 1, w - 1, h - 1), r, r, back);
            using (var inset = Vertical(0, h, Hex(0xD9B5C8), Hex(0xFBEAF2))) c.DrawRoundRect(new SKRect(5, 5, w - 5, h - 5), r - 4, r - 4, inset);
            return;
        }
        using (var body = Vertical(5, h - 5, Hex(0xFFB8D2), Hex(0xFF6FA2))) c.DrawRoundRect(new SKRect(5, 5, w - 5, h - 5), r - 4, r - 4, body);
        using var stripe = Fill(SKColors.White.WithAlpha(60));
        c.Save(); c.ClipRect(new SKRect(5, 5, w - 5, h - 5));
        // Slanted stripes, one every h. For h = 40 a stripe's bottom edge covers x to x + 20 and
        // its top edge x + 20 to x + 40, so stripes and gaps are equally wide. The clip trims them
        // to the inset.
        for (float x = -h; x < w; x += h) { using var p = new SKPath(); p.MoveTo(x, h); p.LineTo(x + h * 0.5f, h); p.LineTo(x + h, 0); p.LineTo(x + h * 0.5f, 0); p.Close(); c.DrawPath(p, stripe); }
        c.Restore();
        Gleam(c, w * 0.3f, h * 0.32f, w * 0.25f, h * 0.1f, 160);
    }

    /// <summary>
    /// The tick or cross goes in the half the knob leaves free. For 120 by 60, r is 26: when on,
    /// the knob centres on x = 90 and the tick on 34; when off, the knob is at 30 and the cross at
    /// 86.
    /// </summary>
    public static void Toggle(SKCanvas c, int w, int h, bool on)
    {
        float r = h / 2f - 4;
        var track = on ? Hex(0x5FD39A) : Hex(0xD8CDE0);
        using (var t = Vertical(4, h - 4, Shade(track, -0.1f), Shade(track, 0.2f))) c.DrawRoundRect(new SKRect(4, 4, w - 4, h - 4), r, r, t);
        using (var rim = Stroke(Shade(track, -0.25f), 2.5f)) c.DrawRoundRect(new SKRect(4, 4, w - 4, h - 4), r, r, rim);
        float kx = on ? w - 4 - r : 4 + r;
        // The knob's half width, r - 3, equals half of its height, h - 14, so it stays round at
        // any height.
        Blob(c, new SKRect(kx - r + 3, 7, kx + r - 3, h - 7), SKColors.White, 2);
        if (on) ButtonPainter.Check(c, 4 + r + 4, h / 2f, r * 0.5f);
        else ButtonPainter.Cross(c, w - 4 - r - 4, h / 2f, r * 0.45f);
    }

    /// <summary>
    /// The paper has an even border of 22 at the left, right and top of the mat, and 100 below it
    /// for the heart and star. Code that places a photo on this frame depends on the mat's
    /// rectangle, 26 from the left and top, 30 from the right and 110 from the bottom.
    /// </summary>
    public static void PhotoFrame(SKCanvas c, int w, int h)
    {
        using (var shadow = Fill(Hex(0xB58AA0).WithAlpha(90))) c.DrawRoundRect(new SKRect(8, 14, w - 4, h - 2), 18, 18, shadow);
        using (var paper = Vertical(0, h, SKColors.White, Hex(0xFFF6EE))) c.DrawRoundRect(new SKRect(4, 4, w - 8, h - 10), 18, 18, paper);
        // a soft mat behind the photo: one of another screen's shape shows whole on it, never over the backdrop
        using (var mat = Vertical(26, h - 110, Hex(0xFBEFF6), Hex(0xF1E4F4)))
            c.DrawRoundRect(new SKRect(26, 26, w - 30, h - 110), 10, 10, mat);
        using (var inner = Stroke(Hex(0xF2D3E3), 4)) c.DrawRoundRect(new SKRect(24, 24, w - 28, h - 108), 12, 12, inner);
        Motifs.Heart(c, w - 60, h - 56, 50, Hex(0xFF8FB8));
        Motifs.Star(c, 56, h - 56, 46, Hex(0xFFD45C));
        using var tape = Fill(Hex(0xFFE08A).WithAlpha(200));
        // The tape is turned about its own upper middle, so it tilts in place. Restore takes the
        // turn off the canvas again.
        c.Save(); c.RotateDegrees(-8, w / 2f, 12); c.DrawRect(w / 2f - 70, 0, 140, 34, tape); c.Restore();
    }

    public static void Hand(SKCanvas c, int w, int h)
    {
        var skin = Hex(0xFFE0CC);
        using var p = new SKPath();
        // a pointing finger whose tip is the top-left of the picture
        p.AddRoundRect(new SKRect(16, 4, 52, 92), 18, 18);
        p.AddRoundRect(new SKRect(16, 54, 112, 134), 34, 34);
        p.AddRoundRect(new SKRect(52, 46, 80, 80), 14, 14);
        p.AddRoundRect(new SKRect(78, 52, 104, 84), 13, 13);
        // Simplify merges the four overlapping shapes into one outline; without it their inner
        // edges would be stroked across the hand. It can give null on failure, and then a copy of
        // the plain path is used, so that p and hand are still separate objects to dispose.
        using var hand = p.Simplify() ?? new SKPath(p);
        Shape(c, hand, Radial(44, 50, 110, Shade(skin, 0.3f), skin, Hex(0xF4C2A6)), Hex(0xE8A888), 3.5f);
        using var nail = Fill(Hex(0xFFD6E0)); c.DrawRoundRect(new SKRect(24, 10, 44, 30), 8, 8, nail);
        using var cuff = Fill(Hex(0xFF9CC2)); c.DrawRoundRect(new SKRect(26, h - 18, 108, h - 2), 8, 8, cuff);
    }

    /// <summary>
    /// The tails come first and reach 90 in from each side, while the band starts at 60, so the
    /// band hides their inner ends. The side factor mirrors one shape, including the notch 30 in
    /// from the outer edge.
    /// </summary>
    public static void Ribbon(SKCanvas c, int w, int h)
    {
        var col = Hex(0xFF7FAE);
        foreach (int side in new[] { -1, 1 })
        {
            using var tail = new SKPath();
            float x0 = side < 0 ? 0 : w;
            tail.MoveTo(x0, h * 0.35f); tail.LineTo(x0 - side * 90, h * 0.3f); tail.LineTo(x0 - side * 90, h * 0.85f); tail.LineTo(x0, h * 0.9f); tail.LineTo(x0 - side * 30, h * 0.62f); tail.Close();
            Shape(c, tail, Fill(Shade(col, -0.2f)), col, 3);
        }
        using var band = new SKPath();
        // Both long edges arch by the same amount: at the middle they lie at 0.11h and 0.69h, at
        // the ends at 0.2h and 0.78h, so the band is 0.58h tall in both places.
        band.MoveTo(60, h * 0.2f); band.QuadTo(w / 2f, h * 0.02f, w - 60, h * 0.2f); band.LineTo(w - 60, h * 0.78f); band.QuadTo(w / 2f, h * 0.6f, 60, h * 0.78f); band.Close();
        Shape(c, band, Vertical(0, h, Shade(col, 0.35f), col), col, 4);
        Motifs.Sparkle(c, 90, h * 0.25f, 40, SKColors.White);
        Motifs.Sparkle(c, w - 90, h * 0.25f, 32, SKColors.White);
    }

    /// <summary>
    /// The loading flag changes only two of the three sky colours. Everything else depends on rnd,
    /// which the bokeh uses first, so an added or reordered draw changes the rest of the picture
    /// even for the same seed.
    /// </summary>
    public static void Screen(SKCanvas c, int w, int h, Random rnd, bool loading)
    {
        using (var sky = Vertical(0, h, loading ? Hex(0xFFD6E8) : Hex(0xFFE6F0), loading ? Hex(0xE0D4FF) : Hex(0xFFF6E6), Hex(0xFFE0EC))) c.DrawRect(0, 0, w, h, sky);
        Motifs.Bokeh(c, rnd, new SKRect(0, 0, w, h), 26, new[] { SKColors.White, Hex(0xFFF3C4), Hex(0xFFC4DD) }, 30, 90);
        var colours = new[] { Hex(0xFF8FB8), Hex(0xFFB3D1), Hex(0xC9A6FF), Hex(0xFFD36E), Hex(0x9ED9FF) };
        // motifs frame the screen and keep clear of each other and of the middle, where the panel content sits
        var placed = new List<SKPoint>();
        // Tries random spots until 24 are taken, and gives up after 400 so that a small screen
        // ends with fewer motifs instead of looping forever.
        for (int tries = 0; tries < 400 && placed.Count < 24; tries++)
        {
            var at = new SKPoint(rnd.Range(30, w - 30), rnd.Range(40, h - 40));
            // Skips the middle: on a 1000 by 1600 picture that is x 130 to 870 and y 260 to 1340.
            // Both tests must hold, so spots above, below and beside the panel remain allowed.
            if (at.X > 130 && at.X < w - 130 && at.Y > 260 && at.Y < h - 260) continue;
            // The 95 between centres exceeds the largest motif size of 74, which keeps a gap
            // between neighbours. A rejected spot has still used up two random numbers.
            if (placed.Any(q => SKPoint.Distance(q, at) < 95)) continue;
            placed.Add(at);
            var col = colours[rnd.Next(colours.Length)];
            // The count already includes the new spot, so the 3rd, 6th and so on become stars: 8
            // stars and 16 hearts when all 24 fit.
            if (placed.Count % 3 == 0) Motifs.Star(c, at.X, at.Y, rnd.Range(40, 62), col);
            else Motifs.Heart(c, at.X, at.Y, rnd.Range(44, 74), col);
        }
        // These sparkles ignore the spacing and the free middle, and lie on top of the motifs
        // drawn before them.
        for (int i = 0; i < 12; i++) Motifs.Sparkle(c, rnd.Range(0, w), rnd.Range(0, h), rnd.Range(16, 34), SKColors.White);
    }
}
