/*
 * Binds the eye make-up messages to handlers, most of which run a short tween timeline: turn off
 * the idle blink, show one of the three faces, build or find the paint slots, then put the slot to
 * paint in ControlAllDrag.CurDrawSlot. The steps meet through the faces' node tree, so child
 * positions are a contract: children 1 and 2 of a face are its left and right layers, and child
 * 0,0 of a built feature holds its DrawSlot. Some handlers announce the next step themselves with
 * TurnToNextNeedMessage, the others end without it. Customer counts from 1, so the tables are read
 * at n - 1.
 */
using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Data;

namespace Salon.Game.Makeover;

/// <summary>
/// The sequencer's share of the eye make-up: stray hairs, brow colour, eye shadow, eyeliner, opening the
/// eyes, the double-eyelid stickers and the new lashes. Every paint slot is made on the closed face's left
/// side, then copied (mirrored for the right) onto the other sides and faces; the slots' completions chain
/// left to right.
/// </summary>
public partial class WomenMakeUps
{
    /// <summary>
    /// Given to the bridge for the brow, shadow, eyeliner and blush slots alike, so a change here
    /// reaches all four.
    /// </summary>
    public const int EyeSlotStep = 20;
    /// <summary>
    /// Each is the last argument when its slot is built. The sides and faces that are copied get no
    /// value of their own.
    /// </summary>
    public const float BrowColourFinish = 0.8f, ShadowFinish = 0.8f, LinerFinish = 0.9f;

    partial void AddEyeMakeUpSteps()
    {
        OnStep(MessageStr.刮掉左杂毛, _ => StartStrayHairs());
        OnStep(MessageStr.左眉毛涂色, _ => StartBrowColour());
        OnStep(MessageStr.选择眼妆, _ => ChooseEyeMakeUp());
        OnStep(MessageStr.画左眼妆, _ => StartEyeShadow());
        OnStep(MessageStr.半眯眼, _ => StartEyeliner());
        // StartEyeliner has already made the liners and set the current slot before announcing
        // this step, so only the pen is left to change.
        OnStep(MessageStr.画左眼线, _ => Tool()?.ChangePenByName("眼线笔", Vector3.Zero, "", 0.75f, true));
        OnStep(MessageStr.睁眼, _ => OpenEyes(nextButton: true));
        OnStep(MessageStr.显示双眼皮贴, _ => ShowEyelidStickers());
        // The blink goes off as well, because Blink would otherwise swap the half-open face away
        // at its next change frame.
        OnStep(MessageStr.半眯眼贴上, _ =>
        {
            CanShakeEye(false);
            ShowHideEye(EyeStyle.HalfOpenEye);
        });
        // No next button here: the step announces the following one itself once the eyes are open.
        OnStep(MessageStr.展示双眼皮状态, _ =>
        {
            Tool()?.Pen?.Node.TryChild(0)?.SetActive(false);
            OpenEyes(nextButton: false);
            TurnToNextNeedMessage(false);
        });
        OnStep(MessageStr.换睫毛, _ => StartLashChange());
    }

    /// <summary>The left and right eyebrow nodes of a face (child 0 of its left and right layers).</summary>
    private static (Node? Left, Node? Right) Brows(Node? face) => (face?.TryChild(1, 0), face?.TryChild(2, 0));

