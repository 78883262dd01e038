using Salon.Content.Art.Kit;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Hair;

/// <summary>
/// The look of the mass: a gradient and rim, then shade and light that follow the style. The light comes from the
/// upper left; each lock of hair either side of the parting catches its own highlight along its strands, the far
/// side and the ends fall into shade, and loose strands break the outline.
/// </summary>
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
            PaintBumpLight(c);
        }
        c.DrawPath(mass, fill);
        c.Save();
        c.ClipPath(mass, antialias: true);
        PaintShade(c, b);
        if (Curly) PaintCurls(c, b); else PaintStrands(c);
        PaintLight(c, b);
        c.Restore();
        if (_bumps.Count > 0) return;
        using (var rim = Stroke(_rim, 7f)) c.DrawPath(mass, rim);
        PaintFlyaways(c, mass);
    }

    /// <summary>Where the parting sits on the crown (x): the sweep falls away from it.</summary>
    private float Part => _s.Fringe switch
    {
        Fringe.SideSweep => -MathF.Sign(_s.Side == 0 ? 1 : _s.Side) * 140f,
        _ => 0f,
    };

    /// <summary>The shade: round the face, on the far (right) side, at the ends and just under the crown's edge.</summary>
    private void PaintShade(SKCanvas c, SKRect b)
    {
        using (var shade = Radial(new SKPoint(0, DomeCentre + 100f), Radius * 1.5f, Alpha(_dark, 0f), Alpha(_dark, 0.45f)))
            c.DrawRect(b, shade);
        using (var far = Horizontal(-Radius, Radius * 1.1f, Alpha(_dark, 0f), Alpha(_dark, 0f), Alpha(_dark, 0.4f)))
            c.DrawRect(b, far);
        if (End < DomeCentre)
            using (var ends = Vertical(End + 260f, End - 40f, Alpha(_dark, 0f), Alpha(_dark, 0.35f)))
                c.DrawRect(b, ends);
        // A deep shadow line where the parting opens.
        if (_s.Fringe is Fringe.SideSweep or Fringe.MiddlePart)
        {
            using var part = new SKPath();
            part.MoveTo(Part, DomeTop - 6f);
            part.QuadTo(Part * 1.05f, DomeTop - 90f, Part * 1.15f, DomeTop - 170f);
            using var p = Stroke(Alpha(_dark, 0.6f), 10f);
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            c.DrawPath(part, p);
        }
    }

    /// <summary>One strand from the parting down to the ends, fanned out by <paramref name="t"/> (0 far left … 1 far right).</summary>
    private SKPath StrandPath(float t, float jitter)
    {
        float r = Radius, dc = DomeCentre, end = Math.Min(End, dc - 100f), part = Part;
        float xe = (-1f + 2f * t) * (r + 30f);
        var p = new SKPath();
        if (_s.Fringe == Fringe.Back || _s.Fringe == Fringe.Quiff)
        {
            // Brushed back: strands rise from the hairline over the crown and fall behind.
            p.MoveTo(xe * 0.55f + jitter * 0.3f, _f.Hairline - 20f);
            p.CubicTo(xe * 0.8f + jitter, DomeTop - 40f, xe * 1.05f, (dc + end) / 2f + 160f, xe * 0.98f, end - 40f);
            return p;
        }
        p.MoveTo(part + jitter * 0.3f, DomeTop - 10f);
        p.CubicTo(part + (xe - part) * 0.8f, DomeTop - 60f, xe * 1.08f + jitter, (dc + end) / 2f + 120f, xe * 0.98f, end - 40f);
        return p;
    }

    private void PaintStrands(SKCanvas c)
    {
        using var light = Stroke(Alpha(_hi, 0.3f), 4f);
        using var deep = Stroke(Alpha(_dark, 0.38f), 4.5f);
        using var fine = Stroke(Alpha(_dark, 0.22f), 2.2f);
        int n = 44;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)(n - 1);
            using var p = StrandPath(t, (float)(_rng.NextDouble() - 0.5) * 40f);
            c.DrawPath(p, i % 3 == 1 ? deep : i % 3 == 2 ? fine : light);
        }
    }

    /// <summary>The lit patch of each lock: left of the parting and right of it, high on the crown, and on a fringe.</summary>
    private IEnumerable<(SKPoint Centre, float Rx, float Ry, float Alpha)> LightSpots()
    {
        float r = Radius, dc = DomeCentre, ry = DomeTop - dc, part = Part;
        float y = dc + ry * 0.55f;
        switch (_s.Fringe)
        {
            case Fringe.SideSweep or Fringe.MiddlePart:
            {
                float left = -r, right = r;
                float lw = part - left, rw = right - part;
                yield return (new SKPoint(left + lw * 0.5f, y - ry * 0.05f), lw * 0.42f, ry * 0.26f, 0.95f);
                yield return (new SKPoint(part + rw * 0.42f, y), rw * 0.38f, ry * 0.22f, 0.6f);
                break;
            }
            case Fringe.Bangs:
                yield return (new SKPoint(-r * 0.22f, y + ry * 0.08f), r * 0.5f, ry * 0.2f, 0.85f);
                yield return (new SKPoint(-r * 0.18f, _f.FringeFloor + 110f), r * 0.45f, 55f, 0.6f);
                break;
            case Fringe.Quiff:
                yield return (new SKPoint(-r * 0.05f, _top - 90f), r * 0.45f, 70f, 1f);
                yield return (new SKPoint(-r * 0.5f, y - ry * 0.1f), r * 0.3f, ry * 0.22f, 0.5f);
                break;
            default:
                yield return (new SKPoint(-r * 0.28f, y + ry * 0.1f), r * 0.48f, ry * 0.24f, 0.85f);
                break;
        }
        if (End < dc - 200f)
        {
            // The lengths catch a second, softer light where they bend over the shoulders.
            float ly = Math.Max(End + 200f, _f.IsMan ? 700f : 800f);
            yield return (new SKPoint(-r * 0.95f, ly), r * 0.16f, 180f, 0.45f);
            yield return (new SKPoint(r * 0.95f, ly), r * 0.14f, 160f, 0.25f);
        }
    }

    /// <summary>
    /// Strands of light in each lit patch, so the shine breaks along the hair's own direction. Each patch paints its
    /// strands with a paint that fades out from the patch centre (no layers: they cost more than the strands).
    /// </summary>
    private void PaintLight(SKCanvas c, SKRect b)
    {
        var sheen = Lighter(_hi, 0.3f);
        var strands = new List<SKPath>();
        if (!Curly)
        {
            int n = 56;
            for (int i = 0; i < n; i++) strands.Add(StrandPath((i + 0.5f) / n, (float)(_rng.NextDouble() - 0.5) * 50f));
        }
        else
        {
            float size = _type == HairType.Coily ? 16f : 26f;
            int count = (int)(b.Width * Math.Abs(b.Height) / (size * size * 12f));
            for (int i = 0; i < count; i++)
            {
                float x = b.Left + (float)_rng.NextDouble() * b.Width, y = Math.Min(b.Top, b.Bottom) + (float)_rng.NextDouble() * Math.Abs(b.Height);
                float rr = size * (0.7f + (float)_rng.NextDouble() * 0.6f);
                var arc = new SKPath();
                // the lit upper-left part of each curl
                arc.AddArc(Box(x - rr, y - rr, x + rr, y + rr), 80f + (float)_rng.NextDouble() * 30f, 100f);
                strands.Add(arc);
            }
        }
        foreach (var (centre, rx, ry, a) in LightSpots())
        {
            var spot = Box(centre.X - rx, centre.Y + ry, centre.X + rx, centre.Y - ry);
            // a soft glow under the strands or curls, so the lit patch reads as the hair's roundness
            SoftOval(c, centre, rx, ry, Alpha(sheen, a * (Curly ? 0.32f : 0.14f)), 0.25f);
            SKShader Fade(SKColor colour) => SKShader.CreateRadialGradient(new SKPoint(0, 0), 1f,
                new[] { Alpha(colour, a * colour.Alpha / 255f), Alpha(colour, a * colour.Alpha / 255f), colour.WithAlpha(0) }, new[] { 0f, 0.25f, 1f },
                SKShaderTileMode.Clamp, SKMatrix.CreateScale(rx, ry).PostConcat(SKMatrix.CreateTranslation(centre.X, centre.Y)));
            c.Save();
            c.ClipRect(spot);
            if (Curly)
            {
                using var arcs = Stroke(SKColors.White, _type == HairType.Coily ? 5f : 7f);
                arcs.Shader = Fade(Alpha(Lighter(_hi, 0.25f), 0.85f));
                foreach (var arc in strands) if (arc.Bounds.IntersectsWith(spot)) c.DrawPath(arc, arcs);
            }
            else
            {
                using var wide = Stroke(SKColors.White, 12f);
                wide.Shader = Fade(Alpha(sheen, 0.4f));
                using var thin = Stroke(SKColors.White, 4f);
                thin.Shader = Fade(Alpha(Lighter(sheen, 0.4f), 0.8f));
                for (int i = 0; i < strands.Count; i++) c.DrawPath(strands[i], i % 2 == 0 ? wide : thin);
            }
            c.Restore();
        }
        foreach (var p in strands) p.Dispose();
    }

    /// <summary>Each curl standing out of the outline is a little ball: lit on its upper left.</summary>
    private void PaintBumpLight(SKCanvas c)
    {
        foreach (var p in _bumps)
        {
            float lit = Math.Clamp(0.5f - p.X / (Radius * 2.2f), 0.15f, 0.8f);
            SoftOval(c, new SKPoint(p.X - p.Z * 0.3f, p.Y + p.Z * 0.3f), p.Z * 0.55f, p.Z * 0.45f, Alpha(Lighter(_hi, 0.2f), lit * 0.7f));
        }
    }

    /// <summary>
    /// Loose hairs breaking the outline: a few strays on the crown, and fine tips fanning out of the ends of long hair.
    /// </summary>
    private void PaintFlyaways(SKCanvas c, SKPath mass)
    {
        using var m = new SKPathMeasure(mass, true);
        float len = m.Length;
        if (len <= 0) return;
        using var stray = Stroke(Alpha(Mix(_base, _rim, 0.3f), 0.45f), 1.8f);
        using var tip = Stroke(Alpha(Mix(_base, _dark, 0.35f), 0.85f), 3f);
        int n = 90;
        for (int i = 0; i < n; i++)
        {
            if (!m.GetPositionAndTangent(len * ((i + (float)_rng.NextDouble() * 0.6f) / n), out var pos, out var tan)) continue;
            if (Math.Abs(pos.X) > _maxHalf - 40f || pos.Y > _top - 30f || pos.Y < _lowest + 50f) continue;
            var outward = new SKPoint(tan.Y, -tan.X);
            if (outward.X * pos.X + outward.Y * (pos.Y - DomeCentre) < 0) outward = new SKPoint(-outward.X, -outward.Y);
            bool crown = pos.Y > DomeCentre + 80f && i % 11 == 0;
            bool end = outward.Y < -0.7f && pos.Y < DomeCentre - 200f;
            if (!crown && !end) continue;
            float l = crown ? 12f + (float)_rng.NextDouble() * 12f : 14f + (float)_rng.NextDouble() * 22f;
            // ends fan slightly outward from the middle, strays curl along the outline
            var dir = end ? new SKPoint(MathF.Sign(pos.X) * 0.25f, -1f) : new SKPoint(outward.X + tan.X * 0.6f, outward.Y + tan.Y * 0.6f);
            using var p = new SKPath();
            p.MoveTo(pos.X - dir.X * 12f, pos.Y - dir.Y * 12f);
            p.QuadTo(pos.X + dir.X * l * 0.5f + tan.X * 4f, pos.Y + dir.Y * l * 0.5f + tan.Y * 4f, pos.X + dir.X * l, pos.Y + dir.Y * l);
            c.DrawPath(p, end ? tip : stray);
        }
    }

    private void PaintCurls(SKCanvas c, SKRect b)
    {
        using var light = Stroke(Alpha(_hi, 0.4f), _type == HairType.Coily ? 4f : 5.5f);
        using var deep = Stroke(Alpha(_dark, 0.45f), 4.5f);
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
}
