using System.Numerics;
using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Engine.Rendering;

/// <summary>
/// Where a frame can differ from the one before it. A renderer whose frame still holds the last picture need
/// only draw inside that area: outside it, every draw that reaches a pixel is the same as last time. A draw that
/// changed counts with its old and new screen bounds; a layer whose only change is new paint counts with just
/// the painted texels as they land on the screen. Changes far apart stay apart, as a few rectangles, so a tool at
/// one end of the screen and a hint at the other do not damage everything between them. Whenever the answer is not certain (no last frame, a new size,
/// clear colour or material, a vertex that is not a number) or not worth having, the whole frame is redrawn.
/// </summary>
public sealed class FrameDamage
{
    /// <summary>A damaged area covering this share of the frame or more is drawn as a whole frame.</summary>
    public const double WholeFrameShare = 0.9;

    /// <summary>At most this many rectangles: a renderer draws the frame's changed draws once for each.</summary>
    public const int MaxAreas = 4;

    /// <summary>
    /// Pixels a further rectangle must save to be worth its own pass (each pass sets up every changed draw
    /// again): two rectangles whose union is no bigger than that over their own areas are drawn as one.
    /// </summary>
    private const long PassPixels = 64 * 64;

    /// <summary>Texels around a painted one that filtering reads when it samples near it.</summary>
    private const int FilterTexels = 2;

    private readonly List<DrawnCommand> _last = new();
    private readonly List<RectInt?> _lastBounds = new();
    private int _lastCount;
    private StablePrefix.FrameContext _lastContext;
    private bool _hasLast;
    private readonly List<RectInt> _areas = new();

    /// <summary>
    /// Compares <paramref name="commands"/> with the previous frame's and remembers them for the next. Returns
    /// null to draw the whole frame, no rectangle when no pixel changes, else up to <see cref="MaxAreas"/>
    /// rectangles of pixels (top-left origin, they may overlap) outside which the frame equals the last; the
    /// list is reused by the next call. <paramref name="holdsLastFrame"/>: the renderer's frame
    /// is the previous call's picture, whole. <paramref name="reach"/>: how far, in screen pixels, a draw of
    /// the named material may colour past its vertices.
    /// </summary>
    public IReadOnlyList<RectInt>? Measure(IReadOnlyList<DrawCommand> commands, StablePrefix.FrameContext context, bool holdsLastFrame, Func<string, float> reach)
    {
        _areas.Clear();
        bool known = holdsLastFrame && _hasLast && context == _lastContext && Compare(commands, context, reach);
        Record(commands, context, reach);
        if (!known) return null;
        long total = 0;
        foreach (var a in _areas) total += Area(a);
        return total >= WholeFrameShare * context.Width * context.Height ? null : _areas;
    }

    /// <summary>Forgets the previous frame: the next one is drawn whole.</summary>
    public void Forget() => _hasLast = false;

    /// <summary>Fills the damaged areas; false when they are not known.</summary>
    private bool Compare(IReadOnlyList<DrawCommand> commands, StablePrefix.FrameContext context, Func<string, float> reach)
    {
        int count = commands.Count, lastCount = _lastCount;
        // Draws that came or went (a particle, a hint) shift the ones after them: match the list from both ends.
        int head = 0;
        while (head < count && head < lastCount && _last[head].Matches(commands[head])) head++;
        int tail = 0;
        while (tail < count - head && tail < lastCount - head && _last[lastCount - 1 - tail].Matches(commands[count - 1 - tail])) tail++;

        // In between, old and new draws pair up in order: a draw that came or went (one the other list lacks
        // here) counts with its bounds and the pairing goes on past it; a pair counts as a changed draw does.
        int o = head, n = head, oEnd = lastCount - tail, nEnd = count - tail;
        while (o < oEnd && n < nEnd)
        {
            if (!_last[o].SamePlace(commands[n]))
            {
                if (o + 1 < oEnd && _last[o + 1].SamePlace(commands[n]))
                {
                    if (!Add(_lastBounds[o++])) return false;
                    continue;
                }
                if (n + 1 < nEnd && _last[o].SamePlace(commands[n + 1]))
                {
                    if (!Add(Bounds(commands[n++], context, reach))) return false;
                    continue;
                }
            }
            if (!AddChange(o++, commands[n++], context, reach)) return false;
        }
        while (o < oEnd)
            if (!Add(_lastBounds[o++])) return false;
        while (n < nEnd)
            if (!Add(Bounds(commands[n++], context, reach))) return false;
        return true;
    }

    /// <summary>Takes in what changed between the previous frame's draw <paramref name="last"/> and <paramref name="cmd"/>.</summary>
    private bool AddChange(int last, DrawCommand cmd, StablePrefix.FrameContext context, Func<string, float> reach)
    {
        if (_last[last].Matches(cmd)) return true;
        var bounds = Bounds(cmd, context, reach);
        if (_last[last].SamePlace(cmd)) return Add(Repainted(cmd, bounds, reach));
        return Add(_lastBounds[last]) && Add(bounds);
    }

