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

    /// <summary>
    /// A day's grime over the sole, in its outline: dull patches on the ball and the heel, a few specks. It lies
    /// over the clean sole and the sponge fades it away, so the foot comes out brighter.
    /// </summary>
    public static void SoleDirt(SKCanvas c)
    {
        using var sole = SoleOutline();
        c.Save();
        c.ClipPath(sole, antialias: true);
        var grime = Hex(0xB49A84);
        using (var dull = Fill(grime.WithAlpha(40))) c.DrawPath(sole, dull);
        foreach (var (x, y, rx, ry) in new (float, float, float, float)[]
                 { (176, 190, 110, 70), (150, 560, 90, 62), (96, 420, 50, 90), (232, 300, 46, 60), (204, 470, 40, 44) })
            SoftOval(c, new SKPoint(x, y), rx, ry, grime.WithAlpha(95), 0.15f);
        var rng = new Random(6);
        var speck = Darker(grime, 0.2f);
        for (int i = 0; i < 14; i++)
        {
            float x = 50 + (float)rng.NextDouble() * 240, y = 150 + (float)rng.NextDouble() * 460;
            using var dot = Fill(speck.WithAlpha((byte)(40 + rng.Next(40))));
            c.DrawCircle(x, y, 1.5f + (float)rng.NextDouble() * 2f, dot);
        }
        c.Restore();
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

    /// <summary>
    /// The top of the foot, 380 x 480 (y down), from the ankle to the toe roots: the ball swells on the big-toe side
    /// (+x), the outer edge tapers toward the little toe. The instep draws over the toes' bases, so its lower edge is
    /// the line the toes grow from: a small scallop over each toe root, kept above every nail.
    /// </summary>
    public static SKPath InstepOutline()
    {
        var p = new SKPath();
        p.MoveTo(112, 4);
        p.LineTo(290, 4);
        p.CubicTo(292, 70, 318, 150, 338, 230);
        p.CubicTo(352, 280, 358, 320, 352, 360);
        // toe roots from the big toe (x 277) to the little toe (x 73), with the webs between them a little higher
        var roots = new SKPoint[]
        {
            new(352, 360), new(342, 396), new(312, 414), new(277, 420), new(238, 432), new(205, 450), new(180, 446),
            new(154, 460), new(131, 451), new(109, 458), new(90, 455), new(73, 468), new(50, 466), new(34, 446),
        };
        using (var edge = Smooth(roots, closed: false))
            p.AddPath(edge, SKPathAddMode.Extend);
        p.CubicTo(20, 400, 30, 330, 48, 260);
        p.CubicTo(68, 180, 108, 100, 112, 4);
        p.Close();
        return p;
    }

    public static void Instep(SKCanvas c)
    {
        var skin = FootPalette.Skin;
        var shade = FootPalette.SkinShade;
        using var p = InstepOutline();
        c.DrawPath(p, Horizontal(20, 366, shade, skin, Shade(skin, 0.25f), skin, shade));
        c.Save();
        c.ClipPath(p, antialias: true);
        using (var shin = Vertical(0, 120, shade.WithAlpha(120), shade.WithAlpha(0))) c.DrawPath(p, shin);
        // Rounded sides: a soft inner shadow all round the outline, deeper on the outer (little-toe) edge.
        using (var rim = Stroke(shade.WithAlpha(150), 60))
        {
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
            rim.Shader = SKShader.CreateLinearGradient(new SKPoint(20, 0), new SKPoint(366, 0),
                new[] { Shade(shade, -0.1f).WithAlpha(190), shade.WithAlpha(90), shade.WithAlpha(150) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(p, rim);
        }
        // The lit ridge of the foot, running from the ankle toward the second toe.
        using (var ridge = new SKPath())
        {
            ridge.MoveTo(190, 20);
            ridge.CubicTo(196, 140, 204, 280, 214, 420);
            using var light = Stroke(Shade(skin, 0.55f).WithAlpha(120), 70);
            light.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 26);
            c.DrawPath(ridge, light);
        }
        // Fine tendons fanning out from the ankle to each toe, lit on one side.
        var bases = new (float X, float Y)[] { (277, 420), (205, 450), (154, 460), (109, 458), (73, 468) };
        using (var tendonLight = Stroke(Shade(skin, 0.5f).WithAlpha(55), 9))
        using (var tendonShade = Stroke(shade.WithAlpha(40), 6))
        {
            tendonLight.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            tendonShade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            foreach (var (x, y) in bases.Take(4))
            {
                using var t = new SKPath();
                t.MoveTo(180 + (x - 180) * 0.45f, 190);
                t.QuadTo(180 + (x - 180) * 0.8f, 320, x, y - 46);
                c.DrawPath(t, tendonLight);
                t.Offset(7, 2);
                c.DrawPath(t, tendonShade);
            }
        }
        // Knuckles at the toe roots: a small lit bump over each, warm in the creases between.
        foreach (var (x, y) in bases)
        {
            SoftOval(c, new SKPoint(x - 4, y - 24), 24, 15, Shade(skin, 0.4f).WithAlpha(120));
            SoftOval(c, new SKPoint(x + 24, y - 10), 14, 22, FootPalette.Rosy.WithAlpha(70));
        }
        using (var rosy = Radial(220, 430, 170, FootPalette.Rosy.WithAlpha(80), FootPalette.Rosy.WithAlpha(0))) c.DrawRect(0, 0, 380, 480, rosy);
        // The ankle bones: the inner one higher on the big-toe side.
        SoftOval(c, new SKPoint(278, 66), 34, 40, shade.WithAlpha(140));
        SoftOval(c, new SKPoint(270, 58), 18, 20, Shade(skin, 0.45f).WithAlpha(140));
        SoftOval(c, new SKPoint(110, 96), 26, 34, shade.WithAlpha(110));
        c.Restore();
        using (var rim = Stroke(FootPalette.Rim.WithAlpha(210), 3))
        {
            c.Save(); c.ClipRect(new SKRect(0, 12, 380, 480)); c.DrawPath(p, rim); c.Restore();
        }
        Gleam(c, 168, 170, 34, 80, 60);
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
