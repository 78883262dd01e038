/*
 * Draws the small loose pictures of the pedicure scene, one static method each, with no state
 * between them. PedicureArt passes in the canvas size; some coordinates scale with it and others
 * are fixed pixels, so a new size there means checking the shapes here. Where a shape has both a
 * fill and an outline, the fill goes first so the outline stays whole.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Pedicure;

/// <summary>The small pedicure pieces: toe hair, cream, the blister, skin flakes, filing dust, the polish bottle.</summary>
internal static class SmallPieces
{
    public static void ToeHair(SKCanvas c, int w, int h)
    {
        // The strands share one random sequence, so adding, removing or reordering a Range call
        // shifts the values that follow it.
        var rnd = Seeded("Scene/Pedicure/ToeHair");
        using var hair = Stroke(Hex(0x6B4A3A).WithAlpha(220), 1.8f);
        for (int i = 0; i < 16; i++)
        {
            float x = rnd.Range(12, w - 12), y = rnd.Range(14, h - 10);
            using var p = new SKPath();
            p.MoveTo(x, y);
            // Strands grow upward: a root at y 40 bends through a control point at 30 to 35 and
            // ends at 24 to 30.
            p.QuadTo(x + rnd.Range(-8, 8), y - rnd.Range(5, 10), x + rnd.Range(-6, 6), y - rnd.Range(10, 16));
            c.DrawPath(p, hair);
        }
    }

    public static void Cream(SKCanvas c, int w, int h)
    {
        using var p = new SKPath();
        p.MoveTo(10, h * 0.55f);
        p.CubicTo(6, 10, w * 0.45f, 4, w * 0.62f, 10);
        p.CubicTo(w - 4, 12, w - 6, h * 0.6f, w - 12, h * 0.75f);
        // Ends on the starting point, so Close adds no straight edge.
        p.CubicTo(w * 0.7f, h - 4, w * 0.25f, h - 6, 10, h * 0.55f);
        p.Close();
        using (var fill = Radial(w * 0.38f, h * 0.35f, w * 0.6f, SKColors.White, Hex(0xE8F8EE), Hex(0xC6EAD4))) c.DrawPath(p, fill);
        using (var rim = Stroke(Hex(0xA9D9BC), 2)) c.DrawPath(p, rim);
        using (var swirl = Stroke(SKColors.White.WithAlpha(220), 3)) c.DrawArc(new SKRect(w * 0.25f, h * 0.25f, w * 0.75f, h * 0.7f), 190, 160, false, swirl);
    }

    public static void Blister(SKCanvas c, int w, int h, bool popped)
    {
        float cx = w / 2f, cy = h / 2f;
        // Both states share this ring; its radius, 23 on a 48 wide canvas, lets it fade out just
        // inside the edge.
        using (var ring = Radial(cx, cy, w * 0.48f, Hex(0xF7A5A0).WithAlpha(150), Hex(0xF7A5A0).WithAlpha(0))) c.DrawCircle(cx, cy, w * 0.48f, ring);
        if (popped)
        {
            using var flat = Fill(Hex(0xF2B3A6).WithAlpha(200));
            c.DrawOval(new SKRect(cx - 12, cy - 9, cx + 12, cy + 9), flat);
            using var fold = Stroke(Hex(0xD9877A).WithAlpha(180), 1.5f);
            c.DrawArc(new SKRect(cx - 10, cy - 7, cx + 10, cy + 7), 200, 140, false, fold);
            // Returning here keeps the raised dome off a popped blister.
            return;
        }
        using (var dome = Radial(cx - 5, cy - 5, 20, SKColors.White.WithAlpha(240), Hex(0xFFF1E6).WithAlpha(220), Hex(0xF6CDBE).WithAlpha(230)))
            c.DrawCircle(cx, cy, 17, dome);
        using (var rim = Stroke(Hex(0xE3A08E), 2)) c.DrawCircle(cx, cy, 17, rim);
        Gleam(c, cx - 6, cy - 7, 5, 4, 240);
    }

    public static void Flake(SKCanvas c, int w, int h)
    {
        using var p = new SKPath();
        p.MoveTo(2, h * 0.6f); p.LineTo(w * 0.4f, 2); p.LineTo(w - 2, h * 0.35f); p.LineTo(w * 0.6f, h - 2); p.Close();
        using (var fill = Fill(Hex(0xF3E2BE))) c.DrawPath(p, fill);
        using (var rim = Stroke(Hex(0xCDAE80), 1.2f)) c.DrawPath(p, rim);
    }

    public static void Dust(SKCanvas c, int w, int h)
    {
        // Alpha reaches zero at the circle's own radius, so the speck has no hard edge. The radius
        // comes from w alone, so h must be at least w for it to fit.
        using var fill = Radial(w / 2f, h / 2f, w / 2f, SKColors.White, Hex(0xF4EEE4).WithAlpha(200), Hex(0xF4EEE4).WithAlpha(0));
        c.DrawCircle(w / 2f, h / 2f, w / 2f, fill);
    }

    public static void PolishBottle(SKCanvas c, int w, int h)
    {
        float cx = w / 2f;
        var glass = Hex(0xFFB3CF);
        using var bottle = new SKPath();
        bottle.AddRoundRect(new SKRect(cx - 50, 80, cx + 50, h - 6), 30, 30);
        c.DrawPath(bottle, Horizontal(cx - 50, cx + 50, Shade(glass, -0.2f), Shade(glass, 0.4f), glass, Shade(glass, -0.25f)));
        using (var rim = Stroke(Shade(glass, -0.35f), 3)) c.DrawPath(bottle, rim);
        Gleam(c, cx - 24, 130, 8, 36, 200);
        using var cap = new SKPath();
        // Drawn after the bottle because it reaches y 86, 6 pixels below the top of the glass, and
        // so hides the join.
        cap.AddRoundRect(new SKRect(cx - 22, 6, cx + 22, 86), 12, 12);
        var black = Hex(0x6A4A7A);
        c.DrawPath(cap, Horizontal(cx - 22, cx + 22, Shade(black, -0.2f), Shade(black, 0.4f), black, Shade(black, -0.3f)));
        using (var rim = Stroke(Shade(black, -0.4f), 2)) c.DrawPath(cap, rim);
    }
}
