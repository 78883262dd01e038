/*
 * Draws skin-care overlays, from marks and concealer to a mud mask and a chin strap. The concealer
 * and its guide take their patches from ConcealerPatches and their canvas from ConcealerSize, so
 * with the same customer and centre they get equal canvases and overlay each other. The mask and
 * the strap are built in layers, where later drawing covers or erases earlier drawing, so their
 * order of steps matters. Face coordinates have y growing upwards.
 */
using SkiaSharp;
using Salon.Content.Art.FaceKit;
using Salon.Content.Art.Kit;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.GameN;

/// <summary>Skin-care layers: acne marks, concealer and its guide, the mud mask, the cleaned nose tip, the slimming strap.</summary>
public static class SkinCareRecipes
{
    /// <summary>Faint marks over the pimple area (the pimples are placed at random, so the marks spread wide).</summary>
    public static Sprite AcneMarks(string name, CustomerLook look) =>
        FaceCanvas.Local(name, 640, 1320, c =>
        {
            var rnd = Paint.Seeded(name);
            var mark = Paint.Mix(look.SkinShade, new SKColor(0xD0, 0x70, 0x70), 0.5f);
            for (int i = 0; i < 34; i++)
            {
                // x spans -300 to 300 and y runs from -100 down to -650, so the marks keep to one
                // half of the canvas.
                var p = new SKPoint((float)(rnd.NextDouble() * 600 - 300), (float)(rnd.NextDouble() * -550 - 100));
                Shapes.SoftOval(c, p, 10 + (float)rnd.NextDouble() * 8, 9 + (float)rnd.NextDouble() * 6, Paint.Alpha(mark, 0.6f), 0.45f);
            }
        });

    /// <summary>
    /// Patch centres and radii in face units. Size, concealer and guide all read this one list, so
    /// a patch edited here moves in both sprites and resizes their canvas. Customer 6 has four
    /// patches, with the left cheek split in two; the others have three.
    /// </summary>
    private static IEnumerable<(SKPoint C, float Rx, float Ry)> ConcealerPatches(int customer) => customer switch
    {
        6 => new[] { (new SKPoint(-245, 990), 70f, 50f), (new SKPoint(245, 930), 120f, 80f), (new SKPoint(-245, 900), 110f, 60f), (new SKPoint(0, 900), 55f, 110f) },
        9 => new[] { (new SKPoint(-220, 860), 120f, 90f), (new SKPoint(220, 860), 120f, 90f), (new SKPoint(0, 900), 60f, 120f) },
        _ => new[] { (new SKPoint(-235, 880), 125f, 95f), (new SKPoint(235, 880), 125f, 95f), (new SKPoint(0, 920), 58f, 130f) },
    };

    /// <summary>
    /// Finds the smallest canvas, centred on the given point, that holds the patches. It takes the
    /// farthest reach on each axis and doubles it, because the canvas extends equally both ways,
    /// even if the patches lie to one side.
    /// </summary>
    private static (int W, int H) ConcealerSize(int customer, SKPoint centre)
    {
        float maxX = 0, maxY = 0;
        foreach (var (p, rx, ry) in ConcealerPatches(customer))
        {
            maxX = MathF.Max(maxX, MathF.Abs(p.X - centre.X) + rx);
            maxY = MathF.Max(maxY, MathF.Abs(p.Y - centre.Y) + ry);
        }
        // Adds 12 units of margin per side, then clears the lowest bit to make the size even. For
        // the default patches with centre (0, 900), the reach is 235 + 125 = 360 across and 20 +
        // 130 = 150 up, giving 744 by 324.
        return ((int)(maxX * 2 + 24) & ~1, (int)(maxY * 2 + 24) & ~1);
    }

    /// <summary>Soft patches of a slightly lighter skin tone over the cheeks and nose, where the flaws sit.</summary>
    public static Sprite Concealer(string name, CustomerLook look, SKPoint centre)
    {
        var (w, h) = ConcealerSize(look.Number, centre);
        return FaceCanvas.Make(name, w, h, centre, 1f, c =>
        {
            var tone = Paint.Lighter(look.Skin, 0.08f);
            foreach (var (p, rx, ry) in ConcealerPatches(look.Number)) Shapes.SoftOval(c, p, rx, ry, Paint.Alpha(tone, 0.95f), 0.6f);
        });
    }

    /// <summary>The guide: white-based patches with a dashed rim, in the concealer's canvas.</summary>
    public static Sprite ConcealerGuide(string name, CustomerLook look, SKPoint centre, SKPoint shift)
    {
        var (w, h) = ConcealerSize(look.Number, centre);
        return FaceCanvas.Make(name, w, h, centre, 1f, c =>
        {
            // Moves the patches but not the canvas, whose size leaves the shift out. With the
            // default patches centred on (0, 900), the shrunken ovals and rims leave about 28
            // units at the sides and 29 at the top, so a larger shift would be cut off.
            c.Translate(shift.X, shift.Y);
            foreach (var (p, rx, ry) in ConcealerPatches(look.Number))
            {
                // The guide ovals are 85% of the patch radii, so the concealer reaches past the
                // dashed rim.
                var r = new SKRect(p.X - rx * 0.85f, p.Y - ry * 0.85f, p.X + rx * 0.85f, p.Y + ry * 0.85f);
                using (var f = Paint.Fill(Paint.Alpha(SKColors.White, 0.45f))) c.DrawOval(r, f);
                using var s = Paint.Stroke(Paint.Alpha(SKColors.White, 0.95f), 5);
                s.PathEffect = SKPathEffect.CreateDash(new[] { 14f, 10f }, 0);
                c.DrawOval(r, s);
            }
        });
    }

