/*
 * Builds the makeover tool as a single node tree and registers the builder under its path. The
 * root gets the tool picture, the progress ring, the carried items and the effects, in that order,
 * because their positions serve as child indexes. Only the tool picture is there to be seen at
 * first: the ring is empty and the rest is switched off. The animator, sorting canvas, movement
 * and step components all sit on the root, so they share one node.
 */
using Salon.Content.Art.Templates;
using Salon.Engine.Effects;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.Makeover;

namespace Salon.Content.Scenes.Templates;

/// <summary>
/// "UIPanel/Pen", the makeover tool: 0 tool image (with the eyelid sticker), 1 hold-progress ring,
/// 2 carried graphics (foundation bottle, lash, spray and droppers, strip, concealer, balm, shaving cream),
/// 3 tool effects (hairs cut, brushing, drilling). The node's origin is the working tip.
/// </summary>
public sealed class PenTemplate : ITemplateFamily
{
    public const string Path = "UIPanel/Pen";
    public const string StartTool = "Women/Tools/粉刺针";
    /// <summary>
    /// Used both to scale the needle and to place it, so changing it here keeps the tip on the
    /// origin.
    /// </summary>
    public const float StartScale = 0.75f;

    public void Register(TemplateProvider templates) => templates.Add(Build, Path);

    public static Node Build(TemplateKit kit)
    {
        var root = TemplateKit.Root("Pen");

        // the needle, turned so its loop is the working end, hanging below the tip by half its height
        var pen = kit.Image(root, "Pen", StartTool);
        TemplateKit.Scale(pen.Node, StartScale, StartScale);
        pen.Node.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 180);
        TemplateKit.Place(pen.Node, 0, -pen.Sprite!.Texture.Height * 0.5f * StartScale);
        // A child of the needle, so it inherits the half turn and the 0.75 scale: its offset of
        // 300 up ends 225 below the needle's centre.
        var sticker = kit.Image(pen.Node, "Sticker", SceneArtFamily.Women + "Sticker", 0, 300);
        sticker.Node.SetActive(false);

        var progress = kit.Image(root, "LoadingPmgressbar", SceneArtFamily.Tools + "ProgressRing", 0, 90);
        progress.FillMethod = FillMethod.Radial360;
        // Zero fill leaves the ring active but invisible until progress raises it.
        progress.FillAmount = 0;

        var other = TemplateKit.Holder(root, "Other");
        Carried(kit, other);

        var effect = TemplateKit.Holder(root, "Effect");
        Effects(effect);

        var animator = TemplateKit.Animator(root, ("Poke", ToolClips.Poke()), ("Scrape", ToolClips.Scrape()),
            ("EyelidStickers", ToolClips.EyelidStickers()));
        // Starts off so that none of the three clips moves the tool before it is enabled.
        animator.Enabled = false;
        AddToolCanvas(root);
        root.AddComponent<PenMove>();
        // the steps the tool works itself
        root.AddComponent<PimpleStep>();
        root.AddComponent<EyeGunkStep>();
        root.AddComponent<EyelidStickerStep>();
        root.AddComponent<SmallToolSteps>();
        root.AddComponent<NoseCareSteps>();
        root.AddComponent<LipCareSteps>();
        return root;
    }

    private static void AddToolCanvas(Node root) =>
        TemplateKit.AddCanvas(root, overrideSorting: true, order: TemplateKit.ToolOrder);

    /// <summary>
    /// Creation order sets the child indexes: 0 bottle, 1 lash, 2 spray, 3 strip, 4 concealer, 5
    /// balm, 6 shaving cream. Each animated item gets its rig's pieces first and its skeleton
    /// after.
    /// </summary>
    private static void Carried(TemplateKit kit, Node other)
    {
        var bottle = TemplateKit.Holder(other, "FoundationBottle");
        var squeeze = TemplateKit.Holder(bottle, "Dropper");
        ToolClips.BottleRig(kit, squeeze);
        TemplateKit.Skeleton(squeeze, ToolClips.Bottle());

        var lash = kit.Image(other, "EyeLash");
        TemplateKit.Holder(lash.Node, "LashPoint");

        var spray = TemplateKit.Holder(other, "Spray");
        ToolClips.SprayRig(kit, spray);
        TemplateKit.Skeleton(spray, ToolClips.Spray());

        var strip = TemplateKit.Holder(other, "BlackheadStrip");
        ToolClips.StripRig(kit, strip);
        TemplateKit.Skeleton(strip, ToolClips.Strip());

        var concealer = TemplateKit.Holder(other, "Concealer");
        ToolClips.ConcealerRig(kit, concealer);
        TemplateKit.Skeleton(concealer, ToolClips.Concealer());

        var balm = TemplateKit.Holder(other, "LipBalm");
        ToolClips.BalmRig(kit, balm);
        // A time scale of 0 holds the balm's looping clip still until it is raised, while the
        // shaving cream's loop keeps the default speed.
        TemplateKit.Skeleton(balm, ToolClips.Balm(), "animation", loop: true, timeScale: 0f);

        var shaving = TemplateKit.Holder(other, "ShavingCream");
        ToolClips.ShavingRig(kit, shaving);
        TemplateKit.Skeleton(shaving, ToolClips.Shaving(), "animation", loop: true);

        // Switches off direct children only; nested nodes such as the bottle's dropper keep their
        // own active state and appear along with their parent.
        foreach (var child in other.Children) child.SetActive(false);
    }

    /// <summary>Bursts that repeat while shown: snipped hairs, brush glitter, drill dust.</summary>
    private static void Effects(Node effect)
    {
        var hairs = TemplateKit.Burst(effect, "CutHairs", ParticleShape.Flake,
            new[] { Color.FromBytes(90, 60, 50), Color.FromBytes(120, 85, 70) }, count: 6, repeat: 0.25f);
        hairs.StartSize = new System.Numerics.Vector2(4, 9);
        TemplateKit.Burst(effect, "Brush", ParticleShape.Sparkle,
            new[] { Color.FromBytes(255, 240, 200), Color.FromBytes(255, 200, 230), Color.FromBytes(220, 210, 255) }, count: 5, repeat: 0.3f);
        TemplateKit.Burst(effect, "Drill", ParticleShape.Dot,
            new[] { Color.White, Color.FromBytes(240, 240, 230) }, count: 6, repeat: 0.2f);
        // The holder stays active, so each burst is switched on separately: 0 hairs, 1 brush, 2
        // drill.
        foreach (var child in effect.Children) child.SetActive(false);
    }
}
