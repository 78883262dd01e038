/*
 * Draws a customer's head and bust straight onto the caller's canvas, in a space where y grows
 * upward and x = 0 is the middle of the face. ClosedFace runs the other painters from back to
 * front, and each one covers what lies beneath it, so the order of calls is part of the picture.
 * The look supplies colours and the man or woman proportions, while the customer number selects
 * landmarks from FaceLayout. Nothing is kept between calls, and each painter that clips or mirrors
 * the canvas restores it before returning.
 */
using SkiaSharp;
using Salon.Content.Art.Kit;

namespace Salon.Content.Art.FaceKit;

/// <summary>Paints a customer's head and bust with the eyes shut, in face-root units.</summary>
public static class FacePainter
{
    public static void Body(SKCanvas c, CustomerLook look)
    {
        bool m = look.IsMan;
        // Neck and shoulder values are half-widths, mirrored around x = 0: a man's neck runs from
        // -110 to 110.
        float neckW = m ? 110 : 105, neckTop = m ? 470 : 560, collar = m ? 400 : 460;
        float tipX = m ? 500 : 560, tipY = m ? 240 : 280;
        var skin = look.Skin;
        var shade = look.SkinShade;
        // Shoulders and chest.
        var torso = new SKPath();
        torso.MoveTo(-neckW, collar);
        // The outline goes down the left shoulder and side, across y = -1900, and back up through
        // the same control points with x negated. Change both halves together or the bust turns
        // lopsided.
        torso.CubicTo(-neckW - 40, collar - 70, -tipX + 110, tipY + 60, -tipX, tipY);
        torso.CubicTo(-tipX - 60, tipY - 60, -tipX - 70, -400, -tipX - 40, -1900);
        torso.LineTo(tipX + 40, -1900);
        torso.CubicTo(tipX + 70, -400, tipX + 60, tipY - 60, tipX, tipY);
        torso.CubicTo(tipX - 110, tipY + 60, neckW + 40, collar - 70, neckW, collar);
        torso.Close();
        using (var p = Paint.Linear(new SKPoint(0, collar), new SKPoint(0, -200), skin, shade)) c.DrawPath(torso, p);
        using (var p = Paint.Stroke(Paint.Darker(shade, 0.15f), 6)) c.DrawPath(torso, p);
        // Neck, darker under the chin.
        var neck = new SKRect(-neckW, neckTop + 80, neckW, collar - 60);
        using (var p = Paint.Linear(new SKPoint(0, neckTop), new SKPoint(0, collar), Paint.Mix(skin, shade, 0.8f), skin))
            c.DrawRoundRect(neck, 40, 40, p);
        // The clip keeps the neck shading inside the rounded neck, and Restore lifts it again
        // before the vest, which is far wider, is drawn.
        c.Save();
        c.ClipRoundRect(new SKRoundRect(neck, 40), antialias: true);
        SkinShading.Neck(c, look, neckW, HeadShape.Chin(look), collar);
        c.Restore();
        // A soft vest underneath, so a missing outfit never leaves the bust bare.
        var vestColour = m ? new SKColor(0xB8, 0xD8, 0xF0) : new SKColor(0xFF, 0xD6, 0xE4);
        var vest = new SKPath();
        vest.MoveTo(-tipX + 40, tipY - 120);
        // The neckline dips to y = 90 at the centre, from 120 at a man's shoulders or 160 at a
        // woman's.
        vest.CubicTo(-200, tipY - 40, -180, 120, 0, 90);
        vest.CubicTo(180, 120, 200, tipY - 40, tipX - 40, tipY - 120);
        vest.LineTo(tipX + 30, -1900);
        vest.LineTo(-tipX - 30, -1900);
        vest.Close();
        using (var p = Paint.Linear(new SKPoint(0, tipY), new SKPoint(0, -900), Paint.Lighter(vestColour, 0.3f), vestColour)) c.DrawPath(vest, p);
        using (var p = Paint.Stroke(Paint.Darker(vestColour, 0.2f), 6)) c.DrawPath(vest, p);
    }

