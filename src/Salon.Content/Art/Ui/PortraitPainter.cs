/*
 * Paints a customer's bust in a round badge, back to front, on a fixed 240-unit grid that is
 * scaled to the wanted size. Draw sets the order and hands the same face measures to the helpers,
 * so outline, features and hair line up around x 120. Hair is split in two: HairBack runs before
 * the clothes and face, HairFront after the features, because later strokes cover earlier ones.
 * Random curls come from generators seeded with a word plus the customer's number, and the order
 * in which values are drawn decides how they look.
 */
using Salon.Content.Art.Kit;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Ui;

/// <summary>A friendly head-and-shoulders portrait of one customer in a round cell, from the customer's look.</summary>
internal static class PortraitPainter
{
    /// <summary>
    /// Both tables are indexed with the customer number minus one and hold nine entries, so numbers
    /// 1 to 9 work and anything else throws. A tenth customer needs a new colour in each.
    /// </summary>
    private static readonly SKColor[] Backdrops = { Hex(0xFFD6E7), Hex(0xD8ECFF), Hex(0xE4DAFF), Hex(0xFFE7C9), Hex(0xD6F5E6), Hex(0xFFE0F5), Hex(0xFFF1C2), Hex(0xD2F0FA), Hex(0xE8E2FF) };
    private static readonly SKColor[] Tops = { Hex(0xFF8FB8), Hex(0x7CC3F0), Hex(0xB494F0), Hex(0xFFB070), Hex(0x6FD3A8), Hex(0xF27BB0), Hex(0xFFCF5C), Hex(0x6AA8E0), Hex(0x8FC98A) };

    public static void Draw(SKCanvas c, int size, CustomerLook look)
    {
        // Coordinates below are written for a 240 by 240 picture; a size of 120 gives a scale of
        // 0.5. The scale is left on the canvas when the method returns.
        float s = size / 240f;
        c.Scale(s);
        int i = look.Number - 1;
        using var disc = new SKPath();
        disc.AddCircle(120, 120, 114);
        using (var bg = Radial(90, 80, 170, Shade(Backdrops[i], 0.5f), Backdrops[i], Shade(Backdrops[i], -0.06f))) c.DrawPath(disc, bg);
        // Hair and shoulders reach past the disc, the shoulders down to y 250 where the disc ends
        // at 234, so the clip trims them. It must be lifted before the rings, which extend to
        // radius 118.25 and would lose their outer part at 114.
        c.Save();
        c.ClipPath(disc, antialias: true);
        float faceW = look.Face switch { FaceShape.Round => 100, FaceShape.Long => 84, FaceShape.Square => 96, FaceShape.Heart => 92, _ => 90 };
        float faceH = look.Face switch { FaceShape.Round => 104, FaceShape.Long => 124, FaceShape.Square => 110, _ => 114 };
        float cy = 112;
        if (!look.IsMan) HairBack(c, look, faceW);
        // shoulders and neck
        using (var top = new SKPath())
        {
            top.MoveTo(20, 250); top.CubicTo(26, 196, 70, 186, 120, 186); top.CubicTo(170, 186, 214, 196, 220, 250); top.Close();
            var col = Tops[i];
            c.DrawPath(top, Vertical(186, 250, Shade(col, 0.25f), col));
            using var rim = Stroke(Shade(col, -0.3f), 3); c.DrawPath(top, rim);
            using var collar = Stroke(Shade(col, 0.55f), 6);
            c.DrawArc(new SKRect(92, 168, 148, 206), 20, 140, false, collar);
        }
        // The neck starts at y 150, higher than every chin (the round face ends at 112 + 52 =
        // 164), so the face painted later hides its top edge.
        using (var neck = Vertical(150, 200, look.SkinShade, look.Skin)) c.DrawRoundRect(new SKRect(104, 150, 136, 198), 12, 12, neck);
        // ears and face
        foreach (int side in new[] { -1, 1 })
        {
            var ear = new SKRect(120 + side * faceW / 2 - 12, cy - 6, 120 + side * faceW / 2 + 12, cy + 22);
            using var ep = Fill(look.SkinShade); c.DrawOval(ear, ep);
        }
        using var face = FacePath(look.Face, 120, cy, faceW, faceH);
        c.DrawPath(face, Radial(108, cy - 20, faceH * 0.8f, Shade(look.Skin, 0.25f), look.Skin, look.SkinShade));
        using (var rim = Stroke(Shade(look.SkinShade, -0.25f).WithAlpha(200), 2.5f)) c.DrawPath(face, rim);
        Features(c, look, cy);
        HairFront(c, look, faceW, faceH, cy);
        c.Restore();
        using var ring = Stroke(SKColors.White, 7); c.DrawCircle(120, 120, 114, ring);
        using var ring2 = Stroke(Shade(Backdrops[i], -0.25f), 2.5f); c.DrawCircle(120, 120, 117, ring2);
    }

