using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Effects;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Content.Art.Brushes;
using Salon.Game.Makeover;

namespace Salon.Content.Scenes.Templates;

/// <summary>
/// "UIPanel/Pedicure", the foot: 0 the sole view (the sole; dead-skin emitters, its grime and callus holder),
/// 1 the top view (hidden at first: instep, five toes, five toe-hair areas, the blister), 2 the drag area.
/// Positions are the pedicure frame's; toes run big toe first, from +x to −x.
/// </summary>
public sealed class PedicureTemplate : ITemplateFamily
{
    public const string Path = "UIPanel/Pedicure";

    private static readonly Vector2[] ToeAt =
        { new(82.06f, -313.08f), new(9.81f, -346.98f), new(-41.03f, -337.17f), new(-85.63f, -328.24f), new(-122.20f, -309.51f) };
    private static readonly float[] ToeHeight = { 250, 240, 186, 182, 74 };
    private static readonly Vector2[] HairAt =
        { new(79.49f, -265.07f), new(24.46f, -265.07f), new(-22.93f, -265.07f), new(-67.26f, -265.07f), new(-103.95f, -265.07f) };

    /// <summary>Where the sole picture's centre sits in the pedicure frame.</summary>
    private const float SoleY = -225f;

    public void Register(TemplateProvider templates) => templates.Add(Build, Path);

    public static Node Build(TemplateKit kit)
    {
        var root = TemplateKit.Root("Pedicure");
        Sole(kit, root);
        Instep(kit, root);
        var drag = TemplateKit.Holder(root, "DragArea", 0, -200);
        drag.GetComponent<UiRect>()!.Size = new Vector2(4000, 6000);
        var pedicure = root.AddComponent<Salon.Game.Pedicure.Pedicure>();
        foreach (var brush in BrushArt.PedicurePaths) pedicure.PenSprite.Add(kit.Art(brush).Texture);
        return root;
    }

    /// <summary>
    /// The sole view draws the sole itself, under everything on it: the foot's child 0 is only the grime the
    /// sponge fades away (it used to be the sole, which then faded with it and left the callus in the air).
    /// The view sits on the sole's centre; its children keep their places in the pedicure frame.
    /// </summary>
    private static void Sole(TemplateKit kit, Node root)
    {
        var sole = TemplateKit.Holder(root, "SoleOfTheFoot", 0, SoleY);
        kit.MakeImage(sole, "Scene/Pedicure/Sole");
        var leg = TemplateKit.Holder(sole, "Leg", 0, -SoleY);
        foreach (var (x, y) in new[] { (-28f, -111f), (42f, -111f), (-28f, -151f), (42f, -151f) })
        {
            var flakes = TemplateKit.Burst(leg, "Flakes", ParticleShape.Flake,
                new[] { Color.FromBytes(250, 236, 220), Color.FromBytes(240, 220, 200) }, x, y, count: 8);
            flakes.PlayOnEnable = false;
            flakes.Sprite = kit.Art("Scene/Pedicure/SkinFlake");
            flakes.StartSize = new Vector2(4, 8);
            flakes.Speed = new Vector2(20, 60);
            flakes.Gravity = 120;
        }
        var foot = TemplateKit.Holder(sole, "Foot", -12, -173 - SoleY);
        kit.Image(foot, "SoleDirt", "Scene/Pedicure/SoleDirt", 12, -52);
        TemplateKit.Holder(foot, "Callus", 5, 48);
    }

    private static void Instep(TemplateKit kit, Node root)
    {
        var instep = TemplateKit.Holder(root, "Instep");
        instep.SetActive(false);
        // the instep is drawn over the toes' bases; the toe hairs and the blister sit over the instep
        var top = kit.Image(instep, "InstepImage", "Scene/Pedicure/Instep", -5, -55);
        TemplateKit.AddCanvas(top.Node, overrideSorting: true, order: 1);

        var nails = TemplateKit.Holder(instep, "Nail");
        var toeData = FootClips.Nail(bigToe: false);
        var bigToeData = FootClips.Nail(bigToe: true);
        for (int i = 0; i < 5; i++)
        {
            var toe = kit.Image(nails, "Toe" + (i + 1), $"Scene/Pedicure/Toe{i + 1}", ToeAt[i].X, ToeAt[i].Y);
            var anim = TemplateKit.Holder(toe.Node, "NailAnimation");
            FootClips.NailRig(kit, anim, ToeHeight[i] * 0.18f, bigToe: i == 0);
            TemplateKit.Skeleton(anim, i == 0 ? bigToeData : toeData, "animation", timeScale: 0f);
        }

        var feathering = TemplateKit.Holder(instep, "ToeFeathering");
        TemplateKit.AddCanvas(feathering, overrideSorting: true, order: 2);
        var peelData = FootClips.Peel();
        for (int i = 0; i < 5; i++)
        {
            var area = kit.Image(feathering, "ToeHair" + (i + 1), "Scene/Pedicure/ToeHair", HairAt[i].X, HairAt[i].Y);
            var holder = TemplateKit.Holder(area.Node, "脱毛");
            var cream = kit.Image(holder, "Cream", "Scene/Pedicure/ToeCream");
            cream.Enabled = false;
            // the cream is painted on over the hairs: the slot makes its own clear layer when it starts
            var slot = TemplateKit.Holder(cream.Node, "DrawSlot");
            var paint = slot.AddComponent<DrawSlot>();
            paint.NeedDrawImage = cream;
            paint.Pentexure = kit.Art(BrushArt.PedicurePaths.ElementAt(6)).Texture;
            paint.drawStep = 20;
            paint.FinishPercent = 0.8f;
            var guide = kit.Image(slot, "Guide", "Scene/Pedicure/ToeCream");
            guide.Color = Color.White.WithAlpha(0.35f);
            guide.Node.SetActive(false);
            var peel = TemplateKit.Holder(area.Node, "Peel");
            FootClips.PeelRig(kit, peel);
            TemplateKit.Skeleton(peel, peelData, "animation", timeScale: 0f);
            peel.SetActive(false);
        }

        var dou = TemplateKit.Holder(instep, "Dou");
        TemplateKit.AddCanvas(dou, overrideSorting: true, order: 2);
        var blister = TemplateKit.Holder(dou, "Blister", -35, -110);
        FootClips.BlisterRig(kit, blister);
        TemplateKit.Skeleton(blister, FootClips.Blister());
    }
}
