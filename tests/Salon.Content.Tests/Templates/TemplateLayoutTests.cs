using FrameWork;
using Salon.Content.Scenes.Templates;
using Salon.Engine;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Content.Tests.Templates;

[Collection("statics")]
public class TemplateLayoutTests
{
    public static readonly string[] AllPaths =
    {
        "UIPanel/Women", "UIPanel/Pen", "UIPanel/PenAnimation", "UIPanel/Pedicure", "UIPanel/NailClippers",
        "other/Allparent", "other/Eyebrow", "other/CreatPrf", "other/Creatprf", "other/眼影", "other/SpineCreat",
        "other/huzi", "other/Trimx",
    };

    internal static GameHost NewHost()
    {
        StaticState.ResetAll();
        var host = new GameHost();
        ContentPack.Register(host);
        return host;
    }

    [Fact]
    public void Every_template_path_loads_and_instantiates_without_warnings()
    {
        var host = NewHost();
        var warnings = new List<string>();
        // the clothes folder is drawn by the dress art; until it is served the dresser keeps the blank picture
        host.Log.Written += (level, line) =>
        {
            if (level >= Salon.Engine.Diagnostics.LogLevel.Warning && !line.Contains("'Women/Cloth/")) warnings.Add(line);
        };
        foreach (var path in AllPaths)
        {
            var template = host.Resources.Load<Node>(path);
            Assert.True(template is not null, $"no template at {path}");
            Assert.Null(template!.World);
            var made = host.Instantiate(template);
            Assert.NotNull(made.World);
        }
        host.RunFrames(3);
        Assert.True(warnings.Count == 0, string.Join("\n", warnings));
    }

    [Fact]
    public void Every_picture_a_template_shows_is_drawn_by_an_art_family()
    {
        var templates = new TemplateProvider();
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
    public void Both_spellings_of_the_paint_layer_give_the_same_layout()
    {
        var templates = new TemplateProvider();
        Assert.Equal(Shape(templates.Build("other/CreatPrf")!), Shape(templates.Build("other/Creatprf")!));
    }

    [Fact]
    public void Allparent_wires_its_three_parents_when_instantiated()
    {
        var host = NewHost();
        var made = host.Instantiate(host.Resources.Load<Node>("other/Allparent")!);
        Assert.Equal("Allparent", made.Name);
        Assert.Same(made.Find("EnemyParent"), GameParentManager.enemyParent);
        Assert.Same(made.Find("EffectParent"), GameParentManager.effectParent);
        Assert.Same(made.Find("BulletParent"), GameParentManager.bulletParent);
    }

    internal static string Shape(Node n) =>
        $"{n.Name}[{string.Join(",", n.Components.Select(c => c.GetType().Name + (c.Enabled ? "" : "-off")))}]" +
        $"{(n.ActiveSelf ? "" : "!")}({string.Join(" ", n.Children.Select(Shape))})";
}
