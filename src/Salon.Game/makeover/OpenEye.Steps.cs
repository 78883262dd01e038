/*
 * Turns each step message for the open face into a Start method, a flag or a small change to the
 * picture. The Start methods prepare the tool, the camera and the paint slots; lens placing,
 * kneading and the strap then run from Update, which polls their flags until the step clears its
 * own. Kneading is also armed through PutHandsKnead, and its three flags decide which pictures
 * fade and what follows. The nose hair and shaving steps set up painting and leave nothing for
 * Update to poll. The steps depend on n and the child nodes that Assemble fills in.
 */
using System.Numerics;
using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Services;
using Salon.Game.Sound;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// The open face's own player actions: contact lenses, kneading the nose, the face-slimming strap, the nose
/// hair and the shave.
/// </summary>
public partial class OpenEye
{
    /// <summary>
    /// Compared with ToolSteps.Distance, limit included: a lens at exactly 0.2 still goes in.
    /// </summary>
    public const float LensReach = 0.2f;
    public const float StrapReach = 1.0f;
    /// <summary>
    /// Alpha lost per second of holding, so a fully opaque liquid takes 5 seconds of kneading to
    /// vanish.
    /// </summary>
    public const float KneadFadePerSecond = 0.2f;

    /// <summary>
    /// True only from a press accepted for the tool until release or the end of the stage, so a
    /// finger already down when a stage is armed does not knead.
    /// </summary>
    private bool _kneadPressed;

    /// <summary>
    /// Looked up afresh at each use, inactive nodes included, so a hidden tool is still found;
    /// callers handle null.
    /// </summary>
    private PenMove? Tool() => Host.World.FindFirst<PenMove>(includeInactive: true);

    private void OpenSteps(s_message m)
    {
        switch (m.m_messageStr)
        {
            case MessageStr.换美瞳: StartLenses(); break;
            case MessageStr.撕掉黑头贴:
                FaceAssembly.Show(BlackHeat?.GetComponent<UiImage>(), "Women/Game2/", "鼻头-后");
                if (Tool() is { } pen) pen.Canmove = false;
                break;
            // Only the flag is needed: the preceding "Shousuo" stage leaves the hands on the nose
            // when it ends.
            case MessageStr.黑头渐渐消失: KneadShouSuo2 = true; break;
            case MessageStr.去鼻毛: StartNoseHair(); break;
            case MessageStr.贴瘦脸带: StartStrap(); break;
            case MessageStr.涂刮胡膏: StartShavingCream(); break;
            case MessageStr.刮胡子: StartShave(); break;
        }
    }

    protected override void Update()
    {
        if (ChangeEyeBall) PlacingLenses();
        if (KneadDaoChu || KneadShouSuo1 || KneadShouSuo2) Kneading();
        if (Tieshouliantie) Strap();
    }

    // ---- contact lenses

    private void StartLenses()
    {
        // Customers 1 and 4 share id 9; a customer not listed gets 0, which sends nothing.
        int id = n switch { 1 or 4 => 9, 2 => 8, 3 => 10, 5 => 12, _ => 0 };
        if (id > 0) UiBridge.SendUmengEvent(id);
        // Both eyes must count as empty before arming, or a lens left from an earlier run would be
        // skipped.
        Array.Clear(ChangeEyeBallcount);
        ChangeEyeBall = true;
    }

    /// <summary>Every frame while armed, finger or not: a lens the tool brings within reach of an empty eye goes in.</summary>
    private void PlacingLenses()
    {
        var pen = Tool();
        if (pen is null || LeftEyeBall is null || RightEyeBall is null) return;
        bool isLeft;
        // The left eye is tested first and at most one lens goes in per frame, so with both eyes
        // in reach the left one wins. A filled eye is passed over, which lets the second lens
        // reach the other one.
        if (!ChangeEyeBallcount[0] && ToolSteps.Distance(pen.Node, LeftEyeBall.Node) <= LensReach) isLeft = true;
        else if (!ChangeEyeBallcount[1] && ToolSteps.Distance(pen.Node, RightEyeBall.Node) <= LensReach) isLeft = false;
        else return;
        ChangeEyeBallcount[isLeft ? 0 : 1] = true;
        // The eye takes the sprite the tool is carrying now, so this has to come before the prop
        // scene changes or hides the tool image.
        ToolSteps.Sequencer(Host)?.ChangeEyeBallLeftRightImage(isLeft, pen.Pen?.Sprite);
        SDKManager.Virbate(0.01f);
        AudioManager.Instance?.PlayMusic(SoundName.美瞳放进眼睛里);
        var props = Host.World.FindFirst<PenAnimationControl>(includeInactive: true);
        if (ChangeEyeBallcount[0] && ChangeEyeBallcount[1])
        {
            // Both eyes are filled: the tool is hidden and parked, and clearing the flag stops the
            // polling. After the first lens the flag stays set, and the props bring the second
            // one.
            pen.Pen?.Node.SetActive(false);
            pen.HidePen();
            ChangeEyeBall = false;
            props?.hideEeyBallChoose();
        }
        else props?.ChangeSecondsEyeBall();
    }

