using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// Putting a chosen dress item on the customer: the hair, clothes, necklace and earring images of the dress
/// node. Each picture keeps the place its image already has; the per-item placements come with the dress-up.
/// </summary>
public partial class WomenMakeUps
{
    private UiImage? DressImage(params int[] path) => Other?.TryChild(path)?.GetComponent<UiImage>();

    public void ChangeHair(string sp)
    {
        if (string.IsNullOrEmpty(sp) || DressImage(3) is not { } hair) return;
        hair.Sprite = UiBridge.ResouceLoad("Women/Hair/", sp);
        hair.SetNativeSize();
    }

    public void ChangeCloth(Sprite? sp) => Wear(DressImage(0), sp);

    public void ChangeNecklace(Sprite? sp) => Wear(DressImage(1, 0), sp);

    /// <summary>Both ears get the earring; an ear shows it when the hair's name leaves that ear free.</summary>
    public void ChangeEarring(Sprite? sp)
    {
        var parts = (DressImage(3)?.Sprite?.Name ?? "").Split('_');
        var left = DressImage(2, 0);
        var right = DressImage(2, 1);
        if (parts.Contains("left")) left?.Node.SetActive(true);
        if (parts.Contains("right")) right?.Node.SetActive(true);
        Wear(left, sp);
        Wear(right, sp);
    }

    private static void Wear(UiImage? image, Sprite? sp)
    {
        if (image is null || sp is null) return;
        image.Node.SetActive(true);
        image.Sprite = sp;
        image.SetNativeSize();
    }
}
