/*
 * Registers seven procedural backdrops as Bg/bg-1 to Bg/bg-7 and draws each one only when its
 * recipe runs. A scene method paints back to front on one canvas: Sky fills it first, then come
 * distant shapes, ground and foreground, so the order of calls decides what hides what. Small
 * helpers such as Hill, Sun, Palm and Plant draw the props. Each scene takes its scatter from a
 * single Random passed to it, so adding, removing or reordering a random call shifts everything
 * drawn from it afterwards.
 */
using Salon.Content.Art.Kit;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Bg;

/// <summary>
/// Seven full-screen photo backdrops behind the finished look. The customer stands in the middle, so each scene
/// keeps its detail toward the edges and its centre calm and light.
/// </summary>
public sealed class BackgroundArt : IArtFamily
{
    /// <summary>
    /// The scenes mix these constants with literal positions made for this size, such as 375 for
    /// the middle and 1000 for a floor line, so changing the size means revisiting the scenes.
    /// </summary>
    public const int Width = 750, Height = 1334;

    public void Register(ArtProvider art)
    {
        // The position in this array gives the public name: Salon is bg-1 and Studio is bg-7.
        // Reordering it changes which picture a path shows.
        var scenes = new Action<SKCanvas, Random>[] { Salon, Garden, Beach, Night, Candy, Rainbow, Studio };
        for (int i = 0; i < scenes.Length; i++)
        {
            // Both locals are declared inside the loop so that each recipe captures its own pair.
            // A recipe using i itself would see 7 by the time it ran. Seeded is called within the
            // recipe, once per drawing and with the path, rather than once at registration.
            var name = "bg-" + (i + 1);
            var scene = scenes[i];
            art.Add("Bg/" + name, () => Make(name, Width, Height, c => scene(c, Seeded("Bg/" + name))));
        }
    }

    /// <summary>
    /// Covers the whole canvas with a top-to-bottom gradient, so it has to be the first call of a
    /// scene.
    /// </summary>
    private static void Sky(SKCanvas c, params SKColor[] colours)
    {
        using var p = Vertical(0, Height, colours);
        c.DrawRect(0, 0, Width, Height, p);
    }

    /// <summary>A pink salon: striped wallpaper, curtains, a row of mirror bulbs and a checked floor.</summary>
    private static void Salon(SKCanvas c, Random rnd)
    {
        Sky(c, Hex(0xFFE4EF), Hex(0xFFD3E4));
        using (var stripe = Fill(SKColors.White.WithAlpha(70))) for (float x = 0; x < Width; x += 60) c.DrawRect(x, 0, 28, 1000, stripe);
        using (var floor = Vertical(1000, Height, Hex(0xF9C6D8), Hex(0xF3AFC8))) c.DrawRect(0, 1000, Width, Height - 1000, floor);
        // Ten tiles of 75 span the 750 width, and six rows of 56 reach 336, just past the 334 of
        // floor below y = 1000. Only cells with an even row and column sum are painted; the floor
        // shows through the others.
        using (var tile = Fill(SKColors.White.WithAlpha(80)))
            for (int row = 0; row < 6; row++) for (int col = 0; col < 10; col++)
                if ((row + col) % 2 == 0) c.DrawRect(col * 75, 1000 + row * 56, 75, 56, tile);
        // Runs from 990 to 1006, so it hides the seam between wallpaper and floor at 1000.
        using (var skirting = Fill(Hex(0xE98FB3))) c.DrawRect(0, 990, Width, 16, skirting);
        foreach (int side in new[] { 0, 1 })
        {
            using var curtain = new SKPath();
            // One outline serves both curtains: x0 is the outer edge and dir points inward. The
            // top edge runs from 0 to 170 on the left and from 750 to 580 on the right.
            float x0 = side == 0 ? 0 : Width, dir = side == 0 ? 1 : -1;
            curtain.MoveTo(x0, 0); curtain.LineTo(x0 + dir * 170, 0);
            curtain.CubicTo(x0 + dir * 120, 300, x0 + dir * 40, 520, x0 + dir * 80, 760);
            curtain.LineTo(x0, 800); curtain.Close();
            Shape(c, curtain, Horizontal(x0, x0 + dir * 170, Hex(0xC86BA4), Hex(0xE99AC8), Hex(0xD77DB3)), Hex(0xC86BA4), 4);
            using var fold = Stroke(Hex(0xF7C1DE).WithAlpha(130), 6);
            // The folds draw together toward the hem as the curtain narrows: the first goes from
            // 40 to 32 away from the edge, the third from 120 to 76.
            for (int k = 1; k < 4; k++) c.DrawLine(x0 + dir * k * 40, 0, x0 + dir * (k * 22 + 10), 740, fold);
        }
        // Painted after the curtains to cover their top ends; the hearts then sit along its lower
        // edge at 60.
        using (var valance = Vertical(0, 70, Hex(0xE99AC8), Hex(0xC86BA4))) c.DrawRect(0, 0, Width, 60, valance);
        for (float x = 30; x < Width; x += 60) Motifs.Heart(c, x, 62, 26, Hex(0xFF8FB8), 2);
        for (int i = 0; i < 7; i++)
        {
            float bx = 150 + i * 75;
            // The glow fades to zero alpha exactly at the circle's radius of 44, so no rim shows
            // around the bulb.
            using (var glow = Radial(bx, 146, 44, Hex(0xFFF6C8).WithAlpha(200), Hex(0xFFF6C8).WithAlpha(0))) c.DrawCircle(bx, 146, 44, glow);
            Blob(c, new SKRect(bx - 16, 130, bx + 16, 162), Hex(0xFFF6D0), 2);
        }
        Motifs.Bokeh(c, rnd, new SKRect(0, 100, Width, 980), 24, new[] { SKColors.White, Hex(0xFFF3C4), Hex(0xFFC4DD) }, 20, 60);
        Plant(c, 70, 1000); Plant(c, Width - 70, 1000);
    }

