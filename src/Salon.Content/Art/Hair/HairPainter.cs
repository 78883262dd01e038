using Salon.Content.Art.DressKit;
using Salon.Content.Art.FaceKit;
using Salon.Content.Art.Kit;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;
using static Salon.Content.Art.Kit.Motifs;

namespace Salon.Content.Art.Hair;

/// <summary>
/// Paints a hairstyle in face-root units over an invisible head: the mass behind and around the head, then
/// the face window, neck, chest and any freed ear are cleared so the face and the earrings show, then the
/// pieces that hang in front (braids, pigtails, side tails) and the accessory.
/// </summary>
internal sealed class HairPainter
{
    private readonly HeadFrame _f;
    private readonly HairStyle _s;
    private readonly HairType _type;
    private readonly SKColor _base, _hi, _dark, _rim;
    private readonly bool _freeLeft, _freeRight, _lying;
    private readonly float _top, _maxHalf, _lowest;
    private readonly Random _rng;
    private readonly CustomerLook _look;
    private readonly List<SKPoint3> _bumps = new();

    public HairPainter(CustomerLook look, HairStyle style, string name, bool lyingDown, float maxHalf, float lowest)
    {
        _f = HeadFrame.For(look.IsMan);
        _look = look;
        _s = style;
        _type = look.HairType;
        _base = style.Dye ?? look.Hair;
        _hi = style.Dye is { } d ? Lighter(d, 0.45f) : look.HairHighlight;
        _dark = Mix(_base, new SKColor(0x14, 0x0C, 0x14), 0.35f);
        _rim = Mix(_base, new SKColor(0x2A, 0x14, 0x1E), 0.5f);
        (_freeLeft, _freeRight) = DressLayout.FreeEars(name);
        _lying = lyingDown;
        _top = lyingDown ? 1850f : _f.HairTop;
        _maxHalf = maxHalf - 12f;
        _lowest = lowest + 16f;
        _rng = Seeded(name);
    }

    private float End => Math.Max(_s.End, _lowest);
    private bool OnTop => _s.Extra is HairExtra.TopBun or HairExtra.DoubleBuns or HairExtra.Puffs or HairExtra.HighPuff or HairExtra.ManBun or HairExtra.HighTop or HairExtra.Afro;
    private float DomeTop => OnTop ? _f.SkullTop + (_f.IsMan ? 20f : 30f) : _top;
    private float DomeCentre => _f.IsMan ? 1010f : 1250f;
    private float Radius => Math.Min(_f.FaceHalfWidth + _s.Volume, _maxHalf - 30f);
    private bool Curly => _type is HairType.Curly or HairType.Coily;

    public void Paint(SKCanvas c)
    {
        using var mass = BackMass();
        PaintMass(c, mass, _base);
        ClearWindows(c, mass);
        PaintFrontPieces(c);
        PaintAccessory(c);
    }

