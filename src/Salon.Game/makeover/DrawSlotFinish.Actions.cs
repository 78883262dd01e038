/*
 * Plays out what follows a finished paint slot: the tool is put away, finished pictures replace
 * the painted layers, and the sequencer, panel or foot is told to go on. Perform builds one
 * Context, which looks up its collaborators once, then runs the case for the given action. Some of
 * a case runs at once, and the rest is queued through Context.At, which drops a step whose visit
 * has ended. Several left-side cases pass the strokes to the right twin through the shared
 * ControlAllDrag.CurDrawSlot, while right-side cases finish the pair and mirror its pictures.
 * Collaborators and child nodes that are missing are skipped by null checks.
 */
using System.Numerics;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Pedicure;
using Salon.Game.Services;
using Salon.Game.Sound;

namespace Salon.Game.Makeover;

/// <summary>
/// The completion actions themselves. Child paths are child indices from the named node down; the eye nodes'
/// Left and Right layers are their children 1 and 2. Timed parts run on one sequence per completion, owned by
/// the stroke receiver so that hiding the slot does not cut them short.
/// </summary>
public static partial class DrawSlotFinish
{
    /// <summary>
    /// Relies on running once per slot, because some cases flip a scale's sign or move the sequence
    /// on a step. DrawSlot.Update keeps that rule by setting Finish before it starts the
    /// completion. An action without a case here does nothing.
    /// </summary>
    private static void Perform(DrawSlot slot, DrawSlotNames n, SlotFinishAction action)
    {
        // Built before the switch, so the lookups go through the slot's world before any case
        // hides or releases something.
        var c = new Context(slot);
        switch (action)
        {
            case SlotFinishAction.MudMask:
                c.StopLoop(SoundName.涂抹面膜);
                // Even a step at 0 goes through the timeline, which gives it the ended-visit check
                // and the error log that the direct statements do not have.
                c.At(0, () =>
                {
                    c.Pen?.HidePen();
                    c.Panel?.ShowSliderLoadingSprite(3);
                });
                // Waits 3 seconds, the same number handed to the loading slider above, so the mask
                // changes when the slider's time is up.
                c.At(3, () =>
                {
                    // Path 0, 1, 3, 0 runs from the face image to the flaw-area image, the mask
                    // holder and its first child, the node CloseEye reads TearOffFaceMaskSpine
                    // from.
                    c.Seq?.CloseEye?.TryChild(0, 1, 3, 0)?.SetActive(true); // the tear-off animation
                    slot.Node.Parent?.Parent?.SetActive(false);
                    // Must follow the hiding above: it disposes the layer's texture, which a
                    // visible image would still be drawing.
                    DropLayerPicture(slot);
                    c.Seq?.AllAcneFog();
                    c.Seq?.TurnToNextNeedMessage(false);
                });
                break;
            case SlotFinishAction.StrayHairsLeft:
                if (c.Pen is { } p1) p1.Canmove = false;
                // No slot is handed over here: CloseEye's handler for 刮掉右杂毛 enables the right
                // stray-hair slot and makes it current.
                c.Seq?.TurnToNextNeedMessage(false);
                slot.Node.Parent?.Parent?.SetActive(false);
                c.Seq?.ChangeWomenCameraPosition(CameraPosition.RightEyePos, true);
                break;
            case SlotFinishAction.StrayHairsRight:
                c.StopLoop(SoundName.剃眉毛);
                // Lowered because ControlAllDrag passes this flag along when it picks the loops at
                // each press; left up, it would still count as razor work in later steps.
                ControlAllDrag.timeimao = false;
                c.Pen?.ChangePenByName("眼影刷", Vector3.Zero, "眼影刷-扁", 0.75f, true);
                if (c.Pen is { } p2) p2.Canmove = false;
                c.Seq?.TurnToNextNeedMessage(false);
                slot.Node.Parent?.Parent?.SetActive(false);
                break;
            case SlotFinishAction.BuckToothLeft:
                c.At(0, () => SDKManager.Virbate(0.01f));
                c.At(0.5f, () =>
                {
                    // The right twin takes over half a second later, possibly with the finger
                    // still down. Its canDraw is still false, so the next drag starts a fresh
                    // stroke at the tool's tip instead of drawing a line from an old position.
                    var next = c.Seq?.Mouse?.TryChild(1, 0, 1, 1, 0)?.GetComponent<DrawSlot>();
                    if (next is not null)
                    {
                        ControlAllDrag.CurDrawSlot = next;
                        next.Enabled = true;
                    }
                    // Hidden after the handover. The timeline belongs to the stroke receiver's
                    // node, so hiding the slot does not stop this step.
                    slot.Node.SetActive(false);
                });
                break;
            case SlotFinishAction.BuckToothRight:
                c.At(0, () =>
                {
                    c.Pen?.Effect?.TryChild(2)?.SetActive(false);
                    SDKManager.Virbate(0.01f);
                    c.Seq?.ChangeWomenCameraPosition(CameraPosition.FullFacePos, false);
                    c.Pen?.HidePen();
                });
                c.At(0.5f, () =>
                {
                    c.StopLoop(SoundName.修牙);
                    c.Seq?.TurnToNextNeedMessage(false);
                    slot.Node.SetActive(false);
                });
                break;
            case SlotFinishAction.ShavingFoam:
                c.Pen?.HidePen();
                if (c.Pen is { } p3) p3.Canmove = false;
                // The parent's picture goes on before the layer goes off, so there is no gap
                // between them. The layer itself need not be complete: with the default
                // FinishPercent of 0.9 up to a tenth of its pixels may be unchanged.
                EnableImage(slot.Node.Parent);
                slot.Node.SetActive(false);
                // Two kinds of slot end in this action, each with its own loop, so the slot's
                // names decide which one to stop.
                c.StopLoop(n.GHasPart('-', "剃须泡沫") ? SoundName.喷洒 : SoundName.刮毛);
                c.At(1.5f, () =>
                {
                    c.Pen?.Other?.TryChild(6)?.SetActive(false);
                    c.Seq?.TurnToNextNeedMessage(false);
                });
                break;
            case SlotFinishAction.BrowColourLeft:
                c.StopLoop(SoundName.画眉毛);
                foreach (var eye in c.Eyes(open: true, half: true, closed: true))
                    RevealHidingGuide(Side(eye, left: true)?.TryChild(0, 2, 0));
                c.Seq?.ChangeWomenCameraPosition(CameraPosition.RightEyePos, true);
                c.Seq?.TurnToNextNeedMessage(false);
                // Names the closed face's right brow slot as the receiver. CloseEye's handler for
                // 右眉毛涂色 separately shows that slot's first child.
                Hand(Side(c.Seq?.CloseEye, left: false)?.TryChild(0, 2, 0, 0));
                break;
            case SlotFinishAction.BrowColourRight:
                c.StopLoop(SoundName.画眉毛);
                if (c.Pen is { } p4) p4.NeedChangeAngle = false;
                c.Seq?.CanShakeEye(true);
                c.Panel?.FreshLevelText();
                c.Pen?.Effect?.TryChild(0)?.SetActive(false);
                c.Pen?.Effect?.TryChild(1)?.SetActive(false);
                c.Pen?.HidePen();
                foreach (var eye in c.Eyes(open: true, half: true, closed: true))
                {
                    var image = Side(eye, left: false)?.TryChild(0, 2, 0);
                    // Sets a fixed mirrored scale instead of flipping the current one, so the
                    // result is the same whatever the scale was.
                    if (image is not null) image.LocalScale = new Vector3(-1, 1, 1);
                    // On the closed face the child hidden here is the slot that BrowColourLeft
                    // handed the strokes to. The timed steps below still run, as they are not tied
                    // to that node.
                    RevealHidingGuide(image);
                }
                foreach (var eye in c.Eyes(open: true, half: true, closed: true)) eye.TryChild(2, 0, 0)?.SetActive(false);
                c.At(0, () => c.Seq?.ChangeWomenCameraPosition(CameraPosition.FacePos, false));
                c.At(1, () => c.Panel?.NextButtonAddAndShow());
                break;
            case SlotFinishAction.EyeShadowLeft:
            {
                c.Seq?.ChangeWomenCameraPosition(CameraPosition.RightEyePos, true);
                c.Seq?.TurnToNextNeedMessage(false);
                var holder = Side(c.Seq?.CloseEye, left: false)?.TryChild(0);
                Hand(LastChild(holder)?.TryChild(0, 0));
                break;
            }
            case SlotFinishAction.EyeShadowRight:
                c.At(0, () =>
                {
                    // Lowered before later presses, since ControlAllDrag passes it along when
                    // choosing the loops to start.
                    ControlAllDrag.yanying = false;
                    c.StopLoop(SoundName.涂眼影);
                    c.Pen?.HidePen();
                });
                c.At(1, () =>
                {
                    c.Seq?.ChangeWomenCameraPosition(CameraPosition.LeftEyePos, true);
                    var p = slot.Node.Parent;
                    EnableImage(p);
                    // Read before the parent is flipped, then reused for the other faces so that
                    // all of them match. A parent at 0.8 gives (-0.8, 0.8, 0.8) everywhere;
                    // without a parent, 1 is used.
                    float m = p?.LocalScale.X ?? 1;
                    if (p is not null) p.LocalScale = new Vector3(-m, m, m);
                    // The closed face is left out because the slot's own parent, handled just
                    // above, is its shadow picture.
                    foreach (var eye in c.Eyes(open: true, half: true, closed: false))
                    {
                        var shadow = LastChild(Side(eye, left: false)?.TryChild(0))?.TryChild(0);
                        if (shadow is null) continue;
                        shadow.TryChild(0)?.SetActive(false);
                        EnableImage(shadow);
                        shadow.LocalScale = new Vector3(-m, m, m);
                    }
                    c.Seq?.TurnToNextNeedMessage(false);
                    slot.Node.SetActive(false);
                });
                break;
            case SlotFinishAction.EyelinerLeft:
                c.Seq?.ChangeWomenCameraPosition(CameraPosition.RightEyePos, true);
                c.Seq?.TurnToNextNeedMessage(false);
                Hand(Side(c.Seq?.HalfOpenEye, left: false)?.TryChild(1, 0, 0));
                break;
            case SlotFinishAction.EyelinerRight:
                if (c.Pen is { } p5) p5.NeedChangeAngle = false;
                c.Pen?.HidePen();
                // The line was painted on one face only, so the finished liner is switched on for
                // both eyes of every face present. The paths start at the Left layer (1) and the
                // Right layer (2).
                foreach (var eye in c.Eyes(open: true, half: true, closed: true))
                    foreach (var path in new[] { new[] { 1, 1, 0 }, new[] { 2, 1, 0 } })
                    {
                        var liner = eye.TryChild(path);
                        if (liner is null) continue;
                        EnableImage(liner);
                        // Two levels above the liner is its side layer, so only right-hand liners
                        // are mirrored. The flip depends on the current scale: 1 becomes (-1, 1,
                        // 1), but a second call would read -1 and give (1, -1, -1), upside down.
                        if (liner.Parent?.Parent?.Name == "Right") slot.ChangeRightScale(liner);
                        liner.TryChild(0)?.SetActive(false);
                    }
                c.Seq?.CanShakeEye(true);
                c.Pen?.HidePen();
                c.Seq?.TurnToNextNeedMessage(false);
                foreach (var eye in c.Eyes(open: true, half: true, closed: true)) eye.TryChild(1, 1, 0, 0)?.SetActive(false);
                break;
            case SlotFinishAction.Lips:
            {
                c.StopLoop(SoundName.口红);
                if (c.Pen is { } p6) p6.NeedChangeAngle = false;
                c.Pen?.HidePen();
                var lips = c.Seq?.Mouse?.TryChild(0);
                lips?.TryChild(0, 1, 0)?.SetActive(false);
                lips?.TryChild(0, 0, 0)?.SetActive(true);
                c.Panel?.NextButtonAddAndShow();
                break;
            }
            case SlotFinishAction.NoseHair:
                c.StopLoop(SoundName.电钻);
                c.Pen?.Effect?.TryChild(0)?.SetActive(false);
                slot.Node.SetActive(false);
                EnableImage(slot.Node.Parent);
                c.Pen?.HidePen();
                c.At(1.5f, () => c.Panel?.NextButtonAddAndShow());
                break;
            case SlotFinishAction.Beard:
                slot.Node.SetActive(false);
                EnableImage(slot.Node.Parent);
                c.Pen?.HidePen();
                c.At(1.2f, () => c.Panel?.NextButtonAddAndShow());
                break;
            case SlotFinishAction.Blush:
                c.StopLoop(SoundName.刷子);
                c.Panel?.FreshLevelText();
                c.Pen?.Effect?.TryChild(1)?.SetActive(false);
                c.Pen?.HidePen();
                foreach (var eye in c.Eyes(open: true, half: true, closed: true))
                {
                    // The blush holder is taken as the face image's last child, so a node appended
                    // after it would be picked up instead.
                    var blush = LastChild(eye.TryChild(0))?.TryChild(0);
                    EnableImage(blush);
                    blush?.TryChild(0)?.SetActive(false);
                }
                c.Panel?.NextButtonAddAndShow();
                break;
            case SlotFinishAction.Concealer:
                Concealer(slot, c);
                break;
            case SlotFinishAction.FootFoam:
                if (c.Clippers is { } k) k.Canmove = false;
                EnableImage(slot.Node.Parent);
                slot.Node.SetActive(false);
                c.StopLoop(n.G == "泡沫" ? SoundName.喷洒 : SoundName.擦泡沫);
                c.At(0, () => c.Clippers?.HidePen());
                c.At(2, () =>
                {
                    // Two seconds after the slot was hidden, so nothing on screen uses the texture
                    // when it is disposed.
                    DropLayerPicture(slot);
                    c.PedicurePanel?.NextButtonAddAndShow();
                });
                break;
            case SlotFinishAction.Callus:
                c.Foot?.TurnToSiPiNext();
                break;
            case SlotFinishAction.ToeHair:
                EnableImage(slot.Node.Parent);
                slot.Node.SetActive(false);
                c.Foot?.TuQuMaoGaoForeach();
                break;
            case SlotFinishAction.NailFiling:
                EnableImage(slot.Node.Parent);
                slot.Node.SetActive(false);
                // Only the image component three levels up is switched off, not its node, so the
                // parent's picture enabled above stays visible beneath it.
                if (slot.Node.Parent?.Parent?.Parent?.GetComponent<UiImage>() is { } gg) gg.Enabled = false;
                c.Foot?.GrindFinger();
                break;
            case SlotFinishAction.NailPolish:
                EnableImage(slot.Node.Parent);
                slot.Node.SetActive(false);
                c.Foot?.TurnToNextMeiJia();
                break;
        }
    }

