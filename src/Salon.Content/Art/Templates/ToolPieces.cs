/*
 * Paints small salon props, such as bottles, sticks, clipper levers and mist, onto a canvas
 * supplied by the caller. Each public method draws one piece in fixed coordinates around the
 * origin, so placing and scaling are left to the caller. Larger y is the upper end here, as the
 * clipper jaw shows, the reverse of Skia's default axis. Rounded solid parts go through Body, and
 * later draws cover earlier ones, so statement order is layer order. The methods share nothing but
 * a read-only palette.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Templates;

/// <summary>Graphics the tool carries (bottles, droppers, sticks) and the clipper parts. Working ends at the top.</summary>
internal static class ToolPieces
{
    private static readonly SKColor Pink = new(0xFF, 0x9C, 0xC2);
    private static readonly SKColor Lilac = new(0xC7, 0xB2, 0xFF);
    private static readonly SKColor Mint = new(0x9E, 0xE6, 0xD0);
    private static readonly SKColor Glass = new(0xE4, 0xF4, 0xFF);
    /// <summary>
    /// Shared by the collars, the clipper jaw and its pivot, so a change here shows on several
    /// pieces at once.
    /// </summary>
    private static readonly SKColor Metal = new(0xC9, 0xD3, 0xDE);

    /// <summary>
    /// Shades a part from light at its left edge to dark at its right, then lays a white streak 28%
    /// of the way across. For a rect from -50 to 50 the streak is centred at x = -22. Both sizes
    /// follow the rect, so narrow necks get a narrow streak.
    /// </summary>
    private static void Body(SKCanvas c, SKRect r, float radius, SKColor colour)
    {
        using (var p = Linear(P(r.Left, 0), P(r.Right, 0), Lighter(colour, 0.35f), Darker(colour, 0.12f))) c.DrawRoundRect(r, radius, radius, p);
        SoftOval(c, P(r.Left + r.Width * 0.28f, r.MidY), r.Width * 0.1f, r.Height * 0.38f, Alpha(SKColors.White, 0.55f), 0.4f);
    }

    /// <summary>
    /// The 14-wide stroke covers radii 41 to 55 and the white one 38 to 42, so they overlap by 1
    /// and leave no gap between them.
    /// </summary>
    public static void ProgressRing(SKCanvas c)
    {
        using var p = Stroke(new SKColor(0x7C, 0xE0, 0x9A), 14) ;
        p.StrokeCap = SKStrokeCap.Round;
        c.DrawCircle(0, 0, 48, p);
        using var inner = Stroke(Alpha(SKColors.White, 0.8f), 4);
        c.DrawCircle(0, 0, 40, inner);
    }

    /// <summary>
    /// The neck starts at y = 40, exactly where the body ends. The pink dot at y = -50 is the
    /// middle of the label, so move the two together.
    /// </summary>
    public static void FoundationBottle(SKCanvas c)
    {
        Body(c, new SKRect(-50, -125, 50, 40), 26, new SKColor(0xF3, 0xCB, 0xA8));
        Body(c, new SKRect(-22, 40, 22, 70), 6, Metal);
        using (var label = Fill(Alpha(SKColors.White, 0.85f))) c.DrawRoundRect(new SKRect(-34, -80, 34, -20), 10, 10, label);
        SoftOval(c, P(0, -50), 14, 14, Alpha(Pink, 0.9f));
    }

    /// <summary>
    /// The collar is drawn second so that it covers the lower end of the bulb.
    /// </summary>
    public static void DropperBulb(SKCanvas c)
    {
        Oval(c, P(0, 10), 30, 32, Pink, Darker(Pink, 0.2f), 2);
        Body(c, new SKRect(-12, -44, 12, -16), 4, Metal);
    }

    /// <summary>
    /// The tint goes over the glass and under the label. Tint, label and sparkle share the centre y
    /// = -120, and the top part runs from -20 to 70, so it sticks out to the right.
    /// </summary>
    public static void SprayBottle(SKCanvas c)
    {
        Body(c, new SKRect(-110, -315, 110, 150), 70, Glass);
        SoftOval(c, P(0, -120), 90, 150, Alpha(Mint, 0.55f), 0.6f);
        using (var label = Fill(Alpha(SKColors.White, 0.9f))) c.DrawRoundRect(new SKRect(-70, -180, 70, -60), 20, 20, label);
        using (var heart = Fill(Pink)) FacePieces.Sparkle(c, 0, -120, 34, heart);
        Body(c, new SKRect(-46, 150, 46, 230), 14, Lilac);
        Body(c, new SKRect(-20, 230, 70, 270), 10, Lilac);
    }

    public static void SprayCap(SKCanvas c) => Body(c, new SKRect(-90, -60, 90, 60), 40, Lighter(Lilac, 0.2f));

    public static void Mist(SKCanvas c)
    {
        SoftOval(c, P(0, 0), 110, 90, Alpha(SKColors.White, 0.55f), 0.3f);
        // The fixed seed repeats the same droplets on every call. Each pass takes the angle first
        // and the distance second, so reordering or adding draws changes the whole pattern.
        var rnd = new Random(5);
        for (int i = 0; i < 40; i++)
        {
            // The square root spreads droplets evenly over the disc: a draw of 0.25 gives distance
            // 50, and the disc of radius 50 holds a quarter of the area. Without it they would
            // crowd the centre.
            double a = rnd.NextDouble() * Math.PI * 2, d = Math.Sqrt(rnd.NextDouble()) * 100;
            SoftOval(c, P((float)(Math.Cos(a) * d), (float)(Math.Sin(a) * d)), 10, 10, Alpha(new SKColor(0xA8, 0xDC, 0xFF), 0.95f), 0.4f);
        }
    }

    public static void Dropper(SKCanvas c)
    {
        Oval(c, P(0, 360), 62, 80, Pink, Darker(Pink, 0.2f), 3);
        Body(c, new SKRect(-44, 250, 44, 290), 10, Metal);
        using var glass = new SKPath();
        // The tube narrows from 60 wide at y = 250 to 20 at y = -420. At y = -120 it reaches about
        // 19 either side of centre, which leaves room for the liquid drawn there with a size of
        // 14.
        glass.MoveTo(-30, 250); glass.LineTo(30, 250); glass.LineTo(10, -420); glass.LineTo(-10, -420); glass.Close();
        using (var p = Linear(P(-30, 0), P(30, 0), Alpha(Glass, 0.95f), Alpha(new SKColor(0xB8, 0xDD, 0xF2), 0.95f))) c.DrawPath(glass, p);
        SoftOval(c, P(0, -120), 14, 160, Alpha(new SKColor(0x9F, 0xD8, 0xFF), 0.8f), 0.6f);
    }

    public static void NoseStrip(SKCanvas c)
    {
        using var path = new SKPath();
        // The curves pass halfway to their control points, at y = 20 and -20, so the strip is 40
        // tall in the middle against 60 at its ends.
        path.MoveTo(-60, 30); path.QuadTo(0, 10, 60, 30); path.LineTo(50, -30); path.QuadTo(0, -10, -50, -30); path.Close();
        using (var p = Linear(P(0, 30), P(0, -30), new SKColor(0xFF, 0xF1, 0xF4), new SKColor(0xFF, 0xD2, 0xDE))) c.DrawPath(path, p);
        using (var s = Stroke(Alpha(Pink, 0.9f), 3)) c.DrawPath(path, s);
        using var dot = Fill(Alpha(Pink, 0.6f));
        for (int i = -2; i <= 2; i++) c.DrawCircle(i * 18, 0, 4, dot);
    }

    public static void ConcealerStick(SKCanvas c)
    {
        Body(c, new SKRect(-30, -175, 30, 90), 14, Lilac);
        Body(c, new SKRect(-24, 90, 24, 150), 8, Metal);
        using var tip = new SKPath();
        tip.MoveTo(-18, 150); tip.LineTo(18, 150); tip.LineTo(10, 175); tip.QuadTo(0, 180, -10, 175); tip.Close();
        using (var p = Fill(new SKColor(0xF4, 0xCF, 0xB2))) c.DrawPath(tip, p);
    }

    /// <summary>
    /// Drawn about its own origin, apart from the stick. At 72 wide it overlaps the 60-wide body by
    /// 6 on each side.
    /// </summary>
    public static void ConcealerCap(SKCanvas c) => Body(c, new SKRect(-36, -66, 36, 66), 16, Darker(Lilac, 0.08f));

    public static void LipBalm(SKCanvas c)
    {
        Body(c, new SKRect(-36, -145, 36, 60), 14, Mint);
        Body(c, new SKRect(-30, 60, 30, 100), 6, Metal);
        using var balm = new SKPath();
        // The right side stops at 130 and the left at 140, which gives the balm its slanted, used
        // look.
        balm.MoveTo(-24, 100); balm.LineTo(24, 100); balm.LineTo(24, 130); balm.QuadTo(0, 148, -24, 140); balm.Close();
        using (var p = Fill(new SKColor(0xFF, 0xB0, 0xC0))) c.DrawPath(balm, p);
    }

    public static void ShavingCan(SKCanvas c)
    {
        Body(c, new SKRect(-60, -155, 60, 100), 22, new SKColor(0x8C, 0xC8, 0xFF));
        Body(c, new SKRect(-40, 100, 40, 130), 8, Metal);
        Body(c, new SKRect(-16, 130, 40, 152), 6, Lighter(Metal, 0.2f));
        using (var stripe = Fill(Alpha(SKColors.White, 0.85f))) c.DrawRoundRect(new SKRect(-60, -40, 60, 0), 4, 4, stripe);
    }

    public static void FoamPuff(SKCanvas c)
    {
        // Array order is layer order: the last puff, low in the middle, lies over the other three.
        foreach (var (x, y, r) in new[] { (-30f, -6f, 26f), (0f, 10f, 32f), (30f, -4f, 26f), (0f, -16f, 24f) })
            Oval(c, P(x, y), r, r * 0.85f, new SKColor(0xFB, 0xFD, 0xFF), new SKColor(0xDC, 0xE8, 0xF2), 2);
    }

    /// <summary>One lever of a nail clipper: curved jaws with a sharp edge at the top, a grip below.</summary>
    public static void ClipperLever(SKCanvas c, bool upper)
    {
        // The flag picks the colour here and, further down, adds the pivot to the upper lever
        // alone; both levers share one outline.
        var grip = upper ? new SKColor(0xFF, 0xA6, 0xC9) : new SKColor(0xB8, 0xC4, 0xD2);
        using var body = new SKPath();
        body.MoveTo(-30, 100);
        body.QuadTo(-44, 0, -26, -118);
        body.QuadTo(0, -128, 26, -118);
        body.QuadTo(44, 0, 30, 100);
        body.Close();
        using (var p = Linear(P(-40, 0), P(40, 0), Lighter(grip, 0.4f), grip)) c.DrawPath(body, p);
        using (var s = Stroke(Darker(grip, 0.25f), 2)) c.DrawPath(body, s);
        // the jaw: a silver cap whose top edge is the blade
        using var jaw = new SKPath();
        jaw.MoveTo(-34, 96); jaw.QuadTo(0, 126, 34, 96); jaw.LineTo(30, 70); jaw.QuadTo(0, 84, -30, 70); jaw.Close();
        using (var p = Linear(P(0, 126), P(0, 70), Lighter(Metal, 0.5f), Darker(Metal, 0.1f))) c.DrawPath(jaw, p);
        using (var edge = Stroke(SKColors.White, 2)) c.DrawLine(-26, 104, 26, 104, edge);
        if (upper) Oval(c, P(0, 50), 10, 10, Lighter(Metal, 0.3f), Darker(Metal, 0.2f), 2);
        SoftOval(c, P(-14, -30), 6, 50, Alpha(SKColors.White, 0.5f));
    }

    public static void ClipMark(SKCanvas c)
    {
        using var dash = Stroke(Alpha(new SKColor(0xFF, 0x5E, 0x8E), 0.95f), 5);
        // Round caps add 2.5 to both ends of a dash, so 10 on and 6 off shows as about 15 on and 1
        // off.
        dash.PathEffect = SKPathEffect.CreateDash(new[] { 10f, 6f }, 0);
        dash.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(-48, 0, 48, 0, dash);
    }

    public static void Cuticle(SKCanvas c)
    {
        using var path = new SKPath();
        // Both curves share their end points and peak at y = 8 and y = 1, leaving a crescent 7
        // thick in the middle that closes to nothing at the corners.
        path.MoveTo(-34, -6); path.QuadTo(0, 22, 34, -6); path.QuadTo(0, 8, -34, -6); path.Close();
        using (var p = Fill(Alpha(new SKColor(0xF2, 0xC4, 0xB0), 0.95f))) c.DrawPath(path, p);
    }
}
