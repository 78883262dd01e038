/*
 * Paints the overlay pictures straight into canvas pixels, with the origin at the top left and y
 * pointing down. The public methods are independent of one another: OverlayArtFamily picks one per
 * picture and passes the canvas size, from which most measurements are taken as fractions. Within
 * a method the layers go from back to front, typically shadow or glow, fill, edge and then
 * details, so reordering them hides parts. Paints and paths are created and disposed within the
 * call, and no state is shared.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Overlay;

/// <summary>Draws the overlay pictures: a soft card, a round close button, a smiling star, twinkles, hearts, bars, a ring and a padlock.</summary>
internal static class OverlayPainter
{
    public static void Card(SKCanvas c, int w, int h)
    {
        // The lower margin is larger because the shadow is shifted down by 12. At height 560 the
        // card ends at 538 and its shadow at 550, leaving 10 pixels for the blur.
        var rect = new SKRect(14, 10, w - 14, h - 22);
        using (var shadow = new SKPaint { Color = new SKColor(90, 40, 110, 70), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) })
            c.DrawRoundRect(new SKRect(rect.Left, rect.Top + 12, rect.Right, rect.Bottom + 12), 52, 52, shadow);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                new[] { new SKColor(255, 236, 246), new SKColor(255, 214, 236), new SKColor(226, 214, 255) }, null, SKShaderTileMode.Clamp);
            c.DrawRoundRect(rect, 52, 52, fill);
        }
        // A faint white panel over roughly the top quarter. It is painted before the border so the
        // white frame stays crisp.
        using (var gloss = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 60) })
            c.DrawRoundRect(new SKRect(rect.Left + 26, rect.Top + 18, rect.Right - 26, rect.Top + rect.Height * 0.28f), 40, 40, gloss);
        using var border = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = SKColors.White };
        c.DrawRoundRect(rect, 52, 52, border);
    }

    /// <summary>A plump smiling star with a warm gold gradient.</summary>
    public static void Star(SKCanvas c, int size)
    {
        // The star is centred slightly below the middle of the canvas: at size 320 the centre is
        // at y 169.6 and the points reach out 147.2.
        float cx = size / 2f, cy = size / 2f + size * 0.03f, outer = size * 0.46f, inner = size * 0.25f;
        using var path = StarPath(cx, cy, outer, inner, 5);
        using (var glow = new SKPaint { IsAntialias = true, Color = new SKColor(255, 220, 90, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.03f) })
            c.DrawPath(path, glow);
        // The rounding of the corners must match the edge stroke below; with different values the
        // white outline would part from the fill at the tips.
        using (var fill = new SKPaint { IsAntialias = true, PathEffect = SKPathEffect.CreateCorner(size * 0.05f) })
        {
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy - size * 0.08f), outer,
                new[] { new SKColor(255, 250, 200), new SKColor(255, 214, 74), new SKColor(255, 168, 40) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(path, fill);
        }
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.025f, Color = SKColors.White, PathEffect = SKPathEffect.CreateCorner(size * 0.05f) })
            c.DrawPath(path, edge);
        using var face = new SKPaint { IsAntialias = true, Color = new SKColor(120, 60, 40) };
        c.DrawOval(cx - size * 0.08f, cy - size * 0.01f, size * 0.026f, size * 0.036f, face);
        c.DrawOval(cx + size * 0.08f, cy - size * 0.01f, size * 0.026f, size * 0.036f, face);
        using var cheeks = new SKPaint { IsAntialias = true, Color = new SKColor(255, 120, 150, 110) };
        c.DrawOval(cx - size * 0.15f, cy + size * 0.06f, size * 0.04f, size * 0.025f, cheeks);
        c.DrawOval(cx + size * 0.15f, cy + size * 0.06f, size * 0.04f, size * 0.025f, cheeks);
        using var smile = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.018f, StrokeCap = SKStrokeCap.Round, Color = new SKColor(120, 60, 40) };
        // Angles grow clockwise when y points down, so sweeping from 20 to 160 degrees passes the
        // bottom of the oval and curves up as a smile.
        c.DrawArc(new SKRect(cx - size * 0.06f, cy + size * 0.01f, cx + size * 0.06f, cy + size * 0.1f), 20, 140, false, smile);
    }

    /// <summary>A four-pointed twinkle with a soft halo.</summary>
    public static void Sparkle(SKCanvas c, int size, SKColor tint)
    {
        float m = size / 2f;
        using (var halo = new SKPaint { IsAntialias = true })
        {
            // Fades to zero alpha of the same tint exactly at the circle's rim, so the halo ends
            // without a visible edge.
            halo.Shader = SKShader.CreateRadialGradient(new SKPoint(m, m), m, new[] { tint.WithAlpha(150), tint.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(m, m, m, halo);
        }
        // An inner radius far smaller than the outer one makes the thin rays. At size 84 they are
        // 7.56 and 39.9.
        using var path = StarPath(m, m, m * 0.95f, m * 0.18f, 4);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(m, m), m, new[] { SKColors.White, tint }, null, SKShaderTileMode.Clamp);
        c.DrawPath(path, fill);
    }

    public static void Heart(SKCanvas c, int size, SKColor colour)
    {
        float s = size;
        // the kit's heart, fitted to the sprite with room for its soft edge
        using var path = HeartPath(s * 0.5f, s * 0.44f, s * 0.92f);
        using var fill = new SKPaint { IsAntialias = true };
        // Both stops are opaque whatever alpha the caller passes: the first is forced to 255 and
        // Darker returns an opaque colour.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, s), new[] { colour.WithAlpha(255), Darker(colour) }, null, SKShaderTileMode.Clamp);
        c.DrawPath(path, fill);
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 150) };
        c.DrawOval(s * 0.3f, s * 0.3f, s * 0.07f, s * 0.05f, shine);
    }

    /// <summary>A round white button with a rounded cross: big enough for small fingers.</summary>
    public static void CloseButton(SKCanvas c, int size)
    {
        float m = size / 2f, r = size * 0.42f;
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(90, 40, 110, 80), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) })
            c.DrawCircle(m, m + 4, r, shadow);
        using (var fill = new SKPaint { IsAntialias = true, Color = SKColors.White })
            c.DrawCircle(m, m, r, fill);
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.06f, Color = new SKColor(255, 140, 190) })
            c.DrawCircle(m, m, r - size * 0.03f, ring);
        using var cross = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.1f, StrokeCap = SKStrokeCap.Round, Color = new SKColor(236, 90, 150) };
        float d = r * 0.42f;
        c.DrawLine(m - d, m - d, m + d, m + d, cross);
        c.DrawLine(m - d, m + d, m + d, m - d, cross);
    }

    /// <summary>A rounded bar; the filled one carries a pink-to-violet gradient.</summary>
    public static void Bar(SKCanvas c, int w, int h, bool filled)
    {
        var rect = new SKRect(2, 2, w - 2, h - 2);
        using var paint = new SKPaint { IsAntialias = true };
        if (filled)
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                new[] { new SKColor(255, 130, 190), new SKColor(190, 130, 255) }, null, SKShaderTileMode.Clamp);
        else paint.Color = new SKColor(255, 255, 255, 170);
        // The radius is slightly more than half the inset height, and Skia scales it down to fit,
        // giving fully round ends. For a height of 30, the 26-pixel bar asks for 15 and gets 13.
        c.DrawRoundRect(rect, h / 2f, h / 2f, paint);
    }

    /// <summary>A thick ring (the hold progress of the parental gate); shown partly through a radial fill.</summary>
    public static void Ring(SKCanvas c, int size, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.09f, Color = colour };
        // The stroke straddles the radius, so the outer edge lies at 0.44 + 0.045 = 0.485 of the
        // size. At 360 that is 174.6 out of 180, which keeps the ring from being clipped.
        c.DrawCircle(size / 2f, size / 2f, size * 0.44f, paint);
    }

    /// <summary>A padlock on a soft round button: the grown-ups' button.</summary>
    public static void LockButton(SKCanvas c, int size)
    {
        float m = size / 2f;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size),
                new[] { new SKColor(160, 210, 255), new SKColor(110, 160, 240) }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(m, m, size * 0.36f, fill);
        }
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.025f, Color = SKColors.White })
            c.DrawCircle(m, m, size * 0.36f, edge);
        using var shackle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.045f, StrokeCap = SKStrokeCap.Round, Color = SKColors.White };
        // Half a circle, from the left over the top to the right. Its ends are at m - 0.11 size,
        // where the two straight legs take over.
        c.DrawArc(new SKRect(m - size * 0.09f, m - size * 0.2f, m + size * 0.09f, m - size * 0.02f), 180, 180, false, shackle);
        c.DrawLine(m - size * 0.09f, m - size * 0.11f, m - size * 0.09f, m - size * 0.02f, shackle);
        c.DrawLine(m + size * 0.09f, m - size * 0.11f, m + size * 0.09f, m - size * 0.02f, shackle);
        using var body = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // Starts 0.01 of the size above the legs' ends and is drawn after them, so their round
        // caps are hidden behind the body.
        c.DrawRoundRect(new SKRect(m - size * 0.14f, m - size * 0.03f, m + size * 0.14f, m + size * 0.17f), size * 0.04f, size * 0.04f, body);
        // Uses the lower colour of the button's gradient, so the keyhole looks cut through to the
        // disc.
        using var hole = new SKPaint { IsAntialias = true, Color = new SKColor(110, 160, 240) };
        c.DrawCircle(m, m + size * 0.06f, size * 0.03f, hole);
    }

    /// <summary>
    /// Cuts green more than red and blue, which shifts the shade towards purple instead of grey.
    /// The casts drop fractions and the result is opaque: (255, 120, 170) becomes (204, 84, 136).
    /// </summary>
    private static SKColor Darker(SKColor c) => new((byte)(c.Red * 0.8), (byte)(c.Green * 0.7), (byte)(c.Blue * 0.8));
}