    /// <summary>
    /// Closes the concealer stick, holds it in its closed pose, puts it away after 1 second and at
    /// 2 seconds resets it for its next use while the sequence moves on.
    /// </summary>
    private static void Concealer(DrawSlot slot, Context c)
    {
        if (c.Pen is { } pen) pen.Canmove = false;
        var stick = c.Pen?.Other?.TryChild(4)?.GetComponent<SkeletonAnimation>();
        c.At(0, () =>
        {
            c.StopLoop(SoundName.遮瑕笔);
            EnableImage(slot.Node.Parent);
            slot.Node.SetActive(false);
            c.Audio?.PlayMusic(SoundName.关盖);
            if (stick is null) return;
            var entry = stick.SetAnimation(0, "zhexia2", false);
            void Froze(TrackEntry e)
            {
                // The event belongs to the whole skeleton, so other animations' completions are
                // ignored; the handler then removes itself to act once.
                if (e != entry) return;
                stick.Complete -= Froze;
                stick.TimeScale = 0;
                stick.Node.LocalPosition = new Vector3(-20, -150, stick.Node.LocalPosition.Z);
            }
            stick.Complete += Froze;
        });
        c.At(1, () => c.Pen?.HidePen());
        c.At(2, () =>
        {
            if (stick is not null)
            {
                // Undoes the freeze made when the closing animation completed; with a time scale
                // of 0 the looping animation would stand still.
                stick.TimeScale = 1;
                stick.SetAnimation(0, "meizhuang", true);
            }
            c.Seq?.TurnToNextNeedMessage(false);
            c.Panel?.FreshLevelText();
        });
    }

