using SkiaSharp;
using Salon.Content.Art.FaceKit;
using Salon.Content.Art.Kit;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.GameN;

/// <summary>Eyes (lids and crease, with a transparent opening), their whites and customer 4's own pupil.</summary>
public static class EyeRecipes
{
    /// <summary>The lid sprite of an open or half-open eye; <paramref name="doubleLid"/> adds the crease of a double eyelid.</summary>
    public static Sprite Eye(string name, CustomerLook look, EyePlacement at, EyeState state, bool doubleLid)
    {
        bool m = look.IsMan;
        int size = m ? 200 : 320;
        return FaceCanvas.Local(name, size, size, c =>
        {
            var eye = new EyeShape(at.OpeningInEye, m);
            var skin = look.Skin;
            var lidColour = Paint.Darker(Paint.Mix(look.Hair, new SKColor(0x3A, 0x22, 0x22), 0.5f), 0.1f);
            if (state == EyeState.Half)
            {
                // The lowered lid: skin between the open outline and the half lid, feathered at the top into the face.
                var lid = new SKPath();
                lid.AddPath(eye.Opening(EyeState.Open));
                using (var p = Paint.Linear(eye.Apex, eye.HalfLid, Paint.Mix(skin, look.SkinShade, 0.2f), Paint.Mix(skin, look.SkinShade, 0.45f)))
                    c.DrawPath(lid, p);
                using (var p = Paint.Stroke(Paint.Alpha(Paint.Mix(skin, look.SkinShade, 0.35f), 0.6f), 8))
                {
                    p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
                    c.DrawPath(eye.UpperLid(EyeState.Open), p);
                }
            }
            // Soft shading above the lid gives the eye its roundness.
            Shapes.SoftOval(c, eye.At(0, m ? 40 : 70), eye.HalfWidth * 1.05f, m ? 35 : 55, Paint.Alpha(look.SkinShade, 0.35f));
            if (!doubleLid && state == EyeState.Open)
            {
                // A soft fold above the lid, so a single lid still has depth and the eye looks awake.
                var fold = new SKPath();
                fold.MoveTo(eye.At(m ? -40 : -70, m ? 40 : 70));
                fold.QuadTo(eye.At(0, m ? 80 : 140), eye.At(m ? 55 : 100, m ? 38 : 66));
                using var p = Paint.Stroke(Paint.Alpha(Paint.Darker(look.SkinShade, 0.2f), 0.35f), m ? 4 : 5);
                p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
                c.DrawPath(fold, p);
            }
            if (doubleLid)
            {
                var crease = new SKPath();
                var top = state == EyeState.Open ? eye.Apex : eye.HalfLid;
                float lift = m ? 18 : 30;
                crease.MoveTo(eye.At(m ? -50 : -90, state == EyeState.Open ? (m ? 25 : 45) : (m ? 0 : 5)));
                crease.QuadTo(new SKPoint(top.X, top.Y + lift * 2.1f), eye.At(m ? 62 : 118, state == EyeState.Open ? (m ? 22 : 40) : (m ? 10 : 18)));
                using var p = Paint.Stroke(Paint.Alpha(Paint.Darker(look.SkinShade, 0.35f), 0.85f), m ? 4 : 6);
                c.DrawPath(crease, p);
            }
            // Lower lid: a thin warm line; upper lid: the bold lash line with a little outer flick.
            using (var p = Paint.Stroke(Paint.Alpha(Paint.Darker(look.SkinShade, 0.3f), 0.8f), m ? 5 : 7))
            {
                var lower = new SKPath();
                lower.MoveTo(eye.Inner);
                lower.QuadTo(new SKPoint(2 * eye.Bottom.X - (eye.Inner.X + eye.Outer.X) / 2, 2 * eye.Bottom.Y - (eye.Inner.Y + eye.Outer.Y) / 2), eye.Outer);
                c.DrawPath(lower, p);
                if (!m && state == EyeState.Open)
                {
                    // A few short lower lashes toward the outer corner open the eye up.
                    var ctl = new SKPoint(2 * eye.Bottom.X - (eye.Inner.X + eye.Outer.X) / 2, 2 * eye.Bottom.Y - (eye.Inner.Y + eye.Outer.Y) / 2);
                    using var lash = Paint.Stroke(Paint.Alpha(lidColour, 0.75f), 3.5f);
                    foreach (var t in new[] { 0.55f, 0.68f, 0.8f, 0.9f })
                    {
                        float u = 1 - t;
                        var at = new SKPoint(u * u * eye.Inner.X + 2 * u * t * ctl.X + t * t * eye.Outer.X, u * u * eye.Inner.Y + 2 * u * t * ctl.Y + t * t * eye.Outer.Y);
                        float len = 12 + 8 * t;
                        c.DrawLine(at.X, at.Y - 2, at.X + len * 0.45f * t, at.Y - len, lash);
                    }
                }
            }
            using (var p = Paint.Stroke(lidColour, m ? 14 : 22)) c.DrawPath(eye.UpperLid(state), p);
            var outer = eye.Outer;
            if (!m)
            {
                var flick = new SKPath();
                flick.MoveTo(eye.LidPoint(state, 0.88f));
                flick.QuadTo(Paint.Add(outer, 8, 6), Paint.Add(outer, 22, 18));
                flick.LineTo(Paint.Add(outer, 2, -6));
                flick.Close();
                using var fp = Paint.Fill(lidColour);
                c.DrawPath(flick, fp);
            }
            // The opening stays clear: the white, drawn above the lids, fills it exactly.
            using (var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear }) c.DrawPath(eye.Opening(state), clear);
        });
    }

    /// <summary>The white of an eye, exactly the opening of its state, shaded under the lid.</summary>
    public static Sprite White(string name, CustomerLook look, EyePlacement at, EyeState state)
    {
        bool m = look.IsMan;
        var (w, h) = m ? (160, 150) : (270, 300);
        return FaceCanvas.Local(name, w, h, c =>
        {
            var eye = new EyeShape(at.OpeningInWhite, m, 1f / at.WhiteScale);
            var opening = eye.Opening(state);
            var top = state == EyeState.Open ? eye.Apex : eye.HalfLid;
            using (var p = Paint.Linear(top, eye.Bottom, new SKColor(0xD8, 0xDE, 0xF0), new SKColor(0xFF, 0xFF, 0xFF))) c.DrawPath(opening, p);
            c.Save();
            c.ClipPath(opening, antialias: true);
            Shapes.SoftOval(c, eye.Inner, 26, 22, Paint.Alpha(new SKColor(0xF4, 0xB8, 0xB8), 0.7f));
            using (var p = Paint.Stroke(Paint.Alpha(new SKColor(0x9A, 0x8A, 0xB0), 0.45f), m ? 8 : 14))
            {
                p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
                c.DrawPath(eye.UpperLid(state), p);
            }
            c.Restore();
        });
    }

    /// <summary>Customer 4's own pupil: deep brown with a warm ring.</summary>
    public static Sprite Pupil(string name, CustomerLook look) =>
        FaceCanvas.Local(name, IrisPainter.Size, IrisPainter.Size, c => IrisPainter.Iris(c, look.Iris, IrisPattern.Ring, new SKColor(0xC8, 0x8A, 0x4A)));
}
