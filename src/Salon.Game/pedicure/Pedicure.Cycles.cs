using System.Numerics;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Effects;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Makeover;
using Salon.Game.Sound;
using Salon.Game.UI;

namespace Salon.Game.Pedicure;

/// <summary>
/// The steps that walk over areas or toes one after the other (each turn is called again by the paint slot or
/// the proximity test that ends the last one), and the proximity tests of the frame update.
/// </summary>
public partial class Pedicure
{
    /// <summary>Where the clipper jumps to cut nails 2 to 5 (its blades then close on the clip line).</summary>
    public static readonly Vector3[] ClipperJumps = { new(25, -285, 0), new(-85, -260, 0), new(-170, -238, 0), new(-250, -139, 0) };

    /// <summary>A swipe must go further than this many screen pixels to tear the cream off.</summary>
    public const float TearPixels = 10f;

    private Vector2? _swipeFrom;

    /// <summary>The next dead-skin area, or the end of the scraping when none is left.</summary>
    public void TurnToSiPiNext()
    {
        int count = Callus?.ChildCount ?? 0;
        if (ChanSiPi <= 0)
        {
            Callus?.TryChild(count - ChanSiPi - 1)?.SetActive(false);
            if (ChanSiPi != 0) return;
            DiaoJiaoPi = false;
            After(2f, () =>
            {
                if (Leg is null) return;
                foreach (var child in Leg.Children) child.SetActive(false);
            });
            StopLoop(SoundName.铲死皮);
            Park();
            NextButton();
            return;
        }
        int area = count - ChanSiPi;
        TurnToFootPosition(FootPosition.Callus1 + Math.Clamp(area, 0, 2));
        Tool("小工铲", 123, -340, true, false);
        After(1.3f, () =>
        {
            MakeCurrent(Callus?.TryChild(area, 0, 0), true);
            ChanSiPi -= 1;
            ToolCanMove(true);
        });
        After(2f, () => ToolCanMove(true));
    }

    /// <summary>Cream on the next toe's hairs, or the end of the cream when all five have it.</summary>
    public void TuQuMaoGaoForeach()
    {
        if (TuQuMaoGao > 4)
        {
            StopLoop(SoundName.涂脱毛膏);
            Park();
            NextButton();
            return;
        }
        int toe = TuQuMaoGao;
        TurnToFootPosition(FootPosition.PutTuoPiGao1 + toe);
        Tool("脱毛膏", 12, -10, true, true);
        After(1.2f, () =>
        {
            MakeCurrent(ToeFeathering?.TryChild(toe, 0, 0, 0), true);
            TuQuMaoGao += 1;
            ToolCanMove(true);
        });
    }

    /// <summary>The next toe's cream is ready to be torn off by a swipe, or the tearing is over.</summary>
    public void SiQuMaoGaoForeach()
    {
        if (TuQuMaoGao <= 0)
        {
            Park();
            NextButton();
            return;
        }
        int n = ToeFeathering?.ChildCount ?? 0;
        TurnToFootPosition(FootPosition.Finger1 + Math.Clamp(n - TuQuMaoGao, 0, 4));
        var area = ToeFeathering?.TryChild(n - TuQuMaoGao);
        area?.TryChild(0)?.SetActive(false);
        area?.TryChild(1)?.SetActive(true);
        _swipeFrom = null;
        SiQuMaoGao = true;
    }

    /// <summary>The grinder on the next nail, or the end of the filing (the strokes go back to their true size).</summary>
    public void GrindFinger()
    {
        if (TuQuMaoGao > 4)
        {
            StopLoop(SoundName.电机打磨);
            Clippers?.Diaofen?.SetActive(false);
            // filing magnified the strokes; the polish that follows must land where the tool is
            UiBridge.WomenScale = 1f;
            Park();
            NextButton();
            return;
        }
        int toe = TuQuMaoGao;
        TurnToFootPosition(FootPosition.MoZhiJia1 + toe);
        Clippers?.Diaofen?.SetActive(false);
        Tool("打磨机", 160, -350, true, true, 2f);
        After(1.2f, () =>
        {
            Clippers?.Diaofen?.SetActive(true);
            MakeCurrent(Nail?.TryChild(toe, 1, 0, 0), true);
            TuQuMaoGao += 1;
            UiBridge.WomenScale = 0.3f;
            ToolCanMove(true);
        });
    }

