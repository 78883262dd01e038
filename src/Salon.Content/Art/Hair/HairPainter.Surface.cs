using Salon.Content.Art.Kit;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Hair;

/// <summary>The look of the mass: a gradient and rim, strands, curls and a soft sheen.</summary>
internal sealed partial class HairPainter
{
    private void PaintMass(SKCanvas c, SKPath mass, SKColor colour)
    {
        var b = mass.Bounds;
        using var fill = Vertical(b.Bottom, b.Top, Mix(colour, _hi, 0.25f), Mix(colour, _dark, 0.45f));
        if (_bumps.Count > 0)
        {
            using var bumpRim = Stroke(_rim, 14f);
            foreach (var p in _bumps) c.DrawCircle(p.X, p.Y, p.Z, bumpRim);
            using var massRim = Stroke(_rim, 14f);
            c.DrawPath(mass, massRim);
            foreach (var p in _bumps) c.DrawCircle(p.X, p.Y, p.Z, fill);
        }
        c.DrawPath(mass, fill);
        c.Save();
        c.ClipPath(mass, antialias: true);
        // Soft shade around the face and at the ends for volume.
        using (var shade = Radial(new SKPoint(0, DomeCentre + 100f), Radius * 1.5f, Alpha(_dark, 0f), Alpha(_dark, 0.45f)))
            c.DrawRect(b, shade);
        if (Curly) PaintCurls(c, b); else PaintStrands(c);
        PaintShine(c);
        c.Restore();
        if (_bumps.Count > 0) return;
        using var rim = Stroke(_rim, 7f);
        c.DrawPath(mass, rim);
    }

    private void PaintStrands(SKCanvas c)
    {
        float r = Radius, dc = DomeCentre, end = Math.Min(End, dc - 100f);
        float part = _s.Fringe switch { Fringe.SideSweep => -MathF.Sign(_s.Side == 0 ? 1 : _s.Side) * 140f, _ => 0f };
        using var light = Stroke(Alpha(_hi, 0.42f), 6f);
        using var deep = Stroke(Alpha(_dark, 0.35f), 5f);
        int n = 26;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)(n - 1);
            float xe = (-1f + 2f * t) * (r + 30f);
            float jitter = (float)(_rng.NextDouble() - 0.5) * 40f;
            using var p = new SKPath();
            p.MoveTo(part + jitter * 0.3f, DomeTop - 10f);
            p.CubicTo(part + (xe - part) * 0.8f, DomeTop - 60f, xe * 1.08f + jitter, (dc + end) / 2f + 120f, xe * 0.98f, end - 40f);
            c.DrawPath(p, i % 3 == 1 ? deep : light);
        }
    }

    private void PaintCurls(SKCanvas c, SKRect b)
    {
        using var light = Stroke(Alpha(_hi, 0.55f), _type == HairType.Coily ? 4f : 5.5f);
        using var deep = Stroke(Alpha(_dark, 0.4f), 4.5f);
        float size = _type == HairType.Coily ? 16f : 26f;
        int count = (int)(b.Width * Math.Abs(b.Height) / (size * size * 9f));
        for (int i = 0; i < count; i++)
        {
            float x = b.Left + (float)_rng.NextDouble() * b.Width;
            float y = Math.Min(b.Top, b.Bottom) + (float)_rng.NextDouble() * Math.Abs(b.Height);
            float rr = size * (0.7f + (float)_rng.NextDouble() * 0.6f);
            using var arc = new SKPath();
            float start = (float)_rng.NextDouble() * 360f;
            arc.AddArc(Box(x - rr, y - rr, x + rr, y + rr), start, 220f);
            c.DrawPath(arc, i % 2 == 0 ? light : deep);
        }
    }

    private void PaintShine(SKCanvas c)
    {
        float r = Radius, dc = DomeCentre, ry = DomeTop - dc;
        if (Curly)
        {
            // Curls catch the light as a soft glow on the crown rather than a glossy band.
            using var glow = Radial(new SKPoint(-r * 0.2f, dc + ry * 0.7f), r * 0.7f, Alpha(Lighter(_hi, 0.4f), 0.35f), Alpha(_hi, 0f));
            c.DrawCircle(-r * 0.2f, dc + ry * 0.7f, r * 0.7f, glow);
            return;
        }
        // A soft sheen that follows the crown and fades out at both ends, as light on smooth hair does.
        using var arc = new SKPath();
        arc.AddArc(Box(-r * 0.74f, dc - ry * 0.8f, r * 0.74f, dc + ry * 0.8f), 35f, 110f);
        var sheen = Lighter(_hi, 0.35f);
        foreach (var (width, alpha, blur) in new[] { (54f, 0.2f, 14f), (22f, 0.38f, 5f) })
        {
            using var band = Horizontal(-r * 0.74f, r * 0.74f, Alpha(sheen, 0f), Alpha(sheen, alpha), Alpha(sheen, alpha), Alpha(sheen, 0f));
            band.Style = SKPaintStyle.Stroke;
            band.StrokeWidth = width;
            band.StrokeCap = SKStrokeCap.Round;
            band.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            c.DrawPath(arc, band);
        }
    }
}
