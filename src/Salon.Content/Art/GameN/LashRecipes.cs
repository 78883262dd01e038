using SkiaSharp;
using Salon.Content.Art.FaceKit;
using Salon.Content.Art.Kit;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.GameN;

/// <summary>Eyelashes along the lid line of each eye state; the new (false) lashes are fuller and longer.</summary>
public static class LashRecipes
{
    public const int Width = 380, Height = 300;

    /// <summary>The lid point of a state relative to the opening centre O (apex when open, lowest point when closed).</summary>
    public static SKPoint LidOffset(EyeState state, bool man) => state switch
    {
        EyeState.Open => new SKPoint(0, man ? 52 : 90),
        EyeState.Half => new SKPoint(0, man ? 12 : 20),
        _ => new SKPoint(0, man ? -12 : -20),
    };

    /// <summary>
    /// The skin of the lowered lid, the same as the half-open eye's. Lashes draw above the eyes, so this keeps the
    /// round iris (taller than the half-open opening) tucked under the lid.
    /// </summary>
    private static void LoweredLid(SKCanvas c, CustomerLook look, EyeShape eye)
    {
        using var lid = new SKPath();
        using (var open = eye.Opening(EyeState.Open))
        using (var half = eye.Opening(EyeState.Half))
            open.Op(half, SKPathOp.Difference, lid);
        using (var p = Paint.Linear(eye.Apex, eye.HalfLid, Paint.Mix(look.Skin, look.SkinShade, 0.2f), Paint.Mix(look.Skin, look.SkinShade, 0.45f)))
        {
            c.DrawPath(lid, p);
            // A little past the open outline too, where the iris's round edge would peek out near the corners.
            using var rim = Paint.Stroke(Paint.Mix(look.Skin, look.SkinShade, 0.25f), look.IsMan ? 12 : 20);
            rim.Shader = p.Shader;
            c.DrawPath(eye.UpperLid(EyeState.Open), rim);
        }
        // A soft crease where the lid folds.
        using var crease = Paint.Stroke(Paint.Alpha(Paint.Darker(look.SkinShade, 0.25f), 0.45f), 5);
        crease.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
        c.DrawPath(eye.UpperLid(EyeState.Open), crease);
    }

    public static Sprite Lash(string name, CustomerLook look, SKPoint lidPoint, EyeState state, bool replacement)
    {
        return FaceCanvas.Local(name, Width, Height, c =>
        {
            var off = LidOffset(state, look.IsMan);
            var eye = new EyeShape(new SKPoint(lidPoint.X - off.X, lidPoint.Y - off.Y), look.IsMan);
            var colour = replacement ? new SKColor(0x1E, 0x12, 0x1C) : Paint.Mix(look.Hair, new SKColor(0x22, 0x16, 0x18), 0.6f);
            if (state == EyeState.Half) LoweredLid(c, look, eye);
            int count = replacement ? 17 : 11;
            float maxLen = state == EyeState.Closed ? 45 : 50;
            // The root line along the lid keeps the strands joined.
            using (var p = Paint.Stroke(colour, replacement ? 9 : 6)) c.DrawPath(eye.UpperLid(state), p);
            for (int i = 0; i < count; i++)
            {
                float t = 0.12f + 0.88f * i / (count - 1);
                var root = eye.LidPoint(state, t);
                var n = eye.LidNormal(state, t);
                float len = maxLen * (replacement ? 0.7f + 0.3f * t : 0.45f + 0.45f * t);
                // Strands sweep outward, more so towards the outer corner.
                float sweep = (t - 0.3f) * 0.9f;
                var dir = new SKPoint(n.X + sweep, n.Y);
                float dl = MathF.Sqrt(dir.X * dir.X + dir.Y * dir.Y);
                dir = new SKPoint(dir.X / dl, dir.Y / dl);
                var tip = new SKPoint(root.X + dir.X * len, root.Y + dir.Y * len);
                var ctrl = new SKPoint(root.X + n.X * len * 0.6f, root.Y + n.Y * len * 0.6f);
                var strand = new SKPath();
                strand.MoveTo(root);
                strand.QuadTo(ctrl, tip);
                using var p = Paint.Stroke(colour, replacement ? 5.5f : 4f);
                c.DrawPath(strand, p);
            }
            if (replacement)
            {
                // A glossy band tells the child these are the new lashes.
                using var gloss = Paint.Stroke(Paint.Alpha(new SKColor(0x8A, 0x6A, 0xA8), 0.6f), 2);
                c.DrawPath(eye.UpperLid(state), gloss);
            }
        });
    }
}
