/*
 * Builds the loading cover as a new node tree: a full-screen picture first, then the sparkle,
 * brush, label and hearts drawn over it. Movement comes from Bobbing components set up here, so
 * Build itself runs no animation. The LoadingPanel component goes on last, when the children
 * exist.
 */
using System.Numerics;
using Salon.Content.Scenes.Kit;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Game.UI;
using static Salon.Content.Scenes.Kit.UiKit;

namespace Salon.Content.Scenes.Panels;

/// <summary>A full-screen cover with hopping hearts and a tiny comb that sways while the salon gets ready.</summary>
internal static class LoadingPanelTemplate
{
    public static Node Build()
    {
        var panel = Group(null, "LoadingPanel", 0, 0, 750, 1334);
        var cover = FullImage(panel, "Cover", "UI/Screen/Loading");
        cover.RaycastTarget = true;
        var sparkle = Image(panel, "Sparkle", "UI/Icon/Sparkle", 0, 140, new Vector2(220, 220));
        sparkle.RaycastTarget = false;
        sparkle.Node.AddComponent<Bobbing>().Set(0, 0, 1f, spin: 40f, pulse: 0.12f);
        var hand = Image(panel, "Brush", "Women/Tools/面妆刷", 150, 170);
        hand.RaycastTarget = false;
        // When the picture was not found the node is hidden instead of showing an image without a
        // sprite, and it gets no Bobbing.
        if (hand.Sprite is null) hand.Node.SetActive(false);
        else hand.Node.AddComponent<Bobbing>().Set(0, 18, 1.2f, sway: 14f);
        var label = Label(panel, "Label", "Getting ready...", 48, 0, -120, 600, Palette.Rose, outline: true);
        label.Shadow = true;
        for (int i = 0; i < 3; i++)
        {
            var heart = Image(panel, "Heart" + i, "UI/Icon/Heart", -80 + i * 80, -220, new Vector2(56, 56));
            heart.RaycastTarget = false;
            // The phase grows by 0.3 per heart (0, 0.3, 0.6), so the three hop one after another
            // rather than together.
            heart.Node.AddComponent<Bobbing>().Set(0, 22, 0.9f, phase: i * 0.3f);
        }
        panel.AddComponent<LoadingPanel>();
        return panel;
    }
}