    /// <summary>
    /// Staged in time so that the eyes are seen to close before the tool comes: half-open at 0 s,
    /// closed at 0.2 s, razor at 1.2 s, slot at 1.5 s, and the timeimao flag at 2.2 s.
    /// </summary>
    private void StartStrayHairs()
    {
        int n = Customer;
        // Customers 1 to 5 each have an event number; another value falls through to 0.
        Event(n switch { 1 or 4 => 6, 2 => 3, 3 => 7, 5 => 8, _ => 0 });
        var tool = Tool();
        var timeline = Tweens.Sequence(Node);
        timeline.InsertCallback(0f, () =>
        {
            ChangeWomenCameraPosition(CameraPosition.LeftEyePos, true);
            CanShakeEye(false);
            ShowHideEye(EyeStyle.HalfOpenEye);
        });
        timeline.InsertCallback(0.2f, () => ShowHideEye(EyeStyle.CloseEye));
        timeline.InsertCallback(1.2f, () =>
        {
            tool?.Pen?.Node.SetActive(true);
            tool?.ChangePenByName("修眉刀", Vector3.Zero, "", 0.75f, true);
        });
        // Nothing is built in this step. The slot is looked up in child 1 of the closed face's
        // left brow, and if it is missing CurDrawSlot keeps its earlier value.
        timeline.InsertCallback(1.5f, () =>
        {
            if (Brows(CloseEye).Left?.TryChild(1, 0, 0)?.GetComponent<DrawSlot>() is { } slot) ControlAllDrag.CurDrawSlot = slot;
        });
        timeline.InsertCallback(2.2f, () =>
        {
            ControlAllDrag.timeimao = true;
            tool?.Effect?.TryChild(0)?.SetActive(true);
            if (tool is not null) tool.NeedChangeAngle = true;
        });
    }

    /// <summary>
    /// Builds one slot on the closed face's left brow, derives the right side from it, then copies
    /// both to the two other faces. The stroke target is set last, after one second.
    /// </summary>
    private void StartBrowColour()
    {
        int n = Customer;
        var tool = Tool();
        tool?.Pen?.Node.SetActive(true);
        tool?.Effect?.TryChild(0)?.SetActive(false);
        tool?.Effect?.TryChild(1)?.SetActive(true);
        tool?.ChangePenByName("眉刷", Vector3.Zero, "", 0.75f, true);
        ChangeWomenCameraPosition(CameraPosition.LeftEyePos, true);

        var (closedLeft, closedRight) = Brows(CloseEye);
        // The pen and the camera are already set at this point; without a bridge or a closed left
        // brow no slot is made and CurDrawSlot is left alone.
        if (Bridge() is not { } bridge || closedLeft is null) return;
        string sprite = $"game{n}-眉毛-上色";
        var at = EyeMakeUpTables.BrowColour[n - 1];
        var left = bridge.CreatTemplateToNeedOBJ(closedLeft, new Vector3(at, 0), FaceAssembly.Folder(n), sprite, true,
            sprite + EyeMakeUpTables.BrowGuideSuffix(n), Brush(2), EyeSlotStep, 1f, 4, false, BrowColourFinish);
        if (left is null) return;
        // The right place is the left one with X negated: a table entry of (-120, 40) would give
        // (120, 40). With a null scale the holder keeps the size it was copied with.
        var right = closedRight is null ? null : MirrorCopy(left, closedRight, new Vector2(-at.X, at.Y), scale: null);
        // The right copies are taken from the right feature, which MirrorCopy has already turned
        // over, so a plain copy is enough for both sides.
        foreach (var face in new[] { HalfOpenEye, OpenEye })
        {
            var (l, r) = Brows(face);
            if (l is not null) PlainCopy(left, l);
            if (r is not null && right is not null) PlainCopy(right, r);
        }
        Tweens.Sequence(Node).InsertCallback(1f, () =>
        {
            if (left.TryChild(0, 0)?.GetComponent<DrawSlot>() is { } slot) ControlAllDrag.CurDrawSlot = slot;
        });
    }

    /// <summary>
    /// Only opens the chooser. The pick comes back through CurCreatNeedSprite, which MakeEyeShadow
    /// reads when the shadow step starts.
    /// </summary>
    private void ChooseEyeMakeUp()
    {
        int n = Customer;
        Event(n switch { 1 or 4 => 7, 2 => 6, 3 => 8, 5 => 10, _ => 0 });
        Tweens.Sequence(Node).InsertCallback(0f, () =>
        {
            ChangeWomenCameraPosition(CameraPosition.FacePos, false);
            Panel()?.ShowChooseEyeSuit(true);
        });
    }

