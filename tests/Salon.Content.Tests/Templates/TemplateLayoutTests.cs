/*
 * Checks the node templates that the game copies into its scenes: that they load, show pictures
 * without catching taps, keep their textures after a visit, draw in the right order and wire their
 * parents. Tests that need a world start from NewHost, while those that look only at structure
 * build straight from TemplateProvider. Shape and IsUnder turn a node tree into something that can
 * be compared or searched.
 */
using FrameWork;
using Salon.Content.Scenes.Templates;
using Salon.Engine;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Content.Tests.Templates;

[Collection(GameCollection.Name)]
public class TemplateLayoutTests
{
    public static readonly string[] AllPaths =
    {
        "UIPanel/Women", "UIPanel/Pen", "UIPanel/PenAnimation", "UIPanel/Pedicure", "UIPanel/NailClippers",
        "other/Allparent", "other/Eyebrow", "other/CreatPrf", "other/Creatprf", "other/眼影", "other/SpineCreat",
        "other/huzi", "other/Trimx",
    };

    /// <summary>
    /// Also used by the layering tests. The statics are reset before the host is made current, so
    /// nothing from an earlier test's host carries over into the new one.
    /// </summary>
    internal static GameHost NewHost()
    {
        StaticState.ResetAll();
        var host = new GameHost().MakeCurrent();
        ContentPack.Register(host);
        return host;
    }

    [Fact]
    public void Every_template_path_loads_and_instantiates_without_warnings()
    {
        var host = NewHost();
        var warnings = new List<string>();
        host.Log.Written += (level, line) => { if (level >= Salon.Engine.Diagnostics.LogLevel.Warning) warnings.Add(line); };
        foreach (var path in AllPaths)
        {
            var template = host.Resources.Load<Node>(path);
            Assert.True(template is not null, $"no template at {path}");
            // A template stays outside any world, and only the copy made from it joins one. A
            // template with a world would itself take part in the scene.
            Assert.Null(template!.World);
            var made = host.Instantiate(template);
            Assert.NotNull(made.World);
        }
        // Warnings can also come from components as they run, so the copies live for three frames
        // before the list is checked.
        host.RunFrames(3);
        Assert.True(warnings.Count == 0, string.Join("\n", warnings));
    }

    [Fact]
    public void Every_picture_a_template_shows_is_drawn_by_an_art_family()
    {
        var templates = new TemplateProvider();
        // Build is called without a host, so the pictures are already set in the template itself
        // and do not depend on a component starting.
        foreach (var path in templates.Paths)
        foreach (var node in templates.Build(path)!.SelfAndDescendants())
        {
            var image = node.GetComponent<UiImage>();
            if (image is null) continue;
            Assert.True(image.Sprite is not null, $"{path}: {node.PathFromRoot()} has no picture");
            Assert.False(image.RaycastTarget, $"{path}: {node.PathFromRoot()} would swallow taps");
        }
    }

    [Fact]
    public void Template_pictures_survive_the_end_of_a_visit()
    {
        var host = NewHost();
        var template = host.Resources.Load<Node>("UIPanel/Pen")!;
        var visit = host.Instantiate(template);
        host.RunFrames(2);
        EngineObject.Destroy(visit);
        host.RunFrames(1);
        // what the teardown does: free every loaded picture no live node shows
        host.Resources.UnloadUnused(new HashSet<Salon.Engine.Graphics.Texture2D>());
        // The empty set names no texture as still in use, so the unload spares none on that
        // account. The new copy must show live textures all the same, hidden images included.
        var again = host.Instantiate(host.Resources.Load<Node>("UIPanel/Pen")!);
        Assert.All(again.GetComponentsInChildren<UiImage>(includeInactive: true), i => Assert.False(i.Sprite!.Texture.IsDisposed));
    }

    [Theory]
    [InlineData("UIPanel/Pen")]
    [InlineData("UIPanel/PenAnimation")]
    [InlineData("UIPanel/NailClippers")]
    public void Tools_and_props_draw_over_the_highest_face_layer(string path)
    {
        var host = NewHost();
        var play = UiFactory.CreateRootCanvas(host.World, "PlayCanvas", match: 0f);
        var mudMask = UiFactory.CreateImage(play.Node, "MudMask", size: new System.Numerics.Vector2(750, 1334));
        var layer = mudMask.Node.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortingOrder = 6;
        var piece = host.Instantiate(host.Resources.Load<Node>(path)!, play.Node);
        // Parts that start hidden would be missing from the draw list, so each node is switched on
        // to test the whole piece.
        foreach (var n in piece.SelfAndDescendants()) n.SetActive(true);
        host.RunFrames(2);
        var draws = Salon.Engine.Rendering.RenderList.Compile(host);
        int mask = draws.FindIndex(d => d.Source == mudMask.Node);
        // The list runs from bottom to top, so if the first draw of the piece lies above the mask,
        // the rest does too. FindIndex gives -1 for something not drawn; a missing mask fails the
        // first condition and a missing piece the second.
        int firstOfPiece = draws.FindIndex(d => d.Source is Node n && IsUnder(n, piece));
        Assert.True(mask >= 0 && firstOfPiece > mask, $"{path} draws at {firstOfPiece}, the order-6 layer at {mask}");
    }

    [Fact]
    public void Both_spellings_of_the_paint_layer_give_the_same_layout()
    {
        var templates = new TemplateProvider();
        // The root's name is part of the compared string, so both paths must yield the same node
        // name as well as the same tree.
        Assert.Equal(Shape(templates.Build("other/CreatPrf")!), Shape(templates.Build("other/Creatprf")!));
    }

    [Fact]
    public void Allparent_wires_its_three_parents_when_instantiated()
    {
        var host = NewHost();
        var made = host.Instantiate(host.Resources.Load<Node>("other/Allparent")!);
        Assert.Equal("Allparent", made.Name);
        // The static parents must be the copy's own children, not those of the template, which is
        // in no world.
        Assert.Same(made.Find("EnemyParent"), GameParentManager.enemyParent);
        Assert.Same(made.Find("EffectParent"), GameParentManager.effectParent);
        Assert.Same(made.Find("BulletParent"), GameParentManager.bulletParent);
    }

    private static bool IsUnder(Node n, Node ancestor)
    {
        // The walk starts at the node itself, so the ancestor counts as being under itself and a
        // draw by the piece's root is found too.
        for (var p = n; p is not null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Writes names, component types, enabled and active flags and child order, but no positions or
    /// sizes. An inactive node Cover whose one component is a disabled UiImage, without children,
    /// reads Cover[UiImage-off]!().
    /// </summary>
    internal static string Shape(Node n) =>
        $"{n.Name}[{string.Join(",", n.Components.Select(c => c.GetType().Name + (c.Enabled ? "" : "-off")))}]" +
        $"{(n.ActiveSelf ? "" : "!")}({string.Join(" ", n.Children.Select(Shape))})";
}
