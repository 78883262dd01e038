/*
 * Registers one builder under a path; when run, the builder assembles the tool's node tree from
 * the shared kit and returns its root. Children are created in the order of their indexes, so a
 * new one belongs at the end. The control component goes on the root last, once the tree is
 * complete.
 */
using Salon.Engine.Core;
using Salon.Engine.Effects;
using Salon.Engine.Graphics;

namespace Salon.Content.Scenes.Templates;

/// <summary>
/// "UIPanel/NailClippers", the pedicure tool; the node is the tip. 0 tool picture, 1 nail clipper
/// ("a6"), 2 polish bottle (animator "OpenZhiJiaYou"), 3 effects (3/0 filing dust).
/// </summary>
public sealed class NailClippersTemplate : ITemplateFamily
{
    public const string Path = "UIPanel/NailClippers";

    public void Register(TemplateProvider templates) => templates.Add(Build, Path);

    public static Node Build(TemplateKit kit)
    {
        var root = TemplateKit.Root("NailClippers");
        var pen = kit.Image(root, "Pen", "Pedicure/Tools/清洁剂2");
        TemplateKit.Scale(pen.Node, 0.6f, 0.6f);
        // Drops the picture by half its scaled height so its top edge meets the root's origin: a
        // texture 400 high lands at -120. The 0.6 must match the scale above.
        TemplateKit.Place(pen.Node, 0, -pen.Sprite!.Texture.Height * 0.5f * 0.6f);

        var clipper = TemplateKit.Holder(root, "zhijiadao");
        ToolClips.ClipperRig(kit, clipper);
        TemplateKit.Skeleton(clipper, ToolClips.Clipper());
        clipper.SetActive(false);

        var polish = TemplateKit.Holder(root, "ImageZhiJiayou");
        ToolClips.PolishRig(kit, polish);
        TemplateKit.Animator(polish, ("OpenZhiJiaYou", ToolClips.OpenPolish()));
        polish.SetActive(false);

        var effects = TemplateKit.Holder(root, "Effect");
        var dust = TemplateKit.Burst(effects, "Diaofen", ParticleShape.Dot,
            new[] { Color.White, Color.FromBytes(255, 236, 240) }, count: 6, repeat: 0.2f);
        dust.Sprite = kit.Art("Scene/Pedicure/Dust");
        dust.StartSize = new System.Numerics.Vector2(4, 9);
        // Hides the dust node itself; its holder stays active, so showing the dust takes one
        // switch.
        dust.Node.SetActive(false);
        TemplateKit.AddCanvas(root, overrideSorting: true, order: TemplateKit.ToolOrder);
        root.AddComponent<Salon.Game.Pedicure.NailClippersControl>().NeedChangeAngle = true;
        return root;
    }
}
