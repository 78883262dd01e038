using System.Numerics;
using Salon.Content.Art.Templates;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Graphics;

namespace Salon.Content.Scenes.Templates;

/// <summary>
/// Rigs and clips of the face scene: pimples, pus, gunk, foundation, hands, the mask peel and the mouth.
/// A rig's parts start hidden where a clip shows them, so an idle skeleton never shows a stray tool.
/// </summary>
internal static class SceneClips
{
    private static Vector2 V(float x, float y) => new(x, y);

    // ---- pimples and pus: scrubbed by time scale, so one clip each

    public static void PimpleRig(TemplateKit kit, Node root)
    {
        kit.Image(root, "Marker", SceneArtFamily.Women + "PimpleMarker");
        kit.Image(root, "Bump", SceneArtFamily.Women + "Pimple");
    }

    /// <summary>The bump swells a little, then flattens away; the marker goes with it.</summary>
    public static SkeletonData Pimple() => new("pimple", new AnimationClipData("animation", 1f)
        .Scale("Bump", (0f, V(1, 1)), (0.25f, V(1.15f, 1.15f)), (0.8f, V(0.5f, 0.45f)), (1f, V(0.2f, 0.2f)))
        .Fade("Bump", (0f, 1f), (0.8f, 0.8f), (1f, 0f))
        .Fade("Marker", (0f, 1f), (0.3f, 0f)));

    public static void PusRig(TemplateKit kit, Node root)
    {
        var pus = kit.Image(root, "Pus", SceneArtFamily.Women + "Pus");
        pus.Node.SetActive(false);
    }

    /// <summary>A bead of pus rises out of the pimple and drops off.</summary>
    public static SkeletonData Pus() => new("pus", new AnimationClipData("animation", 1f)
        .Show("Pus", (0f, false), (0.05f, true))
        .Scale("Pus", (0f, V(0.2f, 0.2f)), (0.5f, V(1f, 1.1f)), (1f, V(0.6f, 0.6f)))
        .Move("Pus", (0f, V(0, 0)), (0.5f, V(0, 10)), (1f, V(6, -30)))
        .Fade("Pus", (0f, 1f), (0.8f, 1f), (1f, 0f)));

    public static void GunkRig(TemplateKit kit, Node root)
    {
        var gunk = kit.Image(root, "Gunk", SceneArtFamily.Women + "Pus");
        TemplateKit.Scale(gunk.Node, 0.9f, 0.6f);
        // shown by the clips only: a copy that is given no animation stays invisible
        gunk.Node.SetActive(false);
    }

    /// <summary>
    /// The two gunk spots' clips: each spot rests on its clip's first frame and is wiped away when the clip
    /// plays; "a1" (the first spot) is swept towards the nose, "a2" (the second) outwards.
    /// </summary>
    public static SkeletonData Gunk() => new("gunk",
        new AnimationClipData("a1", 0.8f)
            .Show("Gunk", (0f, true), (0.8f, false))
            .Scale("Gunk", (0f, V(0.9f, 0.6f)), (0.4f, V(1.3f, 0.45f)), (0.8f, V(0.6f, 0.3f)))
            .Move("Gunk", (0f, V(0, 0)), (0.8f, V(-30, -10)))
            .Fade("Gunk", (0f, 1f), (0.5f, 0.8f), (0.8f, 0f)),
        new AnimationClipData("a2", 0.8f)
            .Show("Gunk", (0f, true), (0.8f, false))
            .Move("Gunk", (0f, V(0, 0)), (0.8f, V(30, -12)))
            .Fade("Gunk", (0f, 1f), (0.8f, 0f)));

    // ---- foundation

    public static void FoundationAreaRig(TemplateKit kit, Node root) => kit.Image(root, "Patch", SceneArtFamily.Women + "FoundationPatch");

