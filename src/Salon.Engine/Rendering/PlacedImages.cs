using SkiaSharp;

namespace Salon.Engine.Rendering;

/// <summary>
/// One texture image resampled where draws put it on the frame. Skia filters a scaled or sub-pixel placed
/// image with a bilinear sample for every pixel it covers, and does so every frame: for the big face, hair
/// and clothes layers that is several times a straight copy, whatever the image's size. Resampled once onto
/// the frame's own pixel grid (transparent around the shape, edges antialiased as the draw would give them),
/// the image is a straight 1:1 copy in every later frame with the same placement.
/// Every placement a frame draws is kept (a texture drawn twice, one of them mirrored, or once per toe), and a
/// few more; one that the texture's draws left behind (it moved) is dropped at the end of the frame, or its
/// pixels are reused by the next one.
/// </summary>
internal sealed class PlacedImages : IDisposable
{
    /// <summary>Placements kept beyond those the current frame draws (a frame keeps all it draws).</summary>
    private const int MaxPlacements = 4;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>
    /// The image under <see cref="Matrix"/> (its <see cref="Source"/> rectangle, coloured by <see cref="Tint"/>),
    /// as it lands on the frame pixels of <see cref="Bounds"/>.
    /// </summary>
    internal sealed class Placed : IDisposable
    {
        public required SKBitmap Pixels;
        public SKImage Image = null!;
        public SKMatrix Matrix;
        public SKRect Source;
        public SKRectI Bounds;
        public SKColor Tint;
        public long LastUsedFrame;

        /// <summary>Per row of <see cref="Pixels"/>, the columns where the resampled image shows.</summary>
        public ShownRows Rows = null!;

        public long Bytes => Pixels.ByteCount;

        public void Dispose()
        {
            Image?.Dispose();
            Pixels.Dispose();
        }
    }

    private readonly List<Placed> _placed = new();

    public int Count => _placed.Count;

    public long Bytes
    {
        get
        {
            long sum = 0;
            foreach (var p in _placed) sum += p.Bytes;
            return sum;
        }
    }

    /// <summary>
    /// <paramref name="image"/>'s <paramref name="source"/> rectangle under <paramref name="matrix"/>, its colour
    /// multiplied by the opaque <paramref name="tint"/>, on the frame pixels <paramref name="bounds"/> (which must
    /// hold all it touches): kept, or resampled now.
    /// </summary>
    public Placed For(SKImage image, in SKMatrix matrix, SKRect source, SKRectI bounds, SKColor tint, long frame)
    {
        foreach (var p in _placed)
            if (p.Matrix == matrix && p.Source == source && p.Bounds == bounds && p.Tint == tint)
            {
                p.LastUsedFrame = frame;
                return p;
            }

        var placed = Reusable(bounds, frame) ?? Add(bounds, frame);
        (placed.Matrix, placed.Source, placed.Bounds, placed.Tint, placed.LastUsedFrame) = (matrix, source, bounds, tint, frame);
        Resample(placed, image);
        return placed;
    }

    /// <summary>
    /// Called at the end of a frame: when this texture was drawn in it, the placements it was not drawn at are
    /// gone. (A texture not drawn at all may be in a kept picture; its placements stay for when it is redrawn.)
    /// </summary>
    public void EndFrame(long frame)
    {
        if (!_placed.Exists(p => p.LastUsedFrame == frame)) return;
        for (int i = _placed.Count - 1; i >= 0; i--)
            if (_placed[i].LastUsedFrame != frame)
            {
                _placed[i].Dispose();
                _placed.RemoveAt(i);
            }
    }

    /// <summary>A placement of the same size not drawn yet this frame (the texture moved on from it).</summary>
    private Placed? Reusable(SKRectI bounds, long frame)
    {
        Placed? oldest = null;
        foreach (var p in _placed)
            if (p.LastUsedFrame != frame && p.Bounds.Size == bounds.Size && (oldest is null || p.LastUsedFrame < oldest.LastUsedFrame))
                oldest = p;
        return oldest;
    }

    private Placed Add(SKRectI bounds, long frame)
    {
        // Never one this frame drew: a texture drawn five times (five toes) would resample them all, every frame.
        if (_placed.Count >= MaxPlacements && _placed.Where(p => p.LastUsedFrame != frame).MinBy(p => p.LastUsedFrame) is { } oldest)
        {
            oldest.Dispose();
            _placed.Remove(oldest);
        }
        var pixels = new SKBitmap(new SKImageInfo(bounds.Width, bounds.Height, NativeTexels.ColorType, SKAlphaType.Premul));
        var placed = new Placed { Pixels = pixels };
        _placed.Add(placed);
        return placed;
    }

    private static void Resample(Placed placed, SKImage image)
    {
        var m = placed.Matrix;
        using var canvas = new SKCanvas(placed.Pixels);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-placed.Bounds.Left, -placed.Bounds.Top);
        canvas.Concat(in m);
        // The colour is filtered before coverage, as in a draw straight onto the frame (filtering the
        // resampled soft edges afterwards would round them visibly apart).
        using var filter = placed.Tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(placed.Tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { IsAntialias = true, ColorFilter = filter };
        canvas.DrawImage(image, placed.Source, placed.Source, Sampling, paint);
        canvas.Flush();
        placed.Rows = ShownRows.Of(placed.Pixels.GetPixels(), placed.Pixels.Width, placed.Pixels.Height);
        // A fresh image over the bitmap's own pixels (no copy) each time they are resampled: an image is meant
        // never to change. It is disposed before the pixels.
        placed.Image?.Dispose();
        using var view = placed.Pixels.PeekPixels();
        placed.Image = SKImage.FromPixels(view);
    }

    public void Dispose()
    {
        foreach (var p in _placed) p.Dispose();
        _placed.Clear();
    }
}
