using SkiaSharp;
using Salon.Content.Art.Kit;

namespace Salon.Content.Art.FaceKit;

/// <summary>
/// The ears, drawn behind the head so only the part outside the face outline shows. The lobe wraps the customer's
/// lobe hook (the earrings hang from it). The men's ears stand a little proud of the 400 line so they read beside
/// their broader jaws; the hair's ear window reaches past them.
/// </summary>
public static class EarPainter
{
    /// <summary>One ear's measures for the left side (+x); the right ear is its mirror image.</summary>
    private readonly record struct EarFrame(float Inner, float Top, float Outer, float Hook, float HookY, float LobeBottom);

    private static EarFrame Frame(CustomerLook look, int customer)
    {
        var hook = FaceLayout.Of(customer).LobeHook;
        return look.IsMan
            ? new EarFrame(Inner: 300, Top: 990, Outer: 422, Hook: hook.X, HookY: hook.Y, LobeBottom: hook.Y - 30)
            : new EarFrame(Inner: 390, Top: 1160, Outer: 505, Hook: hook.X, HookY: hook.Y, LobeBottom: hook.Y - 30);
    }

    /// <summary>The ear outline: helix round the top and back, a soft fleshy lobe hanging round the hook.</summary>
    private static SKPath Outline(EarFrame e)
    {
        float h = e.Top - e.LobeBottom;
        var pts = new List<SKPoint>
        {
            new(e.Inner, e.Top - h * 0.06f),
            new(e.Inner + (e.Outer - e.Inner) * 0.45f, e.Top),
            new(e.Outer - 14, e.Top - h * 0.1f),
            new(e.Outer, e.Top - h * 0.32f),
            new(e.Outer - 6, e.Top - h * 0.58f),
            new(e.Hook + (e.Outer - e.Hook) * 0.55f, e.HookY + h * 0.12f),
            new(e.Hook + 22, e.HookY - 4),
            new(e.Hook - 4, e.LobeBottom),
            new(e.Hook - 34, e.LobeBottom + 14),
            new(e.Inner, e.LobeBottom + h * 0.14f),
        };
        return Shapes.Smooth(pts);
    }

    /// <summary>The customer's left ear (+x) in face-root units, as the face image draws it: what a free ear's hair leaves open.</summary>
    internal static SKPath LeftEar(CustomerLook look) => Outline(Frame(look, look.Number));

    public static void Ears(SKCanvas c, CustomerLook look, int customer)
    {
        var e = Frame(look, customer);
        float h = e.Top - e.LobeBottom, w = e.Outer - e.Inner;
        var skin = look.Skin;
        var shade = look.SkinShade;
        var deep = Paint.Darker(shade, 0.25f);
        foreach (var side in new[] { 1f, -1f })
        {
            c.Save();
            c.Scale(side, 1);
            using var ear = Outline(e);
            // Lit on the outer rim, warmer and darker toward the head where the ear turns away.
            using (var p = Paint.Linear(new SKPoint(e.Inner, 0), new SKPoint(e.Outer, 0), Paint.Mix(skin, shade, 0.9f), Paint.Mix(skin, shade, 0.3f), Paint.Lighter(skin, 0.06f)))
                c.DrawPath(ear, p);
            c.Save();
            c.ClipPath(ear, antialias: true);
            // The bowl of the ear: a soft hollow inside the helix, open toward the head.
            var bowl = new SKPoint(e.Inner + w * 0.55f, e.LobeBottom + h * 0.52f);
            Shapes.SoftOval(c, bowl, w * 0.34f, h * 0.3f, Paint.Alpha(deep, 0.45f), 0.2f);
            // The helix: a raised rim just inside the outer edge, with its own highlight.
            var helix = new SKPath();
            helix.MoveTo(e.Inner + w * 0.3f, e.Top - h * 0.07f);
            helix.CubicTo(e.Outer - 8, e.Top - h * 0.02f, e.Outer - 4, e.Top - h * 0.45f, e.Outer - w * 0.22f, e.HookY + h * 0.2f);
            using (var p = Paint.Stroke(Paint.Alpha(deep, 0.55f), look.IsMan ? 5 : 7)) c.DrawPath(helix, p);
            helix.Offset(4, 3);
            using (var p = Paint.Stroke(Paint.Alpha(Paint.Lighter(skin, 0.45f), 0.6f), look.IsMan ? 3 : 4)) c.DrawPath(helix, p);
            // The little flap in front of the bowl and the rosy, rounder lobe.
            var tragus = new SKPath();
            tragus.MoveTo(e.Inner + w * 0.32f, e.LobeBottom + h * 0.42f);
            tragus.QuadTo(e.Inner + w * 0.5f, e.LobeBottom + h * 0.36f, e.Inner + w * 0.5f, e.LobeBottom + h * 0.26f);
            using (var p = Paint.Stroke(Paint.Alpha(deep, 0.4f), look.IsMan ? 4 : 5)) c.DrawPath(tragus, p);
            Shapes.SoftOval(c, new SKPoint(e.Hook + 2, e.LobeBottom + 26), look.IsMan ? 26 : 30, look.IsMan ? 22 : 26,
                Paint.Alpha(new SKColor(0xF2, 0x8C, 0x8C), 0.22f));
            c.Restore();
            using (var p = Paint.Stroke(Paint.Darker(shade, 0.2f), look.IsMan ? 6 : 7)) c.DrawPath(ear, p);
            c.Restore();
        }
    }
}
