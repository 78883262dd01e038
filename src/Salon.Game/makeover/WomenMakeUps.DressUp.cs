using System.Numerics;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// Putting a chosen dress item on the customer: 0 the clothes, 1/0 the necklace, 2/0 and 2/1 the left and
/// right earrings, 3 the hair of the dress node, each placed where its picture was drawn to sit.
/// </summary>
public partial class WomenMakeUps
{
    private IDressLayout? _dressLayout;

    private IDressLayout? DressLayout => _dressLayout ??= LoadDressLayout();

    private IDressLayout? LoadDressLayout()
    {
        var layout = Host.Resources.Load<IDressLayout>(IDressLayout.Path);
        if (layout is null) Host.Log.Warning($"WomenMakeUps: no dress placements at '{IDressLayout.Path}'; dress pictures keep their place");
        return layout;
    }

    private UiImage? DressImage(params int[] path) => Other?.TryChild(path)?.GetComponent<UiImage>();

    /// <summary>The worn hairstyle (name without "$"); a name with no placement hides the hair.</summary>
    public void ChangeHair(string sp)
    {
        if (string.IsNullOrEmpty(sp) || DressImage(3) is not { } hair) return;
        hair.Sprite = UiBridge.ResouceLoad("Women/Hair/", sp);
        hair.SetNativeSize();
        if (DressLayout is not { } layout) return;
        if (!layout.TryHair(sp, out var at, out var scale)) (at, scale) = (Vector3.Zero, Vector3.Zero);
        Place(hair, at, scale);
    }

    /// <summary>A garment; one without a placement keeps where the last one was.</summary>
    public void ChangeCloth(Sprite? sp)
    {
        if (DressImage(0) is not { } cloth || !Wear(cloth, sp)) return;
        if (DressLayout?.TryCloth(sp!.Name, out var at) == true) Place(cloth, at, Vector3.One);
    }

    /// <summary>A necklace; one without a placement is not shown (scale 0).</summary>
    public void ChangeNecklace(Sprite? sp)
    {
        if (DressImage(1, 0) is not { } necklace || !Wear(necklace, sp)) return;
        if (DressLayout is not { } layout) return;
        if (layout.TryNecklace(sp!.Name, out var at, out var scale)) Place(necklace, at, scale);
        else necklace.Node.LocalScale = Vector3.Zero;
    }

    /// <summary>Both earrings; an ear shows its earring when the hair's name leaves that ear free.</summary>
    public void ChangeEarring(Sprite? sp)
    {
        var parts = (DressImage(3)?.Sprite?.Name ?? "").Split('_');
        var left = DressImage(2, 0);
        var right = DressImage(2, 1);
        if (parts.Contains("left")) left?.Node.SetActive(true);
        if (parts.Contains("right")) right?.Node.SetActive(true);
        if (sp is null) return;
        foreach (var ear in new[] { left, right })
            if (ear is not null)
            {
                ear.Sprite = sp;
                ear.SetNativeSize();
            }
        if (DressLayout is not { } layout) return;
        if (!layout.TryEarring(sp.Name, Customer, out var l, out var r)) l = r = (Vector3.Zero, Vector3.One);
        if (left is not null) Place(left, l.Position, l.Scale);
        if (right is not null) Place(right, r.Position, r.Scale);
    }

    private static bool Wear(UiImage image, Sprite? sp)
    {
        if (sp is null) return false;
        image.Node.SetActive(true);
        image.Sprite = sp;
        image.SetNativeSize();
        return true;
    }

    private static void Place(UiImage image, Vector3 at, Vector3 scale)
    {
        image.Node.LocalPosition = at;
        image.Node.LocalScale = scale;
    }
}
