using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Makeover;

namespace Salon.Game.UI;

/// <summary>
/// The feature builders: each clones a paint-slot template under a parent, puts the feature's pictures in
/// (loaded through <see cref="ResouceLoad"/>, so the visit's teardown frees them) and wires its paint slot.
/// Each returns the new feature's root, or null (logged) when its template is missing.
/// </summary>
public partial class UiBridge
{
    public const string EyebrowTemplate = "other/Eyebrow", PaintTemplate = "other/CreatPrf", PaintTemplateAlias = "other/Creatprf";
    public const string CleanFolder = "Women/EyebrowJealousClean/";

    /// <summary>The finish fraction that leaves a slot's own threshold as it is.</summary>
    public const float KeepFinishPercent = 0.9f;

    /// <summary>
    /// The two eyebrows: stray hairs to shave off (an erasing slot over "JealousClean") on a brow picture, the
    /// left one under <paramref name="LeftParentTrans"/> and a mirrored copy under <paramref name="RightParentTrans"/>.
    /// </summary>
    public Node? CreatEyebrow(Node LeftParentTrans, Node RightParentTrans, Vector3 objPos, string SpriteFormLocal, string EyebrowNameDi,
        string EyebrowZaName, Texture2D? penT2d, int drawStep, float ChangeFindeSpriteScale, int OrderinLayer, bool ChangeCurDraw,
        float DrawFinishPercent)
    {
        var left = Feature(EyebrowTemplate, "眉毛左", LeftParentTrans);
        if (left is null) return null;
        var brow = left.Child(0, 0);
        string browFolder = EyebrowNameDi == "JealousClean" ? CleanFolder : SpriteFormLocal;
        Picture(brow, browFolder, EyebrowNameDi, objPos, ChangeFindeSpriteScale);
        var target = left.Child(1, 0);
        Picture(target, CleanFolder, "JealousClean", objPos, ChangeFindeSpriteScale);

        var surfaceNode = left.Child(1, 0, 0);
        var slot = Slot(surfaceNode);
        SetFinish(slot, DrawFinishPercent);
        if (surfaceNode.GetComponent<UiImage>() is { } layer)
        {
            layer.Sprite = ResouceLoad(SpriteFormLocal, EyebrowZaName);
            layer.SetNativeSize();
            layer.Color = Color.White;
        }
        SetSurface(slot, target.GetComponent<UiImage>(), penT2d, drawStep);
        if (OrderinLayer != -1)
        {
            SetOrder(surfaceNode, OrderinLayer);
            if (brow.GetComponent<Canvas>() is { } browCanvas) browCanvas.SortingOrder = OrderinLayer;
        }
        if (ChangeCurDraw) ControlAllDrag.CurDrawSlot = slot;

        var right = Host.Instantiate(left, RightParentTrans);
        right.Name = "眉毛右";
        right.LocalPosition = Vector3.Zero;
        right.LocalScale = Vector3.One;
        MirrorAt(right.Child(0, 0), -objPos.X);
        switch (GameDate.Instance.date.chooseRoleId)
        {
            case 5: right.Child(1, 0).LocalPosition = Vector3.Zero; break;
            case 6 or 7: SetX(right.Child(1, 0), 0); break;
            case 8:
                brow.LocalPosition = new Vector3(-15, -100, 0);
                right.Child(0, 0).LocalPosition = new Vector3(20, -100, 0);
                break;
        }
        MirrorAt(right.Child(1, 0, 0), -objPos.X);
        return left;
    }

