/*
 * Drives the foundation step in two phases that share PutWater, handsShow and SmearFoundation.
 * Update first calls Drops until PutWater reaches 3, and the third drop advances the sequencer
 * after a second. The message 揉脸 then calls HandsUp, whose finished tween sets handsShow and so
 * opens the Rubbing phase. Rubbing changes the alpha of SmearFoundation through AddFoundation
 * until GoalMet holds, then Finish settles all three faces, and HandsDown switches the node off
 * and offers the next button.
 */
using System.Numerics;
using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Sound;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// The foundation (on the face root's foundation node): three drops from the bottle onto the marked points,
/// then a pair of hands rises and the player rubs until the foundation layer has faded in (customer 1) or the
/// blemish layer has faded out (everyone else).
/// </summary>
public class FoundationWater : Behaviour, IMessage
{
    public const float DropReach = 0.2f;
    /// <summary>
    /// Alpha change per second of rubbing; a full fade takes about 3.3 seconds with the pointer
    /// held.
    /// </summary>
    public const float RubPerSecond = 0.3f;

    public Node? FindWater;
    public bool[] Foundation = new bool[3];
    public int PutWater;
    /// <summary>
    /// Frames counted since the last drop, stopping at 10; Drops needs 10 before it lets another
    /// fall.
    /// </summary>
    public int fps;
    public bool NeedFoundation;
    public SkeletonAnimation? HandsSmear;
    /// <summary>
    /// The one layer whose alpha measures progress; Awake picks it by customer.
    /// </summary>
    public UiImage? SmearFoundation;
    /// <summary>
    /// True only between the end of the hands' rise and Finish, so rubbing cannot count while they
    /// are still moving up.
    /// </summary>
    public bool handsShow;

    private bool _finished;
    /// <summary>
    /// Zero-based customer, one less than the number FaceAssembly uses: role 0 is customer 1, role
    /// 8 is customer 9.
    /// </summary>
    private int _role;

    private CloseEye? Closed => Host.World.FindFirst<CloseEye>(includeInactive: true);

    protected override void Awake()
    {
        cmessage_center.Instance?.Add_handle(this);
        _role = FaceAssembly.Customer() - 1;
        FindWater ??= Node.TryChild(1);
        if (FindWater is not null) foreach (var point in FindWater.Children) point.SetActive(true);
        HandsSmear = Node.TryChild(0)?.GetComponent<SkeletonAnimation>();
        var closed = Closed;
        // The blemish layer hangs in a different place for each customer. Role 0 instead takes an
        // image reached from this node's parent, the layer that fades in.
        SmearFoundation = _role switch
        {
            0 => Node.Parent?.TryChild(0, 0, 1, 4)?.GetComponent<UiImage>(),
            1 => closed?.Foundation?.TryChild(1)?.GetComponent<UiImage>(),
            2 or 3 => closed?.Foundation?.TryChild(1, 0)?.GetComponent<UiImage>(),
            4 or 7 => closed?.ShineWith,
            5 => closed?.ShineWith?.Node.TryChild(0)?.GetComponent<UiImage>(),
            _ => closed?.DrawFoundation?.GetComponent<UiImage>(),
        };
    }

    protected override void OnEnable() => NeedFoundation = true;

    protected override void OnDestroy()
    {
        if (cmessage_center.Exists) cmessage_center.Instance?.Remove_handle(this);
    }

    public void message(s_message m)
    {
        if (!Node.ActiveInHierarchy) return;
        if (m.m_messageStr == MessageStr.滴上粉底液)
        {
            NeedFoundation = true;
            if (_role <= 3) UiBridge.SendUmengEvent(4);
            else if (_role == 4) UiBridge.SendUmengEvent(5);
        }
        else if (m.m_messageStr == MessageStr.揉脸) HandsUp();
    }

    /// <summary>
    /// A missing layer counts as done, so the step ends instead of waiting for a fade that cannot
    /// happen. The comparisons allow for a last frame that carries alpha past 0 or 1.
    /// </summary>
    private bool GoalMet => SmearFoundation is null || (_role == 0 ? SmearFoundation.Color.A >= 1 : SmearFoundation.Color.A <= 0);

