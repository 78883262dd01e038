using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Pedicure;

/// <summary>
/// Painted nails for every toe in six colours. The colour slot sits off the toe node, so each plate is drawn where
/// the toe's nail is, seen from the slot; toe 2's six pictures double as the chooser swatches.
/// </summary>
public sealed class NailColourArt : IArtFamily
{
    private const string Folder = "Pedicure/FingerColor/";

    /// <summary>Toe 2's names carry item numbers, as the chooser's options do.</summary>
    private static readonly string[] SecondToeCodes = { "$0", "$-1", "$-1", "$200", "$300", "$-1" };

    public void Register(ArtProvider art)
    {
        foreach (var toe in ToeShape.All)
        {
            var t = toe;
            // toe 5's plate lies off its small canvas; a larger canvas about the same centre keeps it whole
            int w = t.Index == 5 ? 100 : t.Width, h = t.Index == 5 ? 100 : t.Height;
            var layout = t with { Width = w, Height = h };
            for (int colour = 1; colour <= 6; colour++)
            {
                int k = colour;
                var name = t.Word.ToLowerInvariant() + "_nail_" + k + (t.Index == 2 ? SecondToeCodes[k - 1] : "");
                art.Add(Folder + name, () => Make(name, w, h, c =>
                    ToePainter.Polish(c, layout, FootPalette.Polish[k - 1], -t.PolishOffset.X, -t.PolishOffset.Y, t.Index * 10 + k)));
            }
        }
    }
}