    // ---- the mass behind and around the head ----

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
                AddCircle(mass, 0, _top - 125f, 125f);
                break;
            case HairExtra.DoubleBuns:
                AddCircle(mass, -r * 0.55f, _top - 120f, 120f);
                AddCircle(mass, r * 0.55f, _top - 120f, 120f);
                break;
            case HairExtra.Puffs:
            {
                float pr = Math.Min(210f, (_maxHalf - r * 0.62f));
                AddCircle(mass, -(_maxHalf - pr), _top - pr, pr);
                AddCircle(mass, _maxHalf - pr, _top - pr, pr);
                break;
            }
            case HairExtra.HighPuff:
                AddCircle(mass, 0, _top - 240f, 240f);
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
                AddCircle(mass, 0, _top - 75f, 75f);
                break;
            case HairExtra.HighTop:
            {
                using var top = new SKPath();
                top.AddRoundRect(Box(-r * 0.86f, _top, r * 0.86f, _f.Hairline - 80f), 90f, 90f);
                Union(mass, top);
                break;
            }
        }
        if (_s.Fringe == Fringe.Quiff) AddOvalTo(mass, 40f, _top - 110f, r * 0.72f, 110f);
        if (_s.Fringe == Fringe.Spiky) AddSpikes(mass, r);
        if (Curly) Bump(mass, _type == HairType.Coily ? 34f : 44f);
        else if (_type == HairType.Wavy && end < dc) Bump(mass, 26f);
        return mass;
    }

    /// <summary>Hair below the dome: a bob or curtains, slightly flared, with a soft rounded end.</summary>
    private SKPath Body(float r, float dc, float end)
    {
        float flare = end < 600f ? 50f : 10f;
        float outEnd = Math.Min(_maxHalf - 10f, r + flare);
        float inEnd = end < 600f ? Math.Min(outEnd - 150f, 300f) : outEnd * 0.7f;
        var pts = new List<SKPoint> { new(0, dc + 200f) };
        int steps = 10;
        float start = dc + 80f;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float y = start + (end - start) * t;
            float x = r + (outEnd - r) * t * t;
            if (_type == HairType.Wavy) x += 14f * MathF.Sin(t * 9f);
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
            if (_type == HairType.Wavy) x += 14f * MathF.Sin(t * 9f + 1.3f);
            pts.Add(new SKPoint(-x, y));
        }
        pts.Add(new SKPoint(0, dc + 200f));
        return Smooth(pts, closed: true);
    }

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
        using var shine = Stroke(Alpha(Lighter(_hi, 0.35f), 0.42f), 28f);
        shine.PathEffect = SKPathEffect.CreateDash(new[] { 70f, 26f, 30f, 26f }, 0);
        using var arc = new SKPath();
        arc.AddArc(Box(-r * 0.74f, dc - ry * 0.8f, r * 0.74f, dc + ry * 0.8f), 35f, 110f);
        c.DrawPath(arc, shine);
    }

    // ---- windows cut into the mass ----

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
        if (_freeLeft) TuckLine(c, 1f);
        if (_freeRight) TuckLine(c, -1f);
        c.Restore();
        if (_freeLeft) ClearEar(c, 1f, clear);
        if (_freeRight) ClearEar(c, -1f, clear);
    }

    /// <summary>The dark edge left where the hair tucks behind a free ear (the inner half is cleared after).</summary>
    private void TuckLine(SKCanvas c, float side)
    {
        float x = side * (_f.EarOuter + 12f);
        c.Save();
        c.ClipRect(Box(side * (_f.EarInner - 20f), _top, side * 2000f, -4000f));
        using var rim = Stroke(_rim, 14f);
        using var round = new SKPath();
        round.AddRoundRect(new SKRoundRect(Box(0, _f.EarTop + 5f, x, -4000f), 55f));
        c.DrawPath(round, rim);
        c.Restore();
    }

    private float ShoulderY(float x) => _f.IsMan ? 320f - (x - 150f) * 40f / 300f : 370f - (x - 150f) * 40f / 300f;

    /// <summary>A free ear: the hair is tucked behind it, so nothing covers the ear or the earring below it.</summary>
    private void ClearEar(SKCanvas c, float side, SKPaint clear)
    {
        float x0 = 0f, x1 = _f.EarOuter + 12f;
        var rect = Box(side * x0, _f.EarTop + 5f, side * x1, -4000f);
        c.DrawRoundRect(new SKRoundRect(rect, 55f), clear);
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

    // ---- pieces in front ----

    private void PaintFrontPieces(SKCanvas c)
    {
        float side = _s.Side == 0 ? 1f : MathF.Sign(_s.Side);
        switch (_s.Extra)
        {
            case HairExtra.TwoBraids:
                Braid(c, -1f);
                Braid(c, 1f);
                break;
            case HairExtra.SideBraid:
                Braid(c, side);
                break;
            case HairExtra.Pigtails:
                Tail(c, -1f, 1280f);
                Tail(c, 1f, 1280f);
                break;
            case HairExtra.SidePony:
                Tail(c, side, 1200f);
                break;
            case HairExtra.HighPony:
                Tail(c, side, _top - 160f);
                break;
        }
    }

    private void Braid(SKCanvas c, float side)
    {
        // A braid on a free side hangs behind the ear, clear of the earring; otherwise it falls over the shoulder.
        bool free = side > 0 ? _freeLeft : _freeRight;
        float startY = free ? _f.EarTop + 40f : _f.IsMan ? 620f : 780f;
        float endY = Math.Max(_lowest + 90f, _f.IsMan ? 100f : Math.Min(150f, End));
        float x0 = side * (free ? Math.Min(_maxHalf - 45f, _f.EarOuter + 45f) : _f.IsMan ? 300f : 340f);
        float x1 = side * (free ? Math.Min(_maxHalf - 45f, _f.EarOuter + 30f) : _f.IsMan ? 250f : 280f);
        int n = Math.Max(4, (int)((startY - endY) / 70f));
        float seg = (startY - endY) / n;
        using var rim = Stroke(_rim, 5f);
        for (int i = 0; i < n; i++)
        {
            float t = (i + 0.5f) / n;
            float y = startY - seg * (i + 0.5f);
            float x = x0 + (x1 - x0) * t;
            float w = 62f * (1f - t * 0.35f);
            float tilt = i % 2 == 0 ? 1f : -1f;
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(tilt * 18f);
            var oval = Box(-w * 0.62f, seg * 0.75f, w * 0.62f, -seg * 0.75f);
            using (var fill = Radial(new SKPoint(-w * 0.2f, seg * 0.2f), w, Mix(_base, _hi, 0.35f), Mix(_base, _dark, 0.3f))) c.DrawOval(oval, fill);
            c.DrawOval(oval, rim);
            using (var strand = Stroke(Alpha(_hi, 0.45f), 4f)) c.DrawLine(-w * 0.25f, seg * 0.35f, w * 0.2f, -seg * 0.3f, strand);
            c.Restore();
        }
        // Tie and a soft tuft at the end.
        using var tuft = new SKPath();
        tuft.MoveTo(x1 - 30f, endY + 10f);
        tuft.QuadTo(x1 - 45f, endY - 40f, x1 - 10f, endY - 70f);
        tuft.QuadTo(x1, endY - 50f, x1 + 10f, endY - 70f);
        tuft.QuadTo(x1 + 45f, endY - 40f, x1 + 30f, endY + 10f);
        tuft.Close();
        using (var fill = Fill(_base)) c.DrawPath(tuft, fill);
        c.DrawPath(tuft, rim);
        Tie(c, x1, endY + 10f, 30f);
    }

    private void Tail(SKCanvas c, float side, float attachY)
    {
        float w = _f.IsMan ? 50f : 62f;
        float cx = side * Math.Min(_maxHalf - w - 6f, _f.EarOuter + w + 8f);
        float tip = Math.Max(_lowest + 20f, Math.Min(attachY - 650f, 700f));
        using var tail = new SKPath();
        tail.MoveTo(cx - side * 30f, attachY + 20f);
        tail.CubicTo(cx + side * w * 1.6f, attachY - 40f, cx + side * w * 0.9f, tip + 200f, cx + side * 10f, tip);
        tail.CubicTo(cx - side * w * 0.9f, tip + 220f, cx - side * w * 1.2f, attachY - 100f, cx - side * 30f, attachY + 20f);
        tail.Close();
        var b = tail.Bounds;
        using (var fill = Vertical(b.Bottom, b.Top, Mix(_base, _hi, 0.3f), Mix(_base, _dark, 0.4f))) c.DrawPath(tail, fill);
        c.Save();
        c.ClipPath(tail, antialias: true);
        if (Curly) PaintCurls(c, b);
        else
        {
            using var light = Stroke(Alpha(_hi, 0.45f), 5f);
            for (int i = -2; i <= 2; i++)
            {
                using var p = new SKPath();
                p.MoveTo(cx - side * 20f, attachY);
                p.QuadTo(cx + side * (w + i * 15f), (attachY + tip) / 2f, cx + i * 8f, tip + 20f);
                c.DrawPath(p, light);
            }
        }
        c.Restore();
        using (var rim = Stroke(_rim, 6f)) c.DrawPath(tail, rim);
        Tie(c, cx - side * 22f, attachY + 6f, 34f);
    }

    private void Tie(SKCanvas c, float x, float y, float size)
    {
        var colour = _s.AccessoryColour ?? new SKColor(0xFF, 0x8C, 0xC0);
        using var fill = Radial(new SKPoint(x - size * 0.2f, y + size * 0.2f), size * 1.2f, Lighter(colour, 0.4f), colour);
        c.DrawOval(x, y, size, size * 0.55f, fill);
        using var rim = Stroke(Darker(colour, 0.35f), 3f);
        c.DrawOval(x, y, size, size * 0.55f, rim);
    }

    // ---- accessories ----

    private void PaintAccessory(SKCanvas c)
    {
        var colour = _s.AccessoryColour ?? new SKColor(0xFF, 0x8C, 0xC0);
        float side = _s.Side == 0 ? 1f : MathF.Sign(_s.Side);
        float r = Radius;
        switch (_s.Accessory)
        {
            case HairAccessory.Bow:
                Bow(c, side * r * 0.62f, _top - 170f, _f.IsMan ? 55f : 80f, colour);
                break;
            case HairAccessory.Flower:
                Blossom(c, side * r * 0.68f, _f.Hairline + 90f, 62f, colour, new SKColor(0xFF, 0xE0, 0x6A));
                Blossom(c, side * r * 0.86f, _f.Hairline - 10f, 40f, Lighter(colour, 0.35f), new SKColor(0xFF, 0xE0, 0x6A));
                break;
            case HairAccessory.Clip:
            {
                float x = side * r * 0.55f, y = _f.Hairline + 20f;
                c.Save();
                c.Translate(x, y);
                c.RotateDegrees(side * -25f);
                using (var fill = Vertical(20f, -20f, Lighter(colour, 0.4f), colour)) c.DrawRoundRect(-70f, -18f, 140f, 36f, 18f, 18f, fill);
                using (var rim = Stroke(Darker(colour, 0.35f), 3f)) c.DrawRoundRect(-70f, -18f, 140f, 36f, 18f, 18f, rim);
                c.Restore();
                using var star = StarPath(x, y, 26f, 12f, rotation: 90);
                using var sp = Fill(new SKColor(0xFF, 0xF2, 0xA8));
                c.DrawPath(star, sp);
                Twinkle(c, x + side * 60f, y + 40f, 16f);
                break;
            }
            case HairAccessory.Headband:
            case HairAccessory.Towel:
            {
                bool towel = _s.Accessory == HairAccessory.Towel;
                float y = towel ? _f.Hairline + 30f : _f.Hairline + 110f;
                float thick = towel ? 90f : 44f;
                float half = Math.Min(_maxHalf - 40f, _f.FaceHalfWidth + 40f);
                using var band = new SKPath();
                band.MoveTo(-half, y - 120f);
                band.QuadTo(0, y + 110f, half, y - 120f);
                band.LineTo(half, y - 120f - thick);
                band.QuadTo(0, y + 110f - thick * 1.6f, -half, y - 120f - thick);
                band.Close();
                using (var fill = Vertical(y + 60f, y - 150f, Lighter(colour, 0.45f), colour)) c.DrawPath(band, fill);
                using (var rim = Stroke(Darker(colour, 0.3f), 4f)) c.DrawPath(band, rim);
                if (towel)
                {
                    // Terry-cloth dots and a knot on top.
                    using var dot = Fill(Alpha(SKColors.White, 0.5f));
                    for (int i = -6; i <= 6; i++) c.DrawCircle(i * half / 7.5f, y - 70f - Math.Abs(i) * 14f, 8f, dot);
                    Bow(c, half * 0.5f, y + 20f, 70f, colour);
                }
                else Bow(c, side * half * 0.55f, y - 5f, 48f, Lighter(colour, 0.2f));
                break;
            }
        }
    }

    // ---- path helpers ----

    private static void Union(SKPath into, SKPath other)
    {
        using var u = into.Op(other, SKPathOp.Union);
        if (u is null) return;
        into.Reset();
        into.AddPath(u);
    }

    private static void AddCircle(SKPath into, float x, float y, float r)
    {
        using var p = new SKPath();
        p.AddCircle(x, y, r);
        Union(into, p);
    }

    private static void AddOvalTo(SKPath into, float x, float y, float rx, float ry)
    {
        using var p = new SKPath();
        p.AddOval(Box(x - rx, y + ry, x + rx, y - ry));
        Union(into, p);
    }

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