    // ---- kneading the nose

    /// <summary>The kneading hands slide onto the nose: "Daochu" after the extraction liquid, "Shousuo" after the pore-shrinking one.</summary>
    public void PutHandsKnead(string KneadToName)
    {
        var hands = ToolSteps.Sequencer(Host)?.HandsKneadSpine;
        // Without the hands nothing is armed, because the kneading flags are set only when their
        // slide completes.
        if (hands is null) return;
        hands.Node.SetActive(true);
        var record = GameDate.Instance;
        bool daochu = KneadToName == "Daochu";
        if (!daochu) ToolSteps.FirstTimeHint(Host, this, 2, d => d.handAnmo2, d => d.handAnmo2 = false);
        var to = new Vector3(115, n == 8 ? -715 : -630, 0);
        // Arming on arrival keeps a press during the 1 s slide from starting the fade.
        hands.Node.TweenLocalMove(to, 1f).OnComplete(() =>
        {
            if (daochu)
            {
                KneadDaoChu = true;
                ToolSteps.FirstTimeHint(Host, this, 2, d => d.handAnmo1, d => d.handAnmo1 = false);
            }
            else KneadShouSuo1 = true;
            // The moist layer starts invisible because KneadFrame raises its alpha by the same
            // step that it takes from the liquid.
            if (Moisturized?.GetComponent<UiImage>() is { } moist) moist.Color = Color.White.WithAlpha(0);
        });
    }

    /// <summary>
    /// Tracks the press: the sound loops from an accepted press to the release, and the hands'
    /// animation is frozen on release, so both follow the finger.
    /// </summary>
    private void Kneading()
    {
        var pointer = Host.Pointer;
        var hands = ToolSteps.Sequencer(Host)?.HandsKneadSpine;
        if (pointer.Down && PenTouch.ForTool(Host))
        {
            _kneadPressed = true;
            AudioManager.Instance?.PlayLoopMusic(SoundName.涂抹面膜);
        }
        if (pointer.Held && _kneadPressed) KneadFrame(hands);
        if (pointer.Up && _kneadPressed)
        {
            _kneadPressed = false;
            if (hands is not null) hands.TimeScale = 0f;
            AudioManager.Instance?.StopLoopMusic(SoundName.涂抹面膜);
        }
    }

    /// <summary>
    /// One held frame of fading. The first two stages swap liquid for moisture; the last fades
    /// moisture and blackheads together. A 0.02 s frame moves alpha by 0.004. Once the leading
    /// picture has no alpha left, or is missing, the next held frame ends the stage.
    /// </summary>
    private void KneadFrame(SkeletonAnimation? hands)
    {
        var liquid = OutPutWater?.GetComponent<UiImage>();
        var moist = Moisturized?.GetComponent<UiImage>();
        var black = BlackHeat?.GetComponent<UiImage>();
        float step = Host.Time.DeltaTime * KneadFadePerSecond;
        if (KneadShouSuo2)
        {
            if (moist is { Color.A: > 0 })
            {
                if (hands is not null) hands.TimeScale = 1f;
                moist.Color = Color.White.WithAlpha(moist.Color.A - step);
                if (black is not null) black.Color = Color.White.WithAlpha(black.Color.A - step);
                return;
            }
        }
        else if (liquid is { Color.A: > 0 })
        {
            if (hands is not null) hands.TimeScale = 1f;
            liquid.Color = Color.White.WithAlpha(liquid.Color.A - step);
            if (moist is not null) moist.Color = Color.White.WithAlpha(moist.Color.A + step);
            return;
        }
        EndKneading(hands);
    }

