using System.Numerics;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Sound;

namespace Salon.Game.Makeover;

/// <summary>
/// Steps finished by rubbing: while the finger keeps moving over the face with the tool, the powder shine,
/// the concealer or the contour fade until they are gone; and the lip-care steps, whose mouth animation
/// plays only while the finger moves. A hold that has not moved far enough ends the frame's checks.
/// </summary>
public partial class WomenMakeUps
{
    /// <summary>Alpha lost per second of rubbing.</summary>
    public const float RubFadePerSecond = 0.2f;

    /// <summary>The images the current rub step fades.</summary>
    public List<UiImage> ConcealerNeed = new();

    /// <summary>The pointer position the rub checks remember (screen pixels), and the last movement.</summary>
    public Vector3 startPos, Delta;

    public bool PushSipigao, DrawSipigao;

    partial void UpdateRubChecks()
    {
        if (!RubFrame()) return;
        Coupling();
    }

    private static AudioManager? Audio => AudioManager.Instance;

    private Vector3 Pointer => new(Host.Pointer.Position, 0);

    private void Remember() => startPos = Pointer;

    /// <summary>Pointer minus the remembered point.</summary>
    private float Moved()
    {
        Delta = Pointer - startPos;
        return Delta.Length();
    }

    /// <summary>The four fading checks; false when a hold test ended the frame.</summary>
    private bool RubFrame()
    {
        var p = Host.Pointer;
        // a card over the game takes the finger: nothing is rubbed meanwhile
        bool tool = PenTouch.ForTool(Host);
        if (CoatedParticle)
        {
            if (p.Down && tool) { Audio?.PlayLoopMusic(SoundName.刷子, 1); Remember(); }
            else if (p.Held && tool)
            {
                if (Moved() < 20) return false;
                if (OpenEyeShineWith is { } open && open.Color.A > 0) { CleanShineWith(); Remember(); }
                else FinishCoatedParticle();
            }
            else if (p.Up) Audio?.StopLoopMusic(SoundName.刷子);
        }
        if (Concealer)
        {
            if (p.Down && tool)
            {
                dan = Live.Of<PenMove>()?.Other?.TryChild(4)?.GetComponent<SkeletonAnimation>();
                Remember();
                if (dan is not null) dan.TimeScale = 1;
            }
            else if (p.Held && tool)
            {
                if (Moved() < 20) return false;
                if (ConcealerNeed.Count == 0) return false;
                if (ConcealerNeed[0].Color.A > 0) { CleanZheXia(); Remember(); }
                else FinishConcealer();
            }
            else if (p.Up && dan is not null) dan.TimeScale = 0;
        }
        if (FaceHighlight && !ContourFrame(p, tool, FinishFaceHighlight)) return false;
        if (NoseHighlight && !ContourFrame(p, tool, FinishNoseHighlight)) return false;
        return true;
    }

    /// <summary>Face and nose contour: a brush loop, a 10-unit threshold, then fade or finish as the concealer.</summary>
    private bool ContourFrame(Salon.Engine.Input.Pointer p, bool tool, Action finish)
    {
        if (p.Down && tool) { Audio?.PlayLoopMusic(SoundName.刷子, 1); Remember(); }
        else if (p.Held && tool)
        {
            if (Moved() < 10) return false;
            if (ConcealerNeed.Count == 0) return false;
            if (ConcealerNeed[0].Color.A > 0) { CleanZheXia(); Remember(); }
            else finish();
        }
        else if (p.Up) Audio?.StopLoopMusic(SoundName.刷子);
        return true;
    }

    /// <summary>The shine fades a little on the open face, a little more on the half-open and more on the closed.</summary>
    public void CleanShineWith()
    {
        if (OpenEyeShineWith is not { } open) return;
        float step = RubFadePerSecond * Host.Time.DeltaTime;
        float a = open.Color.A - step;
        open.Color = new Color(1, 1, 1, a);
        a -= step;
        if (HalfOpenEyeShineWith is { } half) half.Color = new Color(1, 1, 1, a);
        a -= step;
        if (CloseEyeShineWith is { } closed) closed.Color = new Color(1, 1, 1, a);
    }

    /// <summary>Each image of the list a little fainter than the one before, starting from the first image's alpha.</summary>
    public void CleanZheXia()
    {
        if (ConcealerNeed.Count == 0) return;
        float step = RubFadePerSecond * Host.Time.DeltaTime;
        float a = ConcealerNeed[0].Color.A;
        foreach (var image in ConcealerNeed)
        {
            a -= step;
            image.Color = new Color(1, 1, 1, a);
        }
    }

    private void FinishCoatedParticle()
    {
        Audio?.StopLoopMusic(SoundName.刷子);
        Live.Of<PenMove>()?.Effect?.TryChild(1)?.SetActive(false);
        Live.Of<GamePanel>()?.FreshLevelText();
        CoatedParticle = false;
        var seq = Tweens.Sequence(Node);
        seq.InsertCallback(0, () =>
        {
            Live.Of<PenMove>()?.HidePen();
            Live.Of<PenAnimationControl>()?.LoosePowder?.Node.SetActive(false);
        });
        seq.InsertCallback(1.5f, () => TurnToNextNeedMessage(false));
    }

