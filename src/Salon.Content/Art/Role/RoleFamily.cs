/*
 * Registers three pictures for each look in CustomerLook.All and holds the methods that draw them.
 * Register only hands closures to the ArtProvider, so nothing is painted until a recipe runs; each
 * closure calls one of the static methods with its own look. They work in face coordinates with y
 * upwards, and tell FaceCanvas.Make which point to centre on, so the overlay layers line up with
 * the face through the shared outline and layout. The make-up layer erases parts of what it has
 * just painted, so its steps must stay in order.
 */
using SkiaSharp;
using Salon.Content.Art.FaceKit;
using Salon.Content.Art.Kit;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.Role;

/// <summary>"Women/Role/": each customer's face with the eyes shut, her flaw area and her finished face.</summary>
public sealed class RoleFamily : IArtFamily
{
    public const string Folder = "Women/Role/";

    public void Register(ArtProvider art)
    {
        foreach (var look in CustomerLook.All)
        {
            int n = look.Number;
            art.Add($"{Folder}Role{n}", () => Face(look));
            art.Add($"{Folder}Role{n}妆前瑕疵选区", () => FlawArea(look));
            art.Add($"{Folder}Role{n}妆后", () => AfterMakeUp(look));
        }
    }

    public static Sprite Face(CustomerLook look)
    {
        var (w, h) = look.IsMan ? (1120, 3050) : (1280, 3530);
        return FaceCanvas.Make($"Role{look.Number}", w, h, FaceLayout.FaceImageCentre, 1f, c => FacePainter.ClosedFace(c, look, look.Number));
    }

    // Only customer 1 shows her flaw area; the others keep a small blank picture that the face never draws.
    public static Sprite FlawArea(CustomerLook look)
    {
        string name = $"Role{look.Number}妆前瑕疵选区";
        if (look.Number != 1) return FaceCanvas.Blank(name, 8, 8);
        return FaceCanvas.Make(name, 880, 2200, new SKPoint(-5, 430), 1f, c =>
        {
            c.ClipPath(HeadShape.Outline(look), antialias: true);
            // The generator is seeded from the picture's name, and both loops draw from it in
            // turn, so adding or removing one random call moves every later spot.
            var rnd = Paint.Seeded(name);
            var red = new SKColor(0xE0, 0x7A, 0x6E);
            for (int i = 0; i < 26; i++)
            {
                float x = (float)(rnd.NextDouble() * 760 - 380), y = (float)(rnd.NextDouble() * 820 + 620);
                // Leaves out blotches centred on either eye: y between 1040 and 1180 and x between
                // 88 and 368 on both sides. For example, (-200, 1100) gives 10 < 70 and |200 -
                // 228| = 28 < 140, so it is skipped. Skipped spots are not replaced, so 26 is an
                // upper limit.
                if (Math.Abs(y - 1110) < 70 && Math.Abs(Math.Abs(x) - 228) < 140) continue;
                Shapes.SoftOval(c, new SKPoint(x, y), 40 + rnd.Next(50), 30 + rnd.Next(35), Paint.Alpha(red, 0.18f + (float)rnd.NextDouble() * 0.12f));
            }
            for (int i = 0; i < 40; i++)
            {
                float x = (float)(rnd.NextDouble() * 560 - 280), y = (float)(rnd.NextDouble() * 260 + 800);
                Shapes.SoftOval(c, new SKPoint(x, y), 6, 6, Paint.Alpha(Paint.Darker(look.SkinShade, 0.3f), 0.45f), 0.5f);
            }
        });
    }

    /// <summary>A smooth, even skin layer with rosy cheeks, open around the eyes, nose and lips so they show through.</summary>
    public static Sprite AfterMakeUp(CustomerLook look)
    {
        int n = look.Number;
        return FaceCanvas.Make($"Role{n}妆后", 900, 1060, new SKPoint(0, 1000), 1f, c =>
        {
            var f = FaceLayout.Of(n);
            // The face's own shading, a touch brighter and perfectly even, feathered at the outline.
            float mid = look.IsMan ? 900 : 1050;
            using (var p = Paint.Radial(new SKPoint(-60, mid + 120), look.IsMan ? 560 : 650, Paint.Lighter(look.Skin, 0.18f), Paint.Lighter(look.SkinShade, 0.06f)))
            {
                p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
                using var inner = new SKPath();
                // Shrinks the outline slightly about (0, 1000), which itself stays put: a point at
                // (400, 1400) lands on (394, 1396). This leaves room for the blurred edge.
                HeadShape.Outline(look).Transform(SKMatrix.CreateScale(0.985f, 0.99f, 0, 1000), inner);
                c.DrawPath(inner, p);
                // The same modelling as the bare face, so the finished face keeps its jaw, cheeks and nose.
                c.Save();
                // The clip keeps the modelling off the feathered rim. It must be undone before the
                // fade below, which would otherwise miss the blur outside the path.
                c.ClipPath(inner, antialias: true);
                SkinShading.FaceVolume(c, look, inner);
                SkinShading.Nose(c, look, f.NoseTip);
                SkinShading.Mouth(c, look, f.LipsCentre, f.NoseTip);
                c.Restore();
            }
            // Fade out before the hairline so the scalp shading stays.
            float hairline = look.IsMan ? 1290 : 1470;
            using (var fade = Paint.Linear(new SKPoint(0, hairline - 60), new SKPoint(0, hairline), SKColors.Black, SKColors.Transparent))
            {
                // DstIn multiplies what is already painted by the gradient's alpha: black keeps
                // it, transparent removes it. The rectangle has to cover the whole painted layer,
                // because pixels outside it are left unfaded.
                fade.BlendMode = SKBlendMode.DstIn;
                c.DrawRect(new SKRect(-500, 400, 500, 1600), fade);
            }
            foreach (var side in new[] { 1f, -1f })
            {
                ClearSoft(c, new SKPoint(side * f.Opening.X, f.Opening.Y), 170, 95);
            }
            ClearSoft(c, Paint.Add(f.NoseTip, 0, -10), 70, 55);
            ClearSoft(c, f.LipsCentre, 110, 55);
            if (!look.IsMan)
            {
                // The blush comes after the openings are cut, so they cannot erase it.
                var rosy = Paint.Alpha(new SKColor(0xFF, 0x8C, 0x9A), 0.35f);
                Shapes.SoftOval(c, FaceLayout.CheekCentre, 100, 65, rosy);
                Shapes.SoftOval(c, new SKPoint(-FaceLayout.CheekCentre.X, FaceLayout.CheekCentre.Y), 100, 65, rosy);
            }
        });
    }

    /// <summary>
    /// Erases a soft ellipse from what is already on the canvas. A circle of radius rx is squashed
    /// by ry / rx, and DstOut removes paint by the gradient's alpha: fully out to 0.6 of the
    /// radius, then fading to nothing at the rim. With 170 by 95, the fully cleared part is 102 by
    /// 57.
    /// </summary>
    private static void ClearSoft(SKCanvas c, SKPoint centre, float rx, float ry)
    {
        c.Save();
        c.Translate(centre.X, centre.Y);
        c.Scale(1, ry / rx);
        using var p = new SKPaint
        {
            IsAntialias = true, BlendMode = SKBlendMode.DstOut,
            Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), rx, new[] { SKColors.Black, SKColors.Black, SKColors.Transparent }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp),
        };
        c.DrawCircle(0, 0, rx, p);
        c.Restore();
    }
}