    /// <summary>Green clay over the women's face, with holes for the eyes and mouth (shown at 2.4756).</summary>
    public static Sprite MudMask(string name) =>
        FaceCanvas.Make(name, 360, 480, new SKPoint(-5, 1076), 2.475627f, c =>
        {
            // The outline is that of customer 1, whichever face the mask is laid on.
            var look = CustomerLook.Of(1);
            var clay = new SKColor(0x9C, 0xC8, 0x8E);
            var mask = HeadShape.Outline(look);
            c.Save();
            c.ClipRect(new SKRect(-460, 500, 460, 1480));
            c.ClipPath(mask, antialias: true);
            // The rectangle is larger than the clip, so the clip alone decides the clay's edge.
            using (var p = Paint.Radial(new SKPoint(-60, 1150), 560, Paint.Lighter(clay, 0.25f), Paint.Darker(clay, 0.1f))) c.DrawRect(new SKRect(-500, 450, 500, 1500), p);
            var rnd = Paint.Seeded(name);
            using (var p = Paint.Fill(Paint.Alpha(Paint.Lighter(clay, 0.45f), 0.6f)))
                for (int i = 0; i < 70; i++) c.DrawCircle((float)(rnd.NextDouble() * 800 - 400), (float)(rnd.NextDouble() * 950 + 520), 5 + (float)rnd.NextDouble() * 10, p);
            // Clear makes pixels transparent instead of painting them. The holes must come after
            // the clay and the specks, or a speck could land in an eye or mouth opening.
            using (var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear })
            {
                // The openings span x from 105 to 355 on each side. As y grows upwards, 1050 is
                // the lower lid side and 1190 the upper.
                foreach (var side in new[] { 1f, -1f }) c.DrawOval(new SKRect(side * 230 - 125, 1050, side * 230 + 125, 1190), clear);
                c.DrawOval(new SKRect(-95, 590, 95, 665), clear);
            }
            c.Restore();
        });

    /// <summary>The nose tip after the blackhead strip: clean, with a faint rosy tint.</summary>
    public static Sprite CleanNoseTip(string name) =>
        FaceCanvas.Local(name, 140, 110, c =>
        {
            Shapes.SoftOval(c, new SKPoint(0, 0), 45, 30, Paint.Alpha(new SKColor(0xFF, 0xB0, 0xB0), 0.35f));
            using var p = Paint.Fill(Paint.Alpha(SKColors.White, 0.55f));
            foreach (var (x, y) in new[] { (-14f, 8f), (10f, 12f), (20f, -4f), (-24f, -6f), (0f, -10f) }) c.DrawCircle(x, y, 2.2f, p);
        });

    /// <summary>A soft pink strap wrapped from temple to temple under the chin, drawn for customer 6's face.</summary>
    public static Sprite SlimmingStrap(string name) =>
        FaceCanvas.Make(name, 960, 1020, new SKPoint(5, 945), 1f, c =>
        {
            var band = new SKPath();
            band.MoveTo(-420, 1250);
            band.CubicTo(-480, 900, -330, 440, 0, 440);
            band.CubicTo(330, 440, 480, 900, 420, 1250);
            var fabric = new SKColor(0xFF, 0xA8, 0xC8);
            // The same path is stroked twice, 118 wide and then 104, leaving a darker edge of 7 on
            // both sides.
            using (var p = Paint.Stroke(Paint.Darker(fabric, 0.15f), 118)) c.DrawPath(band, p);
            using (var p = Paint.Stroke(fabric, 104)) c.DrawPath(band, p);
            using (var p = Paint.Stroke(Paint.Alpha(SKColors.White, 0.8f), 5) )
            {
                p.PathEffect = SKPathEffect.CreateDash(new[] { 16f, 12f }, 0);
                // The two seams follow their own curves within the fabric: at the ends they lie 40
                // and 42 from the centre line, against a half width of 52.
                using var inner = new SKPath();
                inner.MoveTo(-380, 1250);
                inner.CubicTo(-430, 920, -300, 490, 0, 490);
                inner.CubicTo(300, 490, 430, 920, 380, 1250);
                c.DrawPath(inner, p);
                using var outer = new SKPath();
                outer.MoveTo(-462, 1250);
                outer.CubicTo(-530, 880, -360, 392, 0, 392);
                outer.CubicTo(360, 392, 530, 880, 462, 1250);
                c.DrawPath(outer, p);
            }
            // Fastening tabs at the temples and a little heart under the chin.
            foreach (var side in new[] { -1f, 1f })
            {
                // Drawn after the band, so the discs sit over its cut ends.
                using (var p = Paint.Radial(new SKPoint(side * 420 - 15, 1265), 70, Paint.Lighter(fabric, 0.5f), Paint.Lighter(fabric, 0.1f))) c.DrawCircle(side * 420, 1255, 58, p);
                using (var p = Paint.Stroke(Paint.Darker(fabric, 0.15f), 6)) c.DrawCircle(side * 420, 1255, 58, p);
            }
            using (var p = Paint.Fill(new SKColor(0xFF, 0x6E, 0x9C)))
            {
                var h = new SKPath();
                h.MoveTo(0, 410); h.CubicTo(-40, 440, -30, 480, 0, 462); h.CubicTo(30, 480, 40, 440, 0, 410);
                c.DrawPath(h, p);
            }
        });
}
