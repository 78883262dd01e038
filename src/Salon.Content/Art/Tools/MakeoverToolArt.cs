/*
 * Draws the makeover tools and registers them as named sprites. Register pairs each resource name
 * with a canvas size and a drawing method, and wraps them in a factory that calls Make. The
 * drawing methods get that size as w and h, work from the centre line in most cases, and build a
 * tool from shared parts such as Handle, Collar, Tuft and Blob. Parts are painted from back to
 * front with small overlaps, so both the order of calls and the shared y values hold a tool
 * together. The brushes that have a pressed form use one method for both forms.
 */
using Salon.Content.Art.Kit;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;
using static Salon.Content.Art.Kit.Props;

namespace Salon.Content.Art.Tools;

/// <summary>
/// The makeover tools, each drawn upright with its working end at the top edge (the extractor is shown turned, so
/// its loop sits at the bottom). Pressed brushes share their tool's canvas so the swap never moves the picture.
/// </summary>
public sealed class MakeoverToolArt : IArtFamily
{
    private const string Folder = "Women/Tools/";

    /// <summary>
    /// These body colours are shared: changing Pink recolours the extractor grip, brow razor,
    /// eyeshadow brush, lipstick and mask spoon handle.
    /// </summary>
    private static readonly SKColor Pink = Hex(0xF59BBE);
    private static readonly SKColor Lilac = Hex(0xB9A2EE);
    private static readonly SKColor Mint = Hex(0x8EDCC4);
    private static readonly SKColor Sky = Hex(0x8CC4F0);
    private static readonly SKColor Peach = Hex(0xFFB996);

    public void Register(ArtProvider art)
    {
        // Passes one width and height to both Make and the drawing, so the two cannot disagree.
        // The folder goes into the lookup key, while the sprite itself gets the bare name.
        void Add(string name, int w, int h, Action<SKCanvas, int, int> draw) =>
            art.Add(Folder + name, () => Make(name, w, h, c => draw(c, w, h)));

        // These names are lookup keys, so a changed character makes a different resource.
        Add("粉刺针", 80, 560, Extractor);
        Add("棉签", 64, 320, (c, w, h) => Swab(c, w, h));
        Add("双眼皮工具", 140, 620, Tweezers);
        Add("牙钻", 300, 460, Drill);
        Add("修眉刀", 96, 520, BrowRazor);
        Add("眉刷", 96, 520, BrowBrush);
        Add("眼影刷", 110, 540, (c, w, h) => ShadowBrush(c, w, h, false));
        Add("眼影刷-扁", 110, 540, (c, w, h) => ShadowBrush(c, w, h, true));
        Add("眼线笔", 70, 540, Liner);
        Add("面妆刷", 160, 560, (c, w, h) => FaceBrush(c, w, h, false));
        Add("面妆刷-扁", 160, 560, (c, w, h) => FaceBrush(c, w, h, true));
        Add("口红", 110, 480, Lipstick);
        Add("鼻毛器", 120, 480, NoseTrimmer);
        Add("瘦脸带", 360, 400, Strap);
        Add("剃须刀", 200, 380, Razor);
        Add("一勺面膜", 200, 620, MaskSpoon);
        Add("散粉刷", 320, 1100, (c, w, h) => PowderBrush(c, w, h, false));
        Add("散粉刷-扁", 320, 1100, (c, w, h) => PowderBrush(c, w, h, true));
    }