    /// <summary>
    /// Builds a closed outline from four curves, the left pair mirroring the right, and leaves the
    /// path to the caller to dispose. The chin factor sets how far the lower control points sit
    /// from the middle: a heart 92 wide gets 46 * 0.28 = 12.9 and a pointed chin, a round face 100
    /// wide gets 42.5 and a full one.
    /// </summary>
    private static SKPath FacePath(FaceShape shape, float cx, float cy, float w, float h)
    {
        var p = new SKPath();
        float hw = w / 2, top = cy - h * 0.5f, bottom = cy + h * 0.5f;
        float chin = shape switch { FaceShape.Heart => 0.28f, FaceShape.Square => 0.75f, FaceShape.Long => 0.5f, FaceShape.Round => 0.85f, _ => 0.55f };
        p.MoveTo(cx, top);
        p.CubicTo(cx + hw * 1.1f, top, cx + hw, cy + h * 0.05f, cx + hw * 0.98f, cy + h * 0.12f);
        p.CubicTo(cx + hw * 0.95f, cy + h * 0.35f, cx + hw * chin, bottom, cx, bottom);
        p.CubicTo(cx - hw * chin, bottom, cx - hw * 0.95f, cy + h * 0.35f, cx - hw * 0.98f, cy + h * 0.12f);
        p.CubicTo(cx - hw, cy + h * 0.05f, cx - hw * 1.1f, top, cx, top);
        p.Close();
        return p;
    }

    private static void Features(SKCanvas c, CustomerLook look, float cy)
    {
        float ey = cy + 4;
        foreach (int side in new[] { -1, 1 })
        {
            float ex = 120 + side * 21;
            using (var white = Fill(SKColors.White)) c.DrawOval(new SKRect(ex - 11, ey - 10, ex + 11, ey + 10), white);
            using (var iris = Radial(ex, ey + 1, 9, Shade(look.Iris, 0.3f), look.Iris, Shade(look.Iris, -0.3f))) c.DrawCircle(ex, ey + 1, 8.5f, iris);
            using (var pupil = Fill(Hex(0x2A1A1A))) c.DrawCircle(ex, ey + 1, 4, pupil);
            using (var hi = Fill(SKColors.White)) { c.DrawCircle(ex - 3, ey - 3, 2.6f, hi); c.DrawCircle(ex + 3, ey + 4, 1.2f, hi); }
            using (var lid = Stroke(Shade(look.Hair, -0.2f), look.IsMan ? 2.2f : 3.2f)) c.DrawArc(new SKRect(ex - 12, ey - 11, ex + 12, ey + 10), 195, 150, false, lid);
            if (!look.IsMan)
                using (var lash = Stroke(Shade(look.Hair, -0.3f), 2))
                    c.DrawLine(ex + side * 10, ey - 6, ex + side * 15, ey - 10, lash);
            using (var brow = Stroke(look.Brow, look.IsMan ? 4.5f : 3.2f)) c.DrawArc(new SKRect(ex - 12, ey - 24, ex + 12, ey - 10), 200, 140, false, brow);
            using (var cheek = Radial(ex + side * 6, ey + 22, 12, Hex(0xFF8FA0).WithAlpha(110), Hex(0xFF8FA0).WithAlpha(0))) c.DrawCircle(ex + side * 6, ey + 22, 12, cheek);
        }
        using (var nose = Stroke(look.SkinShade, 2.5f)) c.DrawArc(new SKRect(114, ey + 10, 126, ey + 22), 20, 140, false, nose);
        using var smile = new SKPath();
        // The two curves share their corners but bend by different amounts, so the mouth is a thin
        // crescent: its lower edge reaches ey + 38 in the middle, its upper edge ey + 35.
        smile.MoveTo(108, ey + 32); smile.QuadTo(120, ey + 44, 132, ey + 32); smile.QuadTo(120, ey + 38, 108, ey + 32);
        using (var lips = Fill(look.IsMan ? Shade(look.Lips, -0.1f) : look.Lips)) c.DrawPath(smile, lips);
        using (var line = Stroke(Shade(look.Lips, -0.3f), 1.5f)) c.DrawPath(smile, line);
    }

