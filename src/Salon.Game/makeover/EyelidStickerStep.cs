/*
 * Runs the sticker step as a small state machine driven by the pen. OnStep arms it when its
 * message arrives; after that OfferHeldFrame does the work, filling the pen's progress bar near a
 * target, handing a full bar to Placed, and calling Finish once both PutEyelid flags are set. The
 * flags are indexed by side, 0 for left and 1 for right, and hold until the next OnStep clears
 * them.
 */
using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Game.Sound;

namespace Salon.Game.Makeover;

/// <summary>
/// Double-eyelid stickers: the tweezers held on an eye's sticker target (child 1 of the half-open eye) for 250
/// frames press a sticker on, and that eye gets its double lid on the half-open and open faces. Customer 6
/// needs only the right one.
/// </summary>
public sealed class EyelidStickerStep : Behaviour, IPenStepAction
{
    public const float Reach = 0.1f;
    public const float FillPerFrame = 0.004f;

    public bool[] PutEyelid = new bool[2];
    /// <summary>
    /// True while the step is armed; otherwise OfferHeldFrame declines the frame.
    /// </summary>
    public bool ChangeEyelid;
    /// <summary>
    /// True while a press is under way, so the snap, animation and sound start once per sticker,
    /// not on each held frame.
    /// </summary>
    public bool Changeeyelif;

    public int HookOrder => 1;

    public void OnStep(PenMove pen, s_message m)
    {
        if (m.m_messageStr != MessageStr.半眯眼贴上) return;
        Array.Clear(PutEyelid);
        Changeeyelif = false;
        ChangeEyelid = true;
    }

    private Node? Target(int side) => ToolSteps.Half(Host)?.Eye?.TryChild(side, 1);

    public bool OfferHeldFrame(PenMove pen)
    {
        if (!ChangeEyelid) return false;
        int n = FaceAssembly.Customer();
        // Her left eye already starts with a double lid (FaceAssembly.Eyes), so side 0 counts as
        // done.
        if (n == 6) PutEyelid[0] = true;
        // Tested before the loop, so the step ends on the held frame after the last sticker went
        // on.
        if (PutEyelid[0] && PutEyelid[1])
        {
            Finish(pen);
            return true;
        }
        for (int side = 0; side < 2; side++)
        {
            if (PutEyelid[side] || Target(side) is not { } target || ToolSteps.Distance(pen.Node, target) > Reach) continue;
            if (pen.LoadingPmgressbar is { } bar) bar.FillAmount += FillPerFrame;
            if (!Changeeyelif)
            {
                Changeeyelif = true;
                // Snaps x and y onto the target but keeps the pen's own depth.
                pen.Node.Position = target.Position with { Z = pen.Node.Position.Z };
                if (pen.PenAnimator is { } animator)
                {
                    animator.Enabled = true;
                    animator.Play("EyelidStickers");
                }
                AudioManager.Instance?.PlayMusic(SoundName.夹子);
            }
            if (pen.LoadingPmgressbar is { FillAmount: >= 1f } full)
            {
                full.FillAmount = 0;
                Placed(pen, n, side);
            }
            return true;
        }
        return false;
    }

    private void Placed(PenMove pen, int n, int side)
    {
        var sticker = pen.Pen?.Node.TryChild(0);
        sticker?.SetActive(false);
        PutEyelid[side] = true;
        DoubleLids.Apply(n, side, ToolSteps.Half(Host), ToolSteps.Open(Host));
        // Brings the tweezers back only while an eye is left; after the last one, Finish hides the
        // pen.
        if (!(PutEyelid[0] && PutEyelid[1]))
            pen.ShowPenAtNeedPosition(PenMove.EyelidTool, 0.5f, pen.ParkingPosition(), Vector3.Zero, Vector3.Zero, "", true, true);
        Tweens.DelayedCall(1f, () => sticker?.SetActive(true), this);
        if (pen.PenAnimator is { } animator) animator.Enabled = false;
        Changeeyelif = false;
    }

    private void Finish(PenMove pen)
    {
        ChangeEyelid = false;
        pen.HidePen();
        if (pen.PenAnimator is { } animator) animator.Enabled = false;
        ToolSteps.Panel(Host)?.NextButtonAddAndShow();
    }

    public void OnReleased(PenMove pen) { }

    public void OnPenChanged(PenMove pen) { }

    public void UpdateImmobile(PenMove pen) { }
}
