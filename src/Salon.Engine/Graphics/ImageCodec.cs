using SkiaSharp;

namespace Salon.Engine.Graphics;

/// <summary>JPEG and PNG encoding and image decoding for textures.</summary>
public static class ImageCodec
{
    /// <summary>JPEG bytes of the texture composited over <paramref name="background"/> (JPEG has no alpha).</summary>
    public static byte[] EncodeJpeg(Texture2D tex, int quality = 75, Color? background = null)
    {
        using var bmp = SkiaTextures.ToBitmap(tex);
        using var opaque = new SKBitmap(new SKImageInfo(tex.Width, tex.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(opaque))
        {
            var bg = (background ?? Color.White).ToRgba32();
            canvas.Clear(new SKColor(bg.R, bg.G, bg.B, 255));
            canvas.DrawBitmap(bmp, 0, 0);
        }
        using var data = opaque.Encode(SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));
        return data.ToArray();
    }

    public static byte[] EncodePng(Texture2D tex)
    {
        using var bmp = SkiaTextures.ToBitmap(tex);
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The encoded format and size of an image read from its header alone (nothing is decoded); null when the bytes are not an image.</summary>
    public static (string Format, int Width, int Height)? Probe(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty) return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null) return null;
        return (codec.EncodedFormat.ToString().ToUpperInvariant(), codec.Info.Width, codec.Info.Height);
    }

    /// <summary>Decodes PNG, JPEG or another common format; null when the bytes are not an image.</summary>
    public static Texture2D? Decode(ReadOnlySpan<byte> bytes, string name = "")
    {
        if (bytes.IsEmpty) return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null) return null;
        var want = codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul);
        if (want.Width <= 0 || want.Height <= 0 || (long)want.Width * want.Height > 64_000_000) return null;
        using var bmp = SKBitmap.Decode(codec, want);
        return bmp is null ? null : SkiaTextures.FromBitmap(bmp, name);
    }
}
