using Salon.Content.Art.FaceKit;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Hair;

/// <summary>The windows cut into the mass so the face, the neck, the chest and any freed ear show.</summary>
internal sealed partial class HairPainter
{
    private void ClearWindows(SKCanvas c, SKPath mass)
    {
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        using var face = HeadShape.Outline(_look);
        using var below = FringeRegion();
        using var window = face.Op(below, SKPathOp.Intersect);
        // A warm rim where the hair meets the face, then the face itself.
        c.Save();
        c.ClipPath(mass, antialias: true);
        using (var rim = Stroke(_rim, 12f)) c.DrawPath(window, rim);
        c.Restore();
        c.DrawPath(window, clear);

        float neck = _f.NeckHalf + 4f;
        c.DrawRect(Box(-neck, _f.NeckTop + 40f, neck, -4000f), clear);
        if (End < _f.NeckTop)
        {
            float xin = _f.IsMan ? 260f : 300f;
            using var chest = new SKPath();
            chest.MoveTo(-xin, ShoulderY(xin) + 10f);
            chest.LineTo(-150f, _f.CollarY - 80f);
            chest.LineTo(150f, _f.CollarY - 80f);
            chest.LineTo(xin, ShoulderY(xin) + 10f);
            chest.LineTo(xin, -4000f);
            chest.LineTo(-xin, -4000f);
            chest.Close();
            c.DrawPath(chest, clear);
        }
        c.Save();
        c.ClipPath(mass, antialias: true);
        // the tuck edge runs along the hair only: drawn over the cleared face it left a dash at each temple
        c.ClipPath(window, SKClipOperation.Difference, antialias: true);
        if (_freeLeft) TuckLine(c, 1f);
        if (_freeRight) TuckLine(c, -1f);
        c.Restore();
        if (_freeLeft) ClearEar(c, 1f, clear);
        if (_freeRight) ClearEar(c, -1f, clear);
        if (_f.IsMan && End >= DomeCentre) ClearBelowTemples(c, mass, window, clear, 1f, -1f);
        // an updo or a short crop is drawn up off the ears: no curtain of hair hangs beside the cheek of a free ear
        else if (SweptOffTheEars) ClearBelowTemples(c, mass, window, clear, FreeSides());
    }

    /// <summary>A woman's style that ends above the ear line (an updo, a short crop): it is drawn up off any free ear.</summary>
    private bool SweptOffTheEars => !_f.IsMan && End >= _f.EarTop - 80f;

    private float[] FreeSides() => new[] { _freeLeft ? 1f : 0f, _freeRight ? -1f : 0f }.Where(s => s != 0).ToArray();

    /// <summary>
    /// Short hair stops at the temples (both sides of a man's cut, the free sides of a woman's updo): below them
    /// the hair hugs the head and the ears show whole, under a rounded, rimmed edge.
    /// </summary>
    private void ClearBelowTemples(SKCanvas c, SKPath mass, SKPath window, SKPaint clear, params float[] sides)
    {
        float temple = _f.EarTop + 80f, over = _f.EarTop - 5f;
        foreach (var side in sides)
        {
            float fx = HeadShape.HalfWidth(_look, temple) - 6f;
            // a rounded line from the temple over the top of the ear, so the short sides taper instead of ending in a step
            using var edge = new SKPath();
            edge.MoveTo(side * fx, temple);
            if (_f.IsMan)
            {
                edge.QuadTo(side * (fx + 22f), over + 10f, side * (_f.EarOuter + 30f), over);
                edge.LineTo(side * 2000f, over);
            }
            else
            {
                // along the ear's own top, just inside it (the helix tucks under the hair and no gap shows), then
                // swept up and back behind it, as hair drawn up into an updo is
                float top = _f.EarTop, outer = _f.EarOuter;
                edge.QuadTo(side * (fx + 15f), top - 2f, side * (_f.EarInner + 22f), top - 14f);
                edge.QuadTo(side * (outer - 4f), top - 14f, side * (outer - 6f), top - 110f);
                edge.QuadTo(side * (outer + 10f), top + 120f, side * (outer + 85f), top + 230f);
                edge.LineTo(side * 2000f, top + 290f);
            }
            using var cut = new SKPath();
            cut.AddPath(edge);
            cut.LineTo(side * 2000f, 300f);
            for (float y = 300f; y < temple; y += 20f) cut.LineTo(side * (HeadShape.HalfWidth(_look, y) - 6f), y);
            cut.Close();
            c.Save();
            c.ClipPath(mass, antialias: true);
            c.ClipPath(window, SKClipOperation.Difference, antialias: true);
            using (var rim = Stroke(_rim, 10f)) c.DrawPath(edge, rim);
            c.Restore();
            c.DrawPath(cut, clear);
        }
    }

