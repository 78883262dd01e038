/*
 * Builds the outlines of the larger garment pieces from the body measurements that the constructor
 * chose, with y pointing up. The path methods only return geometry, which the caller fills through
 * Piece and must dispose; Hood paints its own piece at once. Pieces that reach the hem end at the
 * shared Bottom.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Cloth;

/// <summary>The garment pieces: the outlines of the skirt, the jeans, the jacket fronts and the overalls' bib, and the hood behind the neck.</summary>
internal sealed partial class ClothPainter
{
    private SKPath Skirt()
    {
        var p = new SKPath();
        // Starts above the waist so that the shirt, cut 60 below it, overlaps: with _waistY at
        // -380 the skirt begins at -360 and the shirt ends at -440.
        float y0 = _waistY + 20f;
        p.MoveTo(-_waistX - 5f, y0);
        p.LineTo(_waistX + 5f, y0);
        p.QuadTo(_waistX + 35f, -800f, _waistX + 45f, Bottom);
        p.LineTo(-_waistX - 45f, Bottom);
        p.QuadTo(-_waistX - 35f, -800f, -_waistX - 5f, y0);
        p.Close();
        return p;
    }

    private SKPath Jeans()
    {
        var p = new SKPath();
        float y0 = _waistY + 20f;
        p.MoveTo(-_waistX - 5f, y0);
        p.LineTo(_waistX + 5f, y0);
        p.QuadTo(_hipX + 15f, _hipY, _hipX + 5f, Bottom);
        p.LineTo(-_hipX - 5f, Bottom);
        p.QuadTo(-_hipX - 15f, _hipY, -_waistX - 5f, y0);
        p.Close();
        return p;
    }

    /// <summary>
    /// Returns a new path and leaves torso to the caller. The opening starts 40 above the collar,
    /// narrows to 95 each side, then widens to 110 at the hem.
    /// </summary>
    private SKPath JacketFronts(SKPath torso)
    {
        // Everything of the torso except an opening down the middle.
        using var opening = new SKPath();
        opening.MoveTo(-_neckW - 10f, _collar + 40f);
        opening.LineTo(_neckW + 10f, _collar + 40f);
        opening.LineTo(95f, _collar - 320f);
        opening.LineTo(110f, Bottom);
        opening.LineTo(-110f, Bottom);
        opening.LineTo(-95f, _collar - 320f);
        opening.Close();
        return torso.Op(opening, SKPathOp.Difference);
    }

    private SKPath OverallsBib()
    {
        var p = new SKPath();
        float bibTop = _collar - 260f;
        p.MoveTo(-190f, bibTop);
        p.LineTo(190f, bibTop);
        p.LineTo(200f, _waistY + 40f);
        p.QuadTo(_hipX + 15f, _hipY, _hipX + 5f, Bottom);
        p.LineTo(-_hipX - 5f, Bottom);
        p.QuadTo(-_hipX - 15f, _hipY, -200f, _waistY + 40f);
        p.Close();
        // Straps over the shoulders.
        foreach (float s in new[] { -1f, 1f })
        {
            // The straps are extra contours of the bib's path, so one Piece call shades and rims
            // them together.
            p.MoveTo(s * 150f, bibTop + 5f);
            p.LineTo(s * 215f, _sh1 + 8f);
            p.LineTo(s * 300f, _sh1 - 8f);
            p.LineTo(s * 200f, bibTop + 5f);
            p.Close();
        }
        return p;
    }

    /// <summary>
    /// Paint calls this first, so sleeves and torso cover the parts of the oval they overlap.
    /// </summary>
    private void Hood(SKCanvas c)
    {
        using var hood = new SKPath();
        hood.AddOval(Box(-_neckW - 150f, _collar, _neckW + 150f, _collar - 200f));
        Piece(c, hood, Darker(_s.Main, 0.12f), ClothPattern.Plain);
    }
}
