using System.Numerics;
using System.Runtime.InteropServices;
using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Content.Art.Kit;

/// <summary>
/// A small copy of a large picture for a strip cell: the drawn part of the sprite (with a thin clear margin, so
/// soft edges stay soft) scaled down once, with mipmapped filtering. A cell shrinks its picture to its drawn
/// part anyway, so the icon shows the same thing while holding a fraction of the pixels.
/// </summary>
public static class Thumbnail
{
    private const int Margin = 2;

    /// <summary>The thumbnail of <paramref name="full"/>, its longer side <paramref name="longSide"/> texels (never enlarged); same name.</summary>
    public static Sprite Of(Sprite full, int longSide)
    {
        var tex = full.Texture;
        var crop = Grow(DrawnPart(full), Margin, full.Rect);
        float k = MathF.Min(1f, longSide / (float)Math.Max(crop.Width, crop.Height));
        int w = Math.Max(1, (int)MathF.Round(crop.Width * k)), h = Math.Max(1, (int)MathF.Round(crop.Height * k));

        // the cropped rows, top row first as Skia wants them
        using var src = new SKBitmap(new SKImageInfo(crop.Width, crop.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var dst = MemoryMarshal.Cast<byte, Rgba32>(src.GetPixelSpan());
        for (int row = 0; row < crop.Height; row++)
            tex.Pixels.AsSpan((crop.Y + crop.Height - 1 - row) * tex.Width + crop.X, crop.Width).CopyTo(dst.Slice(row * crop.Width, crop.Width));
        src.NotifyPixelsChanged();

        var small = SkiaTextures.Draw(w, h, c =>
        {
            using var img = SKImage.FromBitmap(src);
            c.DrawImage(img, new SKRect(0, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }, tex.Name);
        return new Sprite(small, new RectInt(0, 0, w, h), new Vector2(0.5f, 0.5f), full.PixelsPerUnit * k, full.Name);
    }

    /// <summary>The texture rectangle (rows bottom first) of the sprite's texels that are not fully clear; the whole rect when none is drawn.</summary>
    private static RectInt DrawnPart(Sprite sprite)
    {
        var r = sprite.Rect;
        var px = sprite.Texture.Pixels;
        int stride = sprite.Texture.Width;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = r.Y; y < r.Y + r.Height; y++)
        {
            var row = px.AsSpan(y * stride + r.X, r.Width);
            int first = -1, last = -1;
            for (int x = 0; x < row.Length; x++)
                if (row[x].A != 0) { first = x; break; }
            if (first < 0) continue;
            for (int x = row.Length - 1; x >= first; x--)
                if (row[x].A != 0) { last = x; break; }
            minX = Math.Min(minX, r.X + first);
            maxX = Math.Max(maxX, r.X + last);
            minY = Math.Min(minY, y);
            maxY = y;
        }
        return maxX < 0 ? r : new RectInt(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    private static RectInt Grow(RectInt r, int by, RectInt within)
    {
        int x0 = Math.Max(within.X, r.X - by), y0 = Math.Max(within.Y, r.Y - by);
        int x1 = Math.Min(within.X + within.Width, r.X + r.Width + by), y1 = Math.Min(within.Y + within.Height, r.Y + r.Height + by);
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }
}