    /// <summary>
    /// Stands a pot 120 high on the given floor line, with leaves fanning out from the middle of
    /// its rim.
    /// </summary>
    private static void Plant(SKCanvas c, float x, float floor)
    {
        using var pot = new SKPath();
        pot.MoveTo(x - 50, floor - 120); pot.LineTo(x + 50, floor - 120); pot.LineTo(x + 36, floor); pot.LineTo(x - 36, floor); pot.Close();
        Shape(c, pot, Horizontal(x - 50, x + 50, Hex(0xF7A6C8), Hex(0xFFD6E6), Hex(0xE98FB3)), Hex(0xE98FB3), 3);
        var leaf = Hex(0x8FD6A0);
        for (int i = 0; i < 7; i++)
        {
            // Each leaf is drawn pointing straight up from the origin and then turned by a + 90,
            // which runs from -60 to 60 in steps of 20; the fourth stays upright. Save and Restore
            // keep one leaf's turn from adding to the next.
            float a = -150 + i * 20;
            c.Save(); c.Translate(x, floor - 120); c.RotateDegrees(a + 90);
            Blob(c, new SKRect(-16, -120, 16, 0), i % 2 == 0 ? leaf : Shade(leaf, -0.12f), 2);
            c.Restore();
        }
    }

    /// <summary>A spring garden with rolling hills, a white fence and flowers.</summary>
    private static void Garden(SKCanvas c, Random rnd)
    {
        Sky(c, Hex(0xBDE6FF), Hex(0xE6F6FF), Hex(0xFFF3F8));
        Sun(c, 610, 170, 70);
        Motifs.Cloud(c, 170, 210, 230, Hex(0xE6F3FF));
        Motifs.Cloud(c, 560, 360, 190, Hex(0xE6F3FF));
        // The farther hill comes first because each hill is filled down to the bottom of the
        // canvas, and the nearer one must overlap it.
        Hill(c, 820, Hex(0xB8E8B0), 80);
        Hill(c, 960, Hex(0x9EDB9A), 50);
        using (var post = Fill(SKColors.White)) using (var rim = Stroke(Hex(0xD9E3EA), 2))
            for (float x = 10; x < Width; x += 48)
            {
                using var p = new SKPath();
                // Posts are 32 wide every 48, leaving gaps of 16. They end at 1020, and the grass
                // painted later from 1010 buries their feet.
                p.MoveTo(x, 900); p.LineTo(x + 16, 880); p.LineTo(x + 32, 900); p.LineTo(x + 32, 1020); p.LineTo(x, 1020); p.Close();
                c.DrawPath(p, post); c.DrawPath(p, rim);
            }
        using (var rail = Fill(SKColors.White)) { c.DrawRect(0, 930, Width, 14, rail); c.DrawRect(0, 985, Width, 14, rail); }
        using (var grass = Vertical(1010, Height, Hex(0x8ED48F), Hex(0x6FC07A))) c.DrawRect(0, 1010, Width, Height, grass);
        var petals = new[] { Hex(0xFF9CC2), Hex(0xFFD36E), Hex(0xC3A6FF), Hex(0xFFFFFF), Hex(0xFF8F8F) };
        for (int i = 0; i < 34; i++)
        {
            float x = rnd.Range(10, Width - 10), y = rnd.Range(1030, Height - 20);
            // Keeps flowers out of the middle, where the customer stands: (300, 1100) is dropped
            // but (300, 1250) stays. A dropped try is not repeated, so 34 is an upper limit. It
            // also skips the size, colour and last random values, so changing these bounds moves
            // the later flowers too.
            if (x > 200 && x < 550 && y < 1200) continue;
            Motifs.Flower(c, x, y, rnd.Range(30, 56), petals[rnd.Next(petals.Length)], Hex(0xFFE08A), 5, rnd.Range(0, 3));
        }
        Butterfly(c, 120, 560, Hex(0xFFB0D0)); Butterfly(c, 640, 640, Hex(0xB9A6FF));
    }

