using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Makeover;

namespace Salon.Desktop.Autoplay;

/// <summary>Players for steps that need a wait, a tap on a thing, or a press held on the play area.</summary>
public static class SimplePlayers
{
    /// <summary>The game plays the step by itself (a timeline); the finger only waits.</summary>
    public static void Wait(PlayContext c, MessageStr step) => c.Wait(0.2);

    /// <summary>The glasses come off with one tap on them.</summary>
    public static void TapGlasses(PlayContext c, MessageStr step)
    {
        if (MakeoverView.Sequencer?.Glass is { ActiveInHierarchy: true } glasses && Tappable(c, glasses))
        {
            c.Tap(glasses);
            c.MadeProgress();
            c.Wait(0.5);
            return;
        }
        c.Wait(0.2);
    }

    /// <summary>
    /// Something that goes on while the finger is held on the play area (peeling the mask): press where the
    /// press is the tool's, hold with a little back-and-forth, lift.
    /// </summary>
    public static void HoldOnPlayArea(PlayContext c, MessageStr step)
    {
        var centre = new Vector2(c.Host.Screen.Width / 2f, c.Host.Screen.Height * 0.45f);
        if (!ToolHand.Grab(c, centre, onReceiver: false))
        {
            c.Wait(0.2);
            return;
        }
        var at = c.Finger.Position;
        for (int i = 0; i < 4 && !c.Finger.Stopped; i++)
            c.Finger.MoveTo(at + new Vector2(i % 2 == 0 ? 6 : -6, 0), 0.4);
        c.Finger.Release();
    }

    /// <summary>The node is on screen and on top at its centre, so a tap there reaches it.</summary>
    public static bool Tappable(PlayContext c, Node node)
    {
        var at = c.ScreenPoint(node);
        if (!PanelView.OnScreen(c, at)) return false;
        var hits = EventSystem.Of(c.Host).RaycastAll(at);
        return hits.Count > 0 && PanelView.IsWithin(hits[0].Node, node);
    }
}
