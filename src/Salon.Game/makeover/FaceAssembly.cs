using System.Numerics;
using Salon.Engine;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// The pieces every face builds the same way for the chosen customer: scars, blemish overlays and their
/// guides, eye pictures. Keeping them in one place is what makes the three faces match.
/// </summary>
public static class FaceAssembly
{
    public const string GuideFolder = "Women/EyebrowJealousClean/";
    public const string GuideSprite = "腮红虚线";
    public const string GuideMaterial = "Women/Tools/ToughShadow";

    /// <summary>The chosen customer, 1 to 9; an out-of-range record shows customer 1.</summary>
    public static int Customer()
    {
        int id = GameDate.Instance.date.chooseRoleId;
        return id is >= 0 and <= 8 ? id + 1 : 1;
    }

    public static string Folder(int n) => $"Women/Game{n}/";

    /// <summary>
    /// Where customer <paramref name="n"/>'s own pictures live: her hair and her faces (the slowest to draw, and
    /// the first her visit shows), then her step art.
    /// </summary>
    public static string[] ArtFolders(int n) => new[] { $"Women/Hair/game{n}Normal", $"Women/Role/Role{n}", Folder(n) };

    /// <summary>Puts a picture in at native size through the bridge (the visit frees it); a missing one leaves the image as it was.</summary>
    public static bool Show(UiImage? image, string folder, string name)
    {
        if (image is null) return false;
        var sprite = UiBridge.ResouceLoad(folder, name);
        if (sprite is null) return false;
        image.Sprite = sprite;
        image.SetNativeSize();
        return true;
    }

    public static UiImage? ImageAt(Node? node, params int[] path) => node?.TryChild(path)?.GetComponent<UiImage>();

    public static void Place(Node? node, Vector2 at)
    {
        if (node is not null) node.LocalPosition = new Vector3(at, node.LocalPosition.Z);
    }

    public static void Place(Node? node, Vector2 at, float scale)
    {
        if (node is null) return;
        Place(node, at);
        node.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>A plain image node under the parent, centre-anchored, taking no taps.</summary>
    public static UiImage NewImage(Node parent, string name)
    {
        var node = new Node(name);
        node.SetParent(parent);
        node.AddComponent<UiRect>().Size = Vector2.Zero;
        var image = node.AddComponent<UiImage>();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Scar pictures on the pimple groups (scar at <paramref name="scarChild"/> of each group) for the customers who
    /// scar, hidden for the rest; customer 3's three pimples of each group are darker.
    /// </summary>
    public static void AcneScars(Node? acne, int groups, int scarChild, int n)
    {
        if (acne is null) return;
        for (int g = 0; g < groups && g < acne.ChildCount; g++)
        {
            var group = acne.GetChild(g);
            var scar = ImageAt(group, scarChild);
            if (FaceTables.HasAcneScar(n)) Show(scar, Folder(n), $"game{n}-痘印");
            else scar?.Node.SetActive(false);
            if (n != 3) continue;
            float a = FaceTables.Customer3PimpleTint;
            for (int k = 0; k < 3 && k < group.ChildCount; k++)
                if (group.GetChild(k).GetComponent<SkeletonAnimation>() is { } pimple) pimple.Color = new Color(a, a, a, 1);
        }
    }

    /// <summary>
    /// The customer's blemish overlays as children of the shine image, in table order (later steps find them by
    /// index and by name). Each is a fresh image at scale 1 unless the table says otherwise.
    /// </summary>
    public static void Overlays(GameHost host, UiImage? shine, int n, bool closedFace)
    {
        if (shine is null) return;
        Node? previous = null;
        foreach (var row in FaceTables.Overlays[n - 1])
        {
            Node node;
            if (row.Beard)
            {
                var template = host.Resources.Load<Node>("other/huzi");
                if (template is null) { host.Log.Warning("FaceAssembly: template other/huzi is missing; no beard"); continue; }
                node = host.Instantiate(template, shine.Node);
            }
            else if (row.CopyOfPrevious && previous is not null) node = host.Instantiate(previous, shine.Node);
            else node = NewImage(shine.Node, row.Name).Node;
            node.Name = row.Name;
            Place(node, row.At, row.Scale);
            Show(node.GetComponent<UiImage>(), Folder(n), row.Sprite);
            if (row.GuideAt is { } guideAt && !row.CopyOfPrevious)
            {
                var at = closedFace && n == 3 ? FaceTables.ClosedNoseGuideOfCustomer3 : guideAt;
                Guide(node, at, row.GuideScale);
            }
            previous = node;
        }
    }

    /// <summary>The hidden dashed outline that shows where a contour step paints.</summary>
    public static UiImage Guide(Node overlay, Vector2 at, Vector2 scale)
    {
        var guide = NewImage(overlay, "Guide");
        Show(guide, GuideFolder, GuideSprite);
        guide.Material = GuideMaterial;
        guide.Node.LocalPosition = new Vector3(at, 0);
        guide.Node.LocalScale = new Vector3(scale, 1);
        guide.Node.SetActive(false);
        return guide;
    }

    /// <summary>
    /// Eye pictures of the open or half-open face: the eye images, their whites and pupils at the table places.
    /// Customer 6's left eye starts with a double lid; customer 4 has her own pupil picture.
    /// </summary>
    public static void Eyes(Node? eyeHolder, int n, bool open)
    {
        if (eyeHolder is null) return;
        var place = (open ? FaceTables.Open : FaceTables.Half)[n - 1];
        string folder = Folder(n);
        for (int side = 0; side < 2 && side < eyeHolder.ChildCount; side++)
        {
            bool left = side == 0;
            var eye = eyeHolder.GetChild(side);
            var (eyeName, whiteName) = EyeSprites(n, open, doubleLid: left && n == 6);
            Show(eye.GetComponent<UiImage>(), folder, eyeName);
            Place(eye, left ? place.EyeLeft : place.EyeRight);
            var white = eye.TryChild(0);
            Show(white?.GetComponent<UiImage>(), folder, whiteName);
            Place(white, left ? place.WhiteLeft : place.WhiteRight);
            var pupil = white?.TryChild(0);
            if (n == 4) Show(pupil?.GetComponent<UiImage>(), "Women/Game4/", "GAME4-眼珠");
            Place(pupil, left ? place.PupilLeft : place.PupilRight, place.PupilScale);
        }
    }

    /// <summary>The eye and white picture names of one eye state, single or double lid.</summary>
    public static (string Eye, string White) EyeSprites(int n, bool open, bool doubleLid)
    {
        string g = "game" + n;
        return (open, doubleLid) switch
        {
            (true, false) => ($"{g}_睁眼", $"{g}-睁眼_眼白"),
            (false, false) => ($"{g}_半睁眼", $"{g}_半睁眼_眼白"),
            (true, true) => ($"{g}_睁双眼", $"{g}-睁眼_眼白双"),
            (false, true) => ($"{g}_半睁双眼", $"{g}_半睁眼_眼白双"),
        };
    }
}
