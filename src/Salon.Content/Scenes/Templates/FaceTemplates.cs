using Salon.Content.Art.Templates;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Game.Makeover;

namespace Salon.Content.Scenes.Templates;

/// <summary>
/// The three faces of the face root. Positions are in the parent's units and follow the character frame:
/// face image at (0, −65), make-up layers at (±225, 1100), lash holder at (0, 1100), glasses at (0, 1118).
/// Every picture the customer brings is left blank here and filled by the dresser or the face behaviours.
/// </summary>
internal static class FaceTemplates
{
    public const float FaceY = -65;
    public const float LayerX = 225, LayerY = 1100;

    /// <summary>Child 2: the open face. 0 face image, 1 Left, 2 Right, 3 eyes, 4 Eyelash, 5 glasses.</summary>
    public static Node Open(TemplateKit kit, Node root)
    {
        var face = TemplateKit.Holder(root, "OpenEye");
        var image = FaceImage(kit, face);
        Acne(kit, image.Node, groups: 2, withPus: true);
        var flawArea = kit.Image(image.Node, "Foundation", x: -5, y: 495);
        Nose(kit, flawArea.Node);
        kit.Image(flawArea.Node, "ShineWith");
        Layers(face);
        Eyes(kit, face, stickerTargets: false);
        Lashes(kit, face, dropTargets: false);
        var glass = kit.Image(face, "Glass", x: 0, y: 1118);
        var hint = kit.Image(glass.Node, "TapHint", SceneArtFamily.Women + "TapHint");
        hint.Node.SetActive(false);
        glass.Node.AddComponent<MoveGlass>();
        face.AddComponent<OpenEye>().yanshi = SceneClips.Gunk();
        return face;
    }

    /// <summary>Child 1: the half-open face, the open layout without glasses; each eye has a sticker target.</summary>
    public static Node HalfOpen(TemplateKit kit, Node root)
    {
        var face = TemplateKit.Holder(root, "HalfOpenEye");
        var image = FaceImage(kit, face);
        Acne(kit, image.Node, groups: 2, withPus: true);
        var flawArea = kit.Image(image.Node, "Foundation", x: -5, y: 495);
        Nose(kit, flawArea.Node); // follows the open face's nose
        kit.Image(flawArea.Node, "ShineWith");
        Layers(face);
        Eyes(kit, face, stickerTargets: true);
        Lashes(kit, face, dropTargets: false);
        face.AddComponent<HalfOpenEye>();
        return face;
    }

    /// <summary>
    /// Child 0: the closed face. Face image: 0 pimples, 1 flaw area (foundation areas 0–2, mask holder 3,
    /// after-make-up image 4), 2 shine container (its child 0 holds the nose, its child 1 is the shine image). Then Left, Right, Eyelash.
    /// </summary>
    public static Node Closed(TemplateKit kit, Node root)
    {
        var face = TemplateKit.Holder(root, "CloseEye");
        var image = FaceImage(kit, face);
        Acne(kit, image.Node, groups: 1, withPus: false);

        var draw = kit.Image(image.Node, "DrawFoundation", x: -5, y: 495);
        var areaData = SceneClips.FoundationArea();
        foreach (var (x, y) in new[] { (5f, 960f), (270f, 460f), (-260f, 460f) })
        {
            var area = TemplateKit.Holder(draw.Node, "FoundationArea", x, y);
            SceneClips.FoundationAreaRig(kit, area);
            TemplateKit.Skeleton(area, areaData, "animation", loop: true);
            area.SetActive(false);
        }
        var mask = TemplateKit.Holder(draw.Node, "FaceMask", 0, 431);
        var tear = TemplateKit.Holder(mask, "TearOffFaceMaskSpine");
        SceneClips.MaskPeelRig(kit, tear);
        TemplateKit.Skeleton(tear, SceneClips.MaskPeel(), timeScale: 0f);
        tear.SetActive(false);
        var after = kit.Image(draw.Node, "AfterMakeUp", x: 5, y: 570);
        after.Color = Color.White.WithAlpha(0);

        var shineHolder = TemplateKit.Holder(image.Node, "Foundation", -5, 495);
        var noseBase = TemplateKit.Holder(shineHolder, "Base");
        Nose(kit, noseBase); // follows the open face's nose, so the nose stays the same through a blink
        kit.Image(shineHolder, "ShineWith");

        Layers(face);
        Lashes(kit, face, dropTargets: true);
        face.AddComponent<CloseEye>();
        return face;
    }