    private void FinishConcealer()
    {
        Concealer = false;
        if (ConcealerNeed.Count > 0) ConcealerNeed[0].Node.SetActive(false);
        Audio?.StopLoopMusic(SoundName.拍粉扑的音效);
        Live.Of<GamePanel>()?.FreshLevelText();
        var seq = Tweens.Sequence(Node);
        seq.InsertCallback(0, () => Live.Of<PenMove>()?.HidePen());
        seq.InsertCallback(1, () =>
        {
            dan?.Node.SetActive(false);
            ChangeWomenCameraPosition(CameraPosition.FullFacePos, true);
            CanShakeEye(true);
            Live.Of<GamePanel>()?.NextButtonAddAndShow();
        });
    }

    private void FinishFaceHighlight()
    {
        Audio?.StopLoopMusic(SoundName.刷子);
        Live.Of<GamePanel>()?.FreshLevelText();
        FaceHighlight = false;
        ContourDone();
    }

    private void FinishNoseHighlight()
    {
        Audio?.StopLoopMusic(SoundName.刷子);
        // the nose-contour guide: child 0 of shine child i on all three faces
        int i = Customer switch { 7 or 8 => 0, 5 => 1, _ => 2 };
        foreach (var shine in new[] { OpenEyeShineWith, HalfOpenEyeShineWith, CloseEyeShineWith })
            shine?.Node.TryChild(i, 0)?.SetActive(false);
        Live.Of<GamePanel>()?.FreshLevelText();
        NoseHighlight = false;
        ContourDone();
    }

    private void ContourDone()
    {
        var seq = Tweens.Sequence(Node);
        seq.InsertCallback(0, () => Live.Of<PenMove>()?.HidePen());
        seq.InsertCallback(1, () =>
        {
            dan?.Node.SetActive(false);
            ChangeWomenCameraPosition(CameraPosition.FacePos, false);
            CanShakeEye(true);
            Live.Of<GamePanel>()?.NextButtonAddAndShow();
        });
    }

    // ---- the lip-care steps: the mouth plays while the finger moves

    private void Coupling()
    {
        var p = Host.Pointer;
        bool tool = PenTouch.ForTool(Host);
        if (Mianqian2)
        {
            if (p.Down && tool) { FindMouth(); Remember(); Audio?.PlayLoopMusic(SoundName.棉签, 1); }
            else if (p.Held && tool) { if (!Couple(1.2f)) return; }
            else if (p.Up) { SetMouthSpeed(0); Audio?.StopLoopMusic(SoundName.棉签); }
        }
        if (Sipigao)
        {
            if (p.Down && tool) { Audio?.PlayLoopMusic(SoundName.涂唇膏, 1); Remember(); }
            else if (p.Held && tool) { if (!Couple(1.2f)) return; }
            else if (p.Up) { SetMouthSpeed(0); Audio?.StopLoopMusic(SoundName.涂唇膏); }
        }
        if (PushSipigao)
        {
            if (p.Down && tool)
            {
                Audio?.PlayLoopMusic(SoundName.手指揉搓, 1);
                SetMouthSpeed(1);
                if (HandsKneadSpine is not null) HandsKneadSpine.TimeScale = 1;
            }
            else if (p.Up)
            {
                Audio?.StopLoopMusic(SoundName.手指揉搓);
                SetMouthSpeed(0);
                if (HandsKneadSpine is not null) HandsKneadSpine.TimeScale = 0;
            }
        }
        if (DrawSipigao)
        {
            if (p.Down && tool) { Audio?.PlayLoopMusic(SoundName.擦唇膏, 1); Remember(); }
            else if (p.Held && tool) { if (!Couple(1.2f)) return; }
            else if (p.Up) { SetMouthSpeed(0); Audio?.StopLoopMusic(SoundName.擦唇膏); }
        }
        if (Runchungao2)
        {
            if (p.Down && tool) { Remember(); Audio?.PlayLoopMusic(SoundName.涂唇膏, 1); }
            else if (p.Held && tool) { if (!Couple(1f)) return; }
            else if (p.Up) { SetMouthSpeed(0); Audio?.StopLoopMusic(SoundName.涂唇膏); }
        }
    }

    /// <summary>
    /// One held frame of a lip step: still (under 0.01) stops the mouth and ends the frame; a real move (over 3)
    /// plays it at <paramref name="speed"/>, a small one stops it. The point is remembered again.
    /// </summary>
    private bool Couple(float speed)
    {
        float moved = Moved();
        Remember();
        if (moved < 0.01f)
        {
            SetMouthSpeed(0);
            return false;
        }
        SetMouthSpeed(moved > 3 ? speed : 0);
        return true;
    }

    private void FindMouth()
    {
        if (mouseSkg is null) mouseSkg = Mouse?.TryChild(2)?.GetComponent<SkeletonAnimation>();
    }

    private void SetMouthSpeed(float speed)
    {
        FindMouth();
        if (mouseSkg is not null) mouseSkg.TimeScale = speed;
    }
}
