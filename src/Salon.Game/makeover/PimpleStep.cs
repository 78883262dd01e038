using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Game.Services;
using Salon.Game.Sound;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// Pricking and squeezing the pimples, worked by the tool: holding the tool on a pimple fills one shared bar
/// (about 1.7 s a pimple). Three pimples of the first group ("Dou1") are poked; then the tool becomes the
/// comedone needle and the three of the second group are squeezed; then the step goes on by itself.
/// </summary>
public sealed class PimpleStep : Behaviour, IPenStepAction
{
    public const float ReachDistance = 0.1f;
    public const float FillPerSecond = 0.58f;
    public const float PlaySpeed = 0.29f;
    public const string FirstGroupName = "Dou1";

    public Node? needFindTrans;
    public bool[] CurIsFinish = new bool[3];
    public bool[] CurPenAnim = new bool[3];
    public int GetNumer;
    public int CurChoose = -1;
    public bool IsPiercedAcne;

    /// <summary>Where the finger has carried the tool while it sits on a pimple (world), or null when it follows.</summary>
    private System.Numerics.Vector3? _free;

    public int HookOrder => 0;

    public void OnStep(PenMove pen, s_message m)
    {
        if (m.m_messageStr != MessageStr.扎痘痘) return;
        ToolSteps.FirstTimeHint(Host, this, 2, d => d.FristDouDou, d => d.FristDouDou = false);
        int n = FaceAssembly.Customer();
        if (n == 1) UiBridge.SendUmengEvent(2);
        else if (n is 4 or 5) UiBridge.SendUmengEvent(1);
        ToolSteps.Sequencer(Host)?.ChangeWomenCameraPosition(CameraPosition.FacePos, true);
        needFindTrans = ToolSteps.Open(Host)?.PimpleGroup(0);
        IsPiercedAcne = true;
        pen.Node.TweenLocalMove(System.Numerics.Vector3.Zero, PenMove.SlideSeconds).OnComplete(() => ResetGroup(pen));
    }

    private void ResetGroup(PenMove pen)
    {
        Array.Clear(CurIsFinish);
        Array.Clear(CurPenAnim);
        GetNumer = 0;
        CurChoose = -1;
        needFindTrans?.SetActive(true);
        pen.Canmove = true;
        if (needFindTrans?.Parent is { } groups)
            foreach (var group in groups.Children)
                for (int k = 0; k < 3; k++) group.TryChild(k, 0)?.SetActive(true);
    }

    public bool OfferHeldFrame(PenMove pen)
    {
        if (!IsPiercedAcne || needFindTrans is null || GetNumer >= 3) return false;
        // Judged where the finger would have carried the tool, so dragging away lets go of a pimple (the tool
        // sitting on it would otherwise always be within reach).
        var finger = new System.Numerics.Vector3(Host.Pointer.Position, 0);
        var carried = (_free ?? pen.Node.Position) + (finger - pen.startPos) / Host.Screen.PixelsPerUnit;
        int chosen = -1;
        for (int k = 0; k < 3; k++)
            if (!CurIsFinish[k] && needFindTrans.TryChild(k) is { } p && ToolSteps.Distance(carried, p) <= ReachDistance)
            {
                chosen = k;
                break;
            }
        if (chosen < 0)
        {
            // back under the finger; the tool then follows this frame's movement
            if (_free is { } free) pen.Node.Position = free;
            _free = null;
            return false;
        }
        _free = carried;
        pen.startPos = finger;
        CurChoose = chosen;
        var pimple = needFindTrans.GetChild(chosen);
        if (pen.LoadingPmgressbar is { } bar) bar.FillAmount += Host.Time.DeltaTime * FillPerSecond;
        Animate(chosen, PlaySpeed);
        pen.Node.Position = pimple.Position with { Z = pen.Node.Position.Z };
        if (!CurPenAnim[chosen])
        {
            CurPenAnim[chosen] = true;
            bool poke = needFindTrans.Name == FirstGroupName;
            if (pen.PenAnimator is { } animator)
            {
                animator.Enabled = true;
                animator.Play(poke ? "Poke" : "Scrape");
            }
            AudioManager.Instance?.PlayMusic(poke ? SoundName.戳痘 : SoundName.挤压痘痘);
            SDKManager.Virbate(0.1f);
        }
        if (pen.LoadingPmgressbar is { FillAmount: >= 1f } full) Done(pen, full, chosen, pimple);
        return true;
    }

    private void Done(PenMove pen, Salon.Engine.UI.UiImage bar, int k, Node pimple)
    {
        bar.FillAmount = 0;
        CurIsFinish[k] = true;
        pimple.TryChild(0)?.SetActive(false);
        GetNumer++;
        if (GetNumer < 3) return;
        if (needFindTrans!.Name == FirstGroupName)
        {
            pen.ChangePenByName(PenMove.Needle, pen.Node.LocalPosition, "", 0.75f, true);
            return;
        }
        if (pen.PenAnimator is { } animator) animator.Enabled = false;
        var sequencer = ToolSteps.Sequencer(Host);
        var timeline = Tweens.Sequence(this);
        timeline.InsertCallback(0f, () =>
        {
            pen.HidePen();
            sequencer?.CanShakeEye(true);
        });
        timeline.InsertCallback(0.5f, () =>
        {
            ToolSteps.Panel(Host)?.FreshLevelText();
            IsPiercedAcne = false;
            sequencer?.CanShakeEye(false);
            sequencer?.ShowHideEye(EyeStyle.CloseEye);
            sequencer?.TurnToNextNeedMessage(false);
        });
    }

    /// <summary>The chosen pimple's own clip and its pus together.</summary>
    private void Animate(int k, float speed)
    {
        if (needFindTrans is null) return;
        foreach (var i in new[] { k, k + 3 })
            if (needFindTrans.TryChild(i)?.GetComponent<SkeletonAnimation>() is { } clip) clip.TimeScale = speed;
    }

    public void OnReleased(PenMove pen)
    {
        _free = null;
        if (IsPiercedAcne && CurChoose >= 0) Animate(CurChoose, 0f);
    }

    /// <summary>After the needle swap the second group takes over, with the fill kept.</summary>
    public void OnPenChanged(PenMove pen)
    {
        if (!IsPiercedAcne || needFindTrans?.Parent is not { } groups) return;
        needFindTrans.SetActive(false);
        Array.Clear(CurIsFinish);
        Array.Clear(CurPenAnim);
        CurChoose = -1;
        needFindTrans = groups.TryChild(1);
        needFindTrans?.SetActive(true);
        GetNumer = 0;
    }

    public void UpdateImmobile(PenMove pen) { }
}
