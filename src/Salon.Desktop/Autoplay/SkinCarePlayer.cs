using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Game.Makeover;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// The skin-care steps a child plays with the tool: taking the glasses off, pricking the pimples, the mud
/// mask and its tearing-off. Each first presses the next button when it shows.
/// </summary>
public static class SkinCarePlayer
{
    /// <summary>Where the finger presses to steer the tool: an empty part of the play area, below the panels.</summary>
    private static readonly Vector2 SteerFrom = new(375, 560);

    private static bool NextShown(PlayContext c)
    {
        if (PanelView.NextButton is not { } next) return false;
        c.Tap(next);
        c.MadeProgress();
        c.Wait(0.3);
        return true;
    }

    private static Node? Women => MakeoverView.Sequencer?.Node;

    public static void Glasses(PlayContext c, MessageStr step)
    {
        if (NextShown(c)) return;
        if (Women?.TryChild(2, 5) is { ActiveInHierarchy: true } glass)
        {
            c.Tap(glass);
            c.MadeProgress();
        }
        c.Wait(0.5);
    }

    /// <summary>Brings the tool's tip onto a target in one quick move (it would catch on anything it passed) and holds it there.</summary>
    public static void HoldToolOn(PlayContext c, Node target, double seconds)
    {
        if (PenMove.Instance is not { Canmove: true } pen) return;
        var finger = c.Finger;
        finger.Press(SteerFrom);
        var delta = c.Host.Screen.WorldToScreen(target.Position) - c.Host.Screen.WorldToScreen(pen.Node.Position);
        finger.MoveTo(SteerFrom + delta);
        finger.Hold(seconds);
        finger.Release();
    }

    public static void Pimples(PlayContext c, MessageStr step)
    {
        if (NextShown(c)) return;
        var acne = Women?.TryChild(2, 0, 0);
        var group = acne?.Children.FirstOrDefault(g => g.ActiveSelf);
        var pimple = group is null ? null : Enumerable.Range(0, 3).Select(k => group.TryChild(k))
            .FirstOrDefault(p => p?.TryChild(0) is { ActiveSelf: true });
        if (pimple is null || PenMove.Instance is not { Canmove: true })
        {
            c.Wait(0.3);
            return;
        }
        HoldToolOn(c, pimple, 1.9);
        c.MadeProgress();
    }

    public static void Paint(PlayContext c, MessageStr step)
    {
        if (NextShown(c)) return;
        PaintSlotPlayer.Sweep(c, step);
    }

    public static void Tear(PlayContext c, MessageStr step)
    {
        if (NextShown(c)) return;
        var finger = c.Finger;
        finger.Press(SteerFrom);
        finger.Hold(1.0);
        finger.Release();
        c.MadeProgress();
        c.Wait(0.2);
    }
}
