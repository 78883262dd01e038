/*
 * Paints the one accessory that the style asks for, placed from the hairline, the hair top and the
 * head radius held by the painter. Those fields must be set before PaintAccessory runs. A value
 * without a case draws nothing.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Motifs;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Hair;

/// <summary>The hair accessory: a bow, flowers, a clip, a headband or a towel.</summary>
internal sealed partial class HairPainter
{
    private void PaintAccessory(SKCanvas c)
    {
        var colour = _s.AccessoryColour ?? new SKColor(0xFF, 0x8C, 0xC0);
        // Reduces Side to 1 or -1, with zero counting as 1, so the offsets below can simply be
        // multiplied by it.
        float side = _s.Side == 0 ? 1f : MathF.Sign(_s.Side);
        float r = Radius;
        switch (_s.Accessory)
        {
            case HairAccessory.Bow:
                Bow(c, side * r * 0.62f, _top - 170f, _f.IsMan ? 55f : 80f, colour);
                break;
            case HairAccessory.Flower:
                Blossom(c, side * r * 0.68f, _f.Hairline + 90f, 62f, colour, new SKColor(0xFF, 0xE0, 0x6A));
                Blossom(c, side * r * 0.86f, _f.Hairline - 10f, 40f, Lighter(colour, 0.35f), new SKColor(0xFF, 0xE0, 0x6A));
                break;
            case HairAccessory.Clip:
            {
                float x = side * r * 0.55f, y = _f.Hairline + 20f;
                c.Save();
                c.Translate(x, y);
                c.RotateDegrees(side * -25f);
                using (var fill = Vertical(20f, -20f, Lighter(colour, 0.4f), colour)) c.DrawRoundRect(-70f, -18f, 140f, 36f, 18f, 18f, fill);
                using (var rim = Stroke(Darker(colour, 0.35f), 3f)) c.DrawRoundRect(-70f, -18f, 140f, 36f, 18f, 18f, rim);
                c.Restore();
                // Drawn after Restore, so the star sits at the clip's centre without sharing its
                // tilt.
                using var star = StarPath(x, y, 26f, 12f, rotation: 90);
                using var sp = Fill(new SKColor(0xFF, 0xF2, 0xA8));
                c.DrawPath(star, sp);
                Twinkle(c, x + side * 60f, y + 40f, 16f);
                break;
            }
            case HairAccessory.Headband:
            case HairAccessory.Towel:
            {
                bool towel = _s.Accessory == HairAccessory.Towel;
                float y = towel ? _f.Hairline + 30f : _f.Hairline + 110f;
                float thick = towel ? 90f : 44f;
                // Stops 40 units short of the canvas limit when that is nearer than the face edge
                // plus 40. The icon's limit of 640 allows up to 600.
                float half = Math.Min(_maxHalf - 40f, _f.FaceHalfWidth + 40f);
                using var band = new SKPath();
                band.MoveTo(-half, y - 120f);
                band.QuadTo(0, y + 110f, half, y - 120f);
                band.LineTo(half, y - 120f - thick);
                // The factor 1.6 makes the band thicker in the middle: the towel goes from 90 at
                // the ends to 117, the headband from 44 to about 57.
                band.QuadTo(0, y + 110f - thick * 1.6f, -half, y - 120f - thick);
                band.Close();
                using (var fill = Vertical(y + 60f, y - 150f, Lighter(colour, 0.45f), colour)) c.DrawPath(band, fill);
                using (var rim = Stroke(Darker(colour, 0.3f), 4f)) c.DrawPath(band, rim);
                if (towel)
                {
                    // Terry-cloth dots and a knot on top.
                    using var dot = Fill(Alpha(SKColors.White, 0.5f));
                    // Thirteen dots reach 0.8 of the half width. Each step outwards drops 14, so
                    // the outermost lie 84 lower and follow the band's curve.
                    for (int i = -6; i <= 6; i++) c.DrawCircle(i * half / 7.5f, y - 70f - Math.Abs(i) * 14f, 8f, dot);
                    Bow(c, half * 0.5f, y + 20f, 70f, colour);
                }
                else Bow(c, side * half * 0.55f, y - 5f, 48f, Lighter(colour, 0.2f));
                break;
            }
        }
    }
}
