/*
 * Builds the closed outlines of a garment from the style in _s and the shared body measures such
 * as _collar, _waistX and _armY. The body's middle is x = 0 and y grows upwards, so subtracting
 * from _collar moves down the chest. Torso runs clockwise from the neck and uses Side and SideUp
 * for its two flanks, while NeckCut and SleevePath give separate shapes laid out on the same
 * measures. Each builder returns a new path that its caller has to dispose.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Cloth;

/// <summary>The outlines of the body parts every cut shares: the torso with its sides, the neckline and the sleeves.</summary>
internal sealed partial class ClothPainter
{
    private SKPath Torso()
    {
        var p = new SKPath();
        bool strap = _s.Sleeves == Sleeve.None;
        // Without sleeves the shoulder stops at a strap edge 260 from the middle. With sleeves the
        // torso reaches _tipX - 10 (this value plus 20), while short and long sleeves begin at
        // _tipX - 120, so the two overlap by 110 and leave no gap at the seam.
        float shoulderX = strap ? 260f : _tipX - 30f, shoulderY = strap ? _sh1 - 25f : _tipY + 20f;
        p.MoveTo(-_neckW - 20f, _collar);
        p.LineTo(_neckW + 20f, _collar);
        p.QuadTo(150f, _sh1 + 5f, strap ? shoulderX : 420f, strap ? shoulderY : _sh2 + 4f);
        if (!strap) p.QuadTo(_tipX - 5f, _sh2 - 10f, shoulderX + 20f, shoulderY);
        p.QuadTo(_armX + 10f, (shoulderY + _armY) / 2f, _armX, _armY);
        Side(p, 1f);
        // The hem's left end must mirror the point where Side stopped: _waistX + 45 for a dress,
        // _hipX + 10 for other cuts. Change one without the other and the garment becomes
        // lopsided.
        p.LineTo(-(_s.Cut == ClothCut.Dress ? _waistX + 45f : _hipX + 10f), Bottom);
        SideUp(p);
        p.QuadTo(-_armX - 10f, (shoulderY + _armY) / 2f, -(strap ? shoulderX : shoulderX + 20f), shoulderY);
        if (!strap) p.QuadTo(-_tipX + 5f, _sh2 - 10f, -420f, _sh2 + 4f);
        p.QuadTo(-150f, _sh1 + 5f, -_neckW - 20f, _collar);
        p.Close();
        return p;
    }

    private void Side(SKPath p, float side)
    {
        p.QuadTo(side * (_waistX - 10f), (_armY + _waistY) / 2f, side * _waistX, _waistY);
        if (_s.Cut == ClothCut.Dress) p.QuadTo(side * (_waistX + 30f), -800f, side * (_waistX + 45f), Bottom);
        else p.QuadTo(side * (_hipX + 10f), _hipY, side * (_hipX + 10f), Bottom);
    }

    /// <summary>
    /// Retraces Side on the left from hem to armpit, with the curves in reverse order but the same
    /// control points, so both flanks match. It assumes the path already stands at the left end of
    /// the hem.
    /// </summary>
    private void SideUp(SKPath p)
    {
        if (_s.Cut == ClothCut.Dress) p.QuadTo(-(_waistX + 30f), -800f, -_waistX, _waistY);
        else p.QuadTo(-(_hipX + 10f), _hipY, -_waistX, _waistY);
        p.QuadTo(-(_waistX - 10f), (_armY + _waistY) / 2f, -_armX, _armY);
    }

    private SKPath NeckCut()
    {
        var p = new SKPath();
        // Most openings start 30 above the collar line, so they cross the torso's top edge instead
        // of ending on it. A neckline with no case below yields an empty path.
        float y = _collar + 30f, w = _neckW + 14f;
        switch (_s.Neck)
        {
            case Neckline.Round:
                p.AddOval(Box(-w, y + 60f, w, _collar - 80f));
                break;
            case Neckline.Vee:
            case Neckline.Sailor:
                p.MoveTo(-w, y);
                p.QuadTo(-w * 0.6f, _collar - 100f, 0, _collar - (_s.Neck == Neckline.Sailor ? 230f : 210f));
                p.QuadTo(w * 0.6f, _collar - 100f, w, y);
                p.Close();
                break;
            case Neckline.Collar:
                p.MoveTo(-w, y);
                p.QuadTo(-w * 0.5f, _collar - 60f, 0, _collar - 150f);
                p.QuadTo(w * 0.5f, _collar - 60f, w, y);
                p.Close();
                break;
            case Neckline.Square:
                // The corner radius equals the 30 units above the collar, so the upper rounding
                // lies above that line and only the lower corners shape the opening.
                p.AddRoundRect(new SKRoundRect(Box(-w - 40f, y, w + 40f, _collar - 120f), 30f));
                break;
            case Neckline.Sweetheart:
                p.MoveTo(-w - 60f, y);
                p.LineTo(-w - 60f, _collar - 70f);
                // Each half dips to about 132 below the collar and climbs back to 110 in the
                // middle, which makes the heart's point.
                p.QuadTo(-w * 0.6f, _collar - 170f, 0, _collar - 110f);
                p.QuadTo(w * 0.6f, _collar - 170f, w + 60f, _collar - 70f);
                p.LineTo(w + 60f, y);
                p.Close();
                break;
        }
        return p;
    }

    /// <summary>
    /// Side is 1 or -1 and mirrors every x. Sleeve.None has no case and gives an empty path.
    /// </summary>
    private SKPath SleevePath(float side)
    {
        var p = new SKPath();
        float s = side;
        switch (_s.Sleeves)
        {
            case Sleeve.Short:
                p.MoveTo(s * (_tipX - 120f), _tipY + 60f);
                p.QuadTo(s * (_tipX + 20f), _tipY + 10f, s * (_tipX + (_man ? 32f : 45f)), _tipY - 120f);
                p.LineTo(s * (_tipX + (_man ? 35f : 50f)), _armY - 80f);
                p.QuadTo(s * (_armX + 20f), _armY - 100f, s * (_armX - 20f), _armY - 50f);
                p.LineTo(s * (_armX - 40f), _tipY);
                p.Close();
                break;
            case Sleeve.Puff:
                p.AddOval(Box(s * (_tipX - 150f), _tipY + 80f, s * (_tipX + (_man ? 35f : 50f)), _armY - 40f));
                break;
            case Sleeve.Long:
                p.MoveTo(s * (_tipX - 120f), _tipY + 60f);
                p.QuadTo(s * (_tipX + 20f), _tipY + 10f, s * (_tipX + (_man ? 32f : 45f)), _tipY - 120f);
                // The cuff height is fixed, not measured from _armY; its slanted edge is 130 wide,
                // or 115 for a man.
                p.LineTo(s * (_tipX + (_man ? 35f : 50f)), -620f);
                p.LineTo(s * (_tipX - 80f), -640f);
                p.LineTo(s * (_armX - 30f), _armY - 40f);
                p.LineTo(s * (_armX - 40f), _tipY);
                p.Close();
                break;
        }
        return p;
    }
}
