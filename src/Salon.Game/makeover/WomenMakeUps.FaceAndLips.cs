/*
 * Binds the messages for the blush, lips, buck teeth, dead-skin cream, dress-up and photo to their
 * handlers. The mouth steps work on fixed children of Mouse: 0 is the lip image, 1 the open mouth
 * that receives the teeth, 2 the node with the skeleton animation. Preparing steps come before the
 * ones that use them: OpenMouth builds the lip slot StartLips looks up, and ShowBuckTeeth builds
 * the two slots StartBuckTeeth sets going. The cream steps use no slots; they hold the mouth's
 * animation still, raise a flag, and finish on the animation's Complete event.
 */
using System.Numerics;
using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Sound;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// The sequencer's share of the lower face and the finish: the blush, the lips (open, paint, close), the
/// buck teeth, the lip dead-skin cream, the dress-up steps' blink and the photo's framing.
/// </summary>
public partial class WomenMakeUps
{
    /// <summary>
    /// The blush value goes to the slot builder, while the tooth values are written straight to
    /// DrawSlot.FinishPercent, one for each side.
    /// </summary>
    public const float BlushFinish = 0.8f, BuckToothLeftFinish = 2.5f, BuckToothRightFinish = 3.7f;
    /// <summary>
    /// Local Y of the kneading hands when put away and when at work. The trip of 2570 units takes 2
    /// s in either direction.
    /// </summary>
    public const float KneadHandsLow = -3470f, KneadHandsUp = -900f;

    partial void AddFaceAndLipSteps()
    {
        OnStep(MessageStr.画面妆, _ => StartBlush());
        OnStep(MessageStr.半张嘴巴, _ => OpenMouth());
        OnStep(MessageStr.画唇妆, _ => StartLips());
        OnStep(MessageStr.嘴巴合上, _ => CloseMouth());
        OnStep(MessageStr.展示张嘴兔牙, _ => ShowBuckTeeth());
        OnStep(MessageStr.修补兔牙, _ => StartBuckTeeth());
        // The two-second wait leaves the filed teeth in view before the open mouth is hidden and
        // the next button comes.
        OnStep(MessageStr.结束修牙, _ => Tweens.Sequence(Node).InsertCallback(2f, () =>
        {
            if (Tool()?.Pen?.Node is { } pen) pen.LocalPosition = pen.LocalPosition with { X = 0 };
            Mouse?.TryChild(1)?.SetActive(false);
            Panel()?.NextButtonAddAndShow();
        }));
        OnStep(MessageStr.抹匀死皮膏, _ => SpreadDeadSkinCream());
        OnStep(MessageStr.擦死皮, _ => WipeDeadSkin());
        // Earlier steps such as the blush and the lips switch the blink off, so it has to be
        // turned on again here.
        foreach (var dress in new[] { MessageStr.换发型, MessageStr.换服饰, MessageStr.换配饰 })
            OnStep(dress, _ => CanShakeEye(true));
        OnStep(MessageStr.拍照, _ => ChangeWomenCameraPosition(CameraPosition.FullRolePos, false));
    }