    /// <summary>The finished layer's picture is let go (its node is hidden by then).</summary>
    private static void DropLayerPicture(DrawSlot slot)
    {
        var image = slot.LayerImage;
        if (image is null) return;
        var tex = image.Sprite?.Texture;
        image.Sprite = null;
        // Disposes only the texture this slot made for itself. A different picture put on the
        // image since then is merely detached, as others may still use it.
        if (ReferenceEquals(tex, slot.currTex)) tex?.Dispose();
    }

    private static void EnableImage(Node? node)
    {
        if (node?.GetComponent<UiImage>() is { } image) image.Enabled = true;
    }

    /// <summary>Shows a finished picture and hides its guide overlay (its child 0).</summary>
    private static void RevealHidingGuide(Node? image)
    {
        EnableImage(image);
        image?.TryChild(0)?.SetActive(false);
    }

    /// <summary>Hands the strokes to the slot on <paramref name="node"/>.</summary>
    private static void Hand(Node? node)
    {
        var next = node?.GetComponent<DrawSlot>();
        // A missing node or slot leaves the current receiver in place. The next slot is not
        // enabled or shown here.
        if (next is not null) ControlAllDrag.CurDrawSlot = next;
    }

    private static Node? Side(Node? eye, bool left) => eye?.TryChild(left ? 1 : 2);

