using Salon.Content.Art.DressKit;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;
using static Salon.Content.Art.Kit.Motifs;

namespace Salon.Content.Art.Cloth;

/// <summary>
/// Paints an outfit in face-root units on the body of the frame: neckline at the collar, seams on the
/// shoulder line, sleeves down the arms and the hem below the bottom of the tallest screen.
/// </summary>
internal sealed class ClothPainter
{
    private readonly ClothStyle _s;
    private readonly bool _man;
    private readonly float _collar, _neckW, _sh1, _sh2, _tipX, _tipY, _armX, _armY, _waistX, _waistY, _hipX, _hipY;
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
        NeckTrim(c);
        Details(c);
    }

    // ---- shapes ----

    private SKPath Torso()
    {
        var p = new SKPath();
        bool strap = _s.Sleeves == Sleeve.None;
        float shoulderX = strap ? 260f : _tipX - 30f, shoulderY = strap ? _sh1 - 25f : _tipY + 20f;
        p.MoveTo(-_neckW - 20f, _collar);
        p.LineTo(_neckW + 20f, _collar);
        p.QuadTo(150f, _sh1 + 5f, strap ? shoulderX : 420f, strap ? shoulderY : _sh2 + 4f);
        if (!strap) p.QuadTo(_tipX - 5f, _sh2 - 10f, shoulderX + 20f, shoulderY);
        p.QuadTo(_armX + 10f, (shoulderY + _armY) / 2f, _armX, _armY);
        Side(p, 1f);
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

    private void SideUp(SKPath p)
    {
        if (_s.Cut == ClothCut.Dress) p.QuadTo(-(_waistX + 30f), -800f, -_waistX, _waistY);
        else p.QuadTo(-(_hipX + 10f), _hipY, -_waistX, _waistY);
        p.QuadTo(-(_waistX - 10f), (_armY + _waistY) / 2f, -_armX, _armY);
    }

    private SKPath NeckCut()
    {
        var p = new SKPath();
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
                p.AddRoundRect(new SKRoundRect(Box(-w - 40f, y, w + 40f, _collar - 120f), 30f));
                break;
            case Neckline.Sweetheart:
                p.MoveTo(-w - 60f, y);
                p.LineTo(-w - 60f, _collar - 70f);
                p.QuadTo(-w * 0.6f, _collar - 170f, 0, _collar - 110f);
                p.QuadTo(w * 0.6f, _collar - 170f, w + 60f, _collar - 70f);
                p.LineTo(w + 60f, y);
                p.Close();
                break;
        }
        return p;
    }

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
                p.LineTo(s * (_tipX + (_man ? 35f : 50f)), -620f);
                p.LineTo(s * (_tipX - 80f), -640f);
                p.LineTo(s * (_armX - 30f), _armY - 40f);
                p.LineTo(s * (_armX - 40f), _tipY);
                p.Close();
                break;
        }
        return p;
    }

    private SKPath Skirt()
    {
        var p = new SKPath();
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
            p.MoveTo(s * 150f, bibTop + 5f);
            p.LineTo(s * 215f, _sh1 + 8f);
            p.LineTo(s * 300f, _sh1 - 8f);
            p.LineTo(s * 200f, bibTop + 5f);
            p.Close();
        }
        return p;
    }

    private void Hood(SKCanvas c)
    {
        using var hood = new SKPath();
        hood.AddOval(Box(-_neckW - 150f, _collar, _neckW + 150f, _collar - 200f));
        Piece(c, hood, Darker(_s.Main, 0.12f), ClothPattern.Plain);
    }

    // ---- painting ----

    private void Piece(SKCanvas c, SKPath path, SKColor colour, ClothPattern pattern)
    {
        var b = path.Bounds;
        using (var fill = Vertical(b.Bottom, Math.Max(b.Top, -1000f), Lighter(colour, 0.18f), Darker(colour, 0.12f)))
            c.DrawPath(path, fill);
        c.Save();
        c.ClipPath(path, antialias: true);
        if (pattern != ClothPattern.Plain) Pattern(c, b, pattern, _s.PatternColour ?? SKColors.White);
        // Soft shade towards the sides for roundness.
        using (var shade = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(-650, 0), new SKPoint(650, 0),
                new[] { Alpha(Darker(colour, 0.4f), 0.35f), Alpha(colour, 0f), Alpha(colour, 0f), Alpha(Darker(colour, 0.4f), 0.35f) },
                new[] { 0f, 0.3f, 0.7f, 1f }, SKShaderTileMode.Clamp),
        })
            c.DrawRect(b, shade);
        c.Restore();
        using var rim = Stroke(Darker(colour, 0.4f), 6f);
        c.DrawPath(path, rim);
    }

    private void Pattern(SKCanvas c, SKRect b, ClothPattern pattern, SKColor colour)
    {
        using var paint = Fill(Alpha(colour, 0.85f));
        float step = _man ? 110f : 120f;
        switch (pattern)
        {
            case ClothPattern.Stripes:
                using (var pen = Stroke(Alpha(colour, 0.8f), 34f))
                {
                    pen.StrokeCap = SKStrokeCap.Butt;
                    for (float y = b.Bottom; y > b.Top; y -= 95f) c.DrawLine(b.Left, y, b.Right, y, pen);
                }
                break;
            case ClothPattern.Checks:
                using (var pen = Stroke(Alpha(colour, 0.35f), 40f))
                {
                    pen.StrokeCap = SKStrokeCap.Butt;
                    for (float y = b.Bottom; y > b.Top; y -= 110f) c.DrawLine(b.Left, y, b.Right, y, pen);
                    for (float x = -660f; x < 660f; x += 110f) c.DrawLine(x, b.Top, x, b.Bottom, pen);
                }
                break;
            default:
                int row = 0;
                for (float y = b.Bottom - step / 2f; y > b.Top; y -= step, row++)
                    for (float x = -660f + (row % 2) * step / 2f; x < 660f; x += step)
                    {
                        float jx = x + (float)(_rng.NextDouble() - 0.5) * 12f;
                        switch (pattern)
                        {
                            case ClothPattern.Dots: c.DrawCircle(jx, y, 18f, paint); break;
                            case ClothPattern.Hearts: using (var h = HeartPath(jx, y, 44f, yUp: true)) c.DrawPath(h, paint); break;
                            case ClothPattern.Stars: using (var st = StarPath(jx, y, 24f, 11f, rotation: 90)) c.DrawPath(st, paint); break;
                            case ClothPattern.Flowers: Blossom(c, jx, y, 26f, Alpha(colour, 0.9f), new SKColor(0xFF, 0xE0, 0x6A)); break;
                        }
                    }
                break;
        }
    }

    private void SleeveHem(SKCanvas c, float side)
    {
        var colour = Darker(TopColour, 0.08f);
        using var band = Stroke(Lighter(colour, 0.35f), 22f);
        switch (_s.Sleeves)
        {
            case Sleeve.Short: c.DrawLine(side * (_tipX + (_man ? 30f : 44f)), _armY - 72f, side * (_tipX - 60f), _armY - 60f, band); break;
            case Sleeve.Long: c.DrawLine(side * (_tipX + (_man ? 30f : 44f)), -600f, side * (_tipX - 72f), -618f, band); break;
            case Sleeve.Puff:
                using (var pen = Stroke(Alpha(Darker(colour, 0.3f), 0.6f), 4f))
                    for (int i = -1; i <= 1; i++)
                        c.DrawLine(side * (_tipX - 40f + i * 40f), _tipY + 60f, side * (_tipX - 40f + i * 50f), _armY - 20f, pen);
                break;
        }
    }

    private void NeckTrim(SKCanvas c)
    {
        using var cut = NeckCut();
        var trimColour = _s.Cut == ClothCut.Overalls ? _s.Second : _s.Cut == ClothCut.Jacket ? _s.Second : _s.Main;
        c.Save();
        using var clip = Torso();
        c.ClipPath(clip, antialias: true);
        using (var trim = Stroke(Lighter(trimColour, 0.45f), 18f)) c.DrawPath(cut, trim);
        using (var rim = Stroke(Darker(trimColour, 0.4f), 5f)) c.DrawPath(cut, rim);
        c.Restore();
        if (_s.Neck == Neckline.Collar) CollarFlaps(c, _s.Cut == ClothCut.Dress ? _s.Second : SKColors.White);
        if (_s.Neck == Neckline.Sailor) SailorCollar(c);
    }

    private void CollarFlaps(SKCanvas c, SKColor colour)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            using var flap = new SKPath();
            flap.MoveTo(s * (_neckW + 18f), _collar + 8f);
            flap.QuadTo(s * (_neckW + 60f), _collar - 80f, s * 70f, _collar - 170f);
            flap.LineTo(s * 8f, _collar - 140f);
            flap.QuadTo(s * (_neckW * 0.6f), _collar - 40f, s * (_neckW - 10f), _collar + 12f);
            flap.Close();
            Piece(c, flap, colour, ClothPattern.Plain);
        }
    }

    private void SailorCollar(SKCanvas c)
    {
        using var collar = new SKPath();
        collar.MoveTo(-_neckW - 20f, _collar + 10f);
        collar.LineTo(-300f, _sh1 - 10f);
        collar.LineTo(-280f, _collar - 260f);
        collar.LineTo(0, _collar - 240f);
        collar.LineTo(280f, _collar - 260f);
        collar.LineTo(300f, _sh1 - 10f);
        collar.LineTo(_neckW + 20f, _collar + 10f);
        collar.Close();
        using var cut = NeckCut();
        using var shaped = collar.Op(cut, SKPathOp.Difference);
        Piece(c, shaped, _s.Second, ClothPattern.Plain);
        c.Save();
        c.ClipPath(shaped, antialias: true);
        using var stripe = Stroke(SKColors.White, 10f);
        using var inner = new SKPath();
        inner.MoveTo(-260f, _sh1 - 20f);
        inner.LineTo(-245f, _collar - 230f);
        inner.LineTo(245f, _collar - 230f);
        inner.LineTo(260f, _sh1 - 20f);
        c.DrawPath(inner, stripe);
        c.Restore();
        Bow(c, 0, _collar - 250f, 60f, new SKColor(0xE8, 0x4A, 0x5A), rim: 4f, gleam: false);
    }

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
        pocket.MoveTo(-230f, _waistY + 170f);
        pocket.LineTo(230f, _waistY + 170f);
        pocket.LineTo(300f, _waistY - 150f);
        pocket.LineTo(-300f, _waistY - 150f);
        pocket.Close();
        Piece(c, pocket, Darker(_s.Main, 0.06f), ClothPattern.Plain);
        using var band = Stroke(Darker(_s.Main, 0.18f), 40f);
        band.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(-_hipX - 10f, -700f, _hipX + 10f, -700f, band);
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
        if (_s.Buttons && _s.Cut != ClothCut.Overalls)
        {
            float x = _s.Cut == ClothCut.Jacket ? 125f : 0f;
            for (int i = 0; i < 4; i++)
            {
                float y = _collar - 190f - i * 150f;
                Gem(c, x, y, 15f, Lighter(main, 0.6f));
            }
        }
        if (_s.Belt)
        {
            using var belt = new SKPath();
            belt.AddRect(Box(-_waistX - 4f, _waistY + 40f, _waistX + 4f, _waistY - 20f));
            Piece(c, belt, _s.Second, ClothPattern.Plain);
            Bow(c, 0, _waistY + 10f, 55f, Darker(_s.Second, 0.05f), rim: 4f, gleam: false);
        }
        if (_s.Bow && !_s.Belt && _s.Neck != Neckline.Sailor) Bow(c, 0, _collar - 175f, 55f, _s.Second == SKColors.White ? new SKColor(0xFF, 0x8C, 0xC0) : _s.Second, rim: 4f, gleam: false);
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
