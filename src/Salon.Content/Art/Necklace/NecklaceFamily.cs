/*
 * Registers a drawing callback per catalogue entry and, when one runs, turns the necklace's layout
 * placement into the bounds that NecklacePainter fills.
 */
using Salon.Content.Art.DressKit;

namespace Salon.Content.Art.Necklace;

/// <summary>"Women/Necklace/": each sprite is both the strip icon and the worn necklace.</summary>
public sealed class NecklaceFamily : IArtFamily
{
    public const string Folder = "Women/Necklace/";

    public void Register(ArtProvider art)
    {
        foreach (var e in NecklaceCatalogue.All)
            art.Add(Folder + e.Code, () => Draw(e));
    }

    private static Engine.Graphics.Sprite Draw(NecklaceCatalogue.Entry e)
    {
        // The y axis points up here, so top is the larger value. With centre 300, height 200 and
        // scale 1, top is 400, bottom 200, and the painter receives 203, keeping 3 units clear.
        var place = DressLayout.Necklace(e.Code);
        float sx = place.Scale.X, sy = place.Scale.Y;
        float cx = place.Position.X, cy = place.Position.Y + DressLayout.DressNodeY + DressLayout.NecklaceHolderY;
        float top = cy + e.Height * sy / 2f, bottom = cy - e.Height * sy / 2f;
        bool man = NecklaceCatalogue.IsMans(e.Code);
        return DressCanvas.Draw(e.Code, e.Width, e.Height, cx, cy, sx, sy,
            c => NecklacePainter.Paint(c, e.Style, man, bottom + 3f, top));
    }
}
