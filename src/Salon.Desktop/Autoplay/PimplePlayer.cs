using System.Numerics;
using FrameWork;
using Salon.Game.Makeover;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// The pimples: hold the tool's working end on each pimple of the group the step shows until its bar fills
/// and it clears; the tool then changes and the second group is done the same way.
/// </summary>
public static class PimplePlayer
{
    /// <summary>Longest hold on one pimple before the finger lifts and looks again.</summary>
    private const double HoldSeconds = 3;

    public static void Play(PlayContext c, MessageStr step)
    {
        var action = ToolHand.Tool?.StepActions.OfType<PimpleStep>().FirstOrDefault();
        if (!ToolHand.InHand || action is not { IsPiercedAcne: true, needFindTrans: { ActiveInHierarchy: true } group })
        {
            c.Wait(0.2);
            return;
        }
        int k = Array.IndexOf(action.CurIsFinish, false);
        if (k < 0 || group.TryChild(k) is not { } pimple)
        {
            c.Wait(0.2);
            return;
        }
        if (!ToolHand.Take(c, onReceiver: false))
        {
            c.Wait(0.2);
            return;
        }
        var target = c.Host.Screen.WorldToScreen(pimple.Position);
        if (ToolHand.Reach(c, target, onReceiver: false))
        {
            double until = c.Now + HoldSeconds;
            while (!action.CurIsFinish[k] && c.Now < until && !c.Finger.Stopped && action.needFindTrans == group) c.Finger.Frames(1);
            if (action.CurIsFinish[k]) c.MadeProgress();
        }
        if (c.Finger.Held) c.Finger.Release();
        c.Wait(0.1);
    }
}
