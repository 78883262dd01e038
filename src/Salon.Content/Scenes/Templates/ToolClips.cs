using System.Numerics;
using Salon.Content.Art.Templates;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Graphics;

namespace Salon.Content.Scenes.Templates;

/// <summary>
/// Rigs and clips of the tools: the tool node's press states, the carried bottles, droppers, strip and sticks,
/// and the nail clipper. Tool poses never key the tool node's position (the controller owns it).
/// </summary>
internal static class ToolClips
{
    private static Vector2 V(float x, float y) => new(x, y);

    // ---- the tool node's animator: the tip pushes in (scale towards the tip at the node's origin)

    // Played once and left to rest at scale 1, so switching the animator off never leaves the tool shrunk.
    public static AnimationClipData Poke() => new AnimationClipData("Poke", 1.2f)
        .Scale("", (0f, V(1, 1)), (0.15f, V(0.9f, 0.9f)), (0.3f, V(1, 1)), (0.55f, V(0.9f, 0.9f)), (0.7f, V(1, 1)),
            (0.95f, V(0.9f, 0.9f)), (1.1f, V(1, 1)))
        .Scale("LoadingPmgressbar", (0f, V(1, 1)), (0.15f, V(1.12f, 1.12f)), (0.3f, V(1, 1)));

    public static AnimationClipData Scrape() => new AnimationClipData("Scrape", 1.2f)
        .Scale("", (0f, V(1, 1)), (0.15f, V(1.05f, 0.9f)), (0.3f, V(0.95f, 0.96f)), (0.45f, V(1.05f, 0.9f)), (0.6f, V(1, 1)),
            (0.75f, V(1.05f, 0.9f)), (0.9f, V(0.95f, 0.96f)), (1.05f, V(1.05f, 0.9f)), (1.2f, V(1, 1)));

    public static AnimationClipData EyelidStickers() => new AnimationClipData("EyelidStickers", 0.8f)
        .Scale("", (0f, V(1, 1)), (0.3f, V(0.92f, 0.92f)), (0.6f, V(1, 1)))
        .Scale("Pen/Sticker", (0f, V(1, 1)), (0.3f, V(1.15f, 0.85f)), (0.8f, V(1, 1)));

    // ---- carried: foundation bottle

    public static void BottleRig(TemplateKit kit, Node root)
    {
        kit.Image(root, "Bottle", SceneArtFamily.Tools + "FoundationBottle");
        kit.Image(root, "Bulb", SceneArtFamily.Tools + "DropperBulb", 0, 112);
        var drop = kit.Image(root, "Drop", SceneArtFamily.Women + "FoundationDrop", 0, 96);
        drop.Node.SetActive(false);
    }

    /// <summary>"ping": the bulb is squeezed and a drop falls from the nozzle.</summary>
    public static SkeletonData Bottle() => new("foundation-bottle", new AnimationClipData("ping", 0.6f)
        .Scale("Bulb", (0f, V(1, 1)), (0.2f, V(1.2f, 0.75f)), (0.6f, V(1, 1)))
        .Show("Drop", (0f, false), (0.2f, true), (0.6f, false))
        .Move("Drop", (0.2f, V(0, 60)), (0.6f, V(0, -40)))
        .Scale("Drop", (0.2f, V(0.4f, 0.4f)), (0.6f, V(0.7f, 0.7f))));

    // ---- carried: spray bottle and droppers (one skeleton, two looks)

    public static void SprayRig(TemplateKit kit, Node root)
    {
        var bottle = kit.Image(root, "Bottle", SceneArtFamily.Tools + "SprayBottle", 31, 106);
        TemplateKit.Scale(bottle.Node, -2, 2);
        var cap = kit.Image(root, "Cap", SceneArtFamily.Tools + "SprayCap", 31, 640);
        TemplateKit.Scale(cap.Node, 2, 2);
        var mist = kit.Image(root, "Mist", SceneArtFamily.Tools + "Mist", -169, 606);
        TemplateKit.Scale(mist.Node, 2, 2);
        mist.Node.SetActive(false);
        var dropper = kit.Image(root, "Dropper", SceneArtFamily.Tools + "Dropper", -44, 2185);
        TemplateKit.Scale(dropper.Node, 1.5f, 1.5f);
        dropper.Node.SetActive(false);
        var drip = kit.Image(root, "Drip", SceneArtFamily.Women + "FoundationDrop", -44, 1555);
        TemplateKit.Scale(drip.Node, 2, 2);
        drip.Node.SetActive(false);
    }

