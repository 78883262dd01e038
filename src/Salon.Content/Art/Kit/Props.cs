/*
 * Draws tool parts straight onto the caller's canvas in its own units, with y running down, so top
 * must be the smaller value. Nothing is kept between calls, and each part covers what was drawn
 * before it, so the order of calls decides which part overlaps at a joint. Within a part the
 * shaded body goes down first, then the finer marks over it.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Kit;

/// <summary>Parts that several tools share: handles, metal collars, brush tufts, cotton tips.</summary>
internal static class Props
{
    public static readonly SKColor Metal = Hex(0xC9D3DE);
    public static readonly SKColor Gold = Hex(0xF0C987);
    public static readonly SKColor RoseGold = Hex(0xF2B8A8);

    /// <summary>A vertical handle from top to bottom, with a gleam stripe down its light side.</summary>
    public static void Handle(SKCanvas c, float cx, float top, float bottom, float width, SKColor color, float taper = 0f)
    {
        using var path = new SKPath();
        // Taper narrows the lower end only: width 40 with taper 0.25 gives half-widths of 20 at
        // the top and 15 at the bottom.
        float hw = width / 2, hb = hw * (1 - taper);
        float r = Math.Min(hw, hb);
        path.MoveTo(cx - hw, top + r * 0.3f);
        path.QuadTo(cx - hw, top, cx, top);
        path.QuadTo(cx + hw, top, cx + hw, top + r * 0.3f);
        path.LineTo(cx + hb, bottom - hb);
        // The sweep runs from the right side through the lowest point to the left, so the line
        // before it must end at the arc's start, hb above the bottom.
        path.ArcTo(new SKRect(cx - hb, bottom - 2 * hb, cx + hb, bottom), 0, 180, false);
        path.Close();
        // Shape disposes the gradient paint it is given, so it must not be used again here.
        Shape(c, path, Cylinder(cx - hw, cx + hw, color), color, 3);
        using var stripe = Stroke(SKColors.White.WithAlpha(120), Math.Max(2f, width * 0.12f));
        c.DrawLine(cx - hw * 0.45f, top + width * 0.4f, cx - hb * 0.45f, bottom - width * 0.6f, stripe);
    }

    /// <summary>A shiny metal collar (ferrule) that joins a tuft or tip to its handle.</summary>
    public static void Collar(SKCanvas c, float cx, float top, float bottom, float topWidth, float bottomWidth, SKColor metal)
    {
        using var path = new SKPath();
        path.MoveTo(cx - topWidth / 2, top);
        path.LineTo(cx + topWidth / 2, top);
        path.LineTo(cx + bottomWidth / 2, bottom);
        path.LineTo(cx - bottomWidth / 2, bottom);
        path.Close();
        Shape(c, path, Cylinder(cx - bottomWidth / 2, cx + bottomWidth / 2, metal), metal, 2.5f);
        using var ring = Stroke(Shade(metal, -0.3f).WithAlpha(140), 2);
        float y = top + (bottom - top) * 0.7f;
        // The ring sits 70% of the way down, so the same 0.7 finds the collar's width there: 40
        // narrowing to 20 gives 26, and the ring reaches 13 - 2 = 11 each side.
        c.DrawLine(cx - Lerp(topWidth, bottomWidth, 0.7f) / 2 + 2, y, cx + Lerp(topWidth, bottomWidth, 0.7f) / 2 - 2, y, ring);
    }

    /// <summary>
    /// A brush tuft whose tip touches the top edge. Pressed tufts splay out wider with a flatter crown, but keep the
    /// same base so that swapping the two pictures does not move the brush.
    /// </summary>
    public static void Tuft(SKCanvas c, float cx, float top, float bottom, float baseWidth, float maxWidth,
        SKColor tip, SKColor root, bool pressed, int seed)
    {
        // Pressing widens only the belly (60 becomes 79.2); hb stays fixed, which keeps the base
        // in place.
        float hb = baseWidth / 2, hm = maxWidth / 2 * (pressed ? 1.32f : 1f);
        float h = bottom - top;
        float crown = pressed ? top + h * 0.03f : top;
        using var path = new SKPath();
        path.MoveTo(cx - hb, bottom);
        path.CubicTo(cx - hm * 1.05f, bottom - h * 0.3f, cx - hm, top + h * (pressed ? 0.12f : 0.28f), cx - hm * (pressed ? 0.8f : 0.35f), crown + h * (pressed ? 0.02f : 0.05f));
        // A quadratic curve passes halfway between its control point and its level ends. Pressed,
        // with h = 100, the ends lie 5 below top and the control 5 above, so the crown just
        // touches top.
        path.QuadTo(cx, top - (pressed ? h * 0.05f : 0), cx + hm * (pressed ? 0.8f : 0.35f), crown + h * (pressed ? 0.02f : 0.05f));
        path.CubicTo(cx + hm, top + h * (pressed ? 0.12f : 0.28f), cx + hm * 1.05f, bottom - h * 0.3f, cx + hb, bottom);
        path.Close();
        c.DrawPath(path, Vertical(top, bottom, Shade(tip, 0.15f), tip, root, Shade(root, -0.1f)));
        c.Save();
        // Keeps strands and side shading inside the tuft; the rim waits until after Restore so its
        // outer half is not cut off.
        c.ClipPath(path, antialias: true);
        var rnd = new Random(seed);
        using var strand = Stroke(Shade(root, -0.25f).WithAlpha(60), 1.6f);
        for (int i = 0; i < 26; i++)
        {
            float t = rnd.Range(-0.9f, 0.9f);
            // One t places both ends, so strands fan out from base to tip.
            c.DrawLine(cx + t * hb, bottom, cx + t * hm * 1.1f, top + h * rnd.Range(0.02f, 0.3f), strand);
        }
        using var side = Horizontal(cx - hm, cx + hm, SKColors.Black.WithAlpha(30), SKColors.Transparent, SKColors.Transparent, SKColors.Black.WithAlpha(45));
        c.DrawRect(cx - hm * 1.2f, top, hm * 2.4f, h, side);
        c.Restore();
        Gleam(c, cx - hm * 0.35f, top + h * 0.35f, hm * 0.18f, h * 0.22f, 110);
        using var rim = Stroke(Shade(root, -0.3f).WithAlpha(150), 2.5f);
        c.DrawPath(path, rim);
    }

    /// <summary>A fluffy cotton bud centred at (cx, cy).</summary>
    public static void Cotton(SKCanvas c, float cx, float cy, float rx, float ry)
    {
        var oval = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
        using (var p = Radial(cx - rx * 0.3f, cy - ry * 0.3f, Math.Max(rx, ry) * 1.2f, SKColors.White, Hex(0xF4F1F6), Hex(0xD9D3E3)))
            c.DrawOval(oval, p);
        using (var rim = Stroke(Hex(0xC7BFD6), 2.5f)) c.DrawOval(oval, rim);
        using var fluff = Stroke(SKColors.White.WithAlpha(200), 2);
        for (int i = 0; i < 7; i++)
        {
            float a = (float)(i * Math.PI * 2 / 7);
            // The smaller radius sizes the curls, keeping them round on a long bud.
            c.DrawCircle(cx + MathF.Cos(a) * rx * 0.55f, cy + MathF.Sin(a) * ry * 0.55f, Math.Min(rx, ry) * 0.18f, fluff);
        }
    }

    /// <summary>
    /// Does not clamp t, so values outside 0 to 1 run past a or b.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
