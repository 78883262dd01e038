/*
 * Builds the outlines of a toe and its nail from a ToeShape and paints them. Toe opens a layer,
 * has DrawToe paint flesh, shading and nail into it, then fades the base. Nail also works alone
 * for a bare plate, and Polish calls it and scatters sparkles on top. Local y grows upward and t.Y
 * turns it into canvas y, so a lower bottom value means a longer nail.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Pedicure;

/// <summary>Paints a toe, its nail in every state, and the nail plates the filing and polish steps reveal.</summary>
internal static class ToePainter
{
    /// <summary>
    /// Returns a new path that the caller must dispose. The tip curve ends 0.15 hw above tip with
    /// its control point 0.18 hw below, so its lowest point falls almost exactly on tip.
    /// </summary>
    public static SKPath FleshPath(ToeShape t)
    {
        float hw = t.FleshWidth / 2, top = t.Y(t.Height / 2f) - 2, tip = t.Y(t.FleshTip);
        float cx = t.X(0);
        var p = new SKPath();
        p.MoveTo(cx - hw * 0.94f, top);
        p.CubicTo(cx - hw * 1.02f, Props(top, tip, 0.45f), cx - hw * 1.04f, tip - hw * 0.9f, cx - hw * 0.55f, tip - hw * 0.15f);
        p.QuadTo(cx, tip + hw * 0.18f, cx + hw * 0.55f, tip - hw * 0.15f);
        p.CubicTo(cx + hw * 1.04f, tip - hw * 0.9f, cx + hw * 1.02f, Props(top, tip, 0.45f), cx + hw * 0.94f, top);
        p.Close();
        return p;
    }

    private static float Props(float a, float b, float t) => a + (b - a) * t;

    /// <summary>The nail plate from its cuticle to a free edge at <paramref name="bottom"/> (local y).</summary>
    public static SKPath NailPath(ToeShape t, float bottom, float dx = 0, float dy = 0, float grow = 0)
    {
        // A positive grow widens the plate on all sides; dx and dy shift it in local units, before
        // the conversion to canvas positions.
        float hw = t.NailWidth / 2 + grow, cx = t.X(dx);
        float top = t.Y(t.NailTop + dy) - grow, end = t.Y(bottom + dy) + grow;
        // The height limit keeps the two curved ends apart on a short nail: with hw 20 and a
        // height of 30 the arch is min(12, 9) = 9, and the ends take about 14 of the 30.
        float arch = Math.Min(hw * 0.6f, (end - top) * 0.3f);
        var p = new SKPath();
        p.MoveTo(cx - hw, top + arch);
        p.QuadTo(cx - hw, top, cx, top);
        p.QuadTo(cx + hw, top, cx + hw, top + arch);
        p.LineTo(cx + hw * 0.96f, end - arch * 0.6f);
        p.QuadTo(cx, end + arch * 0.25f, cx - hw * 0.96f, end - arch * 0.6f);
        p.Close();
        return p;
    }

    /// <summary>The whole toe with its nail grown out and a little dull, or (<paramref name="clean"/>) filed smooth and shiny.</summary>
    public static void Toe(SKCanvas c, ToeShape t, float? nailBottom = null, bool clean = false)
    {
        // the toe base fades out so it melts into the instep it overlaps
        c.SaveLayer();
        DrawToe(c, t, nailBottom, clean);
        float fade = Math.Min(34f, t.Height * 0.3f);
        // DstIn multiplies what is already drawn by the mask's alpha, so the toe needs its own
        // layer; straight on the canvas this would fade the pixels beneath too. Past the fade,
        // Clamp holds the mask opaque.
        using (var mask = new SKPaint { BlendMode = SKBlendMode.DstIn, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, fade), new[] { SKColors.Transparent, SKColors.White }, SKShaderTileMode.Clamp) })
            c.DrawRect(0, 0, t.Width, t.Height, mask);
        c.Restore();
    }

    private static void DrawToe(SKCanvas c, ToeShape t, float? nailBottom, bool clean)
    {
        using var flesh = FleshPath(t);
        float top = t.Y(t.Height / 2f), tip = t.Y(t.FleshTip);
        c.DrawPath(flesh, Horizontal(t.X(-t.FleshWidth / 2), t.X(t.FleshWidth / 2),
            FootPalette.SkinShade, Shade(FootPalette.Skin, 0.2f), FootPalette.Skin, FootPalette.SkinShade));
        using (var blush = Radial(t.X(0), tip - t.FleshWidth * 0.2f, t.FleshWidth * 0.5f, FootPalette.Rosy.WithAlpha(110), FootPalette.Rosy.WithAlpha(0)))
            c.DrawPath(flesh, blush);
        // A round toe: shade in along its sides and pad, a lit knuckle and a soft light on the tip.
        c.Save();
        c.ClipPath(flesh, antialias: true);
        // The stroke is centred on the outline, so the clip leaves its inner half as shading and
        // stops the blur spilling outside the toe.
        using (var side = Stroke(FootPalette.SkinShade.WithAlpha(150), t.FleshWidth * 0.3f))
        {
            side.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, t.FleshWidth * 0.1f);
            c.DrawPath(flesh, side);
        }
        float knuckle = Props(top, t.Y(t.NailTop), 0.45f);
        // Toe 5 gets neither this knuckle light nor the crease further down.
        if (t.Index != 5) SoftOval(c, new SKPoint(t.X(-t.FleshWidth * 0.1f), knuckle), t.FleshWidth * 0.28f, t.FleshWidth * 0.16f, Shade(FootPalette.Skin, 0.45f).WithAlpha(130));
        SoftOval(c, new SKPoint(t.X(-t.FleshWidth * 0.15f), tip - t.FleshWidth * 0.25f), t.FleshWidth * 0.22f, t.FleshWidth * 0.12f, Shade(FootPalette.Skin, 0.5f).WithAlpha(110));
        c.Restore();
        using (var rim = Stroke(FootPalette.Rim.WithAlpha(200), 2.5f))
        {
            // Clipping from 4 pixels below top leaves out the outline's straight edge across the
            // base.
            c.Save(); c.ClipRect(new SKRect(0, top + 4, t.Width, t.Height)); c.DrawPath(flesh, rim); c.Restore();
        }
        using (var crease = Stroke(FootPalette.Rim.WithAlpha(90), 2))
        {
            float y = Props(top, t.Y(t.NailTop), 0.6f);
            if (t.Index != 5) c.DrawArc(new SKRect(t.X(-t.FleshWidth * 0.28f), y - 5, t.X(t.FleshWidth * 0.28f), y + 5), 20, 140, false, crease);
        }
        // With no bottom given the nail runs to its overgrown tip; clean changes colour and
        // surface, not length.
        Nail(c, t, nailBottom ?? t.OvergrownTip, clean ? FootPalette.CleanNail : FootPalette.RoughNail, rough: !clean);
    }

    public static void Nail(SKCanvas c, ToeShape t, float bottom, SKColor colour, bool rough, float dx = 0, float dy = 0)
    {
        using var nail = NailPath(t, bottom, dx, dy);
        var b = nail.Bounds;
        c.DrawPath(nail, Radial(b.MidX - b.Width * 0.2f, b.Top + b.Height * 0.3f, Math.Max(b.Width, b.Height),
            Shade(colour, 0.5f), colour, Shade(colour, -0.12f)));
        if (rough)
        {
            using var ridge = Stroke(Shade(colour, -0.22f).WithAlpha(120), 1.4f);
            // Quarter-width steps put ridges at 25, 50 and 75 percent; the fourth step would land
            // on the right edge, and the - 2 drops it.
            for (float x = b.Left + b.Width * 0.25f; x < b.Right - 2; x += b.Width * 0.25f) c.DrawLine(x, b.Top + 6, x + 1, b.Bottom - 6, ridge);
            // Whitening applies only when the nail reaches more than 4 units past NailBottom.
            if (bottom < t.NailBottom - 4)
            {
                // the free edge where the nail leaves the toe turns whiter
                using var free = Vertical(t.Y(t.NailBottom) - 4, t.Y(t.NailBottom) + 8, Hex(0xFFF8EC).WithAlpha(0), Hex(0xFFF8EC).WithAlpha(200));
                c.Save(); c.ClipPath(nail, antialias: true); c.DrawRect(b.Left, t.Y(t.NailBottom) - 4, b.Width, b.Bottom, free); c.Restore();
            }
        }
        using (var rim = Stroke(Shade(colour, -0.35f).WithAlpha(170), 2)) c.DrawPath(nail, rim);
        Gleam(c, b.MidX - b.Width * 0.2f, b.Top + b.Height * 0.32f, Math.Max(2, b.Width * 0.12f), Math.Max(3, b.Height * 0.2f), rough ? (byte)110 : (byte)200);
    }

    /// <summary>A polished nail plate on its own; the coat reaches the cuticle and the trimmed free edge.</summary>
    public static void Polish(SKCanvas c, ToeShape t, SKColor colour, float dx, float dy, int seed)
    {
        Nail(c, t, t.NailBottom, colour, rough: false, dx, dy);
        // Must take the same arguments as the Nail call, or the clip would not match the painted
        // plate.
        using var nail = NailPath(t, t.NailBottom, dx, dy);
        var b = nail.Bounds;
        c.Save();
        c.ClipPath(nail, antialias: true);
        // The seed makes the sparkles repeatable; NailColourArt passes toe index * 10 + colour,
        // such as 23 for toe 2 in colour 3.
        var rnd = new Random(seed);
        using var sparkle = Fill(SKColors.White.WithAlpha(170));
        // One sparkle per 160 square pixels of the bounds, at least 3: 40 x 48 gives 12. The
        // bounds are wider than the rounded plate, so the clip trims dots that fall off it.
        for (int i = 0; i < Math.Max(3, (int)(b.Width * b.Height / 160)); i++)
            c.DrawCircle(rnd.Range(b.Left, b.Right), rnd.Range(b.Top, b.Bottom), rnd.Range(0.6f, 1.6f), sparkle);
        c.Restore();
    }
}
