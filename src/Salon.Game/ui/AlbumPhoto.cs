using Salon.Engine.Graphics;
using Salon.Game.Data;

namespace Salon.Game.UI;

/// <summary>
/// Reads one album photo: the record's Base64 text must hold a JPEG no larger than a few screens, as the
/// game's own captures are. Anything else (another format, a huge picture, broken text) is refused before
/// it is decoded, with the reason, so one bad entry costs neither a long frame nor gigabytes.
/// </summary>
public static class AlbumPhoto
{
    /// <summary>How many screens' worth of pixels a photo may hold (a capture is one screen).</summary>
    public const int MaxScreens = 4;

    /// <summary>The JPEG bytes of a photo text, or null with the reason.</summary>
    public static byte[]? Jpeg(string? text, int screenWidth, int screenHeight, out string problem)
    {
        problem = LengthProblem(text?.Length ?? 0, screenWidth, screenHeight);
        if (problem.Length > 0) return null;
        byte[] bytes;
        try { bytes = Convert.FromBase64String(text!); } // not empty: checked above
        catch (FormatException)
        {
            problem = "its text is not Base64";
            return null;
        }
        return Checked(bytes, screenWidth, screenHeight, out problem);
    }

    /// <summary>The JPEG bytes of album entry <paramref name="index"/>, or null with the reason.</summary>
    public static byte[]? Jpeg(PhotoTextList album, int index, int screenWidth, int screenHeight, out string problem)
    {
        if (album.Bytes(index) is not { } bytes) return Jpeg(album[index], screenWidth, screenHeight, out problem);
        problem = LengthProblem(album.TextLength(index), screenWidth, screenHeight);
        return problem.Length > 0 ? null : Checked(bytes, screenWidth, screenHeight, out problem);
    }

    /// <summary>Why a photo text of this many characters is refused unread; empty when it is not.</summary>
    private static string LengthProblem(int length, int screenWidth, int screenHeight) =>
        length == 0 ? "it is empty"
        // a JPEG rarely needs more than 4 bytes a pixel; Base64 is 4 characters for 3 bytes
        : length > MaxPixels(screenWidth, screenHeight) * 16 / 3 + 4 ? $"its text is too long ({length} characters)"
        : "";

    private static byte[]? Checked(byte[] bytes, int screenWidth, int screenHeight, out string problem)
    {
        problem = "";
        if (bytes.Length < 3 || bytes[0] != 0xFF || bytes[1] != 0xD8 || bytes[2] != 0xFF)
        {
            var probe = ImageCodec.Probe(bytes);
            problem = probe is { } p ? $"it is not a JPEG ({p.Format} {p.Width}x{p.Height})" : "it is not a JPEG";
            return null;
        }
        var size = ImageCodec.Probe(bytes);
        if (size is not { } s || s.Width <= 0 || s.Height <= 0)
        {
            problem = "it is not a readable JPEG";
            return null;
        }
        if ((long)s.Width * s.Height > MaxPixels(screenWidth, screenHeight) || s.Width > MaxSide(screenWidth, screenHeight) || s.Height > MaxSide(screenWidth, screenHeight))
        {
            problem = $"it is too large ({s.Width}x{s.Height})";
            return null;
        }
        return bytes;
    }

    /// <summary>The decoded photo, or null with the reason.</summary>
    public static Texture2D? Decode(string? text, int screenWidth, int screenHeight, out string problem) =>
        Decoded(Jpeg(text, screenWidth, screenHeight, out problem), ref problem);

    /// <summary>The decoded photo of album entry <paramref name="index"/>, or null with the reason.</summary>
    public static Texture2D? Decode(PhotoTextList album, int index, int screenWidth, int screenHeight, out string problem) =>
        Decoded(Jpeg(album, index, screenWidth, screenHeight, out problem), ref problem);

    private static Texture2D? Decoded(byte[]? jpeg, ref string problem)
    {
        if (jpeg is null) return null;
        var texture = ImageCodec.Decode(jpeg, "photo");
        if (texture is null) problem = "its JPEG data is broken";
        return texture;
    }

    // measured against at least the logical screen, so photos kept on a bigger window still show on a smaller one
    private static long MaxPixels(int w, int h) => MaxScreens * (long)Math.Max(w * (long)h, 750L * 1334);

    private static int MaxSide(int w, int h) => MaxScreens * Math.Max(Math.Max(w, h), 1334);
}
