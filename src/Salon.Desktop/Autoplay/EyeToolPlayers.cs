using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Game.Makeover;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// Eye steps where the tool itself (not its working end) must come onto a target: the double-eyelid
/// stickers, held on each half-open eye until its bar fills, the new lashes, carried onto each closed eye, and the
/// lenses, carried onto each open eye.
/// </summary>
public static class EyeToolPlayers
{
    /// <summary>Longest hold on one eyelid before the finger lifts and looks again.</summary>
    private const double StickerHoldSeconds = 6;

    public static void Stickers(PlayContext c, MessageStr step)
    {
        if (PanelView.NextButton is { } next)
        {
            c.Tap(next);
            c.Wait(0.2);
            return;
        }
        var action = ToolHand.Tool?.StepActions.OfType<EyelidStickerStep>().FirstOrDefault();
        int side = action is { ChangeEyelid: true } ? Array.IndexOf(action.PutEyelid, false) : -1;
        if (action is { ChangeEyelid: true } && side < 0)
        {
            // both stickers are on: one more held frame ends the placing
            if (ToolHand.Take(c, onReceiver: false))
            {
                c.Finger.Frames(3);
                c.Finger.Release();
                c.MadeProgress();
            }
            c.Wait(0.2);
            return;
        }
        var target = side < 0 ? null : Live.Of<HalfOpenEye>()?.Eye?.TryChild(side, 1);
        if (!ToolHand.InHand || action is null || target is null || !BringToolOnto(c, target))
        {
            c.Wait(0.2);
            return;
        }
        double until = c.Now + StickerHoldSeconds;
        while (!action.PutEyelid[side] && c.Now < until && !c.Finger.Stopped) c.Finger.Frames(1);
        if (action.PutEyelid[side]) c.MadeProgress();
        if (c.Finger.Held) c.Finger.Release();
        c.Wait(0.3);
    }

    public static void Lashes(PlayContext c, MessageStr step)
    {
        if (PanelView.NextButton is { } next)
        {
            c.Tap(next);
            c.Wait(0.2);
            return;
        }
        var closed = Live.Of<CloseEye>();
        int side = closed is { ChangeEyeLash: true } ? Array.IndexOf(closed.ChangeEyelashBool, false) : -1;
        var target = side < 0 ? null : closed!.Eyelash?.TryChild(side, 0);
        if (!ToolHand.InHand || target is null || !BringToolOnto(c, target))
        {
            c.Wait(0.2);
            return;
        }
        c.Finger.Frames(2);
        if (closed!.ChangeEyelashBool[side] || !closed.ChangeEyeLash) c.MadeProgress();
        if (c.Finger.Held) c.Finger.Release();
        c.Wait(0.3);
    }

    /// <summary>The lenses: a lens picked from the strip flies into the hand; each is brought onto an eye that has none.</summary>
    public static void Lenses(PlayContext c, MessageStr step)
    {
        if (PanelView.NextButton is { } next)
        {
            c.Tap(next);
            c.Wait(0.2);
            return;
        }
        if (!c.Picked)
        {
            ChoicePlayer.PickAndConfirm(c, step);
            return;
        }
        var open = Live.Of<OpenEye>();
        int side = open is { ChangeEyeBall: true } ? Array.IndexOf(open.ChangeEyeBallcount, false) : -1;
        var target = side switch { 0 => open!.LeftEyeBall?.Node, 1 => open!.RightEyeBall?.Node, _ => null };
        if (!ToolHand.InHand || target is null || !BringToolOnto(c, target))
        {
            c.Wait(0.2);
            return;
        }
        c.Finger.Frames(2);
        if (open!.ChangeEyeBallcount[side]) c.MadeProgress();
        if (c.Finger.Held) c.Finger.Release();
        c.Wait(0.3);
    }

    /// <summary>Takes the tool and moves the finger until the tool's own node is over the target; the finger stays down.</summary>
    private static bool BringToolOnto(PlayContext c, Node target)
    {
        if (ToolHand.Tool is not { } tool || !ToolHand.Take(c, onReceiver: false)) return false;
        var finger = c.Finger;
        for (int i = 0; i < 4 && !finger.Stopped; i++)
        {
            var delta = c.Host.Screen.WorldToScreen(target.Position) - c.Host.Screen.WorldToScreen(tool.Node.Position);
            if (delta.Length() < 2f) return true;
            var aim = finger.Position + delta;
            var reachable = new Vector2(Math.Clamp(aim.X, 4, c.Host.Screen.Width - 4), Math.Clamp(aim.Y, 4, c.Host.Screen.Height - 4));
            finger.MoveTo(reachable, Vector2.Distance(finger.Position, reachable) / ToolHand.Speed);
            if (reachable == aim) continue;
            finger.Release();
            if (!ToolHand.Grab(c, new Vector2(c.Host.Screen.Width / 2f, c.Host.Screen.Height / 2f), onReceiver: false)) return false;
        }
        return finger.Held;
    }
}