    private void StartEyeShadow()
    {
        int n = Customer;
        var tool = Tool();
        tool?.Effect?.TryChild(1)?.SetActive(true);
        // Filled by the first callback and read by the one at 0.2 s, so the shadow has to be made
        // in the earlier of the two.
        Node? left = null;
        var timeline = Tweens.Sequence(Node);
        timeline.InsertCallback(0f, () =>
        {
            tool?.ChangePenByName("眼影刷", Vector3.Zero, "眼影刷-扁", 0.75f, true);
            ChangeWomenCameraPosition(CameraPosition.LeftEyePos, true);
            CanShakeEye(false);
            Panel()?.ShowChooseEyeSuit(false);
            left = MakeEyeShadow(n);
            ShowHideEye(EyeStyle.HalfOpenEye);
        });
        timeline.InsertCallback(0.2f, () =>
        {
            ShowHideEye(EyeStyle.CloseEye);
            if (tool is not null) tool.NeedChangeAngle = true;
            if (left?.TryChild(0, 0)?.GetComponent<DrawSlot>() is { } slot) ControlAllDrag.CurDrawSlot = slot;
            ControlAllDrag.yanying = true;
        });
    }

    /// <summary>
    /// The chosen shadow on the closed face's left brow node, mirrored onto its right one; the other faces get
    /// copies whose slots never take strokes. Returns the closed face's left shadow.
    /// </summary>
    private Node? MakeEyeShadow(int n)
    {
        var (closedLeft, closedRight) = Brows(CloseEye);
        string? sprite = CurCreatNeedSprite?.Name;
        if (Bridge() is not { } bridge || closedLeft is null) return null;
        // With no choice made, the first item of this customer's eye suits gives the sprite name,
        // so the step can still be painted.
        if (string.IsNullOrEmpty(sprite))
        {
            Host.Log.Warning("Eye shadow: no shadow was chosen; the first one is painted");
            sprite = GamePanel.ItemName(GamePanel.EyeSuitName[n - 1][0]);
        }
        float scale = EyeMakeUpTables.ShadowScale[n - 1];
        var left = bridge.CreatTemplateToNeedOBJ(closedLeft, new Vector3(EyeMakeUpTables.ShadowLeft[n - 1], 0), FaceAssembly.Folder(n), sprite,
            true, "眼影底图", Brush(2), EyeSlotStep, scale, 3, false, ShadowFinish);
        if (left is null) return null;
        // Unlike the brow colour, the right shadow has its own table place instead of the negated
        // left one. The scale is set again on the holder, the same for both sides.
        var right = closedRight is null ? null : MirrorCopy(left, closedRight, EyeMakeUpTables.ShadowRight[n - 1], scale);
        foreach (var face in new[] { HalfOpenEye, OpenEye })
        {
            var (l, r) = Brows(face);
            if (r is not null && right is not null) DisableSlot(PlainCopy(right, r));
            if (l is not null) DisableSlot(PlainCopy(left, l));
        }
        return left;
    }

    /// <summary>
    /// Each face has its own liner picture, places and scales, so the liner is built three times
    /// instead of copied between faces. Only the half-open one shows a guide and becomes the
    /// current slot, since that is the face on show. The next step is announced last, when the slot
    /// is ready for the pen.
    /// </summary>
    private void StartEyeliner()
    {
        Tool()?.Effect?.TryChild(1)?.SetActive(false);
        ShowHideEye(EyeStyle.HalfOpenEye);
        Tweens.Sequence(Node).InsertCallback(0f, () =>
        {
            int n = Customer;
            MakeLiner(CloseEye, EyeMakeUpTables.ClosedLiner, n, guide: false);
            var halfLeft = MakeLiner(HalfOpenEye, EyeMakeUpTables.HalfLiner, n, guide: true);
            MakeLiner(OpenEye, EyeMakeUpTables.OpenLiner, n, guide: false);
            if (halfLeft?.TryChild(0, 0)?.GetComponent<DrawSlot>() is { } slot) ControlAllDrag.CurDrawSlot = slot;
            TurnToNextNeedMessage(false);
        });
    }