    private static void Extractor(SKCanvas c, int w, int h)
    {
        float cx = w / 2f;
        Handle(c, cx, 30, h - 70, 12, Metal);
        using (var tip = new SKPath())
        {
            // The point starts at y = 4 to stay inside the canvas and runs down to 40, past the
            // start of the shaft at 30, so no gap shows between them.
            tip.MoveTo(cx, 4); tip.LineTo(cx + 5, 40); tip.LineTo(cx - 5, 40); tip.Close();
            Shape(c, tip, Cylinder(cx - 5, cx + 5, Metal), Metal, 1.5f);
        }
        Handle(c, cx, 170, 400, 30, Pink);
        using var ridge = Stroke(Shade(Pink, -0.25f).WithAlpha(150), 2);
        // Starts 20 below the top of the grip and stops before 390, so the last ridge, at 386,
        // stays on the pink part.
        for (float y = 190; y < 390; y += 14) c.DrawLine(cx - 11, y, cx + 11, y, ridge);
        // the extractor loop: its centre 27 texels above the bottom edge
        float ly = h - 27;
        // The dark stroke covers radii 12 to 20 and the light one 14 to 18, which leaves a dark
        // rim of 2 on both sides of the ring. At h = 560 the ring ends at y = 553, inside the
        // canvas.
        using (var loop = Stroke(Shade(Metal, -0.3f), 8)) c.DrawCircle(cx, ly, 16, loop);
        using (var loop = Stroke(Shade(Metal, 0.3f), 4)) c.DrawCircle(cx, ly, 16, loop);
    }

    /// <summary>
    /// Sizes follow the canvas, so other callers may use other dimensions. At 64 by 320 the stick
    /// runs from y = 32 to 288, and the cotton is painted after it to cover both ends. The shift of
    /// 2 toward the middle, with the 0.95 factor, keeps the cotton off the canvas edges.
    /// </summary>
    internal static void Swab(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, rx = w * 0.36f, ry = w * 0.5f;
        Handle(c, cx, ry, h - ry, w * 0.17f, Hex(0xA8D8F5));
        Cotton(c, cx, h - ry - 2, rx, ry * 0.95f);
        Cotton(c, cx, ry + 2, rx, ry * 0.95f);
    }

    private static void Tweezers(SKCanvas c, int w, int h)
    {
        float cx = w / 2f;
        // The side factor mirrors one outline about the centre line. The inner edges start 1 from
        // the centre on either side, leaving a gap of 2 between the tips.
        foreach (int side in new[] { -1, 1 })
        {
            using var arm = new SKPath();
            arm.MoveTo(cx + side * 3, 6);
            arm.CubicTo(cx + side * 14, 120, cx + side * 52, 260, cx + side * 40, h - 60);
            arm.LineTo(cx + side * 18, h - 14);
            arm.CubicTo(cx + side * 24, 300, cx + side * 10, 140, cx + side * 1, 8);
            arm.Close();
            // The gradient spans both arms, not one, so the light falls across the pair as a
            // whole.
            Shape(c, arm, Cylinder(cx - 50, cx + 50, Lilac), Lilac, 2.5f);
        }
        using (var grip = Stroke(Shade(Lilac, 0.45f).WithAlpha(200), 3))
            for (float y = 300; y < 420; y += 16) { c.DrawLine(cx - 40, y, cx - 30, y + 2, grip); c.DrawLine(cx + 30, y + 2, cx + 40, y, grip); }
        // Painted after the arms so that it covers their lower ends and joins them into one tool.
        Blob(c, new SKRect(cx - 22, h - 40, cx + 22, h - 4), Shade(Lilac, -0.1f), 2.5f);
        Gleam(c, cx - 8, h - 28, 8, 5);
    }

    private static void Drill(SKCanvas c, int w, int h)
    {
        // the bit sits 83 texels from the left, its tip 23 below the top edge
        const float bx = 83, by = 23;
        c.Save();
        // Moves the origin to the pivot before turning, so the handle swings about (95, 88). The
        // negative angle sends its lower end to the right: a local point 400 down lands about 130
        // to the right and 378 below the pivot. With the two calls swapped, the offset itself
        // would be turned.
        c.Translate(95, 88);
        c.RotateDegrees(-19);
        Handle(c, 0, 10, 400, 56, Hex(0xF3F6FA));
        using (var band = Fill(Mint)) c.DrawRoundRect(new SKRect(-29, 230, 29, 262), 6, 6, band);
        using (var band = Fill(Shade(Mint, -0.15f))) c.DrawRoundRect(new SKRect(-29, 340, 29, 356), 5, 5, band);
        // The head and bit below use plain canvas positions, so the turn must be undone first.
        c.Restore();
        Blob(c, new SKRect(bx - 34, 48, bx + 40, 112), Hex(0xF3F6FA), 3);
        Blob(c, new SKRect(bx - 14, 64, bx + 20, 94), Mint, 2);
        // The bit comes after the head, so its shaft shows in front down to y = 70.
        Handle(c, bx, by, 70, 8, Metal);
        Blob(c, new SKRect(bx - 8, by - 8, bx + 8, by + 8), Hex(0xAFC3D6), 2);
    }