    /// <summary>A foundation patch breathes slightly while it is worked in.</summary>
    public static SkeletonData FoundationArea() => new("foundation-area", new AnimationClipData("animation", 2f)
        .Scale("Patch", (0f, V(1, 1)), (1f, V(1.05f, 0.97f)), (2f, V(1, 1))));

    public static void DropRig(TemplateKit kit, Node root)
    {
        var drop = kit.Image(root, "Drop", SceneArtFamily.Women + "FoundationDrop");
        drop.Node.SetActive(false);
    }

    /// <summary>"jichu": a drop falls onto the face and spreads into a dab.</summary>
    public static SkeletonData Drop() => new("drop", new AnimationClipData("jichu", 0.9f)
        .Show("Drop", (0f, true))
        .Move("Drop", (0f, V(0, 160)), (0.5f, V(0, 0)))
        .Scale("Drop", (0f, V(0.8f, 1.1f)), (0.5f, V(1f, 1f)), (0.65f, V(1.5f, 0.6f)), (0.9f, V(1.8f, 0.5f)))
        .Fade("Drop", (0f, 0f), (0.15f, 1f), (0.9f, 0.85f)));

    // ---- hands

    // the hand picture's middle fingertip sits this far above its centre at the rig's scale
    private const float HandScale = 1.6f, FingertipRise = 135 * HandScale;

    /// <summary>
    /// Two hands whose fingertips meet at <paramref name="tips"/> (rig units), <paramref name="spread"/> to
    /// each side of it.
    /// </summary>
    public static void HandsRig(TemplateKit kit, Node root, Vector2 tips, float spread)
    {
        var left = kit.Image(root, "LeftHand", SceneArtFamily.Women + "Hand", tips.X - spread, tips.Y - FingertipRise);
        TemplateKit.Scale(left.Node, -HandScale, HandScale);
        var right = kit.Image(root, "RightHand", SceneArtFamily.Women + "Hand", tips.X + spread, tips.Y - FingertipRise);
        TemplateKit.Scale(right.Node, HandScale, HandScale);
    }

    /// <summary>Both hands press in and circle, fingertips rubbing, looping seamlessly.</summary>
    public static SkeletonData Knead(Vector2 tips, float spread)
    {
        var l = new Vector2(tips.X - spread, tips.Y - FingertipRise);
        var r = new Vector2(tips.X + spread, tips.Y - FingertipRise);
        return new SkeletonData("knead", new AnimationClipData("animation", 1.2f)
        .Move("LeftHand", (0f, l), (0.3f, l + V(14, 10)), (0.6f, l + V(20, 0)), (0.9f, l + V(10, -10)), (1.2f, l))
        .Move("RightHand", (0f, r), (0.3f, r + V(-10, -10)), (0.6f, r + V(-20, 0)), (0.9f, r + V(-14, 10)), (1.2f, r))
        .Rotate("LeftHand", (0f, 0f), (0.6f, -8f), (1.2f, 0f))
        .Rotate("RightHand", (0f, 0f), (0.6f, 8f), (1.2f, 0f)));
    }

    // ---- mud mask peel

    public static void MaskPeelRig(TemplateKit kit, Node root)
    {
        var sheet = kit.Image(root, "Sheet", "Women/Game1/泥膜(脸上)");
        TemplateKit.Scale(sheet.Node, 2.475627f, 2.475627f);
        var hand = kit.Image(root, "Hand", SceneArtFamily.Women + "Hand", 300, -360);
        TemplateKit.Scale(hand.Node, 1.4f, 1.4f);
    }

    /// <summary>"si": a hand lifts the mask from the chin corner and peels it up and away.</summary>
    public static SkeletonData MaskPeel() => new("mask-peel", new AnimationClipData("si", 1.6f)
        .Move("Hand", (0f, V(300, -360)), (0.4f, V(260, -300)), (1.6f, V(-500, 900)))
        .Move("Sheet", (0f, V(0, 0)), (0.4f, V(0, 0)), (1.6f, V(-700, 1000)))
        .Rotate("Sheet", (0f, 0f), (0.4f, 0f), (1.6f, 40f))
        .Scale("Sheet", (0f, V(2.475627f, 2.475627f)), (0.4f, V(2.4f, 2.5f)), (1.6f, V(1.6f, 1.9f)))
        .Fade("Sheet", (1.2f, 1f), (1.6f, 0f)));

