using Salon.Content.Art.DressKit;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.Cloth;

/// <summary>"Women/Cloth/": each outfit is both the strip icon and the worn picture.</summary>
public sealed class ClothFamily : IArtFamily
{
    public const string Folder = "Women/Cloth/";

    public void Register(ArtProvider art)
    {
        foreach (var e in ClothCatalogue.All)
            art.Add(Folder + e.Code, () => Draw(e));
    }

    private static Sprite Draw(ClothCatalogue.Entry e)
    {
        var place = e.Placement;
        float cx = place.Position.X, cy = place.Position.Y + DressLayout.DressNodeY;
        return DressCanvas.Draw(e.Code, e.Width, e.Height, cx, cy, 1f, 1f, c => new ClothPainter(e.Style, e.IsMan, e.Code).Paint(c));
    }
}
