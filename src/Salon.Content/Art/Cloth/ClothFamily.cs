using Salon.Content.Art.DressKit;
using Salon.Content.Art.Kit;
using Salon.Content.Scenes.Kit;
using Salon.Engine.Graphics;
using Salon.Game.Makeover;

namespace Salon.Content.Art.Cloth;

/// <summary>
/// "Women/Cloth/": the worn outfits. Those of the women's strip also have an icon under "Women/ClothIcon/" with
/// the same name: the outfit scaled down, so the strip does not keep six full-body pictures alive. (The men's
/// strips show their outfits themselves: they are filled for a visit and freed with it.)
/// </summary>
public sealed class ClothFamily : IArtFamily
{
    public const string Folder = GamePanel.ClothFolder;

    /// <summary>Twice the cell's picture box, so the icon stays sharp on a window up to twice the layout's size.</summary>
    public const int IconSide = (int)(2 * PanelParts.ItemBox);

    public void Register(ArtProvider art)
    {
        foreach (var e in ClothCatalogue.All)
        {
            art.Add(Folder + e.Code, () => Draw(e));
            if (GamePanel.WomenCloth.Contains(e.Code)) art.Add(GamePanel.ClothIconFolder + e.Code, () => Icon(e));
        }
    }

    /// <summary>Drawn from a fresh full picture, freed at once: the icon is drawn once a run and kept as long as the strip is.</summary>
    private static Sprite Icon(ClothCatalogue.Entry e)
    {
        var full = Draw(e);
        try { return Thumbnail.Of(full, IconSide); }
        finally { full.Texture.Dispose(); }
    }

    private static Sprite Draw(ClothCatalogue.Entry e)
    {
        var place = e.Placement;
        float cx = place.Position.X, cy = place.Position.Y + DressLayout.DressNodeY;
        return DressCanvas.Draw(e.Code, e.Width, e.Height, cx, cy, 1f, 1f, c => new ClothPainter(e.Style, e.IsMan, e.Code).Paint(c));
    }
}
