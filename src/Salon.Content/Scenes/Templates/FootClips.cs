using System.Numerics;
using Salon.Content.Art.Templates;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Graphics;

namespace Salon.Content.Scenes.Templates;

/// <summary>Rigs and clips of the foot: cuticles and the big toe's nail, the cream peel, the blister.</summary>
internal static class FootClips
{
    private static Vector2 V(float x, float y) => new(x, y);

    public static void NailRig(TemplateKit kit, Node root, float cuticleY, bool bigToe)
    {
        kit.Image(root, "Cuticle", SceneArtFamily.Tools + "Cuticle", 0, cuticleY);
        if (!bigToe) return;
        var ingrown = kit.Image(root, "Ingrown", SceneArtFamily.Tools + "Cuticle", 40, -20);
        ingrown.Node.LocalEulerAngles = new Vector3(0, 0, 80);
        var corrector = kit.Image(root, "Corrector", SceneArtFamily.Women + "Sticker", 0, 10);
        corrector.Node.SetActive(false);
    }

    /// <summary>
    /// The cuticle is trimmed away (scrubbed by time scale); for the big toe also "a5_1"/"a5_2" the ingrown
    /// edge is eased out in two pulls, and "a7" a corrector band is pressed on and the nail straightens.
    /// </summary>
    public static SkeletonData Nail(bool bigToe)
    {
        var data = new SkeletonData(bigToe ? "big-toe-nail" : "toe-nail", new AnimationClipData("animation", 2.7f)
            .Scale("Cuticle", (0f, V(1, 1)), (2.7f, V(0.3f, 0.6f)))
            .Fade("Cuticle", (0f, 1f), (2.7f, 0f)));
        if (!bigToe) return data;
        return data
            .Add(new AnimationClipData("a5_1", 1f)
                .Move("Ingrown", (0f, V(40, -20)), (1f, V(52, -26))).Rotate("Ingrown", (0f, 80f), (1f, 60f)))
            .Add(new AnimationClipData("a5_2", 1f)
                .Move("Ingrown", (0f, V(52, -26)), (1f, V(120, -60))).Fade("Ingrown", (0.5f, 1f), (1f, 0f)))
            .Add(new AnimationClipData("a7", 2f)
                .Show("Corrector", (0f, true))
                .Scale("Corrector", (0f, V(0.2f, 1f)), (0.8f, V(0.6f, 1.2f)), (2f, V(0.6f, 1f)))
                .Tint("Corrector", (0f, new Color(1f, 0.7f, 0.85f, 0f)), (0.4f, new Color(1f, 0.7f, 0.85f, 1f))));
    }

    public static void PeelRig(TemplateKit kit, Node root) => kit.Image(root, "Strip", "Scene/Pedicure/ToeCream");

    /// <summary>The cream strip curls up off the toe, taking the hairs with it.</summary>
    public static SkeletonData Peel() => new("cream-peel", new AnimationClipData("animation", 1f)
        .Rotate("Strip", (0f, 0f), (1f, 25f))
        .Move("Strip", (0f, V(0, 0)), (1f, V(-20, 30)))
        .Scale("Strip", (0f, V(1, 1)), (0.5f, V(1.1f, 0.8f)), (1f, V(1.2f, 0.6f))));

    public static void BlisterRig(TemplateKit kit, Node root)
    {
        kit.Image(root, "Blister", "Scene/Pedicure/Blister");
        var popped = kit.Image(root, "Popped", "Scene/Pedicure/BlisterPopped");
        popped.Node.SetActive(false);
    }

    /// <summary>"a1_1" the blister is pricked and goes flat; "a1_2" the spot dries and fades.</summary>
    public static SkeletonData Blister() => new("blister",
        new AnimationClipData("a1_1", 1f)
            .Show("Popped", (0f, false), (0.35f, true))
            .Scale("Blister", (0f, V(1, 1)), (0.2f, V(1.1f, 1.1f)), (0.35f, V(0.8f, 0.6f)), (1f, V(0.6f, 0.4f)))
            .Fade("Blister", (0f, 1f), (0.35f, 1f), (1f, 0f)),
        new AnimationClipData("a1_2", 1.2f)
            .Show("Blister", (0f, false)).Show("Popped", (0f, true))
            .Fade("Popped", (0f, 1f), (1.2f, 0f)));
}
