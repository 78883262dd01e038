using SkiaSharp;

namespace Salon.Content.Art.FaceKit;

/// <summary>
/// Adds a ring of barely visible pixels (alpha 8/255) around a picture's visible pixels, nearest first, until the
/// faint pixels number <c>ratio</c> times the visible ones. Rubbing a layer counts every pixel it clears but divides by
/// the visible pixels only, so a halo lets a layer whose finish fraction exceeds 1 be finished by rubbing it all away.
/// </summary>
public static class Halo
{
    public const byte FaintAlpha = 8;

    public static void Add(SKBitmap bmp, float ratio, SKColor tint)
    {
        int w = bmp.Width, h = bmp.Height;
        var px = bmp.Pixels;
        int visible = 0;
        long sx = 0, sy = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (px[y * w + x].Alpha > 12) { visible++; sx += x; sy += y; }
        if (visible == 0) return;
        float cx = sx / (float)visible, cy = sy / (float)visible;
        int want = (int)MathF.Ceiling(visible * ratio);
        var candidates = new List<(float D, int I)>();
        for (int y = 3; y < h - 3; y++)
            for (int x = 3; x < w - 3; x++)
                if (px[y * w + x].Alpha == 0)
                {
                    float dx = x - cx, dy = y - cy;
                    candidates.Add((dx * dx + dy * dy, y * w + x));
                }
        candidates.Sort((a, b) => a.D != b.D ? a.D.CompareTo(b.D) : a.I.CompareTo(b.I));
        // Premultiplied storage: the faint colour is scaled by its alpha.
        var faint = new SKColor((byte)(tint.Red * FaintAlpha / 255), (byte)(tint.Green * FaintAlpha / 255), (byte)(tint.Blue * FaintAlpha / 255), FaintAlpha);
        for (int i = 0; i < Math.Min(want, candidates.Count); i++) px[candidates[i].I] = faint;
        bmp.Pixels = px;
    }
}