    /// <summary>
    /// The blush is built on the closed face like the eye features, but it is painted on the open
    /// face's copy, which is why the eyes are held open with the blink off.
    /// </summary>
    private void StartBlush()
    {
        int n = Customer;
        var tool = Tool();
        tool?.Effect?.TryChild(1)?.SetActive(true);
        CanShakeEye(false);
        ShowHideEye(EyeStyle.OpenEye);
        // No table place means no blush for this customer; the step announces the next one so the
        // sequence does not stall.
        if (FaceLipTables.Blush(n) is not { } at)
        {
            Host.Log.Warning($"画面妆: customer {n} has no blush place; the step is passed");
            TurnToNextNeedMessage(false);
            return;
        }
        Tweens.Sequence(Node).InsertCallback(0f, () =>
        {
            string name = string.IsNullOrEmpty(CurCreatName) ? "腮红1" : CurCreatName;
            var closedFace = CloseEye?.TryChild(0);
            var blush = closedFace is null ? null : Bridge()?.CreatTemplateToNeedOBJ(closedFace, new Vector3(at, 0), FaceAssembly.Folder(n), name,
                false, "腮红虚线", Brush(1), EyeSlotStep, 2f, 4, false, BlushFinish);
            Node? openCopy = null;
            if (blush is not null)
                foreach (var face in new[] { HalfOpenEye, OpenEye })
                {
                    if (face?.TryChild(0) is not { } image) continue;
                    var copy = PlainCopy(blush, image);
                    copy.Name = name;
                    // Remembered because this copy, not the built original, becomes the stroke
                    // target and has its guide switched on below.
                    if (face == OpenEye) openCopy = copy;
                }
            tool?.ChangePenByName("面妆刷", Vector3.Zero, "面妆刷-扁", 0.75f, true);
            if (openCopy?.TryChild(0, 0)?.GetComponent<DrawSlot>() is { } slot) ControlAllDrag.CurDrawSlot = slot;
            openCopy?.TryChild(0, 0, 0)?.SetActive(true);
        });
    }

    private UiImage? LipImage => Mouse?.TryChild(0)?.GetComponent<UiImage>();

    /// <summary>
    /// Everything StartLips needs is made here before the next step is announced: the lip picture
    /// in place, the paint layers under it and the lipstick as pen.
    /// </summary>
    private void OpenMouth()
    {
        int n = Customer;
        CanShakeEye(false);
        ShowHideEye(EyeStyle.OpenEye);
        var lip = LipImage;
        // CloseMouth switches this image off, so it is switched on again before each painting.
        if (lip is not null) lip.Enabled = true;
        ChangeWomenCameraPosition(CameraPosition.MousePos, true);
        // Customer 4 has a separate open-lips picture, and the animated mouth in child 2 is hidden
        // for it.
        if (n == 4)
        {
            Mouse?.TryChild(2)?.SetActive(false);
            FaceAssembly.Show(lip, "Women/Game4/", "game4-张");
        }
        FaceAssembly.Place(lip?.Node, FaceLipTables.LipImage[n - 1]);
        var sprite = CurCreatNeedSprite;
        if (sprite is null) Host.Log.Warning("半张嘴巴: no lip colour was chosen; the lips are painted without one");
        if (lip is not null)
            Bridge()?.CreatMouse(lip.Node, new Vector3(FaceLipTables.LipPaint[n - 1], 0), sprite, FaceAssembly.Folder(n), sprite?.Name ?? "",
                Brush(1), 30, 1f, 4, false);
        Tool()?.ChangePenByName("口红", Vector3.Zero, "", 0.75f, true);
        TurnToNextNeedMessage(false);
    }

    private void StartLips()
    {
        CanShakeEye(false);
        ShowHideEye(EyeStyle.OpenEye);
        var tool = Tool();
        if (tool is not null)
        {
            tool.NeedChangeAngle = true;
            tool.Pen?.Node.SetActive(true);
            tool.Canmove = true;
        }
        // The path leads into the layers CreatMouse put under the lip image. If it is not found,
        // CurDrawSlot keeps its earlier value.
        if (LipImage?.Node.TryChild(0, 1, 0, 0)?.GetComponent<DrawSlot>() is { } slot) ControlAllDrag.CurDrawSlot = slot;
    }

    private void CloseMouth()
    {
        var tool = Tool();
        if (tool?.Pen is { } pen) pen.Sprite = null;
        tool?.HidePen();
        var timeline = Tweens.Sequence(Node);
        timeline.InsertCallback(0f, () =>
        {
            // Only the image component is disabled; the node stays active, so LipImage can still
            // find it.
            if (LipImage is { } lip) lip.Enabled = false;
            ChangeWomenCameraPosition(CameraPosition.FullRolePos, false);
        });
        timeline.InsertCallback(1.5f, () =>
        {
            Panel()?.FreshLevelText();
            TurnToNextNeedMessage(false);
        });
    }