    /// <summary>
    /// Mirrors two pairs of wings about x. They leave a gap of 4 in the middle, which the body
    /// line, 5 wide and drawn last, covers.
    /// </summary>
    private static void Butterfly(SKCanvas c, float x, float y, SKColor wing)
    {
        Blob(c, new SKRect(x - 34, y - 30, x - 2, y + 2), wing, 2);
        Blob(c, new SKRect(x + 2, y - 30, x + 34, y + 2), wing, 2);
        Blob(c, new SKRect(x - 26, y, x - 2, y + 22), Shade(wing, 0.2f), 2);
        Blob(c, new SKRect(x + 2, y, x + 26, y + 22), Shade(wing, 0.2f), 2);
        using var body = Stroke(Hex(0x6A4A5A), 5);
        c.DrawLine(x, y - 24, x, y + 20, body);
    }

    /// <summary>
    /// The halo reaches 2.4 times the radius and fades to nothing there: a sun of 70 glows out to
    /// 168. The disc goes on top.
    /// </summary>
    private static void Sun(SKCanvas c, float x, float y, float r)
    {
        using (var glow = Radial(x, y, r * 2.4f, Hex(0xFFF3B0).WithAlpha(200), Hex(0xFFF3B0).WithAlpha(0))) c.DrawCircle(x, y, r * 2.4f, glow);
        Blob(c, new SKRect(x - r, y - r, x + r, y + r), Hex(0xFFD860), 3);
    }

    /// <summary>
    /// The ridge is one curve whose control points are lifted and lowered by bump around top. With
    /// top 820 and bump 80 it starts at 820, is pulled toward 740 and then 868, and ends at 788.
    /// </summary>
    private static void Hill(SKCanvas c, float top, SKColor colour, float bump)
    {
        using var p = new SKPath();
        p.MoveTo(0, top);
        p.CubicTo(200, top - bump, 420, top + bump * 0.6f, Width, top - bump * 0.4f);
        p.LineTo(Width, Height); p.LineTo(0, Height); p.Close();
        using var fill = Vertical(top - bump, top + 300, Shade(colour, 0.2f), colour);
        c.DrawPath(p, fill);
    }

