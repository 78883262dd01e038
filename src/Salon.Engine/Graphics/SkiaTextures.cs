using System.Runtime.InteropServices;
using SkiaSharp;

namespace Salon.Engine.Graphics;

/// <summary>Moves pixels between Skia bitmaps (top row first) and textures (bottom row first, straight alpha).</summary>
public static class SkiaTextures
{
    /// <summary>Copies a bitmap of any format into a new texture.</summary>
    public static Texture2D FromBitmap(SKBitmap bitmap, string name = "")
    {
        var tex = Texture2D.Unfilled(bitmap.Width, bitmap.Height, name);
        try { CopyInto(bitmap, tex); }
        catch { tex.Dispose(); throw; }
        return tex;
    }

    /// <summary>Copies a bitmap of the texture's size into it (the caller applies).</summary>
    public static void CopyInto(SKBitmap bitmap, Texture2D tex)
    {
        if (bitmap.Width != tex.Width || bitmap.Height != tex.Height)
            throw new ArgumentException($"bitmap {bitmap.Width}x{bitmap.Height} does not match texture {tex.Width}x{tex.Height}");
        var info = new SKImageInfo(tex.Width, tex.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // read straight into the texture's own array, then turn the rows upside down in place
        var handle = GCHandle.Alloc(tex.Pixels, GCHandleType.Pinned);
        try
        {
            using var pm = bitmap.PeekPixels();
            if (pm is null || !pm.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes))
                throw new InvalidOperationException("could not read bitmap pixels");
        }
        finally { handle.Free(); }
        FlipRows(tex.Pixels, tex.Width, tex.Height);
    }

    private static void FlipRows(Rgba32[] pixels, int w, int h)
    {
        var scratch = w <= 4096 ? stackalloc Rgba32[w] : new Rgba32[w];
        var all = pixels.AsSpan();
        for (int top = 0, bottom = h - 1; top < bottom; top++, bottom--)
        {
            var a = all.Slice(top * w, w);
            var b = all.Slice(bottom * w, w);
            a.CopyTo(scratch);
            b.CopyTo(a);
            scratch.CopyTo(b);
        }
    }

    /// <summary>A new Rgba8888 unpremultiplied bitmap with the texture's pixels, top row first.</summary>
    public static SKBitmap ToBitmap(Texture2D tex)
    {
        var info = new SKImageInfo(tex.Width, tex.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bmp = new SKBitmap(info);
        var dst = MemoryMarshal.Cast<byte, Rgba32>(bmp.GetPixelSpan());
        int w = tex.Width;
        for (int row = 0; row < tex.Height; row++)
            tex.Pixels.AsSpan((tex.Height - 1 - row) * w, w).CopyTo(dst.Slice(row * w, w));
        bmp.NotifyPixelsChanged();
        return bmp;
    }

    /// <summary>Draws into a fresh transparent premultiplied canvas and returns the texture.</summary>
    public static Texture2D Draw(int width, int height, Action<SKCanvas> draw, string name = "")
    {
        using var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        return FromBitmap(bmp, name);
    }
}
