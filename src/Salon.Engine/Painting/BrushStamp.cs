using Salon.Engine.Graphics;

namespace Salon.Engine.Painting;

/// <summary>Stamps a brush into a pixel buffer, handing each covered pixel to a rule.</summary>
public static class BrushStamp
{
    /// <summary>
    /// Stamps <paramref name="brush"/> centred on texel (<paramref name="centerX"/>, <paramref name="centerY"/>):
    /// brush pixel (bx, by) for bx, by in 0 .. 2 x Half - 1 lands on (centerX - Half + bx, centerY - Half + by), so an
    /// odd brush uses only its first Size - 1 columns and rows. Pixels outside <paramref name="paintable"/> (and the
    /// buffer) and brush pixels of alpha 0 are skipped. Returns the area touched, already marked dirty. A buffer
    /// whose texture was freed takes no stamp (its bytes are no longer its own).
    /// </summary>
    public static RectInt Stamp<TRule>(PixelBuffer buffer, Brush brush, int centerX, int centerY, RectInt paintable, ref TRule rule)
        where TRule : struct, IStampRule
    {
        int h = brush.Half, c = brush.Size;
        int x0 = Math.Max(centerX - h, Math.Max(paintable.X, 0));
        int x1 = Math.Min(centerX + h, Math.Min(paintable.XMax, buffer.Width));
        int y0 = Math.Max(centerY - h, Math.Max(paintable.Y, 0));
        int y1 = Math.Min(centerY + h, Math.Min(paintable.YMax, buffer.Height));
        if (x0 >= x1 || y0 >= y1 || buffer.Texture.IsDisposed) return default;
        var alpha = brush.Alpha;
        int w = buffer.Width;
        int bx0 = x0 - (centerX - h);
        for (int y = y0; y < y1; y++)
        {
            int brushRow = (y - (centerY - h)) * c + bx0;
            var pixels = buffer.Row(y);
            int row = y * w;
            for (int x = x0; x < x1; x++, brushRow++)
            {
                float o = alpha[brushRow];
                if (o <= 0) continue;
                rule.Paint(ref pixels[x], row + x, o);
            }
        }
        var touched = new RectInt(x0, y0, x1 - x0, y1 - y0);
        buffer.MarkDirty(touched);
        return touched;
    }
}