    /// <summary>The scissors to the next toe's cuticle, or the end of the cuticles.</summary>
    public void JianSiPiAction()
    {
        if (JiansipiCount > 4)
        {
            Park();
            NextButton();
            return;
        }
        ShowToolImage();
        TurnToFootPosition(FootPosition.Finger1 + JiansipiCount);
        Tool("剪子", 123, -340, true, true);
        After(1.2f, () =>
        {
            JianSiPi = true;
            ToolCanMove(true);
        });
    }

    /// <summary>The next nail tip (toes 2 to 5) waits for the clipper, or the clipping is over.</summary>
    public void TurnToNextCutZhiJia()
    {
        if (JianZhiJiaCount > 3)
        {
            Park();
            NextButton();
            After(1.5f, () =>
            {
                ShowToolImage();
                Clippers?.zhijiadao?.Node.SetActive(false);
            });
            return;
        }
        JianZhiJiaCount += 1;
        var module = LastChild(Nail?.TryChild(JianZhiJiaCount));
        CurJianzhijiaObj = module?.TryChild(1);
        module?.TryChild(2)?.SetActive(true);
        NeedJianZhiJia = true;
        ToolCanMove(true);
    }

    /// <summary>The polish on the next nail, or the end of the painting when all five are done.</summary>
    public void TurnToNextMeiJia()
    {
        if (DrawMeiJia > 4)
        {
            StopLoop(SoundName.涂唇膏);
            TurnToFootPosition(FootPosition.AllFootPos);
            Park();
            NextButton();
            return;
        }
        int toe = DrawMeiJia;
        Tool("", 35, -35, true, true);
        TurnToFootPosition(FootPosition.MoZhiJia1 + toe);
        After(1f, () =>
        {
            if (Clippers?.ImageZhiJiayou is { } bottle)
            {
                bottle.Node.SetActive(true);
                bottle.Play("OpenZhiJiaYou");
            }
            ToolCanMove(true);
            MakeCurrent(LastChild(Nail?.TryChild(toe))?.TryChild(0, 0), false);
            DrawMeiJia += 1;
        });
    }

    // ---- proximity tests, each fired once: the flag is cleared before its effects start

    protected override void Update()
    {
        if (!IsOnFoot) return;
        if (DiaoJiaoPi) ScrapeFlakes();
        if (CiShuiPao && TipNear(Dou?.TryChild(0), 0.2f)) PrickBlister();
        if (CaShuiPao && TipNear(Dou?.TryChild(0), 0.2f)) WipeBlister();
        if (SiQuMaoGao) TearOffCream();
        if (JianSiPi && TipNear(Nail?.TryChild(JiansipiCount), 1.0f)) CutCuticle();
        if (BaZhiJia && TipNear(Nail?.TryChild(0), 0.5f)) PullIngrownEdge();
        if (NeedJianZhiJia && TipNear(CurJianzhijiaObj, 0.2f)) ClipTip();
    }

    private void ScrapeFlakes()
    {
        if (Leg is null) return;
        for (int k = 0; k < 4 && k < Leg.ChildCount; k++)
        {
            if (DoesDiaoJiaopi[k] || !TipNear(Leg.GetChild(k), 0.5f)) continue;
            DoesDiaoJiaopi[k] = true;
            Leg.GetChild(k).GetComponentInChildren<ParticleBurst>(true)?.Play();
        }
    }