    /// <summary>
    /// The lips to colour: a revealing slot over the open-mouth lip picture, with its outline as a guide; the
    /// closed-mouth picture waits hidden beside it.
    /// </summary>
    public Node? CreatMouse(Node MouseTrans, Vector3 DiPos, Sprite? CloseMouse, string SpriteFormLocal, string OpenMouse, Texture2D? pent2d,
        int Drawstep, float ChangeFindSpriteScale, int Orderinlayer, bool ChangeCurDraw)
    {
        var mouth = Feature(EyebrowTemplate, "嘴巴", MouseTrans);
        if (mouth is null) return null;
        mouth.Child(0).Name = "CloseMouseNormal";
        mouth.Child(1).Name = "OpenMouse";
        var closed = mouth.Child(0, 0);
        Picture(closed, CloseMouse, DiPos, ChangeFindSpriteScale);
        closed.SetActive(false);
        var open = mouth.Child(1, 0);
        Picture(open, SpriteFormLocal, OpenMouse, DiPos, ChangeFindSpriteScale);

        var surfaceNode = mouth.Child(1, 0, 0);
        var slot = Slot(surfaceNode);
        ClearLayer(surfaceNode);
        if (surfaceNode.TryChild(0)?.GetComponent<UiImage>() is { } guide)
        {
            guide.Sprite = open.GetComponent<UiImage>()?.Sprite;
            guide.SetNativeSize();
            guide.Enabled = true;
            guide.Material = Materials.GuideShadow;
        }
        slot.FinishPercent = 0.8f;
        SetSurface(slot, open.GetComponent<UiImage>(), pent2d, Drawstep);
        if (Orderinlayer != -1)
        {
            SetOrder(surfaceNode, Orderinlayer);
            if (GameDate.Instance.date.chooseRoleId == 3 && closed.GetComponent<Canvas>() is { } closedCanvas)
                closedCanvas.SortingOrder = Orderinlayer;
        }
        if (ChangeCurDraw) ControlAllDrag.CurDrawSlot = slot;
        return mouth;
    }

    /// <summary>A foam beard to shave off: an erasing slot whose target is a transparent picture of its size.</summary>
    public Node? CreatHuZiTransform(Node HuZiParent, Vector3 objpos, string spriteFromLocal, string HuZiName, Texture2D? pent2d, int drawstep,
        float ChangeFindSpriteScale, int OrderInLayer, bool changecurDraw, float DrawFinishParent)
    {
        var beard = Feature(PaintTemplate, "胡子", HuZiParent);
        if (beard is null) return null;
        var holder = beard.Child(0);
        holder.LocalPosition = objpos;
        var sprite = ResouceLoad(spriteFromLocal, HuZiName);
        var clear = ClearPicture(sprite, HuZiName);
        if (holder.GetComponent<UiImage>() is { } target && clear is not null)
        {
            target.Sprite = clear;
            target.SetNativeSize();
        }
        var surfaceNode = holder.Child(0);
        if (surfaceNode.GetComponent<UiImage>() is { } layer)
        {
            layer.Sprite = sprite;
            layer.SetNativeSize();
        }
        Scale(holder, ChangeFindSpriteScale);
        return WireLayer(beard, surfaceNode, pent2d, drawstep, OrderInLayer, changecurDraw, DrawFinishParent);
    }

    /// <summary>Nose hair to trim: an erasing slot over "VibrissaClean".</summary>
    public Node? CreatVibrissa(Node NoseParent, Vector3 objpos, string spriteFromLocal, string VibrissaName, Texture2D? pent2d, int drawstep,
        float ChangeFindSpriteScale, int OrderInLayer, bool changecurDraw, float DrawFinishParent)
    {
        var hair = Feature(PaintTemplate, "鼻毛", NoseParent);
        if (hair is null) return null;
        var holder = hair.Child(0);
        Picture(holder, CleanFolder, "VibrissaClean", objpos, scale: null);
        var surfaceNode = holder.Child(0);
        Picture(surfaceNode, spriteFromLocal, VibrissaName, at: null, ChangeFindSpriteScale);
        return WireLayer(hair, surfaceNode, pent2d, drawstep, OrderInLayer, changecurDraw, DrawFinishParent);
    }

    /// <summary>
    /// A revealing slot named after its picture: painting brings the picture out, with an optional outline or
    /// shadow to paint along.
    /// </summary>
    public Node? CreatTemplateToNeedOBJ(Node ParentTrans, Vector3 ObjVetor3, string SpriteFormLocal, string SpriteName, bool NeedShowShadow,
        string ShadowName, Texture2D? texture2D, int DrawStep, float ChangeFindSpriteScale, int OrderInLayer, bool ChooseCurDraw,
        float DrawFinishPercent)
    {
        string shadowFolder = ShadowName is "眼影底图" or "腮红虚线" ? CleanFolder : SpriteFormLocal;
        return RevealingSlot(ParentTrans, ObjVetor3, SpriteFormLocal, SpriteName, NeedShowShadow, shadowFolder, ShadowName, shadowScale: null,
            texture2D, DrawStep, ChangeFindSpriteScale, OrderInLayer, ChooseCurDraw, DrawFinishPercent);
    }