    private static Salon.Engine.UI.UiImage FaceImage(TemplateKit kit, Node face) => kit.Image(face, "Face", x: 0, y: FaceY);

    private static void Layers(Node face)
    {
        TemplateKit.Holder(face, "Left", LayerX, LayerY);
        TemplateKit.Holder(face, "Right", -LayerX, LayerY);
    }

    /// <summary>
    /// Pimple container (hidden until the pimples are made). A group holds pimples 0–2, then either their pus
    /// (3–5) and the scar (6), or on the closed face just the scar (3). Only the first group starts shown.
    /// </summary>
    private static void Acne(TemplateKit kit, Node faceImage, int groups, bool withPus)
    {
        var acne = TemplateKit.Holder(faceImage, "Acne", 0, 1228);
        acne.SetActive(false);
        var pimpleData = SceneClips.Pimple();
        var pusData = SceneClips.Pus();
        // on the cheeks (first pool points) until the step moves them to random ones
        var spots = new[] { (229f, -245f), (-284f, -250f), (-236f, -470f) };
        for (int g = 0; g < groups; g++)
        {
            var group = TemplateKit.Holder(acne, g == 0 ? "Dou1" : "Dou2");
            for (int i = 0; i < 3; i++)
            {
                var pimple = TemplateKit.Holder(group, "Pimple" + i, spots[i].Item1, spots[i].Item2);
                SceneClips.PimpleRig(kit, pimple);
                TemplateKit.Skeleton(pimple, pimpleData, "animation", timeScale: 0f);
            }
            if (withPus)
                for (int i = 0; i < 3; i++)
                {
                    var pus = TemplateKit.Holder(group, "Pus" + i, spots[i].Item1, spots[i].Item2);
                    SceneClips.PusRig(kit, pus);
                    TemplateKit.Skeleton(pus, pusData, "animation", timeScale: 0f);
                }
            kit.Image(group, "Scar");
            if (g > 0) group.SetActive(false);
        }
    }

    /// <summary>Nose node at the nose tip: blackheads (hidden) with the strip marker, moist skin with its water film, the liquid.</summary>
    private static void Nose(TemplateKit kit, Node flawArea)
    {
        var nose = TemplateKit.Holder(flawArea, "Nose", 5, 405);
        TemplateKit.AddCanvas(nose, enabled: false);
        var black = kit.Image(nose, "BlackHeat", SceneArtFamily.Women + "Blackhead");
        black.Node.SetActive(false);
        kit.Image(black.Node, "StripMarker", SceneArtFamily.Women + "StripMarker");
        var moist = kit.Image(nose, "Moisturized", SceneArtFamily.Women + "Moisture");
        moist.Color = Color.White.WithAlpha(0);
        var water = kit.Image(moist.Node, "water", SceneArtFamily.Women + "WaterFilm");
        water.Color = Color.White.WithAlpha(0);
        var liquid = kit.Image(nose, "OutPutWater");
        liquid.Color = Color.White.WithAlpha(0);
    }

    /// <summary>Eye holder: left eye at (225, 1130), right eye mirrored; each eye → white → pupil.</summary>
    private static void Eyes(TemplateKit kit, Node face, bool stickerTargets)
    {
        var eyes = TemplateKit.Holder(face, "Eye");
        foreach (var (name, side) in new[] { ("Left", 1f), ("Right", -1f) })
        {
            var eye = kit.Image(eyes, name + "Eye", x: side * 225, y: 1130);
            TemplateKit.Scale(eye.Node, side, 1);
            var white = kit.Image(eye.Node, "White");
            kit.Image(white.Node, name + "EyeBall", SceneArtFamily.Women + "Pupil");
            if (stickerTargets)
            {
                var target = TemplateKit.Holder(eye.Node, "StickerTarget", 0, 50);
                var sticker = kit.Image(target, "Sticker", SceneArtFamily.Women + "Sticker");
                sticker.Node.SetActive(false);
            }
        }
    }

    /// <summary>Lash holder named "Eyelash": left lash, right lash mirrored; on the closed face each has a drop target.</summary>
    private static void Lashes(TemplateKit kit, Node face, bool dropTargets)
    {
        var holder = TemplateKit.Holder(face, "Eyelash", 0, LayerY);
        foreach (var (name, side) in new[] { ("LeftLash", 1f), ("RightLash", -1f) })
        {
            var lash = kit.Image(holder, name, x: side * 220, y: 35);
            TemplateKit.Scale(lash.Node, side, 1);
            if (dropTargets) TemplateKit.Holder(lash.Node, "DropTarget");
        }
    }
}
