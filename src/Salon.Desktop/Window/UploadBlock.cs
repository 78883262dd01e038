using Salon.Engine.Graphics;

namespace Salon.Desktop.Window;

/// <summary>
/// Packs a dirty rectangle of a texture for a GPU sub-image upload: rows top first (the engine keeps them
/// bottom first), tightly packed, premultiplied.
/// </summary>
public static class UploadBlock
{
    /// <summary>Fills <paramref name="block"/> (at least width x height) and returns the rectangle's top row counted from the top.</summary>
    public static int Pack(Texture2D tex, RectInt rect, Span<Rgba32> block)
    {
        for (int k = 0; k < rect.Height; k++)
        {
            int engineRow = rect.YMax - 1 - k;
            var src = tex.Pixels.AsSpan(engineRow * tex.Width + rect.X, rect.Width);
            var dst = block.Slice(k * rect.Width, rect.Width);
            for (int i = 0; i < src.Length; i++) dst[i] = Premultiply(src[i]);
        }
        return tex.Height - rect.YMax;
    }

    public static Rgba32 Premultiply(Rgba32 c)
    {
        if (c.A == 255) return c;
        int a = c.A;
        return new Rgba32((byte)((c.R * a + 127) / 255), (byte)((c.G * a + 127) / 255), (byte)((c.B * a + 127) / 255), c.A);
    }
}
