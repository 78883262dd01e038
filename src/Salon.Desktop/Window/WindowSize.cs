using System.Text.Json;
using Salon.Engine.Diagnostics;
using Salon.Engine.Storage;

namespace Salon.Desktop.Window;

/// <summary>
/// The window's size as the player left it ("window.json" in the data folder), so the next start opens the
/// same. A missing file starts at the fitted size; a bad one says so and is ignored.
/// </summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const string FileName = "window.json";

    /// <summary>Smallest side kept; anything below is not a window a player chose.</summary>
    public const int MinSide = 100;

    /// <summary>Largest side kept: bigger than any display, smaller than anything that breaks the window system.</summary>
    public const int MaxSide = 16384;

    public static WindowSize? Load(string dataDir, Log log)
    {
        var path = Path.Combine(dataDir, FileName);
        var read = BoundedFile.Read(path, 4096);
        if (read.Outcome == BoundedFile.Outcome.Missing) return null;
        if (read.Outcome != BoundedFile.Outcome.Read)
        {
            log.Warning($"window: {path} {read.Problem}; opening at the fitted size");
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(read.Bytes);
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("width", out var w) && w.ValueKind == JsonValueKind.Number && w.TryGetInt32(out int width)
                && root.TryGetProperty("height", out var h) && h.ValueKind == JsonValueKind.Number && h.TryGetInt32(out int height)
                && Valid(width) && Valid(height))
                return new WindowSize(width, height);
        }
        catch (JsonException) { }
        log.Warning($"window: {path} holds no usable width and height; opening at the fitted size");
        return null;
    }

    public void Save(string dataDir, Log log)
    {
        if (!Valid(Width) || !Valid(Height)) return;
        var path = Path.Combine(dataDir, FileName);
        var body = new { width = Width, height = Height };
        try
        {
            AtomicFile.Write(path, s => JsonSerializer.Serialize(s, body));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"window: could not keep the window size in {path} ({e.Message})");
        }
    }

    /// <summary>The size shrunk (keeping its shape) to fit a display, so a size kept on a bigger screen still opens whole.</summary>
    public WindowSize FitInto(int displayWidth, int displayHeight)
    {
        if (displayWidth <= 0 || displayHeight <= 0) return this;
        float s = MathF.Min(1f, MathF.Min((float)displayWidth / Width, (float)displayHeight / Height));
        return new WindowSize(Math.Max(MinSide, (int)(Width * s)), Math.Max(MinSide, (int)(Height * s)));
    }

    private static bool Valid(int side) => side is >= MinSide and <= MaxSide;
}