    private void PrickBlister()
    {
        CiShuiPao = false;
        HideToolImage();
        Park();
        PlayOnce(SoundName.戳水泡);
        PlayClip(Dou?.TryChild(0)?.GetComponent<SkeletonAnimation>(), "a1_1", 1f, () => TurnToNextNeedMessage(false));
    }

    private void WipeBlister()
    {
        CaShuiPao = false;
        HideToolImage();
        Park();
        PlayOnce(SoundName.涂脱毛膏);
        PlayClip(Dou?.TryChild(0)?.GetComponent<SkeletonAnimation>(), "a1_2", 1f, NextButton);
    }

    /// <summary>A swipe of more than 10 pixels from where the finger went down peels the cream strip.</summary>
    private void TearOffCream()
    {
        var pointer = Host.Pointer;
        if (pointer.Down && PenTouch.ForTool(Host)) _swipeFrom = pointer.Position;
        if (!pointer.Held || _swipeFrom is not { } from) return;
        if (Vector2.Distance(pointer.Position, from) <= TearPixels) return;
        SiQuMaoGao = false;
        _swipeFrom = null;
        PlayOnce(SoundName.撕脱毛膏);
        int n = ToeFeathering?.ChildCount ?? 0;
        var area = ToeFeathering?.TryChild(n - TuQuMaoGao);
        if (area?.GetComponent<UiImage>() is { } hairs) hairs.Enabled = false;
        var strip = area?.TryChild(1);
        if (strip?.GetComponent<SkeletonAnimation>() is { } peel) peel.TimeScale = 1;
        TuQuMaoGao -= 1;
        After(0.5f, () =>
        {
            strip?.TweenLocalMoveX(-3000, 2f).OnComplete(() => strip.SetActive(false));
            SiQuMaoGaoForeach();
        });
    }

    private void CutCuticle()
    {
        JianSiPi = false;
        PlayLoop(SoundName.剪死皮);
        HideToolImage();
        Park();
        int toe = JiansipiCount;
        if (Nail?.TryChild(toe, 0)?.GetComponent<SkeletonAnimation>() is { } cuticle) cuticle.TimeScale = 1;
        After(2.7f, () =>
        {
            StopLoop(SoundName.剪死皮);
            JiansipiCount += 1;
            JianSiPiAction();
        });
    }

    /// <summary>First touch: the edge comes half out ("a5_1") and the pliers come back; the second pulls it free ("a5_2").</summary>
    private void PullIngrownEdge()
    {
        BaZhiJia = false;
        HideToolImage();
        Park();
        PlayOnce(SoundName.角质);
        var anim = _pulledNail;
        if (anim is null)
        {
            NextButton();
            return;
        }
        if (anim.CurrentAnimationName() == "a5_2")
        {
            anim.TimeScale = 1;
            return;
        }
        PlayClip(anim, "a5_1", 1f, () =>
        {
            anim.TimeScale = 0;
            ShowToolImage();
            Tool("甲沟钳", 240, -400, true, true);
            PlayClip(anim, "a5_2", 0f, () =>
            {
                anim.Node.SetActive(false);
                Park();
                NextButton();
            });
            After(1f, () => BaZhiJia = true);
        });
    }

    private void ClipTip()
    {
        NeedJianZhiJia = false;
        PlayOnce(SoundName.指甲剪子);
        var tip = CurJianzhijiaObj;
        var module = tip?.Parent;
        if (Clippers is { } clippers)
        {
            clippers.Canmove = false;
            clippers.Node.KillTweens();
            clippers.Node.LocalPosition = ClipperJumps[Math.Clamp(JianZhiJiaCount - 1, 0, 3)];
            PlayClip(clippers.zhijiadao, "a6", 1f, null);
        }
        After(0.4f, () =>
        {
            if (tip is not null) tip.TweenLocalMoveY(tip.LocalPosition.Y - 700, 2f);
            module?.TryChild(2)?.SetActive(false);
        });
        After(1.4f, () =>
        {
            tip?.SetActive(false);
            TurnToNextCutZhiJia();
        });
    }
}
