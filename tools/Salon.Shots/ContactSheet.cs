using SkiaSharp;

namespace Salon.Shots;

/// <summary>
/// The pictures of a folder (an autoplay run's --shots, say) shrunk onto sheets of a few rows each, every one
/// labelled with its file name, so a whole run can be looked over at a glance.
/// </summary>
public static class ContactSheet
{
    public static void Write(string shotsDir, string outDir, int columns, int rows = 2)
    {
        var files = Directory.GetFiles(shotsDir, "*.png").Order(StringComparer.Ordinal).ToArray();
        const int cellW = 300, label = 22;
        int perSheet = columns * rows;
        for (int first = 0, sheetNo = 1; first < files.Length; first += perSheet, sheetNo++)
        {
            var page = files.Skip(first).Take(perSheet).ToArray();
            using var probe = SKBitmap.Decode(page[0]);
            int cellH = (int)(cellW * (float)probe.Height / probe.Width) + label;
            int usedRows = (page.Length + columns - 1) / columns;
            using var sheet = new SKBitmap(cellW * columns, cellH * usedRows);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(new SKColor(40, 40, 48));
            using var font = new SKFont(SKTypeface.Default, 14);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            for (int i = 0; i < page.Length; i++)
            {
                using var shot = SKBitmap.Decode(page[i]);
                if (shot is null) continue;
                float x = i % columns * cellW, y = i / columns * cellH;
                float h = cellW * (float)shot.Height / shot.Width;
                using var image = SKImage.FromBitmap(shot);
                canvas.DrawImage(image, SKRect.Create(x, y, cellW, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                canvas.DrawText(Path.GetFileNameWithoutExtension(page[i]), x + 4, y + h + 16, font, ink);
            }
            using var png = sheet.Encode(SKEncodedImageFormat.Png, 90);
            File.WriteAllBytes(Path.Combine(outDir, $"sheet-{sheetNo:00}.png"), png.ToArray());
        }
    }
}
