using Salon.Content.Art.DressKit;
using Salon.Content.Art.Kit;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.Hair;

/// <summary>
/// "Women/Hair/": the worn hairstyles (named without the "$" part) and, in "Women/Hair/Role" + n + "/", the
/// strip icons (named with it).
/// </summary>
public sealed class HairFamily : IArtFamily
{
    public const string Folder = "Women/Hair/";

    public void Register(ArtProvider art)
    {
        foreach (var e in HairCatalogue.All)
        {
            art.Add(Folder + e.Name, () => DrawWorn(e));
            if (e.IconCode is { } code) art.Add($"{Folder}Role{e.Customer}/{code}", () => HairIcon.Draw(e, code));
        }
    }

    internal static Sprite DrawWorn(HairCatalogue.Entry e)
    {
        var place = DressLayout.Hair(e.Name);
        float sx = place.Scale.X, sy = place.Scale.Y;
        float cx = place.Position.X, cy = place.Position.Y + DressLayout.DressNodeY;
        float halfW = e.Width * sx / 2f, bottom = cy - e.Height * sy / 2f;
        var look = CustomerLook.Of(e.Customer);
        return DressCanvas.Draw(e.Name, e.Width, e.Height, cx, cy, sx, sy, c =>
        {
            // The head centre line is x = 0; the canvas may sit a little to one side of it.
            float maxHalf = halfW - Math.Abs(cx);
            new HairPainter(look, e.Style, e.Name, e.LyingDown, maxHalf, bottom).Paint(c);
        });
    }
}
