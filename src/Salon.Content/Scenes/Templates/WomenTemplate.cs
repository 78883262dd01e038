using Salon.Content.Art.Templates;
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Content.Art.Brushes;
using Salon.Game.Makeover;

namespace Salon.Content.Scenes.Templates;

/// <summary>
/// "UIPanel/Women", the face root: 0 closed face, 1 half-open face, 2 open face, 3 mouth, 4 dress,
/// 5 foundation mask (with the foundation hands and drop points), 6 kneading hands, 7 the drag area.
/// The dresser on the root puts the chosen customer's pictures in when the root is made; the sequencer
/// then runs the makeover.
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
        // fingertips meet on the nose when the step slides the node to (115, −630)
        var tips = new Vector2(-115, 1465);
        SceneClips.HandsRig(kit, knead, tips, spread: 75);
        TemplateKit.Skeleton(knead, SceneClips.Knead(tips, 75), "animation", loop: true, timeScale: 0f);
        knead.SetActive(false);

        // Covers the play area at every framing, so strokes can be taken anywhere over the face.
        var drag = TemplateKit.Holder(root, "DragArea", 0, 1000);
        drag.GetComponent<UiRect>()!.Size = new Vector2(8000, 12000);

        root.AddComponent<WomenDresser>();
        var makeover = root.AddComponent<WomenMakeUps>();
        foreach (var brush in BrushArt.WomenPaths) makeover.PenSprite.Add(kit.Art(brush).Texture);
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

    /// <summary>
    /// Dress at (0, 450): 0 clothes, 1 necklace holder and image, 2 earrings (left, right), 3 hair. At an ear the
    /// hair leaves free the earring draws in its own layer above the hair, in front of the hair falling behind
    /// the ear (which so runs on unbroken to the shoulder); at a covered ear it stays under the hair.
    /// </summary>
    private static void Dress(TemplateKit kit, Node root)
    {
        var dress = TemplateKit.Holder(root, "Other", 0, 450);
        kit.Image(dress, "Cloth", x: -15, y: -650);
        var necklace = TemplateKit.Holder(dress, "Necklace", 0, 110);
        kit.Image(necklace, "NecklaceImage");
        var earrings = TemplateKit.Holder(dress, "Earring", 0, 400);
        var left = kit.Image(earrings, "LeftEarring");
        var right = kit.Image(earrings, "RightEarring");
        var hair = kit.Image(dress, "Hair");
        var layers = earrings.AddComponent<EarringLayers>();
        layers.Hair = hair;
        layers.Left = TemplateKit.AddCanvas(left.Node, enabled: false, overrideSorting: true, order: TemplateKit.EarringOrder);
        layers.Right = TemplateKit.AddCanvas(right.Node, enabled: false, overrideSorting: true, order: TemplateKit.EarringOrder);
    }

    /// <summary>
    /// Foundation node, hidden until the foundation step, at the root's origin so its children keep face-root
    /// units: 0 the rubbing hands (palms 444 below the node, which rises to y 1334 and so lands them on the
    /// cheeks), 1 the three drop points (forehead and both cheeks).
    /// </summary>
    private static void FoundationMask(TemplateKit kit, Node root)
    {
        var mask = TemplateKit.Holder(root, "MaskWomenPutFoundation");
        mask.SetActive(false);
        var hands = TemplateKit.Holder(mask, "HandsSmear");
        var palms = new Vector2(0, -228); // fingertips; the palms then sit at y −444
        SceneClips.HandsRig(kit, hands, palms, spread: 265);
        TemplateKit.Skeleton(hands, SceneClips.Knead(palms, 265), "animation", loop: true);
        hands.SetActive(false);
        var drops = TemplateKit.Holder(mask, "FindWater");
        var dropData = SceneClips.Drop();
        foreach (var (x, y) in new[] { (0f, 1390f), (265f, 890f), (-265f, 890f) })
        {
            var point = TemplateKit.Holder(drops, "DropPoint", x, y);
            SceneClips.DropRig(kit, point);
            // child 0: the dashed ring that marks where a drop goes (hidden once it has its drop)
            var marker = kit.Image(point, "Marker", SceneArtFamily.Women + "PimpleMarker");
            TemplateKit.Scale(marker.Node, 1.6f, 1.6f);
            marker.Node.SetAsFirstSibling();
            TemplateKit.Skeleton(point, dropData);
        }
        mask.AddComponent<Salon.Game.Makeover.FoundationWater>();
    }
}
