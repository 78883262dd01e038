/*
 * Runs the eye-corner cleaning as a small state machine driven by the pen. The 去眼屎 message resets
 * the spots, opens the eyes and hands over the swab; a delayed call then arms the step through
 * Cayanshi. While armed, OfferHeldFrame measures the swab against both spots and passes a fresh
 * hit to Take, which either brings the swab back for the other spot or ends the step.
 */
using System.Numerics;
using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Game.Sound;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// Cleaning the eye corners with a swab: bringing the swab to a gunk spot (the open face's left eye children 1
/// and 2) wipes it; after both, the next button shows.
/// </summary>
public sealed class EyeGunkStep : Behaviour, IPenStepAction
{
    public const float Reach = 0.5f;
    public static readonly Vector3 SwabAt = new(140, -350, 0);

    public bool Cayanshi;
    /// <summary>
    /// Spot k is recorded at index k - 1, so spot 2 sets CleanGum[1].
    /// </summary>
    public bool[] CleanGum = new bool[4];

    public int HookOrder => 9;

    public void OnStep(PenMove pen, s_message m)
    {
        if (m.m_messageStr != MessageStr.去眼屎) return;
        if (FaceAssembly.Customer() == 5) UiBridge.SendUmengEvent(2);
        var sequencer = ToolSteps.Sequencer(Host);
        sequencer?.CanShakeEye(false);
        sequencer?.ShowHideEye(EyeStyle.OpenEye);
        pen.ChangePenByName("棉签", SwabAt, "", 0.5f, true);
        Array.Clear(CleanGum);
        // Arming waits 1.2 seconds, so no spot can be wiped before then.
        Tweens.DelayedCall(1.2f, () =>
        {
            Cayanshi = true;
            pen.Canmove = true;
        }, this);
    }

    private Node? Spot(int k) => ToolSteps.Open(Host)?.Eye?.TryChild(0, k);

    public bool OfferHeldFrame(PenMove pen)
    {
        if (!Cayanshi) return false;
        // Spot 1 is tested first and wins when both are within Reach; 0 means neither is.
        int near = 0;
        if (Spot(1) is { } first && ToolSteps.Distance(pen.Node, first) <= Reach) near = 1;
        else if (Spot(2) is { } second && ToolSteps.Distance(pen.Node, second) <= Reach) near = 2;
        if (near == 0 || CleanGum[near - 1]) return false;
        Take(pen, near);
        return true;
    }

    private void Take(PenMove pen, int k)
    {
        // Marked before the clip plays, so later held frames over this spot return false instead
        // of restarting it.
        CleanGum[k - 1] = true;
        pen.Canmove = false;
        if (Spot(k)?.GetComponent<SkeletonAnimation>() is { } clip)
        {
            clip.TimeScale = 1f;
            clip.SetAnimation(0, k == 1 ? "a1" : "a2", false);
        }
        AudioManager.Instance?.PlayMusic(SoundName.棉签);
        pen.Pen?.Node.SetActive(false);
        if (CleanGum[0] && CleanGum[1])
        {
            // Disarms the step until the message arrives again.
            Cayanshi = false;
            pen.HidePen();
            Tweens.DelayedCall(1.2f, () =>
            {
                ToolSteps.Sequencer(Host)?.CanShakeEye(true);
                ToolSteps.Panel(Host)?.NextButtonAddAndShow();
            }, this);
            return;
        }
        Tweens.DelayedCall(1.5f, () =>
        {
            pen.Pen?.Node.SetActive(true);
            pen.ShowPenAtNeedPosition("棉签", 0.5f, pen.ParkingPosition(), SwabAt, new Vector3(0, 0, 30), "", true, true);
        }, this);
    }

    public void OnReleased(PenMove pen) { }

    public void OnPenChanged(PenMove pen) { }

    public void UpdateImmobile(PenMove pen) { }
}