    private static Node? LastChild(Node? node) => node is { ChildCount: > 0 } ? node.GetChild(node.ChildCount - 1) : null;

    /// <summary>What one completion reaches: the sequencer, the tools, the panel, the sound front door and its own timeline.</summary>
    private sealed class Context(DrawSlot slot)
    {
        /// <summary>
        /// Created by the first At call, so a completion without timed steps starts no timeline.
        /// </summary>
        private Sequence? _timeline;

        public WomenMakeUps? Seq { get; } = Find<WomenMakeUps>(slot);
        public PenMove? Pen { get; } = Find<PenMove>(slot);
        public NailClippersControl? Clippers { get; } = Find<NailClippersControl>(slot);
        public GamePanel? Panel { get; } = Find<GamePanel>(slot);
        public Salon.Game.Pedicure.Pedicure? Foot { get; } = Find<Salon.Game.Pedicure.Pedicure>(slot);
        public PedicureUIPanel? PedicurePanel { get; } = Find<PedicureUIPanel>(slot);
        public AudioManager? Audio => AudioManager.Instance;

        /// <summary>The sequencer's eye nodes that are asked for, open, half-open and closed in that order.</summary>
        public IEnumerable<Node> Eyes(bool open, bool half, bool closed)
        {
            if (open && Seq?.OpenEye is { } o) yield return o;
            if (half && Seq?.HalfOpenEye is { } h) yield return h;
            if (closed && Seq?.CloseEye is { } c) yield return c;
        }

