/*
 * Builds one node tree holding the props used beside the face, together with the clips that move
 * them. Register hands Build to the provider, which runs it anew for each request with its shared
 * TemplateKit. Build adds a node per prop and, where the prop moves, attaches a skeleton or an
 * animator whose clips come from the private methods below it. Those clips find parts by node name
 * and repeat positions set in Build, so renaming or moving a part means changing both places.
 */
using System.Numerics;
using Salon.Content.Art.Templates;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Game.Makeover;

namespace Salon.Content.Scenes.Templates;

/// <summary>
/// "UIPanel/PenAnimation", the prop scenes beside the face: 0 mask bowl, 1 loose-powder box, 2 the new lash
/// piece, 3 the lens case, 4 the dead-skin cream. All start hidden; each is shown by its step.
/// </summary>
public sealed class PropTemplate : ITemplateFamily
{
    public const string Path = "UIPanel/PenAnimation";

    /// <summary>
    /// Build is only stored here, not run; registering another builder under the same path later
    /// would replace it.
    /// </summary>
    public void Register(TemplateProvider templates) => templates.Add(Build, Path);

    private static Vector2 V(float x, float y) => new(x, y);

    public static Node Build(TemplateKit kit)
    {
        var root = TemplateKit.Root("PenAnimation");

        var bowl = TemplateKit.Holder(root, "FaceMaskBowl");
        kit.Image(bowl, "Bowl", SceneArtFamily.Props + "MaskBowl");
        kit.Image(bowl, "Mud", SceneArtFamily.Props + "BowlMud", 0, 40);
        var spoon = kit.Image(bowl, "Spoon", SceneArtFamily.Props + "Spoon", 40, 120);
        // Both bowl clips start with the spoon at (40, 120) and 20 degrees, so this resting pose
        // keeps it from jumping when either begins.
        spoon.Node.LocalEulerAngles = new Vector3(0, 0, 20);
        // With no initial animation the bowl waits for code to pick a clip. At 0.75 speed the 1.6
        // s stir lasts about 2.1 s and the 0.6 s scoop 0.8 s.
        TemplateKit.Skeleton(bowl, MaskBowl(), timeScale: 0.75f);

        var powder = TemplateKit.Holder(root, "LoosePowder");
        kit.Image(powder, "Box", SceneArtFamily.Props + "PowderBox");
        kit.Image(powder, "Lid", SceneArtFamily.Props + "PowderLid", 0, 60);
        var brush = kit.Image(powder, "Brush", "Women/Tools/散粉刷", 120, 260);
        // The powder clip keys the brush's position and rotation but not its scale, so this size
        // holds throughout.
        TemplateKit.Scale(brush.Node, 0.3699623f, 0.3699623f);
        TemplateKit.Skeleton(powder, Powder(), "animation", timeScale: 0.85f);

        var lash = kit.Image(root, "EyeLash");
        TemplateKit.Holder(lash.Node, "LashPiece");
        // The clip's tracks use an empty node name, meaning this node itself, so LashPiece travels
        // and shrinks along with it.
        TemplateKit.Animator(lash.Node, ("JiemaoMove", LashMove()));

        var lens = kit.MakeImage(TemplateKit.Holder(root, "MeiTong"), SceneArtFamily.Props + "LensCase");
        kit.Image(lens.Node, "LensLeft", x: -95, y: 0);
        kit.Image(lens.Node, "LidLeft", SceneArtFamily.Props + "LensLid", -95, 0);
        kit.Image(lens.Node, "LensRight", x: 95, y: 0);
        kit.Image(lens.Node, "LidRight", SceneArtFamily.Props + "LensLid", 95, 0);
        TemplateKit.Animator(lens.Node, ("Meitong1", LensFirst()), ("Meitong2", LensSecond()));

        var cream = TemplateKit.Holder(root, "DeadSkinCream");
        kit.Image(cream, "Jar", SceneArtFamily.Props + "CreamJar");

        // Only the direct children are switched off, so activating one holder reveals its whole
        // prop. This has to follow the last prop added, or that one would start visible.
        foreach (var child in root.Children) child.SetActive(false);
        TemplateKit.AddCanvas(root, overrideSorting: true, order: TemplateKit.PropsOrder);
        root.AddComponent<PenAnimationControl>();
        return root;
    }

    /// <summary>"wan" stirs the mud in circles; "wan2" scoops a spoonful and lifts it out.</summary>
    private static SkeletonData MaskBowl() => new("mask-bowl",
        new AnimationClipData("wan", 1.6f)
            .Move("Spoon", (0f, V(40, 120)), (0.4f, V(-40, 110)), (0.8f, V(-30, 90)), (1.2f, V(40, 100)), (1.6f, V(40, 120)))
            .Rotate("Spoon", (0f, 20f), (0.4f, -15f), (0.8f, -10f), (1.2f, 15f), (1.6f, 20f))
            .Rotate("Mud", (0f, 0f), (0.8f, 3f), (1.6f, 0f)),
        new AnimationClipData("wan2", 0.6f)
            .Move("Spoon", (0f, V(40, 120)), (0.3f, V(0, 90)), (0.6f, V(0, 260)))
            .Rotate("Spoon", (0f, 20f), (0.6f, 0f)));

    /// <summary>The lid swings up, the brush dips into the powder twice and lifts, ready to be handed over.</summary>
    private static SkeletonData Powder() => new("loose-powder", new AnimationClipData("animation", 3f)
        .Move("Lid", (0f, V(0, 60)), (0.6f, V(-60, 180)), (3f, V(-60, 180)))
        .Rotate("Lid", (0f, 0f), (0.6f, 35f))
        .Move("Brush", (0f, V(120, 260)), (0.9f, V(10, 200)), (1.3f, V(0, 140)), (1.7f, V(10, 200)), (2.1f, V(0, 140)), (3f, V(0, 260)))
        .Rotate("Brush", (0f, 25f), (0.9f, 0f)));

    /// <summary>The new lash piece floats up towards the eye, getting smaller.</summary>
    private static AnimationClipData LashMove() => new AnimationClipData("JiemaoMove", 3f)
        .Move("", (0f, V(0, 0)), (3f, V(300, 450)))
        .Scale("", (0f, V(1, 1)), (3f, V(0.75f, 0.75f)))
        .Fade("", (0f, 0f), (0.4f, 1f));

    /// <summary>Both lids pop open, then the first lens lifts out.</summary>
    private static AnimationClipData LensFirst() => new AnimationClipData("Meitong1", 2.5f)
        .Move("LidLeft", (0f, V(-95, 0)), (0.6f, V(-140, 120))).Fade("LidLeft", (0.4f, 1f), (0.8f, 0f))
        .Move("LidRight", (0f, V(95, 0)), (0.6f, V(140, 120))).Fade("LidRight", (0.4f, 1f), (0.8f, 0f))
        .Move("LensLeft", (0f, V(-95, 0)), (1.2f, V(-95, 0)), (2.5f, V(-95, 260)))
        .Scale("LensLeft", (1.2f, V(1, 1)), (2.5f, V(0.8f, 0.8f)));

    /// <summary>
    /// Has no lid tracks: it relies on "Meitong1" having already faded both lids, and so lifts the
    /// right lens at once instead of waiting 1.2 s.
    /// </summary>
    private static AnimationClipData LensSecond() => new AnimationClipData("Meitong2", 1.45f)
        .Move("LensRight", (0f, V(95, 0)), (1.45f, V(95, 260)))
        .Scale("LensRight", (0f, V(1, 1)), (1.45f, V(0.8f, 0.8f)));
}
