using Salon.Engine.Graphics;

namespace Salon.Content.Art.Brushes;

/// <summary>
/// Paint brushes: square white stamps of even width whose alpha is exactly 1 in a round core and eases to 0 at
/// the rim. Erasing needs the opaque core to clear opaque art, and revealing needs it to reach a target's alpha.
/// Widths are kept well above each stroke's stamp spacing so strokes stay continuous.
/// </summary>
public sealed class BrushArt : IArtFamily
{
    public const string Folder = "Brushes/";

    /// <summary>The makeover brush list, by index: mud mask and foam, fine make-up, brows and eyes, two spares, beard foam.</summary>
    public static readonly IReadOnlyList<(string Name, int Width)> Women = new[]
    {
        ("WomenPen0", 112), ("WomenPen1", 56), ("WomenPen2", 56), ("WomenPen3", 32), ("WomenPen4", 64), ("WomenPen5", 64),
    };

    /// <summary>The pedicure brush list, by index: foam spray, four spares, scraper, sponge / file / polish.</summary>
    public static readonly IReadOnlyList<(string Name, int Width)> Pedicure = new[]
    {
        ("PedicurePen0", 64), ("PedicurePen1", 32), ("PedicurePen2", 32), ("PedicurePen3", 32), ("PedicurePen4", 32),
        ("PedicurePen5", 40), ("PedicurePen6", 64),
    };

    /// <summary>Resource paths of the makeover list in index order.</summary>
    public static IEnumerable<string> WomenPaths => Women.Select(b => Folder + b.Name);

    /// <summary>Resource paths of the pedicure list in index order.</summary>
    public static IEnumerable<string> PedicurePaths => Pedicure.Select(b => Folder + b.Name);

    public void Register(ArtProvider art)
    {
        foreach (var (name, width) in Women.Concat(Pedicure))
        {
            var (n, w) = (name, width);
            art.Add(Folder + n, () => Sprite.Create(Stamp(w, n), n, 100f));
        }
    }

    /// <summary>A brush of the given width; the core holds alpha 1 out to <paramref name="core"/> of the radius.</summary>
    public static Texture2D Stamp(int width, string name, float core = 0.7f)
    {
        if (width < 2 || width % 2 != 0) throw new ArgumentException($"brush width must be even and at least 2, not {width}", nameof(width));
        var tex = new Texture2D(width, width, name);
        // the outermost ring stays clear so a stamp never leaves a hard square edge
        float c = width / 2f, radius = width / 2f - 1, inner = radius * core;
        for (int y = 0; y < width; y++)
            for (int x = 0; x < width; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                byte a;
                if (d <= inner) a = 255;
                else if (d >= radius) a = 0;
                else
                {
                    float t = 1 - (d - inner) / (radius - inner);
                    a = (byte)MathF.Round(255 * t * t * (3 - 2 * t));
                }
                tex.Pixels[y * width + x] = new Rgba32(255, 255, 255, a);
            }
        tex.Apply();
        return tex;
    }
}
