using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Pedicure;

/// <summary>The customer's right foot: the sole (toes up, big toe at +x) and the instep (toes down, big toe at +x).</summary>
internal static class FootPainter
{
    /// <summary>The sole outline in a 320 x 640 box whose origin is its top-left corner.</summary>
    public static SKPath SoleOutline(float scale = 1f, float ox = 0, float oy = 0)
    {
        var p = new SKPath();
        p.MoveTo(36, 210);
        p.CubicTo(34, 160, 44, 128, 70, 116);
        p.CubicTo(120, 100, 200, 92, 262, 100);
        p.CubicTo(300, 108, 308, 160, 302, 210);
        p.CubicTo(296, 270, 262, 320, 258, 400);
        p.CubicTo(254, 470, 268, 540, 250, 588);
        p.CubicTo(232, 630, 196, 636, 160, 636);
        p.CubicTo(110, 636, 74, 610, 66, 560);
        p.CubicTo(58, 500, 62, 440, 56, 380);
        p.CubicTo(48, 310, 38, 260, 36, 210);
        p.Close();
        var m = SKMatrix.CreateScale(scale, scale, 160, 320).PostConcat(SKMatrix.CreateTranslation(ox, oy));
        p.Transform(m);
        return p;
    }

    public static void Sole(SKCanvas c)
    {
        var skin = FootPalette.Skin;
        // toe pads first, tucked behind the sole
        var pads = new (float X, float Y, float R)[] { (252, 60, 42), (184, 46, 27), (134, 54, 23), (94, 72, 20), (62, 100, 17) };
        foreach (var (x, y, r) in pads) Pad(c, x, y, r, skin);
        using var sole = SoleOutline();
        c.DrawPath(sole, Horizontal(30, 306, FootPalette.SkinShade, skin, Shade(skin, 0.25f), skin, FootPalette.SkinShade));
        using (var ball = Radial(180, 180, 110, FootPalette.Rosy.WithAlpha(120), FootPalette.Rosy.WithAlpha(0))) c.DrawPath(sole, ball);
        using (var heel = Radial(160, 560, 90, FootPalette.Rosy.WithAlpha(110), FootPalette.Rosy.WithAlpha(0))) c.DrawPath(sole, heel);
        using (var arch = Radial(262, 380, 70, FootPalette.SkinShade.WithAlpha(150), FootPalette.SkinShade.WithAlpha(0))) c.DrawPath(sole, arch);
        using (var rim = Stroke(FootPalette.Rim.WithAlpha(210), 3)) c.DrawPath(sole, rim);
        using var crease = Stroke(FootPalette.Rim.WithAlpha(70), 2);
        c.DrawArc(new SKRect(60, 110, 300, 190), 200, 140, false, crease);
        Gleam(c, 110, 300, 26, 80, 70);
    }

    /// <summary>How far down every toe reaches, so each one grows out from behind the ball of the foot.</summary>
    private const float ToeRoot = 126f;

    private static void Pad(SKCanvas c, float x, float y, float r, SKColor skin)
    {
        var oval = new SKRect(x - r, y - r * 1.1f, x + r, Math.Max(y + r * 1.1f, ToeRoot));
        using (var fill = Radial(x - r * 0.3f, y - r * 0.3f, r * 1.4f, Shade(skin, 0.3f), skin, FootPalette.SkinShade)) c.DrawOval(oval, fill);
        using (var blush = Radial(x, y, r, FootPalette.Rosy.WithAlpha(100), FootPalette.Rosy.WithAlpha(0))) c.DrawOval(oval, blush);
        using (var rim = Stroke(FootPalette.Rim.WithAlpha(210), 3)) c.DrawOval(oval, rim);
        Gleam(c, x - r * 0.3f, y - r * 0.4f, r * 0.3f, r * 0.2f, 150);
    }

    /// <summary>The top of the foot, 380 x 480, from the ankle to just under the toe bases.</summary>
    public static void Instep(SKCanvas c)
    {
        var skin = FootPalette.Skin;
        using var p = new SKPath();
        p.MoveTo(110, 6);
        p.LineTo(290, 6);
        p.CubicTo(296, 120, 366, 230, 364, 352);
        p.CubicTo(362, 392, 320, 402, 282, 404);
        p.CubicTo(250, 420, 222, 440, 200, 446);
        p.CubicTo(170, 458, 130, 452, 100, 452);
        p.CubicTo(80, 470, 50, 474, 34, 452);
        p.CubicTo(14, 400, 40, 330, 56, 250);
        p.CubicTo(80, 150, 110, 90, 110, 6);
        p.Close();
        c.DrawPath(p, Horizontal(20, 366, FootPalette.SkinShade, skin, Shade(skin, 0.25f), skin, FootPalette.SkinShade));
        using (var shin = Vertical(0, 120, FootPalette.SkinShade.WithAlpha(120), FootPalette.SkinShade.WithAlpha(0))) c.DrawPath(p, shin);
        using (var rosy = Radial(200, 400, 160, FootPalette.Rosy.WithAlpha(90), FootPalette.Rosy.WithAlpha(0))) c.DrawPath(p, rosy);
        using (var rim = Stroke(FootPalette.Rim.WithAlpha(210), 3))
        {
            c.Save(); c.ClipRect(new SKRect(0, 12, 380, 480)); c.DrawPath(p, rim); c.Restore();
        }
        // the ankle bone and two soft tendon lines
        using (var bone = Radial(276, 70, 34, FootPalette.SkinShade.WithAlpha(140), FootPalette.SkinShade.WithAlpha(0))) c.DrawCircle(276, 70, 34, bone);
        using var tendon = Stroke(FootPalette.SkinShade.WithAlpha(80), 5);
        c.DrawLine(250, 190, 276, 360, tendon);
        c.DrawLine(190, 220, 200, 380, tendon);
        Gleam(c, 170, 180, 40, 90, 70);
    }