    public static void Head(SKCanvas c, CustomerLook look)
    {
        var outline = HeadShape.Outline(look);
        // Height that the face lighting is hung from; the gradient centre sits 120 above it and
        // slightly left, at (-60, 1020) for a man.
        float mid = look.IsMan ? 900 : 1050;
        using (var p = Paint.Radial(new SKPoint(-60, mid + 120), look.IsMan ? 560 : 650, Paint.Lighter(look.Skin, 0.12f), look.SkinShade))
            c.DrawPath(outline, p);
        // Everything up to Restore is confined to the face outline. The hair cap depends on this,
        // being a plain rectangle much wider than the head.
        c.Save();
        c.ClipPath(outline, antialias: true);
        // Soft volume: a lit forehead and gently shaded cheeks and jaw.
        Shapes.SoftOval(c, new SKPoint(-40, mid + 250), 320, 200, Paint.Alpha(Paint.Lighter(look.Skin, 0.35f), 0.45f));
        Shapes.SoftOval(c, new SKPoint(0, HeadShape.Chin(look) + 40), 260, 90, Paint.Alpha(look.SkinShade, 0.5f));
        SkinShading.FaceVolume(c, look, outline);
        // A cap of hair colour under the hairline, so the scalp never shows bald beneath any hairstyle.
        float hairline = look.IsMan ? 1290 : 1470;
        var cap = new SKPath();
        cap.AddRect(new SKRect(-700, hairline - 30, 700, 2000));
        // The cap fades in over 150 units, from clear at 1260 to full hair colour at 1410 on a
        // man, whose head ends at 1460. A lower hairline value would tint the forehead.
        using (var p = Paint.Linear(new SKPoint(0, hairline - 30), new SKPoint(0, hairline + 120), look.Hair.WithAlpha(0), look.Hair)) c.DrawPath(cap, p);
        c.Restore();
        // Stroked after the clip is lifted, since the clip would cut away the outer half of the
        // line.
        using (var p = Paint.Stroke(Paint.Darker(look.SkinShade, 0.2f), 7)) c.DrawPath(outline, p);
    }

    public static void Nose(SKCanvas c, CustomerLook look, int customer) => SkinShading.Nose(c, look, FaceLayout.Of(customer).NoseTip);

    public static void Cheeks(SKCanvas c, CustomerLook look, int customer) => SkinShading.CheekWarmth(c, look);

    /// <summary>Closed lids of both eyes: the lid line and a soft lid shadow (the eye sprites cover them when open).</summary>
    public static void ClosedEyes(SKCanvas c, CustomerLook look, int customer)
    {
        var f = FaceLayout.Of(customer);
        foreach (var side in new[] { 1f, -1f })
        {
            c.Save();
            // One eye's geometry serves both sides: a scale of -1 mirrors it across x = 0. Without
            // the Restore, whatever is painted next would come out flipped.
            c.Scale(side, 1);
            var eye = new EyeShape(f.Opening, look.IsMan);
            Shapes.SoftOval(c, Paint.Add(eye.O, 0, 20), eye.HalfWidth * 1.1f, look.IsMan ? 50 : 80, Paint.Alpha(look.SkinShade, 0.45f));
            using (var p = Paint.Stroke(Paint.Darker(look.Hair, 0.1f), look.IsMan ? 8 : 10)) c.DrawPath(eye.UpperLid(EyeState.Closed), p);
            c.Restore();
        }
    }

    /// <summary>Gently closed lips at the customer's lips landmark.</summary>
    public static void Lips(SKCanvas c, CustomerLook look, int customer, SKColor colour, float gloss = 0.5f)
    {
        var ctr = FaceLayout.Of(customer).LipsCentre;
        // Smile repeats the widths 130 and 150 to find the mouth corners, so change them in both
        // places.
        LipShape(c, ctr, look.IsMan ? 130 : 150, look.IsMan ? 45 : 60, colour, gloss);
    }

