using Salon.Engine.Graphics;

namespace Salon.Content.Tests.Art.Things;

/// <summary>
/// A thorough scrub over a paint target with a brush, stamping every step units along rows a step apart, applying
/// the paint rules: a revealing pixel grows to the brush alpha and counts once it reaches the target's alpha; an
/// erasing stamp clears a pixel where the brush alpha is at least the pixel's alpha.
/// </summary>
internal static class PaintScrub
{
    public static double Reveal(Texture2D target, Texture2D brush, int step)
    {
        var layer = new float[target.Width * target.Height];
        Scrub(target, brush, step, (i, a) => { if (a > layer[i]) layer[i] = a; });
        int needed = 0, done = 0;
        for (int i = 0; i < layer.Length; i++)
        {
            float t = target.Pixels[i].A / 255f;
            if (t <= 0.05f) continue;
            needed++;
            if (layer[i] >= t) done++;
        }
        return needed == 0 ? 0 : (double)done / needed;
    }

    public static double Erase(Texture2D layer, Texture2D brush, int step)
    {
        var alpha = layer.Pixels.Select(p => p.A / 255f).ToArray();
        var erased = new bool[alpha.Length];
        Scrub(layer, brush, step, (i, a) => { if (alpha[i] > 0 && a >= alpha[i]) erased[i] = true; });
        int needed = alpha.Count(a => a > 0.05f), done = erased.Count(e => e);
        return needed == 0 ? 0 : (double)done / needed;
    }

    private static void Scrub(Texture2D target, Texture2D brush, int step, Action<int, float> stamp)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = 0; y < target.Height; y++)
            for (int x = 0; x < target.Width; x++)
                if (target.Pixels[y * target.Width + x].A > 0) { minX = Math.Min(minX, x); maxX = Math.Max(maxX, x); minY = Math.Min(minY, y); maxY = Math.Max(maxY, y); }
        if (maxX < 0) return;
        int half = brush.Width / 2;
        for (int cy = minY; cy <= maxY + step; cy += step)
            for (int cx = minX; cx <= maxX + step; cx += step)
                for (int by = 0; by < brush.Height; by++)
                    for (int bx = 0; bx < brush.Width; bx++)
                    {
                        int x = cx - half + bx, y = cy - half + by;
                        if (x < 0 || y < 0 || x >= target.Width || y >= target.Height) continue;
                        float a = brush.Pixels[by * brush.Width + bx].A / 255f;
                        if (a > 0) stamp(y * target.Width + x, a);
                    }
    }
}
