/*
 * Draws the pedicure tools with SkiaSharp calls and registers each one under a folder-prefixed
 * key. Register is the entry point: it pairs a name and a pixel size with a drawing method, and
 * the drawing runs when the registered function is called. The drawing methods share no changing
 * state, only the colour constants and the imported Kit helpers. Within a method, order is depth:
 * later shapes cover the ends of earlier ones. Many coordinates are plain pixels chosen for the
 * registered size, so changing a size in Register does not rescale the tool.
 */
using Salon.Content.Art.Kit;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;
using static Salon.Content.Art.Kit.Props;

namespace Salon.Content.Art.Tools;

/// <summary>
/// The pedicure tools. The tool node holds the picture by its top edge, shifted sideways for the cream tube (tip
/// at the top-left corner), the scissors (tips 27 left of centre) and the pliers (jaws 87 right of centre).
/// </summary>
public sealed class PedicureToolArt : IArtFamily
{
    /// <summary>
    /// Becomes the front of each key, so the sponge is registered as "Pedicure/Tools/海绵1". Make
    /// receives the short name without it.
    /// </summary>
    private const string Folder = "Pedicure/Tools/";

    /// <summary>
    /// Base colours from which the drawings derive lights and darks through Shade, so a change here
    /// also moves highlights and shadows. Pink is shared by the spray bottle's pump, the needle and
    /// the scissors.
    /// </summary>
    private static readonly SKColor Aqua = Hex(0x8FDCEB);
    private static readonly SKColor Pink = Hex(0xF59BBE);
    private static readonly SKColor Mint = Hex(0x8EDCC4);
    private static readonly SKColor Lilac = Hex(0xB9A2EE);
    private static readonly SKColor Lemon = Hex(0xFFE07A);

    public void Register(ArtProvider art)
    {
        // Hands over a function instead of a finished picture. The lambda captures w and h, so the
        // canvas size given to Make and the size the drawing method lays itself out in cannot
        // differ.
        void Add(string name, int w, int h, Action<SKCanvas, int, int> draw) =>
            art.Add(Folder + name, () => Make(name, w, h, c => draw(c, w, h)));

        // Both bottle pictures come from one method and have the same size, so swapping one for
        // the other moves just the pump and adds the mist. The lambda is needed because of the
        // extra flag.
        Add("清洁剂2", 300, 600, (c, w, h) => SprayBottle(c, w, h, false));
        Add("清洁剂1", 300, 600, (c, w, h) => SprayBottle(c, w, h, true));
        Add("海绵1", 220, 150, Sponge);
        Add("小工铲", 110, 380, Scraper);
        Add("粉刺针", 50, 360, Needle);
        Add("棉签", 60, 300, (c, w, h) => MakeoverToolArt.Swab(c, w, h));
        Add("脱毛膏", 200, 320, CreamTube);
        Add("打磨机", 60, 200, Grinder);
        Add("剪子", 160, 360, Scissors);
        Add("甲沟钳", 260, 420, Pliers);
    }