    protected override void Update()
    {
        if (!NeedFoundation) return;
        if (PutWater <= 2) Drops();
        if (fps <= 9) fps++;
        if (PutWater == 3 && handsShow && !_finished) Rubbing();
    }

    /// <summary>
    /// Takes the lowest-numbered unused point within reach of the pen tip, so one call places at
    /// most one drop.
    /// </summary>
    private void Drops()
    {
        var tip = Host.World.FindFirst<PenMove>(includeInactive: true);
        if (tip?.CurPos is not { } at || FindWater is null) return;
        int first = -1;
        for (int i = 0; i < 3 && i < FindWater.ChildCount; i++)
            if (!Foundation[i] && ToolSteps.Distance(at, FindWater.GetChild(i)) < DropReach) { first = i; break; }
        if (first < 0) return;
        // the squeeze sound runs on while the tip stays, never restarted every frame
        Sounds.play_effectbyNoReturn(SoundName.粉底液声音.ToString(), false);
        tip.Other?.TryChild(0, 0)?.GetComponent<SkeletonAnimation>()?.SetAnimation(1, "ping", false);
        // The sound and the bottle's squeeze come before this wait, so they respond at once while
        // the drop is held back. After a drop, Update raises fps to 1 in the same frame, so the
        // next can fall 10 frames later at the earliest.
        if (fps < 10) return;
        var point = FindWater.GetChild(first);
        Foundation[first] = true;
        point.SetActive(true);
        if (point.GetComponent<SkeletonAnimation>() is { } drop)
        {
            drop.TimeScale = 1f;
            drop.SetAnimation(1, "jichu", false);
        }
        point.TryChild(0)?.SetActive(false);
        fps = 0;
        PutWater++;
        if (PutWater < 3) return;
        tip.HidePen();
        Tweens.DelayedCall(1f, () => ToolSteps.Sequencer(Host)?.TurnToNextNeedMessage(false), this);
    }

    /// <summary>
    /// Tests the goal on both sides of the input: first for a layer that is missing or already
    /// done, then so that the frame completing the fade also finishes the step.
    /// </summary>
    private void Rubbing()
    {
        if (GoalMet) { Finish(); return; }
        var pointer = Host.Pointer;
        if (pointer.Down) AudioManager.Instance?.PlayMusic(SoundName.涂抹);
        if (pointer.Held)
        {
            if (HandsSmear is not null) HandsSmear.TimeScale = 1f;
            AddFoundation();
        }
        if (pointer.Up && HandsSmear is not null) HandsSmear.TimeScale = 0f;
        if (GoalMet) Finish();
    }

    /// <summary>
    /// Moves the layer's alpha by one frame's share, about 0.005 at 60 frames a second, and gives
    /// the related skeletons and images on the closed face the same fade. Green and blue are set
    /// from red, so the colour stays a grey tint.
    /// </summary>
    private void AddFoundation()
    {
        if (SmearFoundation is null) return;
        float delta = (_role == 0 ? RubPerSecond : -RubPerSecond) * Host.Time.DeltaTime;
        var c = SmearFoundation.Color;
        var colour = new Color(c.R, c.R, c.R, c.A + delta);
        SmearFoundation.Color = colour;
        var closed = Closed;
        if (_role is 1 or 4)
        {
            for (int i = 0; i < 3; i++)
                if (closed?.DrawFoundation?.TryChild(i)?.GetComponent<SkeletonAnimation>() is { } area) area.Color = colour;
        }
        else if (_role != 0 && closed?.Acne?.TryChild(0) is { } group)
            for (int k = 0; k < group.ChildCount; k++)
            {
                var child = group.GetChild(k);
                // Children 0 to 2 are pimples, each paired with the DrawFoundation area of the
                // same index. A pimple keeps its own tint and takes only the new alpha, so
                // customer 3's 0.44 grey stays 0.44 while it fades; later children that are images
                // take the whole colour.
                if (k < 3)
                {
                    if (closed.DrawFoundation?.TryChild(k)?.GetComponent<SkeletonAnimation>() is { } area) area.Color = colour;
                    if (child.GetComponent<SkeletonAnimation>() is { } pimple)
                        pimple.Color = new Color(pimple.Color.R, pimple.Color.R, pimple.Color.R, colour.A);
                }
                else if (child.GetComponent<UiImage>() is { } image) image.Color = colour;
            }
    }

