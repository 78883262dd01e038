/*
 * Works the nose steps by arming and firing flags. A step message starts a timed entrance that
 * shows the tool and, at its end, sets one waiting flag. While the finger is held, the
 * controller's offers measure tool to nose, and the first armed action within reach clears its
 * flag and plays out on a timeline. The tear differs: it is armed at once and driven by the frames
 * when the tool is out of hand. Steps end through the Next button, the kneading or the sequencer's
 * next message. The nose node found by one step is kept for the later ones.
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
/// The nose care the tool works itself: water sprayed on the nose, extraction liquid dripped and kneaded in,
/// the blackhead strip laid on and torn off (only while the finger is held), the pore-shrinking liquid dripped
/// and kneaded. Each waits for the tool to be brought to the nose, then plays its animation.
/// </summary>
public sealed class NoseCareSteps : Behaviour, IPenStepAction
{
    /// <summary>How near (scene units) the spray or a dropper must come to the nose, and the strip.</summary>
    public const float Reach = 0.5f;
    /// <summary>
    /// Tighter than Reach, so the strip must be laid almost exactly: at distance 0.3 a spray or
    /// dropper is accepted but the strip is not.
    /// </summary>
    public const float StripReach = 0.2f;

    /// <summary>
    /// The lip spray reads this place and the scale below as well, so changing either moves the
    /// bottle in both steps.
    /// </summary>
    public static readonly Vector3 BottleAt = new(-56.7f, -107.1f, 0);
    public const float BottleScale = 0.2211748f;

    /// <summary>Waiting for the tool at the nose: the strip, the spray, the two droppers; the strip's tear.</summary>
    public bool ChangeBlackHeat, Penhu, daochu, shousuo, PutOutBlackHeat;

    /// <summary>The nose: its children are the blackheads (with the strip marker), the moistened skin (with its water film) and the liquid.</summary>
    public Node? NoseTrans;

    /// <summary>
    /// Customer number, read again on each step message; the placements that differ for customers 8
    /// and 9 depend on it.
    /// </summary>
    private int n;

    /// <summary>
    /// Lower than the lip care's 4, so the nose is offered a held frame before the lips.
    /// </summary>
    public int HookOrder => 2;

    /// <summary>
    /// The spray and both droppers share this one child and differ only in clip, place and scale.
    /// It is looked up at each use and gives null when a link is missing.
    /// </summary>
    private SkeletonAnimation? Bottle(PenMove pen) => pen.Other?.TryChild(2)?.GetComponent<SkeletonAnimation>();
    private SkeletonAnimation? Strip(PenMove pen) => pen.Other?.TryChild(3)?.GetComponent<SkeletonAnimation>();
    private Node? OpenNose => ToolSteps.Open(Host)?.Foundation?.TryChild(0);
    /// <summary>
    /// Before a step has stored the nose, these lookups fall back to the nose of the open face, so
    /// they also work for a step that comes first.
    /// </summary>
    private UiImage? Moist => FaceAssembly.ImageAt(NoseTrans ?? OpenNose, 1);
    private UiImage? WaterFilm => FaceAssembly.ImageAt(NoseTrans ?? OpenNose, 1, 0);
    private UiImage? Liquid => FaceAssembly.ImageAt(NoseTrans ?? OpenNose, 2);
    private Node? StripMarker => (NoseTrans ?? OpenNose)?.TryChild(0, 0);

    public void OnStep(PenMove pen, s_message m)
    {
        // Must precede the switch, because the strip's start already reads it.
        n = FaceAssembly.Customer();
        switch (m.m_messageStr)
        {
            case MessageStr.喷水: StartSpray(pen); break;
            case MessageStr.滴导出液: StartDropper(pen, shrinking: false); break;
            case MessageStr.喷收缩液体: StartDropper(pen, shrinking: true); break;
            case MessageStr.贴上黑头贴: StartStrip(pen); break;
            case MessageStr.撕掉黑头贴: StartTear(pen); break;
        }
    }

    // ---- spraying water

    private void StartSpray(PenMove pen)
    {
        var sequencer = ToolSteps.Sequencer(Host);
        sequencer?.ChangeWomenCameraPosition(CameraPosition.FullFacePos, false);
        pen.Pen?.Node.SetActive(false);
        ShowCarried(pen.Other?.TryChild(2), BottleAt, BottleScale);
        // The tool appears at 3 s, its cap opens at 4 s, and only at 5.2 s is it accepted at the
        // nose; bringing it there sooner finds no flag set.
        var t = Tweens.Sequence(Node);
        t.InsertCallback(3f, () => pen.ShowPenAtNeedPosition("", 0.75f, new Vector3(550, -213, 0), new Vector3(217, -213, 0),
            new Vector3(0, 0, 30), "", false, false));
        t.InsertCallback(4f, () =>
        {
            Play(Bottle(pen), "pen", 1f);
            Sound(SoundName.收缩液开盖);
        });
        t.InsertCallback(5.2f, () =>
        {
            ToolSteps.FirstTimeHint(Host, this, 0, d => d.FristhuPenshui, d => d.FristhuPenshui = false, seconds: 2f);
            NoseTrans = OpenNose;
            pen.Canmove = true;
            Penhu = true;
        });
    }

    private void Sprayed(PenMove pen)
    {
        // Cleared before anything else, since held frames keep coming and a flag left set would
        // start the spraying again on the next one.
        Penhu = false;
        pen.Canmove = false;
        Sound(SoundName.喷洒);
        // A slide still running would pull the tool away from the place set on the next line.
        pen.Node.KillTweens();
        pen.Node.LocalPosition = n == 8 ? new Vector3(90, -200, 0) : new Vector3(95, -110, 0);
        // Looked up once, so the fade in and the fade out work on the same image.
        var film = WaterFilm;
        var t = Tweens.Sequence(Node);
        t.InsertCallback(0f, () =>
        {
            Play(Bottle(pen), "pen2", 1f);
            if (film is null) return;
            // Only the tint is reset to white; the alpha stays, so the fade starts from the
            // opacity the film has now and is over by 1 s, well before the fade out at 2.4 s.
            film.Color = Color.White.WithAlpha(film.Color.A);
            film.TweenFade(1f, 1f);
        });
        t.InsertCallback(0.5f, () => pen.Node.TweenLocalMove(new Vector3(220, -140, 0), PenMove.SlideSeconds));
        t.InsertCallback(1.5f, () =>
        {
            Sound(SoundName.关盖);
            Play(Bottle(pen), "pen3", 1f);
        });
        t.InsertCallback(2.4f, () =>
        {
            pen.HidePen();
            if (Bottle(pen) is { } bottle) bottle.TimeScale = 0f;
            void Done()
            {
                pen.Pen?.Node.SetActive(true);
                pen.Other?.TryChild(2)?.SetActive(false);
                ToolSteps.Panel(Host)?.NextButtonAddAndShow();
            }
            // The button waits for the film to vanish, at 2.4 + 1 = 3.4 s; with no film there is
            // nothing to wait for and the step ends at 2.4 s.
            if (film is null) Done();
            else film.TweenFade(0f, 1f).OnComplete(Done);
        });
    }

    // ---- the two droppers

    private void StartDropper(PenMove pen, bool shrinking)
    {
        var sequencer = ToolSteps.Sequencer(Host);
        sequencer?.ChangeWomenCameraPosition(CameraPosition.FullFacePos, false);
        pen.Pen?.Node.SetActive(false);
        var dropper = pen.Other?.TryChild(2);
        var clip = dropper?.GetComponent<SkeletonAnimation>();
        if (clip is not null)
        {
            // The clip is set but held at time scale 0, so the dropper is carried in closed and
            // starts to move only at 1.5 s, together with the cap sound.
            clip.SetAnimation(0, shrinking ? "di2" : "di", false);
            clip.TimeScale = 0f;
        }
        ShowCarried(dropper, shrinking ? new Vector3(-8, -313, 0) : new Vector3(8, -290, 0), shrinking ? 0.2f : 0.18f);
        float y = shrinking ? -150 : -225;
        var t = Tweens.Sequence(Node);
        t.InsertCallback(0.5f, () => pen.ShowPenAtNeedPosition("", 0.75f, new Vector3(550, y, 0),
            new Vector3(shrinking ? 145 : 147, y, 0), new Vector3(0, 0, 30), "", false, false));
        t.InsertCallback(1.5f, () =>
        {
            Sound(SoundName.收缩液开盖);
            if (clip is not null) clip.TimeScale = 1f;
        });
        t.InsertCallback(3f, () =>
        {
            NoseTrans = OpenNose;
            // The liquid is placed only if its picture could be shown; without it the dropper is
            // still armed below, so the step can go on.
            if (Liquid is { } liquid && FaceAssembly.Show(liquid, "Women/OtherTexture/", shrinking ? "di2" : "di"))
            {
                // the shrinking liquid keeps the colour the kneading before it left (transparent)
                if (!shrinking) liquid.Color = Color.White.WithAlpha(0);
                // Each liquid picture has its own offset and scale on the nose, so the two pairs
                // of numbers belong with "di2" and "di" above.
                FaceAssembly.Place(liquid.Node, shrinking ? new Vector2(17.7f, -17.8f) : new Vector2(20, 12),
                    shrinking ? 0.307999f : 0.3126062f);
                liquid.Node.SetActive(true);
            }
            pen.Canmove = true;
            if (shrinking) shousuo = true;
            else daochu = true;
        });
    }

    /// <summary>
    /// Runs once per dropper: drip at 0 s, liquid visible from 1.5 to 2 s, slide away at 2 s, cap
    /// closed at 3 s, tool hidden at 4.5 s, hands at 5.5 s.
    /// </summary>
    private void Dripped(PenMove pen, bool shrinking)
    {
        if (shrinking) shousuo = false;
        else daochu = false;
        pen.Canmove = false;
        pen.Node.KillTweens();
        // Customer 8 needs the tool lower: the shrinking liquid, for example, is dripped at y -190
        // instead of -126.
        pen.Node.LocalPosition = (shrinking, n == 8) switch
        {
            (false, false) => new Vector3(-5, -125, 0),
            (false, true) => new Vector3(0, -190, 0),
            (true, false) => new Vector3(-11, -126, 0),
            (true, true) => new Vector3(-8, -190, 0),
        };
        var clip = Bottle(pen);
        var t = Tweens.Sequence(Node);
        t.InsertCallback(0f, () =>
        {
            Sound(SoundName.张嘴);
            Play(clip, shrinking ? "di3" : "di0", 1f);
        });
        t.InsertCallback(1.5f, () => Liquid?.TweenFade(1f, 0.5f));
        t.InsertCallback(2f, () => pen.Node.TweenLocalMove(shrinking ? new Vector3(115, -165, 0) : new Vector3(110, -125, 0),
            PenMove.SlideSeconds));
        t.InsertCallback(3f, () =>
        {
            Sound(SoundName.关盖);
            Play(clip, shrinking ? "di4" : "di00", 1f);
        });
        t.InsertCallback(4.5f, () =>
        {
            pen.HidePen();
            if (clip is not null) clip.TimeScale = 0f;
        });
        t.InsertCallback(5.5f, () =>
        {
            var sequencer = ToolSteps.Sequencer(Host);
            sequencer?.HandsKneadSpine?.Node.SetActive(true);
            sequencer?.ChangeWomenCameraPosition(CameraPosition.NosePos, false);
            // the kneading ends the step
            ToolSteps.Open(Host)?.PutHandsKnead(shrinking ? "Shousuo" : "Daochu");
        });
    }

    // ---- the blackhead strip

    private void StartStrip(PenMove pen)
    {
        // the hint's timer is this step's own, not the tool's: laying the strip stops the tool's tweens
        ToolSteps.FirstTimeHint(Host, this, 0, d => d.Fristheitou, d => d.Fristheitou = false, seconds: 2f);
        pen.Pen?.Node.SetActive(false);
        pen.Other?.TryChild(3)?.SetActive(true);
        if (n == 8) FaceAssembly.Place((NoseTrans ?? OpenNose)?.TryChild(0), Vector2.Zero);
        pen.ShowPenAtNeedPosition("", 0.75f, new Vector3(500, -320, 0), new Vector3(85, -320, 0), Vector3.Zero, "", false, true);
        var t = Tweens.Sequence(Node);
        t.InsertCallback(1f, () =>
        {
            // Keeps the nose an earlier spray or dropper found and looks it up only when there is
            // none; without it no held frame would be accepted.
            NoseTrans ??= OpenNose;
            ChangeBlackHeat = true;
            StripMarker?.SetActive(true);
        });
    }

    private void StripLaid(PenMove pen)
    {
        ChangeBlackHeat = false;
        pen.Canmove = false;
        StripMarker?.SetActive(false);
        pen.Node.KillTweens();
        pen.Node.LocalPosition = n is 8 or 9 ? new Vector3(-15, -180, 0) : new Vector3(-15, -115, 0);
        Play(Strip(pen), "tie", 1f);
        // The loading slider, the fading of the moist skin and the delayed call are all given 3 s;
        // change them together or the next step starts out of time with what is seen.
        ToolSteps.Panel(Host)?.ShowSliderLoadingSprite(3);
        Moist?.TweenFade(0f, 3f);
        Tweens.DelayedCall(3f, () => ToolSteps.Sequencer(Host)?.TurnToNextNeedMessage(false), this);
    }

    private void StartTear(PenMove pen)
    {
        // The strip's fade normally ends at this alpha; setting it here gives the tear the same
        // start when that fade did not run to its end.
        if (Moist is { } moist) moist.Color = moist.Color.WithAlpha(0);
        var strip = Strip(pen);
        // Without a strip no clip could report its end, so the step offers the Next button
        // straight away instead of waiting forever.
        if (strip is null)
        {
            Host.Log.Warning("NoseCareSteps: the tool carries no blackhead strip; the step goes on by itself");
            ToolSteps.Panel(Host)?.NextButtonAddAndShow();
            return;
        }
        // Stopped before the clip is set, so it does not run by itself. Its end, which finishes
        // the step, is reached only through held time.
        strip.TimeScale = 0f;
        ToolSteps.FirstTimeHint(Host, this, 6, d => d.FristSiHeitou, d => d.FristSiHeitou = false, seconds: 2f);
        strip.SetAnimation(0, "si", false).Complete += _ => TornOff(pen);
        PutOutBlackHeat = true;
    }

    /// <summary>The strip peels only while the finger is held (the tool is out of hand meanwhile).</summary>
    public void UpdateImmobile(PenMove pen)
    {
        if (!PutOutBlackHeat || Strip(pen) is not { } strip) return;
        bool held = Host.Pointer.Held && PenTouch.ForTool(Host);
        // Lifting the finger pauses the peeling where it is and the next hold continues it, so
        // several short holds add up to one full tear.
        strip.TimeScale = held ? 1f : 0f;
        if (held) Sounds.play_effectbyNoReturn(SoundName.撕面膜.ToString(), false);
    }

    private void TornOff(PenMove pen)
    {
        // Lets only the first completion finish the step; a later one finds the flag cleared and
        // does not show the button again.
        if (!PutOutBlackHeat) return;
        PutOutBlackHeat = false;
        pen.HidePen();
        pen.Other?.TryChild(3)?.SetActive(false);
        ToolSteps.Panel(Host)?.NextButtonAddAndShow();
    }

    // ---- the hook

    public bool OfferHeldFrame(PenMove pen)
    {
        // Nothing is accepted until a step has stored the nose; unlike the lip care, there is no
        // fallback here.
        if (NoseTrans is not { } nose) return false;
        float d = ToolSteps.Distance(pen.Node, nose);
        // Checked first and on its own: while the strip waits, a tool at 0.3 returns false here
        // and never reaches the wider test below.
        if (ChangeBlackHeat)
        {
            if (d > StripReach) return false;
            StripLaid(pen);
            return true;
        }
        if (d > Reach) return false;
        if (Penhu) Sprayed(pen);
        else if (daochu) Dripped(pen, shrinking: false);
        else if (shousuo) Dripped(pen, shrinking: true);
        else return false;
        // True tells the controller that the tool was placed by this action, so it does not follow
        // the finger on this frame.
        return true;
    }

    public void OnReleased(PenMove pen) { }

    /// <summary>
    /// The nose steps arm themselves by time, so the end of a swap has nothing to release, unlike
    /// with the lip balm.
    /// </summary>
    public void OnPenChanged(PenMove pen) { }

    // ---- helpers

    private static void ShowCarried(Node? node, Vector3 at, float scale)
    {
        if (node is null) return;
        node.LocalPosition = at;
        node.LocalScale = new Vector3(scale, scale, scale);
        node.SetActive(true);
    }

    private static void Play(SkeletonAnimation? clip, string name, float timeScale)
    {
        if (clip is null) return;
        // Set each time because earlier steps leave the shared clip stopped at 0, and a new
        // animation would otherwise stand still.
        clip.TimeScale = timeScale;
        clip.SetAnimation(0, name, false);
    }

    private static void Sound(SoundName name) => AudioManager.Instance?.PlayMusic(name, 1);
}
