/*
 * Paints the prop pictures, each method drawing one separate part around the origin with y
 * upwards. Contents and lids are pictures of their own, so a scene can place them apart from their
 * containers, and their measures have to suit one another. Within a picture, later shapes cover
 * the seams of earlier ones. Three base colours, lightened or darkened, tie the parts together,
 * and the stars on the lids come from FacePieces.Sparkle.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Templates;

/// <summary>The prop scenes: mask bowl and spoon, powder box, lens case, cream jar.</summary>
internal static class PropPieces
{
    private static readonly SKColor Pink = new(0xFF, 0xB6, 0xD0);
    private static readonly SKColor Sky = new(0xB6, 0xE2, 0xFF);
    private static readonly SKColor Clay = new(0x9C, 0xC9, 0x8A);

    public static void Bowl(SKCanvas c)
    {
        using var bowl = new SKPath();
        // The curve's lowest point is 0.25 * 40 + 0.75 * -80 = -50, so the foot, which spans -62
        // to -44, overlaps the body. The rim oval, centred on y = 42, hides the straight closing
        // edge at y = 40.
        bowl.MoveTo(-140, 40); bowl.CubicTo(-130, -80, 130, -80, 140, 40); bowl.Close();
        using (var p = Linear(P(-140, 0), P(140, 0), Lighter(Pink, 0.4f), Darker(Pink, 0.1f))) c.DrawPath(bowl, p);
        using (var rim = Fill(Lighter(Pink, 0.55f))) c.DrawOval(new SKRect(-142, 22, 142, 62), rim);
        using (var inner = Fill(Darker(Pink, 0.05f))) c.DrawOval(new SKRect(-128, 28, 128, 56), inner);
        using (var foot = Fill(Darker(Pink, 0.12f))) c.DrawRoundRect(new SKRect(-50, -62, 50, -44), 8, 8, foot);
        SoftOval(c, P(-80, -10), 14, 26, Alpha(SKColors.White, 0.6f));
    }

    public static void Mud(SKCanvas c)
    {
        Oval(c, P(0, 0), 110, 22, Clay);
        foreach (var x in new[] { -50f, 10f, 60f }) SoftOval(c, P(x, 4), 14, 6, Alpha(Lighter(Clay, 0.5f), 0.8f));
    }

    public static void Spoon(SKCanvas c)
    {
        using (var handle = Linear(P(-10, 0), P(10, 0), new SKColor(0xFF, 0xF0, 0xF6), Pink)) c.DrawRoundRect(new SKRect(-10, -145, 10, 60), 10, 10, handle);
        // The head spans y = 52 to 148 and is drawn over the handle, which ends at 60, so the
        // joint is hidden.
        Oval(c, P(0, 100), 38, 48, Lighter(Pink, 0.3f), Darker(Pink, 0.1f), 2);
        SoftOval(c, P(0, 100), 28, 34, Alpha(Clay, 0.9f), 0.6f);
    }

    public static void PowderBox(SKCanvas c)
    {
        using (var p = Linear(P(0, 40), P(0, -70), Lighter(Sky, 0.3f), Darker(Sky, 0.1f))) c.DrawRoundRect(new SKRect(-140, -70, 140, 30), 30, 30, p);
        // This oval is as wide as the box and covers its rounded upper corners, making the top
        // look open. The powder oval is smaller on all sides, which leaves a rim.
        using (var top = Fill(Lighter(Sky, 0.45f))) c.DrawOval(new SKRect(-140, 10, 140, 60), top);
        using (var powder = Radial(P(-20, 40), 130, new SKColor(0xFF, 0xF4, 0xEC), new SKColor(0xF6, 0xDC, 0xC8))) c.DrawOval(new SKRect(-120, 18, 120, 54), powder);
    }

    public static void PowderLid(SKCanvas c)
    {
        // The half-width of 140 matches the box above, so change both together.
        using (var p = Linear(P(0, 50), P(0, -50), Lighter(Sky, 0.45f), Sky)) c.DrawOval(new SKRect(-140, -48, 140, 48), p);
        using (var star = Fill(Alpha(SKColors.White, 0.9f))) FacePieces.Sparkle(c, 0, 0, 26, star);
    }

    public static void LensCase(SKCanvas c)
    {
        // The bridge goes first: the cups at x = -95 and 95 have a radius of 62 and reach in to
        // 33, covering its ends at 60.
        using (var bridge = Fill(Lighter(Pink, 0.2f))) c.DrawRoundRect(new SKRect(-60, -18, 60, 18), 12, 12, bridge);
        foreach (var x in new[] { -95f, 95f })
        {
            Oval(c, P(x, 0), 62, 62, Lighter(Pink, 0.3f), Darker(Pink, 0.1f), 3);
            SoftOval(c, P(x, 0), 46, 46, Alpha(new SKColor(0xDD, 0xF2, 0xFF), 0.95f), 0.7f);
        }
    }

    public static void LensLid(SKCanvas c)
    {
        Oval(c, P(0, 0), 60, 60, Pink, Darker(Pink, 0.15f), 3);
        using (var star = Fill(Alpha(SKColors.White, 0.85f))) FacePieces.Sparkle(c, 0, 0, 20, star);
    }

    public static void CreamJar(SKCanvas c)
    {
        using (var p = Linear(P(-100, 0), P(100, 0), new SKColor(0xFF, 0xF6, 0xE6), new SKColor(0xF3, 0xDA, 0xB8))) c.DrawRoundRect(new SKRect(-100, -90, 100, 40), 30, 30, p);
        // The lid is 5 wider than the jar on each side and starts at y = 36, below the jar's top
        // at 40, so no gap shows.
        using (var lid = Linear(P(0, 90), P(0, 40), Lighter(Pink, 0.3f), Pink)) c.DrawRoundRect(new SKRect(-105, 36, 105, 90), 20, 20, lid);
        using (var label = Fill(Alpha(SKColors.White, 0.9f))) c.DrawRoundRect(new SKRect(-60, -60, 60, 10), 14, 14, label);
        SoftOval(c, P(0, -25), 20, 20, Alpha(new SKColor(0xFF, 0x9C, 0xC2), 0.9f));
    }
}
