using SkiaSharp;
using Salon.Content.Art.FaceKit;
using Salon.Content.Art.Kit;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.GameN;

/// <summary>Blush shapes with their strip icons, and lip colours (five per customer).</summary>
public static class FaceMakeupRecipes
{
    public const int BlushWidth = 420, IconSize = 160;

    private static readonly SKColor[] WomenLips =
    {
        new(0xF2, 0x6D, 0x8E), new(0xF4, 0x83, 0x6A), new(0xD8, 0x3A, 0x4E), new(0xB0, 0x4A, 0x86), new(0xE0, 0x9A, 0x8C),
        new(0xFF, 0x8F, 0xB1), new(0xC8, 0x5A, 0x6A),
    };

    private static readonly SKColor[] MenLips =
    {
        new(0xD8, 0x9A, 0x8C), new(0xE4, 0xA8, 0xA0), new(0xC8, 0x88, 0x7C), new(0xE8, 0xB8, 0xA8), new(0xBE, 0x7E, 0x74),
    };

    public static SKColor LipColour(CustomerLook look, int k) => look.IsMan
        ? MenLips[(k - 1) % MenLips.Length]
        : Paint.Mix(WomenLips[(look.Number + k - 2) % WomenLips.Length], look.Lips, 0.15f);

    public static SKColor BlushColour(int customer) =>
        new[] { new SKColor(0xFF, 0x8A, 0xA6), new SKColor(0xFF, 0x9A, 0x8A), new SKColor(0xE8, 0x6A, 0x7A), new SKColor(0xFF, 0x96, 0xB4),
                new SKColor(0xFF, 0x8E, 0x8E), new SKColor(0xF0, 0x7C, 0x8C), new SKColor(0xE0, 0x70, 0x8A) }[(customer - 1) % 7];

    /// <summary>One cheek's blush of shape k at a cheek centre (local units, +x towards the ear for side +1).</summary>
    public static void BlushShape(SKCanvas c, SKPoint ctr, float side, int k, SKColor colour, float size = 1f)
    {
        c.Save();
        c.Translate(ctr.X, ctr.Y);
        c.Scale(side * size, size);
        var soft = Paint.Alpha(colour, 0.8f);
        switch (k)
        {
            case 1: // round apples of the cheeks
                Shapes.SoftOval(c, new SKPoint(0, 0), 50, 46, soft, 0.45f);
                break;
            case 2: // a sweep lifting towards the temple
                c.RotateDegrees(24);
                Shapes.SoftOval(c, new SKPoint(0, 0), 62, 30, soft, 0.45f);
                break;
            case 3: // a little heart
                using (var p = Paint.Fill(Paint.Alpha(colour, 0.75f)))
                {
                    p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
                    var h = new SKPath();
                    h.MoveTo(0, -30);
                    h.CubicTo(-52, 0, -30, 42, 0, 20);
                    h.CubicTo(30, 42, 52, 0, 0, -30);
                    c.DrawPath(h, p);
                }
                break;
            default: // three soft dots in a row, a playful freckle blush
                for (int i = -1; i <= 1; i++) Shapes.SoftOval(c, new SKPoint(i * 32, i * 6), 20, 20, soft, 0.55f);
                break;
        }
        c.Restore();
    }

    /// <summary>"腮红k": both cheeks' blush in the blush canvas (shown at scale 2).</summary>
    public static Sprite Blush(string name, int customer, int k)
    {
        var (_, cheekY, height) = FaceLayout.Blush[Math.Clamp(customer, 1, 7) - 1];
        var colour = BlushColour(customer);
        return FaceCanvas.Local(name, BlushWidth, height, c =>
        {
            BlushShape(c, new SKPoint(132, cheekY), 1, k, colour);
            BlushShape(c, new SKPoint(-132, cheekY), -1, k, colour);
        });
    }

    /// <summary>Strip icon of blush shape k: a round cheek badge showing the shape.</summary>
    public static Sprite BlushIcon(string name, CustomerLook look, int k) =>
        FaceCanvas.Local(name, IconSize, IconSize, c =>
        {
            Shapes.Oval(c, new SKPoint(0, 0), 70, 70, Paint.Lighter(look.Skin, 0.2f), Paint.Darker(look.SkinShade, 0.1f), 4);
            BlushShape(c, new SKPoint(0, -4), 1, k, BlushColour(look.Number), 0.95f);
        });

    /// <summary>Closed lips in colour k, centred (also the strip icon).</summary>
    public static Sprite Lips(string name, CustomerLook look, int k)
    {
        var (w, h) = look.IsMan ? (180, 90) : (200, 110);
        return FaceCanvas.Local(name, w, h, c =>
            FacePainter.LipShape(c, new SKPoint(0, 0), look.IsMan ? 130 : 150, look.IsMan ? 45 : 60, LipColour(look, k), look.IsMan ? 0.45f : 0.7f));
    }
}