    /// <summary>
    /// With w = 300 the centre is 150 and the body spans x 40 to 260. The body, liquid and label
    /// ignore the pressed flag, which affects the pump parts and the mist.
    /// </summary>
    private static void SprayBottle(SKCanvas c, int w, int h, bool pressed)
    {
        float cx = w / 2f;
        // the bottle
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(cx - 110, 190, cx + 110, h - 6), 60, 60);
        Shape(c, body, Cylinder(cx - 110, cx + 110, Aqua.WithAlpha(235)), Aqua, 4);
        using (var liquid = Vertical(330, h - 6, Hex(0xB9F0FF).WithAlpha(200), Hex(0x6CCDE6).WithAlpha(220)))
        {
            // The liquid rectangle is wider than the bottle (240 against 220) and runs past its
            // bottom, so the clip to the body path gives it the rounded shape. Restore must
            // follow, or the clip would cut off the label's successors such as the pump above.
            c.Save(); c.ClipPath(body, antialias: true); c.DrawRect(cx - 120, 330, 240, h, liquid); c.Restore();
        }
        using (var label = Fill(SKColors.White.WithAlpha(230))) c.DrawRoundRect(new SKRect(cx - 70, 370, cx + 70, 500), 24, 24, label);
        foreach (var (x, y, r) in new[] { (cx - 30, 420f, 22f), (cx + 22, 448f, 28f), (cx - 4, 472f, 14f) })
        {
            Blob(c, new SKRect(x - r, y - r, x + r, y + r), Shade(Aqua, 0.45f), 2);
            Gleam(c, x - r * 0.35f, y - r * 0.35f, r * 0.3f, r * 0.3f, 220);
        }
        Gleam(c, cx - 70, 300, 14, 80, 140);
        // neck, collar and the pump head whose nozzle is the top edge
        Collar(c, cx, 150, 196, 90, 120, Pink);
        // Pressing lowers the pump head by 26, from 24–100 to 50–126. The metal stem keeps its
        // lower end at 160 and loses length, so it seems to sink into the collar.
        float drop = pressed ? 26 : 0;
        Handle(c, cx, 90 + drop, 160, 26, Metal);
        using var head = new SKPath();
        head.AddRoundRect(new SKRect(cx - 40, 24 + drop, cx + 40, 100 + drop), 22, 22);
        Shape(c, head, Cylinder(cx - 40, cx + 40, Pink), Pink, 3);
        // The nozzle's top moves by just 0.4 of the drop, from 2 to 12.4, while its lower end
        // moves the full 26. It therefore stays near the top edge, by which the picture is held,
        // and still reaches the lowered head.
        Handle(c, cx, 2 + drop * 0.4f, 34 + drop, 22, Shade(Pink, -0.1f));
        if (pressed)
        {
            // The fixed seed ties the droplets to the picture and not to the moment of drawing.
            // Each droplet takes x, y, radius and then opacity from the sequence, so reordering or
            // adding a draw moves the droplets after it.
            var rnd = Seeded("清洁剂1");
            for (int i = 0; i < 9; i++)
            {
                float x = cx + rnd.Range(-50, 50), y = rnd.Range(3, 22), r = rnd.Range(3, 7);
                using var mist = Fill(SKColors.White.WithAlpha((byte)rnd.Next(150, 230)));
                c.DrawCircle(x, y, r, mist);
                using var mrim = Stroke(Aqua, 1.5f);
                c.DrawCircle(x, y, r, mrim);
            }
        }
    }

    /// <summary>
    /// The pore ranges keep the holes inside the outline without a clip. At 220 by 150 the worst
    /// centre, (30, 124), lies about 37 from the centre of its corner arc, and adding the largest
    /// radius of 9 still stays under the corner radius of 46.
    /// </summary>
    private static void Sponge(SKCanvas c, int w, int h)
    {
        using var path = new SKPath();
        path.AddRoundRect(new SKRect(8, 14, w - 8, h - 8), 46, 46);
        Shape(c, path, Radial(w * 0.35f, h * 0.3f, w * 0.75f, Shade(Lemon, 0.45f), Lemon, Shade(Lemon, -0.2f)), Lemon, 4);
        var rnd = Seeded("海绵1");
        for (int i = 0; i < 26; i++)
        {
            float x = rnd.Range(30, w - 30), y = rnd.Range(34, h - 26), r = rnd.Range(4, 9);
            using var pore = Fill(Shade(Lemon, -0.3f).WithAlpha(110));
            c.DrawOval(new SKRect(x - r, y - r * 0.7f, x + r, y + r * 0.7f), pore);
        }
        Gleam(c, w * 0.3f, h * 0.3f, 40, 14, 150);
    }

    /// <summary>
    /// Built from the bottom up: handle, grip lines, collar, then the blade, whose lower end at 110
    /// lies over the collar's top at 104 and leaves no gap.
    /// </summary>
    private static void Scraper(SKCanvas c, int w, int h)
    {
        float cx = w / 2f;
        Handle(c, cx, 140, h - 6, 40, Mint, 0.1f);
        // Steps from 210 to 322 in fourteens, which gives nine grooves, all within the handle's
        // length.
        using (var grip = Stroke(Shade(Mint, 0.4f).WithAlpha(190), 3)) for (float y = 210; y < 330; y += 14) c.DrawLine(cx - 12, y, cx + 12, y, grip);
        Collar(c, cx, 104, 150, 36, 44, Metal);
        using var blade = new SKPath();
        // The curve's control point is at 0, but a quadratic curve passes halfway towards it, so
        // the cutting edge peaks at y = 5 and stays inside the picture.
        blade.MoveTo(cx - 48, 10); blade.QuadTo(cx, 0, cx + 48, 10);
        blade.LineTo(cx + 20, 110); blade.LineTo(cx - 20, 110); blade.Close();
        Shape(c, blade, Vertical(0, 110, Shade(Metal, 0.4f), Metal, Shade(Metal, -0.15f)), Metal, 2.5f);
        using var holes = Fill(Shade(Metal, -0.35f));
        c.DrawRoundRect(new SKRect(cx - 20, 40, cx + 20, 52), 6, 6, holes);
        Gleam(c, cx - 20, 22, 14, 5);
    }

    /// <summary>
    /// The shaft is a point at y = 2 that reaches its full width of 8 by y = 40. Its square end at
    /// 130 overlaps the collar, which starts at 126, so the two read as joined.
    /// </summary>
    private static void Needle(SKCanvas c, int w, int h)
    {
        float cx = w / 2f;
        Handle(c, cx, 150, h - 6, 32, Pink, 0.1f);
        Collar(c, cx, 126, 156, 16, 30, Metal);
        using var shaft = new SKPath();
        shaft.MoveTo(cx, 2); shaft.LineTo(cx + 4, 40); shaft.LineTo(cx + 4, 130); shaft.LineTo(cx - 4, 130); shaft.LineTo(cx - 4, 40); shaft.Close();
        Shape(c, shaft, Cylinder(cx - 4, cx + 4, Metal), Metal, 1.5f);
        Blob(c, new SKRect(cx - 10, h - 40, cx + 10, h - 20), Shade(Pink, 0.3f), 2);
    }

    /// <summary>
    /// The tube is drawn upright around its own origin, and the canvas is moved and turned to slant
    /// it. The nozzle end at (0, -190), turned by -33 degrees, becomes about (-103.5, -159.3), and
    /// the shift by (104, 176) puts it near (0.5, 16.7). Changing the angle, the shift or the
    /// tube's length alone pulls the tip away from the corner.
    /// </summary>
    private static void CreamTube(SKCanvas c, int w, int h)
    {
        // the tube lies on a slant so its nozzle is at the top-left corner
        var tube = Hex(0xB7E6C9);
        c.Save();
        c.Translate(104, 176);
        c.RotateDegrees(-33);
        using var body = new SKPath();
        body.MoveTo(-40, -104); body.LineTo(40, -104); body.LineTo(50, 78); body.LineTo(-50, 78); body.Close();
        Shape(c, body, Cylinder(-50, 50, tube), tube, 3);
        using (var crimp = Fill(Shade(tube, -0.15f))) c.DrawRoundRect(new SKRect(-54, 72, 54, 88), 4, 4, crimp);
        using (var stripe = Fill(Hex(0xF7A6C8))) c.DrawRect(-48, -30, 96, 26, stripe);
        Blob(c, new SKRect(-14, 18, 14, 46), SKColors.White, 2);
        Collar(c, 0, -142, -102, 26, 56, Hex(0xF7A6C8));
        Handle(c, 0, -190, -138, 20, SKColors.White);
        c.Restore();
        // Drawn after Restore, so these are picture coordinates, not tube coordinates: the dab of
        // cream sits at the corner where the slanted nozzle ends.
        using (var dab = Radial(10, 10, 14, SKColors.White, Hex(0xE6F7EE)))
            c.DrawCircle(10, 14, 8, dab);
    }

    /// <summary>
    /// The bit is drawn after the collar and overlaps it from 30 to 34. The grit offsets of at most
    /// 6 plus the dot radius of 1.2 stay within the bit's half width of 9.
    /// </summary>
    private static void Grinder(SKCanvas c, int w, int h)
    {
        float cx = w / 2f;
        Handle(c, cx, 56, h - 4, 52, Lilac, 0.05f);
        Blob(c, new SKRect(cx - 9, 110, cx + 9, 128), Shade(Lilac, -0.3f), 1.5f);
        Collar(c, cx, 30, 60, 22, 40, Metal);
        using var bit = new SKPath();
        bit.AddRoundRect(new SKRect(cx - 9, 2, cx + 9, 34), 8, 8);
        Shape(c, bit, Cylinder(cx - 9, cx + 9, Hex(0x9FB4D8)), Hex(0x9FB4D8), 1.5f);
        using var grit = Fill(SKColors.White.WithAlpha(150));
        var rnd = Seeded("打磨机");
        for (int i = 0; i < 12; i++) c.DrawCircle(cx + rnd.Range(-6, 6), rnd.Range(6, 30), 1.2f, grit);
    }

    private static void Scissors(SKCanvas c, int w, int h)
    {
        // tips meet 27 texels left of the top centre
        float tx = w / 2f - 27, pivotY = 200;
        // The right half is drawn first, so the left half lies over it where they meet. Each pass
        // draws ring, arm and blade in that order.
        foreach (int side in new[] { 1, -1 })
        {
            float hx = side < 0 ? 44 : 116;
            // A 22-wide dark ring under a 16-wide pink one leaves a 3-wide darker edge on both
            // sides, an outline made without a second path.
            using var ring = Stroke(Shade(Pink, -0.3f), 22);
            c.DrawCircle(hx, 300, 30, ring);
            using var ring2 = Stroke(Pink, 16);
            c.DrawCircle(hx, 300, 30, ring2);
            using var arm = Stroke(Shade(Metal, -0.25f), 14);
            c.DrawLine(hx - side * 6, 272, w / 2f, pivotY, arm);
            using var blade = new SKPath();
            blade.MoveTo(w / 2f + side * 10, pivotY + 8);
            // Both blades end at the same point (tx, 3). Multiplying the offsets by side mirrors
            // the curves near the pivot, while the shared tip pulls both towards the left.
            blade.CubicTo(w / 2f + side * 16, 120, tx + side * 14, 50, tx, 3);
            blade.CubicTo(tx - side * 2, 60, w / 2f - side * 6, 130, w / 2f - side * 8, pivotY);
            blade.Close();
            Shape(c, blade, Cylinder(tx - 20, w / 2f + 20, Metal), Metal, 2);
        }
        // Comes last to cover the blunt blade ends and arm ends that meet around the pivot.
        Blob(c, new SKRect(w / 2f - 10, pivotY - 10, w / 2f + 10, pivotY + 10), Props.Gold, 2);
    }

    private static void Pliers(SKCanvas c, int w, int h)
    {
        // jaws close 87 texels right of the top centre
        float jx = w / 2f + 87, py = 150;
        var handle = Hex(0x9CCBF2);
        foreach (int side in new[] { -1, 1 })
        {
            using var grip = new SKPath();
            grip.MoveTo(jx + side * 8, py);
            // The grips are not mirror images: from the joint near 217 the left one ends at x = 30
            // and the right one at 130. The same path is then stroked 30, 24 and 6 wide, giving a
            // dark edge, the colour and a highlight.
            grip.CubicTo(jx + side * 30 - 60, 260, side < 0 ? 30 : 140, 330, side < 0 ? 30 : 130, h - 14);
            using var under = Stroke(Shade(handle, -0.3f), 30);
            c.DrawPath(grip, under);
            using var top = Stroke(handle, 24);
            c.DrawPath(grip, top);
            using var shine = Stroke(Shade(handle, 0.45f), 6);
            c.DrawPath(grip, shine);
        }
        using (var spring = Stroke(Shade(Metal, -0.2f), 4))
        {
            using var s = new SKPath();
            s.MoveTo(140, 250); s.CubicTo(120, 300, 80, 300, 90, 250);
            c.DrawPath(s, spring);
        }
        // One closed outline stands for both jaws, and the seam line down the middle makes it read
        // as two. The gold disc, drawn last, hides where the grips start at the same height.
        using var jaws = new SKPath();
        jaws.MoveTo(jx - 24, py + 10);
        jaws.CubicTo(jx - 30, 80, jx - 12, 20, jx, 3);
        jaws.CubicTo(jx + 12, 20, jx + 30, 80, jx + 24, py + 10);
        jaws.Close();
        Shape(c, jaws, Cylinder(jx - 30, jx + 30, Metal), Metal, 2.5f);
        using (var seam = Stroke(Shade(Metal, -0.4f), 2)) c.DrawLine(jx, 8, jx, py - 10, seam);
        Blob(c, new SKRect(jx - 14, py - 14, jx + 14, py + 14), Props.Gold, 2);
    }
}
