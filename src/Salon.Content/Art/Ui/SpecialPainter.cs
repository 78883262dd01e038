using Salon.Content.Art.Kit;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Ui;

/// <summary>The program's icon, the picture shown for a photo that cannot be read, and the soft note pill.</summary>
internal static class SpecialPainter
{
    /// <summary>A round candy badge with a hand mirror, a heart in its glass and twinkles: the window's icon.</summary>
    public static void AppIcon(SKCanvas c, int size)
    {
        float s = size / 256f;
        c.Scale(s);
        using (var shadow = Fill(Hex(0xB0588A).WithAlpha(110))) c.DrawCircle(128, 134, 118, shadow);
        using (var face = Radial(96, 80, 220, Hex(0xFFE3F0), Hex(0xFF9CC6), Hex(0xC98AF0))) c.DrawCircle(128, 126, 116, face);
        using (var rim = Stroke(SKColors.White, 8)) c.DrawCircle(128, 126, 108, rim);
        // a hand mirror, tilted: handle with a round end, oval frame, glass with a heart, a bow at the neck
        c.Save();
        c.RotateDegrees(-18, 128, 126);
        Props.Handle(c, 128, 168, 228, 30, Hex(0xFFC94A), 0.15f);
        using (var knob = Radial(122, 226, 20, Hex(0xFFF0B0), Hex(0xF0B43C))) c.DrawCircle(128, 232, 15, knob);
        using (var frame = Vertical(30, 180, Hex(0xFFE48A), Hex(0xF0B43C))) c.DrawOval(new SKRect(70, 30, 186, 178), frame);
        using (var glass = Radial(110, 80, 90, SKColors.White, Hex(0xD6EEFF), Hex(0xA9D4F5))) c.DrawOval(new SKRect(84, 44, 172, 164), glass);
        Motifs.Heart(c, 128, 108, 50, Hex(0xFF6FA5));
        Gleam(c, 108, 70, 12, 20, 200);
        Motifs.Bow(c, 128, 180, 40, Hex(0xFF7FAE));
        c.Restore();
        Motifs.Sparkle(c, 206, 62, 34, Hex(0xFFF3A0));
        Motifs.Sparkle(c, 54, 190, 26, SKColors.White);
    }

    /// <summary>A soft pastel card with a cloud, a sun and a little picture frame: "this photo is resting".</summary>
    public static void PhotoPlaceholder(SKCanvas c, int w, int h)
    {
        var card = new SKRect(6, 6, w - 6, h - 6);
        using (var back = Vertical(card.Top, card.Bottom, Hex(0xFFEAF4), Hex(0xF3E4FF), Hex(0xE2F0FF))) c.DrawRoundRect(card, 28, 28, back);
        using (var dots = Stroke(Hex(0xF7C6DC), 5))
        {
            dots.PathEffect = SKPathEffect.CreateDash(new[] { 0.1f, 14f }, 0);
            c.DrawRoundRect(new SKRect(card.Left + 14, card.Top + 14, card.Right - 14, card.Bottom - 14), 20, 20, dots);
        }
        float cx = w / 2f, cy = h * 0.46f, f = w * 0.3f;
        var picture = new SKRect(cx - f, cy - f * 0.8f, cx + f, cy + f * 0.8f);
        using (var shade = Fill(Hex(0xC9A6DA).WithAlpha(90))) c.DrawRoundRect(new SKRect(picture.Left, picture.Top + 8, picture.Right, picture.Bottom + 8), 22, 22, shade);
        using (var paper = Fill(SKColors.White)) c.DrawRoundRect(picture, 22, 22, paper);
        var sky = new SKRect(picture.Left + 14, picture.Top + 14, picture.Right - 14, picture.Bottom - 14);
        c.Save();
        using (var clip = new SKPath()) { clip.AddRoundRect(sky, 14, 14); c.ClipPath(clip, antialias: true); }
        using (var air = Vertical(sky.Top, sky.Bottom, Hex(0xCDEBFF), Hex(0xFFF2F8))) c.DrawRect(sky, air);
        using (var sun = Radial(sky.Right - f * 0.4f, sky.Top + f * 0.38f, f * 0.28f, Hex(0xFFF6B0), Hex(0xFFD45C))) c.DrawCircle(sky.Right - f * 0.4f, sky.Top + f * 0.38f, f * 0.22f, sun);
        using (var hill = Fill(Hex(0xB4E6B0))) c.DrawOval(new SKRect(sky.Left - f * 0.3f, sky.Bottom - f * 0.5f, sky.MidX + f * 0.5f, sky.Bottom + f * 0.5f), hill);
        using (var hill2 = Fill(Hex(0x9ED9A0))) c.DrawOval(new SKRect(sky.MidX - f * 0.2f, sky.Bottom - f * 0.38f, sky.Right + f * 0.4f, sky.Bottom + f * 0.6f), hill2);
        c.Restore();
        Motifs.Cloud(c, cx - f * 0.2f, picture.Top + f * 0.55f, f * 0.9f, SKColors.White);
        Motifs.Heart(c, cx, picture.Bottom + f * 0.55f, f * 0.42f, Hex(0xFF9CC2));
        Motifs.Sparkle(c, picture.Left + 4, picture.Top + 6, f * 0.3f, Hex(0xFFE27A));
        Motifs.Sparkle(c, picture.Right - 2, picture.Bottom - 4, f * 0.24f, Hex(0xFFC2DC));
    }

    /// <summary>A soft white pill that a line of small text sits on.</summary>
    public static void NotePill(SKCanvas c, int w, int h)
    {
        var r = new SKRect(3, 3, w - 3, h - 6);
        float rr = r.Height / 2;
        using (var shadow = Fill(Hex(0xA080C8).WithAlpha(70))) c.DrawRoundRect(new SKRect(3, 7, w - 3, h - 2), rr, rr, shadow);
        using (var body = Vertical(r.Top, r.Bottom, SKColors.White.WithAlpha(245), Hex(0xF6EEFF).WithAlpha(245))) c.DrawRoundRect(r, rr, rr, body);
        using var rim = Stroke(Hex(0xC9B8F5), 3);
        c.DrawRoundRect(new SKRect(r.Left + 2, r.Top + 2, r.Right - 2, r.Bottom - 2), rr - 2, rr - 2, rim);
    }
}