    /// <summary>
    /// Closes whichever stage was running; the next one needs a new press because _kneadPressed is
    /// cleared.
    /// </summary>
    private void EndKneading(SkeletonAnimation? hands)
    {
        AudioManager.Instance?.StopLoopMusic(SoundName.涂抹面膜);
        _kneadPressed = false;
        if (hands is not null) hands.TimeScale = 0f;
        // The stage is remembered before the flags are cleared, and they are cleared before the
        // sequencer moves on, so a flag set by the following step is not wiped here.
        bool daochu = KneadDaoChu, shousuo1 = KneadShouSuo1;
        KneadDaoChu = KneadShouSuo1 = KneadShouSuo2 = false;
        var pen = Tool();
        pen?.Pen?.Node.SetActive(true);
        pen?.Other?.TryChild(2)?.SetActive(false);
        var sequencer = ToolSteps.Sequencer(Host);
        var panel = ToolSteps.Panel(Host);
        if (daochu)
        {
            hands?.Node.TweenLocalMove(new Vector3(115, -1650, 0), 1f);
            sequencer?.ChangeWomenCameraPosition(CameraPosition.FullFacePos, false);
            panel?.NextButtonAddAndShow();
        }
        else if (shousuo1) sequencer?.TurnToNextNeedMessage(false);
        else
        {
            hands?.Node.TweenLocalMove(new Vector3(115, -1650, 0), 1f).OnComplete(() => hands.Node.SetActive(false));
            panel?.FreshLevelText();
            if (n == 5) sequencer?.ChangeWomenCameraPosition(CameraPosition.FullFacePos, true);
            panel?.NextButtonAddAndShow();
        }
    }

    // ---- nose hair, strap, shave

    private void StartNoseHair()
    {
        var sequencer = ToolSteps.Sequencer(Host);
        if (n == 5) UiBridge.SendUmengEvent(3);
        if (n == 9) sequencer?.ChangeWomenCameraPosition(CameraPosition.ManNosePos, false);
        var pen = Tool();
        pen?.Pen?.Node.SetActive(true);
        sequencer?.CanShakeEye(false);
        sequencer?.ShowHideEye(EyeStyle.OpenEye);
        if (pen is not null)
        {
            pen.ChangePenByName("鼻毛器", new Vector3(120, -280, 0), "", 0.75f, true);
            pen.Node.LocalEulerAngles = Vector3.Zero;
        }
        // found by name: the mouth's child 2 is the mouth skeleton
        var noseHair = sequencer?.Mouse?.Children.LastOrDefault(c => c.Name == "鼻毛");
        // CurDrawSlot is replaced only when a slot is found at child 0 of child 0; otherwise the
        // previous one stays.
        if (noseHair?.TryChild(0, 0)?.GetComponent<DrawSlot>() is { } slot) ControlAllDrag.CurDrawSlot = slot;
        Tweens.DelayedCall(1f, () => pen?.Effect?.TryChild(0)?.SetActive(true), this);
    }

    private void StartStrap()
    {
        var pen = Tool();
        pen?.ChangePenByName("瘦脸带", new Vector3(140, -350, 0), "", 0.75f, true);
        ToolSteps.Sequencer(Host)?.ChangeWomenCameraPosition(CameraPosition.FacePos, false);
        // Arming waits 1.2 s, so the distance test does not run while the tool starts its slide
        // in.
        Tweens.DelayedCall(1.2f, () =>
        {
            if (pen is not null) pen.Canmove = true;
            Tieshouliantie = true;
        }, this);
    }

