using System.Numerics;
using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Game.Sound;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// The lip care the tool works itself: water sprayed on the lips, the swab that wipes them clean and the lip
/// balm. The swab and the balm start the mouth's clip and then leave it to the rubbing (it plays only while the
/// finger moves); the clip's end finishes the step.
/// </summary>
public sealed class LipCareSteps : Behaviour, IPenStepAction
{
    /// <summary>How near (scene units) the tool must come to the mouth.</summary>
    public const float Reach = 1.0f;

    public static readonly Vector3 ToolAt = new(140, -350, 0);

    /// <summary>Waiting for the tool at the mouth: the spray, the swab, the balm.</summary>
    public bool ChunPenhu, Mianqian1, Runchungao1;

    /// <summary>The mouth (its skeleton), set by the lip spray and used by the swab and the balm after it.</summary>
    public Node? MousePos;

    public int HookOrder => 4;

    private SkeletonAnimation? Bottle(PenMove pen) => pen.Other?.TryChild(2)?.GetComponent<SkeletonAnimation>();
    private Node? Mouth => ToolSteps.Sequencer(Host)?.Mouse?.TryChild(2);

    public void OnStep(PenMove pen, s_message m)
    {
        switch (m.m_messageStr)
        {
            case MessageStr.唇部喷水: StartSpray(pen); break;
            case MessageStr.棉签擦脏: StartSwab(pen); break;
            case MessageStr.涂润唇膏: StartBalm(pen); break;
        }
    }

    // ---- spraying the lips

    private void StartSpray(PenMove pen)
    {
        if (FaceAssembly.Customer() == 4) UiBridge.SendUmengEvent(3);
        ToolSteps.Sequencer(Host)?.ChangeWomenCameraPosition(CameraPosition.MousePos, false);
        pen.Pen?.Node.SetActive(false);
        if (pen.Other?.TryChild(2) is { } bottle)
        {
            bottle.LocalPosition = NoseCareSteps.BottleAt;
            float s = NoseCareSteps.BottleScale;
            bottle.LocalScale = new Vector3(s, s, s);
            bottle.SetActive(true);
        }
        var t = Tweens.Sequence(Node);
        t.InsertCallback(3f, () => pen.ShowPenAtNeedPosition("", 0.75f, new Vector3(550, -213, 0), new Vector3(217, -213, 0),
            new Vector3(0, 0, 30), "", false, false));
        t.InsertCallback(4f, () =>
        {
            Play(Bottle(pen), "pen");
            Sound(SoundName.收缩液开盖);
        });
        t.InsertCallback(5.2f, () =>
        {
            MousePos = Mouth;
            pen.Canmove = true;
            ChunPenhu = true;
        });
    }

    private void Sprayed(PenMove pen)
    {
        ChunPenhu = false;
        pen.Canmove = false;
        Sound(SoundName.喷洒);
        pen.Node.KillTweens();
        pen.Node.LocalPosition = new Vector3(130, -40, 0);
        var t = Tweens.Sequence(Node);
        t.InsertCallback(0f, () => Play(Bottle(pen), "pen2"));
        t.InsertCallback(0.5f, () => pen.Node.TweenLocalMove(new Vector3(220, -140, 0), PenMove.SlideSeconds));
        t.InsertCallback(1.5f, () =>
        {
            Sound(SoundName.关盖);
            Play(Bottle(pen), "pen3");
        });
        t.InsertCallback(2.4f, () =>
        {
            pen.HidePen();
            if (Bottle(pen) is { } bottle) bottle.TimeScale = 0f;
        });
        t.InsertCallback(3.4f, () =>
        {
            pen.Pen?.Node.SetActive(true);
            pen.Other?.TryChild(2)?.SetActive(false);
            ToolSteps.Panel(Host)?.NextButtonAddAndShow();
        });
    }

    // ---- the swab

    private void StartSwab(PenMove pen)
    {
        pen.Pen?.Node.SetActive(true);
        pen.ChangePenByName("棉签", ToolAt, "", 1.345f, true);
        Tweens.DelayedCall(1.2f, () => Mianqian1 = true, this);
    }

    private void SwabAtMouth(PenMove pen)
    {
        Mianqian1 = false;
        pen.Pen?.Node.SetActive(false);
        var mouth = MouthClip();
        var t = Tweens.Sequence(Node);
        t.InsertCallback(0f, () =>
        {
            if (mouth is null) { SwabDone(pen); return; }
            mouth.TimeScale = 1f;
            mouth.SetAnimation(0, "1m", false).Complete += _ => SwabDone(pen);
        });
        t.InsertCallback(0.2f, () =>
        {
            if (mouth is not null) mouth.TimeScale = 0f;
            pen.HidePen();
            pen.Canmove = false;
            WomenMakeUps.Mianqian2 = mouth is not null;
            if (mouth is not null)
                ToolSteps.FirstTimeHint(Host, this, 2, d => d.mianqiancazui, d => d.mianqiancazui = false, seconds: 2f);
        });
    }

