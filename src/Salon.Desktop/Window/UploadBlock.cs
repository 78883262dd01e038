using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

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
            Premultiplied.Copy(src, dst);
        }
        return tex.Height - rect.YMax;
    }
}
