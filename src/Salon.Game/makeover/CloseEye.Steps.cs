/*
 * Runs the mask, concealer and lash steps in two ways: timed sequences that unfold after one call,
 * and flag-driven work polled by Update. StartTearing raises TearOffFaceMask, Tearing lets the
 * finger drive the clip, and the clip's completion calls MaskTornOff, which lowers the flag and
 * reopens the eyes. StartConcealer sets up a paint slot and frees the pen, while BlendConcealer
 * fills the sequencer's fade list for the rubbing. Lash placing runs while ChangeEyeLash is set
 * and ends once both entries of ChangeEyelashBool are true. The customer number n picks pictures,
 * offsets and fades.
 */
using System.Numerics;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Services;
using Salon.Game.Sound;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>The closed face's own steps: the mud mask and its tearing-off, the concealer, the new lashes.</summary>
public partial class CloseEye
{
    public const string MaskClip = "si";
    public const float LashReach = 0.2f;

    /// <summary>The lash's carried scale, mirrored for the right eye after the left one is on.</summary>
    public const float CarriedLashScale = 0.7311976f;

    private UiBridge? Bridge() => Host.World.FindFirst<UiBridge>(includeInactive: true);

    /// <summary>
    /// Null both without a sequencer and when PenSprite is too short, so asking for brush 2 of a
    /// two-entry list yields no brush instead of an exception.
    /// </summary>
    private static Salon.Engine.Graphics.Texture2D? Brush(WomenMakeUps? s, int i) => s is not null && i < s.PenSprite.Count ? s.PenSprite[i] : null;

    /// <summary>
    /// Hides the tear-off spine, which StartTearing shows again, then asks the bridge for a
    /// paintable mask slot. Where IsMan holds, the slot sits 75 units lower (140 against 215) and
    /// is slightly smaller, and the first child of FaceMask is repositioned too.
    /// </summary>
    private void StartMudMask()
    {
        TearOffFaceMaskSpine?.Node.SetActive(false);
        bool man = FaceTables.IsMan(n);
        if (man && FaceMask?.TryChild(0) is { } tear) FaceAssembly.Place(tear, new Vector2(-20, -45), 0.9024f);
        if (FaceMask is not null)
            Bridge()?.CreatTemplateToNeedOBJ(FaceMask, man ? new Vector3(0, 140, 0) : new Vector3(0, 215, 0), "Women/Game1/", "泥膜(脸上)",
                false, "", Brush(ToolSteps.Sequencer(Host), 0), 60, man ? 2.321074f : 2.475627f, 6, true, 0.9f);
        // Customers 2 and 4 send event 2, customers 1 and 3 send event 3; other numbers send
        // nothing.
        if (n is 2 or 4) UiBridge.SendUmengEvent(2);
        else if (n is 1 or 3) UiBridge.SendUmengEvent(3);
    }

    private void StartTearing()
    {
        if (TearOffFaceMaskSpine is not { } tear) return;
        tear.Node.SetActive(true);
        ToolSteps.FirstTimeHint(Host, this, 2, d => d.FristSimianmo, d => d.FristSimianmo = false);
        // Stopped before the clip is set, so the mask stays whole until Tearing raises the time
        // scale.
        tear.TimeScale = 0f;
        var entry = tear.SetAnimation(0, MaskClip, false);
        entry.Complete += _ => MaskTornOff();
        // Hands the clip over to Tearing through Update; MaskTornOff ignores a completion unless
        // this is set.
        TearOffFaceMask = true;
    }

    protected override void Update()
    {
        if (TearOffFaceMask) Tearing();
        if (ChangeEyeLash) PlacingLashes();
    }