    private static void BrowRazor(SKCanvas c, int w, int h)
    {
        float cx = w / 2f;
        Handle(c, cx, 120, h - 10, 32, Pink, 0.15f);
        Handle(c, cx, 70, 150, 12, Metal);
        using var blade = new SKPath();
        blade.AddRoundRect(new SKRect(cx - 18, 4, cx + 18, 86), 8, 8);
        Shape(c, blade, Cylinder(cx - 18, cx + 18, Metal), Metal, 2);
        // The guard lies over the blade from y = 30 down and is 2 wider on each side, so just the
        // strip from 4 to 30 is left bare.
        using (var guard = Fill(Shade(Pink, 0.2f))) c.DrawRoundRect(new SKRect(cx - 20, 30, cx + 20, 86), 10, 10, guard);
        using (var teeth = Stroke(Shade(Pink, -0.2f), 2)) for (float x = cx - 14; x <= cx + 14; x += 7) c.DrawLine(x, 36, x, 80, teeth);
        Gleam(c, cx - 6, 14, 8, 5);
    }

    private static void BrowBrush(SKCanvas c, int w, int h)
    {
        float cx = w / 2f;
        Handle(c, cx, 150, h - 8, 30, Lilac, 0.2f);
        Collar(c, cx, 96, 160, 34, 30, Gold);
        using var tuft = new SKPath();
        // The top edge is cut at a slant, from y = 34 on the left to 4 on the right. The base
        // reaches 100, past the collar's start at 96, to hide the join.
        tuft.MoveTo(cx - 17, 100); tuft.LineTo(cx - 20, 34); tuft.LineTo(cx + 20, 4); tuft.LineTo(cx + 17, 100); tuft.Close();
        Shape(c, tuft, Vertical(0, 100, Hex(0x6B4A3A), Hex(0x3E2A22)), Hex(0x3E2A22), 2);
        using var strands = Stroke(Hex(0x8A6652).WithAlpha(120), 1.5f);
        // The 0.7 slope roughly follows the cut of the tuft, 30 over 40, and keeps the strands
        // about 10 below it. At 14 left of centre a strand ends near y = 40, where the edge is at
        // 29.5.
        for (float x = cx - 14; x < cx + 16; x += 5) c.DrawLine(x, 98, x, 30 - (x - cx) * 0.7f, strands);
    }

    private static void ShadowBrush(SKCanvas c, int w, int h, bool pressed)
    {
        float cx = w / 2f;
        Handle(c, cx, 190, h - 8, 34, Pink, 0.25f);
        Collar(c, cx, 118, 200, 40, 34, RoseGold);
        // Pressing changes this call alone: 58 becomes 72 and the flag is passed on, while handle
        // and collar stay where they were. The 124 here passes the collar's start at 118, so tuft
        // and collar overlap.
        Tuft(c, cx, 4, 124, 40, pressed ? 72 : 58, Hex(0xD9A1E8), Hex(0x8A5E7A), pressed, 11);
    }

    private static void Liner(SKCanvas c, int w, int h)
    {
        float cx = w / 2f;
        var body = Hex(0x7E5AA8);
        Handle(c, cx, 92, h - 8, 38, body);
        using (var cap = Fill(Shade(body, 0.35f))) c.DrawRoundRect(new SKRect(cx - 19, h - 70, cx + 19, h - 56), 4, 4, cap);
        using var wood = new SKPath();
        wood.MoveTo(cx - 19, 96); wood.LineTo(cx - 5, 28); wood.LineTo(cx + 5, 28); wood.LineTo(cx + 19, 96); wood.Close();
        Shape(c, wood, Cylinder(cx - 19, cx + 19, Hex(0xF4D3A8)), Hex(0xD8A878), 2);
        using var lead = new SKPath();
        // The control point lies above the canvas, but the curve goes just halfway toward it, so
        // the lead ends at y = 14. Its base at 30 overlaps the wood, which ends at 28.
        lead.MoveTo(cx - 5, 30); lead.QuadTo(cx, -2, cx + 5, 30); lead.Close();
        Shape(c, lead, Fill(Hex(0x3A2A4A)), Hex(0x3A2A4A), 1.5f);
    }