    /// <summary>Every frame while armed: the strap goes on when the tool comes near the face.</summary>
    private void Strap()
    {
        var pen = Tool();
        if (pen is null || ShineWith is null || ToolSteps.Distance(pen.Node, ShineWith.Node) > StrapReach) return;
        // Disarmed first, so the strap goes on once. The tool's slides are killed before it is
        // parked, because a running one would move it away again.
        Tieshouliantie = false;
        pen.Canmove = false;
        pen.Node.KillTweens();
        pen.Node.LocalPosition = pen.ParkingPosition();
        ToolSteps.Sequencer(Host)?.ChangeHair($"game{n}LeyDown");
        var strap = ShineWith.Node.TryChild(2);
        if (strap is null) return;
        var image = strap.GetComponent<UiImage>();
        FaceAssembly.Show(image, "Women/Game6/", "game6-瘦脸带");
        strap.SetActive(true);
        // Its own sorting order of 6 lets the strap be layered apart from its parent canvas.
        var canvas = strap.GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 6;
        strap.GetOrAddComponent<CanvasScaler>();
        FaceAssembly.Place(strap, new Vector2(10, -25));
        // Times count from the strap going on: it leaves to the right from 2 s to 3.5 s, is then
        // hidden here and on the other two faces, and the next button follows at 4 s.
        var timeline = Tweens.Sequence(this);
        timeline.InsertCallback(2f, () => strap.TweenLocalMoveX(2000, 1.5f).OnComplete(() =>
        {
            strap.SetActive(false);
            foreach (var other in new[] { ToolSteps.Half(Host)?.ShineWith, Host.World.FindFirst<CloseEye>(true)?.ShineWith })
                other?.Node.TryChild(2)?.SetActive(false);
        }));
        timeline.InsertCallback(4f, () => ToolSteps.Panel(Host)?.NextButtonAddAndShow());
    }

    private void StartShavingCream()
    {
        var sequencer = ToolSteps.Sequencer(Host);
        var bridge = Host.World.FindFirst<UiBridge>(includeInactive: true);
        if (ShineWith is not null && bridge is not null && sequencer is not null)
            bridge.CreatTemplateToNeedOBJ(ShineWith.Node, n == 8 ? new Vector3(-5, -360, 0) : new Vector3(0, -300, 0), FaceAssembly.Folder(n),
                $"game{n}-剃须泡沫", false, "", sequencer.PenSprite.Count > 0 ? sequencer.PenSprite[0] : null, 30, n == 8 ? 1.38f : 1.8f, 5, false, 0.9f);
        sequencer?.CanShakeEye(false);
        sequencer?.ShowHideEye(EyeStyle.OpenEye);
        var pen = Tool();
        if (pen is null) return;
        // The empty name matters: the swap then loads no sprite and neither shows the tool image
        // nor hides the carried graphics, so the can switched on below stays visible.
        pen.ChangePenByName("", new Vector3(230, -390, 0), "", 1f, false);
        pen.Node.LocalEulerAngles = Vector3.Zero;
        pen.Pen?.Node.SetActive(false);
        var can = pen.Other?.TryChild(6);
        can?.SetActive(true);
        var timeline = Tweens.Sequence(this);
        timeline.InsertCallback(1f, () =>
        {
            // Looked up after 1 s, taking the last child ShineWith has at that moment; with no
            // children the current slot is left alone.
            var last = ShineWith is { Node.ChildCount: > 0 } s ? s.Node.GetChild(s.Node.ChildCount - 1) : null;
            if (last?.TryChild(0, 0)?.GetComponent<DrawSlot>() is { } slot) ControlAllDrag.CurDrawSlot = slot;
            if (can?.GetComponent<SkeletonAnimation>() is { } anim) anim.SetAnimation(0, "animation", true);
        });
        // The swap ends after 2 s at most and leaves Canmove false, so enabling it at 2.5 s comes
        // later and holds.
        timeline.InsertCallback(2.5f, () => pen.Canmove = true);
    }

    private void StartShave()
    {
        var sequencer = ToolSteps.Sequencer(Host);
        var bridge = Host.World.FindFirst<UiBridge>(includeInactive: true);
        // Customer 8 has a separate place and scale. Sprite 5 is used only when the list holds at
        // least six; otherwise null is passed.
        if (ShineWith is not null && bridge is not null && sequencer is not null)
            bridge.CreatHuZiTransform(ShineWith.Node, n == 8 ? new Vector3(-5, -360, 0) : new Vector3(0, -300, 0), FaceAssembly.Folder(n),
                $"game{n}-泡沫胡子", sequencer.PenSprite.Count > 5 ? sequencer.PenSprite[5] : null, 30, n == 8 ? 1.38f : 1.8f, 4, true, 0.9f);
        var pen = Tool();
        if (pen is null) return;
        // The can is put away at once rather than when the swap hides the carried graphics, and
        // the tool image hidden by the cream step is shown again.
        pen.Other?.TryChild(6)?.SetActive(false);
        pen.Pen?.Node.SetActive(true);
        pen.ChangePenByName("剃须刀", new Vector3(230, -390, 0), "", 1f, false);
        pen.Node.LocalEulerAngles = Vector3.Zero;
        Tweens.DelayedCall(1.2f, () => pen.Canmove = true, this);
    }
}