    /// <summary>The dark edge left where the hair tucks behind a free ear (the inner half is cleared after).</summary>
    private void TuckLine(SKCanvas c, float side)
    {
        c.Save();
        c.ClipRect(Box(side * (_f.EarInner - 20f), _top, side * 2000f, -4000f));
        using var rim = Stroke(_rim, 14f);
        using var window = EarWindow(side);
        c.DrawPath(window, rim);
        c.Restore();
    }

    private float ShoulderY(float x) => _f.IsMan ? 320f - (x - 150f) * 40f / 300f : 370f - (x - 150f) * 40f / 300f;

    /// <summary>A free ear: the hair is tucked behind it, so nothing covers the ear.</summary>
    private void ClearEar(SKCanvas c, float side, SKPaint clear)
    {
        using var window = EarWindow(side);
        c.DrawPath(window, clear);
    }

    /// <summary>
    /// What the hair leaves open at a free ear: the ear itself, to its own outline. The hair frames it above and
    /// behind with no gap of background and falls on behind the lobe; the earrings draw in a layer above the hair.
    /// </summary>
    private SKPath EarWindow(float side)
    {
        var window = EarPainter.LeftEar(_look);
        if (side < 0) window.Transform(SKMatrix.CreateScale(-1, 1));
        return window;
    }

    /// <summary>Everything below the fringe edge; the face window is this region inside the face outline.</summary>
    private SKPath FringeRegion()
    {
        float floor = _f.FringeFloor + 8f, line = _f.Hairline, w = _f.FaceHalfWidth + 80f;
        float side = _s.Side == 0 ? 1f : MathF.Sign(_s.Side);
        var pts = new List<SKPoint>();
        switch (_lying ? Fringe.Back : _s.Fringe)
        {
            case Fringe.Bangs:
                for (int i = 0; i <= 12; i++)
                {
                    float x = -w + 2 * w * i / 12f;
                    pts.Add(new SKPoint(x, floor + 10f + (i % 2 == 0 ? 0f : 30f) + Math.Abs(x) * 0.06f));
                }
                break;
            case Fringe.SideSweep:
                foreach (var (x, y) in new[] { (-w, floor + 60f), (-0.55f * w, line - 20f), (-0.28f * w, line), (0.05f * w, line - 60f), (0.45f * w, floor + 40f), (w, floor) })
                    pts.Add(new SKPoint(x * side, y));
                if (side < 0) pts.Reverse();
                break;
            case Fringe.MiddlePart:
                foreach (var (x, y) in new[] { (-w, floor), (-0.6f * w, floor + 70f), (-0.2f * w, line), (0f, line + 25f), (0.2f * w, line), (0.6f * w, floor + 70f), (w, floor) })
                    pts.Add(new SKPoint(x, y));
                break;
            case Fringe.Spiky:
                for (int i = 0; i <= 10; i++)
                {
                    float x = -w + 2 * w * i / 10f;
                    float dome = line - Math.Abs(x) / w * (line - floor);
                    pts.Add(new SKPoint(x, dome - (i % 2 == 1 ? 55f : 0f)));
                }
                break;
            default:
                foreach (var (x, y) in new[] { (-w, floor), (-0.65f * w, floor + (line - floor) * 0.7f), (0f, line), (0.65f * w, floor + (line - floor) * 0.7f), (w, floor) })
                    pts.Add(new SKPoint(x, y));
                break;
        }
        var path = Smooth(pts, closed: false);
        path.LineTo(w + 200f, pts[^1].Y);
        path.LineTo(w + 200f, -4000f);
        path.LineTo(-w - 200f, -4000f);
        path.LineTo(-w - 200f, pts[0].Y);
        path.Close();
        return path;
    }
}