    /// <summary>A sunny beach with a soft sea, palm leaves and shells.</summary>
    private static void Beach(SKCanvas c, Random rnd)
    {
        Sky(c, Hex(0xFFD2B8), Hex(0xFFE9D6), Hex(0xD8F1FF));
        Sun(c, 375, 560, 110);
        // The sun's disc reaches down to 670, so a sea starting at 640 hides its lowest part and
        // makes the horizon. The sea goes on to 960, the lowest control point of the sand's edge,
        // so no sky shows between water and sand.
        using (var sea = Vertical(640, 940, Hex(0x7FD3F0), Hex(0xA8E6F5))) c.DrawRect(0, 640, Width, 320, sea);
        using (var shine = Stroke(SKColors.White.WithAlpha(150), 5))
            for (int i = 0; i < 14; i++) { float y = rnd.Range(660, 920), x = rnd.Range(20, 700); c.DrawLine(x, y, x + rnd.Range(30, 80), y, shine); }
        using var sand = new SKPath();
        sand.MoveTo(0, 930); sand.CubicTo(250, 890, 500, 960, Width, 910); sand.LineTo(Width, Height); sand.LineTo(0, Height); sand.Close();
        using (var fill = Vertical(900, Height, Hex(0xFFEBC2), Hex(0xF7D59C))) c.DrawPath(sand, fill);
        using (var foam = Stroke(SKColors.White.WithAlpha(220), 10))
        {
            using var edge = new SKPath();
            // Repeats the sand's upper curve as an open path, so the foam follows the waterline
            // only and not the sides of the sand. The two curves must be changed together.
            edge.MoveTo(0, 930); edge.CubicTo(250, 890, 500, 960, Width, 910);
            c.DrawPath(edge, foam);
        }
        Palm(c, 40, 1, rnd); Palm(c, Width - 40, -1, rnd);
        var shells = new[] { Hex(0xFFB4C8), Hex(0xFFD6A0), Hex(0xC6B4FF) };
        for (int i = 0; i < 8; i++)
        {
            float x = rnd.Range(30, Width - 30), y = rnd.Range(1150, Height - 30);
            if (i % 2 == 0) Motifs.Star(c, x, y, rnd.Range(34, 48), Hex(0xFF9F80), 2);
            else Blob(c, new SKRect(x - 18, y - 14, x + 18, y + 14), shells[rnd.Next(shells.Length)], 2);
        }
    }

    /// <summary>
    /// Leans the trunk inward by dir: the left palm rises from x = 40 to a crown at 100, the right
    /// one from 710 to 650.
    /// </summary>
    private static void Palm(SKCanvas c, float x, int dir, Random rnd)
    {
        var trunk = Hex(0xD9A877);
        using var t = new SKPath();
        t.MoveTo(x - 18, 1100); t.CubicTo(x + dir * 30, 800, x + dir * 20, 500, x + dir * 60, 300);
        // The same path is stroked twice, 40 wide in a darker tone and then 32 wide, which leaves
        // a rim of 4 on each side.
        using (var s = Stroke(Shade(trunk, -0.2f), 40)) c.DrawPath(t, s);
        using (var s = Stroke(trunk, 32)) c.DrawPath(t, s);
        var leaf = Hex(0x7CCB8A);
        for (int i = 0; i < 6; i++)
        {
            // The origin moves to the trunk's upper end, so a change to that end point must be
            // made here as well. A leaf extends along positive x, where -90 degrees is straight
            // up; the six are spread from -160 to 40, each shifted by up to 8.
            c.Save(); c.Translate(x + dir * 60, 300); c.RotateDegrees(-160 + i * 40 + rnd.Range(-8, 8));
            using var l = new SKPath();
            l.MoveTo(0, 0); l.CubicTo(60, -40, 150, -30, 200, 20); l.CubicTo(140, 0, 60, 10, 0, 0); l.Close();
            Shape(c, l, Vertical(-40, 20, Shade(leaf, 0.25f), leaf), leaf, 3);
            c.Restore();
        }
    }

