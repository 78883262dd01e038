/*
 * Draws a nail clipper in one pass, layered from the back: steel body and jaw line, then the
 * lever, then the pin and a highlight. Later shapes cover earlier ones, so the order of the calls
 * is the depth order.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Pedicure;

/// <summary>A toenail clipper seen from above, jaws at the top.</summary>
internal static class ClipperPainter
{
    public static void Clipper(SKCanvas c, int w, int h)
    {
        float cx = w / 2f;
        var steel = Hex(0xC9D3DE);
        var lever = Hex(0xF59BBE);
        using var body = new SKPath();
        // Widths are fixed around the centre and only the lower ends follow h: at h = 300 the
        // sides stop at 260 and the curve bottoms out at 278, halfway to its control point at 296.
        body.MoveTo(cx - 34, 10); body.LineTo(cx + 34, 10);
        body.LineTo(cx + 26, h - 40); body.QuadTo(cx, h - 4, cx - 26, h - 40); body.Close();
        c.DrawPath(body, Horizontal(cx - 34, cx + 34, Shade(steel, -0.25f), Shade(steel, 0.4f), steel, Shade(steel, -0.3f)));
        using (var rim = Stroke(Shade(steel, -0.4f), 2.5f)) c.DrawPath(body, rim);
        using (var jaw = Stroke(Shade(steel, -0.45f), 3)) c.DrawLine(cx - 30, 16, cx + 30, 16, jaw);
        using var arm = new SKPath();
        arm.MoveTo(cx - 20, 70); arm.LineTo(cx + 20, 70); arm.LineTo(cx + 16, h - 60); arm.QuadTo(cx, h - 30, cx - 16, h - 60); arm.Close();
        c.DrawPath(arm, Horizontal(cx - 20, cx + 20, Shade(lever, -0.2f), Shade(lever, 0.35f), lever, Shade(lever, -0.25f)));
        using (var rim = Stroke(Shade(lever, -0.35f), 2)) c.DrawPath(arm, rim);
        using (var pin = Radial(cx - 3, 64, 12, Hex(0xFFF0C8), Hex(0xF0C987))) c.DrawCircle(cx, 66, 10, pin);
        Gleam(c, cx - 8, 150, 4, 50, 150);
    }
}