    public static void LipShape(SKCanvas c, SKPoint ctr, float w, float h, SKColor colour, float gloss)
    {
        // Offsets below are fractions of the half-sizes, so the lips scale with w and h. The
        // bounds are nominal: with h = 60 the lower lip's control points lie 37.5 below the
        // centre, but its curve reaches only about 28.
        float hw = w / 2, hh = h / 2;
        var upper = new SKPath();
        upper.MoveTo(ctr.X - hw, ctr.Y);
        // The control points rise to 1.15 of the half-height while the curve ends at 0.7, which
        // leaves the dip in the middle of the upper lip.
        upper.CubicTo(ctr.X - hw * 0.6f, ctr.Y + hh * 0.9f, ctr.X - hw * 0.25f, ctr.Y + hh * 1.15f, ctr.X, ctr.Y + hh * 0.7f);
        upper.CubicTo(ctr.X + hw * 0.25f, ctr.Y + hh * 1.15f, ctr.X + hw * 0.6f, ctr.Y + hh * 0.9f, ctr.X + hw, ctr.Y);
        upper.CubicTo(ctr.X + hw * 0.4f, ctr.Y + hh * 0.05f, ctr.X - hw * 0.4f, ctr.Y + hh * 0.05f, ctr.X - hw, ctr.Y);
        var lower = new SKPath();
        lower.MoveTo(ctr.X - hw, ctr.Y);
        lower.CubicTo(ctr.X - hw * 0.4f, ctr.Y - hh * 0.05f, ctr.X + hw * 0.4f, ctr.Y - hh * 0.05f, ctr.X + hw, ctr.Y);
        lower.CubicTo(ctr.X + hw * 0.65f, ctr.Y - hh * 1.25f, ctr.X - hw * 0.65f, ctr.Y - hh * 1.25f, ctr.X - hw, ctr.Y);
        using (var p = Paint.Linear(new SKPoint(ctr.X, ctr.Y + hh), new SKPoint(ctr.X, ctr.Y), Paint.Lighter(colour, 0.1f), Paint.Darker(colour, 0.12f)))
            c.DrawPath(upper, p);
        using (var p = Paint.Linear(new SKPoint(ctr.X, ctr.Y), new SKPoint(ctr.X, ctr.Y - hh), colour, Paint.Darker(colour, 0.1f)))
            c.DrawPath(lower, p);
        // The two lips bow slightly apart along the seam, and this line covers the gap: at h = 60
        // the gap is about 2.3 at its widest and the stroke is 3. The minimum of 2 takes over
        // below h = 40.
        using (var p = Paint.Stroke(Paint.Darker(colour, 0.35f), Math.Max(2, h * 0.05f))) c.DrawLine(ctr.X - hw * 0.85f, ctr.Y, ctr.X + hw * 0.85f, ctr.Y, p);
        // The gloss value is used directly as the opacity of this white spot on the lower lip.
        Shapes.SoftOval(c, new SKPoint(ctr.X - hw * 0.15f, ctr.Y - hh * 0.55f), hw * 0.3f, hh * 0.18f, Paint.Alpha(SKColors.White, gloss), 0.3f);
    }

    /// <summary>The whole closed face: bust, ears, head, nose, cheeks, shut eyes and lips.</summary>
    public static void ClosedFace(SKCanvas c, CustomerLook look, int customer)
    {
        Body(c, look);
        // Ears go between bust and head, so the head's edge overlaps them.
        EarPainter.Ears(c, look, customer);
        Head(c, look);
        Cheeks(c, look, customer);
        Nose(c, look, customer);
        ClosedEyes(c, look, customer);
        // Mouth shading comes before the lips, which are then painted over it.
        SkinShading.Mouth(c, look, FaceLayout.Of(customer).LipsCentre, FaceLayout.Of(customer).NoseTip);
        Lips(c, look, customer, look.Lips, 0.35f);
        Smile(c, look, customer);
    }

    /// <summary>Little upturned creases at the mouth corners: a content, relaxed face.</summary>
    public static void Smile(SKCanvas c, CustomerLook look, int customer)
    {
        var ctr = FaceLayout.Of(customer).LipsCentre;
        float hw = (look.IsMan ? 130 : 150) / 2f;
        using var p = Paint.Stroke(Paint.Alpha(Paint.Darker(look.SkinShade, 0.3f), 0.5f), 4);
        foreach (var side in new[] { -1f, 1f })
        {
            var arc = new SKPath();
            // Each crease starts 6 inside the lip corner and ends 12 outside and 10 above it. For
            // a woman that is from 69 to 87 units off the lip centre.
            arc.MoveTo(ctr.X + side * (hw - 6), ctr.Y - 2);
            arc.QuadTo(ctr.X + side * (hw + 6), ctr.Y - 2, ctr.X + side * (hw + 12), ctr.Y + 10);
            c.DrawPath(arc, p);
        }
    }
}