    private static void FaceBrush(SKCanvas c, int w, int h, bool pressed)
    {
        float cx = w / 2f;
        Handle(c, cx, 250, h - 8, 44, Peach, 0.3f);
        Collar(c, cx, 176, 262, 76, 44, Gold);
        // The pressed form grows from 104 to 112, well inside the 160-wide canvas.
        Tuft(c, cx, 4, 184, 74, pressed ? 112 : 104, Hex(0xFFC2D4), Hex(0xB97A68), pressed, 23);
    }

    private static void Lipstick(SKCanvas c, int w, int h)
    {
        float cx = w / 2f;
        Handle(c, cx, 186, h - 8, 92, Pink, 0.02f);
        Gleam(c, cx - 22, 300, 8, 90, 120);
        Collar(c, cx, 140, 190, 70, 74, Gold);
        using var bullet = new SKPath();
        // The left side turns in at y = 44 and the right at 30, with the peak at y = 4 right of
        // centre, which makes the slanted tip. The base goes 6 into the collar, which starts at
        // 140.
        bullet.MoveTo(cx - 28, 146); bullet.LineTo(cx - 28, 44); bullet.QuadTo(cx - 24, 8, cx + 8, 4);
        bullet.QuadTo(cx + 28, 6, cx + 28, 30); bullet.LineTo(cx + 28, 146); bullet.Close();
        Shape(c, bullet, Cylinder(cx - 28, cx + 28, Hex(0xE8456E)), Hex(0xE8456E), 2.5f);
        Gleam(c, cx - 12, 70, 5, 34, 150);
    }

    private static void NoseTrimmer(SKCanvas c, int w, int h)
    {
        float cx = w / 2f;
        Handle(c, cx, 70, h - 8, 84, Mint, 0.05f);
        Blob(c, new SKRect(cx - 16, 220, cx + 16, 252), Shade(Mint, -0.25f), 2);
        Gleam(c, cx - 18, 220, 7, 80, 110);
        Collar(c, cx, 48, 84, 50, 70, Metal);
        using var head = new SKPath();
        head.AddRoundRect(new SKRect(cx - 22, 4, cx + 22, 60), 20, 20);
        Shape(c, head, Cylinder(cx - 22, cx + 22, Metal), Metal, 2);
        using var slot = Stroke(Shade(Metal, -0.35f), 3);
        // Gives four slots, at -12, -4, 4 and 12 from the centre, so they stay symmetric on the
        // head.
        for (float x = cx - 12; x <= cx + 12; x += 8) c.DrawLine(x, 14, x, 44, slot);
    }

    private static void Strap(SKCanvas c, int w, int h)
    {
        var band = Hex(0xF7A6C8);
        using var centre = new SKPath();
        centre.MoveTo(w / 2f, 36);
        // The control points pull the band left and then right into an S. They are fixed numbers
        // for a canvas 360 wide, so a new width would move the ends but not the bends.
        centre.CubicTo(70, 150, 300, 220, w / 2f, 362);
        // One centre line is stroked with ever narrower widths. The step from 96 to 88 leaves a
        // darker border of 4 on each side, so the widest stroke must come first.
        using (var edge = Stroke(Shade(band, -0.3f), 96)) c.DrawPath(centre, edge);
        using (var body = Stroke(band, 88)) c.DrawPath(centre, body);
        using (var hi = Stroke(Shade(band, 0.35f), 40)) c.DrawPath(centre, hi);
        using (var stitch = Stroke(SKColors.White.WithAlpha(200), 3))
        {
            stitch.PathEffect = SKPathEffect.CreateDash(new[] { 10f, 8f }, 0);
            c.DrawPath(centre, stitch);
        }
        // the fastening tab at the top end
        using var tab = new SKPath();
        tab.AddRoundRect(new SKRect(w / 2f - 46, 4, w / 2f + 46, 56), 16, 16);
        // Comes after the band strokes to cover the start of the band at y = 36.
        Shape(c, tab, Vertical(4, 56, Shade(band, -0.05f), Shade(band, -0.2f)), band, 3);
        using var hook = Stroke(Shade(band, 0.4f), 3);
        for (float x = w / 2f - 34; x <= w / 2f + 34; x += 10) c.DrawLine(x, 16, x, 44, hook);
    }