    /// <summary>
    /// The bared teeth in the open mouth, with a buck tooth on each side to file down: erasing slots over a
    /// clear picture, the left one first (its completion hands the strokes to the right one).
    /// </summary>
    private void ShowBuckTeeth()
    {
        int n = Customer;
        ShowHideEye(EyeStyle.OpenEye);
        var open = Mouse?.TryChild(1);
        var template = Host.Resources.Load<Node>(UiBridge.EyebrowTemplate);
        if (open is null || template is null)
        {
            Host.Log.Error($"展示张嘴兔牙: {(open is null ? "no open-mouth image" : $"no template '{UiBridge.EyebrowTemplate}'")}; the step is passed");
            TurnToNextNeedMessage(false);
            return;
        }
        var teeth = Host.Instantiate(template, open);
        teeth.SetSiblingIndex(0); // the completions find the teeth as the open mouth's first child
        FaceAssembly.Place(teeth, Vector2.Zero, 1f);
        var bared = teeth.TryChild(0, 0);
        // The order, place and name are set only when the picture was found, which is why bared
        // can be taken as non-null inside.
        if (FaceAssembly.Show(bared?.GetComponent<UiImage>(), FaceAssembly.Folder(n), "龇牙"))
        {
            SetOrder(bared!, 3);
            FaceAssembly.Place(bared, new Vector2(0, -5));
            bared!.Parent!.Name = "龇牙";
        }
        var filing = teeth.TryChild(1);
        if (filing is null) return;
        filing.Name = "剔龅牙";
        // The sorting orders used here are 1 for the open mouth, 3 for the bared teeth and 4 for
        // the tooth being filed, which keeps the three layers apart.
        SetOrder(open, 1);

        var left = filing.TryChild(0);
        if (left is null) return;
        FaceAssembly.Show(left.GetComponent<UiImage>(), UiBridge.CleanFolder, "JealousClean");
        left.Name = "LeftBuckTeeth";
        FaceAssembly.Place(left, FaceLipTables.LeftBuckTooth[n - 1]);
        var tooth = left.TryChild(0);
        if (tooth is not null)
        {
            FaceAssembly.Show(tooth.GetComponent<UiImage>(), "Women/Game3/", "龇牙牙齿");
            var slot = tooth.GetComponent<DrawSlot>() ?? tooth.AddComponent<DrawSlot>();
            slot.FinishPercent = BuckToothLeftFinish;
            slot.NeedDrawImage = left.GetComponent<UiImage>();
            slot.Pentexure = Brush(1);
            slot.Enabled = true;
            SetOrder(tooth, 4);
        }
        // Cloned only after the left tooth is complete, so its picture and slot come along. Name,
        // place, flip and finish value are then set for the right side.
        var right = Host.Instantiate(left, filing);
        right.Name = "RightBuckTeeth";
        FaceAssembly.Place(right, FaceLipTables.RightBuckTooth[n - 1], 1f);
        if (right.TryChild(0) is { } rightTooth)
        {
            rightTooth.LocalScale = new Vector3(-1, 1, 1);
            if (rightTooth.GetComponent<DrawSlot>() is { } rightSlot) rightSlot.FinishPercent = BuckToothRightFinish;
        }
        var timeline = Tweens.Sequence(Node);
        timeline.InsertCallback(0f, () => ChangeWomenCameraPosition(CameraPosition.MousePos, false));
        timeline.InsertCallback(1.5f, () => Panel()?.NextButtonAddAndShow());
    }

    /// <summary>
    /// The canvas is reused or added, and OverrideSorting makes the node's own order count instead
    /// of its parent's.
    /// </summary>
    private static void SetOrder(Node node, int order)
    {
        var canvas = node.GetComponent<Canvas>() ?? node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        canvas.Enabled = true;
    }

