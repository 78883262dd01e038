/*
 * Draws one strip icon by painting a round badge in pixels, then switching to face units for a
 * simple head and the hair on top. Draw chooses the badge and the window, DrawHead supplies the
 * face, and HairPainter adds the same style that the worn sprite uses. The clip must be set before
 * the change of units, and the head must come before the hair.
 */
using Salon.Content.Art.DressKit;
using Salon.Content.Art.FaceKit;
using Salon.Content.Art.Kit;
using Salon.Engine.Graphics;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;
using static Salon.Content.Art.Kit.Motifs;

namespace Salon.Content.Art.Hair;

/// <summary>A strip icon: the customer's little head wearing the hairstyle, on a soft round badge.</summary>
internal static class HairIcon
{
    public const int Size = 200;

    private static readonly SKColor[] Badges =
    {
        new(0xFF, 0xE4, 0xEE), new(0xE4, 0xF0, 0xFF), new(0xE8, 0xFA, 0xEE), new(0xFF, 0xF4, 0xDC), new(0xF0, 0xE6, 0xFF),
    };

    public static Sprite Draw(HairCatalogue.Entry e, string code)
    {
        var look = CustomerLook.Of(e.Customer);
        var f = HeadFrame.For(look.IsMan);
        // Position among this customer's icon rows in table order. A row that is not found gives
        // -1, which the next line turns into badge 0.
        int index = Array.IndexOf(HairCatalogue.All.Where(x => x.Customer == e.Customer && x.IconCode != null).Select(x => x.Name).ToArray(), e.Name);
        var badge = Badges[Math.Max(index, 0) % Badges.Length];
        // Face-root window shown in the icon: the whole head with a little of the shoulders.
        float span = look.IsMan ? 1500f : 1850f;
        float topY = f.HairTop + 90f, centreY = topY - span / 2f;
        // Pixels per face unit: 200 / 1500 is about 0.133 for men and 200 / 1850 about 0.108 for
        // women, so women's heads are drawn smaller to fit more length.
        float k = Size / span;
        var tex = SkiaTextures.Draw(Size, Size, c =>
        {
            float r = Size / 2f - 4f;
            using (var bg = Radial(new SKPoint(Size / 2f, Size * 0.4f), r * 1.2f, Lighter(badge, 0.5f), badge)) c.DrawCircle(Size / 2f, Size / 2f, r, bg);
            using (var ring = Stroke(Darker(badge, 0.18f), 4f)) c.DrawCircle(Size / 2f, Size / 2f, r, ring);
            using var clip = new SKPath();
            // Radius 94 meets the inner edge of the ring, which is 4 wide around radius 96, so
            // head and hair never cover it.
            clip.AddCircle(Size / 2f, Size / 2f, r - 2f);
            c.ClipPath(clip, antialias: true);
            c.Translate(Size / 2f, Size / 2f);
            // Negative y scale turns the image y-up. A point at topY lands at pixel 0 and one at
            // centreY at pixel 100.
            c.Scale(k, -k);
            c.Translate(0, -centreY);
            DrawHead(c, look, f);
            // The hair gets its own layer, so a blend mode that erases would act on the hair and
            // not on the head beneath.
            c.SaveLayer();
            // The bottom limit lies 200 units below the window, so the hair's lower end falls
            // outside the icon.
            new HairPainter(look, e.Style, e.Name, e.LyingDown, 640f, centreY - span / 2f - 200f).Paint(c);
            c.Restore();
        }, code);
        return Sprite.Create(tex, code, 100f);
    }

    /// <summary>A simple smiling head and shoulders in face-root units, only for icons.</summary>
    private static void DrawHead(SKCanvas c, CustomerLook look, HeadFrame f)
    {
        using (var top = Vertical(f.CollarY, -600f, new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xE8, 0xEE, 0xF8)))
        {
            using var body = new SKPath();
            body.MoveTo(-f.ShoulderTipX - 60f, -700f);
            body.QuadTo(-f.ShoulderTipX - 40f, f.ShoulderTipY, -150f, f.CollarY - 90f);
            body.LineTo(150f, f.CollarY - 90f);
            body.QuadTo(f.ShoulderTipX + 40f, f.ShoulderTipY, f.ShoulderTipX + 60f, -700f);
            body.Close();
            using var neck = Fill(look.SkinShade);
            c.DrawRect(-f.NeckHalf, f.Chin - 40f, f.NeckHalf * 2f, f.NeckTop - f.CollarY + 200f, neck);
            c.DrawRect(-f.NeckHalf, f.CollarY - 120f, f.NeckHalf * 2f, f.NeckTop - f.CollarY + 160f, neck);
            c.DrawPath(body, top);
        }
        using (var ear = Fill(look.SkinShade))
        {
            c.DrawOval(f.EarOuter - 40f, (f.EarTop + f.EarBottom) / 2f, 55f, (f.EarTop - f.EarBottom) / 2f, ear);
            c.DrawOval(-f.EarOuter + 40f, (f.EarTop + f.EarBottom) / 2f, 55f, (f.EarTop - f.EarBottom) / 2f, ear);
        }
        using var face = HeadShape.Outline(look);
        using (var skin = Radial(new SKPoint(0, (f.Hairline + f.Chin) / 2f + 80f), f.FaceHalfWidth * 1.3f, Lighter(look.Skin, 0.15f), look.SkinShade))
            c.DrawPath(face, skin);
        float eyeY = f.IsMan ? 980f : 1110f, eyeX = f.IsMan ? 190f : 228f;
        using (var eye = Stroke(new SKColor(0x4A, 0x2C, 0x2A), f.IsMan ? 22f : 26f))
            foreach (float s in new[] { -1f, 1f })
            {
                using var arc = new SKPath();
                // With y upwards, 20° to 160° is the upper half of the oval, giving arched,
                // smiling eyes; the mouth uses 200° to 340°, the lower half.
                arc.AddArc(new SKRect(s * eyeX - 70f, eyeY - 50f, s * eyeX + 70f, eyeY + 50f), 20f, 140f);
                c.DrawPath(arc, eye);
            }
        using (var blush = Fill(Alpha(new SKColor(0xFF, 0x8A, 0x9A), 0.45f)))
        {
            c.DrawOval(265f, f.IsMan ? 800f : 890f, 70f, 40f, blush);
            c.DrawOval(-265f, f.IsMan ? 800f : 890f, 70f, 40f, blush);
        }
        using var smile = Stroke(Darker(look.Lips, 0.2f), 22f);
        using var mouth = new SKPath();
        float my = f.IsMan ? 560f : 650f;
        mouth.AddArc(new SKRect(-90f, my - 60f, 90f, my + 60f), 200f, 140f);
        c.DrawPath(mouth, smile);
    }
}