    /// <summary>The mask peels only while the finger is down.</summary>
    private void Tearing()
    {
        var pointer = Host.Pointer;
        if (pointer.Down && PenTouch.ForTool(Host)) AudioManager.Instance?.PlayLoopMusic(SoundName.撕面膜);
        // Evaluated anew every frame: lifting the finger or failing the tool test freezes the clip
        // where it is, and a valid hold resumes it from there.
        if (TearOffFaceMaskSpine is { } tear) tear.TimeScale = pointer.Held && PenTouch.ForTool(Host) ? 1f : 0f;
        // The release skips the tool test, so a loop begun by a valid press stops wherever the
        // finger is lifted.
        if (pointer.Up) AudioManager.Instance?.StopLoopMusic(SoundName.撕面膜);
    }

    private void MaskTornOff()
    {
        // A repeated completion finds the flag lowered and leaves, so the level text and the next
        // button are not advanced twice.
        if (!TearOffFaceMask) return;
        ToolSteps.Panel(Host)?.FreshLevelText();
        // The clip can end with the finger still down. Once the flag is lowered Tearing no longer
        // runs to see the release, so the loop has to be stopped here.
        AudioManager.Instance?.StopLoopMusic(SoundName.撕面膜);
        TearOffFaceMask = false;
        Host.World.FindFirst<PenAnimationControl>(includeInactive: true)?.FaceMaskBowl?.Node.SetActive(false);
        TearOffFaceMaskSpine?.Node.SetActive(false);
        var sequencer = ToolSteps.Sequencer(Host);
        var timeline = Tweens.Sequence(this);
        timeline.InsertCallback(0f, () => sequencer?.ShowHideEye(EyeStyle.HalfOpenEye));
        timeline.InsertCallback(0.2f, () => sequencer?.ShowHideEye(EyeStyle.OpenEye));
        timeline.InsertCallback(1.5f, () => ToolSteps.Panel(Host)?.NextButtonAddAndShow());
    }

    /// <summary>Per customer: the concealer picture, where it goes, and the guide painted along.</summary>
    private static (string Sprite, Vector2 At, string Guide)? Concealer(int n) => n switch
    {
        3 => ("game3-遮瑕", new Vector2(5, -10), "腮红虚线"),
        4 => ("game4-遮瑕", new Vector2(5, -255), "腮红虚线"),
        6 => ("game6-遮瑕", new Vector2(5, 15), "game6-遮瑕-白底"),
        7 => ("game7-遮瑕", new Vector2(1, -65), "game7-遮瑕-白底"),
        9 => ("game9-遮瑕", new Vector2(0, 30), "game9-遮瑕-白底"),
        _ => null,
    };