    /// <summary>The foot's revealing slot: as <see cref="CreatTemplateToNeedOBJ"/>, its shadow always from the folder and scaled.</summary>
    public Node? CreatFootModule(Node parentTrans, Vector3 objVector3, string SpriteFormLocal, string SpriteName, float ShadowScale, bool NeedShowShadow,
        string ShadowName, Texture2D? texture2D, int DrawStep, float ChangeFindSpriteScale, int OrderInlayer, bool ChooseCurDraw,
        float DrawFubusgPercent) =>
        RevealingSlot(parentTrans, objVector3, SpriteFormLocal, SpriteName, NeedShowShadow, SpriteFormLocal, ShadowName, ShadowScale,
            texture2D, DrawStep, ChangeFindSpriteScale, OrderInlayer, ChooseCurDraw, DrawFubusgPercent);

    /// <summary>The foot's erasing slot (dead skin, foam to wipe): its picture comes off a transparent target.</summary>
    public Node? CreatCallus(Node parentTrans, Vector3 objVector3, string SpriteFormLocal, string SpriteName, float ShadowScale, Vector3 ShadowPos,
        bool NeedShowShadow, string ShadowName, Texture2D? texture2D, int DrawStep, float ChangeFindSpriteScale, int OrderInlayer,
        bool ChooseCurDraw, float DrawFubusgPercent)
    {
        var root = Feature(PaintTemplateAlias, SpriteName == "泡沫" ? SpriteName + "清理" : SpriteName, parentTrans);
        if (root is null) return null;
        var holder = root.Child(0);
        holder.LocalPosition = objVector3;
        var sprite = ResouceLoad(SpriteFormLocal, SpriteName);
        Scale(holder, ChangeFindSpriteScale);
        if (holder.GetComponent<UiImage>() is { } target && ClearPicture(sprite, SpriteName) is { } clear)
        {
            target.Sprite = clear;
            target.SetNativeSize();
        }
        var surfaceNode = holder.Child(0);
        var slot = Slot(surfaceNode);
        SetFinish(slot, DrawFubusgPercent);
        if (surfaceNode.GetComponent<UiImage>() is { } layer)
        {
            layer.Sprite = sprite;
            layer.SetNativeSize();
        }
        SetSurface(slot, holder.GetComponent<UiImage>(), texture2D, DrawStep);
        if (OrderInlayer != -1) SetOrder(holder, OrderInlayer);
        if (ChooseCurDraw) ControlAllDrag.CurDrawSlot = slot;
        Shadow(surfaceNode, SpriteFormLocal, ShadowName, NeedShowShadow, ShadowScale, ShadowPos);
        return root;
    }

    private Node? RevealingSlot(Node parent, Vector3 at, string folder, string spriteName, bool showShadow, string shadowFolder, string shadowName,
        float? shadowScale, Texture2D? pen, int step, float scale, int order, bool current, float finish)
    {
        var root = Feature(PaintTemplateAlias, spriteName, parent);
        if (root is null) return null;
        var holder = root.Child(0);
        holder.LocalPosition = at;
        if (holder.GetComponent<UiImage>() is { } target) target.Sprite = ResouceLoad(folder, spriteName);
        Scale(holder, scale);
        holder.GetComponent<UiImage>()?.SetNativeSize();
        var surfaceNode = holder.Child(0);
        ClearLayer(surfaceNode);
        WireLayer(root, surfaceNode, pen, step, order, current, finish);
        Shadow(surfaceNode, shadowFolder, shadowName, showShadow, shadowScale, position: null);
        return root;
    }

