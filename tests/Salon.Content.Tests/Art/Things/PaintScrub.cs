using Salon.Engine.Graphics;
using Salon.Engine.Painting;
using Salon.Game.Makeover;

namespace Salon.Content.Tests.Art.Things;

/// <summary>
/// A thorough scrub over a paint target with a brush: stamps every <c>step</c> texels along rows a step apart over
/// the picture's visible area, through the paint slot's own layer and pixel rules, and returns the share of the
/// pixels that had to change that did.
/// </summary>
internal static class PaintScrub
{
    /// <summary>A revealing slot over <paramref name="target"/>.</summary>
    public static double Reveal(Texture2D target, Texture2D brush, int step)
    {
        using var layerTex = new Texture2D(target.Width, target.Height);
        var layer = SlotLayer.Reveal(layerTex, target.Pixels, Brush.FromTexture(brush));
        return Scrub(layer, target, step);
    }

    /// <summary>An erasing slot showing <paramref name="picture"/>, cleared down to nothing.</summary>
    public static double Erase(Texture2D picture, Texture2D brush, int step)
    {
        using var layerTex = picture.Copy();
        var clean = new Rgba32[picture.Width * picture.Height];
        var layer = new SlotLayer(new PixelBuffer(layerTex), clean, Brush.FromTexture(brush), erasing: true);
        return Scrub(layer, picture, step);
    }

    private static double Scrub(SlotLayer layer, Texture2D picture, int step)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
                if (picture.Pixels[y * picture.Width + x].A > 0) { minX = Math.Min(minX, x); maxX = Math.Max(maxX, x); minY = Math.Min(minY, y); maxY = Math.Max(maxY, y); }
        if (maxX < 0 || layer.NeedChangeCount == 0) return 0;
        long changed = 0;
        for (int cy = minY; cy <= maxY + step; cy += step)
            for (int cx = minX; cx <= maxX + step; cx += step)
                changed += layer.Stamp(cx, cy, scrapeVibrates: false, out _);
        return (double)changed / layer.NeedChangeCount;
    }
}
