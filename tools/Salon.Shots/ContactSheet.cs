using System.Text.Json;
using Salon.Game.Data;
using SkiaSharp;

namespace Salon.Shots;

/// <summary>
/// Contact sheets: the album of a data folder (every kept photo, oldest first, with its number and likes; the
/// store is only read, so a file the game could not read is left alone, not kept aside as the game would), or
/// a folder of pictures.
/// </summary>
internal static class ContactSheet
{
    private const int CellWidth = 300, CellHeight = 534, Label = 40, Columns = 5;

    /// <summary>Writes the sheet; returns how many photos the album holds, or -1 when the store cannot be read.</summary>
    public static int Write(string dataDir, string sheetPath, int? first)
    {
        var photos = ReadAlbum(Path.Combine(dataDir, "store.json"), out var likes);
        if (photos is null) return -1;
        var cells = photos.Take(first ?? photos.Count).Select((p, i) => (
            Picture: (Func<SKBitmap?>)(() => Decode(p)),
            Label: $"{i + 1}   likes {(i < likes.Count ? likes[i].ToString(System.Globalization.CultureInfo.InvariantCulture) : "-")}"));
        WriteSheet(sheetPath, cells.ToList(), Columns);
        return photos.Count;
    }

    /// <summary>Each album photo of a data folder as its own PNG ("photo-01.png" oldest); returns the count, or -1.</summary>
    public static int WritePhotos(string dataDir, string dir)
    {
        var photos = ReadAlbum(Path.Combine(dataDir, "store.json"), out _);
        if (photos is null) return -1;
        Directory.CreateDirectory(dir);
        for (int i = 0; i < photos.Count; i++)
        {
            using var photo = Decode(photos[i]);
            if (photo is null) { Console.Error.WriteLine($"album: photo {i + 1} is not a readable JPEG"); continue; }
            using var png = photo.Encode(SKEncodedImageFormat.Png, 90);
            File.WriteAllBytes(Path.Combine(dir, $"photo-{i + 1:00}.png"), png.ToArray());
        }
        return photos.Count;
    }

    /// <summary>Every PNG of a folder (a run's --shots, say), in name order, on one sheet.</summary>
    public static int WriteFolder(string dir, string sheetPath)
    {
        var files = Directory.GetFiles(dir, "*.png").Order(StringComparer.Ordinal).ToList();
        WriteSheet(sheetPath, files.Select(f => (Picture: (Func<SKBitmap?>)(() => SKBitmap.Decode(f)),
            Label: Path.GetFileNameWithoutExtension(f))).ToList(), 8);
        return files.Count;
    }

    private static void WriteSheet(string sheetPath, List<(Func<SKBitmap?> Picture, string Label)> cells, int maxColumns)
    {
        int columns = Math.Clamp(cells.Count, 1, maxColumns), rows = Math.Max(1, (cells.Count + columns - 1) / columns);
        using var sheet = new SKBitmap(columns * CellWidth, rows * (CellHeight + Label));
        using (var canvas = new SKCanvas(sheet))
        using (var font = new SKFont(SKTypeface.Default, cells.Count > 12 ? 16 : 26))
        using (var ink = new SKPaint { Color = new SKColor(0x7A, 0x3E, 0x6E), IsAntialias = true })
        {
            canvas.Clear(new SKColor(0xFB, 0xEE, 0xF5));
            for (int i = 0; i < cells.Count; i++)
            {
                var cell = SKRect.Create(i % columns * CellWidth, i / columns * (CellHeight + Label), CellWidth, CellHeight);
                using (var picture = cells[i].Picture())
                    if (picture is not null) canvas.DrawBitmap(picture, Fit(picture, cell));
                    else Console.Error.WriteLine($"sheet: picture {i + 1} ({cells[i].Label}) cannot be read");
                canvas.DrawText(cells[i].Label, cell.Left + 12, cell.Bottom + Label - 12, font, ink);
            }
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(sheetPath))!);
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(sheetPath, png.ToArray());
    }

    private static List<string>? ReadAlbum(string storePath, out List<int> likes)
    {
        likes = new();
        try
        {
            using var store = JsonDocument.Parse(File.ReadAllText(storePath));
            if (!store.RootElement.TryGetProperty(KeepString.keepStr, out var kept) || kept.GetString() is not { } text)
            {
                Console.Error.WriteLine($"album: {storePath} holds no record");
                return null;
            }
            var record = RecordJson.Read<Date>(text);
            likes = record.RemeberLikes ?? new();
            return record.RemberPersonImage?.Where(p => p is not null).ToList() ?? new();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Console.Error.WriteLine($"album: {storePath} cannot be read: {e.Message}");
            return null;
        }
    }

    private static SKBitmap? Decode(string base64)
    {
        byte[] bytes;
        try { bytes = Convert.FromBase64String(base64); }
        catch (FormatException) { return null; }
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec?.EncodedFormat == SKEncodedImageFormat.Jpeg ? SKBitmap.Decode(codec) : null;
    }

    /// <summary>The photo scaled to fit the cell, centred.</summary>
    private static SKRect Fit(SKBitmap photo, SKRect cell)
    {
        float s = Math.Min(cell.Width / photo.Width, cell.Height / photo.Height);
        float w = photo.Width * s, h = photo.Height * s;
        return SKRect.Create(cell.MidX - w / 2, cell.MidY - h / 2, w, h);
    }
}
