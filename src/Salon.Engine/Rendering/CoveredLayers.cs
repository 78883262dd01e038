using System.Numerics;
using Salon.Engine.Graphics;

namespace Salon.Engine.Rendering;

/// <summary>
/// Leaves out of a frame the draws that cannot show: a draw lying wholly inside an opaque rectangle drawn
/// after it (a full-screen panel over the menu, a backdrop over the scene behind it). Only a cover that
/// certainly replaces every pixel under it counts: an axis-aligned quad, with no material, an opaque tint
/// and a texture whose texels are all opaque (or none), and only the whole pixels inside its edges and clip.
/// The picture is the same with or without the covered draws.
/// </summary>
public sealed class CoveredLayers
{
    // A small cover hides little and costs a test per draw; the largest few are all a frame needs.
    private const int MinCoverPixels = 64 * 64;
    private const int MaxCovers = 8;

    private readonly Func<Texture2D, bool> _isOpaque;
    private readonly List<RectInt> _covers = new();
    private readonly List<DrawCommand> _reversed = new();

    /// <param name="isOpaque">Whether every texel of a texture has alpha 255 (asked only of covers that are drawn).</param>
    public CoveredLayers(Func<Texture2D, bool> isOpaque) => _isOpaque = isOpaque;

    /// <summary>Draws left out of the last frame.</summary>
    public int LastSkipped { get; private set; }

    /// <summary>Writes the draws of <paramref name="commands"/> that can show into <paramref name="visible"/> (cleared first), in order.</summary>
    public void Keep(IReadOnlyList<DrawCommand> commands, List<DrawCommand> visible)
    {
        visible.Clear();
        _covers.Clear();
        _reversed.Clear();
        for (int i = commands.Count - 1; i >= 0; i--)
        {
            var cmd = commands[i];
            if (IsCovered(cmd)) continue;
            _reversed.Add(cmd);
            if (CoverOf(cmd) is RectInt cover) AddCover(cover);
        }
        for (int i = _reversed.Count - 1; i >= 0; i--) visible.Add(_reversed[i]);
        _reversed.Clear(); // scratch: it must not keep this frame's textures alive after the frame
        LastSkipped = commands.Count - visible.Count;
    }

    /// <summary>Whether an opaque draw of the last frame kept replaces every pixel of <paramref name="area"/>.</summary>
    public bool Hides(RectInt area)
    {
        foreach (var c in _covers)
            if (c.X <= area.X && c.Y <= area.Y && c.XMax >= area.XMax && c.YMax >= area.YMax) return true;
        return false;
    }

    private bool IsCovered(DrawCommand cmd)
    {
        // A material may draw past the shape (a blurred rim) or into a layer of its own: always drawn.
        if (_covers.Count == 0 || cmd.Material is not null || cmd.Vertices is not { Length: > 0 } v) return false;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in v)
        {
            x0 = MathF.Min(x0, p.Position.X); y0 = MathF.Min(y0, p.Position.Y);
            x1 = MathF.Max(x1, p.Position.X); y1 = MathF.Max(y1, p.Position.Y);
        }
        if (!float.IsFinite(x0) || !float.IsFinite(y0) || !float.IsFinite(x1) || !float.IsFinite(y1)) return false;
        // Every pixel the draw can touch, antialiased edges included.
        var touched = new RectInt((int)MathF.Floor(x0), (int)MathF.Floor(y0), 0, 0);
        touched = touched with { Width = (int)MathF.Ceiling(x1) - touched.X, Height = (int)MathF.Ceiling(y1) - touched.Y };
        if (cmd.ClipPixels is RectInt clip) touched = Intersect(touched, clip);
        if (touched.IsEmpty) return false; // nothing drawn, nothing gained; leave it to the renderer
        return Hides(touched);
    }

    /// <summary>The whole pixels an opaque, axis-aligned, plainly drawn quad replaces; null for any other draw.</summary>
    private RectInt? CoverOf(DrawCommand cmd)
    {
        if (cmd.Material is not null || cmd.Texture is { IsDisposed: true }) return null;
        var v = cmd.Vertices;
        if (v is not { Length: 4 } || cmd.Indices is not [0, 1, 2, 0, 2, 3]) return null;
        var color = v[0].Color;
        if (v[1].Color != color || v[2].Color != color || v[3].Color != color || color.ToRgba32().A != 255) return null;
        Vector2 a = v[0].Position, b = v[1].Position, c = v[2].Position, d = v[3].Position;
        // Axis-aligned: either a-b and d-c run along x (a-d and b-c along y), or the other way round.
        bool alongX = Same(a.Y, b.Y) && Same(d.Y, c.Y) && Same(a.X, d.X) && Same(b.X, c.X);
        bool alongY = Same(a.X, b.X) && Same(d.X, c.X) && Same(a.Y, d.Y) && Same(b.Y, c.Y);
        if (!alongX && !alongY) return null;
        float left = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), right = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float top = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), bottom = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        if (!float.IsFinite(left) || !float.IsFinite(right) || !float.IsFinite(top) || !float.IsFinite(bottom)) return null;
        int x0 = Inward(left, MathF.Ceiling), y0 = Inward(top, MathF.Ceiling);
        int x1 = Inward(right, MathF.Floor), y1 = Inward(bottom, MathF.Floor);
        var inner = new RectInt(x0, y0, x1 - x0, y1 - y0);
        if (cmd.ClipPixels is RectInt clip) inner = Intersect(inner, clip);
        if (inner.IsEmpty || (long)inner.Width * inner.Height < MinCoverPixels) return null;
        // Textured covers must map their texture affinely (drawn as one image, no seam), every texel opaque.
        if (cmd.Texture is { } tex && (!AffineQuad.TryMap(cmd, tex, out _) || !_isOpaque(tex))) return null;
        return inner;
    }

    // Float noise of the scene's transforms, far below what moves a pixel's coverage by a level.
    private const float Tolerance = 2e-4f;

    /// <summary>An edge on a pixel line (within the noise) keeps that line; any other edge rounds inwards.</summary>
    private static int Inward(float edge, Func<float, float> round)
    {
        float nearest = MathF.Round(edge);
        return (int)(MathF.Abs(edge - nearest) <= Tolerance ? nearest : round(edge));
    }

    private static bool Same(float p, float q) => MathF.Abs(p - q) <= Tolerance;

    private void AddCover(RectInt cover)
    {
        if (_covers.Count < MaxCovers) { _covers.Add(cover); return; }
        int smallest = 0;
        for (int i = 1; i < _covers.Count; i++)
            if (Area(_covers[i]) < Area(_covers[smallest])) smallest = i;
        if (Area(cover) > Area(_covers[smallest])) _covers[smallest] = cover;
    }

    private static long Area(RectInt r) => (long)r.Width * r.Height;

    private static RectInt Intersect(RectInt a, RectInt b)
    {
        int x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        return new RectInt(x, y, Math.Min(a.XMax, b.XMax) - x, Math.Min(a.YMax, b.YMax) - y);
    }
}