    /// <summary>Foam bubbles filling the sole outline; its content centre sits 42 below the canvas centre.</summary>
    public static void Foam(SKCanvas c, int w, int h)
    {
        using var clip = SoleOutline(0.97f, w / 2f - 160, h / 2f + 42 - 320);
        var b = clip.Bounds;
        using (var base_ = Radial(b.MidX - 40, b.MidY - 120, b.Height * 0.7f, SKColors.White.WithAlpha(250), Hex(0xEAF6FF).WithAlpha(245), Hex(0xCFE6F7).WithAlpha(235)))
            c.DrawPath(clip, base_);
        var rnd = Seeded("Pedicure/泡沫");
        using var ring = Stroke(Hex(0xB9D9F0), 2);
        for (int i = 0; i < 260; i++)
        {
            float x = rnd.Range(b.Left, b.Right), y = rnd.Range(b.Top, b.Bottom), r = rnd.Range(7, 22);
            if (!clip.Contains(x, y)) continue;
            using var bubble = Radial(x - r * 0.3f, y - r * 0.3f, r, SKColors.White, Hex(0xF2FAFF), Hex(0xD8ECFA));
            c.DrawCircle(x, y, r, bubble);
            c.DrawCircle(x, y, r, ring);
            Gleam(c, x - r * 0.35f, y - r * 0.4f, r * 0.28f, r * 0.2f, 230);
        }
        // a puffy border so the edge reads as lather, not a cut-out
        for (float t = 0; t < 1; t += 0.012f)
        {
            using var m = new SKPathMeasure(clip);
            if (!m.GetPosition(m.Length * t, out var pos)) continue;
            float r = 10 + 6 * MathF.Sin(t * 90);
            using var puff = Radial(pos.X - 3, pos.Y - 3, r, SKColors.White, Hex(0xE3F1FB));
            c.DrawCircle(pos.X, pos.Y, r, puff);
            c.DrawCircle(pos.X, pos.Y, r, ring);
        }
    }

    /// <summary>A dry yellowish callus patch with flakes, ringed by a faint halo so the scrape can finish.</summary>
    public static void DeadSkin(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f;
        using (var halo = Fill(SKColors.White.WithAlpha(9))) c.DrawOval(new SKRect(3, 3, w - 3, h - 3), halo);
        var patch = Hex(0xE9D3A8);
        using var shape = new SKPath();
        var rnd = Seeded("Pedicure/死皮");
        for (int i = 0; i <= 24; i++)
        {
            double a = i / 24.0 * Math.PI * 2;
            float rr = 1f - 0.1f * (float)rnd.NextDouble();
            float x = cx + (float)Math.Cos(a) * 70 * rr, y = cy + (float)Math.Sin(a) * 45 * rr;
            if (i == 0) shape.MoveTo(x, y); else shape.LineTo(x, y);
        }
        shape.Close();
        using var smooth = new SKPath();
        using (var corner = SKPathEffect.CreateCorner(12)) using (var pe = new SKPaint { PathEffect = corner }) pe.GetFillPath(shape, smooth);
        c.DrawPath(smooth, Radial(cx - 15, cy - 12, 80, Hex(0xF6E6C4), patch, Hex(0xD6B888)));
        using (var rim = Stroke(Hex(0xC9A877).WithAlpha(200), 2.5f)) c.DrawPath(smooth, rim);
        c.Save();
        c.ClipPath(smooth, antialias: true);
        using var crack = Stroke(Hex(0xB8966A).WithAlpha(160), 1.6f);
        for (int i = 0; i < 14; i++)
        {
            float x = rnd.Range(cx - 60, cx + 60), y = rnd.Range(cy - 38, cy + 38);
            c.DrawLine(x, y, x + rnd.Range(-16, 16), y + rnd.Range(-8, 8), crack);
        }
        for (int i = 0; i < 22; i++)
        {
            float x = rnd.Range(cx - 60, cx + 60), y = rnd.Range(cy - 38, cy + 38), r = rnd.Range(3, 7);
            using var flake = Fill(Hex(0xFFF6E0).WithAlpha(200));
            c.DrawOval(new SKRect(x - r, y - r * 0.6f, x + r, y + r * 0.6f), flake);
        }
        c.Restore();
    }
}
