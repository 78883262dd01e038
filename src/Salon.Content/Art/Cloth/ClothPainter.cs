/*
 * Paints a whole outfit in layers from back to front. The constructor picks one of two sets of
 * body measurements and makes the random generator; Paint then draws the hood, the sleeves, the
 * pieces of the chosen cut, the neck trim and the details, in that order. The generator lives as
 * long as the painter, so a second Paint call on the same instance continues its sequence and
 * scatters a jittered print differently.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Cloth;

/// <summary>
/// Paints an outfit in face-root units on the body of the frame: neckline at the collar, seams on the
/// shoulder line, sleeves down the arms and the hem below the bottom of the tallest screen.
/// </summary>
internal sealed partial class ClothPainter
{
    private readonly ClothStyle _s;
    private readonly bool _man;
    /// <summary>
    /// The X values and _neckW are distances from the centre line x = 0, mirrored by sign; the Y
    /// values and _collar are heights, with y up.
    /// </summary>
    private readonly float _collar, _neckW, _sh1, _sh2, _tipX, _tipY, _armX, _armY, _waistX, _waistY, _hipX, _hipY;
    /// <summary>
    /// The hem height shared by skirt, jeans, bib and jacket opening, so they end level.
    /// </summary>
    private const float Bottom = -1420f;
    private readonly Random _rng;

    public ClothPainter(ClothStyle style, bool man, string code)
    {
        _s = style;
        _man = man;
        _rng = Seeded(code);
        if (man)
        {
            (_collar, _neckW, _sh1, _sh2, _tipX, _tipY) = (400f, 122f, 322f, 282f, 500f, 242f);
            (_armX, _armY, _waistX, _waistY, _hipX, _hipY) = (495f, 20f, 505f, -420f, 515f, -760f);
        }
        else
        {
            (_collar, _neckW, _sh1, _sh2, _tipX, _tipY) = (460f, 116f, 372f, 332f, 560f, 282f);
            (_armX, _armY, _waistX, _waistY, _hipX, _hipY) = (555f, 60f, 565f, -380f, 585f, -700f);
        }
    }

    /// <summary>
    /// On overalls the main colour belongs to the bib, so the top and sleeves beneath take the
    /// second.
    /// </summary>
    private SKColor TopColour => _s.Cut == ClothCut.Overalls ? _s.Second : _s.Main;

    public void Paint(SKCanvas c)
    {
        using var neck = NeckCut();
        if (_s.Cut == ClothCut.Hoodie) Hood(c);

        // Sleeves sit behind the body piece.
        if (_s.Sleeves != Sleeve.None)
            foreach (float side in new[] { -1f, 1f })
            {
                using var sleeve = SleevePath(side);
                // Jackets and overalls keep plain sleeves even when their body piece carries the
                // print.
                Piece(c, sleeve, TopColour, _s.Cut is ClothCut.Overalls or ClothCut.Jacket ? ClothPattern.Plain : _s.Pattern);
                SleeveHem(c, side);
            }

        using var torso = Torso();
        using var top = torso.Op(neck, SKPathOp.Difference);
        switch (_s.Cut)
        {
            case ClothCut.Dress:
                Piece(c, top, _s.Main, _s.Pattern);
                break;
            case ClothCut.TopAndSkirt:
            case ClothCut.TopAndJeans:
            {
                using var lower = _s.Cut == ClothCut.TopAndSkirt ? Skirt() : Jeans();
                Piece(c, lower, _s.Second, ClothPattern.Plain);
                if (_s.Cut == ClothCut.TopAndJeans) JeansDetails(c);
                // Cuts the top off 60 below the waist, or it would hide the skirt or jeans already
                // painted; the 900 each side leaves its width alone.
                using var waistUp = BoxPath(Box(-900, _collar + 50, 900, _waistY - 60));
                using var shirt = top.Op(waistUp, SKPathOp.Intersect);
                Piece(c, shirt, _s.Main, _s.Pattern);
                break;
            }
            case ClothCut.Jacket:
            {
                // A tee in the second colour shows between the open fronts.
                using var tee = torso.Op(neck, SKPathOp.Difference);
                Piece(c, tee, _s.Second, ClothPattern.Plain);
                // Painted after the tee, which would otherwise cover it. The fronts come from the
                // whole torso because JacketFronts cuts its own opening.
                using var fronts = JacketFronts(torso);
                Piece(c, fronts, _s.Main, _s.Pattern);
                break;
            }
            case ClothCut.Overalls:
            {
                Piece(c, top, _s.Second, _s.Pattern);
                using var bib = OverallsBib();
                Piece(c, bib, _s.Main, ClothPattern.Plain);
                OverallsDetails(c);
                break;
            }
            case ClothCut.Hoodie:
                Piece(c, top, _s.Main, _s.Pattern);
                HoodieDetails(c);
                break;
        }
        // Has to follow the body pieces, which would paint over the trim.
        NeckTrim(c);
        Details(c);
    }
}
