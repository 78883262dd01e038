/*
 * Writes drawn art to disk as PNGs so that a person can look at it. Both classes are opt-in:
 * without their environment variable the tests return at once and pass, and with it they write
 * files but assert nothing.
 */
using Salon.Content.Art;
using Salon.Engine.Graphics;

namespace Salon.Content.Tests.Art.Faces;

/// <summary>Writes the face folders as PNGs when FACE_ART_DIR is set, for looking at the art while it is made.</summary>
public class FaceArtDump
{
    [Fact]
    public void WritesPngsWhenAsked()
    {
        var dir = Environment.GetEnvironmentVariable("FACE_ART_DIR");
        if (string.IsNullOrEmpty(dir)) return;
        // Unset means an empty filter, which every path contains, so the provider's whole range is
        // written and not only faces.
        var filter = Environment.GetEnvironmentVariable("FACE_ART_FILTER") ?? "";
        var art = new ArtProvider();
        foreach (var path in art.Paths.Where(p => p.Contains(filter, StringComparison.Ordinal)))
        {
            var sprite = art.Draw(path)!;
            // Slashes in the path become subfolders, and a dollar sign becomes an underscore:
            // Women/Cloth/802$-1 ends up as Women/Cloth/802_-1.png.
            var file = Path.Combine(dir, path.Replace('$', '_') + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, ImageCodec.EncodePng(sprite.Texture));
        }
    }
}

/// <summary>
/// Composes whole faces from the separate layers, nine customers with three eye states each, which
/// makes 27 files.
/// </summary>
public class FacePreviewDump
{
    [Fact]
    public void WritesPreviewsWhenAsked()
    {
        var dir = Environment.GetEnvironmentVariable("FACE_PREVIEW_DIR");
        if (string.IsNullOrEmpty(dir)) return;
        Directory.CreateDirectory(dir);
        var art = new ArtProvider();
        foreach (var n in Enumerable.Range(1, 9))
            foreach (var (state, tag) in new[] { (Salon.Content.Art.FaceKit.EyeState.Open, "open"), (Salon.Content.Art.FaceKit.EyeState.Half, "half"), (Salon.Content.Art.FaceKit.EyeState.Closed, "closed") })
            {
                // Open eyes use the smaller factor, the other two states a different point at
                // factor 1.
                var framing = tag == "open" ? (new SkiaSharp.SKPoint(0, -510), 0.474007f) : (new SkiaSharp.SKPoint(-230, -1105), 1f);
                // The last argument runs through 1 to 4 with the customer number: 3 gives 4, and 4
                // gives 1 again.
                using var bmp = Salon.Content.Art.FaceKit.FacePreview.Compose(p => art.Draw(p), n, state, framing.Item1, framing.Item2, 1 + n % 4);
                using var data = bmp.Encode(SkiaSharp.SKEncodedImageFormat.Png, 90);
                File.WriteAllBytes(Path.Combine(dir, $"c{n}_{tag}.png"), data.ToArray());
            }
    }
}
