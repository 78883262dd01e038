using SkiaSharp;
using Salon.Content.Art.Kit;

namespace Salon.Content.Art.FaceKit;

/// <summary>
/// The soft modelling of the skin: the light comes from the upper left of the screen, so the face rounds away at the
/// jaw and temples, the nose casts a little shade to the right and below, and the chin shades the neck.
/// Everything is a soft gradient of the customer's own skin tones; no feature moves.
/// </summary>
public static class SkinShading
{
    /// <summary>Volume inside the face outline (call with the canvas clipped to it).</summary>
    public static void FaceVolume(SKCanvas c, CustomerLook look, SKPath outline)
    {
        bool m = look.IsMan;
        float chin = HeadShape.Chin(look);
        // An inner shadow along the whole outline, strongest at the jaw and on the shaded (right) side.
        using (var rim = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = m ? 110 : 130,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, m ? 34 : 40),
            Shader = SKShader.CreateLinearGradient(new SKPoint(-300, chin + 900), new SKPoint(300, chin),
                new[] { Paint.Alpha(look.SkinShade, 0.12f), Paint.Alpha(look.SkinShade, 0.5f), Paint.Alpha(Paint.Darker(look.SkinShade, 0.12f), 0.65f) },
                new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp),
        })
            c.DrawPath(outline, rim);
        // Under the cheekbones the face hollows gently toward the jaw.
        float cheekY = m ? 740 : 820, cheekX = m ? 250 : 300;
        Shapes.SoftOval(c, new SKPoint(cheekX, cheekY - 40), m ? 110 : 120, m ? 130 : 150, Paint.Alpha(look.SkinShade, 0.3f));
        Shapes.SoftOval(c, new SKPoint(-cheekX, cheekY - 40), m ? 110 : 120, m ? 130 : 150, Paint.Alpha(look.SkinShade, 0.18f));
        // A lit chin and a soft fold under the lower lip.
        var lips = m ? 535f : 627f;
        Shapes.SoftOval(c, new SKPoint(-10, chin + (lips - chin) * 0.42f), m ? 80 : 70, m ? 40 : 34, Paint.Alpha(Paint.Lighter(look.Skin, 0.35f), 0.35f));
        Shapes.SoftOval(c, new SKPoint(0, lips - (m ? 44 : 52)), m ? 60 : 54, 14, Paint.Alpha(look.SkinShade, 0.4f));
        if (look.Face == FaceShape.Square)
        {
            // A square jaw: shaded corners and a small cleft in the chin.
            foreach (var side in new[] { 1f, -1f })
                Shapes.SoftOval(c, new SKPoint(side * 270, 520), 90, 70, Paint.Alpha(Paint.Darker(look.SkinShade, 0.1f), 0.35f));
            using var cleft = Paint.Stroke(Paint.Alpha(Paint.Darker(look.SkinShade, 0.2f), 0.45f), 5);
            c.DrawLine(0, chin + 34, 0, chin + 62, cleft);
        }
    }

    /// <summary>Warm cheeks: rosy on the women, a faint sun-kissed warmth on the men.</summary>
    public static void CheekWarmth(SKCanvas c, CustomerLook look)
    {
        var warm = Paint.Mix(look.Lips, new SKColor(255, 140, 150), 0.5f);
        float a = look.IsMan ? 0.14f : 0.3f;
        var centre = look.IsMan ? new SKPoint(250, 800) : FaceLayout.CheekCentre;
        foreach (var side in new[] { 1f, -1f })
        {
            Shapes.SoftOval(c, new SKPoint(side * centre.X, centre.Y), look.IsMan ? 90 : 105, look.IsMan ? 55 : 66, Paint.Alpha(warm, a), 0.2f);
            // The little light on the top of each cheekbone.
            Shapes.SoftOval(c, new SKPoint(side * (centre.X - 20), centre.Y + 60), 70, 26, Paint.Alpha(Paint.Lighter(look.Skin, 0.4f), 0.18f), 0.15f);
        }
    }

    /// <summary>The nose as light and shade: a lit ridge, a shaded right side, a round tip, soft wings and a shadow beneath.</summary>
    public static void Nose(SKCanvas c, CustomerLook look, SKPoint tip)
    {
        bool m = look.IsMan;
        // Customer 8 has a long, narrow nose; customer 9 a short, broad one.
        var (len, wing) = look.Number switch { 8 => (240f, 31f), 9 => (180f, 46f), _ => (m ? 200f : 230f, m ? 36f : 38f) };
        var shade = look.SkinShade;
        // The shaded side of the bridge, fading toward the brow.
        var side = new SKPath();
        side.MoveTo(tip.X + 18, tip.Y + len);
        side.CubicTo(tip.X + 40, tip.Y + len * 0.6f, tip.X + 52, tip.Y + 60, tip.X + 44, tip.Y + 4);
        using (var p = Paint.Stroke(Paint.Alpha(shade, 0.55f), m ? 26 : 22))
        {
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, tip.Y + len), new SKPoint(0, tip.Y),
                new[] { Paint.Alpha(shade, 0f), Paint.Alpha(shade, 0.6f) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(side, p);
        }
        // The lit ridge.
        Shapes.SoftOval(c, new SKPoint(tip.X - 6, tip.Y + len * 0.45f), 16, len * 0.42f, Paint.Alpha(Paint.Lighter(look.Skin, 0.4f), 0.36f), 0.2f);
        // Shadow under the nose, then the tip and the wings over it.
        Shapes.SoftOval(c, Paint.Add(tip, 6, -42), wing * 1.4f, 18, Paint.Alpha(Paint.Darker(shade, 0.1f), 0.5f));
        foreach (var sx in new[] { -1f, 1f })
            Shapes.SoftOval(c, Paint.Add(tip, sx * wing, -16), 20, 22, Paint.Alpha(shade, sx > 0 ? 0.55f : 0.35f));
        Shapes.SoftOval(c, Paint.Add(tip, -6, 6), m ? 34 : 30, m ? 30 : 26, Paint.Alpha(Paint.Lighter(look.Skin, 0.3f), 0.5f));
        Shapes.SoftOval(c, Paint.Add(tip, -12, 14), 10, 7, Paint.Alpha(SKColors.White, 0.35f));
        // A short line for each nostril wing and the nostrils themselves.
        var line = Paint.Alpha(Paint.Darker(shade, 0.3f), 0.6f);
        using (var p = Paint.Stroke(line, m ? 6 : 5))
            foreach (var sx in new[] { -1f, 1f })
            {
                var arc = new SKPath();
                arc.MoveTo(tip.X + sx * (wing + 12), tip.Y - 6);
                arc.QuadTo(tip.X + sx * (wing + 10), tip.Y - 34, tip.X + sx * (wing - 10), tip.Y - 34);
                c.DrawPath(arc, p);
            }
        foreach (var sx in new[] { -1f, 1f })
            Shapes.SoftOval(c, Paint.Add(tip, sx * 20, -30), 11, 6, Paint.Alpha(Paint.Darker(shade, 0.45f), 0.7f), 0.5f);
    }

    /// <summary>Around the lips: the groove under the nose, a lit rim over the upper lip and dimples at the corners.</summary>
    public static void Mouth(SKCanvas c, CustomerLook look, SKPoint lips, SKPoint tip)
    {
        bool m = look.IsMan;
        float hw = (m ? 130 : 150) / 2f, hh = (m ? 45 : 60) / 2f;
        float top = lips.Y + hh * 0.9f, under = tip.Y - 40;
        var groove = new SKPoint(lips.X * 0.5f + tip.X * 0.5f, (top + under) / 2f);
        Shapes.SoftOval(c, groove, 14, Math.Max(10, (under - top) / 2f), Paint.Alpha(look.SkinShade, 0.45f), 0.2f);
        Shapes.SoftOval(c, new SKPoint(groove.X - 16, groove.Y), 7, Math.Max(8, (under - top) / 2.6f), Paint.Alpha(Paint.Lighter(look.Skin, 0.3f), 0.2f), 0.1f);
        using (var rim = Paint.Stroke(Paint.Alpha(Paint.Lighter(look.Skin, 0.5f), 0.45f), 6))
        {
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            var bow = new SKPath();
            bow.MoveTo(lips.X - hw * 0.8f, lips.Y + hh * 0.55f);
            bow.QuadTo(lips.X - hw * 0.3f, lips.Y + hh * 1.35f, lips.X, lips.Y + hh * 1.05f);
            bow.QuadTo(lips.X + hw * 0.3f, lips.Y + hh * 1.35f, lips.X + hw * 0.8f, lips.Y + hh * 0.55f);
            c.DrawPath(bow, rim);
        }
        foreach (var side in new[] { -1f, 1f })
            Shapes.SoftOval(c, new SKPoint(lips.X + side * (hw + 14), lips.Y + 2), 12, 16, Paint.Alpha(look.SkinShade, 0.45f));
    }

    /// <summary>The chin's soft shadow on the neck and the neck's rounded sides (drawn before the head).</summary>
    public static void Neck(SKCanvas c, CustomerLook look, float neckW, float chin, float collar)
    {
        var shade = Paint.Darker(look.SkinShade, 0.1f);
        Shapes.SoftOval(c, new SKPoint(10, chin - 10), neckW * 1.25f, 70, Paint.Alpha(shade, 0.6f), 0.3f);
        using var sides = Paint.Horizontal(-neckW, neckW, Paint.Alpha(shade, 0.35f), Paint.Alpha(shade, 0f), Paint.Alpha(shade, 0f), Paint.Alpha(shade, 0.5f));
        c.DrawRect(Shapes.Box(-neckW, chin + 40, neckW, collar - 60), sides);
        // The hollow at the base of the throat.
        Shapes.SoftOval(c, new SKPoint(0, collar + 10), 40, 22, Paint.Alpha(shade, 0.35f));
    }
}