    private void StartBuckTeeth()
    {
        if (Customer == 3) Event(2);
        var tool = Tool();
        Tweens.Sequence(Node).InsertCallback(0f, () => tool?.ChangePenByName(PenMove.Drill, new Vector3(0, -40, 0), "", 0.75f, true));
        // Path to what ShowBuckTeeth made: the open mouth, the teeth as its first child, then the
        // filing node as their second. Another sibling order there would break this lookup.
        var filing = Mouse?.TryChild(1, 0, 1);
        if (filing?.TryChild(0, 0)?.GetComponent<DrawSlot>() is { } left) ControlAllDrag.CurDrawSlot = left;
        // The right slot was cloned from an enabled left one, so it is switched off until the left
        // tooth is finished.
        if (filing?.TryChild(1, 0)?.GetComponent<DrawSlot>() is { } right) right.Enabled = false;
        Tweens.Sequence(Node).InsertCallback(1.5f, () => tool?.Effect?.TryChild(2)?.SetActive(true));
    }

    private void SpreadDeadSkinCream()
    {
        Tool()?.HidePen();
        FindMouthAnimation();
        if (mouseSkg is { } mouth)
        {
            mouth.TimeScale = 1;
            var entry = mouth.SetAnimation(0, "3tumo", false);
            // The event is raised for other track entries too, so only the entry started here
            // counts. Unsubscribing first makes the step finish once.
            void Done(TrackEntry e)
            {
                if (e != entry) return;
                mouth.Complete -= Done;
                CreamSpread();
            }
            mouth.Complete += Done;
            // The cream animation plays for half a second and is then held, so Done comes only
            // after the mouth's time is moved on again.
            Tweens.Sequence(Node).InsertCallback(0.5f, () => mouth.TimeScale = 0);
        }
        if (HandsKneadSpine is { } hands)
        {
            hands.TimeScale = 0;
            hands.Node.SetActive(true);
            hands.Node.LocalPosition = new Vector3(115, KneadHandsLow, hands.Node.LocalPosition.Z);
            // PushSipigao goes up only when the hands have arrived, not while they are still
            // rising.
            hands.Node.TweenLocalMoveY(KneadHandsUp, 2f).OnComplete(() => PushSipigao = true);
        }
    }

    private void CreamSpread()
    {
        // Shared ending for both cases: after the hands have sunk for 2 s, or at once when there
        // are none. Hiding them only at the end lets them leave the picture first.
        void Finish()
        {
            HandsKneadSpine?.Node.SetActive(false);
            PushSipigao = false;
            AudioManager.Instance?.StopLoopMusic(SoundName.手指揉搓);
            Panel()?.NextButtonAddAndShow();
        }
        if (HandsKneadSpine is { } hands) hands.Node.TweenLocalMoveY(KneadHandsLow, 2f).OnComplete(Finish);
        else Finish();
    }

    private void WipeDeadSkin()
    {
        FindMouthAnimation();
        // Without the animation no Complete event would come, so the next button is shown at once
        // and DrawSipigao stays down.
        if (mouseSkg is not { } mouth)
        {
            Host.Log.Error("擦死皮: the mouth has no animation; the step ends with the next button");
            Panel()?.NextButtonAddAndShow();
            return;
        }
        // Stopped before the wiping animation is set, so it waits at its start; DrawSipigao is
        // raised last, when the Complete handler is in place.
        mouth.TimeScale = 0;
        var entry = mouth.SetAnimation(0, "4ca", false);
        void Done(TrackEntry e)
        {
            if (e != entry) return;
            mouth.Complete -= Done;
            AudioManager.Instance?.StopLoopMusic(SoundName.擦唇膏);
            mouth.TimeScale = 0;
            DrawSipigao = false;
            Panel()?.NextButtonAddAndShow();
        }
        mouth.Complete += Done;
        DrawSipigao = true;
    }

    /// <summary>
    /// The component is kept once found; while it is null, each call looks again.
    /// </summary>
    private void FindMouthAnimation() => mouseSkg ??= Mouse?.TryChild(2)?.GetComponent<SkeletonAnimation>();
}