    /// <summary>One face's eyeliner: child 1 of its left layer, and a mirrored copy as child 1 of its right layer.</summary>
    private Node? MakeLiner(Node? face, EyeMakeUpTables.Liner liner, int n, bool guide)
    {
        var leftLayer = face?.TryChild(1);
        var rightLayer = face?.TryChild(2);
        if (Bridge() is not { } bridge || leftLayer is null) return null;
        string sprite = $"game{n}{liner.Suffix}";
        var left = bridge.CreatTemplateToNeedOBJ(leftLayer, new Vector3(liner.Left[n - 1], 0), FaceAssembly.Folder(n), sprite, guide, sprite,
            Brush(2), EyeSlotStep, liner.LeftScale[n - 1], 5, false, LinerFinish);
        if (left is null) return null;
        // Index 1 leaves child 0 of the layer where it is; Brows finds the eyebrow there, so a
        // liner put first would be taken for the brow.
        left.SetSiblingIndex(1);
        if (rightLayer is not null) MirrorCopy(left, rightLayer, liner.Right[n - 1], liner.RightScale[n - 1]).SetSiblingIndex(1);
        return left;
    }

    /// <summary>
    /// The right side's copy of a left feature: same name, at the parent's origin, its holder at the right-side
    /// place, its paint layer turned over and its guide hidden.
    /// </summary>
    private Node MirrorCopy(Node source, Node parent, Vector2 at, float? scale)
    {
        // The paths below follow the built feature's tree: child 0 is the holder, 0,0 the paint
        // layer, 0,0,0 the guide.
        var copy = PlainCopy(source, parent);
        if (copy.TryChild(0) is { } holder)
        {
            holder.LocalPosition = new Vector3(at, holder.LocalPosition.Z);
            if (scale is float s) holder.LocalScale = new Vector3(s, s, s);
        }
        // The flip is on the layer and not on the holder, so the place given stays an ordinary
        // right-side position. A point at x = 30 in the layer shows at x = -30 from the holder's
        // place. The layer's former scale is overwritten.
        if (copy.TryChild(0, 0) is { } layer) layer.LocalScale = new Vector3(-1, 1, 1);
        copy.TryChild(0, 0, 0)?.SetActive(false);
        return copy;
    }

    /// <summary>
    /// Name and transform are set by hand, so the copy sits at its new parent's origin at scale 1
    /// whatever the source had. The children keep their own offsets, which is where the feature's
    /// real place lies.
    /// </summary>
    private Node PlainCopy(Node source, Node parent)
    {
        var copy = Host.Instantiate(source, parent);
        copy.Name = source.Name;
        copy.LocalPosition = Vector3.Zero;
        copy.LocalScale = Vector3.One;
        return copy;
    }

    private static void DisableSlot(Node copy)
    {
        if (copy.TryChild(0, 0)?.GetComponent<DrawSlot>() is { } slot) slot.Enabled = false;
    }

    /// <summary>The eyes open and blink again; on the eyeliner's end the level counts and the next button shows.</summary>
    private void OpenEyes(bool nextButton)
    {
        // CanShakeEye(true) restarts the blink count at 0, so the open face stays for 90 frames
        // before the first blink. Without the restart, a count stopped at 105 would show the
        // half-open face five frames later.
        ChangeWomenCameraPosition(CameraPosition.FacePos, false);
        ShowHideEye(EyeStyle.OpenEye);
        CanShakeEye(true);
        var panel = Panel();
        panel?.FreshLevelText();
        if (nextButton) panel?.NextButtonAddAndShow();
    }

