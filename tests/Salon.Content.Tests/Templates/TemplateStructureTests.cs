/*
 * Checks the shape of the node trees that TemplateProvider builds, without running the game. A
 * table of rows drives one theory: it builds a template, walks down to a child by index and tests
 * the component, clip, state or active flag found there. Two more tests go through the provider's
 * own list of paths, one matching animation tracks to the nodes they move, the other checking the
 * rect of each node. Rows address children by position, so adding or reordering a child in a
 * template shifts the paths of its later siblings, and those rows have to be changed with it.
 */
using Salon.Content.Scenes.Templates;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Effects;
using Salon.Engine.UI;

namespace Salon.Content.Tests.Templates;

/// <summary>The child paths that the game code addresses by index or by name, with what must sit there.</summary>
public class TemplateStructureTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the static field lets one
    /// provider serve the rows of the table and both whole-set tests.
    /// </summary>
    private static readonly TemplateProvider Templates = new();

    /// <summary>
    /// (template, child path, expected name or null, expected thing): "image", "image-off" (component disabled),
    /// "node", "canvas", "canvas-off", "skeleton:clip,clip" (clips that must exist), "animator:state,state",
    /// "burst", "hidden" (node starts inactive), "any" (only the name counts).
    /// </summary>
    public static TheoryData<string, string, string?, string> Cases => new()
    {
        // face root: the seven roles, and the names the code compares
        { "UIPanel/Women", "0", "CloseEye", "node" },
        { "UIPanel/Women", "1", "HalfOpenEye", "node" },
        { "UIPanel/Women", "2", "OpenEye", "node" },
        { "UIPanel/Women", "5", "MaskWomenPutFoundation", "hidden" },
        { "UIPanel/Women", "6", "HandsKneadSpine", "skeleton:animation" },
        { "UIPanel/Women", "2/0", null, "image" },
        { "UIPanel/Women", "2/0/0", "Acne", "hidden" },
        { "UIPanel/Women", "2/0/0/0", "Dou1", "node" },
        { "UIPanel/Women", "2/0/0/0/2", null, "skeleton:animation" },
        { "UIPanel/Women", "2/0/0/0/2/0", null, "image" },
        { "UIPanel/Women", "2/0/0/0/5", null, "skeleton:animation" },
        { "UIPanel/Women", "2/0/0/0/6", null, "image" },
        { "UIPanel/Women", "2/0/0/1", null, "hidden" },
        { "UIPanel/Women", "2/0/1", null, "image" },
        { "UIPanel/Women", "2/0/1/0", null, "canvas-off" },
        { "UIPanel/Women", "2/0/1/0/0", "BlackHeat", "hidden" },
        { "UIPanel/Women", "2/0/1/0/0/0", null, "image" },
        { "UIPanel/Women", "2/0/1/0/1/0", "water", "image" },
        { "UIPanel/Women", "2/0/1/0/2", "OutPutWater", "image" },
        { "UIPanel/Women", "2/0/1/1", "ShineWith", "image" },
        { "UIPanel/Women", "2/1", "Left", "node" },
        { "UIPanel/Women", "2/2", "Right", "node" },
        { "UIPanel/Women", "2/3/0/0/0", "LeftEyeBall", "image" },
        { "UIPanel/Women", "2/3/1/0/0", "RightEyeBall", "image" },
        { "UIPanel/Women", "2/4", "Eyelash", "node" },
        { "UIPanel/Women", "2/4/1", null, "image" },
        { "UIPanel/Women", "2/5", "Glass", "image" },
        { "UIPanel/Women", "2/5/0", null, "hidden" },
        { "UIPanel/Women", "1/0/1/1", "ShineWith", "image" },
        { "UIPanel/Women", "1/1", "Left", "node" },
        { "UIPanel/Women", "1/2", "Right", "node" },
        { "UIPanel/Women", "1/3/0/1", null, "node" },
        { "UIPanel/Women", "1/3/1/1", null, "node" },
        { "UIPanel/Women", "1/4", "Eyelash", "node" },
        { "UIPanel/Women", "0/0/0/0/2", null, "skeleton:animation" },
        { "UIPanel/Women", "0/0/0/0/3", null, "image" },
        { "UIPanel/Women", "0/0/1", "DrawFoundation", "image" },
        { "UIPanel/Women", "0/0/1/2", null, "skeleton:animation" },
        { "UIPanel/Women", "0/0/1/3", "FaceMask", "node" },
        { "UIPanel/Women", "0/0/1/3/0", "TearOffFaceMaskSpine", "skeleton:si" },
        { "UIPanel/Women", "0/0/1/4", null, "image" },
        { "UIPanel/Women", "0/0/2/1", "ShineWith", "image" },
        { "UIPanel/Women", "0/1", "Left", "node" },
        { "UIPanel/Women", "0/2", "Right", "node" },
        { "UIPanel/Women", "0/3", "Eyelash", "node" },
        { "UIPanel/Women", "0/3/1/0", null, "node" },
        { "UIPanel/Women", "3/0", null, "image" },
        { "UIPanel/Women", "3/1", null, "canvas" },
        { "UIPanel/Women", "3/2", null, "skeleton:1m,2tu,3tumo,4ca,6chungao" },
        { "UIPanel/Women", "4/0", "Cloth", "image" },
        { "UIPanel/Women", "4/1/0", null, "image" },
        { "UIPanel/Women", "4/2/1", null, "image" },
        { "UIPanel/Women", "4/3", "Hair", "image" },
        { "UIPanel/Women", "5/1/2", null, "skeleton:jichu" },

        // the makeover tool
        { "UIPanel/Pen", "", "Pen", "animator:Poke,Scrape,EyelidStickers" },
        { "UIPanel/Pen", "", "Pen", "canvas" },
        { "UIPanel/Pen", "0", "Pen", "image" },
        { "UIPanel/Pen", "0/0", null, "hidden" },
        { "UIPanel/Pen", "1", "LoadingPmgressbar", "image" },
        { "UIPanel/Pen", "2/0/0", null, "skeleton:ping" },
        { "UIPanel/Pen", "2/1", null, "image" },
        { "UIPanel/Pen", "2/1/0", null, "node" },
        { "UIPanel/Pen", "2/2", null, "skeleton:pen,pen2,pen3,di,di0,di00,di2,di3,di4" },
        { "UIPanel/Pen", "2/3", null, "skeleton:tie,si" },
        { "UIPanel/Pen", "2/4", null, "skeleton:zhexia,meizhuang,zhexia2" },
        { "UIPanel/Pen", "2/5", null, "skeleton:animation" },
        { "UIPanel/Pen", "2/6", null, "skeleton:animation" },
        { "UIPanel/Pen", "3/2", null, "burst" },

        // the prop scenes
        { "UIPanel/PenAnimation", "", "PenAnimation", "canvas" },
        { "UIPanel/PenAnimation", "0", "FaceMaskBowl", "skeleton:wan,wan2" },
        { "UIPanel/PenAnimation", "1", "LoosePowder", "skeleton:animation" },
        { "UIPanel/PenAnimation", "2", "EyeLash", "animator:JiemaoMove" },
        { "UIPanel/PenAnimation", "2/0", null, "node" },
        { "UIPanel/PenAnimation", "3", "MeiTong", "animator:Meitong1,Meitong2" },
        { "UIPanel/PenAnimation", "3/0", null, "image" },
        { "UIPanel/PenAnimation", "3/2", null, "image" },
        { "UIPanel/PenAnimation", "4", null, "hidden" },

        // the foot and its tool
        { "UIPanel/Pedicure", "0/0/3", null, "burst" },
        { "UIPanel/Pedicure", "0/1/0", null, "image" },
        { "UIPanel/Pedicure", "0/1/1", "Callus", "node" },
        { "UIPanel/Pedicure", "1", "Instep", "hidden" },
        { "UIPanel/Pedicure", "1/1/0/0", null, "skeleton:animation,a5_1,a5_2,a7" },
        { "UIPanel/Pedicure", "1/1/4/0", null, "skeleton:animation" },
        { "UIPanel/Pedicure", "1/2", "ToeFeathering", "node" },
        { "UIPanel/Pedicure", "1/2/4/0", "脱毛", "node" },
        { "UIPanel/Pedicure", "1/2/4/0/0", null, "image-off" },
        { "UIPanel/Pedicure", "1/2/4/0/0/0/0", null, "hidden" },
        { "UIPanel/Pedicure", "1/2/4/1", null, "skeleton:animation" },
        { "UIPanel/Pedicure", "1/3/0", null, "skeleton:a1_1,a1_2" },
        { "UIPanel/NailClippers", "", "NailClippers", "canvas" },
        { "UIPanel/NailClippers", "0", "Pen", "image" },
        { "UIPanel/NailClippers", "1", "zhijiadao", "skeleton:a6" },
        { "UIPanel/NailClippers", "2", "ImageZhiJiayou", "animator:OpenZhiJiaYou" },
        { "UIPanel/NailClippers", "3/0", "Diaofen", "burst" },

        // the small templates the feature builders clone
        { "other/Eyebrow", "0/0", null, "canvas-off" },
        { "other/Eyebrow", "1", "EyebrowJealous", "node" },
        { "other/Eyebrow", "1/0", "眉毛左杂毛", "image-off" },
        { "other/Eyebrow", "1/0/0", null, "canvas-off" },
        { "other/Eyebrow", "1/0/0/0", null, "image-off" },
        { "other/CreatPrf", "0", null, "image-off" },
        { "other/CreatPrf", "0", null, "canvas-off" },
        { "other/CreatPrf", "0/0", null, "image" },
        { "other/CreatPrf", "0/0/0", null, "hidden" },
        { "other/SpineCreat", "", null, "skeleton:a1,a2" },
        { "other/huzi", "", null, "canvas" },
        { "other/Trimx", "2", null, "image" },
        { "other/Allparent", "2", "BulletParent", "any" },
    };

    /// <summary>
    /// Steps in a path are child indexes counted from zero: "2/0/1" is child 2 of the root, then
    /// its child 0, then that one's child 1. A node may have several rows when more than one thing
    /// must hold, as the root of UIPanel/Pen does for its animator and its canvas.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Addressed_children_are_where_the_code_looks(string template, string path, string? name, string expect)
    {
        var root = Templates.Build(template)!;
        // The empty path means the root and is caught before the split, because splitting "" gives
        // one empty string, on which int.Parse would throw.
        var node = path == "" ? root : root.TryChild(path.Split('/').Select(int.Parse).ToArray());
        // Names the template and path of a missing child here, before the checks below use the
        // node as if it could not be null.
        Assert.True(node is not null, $"{template} has no child {path}");
        // The comparison is exact, case included, so a spelling such as "LoadingPmgressbar" must
        // stay the same in the template and in the row.
        if (name is not null) Assert.Equal(name, node!.Name);
        // "skeleton:tie,si" gives the kind "skeleton" and the argument "tie,si", while "image" has
        // no colon and stays whole with an empty argument. A second colon would make three pieces,
        // so the whole text would become the kind and end in the default case.
        var (kind, arg) = expect.Split(':') is var p && p.Length == 2 ? (p[0], p[1]) : (expect, "");
        switch (kind)
        {
            // The property pattern rejects null too, so the row fails both when the node has no
            // image and when its image is switched off.
            case "image": Assert.True(node!.GetComponent<UiImage>() is { Enabled: true }, $"{path}: an enabled image"); break;
            // Asks for a component that is present but disabled; a node without an image does not
            // pass as "off".
            case "image-off": Assert.True(node!.GetComponent<UiImage>() is { Enabled: false }, $"{path}: a disabled image"); break;
            case "canvas": Assert.True(node!.GetComponent<Canvas>() is { Enabled: true }, $"{path}: an enabled canvas"); break;
            case "canvas-off": Assert.True(node!.GetComponent<Canvas>() is { Enabled: false }, $"{path}: a disabled canvas"); break;
            case "hidden": Assert.False(node!.ActiveSelf, $"{path} starts hidden"); break;
            case "burst": Assert.NotNull(node!.GetComponent<ParticleBurst>()); break;
            // Stricter than mere existence: the node must carry a UiRect.
            case "node": Assert.NotNull(node!.GetComponent<UiRect>()); break;
            // Asks for no component, not even a rect. Its one row lies under other/Allparent, the
            // template that the rect test at the end leaves out as well.
            case "any": break;
            case "skeleton":
                // A node without a skeleton and a skeleton without data both come out as null
                // here, so the single assert after it covers the two cases.
                var data = node!.GetComponent<SkeletonAnimation>()?.Data;
                Assert.NotNull(data);
                // The listed clips are a minimum: a skeleton may have more and still pass, but the
                // first listed one it lacks ends the row with that clip's name.
                foreach (var clip in arg.Split(',')) Assert.True(data!.Find(clip) is not null, $"{path}: no clip '{clip}'");
                break;
            case "animator":
                var animator = node!.GetComponent<Animator>();
                Assert.NotNull(animator);
                foreach (var state in arg.Split(',')) Assert.True(animator!.HasState(state), $"{path}: no state '{state}'");
                break;
            // Makes a mistyped kind in the table fail its row; without it the row would pass with
            // nothing checked beyond the path and name.
            default: throw new ArgumentException(expect);
        }
    }

    /// <summary>
    /// Guards the link between clips and nodes, which is held by path text alone: after a child is
    /// renamed or moved, a track that still uses the old path finds nothing, and this test lists
    /// it.
    /// </summary>
    [Fact]
    public void Every_clip_moves_parts_its_rig_has()
    {
        // Misses are gathered over the whole set and asserted once at the end, so one run shows
        // all broken tracks instead of stopping at the first.
        var missing = new List<string>();
        // The templates come from the provider's list, not from the table above, so one added to
        // that list is covered with no change here.
        foreach (var path in Templates.Paths)
        foreach (var node in Templates.Build(path)!.SelfAndDescendants())
        {
            // A node can hold clips in its skeleton data, in its animator, in both or in neither.
            // The empty arrays stand in for a missing source, so the two can be joined without
            // null checks.
            var clips = (node.GetComponent<SkeletonAnimation>()?.Data?.Clips ?? Array.Empty<AnimationClipData>())
                .Concat(node.GetComponent<Animator>()?.Clips ?? Array.Empty<AnimationClipData>());
            // Track paths start at the node that carries the clip, not at the template root, and
            // an empty track path means that node itself.
            foreach (var clip in clips)
            foreach (var track in clip.Tracks)
                if ((track.Path == "" ? node : node.Find(track.Path)) is null)
                    missing.Add($"{path}: {node.PathFromRoot()} '{clip.Name}' -> '{track.Path}'");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    /// <summary>
    /// Holds the templates to one layout convention, a centred pivot and no stretching to the
    /// parent, so that a position in them can be read as an offset of the node's centre.
    /// </summary>
    [Fact]
    public void Every_ui_node_is_centred_on_its_parent()
    {
        // the game parents live under the persistent manager, outside any canvas
        foreach (var path in Templates.Paths.Where(p => p != "other/Allparent"))
        foreach (var node in Templates.Build(path)!.SelfAndDescendants())
        {
            var rect = node.GetComponent<UiRect>();
            // Comes first because the two asserts after it read the rect, and their own messages
            // would not say which template or node is at fault.
            Assert.True(rect is not null, $"{path}: {node.PathFromRoot()} has no rect");
            Assert.False(rect!.StretchToParent);
            // Exact equality is fine without a tolerance, as 0.5 has an exact float value.
            Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), rect.Pivot);
        }
    }
}