    /// <summary>
    /// Keeps the eyes shut and still, swaps the ordinary pen for the stick, and creates the slot to
    /// paint in. The pen gets its freedom to move and its draw slot at 2.5 s, after the entrance
    /// and the opening clip have been started.
    /// </summary>
    private void StartConcealer()
    {
        if (n is 3 or 4) UiBridge.SendUmengEvent(5);
        var sequencer = ToolSteps.Sequencer(Host);
        sequencer?.CanShakeEye(false);
        sequencer?.ShowHideEye(EyeStyle.CloseEye);
        var pen = Host.World.FindFirst<PenMove>(includeInactive: true);
        pen?.Pen?.Node.SetActive(false);
        var stick = pen?.Other?.TryChild(4);
        stick?.SetActive(true);
        if (ShineWith is { } shine)
        {
            // customers without a concealer entry get a slot without a picture (nothing to paint, nothing shown)
            var row = Concealer(n);
            Bridge()?.CreatTemplateToNeedOBJ(shine.Node, new Vector3(row?.At ?? Vector2.Zero, 0), FaceAssembly.Folder(n), row?.Sprite ?? "",
                true, row?.Guide ?? "", Brush(sequencer, 2), 30, 1f, 5, false, 0.8f);
            // Read after the slot is created, because the last child is taken to be the new slot.
            // Another child added behind it would mislead this lookup and the draw slot lookup
            // below.
            var guide = shine.Node.ChildCount > 0 ? shine.Node.GetChild(shine.Node.ChildCount - 1).TryChild(0, 0, 0) : null;
            if (n == 6) FaceAssembly.Place(guide, new Vector2(-5, 15), 1f);
            else if (n is 7 or 9) { if (guide is not null) guide.LocalScale = Vector3.One; }
            else if (shine.Node.TryChild(3, 0, 0, 0) is { } other) other.LocalScale = new Vector3(1.6f, 3, 1);
        }
        var timeline = Tweens.Sequence(this);
        timeline.InsertCallback(0f, () => pen?.ShowPenAtNeedPosition("", 0.75f, new Vector3(500, -320, 0), new Vector3(145, -320, 0),
            new Vector3(0, 0, 30), "", true, false));
        timeline.InsertCallback(1.5f, () =>
        {
            if (stick?.GetComponent<SkeletonAnimation>() is { } anim)
            {
                // Blending leaves this same stick at time scale 0, so it must be set running
                // before a clip can play.
                anim.TimeScale = 1f;
                anim.SetAnimation(0, "zhexia", false);
            }
            AudioManager.Instance?.PlayMusic(SoundName.散粉开盖);
        });
        timeline.InsertCallback(2.5f, () =>
        {
            if (pen is not null) pen.Canmove = true;
            // Looked up when the callback fires, not when the step starts. If no DrawSlot is found
            // there, CurDrawSlot keeps its previous value.
            var last = ShineWith is { Node.ChildCount: > 0 } s ? s.Node.GetChild(s.Node.ChildCount - 1) : null;
            if (last?.TryChild(0, 0)?.GetComponent<DrawSlot>() is { } slot) ControlAllDrag.CurDrawSlot = slot;
        });
    }

    private void BlendConcealer()
    {
        var sequencer = ToolSteps.Sequencer(Host);
        var pen = Host.World.FindFirst<PenMove>(includeInactive: true);
        pen?.Pen?.Node.SetActive(false);
        var stick = pen?.Other?.TryChild(4);
        stick?.SetActive(true);
        var anim = stick?.GetComponent<SkeletonAnimation>();
        var timeline = Tweens.Sequence(this);
        timeline.InsertCallback(0f, () => pen?.ShowPenAtNeedPosition("", 0.5f, pen.ParkingPosition(), Vector3.Zero, new Vector3(0, 0, 30), "", true, false));
        timeline.InsertCallback(0.2f, () =>
        {
            if (stick is not null) stick.LocalScale = new Vector3(0.75f, 0.75f, 0.75f);
            if (anim is null) return;
            anim.TimeScale = 1f;
            anim.SetAnimation(0, "meizhuang", true);
        });
        // Freezes the looping clip about 0.3 s after it began (0.5 less 0.2), holding the stick in
        // that pose.
        timeline.InsertCallback(0.5f, () => { if (anim is not null) anim.TimeScale = 0f; });
        timeline.InsertCallback(2f, () =>
        {
            if (sequencer is null) return;
            // The same list is emptied and refilled, so images from an earlier blend drop out. It
            // is filled before Concealer is raised, so whoever acts on the flag finds the images
            // ready.
            sequencer.ConcealerNeed.Clear();
            sequencer.ConcealerNeed.AddRange(ConcealerFades(sequencer));
            WomenMakeUps.Concealer = true;
            if (pen is not null) pen.Canmove = true;
        });
    }

