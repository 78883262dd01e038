/*
 * Paints small coloured icons in a fixed design space, 120 units for the step groups and 100 for
 * the others, by scaling the canvas first. Every method leaves that scale on the canvas, so a
 * caller that draws anything more must save and restore around the call. StepGroup picks a picture
 * by number and Setting by text; both fall back to a default picture for values they do not know.
 * Setting borrows the round button from ButtonPainter and supplies its own symbol, while the
 * simple icons pass straight to Motifs.
 */
using Salon.Content.Art.Kit;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Ui;

/// <summary>Coloured icons: the six step groups, the settings rows, coins, stars and hearts.</summary>
internal static class IconPainter
{
    /// <summary>Skin care, base make-up, eye make-up, lips and teeth, dress-up, photo.</summary>
    public static void StepGroup(SKCanvas c, int size, int group)
    {
        // For a size of 240 the scale is 2 and the design centre 60 lands on pixel 120. The
        // coordinates below are design units and need no change for other sizes.
        float s = size / 120f, cx = 60;
        c.Scale(s);
        switch (group)
        {
            case 1: // a water drop
                using (var p = new SKPath())
                {
                    // The lower curve's control points are at 104, but the curve itself reaches
                    // only 97.5, so the drop and its outline stay clear of the bottom edge.
                    p.MoveTo(cx, 10); p.CubicTo(cx + 20, 40, cx + 40, 58, cx + 38, 78); p.CubicTo(cx + 36, 104, cx - 36, 104, cx - 38, 78);
                    p.CubicTo(cx - 40, 58, cx - 20, 40, cx, 10); p.Close();
                    Shape(c, p, Radial(cx - 12, 60, 60, Hex(0xD6F1FF), Hex(0x7CC8F2)), Hex(0x5FA8D6), 3);
                    Gleam(c, cx - 14, 70, 8, 14, 220);
                }
                break;
            case 2: // a powder compact with puff
                // The puff is drawn last and overlaps both the case and the powder, as if resting
                // on them.
                Blob(c, new SKRect(12, 30, 108, 104), Hex(0xF7B6CF), 3);
                using (var pan = Radial(cx, 66, 40, Hex(0xFFE7D6), Hex(0xF4C8A8))) c.DrawOval(new SKRect(24, 42, 96, 92), pan);
                Blob(c, new SKRect(44, 18, 100, 56), SKColors.White, 3);
                break;
            case 3: // an eye with lashes
                using (var eye = new SKPath())
                {
                    // The lids are two curves through the corners at y = 64. They pass halfway
                    // towards their control points, so the eye is open from 39 to 86, and the
                    // iris, 42 to 86, just reaches the lower lid.
                    eye.MoveTo(10, 64); eye.QuadTo(cx, 14, 110, 64); eye.QuadTo(cx, 108, 10, 64); eye.Close();
                    Shape(c, eye, Fill(SKColors.White), Hex(0x9A7AC8), 4);
                    Blob(c, new SKRect(cx - 22, 42, cx + 22, 86), Hex(0x8C6FE0), 2);
                    using (var pupil = Fill(Hex(0x3A2A4A))) c.DrawCircle(cx, 64, 9, pupil);
                    using (var hi = Fill(SKColors.White)) c.DrawCircle(cx - 7, 56, 5, hi);
                    using var lash = Stroke(Hex(0x5A3A6A), 5);
                    // Five lashes fan out from the upper lid: roots are 20 apart and tips 26. For
                    // k = 2 the line runs from (100, 50) to (112, 34); the absolute value makes
                    // the left side its mirror image.
                    for (int k = -2; k <= 2; k++) c.DrawLine(cx + k * 20, 40 + Math.Abs(k) * 5, cx + k * 26, 22 + Math.Abs(k) * 6, lash);
                }
                break;
            case 4: // lips
                using (var lips = new SKPath())
                {
                    lips.MoveTo(10, 62); lips.CubicTo(30, 30, 48, 34, cx, 46); lips.CubicTo(72, 34, 90, 30, 110, 62);
                    lips.CubicTo(90, 100, 30, 100, 10, 62); lips.Close();
                    Shape(c, lips, Radial(46, 56, 70, Hex(0xFF9DB8), Hex(0xF2557F)), Hex(0xD8456E), 3);
                    // The seam lies at the height of the mouth's corners, y = 62, and stops 8
                    // units short of each so that its ends stay inside the outline.
                    using var seam = Stroke(Hex(0xB8305A), 3); c.DrawLine(18, 62, 102, 62, seam);
                    Gleam(c, 44, 74, 14, 6, 200);
                }
                break;
            case 5: // a dress
                using (var dress = new SKPath())
                {
                    dress.MoveTo(44, 12); dress.LineTo(76, 12); dress.LineTo(72, 44); dress.LineTo(104, 108);
                    dress.QuadTo(cx, 116, 16, 108); dress.LineTo(48, 44); dress.Close();
                    Shape(c, dress, Vertical(12, 110, Hex(0xD8B8FF), Hex(0xA77EF0)), Hex(0x8A62D6), 3);
                    // The belt is slightly wider than the waist, 46 to 74 against 48 to 72, and
                    // covers the bend in the outline at y = 44.
                    using var belt = Fill(Hex(0xFFD36E)); c.DrawRect(46, 42, 28, 8, belt);
                    Motifs.Heart(c, cx, 78, 20, Hex(0xFF8FB8), 1.5f);
                }
                break;
            // The lens is two discs with the same centre, (60, 68), a white one with a smaller
            // blue one inside, laid over the body.
            default: // a camera
                Blob(c, new SKRect(10, 32, 110, 104), Hex(0x8FC4F0), 3);
                using (var top = Fill(Hex(0x6AA8E0))) c.DrawRoundRect(new SKRect(38, 18, 82, 40), 8, 8, top);
                Blob(c, new SKRect(34, 42, 86, 94), SKColors.White, 3);
                Blob(c, new SKRect(44, 52, 76, 84), Hex(0x5C7AB0), 2);
                break;
        }
    }

