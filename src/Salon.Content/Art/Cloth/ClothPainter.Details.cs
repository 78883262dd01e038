/*
 * Draws the trimmings of a garment straight onto the canvas, placed by the same collar, waist and
 * hip measures as the outlines. The jeans, overalls and hoodie methods each serve one cut, while
 * Details follows the style's flags for buttons, belt, bow and pocket. Later strokes cover earlier
 * ones, so the order inside each method is the layering. Filled patches go through Piece, small
 * ornaments through Gem and Bow.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Motifs;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Cloth;

/// <summary>The details of each cut: seams, pockets and belt loops of jeans, the overalls' buttons and stitching, the hoodie's strings and band, then buttons, belts, bows and pockets.</summary>
internal sealed partial class ClothPainter
{
    private void JeansDetails(SKCanvas c)
    {
        using var seam = Stroke(Alpha(Lighter(_s.Second, 0.5f), 0.7f), 4f);
        seam.PathEffect = SKPathEffect.CreateDash(new[] { 10f, 8f }, 0);
        c.DrawLine(0, _waistY - 40f, 0, Bottom, seam);
        foreach (float s in new[] { -1f, 1f })
        {
            using var pocket = new SKPath();
            pocket.MoveTo(s * 120f, _waistY - 10f);
            pocket.QuadTo(s * 200f, _waistY - 120f, s * (_hipX - 20f), _waistY - 140f);
            c.DrawPath(pocket, seam);
        }
        using var belt = Stroke(Darker(_s.Second, 0.3f), 26f);
        // Butt caps end the belt exactly at the waist's edges; round ones would add 13 units, half
        // the stroke, on each side. Drawn after the seams, it spans _waistY - 8 to _waistY + 18,
        // just above the pocket openings.
        belt.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(-_waistX, _waistY + 5f, _waistX, _waistY + 5f, belt);
    }

    private void OverallsDetails(SKCanvas c)
    {
        foreach (float s in new[] { -1f, 1f }) Gem(c, s * 165f, _collar - 280f, 18f, new SKColor(0xF2, 0xC2, 0x4E));
        using var pocket = new SKPath();
        pocket.AddRoundRect(new SKRoundRect(Box(-100f, _collar - 340f, 100f, _collar - 480f), 20f));
        using var stitch = Stroke(Alpha(_s.PatternColour ?? SKColors.White, 0.8f), 5f);
        stitch.PathEffect = SKPathEffect.CreateDash(new[] { 12f, 9f }, 0);
        c.DrawPath(pocket, stitch);
        // The pocket runs from 340 to 480 below the collar, so 410 centres the heart in it. Move
        // both together.
        using var heart = HeartPath(0, _collar - 410f, 60f, yUp: true);
        using var hp = Fill(_s.PatternColour ?? new SKColor(0xFF, 0x8C, 0xC0));
        c.DrawPath(heart, hp);
    }

    private void HoodieDetails(SKCanvas c)
    {
        using var cord = Stroke(Lighter(_s.Second, 0.3f), 9f);
        foreach (float s in new[] { -1f, 1f })
        {
            c.DrawLine(s * 60f, _collar - 40f, s * 70f, _collar - 300f, cord);
            Gem(c, s * 70f, _collar - 305f, 11f, _s.Second);
        }
        using var pocket = new SKPath();
        // The pouch widens from 460 at the top to 600 at the bottom.
        pocket.MoveTo(-230f, _waistY + 170f);
        pocket.LineTo(230f, _waistY + 170f);
        pocket.LineTo(300f, _waistY - 150f);
        pocket.LineTo(-300f, _waistY - 150f);
        pocket.Close();
        Piece(c, pocket, Darker(_s.Main, 0.06f), ClothPattern.Plain);
        using var band = Stroke(Darker(_s.Main, 0.18f), 40f);
        band.StrokeCap = SKStrokeCap.Butt;
        // A 40-wide stroke at -700 covers -680 to -720, and the lower garment begins at -720, so
        // these heights have to move together. The ends at _hipX + 10 match the torso's hem.
        c.DrawLine(-_hipX - 10f, -700f, _hipX + 10f, -700f, band);
        // With equal colours the torso already shows the right colour below the band, so no second
        // piece is laid over it.
        if (_s.Second != _s.Main)
        {
            using var below = new SKPath();
            below.AddRect(Box(-_hipX - 12f, -720f, _hipX + 12f, Bottom));
            Piece(c, below, _s.Second, ClothPattern.Plain);
        }
    }

    private void Details(SKCanvas c)
    {
        var main = _s.Cut == ClothCut.Overalls ? _s.Second : _s.Main;
        // Overalls are left out because OverallsDetails draws their own pair.
        if (_s.Buttons && _s.Cut != ClothCut.Overalls)
        {
            float x = _s.Cut == ClothCut.Jacket ? 125f : 0f;
            for (int i = 0; i < 4; i++)
            {
                // Four buttons, at 190, 340, 490 and 640 below the collar.
                float y = _collar - 190f - i * 150f;
                Gem(c, x, y, 15f, Lighter(main, 0.6f));
            }
        }
        if (_s.Belt)
        {
            using var belt = new SKPath();
            belt.AddRect(Box(-_waistX - 4f, _waistY + 40f, _waistX + 4f, _waistY - 20f));
            Piece(c, belt, _s.Second, ClothPattern.Plain);
            // The belt spans _waistY - 20 to _waistY + 40, so + 10 is its middle.
            Bow(c, 0, _waistY + 10f, 55f, Darker(_s.Second, 0.05f), rim: 4f, gleam: false);
        }
        // A belt already carries a bow, so this one is skipped then. A white second colour turns
        // pink, as on 201$-1.
        if (_s.Bow && !_s.Belt && _s.Neck != Neckline.Sailor) Bow(c, 0, _collar - 175f, 55f, _s.Second == SKColors.White ? new SKColor(0xFF, 0x8C, 0xC0) : _s.Second, rim: 4f, gleam: false);
        // Hoodies and overalls get their pockets from their own methods, so the flag adds none
        // here.
        if (_s.Pocket && _s.Cut is ClothCut.TopAndJeans or ClothCut.Jacket)
        {
            float x = _s.Cut == ClothCut.Jacket ? 260f : -230f;
            using var pocket = new SKPath();
            pocket.AddRoundRect(new SKRoundRect(Box(x - 70f, _collar - 260f, x + 70f, _collar - 400f), 16f));
            Piece(c, pocket, Darker(main, 0.08f), ClothPattern.Plain);
        }
    }

    private static SKPath BoxPath(SKRect r) { var p = new SKPath(); p.AddRect(r); return p; }
}