    // ---- mouth care: swab, cream, fingers

    public static void MouthRig(TemplateKit kit, Node root)
    {
        var swab = kit.Image(root, "Swab", "Women/Tools/棉签", 120, 40);
        TemplateKit.Scale(swab.Node, 0.9f, 0.9f);
        swab.Node.LocalEulerAngles = new Vector3(0, 0, 80);
        swab.Node.SetActive(false);
        var cream = kit.Image(root, "Cream", SceneArtFamily.Women + "CreamDab");
        cream.Node.SetActive(false);
        var finger = kit.Image(root, "Finger", SceneArtFamily.Women + "Hand", 40, -150);
        TemplateKit.Scale(finger.Node, 0.8f, 0.8f);
        finger.Node.SetActive(false);
        var dirt = kit.Image(root, "Flakes", SceneArtFamily.Women + "Blackhead");
        TemplateKit.Scale(dirt.Node, 1.1f, 0.5f);
        dirt.Node.SetActive(false);
    }

    public static SkeletonData Mouth() => new("mouth",
        // the swab wipes dirt off, side to side
        SwabClip("1m", withFlakes: true),
        // the swab spreads the dead-skin cream
        new AnimationClipData("2tu", 2f)
            .Show("Swab", (0f, true), (2f, false)).Show("Cream", (0f, true))
            .Move("Swab", (0f, V(120, 40)), (0.5f, V(60, 10)), (1f, V(-60, 10)), (1.5f, V(60, 0)), (2f, V(120, 40)))
            .Scale("Cream", (0f, V(0.2f, 0.2f)), (1.5f, V(1.6f, 1f)), (2f, V(1.7f, 1.05f)))
            .Fade("Cream", (0f, 0f), (0.5f, 0.9f)),
        // fingers rub the cream in
        new AnimationClipData("3tumo", 2f)
            .Show("Finger", (0f, true), (2f, false)).Show("Cream", (0f, true))
            .Move("Finger", (0f, V(40, -150)), (0.5f, V(-20, -140)), (1f, V(40, -150)), (1.5f, V(-20, -140)), (2f, V(40, -150)))
            .Fade("Cream", (0f, 0.9f), (2f, 0.4f)),
        // the swab wipes the softened skin away
        SwabClip("4ca", withFlakes: false).Show("Cream", (0f, true)).Fade("Cream", (0f, 0.4f), (2f, 0f)),
        // the balm goes on with a glossy shine
        new AnimationClipData("6chungao", 2f)
            .Show("Cream", (0f, true)).Show("Finger", (0f, true), (2f, false))
            .Move("Finger", (0f, V(60, -150)), (1f, V(-30, -145)), (2f, V(60, -150)))
            .Tint("Cream", (0f, new Color(1f, 0.75f, 0.8f, 0f)), (1.5f, new Color(1f, 0.75f, 0.82f, 0.8f)), (2f, new Color(1f, 0.8f, 0.85f, 0.7f))));

    private static AnimationClipData SwabClip(string name, bool withFlakes)
    {
        var clip = new AnimationClipData(name, 2f)
            .Show("Swab", (0f, true), (2f, false))
            .Move("Swab", (0f, V(120, 40)), (0.5f, V(-60, 10)), (1f, V(60, 0)), (1.5f, V(-60, 10)), (2f, V(120, 40)));
        if (withFlakes) clip.Show("Flakes", (0f, true)).Fade("Flakes", (0f, 1f), (1.8f, 0f));
        return clip;
    }
}
