/*
 * Adds the edge work that lies on top of finished cloth. Paint calls SleeveHem straight after each
 * sleeve, so the body piece can still cover the hem's inner end, and calls NeckTrim once the body
 * is done. NeckTrim outlines the neck opening and then adds collar flaps or a sailor collar where
 * the neckline asks for one; both go through Piece, so they get the same shading and rim as the
 * garment.
 */
using SkiaSharp;
using static Salon.Content.Art.Kit.Motifs;
using static Salon.Content.Art.Kit.Paint;

namespace Salon.Content.Art.Cloth;

/// <summary>The trims round the edges: sleeve hems, the neck trim, collar flaps and the sailor collar.</summary>
internal sealed partial class ClothPainter
{
    /// <summary>
    /// Side is -1 or 1 and mirrors each x. The colour starts from TopColour so the hem matches its
    /// sleeve.
    /// </summary>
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
        // Overalls and jackets show the second colour at the neck, so their trim follows it.
        var trimColour = _s.Cut == ClothCut.Overalls ? _s.Second : _s.Cut == ClothCut.Jacket ? _s.Second : _s.Main;
        c.Save();
        using var clip = Torso();
        c.ClipPath(clip, antialias: true);
        using (var trim = Stroke(Lighter(trimColour, 0.45f), 18f)) c.DrawPath(cut, trim);
        using (var rim = Stroke(Darker(trimColour, 0.4f), 5f)) c.DrawPath(cut, rim);
        // Lifts the torso clip so that the collars below are painted to their full extent.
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
        // Takes the neck opening out of the collar, which would otherwise cover the neck.
        using var shaped = collar.Op(cut, SKPathOp.Difference);
        Piece(c, shaped, _s.Second, ClothPattern.Plain);
        c.Save();
        // Keeps the white stripe on the collar where its line would cross the opening.
        c.ClipPath(shaped, antialias: true);
        using var stripe = Stroke(SKColors.White, 10f);
        using var inner = new SKPath();
        inner.MoveTo(-260f, _sh1 - 20f);
        inner.LineTo(-245f, _collar - 230f);
        inner.LineTo(245f, _collar - 230f);
        inner.LineTo(260f, _sh1 - 20f);
        c.DrawPath(inner, stripe);
        c.Restore();
        // Drawn last to lie over the collar's middle edge, which is 10 units higher.
        Bow(c, 0, _collar - 250f, 60f, new SKColor(0xE8, 0x4A, 0x5A), rim: 4f, gleam: false);
    }
}
