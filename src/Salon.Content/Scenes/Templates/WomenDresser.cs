using System.Numerics;
using Salon.Content.Art.DressKit;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Makeover;
using Salon.Game.UI;

namespace Salon.Content.Scenes.Templates;

/// <summary>
/// Dresses a freshly made face root for the chosen customer before its first frame: face pictures on the
/// three faces, the flaw overlay in the shine images, the slightly open mouth where the customer has one,
/// the default clothes; then the play canvas is set to match the screen width.
/// </summary>
public sealed class WomenDresser : Behaviour
{
    /// <summary>Per customer: flaw overlay, its scale and position, the open-mouth position, default clothes.</summary>
    private static readonly (string Overlay, float Scale, Vector2 At, Vector2? OpenMouth, string Cloth)[] Customers =
    {
        ("game1-油脸", 1.786803f, new(-1.505684f, 363.3833f), null, "101$0"),
        ("Game2_瑕疵", 1.966403f, new(-10, 482), null, "200$0"),
        ("game3-脸部纹路", 1f, new(-2, 390), new(-10, -45), "300$0"),
        ("game4-脸部纹路", 1f, new(-2, 610), null, "400$0"),
        ("game5-底妆", 1f, new(0, 540), null, "500$0"),
        ("game6-油脸", 1f, new(0, 540), new(0, -60), "600$0"),
        ("game7-瑕疵", 1f, new(0, 395), null, "600$0"),
        ("game8-脏脸", 1f, new(0, 460), null, "800$0"),
        ("game9-脏脸", 1f, new(0, 470), new(0, -140), "900$0"),
    };

    /// <summary>Where the men's clothes sit; the women's keep the template position.</summary>
    private static readonly Dictionary<int, Vector2> ClothAt = new() { [8] = new(0, -375), [9] = new(0, -410) };

    /// <summary>Customer <paramref name="n"/>'s default clothes ("Women/Cloth/..."), 1 to 9.</summary>
    public static string DefaultCloth(int n) => "Women/Cloth/" + Customers[n - 1].Cloth;

    /// <summary>The customer dressed, 1 to 9.</summary>
    public int Customer { get; private set; }

    protected override void Awake()
    {
        Customer = ChosenCustomer();
        Dress(Customer);
    }

    private int ChosenCustomer()
    {
        int id = GameDate.Instance.date.chooseRoleId;
        if (id is >= 0 and <= 8) return id + 1;
        Host.Log.Warning($"WomenDresser: chosen customer {id} is out of range 0..8; showing customer 1");
        return 1;
    }

    private void Dress(int n)
    {
        var row = Customers[n - 1];
        string role = "Women/Role/";
        string folder = $"Women/Game{n}/";

        var cloth = Image(4, 0);
        Show(cloth, "Women/Cloth/", row.Cloth);
        if (ClothAt.TryGetValue(n, out var at)) Place(cloth.Node, at, 1f);

        var faces = new[] { Image(0, 0), Image(1, 0), Image(2, 0) };
        foreach (var face in faces) Show(face, role, $"Role{n}");
        var flawAreas = new[] { Image(0, 0, 1), Image(1, 0, 1), Image(2, 0, 1) };
        foreach (var area in flawAreas) Show(area, role, $"Role{n}妆前瑕疵选区");
        Show(Image(0, 0, 1, 4), role, $"Role{n}妆后");

        var shines = new[] { Image(0, 0, 2, 1), Image(1, 0, 1, 1), Image(2, 0, 1, 1) };
        if (n != 1)
        {
            foreach (var area in flawAreas) area.Enabled = false;
            foreach (var container in new[] { Node.Child(0, 0, 2), Node.Child(1, 0, 1), Node.Child(2, 0, 1) })
                Place(container, new Vector2(-5, 495), 1f);
        }
        foreach (var shine in shines)
        {
            Show(shine, folder, row.Overlay);
            Place(shine.Node, row.At, row.Scale);
        }

        if (row.OpenMouth is { } mouthAt)
        {
            var open = Image(3, 1);
            Show(open, folder, "微张");
            Place(open.Node, mouthAt, 1f);
        }

        if (Node.GetComponentInParent<CanvasScaler>() is { } scaler) scaler.MatchWidthOrHeight = 0f;
        Welcome(n);
    }

    /// <summary>
    /// How the customer first sits down, until the visit's own steps take over: her usual hair at its set-up
    /// place (the set-up step puts the same hair there), looking at the player with open eyes.
    /// </summary>
    private void Welcome(int n)
    {
        var hair = Image(4, 3);
        string name = DressLayout.NormalHair(n);
        Show(hair, "Women/Hair/", name);
        var at = DressLayout.Hair(name);
        hair.Node.LocalPosition = at.Position;
        hair.Node.LocalScale = at.Scale;
        EyeStates.Show(Node, EyeStyle.OpenEye, n);
    }

    private UiImage Image(params int[] path) => Node.Child(path).GetComponent<UiImage>()!;

    /// <summary>
    /// Puts a picture in at native size, loaded through the bridge so the visit's teardown frees it; a missing
    /// one leaves the image as it was (the loader logs it).
    /// </summary>
    private static void Show(UiImage image, string folder, string name)
    {
        var sprite = UiBridge.ResouceLoad(folder, name);
        if (sprite is null) return;
        image.Sprite = sprite;
        image.SetNativeSize();
    }

    private static void Place(Node node, Vector2 at, float scale)
    {
        node.LocalPosition = new Vector3(at, node.LocalPosition.Z);
        node.LocalScale = new Vector3(scale, scale, 1);
    }
}