    public static SkeletonData Spray()
    {
        var data = new SkeletonData("spray-and-dropper",
            // spray: the cap comes off, a puff of mist, the cap goes back on
            new AnimationClipData("pen", 1f).Show("Bottle", (0f, true)).Show("Cap", (0f, true)).Show("Dropper", (0f, false))
                .Move("Cap", (0f, V(31, 640)), (0.6f, V(300, 900)), (1f, V(420, 700))).Fade("Cap", (0.6f, 1f), (1f, 0f)),
            new AnimationClipData("pen2", 1.2f).Show("Bottle", (0f, true)).Show("Cap", (0f, false)).Show("Mist", (0f, true), (1.2f, false))
                .Scale("Bottle", (0f, V(-2, 2)), (0.2f, V(-2, 1.9f)), (0.4f, V(-2, 2)))
                .Move("Mist", (0f, V(-140, 606)), (1f, V(-260, 640)))
                .Scale("Mist", (0f, V(1f, 1f)), (1f, V(3.4f, 3.4f))).Fade("Mist", (0f, 1f), (0.6f, 0.9f), (1.2f, 0f)),
            new AnimationClipData("pen3", 1f).Show("Bottle", (0f, true)).Show("Cap", (0f, true))
                .Move("Cap", (0f, V(420, 700)), (0.6f, V(31, 640))).Fade("Cap", (0f, 0f), (0.3f, 1f)));
        foreach (var (suffix, tip, tint) in new[] { ("", V(-44, 1555), new Color(0.75f, 0.9f, 1f)), ("2", V(68, 1504), new Color(0.85f, 1f, 0.88f)) })
        {
            string open = suffix == "" ? "di" : "di2", drip = suffix == "" ? "di0" : "di3", close = suffix == "" ? "di00" : "di4";
            var body = V(tip.X, tip.Y + 630);
            data.Add(Dropper(open, body, tip, tint).Move("Dropper", (0f, body + V(0, 400)), (1f, body)).Fade("Dropper", (0f, 0f), (0.4f, 1f)));
            data.Add(Dropper(drip, body, tip, tint).Show("Drip", (0f, true), (1.2f, false))
                .Scale("Dropper", (0f, V(1.5f, 1.5f)), (0.3f, V(1.5f, 1.4f)), (0.6f, V(1.5f, 1.5f)))
                .Move("Drip", (0f, tip), (1f, tip + V(0, -220))).Fade("Drip", (0f, 1f), (1.2f, 0f)));
            data.Add(Dropper(close, body, tip, tint).Move("Dropper", (0f, body), (1f, body + V(0, 400))).Fade("Dropper", (0.5f, 1f), (1f, 0f)));
        }
        return data;
    }

    private static AnimationClipData Dropper(string name, Vector2 body, Vector2 tip, Color tint) =>
        new AnimationClipData(name, 1.2f).Show("Bottle", (0f, false)).Show("Cap", (0f, false)).Show("Dropper", (0f, true))
            .Move("Dropper", (0f, body)).Move("Drip", (0f, tip)).Tint("Drip", (0f, tint));

    // ---- carried: blackhead strip

    public static void StripRig(TemplateKit kit, Node root)
    {
        kit.Image(root, "Strip", SceneArtFamily.Tools + "NoseStrip", 15, -19);
    }

    /// <summary>"tie" presses the strip onto the nose; "si" peels it off and away.</summary>
    public static SkeletonData Strip() => new("nose-strip",
        new AnimationClipData("tie", 3f)
            .Scale("Strip", (0f, V(1.3f, 1.3f)), (0.6f, V(1f, 1f)), (1.5f, V(1.04f, 0.96f)), (3f, V(1f, 1f)))
            .Fade("Strip", (0f, 0.6f), (0.6f, 1f)),
        new AnimationClipData("si", 1.2f)
            .Move("Strip", (0f, V(15, -19)), (0.4f, V(30, 0)), (1.2f, V(260, 200)))
            .Rotate("Strip", (0f, 0f), (0.4f, -20f), (1.2f, -60f))
            .Fade("Strip", (0.8f, 1f), (1.2f, 0f)));

    // ---- carried: concealer stick

