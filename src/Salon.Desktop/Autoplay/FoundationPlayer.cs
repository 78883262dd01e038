using FrameWork;
using Salon.Engine;
using Salon.Game.Makeover;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// The foundation: the bottle's tip brought to each marked drop point in turn and held there until the drop
/// lands; then, once the hands have risen, the finger rubs until the face is done and the next button shows.
/// </summary>
public static class FoundationPlayer
{
    /// <summary>Longest hold on one drop point before the finger lifts and looks again.</summary>
    private const double HoldSeconds = 1.0;

    public static FoundationWater? Foundation => GameHost.Current?.World.FindFirst<FoundationWater>(includeInactive: true);

    /// <summary>Three drops, one per marked point.</summary>
    public static void Drops(PlayContext c, MessageStr step)
    {
        if (Foundation is not { FindWater: { } points } water || !water.Node.ActiveInHierarchy || !ToolHand.InHand)
        {
            c.Wait(0.2);
            return;
        }
        int k = Array.IndexOf(water.Foundation, false);
        if (k < 0 || k >= points.ChildCount || !ToolHand.Take(c, onReceiver: false))
        {
            c.Wait(0.2);
            return;
        }
        var target = c.Host.Screen.WorldToScreen(points.GetChild(k).Position);
        if (ToolHand.Reach(c, target, onReceiver: false))
        {
            double until = c.Now + HoldSeconds;
            while (!water.Foundation[k] && c.Now < until && !c.Finger.Stopped) c.Finger.Frames(1);
            if (water.Foundation[k]) c.MadeProgress();
        }
        if (c.Finger.Held) c.Finger.Release();
        c.Wait(0.1);
    }

    /// <summary>Rubbing the face once the hands are up; the next button after.</summary>
    public static void Rub(PlayContext c, MessageStr step)
    {
        if (PanelView.NextButton is { } next)
        {
            c.Tap(next);
            c.MadeProgress();
            c.Wait(0.3);
            return;
        }
        if (Foundation is not { handsShow: true } water || !water.Node.ActiveInHierarchy)
        {
            c.Wait(0.2);
            return;
        }
        RubPlayer.Scrub(c, seconds: 1.0);
        c.MadeProgress();
    }
}
