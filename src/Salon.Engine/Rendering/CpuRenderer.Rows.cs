using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Engine.Rendering;

/// <summary>
/// Image draws that land unscaled on whole pixels, composited into the frame by <see cref="RowBlend"/> instead
/// of Skia's blit: the same pixels, but only the run of each row that holds anything is touched. The large
/// layers all reach the frame this way, as their resampled copies.
/// </summary>
public sealed partial class CpuRenderer
{
    /// <summary>Composite 1:1 image draws with the renderer's own row loops (the picture is the same either way).</summary>
    public bool BlendRowsDirectly { get; set; } = true;

    // The frame pixels the draw being made is clipped to, and whether a material has the canvas (its own layer).
    private RectInt? _drawClip;
    private bool _inMaterial;

    // Without wide vectors the row loops run a pixel at a time, slower than Skia's own blit.
    private bool CanBlendRows => BlendRowsDirectly && !_inMaterial && RowBlend.IsVectorised;

    /// <summary>
    /// Lays an image whose texel (0, 0) lands on frame pixel (<paramref name="x"/>, <paramref name="y"/>) over the
    /// frame, at opacity <paramref name="alpha"/>, changing only the frame pixels of <paramref name="area"/>
    /// (which must lie on the image) inside the draw's clip.
    /// </summary>
    private unsafe void LayRows(IntPtr texels, int stride, ShownRows rows, int x, int y, SKRectI area, int alpha)
    {
        if (alpha == 0) return; // Skia leaves out a draw at opacity 0 as well
        area = Within(area);
        uint* frame = (uint*)_bitmap.GetPixels();
        uint* source = (uint*)texels;
        int width = Width;
        for (int fy = area.Top; fy < area.Bottom; fy++)
        {
            int row = fy - y;
            var (start, end, coreStart, coreEnd) = rows[row];
            int x0 = Math.Max(area.Left, x + start), x1 = Math.Min(area.Right, x + end);
            if (x1 <= x0) continue;
            var target = new Span<uint>(frame + (long)fy * width + x0, x1 - x0);
            var from = new ReadOnlySpan<uint>(source + (long)row * stride + (x0 - x), x1 - x0);
            // The opaque core of the row, at full opacity, simply replaces what is under it.
            int c0 = Math.Clamp(x + coreStart - x0, 0, target.Length), c1 = Math.Clamp(x + coreEnd - x0, c0, target.Length);
            if (alpha < 255 || c1 == c0)
            {
                RowBlend.Over(target, from, alpha);
                continue;
            }
            RowBlend.Over(target[..c0], from[..c0], alpha);
            from[c0..c1].CopyTo(target[c0..c1]);
            RowBlend.Over(target[c1..], from[c1..], alpha);
        }
    }

    /// <summary>
    /// A plain opaque fill followed by an opaque image at a lower opacity over exactly the same pixels (a
    /// backdrop under a translucent picture): both drawn in one pass, which writes each pixel once. False, with
    /// nothing drawn, for any other pair.
    /// </summary>
    private unsafe bool TryDrawFilledUnder(DrawCommand fill, DrawCommand over)
    {
        if (!CanBlendRows || fill.Material is not null || over.Material is not null || fill.Clip is not null || over.Clip is not null) return false;
        if (over.Texture is not { IsDisposed: false } tex || fill.Texture is { IsDisposed: true }) return false;
        if (!AffineQuad.TryMap(fill, fill.Texture, out var back) || !AffineQuad.TryMap(over, tex, out var front)) return false;
        var fillImage = fill.Texture is null ? null : _images.For(fill.Texture);
        if (fillImage is { Uniform: null }) return false;
        var colour = fillImage?.Uniform is { } u ? Modulate(u, back.Color) : back.Color.ToRgba32();
        var tint = front.Color.ToRgba32();
        if (colour.A != 255 || tint.A is 0 or 255 || tint.R != 255 || tint.G != 255 || tint.B != 255 || !front.IsPixelExact) return false;
        var image = _images.For(tex);
        // The loop reads the texels straight: a source past the texture's edge would read other rows, or past the block.
        if (!image.IsOpaque || !OnTexture(front.Source, tex) || WholePixels(back) is not { } filled || WholePixels(front) is not { } laid) return false;
        filled = Within(filled);
        if (filled != Within(laid) || filled.IsEmpty) return false;

        int x = (int)MathF.Round(front.Matrix.TransX), y = (int)MathF.Round(front.Matrix.TransY);
        uint under = NativeTexels.Word(colour);
        uint* frame = (uint*)_bitmap.GetPixels();
        uint* source = (uint*)image.Texels;
        for (int fy = filled.Top; fy < filled.Bottom; fy++)
            RowBlend.OpaqueOverColour(new Span<uint>(frame + (long)fy * Width + filled.Left, filled.Width),
                new ReadOnlySpan<uint>(source + (long)(fy - y) * tex.Width + (filled.Left - x), filled.Width), tint.A, under);
        return true;
    }

    /// <summary>The frame pixels an unturned quad covers when all its edges lie on pixel lines; null otherwise.</summary>
    private static SKRectI? WholePixels(in AffineQuad quad)
    {
        if (quad.Matrix.SkewX != 0 || quad.Matrix.SkewY != 0) return null;
        var r = quad.Matrix.MapRect(quad.Source);
        if (!IsWhole(r.Left) || !IsWhole(r.Top) || !IsWhole(r.Right) || !IsWhole(r.Bottom)) return null;
        return new SKRectI((int)MathF.Round(r.Left), (int)MathF.Round(r.Top), (int)MathF.Round(r.Right), (int)MathF.Round(r.Bottom));
    }

    /// <summary>Whether a quad's source rectangle lies on the texture's own texels (none clamped from an edge).</summary>
    private static bool OnTexture(SKRect source, Texture2D tex) =>
        source.Left >= 0 && source.Top >= 0 && source.Right <= tex.Width && source.Bottom <= tex.Height;

    private static bool IsWhole(float v) => MathF.Abs(v - MathF.Round(v)) < 1e-3f;

    /// <summary><paramref name="area"/> cut to the frame and to the clip of the draw being made.</summary>
    private SKRectI Within(SKRectI area)
    {
        area = Common(area, new SKRectI(0, 0, Width, Height));
        return _drawClip is RectInt c ? Common(area, new SKRectI(c.X, c.Y, c.XMax, c.YMax)) : area;
    }

    private static SKRectI Common(SKRectI a, SKRectI b)
    {
        int left = Math.Max(a.Left, b.Left), top = Math.Max(a.Top, b.Top);
        int right = Math.Min(a.Right, b.Right), bottom = Math.Min(a.Bottom, b.Bottom);
        return right > left && bottom > top ? new SKRectI(left, top, right, bottom) : SKRectI.Empty;
    }
}
