using Salon.Content.Art.Templates;
using Salon.Engine.Core;
using FrameWork;

namespace Salon.Content.Scenes.Templates;

/// <summary>
/// The small "other/" templates the feature builders clone: paint-slot shells (eyebrow, paint layer), the
/// eye-shadow shimmer, the gunk skeleton, the beard, the nail-clip piece and the game parents.
/// </summary>
public sealed class OtherTemplates : ITemplateFamily
{
    public const string Allparent = "other/Allparent";
    public const string Eyebrow = "other/Eyebrow";
    public const string CreatPrf = "other/CreatPrf";
    public const string Creatprf = "other/Creatprf";
    public const string EyeShadow = "other/眼影";
    public const string SpineCreat = "other/SpineCreat";
    public const string Huzi = "other/huzi";
    public const string Trimx = "other/Trimx";

    public void Register(TemplateProvider templates)
    {
        templates.Add(BuildAllparent, Allparent);
        templates.Add(BuildEyebrow, Eyebrow);
        templates.Add(BuildPaintLayer, CreatPrf, Creatprf);
        templates.Add(BuildEyeShadow, EyeShadow);
        templates.Add(BuildSpineCreat, SpineCreat);
        templates.Add(BuildHuzi, Huzi);
        templates.Add(BuildTrimx, Trimx);
    }

    /// <summary>The eye-gunk clips ("a1", "a2") that the open face hands to each gunk spot it makes.</summary>
    public static Salon.Engine.Animation.SkeletonData EyeGunkData() => SceneClips.Gunk();

    private static Node BuildAllparent(TemplateKit kit)
    {
        var root = new Node(GameParentManager.AllparentName);
        new Node("EnemyParent").SetParent(root);
        new Node("EffectParent").SetParent(root);
        new Node("BulletParent").SetParent(root);
        root.AddComponent<GameParentManager>();
        return root;
    }

    /// <summary>
    /// Picture holder (0) whose image (0/0) gets a sorting order, and the stray-hair branch (1): target image
    /// (1/0, off until done), the paint surface (1/0/0) with its own canvas, and a guide (1/0/0/0).
    /// </summary>
    private static Node BuildEyebrow(TemplateKit kit)
    {
        var root = TemplateKit.Root("Eyebrow");
        var holder = TemplateKit.Holder(root, "Picture");
        var picture = kit.Image(holder, "Image");
        TemplateKit.AddCanvas(picture.Node, enabled: false);

        var jealous = TemplateKit.Holder(root, "EyebrowJealous");
        var target = kit.Image(jealous, "眉毛左杂毛");
        target.Enabled = false;
        var surface = kit.Image(target.Node, "DrawSlot");
        TemplateKit.AddCanvas(surface.Node, enabled: false, overrideSorting: true);
        var guide = kit.Image(surface.Node, "Guide");
        guide.Enabled = false;
        return root;
    }

    /// <summary>Image with a canvas (0, off until done), the paint surface (0/0) and its shadow or outline (0/0/0, hidden).</summary>
    private static Node BuildPaintLayer(TemplateKit kit)
    {
        var root = TemplateKit.Root("Creatprf");
        var image = kit.Image(root, "Image");
        image.Enabled = false;
        TemplateKit.AddCanvas(image.Node, enabled: false, overrideSorting: true);
        var surface = kit.Image(image.Node, "DrawSlot");
        var shadow = kit.Image(surface.Node, "Shadow");
        shadow.Node.SetActive(false);
        return root;
    }

    /// <summary>A sprinkle of sparkles over a finished eye shadow, centred on the lid band.</summary>
    private static Node BuildEyeShadow(TemplateKit kit)
    {
        var root = TemplateKit.Root("眼影");
        kit.MakeImage(root, SceneArtFamily.Women + "Shimmer");
        TemplateKit.Place(root, 0, 100); // lid band of the shadow canvas; the caller re-places the root
        return root;
    }

    /// <summary>A skeleton node; callers hand it their own data (the eye gunk's "a1"/"a2").</summary>
    private static Node BuildSpineCreat(TemplateKit kit)
    {
        var root = TemplateKit.Root("SpineCreat");
        SceneClips.GunkRig(kit, root);
        TemplateKit.Skeleton(root, SceneClips.Gunk(), timeScale: 0f);
        return root;
    }

    /// <summary>
    /// Customer 9's beard, drawn above the face in its own sorting layer. The open face gives it the customer's
    /// beard picture (loaded for the visit, so the template keeps no picture of its own alive).
    /// </summary>
    private static Node BuildHuzi(TemplateKit kit)
    {
        var root = TemplateKit.Root("huzi");
        kit.MakeImage(root);
        TemplateKit.AddCanvas(root, enabled: true, overrideSorting: true, order: 5);
        return root;
    }

    /// <summary>Clipped nail (0), the overgrown tip to clip (1) and the clip line (2).</summary>
    private static Node BuildTrimx(TemplateKit kit)
    {
        var root = TemplateKit.Root("剪指甲");
        kit.Image(root, "Finish");
        kit.Image(root, "Temp");
        kit.Image(root, "Mark", SceneArtFamily.Tools + "ClipMark", 0, -60); // the clip line of toes 2–4
        return root;
    }
}