    private void SwabDone(PenMove pen)
    {
        ToolSteps.Sequencer(Host)?.ChangeWomenCameraPosition(CameraPosition.FullFacePos, false);
        pen.Node.KillTweens();
        pen.Node.LocalPosition = new Vector3(-275.5f, -111.5f, 0);
        pen.Node.LocalEulerAngles = new Vector3(0, 0, -6.5f);
        pen.Pen?.Node.SetActive(true);
        pen.HidePen();
        AudioManager.Instance?.StopLoopMusic(SoundName.棉签);
        WomenMakeUps.Mianqian2 = false;
        ToolSteps.Panel(Host)?.NextButtonAddAndShow();
    }

    // ---- the lip balm

    private void StartBalm(PenMove pen)
    {
        pen.Pen?.Node.SetActive(false);
        pen.Node.LocalEulerAngles = Vector3.Zero;
        var stick = pen.Other?.TryChild(5);
        stick?.SetActive(true);
        pen.ChangePenByName("", ToolAt, "", 0.75f, false);
        if (stick?.GetComponent<SkeletonAnimation>() is { } clip) clip.TimeScale = 1f;
        // the stick is in hand 1.2 s in, but never before the swap has ended: a swap from a tool still on its way
        // out takes 2 s and would take the stick out of the hand again at its end
        _balmSwapped = _balmTimed = false;
        _balmPending = true;
        Tweens.DelayedCall(1.2f, () =>
        {
            _balmTimed = true;
            ArmBalm(pen);
        }, this);
    }

    private bool _balmPending, _balmSwapped, _balmTimed;

    private void ArmBalm(PenMove pen)
    {
        if (!_balmPending || !_balmSwapped || !_balmTimed) return;
        _balmPending = false;
        pen.Canmove = true;
        Runchungao1 = true;
    }

    private void BalmAtMouth(PenMove pen)
    {
        Runchungao1 = false;
        pen.Pen?.Node.SetActive(false);
        pen.Other?.TryChild(5)?.SetActive(false);
        var mouth = MouthClip();
        var t = Tweens.Sequence(Node);
        t.InsertCallback(0f, () =>
        {
            if (mouth is null) { BalmDone(pen); return; }
            mouth.TimeScale = 1f;
            mouth.SetAnimation(0, "6chungao", false).Complete += _ => BalmDone(pen);
        });
        t.InsertCallback(0.2f, () =>
        {
            if (mouth is not null) mouth.TimeScale = 0f;
            pen.HidePen();
            pen.Canmove = false;
            WomenMakeUps.Runchungao2 = mouth is not null;
        });
    }

    private void BalmDone(PenMove pen)
    {
        ToolSteps.Sequencer(Host)?.ChangeWomenCameraPosition(CameraPosition.FullFacePos, false);
        pen.HidePen();
        AudioManager.Instance?.StopLoopMusic(SoundName.涂唇膏);
        WomenMakeUps.Runchungao2 = false;
        ToolSteps.Panel(Host)?.NextButtonAddAndShow();
    }

    // ---- the hook

    public bool OfferHeldFrame(PenMove pen)
    {
        // the swab and the balm measure against the mouth the lip spray found; a makeover without one uses the mouth itself
        if ((MousePos ?? Mouth) is not { } mouth || ToolSteps.Distance(pen.Node, mouth) > Reach) return false;
        if (Mianqian1) SwabAtMouth(pen);
        else if (Runchungao1) BalmAtMouth(pen);
        else if (ChunPenhu) Sprayed(pen);
        else return false;
        return true;
    }

    public void OnReleased(PenMove pen) { }

    public void OnPenChanged(PenMove pen)
    {
        _balmSwapped = true;
        ArmBalm(pen);
    }

    public void UpdateImmobile(PenMove pen) { }

    private SkeletonAnimation? MouthClip() => (MousePos ?? Mouth)?.GetComponent<SkeletonAnimation>();

    private static void Play(SkeletonAnimation? clip, string name)
    {
        if (clip is null) return;
        clip.TimeScale = 1f;
        clip.SetAnimation(0, name, false);
    }

    private static void Sound(SoundName name) => AudioManager.Instance?.PlayMusic(name, 1);
}