    /// <summary>
    /// The text is matched exactly, letter case included, in two places: here for the button's
    /// colour and in the callback for the symbol. A new setting needs an entry in both, or it gets
    /// the pink button or the sparkle meant for the default.
    /// </summary>
    public static void Setting(SKCanvas c, int size, string what)
    {
        float s = size / 100f;
        c.Scale(s);
        ButtonPainter.Round(c, 100, what switch { "Music" => Hex(0xB494F0), "Vibration" => Hex(0x7CC3F0), "Terms" => Hex(0x6FD3A8), "Privacy" => Hex(0xFFB070), _ => Hex(0xFF8FB8) },
            (cv, x, y, r) =>
            {
                using var ink = ButtonPainter.Ink();
                using var line = ButtonPainter.Ink(r * 0.22f);
                switch (what)
                {
                    case "Music":
                        cv.DrawOval(new SKRect(x - r * 0.8f, y + r * 0.3f, x - r * 0.1f, y + r * 0.85f), ink);
                        cv.DrawOval(new SKRect(x + r * 0.2f, y + r * 0.1f, x + r * 0.9f, y + r * 0.65f), ink);
                        // Each stem stands 0.05r inside the right edge of its note head, and the
                        // slanted beam ends exactly on both stem tops.
                        cv.DrawLine(x - r * 0.15f, y + r * 0.55f, x - r * 0.15f, y - r * 0.75f, line);
                        cv.DrawLine(x + r * 0.85f, y + r * 0.35f, x + r * 0.85f, y - r * 0.95f, line);
                        cv.DrawLine(x - r * 0.15f, y - r * 0.75f, x + r * 0.85f, y - r * 0.95f, line);
                        break;
                    case "Vibration":
                        cv.DrawRoundRect(new SKRect(x - r * 0.4f, y - r * 0.8f, x + r * 0.4f, y + r * 0.8f), r * 0.15f, r * 0.15f, ink);
                        using (var wave = ButtonPainter.Ink(r * 0.14f))
                            foreach (int side in new[] { -1, 1 }) { cv.DrawArc(new SKRect(x - r * 0.95f, y - r * 0.5f, x + r * 0.95f, y + r * 0.5f), side < 0 ? 150 : -30, 60, false, wave); }
                        break;
                    case "Terms":
                        cv.DrawRoundRect(new SKRect(x - r * 0.6f, y - r * 0.85f, x + r * 0.6f, y + r * 0.85f), r * 0.12f, r * 0.12f, ink);
                        // The rows repeat the button's own green from the colour switch above, so
                        // they look cut out of the white page. Change both together.
                        using (var row = Stroke(Hex(0x6FD3A8), r * 0.14f)) for (int k = 0; k < 3; k++) cv.DrawLine(x - r * 0.35f, y - r * 0.4f + k * r * 0.4f, x + r * 0.35f, y - r * 0.4f + k * r * 0.4f, row);
                        break;
                    case "Privacy":
                        using (var shield = new SKPath())
                        {
                            // The sides are curves from the shoulders to the bottom point,
                            // mirrored left and right. Close draws the last edge back to the top.
                            shield.MoveTo(x, y - r * 0.9f); shield.LineTo(x + r * 0.75f, y - r * 0.55f); shield.QuadTo(x + r * 0.7f, y + r * 0.55f, x, y + r * 0.95f);
                            shield.QuadTo(x - r * 0.7f, y + r * 0.55f, x - r * 0.75f, y - r * 0.55f); shield.Close();
                            cv.DrawPath(shield, ink);
                        }
                        break;
                    default: // effects: a sparkle
                        Motifs.Sparkle(cv, x, y, r * 1.9f, SKColors.White);
                        break;
                }
            });
    }

    /// <summary>
    /// The edge disc has the same radius as the face but sits 6 units lower, so only a crescent
    /// shows at the bottom, ending at y = 98, and gives the coin its thickness.
    /// </summary>
    public static void Coin(SKCanvas c, int size)
    {
        float s = size / 100f;
        c.Scale(s);
        using (var edge = Fill(Hex(0xE0A23A))) c.DrawCircle(50, 54, 44, edge);
        using (var face = Radial(38, 36, 60, Hex(0xFFF2B0), Hex(0xFFD45C), Hex(0xF2B53E))) c.DrawCircle(50, 48, 44, face);
        using (var ring = Stroke(Hex(0xF7C24A), 4)) c.DrawCircle(50, 48, 33, ring);
        Motifs.Star(c, 50, 49, 40, Hex(0xFFE58A), 2);
        Gleam(c, 34, 30, 12, 7, 220);
    }

    /// <summary>
    /// The motif is centred 2 units below the middle of the 100-unit square, as is the star below.
    /// </summary>
    public static void Heart(SKCanvas c, int size) { c.Scale(size / 100f); Motifs.Heart(c, 50, 52, 90, Hex(0xFF6F9E), 4); }

    public static void Star(SKCanvas c, int size) { c.Scale(size / 100f); Motifs.Star(c, 50, 52, 92, Hex(0xFFD45C), 4); }

    /// <summary>
    /// Two sparkles share a centre: a cream one of 96 units and a white one of about half that size
    /// on top, which makes the middle look brighter.
    /// </summary>
    public static void Sparkle(SKCanvas c, int size) { c.Scale(size / 100f); Motifs.Sparkle(c, 50, 50, 96, Hex(0xFFF6C8)); Motifs.Sparkle(c, 50, 50, 50, SKColors.White); }
}
