using System.Numerics;
using Salon.Content.Art.EyeBall;
using Salon.Content.Scenes.Kit;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.Makeover;
using Salon.Game.UI;
using static Salon.Content.Scenes.Kit.UiKit;

namespace Salon.Content.Scenes.Panels;

/// <summary>
/// The makeover panel: 0 the top bar (0/0 home, 0/1/0 level text, 0/2 settings, 0/3 next, 0/4 hints with the
/// progress bar at 0/4/4, 0/5 photo button); 1 the item strips 1/0 to 1/9 and the photo flash last.
/// </summary>
internal static class GamingPanelTemplate
{
    /// <summary>Cells per strip: eye shadow, lenses, blush, lips, hair, clothes, necklaces, earrings, men's clothes, men's necklaces.</summary>
    public static readonly int[] StripCells = { 5, 5, 4, 5, 5, 6, 6, 8, 5, 6 };

    private static readonly ItemsType[] StripTypes =
    {
        ItemsType.EyeSuit, ItemsType.EyeBall, ItemsType.FaceSuit, ItemsType.MouseSuit, ItemsType.Hair,
        ItemsType.Cloth, ItemsType.Necklace, ItemsType.Earring, ItemsType.Cloth, ItemsType.Necklace,
    };

    private static readonly string[] StripNames =
    {
        "ChooseEyeDrawSuit", "ChooseEyeBall", "ChooseFaceSuit", "ChooseMouseSuitPanel", "ChooseHair",
        "ChooseClothPanel", "ChooseNecklacePanel", "ChooseEarringPanel", "ChooseManCloth", "ChooseManNecklace",
    };

    /// <summary>The strips whose items are set here rather than by the panel: lenses, women's clothes and necklaces.</summary>
    private static readonly Dictionary<int, (IReadOnlyList<string>, string)> SceneItems = new()
    {
        [1] = (Lenses.All.Select(l => l.Code).ToArray(), "Women/EyeBall/"),
        [5] = (GamePanel.WomenCloth, GamePanel.ClothIconFolder),
        [6] = (new[] { "1$-1", "12$-1", "2$-1", "15$-1", "25$0", "30$-1" }, "Women/Necklace/"),
    };

    /// <summary>The pictures of the strips filled here (the biggest part of building the panel).</summary>
    public static IEnumerable<string> Pictures => SceneItems.Values.SelectMany(v => v.Item1.Select(code => v.Item2 + code));

    public static Node Build()
    {
        var panel = Group(null, "GamingPanel", 0, 0, 750, 1334);
        var top = Image(panel, "TopBar", "UI/Frame/TopBar", 0, 592);
        top.RaycastTarget = false;
        // the layout is for 750 x 1334; on other shapes the bar stays at the top, the buttons and strips at
        // the bottom, and the hints where the face is
        top.Node.AddComponent<EdgeAnchor>().Set(EdgeAnchor.Edge.Top, 667 - 592);
        Button(top.Node, "Home", "UI/Button/Home", -300, 0, new Vector2(110, 110));
        var level = Image(top.Node, "Level", "UI/Frame/Counter", 0, 0);
        level.RaycastTarget = false;
        Label(level.Node, "LevelText", "Level 1", 38, 0, 2, 220, Palette.Gold);
        var settings = Button(top.Node, "Settings", "UI/Button/Settings", 300, 0, new Vector2(110, 110));
        PanelParts.SettingsDropDown(settings.Node);
        var next = Button(top.Node, "Next", "UI/Button/Next", 290, -950, new Vector2(130, 130));
        next.Node.AddComponent<EdgeAnchor>().Set(EdgeAnchor.Edge.Bottom, 667 - 950 + 592);
        next.Node.SetActive(false);
        BuildHints(top.Node);
        var photo = Button(top.Node, "PickUps", "UI/Button/Photo", 0, -1000, new Vector2(170, 170));
        photo.Node.AddComponent<EdgeAnchor>().Set(EdgeAnchor.Edge.Bottom, 667 - 1000 + 592);
        photo.Node.SetActive(false);

        var slider = Group(panel, "ChooseSlider", 0, 0, 750, 1334);
        for (int i = 0; i < StripNames.Length; i++)
        {
            var (items, folder) = SceneItems.TryGetValue(i, out var set) ? set : (null, null);
            var strip = PanelParts.Strip(slider, StripNames[i], StripCells[i], StripTypes[i], items, folder);
            strip.AddComponent<EdgeAnchor>().Set(EdgeAnchor.Edge.Bottom, 667 - 552);
        }
        PanelParts.Flash(slider);

        panel.AddComponent<GamePanel>();
        return panel;
    }

    /// <summary>0/4: 0 spray hint, 1 eyelash hint, 2 shared hint, 3 photo sparkle, 4 progress bar, 5 eyelid hint, 6 strip hint.</summary>
    private static void BuildHints(Node top)
    {
        var hints = Group(top, "ToTurial", 0, -592, 750, 1334);
        hints.AddComponent<EdgeAnchor>().Set(EdgeAnchor.Edge.Centre, 0);
        for (int i = 0; i < 7; i++)
        {
            Node hint;
            if (i == 4)
            {
                var back = Image(hints, "Progress", "UI/Progress/Back", 0, -420);
                var fill = Image(back.Node, "Fill", "UI/Progress/Fill");
                fill.FillMethod = FillMethod.Horizontal;
                fill.FillAmount = 0;
                hint = back.Node;
            }
            else if (i == 3)
            {
                hint = Image(hints, "PhotoSparkle", "UI/Icon/Sparkle", 0, -380, new Vector2(200, 200)).Node;
                hint.AddComponent<Bobbing>().Set(0, 0, 1.2f, spin: 30, pulse: 0.15f);
            }
            else
            {
                hint = Image(hints, "Hint" + i, "UI/Icon/Hand", 60, -60).Node;
                hint.AddComponent<Bobbing>().Set(0, 24, 0.8f);
            }
            foreach (var g in hint.GetComponentsInChildren<UiGraphic>(true)) g.RaycastTarget = false;
            hint.SetActive(false);
        }
    }
}