    private static void HairBack(SKCanvas c, CustomerLook look, float faceW)
    {
        var hair = Vertical(40, 220, look.HairHighlight, look.Hair, Shade(look.Hair, -0.15f));
        // coily hair is worn as a short round crop, every other woman's hair falls past the shoulders
        switch (look.HairType)
        {
            case HairType.Coily:
                var rnd = Seeded("portrait" + look.Number);
                for (int k = 0; k < 36; k++)
                {
                    // The angles cover the upper half circle and a little more, as y grows
                    // downwards and a sine below zero points up. At 1.5 pi and r 50 a puff lands
                    // at (120, 50).
                    float a = rnd.Range(MathF.PI * 0.95f, MathF.PI * 2.05f), r = rnd.Range(44, 58);
                    float x = 120 + MathF.Cos(a) * r * 1.05f, y = 100 + MathF.Sin(a) * r;
                    c.DrawCircle(x, y, rnd.Range(14, 20), hair);
                }
                break;
            default:
                using (var p = new SKPath())
                {
                    p.MoveTo(120, 32);
                    p.CubicTo(190, 32, 186, 120, 182, 200); p.LineTo(58, 200); p.CubicTo(54, 120, 50, 32, 120, 32);
                    c.DrawPath(p, hair);
                }
                break;
        }
        hair.Dispose();
    }

    private static void HairFront(SKCanvas c, CustomerLook look, float faceW, float faceH, float cy)
    {
        float top = cy - faceH * 0.5f;
        using var hair = Vertical(top - 20, cy, look.HairHighlight, look.Hair);
        using var rim = Stroke(Shade(look.Hair, -0.3f), 2);
        using var p = new SKPath();
        float hw = faceW / 2 + 6;
        if (look.IsMan && look.HairType == HairType.Coily)
        {
            // a close crop that follows the head
            p.MoveTo(120 - hw + 2, cy - 8);
            p.CubicTo(120 - hw - 6, top - 22, 120 + hw + 6, top - 22, 120 + hw - 2, cy - 8);
            p.QuadTo(120 + hw - 10, top + 14, 120, top + 12);
            p.QuadTo(120 - hw + 10, top + 14, 120 - hw + 2, cy - 8);
            p.Close();
        }
        else if (look.IsMan)
        {
            p.MoveTo(120 - hw, cy - 4);
            p.CubicTo(120 - hw - 4, top - 26, 120 + hw + 4, top - 26, 120 + hw, cy - 4);
            p.CubicTo(120 + hw - 8, top + 12, 130, top + 8, 96, top + 22);
            p.CubicTo(90, top + 20, 120 - hw + 4, top + 20, 120 - hw, cy - 4);
            p.Close();
        }
        else if (look.HairType is HairType.Coily)
        {
            var rnd = Seeded("fringe" + look.Number);
            for (int k = 0; k < 9; k++)
            {
                // Nine puffs run from one side of the head to the other in steps of hw / 4, the
                // middle one highest and the ends 16 lower, give or take the random shift. With hw
                // 56 the step is 14, less than the smallest radius of 15, so they overlap into one
                // fringe.
                float x = 120 - hw + k * hw * 2 / 8, y = top + 6 + MathF.Abs(k - 4) * 4 + rnd.Range(-3, 3);
                p.AddCircle(x, y, 15 + rnd.Range(0, 4));
            }
        }
        else
        {
            p.MoveTo(120 - hw - 2, cy + 10);
            p.CubicTo(120 - hw - 8, top - 30, 120 + hw + 8, top - 30, 120 + hw + 2, cy + 10);
            if (look.HairType is HairType.Wavy or HairType.Curly)
            {
                p.QuadTo(120 + hw - 12, top + 40, 130, top + 20);
                p.QuadTo(116, top + 36, 104, top + 18);
                p.QuadTo(90, top + 34, 120 - hw + 6, top + 30);
            }
            else
            {
                p.QuadTo(120 + hw - 6, top + 34, 120 + hw * 0.2f, top + 26);
                p.LineTo(120 - hw * 0.6f, top + 30);
            }
            p.QuadTo(120 - hw + 2, top + 50, 120 - hw - 2, cy + 10);
            p.Close();
        }
        // Merging the overlapping puffs leaves one outline, so the rim is not stroked around each
        // circle inside the hair. Simplify returns null when it fails; a copy is used then, which
        // keeps the two using declarations on separate paths.
        using var merged = p.Simplify() ?? new SKPath(p);
        c.DrawPath(merged, hair);
        if (look.HairType == HairType.Coily)
        {
            // Curls are scattered over a whole box, and the clip keeps them inside the hair and
            // off the face. The rim comes after the restore, so its outer half is not cut and it
            // covers the curl ends.
            c.Save();
            c.ClipPath(merged, antialias: true);
            using var curl = Stroke(Shade(look.HairHighlight, 0.1f).WithAlpha(120), 1.6f);
            var rnd = Seeded("curls" + look.Number);
            for (int k = 0; k < 60; k++) c.DrawCircle(rnd.Range(50, 190), rnd.Range(top - 30, cy), rnd.Range(3, 5), curl);
            c.Restore();
        }
        c.DrawPath(merged, rim);
        Gleam(c, 104, top + 4, 16, 6, 120);
    }
}