    public static void ConcealerRig(TemplateKit kit, Node root)
    {
        kit.Image(root, "Stick", SceneArtFamily.Tools + "ConcealerStick", 0, -175);
        kit.Image(root, "Cap", SceneArtFamily.Tools + "ConcealerCap", 0, -40);
    }

    /// <summary>"zhexia" uncaps, "meizhuang" dabs in a loop, "zhexia2" caps again.</summary>
    public static SkeletonData Concealer() => new("concealer",
        new AnimationClipData("zhexia", 1f)
            .Move("Cap", (0f, V(0, -40)), (0.5f, V(0, 120)), (1f, V(140, 260))).Fade("Cap", (0.5f, 1f), (1f, 0f)),
        new AnimationClipData("meizhuang", 0.8f)
            .Rotate("Stick", (0f, 0f), (0.2f, 8f), (0.4f, 0f), (0.6f, -8f), (0.8f, 0f))
            .Move("Stick", (0f, V(0, -175)), (0.2f, V(6, -180)), (0.4f, V(0, -175)), (0.6f, V(-6, -180)), (0.8f, V(0, -175))),
        new AnimationClipData("zhexia2", 1f)
            .Move("Cap", (0f, V(140, 260)), (0.5f, V(0, 120)), (1f, V(0, -40))).Fade("Cap", (0f, 0f), (0.4f, 1f)));

    // ---- carried: lip balm and shaving cream (played by time scale)

    public static void BalmRig(TemplateKit kit, Node root) => kit.Image(root, "Balm", SceneArtFamily.Tools + "LipBalm", 0, -150);

    public static SkeletonData Balm() => new("lip-balm", new AnimationClipData("animation", 0.8f)
        .Rotate("Balm", (0f, 0f), (0.2f, 6f), (0.4f, 0f), (0.6f, -6f), (0.8f, 0f)));

    public static void ShavingRig(TemplateKit kit, Node root)
    {
        kit.Image(root, "Can", SceneArtFamily.Tools + "ShavingCan", 0, -160);
        var foam = kit.Image(root, "Foam", SceneArtFamily.Tools + "FoamPuff", -20, 20);
        foam.Node.SetActive(false);
    }

    /// <summary>The nozzle is pressed and a puff of foam swells out, again and again.</summary>
    public static SkeletonData Shaving() => new("shaving-cream", new AnimationClipData("animation", 1f)
        .Show("Foam", (0f, true))
        .Scale("Can", (0f, V(1, 1)), (0.15f, V(1, 0.95f)), (0.3f, V(1, 1)))
        .Move("Foam", (0f, V(-10, 10)), (1f, V(-60, 60)))
        .Scale("Foam", (0f, V(0.3f, 0.3f)), (0.6f, V(1.2f, 1.2f)), (1f, V(1.4f, 1.4f)))
        .Fade("Foam", (0f, 1f), (0.7f, 1f), (1f, 0f)));

    // ---- nail clipper: the levers close on the cutting edge 100 px below the tip

    public static void ClipperRig(TemplateKit kit, Node root)
    {
        kit.Image(root, "Lower", SceneArtFamily.Tools + "ClipperLower", 0, -230);
        var upper = kit.Image(root, "Upper", SceneArtFamily.Tools + "ClipperUpper", 0, -226);
        upper.Node.LocalEulerAngles = new Vector3(0, 0, -14);
    }

    public static SkeletonData Clipper() => new("clipper", new AnimationClipData("a6", 0.6f)
        .Rotate("Upper", (0f, -14f), (0.25f, 0f), (0.6f, -14f))
        .Move("Upper", (0f, V(0, -226)), (0.25f, V(0, -232)), (0.6f, V(0, -226))));

    public static void PolishRig(TemplateKit kit, Node root)
    {
        kit.Image(root, "Bottle", "Scene/Pedicure/PolishBottle", 0, -120);
    }

    /// <summary>"OpenZhiJiaYou": the bottle tips up and its brush lifts out.</summary>
    public static AnimationClipData OpenPolish() => new AnimationClipData("OpenZhiJiaYou", 1f)
        .Rotate("Bottle", (0f, 0f), (0.4f, -12f), (1f, 0f))
        .Move("Bottle", (0f, V(0, -160)), (1f, V(0, -120)))
        .Fade("Bottle", (0f, 0f), (0.3f, 1f));
}
