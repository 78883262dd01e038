/*
 * Shrinks sprites to thumbnails and lays them out as one PNG, eight to a row under a folder title.
 * Thumbnail makes a bitmap for each texture; Encode takes those bitmaps with their paths, sizes
 * the sheet from their count and paints each over a checkerboard. A label falls back from the
 * default typeface to the stroke font and then to the item's index. The thumbnails stay the
 * caller's to dispose, since Encode only reads them.
 */
using Salon.Engine.Graphics;
using Salon.Engine.Text;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Export;

/// <summary>A labelled grid of every sprite of one folder, on a soft checkerboard that shows transparency.</summary>
internal static class ContactSheet
{
    private const int Cell = 180, Label = 26, Columns = 8, Pad = 10;

    public static SKBitmap Thumbnail(Texture2D tex)
    {
        using var full = SkiaTextures.ToBitmap(tex);
        // Shrinks to fit 172 pixels but never enlarges: 344 × 86 gives k = 0.5 and a 172 × 43
        // thumbnail. The Max(1, …) below keeps a very thin sprite from rounding to a zero-sized
        // bitmap.
        float k = Math.Min(1f, (Cell - 8f) / Math.Max(tex.Width, tex.Height));
        var info = new SKImageInfo(Math.Max(1, (int)(tex.Width * k)), Math.Max(1, (int)(tex.Height * k)), SKColorType.Rgba8888, SKAlphaType.Premul);
        var thumb = new SKBitmap(info);
        using var canvas = new SKCanvas(thumb);
        canvas.Clear(SKColors.Transparent);
        using var img = SKImage.FromBitmap(full);
        canvas.DrawImage(img, new SKRect(0, 0, info.Width, info.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return thumb;
    }

    public static byte[] Encode(string folder, IReadOnlyList<(string Path, SKBitmap Thumb)> items)
    {
        // Rounds up, so 9 items take 2 rows; an empty list takes none and leaves just the title
        // strip.
        int rows = (items.Count + Columns - 1) / Columns;
        int w = Pad + Columns * (Cell + Pad), h = 50 + rows * (Cell + Label + Pad) + Pad;
        using var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        c.Clear(Hex(0xFFF7FA));
        using var font = new SKFont(SKTypeface.Default, 15);
        using var title = new SKFont(SKTypeface.Default, 24);
        using var ink = Fill(Hex(0x6A4A5A));
        c.DrawText(Printable(folder) ? folder : $"folder ({items.Count} sprites)", Pad, 34, title, ink);
        using var lightSq = Fill(Hex(0xF1E8F0));
        using var darkSq = Fill(Hex(0xE3D6E4));
        for (int i = 0; i < items.Count; i++)
        {
            var (path, thumb) = items[i];
            float x = Pad + i % Columns * (Cell + Pad), y = 50 + i / Columns * (Cell + Label + Pad);
            for (int cy = 0; cy < Cell; cy += 15)
                for (int cx = 0; cx < Cell; cx += 15)
                    c.DrawRect(x + cx, y + cy, Math.Min(15, Cell - cx), Math.Min(15, Cell - cy), (cx / 15 + cy / 15) % 2 == 0 ? lightSq : darkSq);
            c.DrawBitmap(thumb, x + (Cell - thumb.Width) / 2f, y + (Cell - thumb.Height) / 2f);
            var name = path[(path.LastIndexOf('/') + 1)..];
            // DrawText takes a baseline, StrokeLabel a top edge, hence the different y offsets.
            // StrokeLabel has already drawn the name when it returns true.
            if (Printable(name)) c.DrawText(Fit(name, font), x + 2, y + Cell + 18, font, ink);
            else if (!StrokeLabel(c, name, x + 2, y + Cell + 2)) c.DrawText($"#{i}", x + 2, y + Cell + 18, font, ink);
        }
        c.Flush();
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>True when the default typeface has a glyph for every character (otherwise the index is shown).</summary>
    private static bool Printable(string text) => SKTypeface.Default.ContainsGlyphs(text);

    /// <summary>Labels the default typeface cannot show (Chinese names) are drawn in the engine's stroke font.</summary>
    private static bool StrokeLabel(SKCanvas c, string text, float x, float y)
    {
        var font = StrokeFont.Default;
        // Checked before any drawing, so a false result leaves the canvas untouched for the index
        // label.
        if (!text.All(font.Has)) return false;
        using var tex = font.Render(text, TextStyle.Plain(17, Color.FromBytes(0x6A, 0x4A, 0x5A)));
        using var bmp = SkiaTextures.ToBitmap(tex);
        float k = Math.Min(1f, (Cell - 4f) / Math.Max(1, bmp.Width));
        c.DrawBitmap(bmp, new SKRect(x, y, x + bmp.Width * k, y + bmp.Height * k));
        return true;
    }

    /// <summary>
    /// Each pass swaps the last two characters for an ellipsis, one shorter overall: "abcdef",
    /// "abcd…", "abc…". It stops at three characters even if the text is still too wide.
    /// </summary>
    private static string Fit(string label, SKFont font)
    {
        while (label.Length > 3 && font.MeasureText(label) > Cell - 4) label = label[..^2] + "…";
        return label;
    }
}