    /// <summary>What rubbing the concealer in fades, by customer (the first one's alpha drives the rest).</summary>
    private List<UiImage> ConcealerFades(WomenMakeUps s)
    {
        // Follows child indexes down from the given image: At(closed, 1, 0) is the image on child
        // 0 of child 1. A missing step gives null, which is filtered out at the end.
        UiImage? At(UiImage? shine, params int[] path) => shine?.Node.TryChild(path)?.GetComponent<UiImage>();
        UiImage? LastChild0(UiImage? shine) => shine is { Node.ChildCount: > 0 } ? shine.Node.GetChild(shine.Node.ChildCount - 1).TryChild(0)?.GetComponent<UiImage>() : null;
        var closed = s.CloseEyeShineWith;
        var half = s.HalfOpenEyeShineWith;
        var open = s.OpenEyeShineWith;
        var list = n switch
        {
            6 => new[] { At(closed, 1), At(closed, 3), At(closed, 4), LastChild0(closed), At(half, 1), At(half, 3), At(half, 4), At(open, 1), At(open, 3), At(open, 4) },
            7 => new[] { At(closed, 1, 0), closed, half, open },
            9 => new[] { At(closed, 2, 0), closed, half, open },
            _ => new[] { LastChild0(closed), closed, At(closed, 1), At(open, 1), open, At(half, 1), half },
        };
        // Filtering keeps the order, so the leader is the first image that exists: for customer 7
        // with nothing at path 1, 0, the closed face's own image leads.
        return list.Where(i => i is not null).Select(i => i!).ToList();
    }

    /// <summary>Each frame while lashes are being placed: a lash goes on the eye whose drop target the tool reaches.</summary>
    private void PlacingLashes()
    {
        // Places at most one lash per call, testing the left first: with both targets in reach the
        // left gets it and the right waits for a later frame. An eye already marked in
        // ChangeEyelashBool is passed over.
        var pen = Host.World.FindFirst<PenMove>(includeInactive: true);
        var left = Eyelash?.TryChild(0, 0);
        var right = Eyelash?.TryChild(1, 0);
        if (pen is null || left is null || right is null) return;
        bool isLeft;
        if (!ChangeEyelashBool[0] && ToolSteps.Distance(pen.Node, left) <= LashReach) isLeft = true;
        else if (!ChangeEyelashBool[1] && ToolSteps.Distance(pen.Node, right) <= LashReach) isLeft = false;
        else return;

        AudioManager.Instance?.PlayMusic(SoundName.睫毛放上眼睛);
        var carried = pen.Other?.TryChild(1);
        // Passes on the picture being carried, plus names built from n, such as game5_睁眼睫毛-换 for
        // customer 5.
        ChangeEyeLashLeftOrRight(isLeft, carried?.GetComponent<UiImage>()?.Sprite, FaceAssembly.Folder(n),
            $"game{n}_睁眼睫毛-换", $"game{n}_半睁眼睫毛-换");
        int side = isLeft ? 0 : 1;
        ChangeEyelashBool[side] = true;
        if (n == 5)
        {
            // The sign mirrors the offsets: the left lash goes to x 218 (half-open) and 228
            // (open), the right to -218 and -228.
            float x = isLeft ? 1 : -1;
            FaceAssembly.Place(ToolSteps.Half(Host)?.Eyelash?.TryChild(side), new Vector2(218 * x, 55));
            FaceAssembly.Place(ToolSteps.Open(Host)?.Eyelash?.TryChild(side), new Vector2(228 * x, 55));
        }
        // The second lash ends the step: clearing ChangeEyeLash stops Update from calling this
        // method, and the return skips the preparation for another lash below.
        if (ChangeEyelashBool[0] && ChangeEyelashBool[1])
        {
            pen.EyeLashCanMove("", "", 1f, Vector3.Zero, true);
            ToolSteps.Panel(Host)?.FreshLevelText();
            ToolSteps.Panel(Host)?.NextButtonAddAndShow();
            ChangeEyeLash = false;
            ToolSteps.Sequencer(Host)?.CanShakeEye(true);
            return;
        }
        pen.Node.LocalPosition = new Vector3(-219, -451, 0);
        // The negative x flips the picture for the remaining right eye. When the right lash went
        // on first, the scale is left as it was.
        if (isLeft && carried is not null) carried.LocalScale = new Vector3(-CarriedLashScale, CarriedLashScale, CarriedLashScale);
    }
}