    private void ShowEyelidStickers()
    {
        Event(Customer switch { 5 => 9, 2 => 5, _ => 0 });
        ChangeWomenCameraPosition(CameraPosition.FacePos, true);
        // The target lies 100 units past half the screen in both directions: a 1080 by 1920 screen
        // gives (640, -1060).
        int w = Host.Screen.Width, h = Host.Screen.Height;
        Tool()?.ShowPenAtNeedPosition(PenMove.EyelidTool, 0.5f, new Vector3(w * 0.5f + 100, -h * 0.5f - 100, 0), Vector3.Zero, Vector3.Zero,
            "", true, true);
        // The next step is announced at once; the hint below runs on by itself, shown at 1 s and
        // put away at 3 s.
        TurnToNextNeedMessage(false);
        var record = GameDate.Instance;
        var hint = Panel()?.ToTurial?.TryChild(5);
        var timeline = Tweens.Sequence(Node);
        timeline.InsertCallback(1f, () =>
        {
            if (record.date.FristShuangyanpi) hint?.SetActive(true);
        });
        // The flag is read again here because it may have been cleared since the hint appeared.
        // Clearing and saving it keeps the hint from showing on later visits.
        timeline.InsertCallback(3f, () =>
        {
            if (!record.date.FristShuangyanpi) return;
            record.date.FristShuangyanpi = false;
            record.SaveInfor();
            hint?.SetActive(false);
        });
    }

    private void StartLashChange()
    {
        int n = Customer;
        // The table's length decides who has a lash change: with four entries, customer 5 would be
        // passed on. The check also keeps the read at n - 1 inside the table.
        if (n > EyeMakeUpTables.LashPiece.Length)
        {
            Host.Log.Warning($"换睫毛: customer {n} has no lash change; the step is passed");
            TurnToNextNeedMessage(false);
            return;
        }
        string lash = $"game{n}_闭眼睫毛_换", folder = FaceAssembly.Folder(n);
        var tool = Tool();
        var piece = Live.Of<PenAnimationControl>()?.EyeLash;
        var timeline = Tweens.Sequence(Node);
        timeline.InsertCallback(0f, () =>
        {
            tool?.HidePen();
            Panel()?.NextButton?.Node.SetActive(false);
            if (piece is not null)
            {
                piece.Node.SetActive(true);
                FaceAssembly.Show(piece, folder, lash);
                FaceAssembly.Place(piece.Node.TryChild(0), EyeMakeUpTables.LashPiece[n - 1]);
                piece.Node.GetComponent<Salon.Engine.Animation.Animator>()?.Play("JiemaoMove");
            }
            CanShakeEye(false);
        });
        // After three seconds the animated piece is hidden and the tool takes over the same lash
        // picture, so the two are not shown together. The eyes close now because the closed face
        // receives the lash.
        timeline.InsertCallback(3f, () =>
        {
            ShowHideEye(EyeStyle.CloseEye);
            piece?.Node.SetActive(false);
            tool?.EyeLashCanMove(lash, folder, Makeover.CloseEye.CarriedLashScale, EyeMakeUpTables.CarriedLashAt, false);
            // Makeover.CloseEye is the component type, while plain CloseEye is this class's face
            // node; the qualifier is needed to tell them apart.
            if (CloseEye?.GetComponent<Makeover.CloseEye>() is { } closed) closed.ChangeEyeLash = true;
            if (!GameDate.Instance.date.FristJiemao) return;
            var hint = Panel()?.ToTurial?.TryChild(1);
            hint?.SetActive(true);
            // Counted from the callback it is created in, so the hint goes away 2 s after it came,
            // 5 s after the step began.
            Tweens.Sequence(Node).InsertCallback(2f, () =>
            {
                var record = GameDate.Instance;
                if (!record.date.FristJiemao) return;
                record.date.FristJiemao = false;
                record.SaveInfor();
                hint?.SetActive(false);
            });
        });
    }
}
