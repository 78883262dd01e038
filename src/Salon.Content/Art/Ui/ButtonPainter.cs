/*
 * Paints glossy button faces and the mostly white symbols that go on them. Round and Pill lay down
 * a darker base, a gradient face, a white rim and a gleam, then call the symbol delegate last so
 * that it lies on top. The symbol methods share one signature, canvas, centre x, centre y and a
 * scale r, so they can be passed as that delegate or called directly, as the panel code does with
 * Check and Cross. Ink supplies their white paint: a stroke for a positive width, otherwise a
 * fill. The caller must dispose it.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Ui;

/// <summary>Candy buttons: a glossy face over a darker base that reads as pressable, with a white symbol.</summary>
internal static class ButtonPainter
{
    /// <summary>
    /// For size 100 the face is a circle of radius 45 centred at (50, 48), ending at y = 93. The
    /// base has radius 46 and sits 4 lower, ending at y = 98, and the strip that shows between them
    /// is what gives the button its depth.
    /// </summary>
    public static void Round(SKCanvas c, int size, SKColor colour, Action<SKCanvas, float, float, float> symbol)
    {
        float r = size / 2f - 3, cx = size / 2f, cy = size / 2f - 2;
        using (var shadow = Fill(Shade(colour, -0.35f))) c.DrawCircle(cx, cy + 4, r - 1, shadow);
        using (var face = Radial(cx - r * 0.3f, cy - r * 0.4f, r * 1.5f, Shade(colour, 0.45f), colour, Shade(colour, -0.1f))) c.DrawCircle(cx, cy, r - 2, face);
        // The rim scales with the button but never gets thinner than 3, a floor that applies below
        // a size of about 86.
        using (var rim = Stroke(SKColors.White.WithAlpha(230), Math.Max(3, size * 0.035f))) c.DrawCircle(cx, cy, r - 5, rim);
        Gleam(c, cx - r * 0.3f, cy - r * 0.5f, r * 0.35f, r * 0.16f, 150);
        // The symbol gets half of r as its scale, 23.5 for size 100, and the face's centre rather
        // than the picture's, which is 2 lower.
        symbol(c, cx, cy, r * 0.5f);
    }

    /// <summary>
    /// A negative symbolX means "centre it", so a caller can move the symbol aside to leave room,
    /// but not to a negative position. Without a symbol the pill is left blank.
    /// </summary>
    public static void Pill(SKCanvas c, int w, int h, SKColor colour, Action<SKCanvas, float, float, float>? symbol = null, float symbolX = -1)
    {
        // The face leaves 8 below and 3 on the other sides, to make room for the base. For h = 100
        // it spans 3 to 92 and the base 9 to 98: the same height of 89, so one corner radius of
        // 44.5 fits both.
        var rect = new SKRect(3, 3, w - 3, h - 8);
        float rr = rect.Height / 2;
        using (var shadow = Fill(Shade(colour, -0.35f))) c.DrawRoundRect(new SKRect(3, 9, w - 3, h - 2), rr, rr, shadow);
        using (var face = Vertical(rect.Top, rect.Bottom, Shade(colour, 0.4f), colour, Shade(colour, -0.08f))) c.DrawRoundRect(rect, rr, rr, face);
        // Inset by 4 with the corner radius also cut by 4, which keeps the rim parallel to the
        // edge around the ends.
        using (var rim = Stroke(SKColors.White.WithAlpha(220), 4)) c.DrawRoundRect(new SKRect(rect.Left + 4, rect.Top + 4, rect.Right - 4, rect.Bottom - 4), rr - 4, rr - 4, rim);
        Gleam(c, rect.Left + rr * 1.2f, rect.Top + rect.Height * 0.28f, rr * 0.6f, rect.Height * 0.1f, 160);
        symbol?.Invoke(c, symbolX < 0 ? w / 2f : symbolX, rect.MidY, rect.Height * 0.28f);
    }

    /// <summary>White symbol ink with a soft coloured outline for contrast on any button colour.</summary>
    public static SKPaint Ink(float width = 0) => width > 0 ? Stroke(SKColors.White, width) : Fill(SKColors.White);

    /// <summary>
    /// The triangle runs from -0.6r to +r, not evenly about x, because its weight lies towards the
    /// flat side: the centroid then falls only 0.07r left of the centre. The corner effect rounds
    /// the sharp points.
    /// </summary>
    public static void Play(SKCanvas c, float x, float y, float r)
    {
        using var p = new SKPath();
        p.MoveTo(x - r * 0.6f, y - r); p.LineTo(x + r, y); p.LineTo(x - r * 0.6f, y + r); p.Close();
        using var round = SKPathEffect.CreateCorner(r * 0.25f);
        using var ink = Ink(); ink.PathEffect = round;
        c.DrawPath(p, ink);
    }

    /// <summary>
    /// Roof and walls are one outline, so the corner effect rounds the eaves together with the
    /// rest. The door has a fixed pink and a fixed corner radius of 4, so neither follows the
    /// button's colour or r.
    /// </summary>
    public static void Home(SKCanvas c, float x, float y, float r)
    {
        using var p = new SKPath();
        p.MoveTo(x, y - r); p.LineTo(x + r, y - r * 0.05f); p.LineTo(x + r * 0.7f, y - r * 0.05f); p.LineTo(x + r * 0.7f, y + r * 0.85f);
        p.LineTo(x - r * 0.7f, y + r * 0.85f); p.LineTo(x - r * 0.7f, y - r * 0.05f); p.LineTo(x - r, y - r * 0.05f); p.Close();
        using var round = SKPathEffect.CreateCorner(r * 0.15f);
        using var ink = Ink(); ink.PathEffect = round;
        c.DrawPath(p, ink);
        using var door = Fill(Hex(0xFF9CC0)); c.DrawRoundRect(new SKRect(x - r * 0.22f, y + r * 0.3f, x + r * 0.22f, y + r * 0.85f), 4, 4, door);
    }

    public static void Arrow(SKCanvas c, float x, float y, float r) => Chevron(c, x, y, r, 1);

    public static void Back(SKCanvas c, float x, float y, float r) => Chevron(c, x, y, r, -1);

    /// <summary>
    /// dir mirrors the shape: 1 points right and -1 points left. For r = 20 and dir = -1 the open
    /// ends lie at x + 7 and the tip at x - 9. Both strokes end at the tip, so they meet there.
    /// </summary>
    private static void Chevron(SKCanvas c, float x, float y, float r, int dir)
    {
        using var ink = Ink(r * 0.42f);
        c.DrawLine(x - dir * r * 0.35f, y - r * 0.75f, x + dir * r * 0.45f, y, ink);
        c.DrawLine(x + dir * r * 0.45f, y, x - dir * r * 0.35f, y + r * 0.75f, ink);
    }

    public static void Cross(SKCanvas c, float x, float y, float r)
    {
        using var ink = Ink(r * 0.4f);
        c.DrawLine(x - r * 0.6f, y - r * 0.6f, x + r * 0.6f, y + r * 0.6f, ink);
        c.DrawLine(x + r * 0.6f, y - r * 0.6f, x - r * 0.6f, y + r * 0.6f, ink);
    }

    /// <summary>
    /// Unlike the cross, this is one open path, so the two strokes are joined at the bend instead
    /// of merely overlapping. Ink has a width here, so the path is stroked and not filled.
    /// </summary>
    public static void Check(SKCanvas c, float x, float y, float r)
    {
        using var ink = Ink(r * 0.4f);
        using var p = new SKPath();
        p.MoveTo(x - r * 0.75f, y); p.LineTo(x - r * 0.15f, y + r * 0.6f); p.LineTo(x + r * 0.8f, y - r * 0.6f);
        c.DrawPath(p, ink);
    }

    /// <summary>
    /// The outline is sixteen steps of 22.5 degrees that alternate between radius r and 0.74r,
    /// making eight teeth.
    /// </summary>
    public static void Gear(SKCanvas c, float x, float y, float r)
    {
        using var p = new SKPath();
        for (int i = 0; i < 16; i++)
        {
            float rr = i % 2 == 0 ? r : r * 0.74f;
            // Starting half a step back centres the first tooth on the right: step 0 covers -11.25
            // to 11.25 degrees at r, and step 1 covers 11.25 to 33.75 at 0.74r. Neighbouring steps
            // share an angle but not a radius, so the line between them forms the tooth's straight
            // flank.
            double a0 = i * Math.PI / 8 - Math.PI / 16, a1 = a0 + Math.PI / 8;
            var o0 = new SKPoint(x + rr * (float)Math.Cos(a0), y + rr * (float)Math.Sin(a0));
            var o1 = new SKPoint(x + rr * (float)Math.Cos(a1), y + rr * (float)Math.Sin(a1));
            if (i == 0) p.MoveTo(o0); else p.LineTo(o0);
            p.LineTo(o1);
        }
        p.Close();
        using var ink = Ink(); c.DrawPath(p, ink);
        // The hole is a painted disc in a fixed colour, not an opening, so it does not pick up the
        // colour of the button underneath.
        using var hole = Fill(Hex(0x9AA8F0)); c.DrawCircle(x, y, r * 0.32f, hole);
    }

    /// <summary>
    /// The hump reaches down to -0.4r while the body starts at -0.55r. The overlap makes the two
    /// white shapes merge into one.
    /// </summary>
    public static void Camera(SKCanvas c, float x, float y, float r)
    {
        using var ink = Ink();
        c.DrawRoundRect(new SKRect(x - r, y - r * 0.55f, x + r, y + r * 0.75f), r * 0.2f, r * 0.2f, ink);
        c.DrawRoundRect(new SKRect(x - r * 0.35f, y - r * 0.8f, x + r * 0.35f, y - r * 0.4f), r * 0.1f, r * 0.1f, ink);
        using var lens = Fill(Hex(0x8FC4F0)); c.DrawCircle(x, y + r * 0.1f, r * 0.42f, lens);
        using var shine = Fill(SKColors.White); c.DrawCircle(x - r * 0.14f, y - r * 0.04f, r * 0.12f, shine);
    }

    /// <summary>
    /// The body stops at 0.35r and the lens starts at 0.4r. The gap, 1 pixel for r = 20, lets the
    /// button show through and keeps the two white shapes apart.
    /// </summary>
    public static void Video(SKCanvas c, float x, float y, float r)
    {
        using var ink = Ink();
        c.DrawRoundRect(new SKRect(x - r, y - r * 0.6f, x + r * 0.35f, y + r * 0.6f), r * 0.2f, r * 0.2f, ink);
        using var p = new SKPath();
        p.MoveTo(x + r * 0.4f, y - r * 0.1f); p.LineTo(x + r, y - r * 0.5f); p.LineTo(x + r, y + r * 0.5f); p.LineTo(x + r * 0.4f, y + r * 0.1f); p.Close();
        c.DrawPath(p, ink);
        using var dot = Fill(Hex(0xFF7FA8)); c.DrawCircle(x - r * 0.35f, y, r * 0.2f, dot);
    }

    /// <summary>
    /// Painted from back to front: page, photo, hill, then the heart in the strip below the photo,
    /// which ends at 0.25r. The heart path is created for this call and disposed here.
    /// </summary>
    public static void Album(SKCanvas c, float x, float y, float r)
    {
        using var ink = Ink();
        c.DrawRoundRect(new SKRect(x - r * 0.85f, y - r, x + r * 0.85f, y + r), r * 0.15f, r * 0.15f, ink);
        using var photo = Fill(Hex(0xBDE3FF)); c.DrawRect(x - r * 0.55f, y - r * 0.65f, r * 1.1f, r * 0.9f, photo);
        using var hill = Fill(Hex(0x9ED99A)); c.DrawOval(new SKRect(x - r * 0.6f, y - r * 0.05f, x + r * 0.4f, y + r * 0.5f), hill);
        using var heart = HeartPath(x, y + r * 0.62f, r * 0.34f); using var pink = Fill(Hex(0xFF8FB8)); c.DrawPath(heart, pink);
    }

    public static void Foot(SKCanvas c, float x, float y, float r)
    {
        using var ink = Ink();
        c.DrawOval(new SKRect(x - r * 0.5f, y - r * 0.45f, x + r * 0.45f, y + r), ink);
        // The two arrays are read by the same index, toe position and toe radius, and the loop's
        // count of 4 must match their length. Toes shrink from right to left.
        float[] tx = { 0.42f, 0.08f, -0.22f, -0.45f }, tr = { 0.24f, 0.18f, 0.15f, 0.12f };
        // Each toe sits 0.03r lower than the one before, and the last drops another 0.1r: for r =
        // 100 the heights above the centre are 72, 69, 66 and 53.
        for (int i = 0; i < 4; i++) c.DrawCircle(x + r * tx[i], y - r * (0.72f - i * 0.03f) + (i == 3 ? r * 0.1f : 0), r * tr[i], ink);
    }
    /// <summary>An arrow down into a tray: keep a copy on this computer.</summary>
    public static void Download(SKCanvas c, float x, float y, float r)
    {
        using var ink = Ink(r * 0.3f);
        c.DrawLine(x, y - r * 0.85f, x, y + r * 0.2f, ink);
        c.DrawLine(x - r * 0.45f, y - r * 0.2f, x, y + r * 0.25f, ink);
        c.DrawLine(x + r * 0.45f, y - r * 0.2f, x, y + r * 0.25f, ink);
        using var tray = new SKPath();
        // The tray path is left open at the top so the stroke draws three sides, and the arrow tip
        // at 0.25r ends just above its rim at 0.3r.
        tray.MoveTo(x - r * 0.85f, y + r * 0.3f); tray.LineTo(x - r * 0.85f, y + r * 0.8f); tray.LineTo(x + r * 0.85f, y + r * 0.8f); tray.LineTo(x + r * 0.85f, y + r * 0.3f);
        c.DrawPath(tray, ink);
    }

    /// <summary>A rounded bin with a lid.</summary>
    public static void Bin(SKCanvas c, float x, float y, float r)
    {
        using var ink = Ink();
        c.DrawRoundRect(new SKRect(x - r * 0.62f, y - r * 0.45f, x + r * 0.62f, y + r * 0.9f), r * 0.18f, r * 0.18f, ink);
        // The lid ends at -0.52r and the bin starts at -0.45r, so a thin line of the button shows
        // between them. The knob above overlaps the lid and joins it.
        c.DrawRoundRect(new SKRect(x - r * 0.85f, y - r * 0.72f, x + r * 0.85f, y - r * 0.52f), r * 0.1f, r * 0.1f, ink);
        c.DrawRoundRect(new SKRect(x - r * 0.25f, y - r * 0.92f, x + r * 0.25f, y - r * 0.66f), r * 0.1f, r * 0.1f, ink);
        using var groove = Stroke(Hex(0xF26D8F), r * 0.14f);
        for (int k = -1; k <= 1; k++) c.DrawLine(x + k * r * 0.28f, y - r * 0.2f, x + k * r * 0.28f, y + r * 0.65f, groove);
    }

    /// <summary>A padlock: the grown-ups' door.</summary>
    public static void Padlock(SKCanvas c, float x, float y, float r)
    {
        using var shackle = Ink(r * 0.24f);
        // The arc starts at the left (180 degrees) and sweeps clockwise over the top, ending level
        // with its box's middle at -0.5r. The two lines carry it down to -0.05r, below the body's
        // top at -0.15r, so no gap shows.
        c.DrawArc(new SKRect(x - r * 0.45f, y - r * 0.95f, x + r * 0.45f, y - r * 0.05f), 180, 180, false, shackle);
        c.DrawLine(x - r * 0.45f, y - r * 0.5f, x - r * 0.45f, y - r * 0.05f, shackle);
        c.DrawLine(x + r * 0.45f, y - r * 0.5f, x + r * 0.45f, y - r * 0.05f, shackle);
        using var ink = Ink();
        c.DrawRoundRect(new SKRect(x - r * 0.75f, y - r * 0.15f, x + r * 0.75f, y + r * 0.85f), r * 0.2f, r * 0.2f, ink);
        using var hole = Fill(Hex(0x6FA8E8)); c.DrawCircle(x, y + r * 0.3f, r * 0.15f, hole);
        c.DrawRect(x - r * 0.06f, y + r * 0.3f, r * 0.12f, r * 0.3f, hole);
    }
}