        public void StopLoop(SoundName loop) => Audio?.StopLoopMusic(loop);

        /// <summary>
        /// Runs <paramref name="action"/> at <paramref name="seconds"/> on this completion's timeline, unless the
        /// visit it belongs to has ended by then (home pressed while the completion played out).
        /// </summary>
        public void At(float seconds, Action action)
        {
            // taken now: by the time a step is due, the slot may be gone with its visit
            var log = slot.Host.Log;
            string name = slot.Node.Name;
            // All steps of a completion share this sequence and count their seconds from its
            // start, not from the previous step: 0, 1 and 2 in Concealer fall one second apart.
            _timeline ??= Tweens.Sequence(ControlAllDrag.Current?.Node ?? (object)slot.Node);
            _timeline.InsertCallback(seconds, () =>
            {
                if (VisitEnded) return;
                // A failing step is logged and goes no further, so it cannot take the later steps
                // down with it.
                try { action(); }
                catch (Exception e) { log.Error($"DrawSlot: a timed completion step of '{name}' failed: {e}"); }
            });
        }

        /// <summary>The sequencer (or the feet spa) the slot played in is gone; a slot of neither counts for itself.</summary>
        private bool VisitEnded => (Seq ?? (Behaviour?)Foot) is { } visit ? visit.IsDestroyed : slot.IsDestroyed;

        private static T? Find<T>(DrawSlot slot) where T : Behaviour =>
            slot.Node.World?.FindFirst<T>(includeInactive: true);
    }
}