    /// <summary>A starry night with a crescent moon and glowing clouds.</summary>
    private static void Night(SKCanvas c, Random rnd)
    {
        Sky(c, Hex(0x3C3A7A), Hex(0x6B5BB0), Hex(0xC59BD8));
        for (int i = 0; i < 90; i++)
        {
            float x = rnd.Range(0, Width), y = rnd.Range(0, 1000), r = rnd.Range(1, 3.2f);
            // The upper bound of Next is exclusive, so alpha runs from 140 to 254 and every star
            // stays visible.
            using var dot = Fill(SKColors.White.WithAlpha((byte)rnd.Next(140, 255)));
            c.DrawCircle(x, y, r, dot);
        }
        for (int i = 0; i < 12; i++) Motifs.Sparkle(c, rnd.Range(20, Width - 20), rnd.Range(30, 900), rnd.Range(18, 34), Hex(0xFFF3C4));
        using (var glow = Radial(580, 220, 200, Hex(0xFFF7D0).WithAlpha(120), Hex(0xFFF7D0).WithAlpha(0))) c.DrawCircle(580, 220, 200, glow);
        using (var moon = new SKPath())
        {
            moon.AddCircle(580, 220, 90);
            using var bite = new SKPath();
            bite.AddCircle(540, 190, 82);
            // Cuts a circle of radius 82, whose centre lies 50 away to the upper left, out of one
            // of radius 90. The crescent is therefore open at the upper left and 58 thick at the
            // lower right (90 + 50 - 82).
            using var crescent = moon.Op(bite, SKPathOp.Difference);
            Shape(c, crescent, Radial(620, 220, 100, Hex(0xFFFBE6), Hex(0xFFE89A)), Hex(0xF0C860), 3);
        }
        Motifs.Cloud(c, 130, 1080, 320, Hex(0xD7B8EC));
        Motifs.Cloud(c, 620, 1150, 300, Hex(0xD7B8EC));
        using (var ground = Vertical(1180, Height, Hex(0xB88BD0), Hex(0x9A70C0))) c.DrawRect(0, 1200, Width, Height, ground);
        // Drawn after the ground so that it lies in front; the two clouds above are painted before
        // the ground, which covers whatever of them falls below 1200.
        Motifs.Cloud(c, 375, 1260, 520, Hex(0xE4CCF2));
    }

    /// <summary>A candy land: pastel stripes, floating hearts, lollipops and bubbles.</summary>
    private static void Candy(SKCanvas c, Random rnd)
    {
        Sky(c, Hex(0xFFE3F1), Hex(0xE9DDFF));
        c.Save(); c.RotateDegrees(-18, 375, 667);
        // The bands start and end far outside the canvas because they are turned 18 degrees about
        // its centre; bands cut to the canvas would leave bare corners. The Restore below puts the
        // hearts upright again.
        using (var band = Fill(SKColors.White.WithAlpha(60))) for (float x = -600; x < 1400; x += 110) c.DrawRect(x, -400, 50, 2200, band);
        c.Restore();
        var colours = new[] { Hex(0xFF8FB8), Hex(0xFFB3D1), Hex(0xC9A6FF), Hex(0xFFC98A), Hex(0x9ED9FF) };
        for (int i = 0; i < 20; i++)
        {
            float x = rnd.Range(20, Width - 20), y = rnd.Range(40, Height - 40);
            // Leaves the figure's area free by dropping hearts there without a retry, so fewer
            // than 20 may appear.
            if (x > 190 && x < 560 && y > 250 && y < 1150) continue;
            Motifs.Heart(c, x, y, rnd.Range(40, 90), colours[rnd.Next(colours.Length)]);
        }
        Lollipop(c, 90, 1080, Hex(0xFF8FB8)); Lollipop(c, 660, 1040, Hex(0xB9A6FF));
        for (int i = 0; i < 16; i++)
        {
            float x = rnd.Range(0, Width), y = rnd.Range(0, Height), r = rnd.Range(10, 30);
            using var ring = Stroke(SKColors.White.WithAlpha(190), 3);
            c.DrawCircle(x, y, r, ring);
            // The highlight sits up and left at a share of the radius: for a bubble of 20 it is
            // offset by 7 each way.
            Gleam(c, x - r * 0.35f, y - r * 0.35f, r * 0.25f, r * 0.2f, 220);
        }
    }

    /// <summary>
    /// Takes the centre of the sweet, not the stick's end. The stick starts at that centre and the
    /// disc, drawn over it, hides its first 80.
    /// </summary>
    private static void Lollipop(SKCanvas c, float x, float y, SKColor colour)
    {
        using (var stick = Stroke(Hex(0xFFFFFF), 14)) c.DrawLine(x, y, x, y + 240, stick);
        using (var rim = Stroke(Hex(0xE6D6E6), 2)) { c.DrawLine(x - 7, y, x - 7, y + 240, rim); }
        Blob(c, new SKRect(x - 80, y - 80, x + 80, y + 80), colour, 4);
        using var swirl = Stroke(SKColors.White.WithAlpha(200), 10);
        using var p = new SKPath();
        // A spiral whose radius grows with the angle in radians, a little over two turns in all.
        // The radius stays below 72.8, and half the stroke adds 5, so the swirl keeps within the
        // disc's 80.
        for (float t = 0; t < 14; t += 0.2f)
        {
            float r = t * 5.2f;
            float px = x + r * MathF.Cos(t), py = y + r * MathF.Sin(t);
            if (t == 0) p.MoveTo(px, py); else p.LineTo(px, py);
        }
        c.DrawPath(p, swirl);
    }

