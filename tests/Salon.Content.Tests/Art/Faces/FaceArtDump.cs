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
        var filter = Environment.GetEnvironmentVariable("FACE_ART_FILTER") ?? "";
        var art = new ArtProvider();
        foreach (var path in art.Paths.Where(p => p.Contains(filter, StringComparison.Ordinal)))
        {
            var sprite = art.Draw(path)!;
            var file = Path.Combine(dir, path.Replace('$', '_') + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, ImageCodec.EncodePng(sprite.Texture));
        }
    }
}
