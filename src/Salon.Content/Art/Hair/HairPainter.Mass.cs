using Salon.Content.Art.Kit;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Hair;

/// <summary>The hair mass behind and around the head: its outline, with buns, puffs, spikes and soft bumps merged in.</summary>
internal sealed partial class HairPainter
{
    private SKPath BackMass()
    {
        float r = Radius, dc = DomeCentre, end = End;
        var mass = new SKPath();
        mass.AddOval(Box(-r, DomeTop, r, dc - (DomeTop - dc)));
        if (_s.Extra == HairExtra.Pillow)
        {
            float pr = Math.Min(_maxHalf - 20f, r + 80f);
            using var pillow = new SKPath();
            pillow.AddOval(Box(-pr, _top, pr, dc - (_top - dc) * 0.9f));
            Union(mass, pillow);
        }
        if (end < dc)
        {
            using var body = Body(r, dc, end);
            Union(mass, body);
        }
        switch (_s.Extra)
        {
            case HairExtra.TopBun:
                UnionCircle(mass, 0, _top - 125f, 125f);
                break;
            case HairExtra.DoubleBuns:
                UnionCircle(mass, -r * 0.55f, _top - 120f, 120f);
                UnionCircle(mass, r * 0.55f, _top - 120f, 120f);
                break;
            case HairExtra.Puffs:
            {
                float pr = Math.Min(210f, (_maxHalf - r * 0.62f));
                UnionCircle(mass, -(_maxHalf - pr), _top - pr, pr);
                UnionCircle(mass, _maxHalf - pr, _top - pr, pr);
                break;
            }
            case HairExtra.HighPuff:
                UnionCircle(mass, 0, _top - 240f, 240f);
                break;
            case HairExtra.Afro:
            {
                float ar = _maxHalf - 20f;
                float bottom = _f.IsMan ? 760f : 700f;
                var rect = Box(-ar, _top, ar, bottom);
                using var afro = new SKPath();
                afro.AddOval(rect);
                Union(mass, afro);
                break;
            }
            case HairExtra.ManBun:
                UnionCircle(mass, 0, _top - 75f, 75f);
                break;
            case HairExtra.HighTop:
            {
                using var top = new SKPath();
                top.AddRoundRect(Box(-r * 0.86f, _top, r * 0.86f, _f.Hairline - 80f), 90f, 90f);
                Union(mass, top);
                break;
            }
        }
        if (_s.Fringe == Fringe.Quiff) UnionOval(mass, 40f, _top - 110f, r * 0.72f, 110f);
        // an updo's sides come down to the top of a free ear (the temple cut then follows the ear), so where the
        // dome curves away no sliver of background opens between the hair and the ear
        if (SweptOffTheEars)
            foreach (var side in FreeSides()) UnionOval(mass, side * (_f.EarOuter - 40f), _f.EarTop + 20f, 80f, 90f);
        if (_s.Fringe == Fringe.Spiky) AddSpikes(mass, r);
        // Curls stand out of the outline; waves live in the outline itself (see Body), smooth on the crown.
        if (Curly) Bump(mass, _type == HairType.Coily ? 34f : 44f);
        return mass;
    }

    /// <summary>Hair below the dome: a bob or curtains, slightly flared, with a soft rounded end.</summary>
    private SKPath Body(float r, float dc, float end)
    {
        float flare = end < 600f ? 50f : 10f;
        float outEnd = Math.Min(_maxHalf - 10f, r + flare);
        float inEnd = end < 600f ? Math.Min(outEnd - 150f, 300f) : outEnd * 0.7f;
        // The lengths start on the dome's own edge, so the outline runs on down from it without a shoulder.
        float ry = Math.Max(1f, DomeTop - dc), onDome = r * MathF.Sqrt(Math.Max(0f, 1f - 200f * 200f / (ry * ry)));
        var pts = new List<SKPoint> { new(onDome, dc + 200f) };
        int steps = 10;
        float start = dc + 80f;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float y = start + (end - start) * t;
            float x = r + (outEnd - r) * t * t;
            if (_type == HairType.Wavy) x += WaveAmplitude * t * t * MathF.Sin(t * 9f);
            pts.Add(new SKPoint(x, y));
        }
        pts.Add(new SKPoint((outEnd + inEnd) / 2f, end - 20f));
        pts.Add(new SKPoint(inEnd, end + 30f));
        pts.Add(new SKPoint(-inEnd, end + 30f));
        pts.Add(new SKPoint(-(outEnd + inEnd) / 2f, end - 20f));
        for (int i = steps; i >= 0; i--)
        {
            float t = i / (float)steps;
            float y = start + (end - start) * t;
            float x = r + (outEnd - r) * t * t;
            if (_type == HairType.Wavy) x += WaveAmplitude * t * t * MathF.Sin(t * 9f + 1.3f);
            pts.Add(new SKPoint(-x, y));
        }
        pts.Add(new SKPoint(-onDome, dc + 200f));
        // Open, so the ends of the curve do not swing round each other; the closing line runs inside the dome.
        var path = Smooth(pts, closed: false);
        path.Close();
        return path;
    }

    /// <summary>How far waves swing the lengths out and in at the ends (they grow from nothing at the ears).</summary>
    private const float WaveAmplitude = 34f;

    private void AddSpikes(SKPath into, float r)
    {
        using var spikes = new SKPath();
        for (int i = -3; i <= 3; i++)
        {
            float x = i * r * 0.26f;
            float baseY = DomeCentre + (DomeTop - DomeCentre) * MathF.Sqrt(Math.Max(0f, 1f - (x / r) * (x / r))) - 70f;
            float tipY = Math.Min(_top, baseY + 140f);
            spikes.MoveTo(x - 70f, baseY);
            spikes.QuadTo(x + 10f, baseY + 80f, x + 25f, tipY);
            spikes.QuadTo(x + 30f, baseY + 60f, x + 75f, baseY);
            spikes.Close();
        }
        Union(into, spikes);
    }

    /// <summary>Soft bumps along the outline, for curls and waves (painted as circles under the rim, not merged).</summary>
    private void Bump(SKPath mass, float radius)
    {
        using var m = new SKPathMeasure(mass, true);
        do
        {
            float len = m.Length;
            int n = Math.Max(6, (int)(len / (radius * 1.5f)));
            for (int i = 0; i < n; i++)
                if (m.GetPosition(i * len / n, out var p) && p.Y <= _top - radius && Math.Abs(p.X) <= _maxHalf - radius && p.Y >= _lowest + radius)
                    _bumps.Add(new SKPoint3(p.X, p.Y, radius * (0.85f + 0.3f * (float)_rng.NextDouble())));
        } while (m.NextContour());
    }
}