    /// <summary>
    /// Replaces the rubbed result with a matching state on all three faces, since the fade itself
    /// ran on one layer only. _finished is set first so that Update does not enter Rubbing again.
    /// </summary>
    private void Finish()
    {
        _finished = true;
        var sequencer = ToolSteps.Sequencer(Host);
        sequencer?.HideAllAcne();
        sequencer?.HideUglyFace();
        var pen = Host.World.FindFirst<PenMove>(includeInactive: true);
        pen?.Pen?.Node.SetActive(true);
        pen?.Other?.TryChild(0)?.SetActive(false);
        SmearFoundation?.Node.SetActive(false);
        var half = ToolSteps.Half(Host);
        var open = ToolSteps.Open(Host);
        var closed = Closed;
        switch (_role)
        {
            case 1:
                half?.Foundation?.TryChild(1)?.SetActive(false);
                open?.Foundation?.TryChild(1)?.SetActive(false);
                break;
            case 2 or 3:
                half?.Foundation?.TryChild(1, 0)?.SetActive(false);
                open?.Foundation?.TryChild(1, 0)?.SetActive(false);
                break;
            case 4 or 6 or 7:
                sequencer?.ChangeWomenCameraPosition(CameraPosition.FullFacePos, false);
                // For roles 4 and 7 this node is SmearFoundation, which was just switched off. It
                // must come back on because the blemish overlays are its children; on the other
                // two faces only the image component is disabled, leaving the node active for the
                // same reason.
                closed?.ShineWith?.Node.SetActive(true);
                if (half?.ShineWith is { } hs) hs.Enabled = false;
                if (open?.ShineWith is { } os) os.Enabled = false;
                break;
            case 5:
                sequencer?.ChangeWomenCameraPosition(CameraPosition.FullFacePos, false);
                // Same idea one level down: the rubbed layer is the first child of the shine
                // image, so that child is switched back on here and only its image is disabled on
                // the other faces.
                closed?.ShineWith?.Node.TryChild(0)?.SetActive(true);
                foreach (var shine in new[] { half?.ShineWith, open?.ShineWith })
                    if (shine?.Node.TryChild(0)?.GetComponent<UiImage>() is { } image) image.Enabled = false;
                break;
            case 8:
                sequencer?.ChangeWomenCameraPosition(CameraPosition.FullFacePos, false);
                break;
        }
        ToolSteps.Panel(Host)?.FreshLevelText();
        handsShow = false;
        HandsDown();
        sequencer?.CanShakeEye(true);
    }

    private void HandsUp()
    {
        var hands = Node.TryChild(0);
        if (hands is null) return;
        hands.SetActive(true);
        // Starts the hands below the visible area: with a screen height of 1920, y is -1960.
        hands.LocalPosition = new Vector3(0, -(Host.Screen.Height / 2) - 1000, 0);
        var record = GameDate.Instance;
        hands.TweenLocalMoveY(1334, 2f).OnComplete(() =>
        {
            handsShow = true;
            if (record.date.FristRoulian) ToolSteps.Hint(Host, 2)?.SetActive(true);
        });
        // Counted from the start of the rise, so the first-time hint, shown when the 2-second rise
        // ends, stays for about 2 seconds. The flag is then cleared and saved so that later visits
        // skip the hint.
        Tweens.DelayedCall(4f, () =>
        {
            if (!record.date.FristRoulian) return;
            record.date.FristRoulian = false;
            record.SaveInfor();
            ToolSteps.Hint(Host, 2)?.SetActive(false);
        }, this);
    }

    private void HandsDown()
    {
        var hands = Node.TryChild(0);
        if (hands is null) return;
        if (HandsSmear is not null) HandsSmear.TimeScale = 0f;
        // The node goes inactive only after the hands have left, which also makes message ignore
        // anything further; the next button follows last.
        hands.TweenLocalMoveY(-(Host.Screen.Height / 2) - 1000, 2f).OnComplete(() =>
        {
            hands.SetActive(false);
            Node.SetActive(false);
            ToolSteps.Panel(Host)?.NextButtonAddAndShow();
        });
    }
}