    private static void Razor(SKCanvas c, int w, int h)
    {
        float cx = w / 2f;
        Handle(c, cx, 110, h - 8, 58, Sky, 0.1f);
        using (var grip = Stroke(Shade(Sky, 0.4f).WithAlpha(190), 4)) for (float y = 250; y < 340; y += 16) c.DrawLine(cx - 20, y, cx + 20, y, grip);
        Collar(c, cx, 80, 120, 30, 50, Metal);
        using var head = new SKPath();
        head.AddRoundRect(new SKRect(10, 6, w - 10, 90), 28, 28);
        // The head reaches y = 90 and is painted over the collar, which starts at 80, so the join
        // is hidden.
        Shape(c, head, Vertical(6, 90, Shade(Sky, 0.3f), Shade(Sky, -0.15f)), Sky, 3);
        using (var blade = Fill(Metal)) c.DrawRoundRect(new SKRect(24, 16, w - 24, 50), 10, 10, blade);
        using var line = Stroke(Shade(Metal, -0.35f), 2.5f);
        // Draws four lines, at y = 22, 30, 38 and 46, which stay within the blade plate from 16 to
        // 50.
        for (float y = 22; y <= 46; y += 8) c.DrawLine(30, y, w - 30, y, line);
        Gleam(c, 50, 24, 20, 5);
    }

    private static void MaskSpoon(SKCanvas c, int w, int h)
    {
        float cx = w / 2f;
        var china = Hex(0xFFF4F7);
        Handle(c, cx, 140, h - 8, 30, Shade(Pink, 0.3f), -0.3f);
        Blob(c, new SKRect(cx - 92, 8, cx + 92, 168), china, 3);
        // the mask mound fills the bowl up to the top edge
        using var mound = new SKPath();
        mound.MoveTo(cx - 78, 90);
        mound.CubicTo(cx - 80, 30, cx - 40, 2, cx, 4);
        mound.CubicTo(cx + 40, 2, cx + 84, 28, cx + 78, 92);
        // This curve ends on the starting point, so the outline is closed without a Close call.
        // Its middle dips to about y = 110, leaving the lower part of the china bowl visible.
        mound.QuadTo(cx, 130, cx - 78, 90);
        var mud = Hex(0x9DD68A);
        Shape(c, mound, Radial(cx - 24, 34, 100, Shade(mud, 0.35f), mud, Shade(mud, -0.2f)), mud, 2.5f);
        Gleam(c, cx - 30, 34, 18, 10);
        using var swirl = Stroke(Shade(mud, 0.4f).WithAlpha(180), 4);
        // Skia measures angles clockwise from the right, so 200 plus a sweep of 140 passes 270,
        // the top, and the swirl arches over the mound.
        c.DrawArc(new SKRect(cx - 40, 30, cx + 40, 90), 200, 140, false, swirl);
    }

    private static void PowderBrush(SKCanvas c, int w, int h, bool pressed)
    {
        float cx = w / 2f;
        // The handle starts at 540 under a collar that ends at 560, and the tuft ends at 450 over
        // a collar that starts at 440. Keep these overlaps when moving a part, or gaps open
        // between them.
        Handle(c, cx, 540, h - 10, 96, Lilac, 0.3f);
        Collar(c, cx, 440, 560, 170, 96, RoseGold);
        Tuft(c, cx, 6, 450, 170, pressed ? 230 : 220, Hex(0xFFE3EC), Hex(0xC7947E), pressed, 37);
    }
}