    /// <summary>Takes in a damaged rectangle, joining rectangles while that costs no more to draw; false when it is not known.</summary>
    private bool Add(RectInt? damaged)
    {
        if (damaged is not RectInt r) return false;
        if (r.IsEmpty) return true;
        _areas.Add(r);
        while (_areas.Count > 1)
        {
            int a = 0, b = 1;
            long best = long.MaxValue;
            for (int i = 0; i < _areas.Count; i++)
                for (int j = i + 1; j < _areas.Count; j++)
                {
                    long extra = Area(RectInt.Union(_areas[i], _areas[j])) - Area(_areas[i]) - Area(_areas[j]);
                    if (extra < best) (best, a, b) = (extra, i, j);
                }
            if (best > PassPixels && _areas.Count <= MaxAreas) break;
            _areas[a] = RectInt.Union(_areas[a], _areas[b]);
            _areas.RemoveAt(b);
        }
        return true;
    }

    private static long Area(RectInt r) => (long)r.Width * r.Height;

    private void Record(IReadOnlyList<DrawCommand> commands, StablePrefix.FrameContext context, Func<string, float> reach)
    {
        while (_last.Count < commands.Count)
        {
            _last.Add(new DrawnCommand());
            _lastBounds.Add(null);
        }
        for (int i = 0; i < commands.Count; i++)
        {
            _last[i].Set(commands[i]);
            _lastBounds[i] = Bounds(commands[i], context, reach);
        }
        _lastCount = commands.Count;
        _lastContext = context;
        _hasLast = true;
    }

    /// <summary>The whole pixels a draw can colour: its vertices' box, grown by its material's reach, cut by its clip and the frame. Null: not known.</summary>
    private static RectInt? Bounds(DrawCommand cmd, StablePrefix.FrameContext context, Func<string, float> reach)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in cmd.Vertices)
        {
            if (!float.IsFinite(v.Position.X) || !float.IsFinite(v.Position.Y)) return null;
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        if (cmd.Vertices.Length == 0) return default(RectInt);
        float grow = Reach(cmd, reach);
        if (!float.IsFinite(grow)) return null;
        var box = Pixels(min.X - grow, min.Y - grow, max.X + grow, max.Y + grow);
        if (box is not RectInt b) return null;
        if (cmd.ClipPixels is RectInt clip) b = RectInt.Intersect(b, clip);
        return RectInt.Intersect(b, new RectInt(0, 0, context.Width, context.Height));
    }

    /// <summary>
    /// A draw whose texture only took new paint: the painted texels, with those filtering reads around them, as
    /// they land on the screen, inside the draw's bounds. A draw that is not a flat-coloured affine quad counts whole.
    /// </summary>
    private static RectInt? Repainted(DrawCommand cmd, RectInt? bounds, Func<string, float> reach)
    {
        if (bounds is not RectInt box) return null;
        var tex = cmd.Texture!;
        var dirty = tex.DirtyRect;
        if (dirty.IsEmpty) return default(RectInt);
        if (!AffineQuad.TryMap(cmd, tex, out var quad)) return box;
        // The dirty rectangle counts rows from the bottom, the quad's texture points from the top. Clamped
        // sampling repeats an edge texel past the edge, so paint at an edge reaches the quad's side.
        var src = quad.Source;
        float x0 = dirty.X - FilterTexels, x1 = dirty.XMax + FilterTexels;
        float y0 = tex.Height - dirty.YMax - FilterTexels, y1 = tex.Height - dirty.Y + FilterTexels;
        if (x0 <= 0) x0 = MathF.Min(x0, src.Left);
        if (x1 >= tex.Width) x1 = MathF.Max(x1, src.Right);
        if (y0 <= 0) y0 = MathF.Min(y0, src.Top);
        if (y1 >= tex.Height) y1 = MathF.Max(y1, src.Bottom);
        x0 = MathF.Max(x0, src.Left); x1 = MathF.Min(x1, src.Right);
        y0 = MathF.Max(y0, src.Top); y1 = MathF.Min(y1, src.Bottom);
        if (x0 >= x1 || y0 >= y1) return default(RectInt);

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in new[] { new SKPoint(x0, y0), new SKPoint(x1, y0), new SKPoint(x1, y1), new SKPoint(x0, y1) })
        {
            var p = quad.Matrix.MapPoint(corner);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        float grow = Reach(cmd, reach);
        return Pixels(min.X - grow, min.Y - grow, max.X + grow, max.Y + grow) is RectInt painted ? RectInt.Intersect(painted, box) : null;
    }

    private static float Reach(DrawCommand cmd, Func<string, float> reach) => cmd.Material is { } m ? reach(m) : 0;

    /// <summary>Every whole pixel a shape inside the box can touch, with one more all round for rounding at its edges.</summary>
    private static RectInt? Pixels(float x0, float y0, float x1, float y1)
    {
        if (!float.IsFinite(x0) || !float.IsFinite(y0) || !float.IsFinite(x1) || !float.IsFinite(y1)) return null;
        const float Limit = 1 << 24; // far past any frame; keeps the conversion to int exact
        int left = (int)MathF.Floor(Math.Clamp(x0, -Limit, Limit)) - 1, top = (int)MathF.Floor(Math.Clamp(y0, -Limit, Limit)) - 1;
        int right = (int)MathF.Ceiling(Math.Clamp(x1, -Limit, Limit)) + 1, bottom = (int)MathF.Ceiling(Math.Clamp(y1, -Limit, Limit)) + 1;
        return new RectInt(left, top, right - left, bottom - top);
    }
}
