using Salon.Content.Art.FaceKit;
using Salon.Content.Art.Hair;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;

namespace Salon.Content.Art.Export;

/// <summary>
/// Every worn hairstyle on its own customer's head at the face framing, dressed as in the previews (earrings
/// included), cropped to the head and laid out on sheets: the way to see where each style lets the ears show.
/// </summary>
public static class HairLineUp
{
    private const int Columns = 3;
    private static readonly SKRectI Head = new(55, 290, 695, 1090);

    /// <summary>Writes one sheet per customer and returns the number of sheets written.</summary>
    public static int WriteAll(string directory)
    {
        Directory.CreateDirectory(directory);
        var art = new ArtProvider();
        int written = 0;
        foreach (var group in HairCatalogue.All.Where(e => !e.LyingDown).GroupBy(e => e.Customer))
        {
            using var sprites = new DrawnSprites(art);
            var cells = new List<(string Name, SKBitmap Shot)>();
            try
            {
                foreach (var e in group)
                    cells.Add((e.Name, PreviewComposer.Customer(sprites.Load, art, e.Customer, EyeState.Open, new SKPoint(0, -510), 0.474007f, e.Name)));
                File.WriteAllBytes(Path.Combine(directory, $"hair-customer{group.Key}.png"), Sheet(cells));
                written++;
            }
            finally
            {
                foreach (var (_, shot) in cells) shot.Dispose();
            }
        }
        return written;
    }

    /// <summary>One hairstyle on its customer at the full-face framing, where the ears and the hair around them show large.</summary>
    public static bool WriteOne(string directory, string name)
    {
        if (HairCatalogue.All.FirstOrDefault(e => e.Name == name) is not { } e) return false;
        Directory.CreateDirectory(directory);
        var art = new ArtProvider();
        using var sprites = new DrawnSprites(art);
        using var shot = PreviewComposer.Customer(sprites.Load, art, e.Customer, EyeState.Open, new SKPoint(0, -702), 0.6806266f, e.Name);
        using var data = shot.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(Path.Combine(directory, $"hair-{name}.png"), data.ToArray());
        return true;
    }

    private static byte[] Sheet(List<(string Name, SKBitmap Shot)> cells)
    {
        int w = Head.Width, h = Head.Height, label = 30, rows = (cells.Count + Columns - 1) / Columns;
        using var bmp = new SKBitmap(new SKImageInfo(Columns * w, rows * (h + label), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        c.Clear(Hex(0xFFF7FA));
        using var font = new SKFont(SKTypeface.Default, 22);
        using var ink = Fill(Hex(0x6A4A5A));
        for (int i = 0; i < cells.Count; i++)
        {
            float x = i % Columns * w, y = i / Columns * (h + label);
            c.DrawBitmap(cells[i].Shot, Head, new SKRect(x, y, x + w, y + h));
            c.DrawText(cells[i].Name, x + 8, y + h + 22, font, ink);
        }
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 90);
        return data.ToArray();
    }
}