    /// <summary>A sky with a rainbow arc and fluffy clouds.</summary>
    private static void Rainbow(SKCanvas c, Random rnd)
    {
        Sky(c, Hex(0xA9DDFF), Hex(0xDDF1FF), Hex(0xFFF0F6));
        var bands = new[] { Hex(0xFF9AA8), Hex(0xFFC48A), Hex(0xFFE98A), Hex(0xA8E6A0), Hex(0x9ED0FF), Hex(0xC5A8FF) };
        for (int i = 0; i < bands.Length; i++)
        {
            // Radii go from 470 down to 300 in steps of 34, while each stroke is 36 wide, so
            // neighbouring bands overlap by 2 and no sky shows between them.
            float r = 470 - i * 34;
            using var arc = Stroke(bands[i].WithAlpha(230), 36);
            arc.StrokeCap = SKStrokeCap.Butt;
            // Starting at 180 degrees and sweeping 180 draws the upper half only. Butt caps end
            // the bands flat at y = 760, and the clouds at 780 are painted afterwards over the
            // feet.
            c.DrawArc(new SKRect(375 - r, 760 - r, 375 + r, 760 + r), 180, 180, false, arc);
        }
        Motifs.Cloud(c, 90, 780, 260, Hex(0xE9F3FF));
        Motifs.Cloud(c, 660, 780, 260, Hex(0xE9F3FF));
        Motifs.Cloud(c, 560, 200, 180, Hex(0xE9F3FF));
        Motifs.Cloud(c, 170, 330, 150, Hex(0xE9F3FF));
        // Wider than the canvas on both sides so that its rounded corners read as a gentle rise:
        // the ground begins at 1010 in the middle and near 1051 at the edges. The flowers start at
        // 1080 and so stay on it.
        using (var ground = Vertical(1000, Height, Hex(0xC9EDB8), Hex(0xA6DE9A))) c.DrawRoundRect(new SKRect(-100, 1010, Width + 100, Height + 200), 400, 120, ground);
        for (int i = 0; i < 10; i++) Motifs.Sparkle(c, rnd.Range(20, Width - 20), rnd.Range(20, 980), rnd.Range(18, 30), SKColors.White);
        for (int i = 0; i < 14; i++) Motifs.Flower(c, rnd.Range(20, Width - 20), rnd.Range(1080, Height - 20), rnd.Range(28, 44), Hex(0xFFFFFF), Hex(0xFFD36E), 6, rnd.Range(0, 2));
    }

    /// <summary>A photo studio: a flower wall with a soft spotlight in the middle.</summary>
    private static void Studio(SKCanvas c, Random rnd)
    {
        Sky(c, Hex(0xFFF1E8), Hex(0xFFE0EC));
        var roses = new[] { Hex(0xFFB3C9), Hex(0xFF9AB8), Hex(0xFFD3E0), Hex(0xFFFFFF), Hex(0xF6C0FF) };
        for (int row = 0; row < 13; row++)
            for (int col = 0; col < 8; col++)
            {
                // Odd rows shift by 52, half a column, and every flower moves by up to 8 each way,
                // so the grid does not show as straight columns.
                float x = col * 104 + (row % 2) * 52 + rnd.Range(-8, 8), y = row * 108 + rnd.Range(-8, 8);
                Motifs.Flower(c, x, y, rnd.Range(96, 118), roses[rnd.Next(roses.Length)], Hex(0xFFE6A8), 6, rnd.Range(0, 2));
            }
        // Has to follow the flowers, since it lightens what is already there: strongest at (375,
        // 640), gone at a distance of 460. The sparkles come later and keep their full brightness.
        using (var light = Radial(375, 640, 460, SKColors.White.WithAlpha(230), SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)))
            c.DrawRect(0, 0, Width, Height, light);
        Motifs.Bokeh(c, rnd, new SKRect(0, 0, Width, Height), 20, new[] { SKColors.White, Hex(0xFFF3C4) }, 20, 50);
        for (int i = 0; i < 8; i++) Motifs.Sparkle(c, rnd.Range(30, Width - 30), rnd.Range(30, Height - 30), rnd.Range(22, 36), Hex(0xFFF8E0));
    }
}
