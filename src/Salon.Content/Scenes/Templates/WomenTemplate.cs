using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Content.Scenes.Templates;

/// <summary>
/// "UIPanel/Women", the face root: 0 closed face, 1 half-open face, 2 open face, 3 mouth, 4 dress,
/// 5 foundation mask (with the foundation hands and drop points), 6 kneading hands, 7 the drag area.
/// The dresser on the root puts the chosen customer's pictures in when the root is made.
/// </summary>
public sealed class WomenTemplate : ITemplateFamily
{
    public const string Path = "UIPanel/Women";

    public void Register(TemplateProvider templates) => templates.Add(Build, Path);

    public static Node Build(TemplateKit kit)
    {
        var root = TemplateKit.Root("Women");
        FaceTemplates.Closed(kit, root);
        FaceTemplates.HalfOpen(kit, root);
        FaceTemplates.Open(kit, root);
        Mouth(kit, root);
        Dress(kit, root);
        FoundationMask(kit, root);

        var knead = TemplateKit.Holder(root, "HandsKneadSpine");
        SceneClips.HandsRig(kit, knead, spread: 70);
        TemplateKit.Skeleton(knead, SceneClips.Knead(70), "animation", loop: true, timeScale: 0f);
        knead.SetActive(false);

        // Covers the play area at every framing, so strokes can be taken anywhere over the face.
        var drag = TemplateKit.Holder(root, "DragArea", 0, 1000);
        drag.GetComponent<UiRect>()!.Size = new Vector2(8000, 12000);

        root.AddComponent<WomenDresser>();
        return root;
    }

    /// <summary>Mouth at (0, 675): 0 lip image, 1 open-mouth image with its own canvas, 2 the mouth-care skeleton.</summary>
    private static void Mouth(TemplateKit kit, Node root)
    {
        var mouth = TemplateKit.Holder(root, "Mouse", 0, 675);
        kit.Image(mouth, "Lip");
        var open = kit.Image(mouth, "OpenMouse");
        TemplateKit.AddCanvas(open.Node);
        var skeleton = TemplateKit.Holder(mouth, "MouseSkg", 0, -48);
        SceneClips.MouthRig(kit, skeleton);
        TemplateKit.Skeleton(skeleton, SceneClips.Mouth(), timeScale: 1f);
    }

    /// <summary>Dress at (0, 450): 0 clothes, 1 necklace holder and image, 2 earrings (left, right), 3 hair.</summary>
    private static void Dress(TemplateKit kit, Node root)
    {
        var dress = TemplateKit.Holder(root, "Other", 0, 450);
        kit.Image(dress, "Cloth", x: -15, y: -650);
        var necklace = TemplateKit.Holder(dress, "Necklace", 0, 110);
        kit.Image(necklace, "NecklaceImage");
        var earrings = TemplateKit.Holder(dress, "Earring", 0, 400);
        kit.Image(earrings, "LeftEarring");
        kit.Image(earrings, "RightEarring");
        kit.Image(dress, "Hair");
    }

    /// <summary>
    /// Foundation mask at (0, 1000), hidden until the foundation step: 0 the rubbing hands, 1 the three drop
    /// points (forehead and both cheeks).
    /// </summary>
    private static void FoundationMask(TemplateKit kit, Node root)
    {
        var mask = TemplateKit.Holder(root, "MaskWomenPutFoundation", 0, 1000);
        mask.SetActive(false);
        var hands = TemplateKit.Holder(mask, "HandsSmear");
        SceneClips.HandsRig(kit, hands, spread: 265);
        TemplateKit.Skeleton(hands, SceneClips.Knead(265), "animation", loop: true);
        hands.SetActive(false);
        var drops = TemplateKit.Holder(mask, "FindWater");
        var dropData = SceneClips.Drop();
        foreach (var (x, y) in new[] { (0f, 390f), (265f, -110f), (-265f, -110f) })
        {
            var point = TemplateKit.Holder(drops, "DropPoint", x, y);
            SceneClips.DropRig(kit, point);
            TemplateKit.Skeleton(point, dropData);
        }
    }
}