    /// <summary>The common tail of the paint-layer builders: finish, surface, order on the holder's canvas, current.</summary>
    private Node WireLayer(Node root, Node surfaceNode, Texture2D? pen, int step, int order, bool current, float finish)
    {
        var slot = Slot(surfaceNode);
        SetFinish(slot, finish);
        SetSurface(slot, root.Child(0).GetComponent<UiImage>(), pen, step);
        if (order != -1) SetOrder(root.Child(0), order);
        if (current) ControlAllDrag.CurDrawSlot = slot;
        return root;
    }

    private void Shadow(Node surfaceNode, string folder, string name, bool show, float? scale, Vector3? position)
    {
        var shadow = surfaceNode.TryChild(0);
        if (shadow?.GetComponent<UiImage>() is not { } image) return;
        if (!string.IsNullOrEmpty(name) && ResouceLoad(folder, name) is { } sprite)
        {
            image.Sprite = sprite;
            image.SetNativeSize();
        }
        if (scale is float s) Scale(shadow, s);
        if (position is Vector3 p) shadow.LocalPosition = p;
        shadow.SetActive(show);
    }

    /// <summary>Clones a feature template under the parent at its origin, at scale 1.</summary>
    private Node? Feature(string template, string name, Node parent)
    {
        var source = Host.Resources.Load<Node>(template);
        if (source is null)
        {
            Host.Log.Error($"UiBridge: no feature template '{template}' for '{name}'");
            return null;
        }
        var node = Host.Instantiate(source, parent);
        node.Name = name;
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        return node;
    }

    private static DrawSlot Slot(Node surfaceNode) => surfaceNode.GetComponent<DrawSlot>() ?? surfaceNode.AddComponent<DrawSlot>();

    private static void SetFinish(DrawSlot slot, float percent)
    {
        if (percent != KeepFinishPercent) slot.FinishPercent = percent;
    }

    private static void SetSurface(DrawSlot slot, UiImage? target, Texture2D? pen, int step)
    {
        slot.NeedDrawImage = target;
        slot.Pentexure = pen;
        slot.drawStep = step;
        slot.Enabled = true;
    }

    /// <summary>Enables the node's canvas with the sorting order.</summary>
    private static void SetOrder(Node node, int order)
    {
        var canvas = node.GetComponent<Canvas>() ?? node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        canvas.Enabled = true;
    }

    /// <summary>A revealing layer starts with no picture of its own: the slot makes a clear one of the target's size.</summary>
    private static void ClearLayer(Node surfaceNode)
    {
        if (surfaceNode.GetComponent<UiImage>() is not { } layer) return;
        layer.Sprite = null;
        layer.Color = Color.Clear; // the slot shows its layer once it has made it

    }

    private static void Picture(Node node, string folder, string name, Vector3? at, float? scale) =>
        Picture(node, ResouceLoad(folder, name), at, scale);

    private static void Picture(Node node, Sprite? sprite, Vector3? at, float? scale)
    {
        if (at is Vector3 p) node.LocalPosition = p;
        if (scale is float s) Scale(node, s);
        if (node.GetComponent<UiImage>() is not { } image) return;
        image.Sprite = sprite;
        image.SetNativeSize();
    }

    private static void Scale(Node node, float s) => node.LocalScale = new Vector3(s, s, s);

    private static void SetX(Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    private static void MirrorAt(Node node, float x)
    {
        node.LocalScale = new Vector3(-1, 1, 1);
        SetX(node, x);
    }

    /// <summary>
    /// A fully transparent white picture the size of <paramref name="like"/>, registered so the visit's
    /// teardown frees it. Null (logged by the loader) when there is nothing to size it by.
    /// </summary>
    private Sprite? ClearPicture(Sprite? like, string name)
    {
        if (like is null) return null;
        int w = like.Rect.Width, h = like.Rect.Height;
        var texture = new Texture2D(w, h, name + "-clear");
        AddCreatTexure(texture);
        Array.Fill(texture.Pixels, new Rgba32(255, 255, 255, 0));
        texture.Apply();
        return new Sprite(texture, new RectInt(0, 0, w, h), Vector2.Zero, 100f, texture.Name);
    }
}
