using System.Numerics;
using Salon.Desktop.Autoplay;
using Salon.Engine.Core;
using Salon.Engine.Input;
using Salon.Engine.UI;
using Salon.Game.Makeover;
using Salon.Game.Pedicure;

namespace Salon.Desktop.Monkey;

/// <summary>
/// The places a child's hand is drawn to: the buttons, switches and strip cells a press would reach now, and
/// the tool (the makeover tool's working end, the nail tool, anything that is dragged).
/// </summary>
public static class MonkeyTargets
{
    /// <summary>Screen points of the controls on top at their centre, each with the node it belongs to.</summary>
    public static List<(Node Node, Vector2 At)> Controls(PlayContext c)
    {
        var events = EventSystem.Of(c.Host);
        var locator = new ScreenLocator(c.Host);
        var list = new List<(Node, Vector2)>();
        foreach (var button in c.Host.World.FindAll<UiButton>())
        {
            if (!button.Enabled || !button.Interactable || !button.Node.ActiveInHierarchy) continue;
            var at = locator.Centre(button.Node);
            if (!PanelView.OnScreen(c, at)) continue;
            var hits = events.RaycastAll(at);
            if (hits.Count > 0 && PanelView.IsWithin(hits[0].Node, button.Node)) list.Add((button.Node, at));
        }
        return list;
    }

    /// <summary>A press at <paramref name="at"/> would reach the home button of a visit's panel.</summary>
    public static bool OnHome(PlayContext c, Vector2 at)
    {
        var homes = new[] { Live.Of<GamePanel>()?.Home?.Node, Live.Of<PedicureUIPanel>()?.Home?.Node };
        var hits = EventSystem.Of(c.Host).RaycastAll(at);
        return hits.Count > 0 && homes.Any(h => h is { ActiveInHierarchy: true } && PanelView.IsWithin(hits[0].Node, h));
    }

    /// <summary>Screen points of the things that are carried or dragged, where they are now.</summary>
    public static List<Vector2> Tools(PlayContext c)
    {
        var list = new List<Vector2>();
        if (ToolHand.Tool is { Node.ActiveInHierarchy: true } && ToolHand.TryTip(c, out var tip)) list.Add(tip);
        if (Live.Of<NailClippersControl>() is { Node.ActiveInHierarchy: true } clippers)
            list.Add(c.Host.Screen.WorldToScreen(clippers.Node.Position));
        foreach (var d in c.Host.World.FindAll<Drager>())
            if (d.Node.ActiveInHierarchy) list.Add(c.Host.Screen.WorldToScreen(d.Node.Position));
        foreach (var g in c.Host.World.FindAll<Grabber>())
            if (g.Node.ActiveInHierarchy) list.Add(c.Host.Screen.WorldToScreen(g.Node.Position));
        list.RemoveAll(p => !PanelView.OnScreen(c, p));
        return list;
    }
}
